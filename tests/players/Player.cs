namespace Wobbletown.Players;

/// <summary>
/// Plays one game the way a child who knows it would: it looks at the scene as it is now and
/// makes the next right move with the finger, through the screen. It never calls the game or
/// sets its fields and remembers nothing between moves, so it can take over at any moment.
/// </summary>
public abstract class Player
{
    /// <summary>How long to let the game run when there is nothing to do yet.</summary>
    protected const float Patience = 0.2f;

    /// <summary>The scene this player plays.</summary>
    public abstract string Scene { get; }

    /// <summary>Makes one move if one is to be made now; false when the game is busy.</summary>
    public abstract bool Act(AppRun run);

    /// <summary>The scene the app shows once the game is over; null for a game that ends where it is.</summary>
    public virtual string? EndScene => GameScene.EndGameScene;

    /// <summary>True once the game is over and the app has moved on.</summary>
    public virtual bool Finished(AppRun run) => run.SceneName != Scene;

    /// <summary>
    /// Plays until the game ends or the game time runs out; true if it ended. With a
    /// <paramref name="toddler"/>, the child takes a turn after each of the player's.
    /// </summary>
    public bool PlayToEnd(AppRun run, float maxSeconds = 600f, Toddler? toddler = null)
    {
        long limit = run.Test.Runtime.StepIndex + (long)(maxSeconds * Time.StepsPerSecond);
        while (!Finished(run))
        {
            if (run.Test.Runtime.StepIndex > limit)
                return false;
            if (!Act(run))
                run.Seconds(Patience);
            run.Faults.Look();
            if (toddler is not null && !Finished(run))
                toddler.Turn();
        }
        return true;
    }

    /// <summary>The shell's end panel stands shown in the scene: the end of a game that ends where it is.</summary>
    protected static bool EndPanelShown() =>
        Scenes.Active?.FindAll<EndGame>().Any(p => p.Node.ActiveInHierarchy) == true;

    /// <summary>Shown and switched on: something a child could see and touch.</summary>
    protected static bool Touchable(Node node) =>
        node.ActiveInHierarchy && node.Get<Collider>() is { enabled: true };

    protected static Vector2 OnScreen(Node node) => Finger.ToScreen(node.Position2D);

    /// <summary>Drags from one thing to another at a child's pace.</summary>
    protected static void DragOnto(AppRun run, Node item, Node target) =>
        run.Finger.Drag([OnScreen(item), (OnScreen(item) + OnScreen(target)) / 2, OnScreen(target)], 0.5f);
}

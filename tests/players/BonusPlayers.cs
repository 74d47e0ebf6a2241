namespace Wobbletown.Players;

/// <summary>
/// Plays one bonus game: pops the bubbles that are on the screen, and otherwise taps whatever
/// starts or sends the game on. It is done when fifteen removals have been counted; in a game
/// whose count starts only at a tap on its last starter (<paramref name="countStartsLate"/>), that
/// starter must also have been sent off the screen, since until then the count is an earlier game's.
/// </summary>
public sealed class BonusPlayer(string game, Type[] starters, bool countStartsLate = false) : Player
{
    /// <summary>A bubble still growing out of its vehicle is too small to catch.</summary>
    public const float Grown = 0.5f;

    /// <summary>
    /// Like a child, the player lets a bubble rise a while and catches it once it floats in the
    /// top part of the screen, above this share of the view's height.
    /// </summary>
    private const float Risen = 0.65f;

    public string Game => game;

    public override string Scene => BonusGames.SceneName(game);

    public override bool Finished(AppRun run) =>
        GameManager.instance is { baloonCount: >= 15 } && (!countStartsLate || !StarterWaiting());

    /// <summary>
    /// The last starter, which starts the count, is still to come, or still waits: on the screen,
    /// or, for one that stays in view once sent, not yet answered.
    /// </summary>
    private bool StarterWaiting()
    {
        var view = Camera.main!.ViewBounds;
        var last = Scenes.Active!.FindAll<Behaviour>().FirstOrDefault(starters[^1].IsInstanceOfType);
        if (last is null || !last.Node.ActiveInHierarchy)
            return true;
        return last is IAnsweredOnce once ? !once.Answered : view.Contains(last.Node.Position2D);
    }

    private IEnumerable<Behaviour> Starters(Scene scene) =>
        starters.SelectMany(type => scene.FindAll<Behaviour>().Where(type.IsInstanceOfType));

    /// <summary>A bonus game ends in its own scene, where its count reaches fifteen.</summary>
    public override string? EndScene => null;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var view = Camera.main!.ViewBounds;
        foreach (var bubble in scene.FindAll<BalloonTouch>())
        {
            var node = bubble.Node;
            if (node.LossyScale.X >= Grown && HasRisen(node, view) && TapInView(run, node, view))
                return true;
        }
        foreach (var thing in Starters(scene))
            if (
                thing is not IAnsweredOnce { Answered: true }
                && OnItsWay(thing)
                && TapInView(run, thing.Node, view)
            )
                return true;
        return false;
    }

    /// <summary>
    /// Like a child, the player lets a bug walk in onto the picnic, a bug's length from where it
    /// came out, before it squashes it.
    /// </summary>
    private const float WalkedIn = 160f;

    private static bool OnItsWay(Behaviour thing) =>
        thing is not BugMove bug
        || new Vector2(
            bug.Node.LocalPosition.X - bug.startPos.X,
            bug.Node.LocalPosition.Y - bug.startPos.Y
        ).Length() >= WalkedIn;

    private static bool HasRisen(Node bubble, Bounds view) =>
        bubble.Position2D.Y >= view.Min.Y + Risen * view.Size.Y;

    /// <summary>
    /// A bug walking under the end scene's back button is left alone: two taps there would leave
    /// the scene, which a player that means to finish never does.
    /// </summary>
    private static bool UnderWayOut(Vector2 point) =>
        Scenes
            .Active!.FindAll<Collider>()
            .Any(c =>
                c.enabled && Trials.IsWayOut(c.Node) && c.Node.ActiveInHierarchy && c.bounds.Contains(point)
            );

    /// <summary>Taps the middle of a thing's collider if it can be touched and is on the screen, not cut away by a mask.</summary>
    private static bool TapInView(AppRun run, Node node, Bounds view)
    {
        if (!Touchable(node))
            return false;
        var middle = node.Get<Collider>()!.bounds.Center;
        if (!view.Contains(middle) || !RectMask.Passes(node, middle) || UnderWayOut(middle))
            return false;
        run.Finger.TapWorld(middle);
        return true;
    }
}

/// <summary>The players of the bonus games, by name.</summary>
public static class BonusPlayers
{
    public static readonly IReadOnlyList<BonusPlayer> All =
    [
        new(AppleGame.Name, [typeof(AppleMiniGameRat), typeof(AppleMiniGameApple)]),
        new(BananaGame.Name, [typeof(BananaMiniGameWheel), typeof(BananaMiniGameSubmarine)]),
        new(CarrotGame.Name, [typeof(CarrotMiniGameBox), typeof(CarrotMiniGameSpaceship)]),
        new(PineappleGame.Name, [typeof(PineappleMiniGameCloud), typeof(PineappleMiniGameHelicopter)]),
        new(TurkeyGame.Name, [typeof(EggClick), typeof(TurkeyMiniGameCharacter)], countStartsLate: true),
        new(BugsGame.Name, [typeof(BugMove)]),
    ];
}

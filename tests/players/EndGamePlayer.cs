namespace Wobbletown.Players;

/// <summary>
/// Plays "EndGame" after a game: whichever bonus game it shows, through that game's player,
/// until the game-over panel stands; then <see cref="Replay"/> presses its Replay button.
/// </summary>
public sealed class EndGamePlayer : Player
{
    public override string Scene => GameScene.EndGameScene;

    /// <summary>Done once the game-over panel shows its buttons.</summary>
    public override bool Finished(AppRun run) => ReplayButton() is { } replay && Touchable(replay);

    public override bool Act(AppRun run)
    {
        foreach (var bonus in BonusPlayers.All)
            if (bonus.Act(run))
                return true;
        return false;
    }

    /// <summary>Presses Replay on the game-over panel; false if the panel does not show it.</summary>
    public static bool Replay(AppRun run)
    {
        if (ReplayButton() is not { } replay || !Touchable(replay))
            return false;
        run.Finger.Tap(OnScreen(replay));
        return true;
    }

    private static Node? ReplayButton() =>
        Scenes.ActiveName == GameScene.EndGameScene
            ? Scenes.Active!.FindAll<Collider>().Find(c => c.Node.Name == "ReplayButton")?.Node
            : null;
}

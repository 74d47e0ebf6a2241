namespace Wobbletown.Shell;

/// <summary>
/// The bonus games of the end-of-game scene, by name. Each builder returns the game's root,
/// switched off: showing it starts the game, and the game counts its removals toward
/// <see cref="GameManager.OnMiniGameComplete"/>.
/// </summary>
public static class BonusGames
{
    public static readonly IReadOnlyList<(string Name, Func<Node> Build)> All =
    [
        (AppleGame.Name, AppleGame.Build),
        (BananaGame.Name, BananaGame.Build),
        (CarrotGame.Name, CarrotGame.Build),
        (PineappleGame.Name, PineappleGame.Build),
        (TurkeyGame.Name, TurkeyGame.Build),
        (BugsGame.Name, BugsGame.Build),
    ];

    /// <summary>The scenes of the shell's own that this part brings: the balloon scene.</summary>
    public static IEnumerable<KeyValuePair<string, SceneBuilder>> SceneBuilders =>
        [new(BalloonPopScene.Name, BalloonPopScene.Build)];

    /// <summary>The scene name under which <see cref="Stage"/> shows one bonus game alone.</summary>
    public static string SceneName(string game) => "Bonus-" + game;

    /// <summary>
    /// One bonus game alone with a camera, shown, and the back button it has in the end-of-game
    /// scene: for the workbench and the tests.
    /// </summary>
    public static IEnumerable<Node> Stage(Func<Node> build)
    {
        yield return BonusStage.Camera();
        var game = build();
        game.Show();
        yield return game;
        yield return DoubleTapToBack.Button();
    }

    /// <summary>Registers every bonus game as a scene of its own, under <see cref="SceneName"/>.</summary>
    public static void RegisterStages()
    {
        foreach (var (name, build) in All)
            if (!Scenes.Exists(SceneName(name)))
                Scenes.Register(SceneName(name), () => Stage(build));
    }
}

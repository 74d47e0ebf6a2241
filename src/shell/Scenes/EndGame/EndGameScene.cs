namespace Wobbletown.Shell;

/// <summary>
/// "EndGame": one bonus game in its own place, which fills the screen, then the game-over panel
/// over it, and the back button.
/// </summary>
public static class EndGameScene
{
    public const string Name = GameScene.EndGameScene;

    public static IEnumerable<Node> Build()
    {
        Stage.UseFonts();
        SoundBank.ForScene(SceneManagerMiniGames.WinJingle);
        var controller = new SceneManagerMiniGames();
        var games = BonusGames.All.Select(b => b.Build()).ToList();
        foreach (var g in games)
            g.Hide();
        var panel = GameOverBoard.Build(
            Stage.HalfHeight,
            controller.ReplayButtonClick,
            controller.NextButtonClick
        );
        var mask = new Node("circleMask")
        {
            LocalScale = Vector3.Zero,
            Components = { new ClosingCircle { fullScale = 35f } },
        };
        var rewards = new Node("rewardParent");
        controller.allMiniGames = games;
        controller.gameOverPanel = panel;
        controller.circleMask = mask;
        controller.rewardParent = rewards;

        yield return Stage.Camera();
        yield return new Node("miniGames") { Children = { games } };
        yield return rewards;
        yield return panel;
        // Above the game-over panel, which takes every other press.
        yield return DoubleTapToBack.Button(order: GameOverBoard.Order + 100);
        yield return mask;
        yield return new Node("SceneManagerMiniGames") { Components = { controller } };
    }
}

namespace Wobbletown.Shell;

/// <summary>
/// "EndGame", after a numbered game: a growing circle opens on one bonus game chosen at random;
/// when it is done the game-over panel shows the game just played and the next one, with Replay
/// and Next along the play order.
/// </summary>
public sealed class SceneManagerMiniGames : Behaviour
{
    public const int WinJingle = 26;

    private const float OpenDelay = 1f,
        OpenTime = 2f,
        PanelDelay = 1f,
        CircleOpen = 35f;

    /// <summary>Next never offers the last entries of the play order: after them it goes back to the first.</summary>
    private const int NeverNext = 3;

    public static SceneManagerMiniGames? instance;

    public List<Node> allMiniGames = [];
    public Node? gameOverPanel;
    public Node? circleMask;
    public int gameIndex;
    public Node? rewardParent;
    public Node? rewardCollectCanvas;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnEnable() => GameManager.OnMiniGameComplete += OnCompleteMiniGame;

    protected override void OnDisable()
    {
        GameManager.OnMiniGameComplete -= OnCompleteMiniGame;
        if (rewardCollectCanvas != null)
            Destroy(rewardCollectCanvas);
    }

    protected override void OnStart()
    {
        AdManager.instance?.HideBanner();
        if (GameManager.instance is { } game)
        {
            game.disableClickOnScreen = game.disableClickOnUI = false;
            game.baloonCount = 0;
        }
        if (allMiniGames.Count > 0)
            allMiniGames[Rand.Range(0, allMiniGames.Count)].Show();
        else
            // With no bonus game to finish, the panel follows the opening circle.
            Invoke(GameOver, OpenDelay + OpenTime + PanelDelay);
        circleMask?.ScaleTo(CircleOpen, OpenTime).SetDelay(OpenDelay);
        FirebaseManager.instance?.LogEventSceneName();
    }

    public void OnCompleteMiniGame()
    {
        if (GameManager.instance?.gameData.isRewardAssetsDownloaded != true)
        {
            Invoke(GameOver, PanelDelay);
            return;
        }
        // The reward collection comes with downloaded content, which this app has none of yet:
        // so that the game can still be left, the panel shows instead.
        Log.Error("ERROR on mini game Complete");
        GameOver();
    }

    public void GameOver()
    {
        if (GameManager.instance is not { } game || gameOverPanel is null || gameOverPanel.ActiveSelf)
            return;
        RateAndReview.instance?.RateReview();
        SoundManager.instance?.PlayEffectUnlessPlaying(WinJingle);
        var names = game.allSceneNames;
        gameIndex = game.currentSceneIndex;
        var played = InRange(names, gameIndex) ? names[gameIndex] : game.currentSceneName;
        GameOverBoard.AddTile(gameOverPanel, game.selectedSubmenuName, played, GameOverBoard.LeftTile);
        if (gameIndex + 1 >= names.Count - NeverNext)
            gameIndex = -1;
        if (InRange(names, gameIndex + 1))
            GameOverBoard.AddTile(
                gameOverPanel,
                game.selectedSubmenuName,
                names[gameIndex + 1],
                GameOverBoard.RightTile
            );
        game.disableClickOnScreen = true;
        gameOverPanel.Show();
    }

    public void ReplayButtonClick()
    {
        SoundManager.instance?.StopSfx(WinJingle);
        SoundManager.instance?.PlayButtonSound();
        if (GameManager.instance is { } game)
            game.LoadScene(ReplayScene(game));
    }

    public void NextButtonClick()
    {
        SoundManager.instance?.StopSfx(WinJingle);
        SoundManager.instance?.PlayButtonSound();
        if (GameManager.instance is { } game)
            game.LoadScene(NextScene(game.allSceneNames, gameIndex));
    }

    /// <summary>The game of the current index; out of the play order, the game just played.</summary>
    public static string ReplayScene(GameManager game) =>
        InRange(game.allSceneNames, game.currentSceneIndex)
            ? game.allSceneNames[game.currentSceneIndex]
            : game.currentSceneName;

    /// <summary>The entry after <paramref name="index"/>; past the end entry 0, or the title when the order is empty.</summary>
    public static string NextScene(IReadOnlyList<string> names, int index) =>
        InRange(names, index + 1) ? names[index + 1]
        : names.Count > 0 ? names[0]
        : SplashManager.TitleScene;

    private static bool InRange(IReadOnlyList<string> names, int index) => index >= 0 && index < names.Count;

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

namespace Wobbletown.Shell;

/// <summary>
/// The frame every game scene's controller shares: its place in the play order and the closing
/// circle that darkens the scene while a cheer plays and then opens the end-of-game scene.
/// </summary>
public abstract class GameScene : Behaviour
{
    /// <summary>The cheers of the end transition, one chosen at random.</summary>
    public static readonly int[] EndCheers = [72, 73, 74, 75];

    public const string EndGameScene = "EndGame";

    /// <summary>The scene's end-transition mask: at its starting scale the scene shows through it.</summary>
    public Node? circleMaskForGameEndTransition;

    private bool ending;

    /// <summary>Records this scene's place in the play order; with no match the old index stays.</summary>
    public static void GetSceneNumber()
    {
        if (GameManager.instance is not { } game)
            return;
        var name = Scenes.ActiveName;
        for (int i = 0; i < game.allSceneNames.Count; i++)
            if (game.allSceneNames[i] == name)
                game.currentSceneIndex = i;
    }

    /// <summary>The usual start: input unlocked, the play-order index stored, the screen view logged.</summary>
    protected void StartFrame(int music, bool adverts, string screenName)
    {
        SoundManager.instance?.PlayBackgroundMusic(music, true);
        GameManager.UnlockInput();
        GetSceneNumber();
        if (adverts && AdManager.instance is { } ads)
        {
            ads.ShowBanner();
            ads.Showinterstitial();
            ads.RequestInterstitial();
        }
        FirebaseManager.LogScreenView(screenName);
    }

    /// <summary>
    /// Shrinks the circle to nothing over <paramref name="duration"/> after <paramref name="delay"/>,
    /// cheering as it starts (one of <paramref name="cheers"/>, or of <see cref="EndCheers"/>), then
    /// opens the end-of-game scene (or runs <paramref name="instead"/>). Runs once in a scene; a
    /// second call does nothing.
    /// </summary>
    public void CircleMaskEnding(
        float delay = 0f,
        float duration = 2f,
        Action? instead = null,
        IReadOnlyList<int>? cheers = null
    )
    {
        var chosen = cheers ?? EndCheers;
        if (ending || circleMaskForGameEndTransition == null)
            return;
        ending = true;
        circleMaskForGameEndTransition
            .ScaleTo(0f, duration)
            .SetDelay(delay)
            .OnStart(() => SoundManager.instance?.PlayEffect(chosen[Rand.Range(0, chosen.Count)]))
            .OnComplete(instead ?? (() => Scenes.Load(EndGameScene)));
    }

    /// <summary>
    /// The end of a game that ends on its own end panel: the panel shows, and the closed circle
    /// opens again at once, since its cover is drawn over everything and would hide the panel.
    /// </summary>
    public void ShowEndPanel(Node? panel)
    {
        panel?.Show();
        if (circleMaskForGameEndTransition?.Get<ClosingCircle>() is { } circle)
            circleMaskForGameEndTransition.LocalScale = new Vector3(circle.fullScale, circle.fullScale, 1);
    }
}

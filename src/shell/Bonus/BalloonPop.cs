namespace Wobbletown.Shell;

/// <summary>
/// The balloon game: balloons keep rising for as long as the child keeps tapping; ten seconds
/// without a tap end it, and the game-over panel comes up.
/// </summary>
public sealed class BalloonPop : Behaviour
{
    private const float IdleLimit = 10f,
        Every = 0.5f,
        PanelDelay = 0.2f;

    /// <summary>Balloons are let go anywhere this far either side of the middle.</summary>
    public const float Spread = 10f;

    public List<Node> balloonPrefabs = [];
    public Node gameOverPanel = null!;

    private float time;
    private bool isGameOver;

    public bool IsGameOver => isGameOver;

    protected override void OnStart() => StartRoutine(Balloons());

    protected override void OnUpdate()
    {
        if (!isGameOver && (Input.GetMouseButtonDown(0) || AnyTouchBegan()))
            time = 0;
        time += Time.deltaTime;
    }

    private static bool AnyTouchBegan()
    {
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase == PointerPhase.Began)
                return true;
        return false;
    }

    private IEnumerator<Wait> Balloons()
    {
        while (time < IdleLimit)
        {
            yield return Every;
            var template = balloonPrefabs[Rand.Range(0, balloonPrefabs.Count)];
            var balloon = Instantiate(template, new Vector3(Rand.Range(-Spread, Spread), 0, 0), Node);
            if (balloon.ChildCount > 0 && balloon.Child(0).Get<MoveObject>() is { } mover)
                mover.speed = Rand.Range(1.4f, 4f);
        }
        yield return PanelDelay;
        isGameOver = true;
        gameOverPanel.Show();
    }
}

/// <summary>Plays one of the mini-game tunes when its scene opens.</summary>
public sealed class MiniGameMusic : Behaviour
{
    public int tune;

    protected override void OnStart() => Play(tune);

    /// <summary>Loops one of the mini-game tunes as the background music.</summary>
    public static void Play(int tune)
    {
        if (SoundManager.instance is { } sound && (uint)tune < (uint)sound.bgMusicMiniGames.Count)
            sound.PlayBackgroundMusic(sound.bgMusicMiniGames[tune], true);
    }
}

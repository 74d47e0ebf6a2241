namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>
/// Between rounds, once no boat has been in sight for a moment, a dolphin leaps out of the swell
/// in the middle of the bay and dives back in, with a splash each way, so the sea is never seen
/// empty while the next crew comes. It leaps once a round, and waits under the swell otherwise.
/// </summary>
public sealed class LeapingDolphin : Behaviour
{
    public Node dolphin = null!;
    public Node splashUp = null!,
        splashDown = null!;

    /// <summary>Where it waits under the swell and comes up, and where it dives back down to.</summary>
    public Vector3 comeUpAt,
        goDownAt;

    /// <summary>How high over where it comes up it leaps, and how long the leap takes.</summary>
    public float height = 2.5f,
        leapTime = 1.1f;

    /// <summary>Its turn coming up, nose first, and diving back, nose down.</summary>
    public float upTurn,
        downTurn;

    /// <summary>How long the sea must lie empty before it leaps.</summary>
    public float quietBefore = 0.3f;

    /// <summary>A boat whose middle stands further out than this world x is out of sight.</summary>
    public float inSightWithin = 10f;

    public float splashTime = 0.45f;

    private float quiet;
    private bool leapt;

    protected override void OnStart()
    {
        dolphin.Position = comeUpAt;
        splashUp.Hide();
        splashDown.Hide();
    }

    protected override void OnUpdate()
    {
        if (SceneManagerBoatSortByNumberGame.instance is not { } game)
            return;
        if (SailInView.CrewInSight(game, inSightWithin))
        {
            quiet = 0;
            leapt = false;
            return;
        }
        quiet += Time.deltaTime;
        if (leapt || quiet < quietBefore)
            return;
        leapt = true;
        Leap();
    }

    private void Leap()
    {
        Tweens.Kill(dolphin);
        dolphin.Position = comeUpAt;
        dolphin.LocalRotation = upTurn;
        Splash(splashUp);
        dolphin
            .JumpTo(goDownAt, height, 1, leapTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Splash(splashDown);
                dolphin.Position = comeUpAt;
            });
        dolphin.RotateLocalTo(downTurn, leapTime).SetEase(Ease.InOutSine);
    }

    /// <summary>A splash springs up where the dolphin breaks the water, and sinks again.</summary>
    private void Splash(Node splash)
    {
        Tweens.Kill(splash);
        splash.Show();
        splash.LocalScale = new(0.2f, 0.2f, 1);
        splash
            .ScaleTo(1f, splashTime * 0.4f)
            .SetEase(Ease.OutBack)
            .OnComplete(() =>
                splash.ScaleTo(0f, splashTime * 0.6f).SetEase(Ease.InQuad).OnComplete(splash.Hide)
            );
    }
}

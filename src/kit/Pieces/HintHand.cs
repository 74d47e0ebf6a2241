namespace Wobbletown.Kit;

/// <summary>
/// The hint hand's picture: a friendly hand pointing up, its fingertip at the node's origin, so a
/// game (or the hint hand's path) puts the node where the child should touch. While
/// <see cref="tapping"/>, the finger taps: a quick press down with a squash, then a springy lift.
/// </summary>
public sealed class HintHand : Behaviour
{
    /// <summary>Seconds of one tap, press and lift and rest.</summary>
    public const float TapPeriod = 1.1f;

    /// <summary>The hand's picture alone, for an interface hint that points as this hand does.</summary>
    public const string Picture = PieceArt.Hand + "#hand";

    private const float PressTime = 0.14f;
    private const float LiftTime = 0.36f;
    private const float Dip = 0.12f;
    private static readonly Vector3 PressedScale = new(1.07f, 0.9f, 1f);

    /// <summary>The picture that taps; the node itself is left to whoever moves the hand.</summary>
    public Node? art;

    public bool tapping = true;

    private float clock;
    private Vector3 restPosition;
    private Vector3 restScale = Vector3.One;

    /// <summary>The hand, drawn in front of the scene's other sprites of its layer.</summary>
    public static Node Make(bool tapping = true, int sortingOrder = 500)
    {
        var art = new Node("art") { Children = { PieceArt.Part(PieceArt.Hand, "hand", out var hand) } };
        hand.sortingOrder = sortingOrder;
        return new Node("hint-hand")
        {
            Children = { art },
            Components =
            {
                new HintHand { art = art, tapping = tapping },
            },
        };
    }

    protected override void OnCreate()
    {
        if (art is null)
            return;
        restPosition = art.LocalPosition;
        restScale = art.LocalScale;
    }

    protected override void OnEnable() => clock = 0;

    protected override void OnDisable() => Pose(0);

    protected override void OnUpdate()
    {
        if (art is null)
            return;
        if (!tapping)
        {
            Pose(0);
            return;
        }
        clock = (clock + Time.deltaTime) % TapPeriod;
        Pose(Pressed(clock));
    }

    /// <summary>How far pressed the finger is at a moment of the tap, 0 at rest and 1 fully down.</summary>
    public static float Pressed(float t)
    {
        if (t < PressTime)
            return Eases.Evaluate(Ease.OutQuad, t / PressTime);
        if (t < PressTime + LiftTime)
            return 1f - Eases.Evaluate(Ease.OutBack, (t - PressTime) / LiftTime);
        return 0f;
    }

    private void Pose(float pressed)
    {
        if (art is null)
            return;
        art.LocalPosition = restPosition + new Vector3(0, -Dip * pressed, 0);
        art.LocalScale = Vector3.Lerp(restScale, restScale * PressedScale, pressed);
    }
}

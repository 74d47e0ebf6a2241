/*
 * Builds two animator controllers, one for a pair of curtains and one for a hopping body. Each has
 * a looping rest state and a one-shot motion that names the rest state as its successor. The
 * one-shots end on the rest pose, so the change back shows no jump.
 */
namespace Wobbletown.Shell;

/// <summary>The little theatre's curtain, and a car's honk.</summary>
public static class TheatreMotions
{
    /// <summary>Seconds the curtain takes to close, and again to open.</summary>
    public const float Half = 0.6f;

    public const string HonkState = "honk";
    public const float HonkTime = 0.8f;

    public static AnimatorController Curtain =>
        new() { { "curtain_open", Open }, { CurtainClickHome.Close, CloseAndOpen, "curtain_open" } };

    private static Motion Open =>
        new("curtain_open", 1f, loop: true)
        {
            Track.Scale(SpookyMotions.Part("curtain-left"), (0, 1, 1)),
            Track.Scale(SpookyMotions.Part("curtain-right"), (0, 1, 1)),
        };

    /// <summary>
    /// Both halves widen to 2.3 times their width at 0.6 s, when the curtain is at its most closed,
    /// and are back at 1.2 s.
    /// </summary>
    private static Motion CloseAndOpen =>
        new(CurtainClickHome.Close, Half * 2)
        {
            Track.Scale(SpookyMotions.Part("curtain-left"), (0, 1, 1), (Half, 2.3f, 1), (Half * 2, 1, 1)),
            Track.Scale(SpookyMotions.Part("curtain-right"), (0, 1, 1), (Half, 2.3f, 1), (Half * 2, 1, 1)),
        };

    public static AnimatorController Honk => new() { { "idle", Still }, { HonkState, Hop, "idle" } };

    private static Motion Still => new("idle", 1f, loop: true) { Track.Scale("body", (0, 1, 1)) };

    private static Motion Hop =>
        new(HonkState, HonkTime)
        {
            Track.Position("body", (0, 0, 0), (0.2f, 0, 0.5f), (0.4f, 0, 0), (0.55f, 0, 0.15f), (0.7f, 0, 0)),
            Track.Scale(
                "body",
                (0, 1, 1),
                (0.1f, 1.1f, 0.9f),
                (0.3f, 0.95f, 1.05f),
                (0.45f, 1.1f, 0.9f),
                (0.7f, 1, 1)
            ),
        };
}

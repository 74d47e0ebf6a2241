/*
 * Builds the two looping or resting states a machine's animator switches between when
 * WashingMachine starts and stops a wash.
 */
namespace Wobbletown.Games.Learning.WashingMachine;

/// <summary>A washing machine at rest, and washing: the laundry tumbles and the cabinet jiggles.</summary>
public static class MachineMotions
{
    /// <summary>
    /// One loop in seconds; the 6-second WashTime holds five whole turns. It must stay above 1.05,
    /// the last fixed frame key.
    /// </summary>
    private const float TumbleTime = 1.2f;

    /// <summary>
    /// The keys must match the names WashingMachine passes to Play.
    /// </summary>
    public static readonly AnimatorController Controller = new()
    {
        { "default", Rest },
        { "washing_machine", Washing },
    };

    /// <summary>
    /// Zeroes both tracks that Washing moves, so stopping mid-loop leaves nothing tilted or
    /// shifted.
    /// </summary>
    private static Motion Rest =>
        new("rest", 0.1f) { Track.Rotation("frame/cloth", (0, 0)), Track.Position("frame", (0, 0, 0)) };

    /// <summary>
    /// Both tracks end in their starting pose (-360 looks like 0), so the loop has no jump; linear
    /// easing keeps the spin even across it.
    /// </summary>
    private static Motion Washing =>
        new("washing", TumbleTime, loop: true)
        {
            Track.Rotation("frame/cloth", (0, 0), (TumbleTime, -360)).Linear(),
            Track.Position(
                "frame",
                (0, 0, 0),
                (0.15f, 0.04f, 0.02f),
                (0.3f, -0.04f, 0),
                (0.45f, 0.03f, 0.02f),
                (0.6f, 0, 0),
                (0.75f, -0.03f, 0.02f),
                (0.9f, 0.04f, 0),
                (1.05f, -0.02f, 0.02f),
                (TumbleTime, 0, 0)
            ),
        };
}

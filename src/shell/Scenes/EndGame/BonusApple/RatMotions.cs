namespace Wobbletown.Shell;

/// <summary>
/// The mouse at the wheel: hopping over from the back seat, breathing, twitching its tail and
/// bouncing in its seat now and then, and bouncing on and on as the car gives chase.
/// </summary>
public static class RatMotions
{
    private const float Breath = 1.6f,
        Stride = 0.3f;

    /// <summary>As long as the mouse takes to climb to the wheel.</summary>
    private const int StridesIn = 10;

    public static readonly AnimatorController Controller = new()
    {
        { "enter", Scamper("enter", StridesIn, loop: false), "idle" },
        { "idle", Idle },
        { "run", Scamper("run", 1, loop: true) },
        AnimatorTransition.Trigger("run", "run"),
    };

    private static Motion Idle =>
        new("idle", 2 * Breath, loop: true)
        {
            // A cheeky bounce as soon as it sits and once a round after, so the driver reads as the one to tap.
            Track.Position(
                "",
                (0, 0, 0),
                (Breath * 0.12f, 0, 0.45f),
                (Breath * 0.24f, 0, 0),
                (Breath * 0.32f, 0, 0.2f),
                (Breath * 0.4f, 0, 0),
                (2 * Breath, 0, 0)
            ),
            Track.Scale(
                "body",
                (0, 0.94f, 1.08f),
                (Breath * 0.24f, 1.08f, 0.92f),
                (Breath * 0.4f, 1, 1),
                (Breath, 1.03f, 0.97f),
                (Breath * 1.5f, 1, 1),
                (Breath * 1.75f, 1.03f, 0.97f),
                (2 * Breath, 1, 1)
            ),
            Track.Rotation(
                "head",
                (0, 0),
                (Breath / 2, -4),
                (Breath, 0),
                (Breath * 1.5f, -4),
                (2 * Breath, 0)
            ),
            Track.Rotation(
                "tail",
                (0, 0),
                (Breath / 4, 10),
                (Breath / 2, 0),
                (Breath * 3 / 4, -8),
                (Breath, 0),
                (Breath * 5 / 4, 10),
                (Breath * 3 / 2, 0),
                (Breath * 7 / 4, -8),
                (2 * Breath, 0)
            ),
        };

    /// <summary>Strides of a hop with the feet swinging, the tail flicking.</summary>
    private static Motion Scamper(string name, int strides, bool loop)
    {
        var hop = new List<(float, float, float)>();
        var front = new List<(float, float)>();
        var back = new List<(float, float)>();
        var tail = new List<(float, float)>();
        for (int i = 0; i < strides; i++)
        {
            float t = i * Stride;
            hop.AddRange([(t, 0, 0), (t + Stride / 2, 0, 0.25f)]);
            front.AddRange([(t, 25), (t + Stride / 2, -25)]);
            back.AddRange([(t, -25), (t + Stride / 2, 25)]);
            tail.AddRange([(t, 15), (t + Stride / 2, -15)]);
        }
        float end = strides * Stride;
        hop.Add((end, 0, 0));
        front.Add((end, loop ? 25 : 0));
        back.Add((end, loop ? -25 : 0));
        tail.Add((end, loop ? 15 : 0));
        return new(name, end, loop)
        {
            Track.Position("", [.. hop]),
            Track.Rotation("front-foot", [.. front]),
            Track.Rotation("back-foot", [.. back]),
            Track.Rotation("tail", [.. tail]),
        };
    }
}

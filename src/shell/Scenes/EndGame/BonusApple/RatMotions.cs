namespace Wobbletown.Shell;

/// <summary>The rat breathing and twitching its tail, and scampering away.</summary>
public static class RatMotions
{
    private const float Breath = 1.6f,
        Stride = 0.3f;

    public static readonly AnimatorController Controller = new()
    {
        { "idle", Idle },
        { "run", Run },
        AnimatorTransition.Trigger("run", "run"),
    };

    private static Motion Idle =>
        new("idle", Breath, loop: true)
        {
            Track.Scale("body", (0, 1, 1), (Breath / 2, 1.03f, 0.97f), (Breath, 1, 1)),
            Track.Rotation("head", (0, 0), (Breath / 2, -4), (Breath, 0)),
            Track.Rotation(
                "tail",
                (0, 0),
                (Breath / 4, 10),
                (Breath / 2, 0),
                (Breath * 3 / 4, -8),
                (Breath, 0)
            ),
        };

    private static Motion Run =>
        new("run", Stride, loop: true)
        {
            Track.Position("", (0, 0, 0), (Stride / 2, 0, 0.25f), (Stride, 0, 0)),
            Track.Rotation("front-foot", (0, 25), (Stride / 2, -25), (Stride, 25)),
            Track.Rotation("back-foot", (0, -25), (Stride / 2, 25), (Stride, -25)),
            Track.Rotation("tail", (0, 15), (Stride / 2, -15), (Stride, 15)),
        };
}

namespace Wobbletown.Games.Learning.CartToEngine;

/// <summary>The engine puffing while it waits, and driving with its wheels turning.</summary>
public static class CartToEngineMotions
{
    private static readonly string[] Wheels = ["wheel-1", "wheel-2", "wheel-3"];

    /// <summary>Where a puff of steam leaves the chimney, engine-local, and how far it rises.</summary>
    private static readonly Vector2 PuffFrom = new(-3.5f, 1.65f);
    private const float PuffRise = 1.4f;

    public static AnimatorController Controller => new() { { "engine", Driving }, { "engineIdle", Idle } };

    private static Motion Driving
    {
        get
        {
            var motion = new Motion("driving", 0.8f, loop: true)
            {
                Track.Position(
                    "frame",
                    (0, 0, 0),
                    (0.2f, 0, 0.04f),
                    (0.4f, 0, 0),
                    (0.6f, 0, 0.04f),
                    (0.8f, 0, 0)
                ),
            };
            foreach (var wheel in Wheels)
                motion.Add(Track.Rotation(wheel, (0, 0), (0.8f, 360)).Linear());
            foreach (var track in Puff(0.8f))
                motion.Add(track);
            return motion;
        }
    }

    private static Motion Idle
    {
        get
        {
            var motion = new Motion("idle", 1.6f, loop: true)
            {
                Track.Position("frame", (0, 0, 0), (0.8f, 0, 0.02f), (1.6f, 0, 0)),
            };
            foreach (var track in Puff(1.6f))
                motion.Add(track);
            return motion;
        }
    }

    /// <summary>One puff a pass: it swells as it rises from the chimney and fades away.</summary>
    private static IEnumerable<Track> Puff(float length)
    {
        yield return Track
            .Position("puff", (0, PuffFrom.X, PuffFrom.Y), (length, PuffFrom.X + 0.5f, PuffFrom.Y + PuffRise))
            .Linear();
        yield return Track.Scale("puff", (0, 0.4f), (length, 1.3f)).Linear();
        yield return Track.Color(
            "puff",
            (0, new Color(1, 1, 1, 0.9f)),
            (length * 0.6f, new Color(1, 1, 1, 0.7f)),
            (length, new Color(1, 1, 1, 0))
        );
    }
}

namespace Wobbletown.Games.Learning.SortBySize;

/// <summary>The truck driving in, idling and driving off; the shovel digging and at rest.</summary>
public static class SortBySizeMotions
{
    private static readonly string[] Wheels = ["wheel-front", "wheel-middle", "wheel-back"];

    /// <summary>Degrees a wheel turns a second at full speed: the truck drives to the left.</summary>
    private const float WheelTurn = 400f;

    public static AnimatorController Truck =>
        new()
        {
            { "Idle", Idle },
            { "truck entry", Entry, "Idle" },
            { "truck bye", Bye },
        };

    public static AnimatorController Shovel => new() { { "Idle", ShovelRest }, { "shovel", Digging } };

    /// <summary>The engine ticking over while the truck waits.</summary>
    private static Motion Idle =>
        new("idle", 0.4f, loop: true) { Track.Position("frame", (0, 0, 0), (0.2f, 0, 0.025f), (0.4f, 0, 0)) };

    /// <summary>Two seconds rolling in, slowing to a stop with a little rock on the springs.</summary>
    private static Motion Entry
    {
        get
        {
            var motion = new Motion("entry", 2f)
            {
                Track.Position(
                    "frame",
                    (0, 0, 0),
                    (0.25f, 0, 0.05f),
                    (0.5f, 0, 0),
                    (0.75f, 0, 0.05f),
                    (1f, 0, 0),
                    (1.25f, 0, 0.05f),
                    (1.5f, 0, 0),
                    (1.8f, 0.06f, 0.02f),
                    (2f, 0, 0)
                ),
            };
            foreach (var wheel in Wheels)
                motion.Add(Track.Rotation(wheel, (0, 0), (1f, WheelTurn), (2f, WheelTurn * 1.5f)));
            return motion;
        }
    }

    /// <summary>Driving off, wheels turning at full speed.</summary>
    private static Motion Bye
    {
        get
        {
            var motion = new Motion("bye", 0.9f, loop: true)
            {
                Track.Position("frame", (0, 0, 0), (0.45f, 0, 0.05f), (0.9f, 0, 0)),
            };
            foreach (var wheel in Wheels)
                motion.Add(Track.Rotation(wheel, (0, 0), (0.9f, WheelTurn * 0.9f)).Linear());
            return motion;
        }
    }

    private static Motion ShovelRest => new("rest", 0.1f) { Track.Rotation("tool", (0, 0)) };

    /// <summary>Two seconds of scooping: the blade pushes in and flicks the mud away, twice.</summary>
    private static Motion Digging =>
        new("dig", 2f)
        {
            Track.Rotation(
                "tool",
                (0, 0),
                (0.3f, -20),
                (0.6f, 28),
                (0.8f, 0),
                (1.1f, -20),
                (1.4f, 28),
                (1.7f, 0),
                (2f, 0)
            ),
            Track.Position(
                "tool",
                (0, 0, 0),
                (0.3f, 0, -0.15f),
                (0.6f, 0, 0.2f),
                (0.8f, 0, 0),
                (1.1f, 0, -0.15f),
                (1.4f, 0, 0.2f),
                (1.7f, 0, 0),
                (2f, 0, 0)
            ),
        };
}

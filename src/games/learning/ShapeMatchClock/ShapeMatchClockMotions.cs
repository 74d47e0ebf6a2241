namespace Wobbletown.Games.Learning.ShapeMatchClock;

/// <summary>The alarm clock asleep, breathing and snoring, and waking up happily.</summary>
public static class ShapeMatchClockMotions
{
    public const string Sleep = "sleep";

    /// <summary>Where the snore's letters start, by the clock's right bell.</summary>
    private static readonly Vector2 ZzzAt = new(1.7f, 2.2f);

    public static AnimatorController Controller =>
        new() { { Sleep, Sleeping }, { SceneManagerShapeMAtchClock.HappyState, Happy, Sleep } };

    private static Motion Sleeping =>
        new("sleeping", 2.4f, loop: true)
        {
            Track.Active("face/eyes-closed", (0, true)),
            Track.Active("face/eyes-open", (0, false)),
            Track.Active("face/mouth-sleep", (0, true)),
            Track.Active("face/mouth-happy", (0, false)),
            Track.Scale("face", (0, 1f, 1f), (1.2f, 1.03f, 0.98f), (2.4f, 1f, 1f)),
            Track.Scale("face/mouth-sleep", (0, 0.8f), (1.2f, 1.2f), (2.4f, 0.8f)),
            Track.Active("zzz", (0, true)),
            Track.Position("zzz", (0, ZzzAt.X, ZzzAt.Y), (2.4f, ZzzAt.X + 0.3f, ZzzAt.Y + 0.5f)).Linear(),
            Track.Color(
                "zzz",
                (0, new Color(1, 1, 1, 0)),
                (0.6f, Color.white),
                (2f, Color.white),
                (2.4f, new Color(1, 1, 1, 0))
            ),
            Track.Rotation("bell-left", (0, 0)),
            Track.Rotation("bell-right", (0, 0)),
            Track.Rotation("hammer", (0, 0)),
        };

    /// <summary>Eyes wide, a big smile, the bells ringing and a hop, then back to sleep.</summary>
    private static Motion Happy
    {
        get
        {
            var motion = new Motion("happy", 2f)
            {
                Track.Active("face/eyes-closed", (0, false)),
                Track.Active("face/eyes-open", (0, true)),
                Track.Active("face/mouth-sleep", (0, false)),
                Track.Active("face/mouth-happy", (0, true)),
                Track.Active("zzz", (0, false)),
                Track.Position(
                    "face",
                    (0, 0, 0),
                    (0.15f, 0, 0.35f),
                    (0.3f, 0, 0),
                    (0.45f, 0, 0.25f),
                    (0.6f, 0, 0),
                    (2f, 0, 0)
                ),
                Track.Scale(
                    "face",
                    (0, 1f, 1f),
                    (0.15f, 0.95f, 1.06f),
                    (0.3f, 1.06f, 0.94f),
                    (0.45f, 0.97f, 1.04f),
                    (0.6f, 1f, 1f)
                ),
            };
            var ring = new List<(float, float)>();
            for (int k = 0; k <= 16; k++)
                ring.Add((k * 0.1f, k == 16 ? 0 : (k % 2 == 0 ? 12 : -12)));
            motion.Add(Track.Rotation("bell-left", [.. ring]));
            motion.Add(Track.Rotation("bell-right", [.. ring.Select(r => (r.Item1, -r.Item2))]));
            motion.Add(Track.Rotation("hammer", [.. ring.Select(r => (r.Item1, r.Item2 * 2f))]));
            return motion;
        }
    }
}

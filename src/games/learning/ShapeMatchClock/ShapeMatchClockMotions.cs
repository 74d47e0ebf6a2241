namespace Wobbletown.Games.Learning.ShapeMatchClock;

/// <summary>The alarm clock asleep, breathing and snoring, and waking up happily.</summary>
public static class ShapeMatchClockMotions
{
    public const string Sleep = "sleep";

    /// <summary>The clock half wakes as a piece lands: it peeks and smiles, then dozes off again.</summary>
    public const string Stir = "stir";

    /// <summary>Where the snore's letters start, by the clock's right bell.</summary>
    private static readonly Vector2 ZzzAt = new(1.7f, 2.2f);

    public static AnimatorController Controller =>
        new()
        {
            { Sleep, Sleeping },
            { SceneManagerShapeMAtchClock.HappyState, Happy, Sleep },
            { Stir, Stirring, Sleep },
        };

    /// <summary>Eyes open and a smile, a little jump and a bell's tinkle, then back to sleep.</summary>
    private static Motion Stirring =>
        new("stirring", 1.4f)
        {
            Track.Active("face/eyes-closed", (0, false), (1.2f, true)),
            Track.Active("face/eyes-open", (0, true), (1.2f, false)),
            Track.Active("face/mouth-sleep", (0, false), (1.2f, true)),
            Track.Active("face/mouth-happy", (0, true), (1.2f, false)),
            Track.Active("zzz", (0, false)),
            Track.Rotation("face", (0, 0), (0.2f, -5f), (0.4f, 5f), (0.6f, 0)),
            Track.Rotation("face/hands", (0, 0), (1.4f, -180)),
            Track.Position("face", (0, 0, 0), (0.15f, 0, 0.22f), (0.3f, 0, 0), (1.4f, 0, 0)),
            Track.Rotation("bell-left", (0, 0), (0.1f, 10f), (0.2f, -10f), (0.3f, 8f), (0.4f, 0)),
            Track.Rotation("bell-right", (0, 0), (0.1f, -10f), (0.2f, 10f), (0.3f, -8f), (0.4f, 0)),
            Track.Rotation("hammer", (0, 0)),
        };

    /// <summary>One breath of the sleeping clock, and the breaths of one loop of its sleep.</summary>
    private const float Breath = 2.4f;
    private const int Breaths = 4;
    private const float SleepLoop = Breath * Breaths;

    /// <summary>Once a loop the clock peeks at the child with both eyes, then dozes off again.</summary>
    private const float PeekFrom = 5.9f,
        PeekTo = 6.7f;

    /// <summary>How far the dozing clock rocks to each side, in degrees.</summary>
    private const float Rock = 3f;

    /// <summary>
    /// Asleep but never still: it breathes and rocks, its hands go round once a loop as it dreams,
    /// a snore's letters rise with every breath, and once a loop it peeks with both eyes.
    /// </summary>
    private static Motion Sleeping
    {
        get
        {
            var motion = new Motion("sleeping", SleepLoop, loop: true)
            {
                Track.Active("face/eyes-closed", (0, true), (PeekFrom, false), (PeekTo, true)),
                Track.Active("face/eyes-open", (0, false), (PeekFrom, true), (PeekTo, false)),
                Track.Active("face/mouth-sleep", (0, true)),
                Track.Active("face/mouth-happy", (0, false)),
                Track.Rotation(
                    "face",
                    (0, 0),
                    (SleepLoop / 4, Rock),
                    (SleepLoop / 2, 0),
                    (SleepLoop * 3 / 4, -Rock),
                    (SleepLoop, 0)
                ),
                Track.Rotation("face/hands", (0, 0), (SleepLoop, -360)).Linear(),
                Track.Active("zzz", (0, true)),
                Track.Rotation("bell-left", (0, 0)),
                Track.Rotation("bell-right", (0, 0)),
                Track.Rotation("hammer", (0, 0)),
            };
            var breathe = new List<(float, float, float)>();
            var mouth = new List<(float, float)>();
            var rise = new List<(float, float, float)>();
            var fade = new List<(float, Color)>();
            for (int k = 0; k < Breaths; k++)
            {
                float t = k * Breath;
                breathe.Add((t, 1f, 1f));
                breathe.Add((t + Breath / 2, 1.03f, 0.98f));
                mouth.Add((t, 0.8f));
                mouth.Add((t + Breath / 2, 1.2f));
                rise.Add((t, ZzzAt.X, ZzzAt.Y));
                rise.Add((t + Breath - 0.01f, ZzzAt.X + 0.3f, ZzzAt.Y + 0.5f));
                fade.Add((t, new Color(1, 1, 1, 0)));
                fade.Add((t + 0.6f, Color.white));
                fade.Add((t + 2f, Color.white));
                fade.Add((t + Breath - 0.01f, new Color(1, 1, 1, 0)));
            }
            breathe.Add((SleepLoop, 1f, 1f));
            mouth.Add((SleepLoop, 0.8f));
            motion.Add(Track.Scale("face", [.. breathe]));
            motion.Add(Track.Scale("face/mouth-sleep", [.. mouth]));
            motion.Add(Track.Position("zzz", [.. rise]).Linear());
            motion.Add(Track.Color("zzz", [.. fade]));
            return motion;
        }
    }

    /// <summary>Eyes wide, a big smile, the bells ringing, the hands spinning round and a hop, then back to sleep.</summary>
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
                Track.Rotation("face", (0, 0)),
                Track.Rotation("face/hands", (0, 0), (2f, -360)),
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

/// <summary>The sleeping clock stirs at each piece that lands, short of the round's last, which wakes it.</summary>
public sealed class ClockStirs : Behaviour
{
    public Animator animator = null!;

    private int seen;

    protected override void OnUpdate()
    {
        if (SceneManagerShapeMAtchClock.instance is not { } game)
            return;
        if (game.dropCount > seen)
            animator.Play(ShapeMatchClockMotions.Stir);
        seen = game.dropCount;
    }
}

/// <summary>
/// With all twelve hours filled the clock rings out: stars burst from it and confetti falls, so
/// the full board ends as a party.
/// </summary>
public sealed class ClockCheers : Behaviour
{
    public Node? confetti,
        burst;

    private bool cheered;

    protected override void OnUpdate()
    {
        if (
            cheered
            || SceneManagerShapeMAtchClock.instance is not { } game
            || game.roundCount < game.gameRound
        )
            return;
        cheered = true;
        if (burst != null)
            Instantiate(burst, Node.Position);
        if (confetti != null)
            Instantiate(confetti);
    }
}

namespace Wobbletown.Games.Colouring.ColorFill;

/// <summary>
/// The game's own motions: the leaves drifting in over the picture, the monkey's four moves on
/// its branch, and a pot tipping to pour.
/// </summary>
public static class ColorFillMotions
{
    public const float LeavesInTime = 1.4f;

    /// <summary>The leaves come in from where they were built to their places over the picture, and stay.</summary>
    public static AnimatorController Leaves(IReadOnlyList<(Vector2 From, Vector2 To, float Turn)> leaves)
    {
        var motion = new Motion("leaves-in", LeavesInTime);
        for (int i = 0; i < leaves.Count; i++)
        {
            var (from, to, turn) = leaves[i];
            float arrive = LeavesInTime * (0.7f + 0.1f * i);
            var path = LeafName(i);
            motion.Add(
                Track.Position(
                    path,
                    (0, from.X, from.Y),
                    (arrive * 0.8f, to.X, to.Y + 0.25f),
                    (arrive, to.X, to.Y)
                )
            );
            motion.Add(Track.Rotation(path, (0, turn - 40), (arrive, turn)));
        }
        return new AnimatorController { { "leaves-in", motion } };
    }

    public static string LeafName(int i) => "leaf" + i;

    /// <summary>The branch the monkey sits on: at rest, and its four moves, by the names "1" to "4".</summary>
    public static AnimatorController Branch(string monkey) =>
        new()
        {
            {
                "rest",
                new Motion("rest", 0.1f) { Track.Position(monkey, (0, 0, 0)) }
            },
            {
                "1",
                new Motion("hop", 1f)
                {
                    Track.Position(
                        monkey,
                        (0, 0, 0),
                        (0.3f, 0, 0.5f),
                        (0.6f, 0, 0),
                        (0.8f, 0, 0.2f),
                        (1f, 0, 0)
                    ),
                },
                "rest"
            },
            {
                "2",
                new Motion("sway", 2f)
                {
                    Track.Rotation(monkey, (0, 0), (0.5f, 5), (1f, -5), (1.5f, 3), (2f, 0)),
                },
                "rest"
            },
            {
                "3",
                new Motion("bounce", 1.2f)
                {
                    Track.Scale(
                        monkey,
                        (0, 1, 1),
                        (0.2f, 1.08f, 0.9f),
                        (0.5f, 0.95f, 1.08f),
                        (0.8f, 1.04f, 0.96f),
                        (1.2f, 1, 1)
                    ),
                },
                "rest"
            },
            {
                "4",
                new Motion("cheer", 1.2f)
                {
                    Track.Position(
                        monkey,
                        (0, 0, 0),
                        (0.35f, 0, 0.45f),
                        (0.7f, 0, 0),
                        (0.9f, 0, 0.15f),
                        (1.2f, 0, 0)
                    ),
                    Track.Event(0f, monkey, m => m.Child(0).Get<Animator>()?.Play("wave")),
                },
                "rest"
            },
        };

    /// <summary>The head-shaking monkey: at rest, and "nono", in which its rig shakes its head.</summary>
    public static AnimatorController HeadShake(string monkey) =>
        new()
        {
            { "rest", new Motion("rest", 0.1f) },
            {
                ColorFill.NoState,
                new Motion("nono", 1.5f)
                {
                    Track.Event(0f, monkey, m => m.Child(0).Get<Animator>()?.Play("no")),
                },
                "rest"
            },
        };

    public const float PourTime = 1.1f,
        PourTurn = 120f;

    /// <summary>Where the pot rises to as it tips: its mouth right over the point it pours on.</summary>
    private static readonly Vector2 PourOver = new(0.32f, 1.3f);

    /// <summary>A pot at rest, and rising to tip over the tapped point and pour onto it, then back upright.</summary>
    public static AnimatorController Pot(string art, string stream) =>
        new()
        {
            {
                "rest",
                new Motion("rest", 0.1f)
                {
                    Track.Position(art, (0, 0, 0)),
                    Track.Rotation(art, (0, 0)),
                    Track.Active(stream, (0, false)),
                }
            },
            {
                ColorFill.PourState,
                new Motion("pour", PourTime)
                {
                    Track.Position(
                        art,
                        (0, 0, 0),
                        (0.3f, PourOver.X, PourOver.Y),
                        (0.8f, PourOver.X, PourOver.Y),
                        (PourTime, 0, 0)
                    ),
                    Track.Rotation(art, (0, 0), (0.3f, PourTurn), (0.8f, PourTurn), (PourTime, 0)),
                    Track.Active(stream, (0, false), (0.3f, true), (0.85f, false)),
                },
                "rest"
            },
        };
}

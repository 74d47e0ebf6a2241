/*
 * Builds the keyframed motions that a dress plays by state name when scissors or an iron land on
 * it. Each of the two controllers pairs a resting pose with one action, and the tracks find the
 * nodes they drive by name or path, such as "scissors/top". The cutting is computed from an
 * outline: Follow turns each side into timed positions and headings, which Cut joins with the
 * falling scraps and snipping blades. The ironing uses fixed keys plus three staggered steam
 * puffs. Nothing is kept between calls.
 */
namespace Wobbletown.Games.Learning.DressSortByColor;

/// <summary>
/// The dress's two little scenes: the scissors cutting it out of its cloth, and the iron
/// gliding over it in puffs of steam.
/// </summary>
public static class DressMotions
{
    public const string Rest = "rest";

    /// <summary>
    /// Seconds from the start of the cutting, which must stay in this order. The last key falls at
    /// RightDone + FallTime = 7.1, inside the 7.3 of CuttingTime. The gap from LeftDone to
    /// RightStart must exceed 0.25, since the scissors shrink for 0.15 and grow back for 0.1 within
    /// it.
    /// </summary>
    private const float CutStart = 0.3f,
        LeftDone = 3.3f,
        RightStart = 3.7f,
        RightDone = 6.5f,
        FallTime = 0.6f,
        ClothGone = 6.9f,
        SnipEvery = 0.15f,
        SnipDegrees = 14f;

    /// <summary>A cut-off scrap falls this far, clear below the screen's edge, whole.</summary>
    private const float ScrapDrop = 12f;

    /// <summary>
    /// The cutting of one dress: the scissors go down its left side along <paramref name="leftCut"/>,
    /// from the cloth's top edge to its bottom in dress units, and then down the right side, its mirror.
    /// </summary>
    public static AnimatorController Cutting(Vector2[] leftCut) =>
        new() { { Rest, ClothWhole }, { DressSortByColorDropItems.CuttingState, Cut(leftCut), Rest } };

    public static AnimatorController Ironing =>
        new() { { Rest, IronAway }, { DressSortByColorDropItems.IroningState, Iron, Rest } };

    /// <summary>
    /// Holds the starting value of what Cut moves or switches off. The scissors need only scale 0,
    /// as their place and heading don't show at that size.
    /// </summary>
    private static Motion ClothWhole =>
        new(Rest, 0.1f)
        {
            Track.Scale("scissors", (0, 0f)),
            Track.Position("left", (0, 0, 0)),
            Track.Rotation("left", (0, 0)),
            Track.Position("right", (0, 0, 0)),
            Track.Rotation("right", (0, 0)),
            Track.Active("shadow", (0, true)),
            Track.Active("middle", (0, true)),
            Track.Active("chalk", (0, true)),
        };

    private static Motion Cut(Vector2[] leftCut)
    {
        // The dress hides its cloth by a timer of this same length, so keys placed later than this
        // would not be seen.
        float length = DressSortByColorDropItems.CuttingTime;
        // Negating X alone keeps the order of the points, so the right side is also cut from top
        // to bottom.
        var right = leftCut.Select(p => new Vector2(-p.X, p.Y)).ToArray();
        var positions = new List<(float, float, float)>();
        var turns = new List<(float, float)>();
        // Left must come before right: both append to the same lists, which keeps the keys in time
        // order and lets the second run turn on from the first one's last heading.
        Follow(leftCut, CutStart, LeftDone, positions, turns);
        Follow(right, RightStart, RightDone, positions, turns);
        var motion = new Motion("cutting", length)
        {
            Track.Scale(
                "scissors",
                (0, 0f),
                (CutStart, 1f),
                (LeftDone, 1f),
                (LeftDone + 0.15f, 0f),
                (RightStart - 0.1f, 0f),
                (RightStart, 1f),
                (RightDone + 0.1f, 1f),
                (ClothGone + 0.1f, 0f)
            ),
            Track.Position("scissors", [.. positions]),
            Track.Rotation("scissors", [.. turns]),
            Track.Position("left", (0, 0, 0), (LeftDone, 0, 0), (LeftDone + FallTime, -0.8f, -ScrapDrop)),
            Track.Rotation("left", (0, 0), (LeftDone, 0), (LeftDone + FallTime, -25)),
            Track.Position("right", (0, 0, 0), (RightDone, 0, 0), (RightDone + FallTime, 0.8f, -ScrapDrop)),
            Track.Rotation("right", (0, 0), (RightDone, 0), (RightDone + FallTime, 25)),
            Track.Active("shadow", (0, true), (LeftDone, false)),
            Track.Active("middle", (0, true), (ClothGone, false)),
            Track.Active("chalk", (0, true), (ClothGone, false)),
        };
        var snip = new List<(float, float)>();
        // Keys run from k = 0 to 41, the last at 6.45, alternating closed and 14 degrees. The
        // lower blade takes the negated angles, so the two open apart.
        for (int k = 0; CutStart + k * SnipEvery <= RightDone; k++)
            snip.Add((CutStart + k * SnipEvery, k % 2 == 0 ? 0f : SnipDegrees));
        motion.Add(Track.Rotation("scissors/top", [.. snip]));
        motion.Add(Track.Rotation("scissors/bottom", [.. snip.Select(s => (s.Item1, -s.Item2))]));
        return motion;
    }

    /// <summary>
    /// Keys that carry the scissors along a cut at an even speed between two times, pointing
    /// the way they go; they turn quickly at each corner.
    /// </summary>
    private static void Follow(
        Vector2[] cut,
        float from,
        float to,
        List<(float, float, float)> positions,
        List<(float, float)> turns
    )
    {
        // The path needs some length, because each stretch's time is its share of this total.
        float total = 0f;
        for (int i = 1; i < cut.Length; i++)
            total += Vector2.Distance(cut[i - 1], cut[i]);
        float t = from;
        positions.Add((t, cut[0].X, cut[0].Y));
        for (int i = 1; i < cut.Length; i++)
        {
            var d = cut[i] - cut[i - 1];
            // For example, after a heading of -170 a raw 170 becomes -190, a turn of 20 degrees
            // instead of 340.
            float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            // The short way round from the last heading.
            if (turns.Count > 0)
                angle += 360f * MathF.Round((turns[^1].Item2 - angle) / 360f);
            float span = (to - from) * d.Length() / total;
            // The turn fills the last 0.08 seconds before a corner, or a third of a shorter
            // stretch, so the holding key never falls before the stretch's start.
            float turn = MathF.Min(0.08f, span / 3f);
            turns.Add((t, angle));
            t += span;
            turns.Add((t - turn, angle));
            positions.Add((t, cut[i].X, cut[i].Y));
        }
    }

    private static Motion IronAway => new(Rest, 0.1f) { Track.Scale("iron", (0, 0f)) };

    /// <summary>The iron comes down, zigzags from the shoulders to the hem in its steam, and lifts away.</summary>
    private static Motion Iron
    {
        get
        {
            // The creases fade over CreaseFadeOut, a separate constant that is also 3 seconds;
            // change them together.
            const float length = 3f,
                puffEvery = 0.75f;
            var motion = new Motion("ironing", length)
            {
                Track.Scale("iron", (0, 0f), (0.25f, 0.9f), (2.7f, 0.9f), (length, 0f)),
                Track.Position(
                    "iron",
                    (0, -0.6f, 1.3f),
                    (0.5f, 0.7f, 1.1f),
                    (1f, -0.8f, 0f),
                    (1.5f, 0.8f, -0.3f),
                    (2f, -1f, -1.4f),
                    (2.5f, 1f, -1.7f),
                    (length, 0f, -1.2f)
                ),
                Track.Rotation(
                    "iron",
                    (0, 6),
                    (0.5f, -6),
                    (1f, 6),
                    (1.5f, -6),
                    (2f, 6),
                    (2.5f, -6),
                    (length, 0)
                ),
            };
            for (int p = 0; p < 3; p++)
            {
                var scale = new List<(float, float)>();
                var rise = new List<(float, float, float)>();
                var fade = new List<(float, Color)>();
                float x = -0.4f + 0.4f * p;
                // Only puffs that finish within the motion are made: steam0 gets four, from 0 to
                // 2.25, and the other two get three each.
                for (float start = p * 0.25f; start + puffEvery <= length; start += puffEvery)
                {
                    scale.Add((start, 0.5f));
                    // Ending 0.01 early keeps this key apart from the next puff's first. The jump
                    // back happens while the puff's alpha is 0.
                    scale.Add((start + puffEvery - 0.01f, 1.1f));
                    rise.Add((start, x, 0.5f));
                    rise.Add((start + puffEvery - 0.01f, x * 1.4f, 1.3f));
                    fade.Add((start, new Color(1, 1, 1, 0)));
                    fade.Add((start + puffEvery * 0.3f, new Color(1, 1, 1, 0.9f)));
                    fade.Add((start + puffEvery - 0.01f, new Color(1, 1, 1, 0)));
                }
                motion.Add(Track.Scale($"iron/steam{p}", [.. scale]));
                motion.Add(Track.Position($"iron/steam{p}", [.. rise]));
                motion.Add(Track.Color($"iron/steam{p}", [.. fade]));
            }
            return motion;
        }
    }
}

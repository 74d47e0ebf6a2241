namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>
/// The way a found star flies to its lantern: round the level's belts and big things rather than
/// across them. It runs along the star's own height (the way the rocket just flew), climbs
/// where nothing of the level stands in the way, and comes in to the lantern along the lanterns'
/// height, which the mazes keep clear; where the star's own height is blocked it first drops or
/// rises to a clear lane, round a belt's end. Where no such way is clear it flies straight.
/// </summary>
public static class StarFlight
{
    /// <summary>How far from what stops the rocket the star keeps: the room its drawing takes, with the belts' tumbling rocks.</summary>
    public const float Clearance = 0.75f;

    /// <summary>How far apart the climbs tried are, across the screen.</summary>
    private const float Step = 0.2f;

    /// <summary>
    /// The points a star flies through from <paramref name="from"/> to <paramref name="to"/>, the
    /// end included, the start left out; its legs stay inside the box from <paramref name="low"/>
    /// to <paramref name="high"/>.
    /// </summary>
    public static Vector3[] Through(
        Vector3 from,
        Vector3 to,
        IReadOnlyList<(Vector2 At, float Radius)> things,
        Vector2 low,
        Vector2 high
    )
    {
        Vector2 a = new(from.X, from.Y),
            b = new(to.X, to.Y);
        // What the star starts or ends beside cannot be kept clear of, so it is left out.
        things = [.. things.Where(t => Apart(t, a) && Apart(t, b))];
        if (Clear(a, b, things))
            return [to];
        var lanes = Steps(low.Y, high.Y).Prepend(a.Y).Where(y => Clear(a, new(a.X, y), things)).ToList();
        var climbs = Steps(low.X, high.X).Where(x => Clear(new(x, b.Y), b, things)).ToList();
        (float Lane, float Climb)? best = null;
        float shortest = float.MaxValue;
        foreach (float lane in lanes)
        foreach (float climb in climbs)
        {
            Vector2 turn = new(climb, lane),
                head = new(climb, b.Y);
            float length =
                MathF.Abs(lane - a.Y)
                + MathF.Abs(climb - a.X)
                + MathF.Abs(b.Y - lane)
                + MathF.Abs(b.X - climb);
            if (length >= shortest || !Clear(new(a.X, lane), turn, things) || !Clear(turn, head, things))
                continue;
            (best, shortest) = ((lane, climb), length);
        }
        if (best is not var (y, x))
            return [to];
        return
        [
            .. y == a.Y ? Array.Empty<Vector3>() : [new(a.X, y, from.Z)],
            new(x, y, from.Z),
            new(x, to.Y, from.Z),
            to,
        ];
    }

    /// <summary>Points a step apart from one to the other.</summary>
    private static IEnumerable<float> Steps(float from, float to)
    {
        for (float v = from; v <= to; v += Step)
            yield return v;
    }

    /// <summary>Whether a point is clear of a thing by the room the star keeps.</summary>
    public static bool Apart((Vector2 At, float Radius) thing, Vector2 point) =>
        Vector2.Distance(thing.At, point) > thing.Radius + Clearance;

    private static bool Clear(Vector2 p, Vector2 q, IReadOnlyList<(Vector2 At, float Radius)> things) =>
        things.All(t => Distance(t.At, p, q) > t.Radius + Clearance);

    /// <summary>The distance from a point to the segment from <paramref name="p"/> to <paramref name="q"/>.</summary>
    public static float Distance(Vector2 point, Vector2 p, Vector2 q)
    {
        var d = q - p;
        float length = d.LengthSquared();
        float k = length > 0 ? Math.Clamp(Vector2.Dot(point - p, d) / length, 0f, 1f) : 0f;
        return Vector2.Distance(point, p + d * k);
    }

    /// <summary>What a star keeps clear of in a level: everything with a solid circle, the rocket aside.</summary>
    public static List<(Vector2 At, float Radius)> Things(Node level) =>
        [
            .. level
                .Children.Where(c => c.Name != "player" && c.ActiveSelf)
                .Select(c => c.Get<CircleCollider>())
                .Where(c => c is { isTrigger: false })
                .Select(c => (c!.Node.Position2D, c.radius)),
        ];
}

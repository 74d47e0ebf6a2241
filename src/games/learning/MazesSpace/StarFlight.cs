namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>
/// The way a found star flies to its lantern: round the level's belts and big things rather than
/// across them. It runs along the star's own height (the way the rocket just flew), climbs
/// where nothing of the level stands in the way, and comes in to the lantern along the lanterns'
/// height, which the mazes keep clear; where no such climb is clear it flies straight.
/// </summary>
public static class StarFlight
{
    /// <summary>How far from what stops the rocket the star keeps: the room its drawing takes, with the belts' tumbling rocks.</summary>
    public const float Clearance = 0.75f;

    /// <summary>How far apart the climbs tried are, across the screen.</summary>
    private const float Step = 0.2f;

    /// <summary>The points a star flies through from <paramref name="from"/> to <paramref name="to"/>, the end included, the start left out.</summary>
    public static Vector3[] Through(
        Vector3 from,
        Vector3 to,
        IReadOnlyList<(Vector2 At, float Radius)> things,
        float halfWidth
    )
    {
        Vector2 a = new(from.X, from.Y),
            b = new(to.X, to.Y);
        if (Clear(a, b, things))
            return [to];
        float? best = null;
        for (float x = -halfWidth; x <= halfWidth; x += Step)
        {
            Vector2 foot = new(x, a.Y),
                head = new(x, b.Y);
            if (!Clear(a, foot, things) || !Clear(foot, head, things) || !Clear(head, b, things))
                continue;
            if (best is not { } c || Length(x, a, b) < Length(c, a, b))
                best = x;
        }
        if (best is not { } climb)
            return [to];
        return [new(climb, from.Y, from.Z), new(climb, to.Y, from.Z), to];
    }

    private static float Length(float x, Vector2 a, Vector2 b) => MathF.Abs(x - a.X) + MathF.Abs(x - b.X);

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

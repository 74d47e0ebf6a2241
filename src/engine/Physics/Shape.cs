using System.Numerics;

namespace Wobbletown.Engine;

internal enum ShapeKind
{
    Circle,

    /// <summary>A closed outline; may be concave.</summary>
    Polygon,

    /// <summary>An open line of segments.</summary>
    Chain,
}

/// <summary>
/// A collider's outline in world space. The points live in a buffer that the collider owns
/// and refills only when its pose or its size changes, so queries allocate nothing.
/// </summary>
internal struct Shape
{
    public ShapeKind kind;
    public Vector2[] points;
    public int count;
    public Vector2 center;
    public float radius;
    public Bounds bounds;

    public static Shape Circle(Vector2 center, float radius) =>
        new()
        {
            kind = ShapeKind.Circle,
            points = [],
            center = center,
            radius = radius,
            bounds = new Bounds(center - new Vector2(radius), center + new Vector2(radius)),
        };

    /// <summary>An outline through the first <paramref name="count"/> points of a buffer.</summary>
    public static Shape Outline(ShapeKind kind, Vector2[] points, int count)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (int i = 0; i < count; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
        }
        if (count == 0)
            min = max = Vector2.Zero;
        return new Shape
        {
            kind = kind,
            points = points,
            count = count,
            center = (min + max) * 0.5f,
            bounds = new Bounds(min, max),
        };
    }

    /// <summary>A line made solid to <paramref name="r"/> on each side, its box grown to match.</summary>
    public readonly Shape Thickened(float r)
    {
        var grown = this;
        grown.radius = r;
        grown.bounds = new Bounds(bounds.Min - new Vector2(r), bounds.Max + new Vector2(r));
        return grown;
    }

    /// <summary>A line with a thickness; circles keep their radius for themselves.</summary>
    private readonly float Rounding => kind == ShapeKind.Chain ? radius : 0;

    private readonly int SegmentCount => kind == ShapeKind.Polygon ? count : Math.Max(0, count - 1);

    private readonly (Vector2 a, Vector2 b) Segment(int i) => (points[i], points[(i + 1) % count]);

    public readonly bool Contains(Vector2 p)
    {
        switch (kind)
        {
            case ShapeKind.Circle:
                return Vector2.DistanceSquared(p, center) <= radius * radius;
            case ShapeKind.Polygon:
                if (!bounds.Contains(p))
                    return false;
                bool inside = false;
                for (int i = 0, j = count - 1; i < count; j = i++)
                {
                    var a = points[i];
                    var b = points[j];
                    if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                        inside = !inside;
                }
                return inside || DistanceToOutline(p) <= Geometry.Touch;
            default:
                return DistanceToOutline(p) <= Rounding + Geometry.Touch;
        }
    }

    /// <summary>0 inside, else how far the point is from the shape.</summary>
    public readonly float Distance(Vector2 p)
    {
        if (kind == ShapeKind.Circle)
            return MathF.Max(0, Vector2.Distance(p, center) - radius);
        if (kind == ShapeKind.Polygon && Contains(p))
            return 0;
        return MathF.Max(0, DistanceToOutline(p) - Rounding);
    }

    private readonly float DistanceToOutline(Vector2 p)
    {
        if (count == 1)
            return Vector2.Distance(p, points[0]);
        float best = float.MaxValue;
        for (int i = 0; i < SegmentCount; i++)
        {
            var (a, b) = Segment(i);
            best = MathF.Min(best, Geometry.DistanceToSegment(p, a, b));
        }
        return best;
    }

    public readonly bool Overlaps(in Shape o)
    {
        if (!bounds.Intersects(o.bounds))
            return false;
        if (kind == ShapeKind.Circle && o.kind == ShapeKind.Circle)
            return Vector2.DistanceSquared(center, o.center) <= (radius + o.radius) * (radius + o.radius);
        if (kind == ShapeKind.Circle)
            return o.Distance(center) <= radius;
        if (o.kind == ShapeKind.Circle)
            return Distance(o.center) <= o.radius;
        float reach = Rounding + o.Rounding;
        for (int i = 0; i < SegmentCount; i++)
        {
            var (a, b) = Segment(i);
            for (int j = 0; j < o.SegmentCount; j++)
            {
                var (c, d) = o.Segment(j);
                if (Geometry.SegmentsCross(a, b, c, d))
                    return true;
                if (reach > 0 && Geometry.SegmentDistance(a, b, c, d) <= reach)
                    return true;
            }
        }
        // No edges cross: either one lies wholly inside the other, or they are apart.
        return (count > 0 && o.kind == ShapeKind.Polygon && o.Contains(points[0]))
            || (o.count > 0 && kind == ShapeKind.Polygon && Contains(o.points[0]));
    }

    /// <summary>Where a ray first meets the shape, as a distance along it; a start inside hits at 0.</summary>
    public readonly bool Raycast(Vector2 origin, Vector2 dir, float maxDistance, out float distance)
    {
        distance = float.MaxValue;
        if (kind == ShapeKind.Circle)
        {
            var m = origin - center;
            float b = Vector2.Dot(m, dir);
            float c = m.LengthSquared() - radius * radius;
            if (c <= 0)
            {
                distance = 0;
                return true;
            }
            float disc = b * b - c;
            if (b > 0 || disc < 0)
                return false;
            distance = -b - MathF.Sqrt(disc);
            return distance <= maxDistance;
        }
        if (kind == ShapeKind.Polygon && Contains(origin) || Rounding > 0 && Contains(origin))
        {
            distance = 0;
            return true;
        }
        // A ray from outside meets a thick line where it meets the line itself: near enough for
        // the taps and drops that cast rays, which never aim along a road's side.
        for (int i = 0; i < SegmentCount; i++)
        {
            var (a, b) = Segment(i);
            if (Geometry.RayHitsSegment(origin, dir, a, b, out float d))
                distance = MathF.Min(distance, d);
        }
        return distance <= maxDistance;
    }
}

internal static class Geometry
{
    /// <summary>How near a point must come to a line to touch it, in world units.</summary>
    public const float Touch = 1e-4f;

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float len = ab.LengthSquared();
        float t = len == 0 ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / len, 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>How near two segments come, for segments that do not cross.</summary>
    public static float SegmentDistance(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        MathF.Min(
            MathF.Min(DistanceToSegment(a, c, d), DistanceToSegment(b, c, d)),
            MathF.Min(DistanceToSegment(c, a, b), DistanceToSegment(d, a, b))
        );

    public static bool SegmentsCross(Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        SegmentHit(a, b, c, d, out _)
        || DistanceToSegment(a, c, d) <= Touch
        || DistanceToSegment(b, c, d) <= Touch
        || DistanceToSegment(c, a, b) <= Touch;

    /// <summary>Whether segment a-b crosses c-d, and at what fraction of a-b.</summary>
    public static bool SegmentHit(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out float t) =>
        RayHitsSegment(a, b - a, c, d, out t) && t <= 1;

    /// <summary>How far along a ray it meets segment a-b, in lengths of <paramref name="dir"/>.</summary>
    public static bool RayHitsSegment(Vector2 origin, Vector2 dir, Vector2 a, Vector2 b, out float distance)
    {
        var s = b - a;
        float denom = Cross(dir, s);
        distance = 0;
        if (MathF.Abs(denom) < 1e-12f)
            return false;
        distance = Cross(a - origin, s) / denom;
        float u = Cross(a - origin, dir) / denom;
        return distance >= 0 && u is >= 0 and <= 1;
    }

    /// <summary>Drops corners of a closed outline that lie within <paramref name="tolerance"/> of the line past them.</summary>
    public static Vector2[] Simplify(Vector2[] outline, float tolerance)
    {
        var pts = new List<Vector2>(outline);
        for (bool changed = true; changed && pts.Count > 3; )
        {
            changed = false;
            for (int i = 0; i < pts.Count && pts.Count > 3; i++)
            {
                var prev = pts[(i + pts.Count - 1) % pts.Count];
                var next = pts[(i + 1) % pts.Count];
                if (DistanceToSegment(pts[i], prev, next) < tolerance)
                {
                    pts.RemoveAt(i);
                    changed = true;
                    i--;
                }
            }
        }
        return [.. pts];
    }

    /// <summary>The convex hull, counter-clockwise, of a set of points (monotone chain).</summary>
    public static Vector2[] ConvexHull(List<Vector2> points)
    {
        points.Sort((p, q) => p.X != q.X ? p.X.CompareTo(q.X) : p.Y.CompareTo(q.Y));
        if (points.Count < 3)
            return [.. points];
        var hull = new Vector2[points.Count * 2];
        int k = 0;
        for (int i = 0; i < points.Count; i++)
        {
            while (k >= 2 && Cross(hull[k - 1] - hull[k - 2], points[i] - hull[k - 2]) <= 0)
                k--;
            hull[k++] = points[i];
        }
        for (int i = points.Count - 2, lower = k + 1; i >= 0; i--)
        {
            while (k >= lower && Cross(hull[k - 1] - hull[k - 2], points[i] - hull[k - 2]) <= 0)
                k--;
            hull[k++] = points[i];
        }
        return hull[..(k - 1)];
    }

    public static float SignedArea(ReadOnlySpan<Vector2> pts)
    {
        float a = 0;
        for (int i = 0; i < pts.Length; i++)
            a += Cross(pts[i], pts[(i + 1) % pts.Length]);
        return a * 0.5f;
    }
}

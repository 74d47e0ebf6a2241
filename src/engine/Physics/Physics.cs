using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RaycastHit(Collider? collider, Vector2 point, float distance)
{
    /// <summary>The node of the collider hit.</summary>
    public Node? node => collider?.NodeOrNull;

    public static implicit operator bool(RaycastHit hit) => hit.collider is not null;
}

/// <summary>
/// Questions about the shapes in the scene, answered from the tree as it stands: a move or a
/// switch made earlier in the same call is seen. Every query finds triggers and the caller's
/// own collider. Results come nearest first, then as a press would pick them: nearest z,
/// then topmost in drawing order.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    private const float LongestRay = 1e6f;

    private static PhysicsSystem System => Runtime.Current.physics;

    /// <summary>The pull on dynamic bodies, in units a second squared.</summary>
    public static Vector2 gravity
    {
        get => System.gravity;
        set => System.gravity = value;
    }

    /// <summary>Whether shapes on these two layers contact at all (triggers too). Queries ignore it.</summary>
    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) =>
        System.SetLayerCollision(layerA, layerB, !ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) =>
        !System.LayersCollide(layerA, layerB);

    /// <summary>The front-most collider at a world point, or null.</summary>
    public static Collider? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        System.First(Probe.Point(point), layerMask);

    public static Collider[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) =>
        System.All(Probe.Point(point), layerMask);

    /// <summary>
    /// Every collider at a world point, in the order of <see cref="OverlapPointAll(Vector2, int)"/>,
    /// into a list the caller keeps, so a query made every frame allocates nothing. Answers the count.
    /// </summary>
    public static int OverlapPointAll(
        Vector2 point,
        List<Collider> results,
        int layerMask = DefaultRaycastLayers
    )
    {
        System.All(Probe.Point(point), layerMask, results);
        return results.Count;
    }

    /// <summary>The best collider meeting a box turned by <paramref name="angle"/> degrees.</summary>
    public static Collider? OverlapBox(
        Vector2 center,
        Vector2 size,
        float angle = 0,
        int layerMask = DefaultRaycastLayers
    ) => System.First(Probe.Box(center, size, angle), layerMask);

    public static Collider[] OverlapBoxAll(
        Vector2 center,
        Vector2 size,
        float angle = 0,
        int layerMask = DefaultRaycastLayers
    ) => System.All(Probe.Box(center, size, angle), layerMask);

    public static Collider? OverlapCircle(
        Vector2 center,
        float radius,
        int layerMask = DefaultRaycastLayers
    ) => System.First(Probe.Circle(center, radius), layerMask);

    public static Collider[] OverlapCircleAll(
        Vector2 center,
        float radius,
        int layerMask = DefaultRaycastLayers
    ) => System.All(Probe.Circle(center, radius), layerMask);

    /// <summary>The first collider along a ray; a shape that holds the origin is hit at distance 0.</summary>
    public static RaycastHit Raycast(
        Vector2 origin,
        Vector2 direction,
        float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers
    )
    {
        var hits = System.Ray(origin, direction, Math.Min(distance, LongestRay), layerMask);
        return hits.Count > 0 ? hits[0] : default;
    }

    public static RaycastHit[] RaycastAll(
        Vector2 origin,
        Vector2 direction,
        float distance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers
    ) => [.. System.Ray(origin, direction, Math.Min(distance, LongestRay), layerMask)];
}

/// <summary>The shape a query asks about; a point is a circle of radius 0.</summary>
internal readonly struct Probe
{
    public readonly Shape shape;
    public readonly bool isPoint;

    private Probe(Shape shape, bool isPoint)
    {
        this.shape = shape;
        this.isPoint = isPoint;
    }

    public static Probe Point(Vector2 p) => new(Shape.Circle(p, 0), true);

    public static Probe Circle(Vector2 c, float r) => new(Shape.Circle(c, MathF.Abs(r)), false);

    public static Probe Box(Vector2 center, Vector2 size, float angle)
    {
        var h = size * 0.5f;
        var m = Matrix3x2.CreateRotation(angle * (MathF.PI / 180f)) * Matrix3x2.CreateTranslation(center);
        Vector2[] pts =
        [
            Vector2.Transform(new(-h.X, -h.Y), m),
            Vector2.Transform(new(h.X, -h.Y), m),
            Vector2.Transform(new(h.X, h.Y), m),
            Vector2.Transform(new(-h.X, h.Y), m),
        ];
        return new(Shape.Outline(ShapeKind.Polygon, pts, 4), false);
    }

    public bool Meets(Collider c) =>
        isPoint ? c.WorldShape.Contains(shape.center) : c.WorldShape.Overlaps(in shape);

    /// <summary>How far the collider is from the probe's centre, for ordering.</summary>
    public float DistanceTo(Collider c) => isPoint ? 0 : c.WorldShape.Distance(shape.center);
}

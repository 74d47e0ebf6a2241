using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// A rectangle. Made without a size, it takes the size and centre of the sprite its node
/// shows, and follows that sprite when it is swapped, until a size is set;
/// <see cref="FitToSprite"/> takes the current sprite's once.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector2 extent = Vector2.One;
    private bool sized;
    private Sprite? fitted;
    private readonly Vector2[] corners = new Vector2[4];

    public BoxCollider() { }

    public BoxCollider(float width, float height)
        : this(new Vector2(width, height)) { }

    public BoxCollider(Vector2 size) => this.size = size;

    /// <summary>Width and height in the node's local units.</summary>
    public Vector2 size
    {
        get
        {
            BeforeShape();
            return extent;
        }
        set
        {
            extent = value;
            sized = true;
            ShapeChanged();
        }
    }

    /// <summary>Takes the size and centre of the sprite shown on this node now; false if there is none.</summary>
    public bool FitToSprite()
    {
        if (NodeSprite() is not { } sprite)
            return false;
        var (min, max) = sprite.LocalRect;
        size = max - min;
        offset = (min + max) * 0.5f;
        return true;
    }

    private protected override Shape Build(Matrix3x2 toWorld)
    {
        var h = extent * 0.5f;
        corners[0] = new Vector2(-h.X, -h.Y);
        corners[1] = new Vector2(h.X, -h.Y);
        corners[2] = new Vector2(h.X, h.Y);
        corners[3] = new Vector2(-h.X, h.Y);
        return Outline(ShapeKind.Polygon, corners, toWorld);
    }

    /// <summary>Until a size is given, the box follows whatever sprite its node shows now.</summary>
    private protected override void BeforeShape()
    {
        if (sized || NodeOrNull is null || ReferenceEquals(NodeSprite(), fitted))
            return;
        fitted = NodeSprite();
        if (fitted is null)
            return;
        var (min, max) = fitted.LocalRect;
        extent = max - min;
        offset = (min + max) * 0.5f;
    }
}

/// <summary>A circle; under an uneven scale its radius follows the larger axis.</summary>
public sealed class CircleCollider : Collider
{
    private float r = 0.5f;

    public CircleCollider() { }

    public CircleCollider(float radius) => r = radius;

    public float radius
    {
        get => r;
        set
        {
            r = value;
            ShapeChanged();
        }
    }

    private protected override Shape Build(Matrix3x2 toWorld)
    {
        var center = Vector2.Transform(offset, toWorld);
        float sx = new Vector2(toWorld.M11, toWorld.M12).Length();
        float sy = new Vector2(toWorld.M21, toWorld.M22).Length();
        return Shape.Circle(center, r * MathF.Max(sx, sy));
    }
}

/// <summary>
/// A closed outline, which may be concave. Made without points, it fits itself to the opaque
/// part of the sprite its node shows, as a convex hull.
/// </summary>
public sealed class PolygonCollider : Collider
{
    private Vector2[] local = [];
    private bool given;

    public PolygonCollider() { }

    public PolygonCollider(params Vector2[] points) => this.points = points;

    /// <summary>The corners in the node's local units, in order around the outline.</summary>
    public Vector2[] points
    {
        get => (Vector2[])local.Clone();
        set
        {
            local = TakePoints(value);
            given = true;
        }
    }

    /// <summary>Fits the outline to the sprite's pixels above <paramref name="alphaCutoff"/>; false if there is no sprite.</summary>
    public bool FitToSprite(float alphaCutoff = 0.1f)
    {
        if (NodeSprite() is not { } sprite)
            return false;
        points = SpriteOutline.Hull(sprite, alphaCutoff);
        return true;
    }

    private protected override Shape Build(Matrix3x2 toWorld) => Outline(ShapeKind.Polygon, local, toWorld);

    internal override void EngineActivated()
    {
        if (!given)
            FitToSprite();
        base.EngineActivated();
    }
}

/// <summary>
/// An open line through its points: a floor, a wall or a slope. With an
/// <see cref="edgeRadius"/> it is as thick as that on each side, with round ends and joints: a
/// drawn road that a wheel rolls on.
/// </summary>
public sealed class EdgeCollider : Collider
{
    private Vector2[] local = [new(-0.5f, 0), new(0.5f, 0)];
    private float thickness;

    public EdgeCollider() { }

    public EdgeCollider(params Vector2[] points) => this.points = points;

    public Vector2[] points
    {
        get => (Vector2[])local.Clone();
        set => local = TakePoints(value);
    }

    /// <summary>How far the solid reaches on each side of the line, in the node's local units; under a scale it follows the larger axis.</summary>
    public float edgeRadius
    {
        get => thickness;
        set
        {
            thickness = MathF.Max(0, value);
            ShapeChanged();
        }
    }

    private protected override Shape Build(Matrix3x2 toWorld)
    {
        var shape = Outline(ShapeKind.Chain, local, toWorld);
        if (thickness <= 0)
            return shape;
        float sx = new Vector2(toWorld.M11, toWorld.M12).Length();
        float sy = new Vector2(toWorld.M21, toWorld.M22).Length();
        return shape.Thickened(thickness * MathF.Max(sx, sy));
    }
}

using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// A shape that presses, queries and contacts find. Its world outline is worked out from the
/// tree when asked, so a move, a resize or a switch made earlier in the same call is seen at
/// once; it follows scaled, turned and animated parents.
/// </summary>
public abstract class Collider : Component
{
    private bool on = true;
    private bool trigger;
    private Vector2 shift;
    private float grip = 0.2f;
    private int shapeVersion;
    private int cachedPose = -1;
    private int cachedShape = -1;
    private Shape shape;
    internal Vector2[] buffer = new Vector2[4];
    internal bool registered;
    internal long order;
    internal BodyLink? link;

    /// <summary>Found by presses, queries and contacts; apart from the node's own active state.</summary>
    public bool enabled
    {
        get => on;
        set
        {
            if (on == value)
                return;
            on = value;
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps and pushes nothing.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value)
                return;
            trigger = value;
            ShapeChanged();
            if (registered)
                Runtime.Current.physics.MarkRelink();
        }
    }

    /// <summary>The shape's centre relative to the node, in its local units.</summary>
    public Vector2 offset
    {
        get => shift;
        set
        {
            shift = value;
            ShapeChanged();
        }
    }

    /// <summary>
    /// How much the shape grips what it rubs on, 0 for ice; two shapes grip by the geometric mean
    /// of theirs. A wheel that must climb a slope needs, with the road, more grip than the
    /// slope's steepness (its rise over its run).
    /// </summary>
    public float friction
    {
        get => grip;
        set
        {
            grip = MathF.Max(0, value);
            ShapeChanged();
        }
    }

    /// <summary>The node's layer, which filters contacts and queries.</summary>
    public int layer => Node.Layer;

    /// <summary>The rigid body on this node or the nearest above it that carries this shape.</summary>
    public Rigidbody? attachedRigidbody => NodeOrNull?.GetInParent<Rigidbody>();

    /// <summary>The world box around the shape.</summary>
    public Bounds bounds => WorldShape.bounds;

    /// <summary>Enabled, on an active node and not destroyed.</summary>
    public bool IsLive => on && !destroyed && NodeOrNull is { activeInHierarchy: true };

    /// <summary>Whether a world point lies on or inside the shape; false while the collider is off.</summary>
    public bool OverlapPoint(Vector2 world) => IsLive && WorldShape.Contains(world);

    /// <summary>Whether this shape and another overlap now; false if either is off.</summary>
    public bool IsTouching(Collider other) =>
        IsLive && other.IsLive && WorldShape.Overlaps(in other.WorldShape);

    /// <summary>How far a world point is from the shape; 0 inside.</summary>
    public float Distance(Vector2 world) => WorldShape.Distance(world);

    internal ref readonly Shape WorldShape
    {
        get
        {
            BeforeShape();
            var node = Node;
            if (cachedPose != node.poseVersion || cachedShape != shapeVersion)
            {
                shape = Build(node.LocalToWorld);
                cachedPose = node.poseVersion;
                cachedShape = shapeVersion;
            }
            return ref shape;
        }
    }

    /// <summary>A last look at what the shape depends on besides its own fields, before it is read.</summary>
    private protected virtual void BeforeShape() { }

    /// <summary>The outline in world space, through the node's local-to-world matrix.</summary>
    private protected abstract Shape Build(Matrix3x2 toWorld);

    /// <summary>Fills the buffer with local points moved to the world, growing it if needed.</summary>
    private protected Shape Outline(ShapeKind kind, ReadOnlySpan<Vector2> local, Matrix3x2 toWorld)
    {
        if (buffer.Length < local.Length)
            buffer = new Vector2[local.Length];
        for (int i = 0; i < local.Length; i++)
            buffer[i] = Vector2.Transform(local[i] + shift, toWorld);
        return Shape.Outline(kind, buffer, local.Length);
    }

    /// <summary>Size, points, offset or switch changed: the outline and any body fixtures are redone.</summary>
    private protected void ShapeChanged()
    {
        shapeVersion++;
        link?.MarkDirty();
    }

    /// <summary>A private copy of points given for the outline, which is redone.</summary>
    private protected Vector2[] TakePoints(Vector2[] points)
    {
        ShapeChanged();
        return (Vector2[])points.Clone();
    }

    internal int ShapeVersion => shapeVersion;

    /// <summary>The sprite shown on this node, if any, for fitting.</summary>
    private protected Sprite? NodeSprite()
    {
        foreach (var c in Node.components)
            if (c is ISpriteShown { sprite: { } s } && !c.destroyed)
                return s;
        return null;
    }

    internal override void EngineActivated() => Runtime.Current.physics.Track(this, ref registered, true);

    internal override void EngineDeactivated() => Runtime.Current.physics.Track(this, ref registered, false);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        registered = false;
        link = null;
        cachedPose = -1;
    }
}

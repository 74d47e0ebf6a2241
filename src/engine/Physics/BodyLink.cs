using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Wobbletown.Engine;

/// <summary>
/// Ties a node to its body in the simulation: a rigid body's node with every collider it
/// carries, or a collider without a body, which stands still as a static body. Shapes are
/// baked into fixtures in the body's frame (scale included) and rebaked when a collider
/// changes size or moves against the body.
/// </summary>
internal sealed class BodyLink
{
    private const float Same = 1e-4f;
    private const float Rad = MathF.PI / 180f;

    public readonly Node node;
    public readonly Rigidbody? rigidbody;
    public readonly List<Collider> colliders = [];
    private readonly List<Matrix3x2> baked = [];
    private readonly List<int> bakedVersions = [];
    private readonly AetherWorld world;
    public Body? body;
    private bool dirty = true;
    private int syncedPose = -1;

    // The node's world pose before and after the last step, which drawing eases between.
    private Vector2 stepFrom,
        stepTo;
    private float turnFrom,
        turnTo;
    private int steppedPose = -1;

    /// <summary>The last step moved the node; drawing eases it from where it stood before.</summary>
    public bool StepMoved { get; private set; }

    public BodyLink(AetherWorld world, Node node, Rigidbody? rigidbody)
    {
        this.world = world;
        this.node = node;
        this.rigidbody = rigidbody;
    }

    public RigidbodyType Type => rigidbody?.bodyType ?? RigidbodyType.Static;

    public void MarkDirty() => dirty = true;

    /// <summary>Type, mass or the freezing of its turn changed.</summary>
    public void Refresh()
    {
        dirty = true;
        if (body is not null)
            body.BodyType = ToAether(Type);
    }

    /// <summary>The body's velocity; without a body in the simulation (its node hidden), the one it keeps for its return.</summary>
    public Vector2 Velocity =>
        body is not null ? From(body.LinearVelocity) : rigidbody?.heldVelocity ?? Vector2.Zero;

    public float AngularVelocity =>
        body is not null ? body.AngularVelocity / Rad : rigidbody?.heldAngularVelocity ?? 0;

    public void SetVelocity(Vector2 v)
    {
        if (body is null)
            return;
        body.LinearVelocity = To(v);
        body.Awake = true;
    }

    public void SetAngularVelocity(float degrees)
    {
        if (body is null)
            return;
        body.AngularVelocity = degrees * Rad;
        body.Awake = true;
    }

    /// <summary>Before a step: follow writes to the tree, rebake changed shapes, apply gravity and forces.</summary>
    public void SyncFromTree(Vector2 gravity)
    {
        if (body is null)
        {
            body = world.CreateBody(To(node.Position2D), node.Rotation * Rad, ToAether(Type));
            body.Tag = this;
            body.IgnoreGravity = true;
            if (rigidbody is not null)
            {
                body.LinearVelocity = To(rigidbody.heldVelocity);
                body.AngularVelocity = rigidbody.heldAngularVelocity * Rad;
            }
            syncedPose = node.poseVersion;
            dirty = true;
        }
        else if (syncedPose != node.poseVersion)
        {
            body.SetTransform(To(node.Position2D), node.Rotation * Rad);
            body.Awake = true;
            syncedPose = node.poseVersion;
        }
        if (dirty || ShapesMoved())
            Bake();
        if (rigidbody is not { bodyType: RigidbodyType.Dynamic } rb)
            return;
        // A push wakes a body; a sleeping body stays asleep under gravity alone, as it would in a
        // world with gravity of its own.
        var pushed = rb.pendingForce;
        rb.pendingForce = Vector2.Zero;
        if (pushed != Vector2.Zero)
            body.Awake = true;
        if (!body.Awake)
            return;
        body.LinearDamping = rb.drag;
        body.AngularDamping = rb.angularDrag;
        var force = gravity * rb.gravityScale * rb.mass + pushed;
        if (force != Vector2.Zero)
            body.ApplyForce(To(force));
    }

    /// <summary>After a step: write a moving body's pose back to its node.</summary>
    public void SyncToTree()
    {
        if (body is null || rigidbody is null || Type == RigidbodyType.Static || !body.Awake)
            return;
        var p = From(body.Position);
        // Only a real move is written, so a body at rest leaves its node (and what caches its pose) alone.
        if (Vector2.DistanceSquared(p, node.Position2D) > 1e-12f)
            node.Position = new Vector3(p, node.Position.Z);
        float turn = body.Rotation / Rad;
        if (!rigidbody.freezeRotation && MathF.Abs(turn - node.Rotation) > 1e-5f)
            node.Rotation = turn;
        syncedPose = node.poseVersion;
        rigidbody.heldVelocity = Velocity;
        rigidbody.heldAngularVelocity = AngularVelocity;
    }

    /// <summary>Before a step, once the writes to the tree are taken: where a body's node stands.</summary>
    public void NoteStepStart()
    {
        if (rigidbody is null)
            return;
        stepFrom = node.Position2D;
        turnFrom = node.Rotation;
    }

    /// <summary>After a step's result is written back: where the node stands now, and whether it moved.</summary>
    public void NoteStepEnd()
    {
        if (rigidbody is null)
            return;
        stepTo = node.Position2D;
        turnTo = node.Rotation;
        StepMoved = stepTo != stepFrom || turnTo != turnFrom;
        steppedPose = node.poseVersion;
    }

    /// <summary>
    /// Where something of this body's tree, at <paramref name="world"/> by the stepped pose, is
    /// drawn: eased back along the last step's move to <paramref name="fraction"/> of it, so a
    /// steady move shows at every drawn step though the physics steps less often. A node moved by
    /// anything else since the step is drawn where it is.
    /// </summary>
    public Matrix3x2 Eased(Matrix3x2 world, float fraction)
    {
        if (!StepMoved || steppedPose != node.poseVersion)
            return world;
        var at = Vector2.Lerp(stepFrom, stepTo, fraction);
        float turn = turnFrom + (turnTo - turnFrom) * fraction;
        return world
            * Matrix3x2.CreateTranslation(-stepTo)
            * Matrix3x2.CreateRotation((turn - turnTo) * Rad)
            * Matrix3x2.CreateTranslation(at);
    }

    public void Remove()
    {
        if (body is null)
            return;
        if (rigidbody is not null)
        {
            rigidbody.heldVelocity = Velocity;
            rigidbody.heldAngularVelocity = AngularVelocity;
        }
        world.Remove(body);
        body = null;
    }

    /// <summary>The collider's placement in the body's frame: its local-to-world without the body's own pose.</summary>
    private Matrix3x2 Relative(Collider c) =>
        c.Node.LocalToWorld
        * Matrix3x2.CreateTranslation(-node.Position2D)
        * Matrix3x2.CreateRotation(-node.Rotation * Rad);

    private bool ShapesMoved()
    {
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (bakedVersions[i] != c.ShapeVersion || !Near(baked[i], Relative(c)))
                return true;
        }
        return false;
    }

    private static bool Near(Matrix3x2 a, Matrix3x2 b) =>
        MathF.Abs(a.M11 - b.M11) < Same
        && MathF.Abs(a.M12 - b.M12) < Same
        && MathF.Abs(a.M21 - b.M21) < Same
        && MathF.Abs(a.M22 - b.M22) < Same
        && MathF.Abs(a.M31 - b.M31) < Same
        && MathF.Abs(a.M32 - b.M32) < Same;

    private void Bake()
    {
        dirty = false;
        var b = body!;
        for (int i = b.FixtureList.Count - 1; i >= 0; i--)
            b.Remove(b.FixtureList[i]);
        baked.Clear();
        bakedVersions.Clear();
        var toBody =
            Matrix3x2.CreateTranslation(-node.Position2D) * Matrix3x2.CreateRotation(-node.Rotation * Rad);
        foreach (var c in colliders)
        {
            baked.Add(Relative(c));
            bakedVersions.Add(c.ShapeVersion);
            if (c.IsLive && !c.isTrigger)
                AddFixtures(b, c, toBody);
        }
        var physics = Runtime.Current.physics;
        foreach (var f in b.FixtureList)
        {
            var c = (Collider)f.Tag;
            int layer = c.layer;
            f.Friction = c.friction;
            f.CollisionCategories = (Category)(1 << layer);
            f.CollidesWith = (Category)physics.LayerMask(layer);
        }
        b.BodyType = ToAether(Type);
        b.FixedRotation = rigidbody?.freezeRotation ?? false;
        if (rigidbody is not null && Type == RigidbodyType.Dynamic)
        {
            // The shapes give the spread of mass; the body's own mass sets how much there is.
            float inertia = b.Mass > 0 ? b.Inertia * rigidbody.mass / b.Mass : 0;
            b.Mass = rigidbody.mass;
            if (inertia > 0)
                b.Inertia = inertia;
        }
        b.Awake = true;
    }

    private static void AddFixtures(Body b, Collider c, Matrix3x2 toBody)
    {
        ref readonly var s = ref c.WorldShape;
        switch (s.kind)
        {
            case ShapeKind.Circle:
                if (s.radius > 1e-4f)
                    Tag(b.CreateCircle(s.radius, 1f, To(Vector2.Transform(s.center, toBody))), c);
                break;
            case ShapeKind.Polygon:
                var pts = new List<Vector2>(s.count);
                for (int i = 0; i < s.count; i++)
                    pts.Add(Vector2.Transform(s.points[i], toBody));
                var hull = Geometry.ConvexHull(pts);
                if (hull.Length < 3 || MathF.Abs(Geometry.SignedArea(hull)) < 1e-6f)
                    break;
                // A fixture holds at most eight corners; a larger hull is cut into a fan of triangles.
                if (hull.Length <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices)
                    Tag(b.CreatePolygon(Corners(hull), 1f), c);
                else
                    for (int i = 1; i + 1 < hull.Length; i++)
                        Tag(b.CreatePolygon(Corners([hull[0], hull[i], hull[i + 1]]), 1f), c);
                break;
            default:
                if (s.radius > 1e-4f)
                {
                    AddThickLine(b, c, s, toBody);
                    break;
                }
                for (int i = 0; i + 1 < s.count; i++)
                {
                    var a = Vector2.Transform(s.points[i], toBody);
                    var d = Vector2.Transform(s.points[i + 1], toBody);
                    if (Vector2.DistanceSquared(a, d) > 1e-8f)
                        Tag(b.CreateEdge(To(a), To(d)), c);
                }
                break;
        }
    }

    /// <summary>A line with a thickness: a box along each segment and a disc at each point, so its ends and joints are round.</summary>
    private static void AddThickLine(Body b, Collider c, in Shape s, Matrix3x2 toBody)
    {
        float r = s.radius;
        for (int i = 0; i < s.count; i++)
        {
            var a = Vector2.Transform(s.points[i], toBody);
            Tag(b.CreateCircle(r, 1f, To(a)), c);
            if (i + 1 >= s.count)
                break;
            var d = Vector2.Transform(s.points[i + 1], toBody);
            if (Vector2.DistanceSquared(a, d) <= 1e-8f)
                continue;
            var side = Vector2.Normalize(new Vector2(a.Y - d.Y, d.X - a.X)) * r;
            Tag(
                b.CreatePolygon(Corners(Geometry.ConvexHull([a - side, d - side, d + side, a + side])), 1f),
                c
            );
        }
    }

    private static void Tag(Fixture f, Collider c) => f.Tag = c;

    private static Vertices Corners(Vector2[] pts)
    {
        var v = new Vertices(pts.Length);
        foreach (var p in pts)
            v.Add(To(p));
        return v;
    }

    private static BodyType ToAether(RigidbodyType t) =>
        t switch
        {
            RigidbodyType.Dynamic => BodyType.Dynamic,
            RigidbodyType.Kinematic => BodyType.Kinematic,
            _ => BodyType.Static,
        };

    public static AVector2 To(Vector2 v) => new(v.X, v.Y);

    public static Vector2 From(AVector2 v) => new(v.X, v.Y);
}

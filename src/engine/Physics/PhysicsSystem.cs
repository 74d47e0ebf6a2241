using System.Numerics;
using nkast.Aether.Physics2D.Common;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Wobbletown.Engine;

/// <summary>
/// The colliders and bodies of the running app: physics steps of 0.02 s with their callbacks,
/// the simulation of rigid bodies, trigger and collision contacts, and the answers to queries.
/// </summary>
internal sealed class PhysicsSystem(Runtime runtime)
{
    private readonly Runtime runtime = runtime;
    private double accumulator;
    private long nextOrder;
    private readonly List<Collider> colliders = [];
    private readonly List<Rigidbody> bodies = [];
    private readonly List<BodyLink> links = [];
    private readonly List<WheelJoint> joints = [];
    private readonly int[] layerMasks = Enumerable.Repeat(-1, 32).ToArray();
    private AetherWorld? world;
    private bool relink;
    private readonly Contacts contacts = new();
    private readonly List<(Collider c, float d)> found = [];
    private readonly List<RaycastHit> hits = [];

    /// <summary>Some body moved in the last step, so its drawn pose is eased.</summary>
    private bool anyMoved;

    public Vector2 gravity = new(0, -9.81f);

    public IReadOnlyList<Collider> Colliders => colliders;

    public void Step(float dt)
    {
        accumulator += dt;
        while (accumulator >= Time.fixedDeltaTime - 1e-6)
        {
            accumulator -= Time.fixedDeltaTime;
            runtime.RunFixedUpdates();
            Simulate();
            contacts.Triggers(colliders, this);
        }
    }

    /// <summary>A collider or a body goes live (<paramref name="live"/>) or stops; twice is harmless.</summary>
    public void Track(Component c, ref bool registered, bool live)
    {
        if (registered == live)
            return;
        registered = live;
        // A joint needs no regrouping of shapes: it is made between the bodies before each step.
        relink |= c is not WheelJoint;
        switch (c)
        {
            case Collider collider when live:
                collider.order = ++nextOrder;
                colliders.Add(collider);
                break;
            case Collider collider:
                colliders.Remove(collider);
                break;
            case Rigidbody body when live:
                bodies.Add(body);
                break;
            case Rigidbody body:
                bodies.Remove(body);
                break;
            case WheelJoint joint when live:
                joints.Add(joint);
                break;
            case WheelJoint joint:
                joints.Remove(joint);
                joint.Release();
                break;
        }
    }

    /// <summary>Which body carries which collider must be worked out again before the next step.</summary>
    public void MarkRelink() => relink = true;

    public bool LayersCollide(int a, int b) => (layerMasks[a & 31] & (1 << (b & 31))) != 0;

    public int LayerMask(int layer) => layerMasks[layer & 31];

    public void SetLayerCollision(int a, int b, bool collide)
    {
        a &= 31;
        b &= 31;
        if (collide)
        {
            layerMasks[a] |= 1 << b;
            layerMasks[b] |= 1 << a;
        }
        else
        {
            layerMasks[a] &= ~(1 << b);
            layerMasks[b] &= ~(1 << a);
        }
        foreach (var l in links)
            l.MarkDirty();
    }

    private void Simulate()
    {
        if (relink || Regrouped())
            Relink();
        anyMoved = false;
        if (bodies.Count == 0 || world is null)
            return;
        foreach (var l in links)
        {
            l.SyncFromTree(gravity);
            l.NoteStepStart();
        }
        foreach (var j in joints)
            j.Sync(world);
        world.Step(Time.fixedDeltaTime);
        foreach (var l in links)
        {
            l.SyncToTree();
            l.NoteStepEnd();
            anyMoved |= l.StepMoved;
        }
        contacts.Collisions(world);
    }

    /// <summary>
    /// Where a node is drawn: where it is, unless a rigid body carries it (its own or its nearest
    /// ancestor's) that the last step moved. Then it is drawn between the last two steps' poses,
    /// as far along as game time has gone towards the next step, so that bodies move smoothly
    /// though they step every 0.02 s and the logic every sixtieth of a second. Only drawing asks
    /// this; queries and game logic see the stepped pose.
    /// </summary>
    public Matrix3x2 DrawnToWorld(Node node)
    {
        var world = node.LocalToWorld;
        if (!anyMoved)
            return world;
        for (var n = node; n is not null; n = n.parent)
            if (n.Get<Rigidbody>() is { } body)
                return body is { registered: true, link: { } link } ? link.Eased(world, StepFraction) : world;
        return world;
    }

    /// <summary>How far game time has gone from the last physics step towards the next, 0 to 1.</summary>
    private float StepFraction => Math.Clamp((float)(accumulator / Time.fixedDeltaTime), 0f, 1f);

    /// <summary>Whether a collider has been moved under another body, or out from under one, since the last link.</summary>
    private bool Regrouped()
    {
        if (bodies.Count == 0)
            return false;
        foreach (var c in colliders)
        {
            var carrier = c.attachedRigidbody?.link;
            var now = c.link?.rigidbody is null ? null : c.link;
            if (!ReferenceEquals(now, carrier))
                return true;
        }
        return false;
    }

    /// <summary>Rebuilds which body carries which collider, after anything was added or removed.</summary>
    private void Relink()
    {
        relink = false;
        foreach (var j in joints)
            j.Release();
        foreach (var l in links)
            l.Remove();
        links.Clear();
        foreach (var c in colliders)
            c.link = null;
        foreach (var b in bodies)
            b.link = null;
        if (bodies.Count == 0)
            return;
        world ??= new AetherWorld(new nkast.Aether.Physics2D.Common.Vector2(0, 0));
        // Parents first: a body's move, written back to its node, carries the nodes below it,
        // so a body nested under another (a wheel under its car) writes its own pose after.
        SortByDepth(bodies);
        foreach (var b in bodies)
        {
            b.link = new BodyLink(world, b.Node, b);
            links.Add(b.link);
        }
        foreach (var c in colliders)
        {
            if (c.attachedRigidbody is { link: { } carrier })
            {
                c.link = carrier;
                carrier.colliders.Add(c);
            }
            else if (!c.isTrigger)
            {
                c.link = new BodyLink(world, c.Node, null);
                c.link.colliders.Add(c);
                links.Add(c.link);
            }
        }
    }

    /// <summary>A stable sort, so bodies at one depth keep the order they came in and a run repeats.</summary>
    private static void SortByDepth(List<Rigidbody> list)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var b = list[i];
            int depth = Depth(b.Node);
            int j = i - 1;
            for (; j >= 0 && Depth(list[j].Node) > depth; j--)
                list[j + 1] = list[j];
            list[j + 1] = b;
        }
    }

    private static int Depth(Node node)
    {
        int depth = 0;
        for (var p = node.parent; p is not null; p = p.parent)
            depth++;
        return depth;
    }

    public Collider? First(in Probe probe, int layerMask)
    {
        Collect(probe, layerMask);
        return found.Count > 0 ? found[0].c : null;
    }

    public Collider[] All(in Probe probe, int layerMask)
    {
        Collect(probe, layerMask);
        var result = new Collider[found.Count];
        for (int i = 0; i < result.Length; i++)
            result[i] = found[i].c;
        return result;
    }

    public void All(in Probe probe, int layerMask, List<Collider> into)
    {
        Collect(probe, layerMask);
        into.Clear();
        foreach (var (c, _) in found)
            into.Add(c);
    }

    private void Collect(in Probe probe, int layerMask)
    {
        found.Clear();
        foreach (var c in colliders)
            if (c.IsLive && (layerMask & (1 << c.layer)) != 0 && probe.Meets(c))
                found.Add((c, probe.DistanceTo(c)));
        found.Sort(static (a, b) => PressOrder.Nearer(a.d, b.d) ?? PressOrder.Compare(a.c, b.c));
    }

    public List<RaycastHit> Ray(Vector2 origin, Vector2 direction, float distance, int layerMask)
    {
        hits.Clear();
        if (direction == Vector2.Zero)
        {
            // A ray that goes nowhere asks what lies at its origin, as a drop test does.
            Collect(Probe.Point(origin), layerMask);
            foreach (var (c, _) in found)
                hits.Add(new RaycastHit(c, origin, 0));
            return hits;
        }
        var dir = Vector2.Normalize(direction);
        foreach (var c in colliders)
            if (
                c.IsLive
                && (layerMask & (1 << c.layer)) != 0
                && c.WorldShape.Raycast(origin, dir, distance, out float d)
            )
                hits.Add(new RaycastHit(c, origin + dir * d, d));
        hits.Sort(
            static (a, b) =>
                a.distance != b.distance
                    ? a.distance.CompareTo(b.distance)
                    : PressOrder.Compare(a.collider!, b.collider!)
        );
        return hits;
    }

    /// <summary>
    /// The front-most live collider at a world point on the given layers whose node has a
    /// behaviour that takes presses (with <paramref name="anyCollider"/>, whatever its node
    /// has); null when there is none.
    /// </summary>
    public Collider? PressTarget(Vector2 world, int cullingMask, bool anyCollider = false)
    {
        Collider? best = null;
        foreach (var c in colliders)
        {
            if (
                !c.IsLive
                || (cullingMask & DefaultRaycastMask & (1 << c.layer)) == 0
                || !(anyCollider || TakesPresses(c.Node))
                || !c.WorldShape.Contains(world)
                // A tile scrolled out of its list's view is not there to press.
                || !RectMask.Passes(c.Node, world)
            )
                continue;
            if (best is null || PressOrder.Compare(c, best) < 0)
                best = c;
        }
        return best;
    }

    private const int DefaultRaycastMask = Physics.DefaultRaycastLayers;

    internal static bool TakesPresses(Node node)
    {
        foreach (var c in node.components)
            if (c is Behaviour { isEnabledNow: true, callbacks.pointer: true })
                return true;
        return false;
    }
}

/// <summary>The order a press picks colliders in: nearest z, then topmost in drawing order, then the later one.</summary>
internal static class PressOrder
{
    /// <summary>Negative when <paramref name="a"/> is in front of <paramref name="b"/>.</summary>
    public static int Compare(Collider a, Collider b)
    {
        float za = a.Node.Position.Z,
            zb = b.Node.Position.Z;
        if (za != zb)
            return za.CompareTo(zb);
        int drawn = DrawKey(b).CompareTo(DrawKey(a));
        return drawn != 0 ? drawn : b.order.CompareTo(a.order);
    }

    /// <summary>Orders two distances, or null when they are the same within rounding.</summary>
    public static int? Nearer(float a, float b) =>
        MathF.Abs(a - b) <= 1e-5f * MathF.Max(1, MathF.Abs(a)) ? null : a.CompareTo(b);

    private static DrawOrder DrawKey(Collider c) =>
        c.Node.GetInChildren<Renderer>() is { } r
            ? r.DrawOrderKey
            : new DrawOrder(int.MinValue, int.MinValue, 0f, int.MinValue);
}

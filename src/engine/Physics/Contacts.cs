/*
 * Compares what touches in this step with what touched in the one before, and turns the difference
 * into callbacks on behaviours. Triggers and Collisions each keep their own Touching record and
 * share the sending path: Send asks Receivers for the nodes to tell, then Call picks the method by
 * phase. Both gather pairs first, send afterwards and swap last, so each is meant to run once per
 * step. Trigger pairs get enter, stay and exit, while collision pairs get only an enter.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D.Common;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;
using Vector2 = System.Numerics.Vector2;

namespace Wobbletown.Engine;

/// <summary>A contact between two bodies as one side sees it: <see cref="collider"/> is the other's shape.</summary>
public sealed class Collision
{
    public Collider collider { get; init; } = null!;
}

/// <summary>
/// Tracks which shapes touch from one physics step to the next and sends enter, stay and exit.
/// Triggers are found by overlap from the tree, so shapes moved only by code or tweens count;
/// collisions come from the simulation. Pairs are kept in lists, so callbacks go out in the
/// same order on every run.
/// </summary>
internal sealed class Contacts
{
    /// <summary>
    /// The collider with the lower order always lands in a, so a meeting found from either side
    /// gives one key: orders 7 and 3 become (3, 7) both ways round.
    /// </summary>
    private readonly struct Pair(Collider a, Collider b) : IEquatable<Pair>
    {
        public readonly Collider a = a.order < b.order ? a : b;
        public readonly Collider b = a.order < b.order ? b : a;

        public bool Equals(Pair o) => ReferenceEquals(a, o.a) && ReferenceEquals(b, o.b);

        public override bool Equals(object? obj) => obj is Pair p && Equals(p);

        public override int GetHashCode() =>
            HashCode.Combine(RuntimeHelpers.GetHashCode(a), RuntimeHelpers.GetHashCode(b));
    }

    /// <summary>
    /// The lists fix the sending order and the sets answer membership quickly; both must hold the
    /// same pairs, so add only through Add.
    /// </summary>
    private sealed class Touching
    {
        public List<Pair> now = [],
            before = [];
        public HashSet<Pair> nowSet = [],
            beforeSet = [];

        public bool Add(Pair p)
        {
            if (!nowSet.Add(p))
                return false;
            now.Add(p);
            return true;
        }

        /// <summary>
        /// This step's pairs become the reference for the next, and the older containers are
        /// emptied for reuse.
        /// </summary>
        public void Swap()
        {
            (now, before) = (before, now);
            (nowSet, beforeSet) = (beforeSet, nowSet);
            now.Clear();
            nowSet.Clear();
        }
    }

    private readonly Touching triggers = new(),
        collisions = new();
    private readonly List<Collider> liveTriggers = [];
    private readonly List<(Pair pair, Collision forA, Collision forB)> entered = [];

    public void Triggers(List<Collider> colliders, PhysicsSystem physics)
    {
        // With no colliders left, pairs from the last step still need their exits, so both counts
        // must be zero to leave early.
        if (colliders.Count == 0 && triggers.before.Count == 0)
            return;
        liveTriggers.Clear();
        foreach (var c in colliders)
            if (c.isTrigger && c.IsLive)
                liveTriggers.Add(c);
        foreach (var t in liveTriggers)
        {
            foreach (var c in colliders)
            {
                // Two triggers would meet twice in these loops, so the pair is taken only from the
                // one with the lower order. The outline test comes last because it may have to
                // rebuild world shapes.
                if (
                    ReferenceEquals(c, t)
                    || !c.IsLive
                    || (c.isTrigger && c.order < t.order)
                    || !physics.LayersCollide(t.layer, c.layer)
                    || SameBody(t, c)
                    || !t.WorldShape.Overlaps(in c.WorldShape)
                )
                    continue;
                triggers.Add(new Pair(t, c));
            }
        }
        // Exits go out before any enter or stay. A collider switched off since the last step is
        // missing from nowSet, so it gets its exit here too.
        foreach (var p in triggers.before)
            if (!triggers.nowSet.Contains(p))
            {
                SendTrigger(p.a, p.b, Phase.Exit);
                SendTrigger(p.b, p.a, Phase.Exit);
            }
        foreach (var p in triggers.now)
        {
            // A pair that starts overlapping in step 5 gets Enter then, and Stay from step 6 on.
            var phase = triggers.beforeSet.Contains(p) ? Phase.Stay : Phase.Enter;
            SendTrigger(p.a, p.b, phase);
            SendTrigger(p.b, p.a, phase);
        }
        triggers.Swap();
    }

    /// <summary>
    /// Sharing a link is not enough: without a rigidbody on it, the two shapes can still trigger
    /// each other.
    /// </summary>
    private static bool SameBody(Collider a, Collider b) =>
        a.link is not null && ReferenceEquals(a.link, b.link) && a.link.rigidbody is not null;

    public void Collisions(AetherWorld world)
    {
        entered.Clear();
        // The contact list is a ring behind its head; walking it by hand allocates no enumerator.
        var head = world.ContactList;
        for (
            var contact = head.Next;
            contact is not null && !ReferenceEquals(contact, head);
            contact = contact.Next
        )
        {
            if (!contact.IsTouching || !contact.Enabled)
                continue;
            if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b)
                continue;
            var pair = new Pair(a, b);
            // Several contacts can join the same two colliders; only the first counts. Pairs
            // already touching last step are recorded again but not announced.
            if (!collisions.Add(pair) || collisions.beforeSet.Contains(pair))
                continue;
            entered.Add((pair, Meeting(pair.b), Meeting(pair.a)));
        }
        // Sending waits until the walk is over, since a callback may change the world and with it
        // the contact ring.
        foreach (var (pair, forA, forB) in entered)
        {
            SendCollision(pair.a, forA);
            SendCollision(pair.b, forB);
        }
        collisions.Swap();
    }

    private static Collision Meeting(Collider other) => new() { collider = other };

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
        Hit,
    }

    private static void SendTrigger(Collider self, Collider other, Phase phase) =>
        Send(self, phase, other, null);

    private static void SendCollision(Collider self, Collision collision) =>
        Send(self, Phase.Hit, collision.collider, collision);

    private static void Send(Collider self, Phase phase, Collider other, Collision? collision)
    {
        foreach (var node in Receivers(self))
        {
            if (node is null)
                continue;
            var list = node.components;
            // A callback may add or remove components, so the count is read afresh on each turn.
            for (int i = 0; i < list.Count; i++)
            {
                if (list[i] is not Behaviour { callbacks.contacts: true, created: true, destroyed: false } b)
                    continue;
                // A callback that throws is logged, and the remaining receivers and the final swap
                // still go ahead.
                try
                {
                    Call(b, phase, other, collision);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"contact {phase} of {b.GetType().Name} on {node.Path}");
                }
            }
        }
    }

    private static void Call(Behaviour b, Phase phase, Collider other, Collision? collision)
    {
        switch (phase)
        {
            case Phase.Enter:
                b.OnTriggerEnter(other);
                break;
            case Phase.Stay:
                b.OnTriggerStay(other);
                break;
            case Phase.Exit:
                b.OnTriggerExit(other);
                break;
            default:
                b.OnCollisionEnter(collision!);
                break;
        }
    }

    /// <summary>The collider's own node and, if different, its body's node; only those still shown.</summary>
    private static ReceiverPair Receivers(Collider c)
    {
        var own = c.NodeOrNull is { activeInHierarchy: true } n ? n : null;
        var carrier = c.link?.rigidbody?.NodeOrNull;
        if (carrier is null || ReferenceEquals(carrier, own) || !carrier.activeInHierarchy)
            carrier = null;
        // Either place may be null, which Send skips.
        return new ReceiverPair(own, carrier);
    }

    private readonly struct ReceiverPair(Node? first, Node? second)
    {
        public Enumerator GetEnumerator() => new(first, second);

        public struct Enumerator(Node? first, Node? second)
        {
            private int i = -1;

            public readonly Node? Current => i == 0 ? first : second;

            public bool MoveNext() => ++i < 2;
        }
    }
}

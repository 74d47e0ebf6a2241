/*
 * Ties a controller's motions to the nodes and components their tracks name, writes sampled values
 * to them and can put the first values back. EnsureBound resolves the motions once; Tick then
 * takes a motion's result from BindingOf and hands it to WritePose and FireEvents. Capture notes a
 * channel's value as it is bound, before anything is written through that binding. Unbind drops
 * bindings, firstPose and posed together, so RestoreFirstPose has to run before it, as in Rebind.
 */
using System.Numerics;

namespace Wobbletown.Engine;

public sealed partial class Animator
{
    /// <summary>What one track of a motion writes to: its node and the components it needs there.</summary>
    private struct Bound
    {
        public Node? node;
        public IColored? colored;
        public ISpriteShown? shown;
    }

    /// <summary>
    /// Runs parallel to the motion's own lists: tracks[i] belongs to motion.Tracks[i] and events[i]
    /// to motion.Events[i]. A null node marks a path that found nothing.
    /// </summary>
    private sealed class MotionBinding(Bound[] tracks, Node?[] events)
    {
        public readonly Bound[] tracks = tracks;
        public readonly Node?[] events = events;
    }

    /// <summary>A channel's value when the animator was bound, for <see cref="Rebind"/>.</summary>
    private readonly record struct Pose(
        Node Node,
        Bound Bound,
        TrackChannel Channel,
        Vector4 Value,
        Sprite? Sprite
    );

    private Dictionary<Motion, MotionBinding>? bindings;
    private List<Pose>? firstPose;
    private HashSet<(Node, TrackChannel)>? posed;

    /// <summary>Binds every motion of the controller and takes the first pose of what they animate.</summary>
    private void EnsureBound()
    {
        // A non-null bindings means bound; with no controller or node yet, nothing is made and the
        // next call tries again.
        if (bindings is not null || controller is null || NodeOrNull is null)
            return;
        bindings = [];
        firstPose = [];
        posed = [];
        foreach (var s in controller.States)
            if (s.Next is { } next && !controller.HasState(next))
                Log.Error(
                    $"Animator on {Node.Path}: state \"{s.Name}\" goes on to \"{next}\", which it does not have"
                );
        foreach (var motion in controller.Motions)
            Bind(motion);
    }

    /// <summary>The binding of a motion, made now for one added to the controller since.</summary>
    private MotionBinding? BindingOf(Motion motion)
    {
        EnsureBound();
        if (bindings is null)
            return null;
        return bindings.TryGetValue(motion, out var b) ? b : Bind(motion);
    }

    private MotionBinding Bind(Motion motion)
    {
        var tracks = new Bound[motion.Tracks.Count];
        for (int i = 0; i < tracks.Length; i++)
        {
            var track = motion.Tracks[i];
            tracks[i] = BindTrack(motion, track);
            // Add is false for a pair seen before: if two motions turn "body", the first one bound
            // captures its rotation and the second adds nothing.
            if (tracks[i].node is { } n && posed!.Add((n, track.Channel)))
                firstPose!.Add(Capture(tracks[i], track.Channel));
        }
        var events = new Node?[motion.Events.Count];
        for (int i = 0; i < events.Length; i++)
            events[i] = Resolve(motion, motion.Events[i].Path);
        var binding = new MotionBinding(tracks, events);
        bindings![motion] = binding;
        return binding;
    }

    /// <summary>
    /// An empty path is the animator's own node. A miss is kept as null in the binding, so a node
    /// added there later is not found until the tree is bound anew.
    /// </summary>
    private Node? Resolve(Motion motion, string path)
    {
        var found = path.Length == 0 ? Node : Node.Find(path);
        if (found is null)
            Log.Warning($"Animator on {Node.Path}: motion \"{motion.Name}\" finds no node \"{path}\"");
        return found;
    }

    /// <summary>
    /// Looks up a component only for colour and sprite tracks. If it is missing, the node stays
    /// bound and the writers skip the null component.
    /// </summary>
    private Bound BindTrack(Motion motion, Track track)
    {
        var bound = new Bound { node = Resolve(motion, track.Path) };
        if (bound.node is null)
            return bound;
        if (track.Channel == TrackChannel.Color && (bound.colored = bound.node.Get<IColored>()) is null)
            Log.Warning(
                $"Animator on {Node.Path}: \"{track.Path}\" has nothing coloured for \"{motion.Name}\""
            );
        if (track.Channel == TrackChannel.Sprite && (bound.shown = bound.node.Get<ISpriteShown>()) is null)
            Log.Warning($"Animator on {Node.Path}: \"{track.Path}\" shows no sprite for \"{motion.Name}\"");
        return bound;
    }

    /// <summary>
    /// Packs the value in the layout Write reads: degrees in X, shown as 1 or 0 in X. A sprite does
    /// not fit a vector, so it travels in its own field.
    /// </summary>
    private static Pose Capture(Bound b, TrackChannel channel)
    {
        var n = b.node!;
        var value = channel switch
        {
            TrackChannel.Position => new Vector4(n.LocalPosition, 0f),
            TrackChannel.Rotation => new Vector4(n.LocalRotation, 0f, 0f, 0f),
            TrackChannel.Scale => new Vector4(n.LocalScale, 0f),
            TrackChannel.Color when b.colored is { } c => new Vector4(
                c.color.r,
                c.color.g,
                c.color.b,
                c.color.a
            ),
            TrackChannel.Active => new Vector4(n.ActiveSelf ? 1f : 0f, 0f, 0f, 0f),
            _ => default,
        };
        return new Pose(n, b, channel, value, b.shown?.sprite);
    }

    private void RestoreFirstPose()
    {
        if (firstPose is null)
            return;
        foreach (var p in firstPose)
        {
            if (p.Node.destroyed)
                continue;
            if (p.Channel == TrackChannel.Sprite)
            {
                if (p.Bound.shown is { } shown)
                    shown.sprite = p.Sprite;
                continue;
            }
            // Three components put z back too, even where the track itself wrote only x and y.
            Write(p.Bound, p.Channel, 3, p.Value);
        }
    }

    private void WritePose(MotionBinding binding, Motion motion, float time)
    {
        for (int i = 0; i < binding.tracks.Length; i++)
        {
            var b = binding.tracks[i];
            if (b.node is null || b.node.destroyed)
                continue;
            var track = motion.Tracks[i];
            if (track.Channel == TrackChannel.Sprite)
            {
                var sprite = track.SampleSprite(time);
                if (b.shown is { } shown && !ReferenceEquals(shown.sprite, sprite))
                    shown.sprite = sprite;
                continue;
            }
            Write(b, track.Channel, track.Components, track.Sample(time));
        }
    }

    /// <summary>x and y from the key, and z too when the track gives it.</summary>
    private static Vector3 Masked(Vector3 current, Vector4 key, int components) =>
        new(key.X, key.Y, components >= 3 ? key.Z : current.Z);

    /// <summary>Writes a channel, leaving what is already there untouched so that nothing below is dirtied for nothing.</summary>
    private static void Write(Bound b, TrackChannel channel, int components, Vector4 v)
    {
        var n = b.node!;
        switch (channel)
        {
            case TrackChannel.Position:
                // The var pattern only names the value; the comparison decides. A two-component
                // key (3, 4) over (1, 2, 5) gives (3, 4, 5).
                if (Masked(n.LocalPosition, v, components) is var p && p != n.LocalPosition)
                    n.LocalPosition = p;
                break;
            case TrackChannel.Rotation:
                if (n.LocalRotation != v.X)
                    n.LocalRotation = v.X;
                break;
            case TrackChannel.Scale:
                if (Masked(n.LocalScale, v, components) is var s && s != n.LocalScale)
                    n.LocalScale = s;
                break;
            case TrackChannel.Color:
                if (b.colored is { } c)
                    c.color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TrackChannel.Active:
                // Active keys are held, not blended, so X is 1 or 0 and the threshold only turns
                // it back into a flag.
                n.SetActive(v.X > 0.5f);
                break;
        }
    }
}

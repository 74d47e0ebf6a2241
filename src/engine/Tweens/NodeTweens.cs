using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// Tween verbs on a node's transform. Each tween targets the node: it dies with it, goes on
/// while it is hidden, and is found by <see cref="Tweens.Kill"/> and <see cref="Tweens.Complete"/>.
/// A one-axis move writes only that axis.
/// </summary>
public static partial class NodeTweens
{
    /// <summary>Reads and writes one part of a node's transform as a vector.</summary>
    private readonly record struct Part(Func<Vector3> Get, Action<Vector3> Set);

    private static Part World(Node n) => new(() => n.Position, v => n.Position = v);

    private static Part Local(Node n) => new(() => n.LocalPosition, v => n.LocalPosition = v);

    private static Part Scale(Node n) => new(() => n.LocalScale, v => n.LocalScale = v);

    /// <summary>The local turn, carried in x.</summary>
    private static Part Turn(Node n) =>
        new(() => new Vector3(n.LocalRotation, 0f, 0f), v => n.LocalRotation = v.X);

    private static Tween On(this Tween tween, Node node) => tween.SetTarget(node);

    private static Tween Whole(Node node, Part part, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Math>(part.Get, part.Set, end, duration).On(node);

    /// <summary>One axis of a part: reads the others afresh at every write, so tweens of other axes go on.</summary>
    private static Tween Axis(Node node, Part part, int axis, float end, float duration) =>
        new ValueTween<float, FloatMath>(
            () => part.Get()[axis],
            x => part.Set(With(part.Get(), axis, x)),
            end,
            duration
        ).On(node);

    private static Vector3 With(Vector3 v, int axis, float value) =>
        axis switch
        {
            0 => v with { X = value },
            1 => v with { Y = value },
            _ => v with { Z = value },
        };

    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Node node, Vector3 end, float duration) =>
        Whole(node, World(node), end, duration);

    public static Tween MoveLocalTo(this Node node, Vector3 end, float duration) =>
        Whole(node, Local(node), end, duration);

    /// <summary>Moves the world x alone.</summary>
    public static Tween MoveX(this Node node, float end, float duration) =>
        Axis(node, World(node), 0, end, duration);

    public static Tween MoveY(this Node node, float end, float duration) =>
        Axis(node, World(node), 1, end, duration);

    public static Tween MoveLocalX(this Node node, float end, float duration) =>
        Axis(node, Local(node), 0, end, duration);

    public static Tween MoveLocalY(this Node node, float end, float duration) =>
        Axis(node, Local(node), 1, end, duration);

    public static Tween ScaleTo(this Node node, Vector3 end, float duration) =>
        Whole(node, Scale(node), end, duration);

    /// <summary>Scales all three axes to one value.</summary>
    public static Tween ScaleTo(this Node node, float end, float duration) =>
        node.ScaleTo(new Vector3(end, end, end), duration);

    public static Tween ScaleX(this Node node, float end, float duration) =>
        Axis(node, Scale(node), 0, end, duration);

    public static Tween ScaleY(this Node node, float end, float duration) =>
        Axis(node, Scale(node), 1, end, duration);

    /// <summary>Turns to a world angle in the plane, the shorter way unless told otherwise.</summary>
    public static Tween RotateTo(
        this Node node,
        float zDegrees,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) => new TurnTween(() => node.Rotation, z => node.Rotation = z, zDegrees, duration, mode).On(node);

    public static Tween RotateLocalTo(
        this Node node,
        float zDegrees,
        float duration,
        RotateMode mode = RotateMode.Shortest
    ) =>
        new TurnTween(() => node.LocalRotation, z => node.LocalRotation = z, zDegrees, duration, mode).On(
            node
        );

    /// <summary>Turns by an angle from wherever the node stands when the tween starts.</summary>
    public static Tween RotateBy(this Node node, float zDegrees, float duration) =>
        new TurnTween(
            () => node.LocalRotation,
            z => node.LocalRotation = z,
            zDegrees,
            duration,
            RotateMode.Beyond360
        )
            .On(node)
            .SetRelative();

    /// <summary>Hops <paramref name="jumps"/> times, <paramref name="power"/> units high, to a world position.</summary>
    public static Tween JumpTo(this Node node, Vector3 end, float power, int jumps, float duration) =>
        Jump(node, World(node), end, power, jumps, duration);

    private static Tween Jump(Node node, Part part, Vector3 end, float power, int jumps, float duration) =>
        new JumpTween(part.Get, part.Set, end, power, jumps, duration).On(node);

    /// <summary>Moves through world points from where the node stands, at constant speed.</summary>
    public static Tween MovePath(
        this Node node,
        IEnumerable<Vector3> points,
        float duration,
        PathType type = PathType.Linear
    ) => Path(node, World(node), points, duration, type);

    private static Tween Path(
        Node node,
        Part part,
        IEnumerable<Vector3> points,
        float duration,
        PathType type
    ) => new PathTween(part.Get, part.Set, points, duration, type).On(node);
}

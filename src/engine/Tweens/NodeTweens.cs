using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// Tween verbs on a node's transform. Each tween targets the node: it dies with it, goes on
/// while it is hidden, and is found by <see cref="Tweens.Kill"/> and <see cref="Tweens.Complete"/>.
/// A one-axis move writes only that axis.
/// </summary>
public static class NodeTweens
{
    private static Tween On(this Tween tween, Node node) => tween.SetTarget(node);

    private static Tween Vector(
        Node node,
        Func<Vector3> get,
        Action<Vector3> set,
        Vector3 end,
        float duration
    ) => new ValueTween<Vector3, Vector3Math>(get, set, end, duration).On(node);

    private static Tween Axis(Node node, Func<float> get, Action<float> set, float end, float duration) =>
        new ValueTween<float, FloatMath>(get, set, end, duration).On(node);

    /// <summary>Moves to a world position.</summary>
    public static Tween MoveTo(this Node node, Vector3 end, float duration) =>
        Vector(node, () => node.Position, v => node.Position = v, end, duration);

    public static Tween MoveLocalTo(this Node node, Vector3 end, float duration) =>
        Vector(node, () => node.LocalPosition, v => node.LocalPosition = v, end, duration);

    /// <summary>Moves the world x alone.</summary>
    public static Tween MoveX(this Node node, float end, float duration) =>
        Axis(node, () => node.Position.X, x => node.Position = node.Position with { X = x }, end, duration);

    public static Tween MoveY(this Node node, float end, float duration) =>
        Axis(node, () => node.Position.Y, y => node.Position = node.Position with { Y = y }, end, duration);

    public static Tween MoveLocalX(this Node node, float end, float duration) =>
        Axis(
            node,
            () => node.LocalPosition.X,
            x => node.LocalPosition = node.LocalPosition with { X = x },
            end,
            duration
        );

    public static Tween MoveLocalY(this Node node, float end, float duration) =>
        Axis(
            node,
            () => node.LocalPosition.Y,
            y => node.LocalPosition = node.LocalPosition with { Y = y },
            end,
            duration
        );

    public static Tween ScaleTo(this Node node, Vector3 end, float duration) =>
        Vector(node, () => node.LocalScale, v => node.LocalScale = v, end, duration);

    /// <summary>Scales all three axes to one value.</summary>
    public static Tween ScaleTo(this Node node, float end, float duration) =>
        node.ScaleTo(new Vector3(end, end, end), duration);

    public static Tween ScaleX(this Node node, float end, float duration) =>
        Axis(
            node,
            () => node.LocalScale.X,
            x => node.LocalScale = node.LocalScale with { X = x },
            end,
            duration
        );

    public static Tween ScaleY(this Node node, float end, float duration) =>
        Axis(
            node,
            () => node.LocalScale.Y,
            y => node.LocalScale = node.LocalScale with { Y = y },
            end,
            duration
        );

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
        new JumpTween(() => node.Position, v => node.Position = v, end, power, jumps, duration).On(node);

    public static Tween JumpLocalTo(this Node node, Vector3 end, float power, int jumps, float duration) =>
        new JumpTween(() => node.LocalPosition, v => node.LocalPosition = v, end, power, jumps, duration).On(
            node
        );

    /// <summary>Springs the scale by <paramref name="punch"/> and back to rest.</summary>
    public static Tween PunchScale(
        this Node node,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) =>
        new PunchTween(
            () => node.LocalScale,
            v => node.LocalScale = v,
            punch,
            duration,
            vibrato,
            elasticity
        ).On(node);

    /// <summary>Springs the local position by <paramref name="punch"/> and back to rest.</summary>
    public static Tween PunchPosition(
        this Node node,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) =>
        new PunchTween(
            () => node.LocalPosition,
            v => node.LocalPosition = v,
            punch,
            duration,
            vibrato,
            elasticity
        ).On(node);

    /// <summary>Springs the local turn by <paramref name="zDegrees"/> and back to rest.</summary>
    public static Tween PunchRotation(
        this Node node,
        float zDegrees,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) =>
        new PunchTween(
            () => new Vector3(node.LocalRotation, 0f, 0f),
            v => node.LocalRotation = v.X,
            new Vector3(zDegrees, 0f, 0f),
            duration,
            vibrato,
            elasticity
        ).On(node);

    /// <summary>Shakes the local position in the plane by up to <paramref name="strength"/> and back to rest.</summary>
    public static Tween ShakePosition(
        this Node node,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) => node.ShakePosition(duration, new Vector2(strength, strength), vibrato, randomness, fadeOut);

    public static Tween ShakePosition(
        this Node node,
        float duration,
        Vector2 strength,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        new ShakeTween(
            () => node.LocalPosition,
            v => node.LocalPosition = v,
            new Vector3(strength, 0f),
            duration,
            vibrato,
            randomness,
            fadeOut
        ).On(node);

    /// <summary>Shakes the local turn by up to <paramref name="strength"/> degrees and back to rest.</summary>
    public static Tween ShakeRotation(
        this Node node,
        float duration,
        float strength = 90f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        new ShakeTween(
            () => new Vector3(node.LocalRotation, 0f, 0f),
            v => node.LocalRotation = v.X,
            new Vector3(strength, 0f, 0f),
            duration,
            vibrato,
            randomness,
            fadeOut
        ).On(node);

    /// <summary>Shakes the scale in the plane by up to <paramref name="strength"/> and back to rest.</summary>
    public static Tween ShakeScale(
        this Node node,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        new ShakeTween(
            () => node.LocalScale,
            v => node.LocalScale = v,
            new Vector3(strength, strength, 0f),
            duration,
            vibrato,
            randomness,
            fadeOut
        ).On(node);

    /// <summary>Moves through world points from where the node stands, at constant speed.</summary>
    public static Tween MovePath(
        this Node node,
        IEnumerable<Vector3> points,
        float duration,
        PathType type = PathType.Linear
    ) => new PathTween(() => node.Position, v => node.Position = v, points, duration, type).On(node);

    /// <summary>Moves through local points from where the node stands, at constant speed.</summary>
    public static Tween MoveLocalPath(
        this Node node,
        IEnumerable<Vector3> points,
        float duration,
        PathType type = PathType.Linear
    ) =>
        new PathTween(() => node.LocalPosition, v => node.LocalPosition = v, points, duration, type).On(node);
}

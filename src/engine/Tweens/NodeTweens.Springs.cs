using System.Numerics;

namespace Wobbletown.Engine;

// Punches and shakes of a node: they swing about where the node stands and end exactly at rest.
public static partial class NodeTweens
{
    /// <summary>Springs the scale by <paramref name="punch"/> and back to rest.</summary>
    public static Tween PunchScale(
        this Node node,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => Punch(node, Scale(node), punch, duration, vibrato, elasticity);

    /// <summary>Springs the local position by <paramref name="punch"/> and back to rest.</summary>
    public static Tween PunchPosition(
        this Node node,
        Vector3 punch,
        float duration,
        int vibrato = 10,
        float elasticity = 1f
    ) => Punch(node, Local(node), punch, duration, vibrato, elasticity);

    private static Tween Punch(
        Node node,
        Part part,
        Vector3 punch,
        float duration,
        int vibrato,
        float elasticity
    ) => new PunchTween(part.Get, part.Set, punch, duration, vibrato, elasticity).On(node);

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
    ) => Shake(node, Local(node), new Vector3(strength, 0f), duration, vibrato, randomness, fadeOut);

    /// <summary>Shakes the scale in the plane by up to <paramref name="strength"/> and back to rest.</summary>
    public static Tween ShakeScale(
        this Node node,
        float duration,
        float strength = 1f,
        int vibrato = 10,
        float randomness = 90f,
        bool fadeOut = true
    ) =>
        Shake(node, Scale(node), new Vector3(strength, strength, 0f), duration, vibrato, randomness, fadeOut);

    private static Tween Shake(
        Node node,
        Part part,
        Vector3 strength,
        float duration,
        int vibrato,
        float randomness,
        bool fadeOut
    ) => new ShakeTween(part.Get, part.Set, strength, duration, vibrato, randomness, fadeOut).On(node);
}

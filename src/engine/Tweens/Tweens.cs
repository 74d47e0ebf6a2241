using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// Tweens of any value through a getter and a setter, and the tweens of a target as a group.
/// Killing fires nothing; completing jumps to the end and fires the callbacks.
/// </summary>
public static class Tweens
{
    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new ValueTween<float, FloatMath>(getter, setter, end, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new ValueTween<Vector2, Vector2Math>(getter, setter, end, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new ValueTween<Vector3, Vector3Math>(getter, setter, end, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ValueTween<Color, ColorMath>(getter, setter, end, duration);

    /// <summary>Kills every running tween of the target; returns how many.</summary>
    public static int Kill(object target) => Runtime.Current.tweens.Kill(target);

    /// <summary>Completes every tween of the target that runs now; returns how many.</summary>
    public static int Complete(object target) => Runtime.Current.tweens.Complete(target);

    public static bool IsTweening(object target) => Runtime.Current.tweens.IsTweening(target);

    public static void KillAll() => Runtime.Current.tweens.KillAll();
}

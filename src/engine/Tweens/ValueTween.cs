using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>Arithmetic a tween needs of a value type.</summary>
internal interface ITweenMath<T>
{
    /// <summary>a at 0 and exactly b at 1, extrapolating beyond (for incremental loops).</summary>
    static abstract T Lerp(T a, T b, float t);

    static abstract T Add(T a, T b);
}

internal readonly struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float a, float b, float t) => a * (1f - t) + b * t;

    public static float Add(float a, float b) => a + b;
}

internal readonly struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a * (1f - t) + b * t;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;
}

internal readonly struct Vector3Math : ITweenMath<Vector3>
{
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a * (1f - t) + b * t;

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;
}

internal readonly struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color a, Color b, float t)
    {
        float s = 1f - t;
        return new Color(a.r * s + b.r * t, a.g * s + b.g * t, a.b * s + b.b * t, a.a * s + b.a * t);
    }

    public static Color Add(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
}

/// <summary>A tween of a value read and written through a getter and a setter.</summary>
internal class ValueTween<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration) : Tween(duration)
    where TMath : struct, ITweenMath<T>
{
    private protected T from = end;
    private protected T to = end;

    private protected override void Start()
    {
        from = getter();
        if (relative)
            to = TMath.Add(from, to);
        AdjustEnd();
    }

    /// <summary>A last change of the end once the start is known (the shortest turn).</summary>
    private protected virtual void AdjustEnd() { }

    private protected override void Apply(float t, int loopIndex) =>
        setter(TMath.Lerp(from, to, Progress(t, loopIndex)));
}

/// <summary>How a turn to an angle goes.</summary>
public enum RotateMode
{
    /// <summary>The shorter way round, never more than half a turn.</summary>
    Shortest,

    /// <summary>Straight to the angle given, however many turns that is.</summary>
    Beyond360,
}

/// <summary>A turn in degrees that takes the shorter way unless told otherwise.</summary>
internal sealed class TurnTween(
    Func<float> getter,
    Action<float> setter,
    float end,
    float duration,
    RotateMode mode
) : ValueTween<float, FloatMath>(getter, setter, end, duration)
{
    private protected override void AdjustEnd()
    {
        if (mode != RotateMode.Shortest || relative)
            return;
        // The same angle as the end, in the turn nearest to the start; exactly the end when no turn is needed.
        float turns = MathF.Round((from - to) / 360f);
        if (turns != 0f)
            to += 360f * turns;
    }
}

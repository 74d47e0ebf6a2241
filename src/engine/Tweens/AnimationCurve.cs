namespace Wobbletown.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time, with the slopes on either side.</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);

/// <summary>
/// A custom ease drawn as keys joined by cubic segments (flat tangents unless given). Used
/// through <see cref="Tween.SetEase(AnimationCurve)"/>, where it maps progress 0..1 to
/// progress; a curve may overshoot. Before the first key and after the last it holds the end values.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.time)];
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>A straight line between two keys.</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0f : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].time)
            return keys[0].value;
        if (time >= keys[^1].time)
            return keys[^1].value;
        int i = 1;
        while (keys[i].time < time)
            i++;
        var a = keys[i - 1];
        var b = keys[i];
        float span = b.time - a.time;
        if (span <= 0f)
            return b.value;
        float t = (time - a.time) / span;
        return Hermite(a.value, a.outTangent * span, b.value, b.inTangent * span, t);
    }

    internal static float Hermite(float p0, float m0, float p1, float m1, float t)
    {
        float t2 = t * t,
            t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * p0
            + (t3 - 2f * t2 + t) * m0
            + (-2f * t3 + 3f * t2) * p1
            + (t3 - t2) * m1;
    }
}

using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// A jump to a point: the base moves along the straight line while the value hops
/// <c>jumps</c> times, <c>power</c> units high, and lands exactly on the end.
/// </summary>
internal sealed class JumpTween(
    Func<Vector3> getter,
    Action<Vector3> setter,
    Vector3 end,
    float power,
    int jumps,
    float duration
) : ValueTween<Vector3, Vector3Math>(getter, setter, end, duration)
{
    private readonly Action<Vector3> write = setter;
    private readonly int hops = Math.Max(1, jumps);

    private protected override void Apply(float t, int loopIndex)
    {
        var p = Vector3Math.Lerp(from, to, t);
        float f = t * hops;
        f -= MathF.Floor(f);
        write(p + new Vector3(0f, power * 4f * f * (1f - f), 0f));
    }
}

using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// A punch: the value springs towards start + punch and swings back and forth about its start,
/// dying away, and ends exactly at rest. <c>vibrato</c> counts the swings; <c>elasticity</c> (0 to 1)
/// is how far it swings past the start on the way back.
/// </summary>
internal sealed class PunchTween(
    Func<Vector3> getter,
    Action<Vector3> setter,
    Vector3 punch,
    float duration,
    int vibrato,
    float elasticity
) : Tween(duration)
{
    private Vector3 rest;
    private readonly float swings = Math.Max(1, vibrato);
    private readonly float elasticity = Math.Clamp(elasticity, 0f, 1f);

    private protected override void Start() => rest = getter();

    private protected override void Apply(float t, int loopIndex)
    {
        float wave = MathF.Sin(MathF.PI * swings * t);
        if (wave < 0f)
            wave *= elasticity;
        float fade = swings <= 1f ? 1f : 1f - t;
        setter(t >= 1f ? rest : rest + punch * (wave * fade));
    }
}

/// <summary>
/// A shake: the value jumps between random offsets about its start, <c>vibrato</c> of them a
/// second, each turned about <c>randomness</c> degrees from straight back, smaller towards the
/// end when it fades out, and ends exactly at rest. Offsets come from the seeded random source.
/// </summary>
internal sealed class ShakeTween(
    Func<Vector3> getter,
    Action<Vector3> setter,
    Vector3 strength,
    float duration,
    int vibrato,
    float randomness,
    bool fadeOut
) : Tween(duration)
{
    private Vector3 rest;
    private Vector3[] offsets = [];

    private protected override void Start()
    {
        rest = getter();
        // From rest, through the random offsets, back to rest: one leg per shake.
        int legs = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * Duration));
        offsets = new Vector3[legs + 1];
        float angle = Rand.Range(0f, 360f);
        for (int i = 1; i < legs; i++)
        {
            float size = fadeOut ? 1f - (float)(i - 1) / (legs - 1) : 1f;
            float rad = angle * (MathF.PI / 180f);
            offsets[i] = new Vector3(MathF.Cos(rad) * strength.X, MathF.Sin(rad) * strength.Y, 0f) * size;
            angle += 180f + Rand.Range(-randomness, randomness);
        }
    }

    private protected override void Apply(float t, int loopIndex)
    {
        if (t >= 1f || offsets.Length < 2)
        {
            setter(rest);
            return;
        }
        float at = Math.Max(0f, t) * (offsets.Length - 1);
        int i = Math.Min((int)at, offsets.Length - 2);
        setter(rest + Vector3Math.Lerp(offsets[i], offsets[i + 1], at - i));
    }
}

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

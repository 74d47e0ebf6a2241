using System.Numerics;

namespace Wobbletown.Engine;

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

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

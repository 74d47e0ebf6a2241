namespace Wobbletown.Kit;

/// <summary>
/// The breathing of a soft glow that says "here": while it is on, it swells and brightens and
/// settles again, one breath a period; while it is off, it is hidden and starts afresh next time.
/// </summary>
public struct GlowBreath
{
    private float time;

    /// <summary>
    /// One step of the breath: <paramref name="glow"/> on its <paramref name="node"/>, at rest of
    /// scale <paramref name="rest"/>, breathes from <paramref name="smallest"/> of that size up by
    /// <paramref name="swell"/>, and from alpha <paramref name="faintest"/> up to whole.
    /// </summary>
    public void Step(
        bool on,
        SpriteRenderer glow,
        Node node,
        Vector3 rest,
        float period,
        float smallest,
        float swell,
        float faintest
    )
    {
        glow.enabled = on;
        if (!on)
        {
            time = 0;
            return;
        }
        time += Time.deltaTime;
        float k = 0.5f - 0.5f * MathF.Cos(MathF.Tau * time / period);
        node.LocalScale = rest * (smallest + swell * k);
        glow.color = Color.white.WithAlpha(faintest + (1f - faintest) * k);
    }
}

namespace Wobbletown.Kit;

/// <summary>Destroys its node once an effect has played out, so effects never pile up in a scene.</summary>
public sealed class EffectLife : Behaviour
{
    /// <summary>Seconds from the effect's first showing to its end.</summary>
    public float lifetime = 1f;

    protected override void OnCreate() => Node.Destroy(lifetime);
}

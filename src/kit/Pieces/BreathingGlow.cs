namespace Wobbletown.Kit;

/// <summary>
/// A soft glow on its own node that breathes (see <see cref="GlowBreath"/>) while the game says it
/// should be seen, and hides otherwise; a game says when by <see cref="Shown"/>.
/// </summary>
public abstract class BreathingGlow : Behaviour
{
    public float period = 1.2f;

    /// <summary>The breath's smallest size of the rest size, its swell above that, and its faintest alpha.</summary>
    protected float smallest = 0.85f,
        swell = 0.25f,
        faintest = 0.5f;

    private SpriteRenderer glow = null!;
    private Vector3 rest;
    private GlowBreath breath;

    /// <summary>Whether the glow is to be seen this frame; it may also move the glow where it is wanted.</summary>
    protected abstract bool Shown();

    protected override void OnCreate()
    {
        glow = Node.Get<SpriteRenderer>()!;
        rest = Node.LocalScale;
        glow.enabled = false;
    }

    protected override void OnUpdate() =>
        breath.Step(Shown(), glow, Node, rest, period, smallest, swell, faintest);
}

namespace Wobbletown.Games.Common;

/// <summary>
/// A carried thing's shadow: it fades as the child lifts the thing, since a thing held up
/// leaves the floor, and comes back when a miss brings it home. Once put in place it stays gone.
/// </summary>
public sealed class HeldShadow : Behaviour
{
    /// <summary>How much of the shadow's strength goes or comes back each second.</summary>
    private const float FadePerSecond = 6f;

    public SpriteRenderer? shadow;
    public LiftedDrag? item;

    private float full = 1f;

    protected override void OnCreate()
    {
        if (shadow is not null)
            full = shadow.color.a;
    }

    protected override void OnUpdate()
    {
        if (shadow is null || item is null)
            return;
        float target = item.IsLifted || item.isDropped ? 0f : full;
        float step = FadePerSecond * full * Time.deltaTime;
        float a = shadow.color.a;
        if (a != target)
            shadow.color = shadow.color with
            {
                a = a < target ? MathF.Min(target, a + step) : MathF.Max(target, a - step),
            };
    }
}

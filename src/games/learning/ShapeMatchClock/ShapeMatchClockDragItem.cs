namespace Wobbletown.Games.Learning.ShapeMatchClock;

/// <summary>A coloured shape: it goes onto the outline of the same shape.</summary>
public sealed class ShapeMatchClockDragItem : LiftedDrag
{
    /// <summary>How long after a landing the round counts the shape.</summary>
    private const float CountDelay = 0.5f;

    public SpriteRenderer? spriteRenderer;

    protected override void OnStart() => spriteRenderer ??= Node.Get<SpriteRenderer>();

    /// <summary>Of the outlines under the shape's box, the first of its shape.</summary>
    protected override Drop? TargetUnder() => FirstTaking<ShapeMatchClockDropItem>(HitsOfOwnScale());

    /// <summary>The outline keeps the shape it took before it lights up and pops.</summary>
    protected override void Land(Drop target)
    {
        target.dragItemRef = this;
        base.Land(target);
    }

    /// <summary>The shape is gone into its outline; the round counts it a moment later.</summary>
    protected override void Placed(Drop target)
    {
        Invoke(OnCompleteDrag, CountDelay);
        SceneManagerShapeMAtchClock.instance?.HintRestsOn(target.Node);
        Node.Hide();
    }

    public void OnCompleteDrag() => SceneManagerShapeMAtchClock.instance?.DropComplete();
}

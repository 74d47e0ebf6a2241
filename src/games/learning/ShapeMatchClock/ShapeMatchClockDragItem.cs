namespace Wobbletown.Games.Learning.ShapeMatchClock;

/// <summary>A coloured shape: it goes onto the outline of the same shape.</summary>
public sealed class ShapeMatchClockDragItem : LiftedDrag
{
    public SpriteRenderer? spriteRenderer;

    private Vector3 home;

    protected override void OnStart() => spriteRenderer ??= Node.Get<SpriteRenderer>();

    public void SetDefaultPos() => home = Node.LocalPosition;

    public void ResetPos() => Node.LocalPosition = home;

    protected override void OnPointerUp()
    {
        if (ReleaseCounts)
        {
            var box = new Vector2(Node.LocalScale.X, Node.LocalScale.Y);
            foreach (var hit in Physics.OverlapBoxAll(Node.Position2D, box))
            {
                if (hit.Node.Get<ShapeMatchClockDropItem>() is not { } outline)
                    continue;
                dropObject = outline.Node;
                if (outline.sprite != spriteRenderer?.sprite)
                    continue;
                Placed(outline);
                break;
            }
        }
        base.OnPointerUp();
    }

    private void Placed(ShapeMatchClockDropItem outline)
    {
        GameManager.Sparkle(Node.Position);
        Settle();
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        outline.dragItemRef = this;
        outline.Light();
        outline.DropComplete();
        Invoke(OnCompleteDrag, 0.5f);
        Node.Hide();
    }

    public void OnCompleteDrag() => SceneManagerShapeMAtchClock.instance?.DropComplete();
}

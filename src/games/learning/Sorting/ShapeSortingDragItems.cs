namespace Wobbletown.Games.Learning.Sorting;

/// <summary>A toy block with a shape on it: it goes into the box of that shape.</summary>
public sealed class ShapeSortingDragItems : LiftedDrag
{
    private const int InBoxOrder = 230,
        InBoxLowOrder = 130,
        ShapeAbove = 5;

    /// <summary>How far a held toy rises.</summary>
    public const int orderIncrementValue = 500;

    private const float IntoBoxTime = 0.3f,
        Shrink = 0.3f,
        LayerDownDelay = 1f;

    public SpriteRenderer? shapeImage;

    private SpriteRenderer? block;

    public ShapeSortingDragItems()
        : base(orderIncrementValue) { }

    protected override void OnStart() => block = Node.Get<SpriteRenderer>();

    /// <summary>Only the toy's pictures that are showing rise.</summary>
    protected override bool LiftsHiddenPictures => false;

    public void SetDefaultPos() => defaultPosition = Node.Position;

    public void EnableDisableCollider(bool status)
    {
        if (Node.Get<BoxCollider>() is { } box)
            box.enabled = status;
    }

    protected override void OnPointerUp()
    {
        if (ReleaseCounts)
        {
            // Down a second after the release, or on landing home if that is sooner.
            SettleAfter(LayerDownDelay);
            var size = new Vector2(Node.LocalScale.X, Node.LocalScale.Y);
            foreach (var hit in Physics.OverlapBoxAll(Node.Position2D, size))
            {
                if (hit.Node.Get<ShapeSortingDropItems>() is not { } box)
                    continue;
                dropObject = box.Node;
                if (box.dragItemRef == this)
                {
                    IntoBox(box);
                    break;
                }
            }
        }
        base.OnPointerUp();
    }

    private void IntoBox(ShapeSortingDropItems box)
    {
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        box.DropComplete();
        Settle();
        SetOrders(InBoxOrder);
        Node.SetParent(box.Node);
        Node.MoveLocalTo(new Vector3(0, 2f, 0), IntoBoxTime)
            .OnComplete(() =>
            {
                SetOrders(InBoxLowOrder);
                Node.ScaleTo(Node.LocalScale.X - Shrink, IntoBoxTime);
                Node.MoveLocalY(-2f, IntoBoxTime)
                    .OnComplete(() =>
                    {
                        Node.Hide();
                        SceneManagerShapeSorting.instance?.DropComplete();
                    });
            });
    }

    private void SetOrders(int order)
    {
        if (block != null)
            block.sortingOrder = order;
        if (shapeImage != null)
            shapeImage.sortingOrder = order + ShapeAbove;
    }
}

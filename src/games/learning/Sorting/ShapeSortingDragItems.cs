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

    /// <summary>How high over its box a toy rises, and how deep it sinks in.</summary>
    public SortingSpots spots = null!;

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

    /// <summary>Every release that counts lets the toy down a second on, or on landing home if that is sooner.</summary>
    protected override void OnPointerUp()
    {
        if (ReleaseCounts)
            SettleAfter(LayerDownDelay);
        base.OnPointerUp();
    }

    /// <summary>Of the boxes under the toy's box, the first that expects this toy.</summary>
    protected override Drop? TargetUnder() => FirstTaking<ShapeSortingDropItems>(HitsOfOwnScale());

    /// <summary>Into the box: up over its rim, then down inside it, smaller, until it is gone and counted.</summary>
    protected override void Placed(Drop box)
    {
        SetOrders(InBoxOrder);
        Node.SetParent(box.Node);
        Node.MoveLocalTo(new Vector3(0, spots.OverBoxY, 0), IntoBoxTime)
            .OnComplete(() =>
            {
                SetOrders(InBoxLowOrder);
                Node.ScaleTo(Node.LocalScale.X - Shrink, IntoBoxTime);
                Node.MoveLocalY(spots.InBoxY, IntoBoxTime)
                    .OnComplete(() =>
                    {
                        Node.Hide();
                        SceneManagerShapeSorting.instance?.DropComplete();
                    });
            });
    }

    /// <summary>The toy's shadow at the order, its shape above it and the shape's face above that.</summary>
    private void SetOrders(int order)
    {
        if (block != null)
            block.sortingOrder = order;
        if (shapeImage == null)
            return;
        shapeImage.sortingOrder = order + ShapeAbove;
        foreach (var r in shapeImage.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            if (r != shapeImage)
                r.sortingOrder = order + ShapeAbove + 1;
    }
}

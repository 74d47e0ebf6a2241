namespace Wobbletown.Games.Learning.ArrangeBySize;

/// <summary>A piece of fruit at one of four sizes; it goes on the place of its fruit and size.</summary>
public sealed class ArrangeBySizeDragItem : LiftedDrag
{
    /// <summary>The smallest of the four sizes, where the hint starts.</summary>
    public const float SmallestScale = 0.75f;

    /// <summary>Lifted above everything while held or on its way home.</summary>
    private const int HeldLift = 500;

    private const float CountDelay = 0.5f;

    /// <summary>The box under a piece let go that finds its place.</summary>
    private static readonly Vector2 DropBox = new(1f, 1f);

    public SpriteRenderer? spriteRenderer;

    public ArrangeBySizeDragItem()
        : base(HeldLift) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer ??= Node.Get<SpriteRenderer>();
    }

    public void SetDefaultPos() => defaultPosition = Node.LocalPosition;

    public void ResetPos() => Node.LocalPosition = defaultPosition;

    public void SetCollider(bool on) => SetOwnCollider(on);

    protected override Drop? TargetUnder() =>
        FirstTaking<ArrangeBySizeDropItem>(Physics.OverlapBoxAll(Node.Position2D, DropBox));

    /// <summary>The piece shows on its place in full colour, and counts a moment later.</summary>
    protected override void Placed(Drop target)
    {
        var place = (ArrangeBySizeDropItem)target;
        place.dragItemRef = this;
        place.spriteRenderer!.color = Color.white;
        place.spriteRenderer.enabled = true;
        Invoke(OnCompleteDrag, CountDelay);
        Node.Hide();
    }

    public void OnCompleteDrag() => SceneManagerArrangeBySize.instance?.DropComplete();
}

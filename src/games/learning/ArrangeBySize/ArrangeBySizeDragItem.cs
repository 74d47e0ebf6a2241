namespace Wobbletown.Games.Learning.ArrangeBySize;

/// <summary>A piece of fruit at one of four sizes; it goes on the place of its fruit and size.</summary>
public sealed class ArrangeBySizeDragItem : LiftedDrag
{
    /// <summary>The smallest of the four sizes, where the hint starts.</summary>
    public const float SmallestScale = 0.75f;

    /// <summary>Lifted above everything while held or on its way home.</summary>
    private const int HeldLift = 500;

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

    /// <summary>Shown for the round.</summary>
    public void Show() => Node.Show();

    public void SetCollider(bool on) => SetOwnCollider(on);

    protected override void OnPointerUp()
    {
        if (ReleaseCounts)
        {
            foreach (var hit in Physics.OverlapBoxAll(Node.Position2D, DropBox))
                if (hit.Node.Get<ArrangeBySizeDropItem>() is { } place)
                {
                    dropObject = place.Node;
                    if (place.Accepts(this))
                    {
                        Placed(place);
                        break;
                    }
                }
        }
        base.OnPointerUp();
    }

    private void Placed(ArrangeBySizeDropItem place)
    {
        GameManager.Sparkle(Node.Position);
        Settle();
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        place.dragItemRef = this;
        place.spriteRenderer!.color = Color.white;
        place.spriteRenderer.enabled = true;
        place.DropComplete();
        Invoke(OnCompleteDrag, 0.5f);
        Node.Hide();
    }

    public void OnCompleteDrag() => SceneManagerArrangeBySize.instance?.DropComplete();
}

namespace Wobbletown.Games.Learning.DressSortByColor;

/// <summary>
/// A tool or part for the dresses: scissors, a button, a pocket, an iron or a hanger. It fits
/// the dress of its own colour; anywhere else it shakes and glides home.
/// </summary>
public sealed class DressSortByColorDragItems : LiftedDrag
{
    public enum DragObjectType
    {
        Scissor = 0,
        Button = 1,
        Pocket = 2,
        Iron = 3,
        Hanger = 4,
    }

    /// <summary>Held items draw in front of everything else in the shop.</summary>
    public const int HeldLift = 500;

    /// <summary>The item's own picture; its tint is the item's colour.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>For a button, which of the button looks it wears.</summary>
    public int buttonId;

    /// <summary>The item is held, or on its way home, and draws over the shop.</summary>
    public bool isLayerUp => IsLifted;

    public DragObjectType objectType;

    private readonly List<Collider> under = [];

    public DressSortByColorDragItems()
        : base(HeldLift) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer ??= Node.Get<SpriteRenderer>();
    }

    protected override void OnPointerUp()
    {
        if (ReleaseCounts)
            TryDress();
        base.OnPointerUp();
    }

    /// <summary>Looks under the item's middle for a dress; the one of its colour takes it.</summary>
    private void TryDress()
    {
        Physics.OverlapPointAll(Node.Position2D, under);
        foreach (var hit in under)
        {
            if (hit.Node.Get<DressSortByColorDropItems>() is not { } dress)
                continue;
            dropObject = dress.Node;
            if (spriteRenderer is null || dress.color != spriteRenderer.color)
                continue;
            Matched(dress);
            return;
        }
    }

    private void Matched(DressSortByColorDropItems dress)
    {
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayCorrect();
        dress.dragItemRef = this;
        isDropped = true;
        dress.DropComplete();
        SceneManagerDressSortByColor.instance?.DropComplete();
    }
}

namespace Wobbletown.Games.Learning.DressSortByColor;

/// <summary>
/// A tool or part for the dresses: scissors, a button, a pocket, an iron or a hanger. It fits
/// the dress of its own colour; anywhere else it shakes and glides home.
/// </summary>
public sealed class DressSortByColorDragItems : LiftedDrag
{
    /// <summary>Held items draw in front of everything else in the shop.</summary>
    public const int HeldLift = 500;

    /// <summary>The item's own picture; its tint is the item's colour.</summary>
    public SpriteRenderer? spriteRenderer;

    /// <summary>For a button, which of the button looks it wears.</summary>
    public int buttonId;

    /// <summary>The item is held, or on its way home, and draws over the shop.</summary>
    public bool isLayerUp => IsLifted;

    public DressSortByColorDragItems()
        : base(HeldLift) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer ??= Node.Get<SpriteRenderer>();
    }

    /// <summary>Of the dresses under the item's middle, the one of its colour.</summary>
    protected override Drop? TargetUnder() =>
        FirstTaking<DressSortByColorDropItems>(Physics.OverlapPointAll(Node.Position2D));

    /// <summary>
    /// The shop's own landing: the item stays lifted and is not stopped, since the dress sends it
    /// flying to its place on it, and the stage counts it at once.
    /// </summary>
    protected override void Land(Drop dress)
    {
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayCorrect();
        dress.dragItemRef = this;
        isDropped = true;
        dress.DropComplete();
        SceneManagerDressSortByColor.instance?.DropComplete();
    }
}

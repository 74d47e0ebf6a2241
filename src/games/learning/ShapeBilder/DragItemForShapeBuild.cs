namespace Wobbletown.Games.Learning.ShapeBilder;

/// <summary>
/// One of the three pieces of a round: it rises from the table in a part's colour, and the
/// child drags it onto the part of that colour. Elsewhere it shakes and glides home.
/// </summary>
public sealed class DragItemForShapeBuild : LiftedDrag
{
    /// <summary>A held piece draws over everything in the picture.</summary>
    private const int HeldLift = 1000;

    private const float RiseTime = 0.5f;

    /// <summary>A piece's collider is a little larger than its picture, and never narrower than a small hand.</summary>
    private const float ColliderMargin = 1.15f,
        SmallestTarget = 2.5f;

    public Color color = Color.white;
    public SpriteRenderer spriteRenderer = null!;
    public BoxCollider shapeCollider = null!;

    /// <summary>Where the piece rises from and waits, and its size on the table.</summary>
    public BuilderSpots spots = null!;

    public DragItemForShapeBuild()
        : base(HeldLift) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer = Node.Get<SpriteRenderer>()!;
        shapeCollider = Node.Get<BoxCollider>()!;
    }

    /// <summary>Small pieces are those whose picture's name says "scale".</summary>
    public static bool IsSmall(Sprite? sprite) => sprite?.name.Contains("scale") == true;

    /// <summary>The piece rises from under the table to its place in the new round's colour.</summary>
    public void SetUpDragItems()
    {
        isMoving = false;
        Tweens.Kill(Node);
        Settle();
        spriteRenderer.color = color;
        float scale = IsSmall(spriteRenderer.sprite) ? spots.SmallPieceScale : spots.PieceScale;
        Node.LocalScale = new(scale, scale, 1f);
        FitCollider(scale);
        Node.LocalPosition = new(defaultPosition.X, spots.RiseFromY, 0f);
        spriteRenderer.enabled = true;
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.UpwardSwish);
        Node.MoveLocalY(defaultPosition.Y, RiseTime).SetEase(Ease.Linear);
    }

    private void FitCollider(float scale)
    {
        shapeCollider.FitToSprite();
        var size = shapeCollider.size * ColliderMargin;
        float least = SmallestTarget / scale;
        shapeCollider.size = new(MathF.Max(size.X, least), MathF.Max(size.Y, least));
        shapeCollider.enabled = true;
    }

    protected override void OnPointerDown()
    {
        // A piece taken while it rises or shakes finishes that move first, so nothing fights the finger.
        if (!GameManager.ScreenLocked && !isDropped)
            Tweens.Complete(Node);
        base.OnPointerDown();
    }

    /// <summary>Only the first part under the piece is asked, and kept as the one the shake switches off.</summary>
    protected override Drop? TargetUnder()
    {
        var part = DropUnder<DropItemForShapeBuild>();
        if (part != null)
            dropObject = part.Node;
        return part;
    }

    /// <summary>
    /// Placed: the part takes this piece as its own before it pops, since its pop sends the piece
    /// into its slot; so nothing of the piece's is stopped after it.
    /// </summary>
    protected override void Land(Drop target)
    {
        if (SceneManagerShapeBuilder.instance is { } game)
            game.isAnyItemDropped = true;
        GameManager.Sparkle(Node.Position);
        Settle();
        target.dragItemRef = this;
        shapeCollider.enabled = false;
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        target.DropComplete();
    }

    /// <summary>The piece has filled its slot: hidden below the table until the next round.</summary>
    public void PutAway()
    {
        Node.Hide();
        Node.LocalPosition = new(defaultPosition.X, spots.PutAwayY, 0f);
        isDropped = false;
    }
}

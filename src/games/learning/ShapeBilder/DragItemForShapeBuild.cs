namespace Wobbletown.Games.Learning.ShapeBilder;

/// <summary>
/// One of the three pieces of a round: it rises from the table in a part's colour, and the
/// child drags it onto the part of that colour. Elsewhere it shakes and glides home.
/// </summary>
public sealed class DragItemForShapeBuild : LiftedDrag
{
    /// <summary>A held piece draws over everything in the picture.</summary>
    private const int HeldLift = 1000;

    /// <summary>Small pieces are shown larger on the table, so that a small hand can take them.</summary>
    private const float SmallPieceScale = 2f,
        PieceScale = 0.9f;

    private const float RiseFrom = -10f,
        PutAwayAt = -20f,
        RiseTime = 0.5f;

    /// <summary>A piece's collider is a little larger than its picture, and never narrower than a small hand.</summary>
    private const float ColliderMargin = 1.15f,
        SmallestTarget = 2.5f;

    public Color color = Color.white;
    public SpriteRenderer spriteRenderer = null!;
    public BoxCollider shapeCollider = null!;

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
        float scale = IsSmall(spriteRenderer.sprite) ? SmallPieceScale : PieceScale;
        Node.LocalScale = new(scale, scale, 1f);
        FitCollider(scale);
        Node.LocalPosition = new(defaultPosition.X, RiseFrom, 0f);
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
        if (GameManager.instance is { disableClickOnScreen: false } && !isDropped)
            Tweens.Complete(Node);
        base.OnPointerDown();
    }

    protected override void OnPointerUp()
    {
        if (PressAccepted && !isDropped && GameManager.instance is { disableClickOnScreen: false })
            TryPlace();
        base.OnPointerUp();
    }

    /// <summary>Only the first part under the piece is asked; it takes the piece if it has its colour.</summary>
    private void TryPlace()
    {
        var part = DropUnder<DropItemForShapeBuild>();
        if (part == null)
            return;
        dropObject = part.Node;
        if (part.color != color)
            return;
        if (SceneManagerShapeBuilder.instance is { } game)
            game.isAnyItemDropped = true;
        GameManager.Sparkle(Node.Position);
        Settle();
        part.dragItemRef = this;
        shapeCollider.enabled = false;
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        part.DropComplete();
    }

    /// <summary>The piece has filled its slot: hidden below the table until the next round.</summary>
    public void PutAway()
    {
        Node.Hide();
        Node.LocalPosition = new(defaultPosition.X, PutAwayAt, 0f);
        isDropped = false;
    }
}

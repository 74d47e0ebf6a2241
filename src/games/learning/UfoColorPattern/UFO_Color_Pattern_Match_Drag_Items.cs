namespace Wobbletown.Games.Learning.UfoColorPattern;

/// <summary>
/// A part on the grass in one saucer's colour: dragged onto the saucer of its colour it is built
/// in (an alien climbs in, a suitcase goes through the cargo doors, a sweet is eaten); anywhere
/// else it shakes and glides home.
/// </summary>
public sealed class UFO_Color_Pattern_Match_Drag_Items : LiftedDrag
{
    /// <summary>Lifted above everything while held or on its way home.</summary>
    public const int HeldLift = 500;

    /// <summary>Parts whose pattern is cut out by a mask of their own shape.</summary>
    private static readonly string[] MaskedKinds = ["PatternPlate", "Flag", "Candy"];

    /// <summary>An alien's size once aboard.</summary>
    public static readonly Vector3 BoardedScale = new(0.8f, 0.8f, 0f);

    /// <summary>How a suitcase goes in through the doors.</summary>
    public const float StowTime = 0.5f,
        StowScale = 0.3f;

    public List<SpriteRenderer> spriteRenderer = [];
    public List<SpriteRenderer> spriteRendererForDarkColor = [];
    public Color color;
    public bool isAlien,
        isSuitcase,
        isCandy;
    public float suitcaseYpos;
    public Node? spriteMask;

    public UFO_Color_Pattern_Match_Drag_Items()
        : base(HeldLift) { }

    /// <summary>Plates, flags and candy show their pattern through a mask, which rises with them.</summary>
    protected override SpriteMask? LiftedMask =>
        MaskedKinds.Any(Node.Name.Contains) ? spriteMask?.Get<SpriteMask>() : null;

    protected override void OnCreate()
    {
        base.OnCreate();
        speed = 20f;
    }

    /// <summary>Every picture of the part is gathered as it comes out, before it can be picked up.</summary>
    public void SetDefaultPos() => defaultPosition = Node.LocalPosition;

    public void ResetPos() => Node.LocalPosition = defaultPosition;

    /// <summary>Takes a saucer's colour; patterned parts take its shadow colour and pattern too.</summary>
    public void Paint(Color colour, Color? shadow, Sprite? pattern)
    {
        color = colour;
        foreach (var r in spriteRenderer)
            r.color = colour;
        if (shadow is not { } dark)
            return;
        foreach (var r in spriteRendererForDarkColor)
        {
            r.color = dark;
            r.sprite = pattern;
        }
    }

    protected override void OnPointerUp()
    {
        if (ReleaseCounts)
            TryDrop();
        base.OnPointerUp();
    }

    /// <summary>The first saucer of this part's colour under it takes it.</summary>
    private void TryDrop()
    {
        var at = Node.LocalPosition;
        var box = new Vector2(Node.LocalScale.X, Node.LocalScale.Y);
        foreach (var hit in Physics.OverlapBoxAll(new(at.X, at.Y), box))
            if (hit.Node.Get<UFO_Color_Pattern_Match_Drop_Items>() is { } ufo)
            {
                dropObject = ufo.Node;
                if (ufo.Color == color)
                {
                    Placed(ufo);
                    return;
                }
            }
    }

    private void Placed(UFO_Color_Pattern_Match_Drop_Items ufo)
    {
        GameManager.Sparkle(Node.Position);
        Tweens.Kill(Node);
        Settle();
        SetOwnCollider(false);
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        ufo.dragItemRef = this;
        ufo.DropComplete();
        Invoke(OnCompleteDrag, 0.5f);
        if (isAlien)
            Board(ufo);
        else if (isSuitcase)
            Stow(ufo);
        else if (isCandy)
        {
            ufo.PlayAlienAnimation(AlienMotions.Eating);
            Node.Hide();
        }
        else
        {
            Node.Hide();
            ufo.PlayAlienAnimation(AlienMotions.Happy);
        }
    }

    private void Board(UFO_Color_Pattern_Match_Drop_Items ufo)
    {
        Node.SetParent(ufo.Node);
        Node.LocalScale = BoardedScale;
        Node.LocalPosition = ufo.alienPos;
        Destroy(Node.Get<BoxCollider>());
    }

    /// <summary>In through the opening doors, shrinking; the doors shut behind it and the alien is glad.</summary>
    private void Stow(UFO_Color_Pattern_Match_Drop_Items ufo)
    {
        ufo.OpenDoor();
        Node.MoveLocalTo(new(ufo.Node.LocalPosition.X, suitcaseYpos, 0), StowTime);
        Node.ScaleTo(StowScale, StowTime)
            .OnComplete(() =>
            {
                Node.Hide();
                ufo.CloseDoor();
                ufo.PlayAlienAnimation(AlienMotions.Happy);
            });
    }

    public void OnCompleteDrag() => SceneManagerUFO_Color_Pattern_Match.instance?.DropComplete();
}

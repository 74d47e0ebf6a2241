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

    /// <summary>How long after a landing the stage counts the part.</summary>
    private const float CountDelay = 0.5f;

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

    /// <summary>Of the saucers under the part's box, the first of its colour.</summary>
    protected override Drop? TargetUnder() =>
        FirstTaking<UFO_Color_Pattern_Match_Drop_Items>(HitsOfOwnScale());

    /// <summary>The saucer keeps the part it took before its pop, as the pop lets that part go again.</summary>
    protected override void Land(Drop target)
    {
        target.dragItemRef = this;
        base.Land(target);
    }

    /// <summary>The stage counts the part half a second on; meanwhile it goes aboard as its kind does.</summary>
    protected override void Placed(Drop target)
    {
        var ufo = (UFO_Color_Pattern_Match_Drop_Items)target;
        Invoke(OnCompleteDrag, CountDelay);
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

namespace Wobbletown.Games.Learning.WashingMachine;

/// <summary>A garment, a detergent scoop or a washed garment that the child drags to its target.</summary>
public sealed class WashingCloth : LiftedDrag
{
    public enum AnimationType
    {
        None,
        Scale,
        MoveLeft,
        MoveRight,
        MoveUp,
        MoveDown,
    }

    /// <summary>Entry delays come in steps of this many seconds.</summary>
    private const float DelayStep = 0.25f,
        EntryTime = 0.5f,
        DropTime = 0.3f;

    /// <summary>Lifted above everything while dragged.</summary>
    private const int HeldLift = 500;

    private const int HangingOrder = 20,
        HungOrder = 80;

    public int animationDelay;
    public Color color = Color.white;
    public AnimationType animationType;
    public Drag drag = null!;
    public SpriteRenderer spriteRenderer = null!;
    public bool isWashingCloth,
        isDryCloth,
        isWashingPowder;

    /// <summary>Where the laundry goes in the room.</summary>
    public LaundrySpots spots = null!;

    private SpriteRenderer? childSprite;

    public WashingCloth()
        : base(HeldLift) { }

    protected override void OnCreate()
    {
        base.OnCreate();
        drag = this;
        spriteRenderer = Node.Get<SpriteRenderer>()!;
        childSprite = Node.ChildCount > 0 ? Node.Child(0).Get<SpriteRenderer>() : null;
    }

    protected override void OnEnable()
    {
        Node.LocalPosition = defaultPosition;
        SetSprites(false);
        float delay = animationDelay * DelayStep;
        switch (animationType)
        {
            case AnimationType.MoveDown:
                Node.LocalPosition = defaultPosition with { Y = spots.DropFromY };
                SetSprites(true);
                Node.MoveLocalY(defaultPosition.Y, EntryTime).SetDelay(delay).OnComplete(EntrySound);
                break;
            case AnimationType.Scale:
                Node.LocalScale = Vector3.Zero;
                spriteRenderer.enabled = true;
                Node.ScaleTo(1f, EntryTime).SetDelay(delay).OnStart(EntrySound);
                break;
        }
        spriteRenderer.color = color;
        isDropped = false;
    }

    protected override void OnStart() => spriteRenderer.color = color;

    private static void EntrySound() => SoundManager.instance?.PlayEffect(Sfx.Pop);

    private void SetSprites(bool on)
    {
        spriteRenderer.enabled = on;
        if (childSprite != null)
            childSprite.enabled = on;
    }

    /// <summary>Only the first collider under the item counts: a machine or a shape on the line.</summary>
    protected override Drop? TargetUnder() =>
        Physics.OverlapPoint(Node.Position2D)?.Node.Get<WashingMachine>();

    /// <summary>Over a machine or a shape, right or wrong, the drag hint has done its work.</summary>
    protected override void Reached(Drop target) => SceneManagerWashingMachine.instance?.HideDragHint();

    protected override void Placed(Drop target)
    {
        if (isWashingCloth || isWashingPowder)
            StartRoutine(SinkInto(target));
        else if (isDryCloth)
            StartRoutine(HangOn((WashingMachine)target));
    }

    private IEnumerator<Wait> SinkInto(Drop machine)
    {
        // It shrinks on its way, so that it goes in through the porthole, not over the door.
        Node.ScaleTo(spots.InDrumScale, DropTime);
        yield return Node.MoveLocalTo(new(machine.Node.LocalPosition.X, spots.PortholeY, 0), DropTime);
        yield return Node.ScaleTo(0f, DropTime);
        PutAway();
    }

    private IEnumerator<Wait> HangOn(WashingMachine target)
    {
        yield return Node.MoveLocalTo(new(target.Node.LocalPosition.X, spots.OverLineY, 0), DropTime);
        spriteRenderer.sortingOrder = HangingOrder;
        Node.ScaleTo(spots.HungScale, DropTime);
        yield return Node.MoveLocalY(spots.LineY, DropTime);
        spriteRenderer.sortingOrder = HungOrder;
        // From now on the garment hangs on the line in its own colour, where its shadow was.
        target.body.color = spriteRenderer.color;
        PutAway();
    }

    private void PutAway()
    {
        SetOwnCollider(true);
        spriteRenderer.enabled = false;
        Node.Hide();
        SceneManagerWashingMachine.instance?.Matched();
        Node.LocalScale = Vector3.One;
    }
}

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

    /// <summary>Where a falling entry starts, in local height.</summary>
    private const float FallFrom = 500f;

    /// <summary>Lifted above everything while dragged.</summary>
    private const int HeldLift = 500;

    private const float SinkHeight = -2f,
        OverLineHeight = 6f,
        HangHeight = 3f,
        HungScale = 0.5f,
        InDrumScale = 0.4f;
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
                Node.LocalPosition = defaultPosition with { Y = FallFrom };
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

    private static void EntrySound() => SoundManager.instance?.PlaySfxSound(Sfx.Pop, false, true);

    private void SetSprites(bool on)
    {
        spriteRenderer.enabled = on;
        if (childSprite != null)
            childSprite.enabled = on;
    }

    protected override void OnPointerUp()
    {
        if (PressAccepted && GameManager.instance is { disableClickOnScreen: false })
            TryDrop();
        base.OnPointerUp();
    }

    /// <summary>Only the first collider under the item counts; the right target takes it in.</summary>
    private void TryDrop()
    {
        var hit = Physics.OverlapPoint(Node.Position2D);
        if (
            hit == null
            || hit.Node.Get<WashingCloth>() != null
            || hit.Node.Get<WashingMachine>() is not { } target
        )
            return;
        SceneManagerWashingMachine.instance?.HideDragHint();
        if (target.dragItemRef != this)
            return;
        GameManager.Sparkle(Node.Position);
        Settle();
        SetOwnCollider(false);
        SoundManager.instance?.PlayButtonSound(SoundManager.CorrectButtonSound);
        isDropped = true;
        target.DropComplete();
        Tweens.Kill(Node);
        if (isWashingCloth || isWashingPowder)
            StartRoutine(SinkInto(target));
        else if (isDryCloth)
            StartRoutine(HangOn(target));
    }

    private IEnumerator<Wait> SinkInto(WashingMachine target)
    {
        // It shrinks on its way, so that it goes in through the porthole, not over the door.
        Node.ScaleTo(InDrumScale, DropTime);
        yield return Node.MoveLocalTo(new(target.Node.LocalPosition.X, SinkHeight, 0), DropTime);
        yield return Node.ScaleTo(0f, DropTime);
        PutAway();
    }

    private IEnumerator<Wait> HangOn(WashingMachine target)
    {
        yield return Node.MoveLocalTo(new(target.Node.LocalPosition.X, OverLineHeight, 0), DropTime);
        spriteRenderer.sortingOrder = HangingOrder;
        Node.ScaleTo(HungScale, DropTime);
        yield return Node.MoveLocalY(HangHeight, DropTime);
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

    /// <summary>Glides home at a fixed speed; at home it drops back under the other items.</summary>
}

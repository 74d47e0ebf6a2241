namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>
/// A food riding a shelf. Picked up, it leaves the shelf; released on the shopper while it is the
/// wanted food it goes into the basket, and anywhere else it tips over and falls away.
/// </summary>
public sealed class MovingShelvesDrag : LiftedDrag
{
    public enum MOVE_DIRECTION
    {
        None = 0,
        Left = 1,
        Right = 2,
    }

    private const float RideTime = 6f;

    /// <summary>Raised by this much over the foods on the shelves while held.</summary>
    private const int HeldLift = 100;

    private static readonly Vector2 DropBox = new(1f, 1f);

    private const float BasketScale = 3f,
        LiftTime = 0.5f,
        FallInTime = 0.3f,
        TipDegrees = -45f,
        TipTime = 0.1f,
        FallTime = 2f,
        FallToY = -10f,
        SoundAfter = 1f;

    public SpriteRenderer spriteRenderer = null!;
    public Animator? animator;
    public int foodIndex;
    public MOVE_DIRECTION moveDirection;

    /// <summary>Where the shelves' rides end and the basket stands.</summary>
    public ShopSpots spots = null!;

    public MovingShelvesDrag()
        : base(HeldLift) { }

    /// <summary>Only the food's own picture rises; once taken it never goes back down among the others.</summary>
    protected override void CollectPictures(List<SpriteRenderer> into)
    {
        if (spriteRenderer != null)
            into.Add(spriteRenderer);
    }

    protected override void OnStart()
    {
        float end = moveDirection == MOVE_DIRECTION.Left ? spots.LeftEnd : spots.RightEnd;
        Node.MoveLocalX(end, RideTime).SetEase(Ease.Linear).OnComplete(() => Destroy(Node));
    }

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (!PressAccepted)
            return;
        spriteRenderer.sortingLayerName = Character.LayerName;
        animator?.Play("Idle");
        Tweens.Kill(Node);
        spriteRenderer.maskInteraction = SpriteMaskInteraction.None;
    }

    /// <summary>
    /// The base release is not called: a released food never returns to its shelf. The wanted
    /// food let go on the shopper goes into the basket; any other falls away.
    /// </summary>
    protected override void OnPointerUp()
    {
        if (!ReleaseCounts)
            return;
        SetOwnCollider(false);
        if (!LandIfTaken())
            FallAway();
    }

    /// <summary>The shopper, if it stands anywhere in a box the food's size about it.</summary>
    protected override Drop? TargetUnder()
    {
        MovingShelvesDrop? shopper = null;
        foreach (var hit in Physics.OverlapBoxAll(Node.Position2D, DropBox))
            if (hit.Node.Get<MovingShelvesDrop>() is { } drop)
                shopper = drop;
        return shopper;
    }

    /// <summary>A taken food stays over the shelves on its way up, until it drops into the basket.</summary>
    protected override bool SettlesOnLanding => false;

    /// <summary>Into the basket: it swells, rises over the shopper and drops in among the others.</summary>
    protected override void Placed(Drop target)
    {
        if (SceneManagerMovingShelves.instance is not { } game)
            return;
        Node.ScaleTo(new Vector3(BasketScale, BasketScale, 0), LiftTime);
        Node.Position = Node.Position with { X = spots.BasketX };
        Node.MoveY(spots.LiftY, LiftTime)
            .OnComplete(() =>
            {
                spriteRenderer.sortingOrder = game.layer++;
                Node.MoveY(spots.BasketY, FallInTime)
                    .OnComplete(() =>
                    {
                        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Yay);
                        game.monkeyAnimator?.Play("a_happy 0");
                    });
            });
        game.OnDropComplete();
        Node.SetParent(game.basket);
    }

    private void FallAway()
    {
        SoundManager.instance?.PlayWrong();
        SceneManagerMovingShelves.instance?.monkeyAnimator?.Play("shopping_wrong");
        Invoke(soundPlay, SoundAfter);
        Tweens.Kill(Node);
        Node.RotateTo(TipDegrees, TipTime);
        Node.MoveLocalY(Node.Position.Y + 1f, TipTime)
            .OnComplete(() => Node.MoveLocalY(FallToY, FallTime).OnComplete(() => Destroy(Node)));
    }

    public void soundPlay() => SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.UhUh);
}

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

    /// <summary>Where a shelf's ride ends: the middle shelf at the left, the others off to the right.</summary>
    public const float LeftEnd = 0.9f,
        RightEnd = 12f;

    private const float RideTime = 6f;

    /// <summary>Raised by this much over the foods on the shelves while held.</summary>
    private const int HeldLift = 100;

    private static readonly Vector2 DropBox = new(1f, 1f);

    private const float BasketScale = 3f,
        LiftTime = 0.5f,
        BasketX = -2f,
        LiftY = 2f,
        BasketY = -2f,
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
        float end = moveDirection == MOVE_DIRECTION.Left ? LeftEnd : RightEnd;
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

    /// <summary>The base release is not called: a released food never returns to its shelf.</summary>
    protected override void OnPointerUp()
    {
        if (GameManager.instance is not { disableClickOnScreen: false } || !PressAccepted)
            return;
        SetOwnCollider(false);
        var game = SceneManagerMovingShelves.instance;
        MovingShelvesDrop? target = null;
        foreach (var hit in Physics.OverlapBoxAll(Node.Position2D, DropBox))
            if (hit.Node.Get<MovingShelvesDrop>() is { } drop)
                target = drop;
        if (target != null && game != null && foodIndex == game.thoughtfoodIndex)
            IntoBasket(game, target);
        else
            FallAway(game);
    }

    private void IntoBasket(SceneManagerMovingShelves game, MovingShelvesDrop target)
    {
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        Node.ScaleTo(new Vector3(BasketScale, BasketScale, 0), LiftTime);
        Node.Position = Node.Position with { X = BasketX };
        Node.MoveY(LiftY, LiftTime)
            .OnComplete(() =>
            {
                spriteRenderer.sortingOrder = game.layer++;
                Node.MoveY(BasketY, FallInTime)
                    .OnComplete(() =>
                    {
                        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Yay);
                        game.monkeyAnimator?.Play("a_happy 0");
                    });
            });
        game.OnDropComplete();
        SetOwnCollider(false);
        Node.SetParent(game.basket);
        target.DropComplete();
    }

    private void FallAway(SceneManagerMovingShelves? game)
    {
        SoundManager.instance?.PlayWrong();
        game?.monkeyAnimator?.Play("shopping_wrong");
        Invoke(soundPlay, SoundAfter);
        Tweens.Kill(Node);
        Node.RotateTo(TipDegrees, TipTime);
        Node.MoveLocalY(Node.Position.Y + 1f, TipTime)
            .OnComplete(() => Node.MoveLocalY(FallToY, FallTime).OnComplete(() => Destroy(Node)));
    }

    public void soundPlay() => SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.UhUh);
}

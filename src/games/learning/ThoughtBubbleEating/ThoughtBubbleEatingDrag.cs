namespace Wobbletown.Games.Learning.ThoughtBubbleEating;

/// <summary>A food on the conveyor: the child lifts it off and drops it on a hungry animal.</summary>
public sealed class ThoughtBubbleEatingDrag : LiftedDrag
{
    /// <summary>A lifted food draws over the bubbles and the belt.</summary>
    private const int HeldLift = 1000;

    /// <summary>A food that falls away drops behind the counter.</summary>
    private const int FallingOrder = 110;

    private const float ToMouthTime = 0.8f,
        ShrinkDelay = 0.5f,
        ShrinkTime = 1f,
        BounceUp = 3f,
        BounceTime = 0.2f,
        TipDegrees = -45f,
        TipTime = 0.2f,
        FallToY = -6f,
        FallTime = 2f;

    private static readonly Vector2 MouthOffset = new(-0.2f, 0.5f);

    /// <summary>
    /// On its way to the mouth a food shrinks to a bite of this share of its size, so that it
    /// never hides the animal's face; it is a bite just before the shrink away finishes it.
    /// </summary>
    private const float BiteShare = 0.3f,
        BiteTimeShare = 0.5f;

    /// <summary>A food taken off the belt stays up until it is eaten or gone.</summary>
    public ThoughtBubbleEatingDrag()
        : base(HeldLift) { }

    protected override void OnPointerDown()
    {
        if (isDropped)
            return;
        base.OnPointerDown();
        if (PressAccepted)
            Tweens.Kill(Node);
    }

    protected override void OnPointerUp()
    {
        bool accepted = PressAccepted;
        if (GameManager.instance is { } manager)
            manager.isDragged = false;
        if (!accepted || isDropped)
            return;
        isDragged = false;
        // A press taken off the belt never goes back on it: eaten, or it falls away.
        if (GameManager.instance is { disableClickOnScreen: false })
            TryFeed();
        if (!isDropped)
            FallAway();
    }

    private void TryFeed()
    {
        if (SceneManagerThoughtBubbleEating.instance is not { } game)
            return;
        var scale = Node.LossyScale;
        foreach (var hit in Physics.OverlapBoxAll(Node.Position2D, new(scale.X, scale.Y)))
        {
            if (isDropped || !game.isThoughtFoodEnable || hit.Node.Get<Drop>() is not { } drop)
                continue;
            game.HideHint();
            for (int a = 0; a < game.animal.Length; a++)
                if (game.animal[a] == hit.Node && !isDropped)
                    Offer(game, a, drop);
        }
    }

    private void Offer(SceneManagerThoughtBubbleEating game, int a, Drop drop)
    {
        var character = drop.Node.Get<Character>();
        int j = game.WantedPicture(a, Node.Get<SpriteRenderer>()!.sprite);
        if (j < 0)
        {
            character?.animator?.Play("eating_wrongfood");
            return;
        }
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        drop.DropComplete();
        character?.animator?.Play("eating_rightfood");
        SoundManager.instance?.PlayEffect(Sfx.Munching);
        game.OnComplete(a, j);
        var mouth = character?.mouth?.Position ?? drop.Node.Position;
        Node.MoveTo(new Vector3(mouth.X + MouthOffset.X, mouth.Y + MouthOffset.Y, 0), ToMouthTime);
        var bite = Node.LocalScale * BiteShare;
        Node.ScaleTo(new Vector3(bite.X, bite.Y, Node.LocalScale.Z), ShrinkDelay * BiteTimeShare);
        Invoke(SetDisableClickOnScreen, ShrinkDelay);
    }

    /// <summary>The eaten food shrinks away in the animal's mouth.</summary>
    public void SetDisableClickOnScreen() => Node.ScaleTo(0f, ShrinkTime).OnComplete(() => Destroy(Node));

    private void FallAway()
    {
        SoundManager.instance?.PlayWrong();
        Node.MoveY(Node.Position.Y + BounceUp, BounceTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Node.Get<SpriteRenderer>()!.sortingOrder = FallingOrder;
                Node.RotateTo(TipDegrees, TipTime);
                Node.MoveY(FallToY, FallTime).SetEase(Ease.Linear).OnComplete(() => Destroy(Node));
            });
    }

    /// <summary>A food off the belt stays where it is put; it never glides back.</summary>
    protected override void OnUpdate() { }
}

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
        FallTime = 2f;

    /// <summary>Where a food is eaten, from the animal's mouth: just over its lips.</summary>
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

    /// <summary>The food this is.</summary>
    public Sprite? Picture => Node.Get<SpriteRenderer>()!.sprite;

    protected override void OnPointerDown()
    {
        if (isDropped)
            return;
        base.OnPointerDown();
        if (PressAccepted)
            Tweens.Kill(Node);
    }

    /// <summary>A press taken off the belt never goes back on it: eaten, or it falls away.</summary>
    protected override void OnPointerUp()
    {
        bool held = PressAccepted && !isDropped;
        base.OnPointerUp();
        // Let go while the screen is locked, it is not offered to anyone: it falls all the same.
        if (held && !isDropped && isMoving)
        {
            isMoving = false;
            Miss();
        }
    }

    /// <summary>While the animals are asking, the animals under the food, the first that wants it.</summary>
    protected override Drop? TargetUnder() =>
        SceneManagerThoughtBubbleEating.instance is { isThoughtFoodEnable: true }
            ? FirstTaking<Drop>(HitsOfWorldScale())
            : null;

    /// <summary>Over an animal the hint has done its work; an animal that wants something else pulls a face.</summary>
    protected override void Reached(Drop target)
    {
        SceneManagerThoughtBubbleEating.instance?.HideHint();
        if (!target.Accepts(this))
            target.Node.Get<Character>()?.animator?.Play("eating_wrongfood");
    }

    /// <summary>A food off the belt stays lifted until it is eaten or gone.</summary>
    public override void Settle() { }

    /// <summary>The animal eats it: the food goes to its mouth, the bubble's picture gets its tick.</summary>
    protected override void Placed(Drop target)
    {
        var game = SceneManagerThoughtBubbleEating.instance!;
        int a = game.SlotOf(target.Node);
        var character = target.Node.Get<Character>();
        character?.animator?.Play("eating_rightfood");
        SoundManager.instance?.PlayEffect(Sfx.Munching);
        game.OnComplete(a, game.WantedPicture(a, Picture));
        var mouth = character?.mouth?.Position ?? target.Node.Position;
        Node.MoveTo(new Vector3(mouth.X + MouthOffset.X, mouth.Y + MouthOffset.Y, 0), ToMouthTime);
        var bite = Node.LocalScale * BiteShare;
        Node.ScaleTo(new Vector3(bite.X, bite.Y, Node.LocalScale.Z), ShrinkDelay * BiteTimeShare);
        Invoke(SetDisableClickOnScreen, ShrinkDelay);
    }

    /// <summary>The eaten food shrinks away in the animal's mouth.</summary>
    public void SetDisableClickOnScreen() => Node.ScaleTo(0f, ShrinkTime).OnComplete(() => Destroy(Node));

    /// <summary>A food not eaten bounces up, tips over and falls away behind the counter.</summary>
    protected override void Miss()
    {
        SoundManager.instance?.PlayWrong();
        float fallTo = SceneManagerThoughtBubbleEating.instance?.spots.FallToY ?? Node.Position.Y;
        Node.MoveY(Node.Position.Y + BounceUp, BounceTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Node.Get<SpriteRenderer>()!.sortingOrder = FallingOrder;
                Node.RotateTo(TipDegrees, TipTime);
                Node.MoveY(fallTo, FallTime).SetEase(Ease.Linear).OnComplete(() => Destroy(Node));
            });
    }

    /// <summary>A food off the belt stays where it is put; it never glides back.</summary>
    protected override void OnUpdate() { }
}

namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>A cloud's food: the child drags the whole group onto the balloon with as many stars.</summary>
public sealed class DragHotAirBaloon : LiftedDrag
{
    /// <summary>Lifted over the balloons and clouds while held or on its way home.</summary>
    private const int HeldLift = 500;

    /// <summary>
    /// The food shrinks well before it reaches the basket, so that on its way past the passenger
    /// it never sits on the animal's head like a heap.
    /// </summary>
    private const float IntoBasketTime = 0.7f,
        ShrinkTime = 0.25f,
        IntoBasketScale = 1f / 3f;

    /// <summary>The front of a balloon's basket, drawn over the food even while it is held.</summary>
    public const int BasketFrontOrder = 800;

    /// <summary>
    /// On its way into the basket the food is drawn in front of the passenger and behind the
    /// basket's front: it is seen to drop into the basket in front of the animal, and sinks out of
    /// sight behind the rim, never piling up behind a head like a hat.
    /// </summary>
    private const int IntoBasketOrder = BasketFrontOrder - 10;

    public DropHotAirBaloon? drop;

    /// <summary>Where the food goes in the sky.</summary>
    public BalloonSpots spots = null!;

    public DragHotAirBaloon()
        : base(HeldLift) { }

    /// <summary>The first balloon among the hits at the group's centre, kept as the one found at this release.</summary>
    protected override Drop? TargetUnder()
    {
        if (DropUnder<DropHotAirBaloon>() is not { } balloon)
            return null;
        // A shake still under way would leave the balloon it switched off dark for good if the
        // food is now taken: that balloon goes back on, and the new one is the shake's from now.
        if (dropObject?.Get<BoxCollider>() is { } shaken)
            shaken.enabled = true;
        drop = balloon;
        dropObject = balloon.Node;
        return balloon;
    }

    /// <summary>
    /// Eaten: the sparkle, the group's moves stopped, the hint gone and the right sound, then the
    /// food drops into the basket; once in, the animal cheers, the balloon counts it and pops.
    /// </summary>
    protected override void Land(Drop target)
    {
        var balloon = (DropHotAirBaloon)target;
        GameManager.Sparkle(Node.Position);
        Tweens.Kill(Node);
        SceneManagerHotAirBaloon.instance?.HideHint();
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        var at = balloon.Node.Position;
        // The balloon's place is the middle of its basket: the food ends there, hidden by its front.
        foreach (var picture in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            picture.sortingOrder = IntoBasketOrder;
        Node.ScaleTo(Node.LocalScale * IntoBasketScale, ShrinkTime).SetEase(Ease.OutQuad);
        IntoBasket(new Vector3(at.X, at.Y, 0))
            .OnComplete(() =>
            {
                SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
                SceneManagerHotAirBaloon.Cheer(balloon);
                SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Yay);
                SceneManagerHotAirBaloon.instance?.Fed();
                Destroy(Node);
                balloon.DropComplete();
            });
    }

    /// <summary>
    /// The way into the basket: food let go over the envelope or the ropes curves round the
    /// passenger's head and drops in over the basket's corner, never across the animal's face;
    /// food let go lower goes straight in.
    /// </summary>
    private Tween IntoBasket(Vector3 end)
    {
        var from = Node.Position;
        var corner = new Vector3(
            end.X + (from.X >= end.X ? spots.AroundHead.X : -spots.AroundHead.X),
            end.Y + spots.AroundHead.Y,
            0
        );
        return from.Y > corner.Y
            ? Node.MovePath([corner, end], IntoBasketTime, PathType.CatmullRom)
            : Node.MoveTo(end, IntoBasketTime).SetEase(Ease.OutQuart);
    }
}

namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>A cloud's food: the child drags the whole group onto the balloon with as many stars.</summary>
public sealed class DragHotAirBaloon : LiftedDrag
{
    /// <summary>Lifted over the balloons and clouds while held or on its way home.</summary>
    private const int HeldLift = 500;

    private const float IntoBasketTime = 0.7f,
        IntoBasketScale = 1f / 3f;

    /// <summary>The front of a balloon's basket, drawn over the food even while it is held.</summary>
    public const int BasketFrontOrder = 800;

    /// <summary>
    /// On its way into the basket the food is drawn in front of the passenger and behind the
    /// basket's front: it is seen to drop into the basket in front of the animal, and sinks out of
    /// sight behind the rim, never piling up behind a head like a hat.
    /// </summary>
    private const int IntoBasketOrder = BasketFrontOrder - 10;

    /// <summary>
    /// Where food let go above the basket swings out to on its way in, from the basket's middle:
    /// past the passenger's head on the side it came from, and over the basket's corner.
    /// </summary>
    private const float AroundHeadX = 1.6f,
        AroundHeadY = 1.3f;

    public DropHotAirBaloon? drop;

    public DragHotAirBaloon()
        : base(HeldLift) { }

    protected override void OnPointerUp()
    {
        bool accepted = PressAccepted;
        // The base shakes the group and switches off the balloon it last missed, for the shake.
        var shaken = dropObject;
        base.OnPointerUp();
        if (!accepted || GameManager.instance is not { disableClickOnScreen: false })
            return;
        var found = Physics.OverlapPointAll(Node.Position2D).Select(hit => hit.Node.Get<DropHotAirBaloon>());
        if (found.FirstOrDefault(b => b != null) is not { } balloon)
            return;
        drop = balloon;
        dropObject = balloon.Node;
        if (Node.ChildCount != balloon.noOfStarActivated)
        {
            Log.Info("wrong drop");
            return;
        }
        // Killing the shake would leave that balloon switched off for good: it goes back on now.
        if (shaken?.Get<BoxCollider>() is { } box)
            box.enabled = true;
        Eaten(balloon);
    }

    private void Eaten(DropHotAirBaloon balloon)
    {
        GameManager.Sparkle(Node.Position);
        Tweens.Kill(Node);
        SceneManagerHotAirBaloon.instance?.HideHint();
        SoundManager.instance?.PlayCorrect();
        var at = balloon.Node.Position;
        // The balloon's place is the middle of its basket: the food ends there, hidden by its front.
        foreach (var picture in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            picture.sortingOrder = IntoBasketOrder;
        Node.ScaleTo(Node.LocalScale * IntoBasketScale, IntoBasketTime).SetEase(Ease.OutQuart);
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
            end.X + (from.X >= end.X ? AroundHeadX : -AroundHeadX),
            end.Y + AroundHeadY,
            0
        );
        return from.Y > corner.Y
            ? Node.MovePath([corner, end], IntoBasketTime, PathType.CatmullRom)
            : Node.MoveTo(end, IntoBasketTime).SetEase(Ease.OutQuart);
    }
}

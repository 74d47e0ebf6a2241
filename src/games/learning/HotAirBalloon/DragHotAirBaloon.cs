namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>A cloud's food: the child drags the whole group onto the balloon with as many stars.</summary>
public sealed class DragHotAirBaloon : LiftedDrag
{
    /// <summary>Lifted over the balloons and clouds while held or on its way home.</summary>
    private const int HeldLift = 500;

    private const float IntoBasketTime = 0.7f,
        IntoBasketScale = 1f / 3f;

    /// <summary>
    /// On its way into the basket the food is drawn behind the passenger and the basket's front,
    /// over the balloon's ropes and burner, so that it drops in rather than piling on a head.
    /// </summary>
    private const int IntoBasketOrder = SceneManagerHotAirBaloon.PassengerLift - 1;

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
        SoundManager.instance?.PlayButtonSound(SoundManager.CorrectButtonSound);
        var at = balloon.Node.Position;
        // The balloon's place is above its passenger's head: the food fades as it shrinks, so it is
        // seen to go down into the basket rather than to rest on the animal like a hat.
        foreach (var picture in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            picture.sortingOrder = IntoBasketOrder;
            picture.FadeTo(0f, IntoBasketTime * 0.6f);
        }
        Node.ScaleTo(Node.LocalScale * IntoBasketScale, IntoBasketTime);
        Node.MoveTo(new Vector3(at.X, at.Y, 0), IntoBasketTime)
            .OnComplete(() =>
            {
                SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
                SceneManagerHotAirBaloon.Cheer(balloon);
                SoundManager.instance?.PlaySfxSound(Sfx.Yay, false, false);
                SceneManagerHotAirBaloon.instance?.Fed();
                Destroy(Node);
                balloon.DropComplete();
            });
    }
}

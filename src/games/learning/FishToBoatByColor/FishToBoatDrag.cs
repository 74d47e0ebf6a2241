namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>
/// A fish that swims across the lake. Picked up, it stops; let go over the boat of its colour
/// it hops in, otherwise it jumps back into the water and swims away. It is picked up once.
/// </summary>
public sealed class FishToBoatDrag : LiftedDrag
{
    /// <summary>Added to every sprite as the fish swims in, and while it is held.</summary>
    public const int SwimLift = 180,
        HeldLift = 500;

    /// <summary>A caught fish drops behind the hull: from its swimming orders to just under the boat.</summary>
    public const int IntoBoat = -250;

    public const float CrossTime = 10f,
        SwimOffTime = 5f,
        HopUp = 2f,
        HopTime = 0.5f,
        SinkTime = 1f,
        CaughtScale = 0.5f;

    public const string Happy = "a_happy",
        No = "a_no";

    public Color color = Color.clear;

    /// <summary>The x a full boat sails to; the right-hand boat "boat2" sails the other way.</summary>
    public int boatRemovePos = -20;

    /// <summary>Where the lake's far side is, and how deep a refused fish drops.</summary>
    public LakeSpots spots = null!;

    public FishToBoatDrag()
        : base(HeldLift) { }

    protected override void OnStart()
    {
        Node.MoveX(spots.FarSide, CrossTime).SetEase(Ease.Linear).OnComplete(Gone);
        ShiftOrders(SwimLift);
    }

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (PressAccepted)
            Tweens.Kill(Node);
    }

    /// <summary>The base release does not run for a fish: one not taken swims off for good.</summary>
    protected override void OnPointerUp()
    {
        if (!ReleaseCounts)
            return;
        GameManager.instance!.isDragged = false;
        isDragged = false;
        isDropped = false;
        if (!LandIfTaken())
            SwimOff();
    }

    /// <summary>The first boat among the colliders at the fish; later ones are not looked at.</summary>
    protected override Drop? TargetUnder() => DropUnder<Boat>();

    /// <summary>Over a boat the hint has done its work; the fisher of another colour shakes its head.</summary>
    protected override void Reached(Drop target)
    {
        SceneManagerSceneToBoatByColor.instance?.hand.Hide();
        if (target.Accepts(this) || target is not Boat boat)
            return;
        boat.character?.animator?.Play(No);
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.UhUh);
    }

    /// <summary>A caught fish keeps over the boat through its hop, and goes down into it at the top.</summary>
    protected override bool SettlesOnLanding => false;

    /// <summary>Caught: the fisher cheers, the fish hops into the boat and lights its next star.</summary>
    protected override void Placed(Drop target)
    {
        var boat = (Boat)target;
        boat.character?.animator?.Play(Happy);
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Yay);
        Node.ScaleTo(new Vector3(CaughtScale, CaughtScale, 0f), HopTime);
        bool fillsBoat = boat.TakesLast;
        if (fillsBoat)
            boat.SetCollider(false);
        Node.MoveY(Node.Position.Y + HopUp, HopTime)
            .OnComplete(() =>
            {
                Settle();
                ShiftOrders(IntoBoat);
                Node.MoveTo(boat.Node.Position, HopTime)
                    .OnComplete(() =>
                    {
                        if (fillsBoat)
                            SendAway(boat);
                        Destroy(Node);
                    });
            });
        if (SceneManagerSceneToBoatByColor.instance is { } game)
            boat.LightNext(game.imogActive);
    }

    /// <summary>The boat is full: it sails off the way it came and counts as gone.</summary>
    private void SendAway(Boat boat)
    {
        float x = boat.Node.Name == "boat2" ? -boatRemovePos : boatRemovePos;
        SoundManager.instance?.PlayEffect(Sfx.SoftWhoosh);
        boat.Node.MoveX(x, 2f);
        if (SceneManagerSceneToBoatByColor.instance is { } game)
            game.boatRemoveCount++;
    }

    /// <summary>Not taken: the fish flips up, drops back into the water and swims off for good.</summary>
    private void SwimOff()
    {
        SoundManager.instance?.PlayWrong();
        Node.ScaleTo(new Vector3(1f, 1f, 0f), HopTime);
        Node.MoveY(Node.Position.Y + HopUp, HopTime)
            .OnComplete(() =>
                Node.MoveY(spots.SinkToY, SinkTime)
                    .SetEase(Ease.Linear)
                    .OnComplete(() =>
                    {
                        Settle();
                        Node.MoveX(spots.FarSide, SwimOffTime).SetEase(Ease.Linear).OnComplete(Gone);
                    })
            );
    }

    private void Gone() => Destroy(Node);
}

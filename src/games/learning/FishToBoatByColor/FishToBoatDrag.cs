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

    /// <summary>The lake's far side, where every fish swims to and is gone.</summary>
    public const float FarSide = 20f;

    public const float CrossTime = 10f,
        SwimOffTime = 5f,
        HopUp = 2f,
        HopTime = 0.5f,
        SinkToY = -2f,
        SinkTime = 1f;

    public const string Happy = "a_happy",
        No = "a_no";

    public Color color = Color.clear;

    /// <summary>The x a full boat sails to; the right-hand boat "boat2" sails the other way.</summary>
    public int boatRemovePos = -20;

    public FishToBoatDrag()
        : base(HeldLift) { }

    protected override void OnStart()
    {
        Node.MoveX(FarSide, CrossTime).SetEase(Ease.Linear).OnComplete(Gone);
        ShiftOrders(SwimLift);
    }

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (PressAccepted)
            Tweens.Kill(Node);
    }

    protected override void OnPointerUp()
    {
        bool accepted = PressAccepted;
        if (GameManager.instance is not { } game || game.disableClickOnScreen || !accepted)
            return;
        game.isDragged = false;
        isDragged = false;
        isDropped = false;
        if (BoatUnder() is { } boat)
        {
            SceneManagerSceneToBoatByColor.instance?.hand.Hide();
            if (boat.color == color)
                Caught(boat);
            else
            {
                boat.character?.animator?.Play(No);
                SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.UhUh);
            }
        }
        if (!isDropped)
            SwimOff();
    }

    /// <summary>The first boat among the colliders at the fish; later ones are not looked at.</summary>
    private Boat? BoatUnder()
    {
        foreach (var hit in Physics.OverlapPointAll(Node.Position2D))
            if (hit.Node.Get<Boat>() is { } boat)
                return boat;
        return null;
    }

    private void Caught(Boat boat)
    {
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayCorrect();
        boat.character?.animator?.Play(Happy);
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Yay);
        isDropped = true;
        Node.ScaleTo(new Vector3(0.5f, 0.5f, 0f), HopTime);
        bool fillsBoat = boat.imogIndex == boat.imog.Length - 1;
        if (fillsBoat)
            SceneManagerSceneToBoatByColor.SetCollider(boat.Node, false);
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
        boat.DropComplete();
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
                Node.MoveY(SinkToY, SinkTime)
                    .SetEase(Ease.Linear)
                    .OnComplete(() =>
                    {
                        Settle();
                        Node.MoveX(FarSide, SwimOffTime).SetEase(Ease.Linear).OnComplete(Gone);
                    })
            );
    }

    private void Gone() => Destroy(Node);
}

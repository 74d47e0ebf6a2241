namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>
/// A caught fish leaps into its boat: nose up as it hops over the side, then nose down as it
/// dives in behind the hull, so it is seen going into the boat rather than lying across it.
/// </summary>
public sealed class CaughtLeap : Behaviour
{
    public float upTurn = 40f,
        downTurn = -75f;

    private FishToBoatDrag? fish;
    private bool leapt;

    protected override void OnStart() => fish = Node.Get<FishToBoatDrag>();

    protected override void OnUpdate()
    {
        if (leapt || fish is not { isDropped: true })
            return;
        leapt = true;
        Node.RotateLocalTo(upTurn, FishToBoatDrag.HopTime)
            .OnComplete(() => Node.RotateLocalTo(downTurn, FishToBoatDrag.HopTime).SetEase(Ease.InQuad));
    }
}

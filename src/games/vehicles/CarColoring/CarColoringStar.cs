namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>A star on the road: it pulses until the driving car touches it, and is then collected.</summary>
public sealed class CarColoringStar : Behaviour
{
    public const float SmallScale = 0.6f,
        PulseTime = 0.8f;

    protected override void OnStart() =>
        Node.ScaleTo(new Vector3(SmallScale, SmallScale, 0), PulseTime).SetLoops(-1, LoopType.Yoyo);

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Node.Name.Contains("Car", StringComparison.Ordinal))
            return;
        ColoringActivityControllerColoringCar.instence?.Car_collied_Star(Node);
        Node.Hide();
    }
}

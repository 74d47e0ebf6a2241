namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// A boost on the road: the car shoots forward at full gas that the child cannot let go, until
/// the boost's end (a point of negative amount) gives the pedals back. One boost at a time.
/// </summary>
public sealed class BoostPoint : Behaviour
{
    /// <summary>The speed the boost throws the car at, across.</summary>
    public static readonly Vector2 BoostVelocity = new(12f, 0f);

    /// <summary>The drag of the car's bodies once a boost ends.</summary>
    public const float EndDrag = 1f;

    public int amountToBoostSpeed = 1400;
    public static bool isBoosedUp;
    public CarControllerHillClimbing? carControllerHillClimbing;

    protected override void OnTriggerEnter(Collider other)
    {
        if (CarParts.IsBody(other))
            return;
        var car = other.Node.Get<BoostReveiverCollider>()?.parentObj ?? CarParts.Car(other);
        carControllerHillClimbing = car;
        if (car is null || HillClimbingController.instance is not { } drive)
            return;
        if (amountToBoostSpeed >= 0)
            Boost(car, drive);
        else
            EndBoost(car, drive);
    }

    private void Boost(CarControllerHillClimbing car, HillClimbingController drive)
    {
        if (car.thisRigidbody is not { } body || body.velocity.X < 0f || isBoosedUp)
            return;
        body.velocity = BoostVelocity;
        car.speed += amountToBoostSpeed;
        if (drive.isReversePointerDown)
            drive.OnReversePointerUp();
        if (!drive.isFrontPointerDown)
            drive.OnFrontPointerDown();
        car.SetDrag(0f);
        drive.deActivateControllButtons = true;
        isBoosedUp = true;
    }

    private void EndBoost(CarControllerHillClimbing car, HillClimbingController drive)
    {
        if (!isBoosedUp)
            return;
        drive.deActivateControllButtons = false;
        isBoosedUp = false;
        car.speed += amountToBoostSpeed;
        if (drive.isFrontPointerDown)
            drive.OnFrontPointerUp();
        car.SetDrag(EndDrag);
    }
}

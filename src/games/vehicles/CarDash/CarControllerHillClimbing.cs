using Wobbletown.Games.Vehicles.Driving;

namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// The dash car's driver: it turns the two pedals into the wheel motors' speed, ramping up from
/// the speed the car already has, rolls free when a pedal is let go, brakes the car at the
/// finish and hands over to the scene's end 3 s later. A parked car does not collide.
/// </summary>
[RunOrder(-2)]
public sealed class CarControllerHillClimbing : WheelDriver
{
    /// <summary>How much the ramp changes the motor speed at each of its steps, either way.</summary>
    public const float RampStep = 10f;

    protected override float SpeedUpStep => RampStep;
    protected override float ReverseStep => RampStep;

    /// <summary>The seconds between the finish and the scene's end.</summary>
    public const float EndDelay = 3f;

    /// <summary>The drag the bodies get while driving; a boost takes it off, a boost's end puts on more.</summary>
    public const float DrivingDrag = 0.1f;

    public List<Rigidbody> wheelRb = [];
    public List<Rigidbody> carRb = [];
    public Particles? smoke;

    /// <summary>The car body's outline collider, off while the car is parked.</summary>
    private Collider? BodyCollider => Node.Get<CarBodyManagerCarDash>()?.StickerParent?.Get<Collider>();

    protected override void OnStart()
    {
        thisRigidbody = Node.Get<Rigidbody>();
        wheelJoint = Node.GetAll<WheelJoint>();
        carRb = Node.GetAllInChildren<Rigidbody>();
        if (BodyCollider is { } body)
            body.enabled = false;
    }

    /// <summary>The car on the road: its joints on, its bodies dynamic, its wheels and body colliding.</summary>
    public void ReadyCarToPlay()
    {
        wheelJoint = Node.GetAll<WheelJoint>();
        foreach (var joint in wheelJoint)
            joint.enabled = true;
        if (thisRigidbody is not null)
            thisRigidbody.bodyType = RigidbodyType.Dynamic;
        foreach (var wheel in wheelRb)
        {
            wheel.bodyType = RigidbodyType.Dynamic;
            if (wheel.Node.Get<Collider>() is { } collider)
                collider.enabled = true;
        }
        if (BodyCollider is { } body)
            body.enabled = true;
    }

    public void OnFrontPointerDown()
    {
        SetDrag(DrivingDrag);
        FrontSpeedUpCoroutine = StartRoutine(UpdateCarSpeed(SpeedStatus.SPEED_UP));
        smoke?.Play();
    }

    public void OnReversePointerDown()
    {
        SetDrag(DrivingDrag);
        ReverseSpeedUpCoroutine = StartRoutine(UpdateCarSpeed(SpeedStatus.REVERSE));
    }

    public void OnFrontPointerUp()
    {
        SetDrag(DrivingDrag);
        MotorsOff();
        StopRoutine(FrontSpeedUpCoroutine);
    }

    public void OnReversePointerUp()
    {
        SetDrag(DrivingDrag);
        MotorsOff();
        StopRoutine(ReverseSpeedUpCoroutine);
    }

    /// <summary>The finish: confetti, the gas let go, the brake, the pedals locked, and the end a little later.</summary>
    public void OnVictoryPointReach()
    {
        SceneManagerCarDash.instance?.confleette?.Show();
        OnFrontPointerUp();
        StartRoutine(ReduceSpeed());
        if (HillClimbingController.instance is { } drive)
            drive.deActivateControllButtons = true;
        Invoke(OnGameEnd, EndDelay);
    }

    public void OnGameEnd() => SceneManagerCarDash.instance?.OnGameEnd();

    /// <summary>Sets the linear drag of every body of the car.</summary>
    public void SetDrag(float drag)
    {
        foreach (var body in carRb)
            body.drag = drag;
    }
}

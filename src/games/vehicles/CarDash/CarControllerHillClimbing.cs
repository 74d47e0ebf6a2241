namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// The dash car's driver: it turns the two pedals into the wheel motors' speed, ramping up from
/// the speed the car already has, rolls free when a pedal is let go, brakes the car at the
/// finish and hands over to the scene's end 3 s later. A parked car does not collide.
/// </summary>
[RunOrder(-2)]
public sealed class CarControllerHillClimbing : Behaviour
{
    public enum SpeedStatus
    {
        SPEED_UP = 0,
        REVERSE = 1,
    }

    /// <summary>The motor's torque while a pedal or the brake drives it.</summary>
    public const float Torque = 5000f;

    /// <summary>Motor speed (degrees a second) for each unit a second of the car's speed, at its wheels' size.</summary>
    public const float SpeedPerVelocity = -150f;

    /// <summary>How much the ramp and the brake change the motor speed at each of their steps.</summary>
    public const float RampStep = 10f,
        BrakeStep = 100f,
        BrakeWait = 0.05f;

    /// <summary>The seconds between the finish and the scene's end.</summary>
    public const float EndDelay = 3f;

    /// <summary>The drag the bodies get while driving; a boost takes it off, a boost's end puts on more.</summary>
    public const float DrivingDrag = 0.1f;

    public List<Rigidbody> wheelRb = [];
    public List<Rigidbody> carRb = [];
    public List<WheelJoint> wheelJoint = [];
    public JointMotor jointMotor2D;
    public int speed = 1800;
    public Routine? FrontSpeedUpCoroutine,
        ReverseSpeedUpCoroutine;
    public float delayTime = 0.005f;
    public float carVelocity;
    public float currentSpeed;
    public Particles? smoke;
    public Rigidbody? thisRigidbody;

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

    /// <summary>The car's horizontal speed, truncated toward zero to whole units a second.</summary>
    public float TruncatedVelocity => MathF.Truncate(thisRigidbody?.velocity.X ?? 0f);

    /// <summary>The pedal's ramp: from the motor speed the car already rolls at, 10 more each step, to <see cref="speed"/>.</summary>
    public IEnumerator<Wait> UpdateCarSpeed(SpeedStatus speedStatus)
    {
        carVelocity = TruncatedVelocity;
        currentSpeed = carVelocity * SpeedPerVelocity;
        while (true)
        {
            if (speedStatus == SpeedStatus.SPEED_UP)
            {
                if (currentSpeed > -speed)
                {
                    currentSpeed -= RampStep;
                    WriteMotor(currentSpeed);
                }
                else
                    currentSpeed = -speed;
            }
            else if (currentSpeed < speed)
            {
                currentSpeed += RampStep;
                WriteMotor(currentSpeed);
            }
            else
                currentSpeed = speed;
            yield return delayTime;
        }
    }

    /// <summary>Brakes to a stop: the motor speed climbs back to 0, and the stopped motors hold the wheels.</summary>
    public IEnumerator<Wait> ReduceSpeed()
    {
        StopRoutine(FrontSpeedUpCoroutine);
        StopRoutine(ReverseSpeedUpCoroutine);
        while (currentSpeed < 0f)
        {
            currentSpeed += BrakeStep;
            WriteMotor(currentSpeed);
            yield return BrakeWait;
        }
        WriteMotor(0f);
        if (thisRigidbody is not null)
        {
            thisRigidbody.velocity = Vector2.Zero;
            thisRigidbody.angularVelocity = 0f;
        }
    }

    public void StopCar() => StartRoutine(ReduceSpeed());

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

    private void WriteMotor(float motorSpeed)
    {
        jointMotor2D = new JointMotor(motorSpeed, Torque);
        foreach (var joint in wheelJoint)
            joint.motor = jointMotor2D;
    }

    private void MotorsOff()
    {
        foreach (var joint in wheelJoint)
            joint.useMotor = false;
    }
}

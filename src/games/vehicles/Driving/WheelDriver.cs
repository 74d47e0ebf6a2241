namespace Wobbletown.Games.Vehicles.Driving;

/// <summary>
/// What every driven car of the car games shares: a pedal's ramp of the wheel motors, from the
/// speed the car already rolls at to <see cref="speed"/> a step at a time, the motors let go,
/// and the brake that brings the motors back to a stop and holds the wheels. A car says how
/// steep its ramp is.
/// </summary>
public abstract class WheelDriver : Behaviour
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

    /// <summary>How much the brake changes the motor speed at each of its steps, and how long a step lasts.</summary>
    public const float BrakeStep = 100f,
        BrakeWait = 0.05f;

    public List<WheelJoint> wheelJoint = [];
    public JointMotor jointMotor2D;
    public int speed = 1800;
    public Routine? FrontSpeedUpCoroutine,
        ReverseSpeedUpCoroutine;
    public float delayTime = 0.005f;
    public float carVelocity;
    public float currentSpeed;
    public Rigidbody? thisRigidbody;

    /// <summary>How much the gas and the reverse pedal change the motor speed at each step of their ramp.</summary>
    protected abstract float SpeedUpStep { get; }
    protected abstract float ReverseStep { get; }

    /// <summary>The car's horizontal speed, truncated toward zero to whole units a second.</summary>
    public float TruncatedVelocity => MathF.Truncate(thisRigidbody?.velocity.X ?? 0f);

    /// <summary>The pedal's ramp: from the motor speed the car already rolls at, a step each wait, to <see cref="speed"/>.</summary>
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
                    currentSpeed = MathF.Max(currentSpeed - SpeedUpStep, -speed);
                    WriteMotor(currentSpeed);
                }
                else
                    currentSpeed = -speed;
            }
            else if (currentSpeed < speed)
            {
                currentSpeed = MathF.Min(currentSpeed + ReverseStep, speed);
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
        StopRamps();
        while (currentSpeed < 0f)
        {
            currentSpeed += BrakeStep;
            WriteMotor(currentSpeed);
            yield return BrakeWait;
        }
        WriteMotor(0f);
        HaltBody();
    }

    public void StopCar() => StartRoutine(ReduceSpeed());

    protected void StopRamps()
    {
        StopRoutine(FrontSpeedUpCoroutine);
        StopRoutine(ReverseSpeedUpCoroutine);
    }

    /// <summary>The car's own body stands still at once.</summary>
    protected void HaltBody()
    {
        if (thisRigidbody is null)
            return;
        thisRigidbody.velocity = Vector2.Zero;
        thisRigidbody.angularVelocity = 0f;
    }

    protected void WriteMotor(float motorSpeed)
    {
        jointMotor2D = new JointMotor(motorSpeed, Torque);
        foreach (var joint in wheelJoint)
            joint.motor = jointMotor2D;
    }

    protected void MotorsOff()
    {
        foreach (var joint in wheelJoint)
            joint.useMotor = false;
    }
}

using Wobbletown.Games.Vehicles.Driving;

namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>
/// A car of the line game: the gas ramps up fast (a screen takes about 2 s), it stops hard at its
/// flag with its wheels held, it goes back to where it started for a new road, and water makes
/// it float down slowly. A car that falls off the bottom of the screen starts the attempt again.
/// </summary>
[RunOrder(-2)]
public sealed class CarLineCarController : WheelDriver
{
    /// <summary>Below this the car has fallen off the screen.</summary>
    public const float FallY = -8f;

    /// <summary>The gas and the reverse pedal's ramp steps.</summary>
    public const float GasStep = 60f,
        BackStep = 50f;

    /// <summary>The gravity scales of a car on the road: the body, the back wheel, the front wheel.</summary>
    public const float BodyGravity = 1f,
        BackWheelGravity = 5f,
        FrontWheelGravity = 2f;

    protected override float SpeedUpStep => GasStep;
    protected override float ReverseStep => BackStep;

    public List<Rigidbody> carRb = [];
    public Rigidbody? wh1,
        wh2;
    public Vector3 defpos;

    /// <summary>The car waits its turn parked from its first frame.</summary>
    public bool parkedAtStart;

    /// <summary>The thing this car hands out for each one it picked up.</summary>
    public Node? collect_Obj;
    public AudioClip? carsound;

    protected override void OnStart()
    {
        defpos = Node.Position;
        thisRigidbody = Node.Get<Rigidbody>();
        wheelJoint = Node.GetAll<WheelJoint>();
        carRb = [.. Node.GetAllInChildren<Rigidbody>().Where(b => b.Node.ActiveInHierarchy)];
        if (parkedAtStart)
            Park(true);
    }

    /// <summary>A car that falls off the screen on its way starts the attempt again; once it has reached its flag, the street takes it as it is.</summary>
    protected override void OnUpdate()
    {
        if (Node.Position.Y < FallY && SceneMangerCarLineGame.instence is { driving: true } game)
            game.Reset_Game();
    }

    public void OnFrontPointerDown() =>
        FrontSpeedUpCoroutine = StartRoutine(UpdateCarSpeed(SpeedStatus.SPEED_UP));

    public void OnReversePointerDown() =>
        ReverseSpeedUpCoroutine = StartRoutine(UpdateCarSpeed(SpeedStatus.REVERSE));

    public void OnFrontPointerUp()
    {
        MotorsOff();
        StopRoutine(FrontSpeedUpCoroutine);
    }

    public void OnReversePointerUp()
    {
        MotorsOff();
        StopRoutine(ReverseSpeedUpCoroutine);
    }

    /// <summary>A hard stop: both ramps off, the motors on at speed 0 holding the wheels, the body still.</summary>
    public void Stop()
    {
        Log.Info("done");
        StopRamps();
        currentSpeed = 0;
        WriteMotor(0f);
        HaltBody();
    }

    /// <summary>Back to the start for a new road: upright, held, under the road's gravity.</summary>
    public void Reset_Car_pos()
    {
        Gravity_Modifier(BodyGravity, BackWheelGravity, FrontWheelGravity);
        Node.Position = defpos;
        Node.Rotation = 0;
        Stop();
        StandStill();
        if (thisRigidbody is not null)
            thisRigidbody.gravityScale = BodyGravity;
    }

    /// <summary>
    /// A car waiting for its turn, or one that has handed out all it brought, stands parked: its
    /// bodies kinematic and still, so that nothing of another car's play can move it.
    /// </summary>
    public void Park(bool parked)
    {
        StandStill();
        foreach (var body in carRb)
            body.bodyType = parked ? RigidbodyType.Kinematic : RigidbodyType.Dynamic;
    }

    /// <summary>
    /// Put down somewhere new (its start, the street), the car takes no speed along from where it
    /// was: a car still falling or tumbling would go on through the ground it is put on.
    /// </summary>
    public void StandStill()
    {
        foreach (var body in carRb)
        {
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0;
        }
    }

    public void Gravity_Modifier(float g, float w1, float w2)
    {
        if (thisRigidbody is not null)
            thisRigidbody.gravityScale = g;
        if (wh1 is not null)
            wh1.gravityScale = w1;
        if (wh2 is not null)
            wh2.gravityScale = w2;
    }
}

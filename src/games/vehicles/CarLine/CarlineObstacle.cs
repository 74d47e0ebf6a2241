using Wobbletown.Kit.Cars;

namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>
/// A thing on the way that the car meets: a thing to pick up (a trigger, taken once by anything
/// of a car) or the goal flag (solid, reached once, by the car alone: a drawn road is kinematic
/// and never meets it).
/// </summary>
public sealed class CarlineObstacle : Behaviour
{
    /// <summary>Is this the goal flag, rather than a thing to pick up.</summary>
    public bool isFlag;

    public bool one_time_Collision;
    public bool ontime;

    /// <summary>How long the flag waits, once reached, before its collider goes and the camera moves on.</summary>
    public const float FlagWait = 0.8f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isFlag || one_time_Collision || !other.Node.Tag.Contains(HillClimbCars.Tag))
            return;
        if (SceneMangerCarLineGame.instence is not { } game)
            return;
        one_time_Collision = true;
        game.PlayCollectable();
        game.Obj_Count++;
        game.Collision_with_obstacle(Node);
        Node.Hide();
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!isFlag || ontime || SceneMangerCarLineGame.instence is not { } game)
            return;
        // Only the car on its way reaches its flag: not one that is being put back at its start.
        if (!game.FlagReached(Node))
            return;
        ontime = true;
        Invoke(ColliderOff, FlagWait);
    }

    public void ColliderOff()
    {
        if (Node.Get<Collider>() is { } collider)
            collider.enabled = false;
        SceneMangerCarLineGame.instence?.FirstStepCompletion(Node);
    }
}

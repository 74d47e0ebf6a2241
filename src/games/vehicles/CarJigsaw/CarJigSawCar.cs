namespace Wobbletown.Games.Vehicles.CarJigsaw;

/// <summary>One of the jigsaw's cars: where Lumo sits in it, and the sound of its engine.</summary>
public sealed class CarJigSawCar : Behaviour
{
    public Node? char_Pos;
    public AudioClip? car_sound;
}

/// <summary>A wheel of a jigsaw car: it turns clockwise while its car drives and stands while it waits.</summary>
public sealed class CarJisawWheelRotate : Behaviour
{
    /// <summary>Degrees a second.</summary>
    public const float Speed = 150f;

    protected override void OnFixedUpdate()
    {
        if (SceneManagerCarJigsaw.instence is not { is_wheel_Rotate: false })
            return;
        var turn = Node.LocalEulerAngles;
        Node.LocalEulerAngles = turn with { Z = turn.Z - Speed * Time.fixedDeltaTime };
    }
}

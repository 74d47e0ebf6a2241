namespace Wobbletown.Kit;

/// <summary>
/// The shared motions of the rig. Each gets ready before it acts (a crouch before a hop, a dip
/// before a wave), squashes where it lands, and changes the face with it.
/// </summary>
public static partial class Motions
{
    /// <summary>Where most motions end: eyes open and smiling, the body at rest.</summary>
    private static readonly Pose Smiling = new() { Eyes = "open", Mouth = "smile" };

    /// <summary>The crouch before a happy hop, eyes shut with joy and mouth open.</summary>
    private static readonly Pose Crouch = new()
    {
        Squash = 0.12f,
        ArmLeft = 25,
        ArmRight = 25,
        Eyes = "happy",
        Mouth = "open",
    };

    /// <summary>Landing from a hop with both arms still up.</summary>
    private static readonly Pose Landing = new()
    {
        Squash = 0.12f,
        ArmLeft = 65,
        ArmRight = 65,
    };

    /// <summary>The face of the bath and the dance: eyes shut with joy, mouth open.</summary>
    private static readonly Pose Joy = new() { Eyes = "happy", Mouth = "open" };

    /// <summary>The hand back down from the mouth after a bite.</summary>
    private static readonly Pose HandDown = new() { Squash = 0.04f, ArmRight = 25 };

    /// <summary>The head up for a chew.</summary>
    private static readonly Pose Chew = new() { Squash = -0.02f, Head = 4 };

    /// <summary>Standing still: breathing, a look about and a blink.</summary>
    public static CastMotion Idle() => Holding("idle", Pose.Rest);

    /// <summary>A loop from one pose to another and back.</summary>
    public static CastMotion Swing(string name, float length, Pose first, Pose second) =>
        new CastMotion(name, length, loop: true).At(0f, first).At(length / 2, second).At(length, first);

    /// <summary>Standing and breathing with an instrument, ready to play.</summary>
    private static CastMotion Holding(string name, Pose hold) =>
        new CastMotion(name, 3f, loop: true)
            .At(0f, hold)
            .At(1.5f, hold with { Squash = -0.025f, Head = 2.5f, Tail = 8 })
            .At(3f, hold)
            .Face(2.1f, eyes: "closed")
            .Face(2.22f, eyes: "open");
}

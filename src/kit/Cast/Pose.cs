namespace Wobbletown.Kit;

/// <summary>
/// One pose of the shared rig, as a change from standing still. Turns are in degrees, with
/// arms and legs raised outward by a positive angle on either side; lifts are in world units.
/// A face of null keeps the face the pose before it showed.
/// </summary>
public readonly record struct Pose
{
    /// <summary>The whole body up from the floor, as in a hop.</summary>
    public float Lift { get; init; }

    /// <summary>
    /// The whole body and its shadow along the floor, to the right of the screen, in the rig's
    /// own units: a motion that runs off by itself, with no move of the character's node.
    /// </summary>
    public float Run { get; init; }

    /// <summary>The body shorter and wider by this fraction (negative stretches it).</summary>
    public float Squash { get; init; }

    /// <summary>The body's turn about the hips; positive leans to the left of the screen.</summary>
    public float Lean { get; init; }

    /// <summary>The head's turn about the neck; positive tilts to the left of the screen.</summary>
    public float Head { get; init; }

    /// <summary>The head down (negative) or up along the neck, in world units.</summary>
    public float Nod { get; init; }

    public float ArmLeft { get; init; }

    public float ArmRight { get; init; }

    public float LegLeft { get; init; }

    public float LegRight { get; init; }

    /// <summary>The left leg drawn up by this fraction of its length, as in a step.</summary>
    public float StepLeft { get; init; }

    public float StepRight { get; init; }

    /// <summary>Both ears outward and down (positive) or pricked up (negative).</summary>
    public float Ears { get; init; }

    public float Tail { get; init; }

    /// <summary>"open", "happy" or "closed", or a picture of the species named "eyes-…".</summary>
    public string? Eyes { get; init; }

    /// <summary>"smile", "sad", "open" or "eat".</summary>
    public string? Mouth { get; init; }

    public static Pose Rest => default;
}

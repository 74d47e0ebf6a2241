namespace Wobbletown.Kit;

/// <summary>
/// A motion of the shared rig written as poses at times, eased from one to the next:
/// <code>
/// new CastMotion("wave", 1.2f)
///     .At(0.15f, new Pose { ArmRight = 150, Eyes = "happy" })
///     .At(0.45f, new Pose { ArmRight = 120 })
///     .At(1.2f, Pose.Rest);
/// </code>
/// It starts from the rest pose unless a pose is given at time 0. The props a motion holds
/// (<see cref="Showing"/>) show while it plays and hide when a state that does not hold them plays.
/// </summary>
public sealed class CastMotion(string name, float length, bool loop = false)
{
    private readonly List<(float Time, Pose Pose)> keys = [(0f, Pose.Rest)];
    private readonly List<(float Time, string? Eyes, string? Mouth)> faces = [];
    private readonly List<string> shown = [];

    public string Name { get; } = name;

    public float Length { get; } = length;

    /// <summary>A loop plays again and again; any other motion moves on to its next state when it ends.</summary>
    public bool Loop { get; } = loop;

    public IReadOnlyList<(float Time, Pose Pose)> Keys => keys;

    /// <summary>The changes of face, in time order.</summary>
    public IReadOnlyList<(float Time, string? Eyes, string? Mouth)> Faces => faces;

    /// <summary>The props this motion shows, by name.</summary>
    public IReadOnlyList<string> Shows => shown;

    /// <summary>Changes the face at a time without a pose of its own, as for a blink.</summary>
    public CastMotion Face(float time, string? eyes = null, string? mouth = null)
    {
        var i = faces.FindIndex(f => f.Time > time);
        faces.Insert(i < 0 ? faces.Count : i, (time, eyes, mouth));
        return this;
    }

    /// <summary>Adds a pose at a time; at time 0 it replaces the start. Its face, if any, shows from then.</summary>
    public CastMotion At(float time, Pose pose)
    {
        if (pose.Eyes is not null || pose.Mouth is not null)
            Face(time, pose.Eyes, pose.Mouth);
        if (time <= 0f)
            keys[0] = (0f, pose);
        else
        {
            var i = keys.FindIndex(k => k.Time > time);
            keys.Insert(i < 0 ? keys.Count : i, (time, pose));
        }
        return this;
    }

    /// <summary>Shows these props while the motion plays.</summary>
    public CastMotion Showing(params string[] props)
    {
        shown.AddRange(props);
        return this;
    }
}

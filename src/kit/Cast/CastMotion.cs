namespace Wobbletown.Kit;

/// <summary>
/// A motion of the shared rig written as poses at times, eased from one to the next:
/// <code>
/// new CastMotion("wave", 1.2f)
///     .At(0.15f, new Pose { ArmRight = 150, Eyes = "happy" })
///     .At(0.45f, new Pose { ArmRight = 120 })
///     .At(1.2f, Pose.Rest);
/// </code>
/// It starts from the rest pose unless a pose is given at time 0. Props a motion needs are
/// switched on while it plays (<see cref="Showing"/>), and others it names switched off.
/// </summary>
public sealed class CastMotion(string name, float length, bool loop = false)
{
    private readonly List<(float Time, Pose Pose)> keys = [(0f, Pose.Rest)];
    private readonly List<(float Time, string? Eyes, string? Mouth)> faces = [];
    private readonly List<string> shown = [];
    private readonly List<string> hidden = [];

    public string Name { get; } = name;

    public float Length { get; } = length;

    /// <summary>A loop plays again and again; any other motion moves on to its next state when it ends.</summary>
    public bool Loop { get; } = loop;

    public IReadOnlyList<(float Time, Pose Pose)> Keys => keys;

    /// <summary>The changes of face, in time order.</summary>
    public IReadOnlyList<(float Time, string? Eyes, string? Mouth)> Faces => faces;

    /// <summary>The props this motion shows, by name.</summary>
    public IReadOnlyList<string> Shows => shown;

    /// <summary>The props this motion hides, by name.</summary>
    public IReadOnlyList<string> Hides => hidden;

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

    /// <summary>Hides these props when the motion starts.</summary>
    public CastMotion Hiding(params string[] props)
    {
        hidden.AddRange(props);
        return this;
    }

    /// <summary>
    /// The pose at a time, eased in and out between keys; a loop wraps, others hold the end. The
    /// face is the last one stated at or before that time.
    /// </summary>
    public Pose Sample(float time)
    {
        time = Loop && Length > 0 ? time - MathF.Floor(time / Length) * Length : Math.Clamp(time, 0, Length);
        var i = keys.FindLastIndex(k => k.Time <= time);
        var (t0, p0) = keys[i];
        var pose = p0;
        if (i + 1 < keys.Count)
        {
            var (t1, p1) = keys[i + 1];
            var f = (time - t0) / (t1 - t0);
            pose = Pose.Lerp(p0, p1, f * f * (3f - 2f * f));
        }
        return pose with
        {
            Eyes = LastStated(time, f => f.Eyes) ?? "open",
            Mouth = LastStated(time, f => f.Mouth) ?? "smile",
        };
    }

    private string? LastStated(float time, Func<(float Time, string? Eyes, string? Mouth), string?> part)
    {
        for (int i = faces.Count - 1; i >= 0; i--)
            if (faces[i].Time <= time && part(faces[i]) is { } stated)
                return stated;
        return null;
    }
}

using System.Collections;

namespace Wobbletown.Engine;

/// <summary>
/// An animation clip of a rig: a length, a loop flag, tracks by child path and timed events.
/// Written as a tree of calls (shorter still with <c>using static Wobbletown.Engine.Track;</c>):
/// <code>
/// new Motion("happy", 0.8f)
/// {
///     Track.Rotation("body", (0, 0), (0.2f, -8), (0.5f, 6), (0.8f, 0)),
///     Track.Scale("body", (0, 1), (0.2f, 1.08f), (0.8f, 1)),
///     Track.Event(0.4f, "head", head => ...),
/// }
/// </code>
/// A motion is shared data: many rigs and many state names may use one.
/// </summary>
public sealed class Motion(string name, float length, bool loop = false) : IEnumerable
{
    private readonly List<Track> tracks = [];
    private readonly List<MotionEvent> events = [];

    public string Name { get; } = name;

    /// <summary>Seconds of one pass.</summary>
    public float Length { get; } = Math.Max(0f, length);

    /// <summary>Plays again from the start when it ends, for ever.</summary>
    public bool Loop { get; } = loop;

    public IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<MotionEvent> Events => events;

    public void Add(Track track) => tracks.Add(track);

    public void Add(MotionEvent motionEvent)
    {
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > motionEvent.Time)
            i--;
        events.Insert(i, motionEvent);
    }

    IEnumerator IEnumerable.GetEnumerator() => tracks.GetEnumerator();

    public override string ToString() => Name;
}

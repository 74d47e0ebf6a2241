using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>What a track of a motion drives on its node.</summary>
public enum TrackChannel
{
    /// <summary>The local position.</summary>
    Position,

    /// <summary>The local turn in the plane, in degrees.</summary>
    Rotation,

    /// <summary>The local scale.</summary>
    Scale,

    /// <summary>The tint of the node's first <see cref="IColored"/> component.</summary>
    Color,

    /// <summary>The sprite of the node's first <see cref="ISpriteShown"/> component.</summary>
    Sprite,

    /// <summary>Whether the node is shown.</summary>
    Active,
}

/// <summary>How a track goes from one key to the next.</summary>
internal enum Interpolation
{
    /// <summary>A smooth curve through the keys, flat at the ends and at turning points.</summary>
    Smooth,

    Linear,

    /// <summary>Each leg between keys follows one <see cref="Engine.Ease"/>.</summary>
    Eased,

    /// <summary>Holds each key's value until the next key.</summary>
    Constant,
}

/// <summary>
/// Keys of one channel of one node, found by its path of child names below the animator's
/// node ("" is that node itself, "body/head" a grandchild). Built with the short factories:
/// <c>Track.Rotation("body", (0, 0), (0.2f, -8), (0.5f, 6), (0.8f, 0))</c>. Positions and
/// scales given as x and y leave z alone. Sprites and shown flags hold from key to key.
/// </summary>
public sealed class Track
{
    private readonly float[] times;
    private readonly Vector4[] values;
    private readonly Engine.Sprite?[]? sprites;
    private readonly Vector4[] slopes;
    private Ease legEase;

    private Track(
        string path,
        TrackChannel channel,
        float[] times,
        Vector4[] values,
        Engine.Sprite?[]? sprites,
        int components
    )
    {
        if (times.Length == 0)
            throw new ArgumentException($"The {channel} track of \"{path}\" has no keys");
        for (int i = 1; i < times.Length; i++)
            if (times[i] < times[i - 1])
                throw new ArgumentException(
                    $"The keys of the {channel} track of \"{path}\" are out of order"
                );
        Path = path;
        Channel = channel;
        this.times = times;
        this.values = values;
        this.sprites = sprites;
        Components = components;
        Interpolation = channel is TrackChannel.Sprite or TrackChannel.Active
            ? Interpolation.Constant
            : Interpolation.Smooth;
        slopes = Slopes(times, values);
    }

    public string Path { get; }

    public TrackChannel Channel { get; }

    internal Interpolation Interpolation { get; private set; }

    /// <summary>How many of x, y, z a position or scale track writes (2 or 3).</summary>
    internal int Components { get; }

    /// <summary>The time of the last key.</summary>
    public float End => times[^1];

    /// <summary>Straight lines from key to key in place of the smooth curve.</summary>
    public Track Linear()
    {
        if (Interpolation != Interpolation.Constant)
            Interpolation = Interpolation.Linear;
        return this;
    }

    /// <summary>Each leg between keys follows the ease, for a snap or an overshoot.</summary>
    public Track Eased(Ease ease)
    {
        if (Interpolation == Interpolation.Constant)
            return this;
        Interpolation = Interpolation.Eased;
        legEase = ease;
        return this;
    }

    public static Track Position(string path, params (float time, float x, float y)[] keys) =>
        Make(path, TrackChannel.Position, keys, k => k.time, k => new Vector4(k.x, k.y, 0, 0), 2);

    public static Track Position(string path, params (float time, Vector3 position)[] keys) =>
        Make(path, TrackChannel.Position, keys, k => k.time, k => new Vector4(k.position, 0), 3);

    public static Track Rotation(string path, params (float time, float degrees)[] keys) =>
        Make(path, TrackChannel.Rotation, keys, k => k.time, k => new Vector4(k.degrees, 0, 0, 0), 1);

    /// <summary>A uniform scale in the plane: x and y together.</summary>
    public static Track Scale(string path, params (float time, float scale)[] keys) =>
        Make(path, TrackChannel.Scale, keys, k => k.time, k => new Vector4(k.scale, k.scale, 0, 0), 2);

    public static Track Scale(string path, params (float time, float x, float y)[] keys) =>
        Make(path, TrackChannel.Scale, keys, k => k.time, k => new Vector4(k.x, k.y, 0, 0), 2);

    public static Track Color(string path, params (float time, Engine.Color color)[] keys) =>
        Make(
            path,
            TrackChannel.Color,
            keys,
            k => k.time,
            k => new Vector4(k.color.r, k.color.g, k.color.b, k.color.a),
            4
        );

    public static Track Sprite(string path, params (float time, Engine.Sprite? sprite)[] keys) =>
        new(
            path,
            TrackChannel.Sprite,
            [.. keys.Select(k => k.time)],
            new Vector4[keys.Length],
            [.. keys.Select(k => k.sprite)],
            0
        );

    public static Track Active(string path, params (float time, bool shown)[] keys) =>
        Make(path, TrackChannel.Active, keys, k => k.time, k => new Vector4(k.shown ? 1 : 0, 0, 0, 0), 1);

    private static Track Make<T>(
        string path,
        TrackChannel channel,
        T[] keys,
        Func<T, float> time,
        Func<T, Vector4> value,
        int components
    ) => new(path, channel, [.. keys.Select(time)], [.. keys.Select(value)], null, components);

    /// <summary>An event with no argument; it rides in a motion's list beside the tracks.</summary>
    public static MotionEvent Event(float time, Action action) => new(time, "", null, action);

    /// <summary>An event handed the node at <paramref name="path"/> below the animator.</summary>
    public static MotionEvent Event(float time, string path, Action<Node> action) =>
        new(time, path, action, null);

    /// <summary>The key index at or before <paramref name="time"/>, or -1 before the first.</summary>
    private int KeyAt(float time)
    {
        int i = Array.BinarySearch(times, time);
        if (i >= 0)
        {
            while (i + 1 < times.Length && times[i + 1] == time)
                i++;
            return i;
        }
        return ~i - 1;
    }

    internal Vector4 Sample(float time)
    {
        int i = KeyAt(time);
        if (i < 0)
            return values[0];
        if (i >= times.Length - 1 || Interpolation == Interpolation.Constant)
            return values[i];
        float span = times[i + 1] - times[i];
        float t = span <= 0f ? 1f : (time - times[i]) / span;
        if (Interpolation == Interpolation.Linear)
            return Vector4.Lerp(values[i], values[i + 1], t);
        if (Interpolation == Interpolation.Eased)
            return Vector4.Lerp(values[i], values[i + 1], Eases.Evaluate(legEase, t));
        float t2 = t * t,
            t3 = t2 * t;
        return (2f * t3 - 3f * t2 + 1f) * values[i]
            + (t3 - 2f * t2 + t) * span * slopes[i]
            + (-2f * t3 + 3f * t2) * values[i + 1]
            + (t3 - t2) * span * slopes[i + 1];
    }

    internal Engine.Sprite? SampleSprite(float time)
    {
        int i = KeyAt(time);
        return sprites![Math.Max(0, i)];
    }

    /// <summary>Slopes for the smooth curve: from neighbour to neighbour, flat at the ends and at turning points.</summary>
    private static Vector4[] Slopes(float[] times, Vector4[] values)
    {
        var slopes = new Vector4[values.Length];
        for (int i = 1; i < values.Length - 1; i++)
        {
            float span = times[i + 1] - times[i - 1];
            if (span <= 0f)
                continue;
            var s = (values[i + 1] - values[i - 1]) / span;
            slopes[i] = new Vector4(
                Flat(values[i - 1].X, values[i].X, values[i + 1].X, s.X),
                Flat(values[i - 1].Y, values[i].Y, values[i + 1].Y, s.Y),
                Flat(values[i - 1].Z, values[i].Z, values[i + 1].Z, s.Z),
                Flat(values[i - 1].W, values[i].W, values[i + 1].W, s.W)
            );
        }
        return slopes;
    }

    private static float Flat(float before, float at, float after, float slope) =>
        (at - before) * (after - at) <= 0f ? 0f : slope;
}

/// <summary>A call made when a motion passes a time: once a pass, with the node at its path or with nothing.</summary>
public sealed class MotionEvent(float time, string path, Action<Node>? withNode, Action? plain)
{
    public float Time { get; } = time;

    public string Path { get; } = path;

    internal void Fire(Node target)
    {
        if (withNode is not null)
            withNode(target);
        else
            plain?.Invoke();
    }
}

namespace Wobbletown.Kit;

/// <summary>
/// Gentle motion for backdrops, so a scene lives while the child does nothing. Each motion adds its
/// own small offset on top of wherever the node is put, so tweens and games can still move it.
/// Its starting moment comes from <see cref="Rand"/> once, so a run repeats; no step allocates.
/// </summary>
public abstract class Ambient : Behaviour
{
    /// <summary>Seconds of one full swing.</summary>
    public float period = 3f;

    /// <summary>
    /// Where in its swing it starts, 0 to 1, so that neighbours can move in a wave; when not given
    /// it is drawn from <see cref="Rand"/>, so that neighbours do not move in step.
    /// </summary>
    public float? startAt;

    private float phase;

    protected override void OnCreate() => phase = (startAt ?? Rand.value) * period;

    protected override void OnUpdate()
    {
        phase = (phase + Time.deltaTime) % period;
        Apply(MathF.Sin(phase / period * MathF.Tau));
    }

    /// <summary>Moves the node to a point of its swing, from -1 to 1.</summary>
    protected abstract void Apply(float swing);
}

/// <summary>Floats up and down: boats on water, balloons, a hovering saucer.</summary>
public sealed class Bob : Ambient
{
    /// <summary>World units above and below the rest height.</summary>
    public float height = 0.08f;

    private float offset;

    /// <summary>Bounces off its rest height, squashing a little at the bottom, instead of floating.</summary>
    public bool bounce;

    private const float SquashNear = 0.15f;

    public Bob() => period = 2.4f;

    protected override void Apply(float swing)
    {
        float lift = bounce ? MathF.Abs(swing) : swing;
        float next = height * lift;
        var p = Node.LocalPosition;
        Node.LocalPosition = p with { Y = p.Y + next - offset };
        offset = next;
        if (bounce)
        {
            float squash = lift < SquashNear ? 1f - (SquashNear - lift) : 1f;
            Node.LocalScale = new Vector3(2f - squash, squash, Node.LocalScale.Z);
        }
    }

    protected override void OnDisable() => Apply(0);
}

/// <summary>
/// Swells a little and settles about its pivot, as a thing does that asks to be touched. The
/// swell is a share of whatever scale the node has, so a game can still scale it.
/// </summary>
public sealed class Breathe : Ambient
{
    /// <summary>The share of its size it grows and shrinks by.</summary>
    public float amount = 0.04f;

    private float factor = 1f;

    public Breathe() => period = 1.6f;

    protected override void Apply(float swing)
    {
        float next = 1f + amount * swing;
        var s = Node.LocalScale;
        Node.LocalScale = new Vector3(s.X / factor * next, s.Y / factor * next, s.Z);
        factor = next;
    }

    protected override void OnDisable() => Apply(0);
}

/// <summary>Turns steadily about its pivot: a sun, a wheel, a fan.</summary>
public sealed class Spin : Behaviour
{
    /// <summary>Degrees a second; negative turns clockwise.</summary>
    public float speed = -30f;

    protected override void OnUpdate() => Node.LocalRotation += speed * Time.deltaTime;
}

/// <summary>Rocks about the node's pivot: plants, lamps, hanging washing.</summary>
public sealed class Sway : Ambient
{
    /// <summary>Degrees either way.</summary>
    public float degrees = 3f;

    private float offset;

    protected override void Apply(float swing)
    {
        float next = degrees * swing;
        Node.LocalRotation += next - offset;
        offset = next;
    }

    protected override void OnDisable() => Apply(0);
}

/// <summary>
/// Drifts slowly sideways, clouds across a sky: past <see cref="right"/> it comes back in at
/// <see cref="left"/> (both local x), the other way round for a negative speed.
/// </summary>
public sealed class Drift : Behaviour
{
    /// <summary>World units a second; the actual speed varies a little from one node to the next.</summary>
    public float speed = 0.25f;

    public float left = -11f;
    public float right = 11f;

    private float actual;

    protected override void OnCreate() => actual = speed * (0.8f + 0.4f * Rand.value);

    protected override void OnUpdate()
    {
        var p = Node.LocalPosition;
        float x = p.X + actual * Time.deltaTime;
        float span = right - left;
        if (span > 0 && x > right)
            x -= span;
        else if (span > 0 && x < left)
            x += span;
        Node.LocalPosition = p with { X = x };
    }
}

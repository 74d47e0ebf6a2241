namespace Wobbletown.Shell;

/// <summary>
/// Gentle endless motions of the shell's screens, driven every step rather than by tweens, so
/// that the back button's "stop every tween" leaves the scenery moving.
/// </summary>
public sealed class Spin : Behaviour
{
    /// <summary>Degrees a second; negative turns clockwise.</summary>
    public float speed = -30f;

    protected override void OnUpdate() => Node.LocalRotation += speed * Time.deltaTime;
}

/// <summary>Rises and sinks about its starting place, a sine of <see cref="height"/> every <see cref="period"/> seconds.</summary>
public sealed class Bob : Behaviour
{
    public float height = 0.15f;
    public float period = 2f;

    /// <summary>Where in the cycle it starts, 0 to 1, so that neighbours do not move in step.</summary>
    public float phase;

    /// <summary>Squashes a little at the bottom of each bounce instead of swaying smoothly.</summary>
    public bool bounce;

    private Vector3 home;
    private float t;

    protected override void OnCreate() => home = Node.LocalPosition;

    protected override void OnEnable() => t = phase * period;

    protected override void OnUpdate()
    {
        t += Time.deltaTime;
        float s = MathF.Sin(t / period * MathF.Tau);
        if (!bounce)
        {
            Node.LocalPosition = home + new Vector3(0, s * height, 0);
            return;
        }
        float up = MathF.Abs(s);
        Node.LocalPosition = home + new Vector3(0, up * height, 0);
        float squash = up < 0.15f ? 1f - (0.15f - up) : 1f;
        Node.LocalScale = new Vector3(2f - squash, squash, 1);
    }
}

/// <summary>Travels along x at a steady speed and comes back in at the other side.</summary>
public sealed class Drift : Behaviour
{
    public float speed = 0.3f;
    public float fromX = -12f;
    public float toX = 12f;

    protected override void OnUpdate()
    {
        var p = Node.LocalPosition;
        p.X += speed * Time.deltaTime;
        if (speed > 0 && p.X > toX)
            p.X = fromX;
        else if (speed < 0 && p.X < fromX)
            p.X = toX;
        Node.LocalPosition = p;
    }
}

/// <summary>Plays an animator state now and then, with rest between, so that a character seems to wave or cheer by itself.</summary>
public sealed class NowAndThen : Behaviour
{
    public Animator? animator;
    public string state = "wave";
    public float firstAfter = 1f;
    public float every = 6f;

    protected override void OnEnable() => InvokeRepeating(Act, firstAfter, every);

    protected override void OnDisable() => CancelInvoke(Act);

    private void Act() => animator?.Play(state);
}

namespace Wobbletown.Engine;

/// <summary>How a tween with several loops plays each one after the first.</summary>
public enum LoopType
{
    /// <summary>Every loop goes from the start to the end again.</summary>
    Restart,

    /// <summary>Loops go there and back by turns.</summary>
    Yoyo,

    /// <summary>Each loop starts where the last ended and moves on by the same amount.</summary>
    Incremental,
}

/// <summary>
/// An animation of one value over game time, made by the verbs on nodes and colours or by
/// <see cref="Tweens.To(Func{float}, Action{float}, float, float)"/>. It reads its start value and
/// fires its start callback when its delay ends, never at creation, and lands exactly on its end
/// value. A routine can wait for it: <c>yield return node.MoveTo(p, 0.3f);</c>. A killed tween
/// fires nothing and counts as over, so nothing waits on it for ever. A tween dies silently with
/// its target, or, when it has none that is an engine object, with the scene active when it was made.
/// </summary>
public abstract class Tween : IWaitable
{
    private const double Epsilon = 1e-6;

    private enum Phase : byte
    {
        Delayed,
        Running,
        Completed,
        Killed,
    }

    internal object? target;
    internal EngineObject? life;
    private readonly Scene? scene;
    private Phase phase;
    private float delay;
    private readonly float duration;
    private double waited;
    private double elapsed;
    private int loops = 1;
    private int loop;
    private LoopType loopType;
    private Ease ease = Ease.OutQuad;
    private Action? onStart,
        onUpdate,
        onComplete;
    private protected Action<int>? onWaypoint;
    private protected bool relative;

    private protected Tween(float duration)
    {
        this.duration = duration;
        var runtime = Runtime.Current;
        scene = runtime.ActiveSceneOrNull;
        runtime.tweens.Add(this);
    }

    /// <summary>Seconds of one loop.</summary>
    public float Duration => duration;

    /// <summary>What <see cref="Tweens.Kill"/> and <see cref="Tweens.Complete"/> find this tween by.</summary>
    public object? Target => target;

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => phase is Phase.Delayed or Phase.Running;

    /// <summary>Past its delay and not yet over.</summary>
    public bool IsPlaying => phase == Phase.Running;

    public bool IsWaitOver => phase is Phase.Completed or Phase.Killed;

    /// <summary>Waits this long before reading its start value and starting.</summary>
    public Tween SetDelay(float seconds)
    {
        delay = Math.Max(0f, seconds);
        return this;
    }

    public Tween SetEase(Ease value)
    {
        ease = value;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> loops in all; -1 loops for ever.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>The end value is taken as an offset from the start value.</summary>
    public Tween SetRelative(bool value = true)
    {
        relative = value;
        return this;
    }

    /// <summary>Ties the tween to an object: it is killed and completed with that object's tweens, and dies with it.</summary>
    public Tween SetTarget(object? value)
    {
        target = value;
        life = value as EngineObject;
        return this;
    }

    /// <summary>When the delay ends, after the start value is read.</summary>
    public Tween OnStart(Action action)
    {
        onStart += action;
        return this;
    }

    /// <summary>After every step that moved the value.</summary>
    public Tween OnUpdate(Action action)
    {
        onUpdate += action;
        return this;
    }

    /// <summary>Once, after the last loop lands; also on <see cref="Complete"/>.</summary>
    public Tween OnComplete(Action action)
    {
        onComplete += action;
        return this;
    }

    /// <summary>For paths: with the index of each point reached, 0 being where the path began.</summary>
    public Tween OnWaypoint(Action<int> action)
    {
        onWaypoint += action;
        return this;
    }

    /// <summary>Stops the tween where it is; no callback fires.</summary>
    public void Kill()
    {
        if (IsActive)
            phase = Phase.Killed;
    }

    /// <summary>Jumps to the end value and fires the callbacks still owed (start, update, complete).</summary>
    public void Complete()
    {
        if (!IsActive)
            return;
        if (phase == Phase.Delayed && !Begin())
            return;
        Finish();
    }

    /// <summary>Reads the start values; then the tween's own end is fixed.</summary>
    private protected abstract void Start();

    /// <summary>Writes the value at eased progress <paramref name="t"/> of loop <paramref name="loopIndex"/>.</summary>
    private protected abstract void Apply(float t, int loopIndex);

    /// <summary>Progress of an incremental tween counts whole loops already done.</summary>
    private protected float Progress(float eased, int loopIndex) =>
        loopType == LoopType.Incremental ? eased + loopIndex : eased;

    /// <summary>True for the loops of a yoyo that play from the end back to the start.</summary>
    private protected bool Backward(int loopIndex) => loopType == LoopType.Yoyo && (loopIndex & 1) == 1;

    /// <summary>The target is destroyed; a tween without one belongs to the scene active when it was made.</summary>
    internal bool TargetGone => life is not null ? life.destroyed : scene is { IsLoaded: false };

    internal void MarkKilled() => phase = Phase.Killed;

    internal void Advance(float dt)
    {
        if (phase == Phase.Delayed)
        {
            waited += dt;
            if (waited + Epsilon < delay)
                return;
            double rest = Math.Max(0, waited - delay);
            if (!Begin())
                return;
            elapsed = rest;
        }
        else
            elapsed += dt;
        if (phase != Phase.Running)
            return;
        if (duration <= 0f || (loops > 0 && elapsed + Epsilon >= (double)duration * loops))
        {
            Finish();
            return;
        }
        int at = (int)(elapsed / duration);
        loop = at;
        float t = (float)((elapsed - (double)at * duration) / duration);
        Apply(EaseOf(Backward(at) ? 1f - t : t), at);
        Fire(onUpdate);
    }

    private bool Begin()
    {
        phase = Phase.Running;
        Start();
        Fire(onStart);
        return phase == Phase.Running;
    }

    private void Finish()
    {
        int last = loops > 0 ? loops - 1 : loop;
        phase = Phase.Completed;
        Apply(Backward(last) ? 0f : 1f, last);
        Fire(onUpdate);
        Fire(onComplete);
    }

    private float EaseOf(float t) => Eases.Evaluate(ease, t);

    private protected void Fire(Action? action)
    {
        if (action is null)
            return;
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"tween callback on {Describe()}");
        }
    }

    private protected void FireWaypoint(int index)
    {
        if (onWaypoint is null)
            return;
        try
        {
            onWaypoint(index);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"tween waypoint callback on {Describe()}");
        }
    }

    internal string Describe() =>
        target switch
        {
            Node n => n.Path,
            Component c => $"{c.GetType().Name} on {c.NodeOrNull?.Path}",
            null => GetType().Name,
            _ => target.ToString() ?? GetType().Name,
        };
}

namespace Wobbletown.Engine;

/// <summary>
/// A resumable routine owned by a behaviour. It runs at once to its first wait, then resumes
/// in the routine phase of later steps. It dies when its node is hidden (the running step
/// finishes) and can be stopped, paused and resumed by handle, or made now and started later.
/// </summary>
public sealed class Routine : IWaitable
{
    internal readonly Behaviour owner;
    private readonly IEnumerator<Wait> body;
    internal bool running;
    internal bool paused;
    internal bool finished;
    internal bool queued;
    private long resumeStep;
    private Wait current;

    internal Routine(Behaviour owner, IEnumerator<Wait> body)
    {
        this.owner = owner;
        this.body = body;
    }

    public bool IsRunning => running && !finished;

    public bool IsDone => finished;

    bool IWaitable.IsWaitOver => finished;

    /// <summary>Starts a routine made with <see cref="Behaviour.CreateRoutine"/>; runs it at once to its first wait.</summary>
    public Routine Start()
    {
        if (running || finished)
            return this;
        if (!owner.IsAttached || !owner.Node.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {owner.GetType().Name} on an inactive node was not started");
            finished = true;
            return this;
        }
        running = true;
        Runtime.Current.routines.Add(this);
        queued = true;
        Advance();
        return this;
    }

    public void Stop()
    {
        finished = true;
        running = false;
    }

    public void Pause() => paused = true;

    public void Resume() => paused = false;

    internal bool Ready(long step)
    {
        if (paused || finished)
            return false;
        if (step < resumeStep)
            return false;
        if (current.waitable is { } w)
            return w.IsWaitOver;
        if (current.until is { } u)
            return u();
        return true;
    }

    internal void Advance()
    {
        bool more;
        try
        {
            more = body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"routine of {owner.GetType().Name} on {owner.NodeOrNull?.Path}");
            more = false;
        }
        if (!more)
        {
            finished = true;
            running = false;
            return;
        }
        current = body.Current;
        resumeStep = Runtime.Current.stepIndex + current.steps;
    }
}

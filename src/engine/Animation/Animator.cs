namespace Wobbletown.Engine;

/// <summary>
/// Plays the states of a controller on the subtree below its node (a rig's child 0), after
/// the routines of each step. It writes only the channels that the current motion animates,
/// so tweens can work on the same tree. States are played by name; the last play in a step
/// wins; playing the running, unfinished state does nothing, a finished one replays. A one-shot
/// moves on to its next state by itself. Disabling freezes the pose and enabling resumes it;
/// hiding and showing the node starts the default state again.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? controllerValue;
    private AnimatorState? state;
    private float time;
    private bool freshPass;
    private AnimatorState? pending;
    private float pendingTime = -1f;
    private bool restartOnEnable = true;
    internal bool listed;

    /// <summary>Far below a step, far above the rounding of summed steps.</summary>
    private const float EndSlack = 1e-4f;

    /// <summary>The states this animator plays. Setting it binds the tree again at the next step.</summary>
    public AnimatorController? controller
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            Unbind();
            if (IsActiveAndEnabled)
                StartDefault();
        }
    }

    /// <summary>Multiplies the passing of time; 0 holds the pose.</summary>
    public float speed { get; set; } = 1f;

    public string CurrentStateName => state?.Name ?? "";

    /// <summary>Whether the current state's motion plays again from its start when it ends.</summary>
    public bool CurrentStateLoops => state?.Motion.Loop ?? false;

    /// <summary>Seconds of one pass of the current state's motion.</summary>
    public float CurrentStateLength => state?.Motion.Length ?? 0f;

    /// <summary>Passes of the current state played so far: past 1 once a one-shot has ended, counting up for a loop.</summary>
    public float NormalizedTime =>
        state is null ? 0f
        : state.Motion.Length > 0f ? time / state.Motion.Length
        : 1f;

    /// <summary>True while the named state is the current one.</summary>
    public bool IsPlaying(string stateName) => state?.Name == stateName;

    public bool HasState(string stateName) => controllerValue?.HasState(stateName) ?? false;

    /// <summary>Plays a state from its start, unless it is already running and unfinished.</summary>
    public void Play(string stateName) => Request(stateName, -1f);

    /// <summary>Plays a state from a point of its pass (0 to 1), even if it is running.</summary>
    public void Play(string stateName, float normalizedTime) =>
        Request(stateName, Math.Max(0f, normalizedTime));

    private void Request(string stateName, float at)
    {
        var found = controllerValue?.Find(stateName);
        if (found is null)
        {
            Log.Error($"Animator on {NodeOrNull?.Path ?? "no node"} has no state \"{stateName}\"");
            return;
        }
        if (NodeOrNull is { ActiveInHierarchy: false })
            return;
        pending = found;
        pendingTime = at;
    }

    /// <summary>Puts every animated channel back to its pose when first bound, clears the parameters and starts the default state.</summary>
    public void Rebind()
    {
        RestoreFirstPose();
        Unbind();
        values?.Clear();
        triggers?.Clear();
        StartDefault();
    }

    /// <summary>Forgets the tree's bindings, the pose they found and the state playing, so that the tree is bound again before it plays.</summary>
    private void Unbind()
    {
        bindings = null;
        firstPose = null;
        posed = null;
        state = null;
        pending = null;
    }

    protected internal override void OnEnable()
    {
        EnsureBound();
        if (restartOnEnable)
        {
            restartOnEnable = false;
            if (pending is null)
                StartDefault();
        }
        Runtime.Current.animators.Add(this);
    }

    protected internal override void OnDisable()
    {
        // Hidden, not just switched off: the next showing starts afresh.
        if (NodeOrNull is { ActiveInHierarchy: false })
        {
            restartOnEnable = true;
            pending = null;
        }
    }

    private void StartDefault()
    {
        if (controllerValue?.DefaultState is { } name && controllerValue.Find(name) is { } s)
        {
            pending = s;
            pendingTime = 0f;
        }
    }

    internal void Tick(float dt)
    {
        if (controllerValue is null)
            return;
        EnsureBound();
        if (pending is not null)
            Enter();
        else
            FollowTransitions();
        if (state is null || BindingOf(state.Motion) is not { } binding)
            return;
        var current = state;
        var motion = current.Motion;
        float from = time;
        time += dt * speed;
        float length = motion.Length;
        // Steps of 1/60 s do not add up to whole seconds in floats: an end within a sliver is the end.
        if (!motion.Loop && MathF.Abs(time - length) < EndSlack)
            time = length;
        float local = motion.Loop ? Wrap(time, length) : Math.Clamp(time, 0f, length);
        WritePose(binding, motion, local);
        FireEvents(binding, motion, from, time);
        freshPass = false;
        if (ReferenceEquals(state, current) && pending is null && !motion.Loop && time >= length)
            MoveOn(current);
    }

    /// <summary>A one-shot that has ended goes on to its next state at once, to move from the next step; an unknown one was reported at binding.</summary>
    private void MoveOn(AnimatorState ended)
    {
        if (ended.Next is { } name && controllerValue!.Find(name) is { } next)
        {
            state = next;
            time = 0f;
            freshPass = true;
        }
    }

    private void Enter()
    {
        var next = pending!;
        float at = pendingTime;
        pending = null;
        bool finished = state is not null && !state.Motion.Loop && time >= state.Motion.Length;
        if (at < 0f && ReferenceEquals(next, state) && !finished)
            return;
        state = next;
        time = Math.Max(0f, at) * next.Motion.Length;
        freshPass = true;
    }

    private static float Wrap(float t, float length)
    {
        if (length <= 0f)
            return 0f;
        float w = t % length;
        return w < 0f ? w + length : w;
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        Unbind();
        time = 0f;
        restartOnEnable = true;
        listed = false;
        values = values is null ? null : new Dictionary<string, int>(values);
        triggers = triggers is null ? null : [.. triggers];
    }
}

namespace Wobbletown.Engine;

/// <summary>
/// A component with a life cycle: created, enabled, first frame, every frame, disabled,
/// destroyed. Created and enabled run at once on the first activation; first frame runs in a
/// later phase of the step, after the caller has set fields, and waits while disabled.
/// Override only what is needed: the engine calls a callback only on types that override it.
/// </summary>
public abstract partial class Behaviour : Component
{
    internal bool enabled = true;
    internal bool created;
    internal bool started;
    internal bool startQueued;
    internal bool isEnabledNow;
    internal long sequence;
    internal readonly BehaviourCallbacks callbacks;

    protected Behaviour()
    {
        callbacks = BehaviourCallbacks.For(GetType());
    }

    /// <summary>Switches the behaviour on or off; off stops its frame callbacks, not its node.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            if (NodeOrNull is { activeInHierarchy: true } && !destroyed)
            {
                if (value)
                    Runtime.Current.EnableBehaviour(this);
                else
                    Runtime.Current.DisableBehaviour(this);
            }
        }
    }

    /// <summary>Enabled and on an active node.</summary>
    public bool IsActiveAndEnabled => isEnabledNow;

    /// <summary>The first activation: fields from scene data are set, first frame is still to come.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    /// <summary>Before the first frame callback, in a later phase than creation.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnUpdate() { }

    protected internal virtual void OnLateUpdate() { }

    /// <summary>Every physics step of 0.02 s.</summary>
    protected internal virtual void OnFixedUpdate() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Runs only if the behaviour was ever created, also when its scene unloads.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>The app was paused (true: a save point) or resumed (false).</summary>
    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnFocus(bool focused) { }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        created = false;
        started = false;
        startQueued = false;
        isEnabledNow = false;
        sequence = 0;
        ResetRoutinesForCopy();
    }
}

/// <summary>Runs this behaviour's frame callbacks before (negative) or after (positive) the others.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class RunOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

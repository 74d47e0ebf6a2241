namespace Wobbletown.Kit;

/// <summary>
/// Plays the cast's states by name, as the animator on the same node does for its controller:
/// a one-shot moves on to its next state when it ends, playing the running unfinished state
/// does not restart it, and an unknown name is logged as an error and ignored.
/// </summary>
public sealed partial class CastRig
{
    internal string state = "";
    internal float stateTime;

    /// <summary>The state playing now, "" before the first.</summary>
    public string CurrentStateName => state;

    /// <summary>The length of the state playing now, in seconds.</summary>
    public float CurrentStateLength => Cast.States.TryGetValue(state, out var s) ? s.Motion.Length : 0f;

    /// <summary>Time in the state over its length; it grows past 1.</summary>
    public float NormalizedTime => CurrentStateLength > 0 ? stateTime / CurrentStateLength : 0f;

    /// <summary>How fast motions play.</summary>
    public float speed = 1f;

    public void Play(string name)
    {
        if (!Cast.States.TryGetValue(name, out var next))
        {
            Log.Error($"{Node.Path}: no state \"{name}\"");
            return;
        }
        if (name == state && (next.Motion.Loop || stateTime < next.Motion.Length))
            return;
        if (Cast.States.TryGetValue(state, out var before))
            foreach (var prop in before.Motion.Shows)
                Prop(prop)?.Hide();
        state = name;
        stateTime = 0f;
        foreach (var prop in next.Motion.Hides)
            Prop(prop)?.Hide();
        foreach (var prop in next.Motion.Shows)
            Prop(prop)?.Show();
        Apply(next.Motion.Sample(0f));
    }

    protected override void OnStart()
    {
        if (state == "")
            Play("idle");
    }

    protected override void OnEnable()
    {
        if (state != "")
            Play("idle");
    }

    protected override void OnUpdate()
    {
        if (!Cast.States.TryGetValue(state, out var playing))
            return;
        stateTime += Time.deltaTime * speed;
        var motion = playing.Motion;
        Apply(motion.Sample(stateTime));
        if (!motion.Loop && stateTime >= motion.Length)
            Play(playing.Next);
    }
}

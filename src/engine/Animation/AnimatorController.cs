using System.Collections;

namespace Wobbletown.Engine;

/// <summary>A named state of a controller: the motion it plays, and for a one-shot the state that follows it.</summary>
public sealed record AnimatorState(string Name, Motion Motion, string? Next);

/// <summary>
/// A change of state that the animator's parameters ask for: a trigger that is set (and is
/// used up by it), a boolean or an integer that has a value. From one state, or from any.
/// </summary>
public sealed record AnimatorTransition(
    string? From,
    string To,
    string Parameter,
    AnimatorParameterKind Kind,
    int Value
)
{
    public static AnimatorTransition Trigger(string trigger, string to, string? from = null) =>
        new(from, to, trigger, AnimatorParameterKind.Trigger, 1);

    public static AnimatorTransition Bool(string parameter, bool value, string to, string? from = null) =>
        new(from, to, parameter, AnimatorParameterKind.Bool, value ? 1 : 0);

    public static AnimatorTransition Integer(string parameter, int value, string to, string? from = null) =>
        new(from, to, parameter, AnimatorParameterKind.Integer, value);
}

/// <summary>The kind of parameter a transition tests.</summary>
public enum AnimatorParameterKind
{
    Trigger,
    Bool,
    Integer,
}

/// <summary>
/// The states of an animator by name, written as a table:
/// <code>
/// new AnimatorController
/// {
///     { "idle", Idle },
///     { "happy", Happy, "idle" },
///     { "a_happy", Happy, "idle" },
///     AnimatorTransition.Trigger("run", to: "walk"),
/// }
/// </code>
/// Several names may share one motion. The default state is the first one added unless set.
/// </summary>
public sealed class AnimatorController : IEnumerable
{
    private readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> ordered = [];
    private readonly List<AnimatorTransition> transitions = [];
    private string? defaultState;

    /// <summary>The state an animator starts in when it is shown.</summary>
    public string? DefaultState
    {
        get => defaultState ?? (ordered.Count > 0 ? ordered[0].Name : null);
        set => defaultState = value;
    }

    public IReadOnlyList<AnimatorState> States => ordered;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a state; <paramref name="next"/> is where a one-shot goes when it ends.</summary>
    public void Add(string state, Motion motion, string? next = null)
    {
        var s = new AnimatorState(state, motion, next);
        if (states.TryGetValue(state, out var old))
            ordered.Remove(old);
        states[state] = s;
        ordered.Add(s);
    }

    public void Add(AnimatorTransition transition) => transitions.Add(transition);

    public bool HasState(string name) => states.ContainsKey(name);

    public AnimatorState? Find(string name) => states.GetValueOrDefault(name);

    /// <summary>Every distinct motion of the states, in order.</summary>
    internal IEnumerable<Motion> Motions => ordered.Select(s => s.Motion).Distinct();

    IEnumerator IEnumerable.GetEnumerator() => ordered.GetEnumerator();
}

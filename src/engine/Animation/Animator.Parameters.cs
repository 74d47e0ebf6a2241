/*
 * Stores the parameters and turns them into changes of state. The setters only record; Tick calls
 * FollowTransitions when no state is pending, so a requested play goes first and a set trigger
 * waits.
 */
namespace Wobbletown.Engine;

public sealed partial class Animator
{
    /// <summary>
    /// Booleans and integers share these names: an integer 5 reads as true, yet a transition that
    /// tests for true compares with 1 and is not met.
    /// </summary>
    private Dictionary<string, int>? values;
    private HashSet<string>? triggers;

    /// <summary>Sets a trigger; it stays set until a transition uses it up.</summary>
    public void SetTrigger(string name) => (triggers ??= []).Add(name);

    /// <summary>Booleans and integers that were never set read as false and 0.</summary>
    public void SetBool(string name, bool value) => (values ??= [])[name] = value ? 1 : 0;

    public bool GetBool(string name) => Value(name) != 0;

    public void SetInteger(string name, int value) => (values ??= [])[name] = value;

    public int GetInteger(string name) => Value(name);

    private int Value(string name) => values is not null && values.TryGetValue(name, out var v) ? v : 0;

    private void FollowTransitions()
    {
        var list = controllerValue!.Transitions;
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.From is not null && t.From != state?.Name)
                continue;
            // Without this, a boolean that stays true would restart its own state at each step. A
            // trigger skipped here stays set.
            if (t.To == state?.Name)
                continue;
            bool met = t.Kind switch
            {
                AnimatorParameterKind.Trigger => triggers is not null && triggers.Contains(t.Parameter),
                _ => Value(t.Parameter) == t.Value,
            };
            if (!met)
                continue;
            if (t.Kind == AnimatorParameterKind.Trigger)
                triggers!.Remove(t.Parameter);
            Request(t.To, 0f);
            // Request leaves pending null if it refuses. Otherwise Enter runs now, so this step
            // already plays the new state.
            if (pending is not null)
                Enter();
            return;
        }
    }
}

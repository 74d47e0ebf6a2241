namespace Wobbletown.Engine;

/// <summary>Something a routine can wait for: a tween, a scene load, another routine.</summary>
public interface IWaitable
{
    bool IsWaitOver { get; }
}

/// <summary>
/// What a routine yields: seconds of game time (0 is the next step), a condition, or
/// something waitable. Floats and waitables convert implicitly, so <c>yield return 0.5f;</c>
/// and <c>yield return node.MoveTo(...);</c> read plainly.
/// </summary>
public readonly struct Wait
{
    internal readonly int steps;
    internal readonly IWaitable? waitable;
    internal readonly Func<bool>? until;

    private Wait(int steps, IWaitable? waitable, Func<bool>? until)
    {
        this.steps = steps;
        this.waitable = waitable;
        this.until = until;
    }

    /// <summary>Whole steps for a span of seconds; a span of 0 still waits one step.</summary>
    internal static int StepsFor(float seconds) =>
        Math.Max(1, (int)Math.Ceiling(seconds * Time.StepsPerSecond - 1e-3));

    public static Wait Seconds(float seconds) => new(StepsFor(seconds), null, null);

    public static readonly Wait NextStep = new(1, null, null);

    /// <summary>Resumes at the first routine phase in which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(0, null, condition);

    public static Wait For(IWaitable waitable) => new(0, waitable, null);

    public static implicit operator Wait(float seconds) => Seconds(seconds);

    public static implicit operator Wait(Routine routine) => For(routine);

    public static implicit operator Wait(Tween tween) => For(tween);

    public static implicit operator Wait(SceneLoad load) => For(load);
}

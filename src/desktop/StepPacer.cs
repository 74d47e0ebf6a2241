namespace Wobbletown.Desktop;

/// <summary>
/// Keeps logic at a fixed rate on a clock of nanoseconds: says how many steps are due now, at
/// most <see cref="MaxCatchUp"/> after a stall (the rest of the missed time is dropped, not
/// raced through), and how long the loop may sleep before the next one.
/// </summary>
internal sealed class StepPacer(ulong start, ulong nanosPerStep, int maxCatchUp)
{
    private ulong due = start;

    public ulong NanosPerStep { get; } = nanosPerStep;

    public int MaxCatchUp { get; } = maxCatchUp;

    public int StepsDue(ulong now)
    {
        int steps = 0;
        while (now >= due && steps < MaxCatchUp)
        {
            due += NanosPerStep;
            steps++;
        }
        if (now >= due)
            due = now + NanosPerStep;
        return steps;
    }

    /// <summary>Nanoseconds until the next step is due, never more than one step.</summary>
    public ulong SleepBefore(ulong now) => due > now ? Math.Min(due - now, NanosPerStep) : 0;
}

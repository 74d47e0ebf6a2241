using System.Runtime.ExceptionServices;

namespace Wobbletown.Harness;

/// <summary>
/// What a piece of work allocates once the runtime has settled, for the checks that a step
/// allocates nothing. The work runs on a thread of its own, where nothing else runs, after a
/// warm-up past the calls at which the runtime compiles a method again; then it is measured in
/// a few windows. Work that allocates does so in every window, while the runtime's own one-off
/// work (a method compiled anew, a type made on first use) falls in one at the most, and the
/// more so on a busy machine: so the least window is the answer, whatever the machine's load.
/// </summary>
public static class Allocations
{
    /// <summary>Calls before the first window: well past the runtime's call counts for compiling a method again.</summary>
    public const int WarmUp = 300;

    /// <summary>Windows measured at the most; a clean one ends the measure.</summary>
    public const int Windows = 8;

    /// <summary>The fewest bytes that <paramref name="calls"/> calls of <paramref name="work"/> allocated in any window.</summary>
    public static long Least(Action work, int calls, int warmUp = WarmUp)
    {
        long least = long.MaxValue;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                for (int i = 0; i < warmUp; i++)
                    work();
                for (int window = 0; window < Windows && least > 0; window++)
                {
                    long before = GC.GetAllocatedBytesForCurrentThread();
                    for (int i = 0; i < calls; i++)
                        work();
                    least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
                }
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
        })
        {
            Name = "allocation check",
            IsBackground = true,
        };
        thread.Start();
        thread.Join();
        failure?.Throw();
        return least;
    }
}

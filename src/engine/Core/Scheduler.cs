/*
 * Holds delayed and repeating calls in an unsorted list, timed in whole steps rather than seconds.
 * Add turns a delay into a due step, and Run, given the current step, repeatedly picks the
 * earliest due entry and invokes it until none is left. Calls may add or cancel entries while Run
 * is going, so it searches afresh each time.
 */
namespace Wobbletown.Engine;

/// <summary>Delayed calls, run in their phase of the step in the order they fall due.</summary>
internal sealed class Scheduler
{
    private struct Entry
    {
        public long due;
        /// <summary>
        /// Breaks ties between equal due steps, so calls run in the order they were added.
        /// </summary>
        public long seq;
        public int rateSteps;
        public Behaviour owner;
        public Action method;
    }

    private readonly List<Entry> entries = [];
    private long seq;

    public int Count => entries.Count;

    public void Add(Behaviour owner, Action method, float delay, float rate)
    {
        var rt = Runtime.Current;
        // The small subtraction absorbs float error: 6.0000005 steps gives 6, not 7, while 0.6
        // gives 1.
        int steps = delay <= 0 ? 0 : (int)Math.Ceiling(delay * Time.StepsPerSecond - 1e-3);
        entries.Add(
            new Entry
            {
                due = rt.stepIndex + steps,
                seq = ++seq,
                rateSteps = rate > 0 ? Wait.StepsFor(rate) : 0,
                owner = owner,
                method = method,
            }
        );
    }

    /// <summary>
    /// A null method drops all of the owner's calls.
    /// </summary>
    public void Cancel(Behaviour owner, Action? method) =>
        entries.RemoveAll(e =>
            ReferenceEquals(e.owner, owner) && (method is null || e.method.Equals(method))
        );

    public void Run(long step)
    {
        while (true)
        {
            int best = -1;
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.due > step)
                    continue;
                if (
                    best < 0
                    || e.due < entries[best].due
                    || (e.due == entries[best].due && e.seq < entries[best].seq)
                )
                    best = i;
            }
            if (best < 0)
                return;
            var entry = entries[best];
            if (entry.rateSteps > 0)
            {
                // Rescheduling before the call lets the method cancel its own repeat. Due 10, rate
                // 3, at step 20 gives 21: missed repeats are skipped, and the loop can end.
                entry.due = Math.Max(entry.due + entry.rateSteps, step + 1);
                entries[best] = entry;
            }
            else
                entries.RemoveAt(best);
            if (entry.owner.destroyed || entry.owner.NodeOrNull is null || entry.owner.Node.destroyed)
            {
                RemoveAllOf(entry.owner);
                continue;
            }
            try
            {
                entry.method();
            }
            catch (Exception ex)
            {
                // A throwing call doesn't stop the others, and a repeating one stays scheduled.
                Log.Exception(ex, $"delayed call {entry.method.Method.Name} on {entry.owner.Node.Path}");
            }
        }
    }

    /// <summary>Drops every call of one owner; a plain loop, so a step with nothing due allocates nothing.</summary>
    private void RemoveAllOf(Behaviour owner)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            if (ReferenceEquals(entries[i].owner, owner))
                entries.RemoveAt(i);
    }

    public void Clear() => entries.Clear();
}

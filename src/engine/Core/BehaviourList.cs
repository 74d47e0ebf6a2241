namespace Wobbletown.Engine;

/// <summary>
/// Behaviours that get one kind of callback, in a fixed order: by <see cref="RunOrderAttribute"/>,
/// then by the moment they were enabled. Changes made while the list runs take effect at the next run.
/// </summary>
internal sealed class BehaviourList
{
    private struct Entry
    {
        public Behaviour b;
        public long seq;
        public int order;
    }

    private readonly List<Entry> items = [];
    private readonly List<Entry> pending = [];
    private bool dirty;

    public void Add(Behaviour b) =>
        pending.Add(
            new Entry
            {
                b = b,
                seq = b.sequence,
                order = b.callbacks.order,
            }
        );

    public void MarkRemoved() => dirty = true;

    /// <summary>Brings in the behaviours added since the last run and drops those switched off.</summary>
    public void Prepare()
    {
        if (dirty)
        {
            items.RemoveAll(e => !Valid(e));
            dirty = false;
        }
        if (pending.Count == 0)
            return;
        foreach (var e in pending)
        {
            if (!Valid(e))
                continue;
            int i = items.Count;
            while (i > 0 && items[i - 1].order > e.order)
                i--;
            items.Insert(i, e);
        }
        pending.Clear();
    }

    private static bool Valid(Entry e) => e.b.isEnabledNow && e.b.sequence == e.seq && !e.b.destroyed;

    public int Count => items.Count;

    /// <summary>The behaviour at i if it is still enabled as registered; otherwise null.</summary>
    public Behaviour? At(int i)
    {
        var e = items[i];
        return Valid(e) ? e.b : null;
    }

    public void Clear()
    {
        items.Clear();
        pending.Clear();
    }
}

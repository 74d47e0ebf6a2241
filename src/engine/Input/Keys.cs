namespace Wobbletown.Engine;

/// <summary>The keys held, pressed and released, each changing at most once a step like the pointers.</summary>
internal sealed class Keys
{
    private List<(KeyCode key, bool down)> queue = [],
        carried = [];
    private readonly HashSet<KeyCode> held = [],
        down = [],
        changed = [];

    public void Feed(KeyCode key, bool isDown) => queue.Add((key, isDown));

    public void Step()
    {
        down.Clear();
        changed.Clear();
        carried.Clear();
        foreach (var e in queue)
        {
            if (changed.Contains(e.key))
            {
                carried.Add(e);
                continue;
            }
            if (e.down && held.Add(e.key))
            {
                down.Add(e.key);
                changed.Add(e.key);
            }
            else if (!e.down && held.Remove(e.key))
            {
                changed.Add(e.key);
            }
        }
        (queue, carried) = (carried, queue);
    }

    /// <summary>Focus loss: every held key is let go at the next step.</summary>
    public void ReleaseAll()
    {
        queue.Clear();
        foreach (var k in held)
            queue.Add((k, false));
    }

    public bool Down(KeyCode k) => down.Contains(k);
}

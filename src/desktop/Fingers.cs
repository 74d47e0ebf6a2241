namespace Wobbletown.Desktop;

/// <summary>
/// Gives each touching finger a small pointer id, 1 and up, the lowest one free, for as long
/// as it touches (id 0 is the mouse).
/// </summary>
internal sealed class Fingers
{
    private readonly List<ulong?> slots = [];

    public int Press(ulong finger)
    {
        if (Find(finger) is int held)
            return held;
        int free = slots.IndexOf(null);
        if (free < 0)
        {
            slots.Add(finger);
            return slots.Count;
        }
        slots[free] = finger;
        return free + 1;
    }

    public int? Find(ulong finger)
    {
        int i = slots.IndexOf(finger);
        return i < 0 ? null : i + 1;
    }

    public int? Release(ulong finger)
    {
        if (Find(finger) is not int id)
            return null;
        slots[id - 1] = null;
        return id;
    }
}

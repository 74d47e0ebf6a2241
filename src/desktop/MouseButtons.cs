using System.Numerics;

namespace Wobbletown.Desktop;

/// <summary>
/// The mouse as pointer 0: it is down while any button is, from the first press to the last
/// release, and remembers where it last was in window coordinates, so that a press can be
/// placed again when the window's size changes under a still hand.
/// </summary>
internal sealed class MouseButtons
{
    private int down;

    /// <summary>The last point the mouse was seen at, in window coordinates.</summary>
    public Vector2 At { get; private set; }

    /// <summary>The window point of the held mouse, or null while no button is down.</summary>
    public Vector2? HeldAt => down > 0 ? At : null;

    /// <summary>A button went down; true when it is the first, which begins the press.</summary>
    public bool Press(Vector2 at)
    {
        At = at;
        return down++ == 0;
    }

    /// <summary>A button came up; true when it was the last one down, which ends the press.</summary>
    public bool Release(Vector2 at)
    {
        At = at;
        if (down == 0)
            return false;
        return --down == 0;
    }

    public void Move(Vector2 at) => At = at;

    /// <summary>The app has released the pointer itself (focus lost, minimised): the count starts again.</summary>
    public void Forget() => down = 0;
}

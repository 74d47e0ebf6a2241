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

    /// <summary>
    /// Buttons, as a mask, that the window system still holds down after the app let go of them
    /// (focus lost in mid-drag and the button released over another window, where the window
    /// system does not see it come up). It reports no new press of such a button until it has
    /// reported its release, so the first press after coming back would be lost: the real state
    /// of the buttons, read beside later events, finds that press instead.
    /// </summary>
    private uint stale;

    /// <summary>Stale buttons that the real state has shown up since, so that a real down is a new press.</summary>
    private uint staleSeenUp;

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

    /// <summary>
    /// The app has released the pointer itself (focus lost, minimised): the count starts again.
    /// <paramref name="reportedHeld"/> is the mask of buttons that the window system holds down now.
    /// </summary>
    public void Forget(uint reportedHeld = 0)
    {
        down = 0;
        stale = reportedHeld;
        staleSeenUp = 0;
    }

    /// <summary>Whether the real state of the buttons must be read beside the next events.</summary>
    public bool HasStale => stale != 0;

    /// <summary>
    /// The window system reported a button of <paramref name="mask"/>: its state is its own again.
    /// </summary>
    public void Reported(uint mask)
    {
        stale &= ~mask;
        staleSeenUp &= ~mask;
    }

    /// <summary>
    /// The real buttons held now, as a mask: true when a stale button has come up and gone down
    /// again, a press that the window system did not report, which then begins at <paramref name="at"/>.
    /// </summary>
    public bool Recover(uint realHeld, Vector2 at)
    {
        staleSeenUp |= stale & ~realHeld;
        uint pressed = stale & staleSeenUp & realHeld;
        if (pressed == 0)
            return false;
        Reported(pressed);
        return Press(at);
    }
}

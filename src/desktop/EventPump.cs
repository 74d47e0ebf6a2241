using System.Numerics;
using System.Runtime.InteropServices;
using SDL;
using Wobbletown.Engine;
using static SDL.SDL3;

namespace Wobbletown.Desktop;

/// <summary>
/// Turns the window's events into the app's: the mouse is pointer 0, touches are pointers
/// 1 and up, keys and text go to the keyboard, focus, minimising and closing to the notices.
/// </summary>
internal sealed unsafe class EventPump(GameWindow window)
{
    private readonly Fingers fingers = new();
    private readonly MouseButtons mouse = new();
    private bool focused = true;
    private bool paused;

    public bool CloseRequested { get; private set; }

    public void Poll()
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
            Handle(ref e);
    }

    private void Handle(ref SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                CloseRequested = true;
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
                if (e.button.which == SDL_TOUCH_MOUSEID)
                    break;
                mouse.Reported(Mask(e.button.button));
                if (mouse.Press(new(e.button.x, e.button.y)))
                    Host.Pointer(0, PointerPhase.Began, Pixels(mouse.At));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.which == SDL_TOUCH_MOUSEID)
                    break;
                mouse.Reported(Mask(e.button.button));
                if (mouse.Release(new(e.button.x, e.button.y)))
                    Host.Pointer(0, PointerPhase.Ended, Pixels(mouse.At));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                if (e.motion.which != SDL_TOUCH_MOUSEID)
                {
                    var at = new Vector2(e.motion.x, e.motion.y);
                    // An unreported press happened where the mouse was before this move.
                    CatchUnreportedPress(at - new Vector2(e.motion.xrel, e.motion.yrel));
                    mouse.Move(at);
                    Host.Pointer(0, PointerPhase.Moved, Pixels(mouse.At));
                }
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                float flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                Host.Wheel(new Vector2(e.wheel.x, e.wheel.y) * flip);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Finger(ref e.tfinger, e.Type);
                break;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                Key(ref e.key);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (Marshal.PtrToStringUTF8((nint)e.text.text) is { Length: > 0 } text)
                    Host.Text(text);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                focused = true;
                Host.Focus(true);
                UpdatePause();
                CatchUnreportedPress(mouse.At);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MOUSE_ENTER:
                CatchUnreportedPress(mouse.At);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                focused = false;
                ReleaseMouse();
                Host.Focus(false);
                UpdatePause();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                window.Minimised = true;
                ReleaseMouse();
                UpdatePause();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                window.Minimised = false;
                window.NeedsRedraw = true;
                UpdatePause();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.ReportSize();
                HoldUnderTheHand();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                window.NeedsRedraw = true;
                break;
        }
    }

    /// <summary>Losing focus and minimising both pause the app; it resumes when neither holds.</summary>
    private void UpdatePause()
    {
        bool now = window.Minimised || !focused;
        if (now == paused)
            return;
        paused = now;
        Host.Pause(now);
    }

    private Vector2 Pixels(Vector2 windowPoint) => windowPoint * window.PixelDensity;

    /// <summary>The app releases every pointer itself on focus loss; the count of held buttons starts again.</summary>
    private void ReleaseMouse() => mouse.Forget((uint)SDL_GetMouseState(null, null));

    private static uint Mask(byte button) => button is >= 1 and <= 32 ? 1u << (button - 1) : 0;

    /// <summary>
    /// While the window system may still hold a button that the app let go of, the real buttons
    /// are read beside each event, so that a press it did not report still begins.
    /// </summary>
    private void CatchUnreportedPress(Vector2 at)
    {
        if (mouse.HasStale && mouse.Recover((uint)SDL_GetGlobalMouseState(null, null), at))
            Host.Pointer(0, PointerPhase.Began, Pixels(mouse.At));
    }

    /// <summary>
    /// The same window point lies elsewhere on the screen after a resize (F11 in mid-drag): a held
    /// mouse moves there at once, so that what it drags stays under the cursor.
    /// </summary>
    private void HoldUnderTheHand()
    {
        if (mouse.HeldAt is { } at)
            Host.Pointer(0, PointerPhase.Moved, Pixels(at));
    }

    private void Finger(ref SDL_TouchFingerEvent f, SDL_EventType type)
    {
        var (w, h) = Screen.Window;
        var at = new Vector2(f.x * w, f.y * h);
        var id = (ulong)f.fingerID;
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
                Host.Pointer(fingers.Press(id), PointerPhase.Began, at);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                if (fingers.Find(id) is int moving)
                    Host.Pointer(moving, PointerPhase.Moved, at);
                break;
            default:
                if (fingers.Release(id) is int lifted)
                {
                    var phase =
                        type == SDL_EventType.SDL_EVENT_FINGER_UP
                            ? PointerPhase.Ended
                            : PointerPhase.Canceled;
                    Host.Pointer(lifted, phase, at);
                }
                break;
        }
    }

    private void Key(ref SDL_KeyboardEvent k)
    {
        if (k.repeat)
            return;
        var key = Keys.From(k.key);
        if (key == KeyCode.F11 && k.down)
            window.FullScreen = !window.FullScreen;
        if (key != KeyCode.None)
            Host.Key(key, k.down);
    }
}

using System.Numerics;
using System.Text;

namespace Wobbletown.Engine;

/// <summary>Where a pointer is in its press.</summary>
public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,

    /// <summary>The mouse over the screen with its button up.</summary>
    Hovering,
}

/// <summary>
/// Pointer input: queues what the platform reports, lets each pointer change state at most
/// once a step (so a down and its up never land in one step), routes presses and hovers to
/// colliders, hands every pointer to the UI, and keeps the polled state of pointers, wheel,
/// keys and text.
/// </summary>
internal sealed class PointerSystem(Runtime runtime)
{
    /// <summary>How far a press must move, in screen pixels, before its position leaves the press point.</summary>
    public const float TapSlop = 10f;

    private readonly Runtime runtime = runtime;
    private List<(int id, PointerPhase phase, Vector2 at)> queue = [],
        carried = [];
    private readonly List<int> blocked = [];
    private readonly List<PointerState> states = [new(0)];
    private readonly List<Pointer> views = [];
    private readonly Keys keys = new();
    private readonly StringBuilder typed = new();
    private Vector2 wheel;

    public bool multiTouchEnabled = true;

    /// <summary>The pointer whose callbacks are running; -1 between them.</summary>
    public int callbackPointer = -1;
    public Vector2 scrollDelta;
    public string inputString = "";

    public PointerState Mouse => states[0];

    /// <summary>
    /// The pointer that the polled mouse state reports: the mouse while its button is down or has
    /// just come up; else the first finger that touches, as a touch screen reports its first touch
    /// as the mouse; else the mouse where it hovers. Code that follows the mouse through a drag
    /// then follows a finger as well.
    /// </summary>
    public PointerState Primary
    {
        get
        {
            var mouse = states[0];
            if (mouse.held || mouse.ended)
                return mouse;
            foreach (var s in states)
                if (s.id != 0 && (s.held || s.ended))
                    return s;
            return mouse;
        }
    }

    public IReadOnlyList<PointerState> States => states;

    public Keys KeyState => keys;

    /// <summary>Runs the pointer callbacks of this step.</summary>
    public void Dispatch()
    {
        BeginStep();
        ApplyQueue();
        views.Clear();
        foreach (var s in states)
        {
            s.UpdateView();
            if (s.id == 0 || s.held || s.ended)
                views.Add(s.view);
        }
        foreach (var s in states)
            Route(s);
        runtime.ui.Dispatch(views);
        keys.Step();
        scrollDelta = wheel;
        wheel = Vector2.Zero;
        inputString = typed.Length == 0 ? "" : typed.ToString();
        typed.Clear();
    }

    private void BeginStep()
    {
        for (int i = states.Count - 1; i >= 1; i--)
            if (!states[i].held && states[i].hover is null)
                states.RemoveAt(i);
        foreach (var s in states)
        {
            s.began = s.ended = s.canceled = false;
            if (s.releaseRequested && s.held)
                s.End(s.raw, canceled: true);
            s.releaseRequested = false;
        }
    }

    private void ApplyQueue()
    {
        blocked.Clear();
        carried.Clear();
        foreach (var e in queue)
        {
            var s = Find(e.id);
            if (blocked.Contains(e.id) || (s is not null && (s.began || s.ended)))
            {
                // This pointer changed state already this step: the rest waits, in order.
                if (!blocked.Contains(e.id))
                    blocked.Add(e.id);
                carried.Add(e);
                continue;
            }
            Apply(s, e.id, e.phase, e.at);
        }
        (queue, carried) = (carried, queue);
    }

    private void Apply(PointerState? s, int id, PointerPhase phase, Vector2 at)
    {
        switch (phase)
        {
            case PointerPhase.Began:
                if (s is { held: true } || (!multiTouchEnabled && AnyHeld()))
                    return;
                if (s is null)
                {
                    s = new PointerState(id);
                    int i = 0;
                    while (i < states.Count && states[i].id < id)
                        i++;
                    states.Insert(i, s);
                }
                s.Begin(at);
                break;
            case PointerPhase.Ended or PointerPhase.Canceled:
                if (s is { held: true })
                    s.End(at, phase == PointerPhase.Canceled);
                break;
            default:
                if (s is not null && (s.held || s.id == 0))
                    s.raw = at;
                break;
        }
    }

    private bool AnyHeld()
    {
        foreach (var s in states)
            if (s.held)
                return true;
        return false;
    }

    /// <summary>A pointer on the screen this step (the mouse always), as game logic sees it; null for one that is not.</summary>
    public Pointer? Get(int id) => Find(id) is { } s && (s.id == 0 || s.held || s.ended) ? s.view : null;

    private PointerState? Find(int id)
    {
        foreach (var s in states)
            if (s.id == id)
                return s;
        return null;
    }

    /// <summary>Press, drag, up and hover callbacks of one pointer, which they can ask for by its id.</summary>
    private void Route(PointerState s)
    {
        callbackPointer = s.id;
        RouteEvents(s);
        callbackPointer = -1;
    }

    private void RouteEvents(PointerState s)
    {
        bool present = s.id == 0 || s.held || s.ended;
        var hit = present ? HitAt(s.view.position) : null;
        if (s.owner is not null && !Shown(s.owner))
            s.owner = null;
        if (s.began)
        {
            s.owner = hit;
            if (hit is not null)
                PointerEvents.Send(hit, PointerEvent.Down);
        }
        else if (s.held && s.owner is not null)
            PointerEvents.Send(s.owner, PointerEvent.Drag);
        if (s.ended && s.owner is { } owner)
        {
            s.owner = null;
            if (!s.canceled && ReferenceEquals(hit, owner))
                PointerEvents.Send(owner, PointerEvent.UpAsButton);
            if (Shown(owner))
                PointerEvents.Send(owner, PointerEvent.Up);
        }
        var over = s.id != 0 && s.ended ? null : hit;
        if (!ReferenceEquals(over, s.hover))
        {
            if (s.hover is { } left && Shown(left))
                PointerEvents.Send(left, PointerEvent.Exit);
            s.hover = over;
            if (over is not null)
                PointerEvents.Send(over, PointerEvent.Enter);
        }
        if (s.hover is { } under && Shown(under))
            PointerEvents.Send(under, PointerEvent.Over);
    }

    private static bool Shown(Node n) => n.activeInHierarchy && !n.destroyed;

    private Node? HitAt(Vector2 screen) => PressTargetAt(screen, out _)?.Node;

    /// <summary>
    /// The front-most collider that takes presses at a screen point, through the cameras front
    /// to back, and the camera that shows it; null when a press there would reach nothing.
    /// With <paramref name="anyCollider"/>, the front-most collider there, taking presses or not.
    /// </summary>
    internal Collider? PressTargetAt(Vector2 screen, out Camera? camera, bool anyCollider = false)
    {
        var cameras = runtime.drawing.Cameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            camera = cameras[i];
            if (!camera.IsActiveAndEnabled)
                continue;
            var world = camera.ScreenToWorld(screen);
            if (runtime.physics.PressTarget(world, camera.cullingMask, anyCollider) is { } c)
                return c;
        }
        camera = null;
        return null;
    }

    /// <summary>Releases every pointer, as on focus loss: each held press ends, cancelled, at the next step.</summary>
    public void ReleaseAll()
    {
        queue.Clear();
        foreach (var s in states)
            if (s.held)
                s.releaseRequested = true;
        keys.ReleaseAll();
    }

    /// <summary>A pointer event at a screen point; ids below 0 are no pointer of ours and are dropped.</summary>
    public void Feed(int id, PointerPhase phase, Vector2 screen)
    {
        if (id >= 0)
            queue.Add((id, phase, screen));
    }

    public void FeedWheel(Vector2 notches) => wheel += notches;

    public void FeedKey(KeyCode key, bool down) => keys.Feed(key, down);

    public void FeedText(string text) => typed.Append(text);
}

/// <summary>One pointer's press, position and the nodes it is pressing and hovering.</summary>
internal sealed class PointerState(int id)
{
    public readonly int id = id;
    public readonly Pointer view = new() { id = id, phase = PointerPhase.Hovering };
    public Vector2 raw;
    public bool held,
        began,
        ended,
        canceled,
        releaseRequested;
    private bool slopBroken;
    private Vector2 last;
    public Node? owner;
    public Node? hover;

    public void Begin(Vector2 at)
    {
        held = began = true;
        raw = at;
        view.pressPosition = at;
        slopBroken = false;
    }

    public void End(Vector2 at, bool canceled)
    {
        raw = at;
        held = false;
        ended = true;
        this.canceled = canceled;
    }

    /// <summary>Works out the position game logic sees, held at the press point until the pointer has moved far enough.</summary>
    public void UpdateView()
    {
        var pos = raw;
        if (held || ended)
        {
            if (!slopBroken && Vector2.Distance(raw, view.pressPosition) >= PointerSystem.TapSlop)
                slopBroken = true;
            if (!slopBroken)
                pos = view.pressPosition;
        }
        view.delta = began ? Vector2.Zero : pos - last;
        view.position = pos;
        last = pos;
        view.phase =
            began ? PointerPhase.Began
            : ended ? (canceled ? PointerPhase.Canceled : PointerPhase.Ended)
            : held ? (view.delta == Vector2.Zero ? PointerPhase.Stationary : PointerPhase.Moved)
            : PointerPhase.Hovering;
    }

    public Touch AsTouch => new(id, view.position, view.delta, view.phase);
}

internal enum PointerEvent
{
    Down,
    Drag,
    Up,
    UpAsButton,
    Enter,
    Over,
    Exit,
}

internal static class PointerEvents
{
    /// <summary>Sends a pointer callback to every enabled behaviour of a node that takes them.</summary>
    public static void Send(Node node, PointerEvent kind)
    {
        var list = node.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { isEnabledNow: true, callbacks.pointer: true } b)
                continue;
            try
            {
                Call(b, kind);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"pointer {kind} of {b.GetType().Name} on {node.Path}");
            }
        }
    }

    private static void Call(Behaviour b, PointerEvent kind)
    {
        switch (kind)
        {
            case PointerEvent.Down:
                b.OnPointerDown();
                break;
            case PointerEvent.Drag:
                b.OnPointerDrag();
                break;
            case PointerEvent.Up:
                b.OnPointerUp();
                break;
            case PointerEvent.UpAsButton:
                b.OnPointerUpAsButton();
                break;
            case PointerEvent.Enter:
                b.OnPointerEnter();
                break;
            case PointerEvent.Over:
                b.OnPointerOver();
                break;
            default:
                b.OnPointerExit();
                break;
        }
    }
}

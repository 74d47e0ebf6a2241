namespace Wobbletown.Shell.QuibcommomModule;

/// <summary>What a thing under a finger is told by <see cref="TouchHandlerSD"/>; positions are screen pixels (x, y, 0).</summary>
public interface ITouchHandlerSD
{
    void OnTouchDown(Vector3 position);

    void OnTouchUp(Vector3 position);

    void OnTouchDrag(Vector3 position);

    void OnTouchExit(Vector3 position);

    void OnTouchEnter(Vector3 position);
}

/// <summary>A finger being followed, by the platform's id for it.</summary>
public readonly record struct TouchIdInfo(int touchId);

/// <summary>
/// Sends every finger's down, drag, enter, exit and up to the handler under it, each finger on
/// its own. A finger keeps the right to drag and lift from the handler it went down on, even
/// after sliding onto another one.
/// </summary>
public sealed class TouchHandlerSD : Behaviour
{
    public readonly List<TouchIdInfo> touches = [];
    public readonly List<ITouchHandlerSD?> allSelectedObjects = [];
    public readonly List<bool> isEnterCalled = [];
    public readonly List<bool> isDownCalled = [];

    protected override void OnUpdate()
    {
        foreach (var touch in Input.touches)
        {
            var at = new Vector3(touch.position, 0);
            switch (touch.phase)
            {
                case PointerPhase.Began:
                    Began(touch.fingerId, at);
                    break;
                case PointerPhase.Moved:
                    Moved(touch.fingerId, at);
                    break;
                case PointerPhase.Ended or PointerPhase.Canceled:
                    Ended(touch.fingerId, at);
                    break;
            }
        }
    }

    private static ITouchHandlerSD? HandlerAt(Vector3 screen)
    {
        if (Camera.main is not { } cam)
            return null;
        var hit = Physics.OverlapPoint(cam.ScreenToWorld(new Vector2(screen.X, screen.Y)));
        return hit?.Node.GetAll<Behaviour>().OfType<ITouchHandlerSD>().FirstOrDefault();
    }

    private void Began(int id, Vector3 at)
    {
        touches.Add(new TouchIdInfo(id));
        var handler = HandlerAt(at);
        allSelectedObjects.Add(handler);
        isEnterCalled.Add(handler is not null);
        isDownCalled.Add(handler is not null);
        handler?.OnTouchDown(at);
        handler?.OnTouchEnter(at);
    }

    private void Moved(int id, Vector3 at)
    {
        int i = touches.FindIndex(t => t.touchId == id);
        if (i < 0)
            return;
        if (allSelectedObjects[i] is { } held && isDownCalled[i])
            held.OnTouchDrag(at);
        var under = HandlerAt(at);
        if (under is null)
        {
            if (isEnterCalled[i])
            {
                isEnterCalled[i] = false;
                allSelectedObjects[i]?.OnTouchExit(at);
                allSelectedObjects[i] = null;
            }
        }
        else if (isEnterCalled[i])
        {
            if (under == allSelectedObjects[i])
                return;
            allSelectedObjects[i]?.OnTouchExit(at);
            allSelectedObjects[i] = under;
            under.OnTouchEnter(at);
        }
        else
        {
            isEnterCalled[i] = true;
            allSelectedObjects[i] = under;
            under.OnTouchEnter(at);
        }
    }

    private void Ended(int id, Vector3 at)
    {
        int i = touches.FindIndex(t => t.touchId == id);
        if (i < 0)
            return;
        if (allSelectedObjects[i] is { } handler)
        {
            if (isDownCalled[i])
                handler.OnTouchUp(at);
            if (isEnterCalled[i])
                handler.OnTouchExit(at);
        }
        touches.RemoveAt(i);
        allSelectedObjects.RemoveAt(i);
        isEnterCalled.RemoveAt(i);
        isDownCalled.RemoveAt(i);
    }
}

/// <summary>
/// Fits its camera, when created, to a level designed for another shape of screen: the height
/// shown grows by the ratio of the design's aspect to the screen's.
/// </summary>
public sealed class ResizeCameraRespectToScreenResolution : Behaviour
{
    public int screenWidthUsedToDesignLevel = 2100;
    public int screenHightUsedToDesignLevel = 900;

    protected override void OnCreate()
    {
        if (Node.Get<Camera>() is not { } cam)
            return;
        float designAspect = screenWidthUsedToDesignLevel / (float)screenHightUsedToDesignLevel;
        cam.orthographicSize *= designAspect / Screen.Aspect;
    }
}

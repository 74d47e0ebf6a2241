namespace Wobbletown.Shell;

/// <summary>
/// Tells a sideways swipe: <see cref="SwipeLeft"/> or <see cref="SwipeRight"/> is true in the
/// step a drag first goes further than <see cref="swipeDistance"/> pixels, mostly across.
/// </summary>
public sealed class Swipe : Behaviour
{
    /// <summary>Pixels; 0 means 150.</summary>
    public float swipeDistance;
    public bool enableSwipe = true;

    /// <summary>The length of the drag as last measured.</summary>
    public float magnitude;

    private const float DefaultDistance = 150f;
    private bool swipeLeft,
        swipeRight;
    private Vector2 startTouch,
        swipeDelta;
    private bool isdragging;

    public bool SwipeLeft => swipeLeft;
    public bool SwipeRight => swipeRight;

    protected override void OnStart()
    {
        if (swipeDistance == 0f)
            swipeDistance = DefaultDistance;
    }

    protected override void OnUpdate()
    {
        if (!enableSwipe)
            return;
        swipeLeft = swipeRight = false;
        if (Input.touchCount > 0)
        {
            var touch = Input.GetTouch(0);
            if (touch.phase == PointerPhase.Began)
            {
                isdragging = true;
                startTouch = touch.position;
            }
            else if (touch.phase is PointerPhase.Ended or PointerPhase.Canceled)
                Reset();
        }
        swipeDelta = Vector2.Zero;
        if (isdragging)
        {
            if (Input.touchCount > 0)
                swipeDelta = Input.GetTouch(0).position - startTouch;
            else if (Input.GetMouseButton(0))
                swipeDelta = new Vector2(Input.mousePosition.X, Input.mousePosition.Y) - startTouch;
            magnitude = swipeDelta.Length();
        }
        if (magnitude > swipeDistance)
        {
            if (MathF.Abs(swipeDelta.X) > MathF.Abs(swipeDelta.Y))
            {
                swipeLeft = swipeDelta.X < 0f;
                swipeRight = !swipeLeft;
            }
            Reset();
        }
    }

    private void Reset()
    {
        isdragging = false;
        startTouch = Vector2.Zero;
    }
}

/// <summary>
/// Reports presses and one sideways swipe per press to what the scene binds, for presses that
/// start right of <see cref="offsetX"/> and above <see cref="offsetY"/> (fractions of the screen).
/// </summary>
public sealed class SwipeListener : Behaviour
{
    public float offsetX,
        offsetY;

    /// <summary>A swipe is a move of this fraction of the screen's width.</summary>
    public const float Across = 0.3f;

    public new Action? OnPointerDown;
    public new Action? OnPointerUp;
    public Action? OnSwipeLeft;
    public Action? OnSwipeRight;

    private Vector2 touchStart,
        touchEnd;
    private bool touchUp = true;

    private static Vector2 Pointer() =>
        new(Input.mousePosition.X / Screen.width, Input.mousePosition.Y / Screen.height);

    protected override void OnUpdate()
    {
        if (Input.GetMouseButtonDown(0))
        {
            touchStart = Pointer();
            OnPointerDown?.Invoke();
        }
        if (Input.GetMouseButton(0) && touchUp && touchStart.X > offsetX && touchStart.Y > offsetY)
        {
            touchEnd = Pointer();
            float moved = touchStart.X - touchEnd.X;
            if (moved > Across)
            {
                touchUp = false;
                OnSwipeLeft?.Invoke();
            }
            else if (moved < -Across)
            {
                touchUp = false;
                OnSwipeRight?.Invoke();
            }
        }
        if (Input.GetMouseButtonUp(0))
        {
            touchUp = true;
            OnPointerUp?.Invoke();
        }
    }
}

/// <summary>Makes a row of buttons look like a choice of one: the chosen one larger and brighter.</summary>
public sealed class ToggleButtonGroup : Behaviour
{
    public List<Button> buttonGroup = [];

    public static readonly Vector3 Chosen = new(1.16f, 1.16f, 1f);

    /// <summary>Marks button <paramref name="btnID"/> chosen; a number outside the group leaves none chosen.</summary>
    public void ButtonClick(int btnID)
    {
        for (int i = 0; i < buttonGroup.Count; i++)
        {
            bool selected = i == btnID;
            var node = buttonGroup[i].Node;
            node.LocalScale = selected ? Chosen : Vector3.One;
            if (node.Get<Image>() is { } image)
                image.color = Color.white with { a = selected ? 1f : 0.85f };
        }
    }
}

/// <summary>Shows one of its hint hands at random until the first press anywhere.</summary>
public sealed class RandomHandTutorial : Behaviour
{
    private int randomNo = -1;

    protected override void OnStart()
    {
        if (Node.ChildCount == 0)
            return;
        randomNo = Rand.Range(0, Node.ChildCount);
        Node.Child(randomNo).SetActive(true);
    }

    protected override void OnUpdate()
    {
        if (randomNo >= 0 && randomNo < Node.ChildCount && Input.GetMouseButtonDown(0))
            Node.Child(randomNo).SetActive(false);
    }
}

/// <summary>A hint hand that starts at one of its places, drawn at random.</summary>
public sealed class TutorialHand : Behaviour
{
    public List<Vector3> hitPosition = [];

    protected override void OnStart()
    {
        if (hitPosition.Count > 0)
            Node.Position = hitPosition[Rand.Range(0, hitPosition.Count)];
    }
}

/// <summary>A check left for developers: a press on it logs the world point under the mouse.</summary>
public sealed class Temp : Behaviour
{
    protected override void OnPointerDown()
    {
        if (Camera.main is { } camera)
            Log.Info($"{camera.ScreenToWorld(new Vector2(Input.mousePosition.X, Input.mousePosition.Y))}");
    }
}

/// <summary>Where a user-interface pointer event lands in the world and on an element.</summary>
public static class PointerEventDataExtensions
{
    /// <summary>The world point under the pointer on the plane of the entered element; zero when it is over nothing.</summary>
    public static Vector3 GetWorldPointerPosition(this PointerEventData e)
    {
        if (e.pointerEnter is not { } entered)
            return Vector3.Zero;
        var camera = e.camera ?? Camera.main;
        if (camera is null)
            return entered.Position;
        var world = camera.ScreenToWorld(e.position);
        return new Vector3(world, entered.Position.Z);
    }

    /// <summary>The pointer as a point of the rectangle's own space, z 0.</summary>
    public static Vector3 GetLocalPointerPosition(this PointerEventData e, RectTransform rect) =>
        e.GetLocalPointerPosition(rect.Node);

    /// <summary>The pointer as a point of the node's own space, z 0.</summary>
    public static Vector3 GetLocalPointerPosition(this PointerEventData e, Node node)
    {
        var camera = e.camera ?? Camera.main;
        var world = camera is null ? e.position : camera.ScreenToWorld(e.position);
        return new Vector3(node.InverseTransformPoint(world), 0f);
    }
}

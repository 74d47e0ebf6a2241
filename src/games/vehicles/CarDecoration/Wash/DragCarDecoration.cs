namespace Wobbletown.Games.Vehicles.CarDecoration.Wash;

/// <summary>
/// A wash tool the child drags over the car. Held, it follows the finger within the screen's
/// margins with its collider off, so that what lies under it can be found; let go, it glides
/// home. Each tool adds what it does to the car in its own pointer steps, after these.
/// </summary>
public abstract class DragCarDecoration : Behaviour
{
    /// <summary>The glide home ends within this distance.</summary>
    private const float HomeWithin = 0.00001f;

    /// <summary>The tool's home, where it stood when it was made.</summary>
    public Vector3 defaultPos;

    /// <summary>The tool's place minus the finger's at the press, kept while it is dragged.</summary>
    public Vector3 offset;

    public bool setToDefaultPos;
    public bool isMouseDown;

    /// <summary>Units a second of the glide home.</summary>
    public float backToPosMoveSpeed = 10f;

    public Collider? thisCollider;

    /// <summary>Screen margins, in pixels, that the finger is kept within while it drags.</summary>
    public float clampLeft,
        clampRight,
        clampUp,
        clampDown;

    protected override void OnCreate()
    {
        defaultPos = Node.Position;
        thisCollider = Node.Get<Collider>();
    }

    protected override void OnPointerDown()
    {
        isMouseDown = true;
        offset = Node.Position - new Vector3(PointerWorld(), 0);
        offset.Z = 0;
        if (thisCollider is not null)
            thisCollider.enabled = false;
    }

    protected override void OnPointerDrag()
    {
        var p = PointerScreen();
        p.X = Math.Clamp(p.X, clampLeft, Screen.width - clampRight);
        p.Y = Math.Clamp(p.Y, clampDown, Screen.height - clampUp);
        var world = Camera.main is { } camera ? camera.ScreenToWorld(p) : p;
        Node.Position = new Vector3(world.X + offset.X, world.Y + offset.Y, 0);
    }

    protected override void OnPointerUp()
    {
        setToDefaultPos = true;
        isMouseDown = false;
        if (thisCollider is not null)
            thisCollider.enabled = true;
    }

    protected override void OnUpdate()
    {
        if (!setToDefaultPos || isMouseDown)
            return;
        var at = Node.Position;
        var home = new Vector3(defaultPos.X, defaultPos.Y, 0);
        var to = home - at;
        float step = backToPosMoveSpeed * Time.deltaTime;
        Node.Position = to.Length() <= step ? home : at + Vector3.Normalize(to) * step;
        if (Vector3.Distance(Node.Position, home) < HomeWithin)
            setToDefaultPos = false;
    }

    /// <summary>
    /// Hidden, the tool is home again. A tool hidden while held (another finger took up another
    /// tool, or the car left) never hears its release, so it lets go here: otherwise it would keep
    /// its collider off and could never be taken again.
    /// </summary>
    protected override void OnDisable()
    {
        if (isMouseDown)
            OnPointerUp();
        setToDefaultPos = false;
        Node.Position = new Vector3(defaultPos.X, defaultPos.Y, 0);
    }

    /// <summary>Where the finger that holds the tool is, in screen pixels.</summary>
    protected Vector2 PointerScreen() =>
        Input.GetPointer(PointerId) is { } finger
            ? finger.position
            : new Vector2(Input.mousePosition.X, Input.mousePosition.Y);

    /// <summary>Where the finger that holds the tool is, in the world.</summary>
    protected Vector2 PointerWorld() =>
        Camera.main is { } camera ? camera.ScreenToWorld(PointerScreen()) : PointerScreen();

    /// <summary>The wash the tool belongs to.</summary>
    protected static CarWashActivityController? Wash => CarWashActivityController.instance;

    /// <summary>Another tool shown by its button goes when this one is taken up.</summary>
    protected void HideOtherTool()
    {
        if (Wash is { activatedActivityObject: { } shown } wash && shown != Node)
        {
            shown.Hide();
            wash.activatedActivityObject = null;
        }
    }
}

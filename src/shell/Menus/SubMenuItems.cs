namespace Wobbletown.Shell;

/// <summary>
/// A picker tile: a touch that lifts within 2 pixels of where it went down opens the tile's
/// game; one that moved further was a scroll of the grid and opens nothing.
/// </summary>
public sealed class SubMenuItems : Behaviour
{
    /// <summary>Pixels a touch may move and still count as a tap.</summary>
    public const float TapSlop = 2f;

    public bool setLayer = true;
    public string layerName = "UI";
    public List<SpriteRenderer> sp = [];
    public Vector3 startPos;

    protected override void OnStart()
    {
        sp = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        if (setLayer)
            foreach (var r in sp)
                r.sortingLayerName = layerName;
    }

    private static bool Ignored => GameManager.instance is { disableClickOnScreen: true };

    protected override void OnPointerDown()
    {
        if (Ignored)
            return;
        startPos = PointerScreen();
    }

    protected override void OnPointerUp()
    {
        if (Ignored || Physics.OverlapPoint(Node.Position2D) is null)
            return;
        if (Vector3.Distance(PointerScreen(), startPos) >= TapSlop)
            return;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        SceneManagerSubMenu.instance?.SubMenuClick(Node.Name);
    }

    /// <summary>Where the first touch, or else the mouse, is on the screen, in pixels.</summary>
    public static Vector3 PointerScreen() =>
        Input.touchCount > 0 ? new Vector3(Input.GetTouch(0).position, 0) : Input.mousePosition;
}

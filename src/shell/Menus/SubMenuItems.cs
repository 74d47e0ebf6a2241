namespace Wobbletown.Shell;

/// <summary>
/// Something on a menu that opens a scene when tapped: a touch that lifts within 2 pixels of
/// where it went down is a tap; one that moved further was a scroll and opens nothing.
/// </summary>
public abstract class MenuTapTarget : Behaviour
{
    /// <summary>Pixels a touch may move and still count as a tap.</summary>
    public const float TapSlop = 2f;

    public bool setLayer = true;
    public List<SpriteRenderer> sp = [];
    public Vector3 startPos;

    /// <summary>The sorting layer its pictures move to before its first frame.</summary>
    protected virtual string Layer => "UI";

    protected override void OnStart()
    {
        sp = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        if (setLayer)
            foreach (var r in sp)
                r.sortingLayerName = Layer;
    }

    /// <summary>A press on an interface element lying over it, or while the screen is locked, is not its own.</summary>
    private static bool Ignored => GameManager.ScreenLocked || UI.IsPointerOverLayer("UI");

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
        Open();
    }

    /// <summary>What a tap does, after the tap sound.</summary>
    protected abstract void Open();

    /// <summary>Where the pressed mouse, or else the first touch, is on the screen, in pixels.</summary>
    public static Vector3 PointerScreen() => Input.mousePosition;
}

/// <summary>A picker tile, named after its game's scene, which a tap opens through the picker.</summary>
public sealed class SubMenuItems : MenuTapTarget
{
    public string layerName = "UI";

    protected override string Layer => layerName;

    protected override void Open() => SceneManagerSubMenu.instance?.SubMenuClick(Node.Name);
}

/// <summary>A world-map entry: a tap opens its sub-menu and makes it the place the back buttons return to.</summary>
public sealed class SubmenuWorldClick : MenuTapTarget
{
    public string sceneName = "";

    protected override void Open()
    {
        if (GameManager.instance is not { } game)
            return;
        game.selectedSubmenuName = sceneName;
        game.LoadScene(sceneName);
    }
}

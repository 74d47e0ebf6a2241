namespace Wobbletown.Shell;

/// <summary>
/// The shell's part of a game's character: its sprites, drawn on the "Character" layer, its
/// animator, the sprites that games recolour, and its mouth, where food goes.
/// </summary>
public sealed class Character : Behaviour
{
    public const string LayerName = "Character";

    public List<SpriteRenderer> sp = [];
    public bool setLayer = true;
    public Animator? animator;
    public List<SpriteRenderer> coloredObjects = [];
    public List<SpriteRenderer> allBordyParts = [];
    public Node? mouth;

    protected override void OnStart()
    {
        sp = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        SetLayer();
    }

    public void SetLayer()
    {
        if (!setLayer)
            return;
        foreach (var r in sp)
            r.sortingLayerName = LayerName;
    }
}

namespace Wobbletown.Shell;

/// <summary>
/// The shell's part of a game's character: its sprites, drawn on the "Character" layer, its
/// animator, and the body parts and props that games show, hide or recolour.
/// </summary>
public sealed class Character : Behaviour
{
    public const string LayerName = "Character";

    public List<SpriteRenderer> sp = [];
    public bool setLayer = true;
    public bool isPlayTapAnimation = true;
    public Animator? animator;
    public List<SpriteRenderer> coloredObjects = [];
    public List<SpriteRenderer> allBordyParts = [];
    public Node? rollerBoard,
        musicBuckets,
        musicBottles,
        musicNotes,
        sleepz,
        scubaLeftFoot,
        scubaRightFoot,
        nightCap,
        copter,
        scubaGear,
        hat,
        chefHat,
        loudSpeaker,
        spoon2,
        spoon1,
        wrench,
        pipeFlute,
        basketFull,
        fishingGame,
        mouth;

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

namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// A loose craft part or shape: the child drags it onto the outline or slot that shows its
/// picture in its colour. Anywhere else the friend shakes its head and the piece goes home.
/// </summary>
public sealed class SpaceFunDrag : LiftedDrag
{
    public enum Type
    {
        shipPart = 0,
        shape = 1,
    }

    /// <summary>Lifted above everything while held or on its way home.</summary>
    public const int HeldLift = 500;

    /// <summary>A piece back home stays up this long before it sinks back into the column.</summary>
    private const float SinkDelay = 0.3f;

    /// <summary>The box under a piece let go that finds its outline.</summary>
    private static readonly Vector2 DropBox = new(1f, 1f);

    public Type type;
    public SpriteRenderer? spriteRenderer;

    public SpaceFunDrag()
        : base(HeldLift, SinkDelay) { }

    /// <summary>Only the piece's pictures that are showing rise.</summary>
    protected override bool LiftsHiddenPictures => false;

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer ??= Node.Get<SpriteRenderer>();
    }

    /// <summary>Whether an outline or slot takes this piece: the same picture in the same colour.</summary>
    public bool Fits(SpaceFunDrop drop) =>
        drop.Node.Get<SpriteRenderer>() is { } r
        && spriteRenderer is { } own
        && r.sprite?.name == own.sprite?.name
        && r.color == own.color;

    /// <summary>The outline of the round that takes this piece, wherever it is; null once it is filled.</summary>
    public SpaceFunDrop? Target() =>
        SceneManagerSpaceFun.instance?.spaceFunData?.Node.GetAllInChildren<SpaceFunDrop>().Find(Fits);

    /// <summary>A release that places nothing makes the friend shake its head.</summary>
    protected override void OnPointerUp()
    {
        bool counts = ReleaseCounts && !isDropped;
        base.OnPointerUp();
        if (counts && !isDropped && SceneManagerSpaceFun.instance?.spaceFunData is { } round)
            React(round, "wrong", Sfx.UhUh);
    }

    /// <summary>The outline or slot under the piece, in a box about its middle, that shows its picture in its colour.</summary>
    protected override Drop? TargetUnder() =>
        SceneManagerSpaceFun.instance?.spaceFunData is null
            ? null
            : FirstTaking<SpaceFunDrop>(Physics.OverlapBoxAll(Node.Position2D, DropBox));

    /// <summary>The piece goes into its outline, which shows the part whole, or into its slot; the stage counts it.</summary>
    protected override void Placed(Drop target)
    {
        var game = SceneManagerSpaceFun.instance!;
        game.ifDragged = true;
        game.hand?.Stop();
        React(game.spaceFunData!, "correct", Sfx.Yay);
        Node.Hide();
        if (type == Type.shipPart)
        {
            target.Node.Get<SpriteRenderer>()!.enabled = true;
            target.Node.Child(target.Node.Children.Count - 1).Hide();
            Destroy(target);
            game.CheckFirstStageWin();
        }
        else
        {
            Destroy(target);
            target.Node.Child(0).Hide();
            game.CheckSecondStepWin();
        }
    }

    /// <summary>The friend cheers or shakes its head; a baby only watches.</summary>
    private static void React(SpaceFunData round, string state, int sound)
    {
        var rig = round.monkey!.Child(0);
        if (rig.Name.Contains("Baby"))
            return;
        rig.Get<Animator>()?.Play(state);
        SoundManager.instance?.PlayEffectUnlessPlaying(sound);
    }
}

namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>A patch for a hole in the hull, or a fish for the monkey: lifted, and let go over its target.</summary>
public sealed class DragFixTheBoat : LiftedDrag
{
    /// <summary>A held item draws over everything but the hints.</summary>
    public const int HeldLift = 500;

    private const float HammerDelay = 1f;

    public Node? drop;
    public int fishIndex;
    public bool isboatpeaces;

    public DragFixTheBoat()
        : base(HeldLift) { }

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (PressAccepted)
            defaultPosition = Node.Position;
    }

    /// <summary>
    /// The first collider under the item: a patch tries the hole there; a fish let go over
    /// anything at all is offered to the monkey.
    /// </summary>
    protected override Drop? TargetUnder()
    {
        drop = HitsOfWorldScale().FirstOrDefault()?.Node;
        if (drop == null)
            return null;
        return isboatpeaces
            ? drop.Get<DropFixTheBoat>()
            : SceneManagerFix_The_Boat.instance?.monkey2.Get<FishDrop>();
    }

    /// <summary>A fish the monkey did not wish for: it shakes its head, and the fish goes home.</summary>
    protected override void Reached(Drop target)
    {
        if (!isboatpeaces && !target.Accepts(this))
            SceneManagerFix_The_Boat.instance?.RefuseFish();
    }

    /// <summary>
    /// A patch or a fish lands without a sparkle or a pop: a patch covers its hole for good, and
    /// the hole goes; a fish leaps into the boat.
    /// </summary>
    protected override void Land(Drop target)
    {
        if (SceneManagerFix_The_Boat.instance is not { } game)
            return;
        Settle();
        if (isboatpeaces)
            CoverHole(game, target.Node);
        else
            game.FeedFish(this);
    }

    private void CoverHole(SceneManagerFix_The_Boat game, Node hole)
    {
        game.ifPatchDropped = true;
        game.hands[0].Get<HandDrag>()?.Stop();
        SoundManager.instance?.PlayCorrect();
        game.patchDropCount++;
        isDropped = true;
        Node.Position = hole.Position;
        Destroy(hole);
        if (game.patchDropCount == game.numberOfBoatPatchToShow)
            Invoke(HammerActive, HammerDelay);
    }

    /// <summary>All the patches are on: the hammer comes to the first one.</summary>
    public void HammerActive()
    {
        if (SceneManagerFix_The_Boat.instance is not { } game || game.hammer == null)
            return;
        game.hammer.Position = game.patch.Child(0).Position;
        game.hammer.Show();
        SoundManager.instance?.PlayEffect(Sfx.Ding);
        game.SetHandTutorial(1);
    }

    /// <summary>Moves every picture of the item by <paramref name="by"/> in the drawing order.</summary>
    public void ChangeLayer(int by) => ShiftOrders(by);
}

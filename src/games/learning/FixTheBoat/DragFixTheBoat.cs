namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>A patch for a hole in the hull, or a fish for the monkey: lifted, and let go over its target.</summary>
public sealed class DragFixTheBoat : LiftedDrag
{
    /// <summary>A held item draws over everything but the hints.</summary>
    public const int HeldLift = 500;

    private const string HoleName = "boatHole";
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

    protected override void OnPointerUp()
    {
        if (ReleaseCounts && !isDropped)
            Release();
        base.OnPointerUp();
    }

    private void Release()
    {
        SetOwnCollider(false);
        drop = null;
        var scale = Node.LossyScale;
        foreach (var hit in Physics.OverlapBoxAll(Node.Position2D, new Vector2(scale.X, scale.Y), 0f))
            if (hit != null)
            {
                drop = hit.Node;
                break;
            }
        if (drop == null || SceneManagerFix_The_Boat.instance is not { } game)
            return;
        if (isboatpeaces)
            TryPatch(game, drop);
        else if (fishIndex == game.shadowFishIndex)
        {
            Settle();
            game.FeedFish(this);
        }
        else
            game.RefuseFish();
    }

    /// <summary>A patch over the hole of its own shape covers it for good.</summary>
    private void TryPatch(SceneManagerFix_The_Boat game, Node target)
    {
        if (
            !target.Name.Contains(HoleName)
            || target.Get<SpriteRenderer>()?.sprite != Node.Get<SpriteRenderer>()?.sprite
        )
            return;
        game.ifPatchDropped = true;
        game.hands[0].Hide();
        SoundManager.instance?.PlayButtonSound(ButtonSound.BrightDing);
        Settle();
        game.patchDropCount++;
        isDropped = true;
        Node.Position = target.Position;
        Destroy(target);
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

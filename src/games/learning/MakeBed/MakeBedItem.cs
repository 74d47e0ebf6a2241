namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>
/// What the bedroom's drag items share: a held item draws over everything, and an item that
/// missed glides home and sinks back among the others once there.
/// </summary>
public abstract class MakeBedItem : LiftedDrag
{
    /// <summary>A held item is lifted this far in drawing order; it drops back once home.</summary>
    public const int HeldLift = 500;

    protected MakeBedItem()
        : base(HeldLift) { }

    /// <summary>The press passed the screen lock and the game's own lock too.</summary>
    protected bool Playing => PressAccepted && !SceneManagerMakeBedForMonkeyAndFriendsGame.Locked;

    /// <summary>The first bedroom target among the colliders at the item's place, or none.</summary>
    protected MakeBedForMonkeyAndFriendsDrop? BedUnder() => DropUnder<MakeBedForMonkeyAndFriendsDrop>();
}

namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>
/// A duster in one of the two bed colours. Carried over the bed of its colour it may wipe that
/// bed's dirt until it is let go; a release judges how clean the beds are, and the duster always
/// goes back to its place.
/// </summary>
public sealed class MakeBedForMonkeyAndFriendsBroomDrag : MakeBedItem
{
    /// <summary>The duster's puff of dust, its fourth child.</summary>
    public const int PuffChild = 3;

    /// <summary>The target the last drag step found.</summary>
    public MakeBedForMonkeyAndFriendsDrop? dropTarget;

    /// <summary>The colour of the duster's feathers, its first child.</summary>
    public Color Colour => Node.Child(0).Get<SpriteRenderer>()!.color;

    protected override void OnCreate()
    {
        base.OnCreate();
        speed = 20f;
    }

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (!Playing || isDropped || SceneManagerMakeBedForMonkeyAndFriendsGame.instance is not { } game)
            return;
        game.selectedDuster = Node;
        game.SetBedColliders(true);
    }

    protected override void OnPointerDrag()
    {
        base.OnPointerDrag();
        if (!Playing || isDropped)
            return;
        dropTarget = BedUnder();
        if (
            dropTarget?.bed is { } bed
            && bed.color == Colour
            && dropTarget.Dirt?.Get<BoxCollider>() is { } dirt
        )
            dirt.enabled = true;
    }

    protected override void OnPointerUp()
    {
        bool playing = Playing;
        base.OnPointerUp();
        if (playing)
            SceneManagerMakeBedForMonkeyAndFriendsGame.instance?.DusterReleased();
    }
}

namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// The opening's hint, while the first creature is still on its way: the hand takes the fish that
/// waits in line down to the bunny in the sea, then the alien up to the monkey in space, turn and
/// turn about, so that the child sees both homes before anything can be dragged. It stops once the
/// first creature floats in, whose own hint comes when it has arrived.
/// </summary>
public sealed class ComingHint : Behaviour
{
    public HandDrag? hand;
    public HandCarry? carry;

    /// <summary>The waiting fish and alien, pictures of the line; and where each belongs.</summary>
    public Node? fish,
        alien;
    public ShoreSpots spots = null!;

    /// <summary>How soon the hand starts, and how long it rests at the end of a pass before it takes the other one.</summary>
    public float after = 1f,
        rest = 0.3f;

    private bool toWater = true,
        done;

    /// <summary>The creature of the line the hand has taken off the belt for its pass, put back when the pass is over.</summary>
    private Node? taken;

    protected override void OnStart() => Invoke(ShowNext, after);

    /// <summary>
    /// The pass under way is called off as soon as the first creature appears: the line hops out
    /// of its way then, and the hand would be left carrying a second of a creature that has moved.
    /// </summary>
    protected override void OnUpdate()
    {
        if (done || hand == null || Node.Scene?.FindAll<SortFishAndAlienDrag>().Count is not > 0)
            return;
        done = true;
        CancelInvoke(ShowNext);
        hand.Stop();
        PutBack();
    }

    private void ShowNext()
    {
        if (done || SceneManagerSortFishAndAlien.instance is not { handStatus: true } || hand == null)
            return;
        var (thing, to) = toWater ? (fish, spots.WaterHint) : (alien, spots.SpaceHint);
        toWater = !toWater;
        PutBack();
        if (thing == null)
            return;
        carry?.Take(thing);
        // The hand carries the creature itself: its place on the belt stands empty meanwhile.
        thing.Hide();
        taken = thing;
        hand.Guide(thing.Position, to);
        Invoke(ShowNext, hand.animationDelay + hand.animationTime + rest);
    }

    private void PutBack()
    {
        taken?.Show();
        taken = null;
    }
}

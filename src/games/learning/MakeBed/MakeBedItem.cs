namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>
/// What the bedroom's drag items share: a held item draws over everything, and an item that
/// missed glides home and sinks back among the others once there.
/// </summary>
public abstract class MakeBedItem : Drag
{
    /// <summary>A held item is lifted this far in drawing order; it drops back once home.</summary>
    public const int HeldLift = 500;

    /// <summary>The glide home ends within this distance (a squared distance of 1e-10).</summary>
    private const float HomeWithin = 1e-5f;

    /// <summary>Every picture of the item, hidden ones too: what a lift moves.</summary>
    public List<SpriteRenderer> sprites = [];

    protected void CollectSprites() => sprites = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);

    /// <summary>Waits <paramref name="delay"/> seconds, then moves every sprite by <paramref name="order"/>.</summary>
    public IEnumerator<Wait> setSortingOrder(int order, float delay)
    {
        if (delay > 0)
            yield return delay;
        foreach (var r in sprites)
            r.sortingOrder += order;
    }

    /// <summary>The press passed the screen lock and the game's own lock too.</summary>
    protected bool Playing => PressAccepted && !SceneManagerMakeBedForMonkeyAndFriendsGame.Locked;

    /// <summary>A missed item glides home; there it can be taken again and sinks back.</summary>
    protected override void OnUpdate()
    {
        if (isDropped)
        {
            isMoving = false;
            return;
        }
        if (isMoving && GlideHome(speed, HomeWithin))
            StartRoutine(setSortingOrder(-HeldLift, 0f));
    }

    /// <summary>The first bedroom target among the colliders at the item's place, or none.</summary>
    protected MakeBedForMonkeyAndFriendsDrop? TargetUnder()
    {
        foreach (var hit in Physics.OverlapPointAll(Node.Position2D))
            if (hit.Node.Get<MakeBedForMonkeyAndFriendsDrop>() is { } target)
                return target;
        return null;
    }
}

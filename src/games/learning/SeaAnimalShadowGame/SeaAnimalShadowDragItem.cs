namespace Wobbletown.Games.Learning.SeaAnimalShadowGame;

/// <summary>A sea animal that the child drags onto its own shadow.</summary>
public sealed class SeaAnimalShadowDragItem : LiftedDrag
{
    /// <summary>A held animal draws over the others; it drops back once home or matched.</summary>
    public const int HeldLift = 500;

    /// <summary>An animal swimming out draws over those still waiting.</summary>
    private const int LeavingLift = 100;

    private const float MoveOutDelay = 1f,
        LeaveX = 20f,
        LeaveRightTime = 1f,
        LeaveLeftTime = 2f;

    /// <summary>
    /// An animal leaving to the right goes in a lane of its own just above the row of shadows, at
    /// a height set by where it starts, so that those leaving together do not pile up. One leaving
    /// to the left sinks as it goes, so that it swims out under the back button in the top corner.
    /// </summary>
    private const float LaneLow = 0f,
        LaneRise = 0.04f,
        LeftSink = 2.8f;

    public Animator fishAnimator = null!;
    public SeaAnimalShadowDropItem? drop;

    /// <summary>Facing left: it came from the right and leaves to the left.</summary>
    public bool Mirrored => Node.LocalScale.X < 0;

    public SeaAnimalShadowDragItem()
        : base(HeldLift) { }

    /// <summary>The first shadow under the animal decides: its own is a match, any other a miss.</summary>
    protected override Drop? TargetUnder() => DropUnder<SeaAnimalShadowDropItem>();

    protected override void Reached(Drop target) => drop = (SeaAnimalShadowDropItem)target;

    /// <summary>Matched: it leaps on its shadow, which gives way to it, and swims off a moment later.</summary>
    protected override void Placed(Drop target)
    {
        fishAnimator.Play("match");
        Invoke(MoveOut, MoveOutDelay);
        Node.Position = target.Node.LocalPosition;
        if (target.Node.Get<SpriteRenderer>() is { } picture)
            picture.enabled = false;
        SceneManagerSeaAnimalShadow.instance?.OnComplete();
    }

    /// <summary>Swims off the side it faces and is gone.</summary>
    public void MoveOut()
    {
        SoundManager.instance?.PlayEffect(Sfx.DartsAway);
        fishAnimator.Play("leave");
        foreach (var r in Node.GetAllInChildren<SpriteRenderer>())
            r.sortingOrder += LeavingLift;
        var (x, time) = Mirrored ? (-LeaveX, LeaveLeftTime) : (LeaveX, LeaveRightTime);
        Node.MoveLocalX(x, time).OnComplete(() => Destroy(Node));
        float lane = Mirrored ? -LeftSink : LaneLow + LaneRise * Node.LocalPosition.X;
        Node.MoveLocalY(Node.LocalPosition.Y + lane, time);
    }
}

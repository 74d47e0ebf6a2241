namespace Wobbletown.Games.Learning.UnderWaterColorMatching;

/// <summary>A fish of one colour: dragged onto the diver of its colour, it swims into the diver's net.</summary>
public sealed class UnderWaterColorMatchingDrag : LiftedDrag
{
    /// <summary>Lifted above everything while held.</summary>
    private const int HeldLift = 500;

    private const float CatchTime = 0.5f,
        SettleTime = 0.25f;

    public Color color = Color.clear;

    /// <summary>Where the fish goes into a net.</summary>
    public ReefSpots spots = null!;

    public UnderWaterColorMatchingDrag()
        : base(HeldLift) { }

    /// <summary>A release that counts and catches nothing also brings the fish back to its size.</summary>
    protected override void OnPointerUp()
    {
        bool counts = ReleaseCounts;
        base.OnPointerUp();
        if (counts && !isDropped)
            Node.ScaleTo(Vector3.One, CatchTime);
    }

    /// <summary>The first diver among the colliders under the fish decides.</summary>
    protected override Drop? TargetUnder() => DropUnder<UnderWaterColorMatchingDrop>();

    /// <summary>Caught: it joins its diver and swims up over the diver's net and into it.</summary>
    protected override void Placed(Drop diver)
    {
        // It stays in front of its diver all the way, shrinking as it goes, so that it is never
        // seen half hidden behind the diver's back; over the net it drops in between the net's
        // back and front.
        Node.SetParent(diver.Node);
        Node.ScaleTo(new Vector3(spots.CaughtScale, spots.CaughtScale, 1f), CatchTime);
        Node.MoveLocalTo(spots.AboveNet, CatchTime)
            .OnComplete(() => Node.MoveLocalTo(spots.InNet, SettleTime));
        SceneManagerUnderWaterColorMatching.instance?.OnDragComplete();
    }
}

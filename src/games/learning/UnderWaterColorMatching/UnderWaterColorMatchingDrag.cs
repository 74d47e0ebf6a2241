namespace Wobbletown.Games.Learning.UnderWaterColorMatching;

/// <summary>A fish of one colour: dragged onto the diver of its colour, it swims into the diver's net.</summary>
public sealed class UnderWaterColorMatchingDrag : LiftedDrag
{
    /// <summary>Lifted above everything while held.</summary>
    private const int HeldLift = 500;

    private const float CatchTime = 0.5f,
        SettleTime = 0.25f;

    /// <summary>
    /// On its way up to the net a caught fish swims behind its diver, so that it never crosses the
    /// diver's face; over the net it comes to the front again and drops in.
    /// </summary>
    private const int BehindDiver = 300;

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

    /// <summary>Caught: it joins its diver and swims up into the diver's net.</summary>
    protected override void Placed(Drop diver)
    {
        Node.SetParent(diver.Node);
        ShiftOrders(-BehindDiver);
        Node.ScaleTo(new Vector3(spots.CaughtScale, spots.CaughtScale, 1f), CatchTime);
        Node.MoveLocalTo(spots.AboveNet, CatchTime)
            .OnComplete(() =>
            {
                ShiftOrders(BehindDiver);
                Node.MoveLocalTo(spots.InNet, SettleTime);
            });
        SceneManagerUnderWaterColorMatching.instance?.OnDragComplete();
    }
}

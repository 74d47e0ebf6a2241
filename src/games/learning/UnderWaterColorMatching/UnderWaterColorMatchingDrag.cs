namespace Wobbletown.Games.Learning.UnderWaterColorMatching;

/// <summary>A fish of one colour: dragged onto the diver of its colour, it swims into the diver's net.</summary>
public sealed class UnderWaterColorMatchingDrag : LiftedDrag
{
    /// <summary>Lifted above everything while held.</summary>
    private const int HeldLift = 500;

    private const float CatchTime = 0.5f,
        SettleTime = 0.25f;

    /// <summary>Where a caught fish rises to over the diver's net, and where it settles in it, diver-local.</summary>
    public static readonly Vector3 AboveNet = new(3.4f, 4.4f, 0f),
        InNet = new(3.4f, 2.4f, 0f);

    public const float CaughtScale = 0.3f;

    /// <summary>
    /// On its way up to the net a caught fish swims behind its diver, so that it never crosses the
    /// diver's face; over the net it comes to the front again and drops in.
    /// </summary>
    private const int BehindDiver = 300;

    public Color color = Color.clear;

    public UnderWaterColorMatchingDrag()
        : base(HeldLift) { }

    protected override void OnPointerUp()
    {
        bool accepted = PressAccepted;
        base.OnPointerUp();
        if (!accepted || isDropped || GameManager.instance is not { disableClickOnScreen: false })
            return;
        var diver = DiverUnder();
        if (diver != null && diver.color.Equals(color))
            Caught(diver);
        else
            Node.ScaleTo(Vector3.One, CatchTime);
    }

    /// <summary>The first diver among the colliders under the fish.</summary>
    private UnderWaterColorMatchingDrop? DiverUnder()
    {
        foreach (var hit in Physics.OverlapPointAll(Node.Position2D))
            if (hit.Node.Get<UnderWaterColorMatchingDrop>() is { } diver)
                return diver;
        return null;
    }

    private void Caught(UnderWaterColorMatchingDrop diver)
    {
        GameManager.Sparkle(Node.Position);
        SetOwnCollider(false);
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        Node.SetParent(diver.Node);
        Tweens.Kill(Node);
        Settle();
        ShiftOrders(-BehindDiver);
        Node.ScaleTo(new Vector3(CaughtScale, CaughtScale, 1f), CatchTime);
        Node.MoveLocalTo(AboveNet, CatchTime)
            .OnComplete(() =>
            {
                ShiftOrders(BehindDiver);
                Node.MoveLocalTo(InNet, SettleTime);
            });
        diver.DropComplete();
        SceneManagerUnderWaterColorMatching.instance?.OnDragComplete();
    }
}

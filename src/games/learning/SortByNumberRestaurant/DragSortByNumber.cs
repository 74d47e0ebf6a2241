namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>
/// An item served on the table at one seat: the child gives it to the guest of that seat. The
/// napkin instead is rubbed over its guest's crumbs, and then counts wherever it is let go.
/// </summary>
public sealed class DragSortByNumber : LiftedDrag
{
    public const string NapkinName = "napkin_paper",
        DessertName = "dessert",
        DrinkMark = "glass",
        CrumbsMark = "Brown";

    /// <summary>A held item draws over everything on the table and the clouds.</summary>
    public const int HeldLift = 500;

    private const float HomeTime = 0.4f,
        WipeTime = 2f;

    /// <summary>
    /// While the guest eats, a small bite of the item is in its hand: it reaches the mouth with the
    /// eating motion and is gone when the hand comes down again.
    /// </summary>
    private const float BiteSize = 0.45f,
        BiteGoneFrom = 0.55f,
        BiteGoneTime = 0.35f;

    public int serialNo;
    public Vector2 actualpos;
    public bool napkinDestroyStatus;
    public bool animPlayStatus = true;

    private bool IsNapkin => Node.Name == NapkinName;

    /// <summary>This press lifted the item, so its release puts it down again.</summary>
    public DragSortByNumber()
        : base(HeldLift) { }

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (!PressAccepted || GameManager.ScreenLocked)
            return;
        // A grab on the way home takes the item out of its flight.
        Tweens.Kill(Node);
        actualpos = Node.Position2D;
        if (IsNapkin && Node.Get<SpriteRenderer>() is { } own)
            own.enabled = true;
    }

    protected override void OnPointerDrag()
    {
        bool held = PressAccepted;
        base.OnPointerDrag();
        if (held && IsNapkin && !GameManager.ScreenLocked)
            Wipe();
    }

    /// <summary>Rubbing the crumbs of the napkin's own guest wipes them off.</summary>
    private void Wipe()
    {
        var hits = Physics.OverlapPointAll(Node.Position2D);
        if (FirstGuest(hits) is not { } guest || guest.serialN0 != serialNo)
            return;
        if (!Array.Exists(hits, h => h.Node.Name.Contains(CrumbsMark)))
            return;
        if (guest.foodCramp != null)
            foreach (var crumb in guest.foodCramp.GetAllInChildren<SpriteRenderer>())
                if (!Tweens.IsTweening(crumb))
                    crumb.FadeTo(0f, WipeTime);
        if (animPlayStatus)
        {
            animPlayStatus = false;
            SoundManager.instance?.PlayLoop(Sfx.Rubbing);
            guest.Node.Child(0).Get<Animator>()?.Play("eating_tissue-wipe");
        }
        napkinDestroyStatus = true;
    }

    private static DropSortByNumber? FirstGuest(Collider[] hits)
    {
        foreach (var hit in hits)
            if (hit.Node.Get<DropSortByNumber>() is { } guest)
                return guest;
        return null;
    }

    /// <summary>
    /// Every release that counts lets the item down and stops the rubbing; a napkin that has wiped
    /// its guest counts wherever it is let go; a course item lands on its own guest; whatever is
    /// left glides back to where it was picked up.
    /// </summary>
    protected override void OnPointerUp()
    {
        bool counts = ReleaseCounts;
        if (counts)
        {
            Settle();
            SoundManager.instance?.StopSfx(Sfx.Rubbing);
            if (IsNapkin && napkinDestroyStatus)
                NapkinUsed();
        }
        base.OnPointerUp();
        if (counts && !isDropped)
            Node.MoveTo(new Vector3(actualpos, 0), HomeTime);
    }

    /// <summary>The first guest at the item's centre; a napkin is never served to one.</summary>
    protected override Drop? TargetUnder() =>
        IsNapkin ? null : FirstGuest(Physics.OverlapPointAll(Node.Position2D));

    private void NapkinUsed()
    {
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        var restaurant = SceneManagerSortByNumberResturent.instance!;
        restaurant.eatingCount++;
        Destroy(Node);
        if (restaurant.eatingCount == restaurant.noOfAnimalEntered)
            restaurant.CloudRemove();
    }

    /// <summary>Eaten: the guest takes a bite, munches or slurps, and after the dessert has crumbs on its face.</summary>
    protected override void Placed(Drop target)
    {
        var guest = (DropSortByNumber)target;
        var restaurant = SceneManagerSortByNumberResturent.instance!;
        if (Node.Name.Contains(DrinkMark))
            restaurant.handDrag.Stop();
        restaurant.eatingCount++;
        Destroy(Node);
        TakeBite(guest);
        guest.Node.Child(0).Get<Animator>()?.Play("eating_eating");
        SoundManager.instance?.PlayEffect(restaurant.foodItemCount == 0 ? Sfx.Slurp : Sfx.Munching);
        if (Node.Name == DessertName)
            guest.foodCramp?.Show();
        restaurant.OnComplete();
    }

    private void TakeBite(DropSortByNumber guest)
    {
        if (guest.Node.FindDeep("hand-right") is not { } hand || Node.Get<SpriteRenderer>() is not { } own)
            return;
        int front = hand.Parent?.Get<SpriteRenderer>()?.sortingOrder + 1 ?? own.sortingOrder;
        var bite = new Node("bite")
        {
            Components =
            {
                new SpriteRenderer { sprite = own.sprite, sortingOrder = front },
            },
        };
        hand.Children.Add(bite);
        bite.LocalPosition = Vector3.Zero;
        float scale = BiteSize / MathF.Max(MathF.Abs(hand.LossyScale.X), float.Epsilon);
        bite.LocalScale = new(scale, scale, 1);
        bite.ScaleTo(0f, BiteGoneTime).SetDelay(BiteGoneFrom);
        Destroy(bite, BiteGoneFrom + BiteGoneTime);
    }
}

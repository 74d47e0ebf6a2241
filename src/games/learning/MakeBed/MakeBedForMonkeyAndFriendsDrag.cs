namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>
/// A thing the child carries: a toy or a bit of dust for its box, or a sheet, pillow, lamp or
/// sleepy animal for the bed of its colour.
/// </summary>
public sealed class MakeBedForMonkeyAndFriendsDrag : MakeBedItem
{
    public const string Toy = "toy",
        Dust = "dust",
        Bedsheet = "bedsheet",
        Pello = "pello",
        Lamp = "lamp",
        Player = "player";

    private const float RiseHeight = 2f,
        RiseTime = 0.5f,
        ShrinkTime = 0.6f,
        IntoBoxTime = 0.4f,
        OntoBedTime = 0.5f,
        SettleDelay = 0.5f;

    /// <summary>A thing in its box draws behind the box's front.</summary>
    public const int InBoxOrder = 58;

    /// <summary>A sleeper walks in lifted this far, over the beds, and keeps that lift until it lies down.</summary>
    public const int SleeperLift = HeldLift;

    public string tagname = "";

    /// <summary>An animal's cap and dress, which show its bed's colour.</summary>
    public Node? cap,
        dress;

    public Animator? animator;

    /// <summary>The target the last release found.</summary>
    public MakeBedForMonkeyAndFriendsDrop? dropTarget;

    /// <summary>The target of the release before, whose collider that release's shake may still hold off.</summary>
    private Node? shaken;

    private bool IsBedThing => tagname is not (Toy or Dust);

    /// <summary>An animal puts on a cap and pyjamas of a bed's colour.</summary>
    public void Wear(Color colour)
    {
        if (Node.GetInChildren<CastRig>(includeInactive: true) is not { } rig)
            return;
        rig.Wear("hat", colour);
        rig.Wear("shirt", colour);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        speed = 20f;
        willAddOffset = true;
    }

    protected override void OnStart()
    {
        if (tagname == Player)
            ShiftOrders(SleeperLift);
    }

    protected override void OnPointerDown()
    {
        defaultPosition = Node.LocalPosition;
        base.OnPointerDown();
        if (!Playing || isDropped)
            return;
        if (IsBedThing)
            SceneManagerMakeBedForMonkeyAndFriendsGame.instance?.SetBedColliders(true);
    }

    /// <summary>
    /// The first bedroom target under the thing; the beds stop listening at every release. The
    /// target becomes the miss's drop object.
    /// </summary>
    protected override Drop? TargetUnder()
    {
        var target = BedUnder();
        SceneManagerMakeBedForMonkeyAndFriendsGame.instance?.SetBedColliders(false);
        shaken = dropObject;
        if (target is null)
            return null;
        dropTarget = target;
        dropObject = target.Node;
        return target;
    }

    /// <summary>A target the thing does not belong to pops all the same.</summary>
    protected override void Reached(Drop target)
    {
        if (!target.Accepts(this))
            target.DropComplete();
    }

    /// <summary>
    /// The bedroom's own order: the thing keeps its lift while it flies to its place (it settles
    /// in the box or under the sheet), a shake still running from the release before stops and
    /// gives its target back its collider, and the target pops once the thing is on its way.
    /// </summary>
    protected override void Land(Drop target)
    {
        GameManager.Sparkle(Node.Position);
        Tweens.Kill(Node);
        if (shaken?.Get<BoxCollider>() is { } box)
            box.enabled = true;
        SoundManager.instance?.PlayCorrect();
        isDropped = true;
        isMoving = false;
        SetOwnCollider(false);
        Placed(target);
        target.DropComplete();
    }

    /// <summary>Into its box when its tag is the box's; otherwise onto the bed of its colour.</summary>
    protected override void Placed(Drop target)
    {
        var game = SceneManagerMakeBedForMonkeyAndFriendsGame.instance!;
        var place = (MakeBedForMonkeyAndFriendsDrop)target;
        if (tagname == place.tagname)
            PutAway(game, place);
        else
            LayOnBed(game, place);
    }

    /// <summary>The colour that decides the bed: a lamp's shade, an animal's cap, or the thing itself.</summary>
    public Color Colour =>
        tagname switch
        {
            Lamp => Node.Child(0).Get<SpriteRenderer>()!.color,
            Player => cap?.Get<SpriteRenderer>()?.color ?? Color.white,
            _ => Node.Get<SpriteRenderer>()?.color ?? Color.white,
        };

    /// <summary>Into its box: up, then smaller as it flies in behind the box's front.</summary>
    private void PutAway(SceneManagerMakeBedForMonkeyAndFriendsGame game, MakeBedForMonkeyAndFriendsDrop box)
    {
        var half = Node.LocalScale * new Vector3(0.5f, 0.5f, 1f);
        var into = box.Node.Position;
        Node.MoveY(Node.Position.Y + RiseHeight, RiseTime)
            .OnComplete(() =>
            {
                Node.ScaleTo(half, ShrinkTime);
                game.ThingPutAway();
                if (Node.Get<SpriteRenderer>() is { } own)
                    own.sortingOrder = InBoxOrder;
                Node.MoveTo(into, IntoBoxTime).OnComplete(() => game.ThingInBox(Node));
            });
    }

    /// <summary>Onto the bed of its colour, where the bed then shows it laid.</summary>
    private void LayOnBed(SceneManagerMakeBedForMonkeyAndFriendsGame game, MakeBedForMonkeyAndFriendsDrop bed)
    {
        Node.ScaleTo(Node.LocalScale * new Vector3(0.5f, 0.5f, 1f), ShrinkTime);
        var at = bed.Node.Position;
        switch (tagname)
        {
            case Bedsheet:
                Node.MoveTo(at, OntoBedTime).OnComplete(() => game.SheetLaid(Node, bed));
                break;
            case Pello:
                Node.MoveTo(new(at.X, game.spots.PilloY, 0), OntoBedTime)
                    .OnComplete(() => game.PilloLaid(Node, bed));
                break;
            case Lamp:
                float x = bed.lamp?.Position.X ?? at.X;
                Node.MoveTo(new(x, game.spots.LampY, 0), OntoBedTime)
                    .OnComplete(() => game.LampLaid(Node, bed));
                break;
            case Player:
                Invoke(LieDown, SettleDelay);
                Node.MoveTo(new(at.X, game.spots.SleeperY, 0), OntoBedTime).OnComplete(game.PlayerInBed);
                break;
        }
    }

    /// <summary>A sleeper in bed sinks below the sheet: down from the hand, and from its walk-in lift.</summary>
    private void LieDown()
    {
        Settle();
        ShiftOrders(-SleeperLift);
    }
}

using Wobbletown.Shell.QuibcommomModule;

namespace Wobbletown.Games.Learning.MerryGoRound;

/// <summary>An animal in a coloured shirt: dragged onto the horse of that colour, it climbs on and rides.</summary>
public sealed class MarryGoRoundDrag : Drag
{
    /// <summary>Lifted above the carousel while held.</summary>
    public const int HeldLift = 500;

    /// <summary>How long a missed animal stays lifted on its way home.</summary>
    private const float MissedLiftTime = 0.5f;

    private const float SeatTime = 0.2f;

    /// <summary>A rider is drawn this far above the top picture of its horse.</summary>
    private const int AboveHorse = 1;

    public SpriteRenderer shirtColor = null!;

    /// <summary>Where a rider sits on its horse, and how big.</summary>
    public CarouselSpots spots = null!;

    /// <summary>This press lifted the animal, so its release sets it down again.</summary>
    private bool lifted;

    /// <summary>The lowest order of the animal's pictures at rest, unlifted.</summary>
    private int restOrder;

    protected override void OnCreate()
    {
        base.OnCreate();
        restOrder = LowestOrder(Node);
    }

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (!PressAccepted || isDropped)
            return;
        lifted = true;
        StartRoutine(LayerChange(HeldLift, 0f));
        SceneManagerMarryGoRound.instance?.SetTurning(false);
    }

    /// <summary>Every release, right or wrong, lets the animal down and sets the carousel turning again.</summary>
    protected override void OnPointerUp()
    {
        bool accepted = PressAccepted && lifted;
        lifted = false;
        base.OnPointerUp();
        if (!accepted)
            return;
        StartRoutine(LayerChange(-HeldLift, isDropped ? 0f : MissedLiftTime));
        SceneManagerMarryGoRound.instance?.SetTurning(true);
    }

    /// <summary>Only the first horse under the animal is looked at; it is the miss's drop object.</summary>
    protected override Drop? TargetUnder()
    {
        var horse = DropUnder<MarryGoRoundDrop>();
        if (horse != null)
            dropObject = horse.Node;
        return horse;
    }

    /// <summary>The hint ends at the first drop on any horse, right or wrong.</summary>
    protected override void Reached(Drop target) => SceneManagerMarryGoRound.instance?.HideHint();

    /// <summary>
    /// The fair's own order: the cheer comes first, the next animal is called before this one is
    /// placed, both colliders go for good, and the horse pops once the rider is on its way to the saddle.
    /// </summary>
    protected override void Land(Drop target)
    {
        var horse = (MarryGoRoundDrop)target;
        var game = SceneManagerMarryGoRound.instance;
        game?.Cheer();
        GameManager.Sparkle(Node.Position);
        SoundManager.instance?.PlayCorrect();
        game?.BringNextAnimal();
        RemoveCollider(Node);
        RemoveCollider(horse.Node);
        isDropped = true;
        Node.SetParent(horse.Node);
        Tweens.Kill(Node);
        Node.MoveLocalTo(spots.Seat, SeatTime);
        Node.ScaleTo(new Vector3(spots.RiderScale, spots.RiderScale, 0f), SeatTime);
        horse.DropComplete();
        horse.dragItemRef = this;
        // Just above its horse, wherever the turn has the horse now, once its lift is undone.
        Quibfunction.SpriteOderInLayerUpDown(Node, horse.TopOrder() + AboveHorse - restOrder);
        SitAstride(horse);
        Node.Child(0).Get<Animator>()?.Play("happy");
    }

    /// <summary>The rider's legs go behind the horse's flank, so it sits in the saddle instead of standing on it.</summary>
    private void SitAstride(MarryGoRoundDrop horse)
    {
        if (Node.GetInChildren<CastRig>() is not { } rig)
            return;
        // Set while the animal is still lifted, like the rest of it, so that it lands when the lift is undone.
        int behindFlank = horse.horseColor.sortingOrder - 1 + HeldLift;
        foreach (var part in new[] { RigPart.LegLeft, RigPart.LegRight })
        foreach (var r in rig.Part(part)?.GetAllInChildren<SpriteRenderer>(includeInactive: true) ?? [])
            r.sortingOrder = behindFlank;
    }

    private static void RemoveCollider(Node node)
    {
        if (node.Get<BoxCollider>() is { } box)
            Destroy(box);
    }

    /// <summary>Waits <paramref name="time"/> seconds, then shifts the whole animal by <paramref name="number"/> orders.</summary>
    public IEnumerator<Wait> LayerChange(int number, float time)
    {
        yield return time;
        Quibfunction.SpriteOderInLayerUpDown(Node, number);
    }

    private static int LowestOrder(Node tree) =>
        tree.GetAllInChildren<SpriteRenderer>().Select(r => r.sortingOrder).DefaultIfEmpty().Min();

    public void SetCollider(bool on) => SetOwnCollider(on);

    /// <summary>Walks while on the way to the waiting spot, idles there.</summary>
    public void Walk(bool walking) => Node.Child(0).Get<Animator>()?.Play(walking ? "walk" : "idle");
}

namespace Wobbletown.Games.Common;

/// <summary>
/// A drag item that rises over the rest of its scene while the child holds it. An accepted press
/// lifts every picture of the item, hidden ones too, by a number of sorting orders; they come
/// back down once, when the game places the item or when a missed item lands home (where it
/// takes touches again), or a set time after it lands. A second press before it is down, or a
/// second settle, changes nothing; a press while a settle is still to come calls that settle off.
/// </summary>
public abstract class LiftedDrag : Drag
{
    /// <summary>How far most held items rise: over anything a scene draws, under the hints.</summary>
    public const int DefaultLift = 500;

    /// <summary>The glide home ends within this distance (a squared distance of 1e-10).</summary>
    private const float HomeWithin = 1e-5f;

    private readonly int liftBy;
    private readonly float landedSettleDelay;
    private bool lifted;

    /// <summary>A settle still to come; a new lift calls it off, so a held item never sinks in the hand.</summary>
    private Routine? pendingSettle;

    /// <summary>The pictures a lift moves, gathered afresh at each lift so that it and its settle move the same ones.</summary>
    public List<SpriteRenderer> spriteRenderers = [];

    /// <param name="liftBy">How many sorting orders the held item rises.</param>
    /// <param name="landedSettleDelay">How long a missed item stays up once it has landed home, in seconds.</param>
    protected LiftedDrag(int liftBy = DefaultLift, float landedSettleDelay = 0f)
    {
        this.liftBy = liftBy;
        this.landedSettleDelay = landedSettleDelay;
    }

    /// <summary>The item's pictures are lifted now.</summary>
    public bool IsLifted => lifted;

    /// <summary>How far this item's pictures rise while it is held.</summary>
    public int LiftAmount => liftBy;

    protected override void OnCreate()
    {
        base.OnCreate();
        CollectPictures(spriteRenderers);
    }

    /// <summary>Whether hidden pictures rise too (by default they do), or only those showing at the lift.</summary>
    protected virtual bool LiftsHiddenPictures => true;

    /// <summary>The pictures the lift moves: by default the item and all its children.</summary>
    protected virtual void CollectPictures(List<SpriteRenderer> into) =>
        Node.CollectInChildren(into, includeInactive: LiftsHiddenPictures);

    /// <summary>A sprite mask whose front and back range rise with the pictures, so it keeps cutting them.</summary>
    protected virtual SpriteMask? LiftedMask => null;

    /// <summary>Raises the item's pictures, unless they are up already.</summary>
    public void Lift()
    {
        CallOffSettle();
        if (lifted)
            return;
        lifted = true;
        spriteRenderers.Clear();
        CollectPictures(spriteRenderers);
        ShiftOrders(liftBy);
    }

    /// <summary>Lets the item's pictures back down, if they are up.</summary>
    public override void Settle()
    {
        CallOffSettle();
        if (!lifted)
            return;
        lifted = false;
        ShiftOrders(-liftBy);
    }

    /// <summary>
    /// Lets the item's pictures down <paramref name="seconds"/> from now, unless it is lifted again
    /// before then. Like any routine, the wait ends if the item is hidden, and then it stays up.
    /// </summary>
    public void SettleAfter(float seconds)
    {
        CallOffSettle();
        if (!lifted)
            return;
        if (seconds <= 0f || !Node.ActiveInHierarchy)
            Settle();
        else
            pendingSettle = StartRoutine(SettleLater(seconds));
    }

    private IEnumerator<Wait> SettleLater(float seconds)
    {
        yield return seconds;
        pendingSettle = null;
        Settle();
    }

    private void CallOffSettle()
    {
        StopRoutine(pendingSettle);
        pendingSettle = null;
    }

    /// <summary>Moves every lifted picture, and the mask's range, by <paramref name="by"/> sorting orders.</summary>
    protected void ShiftOrders(int by)
    {
        if (LiftedMask is { } mask)
        {
            mask.frontSortingOrder += by;
            mask.backSortingOrder += by;
        }
        foreach (var r in spriteRenderers)
            if (r != null)
                r.sortingOrder += by;
    }

    /// <summary>A press that passed the screen lock lifts an item not yet placed.</summary>
    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (PressAccepted && !isDropped)
            Lift();
    }

    /// <summary>A placed item stays put; a missed one glides home, and there it settles, at once or after its delay.</summary>
    protected override void OnUpdate()
    {
        if (isDropped)
        {
            isMoving = false;
            return;
        }
        if (!isMoving || !GlideHome(speed, HomeWithin))
            return;
        SettleAfter(landedSettleDelay);
        Landed();
    }

    /// <summary>Called once the item has landed home, after its settle unless that is delayed.</summary>
    protected virtual void Landed() { }
}

namespace Wobbletown.Games.Common;

/// <summary>
/// A drag item that rises over the rest of its scene while the child holds it. An accepted press
/// lifts every picture of the item, hidden ones too, by a number of sorting orders; they come
/// back down once, when the game places the item or when a missed item lands home (where it
/// takes touches again). A second press before it is down, or a second settle, changes nothing.
/// </summary>
public abstract class LiftedDrag : Drag
{
    /// <summary>How far most held items rise: over anything a scene draws, under the hints.</summary>
    public const int DefaultLift = 500;

    /// <summary>The glide home ends within this distance (a squared distance of 1e-10).</summary>
    private const float HomeWithin = 1e-5f;

    private readonly int liftBy;
    private bool lifted;

    /// <summary>The pictures a lift moves, gathered afresh at each lift so that it and its settle move the same ones.</summary>
    public List<SpriteRenderer> spriteRenderers = [];

    protected LiftedDrag(int liftBy = DefaultLift) => this.liftBy = liftBy;

    /// <summary>The item's pictures are lifted now.</summary>
    public bool IsLifted => lifted;

    /// <summary>How far this item's pictures rise while it is held.</summary>
    public int LiftAmount => liftBy;

    protected override void OnCreate()
    {
        base.OnCreate();
        CollectPictures(spriteRenderers);
    }

    /// <summary>The pictures the lift moves: by default the item and all its children, hidden ones too.</summary>
    protected virtual void CollectPictures(List<SpriteRenderer> into) =>
        Node.CollectInChildren(into, includeInactive: true);

    /// <summary>A sprite mask whose front and back range rise with the pictures, so it keeps cutting them.</summary>
    protected virtual SpriteMask? LiftedMask => null;

    /// <summary>Raises the item's pictures, unless they are up already.</summary>
    public void Lift()
    {
        if (lifted)
            return;
        lifted = true;
        spriteRenderers.Clear();
        CollectPictures(spriteRenderers);
        ShiftOrders(liftBy);
    }

    /// <summary>Lets the item's pictures back down, if they are up.</summary>
    public void Settle()
    {
        if (!lifted)
            return;
        lifted = false;
        ShiftOrders(-liftBy);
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

    /// <summary>A placed item stays put; a missed one glides home, and there it settles.</summary>
    protected override void OnUpdate()
    {
        if (isDropped)
        {
            isMoving = false;
            return;
        }
        if (!isMoving || !GlideHome(speed, HomeWithin))
            return;
        Settle();
        Landed();
    }

    /// <summary>Called once the item has landed home and settled.</summary>
    protected virtual void Landed() { }
}

namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>
/// Lays the hint hand on a food that the shopper wants, riding a shelf, so that it slides from a
/// matching food onto the shopper. Until the first wish shows, the hand waits on the food that the
/// shopper is thinking of, whenever one is well in view; once the rules show it, it follows such a
/// food, or starts from the wish itself while none is in view.
/// </summary>
public sealed class WishHand : Behaviour
{
    public HandDrag hand = null!;

    /// <summary>Where on the shelves a food shows whole, in world x.</summary>
    public float fromX,
        toX;

    private MovingShelvesDrag? aimed;
    private bool wasActive;

    protected override void OnLateUpdate()
    {
        if (SceneManagerMovingShelves.instance is not { } game || game.hand == null)
            return;
        bool waiting = game.thoughtfoodIndex < 0 && game.foodCount == 0;
        int wish = waiting ? game.comingWish : game.thoughtfoodIndex;
        var before = aimed;
        if (aimed == null || !Matches(aimed, wish))
            aimed =
                wish < 0
                    ? null
                    : Scenes
                        .Active?.FindAll<MovingShelvesDrag>()
                        .Where(f => Matches(f, wish))
                        .OrderByDescending(TimeInView)
                        .FirstOrDefault();
        if (aimed != null)
            hand.startPos = aimed.Node.Position;
        else if (!waiting && game.thoughtFood != null)
            // No such food in view: the hand shows what is wanted, from the wish to the shopper.
            hand.startPos = game.thoughtFood.Position;
        if (waiting)
            hand.Node.SetActive(aimed != null);
        // A new start, or the hand just shown: it begins its slide from there, not from where the last one was.
        bool active = hand.Node.ActiveSelf;
        if (active && (aimed != before || !wasActive))
        {
            hand.Node.SetActive(false);
            hand.Node.SetActive(true);
        }
        wasActive = active;
    }

    private bool Matches(MovingShelvesDrag food, int wish) =>
        food != null
        && food.foodIndex == wish
        && !food.isDropped
        && !food.isDragged
        && food.Node.Position.X > fromX
        && food.Node.Position.X < toX;

    /// <summary>How far the food still rides before it leaves the part of the shelf in view.</summary>
    private float TimeInView(MovingShelvesDrag food) =>
        food.moveDirection == MovingShelvesDrag.MOVE_DIRECTION.Left
            ? food.Node.Position.X - fromX
            : toX - food.Node.Position.X;
}

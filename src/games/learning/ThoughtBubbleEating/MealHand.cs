namespace Wobbletown.Games.Learning.ThoughtBubbleEating;

/// <summary>
/// Lays the hint hand from a food to the friend that wants it. While the first round is still
/// coming it waits on the first friend's food on the still belt; once the rules show it, it slides from
/// a food on the belt that a friend wants, whenever one is well in view, to that friend.
/// </summary>
public sealed class MealHand : Behaviour
{
    public HandDrag hand = null!;

    /// <summary>Where on the belt a food shows whole, in world x.</summary>
    public float fromX,
        toX;

    /// <summary>The belt's height, where its foods ride.</summary>
    public float beltY;

    private Node? aimed;
    private bool wasActive;

    protected override void OnLateUpdate()
    {
        if (SceneManagerThoughtBubbleEating.instance is not { } game)
            return;
        if (game.comingWishes is not null && game.handStatus)
        {
            if (game.animal[0] is not { } first || Waiting(0) is not { } food)
                return;
            hand.startPos = food.Position;
            hand.endPos = Middle(first);
            hand.Node.SetActive(true);
            wasActive = true;
            return;
        }
        if (!hand.Node.ActiveSelf)
        {
            wasActive = false;
            return;
        }
        var before = aimed;
        if (aimed == null || Wanting(aimed, game) < 0)
            aimed = game
                .foodparent.GetAllInChildren<ThoughtBubbleEatingDrag>()
                .Select(f => f.Node)
                .Where(f => Wanting(f, game) >= 0)
                .OrderByDescending(f => f.Position.X)
                .FirstOrDefault();
        if (aimed != null && game.animal[Wanting(aimed, game)] is { } friend)
        {
            hand.startPos = aimed.Position;
            hand.endPos = Middle(friend);
        }
        else
            // No wanted food in view yet: the hand starts where the foods come onto the belt.
            hand.startPos = new(toX, beltY, 0);
        // A new start, or the hand just shown: it begins its slide from there, not from where the last one was.
        if (aimed != before || !wasActive)
        {
            hand.Node.SetActive(false);
            hand.Node.SetActive(true);
        }
        wasActive = true;
    }

    /// <summary>The food of a bubble waiting on the belt while the first round is coming.</summary>
    public List<Node> waiting = [];

    private Node? Waiting(int b) => b < waiting.Count ? waiting[b] : null;

    /// <summary>The slot of the friend that still wants this food on the belt, or -1.</summary>
    private int Wanting(Node food, SceneManagerThoughtBubbleEating game)
    {
        if (food == null || food.Get<ThoughtBubbleEatingDrag>() is not { isDropped: false, isDragged: false })
            return -1;
        if (food.Position.X <= fromX || food.Position.X >= toX)
            return -1;
        var sprite = food.Get<SpriteRenderer>()?.sprite;
        for (int a = 0; a < game.numberOfAnimalToEnter; a++)
            if (game.animal[a] != null && game.WantedPicture(a, sprite) >= 0)
                return a;
        return -1;
    }

    private static Vector3 Middle(Node friend) =>
        friend.Get<Collider>() is { } box ? new(box.bounds.Center, 0) : friend.Position;
}

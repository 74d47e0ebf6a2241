namespace Wobbletown.Games.Learning.ThoughtBubbleEating;

/// <summary>A hungry animal: it takes a food that its bubble still asks for.</summary>
public sealed class ThoughtBubbleEatingDrop : Drop
{
    public override bool Accepts(Drag item) =>
        item is ThoughtBubbleEatingDrag food
        && SceneManagerThoughtBubbleEating.instance is { } game
        && game.SlotOf(Node) is var a and >= 0
        && game.WantedPicture(a, food.Picture) >= 0;
}

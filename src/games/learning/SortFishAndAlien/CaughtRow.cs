namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// A side's catch on the win card: of its row of bubbles, as many show as the side gathered,
/// evenly spaced about the row's middle, so the card shows the whole race, the winner's five and
/// what the other side caught.
/// </summary>
public sealed class CaughtRow : Behaviour
{
    public bool monkeySide;

    /// <summary>The distance between two bubbles' middles.</summary>
    public float step;

    protected override void OnEnable()
    {
        if (SceneManagerSortFishAndAlien.instance is not { } game)
            return;
        int caught = Math.Min(monkeySide ? game.monkeyScore : game.bunnyScore, Node.ChildCount);
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var bubble = Node.Child(i);
            bubble.SetActive(i < caught);
            bubble.LocalPosition = bubble.LocalPosition with { X = (i - (caught - 1) / 2f) * step };
        }
    }
}

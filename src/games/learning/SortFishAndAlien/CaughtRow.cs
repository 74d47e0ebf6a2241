namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// A side's catch on the win card: of its row of bubbles, as many show as the side gathered, so
/// the card shows the whole race, the winner's five and what the other side caught.
/// </summary>
public sealed class CaughtRow : Behaviour
{
    public bool monkeySide;

    protected override void OnEnable()
    {
        if (SceneManagerSortFishAndAlien.instance is not { } game)
            return;
        int caught = monkeySide ? game.monkeyScore : game.bunnyScore;
        for (int i = 0; i < Node.ChildCount; i++)
            Node.Child(i).SetActive(i < caught);
    }
}

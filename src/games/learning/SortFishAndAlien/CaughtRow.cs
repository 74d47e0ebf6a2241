namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// A side's catch on the win card: the creatures it gathered, each in the look it had in the
/// game and in the order they came, in one even row centred under its friend, so the card shows
/// the whole race, the winner's five and what the other side caught, with no ragged second row.
/// </summary>
public sealed class CaughtRow : Behaviour
{
    public bool monkeySide;

    /// <summary>The distance between two bubbles' middles.</summary>
    public float step;

    /// <summary>Makes the card's picture of a caught creature of a look: a fish or an alien in its bubble, at the card's scale.</summary>
    public Func<int, Node> picture = null!;

    protected override void OnEnable()
    {
        if (SceneManagerSortFishAndAlien.instance is not { } game)
            return;
        for (int i = Node.ChildCount - 1; i >= 0; i--)
            Destroy(Node.Child(i));
        var caught = monkeySide ? game.monkeyCaught : game.bunnyCaught;
        for (int k = 0; k < caught.Count; k++)
        {
            var bubble = picture(caught[k]);
            bubble.LocalPosition = new((k - (caught.Count - 1) / 2f) * step, 0, 0);
            EndBoard.OnLayer(bubble);
            Node.Children.Add(bubble);
        }
    }
}

namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// A side's catch on the win card: of its bubbles, as many show as the side gathered, in neat
/// rows of at most <see cref="perRow"/> that stand centred one under the other, the fuller row on
/// top, so that the card shows the whole race, the winner's five and what the other side caught,
/// without a bubble over another or over the card's edge.
/// </summary>
public sealed class CaughtRow : Behaviour
{
    public bool monkeySide;

    /// <summary>The distance between two bubbles' middles in a row, and between two rows.</summary>
    public float step,
        rowStep;

    /// <summary>The most bubbles a row holds.</summary>
    public int perRow = 3;

    protected override void OnEnable()
    {
        if (SceneManagerSortFishAndAlien.instance is not { } game)
            return;
        int caught = Math.Min(monkeySide ? game.monkeyScore : game.bunnyScore, Node.ChildCount);
        int rows = Math.Max(1, (caught + perRow - 1) / perRow);
        int next = 0;
        for (int r = 0; r < rows; r++)
        {
            int inRow = caught / rows + (r < caught % rows ? 1 : 0);
            for (int k = 0; k < inRow; k++, next++)
                Node.Child(next).LocalPosition = new((k - (inRow - 1) / 2f) * step, -r * rowStep, 0);
        }
        for (int i = 0; i < Node.ChildCount; i++)
            Node.Child(i).SetActive(i < caught);
    }
}

namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>A count shown the way a child counts: as that many little pictures in a row, up to the row's length.</summary>
public sealed class Tally : Behaviour
{
    public void Show(int count)
    {
        for (int i = 0; i < Node.ChildCount; i++)
            Node.Child(i).SetActive(i < count);
    }
}

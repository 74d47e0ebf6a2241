namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>A guest at the table: it takes the items served at its own seat.</summary>
public sealed class DropSortByNumber : Drop
{
    /// <summary>The guest's seat, written when the guest comes in.</summary>
    public int serialN0;

    /// <summary>The crumbs on the guest's face, hidden until the dessert is eaten.</summary>
    public Node? foodCramp;

    /// <summary>A guest takes the items served at its own seat.</summary>
    public override bool Accepts(Drag item) => item is DragSortByNumber served && served.serialNo == serialN0;
}

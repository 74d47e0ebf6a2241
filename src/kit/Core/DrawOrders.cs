namespace Wobbletown.Kit;

/// <summary>Moving whole trees of pictures in the drawing order.</summary>
public static class DrawOrders
{
    /// <summary>
    /// Moves every picture of a tree, hidden ones too, up by <paramref name="by"/> sorting orders
    /// (down for a negative value): a character put in front of its scene keeps its own parts'
    /// order among themselves.
    /// </summary>
    public static void Raise(Node tree, int by)
    {
        foreach (var r in tree.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingOrder += by;
    }
}

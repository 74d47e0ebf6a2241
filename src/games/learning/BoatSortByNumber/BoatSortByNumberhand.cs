namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>A passenger: where it holds its food, its animator, and its sprites for drawing order.</summary>
public sealed class BoatSortByNumberhand : Behaviour
{
    /// <summary>The order the passenger's sprites are drawn around in its template.</summary>
    public const int TemplateOrder = 300;

    public Node hand = null!;
    public Animator? animator;
    public List<SpriteRenderer> spriteRenderers = [];

    /// <summary>Draws the passenger at <paramref name="sortingOrder"/>, each sprite keeping its offset.</summary>
    public void SetLayer(int sortingOrder)
    {
        spriteRenderers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var r in spriteRenderers)
            r.sortingOrder += sortingOrder - TemplateOrder;
    }
}

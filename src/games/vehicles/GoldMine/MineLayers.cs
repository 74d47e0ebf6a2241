namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>
/// Lifts a find or a rat over the mine while it flies, and lets it down into the cart again:
/// every picture under it, hidden ones too, moves by the same number of drawing orders.
/// </summary>
public static class MineLayers
{
    public const int ObjLift = 250,
        RatLift = 350,
        RatDrop = 200,
        InCartDrop = 88;

    public static void Obj_Layer_UP(Node node) => Shift(node, ObjLift);

    public static void Obj_Layer_Down(Node node) => Shift(node, -ObjLift);

    /// <summary>A find laid in a cart goes behind Pachy and the cart's front, over the cart's inside.</summary>
    public static void IntoCart(Node node)
    {
        Obj_Layer_Down(node);
        Shift(node, -InCartDrop);
    }

    public static void RatLayeUp(Node node) => Shift(node, RatLift);

    public static void RatLayeDown(Node node) => Shift(node, -RatDrop);

    private static void Shift(Node node, int by)
    {
        foreach (var sprite in node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            sprite.sortingLayerName = "Default";
            sprite.sortingOrder += by;
        }
    }
}

namespace Wobbletown.Games.Learning.CartToEngine;

/// <summary>
/// The engine's parts and cart places. The engine carries one with its parts and places; each
/// place carries its own, pointing at the engine's mask and pattern, with its picture and friend.
/// </summary>
public sealed class DropCartToEngine : Drop
{
    public SpriteRenderer? ePattern,
        eTopBox,
        eMask,
        ePipe,
        eFront;
    public List<DropCartToEngine> eCarts = [];

    /// <summary>On a place: the dotted cart shown until a cart is on.</summary>
    public Node? eCart;

    /// <summary>On a place: the friend waiting there.</summary>
    public Node? player;

    /// <summary>A cart fits when its mask shows this colour and its pattern is this very picture.</summary>
    public bool Fits(DragCartToEngine cart) =>
        SquaredDifference(cart.cMask!.color, eMask!.color) < 1e-10f
        && cart.cPattern!.sprite == ePattern!.sprite;

    private static float SquaredDifference(Color a, Color b)
    {
        float r = a.r - b.r,
            g = a.g - b.g,
            bl = a.b - b.b,
            al = a.a - b.a;
        return r * r + g * g + bl * bl + al * al;
    }
}

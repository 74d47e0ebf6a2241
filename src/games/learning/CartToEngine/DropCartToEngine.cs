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

    /// <summary>A cart fits a place when its mask shows the engine's colour and its pattern is the engine's very picture.</summary>
    public override bool Accepts(Drag item) =>
        item is DragCartToEngine { cMask: { } mask, cPattern: { } pattern }
        && eMask != null
        && ePattern != null
        && SquaredDifference(mask.color, eMask.color) < 1e-10f
        && pattern.sprite == ePattern.sprite;

    private static float SquaredDifference(Color a, Color b)
    {
        float r = a.r - b.r,
            g = a.g - b.g,
            bl = a.b - b.b,
            al = a.a - b.a;
        return r * r + g * g + bl * bl + al * al;
    }
}

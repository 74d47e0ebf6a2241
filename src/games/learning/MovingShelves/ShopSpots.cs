namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>
/// Where things go in the shop, as the scene lays it out: each number stands once, in the scene,
/// and the rules and the foods read it from here.
/// </summary>
/// <param name="ShopX">Where the shopper stands to shop, in its local x.</param>
/// <param name="OffStageX">Where the shopper walks out to, out of sight.</param>
/// <param name="LeftEnd">Where the middle shelf's ride ends, at the left.</param>
/// <param name="RightEnd">Where the top and bottom shelves' rides end, at the right.</param>
/// <param name="BasketX">Where a caught food is lifted over the basket, in the world.</param>
/// <param name="LiftY">How high a caught food rises before it drops in.</param>
/// <param name="BasketY">Where a caught food lands in the basket.</param>
public sealed record ShopSpots(
    float ShopX,
    float OffStageX,
    float LeftEnd,
    float RightEnd,
    float BasketX,
    float LiftY,
    float BasketY
);

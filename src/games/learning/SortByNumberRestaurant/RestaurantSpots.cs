namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>
/// Where the guests, the chef, the clouds and the coins go in the restaurant, as the scene lays it
/// out: each number stands once, in the scene, and the rules read it from here.
/// </summary>
/// <param name="Seats">The seats at the table, right to left.</param>
/// <param name="GuestStart">Where a guest comes in from: wholly out of sight beyond the curtain by the door on the left, so that it is never seen to appear.</param>
/// <param name="GuestAwayX">Where the first guest walks out to; the others walk out behind it.</param>
/// <param name="LeaveSpacing">How far apart the guests walk out.</param>
/// <param name="ChefX">Where the chef stands while serving.</param>
/// <param name="ChefAwayX">Where the chef goes back to the kitchen after the first course.</param>
/// <param name="ChefLeavingX">Where the chef walks off to at the end.</param>
/// <param name="CloudsShownY">The clouds' height while they are shown.</param>
/// <param name="CloudsHiddenY">The clouds' height while they are hidden, above the view.</param>
/// <param name="PictureSpacing">How far apart the pictures in a cloud stand, the first one this far left of its middle.</param>
/// <param name="CoinAbove">How far above its guest a coin appears, to fall onto the table.</param>
/// <param name="ServedScale">The size a cloud's picture shrinks to on its way to the table.</param>
/// <param name="TapHintBelow">How far below a cloud's middle the tap hint points at it.</param>
/// <param name="DrinkHintFrom">Where the drag hint starts from a seat's drink.</param>
/// <param name="DrinkHintTo">Where the drag hint ends from a seat's drink, at its guest.</param>
public sealed record RestaurantSpots(
    Vector2[] Seats,
    Vector3 GuestStart,
    float GuestAwayX,
    float LeaveSpacing,
    float ChefX,
    float ChefAwayX,
    float ChefLeavingX,
    float CloudsShownY,
    float CloudsHiddenY,
    float PictureSpacing,
    float CoinAbove,
    float ServedScale,
    float TapHintBelow,
    Vector2 DrinkHintFrom,
    Vector2 DrinkHintTo
);

namespace Wobbletown.Games.Learning.CartToEngine;

/// <summary>
/// Where the train and its carts go along the railway, as the scene lays it out: each number
/// stands once, in the scene, and the rules and the carts read it from here.
/// </summary>
/// <param name="EngineInX">Where an engine is made, out of sight on the right.</param>
/// <param name="EngineStopX">Where an engine stops, with its cart places over the carts' track.</param>
/// <param name="AwayX">Where engines and carts leave to, out of sight on the left.</param>
/// <param name="EngineY">The engine's height on the upper track.</param>
/// <param name="CartsInX">Where the row of carts waits out of sight, and where they are made.</param>
/// <param name="CartSpacing">How far apart the carts of a row stand.</param>
/// <param name="CartY">The carts' height on the lower track.</param>
/// <param name="DockedY">A docked cart's height, behind the engine.</param>
/// <param name="DockedScale">A docked cart's size on the engine.</param>
public sealed record CartSpots(
    float EngineInX,
    float EngineStopX,
    float AwayX,
    float EngineY,
    float CartsInX,
    float CartSpacing,
    float CartY,
    float DockedY,
    float DockedScale
);

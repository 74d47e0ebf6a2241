namespace Wobbletown.Games.Learning.AquariumPuzzle;

/// <summary>Where the bowl and the pieces stand and wait, as the scene lays them out.</summary>
/// <param name="BowlInX">Where the bowl stands while the child plays.</param>
/// <param name="BowlOutX">Where the bowl waits out of sight between rounds.</param>
/// <param name="PieceEntryX">Where a piece waits, out of sight to the right, before it slides in to its shelf.</param>
public sealed record BowlSpots(float BowlInX, float BowlOutX, float PieceEntryX);

namespace Wobbletown.Games.Learning.SeaAnimalShadowGame;

/// <summary>
/// Where things swim in the sea, as the scene lays it out: each number stands once, in the scene,
/// and the rules read it from here.
/// </summary>
/// <param name="RowY">The height of the animals' row, where they wait for the child.</param>
/// <param name="EntryX">How far out to either side the animals start, out of sight.</param>
/// <param name="FeedX">Where the diver stops to scatter the food.</param>
/// <param name="DiverOnX">Where the diver swims on to once the animals are in their places.</param>
/// <param name="NextStretchX">How far on the next stretch of sea lies; the sea floor repeats there.</param>
public sealed record SeaSpots(float RowY, float EntryX, float FeedX, float DiverOnX, float NextStretchX);

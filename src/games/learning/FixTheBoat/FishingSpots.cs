namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>Where the fish swim, as the scene lays out the sea.</summary>
/// <param name="FirstFishX">Where the first fish of a row swims, from the row's middle.</param>
/// <param name="FishSpacing">How far apart the fish of a row swim.</param>
/// <param name="RowOffX">How far off to the side a row waits before it swims in, and swims off to after.</param>
/// <param name="FishRiseHeight">How high a fed fish leaps before it goes into the boat.</param>
public sealed record FishingSpots(float FirstFishX, float FishSpacing, float RowOffX, float FishRiseHeight);

namespace Wobbletown.Games.Learning.UfoColorPattern;

/// <summary>Where things stand in the field, as the scene lays it out; the rules read them from here.</summary>
/// <param name="RowX">Across, the three places of the row: a saucer over each, its parts on the grass below.</param>
public sealed record UfoSpots(IReadOnlyList<float> RowX);

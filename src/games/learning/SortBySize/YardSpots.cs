namespace Wobbletown.Games.Learning.SortBySize;

/// <summary>Where the truck drives and how big the extra toys rest, as the scene lays out the garden.</summary>
/// <param name="TruckAwayX">Where the truck waits out of sight, in its parent's x.</param>
/// <param name="TruckParkedX">Where it parks by the piles to be loaded.</param>
/// <param name="TruckGoneX">Where it drives off to.</param>
/// <param name="ExtraToyScale">The size the extra toys rest at.</param>
public sealed record YardSpots(float TruckAwayX, float TruckParkedX, float TruckGoneX, float ExtraToyScale);

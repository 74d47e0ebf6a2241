namespace Wobbletown.Games.Learning.DressSortByColor;

/// <summary>Where things go in the shop, as the scene lays it out; the rules read them from here.</summary>
/// <param name="RiseToY">The height, over the rail, that a finished dress rises to.</param>
/// <param name="HangerRise">How far a hanger rises from its place on the dress onto the shoulders.</param>
/// <param name="SewnButtonScale">The size a button shrinks to on its way to the dress: that of a button sewn on.</param>
public sealed record DressSpots(float RiseToY, float HangerRise, float SewnButtonScale);

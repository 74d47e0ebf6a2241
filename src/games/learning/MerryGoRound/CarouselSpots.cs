namespace Wobbletown.Games.Learning.MerryGoRound;

/// <summary>Where the animals wait and ride, as the scene lays out the fair.</summary>
/// <param name="WaitingX">Where an animal waits for the child, in x.</param>
/// <param name="Seat">Where a rider sits on its horse, horse-local.</param>
/// <param name="RiderScale">How big a rider is on its horse.</param>
/// <param name="HintTo">Where the hint hand carries the first animal: the front of the ring.</param>
public sealed record CarouselSpots(float WaitingX, Vector3 Seat, float RiderScale, Vector3 HintTo);

namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// Where the creatures come and go at the edge of the sea, as the scene lays it out: each number
/// stands once, in the scene, and the rules and the creatures read it from here.
/// </summary>
/// <param name="ArrivalStart">Where a new creature comes from, on the waterline right of the view.</param>
/// <param name="SpaceHint">Where the hint points for an alien: up into space.</param>
/// <param name="WaterHint">Where the hint points for a fish: down into the water.</param>
/// <param name="DartX">Where a sorted creature darts to first.</param>
/// <param name="LeaveX">Where a sorted creature leaves the view on the left.</param>
/// <param name="AlienLeaveLowest">The lowest height a sorted alien flies off to.</param>
/// <param name="AlienLeaveHighest">The height a sorted alien flies off below, far up in space.</param>
/// <param name="Coming">The fish first in the line of those still to come, which the hint shows going down into the water while the first creature is on its way.</param>
public sealed record ShoreSpots(
    Vector3 ArrivalStart,
    Vector3 SpaceHint,
    Vector3 WaterHint,
    float DartX,
    float LeaveX,
    int AlienLeaveLowest,
    int AlienLeaveHighest,
    Vector3 Coming
);

namespace Wobbletown.Games.Learning.FishAndAlien;

/// <summary>
/// Where things go in the sorting lab, as the scene lays it out: each number stands once, in the
/// scene, and the rules, the creatures and the seats read it from here.
/// </summary>
/// <param name="TubeLoadY">The heights above the view where a round's creatures are put, bottom one first.</param>
/// <param name="TubeDrop">How far the tube sinks for each round.</param>
/// <param name="AlienSeatScale">How small a placed alien sits in its saucer.</param>
/// <param name="FishSeatScale">How small a placed fish sits in its bubble.</param>
/// <param name="FishSeatDrop">How far below its seat's place a placed fish sits.</param>
/// <param name="AlienLeaveX">Where a tapped saucer flies off to, on the left.</param>
/// <param name="FishLeaveY">Where a tapped bubble rises to, above the view.</param>
public sealed record LabSpots(
    float[] TubeLoadY,
    float TubeDrop,
    float AlienSeatScale,
    float FishSeatScale,
    float FishSeatDrop,
    float AlienLeaveX,
    float FishLeaveY
);

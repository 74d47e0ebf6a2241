namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>
/// Where things go on the lake, as the scene lays it out: each number stands once, in the scene,
/// and the rules and the fish read it from here.
/// </summary>
/// <param name="Boat1X">Where the first boat stops to fish.</param>
/// <param name="Boat2X">Where the second boat stops to fish.</param>
/// <param name="SpawnAt">Where every fish is let into the lake, far to the left.</param>
/// <param name="FarSide">The lake's far side, where every fish swims to and is gone.</param>
/// <param name="SinkToY">How deep a refused fish drops back into the water before it swims off.</param>
/// <param name="BoardY">Where the stars' board comes down to, from over the sky.</param>
public sealed record LakeSpots(
    float Boat1X,
    float Boat2X,
    Vector3 SpawnAt,
    float FarSide,
    float SinkToY,
    float BoardY
);

namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>
/// Where the shower and the animal go in the bathroom, as the scene lays it out: each number
/// stands once, in the scene, and the rules and the tools read it from here.
/// </summary>
/// <param name="ShowerHome">Where the shower hangs ready over the animal.</param>
/// <param name="ShowerParkedY">The height where the shower waits out of sight.</param>
/// <param name="ShowerDipY">The height the shower swings down to as it comes, before it hangs.</param>
/// <param name="AnimalLeaveX">Where the clean animal walks off to.</param>
public sealed record BathSpots(Vector3 ShowerHome, float ShowerParkedY, float ShowerDipY, float AnimalLeaveX);

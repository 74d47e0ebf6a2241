namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>
/// Where things go in the sky, as the scene lays it out: each number stands once, in the scene,
/// and the rules and the food read it from here.
/// </summary>
/// <param name="PlayHeight">The balloons' height in play.</param>
/// <param name="AwayHeight">The height the balloons rise to at the end, out of the sky.</param>
/// <param name="CloudInX">Where the clouds stop with their food.</param>
/// <param name="CloudOutX">Where the clouds wait, and leave to, out of sight on the right.</param>
/// <param name="SkyStep">How far the sky scrolls down between rounds: the height of one sky.</param>
/// <param name="AroundHead">
/// Where food let go above a basket swings out to on its way in, from the basket's middle: past
/// the passenger's head on the side it came from, and over the basket's corner.
/// </param>
public sealed record BalloonSpots(
    float PlayHeight,
    float AwayHeight,
    float CloudInX,
    float CloudOutX,
    float SkyStep,
    Vector2 AroundHead
);

namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>
/// Where the monkey flies and how large it and the pictures are, as the scene lays them out: each
/// number stands once, in the scene, and the rules read it from here.
/// </summary>
/// <param name="IntroFlyX">How far along the view the monkey flies in as the night opens.</param>
/// <param name="WaitingScale">The monkey's size while it waits below and the child plays.</param>
/// <param name="Beside">Where the monkey comes to see a finished picture, from its constellation's place: x and z.</param>
/// <param name="FlyOffX">Where the monkey flies off to after the last constellation.</param>
/// <param name="ParadeScale">The size of the collected pictures in the row at the end.</param>
/// <param name="HandFromStar">Where the hint hand stands from the third child of the first constellation.</param>
/// <param name="ShipAwayY">How high the rocket flies off once a picture is done, over its constellation.</param>
public sealed record NightSpots(
    float IntroFlyX,
    float WaitingScale,
    Vector2 Beside,
    float FlyOffX,
    float ParadeScale,
    Vector2 HandFromStar,
    float ShipAwayY
);

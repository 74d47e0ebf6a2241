namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>Where things come into the bedroom and where they go, as the scene lays the room out.</summary>
/// <param name="ThingSpots">Where the toys and the bits of dust lie about the floor; toys on the first seven.</param>
/// <param name="ToyBoxSpot">Where the toy box stands.</param>
/// <param name="DustBoxSpot">Where the dust box stands.</param>
/// <param name="LeftSpot">Where the left thing of each pair comes in.</param>
/// <param name="RightSpot">Where the right thing of each pair comes in.</param>
/// <param name="DusterRise">How much higher than the others a duster comes in.</param>
/// <param name="LeaveX">How far off the sides the boxes and dusters go.</param>
/// <param name="AnimalFromX">How far off the sides the animals walk in from.</param>
/// <param name="AnimalLeftX">Where the left animal stops, in x.</param>
/// <param name="AnimalRightX">Where the right animal stops, in x.</param>
/// <param name="AnimalEntryScale">How much bigger than its template an animal walks in.</param>
/// <param name="Bed1Sparkle">Where the sparkle of the first bed, clean, shows.</param>
/// <param name="Bed2Sparkle">Where the sparkle of the second bed, clean, shows.</param>
/// <param name="PilloY">The height a laid pillow comes to rest at.</param>
/// <param name="LampY">The height a laid lamp comes to rest at, on its table.</param>
/// <param name="SleeperY">The height a sleeper lies at in its bed.</param>
public sealed record BedroomSpots(
    Vector2[] ThingSpots,
    Vector3 ToyBoxSpot,
    Vector3 DustBoxSpot,
    Vector3 LeftSpot,
    Vector3 RightSpot,
    float DusterRise,
    float LeaveX,
    float AnimalFromX,
    float AnimalLeftX,
    float AnimalRightX,
    float AnimalEntryScale,
    Vector3 Bed1Sparkle,
    Vector3 Bed2Sparkle,
    float PilloY,
    float LampY,
    float SleeperY
);

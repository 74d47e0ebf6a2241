namespace Wobbletown.Games.Learning.ThoughtBubbleEating;

/// <summary>Where things go at the snack bar, as the scene lays it out.</summary>
/// <param name="FoodStart">Where a food comes onto the belt, off the right edge.</param>
/// <param name="FoodEndX">Where the belt takes it away, off the left edge.</param>
/// <param name="FirstPictureX">Where a bubble's first picture stands, from the bubble's middle.</param>
/// <param name="PictureSpacing">How far apart a bubble's pictures stand.</param>
/// <param name="PictureScale">A picture's size in its bubble.</param>
/// <param name="FallToY">How low a food that falls away goes, out of sight behind the counter.</param>
public sealed record SnackBarSpots(
    Vector3 FoodStart,
    float FoodEndX,
    float FirstPictureX,
    float PictureSpacing,
    float PictureScale,
    float FallToY
);

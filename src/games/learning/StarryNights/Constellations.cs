namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>
/// The pictures the night sky holds, each with its stars in tap order, around its outline. A star
/// is a point of the illustration's 32-unit grid, x to the right and y downwards as it is drawn;
/// a last star on the first closes the outline. Neighbouring stars
/// stand far enough apart that their faint places in the sky never overlap.
/// </summary>
public static class Constellations
{
    public sealed record Figure(string Picture, Vector2[] Stars);

    public static readonly IReadOnlyList<Figure> All =
    [
        new(
            "fish",
            [
                new(3.3f, 18),
                new(11.5f, 11.5f),
                new(16.4f, 5.9f),
                new(24, 13.5f),
                new(29.9f, 9.5f),
                new(29.9f, 26.8f),
                new(13, 27.6f),
                new(3.3f, 18),
            ]
        ),
        new(
            "turtle",
            [
                new(2.2f, 23.5f),
                new(8, 16.5f),
                new(16.5f, 13),
                new(25, 16.5f),
                new(29, 22.5f),
                new(27, 29.8f),
                new(6, 29.8f),
                new(2.2f, 23.5f),
            ]
        ),
        new(
            "butterfly",
            [
                new(16, 11),
                new(4.5f, 2.1f),
                new(2.1f, 15),
                new(8, 29.9f),
                new(16, 20.5f),
                new(24, 29.9f),
                new(29.9f, 15),
                new(27.5f, 2.1f),
                new(16, 11),
            ]
        ),
        new(
            "spouting-whale",
            [
                new(3.3f, 19),
                new(9.5f, 10.5f),
                new(17.5f, 9.5f),
                new(24, 3.5f),
                new(28.5f, 15),
                new(26.5f, 28),
                new(6, 28),
                new(3.3f, 19),
            ]
        ),
        new(
            "elephant",
            [
                new(4.5f, 28.5f),
                new(2.2f, 17),
                new(3.2f, 7.5f),
                new(19.3f, 6.2f),
                new(29.6f, 15),
                new(29.3f, 29),
                new(18.5f, 22.3f),
                new(11.5f, 29.5f),
                new(8.5f, 21),
            ]
        ),
        new(
            "snail",
            [
                new(2.1f, 11),
                new(3.5f, 2.2f),
                new(10, 3.5f),
                new(18, 5),
                new(30, 17),
                new(29.9f, 28.5f),
                new(4, 29.6f),
                new(2.1f, 11),
            ]
        ),
    ];
}

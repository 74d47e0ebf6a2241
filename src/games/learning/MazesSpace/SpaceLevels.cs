namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>Something that stands in the rocket's way: an illustration, where it floats, how large.</summary>
public sealed record Obstacle(string Picture, Vector2 At, float Size);

/// <summary>One space maze: where the rocket starts, the stars to pick up, the black hole, what is in the way, the earth.</summary>
public sealed record SpaceLevel(
    Vector2 Rocket,
    Vector2 Earth,
    Vector2 BlackHole,
    Vector2[] Stars,
    Obstacle[] Obstacles
);

/// <summary>The nine space mazes, the first open, the last a winding way between many things.</summary>
public static class SpaceLevels
{
    public static readonly SpaceLevel[] All =
    [
        new(
            new(-7f, -2f),
            new(7f, 1.5f),
            new(3f, -3.3f),
            [new(-3.5f, -1f), new(0f, 0f), new(3.5f, 1f)],
            [new("rock", new(-1f, 3f), 1.8f)]
        ),
        new(
            new(-7f, 2f),
            new(7f, -2f),
            new(-2f, -3.2f),
            [new(-4f, 1.5f), new(0f, 0f), new(4f, -1.5f)],
            [new("ringed-planet", new(1.5f, 2.6f), 2.2f), new("rock", new(5f, 2.2f), 1.4f)]
        ),
        new(
            new(-7f, 0f),
            new(7f, 0f),
            new(0f, -3.3f),
            [new(-2.5f, 2.4f), new(0f, 3.1f), new(2.5f, 2.4f)],
            [new("new-moon-face", new(0f, 0f), 2.6f)]
        ),
        new(
            new(-7.2f, -3.5f),
            new(7f, 3f),
            new(-1f, 3.3f),
            [new(-4f, -1f), new(0f, -2f), new(4f, -0.5f), new(5f, 1.5f)],
            [
                new("comet", new(-2.5f, 1.2f), 1.8f),
                new("rock", new(2.5f, 1f), 2f),
                new("satellite", new(6.5f, -3f), 1.6f),
            ]
        ),
        new(
            new(-7f, 3f),
            new(7f, -3.5f),
            new(0f, -3.6f),
            [new(-3f, -0.8f), new(2.5f, 1f), new(5.5f, 0f)],
            [
                new("rock", new(-2.5f, 2.4f), 1.9f),
                new("ringed-planet", new(1f, -1.5f), 2.2f),
                new("rock", new(3.8f, -2.8f), 1.4f),
            ]
        ),
        new(
            new(-7.5f, 0f),
            new(7.5f, 0f),
            new(4f, 3.2f),
            [new(-5f, 3f), new(-1.5f, 3.2f), new(2f, -3.3f), new(5.2f, -2f)],
            [
                new("rock", new(-4f, 0f), 1.8f),
                new("new-moon-face", new(0f, 1.6f), 2.2f),
                new("comet", new(0.5f, -1.8f), 1.8f),
                new("rock", new(4.5f, 0.3f), 1.6f),
            ]
        ),
        new(
            new(-7.5f, -3.5f),
            new(7.5f, 3.2f),
            new(-4f, 2.8f),
            [new(-3.5f, -3.6f), new(0.5f, -0.6f), new(3f, 2.8f), new(6f, -1f)],
            [
                new("rock", new(-5f, -0.6f), 1.6f),
                new("satellite", new(-1.5f, 0.4f), 1.8f),
                new("ringed-planet", new(2.5f, -2.2f), 2.2f),
                new("rock", new(4.6f, 1f), 1.5f),
                new("comet", new(0.6f, 3.3f), 1.5f),
            ]
        ),
        new(
            new(-7.5f, 3f),
            new(7.3f, -3.4f),
            new(5.5f, 2.5f),
            [new(-6f, -2.5f), new(-2f, -3.6f), new(1.5f, 0.4f), new(4f, -1f)],
            [
                new("rock", new(-5f, 0.8f), 1.7f),
                new("new-moon-face", new(-2.3f, 1.8f), 2f),
                new("rock", new(-1.2f, -1.2f), 1.5f),
                new("ringed-planet", new(2.6f, 2.8f), 2f),
                new("comet", new(2.2f, -2.6f), 1.6f),
                new("satellite", new(6.5f, -0.4f), 1.5f),
            ]
        ),
        new(
            new(-7.8f, 0f),
            new(7.6f, 0.5f),
            new(0f, 0f),
            [new(-4.5f, 3f), new(-4.5f, -3f), new(0f, 3.4f), new(0f, -3.6f), new(4.5f, -2.6f)],
            [
                new("rock", new(-5.6f, 0.2f), 1.5f),
                new("comet", new(-2.6f, 1.6f), 1.6f),
                new("satellite", new(-2.6f, -1.8f), 1.6f),
                new("ringed-planet", new(2.6f, 2f), 2f),
                new("rock", new(2.8f, -1.3f), 1.7f),
                new("new-moon-face", new(5.4f, 2.9f), 1.6f),
                new("rock", new(5.6f, -1.2f), 1.3f),
            ]
        ),
    ];
}

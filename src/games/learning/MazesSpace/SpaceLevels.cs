namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>Something that stands in the rocket's way: an illustration, where it floats, how large.</summary>
public sealed record Obstacle(string Picture, Vector2 At, float Size);

/// <summary>
/// One space maze: where the rocket starts (well below Back, so a grab for it never lands there),
/// the stars to pick up, the black hole, what is in the way, the earth, and where the big planet
/// of the far sky floats: high over the maze, clear of the walls, the stars and the lanterns.
/// </summary>
public sealed record SpaceLevel(
    Vector2 Rocket,
    Vector2 Earth,
    Vector2 BlackHole,
    Vector2[] Stars,
    Obstacle[] Obstacles,
    Vector2 Planet
);

/// <summary>The nine space mazes.</summary>
public static class SpaceLevels
{
    /// <summary>How far apart the stones that stop the rocket stand along a belt: close enough that no way runs through it.</summary>
    private const float BeltSpacing = 1.05f;

    /// <summary>How wide a belt is drawn, and how large the stones along it that the rocket meets.</summary>
    public const float BeltWidth = 1.5f;
    private const float BeltStoneSize = 1.3f;

    /// <summary>
    /// A belt that comes from the screen's edge starts this far from the middle, so that its ridge
    /// ends whole inside the view; the ways, which keep the rocket further in, find no way round
    /// its foot.
    /// </summary>
    public const float EdgeRockY = 4.35f;

    /// <summary>A lone rock, drawn for this game.</summary>
    public const string LoneRock = "rock-b";

    /// <summary>The picture of a belt, drawn as one ridge from end to end; its size is its length.</summary>
    public const string BeltRidge = "belt";

    /// <summary>A stone along a belt: it stops the rocket and is not drawn, the ridge over it is.</summary>
    public const string BeltStone = "belt-stone";

    /// <summary>
    /// A belt of rock from one point to another, a wall of the maze: the way lies round its end.
    /// It is drawn as one ridge, with a row of stones under it that the rocket meets. A belt that
    /// comes from the screen's edge runs on past it.
    /// </summary>
    private static Obstacle[] Belt(Vector2 edge, Vector2 to)
    {
        var from = edge with { Y = Math.Clamp(edge.Y, -EdgeRockY, EdgeRockY) };
        int count = (int)MathF.Ceiling(Vector2.Distance(from, to) / BeltSpacing) + 1;
        return
        [
            new(BeltRidge, (from + to) / 2, Vector2.Distance(from, to) + BeltStoneSize),
            .. Enumerable
                .Range(0, count)
                .Select(i => new Obstacle(
                    BeltStone,
                    Vector2.Lerp(from, to, i / (count - 1f)),
                    BeltStoneSize
                )),
        ];
    }

    /// <summary>How low a wall from the top reaches, and how high one from the bottom: each leaves the rocket one way round its end.</summary>
    private const float TopWallEnd = -1.7f,
        BottomWallEnd = 0.8f;

    /// <summary>A wall of the maze hanging from the top edge at <paramref name="x"/>: the way lies under it.</summary>
    private static Obstacle[] FromTop(float x, float end = TopWallEnd) =>
        Belt(new(x, EdgeRockY), new(x, end));

    /// <summary>A wall of the maze standing on the bottom edge at <paramref name="x"/>: the way lies over it.</summary>
    private static Obstacle[] FromBottom(float x, float end = BottomWallEnd) =>
        Belt(new(x, -EdgeRockY), new(x, end));

    /// <summary>
    /// The nine space mazes: walls of rock from the top and the bottom edge that the way winds
    /// round, two or three walls in each, the stars along the way and the
    /// black hole in a pocket off it. No wall hangs under the lanterns in the top middle, and a star
    /// there stands low enough that even at the top of its blink it keeps clear of them.
    /// </summary>
    public static readonly SpaceLevel[] All =
    [
        new(
            new(-7f, -2.2f),
            new(6.8f, -0.1f),
            new(0.4f, 1.8f),
            [new(-3.5f, 2.4f), new(0f, -0.3f), new(3.5f, -3.6f)],
            [new(LoneRock, new(-6.6f, 2.6f), 1.4f), .. FromBottom(-3.5f, 0.6f), .. FromTop(3.5f, -1.4f)],
            new(6.3f, 3.9f)
        ),
        new(
            new(-7.5f, 1f),
            new(6.8f, -0.3f),
            new(-7.2f, -3.5f),
            [new(-3.2f, -3.7f), new(-0.4f, -0.2f), new(2.4f, 2.2f)],
            [new("ringed-planet", new(6f, 2.8f), 2f), .. FromTop(-3.2f), .. FromBottom(2.4f)],
            new(3.9f, 4.0f)
        ),
        new(
            new(-7.6f, 1f),
            new(6.8f, 0.2f),
            new(-7.5f, -3.6f),
            [new(-4.2f, -3.7f), new(0f, 2.1f), new(3.9f, -3.7f)],
            [.. FromTop(-4.2f), .. FromBottom(0f), .. FromTop(3.9f)],
            new(7.6f, 3.8f)
        ),
        new(
            new(-7.6f, -3f),
            new(6.8f, -2f),
            new(7.4f, 2.9f),
            [new(-3.5f, 2.8f), new(0f, 0f), new(3.2f, -3.7f)],
            [new("new-moon-face", new(0.2f, 2.2f), 1.8f), .. FromBottom(-3.5f), .. FromTop(3.2f)],
            new(-5.8f, 3.9f)
        ),
        new(
            new(-7.5f, 0f),
            new(6.8f, -1.5f),
            new(7.2f, 3f),
            [new(-3.5f, -3.7f), new(-1.3f, 2.1f), new(3.5f, 2.8f)],
            [new(LoneRock, new(0.4f, -0.6f), 2f), .. FromTop(-3.5f), .. FromBottom(3.5f)],
            new(5.2f, 4.0f)
        ),
        new(
            new(-7.6f, 1f),
            new(6.8f, 2f),
            new(-7.5f, -3.6f),
            [new(-4.5f, -3.7f), new(-0.5f, 2.1f), new(3.8f, -3.7f)],
            [
                new("satellite", new(1.9f, 3.2f), 1.4f),
                .. FromTop(-4.5f, -1.2f),
                .. FromBottom(-0.5f, 0.3f),
                .. FromTop(3.8f),
            ],
            new(-6.0f, 4.0f)
        ),
        new(
            new(-7.6f, -3f),
            new(6.8f, -2.2f),
            new(-2.2f, -3.5f),
            [new(-4.4f, 2.8f), new(0f, 1.8f), new(4.2f, -3.7f)],
            [.. FromBottom(-4.4f), .. FromBottom(0f, -0.6f), .. FromTop(4.2f)],
            new(7.4f, 3.95f)
        ),
        new(
            new(-7.6f, 0f),
            new(6.8f, -2.2f),
            new(-7.3f, 2.6f),
            [new(-5f, -3.9f), new(-1.2f, 2.1f), new(3.3f, -3.8f)],
            [
                new("ringed-planet", new(6f, 2.6f), 2f),
                .. FromTop(-5f, -1.6f),
                .. FromBottom(-1.2f, 0.5f),
                .. FromTop(3.3f, -1.5f),
            ],
            new(-3.3f, 4.0f)
        ),
        new(
            new(-7.8f, 1f),
            new(6.8f, -2f),
            new(-7.6f, -3.7f),
            [new(-5f, -3.7f), new(-1.2f, 2.1f), new(1.3f, 0f), new(3.8f, -3.8f), new(6.4f, 1.2f)],
            [
                new("comet", new(1.3f, 3.2f), 1.3f),
                new(LoneRock, new(6.8f, 3.3f), 1.3f),
                .. FromTop(-5f, -1.2f),
                .. FromBottom(-1.2f, 0.3f),
                .. FromTop(3.8f, -1.6f),
            ],
            new(-3.3f, 4.0f)
        ),
    ];
}

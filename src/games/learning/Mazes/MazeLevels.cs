namespace Wobbletown.Games.Learning.Mazes;

/// <summary>
/// Where a level's player starts, where its flower stands, how wide its paths are, and the way
/// between them through the cells' middles.
/// </summary>
public sealed record MazeLayout(Vector2 Start, Vector2 Goal, float PathWidth, IReadOnlyList<Vector2> Way);

/// <summary>The ten hedge mazes, from a few wide paths to more winding ones, each on the same board.</summary>
public static class MazeLevels
{
    /// <summary>
    /// The board's middle and size in world units; every maze fills it. It stands left of the
    /// middle, clear of the back button above its corner, so that the garden's corner on the right
    /// has room for the bunny and the play button.
    /// </summary>
    public static readonly Vector2 BoardCentre = new(-1.05f, -0.9f),
        BoardSize = new(13.6f, 8.4f);

    public const float TexelsPerUnit = 50f;

    /// <summary>
    /// Path cells across and up, and the seed that carves each maze. No maze has more than five
    /// cells across or three up: past that its paths grow too narrow for a ladybug and a flower
    /// of a finger's size, so the later mazes wind more rather than shrink.
    /// </summary>
    private static readonly (int Wide, int High, int Seed)[] Sizes =
    [
        (3, 2, 11),
        (4, 2, 5),
        (3, 3, 7),
        (4, 3, 8),
        (5, 2, 3),
        (5, 3, 21),
        (4, 3, 14),
        (5, 3, 4),
        (5, 3, 17),
        (5, 3, 13),
    ];

    public static int Count => Sizes.Length;

    private static int TexelsWide => (int)(BoardSize.X * TexelsPerUnit);

    private static int TexelsHigh => (int)(BoardSize.Y * TexelsPerUnit);

    public static MazeGrid Grid(int level) => new(Sizes[level].Wide, Sizes[level].High, Sizes[level].Seed);

    private static readonly Dictionary<(int, Color32), Sprite> Pictures = [];

    /// <summary>The maze's picture, made once a visit from its grid.</summary>
    public static Sprite Picture(int level, Color32 finish)
    {
        if (Pictures.TryGetValue((level, finish), out var sprite))
            return sprite;
        var texture = Grid(level).Paint(TexelsWide, TexelsHigh, finish);
        sprite = new Sprite($"maze{level + 1}", texture, new Vector2(0.5f, 0.5f), TexelsPerUnit);
        Pictures[(level, finish)] = sprite;
        return sprite;
    }

    /// <summary>
    /// Forgets the pictures once the scene that shows them has gone: each is a readable texture of
    /// a few megabytes, and the next visit paints them again within its build.
    /// </summary>
    public static void LetGo() => Pictures.Clear();

    public static MazeLayout Layout(int level)
    {
        var grid = Grid(level);
        var corner = BoardCentre - BoardSize / 2;
        var cell = grid.CellCentre(grid.Start, TexelsWide, TexelsHigh) * BoardSize;
        var goal = grid.CellCentre(grid.Finish, TexelsWide, TexelsHigh) * BoardSize;
        var columns = MazeGrid.Edges(grid.Width, TexelsWide);
        var rows = MazeGrid.Edges(grid.Height, TexelsHigh);
        float path = MathF.Min(columns[2] - columns[1], rows[2] - rows[1]) / TexelsPerUnit;
        var way = grid.Way().Select(c => corner + grid.CellCentre(c, TexelsWide, TexelsHigh) * BoardSize);
        return new(corner + cell, corner + goal, path, [.. way]);
    }
}

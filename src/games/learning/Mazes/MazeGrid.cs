namespace Wobbletown.Games.Learning.Mazes;

/// <summary>
/// A maze as a grid: path cells with walls between them, carved into one winding way from a
/// seed so that every cell is reached. Its picture is generated texel for texel from the grid:
/// walls opaque, the path clear, the finish cell in the finish colour, half seen.
/// </summary>
public sealed class MazeGrid
{
    /// <summary>A wall is this much as thick as a path, so a quick finger still meets it.</summary>
    public const float WallToPath = 0.7f;

    /// <summary>The thickest a wall grows, in texels.</summary>
    public const float ThickestWall = 40f;

    /// <summary>How opaque the finish cell is, of 255: seen, but never taken for a wall.</summary>
    public const byte FinishAlpha = 90;

    /// <summary>The wall's darker lower lip and its light top, in texels.</summary>
    private const int LipTexels = 6,
        ShineTexels = 3;

    private static readonly Color32 Hedge = Hex("#4DBB6A"),
        HedgeLip = Hex("#2F9150"),
        HedgeShine = Hex("#7FD891");

    /// <summary>Open cells of the (2w + 1) by (2h + 1) grid, row 0 at the bottom.</summary>
    private readonly bool[,] open;

    public MazeGrid(int width, int height, int seed)
    {
        Width = width;
        Height = height;
        open = new bool[2 * width + 1, 2 * height + 1];
        Carve(new Random(seed));
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The path cell the player starts in: top left.</summary>
    public (int X, int Y) Start => (0, Height - 1);

    /// <summary>The path cell of the finish: bottom right.</summary>
    public (int X, int Y) Finish => (Width - 1, 0);

    public bool IsOpen(int gridX, int gridY) => open[gridX, gridY];

    /// <summary>A depth-first walk that knocks down the wall to each unvisited neighbour.</summary>
    private void Carve(Random random)
    {
        var stack = new Stack<(int X, int Y)>();
        var seen = new bool[Width, Height];
        stack.Push(Start);
        seen[Start.X, Start.Y] = true;
        open[2 * Start.X + 1, 2 * Start.Y + 1] = true;
        var choices = new List<(int X, int Y)>(4);
        while (stack.Count > 0)
        {
            var (x, y) = stack.Peek();
            choices.Clear();
            foreach (var (dx, dy) in Steps)
            {
                int nx = x + dx,
                    ny = y + dy;
                if (nx >= 0 && ny >= 0 && nx < Width && ny < Height && !seen[nx, ny])
                    choices.Add((nx, ny));
            }
            if (choices.Count == 0)
            {
                stack.Pop();
                continue;
            }
            var next = choices[random.Next(choices.Count)];
            seen[next.X, next.Y] = true;
            open[x + next.X + 1, y + next.Y + 1] = true;
            open[2 * next.X + 1, 2 * next.Y + 1] = true;
            stack.Push(next);
        }
    }

    private static readonly (int, int)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    /// <summary>Where each grid column (or row) begins, in texels, walls and paths by turns, the last entry the whole size.</summary>
    public static int[] Edges(int cells, int texels)
    {
        float path = texels / (cells + WallToPath * (cells + 1));
        // In a small maze the walls stay hedges, not blocks: the paths take the room.
        if (path * WallToPath > ThickestWall)
            path = (texels - ThickestWall * (cells + 1)) / cells;
        float wall = MathF.Min(path * WallToPath, ThickestWall);
        var edges = new int[2 * cells + 2];
        float at = 0;
        for (int i = 0; i <= 2 * cells; i++)
        {
            edges[i] = (int)MathF.Round(at);
            at += i % 2 == 0 ? wall : path;
        }
        edges[^1] = texels;
        return edges;
    }

    /// <summary>The maze's texels, bottom row first, in a picture of the given size.</summary>
    public Texture2D Paint(int texelsWide, int texelsHigh, Color32 finish)
    {
        var texture = new Texture2D(texelsWide, texelsHigh) { name = "maze" };
        var columns = Edges(Width, texelsWide);
        var rows = Edges(Height, texelsHigh);
        var finishColour = finish with { a = FinishAlpha };
        var texels = texture.Pixels;
        for (int gy = 0; gy <= 2 * Height; gy++)
        for (int gx = 0; gx <= 2 * Width; gx++)
        {
            bool isFinish = gx == 2 * Finish.X + 1 && gy == 2 * Finish.Y + 1;
            if (open[gx, gy] && !isFinish)
                continue;
            bool lip = gy == 0 || open[gx, gy - 1];
            bool shine = gy < 2 * Height && open[gx, gy + 1];
            for (int ty = rows[gy]; ty < rows[gy + 1]; ty++)
            {
                var colour =
                    isFinish ? finishColour
                    : lip && ty - rows[gy] < LipTexels ? HedgeLip
                    : shine && rows[gy + 1] - ty <= ShineTexels ? HedgeShine
                    : Hedge;
                texels.Slice(ty * texelsWide + columns[gx], columns[gx + 1] - columns[gx]).Fill(colour);
            }
        }
        texture.MarkDirty();
        texture.Apply();
        return texture;
    }

    /// <summary>The middle of a path cell, as a fraction of the picture from its bottom left.</summary>
    public Vector2 CellCentre((int X, int Y) cell, int texelsWide, int texelsHigh)
    {
        var columns = Edges(Width, texelsWide);
        var rows = Edges(Height, texelsHigh);
        int gx = 2 * cell.X + 1,
            gy = 2 * cell.Y + 1;
        return new(
            (columns[gx] + columns[gx + 1]) / 2f / texelsWide,
            (rows[gy] + rows[gy + 1]) / 2f / texelsHigh
        );
    }

    private static Color32 Hex(string hex) => (Color32)Color.Hex(hex);
}

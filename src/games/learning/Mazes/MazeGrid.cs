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

    /// <summary>
    /// The hedge is seen a little from above: a light top and, where a path lies in front of it,
    /// a darker front face with a leafy, scalloped edge. Sizes in texels.
    /// </summary>
    private const int FrontTexels = 13,
        ScallopTexels = 4,
        ScallopPeriod = 11,
        ShineTexels = 4,
        SideTexels = 3,
        LeafCell = 12;

    private static readonly Color32 Hedge = Hex("#4DBB6A"),
        HedgeFront = Hex("#2F9150"),
        HedgeFrontLeaf = Hex("#3AA55A"),
        HedgeSide = Hex("#41AC5E"),
        HedgeShine = Hex("#7FD891"),
        HedgeLeaf = Hex("#62C97B"),
        HedgeDeep = Hex("#3FA85B"),
        BlossomPink = Hex("#FF8FD0"),
        BlossomWhite = Hex("#FFF6DA"),
        BlossomHeart = Hex("#FFD23D");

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

    /// <summary>
    /// The path cell the player starts in: top right, so that the ladybug, waiting a few steps to
    /// its left before play, already sits over the maze where a child can see it.
    /// </summary>
    public (int X, int Y) Start => (Width - 1, Height - 1);

    /// <summary>The path cell of the finish: bottom left.</summary>
    public (int X, int Y) Finish => (0, 0);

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

    /// <summary>The cells of the one way from the start to the finish, both included.</summary>
    public List<(int X, int Y)> Way()
    {
        var cameFrom = new Dictionary<(int X, int Y), (int X, int Y)> { [Start] = Start };
        var queue = new Queue<(int X, int Y)>([Start]);
        while (queue.Count > 0 && !cameFrom.ContainsKey(Finish))
        {
            var (x, y) = queue.Dequeue();
            foreach (var (dx, dy) in Steps)
            {
                var next = (X: x + dx, Y: y + dy);
                if (next.X < 0 || next.Y < 0 || next.X >= Width || next.Y >= Height)
                    continue;
                if (!open[x + next.X + 1, y + next.Y + 1] || !cameFrom.TryAdd(next, (x, y)))
                    continue;
                queue.Enqueue(next);
            }
        }
        var way = new List<(int X, int Y)>();
        if (!cameFrom.ContainsKey(Finish))
            return way;
        for (var cell = Finish; cell != Start; cell = cameFrom[cell])
            way.Add(cell);
        way.Add(Start);
        way.Reverse();
        return way;
    }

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
            var block = new HedgeBlock(
                columns[gx],
                columns[gx + 1],
                rows[gy],
                rows[gy + 1],
                Front: gy == 0 || open[gx, gy - 1],
                Top: gy < 2 * Height && open[gx, gy + 1],
                Left: gx > 0 && open[gx - 1, gy],
                Right: gx < 2 * Width && open[gx + 1, gy]
            );
            for (int ty = block.Y0; ty < block.Y1; ty++)
            {
                var row = texels.Slice(ty * texelsWide, texelsWide);
                for (int tx = block.X0; tx < block.X1; tx++)
                    row[tx] = isFinish ? finishColour : block.Colour(tx, ty);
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

    /// <summary>One wall cell's texels, and which of its sides face a path.</summary>
    private readonly record struct HedgeBlock(
        int X0,
        int X1,
        int Y0,
        int Y1,
        bool Front,
        bool Top,
        bool Left,
        bool Right
    )
    {
        /// <summary>The colour of an opaque hedge texel: front face, shine, sides, leaves and a few blossoms.</summary>
        public Color32 Colour(int tx, int ty)
        {
            float scallop = ScallopTexels * MathF.Abs(MathF.Sin(MathF.PI * tx / ScallopPeriod));
            if (Front && ty - Y0 < FrontTexels - scallop)
                return Speckle(tx, ty, 2) ? HedgeFrontLeaf : HedgeFront;
            if (Top && Y1 - ty <= ShineTexels - scallop * 0.5f)
                return HedgeShine;
            if ((Left && tx - X0 < SideTexels) || (Right && X1 - tx <= SideTexels))
                return HedgeSide;
            return Leaf(tx, ty);
        }

        /// <summary>Round leaves on a jittered grid, lighter or deeper, with a rare blossom among them.</summary>
        private static Color32 Leaf(int tx, int ty)
        {
            int cx = tx / LeafCell,
                cy = ty / LeafCell;
            uint h = Hash(cx, cy);
            float lx = cx * LeafCell + 3 + h % 6,
                ly = cy * LeafCell + 3 + (h >> 4) % 6;
            float d = (tx - lx) * (tx - lx) + (ty - ly) * (ty - ly);
            if (h % 23 == 0)
                return d <= 2f ? BlossomHeart
                    : d <= 9f
                        ? (h >> 8) % 2 == 0 ? BlossomPink
                            : BlossomWhite
                    : Hedge;
            if (d > 10f)
                return Hedge;
            return (h >> 8) % 3 == 0 ? HedgeDeep : HedgeLeaf;
        }

        private static bool Speckle(int tx, int ty, int radius)
        {
            int cx = tx / LeafCell,
                cy = ty / LeafCell;
            uint h = Hash(cx, cy + 7919);
            int lx = cx * LeafCell + 2 + (int)(h % 5),
                ly = cy * LeafCell + 2 + (int)((h >> 4) % 5);
            return (tx - lx) * (tx - lx) + (ty - ly) * (ty - ly) <= radius * radius;
        }

        private static uint Hash(int x, int y)
        {
            uint h = (uint)x * 73856093u ^ (uint)y * 19349663u;
            h ^= h >> 13;
            h *= 0x5bd1e995u;
            return h ^ (h >> 15);
        }
    }

    private static Color32 Hex(string hex) => (Color32)Color.Hex(hex);
}

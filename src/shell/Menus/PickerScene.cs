namespace Wobbletown.Shell;

/// <summary>
/// The one builder of every game picker: the catalogue's games of that picker as tiles in
/// columns of a sideways-scrolling grid, placed so that reading the grid row by row gives the
/// catalogue's order, over the town's hills, with the back button to the title.
/// </summary>
public static class PickerScene
{
    public const int Rows = 2;

    /// <summary>Centre-to-centre spacing of the cells, and the height of the first row.</summary>
    private const float CellWidth = 4.7f,
        CellHeight = 3.7f,
        TopRowY = 1.6f,
        Margin = 0.6f;

    /// <summary>A tile's frame, in world units; its collider is a little larger.</summary>
    private static readonly Vector2 FrameSize = new(4.2f, 3.1f);

    private const int TileOrder = 100;

    /// <summary>The first tile's glow, across, and the share by which it swells.</summary>
    private const float BeckonGlow = 5.8f,
        BeckonSwell = 0.035f;

    /// <summary>
    /// Pachy, the picker's host, stands at the bottom left beside the tiles; the grid keeps this
    /// much more room on its left, so that at rest at either end no tile stands behind him. Opened,
    /// the grid then shows three columns whole and half of the fourth at the right edge, so the row
    /// reads as going on.
    /// </summary>
    private const float HostRoom = 2.2f,
        HostScale = 0.42f;
    private static readonly Vector2 HostAt = new(-Stage.HalfWidth + 1.5f, -5.2f);
    private const int HostOrder = 300;

    /// <summary>A grid that goes on past the right edge opens sliding into place by most of a column.</summary>
    private const float GlideIn = 3.5f;

    /// <summary>
    /// While the grid goes on past the right edge, the tiles there fade into a pale haze, so the cut
    /// column reads as more to come; the haze clears as the last column scrolls into view. The left
    /// edge hazes the same way once the grid has scrolled from its start, so that a tile stopped
    /// half under Pachy fades behind him rather than standing cut by him.
    /// </summary>
    private const float VeilWidth = 3f;
    private const int VeilOrder = 250;

    public static SceneBuilder For(string picker) => () => Build(picker);

    public static IEnumerable<Node> Build(string picker)
    {
        Stage.UseFonts();
        // The picker's tune is not made ahead at the start: asked for first, it is made while the
        // rest of the picker is built, so that it follows the last tune without a gap.
        var tune = SoundBank.Tune(Tunes.SecondMenuTheme);
        if (SoundManager.instance is { _musicToggle: true })
            tune.Prepare();
        var games = Catalogue.ForPicker(picker);
        var grid = Grid(games);
        int columns = grid.ChildCount;
        float width = columns * CellWidth;
        float viewWidth = Stage.HalfWidth * 2 - 2 * Margin - HostRoom;
        float firstX =
            width <= viewWidth
                ? -width / 2 + CellWidth / 2 + HostRoom / 2
                : -Stage.HalfWidth + Margin + HostRoom + CellWidth / 2;
        // Whole cells, so that scrolled to the end a column stands clear of the host too.
        float overflow = MathF.Ceiling(MathF.Max(0, width - viewWidth) / CellWidth) * CellWidth;
        foreach (var column in grid.Children)
            column.LocalPosition += new Vector3(firstX, 0, 0);
        if (games.Count > 0)
            Beckon(grid.Child(0).Child(0).Child(0));

        yield return Stage.Camera();
        yield return Stage.Town(withHouses: false);
        var host = Stage.Character("pachy", HostAt, HostScale, nowAndThen: "wave", firstAfter: 2f);
        GameOverBoard.Raise(host, HostOrder);
        yield return grid;
        if (overflow > 0)
        {
            yield return EdgeVeil.Make(grid, -overflow, right: true);
            yield return EdgeVeil.Make(grid, 0, right: false);
        }
        yield return host;
        yield return Stage.Button("BackButton", Pictogram.Back, Stage.Orange, Stage.TopLeft, Back);
        yield return HomeScene.Button(Stage.TopRight);
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerSubMenu { content = grid, bgClip = tune },
                new ScrollStrip
                {
                    content = grid,
                    minX = -overflow,
                    maxX = 0,
                    glideIn = GlideIn,
                },
            },
        };
    }

    /// <summary>
    /// The haze at one edge, clearing over a column's width of scrolling as the grid comes to the
    /// end at that side (<see cref="endX"/>, the grid's place there).
    /// </summary>
    private sealed class EdgeVeil : Behaviour
    {
        public Node content = null!;
        public float endX;
        public bool right;
        public SpriteRenderer veil = null!;

        public static Node Make(Node content, float endX, bool right)
        {
            float side = right ? 1 : -1;
            var node = Stage.Picture(
                right ? "edgeVeil" : "edgeVeilLeft",
                Art.Group(Stage.PanelArt + "edge-veil"),
                new(side * (Stage.HalfWidth - VeilWidth / 2), 0),
                VeilOrder
            );
            node.LocalScale = new(side, 1, 1);
            node.Add(
                new EdgeVeil
                {
                    content = content,
                    endX = endX,
                    right = right,
                    veil = node.Get<SpriteRenderer>()!,
                }
            );
            return node;
        }

        protected override void OnUpdate()
        {
            float away = content.LocalPosition.X - endX;
            veil.color = Color.white.WithAlpha(Math.Clamp((right ? away : -away) / CellWidth, 0, 1));
        }
    }

    /// <summary>
    /// The first tile glows warmly and swells while the grid rests, so the child sees at once that
    /// a tile is what to touch.
    /// </summary>
    private static void Beckon(Node tile)
    {
        WaitingGlow.Behind(tile, Vector2.Zero, BeckonGlow, TileOrder - 1, "UI");
        tile.Add(new Breathe { amount = BeckonSwell });
    }

    private static void Back() => SceneManagerSubMenu.instance?.BackButtonClick();

    /// <summary>
    /// Columns of cells: game i of n stands in column i mod c, row i div c, with c the number of
    /// columns that <see cref="Rows"/> rows need, so that row-by-row reading is catalogue order.
    /// </summary>
    public static Node Grid(IReadOnlyList<GameEntry> games)
    {
        int columns = Math.Max(1, (games.Count + Rows - 1) / Rows);
        var grid = new Node("content");
        for (int c = 0; c < columns; c++)
            grid.Children.Add(new Node($"column{c}") { LocalPosition = new(c * CellWidth, 0, 0) });
        for (int i = 0; i < games.Count; i++)
        {
            var column = grid.Child(i % columns);
            int row = column.ChildCount;
            column.Children.Add(
                new Node($"cell{row}")
                {
                    LocalPosition = new(0, TopRowY - row * CellHeight, 0),
                    Children = { Tile(games[i]) },
                }
            );
        }
        return grid;
    }

    /// <summary>A game's tile: its picture in a white frame, named after its scene.</summary>
    public static Node Tile(GameEntry game)
    {
        var picture = game.Tile();
        DrawOrders.Raise(picture, TileOrder + 1);
        return new Node(game.SceneName)
        {
            Components = { new BoxCollider(FrameSize + new Vector2(0.2f, 0.2f)), new SubMenuItems() },
            Children =
            {
                Stage.Picture("frame", Art.Group(Stage.PanelArt + "frame"), new(0, -0.05f), TileOrder),
                picture,
            },
        };
    }
}

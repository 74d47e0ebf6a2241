namespace Wobbletown.Shell;

/// <summary>
/// The one builder of every game picker: the catalogue's games of that picker as tiles in
/// columns of a sideways-scrolling grid, placed so that reading the grid row by row gives the
/// catalogue's order, in the town, with the back button to the title.
/// </summary>
public static class PickerScene
{
    public const int Rows = 2;

    /// <summary>
    /// Centre-to-centre spacing of the cells, and the height of the first row. Four columns fill
    /// the screen's width exactly, so a row at rest on a whole column shows its columns whole,
    /// with the next ones just beyond the edges.
    /// </summary>
    private const float CellWidth = 4.8f,
        CellHeight = 3.7f,
        TopRowY = 1.3f;

    /// <summary>A tile's frame, in world units; its collider is a little larger.</summary>
    private static readonly Vector2 FrameSize = new(4.2f, 3.1f);

    private const int TileOrder = 100;

    /// <summary>The first tile's glow, across, and the share by which it swells.</summary>
    private const float BeckonGlow = 5.8f,
        BeckonSwell = 0.035f;

    /// <summary>The hand tapping on the first tile: where on it, how soon it comes, and its order over the tile.</summary>
    private static readonly Vector2 HandOnTile = new(1.1f, -0.5f);
    private const float HandAfter = 1f;
    private const int HandOrder = TileOrder + 30;

    /// <summary>
    /// Pachy, the picker's host, stands on the ground in the row itself and scrolls with it: in
    /// the empty lower cell that an odd number of games leaves at the row's end, or else in a
    /// column of his own before the first, a little taller. So no tile ever stands behind him.
    /// </summary>
    private const float HostInCellScale = 0.48f,
        HostInColumnScale = 0.6f,
        HostFeetY = -4.3f;
    private const int HostOrder = 300;

    /// <summary>
    /// A row with a column's room to spare is drawn this much larger, so its pictures read from
    /// afar, and stands this much lower, clear of the sun.
    /// </summary>
    private const float RoomyScale = 1.1f,
        RoomyDrop = 0.25f;

    /// <summary>A grid that goes on past the right edge opens sliding into place by most of a column.</summary>
    private const float GlideIn = 3.5f;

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
        bool hostInCell = games.Count % Rows != 0;
        int slots = columns + (hostInCell ? 0 : 1);
        float across = MathF.Round(Stage.HalfWidth * 2 / CellWidth);
        float firstSlotX = slots <= across ? -(slots - 1) * CellWidth / 2 : -Stage.HalfWidth + CellWidth / 2;
        float overflow = MathF.Max(0, slots - across) * CellWidth;
        float firstColumnX = firstSlotX + (hostInCell ? 0 : CellWidth);
        foreach (var column in grid.Children)
            column.LocalPosition += new Vector3(firstColumnX, 0, 0);
        if (games.Count > 0)
            Beckon(grid.Child(0).Child(0).Child(0));

        var host = hostInCell
            ? Stage.Character(
                "pachy",
                new(firstColumnX + (columns - 1) * CellWidth, HostFeetY),
                HostInCellScale,
                facingLeft: true,
                nowAndThen: "wave",
                firstAfter: 2f
            )
            : Stage.Character(
                "pachy",
                new(firstSlotX, HostFeetY),
                HostInColumnScale,
                nowAndThen: "wave",
                firstAfter: 2f
            );
        host.Name = "host";
        GameOverBoard.Raise(host, HostOrder);
        bool roomy = slots < across;
        float scale = roomy ? RoomyScale : 1f;
        var strip = new Node("strip")
        {
            LocalPosition = new(0, roomy ? -RoomyDrop : 0, 0),
            LocalScale = new(scale, scale, 1),
            Children = { grid, host },
        };

        yield return Stage.Camera();
        yield return Stage.Town(withHouses: true);
        yield return strip;
        yield return Stage.Button("BackButton", Pictogram.Back, Stage.Orange, Stage.TopLeft, Back);
        yield return HomeScene.Button(Stage.TopRight);
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerSubMenu { content = grid, bgClip = tune },
                new ScrollStrip
                {
                    content = strip,
                    minX = -overflow,
                    maxX = 0,
                    step = CellWidth,
                    glideIn = GlideIn,
                },
            },
        };
    }

    /// <summary>
    /// The first tile glows warmly and swells while the grid rests, so the child sees at once that
    /// a tile is what to touch.
    /// </summary>
    private static void Beckon(Node tile)
    {
        WaitingGlow.Behind(tile, Vector2.Zero, BeckonGlow, TileOrder - 1, "UI");
        tile.Add(new Breathe { amount = BeckonSwell });
        var hand = HintHand.Make(sortingOrder: HandOrder);
        foreach (var r in hand.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingLayerName = "UI";
        hand.LocalPosition = new(HandOnTile, 0);
        hand.Add(new UntilFirstTouch { after = HandAfter });
        tile.Children.Add(hand);
    }

    /// <summary>
    /// Shows its node <see cref="after"/> seconds in and takes it away for good at the first
    /// press anywhere: the child has found out how the picker answers.
    /// </summary>
    private sealed class UntilFirstTouch : Behaviour
    {
        public float after;
        private float waited;

        protected override void OnStart() => Show(false);

        protected override void OnUpdate()
        {
            if (Input.GetMouseButtonDown(0))
            {
                Show(false);
                Enabled = false;
                return;
            }
            waited += Time.deltaTime;
            if (waited >= after)
                Show(true);
        }

        private void Show(bool shown)
        {
            foreach (var r in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
                r.enabled = shown;
        }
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

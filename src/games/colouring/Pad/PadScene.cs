namespace Wobbletown.Games.Colouring;

/// <summary>
/// What makes one colouring pad of the normal kind: its art folder (tools.svg, studio.svg and
/// the rest of the pad's pictures), its controller and painter, its swatches, stickers, page menu,
/// gallery and downloader, and anything of its own on the tool canvas.
/// </summary>
public sealed record PadDesign
{
    /// <summary>The pad's art folder, as named in code: "ColoringPad/art/".</summary>
    public required string Art { get; init; }

    public required ColoringActivityControllerNormal Controller { get; init; }

    public required PaintManager Painter { get; init; }

    public required IReadOnlyList<Color> Colours { get; init; }

    public required IReadOnlyList<Sprite> Glitters { get; init; }

    public required IReadOnlyList<Sprite> Patterns { get; init; }

    public required IReadOnlyList<Sprite> Stickers { get; init; }

    /// <summary>The behaviour of a placed sticker, and of the bin, of this pad's kind.</summary>
    public required Func<MoveStickerNormal> Sticker { get; init; }

    public required Func<ColoringGameDustbin> Bin { get; init; }

    /// <summary>The pad's gallery panels: <see cref="GalleryScene.Build{TGallery, TTile}"/> with the pad's gallery and tile.</summary>
    public required Func<GalleryActions, int, GalleryPanels> Gallery { get; init; }

    /// <summary>The page menu, made for the controller (its blank sheet opens the controller's empty page).</summary>
    public required Func<ColoringActivityControllerNormal, Node> Menu { get; init; }

    /// <summary>
    /// Where, on the canvas, the hand taps on the menu's first page while the menu waits: the
    /// middle of that tile, as <see cref="PageMenuScene.TileAt"/> finds it.
    /// </summary>
    public required Vector2 MenuHintAt { get; init; }

    /// <summary>The pad's page downloader's node, at the scene's top level; none for a pad without downloads.</summary>
    public Node? Downloader { get; init; }

    /// <summary>What a colour swatch carries beside its picture (a colour of its own, say); none by default.</summary>
    public Func<int, Component>? SwatchExtra { get; init; }

    /// <summary>More of the pad's own on the tool canvas, made for the controller (arrows that turn the page, say).</summary>
    public Func<ColoringActivityControllerNormal, IEnumerable<Node>>? Extra { get; init; }

    /// <summary>The studio's layers, back to front, as groups of the art folder's studio.svg.</summary>
    public IReadOnlyList<string> StudioLayers { get; init; } = ["wall", "floor", "crayons"];

    /// <summary>The colour the camera clears to, behind the studio.</summary>
    public string Ground { get; init; } = "#FCEBD4";

    /// <summary>The easel the page stands on, as a group of any art; the art folder's tools.svg easel by default.</summary>
    public string? Easel { get; init; }

    /// <summary>Where the page stands and how the sections' boards hang beside it.</summary>
    public PadLayout Layout { get; init; } = PadLayout.Standard;
}

/// <summary>
/// Where a normal pad's page and its easel stand (<paramref name="PageX"/> right of the middle,
/// at <paramref name="PageScale"/> of the page's 10 x 8 units, centred on the origin where
/// stickers appear), and the middle of the column the sections' boards hang in, on the canvas
/// (<paramref name="BoardX"/>), with the stickers' board of <paramref name="StickerColumns"/>.
/// </summary>
public sealed record PadLayout(float PageX, float PageScale, float BoardX, int StickerColumns)
{
    /// <summary>
    /// Twelve stickers or fewer hang on a board of the swatches' pegboard's size in its place; the
    /// page stands far enough right that the pegboard, at the left edge, stands clear of the
    /// easel's frame and legs, and the easel clear of the trolley.
    /// </summary>
    public static readonly PadLayout Standard = new(0.7f, 0.85f, -458f, 3);

    /// <summary>
    /// Sixteen stickers take a board of four rows of four: the boards' column is that board's
    /// width from the left edge, the pegboard in its middle, and the page, a little smaller,
    /// stands whole between that board and the trolley, so that nothing of it is hidden while
    /// the stickers are out.
    /// </summary>
    public static readonly PadLayout WideStickers = new(1.34f, 0.7f, -412f, 4);

    /// <summary>The page's middle on the tool canvas.</summary>
    public float PageCanvasX => PageX * PadUi.ReferenceHeight / (2 * PadScene.HalfHeight);

    /// <summary>The screenshot camera frames the page with a little white paper around it.</summary>
    public float ShotHalfHeight => PadScene.PageHeight / 200f * PageScale + 0.2f;

    /// <summary>The sticker bin in the page's bottom right corner, in the world.</summary>
    public Vector2 BinAt => PadScene.BinAt * (PageScale / PadScene.PageScale) + new Vector2(PageX, 0);

    public bool WideStickerBoard => StickerColumns > 3;
}

/// <summary>
/// The scene of a colouring pad: a page on the easel in the middle of the studio, the colour
/// sections' swatches on the left, the tool bar on the right with the brush drawer behind it,
/// and the page menu, the gallery and the save panel over all of it when they open. Every pad
/// of the normal kind is built here from its <see cref="PadDesign"/>; a pad of another kind
/// takes the pieces it shares (the page, the screenshot camera, the studio, the bin, the
/// sticker template, the tool buttons).
/// </summary>
public static class PadScene
{
    public const float HalfHeight = 5f;

    /// <summary>
    /// The page's scale in the standard layout, which the sticker bin's place (<see cref="BinAt"/>)
    /// is measured at; a pad with a page of another size scales that place with it.
    /// </summary>
    public const float PageScale = 0.85f;

    /// <summary>The page's texels: sides in whole fill tiles of 200, and so of 100.</summary>
    public const int PageWidth = 1000,
        PageHeight = 800;

    /// <summary>The page, its paint and its stickers draw on a layer of their own, which the screenshot camera takes.</summary>
    public const int PageLayer = 8;

    public const int BackdropOrder = -100,
        EaselOrder = -10,
        PaperOrder = 0,
        PaintOrder = 1,
        OutlineOrder = 2,
        BinOrder = 400,
        ToolsOrder = 500,
        HintOrder = 520,
        MenuOrder = 560,
        GalleryOrder = 600;

    /// <summary>
    /// The sticker bin stands in the page's bottom right corner, from the page's middle at the
    /// standard scale, in sight while a sticker is held.
    /// </summary>
    public static readonly Vector2 BinAt = new(3.2f, -2.3f);

    /// <summary>The bin's collider at scale 1; the bin stands at half that and pulses down to 0.4.</summary>
    public const float BinRadius = 1.4f;

    /// <summary>The brush sizes of the drawer, in texels of the page.</summary>
    public static readonly int[] BrushSizes = [8, 14, 22, 32];

    // Canvas layout, in units of the 1280 x 720 canvas.
    public const float Cell = 104f,
        Gap = 4f,
        SectionX = -476f,
        SectionY = -40f,
        ToolsX = 510f,
        DrawerOutX = 364f,
        DrawerWidth = 100f;

    // The normal pads' furniture, in units of the canvas: the sections' pegboard hung on the wall
    // clear of the floor, the stickers' board standing on it, and the trolley the tools stand on,
    // a tray under each row, its wheels on the floor; each picture's box reaches past the grid it
    // carries by its frame, its cord or its wheels.
    public const float BoardY = -18f,
        StickerBoardY = -30f,
        ToolsY = 10f,
        PadBlobSize = 98f;

    private static readonly Vector2 SwatchBoardAt = new(0, -4.5f),
        SwatchBoardSize = new(340, 448),
        StickerBoardAt = new(0, 2.5f),
        StickerBoardSize = new(440, 445),
        TrolleyAt = new(ToolsX, ToolsY - 39),
        TrolleySize = new(250, 629.5f);

    public static IEnumerable<Node> Build(PadDesign design)
    {
        string tools = design.Art + "tools.svg#";
        var layout = design.Layout;
        var camera = GameFrame.Camera(HalfHeight, design.Ground);
        var shotCamera = ScreenshotCamera(layout.ShotHalfHeight);
        var page = Page(tools, design.Painter, out var paint, out var outline, layout.PageScale);
        page.LocalPosition = page.LocalPosition with { X = layout.PageX };
        shotCamera.LocalPosition = shotCamera.LocalPosition with { X = layout.PageX };

        var c = design.Controller;
        c.audioClips = [SoundBank.Effect(Sfx.DusterSwish), SoundBank.Effect(Sfx.PaintStroke)];
        c.allGliters = [.. design.Glitters];
        c.allPatterns = [.. design.Patterns];
        c.coloringArea = paint;
        c.coloringImage = outline;
        c.screensortcam = shotCamera;

        var colourSwatches = design
            .Colours.Select(
                (colour, i) =>
                    ColourSwatch(tools, i, colour, () => c.SelectColor(i), design.SwatchExtra, PadBlobSize)
            )
            .ToList();
        var glitterSwatches = c
            .allGliters.Select((s, i) => FillSwatch(tools, $"glitter{i}", s, () => c.SelectGliter(i)))
            .ToList();
        var patternSwatches = c
            .allPatterns.Select((s, i) => FillSwatch(tools, $"pattern{i}", s, () => c.SelectPattern(i)))
            .ToList();
        Node OnBoard(string name, List<Node> swatches, bool shown) =>
            Section(name, swatches, shown, y: BoardY, x: layout.BoardX, board: SwatchBoard(tools));
        var colours = OnBoard("colours", colourSwatches, shown: true);
        var glitter = OnBoard("glitter", glitterSwatches, shown: false);
        var patterns = OnBoard("patterns", patternSwatches, shown: false);
        c.allColorsSections = [colours, glitter, patterns];
        c.colortab = colours;
        c.colorBtn = colourSwatches;
        c.gliterBtn = glitterSwatches;
        c.patternBtn = patternSwatches;

        var stickerButtons = StickerButtons(design.Stickers, c.SelectSticker);
        bool wide = layout.WideStickerBoard;
        var stickers = Section(
            "stickertab",
            stickerButtons,
            shown: false,
            y: wide ? StickerBoardY : BoardY,
            x: layout.BoardX,
            board: StickerBoard(tools, wide),
            columns: layout.StickerColumns
        );
        c.stickertab = stickers;
        c.stickerBtn = stickerButtons;
        c.stickerPrefab = StickerTemplate(design.Sticker());

        var drawer = Drawer(tools, c);
        c.drower = drawer;
        var toolBar = ToolBar(tools, c, out var eraserTik, out var magicTik, y: ToolsY);
        c.itemBtns = toolBar;
        // The pad opens on the colour section: its highlight shows, and it is the brush tool
        // chosen last, which the camera and the gallery bring back.
        var colourHighlight = toolBar.Child(5).Child(1);
        colourHighlight.Show();
        c.selectedIemHint = c.selectedBrusHint = colourHighlight;
        c.eraserTik = eraserTik;
        c.magicTik = magicTik;
        var hint = PadUi.Hidden(HintArrowNode(tools));
        hint.Get<RectTransform>()!.anchoredPosition += new Vector2(layout.PageCanvasX, 0);
        c.hintArrow = hint;

        var bin = Bin(tools, design.Bin());
        var binPlace = new Node("dustbinPos") { LocalPosition = new(layout.BinAt.X, layout.BinAt.Y, 0) };
        c.dustbin = bin;
        c.dustbinPos = binPlace;

        var panels = Gallery(c, design.Gallery, GalleryOrder);
        var menu = design.Menu(c);
        c.imageSelectMenu = menu;
        var back = GameFrame.BackButton(HalfHeight);
        c.gameBackButton = back;

        yield return camera;
        yield return shotCamera;
        yield return Backdrop(design.Art, design.StudioLayers, layout.PageX, design.Easel, layout.PageScale);
        yield return page;
        yield return binPlace;
        yield return bin;
        yield return c.stickerPrefab;
        var trolley = PadUi.Picture("trolley", Art.Group(tools + "trolley"), TrolleyAt, TrolleySize);
        yield return PadUi.Canvas(
            "tools",
            ToolsOrder,
            [colours, glitter, patterns, stickers, drawer, trolley, toolBar, .. design.Extra?.Invoke(c) ?? []]
        );
        yield return PadUi.Canvas("hint", HintOrder, hint);
        yield return PadUi.Canvas("menu", MenuOrder, menu);
        yield return PageMenuHand.Make(menu, design.MenuHintAt, HalfHeight);
        yield return panels.canvas;
        if (design.Downloader is { } downloader)
            yield return downloader;
        yield return back;
        yield return new Node("SceneManager") { Components = { c } };
    }

    /// <summary>A pad's gallery panels, made by <paramref name="build"/> with the pad's buttons bound and put in its hands.</summary>
    public static GalleryPanels Gallery(
        ColoringActivityControllerNormal c,
        Func<GalleryActions, int, GalleryPanels> build,
        int order
    )
    {
        var panels = build(
            new GalleryActions
            {
                back = c.GalleryBackBtn,
                saveYes = c.SaveImageYes,
                saveNo = c.DonotSaveImage,
                delete = c.DeleteSelectedImage,
            },
            order
        );
        c.TakePanels(panels);
        return panels;
    }

    /// <summary>
    /// The page: white paper, the painter's layer of clear texels (its collider exactly its
    /// picture, its name unique) and the outline over it, hidden until a page opens; all on the
    /// page's layer, at the pads' scale.
    /// </summary>
    public static Node Page(
        string tools,
        PaintManager painter,
        out Node paint,
        out SpriteRenderer outline,
        float scale = PageScale
    )
    {
        paint = PaintLayer(painter);
        var outlineNode = Outline();
        outline = outlineNode.Get<SpriteRenderer>()!;
        var page = new Node("page")
        {
            LocalScale = new(scale, scale, 1),
            Children = { Paper(tools), paint, outlineNode },
        };
        OnPageLayer(page);
        return page;
    }

    /// <summary>The camera that takes the child's picture: the page's layer only, on a white ground, off until a capture.</summary>
    public static Node ScreenshotCamera(float halfHeight)
    {
        var node = new Node("screenshotCamera")
        {
            LocalPosition = new(0, 0, -10),
            Components =
            {
                new Camera
                {
                    orthographicSize = halfHeight,
                    cullingMask = 1 << PageLayer,
                    backgroundColor = Color.white,
                    depth = -1,
                },
            },
        };
        node.Hide();
        return node;
    }

    private static void OnPageLayer(Node node)
    {
        node.Layer = PageLayer;
        foreach (var child in node.Children)
            OnPageLayer(child);
    }

    /// <summary>The sheet under the paint: white paper, so that what is not painted reads as the page.</summary>
    private static Node Paper(string tools) =>
        new("paper")
        {
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(tools + "paper"), sortingOrder = PaperOrder },
            },
        };

    /// <summary>The layer the brushes paint: clear texels of the page's size, its collider exactly its picture.</summary>
    private static Node PaintLayer(PaintManager painter)
    {
        var texels = new Texture2D(PageWidth, PageHeight) { name = "coloringArea" };
        var sprite = new Sprite("coloringArea", texels, new Vector2(0.5f, 0.5f), PaintManager.TexelsPerUnit);
        return new Node("coloringArea")
        {
            LocalPosition = new(0, 0, 0.002f),
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = PaintOrder },
                new BoxCollider(
                    PageWidth / PaintManager.TexelsPerUnit,
                    PageHeight / PaintManager.TexelsPerUnit
                ),
                painter,
            },
        };
    }

    private static Node Outline()
    {
        var node = new Node("coloringImage")
        {
            LocalPosition = new(0, 0, 0.001f),
            Components = { new SpriteRenderer { sortingOrder = OutlineOrder } },
        };
        node.Hide();
        return node;
    }

    /// <summary>The studio, drawn for the 19.2 x 10.8 of a 1920 x 1080 screen, shown whole in this scene's 10 units of height.</summary>
    public static Node Backdrop(
        string art,
        IReadOnlyList<string> layers,
        float pageX = 0f,
        string? easelArt = null,
        float pageScale = PageScale
    )
    {
        float k = HalfHeight / 5.4f;
        var room = new Node("studio")
        {
            LocalPosition = new(-GameFrame.HalfWidth(HalfHeight), HalfHeight, 0.02f),
            LocalScale = new(k, k, 1),
        };
        room.Children.Add(StillLayers.Still(art + "studio.svg#", BackdropOrder, layers));
        var easel = new Node("easel")
        {
            LocalPosition = new(pageX, 0, 0.01f),
            LocalScale = new(pageScale, pageScale, 1),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Group(easelArt ?? art + "tools.svg#easel"),
                    sortingOrder = EaselOrder,
                },
            },
        };
        return new Node("backdrop") { Children = { room, easel } };
    }

    /// <summary>
    /// A section's swatches in <paramref name="columns"/> columns on the left, top row first, on its
    /// <paramref name="board"/> (child 0, behind them) where it has one.
    /// </summary>
    public static Node Section(
        string name,
        IEnumerable<Node> swatches,
        bool shown,
        int skip = 0,
        float y = SectionY,
        float x = SectionX,
        Node? board = null,
        int columns = 3
    )
    {
        var list = swatches.ToList();
        int rows = (list.Count + skip + columns - 1) / columns;
        var section = PadUi.Element(name, new(x, y), new(columns * Cell, rows * Cell));
        if (board is not null)
            section.Children.Add(board);
        for (int i = 0; i < list.Count; i++)
        {
            int row = (i + skip) / columns,
                column = (i + skip) % columns;
            var at = new Vector2((column - (columns - 1) / 2f) * Cell, (rows - 1) / 2f * Cell - row * Cell);
            list[i].Get<RectTransform>()!.anchoredPosition = at;
            section.Children.Add(list[i]);
        }
        section.SetActive(shown);
        return section;
    }

    private static Vector2 SwatchSize => new(Cell - Gap, Cell - Gap);

    /// <summary>The picture of a swatch, inside the place that takes its touches, unless the pad says.</summary>
    private const float BlobSize = 86f;

    /// <summary>
    /// A colour swatch: its blob of colour with a shine (child 0) and its tick last (child 1). A pad
    /// that shows its colours as another thing names that picture in <paramref name="paint"/>, its
    /// shine in the same name with "-shine".
    /// </summary>
    public static Node ColourSwatch(
        string tools,
        int i,
        Color colour,
        Action onClick,
        Func<int, Component>? extra,
        float blob = BlobSize,
        string? paint = null
    )
    {
        var size = new Vector2(blob, blob);
        paint ??= tools + "swatch";
        var swatch = PadUi.Button(
            $"colour{i}",
            null,
            Vector2.Zero,
            SwatchSize,
            onClick,
            Color.clear,
            PadUi.Picture(
                "blob",
                Art.Group(paint),
                Vector2.Zero,
                size,
                colour,
                PadUi.Picture("shine", Art.Group(paint + "-shine"), Vector2.Zero, size)
            ),
            Tick(tools)
        );
        if (extra?.Invoke(i) is { } more)
            swatch.Components.Add(more);
        return swatch;
    }

    /// <summary>A glitter or pattern swatch: its picture in a frame (child 0) and its tick (child 1).</summary>
    private static Node FillSwatch(string tools, string name, Sprite picture, Action onClick) =>
        PadUi.Button(
            name,
            null,
            Vector2.Zero,
            SwatchSize,
            onClick,
            Color.clear,
            PadUi.Picture(
                "picture",
                picture,
                Vector2.Zero,
                new Vector2(PadBlobSize, PadBlobSize) * 0.82f,
                null,
                PadUi.Picture(
                    "frame",
                    Art.Group(tools + "swatch-frame"),
                    Vector2.Zero,
                    new(PadBlobSize, PadBlobSize)
                )
            ),
            Tick(tools)
        );

    private static Node Tick(string tools) =>
        PadUi.Hidden(PadUi.Picture("tick", Art.Group(tools + "tick"), new(30, -30), new(52, 52)));

    /// <summary>A sticker's picture on its button: a little inside the place that takes its touches, so that a wide one keeps clear of its board's frame.</summary>
    private const float StickerPictureSize = 88f;

    /// <summary>
    /// The sticker buttons, in the colour sections' place while the sticker tool is on: each a
    /// clear place that takes its touches, its sticker's picture (child 0) inside it.
    /// </summary>
    public static List<Node> StickerButtons(IReadOnlyList<Sprite> stickers, Action<int> select) =>
        [
            .. stickers.Select(
                (sprite, i) =>
                    PadUi.Button(
                        $"sticker{i}",
                        null,
                        Vector2.Zero,
                        SwatchSize,
                        () => select(i),
                        Color.clear,
                        PadUi.Picture(
                            "picture",
                            sprite,
                            Vector2.Zero,
                            new Vector2(StickerPictureSize, StickerPictureSize)
                        )
                    )
            ),
        ];

    /// <summary>The pegboard a section of four rows hangs on, behind its swatches, screwed to the wall below the back button.</summary>
    private static Node SwatchBoard(string tools) =>
        PadUi.Picture("board", Art.Group(tools + "swatch-board"), SwatchBoardAt, SwatchBoardSize);

    /// <summary>
    /// The board the stickers hang on, below the back button: the pegboard's size, or four rows of
    /// four where it is <paramref name="wide"/>; each pad's art draws the one its stickers need.
    /// </summary>
    private static Node StickerBoard(string tools, bool wide) =>
        PadUi.Picture(
            "board",
            Art.Group(tools + "sticker-board"),
            wide ? StickerBoardAt : SwatchBoardAt,
            wide ? StickerBoardSize : SwatchBoardSize
        );

    /// <summary>The template of a placed sticker, with the pad's sticker behaviour: its collider on, on the page's layer.</summary>
    public static Node StickerTemplate(MoveStickerNormal sticker)
    {
        var node = new Node("sticker")
        {
            Components = { new SpriteRenderer(), new BoxCollider(1.6f, 1.6f), sticker },
        };
        node.Layer = PageLayer;
        node.Hide();
        return node;
    }

    /// <summary>
    /// The brush sizes, on a drawer that rests behind the tool bar and slides out to its left, to
    /// <paramref name="outX"/> (the pad's page side by default). A pad that draws its own brushes
    /// names them in <paramref name="brushes"/>, numbered from 1 as the pads' are.
    /// </summary>
    public static Node Drawer(
        string tools,
        ColoringActivityControllerNormal c,
        float outX = DrawerOutX,
        string? brushes = null
    )
    {
        brushes ??= tools + "brush";
        var drawer = PadUi.Element("drower", new(outX + c.DrawerTravel, 0), new(DrawerWidth, 4 * Cell + 40));
        drawer.Children.Add(
            PadUi.Picture(
                "panel",
                Art.Group(tools + "drawer"),
                Vector2.Zero,
                new(DrawerWidth + 20, 4 * Cell + 40)
            )
        );
        for (int i = 0; i < BrushSizes.Length; i++)
        {
            int size = BrushSizes[i];
            drawer.Children.Add(
                PadUi.Button(
                    $"brush{i + 1}",
                    Art.Group(brushes + $"{i + 1}"),
                    new(0, (1.5f - i) * Cell),
                    SwatchSize,
                    () => c.ChangePaintBrusSize(size)
                )
            );
        }
        drawer.Hide();
        return drawer;
    }

    /// <summary>
    /// The tool bar: the tools a child picks (children 0 to 5: stickers, eraser, magic, glitter,
    /// patterns, colours, each with its highlight as child 1), then the camera, the gallery and
    /// the way back to the page menu, in two columns at <paramref name="x"/> (the pad's right).
    /// </summary>
    public static Node ToolBar(
        string tools,
        ColoringActivityControllerNormal c,
        out Node eraserTik,
        out Node magicTik,
        float x = ToolsX,
        float y = 0
    )
    {
        var bar = PadUi.Element("itemBtns", new(x, y), new(2 * Cell + 30, 5 * Cell + 30));
        eraserTik = PadUi.Hidden(
            PadUi.Picture("eraserTik", Art.Group(tools + "tick"), new(34, -34), new(48, 48))
        );
        magicTik = PadUi.Hidden(
            PadUi.Picture("magicTik", Art.Group(tools + "tick"), new(34, -34), new(48, 48))
        );
        Node Tool(string name, int col, int row, Action onClick, Node? mark = null) =>
            ToolButton(tools, name, Place(col, row), onClick, mark);
        bar.Children.Add(Tool("sticker", 1, 2, c.StickerSelection));
        bar.Children.Add(
            Tool(
                "eraser",
                0,
                2,
                () =>
                {
                    c.DoSelectedItemHintWork(1);
                    c.SelectEraser();
                },
                eraserTik
            )
        );
        bar.Children.Add(
            Tool(
                "magic",
                1,
                1,
                () =>
                {
                    c.DoSelectedItemHintWork(2);
                    c.SelectMagic();
                },
                magicTik
            )
        );
        bar.Children.Add(Tool("glitter", 1, 0, () => c.SelectColorSection(1)));
        bar.Children.Add(Tool("patterns", 0, 1, () => c.SelectColorSection(2)));
        bar.Children.Add(Tool("colours", 0, 0, () => c.SelectColorSection(0)));
        bar.Children.Add(Tool("camera", 0, 3, c.CameraClick));
        bar.Children.Add(Tool("gallery", 1, 3, c.ShowGallery));
        // The way back to the pages stands alone on the last row, in its middle.
        bar.Children.Add(ToolButton(tools, "menu", new(0, -2 * Cell), c.GotoSubgameMenu));
        return bar;
    }

    /// <summary>A tool button: its picture (child 0), its highlight (child 1), hidden, and its mark, if any.</summary>
    public static Node ToolButton(string tools, string name, Vector2 at, Action onClick, Node? mark = null)
    {
        var tool = PadUi.Button(
            name,
            null,
            at,
            SwatchSize,
            onClick,
            Color.clear,
            PadUi.Picture("picture", Art.Group(tools + name), Vector2.Zero, SwatchSize),
            PadUi.Hidden(
                PadUi.Picture("highlight", Art.Group(tools + "highlight"), Vector2.Zero, SwatchSize * 1.15f)
            )
        );
        if (mark is not null)
            tool.Children.Add(mark);
        return tool;
    }

    /// <summary>A place of the tool bar's two columns, row 0 at the top.</summary>
    public static Vector2 Place(int col, int row) => new((col - 0.5f) * Cell, (2 - row) * Cell);

    /// <summary>The arrow from the swatches onto the page, nodding until the first touch.</summary>
    public static Node HintArrowNode(string tools)
    {
        var arrow = PadUi.Picture("hintArrow", Art.Group(tools + "hint-arrow"), new(-200, 40), new(150, 150));
        arrow.Components.Add(new HintArrow());
        return arrow;
    }

    /// <summary>The sticker bin, in the bottom right corner of the page, shown while a sticker is held.</summary>
    public static Node Bin(string tools, ColoringGameDustbin bin)
    {
        var node = new Node("dustbin")
        {
            LocalScale = new(0.5f, 0.5f, 1),
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(tools + "bin"), sortingOrder = BinOrder },
                new CircleCollider(BinRadius),
                bin,
            },
        };
        node.Hide();
        return node;
    }
}

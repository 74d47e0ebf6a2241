namespace Wobbletown.Games.Colouring.GlowColoring;

/// <summary>
/// The glow pad "GlowColoring": ten light-on-dark pages and the blank sheet on a night-blue
/// sheet in a starry room, ten glow colours as jars of shining paint in a glass cabinet standing
/// on the floor at the left, twelve plain colours on a wooden palette on its stand at the right,
/// the magic glow brush, the eraser, the stickers, the camera, the gallery and the page menu in a
/// row on a shelf across the top, and twelve night stickers in the plain colours' place while
/// the sticker tool is on.
/// </summary>
public static class GlowColoringScene
{
    public const string SceneName = "GlowColoring";

    private const string Folder = "GlowColoring/art/",
        Tools = Folder + "tools.svg#",
        Pages = Folder + "pages/page",
        TileArt = Folder + "TILE.svg#tile";

    /// <summary>The night round the studio and round a picture taken of the page.</summary>
    private const string Night = "#1B1440";

    /// <summary>The night sheet's own colour at its edges, which the picture taken is framed in, so the sheet fills it.</summary>
    private const string SheetEdge = "#1E1850";

    /// <summary>A glow stroke's radius: a white core of 4 texels inside ten texels of halo.</summary>
    public const int GlowRadius = 14;

    /// <summary>The glow colours: vivid neon, so that the halo shows on the night sheet.</summary>
    public static readonly string[] GlowColours =
    [
        "#FF4FD8",
        "#2FF3FF",
        "#B6FF3B",
        "#FFF23D",
        "#FF9A2E",
        "#B86BFF",
        "#FF4A5A",
        "#4F7BFF",
        "#3BFF8A",
        "#FFE9A8",
    ];

    /// <summary>The plain colours: the studio's bright ones, with white in place of the dark, which the night sheet would hide.</summary>
    public static readonly string[] PlainColours =
    [
        .. ColoringPad.ColoringPadScene.SwatchColours[..^1],
        "#FFFFFF",
    ];

    /// <summary>The stickers, night things from the illustration set.</summary>
    public static readonly string[] StickerNames =
    [
        "star",
        "crescent-moon",
        "comet",
        "rocket",
        "ringed-planet",
        "glowing-star",
        "full-moon-face",
        "owl",
        "first-quarter-moon-face",
        "flying-saucer",
        "jellyfish",
        "sparkles",
    ];

    // Canvas layout, in units of the 1280 x 720 canvas: the tools stand in a row on a shelf
    // across the top of the room, over the easel; the glow colours are jars of shining paint in
    // a cabinet at the left, below the back button, and the plain colours (or the stickers) on a
    // wooden palette at the right, on a stand of the studio's, so that the two kinds of paint
    // read as two things, not as one palette twice.
    private const float Cell = PadScene.Cell,
        ShelfX = 28f,
        ShelfY = 278f,
        JarsX = -480f,
        JarsY = -60f,
        PlainX = 465f,
        PlainY = -30f,
        PanelPadding = 10f;

    private const int MenuColumns = 6,
        JarColumns = 2,
        PlainColumns = 3;

    /// <summary>The page and its easel at this share of their 10 x 8 units, less than the other pads' to leave room for the panels.</summary>
    public const float PageScale = 0.7f;

    /// <summary>The page and its easel stand this far left of the middle, the right panel being the wider.</summary>
    public const float PageX = -0.45f;

    /// <summary>The page and its easel stand this far below the middle, under the shelf of tools.</summary>
    public const float PageY = -0.3f;

    /// <summary>The page's shift on the canvas, whose height is the camera's.</summary>
    private const float PageCanvasX = PageX * PadUi.ReferenceHeight / (2 * PadScene.HalfHeight),
        PageCanvasY = PageY * PadUi.ReferenceHeight / (2 * PadScene.HalfHeight);

    /// <summary>The screenshot camera frames the smaller page with a little of the night round it.</summary>
    private const float ShotHalfHeight = PadScene.PageHeight / 200f * PageScale + 0.17f;

    public static GameEntry Entry => new(SceneName, Pickers.Coloring, Build, Tile);

    public static Node Tile() => TilePictures.Tile(TileArt);

    /// <summary>The built-in pages, in the menu's order.</summary>
    public static List<Sprite> BuiltInPages() =>
        [.. Enumerable.Range(1, 10).Select(i => Art.Sprite($"{Pages}{i:00}.svg"))];

    public static IEnumerable<Node> Build()
    {
        var c = new ColoringActivityController();
        var camera = GameFrame.Camera(PadScene.HalfHeight, Night);
        var shotCamera = PadScene.ScreenshotCamera(ShotHalfHeight);
        // The picture taken frames the night sheet in its own night, not in white paper.
        shotCamera.Get<Camera>()!.backgroundColor = Color.Hex(SheetEdge);
        shotCamera.LocalPosition = shotCamera.LocalPosition with { X = PageX, Y = PageY };
        var painter = new PaintManagerGlowColoring
        {
            imageType = PaintManager.ImageType.GlowDraw,
            erSize = GlowRadius,
        };
        var page = PadScene.Page(Tools, painter, out var paint, out var outline);
        page.LocalScale = new(PageScale, PageScale, 1);
        page.LocalPosition = page.LocalPosition with { X = PageX, Y = PageY };
        c.audioClips = [SoundBank.Effect(Sfx.DusterSwish), SoundBank.Effect(Sfx.PaintStroke)];
        c.coloringArea = paint;
        c.coloringImage = outline;
        c.screensortcam = shotCamera;

        List<Node> Swatches(string[] colours, Action<int> pick) =>
            [
                .. colours.Select(
                    (colour, i) =>
                        PadScene.ColourSwatch(
                            Tools,
                            i,
                            Color.Hex(colour),
                            () =>
                            {
                                c.SelectItem(i);
                                pick(i);
                            },
                            null
                        )
                ),
            ];
        var glow = Swatches(GlowColours, c.SelectGlowColor);
        var plain = Swatches(PlainColours, c.SelectColorForMagic);
        foreach (var (swatch, colour) in glow.Zip(GlowColours))
        {
            swatch.Name = "glow" + swatch.Name["colour".Length..];
            Jar(swatch.Child(0), Color.Hex(colour));
        }
        c.glowColorBtn = glow;
        c.colorBtn = plain;
        c.colorButtonTik = Frame(
            "colorButtonTik",
            new(JarColumns * Cell + PanelPadding, Rows(glow.Count, JarColumns) * Cell + PanelPadding)
        );
        c.magicColorTik = Frame(
            "magicColorTik",
            new(PlainColumns * Cell + PanelPadding, Rows(plain.Count, PlainColumns) * Cell + PanelPadding)
        );
        var jars = Grid("glowColours", glow, JarColumns, new(JarsX, JarsY), c.colorButtonTik);
        var plainPanel = Grid("plainColours", plain, PlainColumns, new(PlainX, PlainY), c.magicColorTik);

        // The painting tools on the shelf's left, the picture's own on its right.
        Vector2 ToolAt(int place) => new(ShelfX + (place - 2.5f) * Cell, ShelfY);
        var magic = PadScene.ToolButton(
            Tools,
            "magic",
            ToolAt(0),
            () =>
            {
                c.SelectItem(0);
                c.SelectMagic();
            }
        );
        var eraser = PadScene.ToolButton(Tools, "eraser", ToolAt(1), c.SelectEreser);
        var sticker = PadScene.ToolButton(Tools, "sticker", ToolAt(2), c.SelectSticker);
        c.magicGlowTik = magic.Child(1);
        c.eraserTik = eraser.Child(1);
        c.StickerButtonTik = sticker.Child(1);
        c.selectedItemTik = c.magicGlowTik;
        var cameraButton = PadScene.ToolButton(Tools, "camera", ToolAt(3), c.SelectCamera);
        var galleryButton = PadScene.ToolButton(Tools, "gallery", ToolAt(4), c.SelectGallery);
        var menuButton = PadScene.ToolButton(Tools, "menu", ToolAt(5), c.GotoSubgameMenu);

        var top = Side("shelf", Shelf(6), magic, eraser, sticker, cameraButton, galleryButton, menuButton);
        var left = Side(
            "left",
            Panel("panel", new(JarsX, JarsY), JarColumns, Rows(glow.Count, JarColumns)),
            jars
        );
        var right = Side(
            "right",
            Panel("palette", new(PlainX, PlainY), PlainColumns, Rows(plain.Count, PlainColumns)),
            plainPanel
        );
        var itemBtns = PadUi.Element("itemBtns", Vector2.Zero, new(1280, 720), top, left, right);
        c.itemBtns = itemBtns;

        var stickers = StickerTab(c);
        c.stickertab = stickers;
        c.stickerBtn = [.. stickers.Children.Skip(1)];
        c.stickerPrefab = PadScene.StickerTemplate(new MoveSticker());
        var tools = PadUi.Hidden(
            PadUi.Element("colorAndItems", Vector2.Zero, new(1280, 720), itemBtns, stickers)
        );
        c.colorAndItems = tools;

        var hint = PadUi.Hidden(PadScene.HintArrowNode(Tools));
        hint.Get<RectTransform>()!.anchoredPosition = new(-230 + PageCanvasX, 40 + PageCanvasY);
        c.hintArrow = hint;

        var bin = PadScene.Bin(Tools, new ColoringGameDustbin());
        var binPlace = new Node("dustbinPos") { LocalPosition = new(BinAt.X, BinAt.Y, 0) };
        c.dustbin = bin;
        c.dustbinPos = binPlace;

        var panels = GalleryScene.Build<Gallery, SelectGalleryImage>(
            new GalleryActions
            {
                back = c.GalleryBackBtn,
                saveYes = c.SaveImageYes,
                saveNo = c.DonotSaveImage,
                delete = c.DeleteSelectedImage,
            },
            PadScene.GalleryOrder
        );
        c.TakePanels(panels);
        var menu = PageMenuScene.Build(
            new SceneManagerGlowColoring { allSprite = BuiltInPages() },
            new OnMenuButtonClickGlowColoring(),
            c.SetEmptyBgImage,
            darkSheet: true,
            // Six to a row: the ten pages and the blank sheet fill two rows, none left alone.
            columns: MenuColumns
        );
        c.imageSelectMenu = menu;
        var back = GameFrame.BackButton(PadScene.HalfHeight);
        c.gameBackButton = back;

        yield return camera;
        yield return shotCamera;
        yield return Backdrop();
        yield return page;
        yield return binPlace;
        yield return bin;
        yield return c.stickerPrefab;
        yield return PadUi.Canvas("tools", PadScene.ToolsOrder, tools);
        yield return PadUi.Canvas("hint", PadScene.HintOrder, hint);
        yield return PadUi.Canvas("menu", PadScene.MenuOrder, menu);
        // The hand taps on the first page, the jellyfish, while the menu waits for a choice.
        yield return PageMenuHand.Make(menu, PageMenuScene.TileAt(1, MenuColumns, 2), PadScene.HalfHeight);
        yield return panels.canvas;
        yield return PageMenuScene.Downloader(new DownloadDataFromServerGlowColoring());
        yield return back;
        yield return new Node("SceneManager") { Components = { c } };
        yield return new Node("colourGroups")
        {
            Components =
            {
                new ColourGroupsInUse
                {
                    painter = painter,
                    glow = [c.colorButtonTik, .. glow.Select(s => s.Child(s.Children.Count - 1))],
                    plain = [c.magicColorTik, .. plain.Select(s => s.Child(s.Children.Count - 1))],
                },
            },
        };
    }

    /// <summary>The sticker bin in the smaller page's bottom right corner.</summary>
    private static Vector2 BinAt =>
        PadScene.BinAt * (PageScale / PadScene.PageScale) + new Vector2(PageX, PageY);

    /// <summary>The starry room, and the easel the night sheet stands on, at the page's scale.</summary>
    private static Node Backdrop()
    {
        var backdrop = PadScene.Backdrop(
            Folder,
            ["sky", "stars", "moon", "hills", "floor", "mushrooms", "cabinet-foot", "palette-stand"]
        );
        var easel = backdrop.Find("easel")!;
        easel.LocalScale = new(PageScale, PageScale, 1);
        easel.LocalPosition = easel.LocalPosition with { X = PageX, Y = PageY };
        return backdrop;
    }

    /// <summary>A side of the tools, which drops in from above when the first page opens.</summary>
    private static Node Side(string name, params Node[] children)
    {
        var node = PadUi.Element(name, Vector2.Zero, new(640, 720), children);
        node.Components.Add(new ScrollElement());
        return node;
    }

    /// <summary>The <paramref name="art"/> a group of buttons stands on: <paramref name="rows"/> rows of <paramref name="columns"/>.</summary>
    private static Node Panel(string art, Vector2 at, int columns, int rows) =>
        PadUi.Picture(
            art,
            Art.Group(Tools + art),
            at,
            new(columns * Cell + PanelPadding, rows * Cell + PanelPadding),
            keepAspect: false
        );

    /// <summary>Buttons in rows of <paramref name="columns"/>, from the top down, round <paramref name="at"/>.</summary>
    private static Node Grid(string name, List<Node> buttons, int columns, Vector2 at, Node under)
    {
        int rows = Rows(buttons.Count, columns);
        var grid = PadUi.Element(name, at, new(columns * Cell, rows * Cell), under);
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].Get<RectTransform>()!.anchoredPosition = new(
                (i % columns - (columns - 1) / 2f) * Cell,
                (rows - 1) / 2f * Cell - i / columns * Cell
            );
            grid.Children.Add(buttons[i]);
        }
        return grid;
    }

    /// <summary>The plank that <paramref name="count"/> tools stand on in a row, a cell apart.</summary>
    private static Node Shelf(int count) =>
        PadUi.Picture(
            "shelf",
            Art.Group(Tools + "shelf"),
            new(ShelfX, ShelfY - Cell / 2 - 12f),
            new(count * Cell + 40f, 52f),
            keepAspect: false
        );

    /// <summary>
    /// Makes a swatch's blob a jar of shining paint: a halo of its colour round it, a white-hot
    /// core as its strokes have, and the lid on top, so that it reads as light, not as paint.
    /// </summary>
    private static void Jar(Node blob, Color colour)
    {
        blob.Children.Add(
            PadUi.Picture("halo", Art.Group(Tools + "bulb-halo"), Vector2.Zero, new(140, 140), colour)
        );
        blob.Children.Add(PadUi.Picture("core", Art.Group(Tools + "bulb-core"), new(0, -4), new(56, 56)));
        blob.Children.Add(PadUi.Picture("lid", Art.Group(Tools + "lid"), new(0, 34), new(60, 34)));
    }

    /// <summary>A glowing frame of <paramref name="size"/> round a group of colours, hidden: the tick of the group's tool.</summary>
    private static Node Frame(string name, Vector2 size) =>
        PadUi.Hidden(PadUi.Picture(name, Art.Group(Tools + "frame"), Vector2.Zero, size, keepAspect: false));

    private static int Rows(int count, int columns) => (count + columns - 1) / columns;

    /// <summary>The sticker buttons on glass of their own, in the plain colours' place while the sticker tool is on.</summary>
    private static Node StickerTab(ColoringActivityController c)
    {
        var backing = Panel("palette", Vector2.Zero, PlainColumns, Rows(StickerNames.Length, PlainColumns));
        // The panel takes the presses between its stickers, so none reaches a colour under it.
        backing.Get<Image>()!.raycastTarget = true;
        var buttons = StickerNames
            .Select(
                (n, i) =>
                    PadUi.Button(
                        $"sticker{i}",
                        Art.Illustration(n),
                        Vector2.Zero,
                        new(Cell - 8, Cell - 8),
                        () => c.SelectSticker(i)
                    )
            )
            .ToList();
        var tab = Grid("stickertab", buttons, PlainColumns, new(PlainX, PlainY), backing);
        tab.Hide();
        return tab;
    }
}

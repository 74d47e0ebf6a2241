namespace Wobbletown.Games.Colouring.GlowColoring;

/// <summary>
/// The glow pad "GlowColoring": ten light-on-dark pages and the blank sheet on a night-blue
/// sheet in a starry room, ten glow colours with the magic glow brush and the eraser on the
/// left, twelve plain colours with the camera, the gallery and the page menu on the right, and
/// twelve night stickers in the plain colours' place while the sticker tool is on.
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

    // Canvas layout, in units of the 1280 x 720 canvas: a column of tools beside the page on
    // each side, and two columns of colours beyond it.
    private const float Cell = PadScene.Cell,
        ToolColumnX = 362f,
        ColoursX = 526f,
        GlowTopY = 150f,
        PlainTopY = 260f,
        PanelPadding = 10f;

    public static GameEntry Entry => new(SceneName, Pickers.Coloring, Build, Tile);

    public static Node Tile() => TilePictures.Tile(TileArt);

    /// <summary>The built-in pages, in the menu's order.</summary>
    public static List<Sprite> BuiltInPages() =>
        [.. Enumerable.Range(1, 10).Select(i => Art.Sprite($"{Pages}{i:00}.svg"))];

    public static IEnumerable<Node> Build()
    {
        var c = new ColoringActivityController();
        var camera = GameFrame.Camera(PadScene.HalfHeight, Night);
        var shotCamera = PadScene.ScreenshotCamera();
        // The picture taken frames the night sheet in its own night, not in white paper.
        shotCamera.Get<Camera>()!.backgroundColor = Color.Hex(SheetEdge);
        var painter = new PaintManagerGlowColoring
        {
            imageType = PaintManager.ImageType.GlowDraw,
            erSize = GlowRadius,
        };
        var page = PadScene.Page(Tools, painter, out var paint, out var outline);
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
            // A glow colour wears a halo of itself, as its strokes do.
            swatch
                .Child(0)
                .Children.Add(
                    PadUi.Picture(
                        "halo",
                        Art.Group(Tools + "swatch-halo"),
                        Vector2.Zero,
                        new(104, 104),
                        Color.Hex(colour)
                    )
                );
        }
        c.glowColorBtn = glow;
        c.colorBtn = plain;
        c.colorButtonTik = Frame("colorButtonTik", glow.Count);
        c.magicColorTik = Frame("magicColorTik", plain.Count);
        var glowPanel = Column("glowColours", glow, -ColoursX, GlowTopY, c.colorButtonTik);
        var plainPanel = Column("plainColours", plain, ColoursX, PlainTopY, c.magicColorTik);

        var magic = PadScene.ToolButton(
            Tools,
            "magic",
            new(-ToolColumnX, GlowTopY),
            () =>
            {
                c.SelectItem(0);
                c.SelectMagic();
            }
        );
        var eraser = PadScene.ToolButton(Tools, "eraser", new(-ToolColumnX, GlowTopY - Cell), c.SelectEreser);
        var sticker = PadScene.ToolButton(
            Tools,
            "sticker",
            new(-ToolColumnX, GlowTopY - 2 * Cell),
            c.SelectSticker
        );
        c.magicGlowTik = magic.Child(1);
        c.eraserTik = eraser.Child(1);
        c.StickerButtonTik = sticker.Child(1);
        c.selectedItemTik = c.magicGlowTik;
        var cameraButton = PadScene.ToolButton(Tools, "camera", new(ToolColumnX, PlainTopY), c.SelectCamera);
        var galleryButton = PadScene.ToolButton(
            Tools,
            "gallery",
            new(ToolColumnX, PlainTopY - Cell),
            c.SelectGallery
        );
        var menuButton = PadScene.ToolButton(
            Tools,
            "menu",
            new(ToolColumnX, PlainTopY - 5 * Cell),
            c.GotoSubgameMenu
        );

        var left = Side(
            "left",
            PadUi.Picture(
                "panel",
                Art.Group(Tools + "panel"),
                new(-ColoursX, GlowTopY - 2 * Cell),
                new(2 * Cell + PanelPadding, 5 * Cell + PanelPadding),
                keepAspect: false
            ),
            glowPanel,
            magic,
            eraser,
            sticker
        );
        var right = Side(
            "right",
            PadUi.Picture(
                "panel",
                Art.Group(Tools + "panel"),
                new(ColoursX, PlainTopY - 2.5f * Cell),
                new(2 * Cell + PanelPadding, 6 * Cell + PanelPadding),
                keepAspect: false
            ),
            plainPanel,
            cameraButton,
            galleryButton,
            menuButton
        );
        var itemBtns = PadUi.Element("itemBtns", Vector2.Zero, new(1280, 720), left, right);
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
        hint.Get<RectTransform>()!.anchoredPosition = new(-230, 40);
        c.hintArrow = hint;

        var bin = PadScene.Bin(Tools, new ColoringGameDustbin());
        var binPlace = new Node("dustbinPos") { LocalPosition = new(PadScene.BinAt.X, PadScene.BinAt.Y, 0) };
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
            columns: 6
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
        yield return panels.canvas;
        yield return PageMenuScene.Downloader(new DownloadDataFromServerGlowColoring());
        yield return back;
        yield return new Node("SceneManager") { Components = { c } };
    }

    /// <summary>The starry room, and the easel the night sheet stands on.</summary>
    private static Node Backdrop() =>
        PadScene.Backdrop(Folder, ["sky", "stars", "moon", "hills", "floor", "mushrooms"]);

    /// <summary>A side of the tools, which drops in from above when the first page opens.</summary>
    private static Node Side(string name, params Node[] children)
    {
        var node = PadUi.Element(name, Vector2.Zero, new(640, 720), children);
        node.Components.Add(new ScrollElement());
        return node;
    }

    /// <summary>Colour buttons in two columns, from the top down.</summary>
    private static Node Column(string name, List<Node> buttons, float x, float topY, Node under)
    {
        int rows = Rows(buttons.Count);
        var column = PadUi.Element(
            name,
            new(x, topY - (rows - 1) / 2f * Cell),
            new(2 * Cell, rows * Cell),
            under
        );
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].Get<RectTransform>()!.anchoredPosition = new(
                (i % 2 - 0.5f) * Cell,
                (rows - 1) / 2f * Cell - i / 2 * Cell
            );
            column.Children.Add(buttons[i]);
        }
        return column;
    }

    /// <summary>A glowing frame round a group of colours, hidden: the tick of the group's tool.</summary>
    private static Node Frame(string name, int count) =>
        PadUi.Hidden(
            PadUi.Picture(
                name,
                Art.Group(Tools + "frame"),
                Vector2.Zero,
                new(2 * Cell + PanelPadding, Rows(count) * Cell + PanelPadding),
                keepAspect: false
            )
        );

    private static int Rows(int count) => (count + 1) / 2;

    /// <summary>The sticker buttons on a panel of their own, over the plain colours while the sticker tool is on.</summary>
    private static Node StickerTab(ColoringActivityController c)
    {
        var backing = PadUi.Picture(
            "panel",
            Art.Group(Tools + "panel"),
            Vector2.Zero,
            new(2 * Cell + PanelPadding, 6 * Cell + PanelPadding),
            keepAspect: false
        );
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
        var tab = Column("stickertab", buttons, ColoursX, PlainTopY, backing);
        tab.Hide();
        return tab;
    }
}

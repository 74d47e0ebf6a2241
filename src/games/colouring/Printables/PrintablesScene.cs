namespace Wobbletown.Games.Colouring.Printables;

/// <summary>
/// The printable pages "Printables": ten pages of their own, each keeping its drawing and its
/// stickers while the scene is open, turned with two large arrows beside the page; the colouring
/// pad's swatches, glitters, patterns, stickers, tools and studio.
/// </summary>
public static class PrintablesScene
{
    public const string SceneName = "Printables";

    private const string Folder = "Printables/art/",
        Pages = Folder + "pages/page",
        Arrows = Folder + "arrows.svg#",
        Easel = Folder + "easel.svg#easel",
        TileArt = Folder + "TILE.svg#tile";

    /// <summary>The pad whose swatches, tools and studio these pages share.</summary>
    private const string PadArt = "ColoringPad/art/";

    public const int PageCount = 10;

    /// <summary>Ten pages leave the menu's board half empty at the pads' tile size: theirs are a fifth larger.</summary>
    private const float MenuTileScale = 1.2f;

    /// <summary>
    /// The page-turn arrows, in units of the 1280 x 720 canvas: under the page, between the
    /// easel's middle leg and its outer ones, whole on the screen and clear of the swatch panel,
    /// the tool bar and the brush drawer.
    /// </summary>
    public static readonly Vector2 LeftArrowAt = new(PadLayout.WideStickers.PageCanvasX - 140, -302),
        RightArrowAt = new(PadLayout.WideStickers.PageCanvasX + 140, -302),
        ArrowSize = new(104, 104);

    public static GameEntry Entry => new(SceneName, Pickers.Coloring, Build, Tile);

    public static Node Tile() => TilePictures.Tile(TileArt);

    /// <summary>The pages, in the menu's order.</summary>
    public static List<Sprite> BuiltInPages() =>
        [.. Enumerable.Range(1, PageCount).Select(i => Art.Sprite($"{Pages}{i:00}.svg"))];

    public static IEnumerable<Node> Build()
    {
        var holders = new Node("stickerParentOfParent") { Layer = PadScene.PageLayer };
        var controller = new ColoringActivityControllerPrintable { stickerParentOfParent = holders };
        return PadScene
            .Build(
                new PadDesign
                {
                    Art = PadArt,
                    Easel = Easel,
                    Layout = PadLayout.WideStickers,
                    Controller = controller,
                    Painter = new PaintManagerNormalPrintable
                    {
                        imageType = PaintManager.ImageType.colorImage,
                    },
                    Colours = [.. ColoringPad.ColoringPadScene.SwatchColours.Select(Color.Hex)],
                    Glitters =
                    [
                        .. Enumerable
                            .Range(0, 10)
                            .Select(i => Art.Group(PadArt + "glitters.svg#glitter" + i)),
                    ],
                    Patterns =
                    [
                        .. Enumerable
                            .Range(0, 10)
                            .Select(i => Art.Group(PadArt + "patterns.svg#pattern" + i)),
                    ],
                    Stickers =
                    [
                        .. ColoringPad.ColoringPadScene.StickerNames.Select(n => Art.Illustration(n)),
                    ],
                    Sticker = () => new MoveStickerNormalPrintable(),
                    Bin = () => new ColoringGameDustbin(),
                    Gallery = GalleryScene.Build<GalleryNormalPrintable, SelectGalleryImageNormalPrintable>,
                    Menu = _ => Menu(),
                    // The menu has no blank sheet: its first tile is the first page.
                    MenuHintAt = PageMenuScene.TileAt(0, 5, PageMenuScene.Rows(PageCount), MenuTileScale),
                    Extra = _ => [PageArrows(controller)],
                }
            )
            .Append(holders);
    }

    /// <summary>The page menu: a button for every page on the board of the pads' menus.</summary>
    private static Node Menu()
    {
        // Ten pages make two rows of larger tiles, spread over the board.
        var tiles = PageMenuScene.Grid(PageCount, scale: MenuTileScale);
        var template = PageMenuScene.PictureTile(new Printables_LevelButton(), MenuTileScale, new Button());
        var menu = new SceneManagerPrintables
        {
            allLevelSprites = BuiltInPages(),
            levelButton = template,
            levelButtonParent = tiles,
        };
        return PageMenuScene.Menu(menu, tiles, template);
    }

    /// <summary>The two arrows that turn the page: left to the page before, right to the page after.</summary>
    private static Node PageArrows(ColoringActivityControllerPrintable c)
    {
        var arrows = PadUi.Element(
            "pageArrows",
            Vector2.Zero,
            Vector2.Zero,
            PadUi.Button(
                "left",
                Art.Group(Arrows + "left"),
                LeftArrowAt,
                ArrowSize,
                () => c.ResetBoard(true)
            ),
            PadUi.Button(
                "right",
                Art.Group(Arrows + "right"),
                RightArrowAt,
                ArrowSize,
                () => c.ResetBoard(false)
            )
        );
        c.pageArrows = arrows;
        return arrows;
    }
}

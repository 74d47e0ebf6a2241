namespace Wobbletown.Games.Colouring.ColoringPad;

/// <summary>
/// The colouring pad "ColoringPad": twelve pages and the blank sheet, twelve colours, ten
/// glitters, ten patterns, sixteen stickers, in the bright studio.
/// </summary>
public static class ColoringPadScene
{
    public const string SceneName = "ColoringPad";

    private const string Folder = "ColoringPad/art/",
        Pages = Folder + "pages/page",
        TileArt = Folder + "TILE.svg#tile";

    /// <summary>The swatch colours: bright, and apart in lightness as well as hue.</summary>
    public static readonly string[] SwatchColours =
    [
        "#FF5A52",
        "#FF8A3D",
        "#FFD23D",
        "#9BE04A",
        "#2FBF62",
        "#2FB4FF",
        "#2D5BD8",
        "#8D5BD6",
        "#FF8FD0",
        "#FFC49B",
        "#9A5B34",
        "#321B41",
    ];

    /// <summary>The stickers, from the illustration set.</summary>
    public static readonly string[] StickerNames =
    [
        "star",
        "red-heart",
        "rainbow",
        "unicorn",
        "butterfly",
        "lady-beetle",
        "sun-with-face",
        "balloon",
        "rocket",
        "teddy-bear",
        "cat-face",
        "dog-face",
        "tropical-fish",
        "strawberry",
        "cupcake",
        "baby-chick",
    ];

    public static GameEntry Entry => new(SceneName, Pickers.Coloring, Build, Tile);

    public static Node Tile() => TilePictures.Tile(TileArt);

    /// <summary>The built-in pages, in the menu's order.</summary>
    public static List<Sprite> BuiltInPages() =>
        [.. Enumerable.Range(1, 12).Select(i => Art.Sprite($"{Pages}{i:00}.svg"))];

    /// <summary>
    /// The page menu's thirteen tiles (twelve pages and the blank sheet) make two full rows of
    /// seven and six, at the size that fits seven across the board, not a lone short third row.
    /// </summary>
    private const int MenuColumns = 7;

    private const float MenuTileScale = 0.86f;

    public static IEnumerable<Node> Build() =>
        PadScene.Build(
            new PadDesign
            {
                Art = Folder,
                Layout = PadLayout.WideStickers,
                Controller = new ColoringActivityControllerNormal(),
                Painter = new PaintManagerNormalColoring { imageType = PaintManager.ImageType.colorImage },
                Colours = [.. SwatchColours.Select(Color.Hex)],
                Glitters =
                [
                    .. Enumerable.Range(0, 10).Select(i => Art.Group(Folder + "glitters.svg#glitter" + i)),
                ],
                Patterns =
                [
                    .. Enumerable.Range(0, 10).Select(i => Art.Group(Folder + "patterns.svg#pattern" + i)),
                ],
                Stickers = [.. StickerNames.Select(n => Art.Illustration(n))],
                Sticker = () => new MoveStickerNormal(),
                Bin = () => new ColoringGameDustbin(),
                Gallery = GalleryScene.Build<GalleryNormal, SelectGalleryImageNormal>,
                Menu = c =>
                    PageMenuScene.Build(
                        new SceneManagerColoringPad { allSprite = BuiltInPages() },
                        new OnMenuButtonClick(),
                        c.SetEmptyBgImage,
                        columns: MenuColumns,
                        scale: MenuTileScale
                    ),
                MenuHintAt = PageMenuScene.TileAt(1, MenuColumns, 2, MenuTileScale),
                Downloader = PageMenuScene.Downloader(new DownloadDataFromServer()),
            }
        );
}

namespace Wobbletown.Games.Colouring.SpookyColoringPad;

/// <summary>
/// The spooky colouring pad "SpookyColoringPad": ten friendly night-time pages, twelve colours,
/// ten glitters, ten patterns and twelve stickers, in a cosy attic studio under the moon.
/// </summary>
public static class SpookyColoringPadScene
{
    public const string SceneName = "SpookyColoringPad";

    private const string Folder = "SpookyColoringPad/art/",
        Pages = Folder + "pages/page",
        TileArt = Folder + "TILE.svg#tile";

    /// <summary>
    /// The swatches, as they look on the shelf at night and the colour each one paints: the dark
    /// ones look deep and moody but paint a shade a child still sees on the white page.
    /// </summary>
    public static readonly (string Shown, string Paints)[] Swatches =
    [
        ("#FF7A1A", "#FF8000"),
        ("#FFC93C", "#FFD23D"),
        ("#FFF1B8", "#FFF1B8"),
        ("#8BE04A", "#8BE04A"),
        ("#238A55", "#2FB463"),
        ("#23357A", "#3A58C8"),
        ("#8FD3FF", "#8FD3FF"),
        ("#6A32A8", "#9A5BE0"),
        ("#C8A2F0", "#C8A2F0"),
        ("#FF7FC8", "#FF7FC8"),
        ("#241C30", "#3A2E4A"),
        ("#F4F1FF", "#FFFFFF"),
    ];

    /// <summary>The stickers, from the illustration set: friendly night things only.</summary>
    public static readonly string[] StickerNames =
    [
        "jack-o-lantern",
        "ghost",
        "bat",
        "spider-web",
        "owl",
        "crescent-moon",
        "star",
        "candy",
        "lollipop",
        "black-cat",
        "mushroom",
        "crystal-ball",
    ];

    public static GameEntry Entry => new(SceneName, Pickers.Coloring, Build, Tile);

    public static Node Tile() => TilePictures.Tile(TileArt);

    /// <summary>The built-in pages, in the menu's order.</summary>
    public static List<Sprite> BuiltInPages() =>
        [.. Enumerable.Range(1, 10).Select(i => Art.Sprite($"{Pages}{i:00}.svg"))];

    public static IEnumerable<Node> Build() =>
        PadScene.Build(
            new PadDesign
            {
                Art = Folder,
                Controller = new ColoringActivityControllerNormalSpooky(),
                Painter = new PaintManagerNormalColoringSpooky
                {
                    imageType = ImageTypeNormalColoring.colorImage,
                },
                Colours = [.. Swatches.Select(s => Color.Hex(s.Shown))],
                SwatchExtra = i => new ColorCode { Color = Color.Hex(Swatches[i].Paints) },
                Glitters =
                [
                    .. Enumerable.Range(0, 10).Select(i => Art.Group(Folder + "glitters.svg#glitter" + i)),
                ],
                Patterns =
                [
                    .. Enumerable.Range(0, 10).Select(i => Art.Group(Folder + "patterns.svg#pattern" + i)),
                ],
                Stickers = [.. StickerNames.Select(n => Art.Illustration(n))],
                Sticker = () => new MoveStickerNormalSpooky(),
                Bin = () => new ColoringGameDustbinSpooky(),
                Gallery = (actions, order) =>
                    GalleryScene.Build<GalleryNormalSpooky, SelectGalleryImageNormalSpooky>(
                        actions,
                        order,
                        Folder + "gallery-room.svg"
                    ),
                // Six to a row: the ten pages and the blank sheet fill two rows, none left alone.
                Menu = c =>
                    PageMenuScene.Build(
                        new SceneManagerColoringPadSpooky { allSprite = BuiltInPages() },
                        new OnMenuButtonClickSpookyColoring(),
                        c.SetEmptyBgImage,
                        columns: 6,
                        room: Folder + "menu-room.svg#room"
                    ),
                MenuHintAt = PageMenuScene.TileAt(1, 6, 2),
                Downloader = PageMenuScene.Downloader(new DownloadDataFromServerSpookyColoring()),
                StudioLayers = ["wall", "floor", "beams", "garland", "pumpkins"],
                Ground = "#2B2147",
            }
        );
}

namespace Wobbletown.Games.Colouring;

/// <summary>
/// The page menu's scene data, which every pad's scene builds the same way: the studio wall with
/// its board, a title ribbon, and on the board a scrolling grid of large page tiles, the blank
/// sheet first. It is laid out on the pad's user-interface canvas (720 high, 1280 wide); the menu
/// covers the whole screen, so its wall and board may take hits: while it shows nothing is painted.
/// </summary>
public static class PageMenuScene
{
    private const string Folder = "Pages/art/";

    private const string Room = Folder + "menu-room.svg#room",
        Board = Folder + "menu-board.svg#board",
        Ribbon = Folder + "menu-title.svg#ribbon",
        Card = Folder + "page-card.svg#card",
        Blank = Folder + "page-card.svg#blank",
        NightCard = Folder + "page-card.svg#card-night",
        NightBlank = Folder + "page-card.svg#blank-night",
        Missing = Folder + "page-card.svg#missing";

    /// <summary>The board, and the window onto the tiles inside its frame, in canvas units.</summary>
    private static readonly Vector2 BoardSize = new(1180, 560),
        BoardAt = new(0, -50),
        WindowSize = new(1100, 466),
        WindowAt = new(0, -37);

    /// <summary>The title ribbon, high in the middle, clear of the back button at the top left.</summary>
    private static readonly Vector2 RibbonSize = new(520, 130),
        RibbonAt = new(0, 292);

    /// <summary>
    /// A tile is a sheet pinned to the board, 168 x 140 canvas units (252 x 210 of the screen's
    /// pixels), the page drawn on it at its 5 : 4 shape, five to a row (six fit the window, for a
    /// pad whose pages would leave one alone on a row): three rows show whole, the built-in pages
    /// and the blank sheet, and pages fetched later scroll in below.
    /// </summary>
    private static readonly Vector2 TileSize = new(168, 140),
        PictureSize = new(140, 103),
        PictureAt = new(-2, 2),
        TileGap = new(16, 16);

    private const int Columns = 5;

    /// <summary>The thumbnail of a stored page has as many texels as its picture has pixels on a 1920 x 1080 screen.</summary>
    private const float ScreenPixelsPerUnit = 1080f / 720f;

    /// <summary>
    /// The page menu on the pad's canvas, with its controller <paramref name="menu"/> (its
    /// <see cref="PageMenu.allSprite"/> set by the caller), tiles carrying a copy of
    /// <paramref name="tile"/>, and the blank sheet, whose click is <paramref name="blankSheet"/>.
    /// The pad hides and shows the returned node as its page menu. Pages of light lines
    /// (the glow pad's) lie on a dark sheet when <paramref name="darkSheet"/>; a pad of its own
    /// place gives its <paramref name="room"/>, a group of the same 1280 x 720 shape. A pad whose
    /// pages would leave a short last row may set more <paramref name="columns"/> of tiles
    /// <paramref name="scale"/> times the size, so that they still fit the window.
    /// </summary>
    public static Node Build(
        PageMenu menu,
        PageTile tile,
        Action blankSheet,
        bool darkSheet = false,
        int columns = Columns,
        string? room = null,
        float scale = 1f
    )
    {
        var tiles = Grid(menu.allSprite.Count + 1, columns, scale);
        tiles.Children.Add(BlankSheet(blankSheet, darkSheet, scale));
        var template = Tile(tile, darkSheet, scale);
        menu.level = template;
        menu.levelParent = tiles;
        menu.placeholder = Art.Group(Missing);
        menu.thumbnailWidth = (int)(PictureSize.X * scale * ScreenPixelsPerUnit);
        menu.thumbnailHeight = (int)(PictureSize.Y * scale * ScreenPixelsPerUnit);
        return Menu(menu, tiles, template, room);
    }

    /// <summary>The grid the page tiles go in, five to a row unless told, hung from the top of the board's window.</summary>
    private static Node Tiles(int top = 6, int columns = Columns, float? rowGap = null, float scale = 1f) =>
        TileGrid.Content(
            "levelParent",
            TileSize * scale,
            new(TileGap.X * scale, rowGap ?? TileGap.Y * scale),
            columns,
            new RectOffset(0, 0, top, 6),
            WindowSize.Y
        );

    /// <summary>
    /// The grid for <paramref name="count"/> tiles, <paramref name="columns"/> a row: tiles that
    /// fill fewer rows than the window shows spread evenly over its height, as <see cref="TileAt"/> finds them.
    /// A menu of few pages may make its tiles <paramref name="scale"/> times larger, to fill the board.
    /// </summary>
    public static Node Grid(int count, int columns = Columns, float scale = 1f)
    {
        int rows = Rows(count, columns);
        return rows < 3
            ? Tiles(SpreadGap(rows, scale), columns, SpreadGap(rows, scale), scale)
            : Tiles(6, columns, scale: scale);
    }

    public static int Rows(int count, int columns = Columns) => (count + columns - 1) / columns;

    /// <summary>
    /// The middle of the tile at <paramref name="index"/> (the blank sheet is 0, where the menu has
    /// one) on the canvas, in a menu of <paramref name="columns"/> a row and <paramref name="rows"/> rows.
    /// </summary>
    public static Vector2 TileAt(int index, int columns, int rows, float scale = 1f)
    {
        // Fewer rows than the window shows spread evenly over it; more hang from its top.
        var (size, spacing) = (TileSize * scale, TileGap * scale);
        float top = rows < 3 ? SpreadGap(rows, scale) : 6,
            gap = rows < 3 ? SpreadGap(rows, scale) : spacing.Y;
        return new(
            (index % columns - (columns - 1) / 2f) * (size.X + spacing.X),
            WindowAt.Y + WindowSize.Y / 2 - top - size.Y / 2 - index / columns * (size.Y + gap)
        );
    }

    /// <summary>The even space above, between and below <paramref name="rows"/> rows that fill fewer than the window shows.</summary>
    private static int SpreadGap(int rows, float scale = 1f) =>
        (int)((WindowSize.Y - rows * TileSize.Y * scale) / (rows + 1));

    /// <summary>
    /// A page menu around its grid of <paramref name="tiles"/>: the studio wall, the board with
    /// the grid scrolling in its window, the title, and the hidden tile <paramref name="template"/>;
    /// its controller <paramref name="menu"/> on the returned node.
    /// </summary>
    public static Node Menu(Behaviour menu, Node tiles, Node template, string? room = null)
    {
        var window = Element("pages", WindowAt, WindowSize, new Image { color = Color.clear });
        window.Children.Add(tiles);
        window.Components.Add(
            new ScrollView
            {
                content = RectTransform.Of(tiles),
                horizontal = false,
                movementType = MovementType.Elastic,
            }
        );
        return new Node("imageSelectMenu")
        {
            Components = { RectTransform.Stretched(), menu },
            Children =
            {
                // A little past the screen's edges, so that no seam of the pad's ground shows round it.
                Picture("room", room ?? Room, Vector2.Zero, new(1288, 724.5f)),
                Picture("board", Board, BoardAt, BoardSize),
                Title(),
                window,
                Templates(template),
            },
        };
    }

    /// <summary>
    /// A tile whose page picture (child 0) carries <paramref name="onPicture"/> besides its image:
    /// the card behind it takes no touches, so the picture's own button is the tile's.
    /// </summary>
    public static Node PictureTile(Behaviour tile, float scale, params Component[] onPicture)
    {
        var picture = Element(
            "page",
            PictureAt * scale,
            PictureSize * scale,
            new Image { preserveAspect = true }
        );
        foreach (var part in onPicture)
            picture.Components.Add(part);
        var card = CardImage(false);
        card.raycastTarget = false;
        var node = Element("level", Vector2.Zero, TileSize * scale, card, tile);
        node.Children.Add(picture);
        PageThumbnail.On(picture, card);
        return node;
    }

    /// <summary>The downloader's node, at the scene's top level: it keeps fetching while the menu is hidden.</summary>
    public static Node Downloader(PageDownloader downloader) =>
        new("PageDownloader") { Components = { downloader } };

    /// <summary>The ribbon with the studio's palette, crayon and brush: it reads as "choose a picture to colour".</summary>
    private static Node Title()
    {
        var title = Picture("title", Ribbon, RibbonAt, RibbonSize);
        title.Components.Add(new Bob { height = 5f, period = 3f });
        title.Children.Add(Illustration("palette", "artist-palette", new(-150, 6), 104));
        title.Children.Add(Illustration("crayon", "crayon", new(150, 6), 92));
        title.Children.Add(Illustration("brush", "paintbrush", new(0, 8), 84));
        return title;
    }

    /// <summary>The tile template: the card takes the click, the page's picture lies on it as child 0.</summary>
    private static Node Tile(PageTile tile, bool darkSheet, float scale)
    {
        var picture = Picture("page", null, PictureAt * scale, PictureSize * scale);
        var card = CardImage(darkSheet);
        var button = new Button();
        tile.image = picture.Get<Image>();
        tile.button = button;
        var node = Element("level", Vector2.Zero, TileSize * scale, card, button, tile);
        node.Children.Add(picture);
        // Light lines on the dark sheet glow already; dark lines on a light sheet are made to read.
        if (!darkSheet)
            PageThumbnail.On(picture, card);
        return node;
    }

    private static Node BlankSheet(Action blankSheet, bool darkSheet, float scale)
    {
        var sheet = Element(
            "blank",
            Vector2.Zero,
            TileSize * scale,
            CardImage(darkSheet),
            new Button { onClick = blankSheet }
        );
        sheet.Children.Add(
            Picture("page", darkSheet ? NightBlank : Blank, PictureAt * scale, PictureSize * scale)
        );
        // The pencil lies on the sheet's corner, inside the tile, clear of the next one.
        sheet.Children.Add(Illustration("pencil", "pencil", new Vector2(46, -30) * scale, 66 * scale));
        return sheet;
    }

    private static Image CardImage(bool darkSheet) =>
        new() { sprite = Art.Group(darkSheet ? NightCard : Card), preserveAspect = true };

    private static Node Templates(Node template)
    {
        var holder = new Node("templates") { Components = { new RectTransform() } };
        holder.Children.Add(template);
        holder.Hide();
        return holder;
    }

    private static Node Illustration(string name, string illustration, Vector2 at, float size) =>
        Element(
            name,
            at,
            new(size, size),
            new Image
            {
                sprite = Art.Illustration(illustration),
                preserveAspect = true,
                raycastTarget = false,
            }
        );

    private static Node Picture(string name, string? art, Vector2 at, Vector2 size) =>
        Element(
            name,
            at,
            size,
            new Image
            {
                sprite = art is null ? null : Art.Group(art),
                preserveAspect = true,
                raycastTarget = false,
            }
        );

    private static Node Element(string name, Vector2 at, Vector2 size, params Component[] parts)
    {
        var node = new Node(name)
        {
            Components =
            {
                new RectTransform { anchoredPosition = at, sizeDelta = size },
            },
        };
        foreach (var part in parts)
            node.Components.Add(part);
        return node;
    }
}

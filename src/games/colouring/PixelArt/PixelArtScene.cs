using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Colouring.PixelArt;

/// <summary>
/// The pixel-art corner of the studio, "PixelArt": the drawing board of cells standing on the
/// floor, the paint pots in their rack at the left, the little picture to go by and the child's
/// own beside it on the right wall, the tools on the tool board under them, and the wall of
/// pictures to choose from in front of it all.
/// </summary>
public static class PixelArtScene
{
    private const string Folder = "PixelArt/art/",
        Room = Folder + "room.svg#",
        FrameArt = Folder + "frame.svg#frame",
        TileArt = Folder + "TILE.svg#tile";

    private const float HalfHeight = 5f;

    /// <summary>The pictures' size, in cells.</summary>
    private const int Columns = 10,
        Rows = 10;

    /// <summary>The drawing board: where its middle is, and a cell across, as large as the rack and the tools beside it leave room for, with the wall showing above.</summary>
    private static readonly Vector2 BoardAt = new(-0.85f, -0.3f);

    private const float BoardCell = 0.8f;

    /// <summary>A hint bead fills this much of its cell, so that the paint shows round it.</summary>
    private const float BeadFill = 0.42f;

    /// <summary>The little pictures of the right wall, side by side: the one to go by, then the child's own, in their frames.</summary>
    private static readonly Vector2 PreviewAt = new(4.75f, 2.75f),
        CopyAt = new(7.45f, 2.75f);

    private const float SmallCell = 0.2f;

    /// <summary>The paint pots in the rack: two columns, five shelves from the top down, each pot at this share of its drawn size.</summary>
    private static readonly float[] PotColumns = [-7.7f, -6.15f],
        PotRows = [2.1f, 0.6f, -0.9f, -2.4f, -3.9f];

    private const float PotScale = 0.85f,
        PotReach = 0.75f;

    /// <summary>
    /// The tools on the tool board under the little pictures: two columns, and the rows of the
    /// waiting buttons, the arrows and the hint and menu.
    /// </summary>
    private const float ToolsLeftX = 4.95f,
        ToolsRightX = 7.4f,
        WaitingY = 0.6f,
        ArrowsY = -0.95f,
        HintY = -2.45f,
        ToolScale = 0.8f,
        WaitingScale = 0.9f;

    /// <summary>The arrows that turn the pictures, pink so that none looks like the orange back button.</summary>
    private static readonly Color ArrowColour = HouseColours.All[6];

    /// <summary>
    /// The wall of pictures: six frames a row, in two rows above the wainscot, each frame this
    /// size before the wall's scale, their thumbnails this many texels a pixel.
    /// </summary>
    private static readonly Vector2 MenuAt = new(0.5f, 0.85f),
        FrameSize = new(2.6f, 2.8f),
        FrameGap = new(0.6f, 0.2f);

    private const float MenuScale = 0.8f;

    private const int MenuColumns = 6,
        ThumbnailTexels = 20;

    /// <summary>The wall of pictures stands nearer than the room, and the back button nearer still, so that both take their presses.</summary>
    private const float MenuNearer = -1f,
        FrameNearer = -0.1f,
        BackNearer = -2f;

    /// <summary>Drawing order: the room, the board's cells, the beads, the pots, the tools, the wall of pictures.</summary>
    private const int RoomOrder = -100,
        CellOrder = 10,
        BeadOrder = 20,
        PaintOrder = 30,
        ToolOrder = 40,
        MenuOrder = 600;

    public static GameEntry Entry => new(SceneManagerPixelArt.SceneName, Pickers.Coloring, Build, Tile);

    /// <summary>The heart on the easel, a red and a blue pot beside it.</summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            new Node("heart")
            {
                LocalPosition = new(0, 0.21f, 0),
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = PixelArtPictures.All[0].Thumbnail(ThumbnailTexels - 2),
                        sortingOrder = 1,
                    },
                },
            },
            TilePot(-1.42f, 0),
            TilePot(1.42f, 4)
        );

    private static Node TilePot(float x, int paint) =>
        PaintPots.Model(new(x, -0.62f), 0.42f, 2, PixelPalette.Colours[paint]);

    public static IEnumerable<Node> Build()
    {
        var pictures = PixelArtPictures.All;
        var board = Placed(
            PixelGrid.Make(
                "mainLayout",
                Columns,
                Rows,
                BoardCell,
                Art.Group(PixelGrid.Tile),
                CellOrder,
                1f,
                () => new PixelDrow()
            ),
            BoardAt
        );
        var hint = Hidden(
            Placed(
                PixelGrid.Make(
                    "hintLayout",
                    Columns,
                    Rows,
                    BoardCell,
                    Art.Group(PixelGrid.Bead),
                    BeadOrder,
                    BeadFill
                ),
                BoardAt
            )
        );
        var preview = Placed(
            PixelGrid.Make("sideImagePixelLayout", Columns, Rows, SmallCell, null, CellOrder),
            PreviewAt
        );
        var copy = Placed(PixelGrid.Make("mainLayout2", Columns, Rows, SmallCell, null, CellOrder), CopyAt);
        var pots = Pots(out var tick);
        var waiting = Waiting(out var next, out var replay);
        var left = Tool(Pictogram.Back, ArrowColour, new(ToolsLeftX, ArrowsY));
        var right = Tool(Pictogram.Next, ArrowColour, new(ToolsRightX, ArrowsY));
        var hintButton = Tool(null, PixelTools.HintOff, new(ToolsLeftX, HintY), PixelTools.Hint);
        var menuButton = Tool(null, HouseColours.All[5], new(ToolsRightX, HintY), PixelTools.Menu);
        var menu = Menu(out var holder, out var entry);
        var mask = GameFrame.CircleMask();
        var controller = new SceneManagerPixelArt
        {
            allLevelSubmenuImages = [.. pictures.Select(p => p.Thumbnail(ThumbnailTexels))],
            allLevelGamePlayImages = [.. pictures.Select(p => p.Sprite())],
            submenuPanel = menu,
            submenuItemHolder = holder,
            menuItemPrefab = entry,
            mainLayout = board,
            mainLayout2 = copy,
            hintLayout = hint,
            sideImagePixelLayout = preview,
            colorList = PixelPalette.Colours,
            colorButtonParent = pots,
            tick = tick,
            hintButtons = PixelTools.HintLooks,
            hintButtonImage = hintButton.Find("art/picture")!.Get<SpriteRenderer>(),
            buttons = waiting.Child(0),
            buttonsCanvas = waiting,
            circleMaskForGameEndTransition = mask,
        };
        next.Get<Pressable>()!.onPress = controller.NextButtonClick;
        replay.Get<Pressable>()!.onPress = controller.ReplayButtonClick;
        left.Get<Pressable>()!.onPress = controller.OnLeftShiftButtonTap;
        right.Get<Pressable>()!.onPress = controller.OnRightShiftButtonTap;
        hintButton.Get<Pressable>()!.onPress = controller.OnHintButtonTap;
        menuButton.Get<Pressable>()!.onPress = controller.BackToSubmenu;
        var inviteHand = Hints.TapHand("hintHand", new(BoardAt, 0));
        var invite = new Node("hintInvite")
        {
            Children = { inviteHand },
            Components =
            {
                new HintInvite { game = controller, hand = inviteHand },
            },
        };

        yield return GameFrame.Camera(HalfHeight);
        yield return Backdrop();
        yield return new Node("pictures") { Children = { board, hint, preview, copy } };
        yield return pots;
        yield return new Node("tools") { Children = { left, right, hintButton, menuButton, waiting } };
        yield return invite;
        yield return menu;
        var back = GameFrame.BackButton(HalfHeight);
        back.LocalPosition = back.LocalPosition with { Z = BackNearer };
        yield return back;
        yield return mask;
        yield return new Node("SceneManager") { Components = { controller } };
    }

    private static Node Placed(Node grid, Vector2 at)
    {
        grid.Get<RectTransform>()!.anchoredPosition = at;
        return grid;
    }

    private static Node Backdrop()
    {
        return new Node("backdrop")
        {
            Children =
            {
                StillLayers.Still(Room, RoomOrder, "wall", "floor"),
                StillLayers.Still(Room, RoomOrder + 5, "rack", "board", "toolboard", "frames"),
            },
        };
    }

    /// <summary>The pots in the rack, two to a shelf, in the palette's order from the top left.</summary>
    private static Node Pots(out Node tick) =>
        PaintPots.Make(
            [
                .. Enumerable
                    .Range(0, PixelPalette.Paints.Count)
                    .Select(i => new Vector2(PotColumns[i % 2], PotRows[i / 2])),
            ],
            PotReach,
            PaintOrder,
            out tick,
            PotScale
        );

    /// <summary>A round button of the right wall; with a glyph of the game's own in place of the kit's pictogram.</summary>
    private static Node Tool(Pictogram? pictogram, Color colour, Vector2 at, string? glyph = null)
    {
        var button = glyph is null
            ? RoundButton.Make(pictogram ?? Pictogram.Star, colour, sound: -1, sortingOrder: ToolOrder)
            : PixelTools.Button(glyph, colour, ToolOrder);
        button.LocalPosition = new(at, 0);
        button.LocalScale = new(ToolScale, ToolScale, 1);
        return button;
    }

    /// <summary>Next and Replay on the tool board's top row, a little larger than the tools, hidden until a picture is done; Next first, as the pulse takes them.</summary>
    private static Node Waiting(out Node next, out Node replay)
    {
        next = RoundButton.Make(Pictogram.Next, HouseColours.All[3], sound: -1, sortingOrder: ToolOrder);
        next.LocalPosition = new(ToolsRightX, WaitingY, 0);
        next.LocalScale = new(WaitingScale, WaitingScale, 1);
        replay = RoundButton.Make(Pictogram.Replay, HouseColours.All[0], sound: -1, sortingOrder: ToolOrder);
        replay.LocalPosition = new(ToolsLeftX, WaitingY, 0);
        replay.LocalScale = new(WaitingScale, WaitingScale, 1);
        return Hidden(
            new Node("buttonsCanvas") { Children = { new Node("buttons") { Children = { next, replay } } } }
        );
    }

    /// <summary>
    /// The wall of pictures: the room's wall again, in front of everything, which takes every press
    /// that misses a frame; its frames laid out four a row from the top left, and the hand that
    /// taps the first one.
    /// </summary>
    private static Node Menu(out Node holder, out Node entry)
    {
        int rows = (PixelArtPictures.All.Count + MenuColumns - 1) / MenuColumns;
        holder = new Node("submenuItemHolder")
        {
            LocalPosition = new(MenuAt, FrameNearer),
            LocalScale = new(MenuScale, MenuScale, 1),
            Components =
            {
                new RectTransform
                {
                    sizeDelta = new(
                        MenuColumns * FrameSize.X + (MenuColumns - 1) * FrameGap.X,
                        rows * FrameSize.Y + (rows - 1) * FrameGap.Y
                    ),
                },
                new GridLayout
                {
                    cellSize = FrameSize,
                    spacing = FrameGap,
                    constraint = GridConstraint.FixedColumnCount,
                    constraintCount = MenuColumns,
                },
            },
        };
        var frame = Ordered(FrameArt, MenuOrder + 2, out _);
        entry = Hidden(
            new Node("menuItem")
            {
                Components =
                {
                    new RectTransform { sizeDelta = FrameSize },
                    new BoxCollider(FrameSize),
                    new Pressable { sound = -1 },
                    new Sway { degrees = 1.5f, period = 4f },
                },
                Children =
                {
                    frame,
                    new Node("picture")
                    {
                        LocalPosition = new(0, -0.1f, 0),
                        Components = { new SpriteRenderer { sortingOrder = MenuOrder + 3 } },
                    },
                },
            }
        );
        var firstFrame =
            MenuAt
            + MenuScale
                * new Vector2(
                    -holder.Get<RectTransform>()!.sizeDelta.X / 2 + FrameSize.X / 2,
                    holder.Get<RectTransform>()!.sizeDelta.Y / 2 - FrameSize.Y / 2
                );
        var hand = Hints.TapHand(
            "tapHand",
            new(firstFrame + new Vector2(0.5f, -0.6f), FrameNearer),
            hidden: false
        );
        return new Node("submenuPanel")
        {
            LocalPosition = new(0, 0, MenuNearer),
            Components =
            {
                new BoxCollider(new Vector2(2 * GameFrame.HalfWidth(HalfHeight), 2 * HalfHeight)),
                new Pressable { sound = -1 },
            },
            Children = { StillLayers.Still(Room, MenuOrder, "wall", "floor", "plants"), holder, entry, hand },
        };
    }
}

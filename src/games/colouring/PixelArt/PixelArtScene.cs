using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Colouring.PixelArt;

/// <summary>
/// The pixel-art corner of the studio, "PixelArt": the drawing board of cells on the wall, the
/// little picture to go by and the child's own beside it on the left wall, the tools on the
/// tool board at the right, the paint pots along the shelf, and the wall of pictures to choose from in front of it all.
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

    /// <summary>The drawing board: where its middle is, and a cell across, as large as the pots below leave room for.</summary>
    private static readonly Vector2 BoardAt = new(-0.6f, 0.6f);

    private const float BoardCell = 0.72f;

    /// <summary>A hint bead fills this much of its cell, so that the paint shows round it.</summary>
    private const float BeadFill = 0.42f;

    /// <summary>The little pictures of the left wall: the one to go by above, the child's own below, in their frames.</summary>
    private static readonly Vector2 PreviewAt = new(-6.8f, 1.5f),
        CopyAt = new(-6.8f, -1.6f);

    private const float SmallCell = 0.22f;

    /// <summary>The paint pots stand along the shelf, this far apart.</summary>
    private const float PotsY = -4.08f,
        PotSpacing = 1.6f,
        PotReach = 0.8f;

    /// <summary>
    /// The tools on the tool board under the window: two columns, and the rows of the waiting
    /// buttons, the arrows and the hint and menu, the lowest clear of the pots.
    /// </summary>
    private const float ToolsLeftX = 4.98f,
        ToolsRightX = 7.24f,
        WaitingY = 0.55f,
        ArrowsY = -0.95f,
        HintY = -2.45f,
        ToolScale = 0.85f;

    /// <summary>
    /// The wall of pictures: six frames a row, in two rows above the wainscot, each frame this
    /// size before the wall's scale, their thumbnails this many texels a pixel.
    /// </summary>
    private static readonly Vector2 MenuAt = new(0.5f, 1.1f),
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
        var left = Tool(Pictogram.Back, HouseColours.All[1], new(ToolsLeftX, ArrowsY));
        var right = Tool(Pictogram.Next, HouseColours.All[1], new(ToolsRightX, ArrowsY));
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
        var cloud = Ordered(Art.Node(Room + "cloud"), RoomOrder + 4);
        cloud.Add(new Bob { height = 0.06f, period = 5f });
        return new Node("backdrop")
        {
            Children =
            {
                StillLayers.Still(Room, RoomOrder, "wall", "floor", "sky"),
                cloud,
                StillLayers.Still(
                    Room,
                    RoomOrder + 5,
                    "window",
                    "sill",
                    "easel",
                    "toolboard",
                    "frames",
                    "shelf"
                ),
            },
        };
    }

    /// <summary>The pots in a row on the shelf.</summary>
    private static Node Pots(out Node tick)
    {
        int count = PixelPalette.Paints.Count;
        return PaintPots.Make(
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(i => new Vector2((i - (count - 1) / 2f) * PotSpacing, PotsY)),
            ],
            PotReach,
            PaintOrder,
            out tick
        );
    }

    /// <summary>The pots on the studio's shelf below the wall of pictures, a picture each, waiting for the board.</summary>
    private static Node ShelfPots()
    {
        var shelf = new Node("shelfPots");
        int count = PixelPalette.Paints.Count;
        for (int i = 0; i < count; i++)
        {
            var pot = PaintPots.Model(
                new((i - (count - 1) / 2f) * PotSpacing, PotsY),
                1f,
                MenuOrder + 1,
                PixelPalette.Colours[i]
            );
            shelf.Children.Add(pot);
        }
        return shelf;
    }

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

    /// <summary>Next and Replay under the window, hidden until a picture is done; Next first, as the pulse takes them.</summary>
    private static Node Waiting(out Node next, out Node replay)
    {
        next = RoundButton.Make(Pictogram.Next, HouseColours.All[3], sound: -1, sortingOrder: ToolOrder);
        next.LocalPosition = new(ToolsRightX, WaitingY, 0);
        replay = RoundButton.Make(Pictogram.Replay, HouseColours.All[0], sound: -1, sortingOrder: ToolOrder);
        replay.LocalPosition = new(ToolsLeftX, WaitingY, 0);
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
            Children =
            {
                StillLayers.Still(Room, MenuOrder, "wall", "floor", "shelf"),
                ShelfPots(),
                holder,
                entry,
                hand,
            },
        };
    }
}

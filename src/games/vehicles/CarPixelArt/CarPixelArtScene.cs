using Wobbletown.Kit.Cars;
using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Vehicles.CarPixelArt;

/// <summary>
/// "CarPixelArt": a town street under a wide sky; the van that brings the picture board on its
/// roof rack, waiting out of view on the left; Lumo with his feather duster, out of view too; the
/// paint stall below the view on the right, which rises with its pots and the hint sign; a cat
/// on the garage roof and a bird over the street; the end panel, the back button and the closing circle.
/// </summary>
public static class CarPixelArtScene
{
    private const string Folder = "CarPixelArt/art/",
        Street = Folder + "street.svg#",
        BoardArt = Folder + "board.svg#board",
        Dust = Folder + "dust.svg#",
        DusterArt = Folder + "duster.svg#duster",
        StallArt = Folder + "stall.svg#stall",
        SignFace = Folder + "sign.svg#beads",
        Neighbours = Folder + "neighbours.svg#",
        TileArt = Folder + "TILE.svg#tile";

    private const float HalfHeight = 5f;

    public static readonly CarPixelArtSpots Spots = new(
        BoardStart: new(-13f, 0f, 0f),
        BoardReturn: new(-30f, 0f, 0f),
        BoardStopX: -3f,
        BoardLeaveX: 30f,
        LumoFromX: -20f,
        LumoStopX: -5f,
        LumoLeaveX: 20f,
        PanelUpY: 0f,
        PanelDrop: 12f,
        FallToY: -8f
    );

    /// <summary>The van, its scale, and where its wheels meet the road from the car's own origin.</summary>
    private const int CarModelIndex = 8;
    private const float CarScale = 0.88f,
        RoadY = -4.55f;

    /// <summary>
    /// A tile of the board across, the tile that the board's picture is drawn for, and how far
    /// the board's middle stands above the roof rack at its drawn size (the feet of its posts).
    /// </summary>
    private const float Cell = 0.55f,
        DrawnCell = 0.56f,
        PostsBelowMiddle = 3.5f;

    private const float BoardScale = Cell / DrawnCell,
        BoardAboveRoof = PostsBelowMiddle * BoardScale;

    /// <summary>A hint bead fills this much of its tile, so that the paint shows round it.</summary>
    private const float BeadFill = 0.42f;

    /// <summary>
    /// How far the duster turns in Lumo's hand from upright: his dusting raises the arm up and out
    /// by 112 to 150 degrees, so held at this turn the feathers point up and towards the board
    /// while he dusts, and hang down by his side while he walks.
    /// </summary>
    private const float DusterInHand = -150f;

    /// <summary>
    /// Lumo's size and where he stands: on the pavement, behind the van in depth, so that he
    /// walks off behind it rather than across it.
    /// </summary>
    private const float LumoScale = 0.52f,
        LumoY = -2.55f;

    /// <summary>
    /// How far Lumo's figure stands left of the spot he walks to: the spot is under the board's
    /// left half, and he dusts it from the pavement just beside the van's nose.
    /// </summary>
    private const float LumoBesideVan = -1.75f;

    /// <summary>
    /// The cart's pots, five on each of its two shelves, each a finger's size and taking presses
    /// up to its neighbours; and the hint button, the face of the round sign at the cart's left
    /// end (the cart's drawing places both).
    /// </summary>
    private static readonly Vector2 HintAt = new(0.3f, -2.55f);

    private const float PotReach = 0.75f,
        PotSize = 1.1f,
        HintScale = 0.9f;

    private static readonly float[] PotColumns = [2f, 3.5f, 5f, 6.5f, 8f],
        PotRows = [-2.3f, -3.85f];

    /// <summary>Where the cat's tail meets its back, in the street's own places.</summary>
    private static readonly Vector2 TailRoot = new(1.99f, 1.62f);

    /// <summary>How far the cat's tail swishes, and the bird's flight across the sky.</summary>
    private const float TailSwish = 14f,
        BirdSpeed = 0.9f;

    /// <summary>The hint hand taps the middle of the board's right half, where the tiles went.</summary>
    private static readonly Vector2 HandFromBoard = new(Cell * CarSceneManagerPixelArt.Columns / 4, 0f);

    /// <summary>
    /// Drawing orders: the street, Lumo on the pavement (his duster over him), the car (from the
    /// kit's shadow on), the board and its tiles, the dust, the stall.
    /// </summary>
    private const int StreetOrder = -200,
        LumoOrder = StreetOrder + 20,
        DusterOrder = CarKit.ShadowOrder - 1,
        BoardOrder = 12000,
        CellOrder = BoardOrder + 10,
        BeadOrder = BoardOrder + 20,
        DustOrder = BoardOrder + 30,
        CartOrder = 14000,
        PaintOrder = CartOrder + 10,
        HintOrder = CartOrder + 40;

    /// <summary>The back button stands nearest, so that a press there never reaches the board.</summary>
    private const float BackNearer = -2f;

    public static GameEntry Entry => new(CarSceneManagerPixelArt.SceneName, Pickers.Cars, Build, Tile);

    /// <summary>The van on the street with a heart of toy tiles on its board.</summary>
    public static Node Tile()
    {
        var car = CarTiles.Car(CarCatalogue.Cars[CarModelIndex], new(0, -0.95f), 0.26f);
        var picture = new Node("picture")
        {
            LocalPosition = new(0, 0.35f, 0),
            Components =
            {
                new SpriteRenderer { sprite = CarPixelArtPictures.All[0].Thumbnail(16), sortingOrder = 200 },
            },
        };
        var board = Ordered(Art.Node(BoardArt), 199);
        board.LocalPosition = new(0, 0.35f, 0);
        board.LocalScale = new(0.27f, 0.27f, 1);
        return TilePictures.Tile(TileArt, car.Root, board, picture);
    }

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.CarEngine);
        var pictures = CarPixelArtPictures.All;

        var car = Car(out var carAnimator);
        var board = Board(out var boardAnimator, out var grid, out var hint, out var fallen, out var dusts);
        var holder = car.PropsHolder;
        board.LocalScale = new(1 / CarScale, 1 / CarScale, 1);
        board.LocalPosition = new(0, BoardAboveRoof / CarScale, 0);
        holder.Children.Add(board);
        var area = new Node("car_board_area") { LocalPosition = Spots.BoardStart, Children = { car.Root } };

        var lumo = Lumo(out var lumoAnimator);
        var cart = Cart(out var tick, out var hintButton);
        var hand = Hints.TapHand(
            "hand_tutorial",
            new(Spots.BoardStopX + BoardFromCar.X + HandFromBoard.X, BoardFromCar.Y + HandFromBoard.Y, 0)
        );
        // Over the board and the cart, whose drawing orders are above the car kit's.
        foreach (var sprite in hand.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.sortingLayerName = EndBoard.Layer;
        var endPanel = Hidden(EndGame.Panel(Pickers.Cars, HalfHeight));
        var mask = GameFrame.CircleMask();
        var controller = new CarSceneManagerPixelArt
        {
            spots = Spots,
            allLevelGamePlayImages = [.. pictures.Select(p => p.Sprite())],
            mainLayout = grid,
            hintLayout = hint,
            colorList = PixelPalette.Colours,
            colorButtonParent = cart.Find("colorButtonParent"),
            tick = tick,
            hintButtons = PixelTools.HintLooks,
            hintButtonImage = hintButton.Find("art/picture")!.Get<SpriteRenderer>(),
            hintButton = hintButton,
            circleMaskForGameEndTransition = mask,
            car_board_area = area,
            car_anim = carAnimator,
            pixel_board_anim = boardAnimator,
            selection_obj = cart,
            lumo_char = lumo,
            lumo_anim = lumoAnimator,
            dust1 = dusts[0],
            dust2 = dusts[1],
            intro_backup = fallen,
            hand_tutorial = hand,
            endGamePanel = endPanel,
            bgSound = SoundBank.Tune(Tunes.BouncyWorkshop),
            car_sound = SoundBank.SceneEffect(Sfx.CarEngine),
            move_sound = SoundBank.Effect(Sfx.SlideSwish),
            appear_sound = SoundBank.Effect(Sfx.Chime),
            fall_sound = SoundBank.Effect(Sfx.Rattle),
            lumo_apear = SoundBank.Effect(Sfx.Hi),
            lumo_duster = SoundBank.Effect(Sfx.Rubbing),
            lumo_exit = SoundBank.Effect(Sfx.UhUh),
            lumo_bye_Sound = SoundBank.Effect(Sfx.ByeBye),
        };
        hintButton.Get<Pressable>()!.onPress = controller.OnHintButtonTap;

        yield return GameFrame.Camera(HalfHeight, "#CFEBFB");
        yield return Backdrop();
        yield return area;
        yield return lumo;
        yield return cart;
        yield return hand;
        var back = GameFrame.BackButton(HalfHeight);
        back.LocalPosition = back.LocalPosition with { Z = BackNearer };
        yield return back;
        yield return endPanel;
        yield return mask;
        yield return new Node("SceneManager") { Components = { controller } };
    }

    /// <summary>
    /// The board's middle from the place where the car stops (x) and in the world (y), for the
    /// hand that points at it.
    /// </summary>
    private static Vector2 BoardFromCar =>
        new Vector2(0, RoadY)
        + (Art.Mark(CarCatalogue.Cars[CarModelIndex].Group("socket-roof")) ?? Vector2.Zero) * CarScale
        + new Vector2(0, BoardAboveRoof);

    private static Node Backdrop()
    {
        var cloud = Drifting(Street + "cloud", Art.Place(Street + "cloud"), 1f, 0.12f, StreetOrder + 2);
        var small = Drifting(
            Street + "cloud-small",
            Art.Place(Street + "cloud-small"),
            1f,
            0.2f,
            StreetOrder + 2
        );
        return new Node("backdrop")
        {
            Children =
            {
                StillLayers.Still(Street, StreetOrder, "sky", "sun"),
                cloud,
                small,
                StillLayers.Still(Street, StreetOrder + 4, "hills", "town", "pavement", "props", "road"),
                Cat(),
                Drifting(Neighbours + "bird", Art.Place(Neighbours + "bird"), 1f, BirdSpeed, StreetOrder + 3),
            },
        };
    }

    /// <summary>The cat on the garage roof, swishing its tail about the tail's root.</summary>
    private static Node Cat()
    {
        var tail = Neighbours + "cat-tail";
        var root = TailRoot;
        var tailArt = Ordered(Art.Node(tail), StreetOrder + 7);
        tailArt.LocalPosition = new(Art.Place(tail) - root, 0);
        var swish = new Node("tail") { LocalPosition = new(root, 0), Children = { tailArt } };
        swish.Add(new Sway { degrees = TailSwish, period = 2.2f });
        return new Node("cat")
        {
            Children = { swish, Ordered(Art.Node(Neighbours + "cat"), StreetOrder + 8) },
        };
    }

    /// <summary>The kit's van, clean, standing on the road, with the animator of its drive, its hello and its rest.</summary>
    private static CarBody Car(out Animator animator)
    {
        var car = CarKit.Build(CarCatalogue.Cars[CarModelIndex]);
        car.Dirt.Node.Hide();
        foreach (var mud in car.Muds)
            mud.Node.Hide();
        car.Root.LocalPosition = new(0, RoadY, 0);
        car.Root.LocalScale = new(CarScale, CarScale, 1);
        car.Exhaust.Children.Add(Hidden(ExhaustPuffs.Trail()));
        animator = new Animator { controller = CarStates() };
        car.Root.Components.Add(animator);
        return car;
    }

    /// <summary>
    /// The drive (body bouncing, wheels turning, puffs from the exhaust), the rest, and the hello:
    /// a hop on the spot. The board rides the body and never tilts, so that a still of the drive
    /// reads as a van on its way, not a board falling; the puffs stop when it stands.
    /// </summary>
    private static AnimatorController CarStates()
    {
        const float Turn = 0.8f;
        const string Puffs = "Body/Exhaust/" + ExhaustPuffs.Name;
        var drive = new Motion(CarSceneManagerPixelArt.CarDrive, Turn, loop: true)
        {
            Track.Position(
                "Body",
                (0, 0, 0),
                (Turn / 4, 0, 0.05f),
                (Turn / 2, 0, 0),
                (Turn * 3 / 4, 0, 0.04f),
                (Turn, 0, 0)
            ),
            Track.Active(Puffs, (0, true)),
            Track.Rotation("WheelBack", (0, 0), (Turn, -360)),
            Track.Rotation("WheelFront", (0, 0), (Turn, -360)),
        };
        var rest = new Motion(CarSceneManagerPixelArt.CarIdle, 1f, loop: true)
        {
            Track.Position("Body", (0, 0, 0), (1f, 0, 0)),
            Track.Active(Puffs, (0, false)),
        };
        var hello = new Motion(CarSceneManagerPixelArt.CarHi, 0.9f)
        {
            Track.Position(
                "Body",
                (0, 0, 0),
                (0.15f, 0, -0.08f),
                (0.4f, 0, 0.4f),
                (0.6f, 0, 0),
                (0.72f, 0, -0.05f),
                (0.9f, 0, 0)
            ),
        };
        return new AnimatorController
        {
            { CarSceneManagerPixelArt.CarDrive, drive },
            { CarSceneManagerPixelArt.CarIdle, rest },
            { CarSceneManagerPixelArt.CarHi, hello, CarSceneManagerPixelArt.CarIdle },
        };
    }

    /// <summary>
    /// The board: its frame, the tiles of the picture, the hint's beads over them, the parent of
    /// the falling tiles (the tiles' own rectangle) and the two clouds of road dust; its animator
    /// jiggles it while the car drives.
    /// </summary>
    private static Node Board(
        out Animator animator,
        out Node grid,
        out Node hint,
        out Node fallen,
        out SpriteRenderer[] dusts
    )
    {
        grid = PixelGrid.Make(
            "mainLayout",
            CarSceneManagerPixelArt.Columns,
            CarSceneManagerPixelArt.Columns,
            Cell,
            Art.Group(PixelGrid.Tile),
            CellOrder,
            1f,
            () => new CarPixelDrow()
        );
        hint = Hidden(
            PixelGrid.Make(
                "hintLayout",
                CarSceneManagerPixelArt.Columns,
                CarSceneManagerPixelArt.Columns,
                Cell,
                Art.Group(PixelGrid.Bead),
                BeadOrder,
                BeadFill
            )
        );
        fallen = new Node("intro_backup")
        {
            Components = { new RectTransform { sizeDelta = grid.Get<RectTransform>()!.sizeDelta } },
        };
        var first = Ordered(Dust + "dust1", DustOrder, out var dustOne);
        var second = Ordered(Dust + "dust2", DustOrder, out var dustTwo);
        dusts = [dustOne, dustTwo];
        foreach (var dust in dusts)
            dust.color = dust.color with { a = 0f };
        var panel = new Node("panel")
        {
            Children =
            {
                AtTileSize(Ordered(Art.Node(BoardArt), BoardOrder)),
                grid,
                hint,
                fallen,
                AtTileSize(first),
                AtTileSize(second),
            },
        };
        const float Jiggle = 0.8f;
        animator = new Animator
        {
            controller = new AnimatorController
            {
                {
                    "jiggle",
                    new Motion("jiggle", Jiggle, loop: true)
                    {
                        Track.Position("panel", (0, 0, 0), (Jiggle / 2, 0, 0.06f), (Jiggle, 0, 0)),
                    }
                },
            },
        };
        return new Node("board") { Children = { panel }, Components = { animator } };
    }

    /// <summary>A picture of the board (its frame, a cloud of dust), drawn for a tile of <see cref="DrawnCell"/>, at the tiles' size.</summary>
    private static Node AtTileSize(Node picture)
    {
        picture.LocalScale = new(BoardScale, BoardScale, 1);
        picture.LocalPosition *= BoardScale;
        return picture;
    }

    /// <summary>Lumo, out of view on the left, behind the car, his feather duster in his right hand.</summary>
    private static Node Lumo(out Animator animator)
    {
        var bear = Cast.Character("Lumo");
        bear.LocalPosition = new(LumoBesideVan, 0, 0);
        bear.LocalScale = new(LumoScale, LumoScale, 1);
        foreach (var sprite in bear.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.sortingOrder += LumoOrder;
        var hand = bear.Find("rig/hips/body/arm-right/hand-right")!;
        // Turned about the end of its handle, which the hand holds.
        var duster = new Node("duster")
        {
            LocalEulerAngles = new(0, 0, DusterInHand),
            Children = { Ordered(Art.Node(DusterArt), DusterOrder) },
        };
        hand.Children.Add(duster);
        animator = bear.Child(0).Get<Animator>()!;
        return new Node("lumo_char") { LocalPosition = new(Spots.LumoFromX, LumoY, 0), Children = { bear } };
    }

    /// <summary>The paint cart, waiting below the view: the cart, its pots on two shelves, and the hint button as its sign's face.</summary>
    private static Node Cart(out Node tick, out Node hintButton)
    {
        var places = PotRows.SelectMany(y => PotColumns.Select(x => new Vector2(x, y))).ToArray();
        var pots = PaintPots.Make(places, PotReach, PaintOrder, out tick, PotSize);
        hintButton = PixelTools.Button(SignFace, PixelTools.HintOff, HintOrder);
        hintButton.LocalPosition = new(HintAt, 0);
        hintButton.LocalScale = new(HintScale, HintScale, 1);
        return new Node("selection_obj")
        {
            LocalPosition = new(0, Spots.PanelUpY - Spots.PanelDrop, 0),
            Children = { Ordered(Art.Node(StallArt), CartOrder), pots, hintButton },
        };
    }
}

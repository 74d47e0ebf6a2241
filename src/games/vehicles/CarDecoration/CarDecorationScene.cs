/*
 * Builds the whole workshop in code and wires it together; the behaviours it creates do the work
 * once the scene runs. Build makes the scene manager and a Stations holder, then the wash, canvas,
 * garages, hall and crane, and yields the root nodes. The holder carries controllers, backdrop
 * lists, sticker pages and hints from one builder to the next, which makes the order of those
 * calls matter. Garages are indexed 0 to 2 and stations 0 to 4 throughout, and the tint, emblem
 * and prop tables, the backdrop lists and the bars all rely on those indexes agreeing.
 */
using Wobbletown.Games.Vehicles.CarDecoration.Wash;
using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Kit.Cars;
using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>
/// The car workshop of "CarDecoration": three garages swinging about one pivot, the crane on
/// the hall's ceiling rail, five stations along the hall (20 units apart) with a backdrop of
/// each garage's colours at each, and the bars, side buttons and hints on the canvas.
/// </summary>
public static class CarDecorationScene
{
    /// <summary>
    /// Each prefix ends in its "#", and a group's name is appended to it, as in StationArt +
    /// "wall". TileArt already names its group and is used whole.
    /// </summary>
    private const string Folder = "CarDecoration/art/",
        StationArt = Folder + "station.svg#",
        GarageArt = Folder + "garage.svg#",
        CraneArt = Folder + "crane.svg#",
        Bars = Folder + "bars.svg#",
        TileArt = Folder + "tile.svg#tile";

    /// <summary>
    /// In world units, so the view is 10 high. The canvas scale and the shift in Centred are both
    /// derived from it.
    /// </summary>
    public const float HalfHeight = 5f;
    private static readonly float HalfWidth = GameFrame.HalfWidth(HalfHeight);

    /// <summary>The stations' middles along the hall, 0 the wash to 4 the roof props, and the floor the car stands on there.</summary>
    public static readonly float[] StationX = [24f, 44f, 64f, 84f, 104f];
    /// <summary>
    /// Shared by the crane's meeting point and every stop, so going from one to another changes X
    /// alone.
    /// </summary>
    public const float StationGround = -3f;
    /// <summary>
    /// Equal to the step between neighbouring StationX entries, so backdrops meet edge to edge: the
    /// wash at 24 covers 14 to 34 and the next station covers 34 to 54. Changing one without the
    /// other opens gaps or overlaps.
    /// </summary>
    private const float StationWidth = 20f;

    /// <summary>Where the picked car drives to meet the crane, between the garage and the wash.</summary>
    public static readonly Vector2 CraneMeeting = new(17f, StationGround);

    /// <summary>The garages turn about a pivot this far below the view's middle.</summary>
    public const float PivotDepth = 20f;

    /// <summary>The garage's cars stand on its stage, 5.5 apart at three quarters of their size; the first two places left of the middle.</summary>
    public const float CarSpacing = 5.5f,
        GarageCarScale = 0.75f,
        StageTop = -1.5f;

    /// <summary>
    /// Measured from the middle of a garage's scenery, which is the view's middle while the garage
    /// stands upright.
    /// </summary>
    private static readonly Vector2 PickAt = new(0f, -3.75f),
        NextCarAt = new(6.3f, -3.75f),
        CarBeforeAt = new(-6.3f, -3.75f);
    /// <summary>
    /// One slot for each garage other than the one shown. A fourth garage would need a third slot,
    /// or the index in Garage runs past the end.
    /// </summary>
    private static readonly Vector2[] OtherGarageAt = [new(5.7f, 3.85f), new(7.6f, 3.85f)];

    // Drawing orders on the layer "Default" (the cars of the garages, the hall) and on "UI".
    private const int BackdropOrder = -200,
        PropOrder = -150,
        CraneOrder = -120,
        GarageButtonOrder = 12500,
        UiOrder = 700;

    /// <summary>Each garage's tints: its wall, its floor, the stage's face; and whether its hall's window shows the night.</summary>
    private static readonly (Color Wall, Color Floor, Color Stage, bool Night)[] GarageTints =
    [
        (Color.Hex("#E4DAF6"), Color.Hex("#C9BCE4"), Color.Hex("#8D5BD6"), true),
        (Color.Hex("#FFE2C4"), Color.Hex("#E8C49C"), Color.Hex("#FF8A3D"), false),
        (Color.Hex("#DAF0FF"), Color.Hex("#F5E6CC"), Color.Hex("#2FB4FF"), false),
    ];

    /// <summary>Each garage's emblem, on its banner and on the buttons that bring it in.</summary>
    private static readonly string[] Emblems = ["ghost", "alien-monster", "sun-with-face"];

    /// <summary>What stands in each station, by garage: illustrations on the shelves and the floor.</summary>
    private static readonly string[] StationProps =
    [
        "bucket|sponge|soap|bubbles",
        "artist-palette|paintbrush|crayon|framed-picture",
        "wrench|nut-and-bolt|toolbox|gear",
        "star|sparkles|rainbow|party-popper",
        "crown|balloon|triangular-flag|wrapped-gift",
    ];
    /// <summary>
    /// By garage. The first name stands in the garage itself and on each station's right shelf; the
    /// second appears on the stations' left shelf only.
    /// </summary>
    private static readonly string[] GarageExtras =
    [
        "jack-o-lantern|bat",
        "fire|collision",
        "potted-plant|sunflower",
    ];

    // The canvas, 1080 of its units high: bars and buttons by their middles.
    private const float CanvasHeight = 1080f,
        CanvasUnitsAWorldUnit = CanvasHeight / (2 * HalfHeight);
    /// <summary>
    /// Measured from the canvas's middle with Y upwards. The bottom bar, 180 high around -450,
    /// spans -540 to -360, so its lower edge lies on the foot of the 1080 high canvas.
    /// </summary>
    private static readonly Vector2 BottomBarAt = new(0, -450),
        BottomBarSize = new(1880, 180),
        SideBarAt = new(-860, 20),
        SideBarSize = new(180, 560);
    /// <summary>
    /// In canvas units; 108 of them make a world unit, so a side button is about 1.67 world units
    /// across.
    /// </summary>
    private const float SideButtonSize = 180f,
        ItemSize = 160f;
    /// <summary>
    /// The next and car wash buttons have the same place, so showing both at once would stack them.
    /// </summary>
    private static readonly Vector2 NextAt = new(830, 110),
        PreviousAt = new(-830, 110),
        ResetAt = new(830, -165),
        CarWashAt = new(830, 110),
        CarDashAt = new(120, 410);

    /// <summary>
    /// Build and Tile are handed over as methods, so reading the entry builds nothing by itself.
    /// </summary>
    public static GameEntry Entry => new(SceneManagerCarDecoration.SceneName, Pickers.Cars, Build, Tile);

    /// <summary>The hall with a car of the town garage under the crane.</summary>
    public static Node Tile()
    {
        // Takes the catalogue's seventh car by position, so reordering or shortening the catalogue
        // changes this picture or breaks it.
        var car = CarTiles.Car(CarCatalogue.Cars[6], new(-0.2f, -0.75f), 0.42f, wheelId: 1, order: 1);
        return TilePictures.Tile(TileArt, car.Root);
    }

    /// <summary>
    /// An iterator: nothing below runs until the result is enumerated, and enumerating it a second
    /// time would build a second, separate scene.
    /// </summary>
    public static IEnumerable<Node> Build()
    {
        // Names the same two sounds that are fetched through SceneEffect below; keep the two
        // places in step when a scene sound is added.
        SoundBank.ForScene(Sfx.TruckEngine, Sfx.ConveyorBelt);
        var camera = GameFrame.Camera(HalfHeight, "#F3E9FF");
        // Made first because the canvas binds the side buttons to its click methods and adds the
        // bars' images to its lists.
        var manager = new SceneManagerCarDecoration
        {
            carStartSounds = [SoundBank.Effect(Sfx.EngineRev)],
            carSounds = [SoundBank.SceneEffect(Sfx.TruckEngine)],
            carHornSounds = [SoundBank.Effect(Sfx.Toot)],
            carLiftSounds = SoundBank.SceneEffect(Sfx.ConveyorBelt),
            bgSound = SoundBank.Tune(4),
        };
        var stations = new Stations();
        // Built ahead of the canvas, which puts the wash's tool buttons into the first bottom bar.
        var wash = WashStation.Build(new Vector2(StationX[SceneManagerCarDecoration.Wash], 0));
        // Has to run before Garages: it fills StickerPages, and each garage takes its page from
        // there when it is made. The other way round the garages would be given null pages.
        var ui = Canvas(manager, stations, wash.ToolButtons);
        var garages = Garages(manager, stations, out var pivot);
        var levelGarage = new Node("levelGarage") { Children = { BehindGarages(), pivot } };
        // May follow Garages, although it fills the backdrops, because each garage was handed the
        // list itself and not its contents at that moment.
        var hall = Hall(stations);
        var crane = Crane();
        manager.allGarages = garages;
        manager.garageCenter = pivot;
        manager.levelGarage = levelGarage;
        manager.crain = crane;
        manager.carMovePosToCrain = new Node("carMovePosToCrain") { LocalPosition = new(CraneMeeting, 0) };
        // One marker for each station in StationX order, so a station's index finds its stop:
        // index 1 stands at (44, -3).
        manager.allCrainStayPoses =
        [
            .. StationX.Select((x, i) => new Node($"stop{i}") { LocalPosition = new(x, StationGround, 0) }),
        ];
        var back = GameFrame.BackButton(HalfHeight);
        // The back button rides with the camera, which follows the car down the hall.
        back.LocalPosition += new Vector3(0, 0, 10);
        camera.Children.Add(back);

        yield return camera;
        yield return levelGarage;
        yield return hall;
        yield return crane;
        yield return manager.carMovePosToCrain;
        yield return new Node("crainStops") { Children = { manager.allCrainStayPoses } };
        foreach (var node in wash.World)
            yield return node;
        yield return ui;
        // Called after Canvas because the hints node takes what the Hints list holds at this
        // point; a hint added later would have no parent here.
        yield return stations.Controllers();
        // The manager joins a node only now, when the garages, crane, stops, bars and buttons it
        // refers to have all been assigned.
        yield return new Node("SceneManager") { Components = { manager } };
    }

    /// <summary>What the build hands from the stations' bars to their controllers and the garages.</summary>
    private sealed class Stations
    {
        /// <summary>
        /// The controllers exist from the moment the holder does, so the bars' click handlers can
        /// capture them long before Controllers puts them on nodes.
        /// </summary>
        public readonly ColoringActivityControllerCarDecoration Colour = new();
        public readonly StickerActivityControllerCarDecoration Stickers = new();
        public readonly WheelActivityControllerCarDecoration Wheels = new();
        public readonly PropsActivityControllerCarDecoration Props = new();

        /// <summary>Each garage's backdrops, station by station, and its sticker page.</summary>
        public readonly List<Node>[] Backdrops =
        [
            [],
            [],
            [],
        ];
        /// <summary>
        /// Entries are null until StickerBar has run.
        /// </summary>
        public readonly Node[] StickerPages = new Node[3];
        /// <summary>
        /// Collects what the bars make for the world and not for the canvas: the hint hands and
        /// also the colour spray.
        /// </summary>
        public readonly List<Node> Hints = [];

        /// <summary>
        /// Meant for a single call, since each call makes new nodes and adds these same controller
        /// instances to them.
        /// </summary>
        public Node Controllers() =>
            new("stationControllers")
            {
                Children =
                {
                    new Node("ColoringActivityController") { Components = { Colour } },
                    new Node("StickerActivityController") { Components = { Stickers } },
                    new Node("WheelActivityController") { Components = { Wheels } },
                    new Node("PropsActivityController") { Components = { Props } },
                    new Node("hints") { Children = { Hints } },
                },
            };
    }

    // --- The garages ------------------------------------------------------------------------

    private static List<GarageManager> Garages(
        SceneManagerCarDecoration manager,
        Stations stations,
        out Node pivot
    )
    {
        // The garages hang from this node, so turning it swings them all together about a point 20
        // below the view's middle.
        pivot = new Node("garageCenter") { LocalPosition = new(0, -PivotDepth, 0) };
        var list = new List<GarageManager>();
        // The count matches the length of GarageTints, Emblems, GarageExtras, SillThings and the
        // arrays in Stations; a new garage needs an entry in each.
        for (int g = 0; g < 3; g++)
        {
            var garage = Garage(g, stations);
            // The first garage alone is visible at the start, matching StickerBar, which leaves
            // only page 0 shown.
            if (g != 0)
                garage.Node.Hide();
            pivot.Children.Add(garage.Node);
            list.Add(garage);
        }
        return list;
    }

    /// <summary>
    /// Builds one garage with its cars, arrows, pick button and the buttons to the other two, and
    /// gives its manager the pieces it works with. Expects the sticker pages to exist already.
    /// </summary>
    private static GarageManager Garage(int g, Stations stations)
    {
        // Starts at -2 x 5.5 = -11, so the cars land at -11, -5.5, 0, 5.5 and so on, and the third
        // car begins in the middle of the view.
        var row = new Node("carListParent") { LocalPosition = new(-2 * CarSpacing, StageTop, 0) };
        int place = 0;
        // The cast relies on CarGarage's values running in the same order as the tables here.
        foreach (var model in CarCatalogue.InGarage((CarGarage)g))
        {
            var car = WorkshopCar(model);
            // The place is counted in the row's own units, which are unscaled; only the car
            // shrinks, so the 5.5 spacing holds in the world.
            car.Node.LocalPosition = new(place++ * CarSpacing, 0, 0);
            car.Node.LocalScale = new(GarageCarScale, GarageCarScale, 1);
            row.Children.Add(car.Node);
        }
        // The type is the opposite of the button's side: LEFT goes with the arrow at x = 6.3 that
        // brings the next car, RIGHT with the one at -6.3.
        var nextCar = GarageArrow(SlideButtonType.LEFT, NextCarAt);
        var carBefore = GarageArrow(SlideButtonType.RIGHT, CarBeforeAt);
        // Raised by as much as the pivot is lowered, -20 + 20 = 0, so the contents are laid out
        // around the view's middle yet still turn about the distant pivot.
        var scenery = new Node("scenery")
        {
            LocalPosition = new(0, PivotDepth, 0),
            Children = { GarageBackdrop(g), OpeningMask(), row, nextCar, carBefore, PickButton() },
        };
        // Counts only the garages that get a button. In garage 1, garage 0 takes slot 0 at x = 5.7
        // and garage 2 takes slot 1 at 7.6; using the garage's own index would overrun the array.
        int slot = 0;
        for (int other = 0; other < 3; other++)
            if (other != g)
                scenery.Children.Add(OtherGarageButton(other, OtherGarageAt[slot++]));
        // The backdrop list is still empty here and is filled by Hall. The bar skins are this
        // garage's own, while Canvas starts the bars with the skins of garage 2.
        var manager = new GarageManager
        {
            carListParent = row,
            leftSlideButton = nextCar,
            rightSlideButton = carBefore,
            AllLevelsBgTheme = stations.Backdrops[g],
            respectiveStickerContent = stations.StickerPages[g],
            leftBarUI_Sprite = Art.Group(Bars + $"side-{g}"),
            bottomBarUI_Sprite = Art.Group(Bars + $"bottom-{g}"),
        };
        // The manager is read back from the node it was just added to, and Garages then reaches
        // that node through the manager's Node.
        return new Node($"garage{g}")
        {
            Children = { scenery },
            Components = { manager },
        }.Get<GarageManager>()!;
    }

    /// <summary>The hall that stands behind the garages, seen past them while one swings in.</summary>
    private static Node BehindGarages()
    {
        var walls = Art.Layers(
            (StationArt + "wall", Color.Hex("#EFE7FA")),
            (StationArt + "floor", Color.Hex("#F2E4CE")),
            (StationArt + "rail", Color.white)
        );
        // Ten below the garage backdrops' order, which puts this hall behind a garage that swings
        // across it.
        Ordered(walls, BackdropOrder - 10);
        return new Node("behindGarages") { Children = { Centred(walls) } };
    }

    private static Node GarageBackdrop(int g)
    {
        var tint = GarageTints[g];
        // The wall, floor, banner and stage take the garage's tints; white is given to groups that
        // look the same in each garage. Unlike the station layers, these are not passed through
        // Centred, so the drawing's own placing is used as it is.
        var layers = Art.Layers(
            (GarageArt + "wall", tint.Wall),
            (GarageArt + "floor", tint.Floor),
            (GarageArt + (tint.Night ? "window-night" : "window-day"), Color.white),
            (GarageArt + "pegboard", Color.white),
            (GarageArt + "beam", Color.white),
            (GarageArt + "lamps", Color.white),
            (GarageArt + "banner", tint.Stage),
            (GarageArt + "tyres", Color.white),
            (GarageArt + "stage", tint.Stage),
            (GarageArt + "stage-lights", Color.white)
        );
        Ordered(layers, BackdropOrder);
        // The emblem is drawn at PropOrder, -150, in front of the banner, whose layers start from
        // -200. The same name also marks the buttons that lead to this garage.
        var emblem = Standing(Emblems[g], 1.3f, new(0, 3.35f), PropOrder);
        emblem.Add(new Sway { degrees = 4f, period = 3f });
        // Only the first name is used here; StationBackdrop uses both.
        var extras = GarageExtras[g].Split('|');
        return new Node("backdrop")
        {
            Children =
            {
                layers,
                emblem,
                Standing(extras[0], 1.0f, new(-7.95f, -0.1f), PropOrder),
                Standing(SillThings[g], 0.8f, SillAt, PropOrder),
                GarageTools(),
            },
        };
    }

    /// <summary>A thing of each garage's kind on its window's sill.</summary>
    private static readonly string[] SillThings = ["candle", "t-rex", "teddy-bear"];
    private static readonly Vector2 SillAt = new(-4.2f, 0.14f);

    /// <summary>The tools that hang on the garage's pegboard, right of the banner.</summary>
    private static readonly (string Name, Vector2 At)[] PegboardTools =
    [
        ("wrench", new(4.0f, 1.95f)),
        ("hammer", new(5.1f, 2.0f)),
        ("screwdriver", new(6.2f, 1.95f)),
    ];

    /// <summary>
    /// The tools are placed in the same units as the pegboard's drawing and share PropOrder, so
    /// they must not overlap if their order is to stay clear.
    /// </summary>
    private static Node GarageTools()
    {
        var tools = new Node("tools");
        foreach (var (name, at) in PegboardTools)
            tools.Children.Add(ScenePictures.Illustration(name, 1.0f, at, PropOrder));
        return tools;
    }

    /// <summary>The mask over the garage's opening that shows a lifted roof prop whole there.</summary>
    private static Node OpeningMask() =>
        new("openingMask")
        {
            LocalPosition = new(Art.Place(GarageArt + "opening"), 0),
            Components =
            {
                new SpriteMask
                {
                    // The same drawing group gives both the mask's shape and, through Art.Place,
                    // its position, so moving the opening in the artwork moves the mask too. The
                    // custom range limits the mask to sorting orders from CarKit.MaskTop upwards
                    // and leaves the scenery alone.
                    sprite = Art.Group(GarageArt + "opening"),
                    isCustomRangeActive = true,
                    backSortingOrder = CarKit.MaskTop,
                    frontSortingOrder = short.MaxValue,
                },
            },
        };

    /// <summary>
    /// Makes both arrows from one right-pointing picture; the type decides the name, the mirroring
    /// and what the slide button reports.
    /// </summary>
    private static Node GarageArrow(SlideButtonType type, Vector2 at)
    {
        var arrow = RoundButton.Make(Pictogram.Next, Color.Hex("#FF8A3D"), sortingOrder: GarageButtonOrder);
        arrow.Name = type == SlideButtonType.LEFT ? "nextCar" : "carBefore";
        arrow.LocalPosition = new(at, 0);
        // A negative X scale mirrors the picture. Code that later sets this arrow's scale has to
        // keep the sign, or the arrow turns round.
        if (type == SlideButtonType.RIGHT)
            arrow.LocalScale = new(-1, 1, 1);
        arrow.Add(new CarSlideButton { slideButtonType = type });
        arrow.Add(new ButtonClickAnimation());
        return arrow;
    }

    private static Node PickButton()
    {
        var pick = RoundButton.Make(Pictogram.Check, Color.Hex("#2FBF62"), sortingOrder: GarageButtonOrder);
        pick.Name = "pick";
        pick.LocalPosition = new(PickAt, 0);
        pick.LocalScale = new(1.15f, 1.15f, 1);
        // The pulse's lower end equals the scale set above, so it begins without a jump.
        // ButtonClickAnimation is left off this button, as it would shake the same scale that the
        // pulse drives.
        pick.Add(SpriteAnimation.Pulse(1.15f, 1.28f, 0.5f));
        pick.Add(new CarSelectButton());
        // A child of the button, so its position is in the button's scaled units and it pulses
        // along: 0.3 up becomes about 0.35 world units at scale 1.15.
        var hand = Hints.TapHand("pickHand", PickHintAt, hidden: false);
        OnLayer(hand, "UI");
        pick.Children.Add(hand);
        return pick;
    }

    /// <summary>
    /// The disc has the target garage's stage colour and the emblem is its sign, so the button
    /// matches the garage it brings in.
    /// </summary>
    private static Node OtherGarageButton(int garage, Vector2 at)
    {
        var disc = new Node("disc")
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = RoundButton.Disc(GarageTints[garage].Stage),
                    sortingOrder = GarageButtonOrder,
                },
            },
        };
        var emblem = new Node("emblem")
        {
            Components =
            {
                new SpriteRenderer
                {
                    // One above the disc, which would otherwise compete with the emblem at an
                    // equal order.
                    sprite = Art.Illustration(Emblems[garage], 1f),
                    sortingOrder = GarageButtonOrder + 1,
                },
            },
        };
        // The collider's radius is the disc's radius plus RoundButton.Reach, so a press just
        // outside the drawn edge still counts.
        return new Node($"garageButton{garage}")
        {
            LocalPosition = new(at, 0),
            Children = { disc, emblem },
            Components =
            {
                new CircleCollider(RoundButton.Diameter / 2 + RoundButton.Reach),
                new OnGarageSelectButtonClick { garageId = garage },
                new ButtonClickAnimation(),
            },
        };
    }

    /// <summary>A car of the kit that wears its saved look, with the painters and colliders the stations switch.</summary>
    private static CarBodyManager WorkshopCar(CarModel model)
    {
        // The kit supplies the drawn parts; the rest of this method adds what the workshop needs
        // and hands the references to CarBodyManager.
        var parts = CarKit.Build(model);
        // The painter, the paint box and the outline collider all start switched off, so a car
        // standing in the garage takes no paint. Code that runs a station has to enable what it
        // uses.
        var colour = new PaintManagerCarDecoration { Enabled = false, erSize = ColourBrush };
        // Sized to the paint layer's sprite, which must already be set on the part; a missing
        // sprite would throw here.
        var paintBox = new BoxCollider(parts.Paint.sprite!.Size) { enabled = false };
        parts.Paint.Node.Components.Add(paintBox);
        parts.Paint.Node.Components.Add(colour);
        // The outline is shaped from its sprite before it is switched off, so enabling it later is
        // enough.
        parts.Outline.FitToSprite();
        parts.Outline.enabled = false;
        var smoke = Smoke();
        parts.Exhaust.Children.Add(smoke.Node);
        // The arrays are copies of the kit's lists, so later changes to those lists would not
        // reach the car.
        var car = new CarBodyManager
        {
            carId = model.carId,
            coloringArea = colour,
            carWheels = [.. parts.WheelFaces],
            wheelHubs = [.. parts.Hubs],
            carPropsHolder = parts.PropsHolder,
            StickerParent = parts.StickerParent,
            StickerParentCollider = parts.Outline,
            CarBodyBoxCol = paintBox,
            smokeParticle = smoke,
        };
        // Added only once its fields are filled, so they are in place whenever OnCreate and
        // OnStart run; OnStart loads the car's saved look.
        parts.Root.Components.Add(car);
        // Comes last and receives both the parts and the finished car. The dirt, mud, water drop
        // and wheel collider fields of CarBodyManager have not been set at this point.
        WashStation.FitCar(parts, car);
        return car;
    }

    /// <summary>The colour brush's radius in texels of the 500 x 300 colour layer.</summary>
    private const int ColourBrush = 24;

    private static Particles Smoke()
    {
        // A single puff: a burst of 8 with no steady rate and no loop. It doesn't play on awake,
        // so it shows nothing until something plays it. The particles grow from 0.45 to 1.1 while
        // their end colour's zero alpha fades them out.
        var smoke = new Particles
        {
            sprite = Art.Illustration("cloud", 0.5f),
            loop = false,
            playOnAwake = false,
            burstCount = 8,
            rateOverTime = 0f,
            duration = 0.6f,
            lifetime = 0.9f,
            minSpeed = 0.8f,
            maxSpeed = 1.8f,
            angle = 160f,
            spread = 40f,
            startSize = 0.45f,
            endSize = 1.1f,
            endColor = Color.white with { a = 0f },
            sortingOrder = CarKit.ShadowOrder + 1,
        };
        // The new node isn't kept in a variable because the particles reach it through smoke.Node,
        // which WorkshopCar then hangs on the exhaust.
        new Node("smoke") { Components = { smoke } };
        return smoke;
    }

    // --- The hall and its stations -------------------------------------------------------------

    private static Node Hall(Stations stations)
    {
        // Builds the backdrops of all garages at each station and lists them by garage, so that
        // one garage's set can be shown while the others stay hidden.
        var hall = new Node("hall");
        for (int k = 0; k < StationX.Length; k++)
        {
            var station = new Node($"station{k}") { LocalPosition = new(StationX[k], 0, 0) };
            for (int g = 0; g < 3; g++)
            {
                var backdrop = StationBackdrop(k, g);
                // Every backdrop starts hidden, and nothing in this class shows one.
                backdrop.Hide();
                station.Children.Add(backdrop);
                // Stations are added in order, so in each garage's list the index is the station's
                // number, 0 to 4.
                stations.Backdrops[g].Add(backdrop);
            }
            hall.Children.Add(station);
        }
        // The stretch between the garage and the wash, which the car crosses on its way to the crane.
        var entry = new Node("entry")
        {
            LocalPosition = new(StationX[0] - StationWidth / 2 - EntryWidth / 2, 0, 0),
        };
        // The entry stretch is also made once for each garage. Its middle lies at 24 - 10 - 3.1 =
        // 10.9, so it covers 7.8 to 14 and ends where the wash's backdrop begins.
        for (int g = 0; g < 3; g++)
        {
            var tint = GarageTints[g];
            var walls = Art.Layers(
                (StationArt + "wall", tint.Wall),
                (StationArt + "floor", tint.Floor),
                (StationArt + "rail", Color.white)
            );
            Ordered(walls, BackdropOrder);
            // The full 20 wide drawing is squeezed to 6.2 / 20 = 0.31 of its width. Only plain
            // wall, floor and rail are used, without windows or signs that would look narrow.
            var piece = new Node($"entry{g}")
            {
                LocalScale = new(EntryWidth / StationWidth, 1, 1),
                Children = { Centred(walls) },
            };
            piece.Hide();
            entry.Children.Add(piece);
            // Lands at index 5 of the garage's list, after the five stations; code that goes
            // through the list by station number must allow for this extra entry.
            stations.Backdrops[g].Add(piece);
        }
        hall.Children.Add(entry);
        return hall;
    }

    /// <summary>
    /// Used for both the entry's middle and its scale, so a change here keeps its right edge on the
    /// wash's left edge.
    /// </summary>
    private const float EntryWidth = 6.2f;

    /// <summary>Where the station's lamp hangs from the rail, in its drawing's units from the top-left corner.</summary>
    private static readonly Vector2 LampTop = new(7.6f, -0.82f);

    /// <summary>Station <paramref name="k"/> in garage <paramref name="g"/>'s colours: the wall, the floor, the window, the station's sign, its shelves and things.</summary>
    private static Node StationBackdrop(int k, int g)
    {
        var tint = GarageTints[g];
        // The groups are gathered from the wall forwards, so the place where a group is added
        // matters: the wash's tiles come after the wall and before the floor.
        var groups = new List<(string, Color)> { (StationArt + "wall", tint.Wall) };
        if (k == 0)
            groups.Add((StationArt + "tiles", Color.white));
        groups.Add((StationArt + "floor", tint.Floor));
        groups.Add((StationArt + "stripes", Color.white));
        groups.Add((StationArt + "rail", Color.white));
        groups.Add((StationArt + (tint.Night ? "window-night" : "window-day"), Color.white));
        groups.Add((StationArt + $"sign-{k}", Color.white));
        groups.Add((StationArt + "shelf-left", Color.white));
        groups.Add((StationArt + "shelf-right", Color.white));
        if (k == 0)
            groups.Add((StationArt + "drain", Color.white));
        // The list is spread into an array because its length differs: the wash has two groups
        // more than the other stations.
        var layers = Art.Layers([.. groups]);
        Ordered(layers, BackdropOrder);
        // Kept out of the layers above because it moves on its own; its order is one above the
        // backdrop's base and still behind the props at -150.
        var lamp = Art.Node(StationArt + "lamp", out var lampPicture);
        lampPicture.sortingOrder = BackdropOrder + 1;
        // This node is the point the lamp turns about, so it stands where the lamp hangs. Centred
        // later moves it to (7.6 - 10, -0.82 + 5) = (-2.4, 4.18) from the station's middle.
        var swing = new Node("lampSwing")
        {
            LocalPosition = new(LampTop.X, LampTop.Y, 0),
            Children = { lamp },
            Components =
            {
                new Sway { degrees = 3f, period = 4.5f },
            },
        };
        // Takes the pivot's offset back off the lamp, so the picture stays where it was drawn.
        // Without this it would be shifted by LampTop and would swing out of place.
        lamp.LocalPosition -= swing.LocalPosition;
        // Four names are expected for each station and two for each garage; a shorter entry would
        // fail when its missing name is read below.
        var props = StationProps[k].Split('|');
        var extras = GarageExtras[g].Split('|');
        return new Node($"theme{g}")
        {
            Children =
            {
                Centred(layers),
                Centred(swing),
                // The shelves: the left one under the station's sign, the right one under the window.
                Standing(props[0], 0.9f, new(-6.1f, 0.31f), PropOrder),
                Standing(props[1], 0.8f, new(-5.2f, 0.31f), PropOrder),
                Standing(extras[1], 0.75f, new(-4.35f, 0.31f), PropOrder),
                Standing(props[2], 0.8f, new(4.45f, -0.86f), PropOrder),
                Standing(props[3], 0.8f, new(5.3f, -0.86f), PropOrder),
                Standing(extras[0], 0.75f, new(6.1f, -0.86f), PropOrder),
            },
        };
    }

    /// <summary>A layer of a 20 x 10 drawing whose origin is its top-left corner, moved so its middle is the node's.</summary>
    private static Node Centred(Node node)
    {
        // Shifts by (-10, 5) relative to where the node already is and returns the same node, so a
        // second call on one node would move it twice.
        node.LocalPosition += new Vector3(-StationWidth / 2, HalfHeight, 0);
        return node;
    }

    /// <summary>The crane at its meeting point: its trolleys and their cables either side of the car, behind it, the tray under it.</summary>
    private static Node Crane()
    {
        // The parts are children of one node placed at (17, -3), so moving that node carries the
        // whole crane.
        var crane = new Node("crain") { LocalPosition = new(CraneMeeting, 0) };
        foreach (
            var (part, order) in new[]
            {
                ("cables", CraneOrder),
                ("trolley", CraneOrder + 1),
                ("tray", CraneOrder + 2),
            }
        )
        {
            // Orders run -120, -119, -118, so the tray is drawn over the trolley and the trolley
            // over the cables, all in front of the station props at -150.
            var node = Art.Node(CraneArt + part, out var renderer);
            renderer.sortingOrder = order;
            crane.Children.Add(node);
        }
        return crane;
    }

    // --- The canvas: bars, side buttons and hints ------------------------------------------------

    private static Node Canvas(SceneManagerCarDecoration manager, Stations stations, Node washTools)
    {
        // Makes one bar group for each station and the five side buttons they share, fills the
        // station controllers through the bar builders, and leaves the references on the manager.
        var transitions = new List<UI_Transitions?>();
        var bars = new List<Node>();
        for (int k = 0; k < StationX.Length; k++)
        {
            // Bar also adds the image to allUI_ButtomBar, giving that list one entry for each
            // station in order. The skin named here is the starting one; each garage holds its
            // own.
            var bottom = Bar(
                $"bottomBar{k}",
                BottomBarAt,
                BottomBarSize,
                Bars + "bottom-2",
                manager.allUI_ButtomBar
            );
            // Only the colour station has a left bar. Elsewhere this stays null and is passed on
            // as a null leftBar, which UI_Transitions has to accept.
            Node? side = null;
            switch (k)
            {
                case SceneManagerCarDecoration.Wash:
                    // The tool buttons were built with the wash and are only given their parent
                    // here.
                    bottom.Children.Add(washTools);
                    break;
                case SceneManagerCarDecoration.Colour:
                    side = Bar("sideBar1", SideBarAt, SideBarSize, Bars + "side-2", manager.allUI_LeftBar);
                    ColourBars(stations, side, bottom);
                    break;
                case SceneManagerCarDecoration.Wheels:
                    WheelBar(stations, bottom);
                    break;
                case SceneManagerCarDecoration.Stickers:
                    StickerBar(stations, bottom);
                    break;
                case SceneManagerCarDecoration.Props:
                    PropBar(stations, bottom);
                    break;
            }
            var transition = new UI_Transitions
            {
                bottomBar = bottom.Get<RectTransform>(),
                leftBar = side?.Get<RectTransform>(),
            };
            bars.Add(new Node($"levelUI{k}") { Children = { bottom }, Components = { transition } });
            // The last entry of bars is the group added just above, so the side bar joins its own
            // station's group.
            if (side is not null)
                bars[^1].Children.Add(side);
            transitions.Add(transition);
        }
        // Entry k belongs to station k, the same numbering as the stops and the backdrops.
        manager.allLevelUI = transitions;
        var next = SideButton(
            "nextButton",
            RoundButton.Picture(Pictogram.Next, Color.Hex("#2FBF62")),
            NextAt,
            manager.OnNextSideButtonClick
        );
        var previous = SideButton(
            "previousButton",
            RoundButton.Picture(Pictogram.Next, Color.Hex("#FF8A3D")),
            PreviousAt,
            manager.OnPreviousSideButtonClick
        );
        // The previous button reuses the next arrow, mirrored, so its X scale has to stay
        // negative.
        previous.LocalScale = new(-1, 1, 1);
        var reset = SideButton(
            "resetButton",
            RoundButton.Picture(Pictogram.Replay, Color.Hex("#8D5BD6")),
            ResetAt,
            manager.OnResetButtonClick
        );
        var wash = SideButton(
            "carWashButton",
            RoundButton.Picture(Pictogram.Shower, Color.Hex("#2FB4FF")),
            CarWashAt,
            manager.OnCarWashButtonClick
        );
        // Only the disc is the button's own picture; the car is added as a child so that it can be
        // raised by 40 units within it.
        var dash = SideButton(
            "carDashButton",
            RoundButton.Disc(Color.Hex("#FF5A52")),
            CarDashAt,
            manager.OnCarDashButtonClick
        );
        // The racing car stands low in its picture: raised, it sits in the middle of the disc.
        dash.Children.Add(
            PadUi.Picture("car", Art.Illustration("racing-car", 1.5f), new(0, 40), new(170, 170))
        );
        // Added disabled because its OnEnable schedules the bobbing: enabling the component is
        // what starts the motion, from wherever the button rests at that time.
        dash.Components.Add(new AnimateUpDownCarDecoration { Enabled = false });
        manager.nextButton = next.Get<RectTransform>();
        manager.previousButton = previous.Get<RectTransform>();
        manager.resetButton = reset.Get<RectTransform>();
        manager.carWashButton = wash.Get<RectTransform>();
        manager.carDashButton = dash.Get<RectTransform>();
        var canvas = PadUi.Canvas(
            "levelCanvas",
            UiOrder,
            CanvasHeight,
            [.. bars, next, previous, reset, wash, dash]
        );
        // UiOrder counts within this layer, so it is not comparable with the garage buttons' 12500
        // on another layer.
        canvas.Get<Canvas>()!.sortingLayerName = "UI";
        return canvas;
    }

    /// <summary>
    /// The skin is stretched to the exact size given, with its proportions ignored. The image is
    /// also appended to the caller's list, so the order of calls sets that list's indexes.
    /// </summary>
    private static Node Bar(string name, Vector2 at, Vector2 size, string skin, List<Image> skins)
    {
        var bar = PadUi.Picture(name, Art.Group(skin), at, size, keepAspect: false);
        skins.Add(bar.Get<Image>()!);
        return bar;
    }

    private static Node SideButton(string name, Sprite picture, Vector2 at, Action onClick) =>
        PadUi.Button(name, picture, at, new(SideButtonSize, SideButtonSize), onClick);

    /// <summary>A row of buttons across a bottom bar, <paramref name="step"/> apart, centred.</summary>
    private static void Row(Node bar, IReadOnlyList<Node> buttons, float step)
    {
        for (int i = 0; i < buttons.Count; i++)
        {
            // The middle index, (count - 1) / 2, maps to 0. Four buttons 212 apart land at -318,
            // -106, 106 and 318, and a single button at 0. The 2f keeps the half that an even
            // count needs; whole-number division would push the row off centre.
            buttons[i].Get<RectTransform>()!.anchoredPosition = new((i - (buttons.Count - 1) / 2f) * step, 0);
            bar.Children.Add(buttons[i]);
        }
    }

    /// <summary>The garage's pick hint, in the pick button's own units: at its upper half, so the hand shows whole above the screen's foot.</summary>
    private static readonly Vector3 PickHintAt = new(0.15f, 0.3f, 0);

    /// <summary>
    /// A tap hint at a bottom bar's button points at the button's upper half: the bar stands at
    /// the screen's foot, and the hand shows whole below its fingertip.
    /// </summary>
    public static readonly Vector3 BarHintLift = new(0.1f, 0.55f, 0f);

    /// <summary>The world point over a bottom bar's button at a station, for a hint hand.</summary>
    private static Vector3 OverButton(int station, Vector2 barAt, Vector2 inBar) =>
        new Vector3(
            StationX[station] + (barAt.X + inBar.X) / CanvasUnitsAWorldUnit,
            (barAt.Y + inBar.Y) / CanvasUnitsAWorldUnit,
            0
        ) + BarHintLift;

    /// <summary>
    /// A new node for each call, since a node serves one button. It starts hidden, towards the
    /// button's lower right corner.
    /// </summary>
    private static Node Tick() =>
        PadUi.Hidden(PadUi.Picture("tick", Art.Group(Bars + "tick"), new(50, -50), new(62, 62)));

    /// <summary>
    /// Fills the colour controller with its colours, tiles, sounds, buttons and tabs. Positions in
    /// these lists are the numbers passed to the select methods, so each button list has to keep
    /// the order of its source.
    /// </summary>
    private static void ColourBars(Stations stations, Node side, Node bottom)
    {
        var c = stations.Colour;
        c.allColors = [.. CarCatalogue.Colours];
        // The tiles are made once and used again for the buttons and for the tab picture, so they
        // must be ready before either.
        c.allGliters =
        [
            .. Enumerable
                .Range(0, CarCatalogue.GlitterCount)
                .Select(i => CarParts.FillTile(CarCatalogue.Glitter(i))),
        ];
        c.allPatterns =
        [
            .. Enumerable
                .Range(0, CarCatalogue.PatternCount)
                .Select(i => CarParts.FillTile(CarCatalogue.Pattern(i))),
        ];
        // The clips follow the order of the sections, with the shimmer in the glitters' place and
        // the paint stroke on either side.
        c.audioClips =
        [
            SoundBank.Effect(Sfx.PaintStroke),
            SoundBank.Effect(Sfx.Shimmer),
            SoundBank.Effect(Sfx.PaintStroke),
        ];
        var swatchSize = new Vector2(150, 150);
        var colours = PadUi.Element("colours", Vector2.Zero, BottomBarSize);
        // The button has no picture and a clear colour; its look comes from the children, of which
        // only the blob takes the swatch's colour. The index is a parameter of the lambda, so each
        // button keeps its own number.
        c.colorBtn =
        [
            .. c.allColors.Select(
                (colour, i) =>
                    PadUi.Button(
                        $"colour{i}",
                        null,
                        Vector2.Zero,
                        swatchSize,
                        () => c.SelectColor(i),
                        Color.clear,
                        PadUi.Picture("ring", Art.Group(Bars + "swatch-ring"), Vector2.Zero, new(142, 142)),
                        PadUi.Picture(
                            "blob",
                            Art.Group(Bars + "swatch"),
                            Vector2.Zero,
                            new(124, 124),
                            colour
                        ),
                        PadUi.Picture("shine", Art.Group(Bars + "swatch-shine"), Vector2.Zero, new(124, 124)),
                        Tick()
                    )
            ),
        ];
        // Steps of 152 for swatches 150 wide leave a gap of 2 units.
        Row(colours, c.colorBtn, 152);
        // Fills the controller's button list through the out argument as well as returning the
        // section's node.
        var glitters = FillSection("glitters", c.allGliters, c.SelectGliter, out c.gliterBtn);
        var patterns = FillSection("patterns", c.allPatterns, c.SelectPattern, out c.patternBtn);
        // All three sections lie on the same spot in the bar, so two are hidden and the plain
        // colours open first.
        glitters.Hide();
        patterns.Hide();
        bottom.Children.Add(colours);
        bottom.Children.Add(glitters);
        bottom.Children.Add(patterns);
        // Has to stay in the order of the tabs below, whose numbers 0, 1 and 2 are what
        // SelectColorSection receives.
        c.allColorsSections = [colours, glitters, patterns];
        c.colortab = colours;

        var tabs = PadUi.Element("itemBtns", Vector2.Zero, SideBarSize);
        // Uses the first glitter and the first pattern as tab pictures, so both catalogues must
        // hold at least one.
        Sprite[] tabPictures = [Art.Group(Bars + "tab-colour"), c.allGliters[0], c.allPatterns[0]];
        for (int t = 0; t < 3; t++)
        {
            // A for loop has one variable for all its rounds, so capturing t directly would make
            // every tab select section 3. The copy gives each tab its own number.
            int section = t;
            // The tabs stand at Y 172, 0 and -172, top to bottom. The glow is the first child and
            // starts hidden on each tab, including the first.
            tabs.Children.Add(
                PadUi.Button(
                    $"tab{t}",
                    null,
                    new(0, (1 - t) * 172f),
                    new(156, 156),
                    () => c.SelectColorSection(section),
                    Color.clear,
                    PadUi.Hidden(
                        PadUi.Picture("highlight", Art.Group(Bars + "glow"), Vector2.Zero, new(168, 168))
                    ),
                    PadUi.Picture("disc", Art.Group(Bars + "disc"), Vector2.Zero, new(140, 140)),
                    PadUi.Picture(
                        "picture",
                        tabPictures[t],
                        Vector2.Zero,
                        t == 0 ? new(132, 132) : new(96, 96)
                    )
                )
            );
        }
        side.Children.Add(tabs);
        c.itemBtns = tabs;
        // Belongs to the world and not to the canvas, so it goes under the hints node to have a
        // parent in the scene.
        c.colorParticle = CarParts.Spray(Art.Group(Bars + "swatch"), 0.25f, 50, "UI");
        stations.Hints.Add(c.colorParticle);
        var drag = Hints.DragHand("hint_arrow_Drag_Color");
        // Changes the hand's sprites only; the controller keeps the drag component, while its node
        // goes into the hints.
        OnLayer(drag.Node, "UI");
        c.hint_arrow_Drag_Color = drag;
        stations.Hints.Add(drag.Node);
    }

    /// <summary>
    /// Shared by the glitters and the patterns, which differ only in their tiles and in the method
    /// called. An empty tile list gives an empty section and an empty button list.
    /// </summary>
    private static Node FillSection(
        string name,
        List<Sprite> tiles,
        Action<int> select,
        out List<Node> buttons
    )
    {
        var section = PadUi.Element(name, Vector2.Zero, BottomBarSize);
        buttons =
        [
            .. tiles.Select(
                (tile, i) =>
                    PadUi.Button(
                        $"{name}{i}",
                        null,
                        Vector2.Zero,
                        new(160, 160),
                        () => select(i),
                        Color.clear,
                        PadUi.Picture("picture", tile, Vector2.Zero, new(118, 118)),
                        PadUi.Picture("frame", Art.Group(Bars + "frame"), Vector2.Zero, new(140, 140)),
                        Tick()
                    )
            ),
        ];
        // Steps of 176 for buttons 160 wide leave a gap of 16 units.
        Row(section, buttons, 176);
        return section;
    }

    private static void WheelBar(Stations stations, Node bottom)
    {
        var w = stations.Wheels;
        // Each button's position in the list is its wheel's number. The hub is a child of the
        // wheel's picture, so the two move and turn as one.
        var buttons = Enumerable
            .Range(0, CarCatalogue.WheelCount)
            .Select(i =>
                PadUi.Button(
                    $"wheel{i}",
                    null,
                    Vector2.Zero,
                    new(170, 170),
                    () => w.SelectWheel(i),
                    Color.clear,
                    PadUi.Picture(
                        "wheel",
                        CarKit.WheelFace(i),
                        Vector2.Zero,
                        new(146, 146),
                        null,
                        PadUi.Picture("hub", CarKit.WheelHub(i), Vector2.Zero, new(146, 146))
                    ),
                    Tick()
                )
            )
            .ToList();
        // Must come before the hint below, which reads a button's anchored position; until Row has
        // run the buttons all sit at zero.
        Row(bottom, buttons, 212);
        w.allWheelButtons = buttons;
        // Points at the third wheel, so the catalogue needs at least three. Its place is worked
        // out from the row, so it follows changes in the count or the spacing.
        var hand = Hints.TapHand(
            "hint_arrow_Tap_Wheel",
            OverButton(
                SceneManagerCarDecoration.Wheels,
                BottomBarAt,
                buttons[2].Get<RectTransform>()!.anchoredPosition
            )
        );
        OnLayer(hand, "UI");
        w.hint_arrow_Tap_Wheel = hand;
        stations.Hints.Add(hand);
    }

    private static void StickerBar(Stations stations, Node bottom)
    {
        var s = stations.Stickers;
        var pages = PadUi.Element("stickerPages", Vector2.Zero, BottomBarSize);
        // One flat list over all pages, in garage order. A position in it equals a sticker's id
        // only if the pages list the ids in running order.
        var images = new List<Image>();
        for (int g = 0; g < 3; g++)
        {
            var page = PadUi.Element($"page{g}", Vector2.Zero, BottomBarSize);
            // The ids are positions in CarCatalogue.Stickers, and each click passes the id itself,
            // not the button's place on the page.
            var buttons = CarCatalogue
                .StickerPage((CarGarage)g)
                .Select(id =>
                    PadUi.Button(
                        $"sticker{id}",
                        Art.Illustration(CarCatalogue.Stickers[id], StickerSize),
                        Vector2.Zero,
                        new(160, 160),
                        () => s.SelectSticker(id)
                    )
                )
                .ToList();
            Row(page, buttons, 212);
            images.AddRange(buttons.Select(b => b.Get<Image>()!));
            if (g != 0)
                page.Hide();
            pages.Children.Add(page);
            // Kept for Garage, which hands the page to its manager.
            stations.StickerPages[g] = page;
        }
        bottom.Children.Add(pages);
        s.allStickerButtons = images;
        // The template is not in the scene: its copies are made on the car's sticker parent.
        s.stickerPrefab = new Node("sticker")
        {
            Components =
            {
                // The picked car draws on a layer of its own; a sticker made for it joins it there.
                new SpriteRenderer
                {
                    sprite = Art.Illustration(CarCatalogue.Stickers[0], StickerSize),
                    sortingOrder = CarKit.FirstSticker,
                    sortingLayerName = "MenuObject",
                },
                new MoveStickerCarDecoration(),
            },
        };
        // The -318 is -1.5 x 212, where Row puts the first button of a page of four; it does not
        // follow a change in that count or step. The hand lands at -318 / 108 + 0.1, about -2.84
        // from the station's middle, and at -450 / 108 + 0.55, about -3.62 in height.
        var tap = Hints.TapHand(
            "hint_arrow_Tap_Sticker",
            OverButton(SceneManagerCarDecoration.Stickers, BottomBarAt, new(-318, 0))
        );
        OnLayer(tap, "UI");
        s.hint_arrow_Tap_Sticker = tap;
        var drag = Hints.DragHand("hint_arrow_Drag_Sticker");
        OnLayer(drag.Node, "UI");
        s.hint_arrow_Drag_Sticker = drag;
        stations.Hints.Add(tap);
        stations.Hints.Add(drag.Node);
    }

    /// <summary>A sticker's size on the car body, in the car's own units.</summary>
    private const float StickerSize = 1.05f;

    private static void PropBar(Stations stations, Node bottom)
    {
        // Numbers here start with "no prop": 0 takes the prop off and k stands for the catalogue's
        // entry k - 1, as selectedPropsId does in the saved look.
        var p = stations.Props;
        // Holds no entry for "none", so prop number k is found here at k - 1.
        p.allPropsPrefabs =
        [
            .. CarCatalogue.Props.Select(name => CarParts.Prop(name, PropSize, "MenuObject")),
        ];
        var buttons = new List<Node>
        {
            PadUi.Button(
                "prop0",
                Art.Group(Bars + "none"),
                Vector2.Zero,
                new(160, 160),
                () => p.AttachProps(0)
            ),
        };
        // Runs up to and including Count because the numbers start at 1: with five props the
        // buttons are 1 to 5, showing entries 0 to 4.
        for (int k = 1; k <= CarCatalogue.Props.Count; k++)
        {
            // Copied for the click handler, which would otherwise see the loop's final value, one
            // past the last prop.
            int id = k;
            buttons.Add(
                PadUi.Button(
                    $"prop{k}",
                    Art.Illustration(CarCatalogue.Props[k - 1], 1.4f),
                    Vector2.Zero,
                    new(160, 160),
                    () => p.AttachProps(id)
                )
            );
        }
        Row(bottom, buttons, 236);
        // Button 2 is the second real prop, since button 0 is "none". Its position is valid only
        // after Row has run.
        var hand = Hints.TapHand(
            "hint_arrow_Tap_Props",
            OverButton(
                SceneManagerCarDecoration.Props,
                BottomBarAt,
                buttons[2].Get<RectTransform>()!.anchoredPosition
            )
        );
        OnLayer(hand, "UI");
        p.hint_arrow_Tap_Props = hand;
        stations.Hints.Add(hand);
    }

    /// <summary>A roof prop's size, in the car's own units.</summary>
    private const float PropSize = 1.25f;

    // --- Small helpers ---------------------------------------------------------------------

    private static Node OnLayer(Node node, string layer)
    {
        // Inactive children are included because a hint can be hidden when this runs; skipped
        // renderers would stay on their old layer and could show behind the canvas.
        foreach (var r in node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingLayerName = layer;
        return node;
    }
}

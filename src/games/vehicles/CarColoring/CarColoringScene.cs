using Wobbletown.Games.Colouring;
using Wobbletown.Kit.Cars;
using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>
/// The car colouring scene "CarColoring": a display wall of the kit's nine cars to pick from, the
/// paint garage where the picked car stands on a drop cloth with the colouring pad's palette at
/// the right (colours, glitters, patterns, stickers and the tools), and the meadow of six road
/// layouts, each with three stars, a few obstacles and a little garage, where the car drives the
/// road the child draws.
/// </summary>
public static class CarColoringScene
{
    private const string Folder = "CarColoring/art/",
        GarageArt = Folder + "garage.svg#",
        ShowroomArt = Folder + "showroom.svg#",
        CartArt = Folder + "cart.svg#cart",
        RackArt = Folder + "rack.svg#rack",
        TinArt = Folder + "tins.svg#tin",
        BrushArt = Folder + "brushes.svg#brush",
        RoadArt = Folder + "road.svg#",
        FinishArt = Folder + "finish.svg#",
        ShadowArt = Folder + "shadow.svg#shadow",
        TileArt = Folder + "TILE.svg#tile";

    /// <summary>The colouring pads' tool pictures, which this pad shares.</summary>
    private const string Tools = "ColoringPad/art/tools.svg#";

    public const float HalfHeight = 5f;

    /// <summary>Where the car is coloured, where it comes back to from the road, and the road's start.</summary>
    public static readonly CarColoringSpots Spots = new()
    {
        EnterFrom = new(-30f, -1f, 0),
        PaintAt = new(-2.58f, -1f, 0),
        ReturnAt = new(-2.58f, -1.52f, 0),
        LeaveX = 25f,
        PaletteAwayX = 900f,
        RoadFrom = new(-16f, -3.2f, 0),
        RoadStopX = -5.5f,
        RoadScale = 0.3f,
        RoadGrip = new(10f, 10f),
        RoadCarAt = new(0f, -1.15f),
        RoadCarScale = 1.4f,
    };

    /// <summary>
    /// The kit's car is drawn at this scale inside a template whose root stays at 1, its feet this
    /// far below the root: the whole car, wheels too, stands on the drop cloth in view.
    /// </summary>
    public const float CarScale = 1.12f,
        CarFeet = -2.0f;

    /// <summary>
    /// The kit's car stands this far left of its template's root, so that the whole car stands on
    /// the drop cloth clear of the painter's cart and of the brush drawer slid out beside it.
    /// </summary>
    public const float CarAside = -2.3f;

    /// <summary>The waiting glow about the little road car's body, in the car root's units, and its order under the car's parts.</summary>
    private static readonly Vector2 RoadGlowAt = new(0f, 1.6f);
    private const float RoadGlow = 10f;
    private const int RoadGlowOrder = -5000;

    /// <summary>Where the painted car is seen to stand: the drop cloth's middle, which the picture of it is taken about.</summary>
    private static float CarSeenX => Spots.PaintAt.X + CarAside;

    /// <summary>The paint layers' sizes, which the pad's glitter and pattern arrays are laid out for.</summary>
    private const int BodyTexels = ColoringActivityControllerColoringCar.BodyWidth;

    /// <summary>The car and its stickers draw on the layer that the screenshot camera takes.</summary>
    public const int CarLayer = PadScene.PageLayer;

    // Drawing orders on the layer "Default".
    private const int GarageOrder = -200,
        MenuOrder = -60,
        MenuCarOrder = -50,
        RoadOrder = -40,
        RoadLineOrder = -25,
        RoadThingOrder = -20,
        StarOrder = -15;

    // Orders on the layer "UI".
    private const int ToolsOrder = 500,
        HintOrder = 520,
        RoadUiOrder = 530,
        GalleryOrder = 600,
        PopUpOrder = 700;

    /// <summary>The car menu's three shelves and three places on each, and the cars' size there.</summary>
    private static readonly float[] ShelfY = [1.24f, -1.44f, -3.86f];
    private static readonly float[] ShelfX = [-4.22f, 0f, 4.22f];
    private const float MenuCarScale = 0.58f;

    /// <summary>The first car's glow, across, and the share by which it swells while the menu waits.</summary>
    private const float BeckonGlow = 4.05f,
        BeckonSwell = 0.04f;

    // The palette, in units of the 1280 x 720 canvas: the painter's narrow cart anchored to the
    // screen's right edge, the swatch sections standing on its shelves; the tools hang in three rows
    // of three on the wall rack above the car's nose, far enough left of the cart for the brush
    // drawer, which slides out of the cart's side from its rest off the screen's right edge.
    private static readonly Vector2 PaletteAt = new(-200, -10),
        PaletteSize = new(370, 640),
        RackAt = new(-496, 162),
        RackSize = new(392, 381);

    /// <summary>The rack's tools drawn larger than the pads' tool bar, as chunky as the tins beside them.</summary>
    private const float RackToolScale = 1.12f;
    private const float SectionsX = 0f,
        BoardsY = 0f,
        DrawerOutX = -240f;

    /// <summary>The tools' places on the rack, in the tool bar's order, row 0 at the top: the colour tools first, the camera, gallery and the way back last.</summary>
    private static readonly (int Col, int Row)[] RackPlaces =
    [
        (2, 1), // stickers
        (0, 1), // eraser
        (1, 1), // magic
        (1, 0), // glitter
        (2, 0), // patterns
        (0, 0), // colours
        (0, 2), // camera
        (1, 2), // gallery
        (2, 2), // back to the car menu
    ];

    /// <summary>
    /// The play button in the floor's gap between the turntable and the cart, clear of both and of
    /// the screen's bottom edge: hidden below the screen, shown at its y.
    /// </summary>
    private static readonly Vector2 PlayHiddenAt = new(70, -140);
    private const float PlayShownY = 190f,
        PlaySize = 150f;

    /// <summary>The pad's hint, drawn as the pointing hand on the car's body, nodding at the part to paint.</summary>
    private static readonly Vector2 HintAt = new(-300, -120),
        RoadBackAt = new(556, 277);
    private const float HintScale = 0.8f;

    /// <summary>The pad's sixteen car stickers: the monster trucks' and the town cars' pages of the kit.</summary>
    private static IEnumerable<string> StickerNames => CarCatalogue.Stickers.Skip(CarCatalogue.StickersAPage);

    /// <summary>A sticker's size in the car's own units.</summary>
    private const float StickerSize = 1.1f;

    /// <summary>A glitter's or pattern's swatch across, as large as a tin on its shelf.</summary>
    private const float FillSize = 80f;

    /// <summary>A paint tin's picture across, inside the swatch's place, so that a row of them stands clear on its shelf.</summary>
    private const float TinSize = 96f;

    public static GameEntry Entry => new(SceneManagerColoringCar.SceneName, Pickers.Cars, Build, Tile);

    /// <summary>The paint garage with a town car on its drop cloth.</summary>
    public static Node Tile()
    {
        var car = CarKit.Build(CarCatalogue.Cars[7], 200, 2).Root;
        car.LocalPosition = new(-0.2f, -0.95f, 0);
        car.LocalScale = new(0.5f, 0.5f, 1);
        Flatten(car, 1);
        return TilePictures.Tile(TileArt, car);
    }

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.TruckEngine);
        var c = new ColoringActivityControllerColoringCar
        {
            spots = Spots,
            audioClips =
            [
                SoundBank.Effect(Sfx.DusterSwish),
                SoundBank.Effect(Sfx.PaintStroke),
                SoundBank.Effect(Sfx.SoftWhoosh),
            ],
            break_Sound = [SoundBank.Effect(Sfx.Toot)],
            move_sound = SoundBank.Effect(Sfx.EngineRev),
            drag_right_sound = SoundBank.Effect(Sfx.Ding),
            complete_sound = SoundBank.Effect(Sfx.SparkleFanfare),
            star_appear_sound = SoundBank.Effect(Sfx.Chime),
            allGliters =
            [
                .. Enumerable
                    .Range(0, CarCatalogue.GlitterCount)
                    .Select(i => CarParts.FillTile(CarCatalogue.Glitter(i))),
            ],
            allPatterns =
            [
                .. Enumerable
                    .Range(0, CarCatalogue.PatternCount)
                    .Select(i => CarParts.FillTile(CarCatalogue.Pattern(i))),
            ],
        };
        var scene = new SceneManagerColoringCar { allLevelSprites = [PageSprite()] };
        c.all_carprfab = [.. CarCatalogue.Cars.Select(CarTemplate)];
        var holders = new Node("stickerParentOfParent") { Layer = CarLayer };
        c.stickerParentOfParent = holders;
        var page = PageLayer(c);
        var shotCamera = ShotCamera();
        c.screensortcam = shotCamera;
        var tools = ToolsCanvas(c);
        var hint = PadUi.Hidden(PadScene.HintArrowNode(Tools));
        hint.Get<Image>()!.sprite = Art.Group(HintHand.Picture);
        hint.Get<RectTransform>()!.anchoredPosition = HintAt;
        hint.LocalScale = new(HintScale, HintScale, 1);
        c.hintArrow = hint;
        var hintCanvas = OnUi(PadUi.Canvas("hint", HintOrder, hint));

        var bin = PadScene.Bin(Tools, new ColoringGameDustbin());
        bin.Get<SpriteRenderer>()!.sortingLayerName = "UI";
        var binPlace = new Node("dustbinPos") { LocalPosition = new(-7.4f, -3.3f, 0) };
        c.dustbin = bin;
        c.dustbinPos = binPlace;
        c.stickerPrefab = PadScene.StickerTemplate(new MoveStickerColoringCar());

        var panels = PadScene.Gallery(
            c,
            GalleryScene.Build<GalleryNormalColoringCar, SelectGalleryImageColoringCar>,
            GalleryOrder
        );
        OnUi(panels.canvas);

        var menu = CarMenu();
        c.imageSelectMenu = menu;
        var road = Road(c);
        var popUp = PopUp(c);
        var endPanel = EndGame.Panel(Pickers.Cars, HalfHeight);
        endPanel.Hide();
        c.endGamePanel = endPanel;
        var mask = GameFrame.CircleMask();
        scene.circleMaskForGameEndTransition = mask;
        var back = GameFrame.BackButton(HalfHeight);
        c.gameBackButton = back;

        yield return GameFrame.Camera(HalfHeight, "#E4F0FB");
        yield return shotCamera;
        yield return Garage();
        yield return page;
        yield return holders;
        yield return menu;
        foreach (var template in c.all_carprfab)
            yield return template;
        yield return c.stickerPrefab;
        yield return binPlace;
        yield return bin;
        foreach (var node in road)
            yield return node;
        yield return tools;
        yield return hintCanvas;
        yield return panels.canvas;
        yield return popUp;
        yield return endPanel;
        yield return mask;
        yield return back;
        yield return new Node("SceneManager") { Components = { scene } };
        yield return new Node("ColoringActivityController") { Components = { c } };
    }

    // --- The paint garage ------------------------------------------------------------------

    private static Node Garage()
    {
        var room = StillLayers.Still(
            GarageArt,
            GarageOrder,
            ["wall", "door", "window", "poster", "splats", "floor", "stage"]
        );
        var lamp = Ordered(GarageArt + "lamp", GarageOrder + 10, out _);
        var swing = new Node("lampSwing")
        {
            LocalPosition = new(-4.89f, 4.54f, 0),
            Children = { lamp },
            Components =
            {
                new Sway { degrees = 3f, period = 4.5f },
            },
        };
        lamp.LocalPosition -= swing.LocalPosition;
        return new Node("garage")
        {
            LocalPosition = new(0, 0, 0.05f),
            Children =
            {
                room,
                swing,
                Standing("potted-plant", 0.75f, new(-6.9f, 1.4f), GarageOrder + 20),
                Standing("bucket", 0.8f, new(-3.95f, 1.4f), GarageOrder + 20),
            },
        };
    }

    /// <summary>
    /// The pad's page layer behind the car: clear texels, which the car's texel rule leaves
    /// unpaintable, so the page keeps nothing the child could see; its collider is the page's.
    /// </summary>
    private static Node PageLayer(ColoringActivityControllerColoringCar c)
    {
        var painter = new PaintManagerColoringCar { imageType = PaintManager.ImageType.colorImage };
        var node = new Node("coloringArea")
        {
            Layer = CarLayer,
            LocalPosition = new(CarSeenX, Spots.PaintAt.Y, 0.02f),
            LocalScale = new(0.75f, 0.75f, 1),
            Components =
            {
                new SpriteRenderer { sprite = PageSprite(), sortingOrder = GarageOrder + 30 },
                new BoxCollider(BodyTexels / PaintManager.TexelsPerUnit, 6f) { enabled = false },
                painter,
            },
        };
        c.coloringArea = node;
        c.coloringImage = null;
        return node;
    }

    private static Sprite? page;

    private static Sprite PageSprite() =>
        page ??= new Sprite(
            "coloringArea",
            new Texture2D(BodyTexels, 600) { name = "coloringArea" },
            new Vector2(0.5f, 0.5f),
            PaintManager.TexelsPerUnit
        );

    /// <summary>The camera that takes the picture of the car: the car's layer only, on the garage's wall colour.</summary>
    private static Node ShotCamera()
    {
        var node = new Node("screenshotCamera")
        {
            LocalPosition = new(CarSeenX, Spots.PaintAt.Y - 0.6f, -10),
            Components =
            {
                new Camera
                {
                    orthographicSize = 3.1f,
                    cullingMask = 1 << CarLayer,
                    backgroundColor = Color.Hex("#E4F0FB"),
                    depth = -1,
                },
            },
        };
        node.Hide();
        return node;
    }

    // --- The cars ----------------------------------------------------------------------------

    /// <summary>
    /// A car to colour: the kit's car under a root of its own that carries its animator, its
    /// box for the road and its road behaviour; its body and two wheels painting areas of their
    /// own names, nearer than the sticker area, which is the body's outline.
    /// </summary>
    private static Node CarTemplate(CarModel model)
    {
        var parts = CarKit.Build(model, BodyTexels);
        parts.Root.Name = CarColoringCarObj.PictureName;
        parts.Root.LocalPosition = new(CarAside, CarFeet, 0);
        parts.Root.LocalScale = new(CarScale, CarScale, 1);
        parts.Dirt.Node.Hide();
        foreach (var mud in parts.Muds)
            mud.Node.Hide();

        var body = Area(parts.Paint.Node, "carbodycoloringarea", isWheel: false);
        body.Add(new BoxCollider(parts.Paint.sprite!.Size));
        var wheels = new List<Node>();
        for (int i = 0; i < parts.WheelFaces.Count; i++)
        {
            var face = parts.WheelFaces[i];
            var wheel = Area(face.Node, $"carwheel{i + 1}coloringarea", isWheel: true);
            wheel.Add(new CircleCollider(face.sprite!.Size.X / 2));
            wheels.Add(wheel);
        }
        parts.StickerParent.Name = MoveStickerColoringCar.StickerArea;
        parts.Outline.FitToSprite();

        var puffs = ExhaustPuffs.Trail();
        parts.Exhaust.Children.Add(puffs);
        var root = new Node($"CarColoring_{model.Name}_Car")
        {
            LocalPosition = Spots.PaintAt,
            Children = { parts.Root },
            Components =
            {
                new BoxCollider(Spots.RoadGrip) { enabled = false },
                new Animator { controller = CarColoringMotions.Car, Enabled = false },
                new CarColoringMoveAlongPath(),
                new CarColoringCarObj
                {
                    carbodycoloringarea = body,
                    carwheel1coloringarea = wheels[0],
                    carwheel2coloringarea = wheels[1],
                    car_body_poly_collider = parts.Outline,
                    partical_effect = puffs,
                    car_sound = SoundBank.SceneEffect(Sfx.TruckEngine),
                },
            },
        };
        root.Get<CarColoringCarObj>()!.car_Anim = root.Get<Animator>();
        // The little car on the road glows while it waits for the child's finger: its grip is
        // enabled only there, once it has stopped on the start pad, and off as it drives.
        WaitingGlow.Behind(root, RoadGlowAt, RoadGlow, RoadGlowOrder);
        OnLayer(root, CarLayer);
        root.Hide();
        return root;
    }

    private static Node Area(Node node, string name, bool isWheel)
    {
        node.Name = name;
        node.LocalPosition = node.LocalPosition with { Z = -0.005f };
        node.Add(new PaintManagerColoringCar { isWheel = isWheel });
        node.Add(new CarColoringCollider());
        return node;
    }

    // --- The car menu ------------------------------------------------------------------------

    /// <summary>
    /// The showroom of the nine cars, three to a shelf of the lit display cabinet, over the garage
    /// until a car is picked; the first car glows and swells, so the child sees what to touch.
    /// </summary>
    private static Node CarMenu()
    {
        var menu = new Node("carMenu")
        {
            LocalPosition = new(0, 0, -0.5f),
            Children =
            {
                StillLayers.Still(ShowroomArt, MenuOrder, ["wall", "cabinet"]),
                Standing("potted-plant", 1.3f, new(-8.1f, -4.45f), MenuOrder + 1),
                Standing("chequered-flag", 1.1f, new(-8.15f, -0.6f), MenuOrder + 1),
                Standing("trophy", 0.95f, new(8.25f, 0.8f), MenuOrder + 1),
                Standing("vertical-traffic-light", 1.4f, new(8.2f, -4.45f), MenuOrder + 1),
            },
        };
        for (int i = 0; i < CarCatalogue.Cars.Count; i++)
        {
            var car = CarKit.Build(CarCatalogue.Cars[i], 200).Root;
            car.LocalScale = new(MenuCarScale, MenuCarScale, 1);
            Flatten(car, MenuCarOrder);
            var button = new Node($"car{i}")
            {
                LocalPosition = new(ShelfX[i % 3], ShelfY[i / 3], 0),
                Children = { car },
                Components =
                {
                    new BoxCollider(new Vector2(5.4f, 3.6f) * MenuCarScale)
                    {
                        offset = new(0, 1.6f * MenuCarScale),
                    },
                    new ColoringCar_LevelButton { id = i },
                },
            };
            if (i == 0)
            {
                WaitingGlow.Behind(button, new(0, 1.2f * MenuCarScale), BeckonGlow, MenuCarOrder - 4);
                button.Add(new Breathe { amount = BeckonSwell });
            }
            menu.Children.Add(button);
        }
        return menu;
    }

    /// <summary>A kit car drawn small and still: its orders brought into a narrow band from <paramref name="order"/>, its dirt hidden.</summary>
    private static void Flatten(Node car, int order)
    {
        foreach (var r in car.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            r.sortingOrder = order + r.sortingOrder / 1000;
            if (r.maskInteraction != SpriteMaskInteraction.None)
                r.enabled = false;
        }
        foreach (var m in car.GetAllInChildren<SpriteMask>(includeInactive: true))
            m.enabled = false;
    }

    // --- The tools ---------------------------------------------------------------------------

    private static Node ToolsCanvas(ColoringActivityControllerColoringCar c)
    {
        var colours = PadScene.Section(
            "colours",
            Colouring.ColoringPad.ColoringPadScene.SwatchColours.Select(
                (hex, i) =>
                    PadScene.ColourSwatch(
                        Tools,
                        i,
                        Color.Hex(hex),
                        () => c.SelectColor(i),
                        null,
                        TinSize,
                        TinArt
                    )
            ),
            shown: true
        );
        var glitter = PadScene.Section(
            "glitter",
            c.allGliters.Select((s, i) => FillSwatch($"glitter{i}", s, () => c.SelectGliter(i))),
            shown: false
        );
        var patterns = PadScene.Section(
            "patterns",
            c.allPatterns.Select((s, i) => FillSwatch($"pattern{i}", s, () => c.SelectPattern(i))),
            shown: false
        );
        var stickers = PadScene.Section(
            "stickertab",
            StickerNames.Select(
                (name, i) =>
                    PadUi.Button(
                        $"sticker{i}",
                        Art.Illustration(name, StickerSize),
                        Vector2.Zero,
                        new(PadScene.Cell - PadScene.Gap, PadScene.Cell - PadScene.Gap),
                        () => c.SelectSticker(i)
                    )
            ),
            shown: false
        );
        OnShelves(glitter);
        OnShelves(patterns);
        foreach (var section in new[] { colours, glitter, patterns, stickers })
            section.Get<RectTransform>()!.anchoredPosition = new(SectionsX, BoardsY);
        c.allColorsSections = [colours, glitter, patterns];
        c.colortab = colours;
        c.colorBtn = [.. colours.Children];
        c.gliterBtn = [.. glitter.Children];
        c.patternBtn = [.. patterns.Children];
        c.stickertab = stickers;
        c.stickerBtn = [.. stickers.Children];

        var drawer = PadScene.Drawer(Tools, c, DrawerOutX, BrushArt);
        c.drower = drawer;
        var toolBar = PadScene.ToolBar(Tools, c, out var eraserTik, out var magicTik);
        toolBar.Get<RectTransform>()!.anchoredPosition = RackAt;
        toolBar.LocalScale = new(RackToolScale, RackToolScale, 1);
        for (int i = 0; i < RackPlaces.Length; i++)
        {
            var (col, row) = RackPlaces[i];
            toolBar.Child(i).Get<RectTransform>()!.anchoredPosition = new(
                (col - 1) * PadScene.Cell,
                (1 - row) * PadScene.Cell
            );
        }
        c.itemBtns = toolBar;
        var colourHighlight = toolBar.Child(5).Child(1);
        colourHighlight.Show();
        c.selectedIemHint = c.selectedBrusHint = colourHighlight;
        c.eraserTik = eraserTik;
        c.magicTik = magicTik;
        c.colorinsection_back_button = toolBar.Find("menu");

        var palette = PadUi.Element(
            "coloring_palet",
            PaletteAt,
            PaletteSize,
            drawer,
            PadUi.Picture("cart", Art.Group(CartArt), Vector2.Zero, PaletteSize, keepAspect: false),
            PadUi.Picture("rack", Art.Group(RackArt), RackAt, RackSize, keepAspect: false),
            colours,
            glitter,
            patterns,
            stickers,
            toolBar
        );
        palette.Get<RectTransform>()!.anchor = new(1f, 0.5f);
        palette.Hide();
        c.coloring_palet = palette;

        var play = PadUi.Button(
            "playbutton",
            RoundButton.Picture(Pictogram.Play, Color.Hex("#2FBF62")),
            PlayHiddenAt,
            new(PlaySize, PlaySize),
            c.Car_play_btn_click
        );
        play.Get<RectTransform>()!.anchor = new(0.5f, 0f);
        var playAnimator = play.Add(new Animator { controller = CarColoringMotions.PlayButton });
        c.playbutton = play;
        c.playbtnanim = playAnimator;
        c.play_btn_y_move = PlayShownY;

        var canvas = OnUi(PadUi.Canvas("coloring_panel", ToolsOrder, palette, play));
        c.coloring_panel = canvas;
        return canvas;
    }

    /// <summary>
    /// Ten swatches laid on the cart's four shelves as the tins are, three, three, two and two
    /// with the pairs spread wider, so that every shelf stands full.
    /// </summary>
    private static void OnShelves(Node section)
    {
        int[] perShelf = [3, 3, 2, 2];
        int i = 0;
        for (int shelf = 0; shelf < perShelf.Length; shelf++)
        {
            int n = perShelf[shelf];
            float spread = n == 2 ? 1.4f : 1f;
            for (int k = 0; k < n && i < section.ChildCount; k++, i++)
                section.Child(i).Get<RectTransform>()!.anchoredPosition = new(
                    (k - (n - 1) / 2f) * PadScene.Cell * spread,
                    (1.5f - shelf) * PadScene.Cell
                );
        }
    }

    private static Node FillSwatch(string name, Sprite picture, Action onClick)
    {
        var size = new Vector2(PadScene.Cell - PadScene.Gap, PadScene.Cell - PadScene.Gap);
        return PadUi.Button(
            name,
            null,
            Vector2.Zero,
            size,
            onClick,
            Color.clear,
            PadUi.Picture(
                "picture",
                picture,
                Vector2.Zero,
                new(FillSize, FillSize),
                null,
                PadUi.Picture(
                    "frame",
                    Art.Group(Tools + "swatch-frame"),
                    Vector2.Zero,
                    new(FillSize + 16, FillSize + 16)
                )
            ),
            PadUi.Hidden(PadUi.Picture("tick", Art.Group(Tools + "tick"), new(30, -30), new(52, 52)))
        );
    }

    // --- The road ----------------------------------------------------------------------------

    private static IEnumerable<Node> Road(ColoringActivityControllerColoringCar c)
    {
        var sky = StillLayers.Still(RoadArt, RoadOrder, ["sky"]);
        var park = StillLayers.Still(RoadArt, RoadOrder + 6, ["village", "lawn", "tufts", "start", "border"]);
        var clouds = new Node("clouds")
        {
            Children =
            {
                Drifting(ScenePicturesCloud, new(-4f, 4.2f), 0.8f, 0.25f, RoadOrder + 5),
                Drifting(ScenePicturesCloud, new(3f, 4.45f), 0.6f, 0.18f, RoadOrder + 5),
            },
        };
        // Flowers at the lawn's side edges, clear of every layout's garage, obstacles and stars.
        var flowers = new Node("edgeFlowers")
        {
            Children =
            {
                Standing("sunflower", 1.1f, new(-8.25f, 0.9f), RoadOrder + 7),
                Standing("tulip", 0.8f, new(-8.3f, -1.9f), RoadOrder + 7),
                Standing("tulip", 0.8f, new(8.35f, 2.0f), RoadOrder + 7),
                Standing("sunflower", 1.1f, new(8.3f, -1.0f), RoadOrder + 7),
            },
        };
        var background = new Node("linedrawbackgroud")
        {
            LocalPosition = new(0, 0, -1f),
            Children = { sky, clouds, park, flowers },
        };
        background.Hide();
        c.linedrawbackgroud = background;

        // The child's road, as wide and as grey as the stub of road the car waits on.
        var line = new LineRenderer
        {
            startWidth = 0.7f,
            endWidth = 0.7f,
            color = Color.Hex("#8D7FA3"),
            numCapVertices = 6,
            numCornerVertices = 4,
            useWorldSpace = true,
            sortingOrder = RoadLineOrder,
        };
        c.line = line;
        var lineNode = new Node("line") { LocalPosition = new(0, 0, -1.2f), Components = { line } };

        c.obstacle_star = [.. CarColoringRoads.Layouts.Select(Layout)];

        var hand = Hints.DragHand("tutorial_hand");
        hand.startPos = new(Spots.RoadStopX, Spots.RoadFrom.Y, 0);
        hand.endPos = new(Spots.RoadStopX + 2.6f, Spots.RoadFrom.Y + 1.2f, 0);
        OnSortingLayer(hand.Node, "UI");
        c.tutorial_hand = hand.Node;

        var roadBack = PadUi.Button(
            "roadBack",
            RoundButton.Disc(Color.Hex("#FF8A3D")),
            RoadBackAt,
            new(110, 110),
            c.On_line_renderer_panel_backbtnClick,
            null,
            PadUi.Picture("palette", Art.Illustration("artist-palette", 1f), Vector2.Zero, new(70, 70))
        );
        var panel = OnUi(PadUi.Canvas("car_move_panel", RoadUiOrder, roadBack));
        panel.Hide();
        c.car_move_panel = panel;

        var burst = Burst.Make(Vector3.Zero, 0.6f, StarOrder + 5);
        burst.Name = "particle_effect";
        burst.Hide();
        c.particle_effect = burst;

        yield return background;
        yield return lineNode;
        foreach (var layout in c.obstacle_star)
            yield return layout;
        yield return burst;
        yield return hand.Node;
        yield return panel;
    }

    private const string ScenePicturesCloud = RoadArt + "cloud";

    /// <summary>A road layout's template: its garage, its obstacles and its stars.</summary>
    private static Node Layout(RoadLayout layout, int index)
    {
        var node = new Node($"layout{index}") { LocalPosition = new(0, 0, -1.1f) };
        node.Children.Add(FinishGarage(layout.Garage));
        foreach (var (name, at, size) in layout.Obstacles)
        {
            var thing = Illustration(name, size, at, RoadThingOrder);
            thing.Tag = CarColoringMoveAlongPath.ObstacleTag;
            thing.Add(new CircleCollider(size * CarColoringRoads.ObstacleReach));
            node.Children.Add(Shadow(at + new Vector2(0, -0.42f * size), 0.9f * size));
            node.Children.Add(thing);
        }
        foreach (var at in layout.Stars)
        {
            var star = Illustration("star", CarColoringRoads.StarSize, at, StarOrder);
            star.Add(new CircleCollider(CarColoringRoads.StarSize / 2) { isTrigger = true });
            star.Add(new CarColoringStar());
            node.Children.Add(star);
        }
        node.Hide();
        return node;
    }

    /// <summary>The soft shadow on the lawn at the foot of an obstacle, <paramref name="width"/> across.</summary>
    private static Node Shadow(Vector2 at, float width)
    {
        var shadow = Ordered(ShadowArt, RoadThingOrder - 1, out _);
        shadow.LocalPosition = new(at, 0);
        shadow.LocalScale = new(width, width, 1);
        return shadow;
    }

    private static Node FinishGarage(Vector2 at)
    {
        var shadow = Ordered(FinishArt + "shadow", RoadThingOrder - 1, out _);
        var house = Ordered(FinishArt + "garage", RoadThingOrder, out _);
        return new Node("garageFinish")
        {
            Tag = CarColoringMoveAlongPath.GarageTag,
            LocalPosition = new(at, 0),
            Children = { shadow, house },
            Components =
            {
                new BoxCollider(CarColoringRoads.GarageSize) { offset = CarColoringRoads.GarageMiddle },
            },
        };
    }

    // --- The pop-up of stars -----------------------------------------------------------------

    /// <summary>A star of the pop-up across, in the card's own units.</summary>
    private const float PopUpStarSize = 3f;

    private static Node PopUp(ColoringActivityControllerColoringCar c)
    {
        // The card shows the road's end: the little garage the car parked in, its three stars in an
        // arc over its roof, each empty one a soft dark hollow that a lit star fills.
        var slots = new List<Node>();
        Vector2[] at = [new(-4.3f, 0.9f), new(0, 1.9f), new(4.3f, 0.9f)];
        for (int i = 0; i < at.Length; i++)
        {
            var lit = Illustration("star", PopUpStarSize, Vector2.Zero, PopUpOrder + 6);
            lit.Name = "lit";
            lit.Hide();
            var slot = Illustration("star", PopUpStarSize, at[i], PopUpOrder + 5);
            slot.Name = $"slot{i}";
            slot.Get<SpriteRenderer>()!.color = Color.Hex("#321B41") with { a = 0.16f };
            slot.Children.Add(lit);
            slots.Add(slot);
        }
        var garage = new Node("garage")
        {
            LocalPosition = new(0, -2.6f, 0),
            LocalScale = new(1.45f, 1.45f, 1),
            Children =
            {
                Ordered(FinishArt + "shadow", PopUpOrder + 2, out _),
                Ordered(FinishArt + "garage", PopUpOrder + 3, out _),
            },
        };
        c.star = slots;
        var card = EndBoard.Card(0.78f, PopUpOrder, HalfHeight, [garage, .. slots]);
        card.Name = "pop_up_obj";
        card.Hide();
        c.pop_up_obj = card;
        var confetti = Confetti.Make();
        confetti.Hide();
        c.end_particle_effect = confetti;
        return new Node("popUp") { Children = { card, confetti } };
    }

    // --- Small helpers -----------------------------------------------------------------------

    private static Node OnUi(Node canvas)
    {
        if (canvas.Get<Canvas>() is { } c)
            c.sortingLayerName = "UI";
        return canvas;
    }

    private static void OnLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            OnLayer(child, layer);
    }

    private static void OnSortingLayer(Node node, string layer)
    {
        foreach (var r in node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingLayerName = layer;
    }
}

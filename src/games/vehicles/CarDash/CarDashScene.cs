using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Kit.Cars;

namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// "CarDash": three garages on a pivot below the view, each with its row of three cars on
/// stands; beyond the garage's open door, the roads, one of which is shown when a car is picked;
/// the pedals, the back button and the end panel on the interface's own camera, and the road's
/// backdrop on a camera of its own behind the main one.
/// </summary>
public static class CarDashScene
{
    private const string Folder = "CarDash/art/",
        GarageArt = Folder + "garage.svg#",
        PedalArt = Folder + "pedals.svg#",
        Things = Folder + "road-things.svg#",
        TileArt = Folder + "dash-tile.svg#tile";

    private static string BackdropArt(CarGarage kind) => $"{Folder}backdrop-{KindName(kind)}.svg#";

    private static string KindName(CarGarage kind) => kind.ToString().ToLowerInvariant();

    /// <summary>The main camera shows this much above its middle in the garage: the row of three cars whole, the room about them. The drive's camera zooms in to the road from there.</summary>
    public const float GarageHalfHeight = 4.4f;

    /// <summary>The interface's and the backdrop's cameras keep the whole screen's height.</summary>
    public const float HudHalfHeight = 5f;

    private static readonly float HudHalfWidth = GameFrame.HalfWidth(HudHalfHeight);

    /// <summary>
    /// The garages turn about a pivot this far below the view; each garage's scenery stands this
    /// far above its origin, which lies on the pivot, so turning it there brings it into view.
    /// </summary>
    private const float PivotDepth = 14f;

    /// <summary>The garage's floor, and the stands' tops: a picked car drives down off its stand.</summary>
    public const float FloorY = -2.6f;
    private const float StandTop = FloorY + SceneManagerCarDash.DropHeight;

    /// <summary>
    /// Cars in a row stand this far apart. The garage's middle place, where the car to pick stands
    /// under the pick button, is one place left of the view's middle, so that the row of three
    /// stands whole in view at rest; the first car starts two places left of it and rolls in.
    /// </summary>
    public const float CarSpacing = 4.4f;
    public const float MiddlePlaceX = -CarSpacing;
    private const int CarsInRow = 3;

    /// <summary>The road starts this far right of the garage's middle, on the floor's height.</summary>
    public const float RoadStartX = 30f;
    public static readonly Vector3 CarTarget = new(RoadStartX, FloorY, 0);

    /// <summary>Where the camera looks from the car: ahead of it, and a little above, so that the road runs over the pedals' heads.</summary>
    private const float CameraAhead = 2.2f,
        CameraAbove = 0.9f;

    /// <summary>The garage's buttons: the arrows at the sides beyond the row, the pick above the middle car, the garage buttons top right.</summary>
    private const float ArrowX = 7f,
        ArrowY = -0.2f,
        ArrowScale = 0.8f,
        PickY = 1.3f,
        PickScale = 0.95f,
        GarageButtonY = 3.62f,
        GarageButtonScale = 0.65f;
    private static readonly float[] GarageButtonX = [4.4f, 5.7f, 7f];

    /// <summary>Where the hint hand taps the pick button, in the button's own units.</summary>
    private static readonly Vector3 PickHintAt = new(0.35f, -0.2f, 0);

    /// <summary>
    /// The pedals, bottom left and right of the interface, this big: each stands whole on its
    /// plinth just above the screen's bottom, and no taller than the ground under the car, which
    /// the camera keeps above them, so that the road's things pass over their heads.
    /// </summary>
    public const float PedalScale = 1.12f;
    private const float PedalX = 7.5f,
        PedalY = -2.7f;
    private static readonly Vector2 PedalCollider = new(2.3f, 3.6f);

    /// <summary>The look's pieces as the workshop sizes them: a sticker and a roof prop, in car units.</summary>
    private const float StickerSize = 1.2f,
        PropSize = 1.5f;

    /// <summary>The backdrop's three depths and the share of the backdrop camera's movement each follows.</summary>
    private static readonly (string Group, float Follow, float Texels)[] Depths =
    [
        ("far", 0.9f, 40f),
        ("mid", 0.7f, 50f),
        ("near", 0.45f, 50f),
    ];

    /// <summary>The backdrop's origin, the height of its horizon's reference, a little over the garage floor.</summary>
    private const float BackdropY = FloorY + 1.4f;

    /// <summary>Drawing orders: the backdrop, the road's ground and its things, the garage over the road's first stretch.</summary>
    private const int BackdropOrder = -300,
        DecorOrder = -60,
        GroundOrder = -50,
        ThingOrder = -30,
        GarageOrder = -20,
        WallThingOrder = -18,
        StandOrder = -15,
        CornerOrder = -14,
        ButtonOrder = 20,
        PedalOrder = 100;

    private static readonly string[] RoadsideSpecies = ["panda", "cat", "lion", "monkey", "rabbit", "fox"];

    private static readonly Dictionary<CarGarage, string[]> Decor = new()
    {
        [CarGarage.Skull] = ["evergreen-tree", "ghost", "jack-o-lantern", "mushroom"],
        [CarGarage.Monster] = ["cactus", "rock", "cactus", "rock"],
        [CarGarage.Normal] = ["deciduous-tree", "sunflower", "evergreen-tree", "tulip"],
    };

    private static readonly Dictionary<CarGarage, string[]> LooseThings = new()
    {
        [CarGarage.Skull] = ["jack-o-lantern", "package", "candy"],
        [CarGarage.Monster] = ["package", "rock", "wood"],
        [CarGarage.Normal] = ["package", "teddy-bear", "basket"],
    };

    private static readonly string[] GarageEmblems = ["skull", "alien-monster", "automobile"];

    private static readonly string[] GarageButtonColours = ["#8D5BD6", "#FF8A3D", "#2FB4FF"];

    /// <summary>Per garage, the tint of the pedals' stone plinths on its roads: the purple stone of the spooky wood, the desert's sandstone, the meadow's mossy rock.</summary>
    private static readonly string[] PlinthTints = ["#B7A0E8", "#F2B27A", "#9FD68C"];

    public static GameEntry Entry => new(SceneManagerCarDash.SceneName, Pickers.Cars, Build, Tile);

    /// <summary>A sunny hill road with the red bubble car on it, heading for the finish flag: not the colouring pad's blue sports car, which the end panel shows beside it.</summary>
    public static Node Tile()
    {
        var car = CarTiles.Car(CarCatalogue.Cars[6], new(-0.25f, -0.72f), 0.3f);
        return TilePictures.Tile(TileArt, car.Root);
    }

    public static IEnumerable<Node> Build()
    {
        CarDashLayers.Define();
        SoundBank.ForScene(Sfx.CarEngine, Sfx.TruckEngine);
        var main = GameFrame.Camera(GarageHalfHeight, "#BFE6FF");
        var mainCamera = main.Get<Camera>()!;
        mainCamera.clearFlags = CameraClear.DepthOnly;
        mainCamera.cullingMask = Layers.Everything & ~(1 << Layers.UI) & ~(1 << CarDashLayers.Backdrop);
        var backdropCamera = new Node("bgcamera")
        {
            LocalPosition = new(0, 0, -10),
            Components =
            {
                new Camera
                {
                    orthographicSize = HudHalfHeight,
                    depth = -1,
                    cullingMask = 1 << CarDashLayers.Backdrop,
                    backgroundColor = Color.Hex("#CFEBFB"),
                },
            },
        };
        var hudCamera = new Node("hudCamera")
        {
            LocalPosition = new(0, 0, -10),
            Components =
            {
                new Camera
                {
                    orthographicSize = HudHalfHeight,
                    depth = 1,
                    cullingMask = 1 << Layers.UI,
                    clearFlags = CameraClear.DepthOnly,
                },
            },
        };

        var pivot = new Node("garageCenter") { LocalPosition = new(0, -PivotDepth, 0) };
        var garages = new List<Node>();
        var rows = new List<Node>();
        foreach (var kind in new[] { CarGarage.Skull, CarGarage.Monster, CarGarage.Normal })
        {
            var garage = Garage(kind, out var row);
            // The garages not shown wait upside down under the pivot, out of view, until one is brought in.
            if (kind != CarGarage.Skull)
                garage.LocalRotation = 180f;
            pivot.Children.Add(garage);
            garages.Add(garage);
            rows.Add(row);
        }
        OnLayer(pivot, CarDashLayers.Scenery);
        foreach (var car in pivot.GetAllInChildren<CarBodyManagerCarDash>(includeInactive: true))
            OnLayer(car.Node, CarDashLayers.Car);

        var roads = CarDashRoads.All.Select((plan, i) => Road(plan, i, backdropCamera)).ToList();
        var garageButtons = new Node("garageButtons")
        {
            Children = { Enumerable.Range(0, 3).Select(GarageButton) },
        };
        OnLayer(garageButtons, CarDashLayers.Scenery);

        var gamePanel = Pedals(out var pedals);
        gamePanel.Hide();
        var drive = new HillClimbingController
        {
            speedNormal = pedals["gas-up"],
            speedPress = pedals["gas-down"],
            brakeNormal = pedals["brake-up"],
            breakPress = pedals["brake-down"],
            speedButtonStand = pedals["gas-stand"],
            breakButtonStand = pedals["brake-stand"],
            gamePanel = gamePanel,
            bgcamera = backdropCamera,
            mainCamera = mainCamera,
            carAppear = SoundBank.Effect(Sfx.WakesUpHappily),
            cameraXposUpDown = CameraAhead,
            cameraYposUpDown = CameraAbove,
        };
        var levelCanvas = new Node("levelCanvas") { Children = { gamePanel }, Components = { drive } };
        levelCanvas.Hide();
        var endPanel = EndGame.Panel(Pickers.Cars, HudHalfHeight);
        endPanel.Hide();
        var confetti = Confetti.Make(sortingOrder: 400);
        confetti.Hide();
        var mask = GameFrame.CircleMask();
        var hud = new Node("hud")
        {
            Children = { levelCanvas, endPanel, GameFrame.BackButtonOverEndBoard(HudHalfHeight) },
        };
        OnLayer(hud, Layers.UI);

        var templates = Templates(out var stickerTemplate, out var props);
        yield return main;
        yield return backdropCamera;
        yield return hudCamera;
        yield return pivot;
        yield return garageButtons;
        yield return new Node("roads") { Children = { roads } };
        yield return confetti;
        yield return templates;
        yield return hud;
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerCarDash
                {
                    garageCenter = pivot,
                    allGarages = garages,
                    myCarListParentList = rows,
                    skullLevels = [.. RoadsOf(roads, CarGarage.Skull)],
                    monsterLevels = [.. RoadsOf(roads, CarGarage.Monster)],
                    normalLevels = [.. RoadsOf(roads, CarGarage.Normal)],
                    carTargetPos = CarTarget,
                    levelCanvas = levelCanvas,
                    pedalPlinths =
                    [
                        .. gamePanel.Children.Select(p => p.Find($"{p.Name}-base")!.Get<SpriteRenderer>()!),
                    ],
                    plinthTints = [.. PlinthTints.Select(Color.Hex)],
                    hillClimbingController = drive,
                    allWheelSprites =
                    [
                        .. Enumerable.Range(0, CarCatalogue.WheelCount).Select(CarKit.WheelFace),
                    ],
                    allPropsPrefabs = props,
                    allStickerSprites =
                    [
                        .. CarCatalogue.Stickers.Select(n => Art.Illustration(n, StickerSize)),
                    ],
                    stickerPrefab = stickerTemplate,
                    carSounds = [SoundBank.SceneEffect(Sfx.CarEngine)],
                    carStartSounds = [SoundBank.Effect(Sfx.EngineRev)],
                    carHornSounds = [SoundBank.Effect(Sfx.Toot), SoundBank.Effect(Sfx.Spare69)],
                    sounds =
                    [
                        SoundBank.SceneEffect(Sfx.CarEngine),
                        SoundBank.Effect(Sfx.Squirt),
                        SoundBank.Effect(Sfx.SparkleFanfare),
                    ],
                    soundsObstacles =
                    [
                        SoundBank.Effect(Sfx.CartoonBoing),
                        SoundBank.Effect(Sfx.Thump),
                        SoundBank.Effect(Sfx.Hop),
                    ],
                    confleette = confetti,
                    circleMaskForGameEndTransition = mask,
                    endGamePanel = endPanel,
                },
            },
        };
    }

    private static IEnumerable<Node> RoadsOf(List<Node> roads, CarGarage kind) =>
        roads.Where((_, i) => CarDashRoads.All[i].Kind == kind);

    /// <summary>Puts a tree on a node layer: the cameras and the car's collisions go by it.</summary>
    public static void OnLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            OnLayer(child, layer);
    }

    /// <summary>The sticker template and the roof props, numbered as the look files number them (entry 0 unused).</summary>
    private static Node Templates(out Node sticker, out List<Node> props)
    {
        sticker = new Node("sticker")
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Illustration(CarCatalogue.Stickers[0], StickerSize),
                    sortingOrder = CarKit.FirstSticker,
                    maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
                },
            },
        };
        props = [new Node("no prop")];
        foreach (var name in CarCatalogue.Props)
            props.Add(
                new Node(name)
                {
                    Children =
                    {
                        new Node("picture")
                        {
                            LocalPosition = new(0, PropSize / 2.4f, 0),
                            Components =
                            {
                                new SpriteRenderer
                                {
                                    sprite = Art.Illustration(name, PropSize),
                                    sortingLayerName = CarBodyManagerCarDash.PickedLayer,
                                    sortingOrder = CarKit.FirstSticker,
                                },
                            },
                        },
                    },
                }
            );
        var holder = new Node("templates") { Children = { sticker } };
        holder.Children.Add(props);
        holder.Hide();
        return holder;
    }

    /// <summary>A garage: its wall and floor, a sign of its kind, a row of cars on stands, the arrows and the pick.</summary>
    private static Node Garage(CarGarage kind, out Node row)
    {
        string name = KindName(kind);
        var scenery = new Node("scenery")
        {
            LocalPosition = new(0, PivotDepth, 0),
            Children =
            {
                ScenePictures.Ordered(Art.Node($"{GarageArt}wall-{name}"), GarageOrder),
                ScenePictures.Ordered(Art.Node($"{GarageArt}floor-{name}"), GarageOrder),
                ScenePictures.Ordered(Art.Node($"{GarageArt}lamps-{name}"), GarageOrder + 1),
                ScenePictures.Ordered(Art.Node($"{GarageArt}tyres"), CornerOrder),
            },
        };
        scenery.Children.Add(WallThings(kind));
        row = new Node("cars") { LocalPosition = new(MiddlePlaceX - 2 * CarSpacing, StandTop, 0) };
        int place = 0;
        foreach (var model in CarCatalogue.InGarage(kind).Take(CarsInRow))
        {
            var stand = new Node("stand")
            {
                LocalPosition = new(place * CarSpacing, -SceneManagerCarDash.DropHeight, 0),
                Components =
                {
                    new SpriteRenderer { sprite = Art.Group(GarageArt + "stand"), sortingOrder = StandOrder },
                },
            };
            row.Children.Add(stand);
            var car = Car(model);
            car.LocalPosition = new(place * CarSpacing, 0, 0);
            row.Children.Add(car);
            place++;
        }
        scenery.Children.Add(row);

        var left = GarageButton("nextCar", Pictogram.Next, "#2FBF62", new(ArrowX, ArrowY), ArrowScale);
        left.Add(new CarSlideButtonCarDash { slideButtonType = SlideButtonTypeCarDash.LEFT });
        var right = GarageButton("previousCar", Pictogram.Next, "#2FBF62", new(-ArrowX, ArrowY), ArrowScale);
        right.LocalScale = new(-ArrowScale, ArrowScale, 1);
        right.Add(new CarSlideButtonCarDash { slideButtonType = SlideButtonTypeCarDash.RIGHT });
        var pick = GarageButton("pickCar", Pictogram.Play, "#FF8A3D", new(MiddlePlaceX, PickY), PickScale);
        pick.Add(SpriteAnimation.Pulse(PickScale, PickScale * 1.12f, 0.45f));
        pick.Add(new CarSelectButtonCarDash());
        // The button hangs from the ceiling on two cords, so it is a thing of the garage, not a badge in the air.
        var cords = Art.Node(GarageArt + "pick-cords", out var cordsRenderer);
        cords.LocalPosition = Vector3.Zero;
        cordsRenderer.sortingOrder = ButtonOrder - 1;
        pick.Children.Add(cords);
        // The hand taps the play button from the opening on; it goes with the button once a car is picked.
        pick.Children.Add(Hints.TapHand("pickHand", PickHintAt, hidden: false));
        scenery.Children.Add(left);
        scenery.Children.Add(right);
        scenery.Children.Add(pick);

        return new Node($"garage-{name}")
        {
            Children = { scenery },
            Components =
            {
                new GarageManagerCarDash
                {
                    carListParent = row,
                    leftSlideButton = left,
                    rightSlideButton = right,
                },
            },
        };
    }

    /// <summary>The tools on the wall's board, a thing of the garage's kind on the window sill, and a friend of that kind at the door.</summary>
    private static readonly (string Name, float Size, Vector2 At)[] Tools =
    [
        ("wrench", 1f, new(2.05f, 1.75f)),
        ("hammer", 1f, new(2.7f, 1.78f)),
        ("screwdriver", 0.95f, new(3.35f, 1.75f)),
    ];

    private static readonly Dictionary<CarGarage, (string Sill, string Door, string Corner)> KindThings =
        new()
        {
            [CarGarage.Skull] = ("jack-o-lantern", "ghost", "spider-web"),
            [CarGarage.Monster] = ("t-rex", "flying-saucer", "alien-monster"),
            [CarGarage.Normal] = ("potted-plant", "balloon", "chequered-flag"),
        };

    private static readonly Vector2 SillAt = new(-2.2f, 0.98f),
        DoorAt = new(7.05f, 1.3f),
        CornerAt = new(0.15f, 2.6f);

    private static Node WallThings(CarGarage kind)
    {
        var (sill, door, corner) = KindThings[kind];
        var things = new Node("wallThings");
        foreach (var (tool, size, at) in Tools)
            things.Children.Add(ScenePictures.Illustration(tool, size, at, WallThingOrder));
        things.Children.Add(ScenePictures.Illustration(sill, 0.65f, SillAt, WallThingOrder));
        things.Children.Add(ScenePictures.Illustration(corner, 0.6f, CornerAt, WallThingOrder));
        var friend = ScenePictures.Illustration(door, 0.85f, DoorAt, WallThingOrder);
        friend.Add(new Bob { height = 0.1f });
        things.Children.Add(friend);
        return things;
    }

    private static Node GarageButton(string name, Pictogram pictogram, string colour, Vector2 at, float scale)
    {
        var button = RoundButton.Make(pictogram, Color.Hex(colour), sortingOrder: ButtonOrder);
        button.Name = name;
        button.LocalPosition = new(at, 0);
        button.LocalScale = new(scale, scale, 1);
        return button;
    }

    /// <summary>A garage button: a disc of its garage's colour with its emblem, top right of the garage.</summary>
    private static Node GarageButton(int garageId)
    {
        var button = GarageButton(
            $"garage{garageId}",
            Pictogram.Star,
            GarageButtonColours[garageId],
            new(GarageButtonX[garageId], GarageButtonY),
            GarageButtonScale
        );
        if (button.FindDeep("picture") is { } picture)
        {
            picture.Get<SpriteRenderer>()!.sprite = RoundButton.Disc(
                Color.Hex(GarageButtonColours[garageId])
            );
            picture.Children.Add(
                ScenePictures.Illustration(GarageEmblems[garageId], 1.05f, Vector2.Zero, ButtonOrder + 1)
            );
        }
        button.Add(new OnGarageSelectButtonClickCarDash { garageId = garageId });
        return button;
    }

    /// <summary>A kit car built to drive, wearing its look, with its driver.</summary>
    private static Node Car(CarModel model)
    {
        var parts = CarKit.Build(model);
        var rig = HillClimbCars.Build(parts);
        float scale = HillClimbCars.Scale(parts);
        parts.Root.LocalScale = new(scale, scale, 1);
        parts.Dirt.Node.Hide();
        foreach (var mud in parts.Muds)
            mud.Node.Hide();
        var painter = new PaintManagerCarDecoration();
        parts.Paint.Node.Components.Add(painter);
        var smoke = new Particles
        {
            sprite = Art.Illustration("cloud", 0.6f),
            playOnAwake = false,
            loop = false,
            burstCount = 6,
            rateOverTime = 0,
            lifetime = 0.8f,
            minSpeed = 0.6f,
            maxSpeed = 1.4f,
            angle = 180f,
            spread = 40f,
            startSize = 0.5f,
            endSize = 1f,
            endColor = new Color(1, 1, 1, 0),
            sortingOrder = CarKit.ShadowOrder,
        };
        parts.Exhaust.Components.Add(smoke);
        parts.Root.Components.Add(
            new CarBodyManagerCarDash
            {
                carId = model.carId,
                coloringArea = painter,
                carWheels = [.. parts.WheelFaces],
                carPropsHolder = parts.PropsHolder,
                StickerParent = parts.StickerParent,
                smokeParticle = smoke,
            }
        );
        parts.Root.Components.Add(new CarControllerHillClimbing { wheelRb = [.. rig.Wheels], smoke = smoke });
        return parts.Root;
    }

    /// <summary>
    /// The pedals on their stands, reverse bottom left and gas bottom right, the gas nodding while
    /// they wait, each on a stone plinth. Under the pictures that fade while a pedal is held lies
    /// the pedal pressed on its stand, which never fades, so the control always shows whole.
    /// </summary>
    private static Node Pedals(out Dictionary<string, SpriteRenderer> pictures)
    {
        pictures = [];
        var panel = new Node("gamePanel");
        foreach (var (side, x) in new[] { ("brake", -PedalX), ("gas", PedalX) })
        {
            var pedal = new Node(side)
            {
                LocalPosition = new(x, PedalY, 0),
                LocalScale = new(PedalScale, PedalScale, 1),
                Components = { new BoxCollider(PedalCollider / PedalScale) },
            };
            var shift = -Art.Place($"{PedalArt}{side}-up");
            int order = PedalOrder - 2;
            foreach (var state in new[] { "base", "rest", "stand", "up", "down" })
            {
                string group = $"{side}-{state}";
                var node = Art.Node(PedalArt + group, out var renderer);
                node.Name = group;
                node.LocalPosition += new Vector3(shift, 0);
                renderer.sortingLayerName = "UI";
                renderer.sortingOrder = order++;
                if (state == "down")
                    node.Hide();
                pedal.Children.Add(node);
                pictures[group] = renderer;
            }
            panel.Children.Add(pedal);
        }
        panel.Add(new Animator { controller = PedalMotions.Controller(PedalScale) });
        return panel;
    }

    /// <summary>A road: its backdrop, its ground, the things along it and the finish. Hidden until it is chosen.</summary>
    private static Node Road(RoadPlan plan, int index, Node backdropCamera)
    {
        var road = new Node($"road{index}-{KindName(plan.Kind)}") { LocalPosition = CarTarget };
        road.Children.Add(Backdrop(plan.Kind, backdropCamera));
        road.Children.Add(
            new Node("ground")
            {
                Components =
                {
                    new EdgeCollider(GroundLine(plan)) { friction = 1f },
                    new RoadGround { plan = plan, sortingOrder = GroundOrder },
                },
            }
        );
        var things = new Node("things");
        foreach (var x in DecorPlaces(plan))
            things.Children.Add(DecorAt(plan, x));
        foreach (float share in CarDashRoads.Gifts)
            things.Children.Add(Gift(plan, plan.At(share)));
        foreach (var (share, i) in CarDashRoads.Loose.Select((s, i) => (s, i)))
            things.Children.Add(
                LooseThing(plan, plan.At(share), LooseThings[plan.Kind][i % 3], 3f + i * 1.5f)
            );
        foreach (float share in CarDashRoads.Boosts)
        {
            things.Children.Add(Boost(plan, plan.At(share), "boost", 1400));
            things.Children.Add(Boost(plan, plan.At(share) + CarDashRoads.BoostRun, "boost-end", -1400));
        }
        things.Children.Add(Puddle(plan, PuddlePlace(plan)));
        things.Children.Add(SwitchAndGate(plan, plan.At(CarDashRoads.Switch)));
        foreach (var (share, i) in CarDashRoads.Characters.Select((s, i) => (s, i)))
            things.Children.Add(
                Roadside(plan, plan.At(share), RoadsideSpecies[((int)plan.Kind * 2 + i) % 6], i)
            );
        things.Children.Add(Finish(plan));
        road.Children.Add(things);
        road.Hide();
        return road;
    }

    /// <summary>The ground's top from the garage's back to past the end, with a wall at each end.</summary>
    private static Vector2[] GroundLine(RoadPlan plan)
    {
        const float step = 0.5f,
            wall = 14f;
        var points = new List<Vector2> { new(-CarDashRoads.BehindStart, wall) };
        for (float x = -CarDashRoads.BehindStart; x <= plan.Length + CarDashRoads.PastEnd + 0.01f; x += step)
            points.Add(new(x, plan.Height(x)));
        var last = points[^1];
        points.Add(last with { Y = last.Y + wall });
        return [.. points];
    }

    private static Vector3 On(RoadPlan plan, float x, float up = 0f) => new(x, plan.Height(x) + up, 0);

    /// <summary>The ground's slope at a place, in degrees.</summary>
    private static float Slope(RoadPlan plan, float x) =>
        MathF.Atan2(plan.Height(x + 0.5f) - plan.Height(x - 0.5f), 1f) * 180f / MathF.PI;

    /// <summary>A trigger as tall as any jump of the car, standing on the ground.</summary>
    private static BoxCollider TallTrigger(float width) =>
        new(width, RoadTriggerHeight) { isTrigger = true, offset = new(0, RoadTriggerHeight / 2 - 1f) };

    private const float RoadTriggerHeight = 30f;

    private static Node Backdrop(CarGarage kind, Node backdropCamera)
    {
        var backdrop = new Node("backdrop") { LocalPosition = new(-RoadStartX, BackdropY - FloorY, 0) };
        int order = BackdropOrder;
        foreach (var (group, follow, texels) in Depths)
        {
            var sprite = Art.Coarse(BackdropArt(kind) + group, texels);
            var place = Art.Place(BackdropArt(kind) + group);
            float width = sprite.LocalRect.Max.X - sprite.LocalRect.Min.X;
            var layer = new Node(group)
            {
                LocalPosition = new(place, 0),
                Components =
                {
                    new SpriteRenderer { sprite = sprite, sortingOrder = order },
                    new MyCarParallax { cam = backdropCamera, parallaxEffect = follow },
                },
            };
            foreach (float side in new[] { -1f, 1f })
                layer.Children.Add(
                    new Node($"{group}{side}")
                    {
                        LocalPosition = new(side * width, 0, 0),
                        Components =
                        {
                            new SpriteRenderer { sprite = sprite, sortingOrder = order },
                        },
                    }
                );
            backdrop.Children.Add(layer);
            order++;
        }
        OnLayer(backdrop, CarDashLayers.Backdrop);
        return backdrop;
    }

    /// <summary>A tree or flower keeps this far from the road's things, so none stands over another.</summary>
    private const float DecorClearance = 3.5f;

    private static IEnumerable<float> DecorPlaces(RoadPlan plan)
    {
        var taken = ThingPlaces(plan).ToList();
        for (float x = 8f; x < plan.Length + 8f; x += 11f)
        {
            float at = x;
            while (taken.Any(t => MathF.Abs(t - at) < DecorClearance))
                at += 1f;
            if (at < x + 11f - DecorClearance)
                yield return at;
        }
    }

    /// <summary>Where the road's things stand: gifts, loose things, boosts and their ends, water, switch, gate, friends, finish.</summary>
    private static IEnumerable<float> ThingPlaces(RoadPlan plan)
    {
        foreach (float share in CarDashRoads.Gifts.Concat(CarDashRoads.Loose).Concat(CarDashRoads.Characters))
            yield return plan.At(share);
        foreach (float share in CarDashRoads.Boosts)
        {
            yield return plan.At(share);
            yield return plan.At(share) + CarDashRoads.BoostRun;
        }
        float water = PuddlePlace(plan);
        yield return water - 1.5f;
        yield return water + 1.5f;
        yield return plan.At(CarDashRoads.Switch);
        yield return plan.At(CarDashRoads.Switch) + CarDashRoads.GateAfterSwitch;
        yield return plan.At(CarDashRoads.Switch) + CarDashRoads.GateAfterSwitch - 2f;
        yield return plan.FinishX;
        yield return plan.FinishX + 4f;
    }

    /// <summary>The puddle's water lies a little into the ground, so its rim meets the earth on a crest too.</summary>
    private const float PuddleSink = -0.08f;

    /// <summary>How far from its share of the road the puddle may move to lie on level ground.</summary>
    private const float PuddleSearch = 5f;

    /// <summary>
    /// The puddle lies where two hills meet, near its share of the road: the ground is level
    /// there, in the lowest such place, where water would gather.
    /// </summary>
    private static float PuddlePlace(RoadPlan plan)
    {
        float from = plan.At(CarDashRoads.Water),
            best = float.NaN;
        for (float x = CarDashRoads.FlatStart; x <= from + PuddleSearch; x += CarDashRoads.HillSpacing)
            if (x >= from - PuddleSearch && (float.IsNaN(best) || plan.Height(x) < plan.Height(best)))
                best = x;
        return float.IsNaN(best) ? from : best;
    }

    private static Node DecorAt(RoadPlan plan, float x)
    {
        var names = Decor[plan.Kind];
        string name = names[(int)(x / 11f) % names.Length];
        float size = name.Contains("tree") || name == "cactus" ? 2.6f : 1.3f;
        var node = ScenePictures.Illustration(name, size, Vector2.Zero, DecorOrder);
        node.LocalPosition = On(plan, x, size * 0.42f) + new Vector3(0, 0, 0.5f);
        return node;
    }

    private static Node Gift(RoadPlan plan, float x)
    {
        const float size = 1.1f;
        var picture = ScenePictures.Illustration("wrapped-gift", size, new(0, size / 2), ThingOrder);
        picture.Name = "box";
        return new Node("gift")
        {
            LocalPosition = On(plan, x),
            Children = { picture },
            Components =
            {
                new BoxCollider(size * 1.2f, size * 1.6f) { isTrigger = true, offset = new(0, size * 0.6f) },
                new Animator { controller = RoadMotions.Gift },
                new GiftBoxCarDash(),
            },
        }.With(g => g.Get<GiftBoxCarDash>()!.animator = g.Get<Animator>());
    }

    private static Node LooseThing(RoadPlan plan, float x, string name, float mass)
    {
        const float size = 1.25f;
        return new Node($"loose-{name}")
        {
            LocalPosition = On(plan, x, size / 2 + 0.02f),
            LocalRotation = Slope(plan, x),
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(name, size), sortingOrder = ThingOrder },
                new BoxCollider(size * 0.85f, size * 0.85f) { friction = 1f },
                new Rigidbody { mass = mass },
                new FloatObjects(),
            },
            Children = { SpeedLines() },
        };
    }

    /// <summary>White lines streaming behind a knocked thing while it flies; hidden until then.</summary>
    private static Node SpeedLines()
    {
        var lines = Thing(FloatObjects.SpeedLinesName, "speed-lines", ThingOrder - 1);
        lines.Hide();
        return lines;
    }

    private static Node Boost(RoadPlan plan, float x, string group, int amount) =>
        new(group)
        {
            LocalPosition = On(plan, x),
            Children =
            {
                new Node("picture")
                {
                    LocalRotation = group == "boost" ? Slope(plan, x) : 0f,
                    Components =
                    {
                        new SpriteRenderer { sprite = Art.Group(Things + group), sortingOrder = ThingOrder },
                    },
                },
            },
            Components =
            {
                TallTrigger(1f),
                new BoostPoint { amountToBoostSpeed = amount },
            },
        };

    private static Node Puddle(RoadPlan plan, float x)
    {
        var splash = Thing("splash", "splash", ThingOrder + 2);
        splash.Hide();
        var puddle = new Node("puddle")
        {
            LocalPosition = On(plan, x, PuddleSink),
            LocalRotation = Slope(plan, x),
            Children = { Thing("water", "puddle", ThingOrder + 1), splash },
            Components =
            {
                new BoxCollider(3.4f, 1.2f) { isTrigger = true, offset = new(0, 0.3f) },
                new Animator { controller = RoadMotions.Puddle },
            },
        };
        puddle.Add(new WaterSplashCarDash { animator = puddle.Get<Animator>() });
        return puddle;
    }

    /// <summary>How deep the switch's plate is set into the road's grass.</summary>
    private const float PlateSink = -0.12f;

    private static Node SwitchAndGate(RoadPlan plan, float x)
    {
        // A plate set in the road, lying along its slope, whose red top the car presses flat as it
        // drives over; the tall trigger over it stays upright.
        float slope = Slope(plan, x);
        var plate = Thing("base", "switch-base", ThingOrder);
        plate.LocalRotation = slope;
        // The top stands on the plate's own foot, so pressing it flattens it into the plate.
        var button = Thing("button", "switch-button", ThingOrder + 1);
        button.LocalRotation = slope;
        var lever = new Node("switch")
        {
            LocalPosition = On(plan, x, PlateSink),
            Children = { plate, button },
            Components = { new Animator { controller = RoadMotions.Switch } },
        };
        float gateX = x + CarDashRoads.GateAfterSwitch;
        var arm = Thing("arm", "gate-arm", ThingOrder + 1);
        arm.LocalPosition = new(Art.Place(Things + "gate-arm") - Art.Place(Things + "gate-post"), 0);
        var barrier = new BoxCollider(0.5f, 3f) { offset = new(-3.2f, 1.5f) };
        var gate = new Node("gate")
        {
            LocalPosition = On(plan, gateX),
            Children = { Thing("post", "gate-post", ThingOrder + 2), arm },
            Components =
            {
                barrier,
                new Animator { controller = RoadMotions.Gate },
            },
        };
        lever.Add(TallTrigger(1f));
        lever.Add(
            new ColliderActiveDeactive
            {
                colliderToDeactive = barrier,
                animatorToActive = lever.Get<Animator>(),
                animatorToDective = gate.Get<Animator>(),
            }
        );
        return new Node("switchAndGate") { Children = { lever, gate } };
    }

    private static Node Roadside(RoadPlan plan, float x, string species, int place)
    {
        var character = Cast.Character(species);
        character.LocalScale = new(0.3f, 0.3f, 1);
        var animator = character.Child(0).Get<Animator>();
        var spot = new Node($"roadside-{species}")
        {
            LocalPosition = On(plan, x) + new Vector3(0, 0, 0.4f),
            Children = { character },
            Components =
            {
                new BoxCollider(1.8f, 2.6f) { offset = new(0, 1.2f) },
                new MyCharacterTap
                {
                    myAnim = animator,
                    animClip = place == 0 ? "wave" : "happy",
                    mysnd = SoundBank.Effect(place == 0 ? Sfx.Hi : Sfx.TickledGiggle),
                },
            },
        };
        OnLayer(spot, CarDashLayers.Scenery);
        return spot;
    }

    private static Node Finish(RoadPlan plan) =>
        new("finish")
        {
            LocalPosition = On(plan, plan.FinishX),
            Children = { Thing("arch", "finish", ThingOrder) },
            Components = { TallTrigger(1f), new EndPointCarDash() },
        };

    /// <summary>A picture of the road's things, drawn at an order among them.</summary>
    private static Node Thing(string name, string group, int order) =>
        new(name)
        {
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(Things + group), sortingOrder = order },
            },
        };

    private static T With<T>(this T node, Action<T> set)
    {
        set(node);
        return node;
    }
}

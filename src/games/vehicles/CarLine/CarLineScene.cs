/*
 * Builds the line game's whole node tree in code and wires it to one controller. Entry passes on
 * Build and Tile, and nothing is made until they are called. Build first makes the cars, pickups,
 * receivers, flag, burst and stroke under a hidden templates node, then the levels, cameras and
 * interface. It next fills the controller's fields with those same nodes and last yields the
 * roots. Levels hold ground and positions but no cars or things, so the controller's lists join
 * the two by index: entry i of its pickups and receivers belongs to entry i of its cars.
 */
using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>The three kinds of drawing screen: a gap between two cliffs, a rocky hill, a pond.</summary>
public enum LineScreen
{
    /// <summary>
    /// ScreenGround makes this from two separate edge chains, so nothing solid lies between x -3
    /// and 3.
    /// </summary>
    Gaps,
    Hills,
    /// <summary>
    /// ScreenGround builds this kind in its default branch, so a new member without a case of its
    /// own would become a pond too.
    /// </summary>
    Water,
}

/// <summary>One of the line game's cars: its picture, who waits for it on its street, what it picks up and what it hands out.</summary>
public sealed record LineCar(
    string File,
    CarlineDropObj.Type Receivers,
    string[] Pickups,
    string HandOut,
    int Sound,
    float SoundDelay
);

/// <summary>
/// "CarLine": a level of three cars, each on a drawing screen of its own in the country (a cliff
/// gap, a rocky hill or a pond between the car and its flag), and after each screen a street of
/// the town where three wait for what the car brings. The screens lie 42 units apart and each
/// street 21 units past its screen, so that each camera move is 21. The Play and Reset buttons,
/// the back button and the end panel stand on the interface camera, which does not move.
/// </summary>
public static class CarLineScene
{
    /// <summary>
    /// Each sheet's path ends in "#" so that a part's name can be appended, as in Street + "lamp".
    /// TileArt already names its part and is used whole.
    /// </summary>
    private const string Folder = "CarLine/art/",
        Country = Folder + "countryside.svg#",
        Grounds = Folder + "grounds.svg#",
        Street = Folder + "street.svg#",
        FlagArt = Folder + "flag.svg#",
        BinArt = Folder + "dustbin.svg#",
        HouseArt = Folder + "house.svg#",
        TileArt = Folder + "TILE.svg#tile";

    /// <summary>
    /// Both cameras and the end panel and back button take this value, so interface positions are
    /// in the same units as the world. The view reaches from y -5 to 5, which puts a car at FallY
    /// (-8) well below the picture.
    /// </summary>
    public const float HalfHeight = 5f;

    /// <summary>Where a car's screen and its street lie: screen i at <see cref="ScreenStep"/> i, its street half a step on.</summary>
    public const float ScreenStep = 42f,
        StreetFromScreen = SceneMangerCarLineGame.CameraStep;

    /// <summary>A piece of ground or backdrop is this wide, a little more than the view, so that pieces overlap.</summary>
    private const float PieceHalfWidth = 10.5f;

    /// <summary>The top of the ground everywhere, and a car's riding height over it: its wheels' radius.</summary>
    public const float GroundY = -3f,
        WheelRadius = 0.38f,
        RideY = GroundY + WheelRadius;

    /// <summary>Where a car starts and where its flag stands, from its screen's middle.</summary>
    public const float CarStartX = -6f,
        FlagX = 7f;

    /// <summary>The gap's edges, the hill's outline and the pond's banks and water line, from the screen's middle.</summary>
    private const float GapEdge = 3f,
        PondEdge = 3.4f,
        WaterY = -3.5f,
        WaterDepth = 0.5f,
        DeepDown = -6f;

    /// <summary>
    /// The points run from left to right, and the first and last lie at ground height, because
    /// ScreenGround puts them between the two flat stretches as one chain. Out of order, the edge
    /// would fold back on itself. The top is 1.5 above the ground.
    /// </summary>
    private static readonly Vector2[] HillOutline =
    [
        new(-1.5f, GroundY),
        new(-1.5f, -2.2f),
        new(-1.2f, -1.75f),
        new(-0.6f, -1.52f),
        new(0, -1.5f),
        new(0.6f, -1.52f),
        new(1.2f, -1.75f),
        new(1.5f, -2.2f),
        new(1.5f, GroundY),
    ];

    /// <summary>The road's look: its width and its two colours, from the start of a stroke to its end.</summary>
    public const float LineWidth = 0.25f,
        LinePointsMinDistance = SceneMangerCarLineGame.MinPointDistance;
    private static readonly Color RoadStart = Color.Hex("#FF8A3D"),
        RoadEnd = Color.Hex("#FF5A52");

    /// <summary>The people, animals and houses' sizes on the street.</summary>
    private const float PersonScale = 0.44f,
        AnimalScale = 0.42f,
        HouseScale = 0.95f,
        BinScale = 1.05f;

    /// <summary>How large a thing to pick up or to hand out is drawn, and how far its collider reaches.</summary>
    private const float PickupSize = 1.05f,
        PickupReach = 1.2f,
        HandOutSize = 1.25f,
        HandOutReach = 1.55f;

    /// <summary>Where the receivers stand, from the street's middle: to the right of the car, which stops 5 left of it.</summary>
    private static readonly float[] ReceiverX = [-1.2f, 2.6f, 6.3f];

    /// <summary>How high a receiver's thought bubble floats over its foot.</summary>
    private const float BubbleOverPerson = 4.2f,
        BubbleOverHouse = 4.3f,
        BubbleOverBin = 3.4f,
        BubbleOverAnimal = 3.8f;

    /// <summary>The interface: Play top right, Reset beside it.</summary>
    private static readonly Vector3 PlayAt = new(7.3f, 3.4f, 0),
        ResetAt = new(5.1f, 3.55f, 0);
    /// <summary>
    /// Play is made at scale 1, so Reset is the smaller of the two. The factor goes on the button's
    /// root, while the nod scales the "art" child inside it.
    /// </summary>
    private const float ResetScale = 0.8f;

    /// <summary>Drawing orders, back to front.</summary>
    private const int SkyOrder = -1000,
        HillsOrder = -990,
        PropOrder = -980,
        GroundOrder = -900,
        WaterOrder = -890,
        FlagOrder = -100,
        ReceiverOrder = 0,
        BubbleOrder = 2000,
        PickupOrder = 300,
        RoadOrder = 400,
        CarOrder = 600,
        HandOutOrder = 3000,
        ButtonOrder = 4000;

    /// <summary>
    /// The order counts: Build derives the controller's car, pickup and receiver lists from this
    /// one, entry for entry, and Tile takes the school bus as entry 1. Each car needs three
    /// pickups, since a level gives three places for them.
    /// </summary>
    public static readonly IReadOnlyList<LineCar> Cars =
    [
        new(
            "bin-lorry",
            CarlineDropObj.Type.Dusbin,
            ["newspaper", "canned-food", "banana"],
            "newspaper",
            Sfx.Munching,
            0.2f
        ),
        new(
            "school-bus",
            CarlineDropObj.Type.SchoolBoy,
            ["books", "green-book", "backpack"],
            "backpack",
            Sfx.Yay,
            0.1f
        ),
        new(
            "ice-cream-van",
            CarlineDropObj.Type.iceCreamBoy,
            ["soft-ice-cream", "ice-cream", "lollipop"],
            "soft-ice-cream",
            Sfx.Slurp,
            0.1f
        ),
        new(
            "police-car",
            CarlineDropObj.Type.Chor,
            ["money-bag", "gem-stone", "coin"],
            "link",
            Sfx.UhUh,
            0.2f
        ),
        new(
            "animal-van",
            CarlineDropObj.Type.Animal,
            ["carrot", "bone", "banana"],
            "red-apple",
            Sfx.ContentedGiggle,
            0.3f
        ),
        new(
            "parcel-van",
            CarlineDropObj.Type.House,
            ["package", "wrapped-gift", "envelope"],
            "package",
            Sfx.Ding,
            0.1f
        ),
    ];

    /// <summary>The levels: the three screens in order, and for each the height of its three things over the ground along the way.</summary>
    private static readonly (LineScreen[] Screens, Vector2[] Pickups)[] Levels =
    [
        (
            [LineScreen.Gaps, LineScreen.Hills, LineScreen.Water],
            [new(-2.2f, 1.2f), new(0.9f, 2.2f), new(3.9f, 1.3f)]
        ),
        (
            [LineScreen.Hills, LineScreen.Water, LineScreen.Gaps],
            [new(-2.6f, 1f), new(0.4f, 2.2f), new(3.4f, 1.5f)]
        ),
        (
            [LineScreen.Water, LineScreen.Gaps, LineScreen.Hills],
            [new(-1.8f, 1.4f), new(1.2f, 2.2f), new(4.2f, 1.1f)]
        ),
        (
            [LineScreen.Gaps, LineScreen.Water, LineScreen.Hills],
            [new(-2.4f, 1.1f), new(0.9f, 2.1f), new(4f, 1.2f)]
        ),
    ];

    /// <summary>
    /// Receiver takes an outfit by index modulo the array's length, so an array may be shorter than
    /// three: all three robbers share the one outfit and differ by skin tone.
    /// </summary>
    private static readonly string[] SchoolOutfits = ["school_red", "school_blue", "park_green"],
        SummerOutfits = ["summer_yellow", "summer_pink", "park_green"],
        RobberOutfits = ["robber"];

    /// <summary>
    /// Indexed straight by the receiver's number, 0 to 2, without wrapping, so fewer than three
    /// entries would throw.
    /// </summary>
    private static readonly string[] AnimalSpecies = ["rabbit", "monkey", "panda"];

    /// <summary>The motions a happy child plays, chosen at random.</summary>
    private static readonly string[] ChildJoy = ["idle_happy", "idle_excited", "idle_dance"];

    /// <summary>
    /// One wall colour and one roof colour for each house number, 0 to 2. House reads both arrays
    /// at the same index, so they need at least three entries each.
    /// </summary>
    private static readonly Color[] HouseWalls =
        [Color.Hex("#FFD23D"), Color.Hex("#8FD3FF"), Color.Hex("#FF8FD0")],
        HouseRoofs = [Color.Hex("#FF5A52"), Color.Hex("#8D5BD6"), Color.Hex("#2FBF62")];

    /// <summary>
    /// Build and Tile are passed as methods, not as results, so reading this property makes no
    /// nodes.
    /// </summary>
    public static GameEntry Entry => new(SceneMangerCarLineGame.SceneName, Pickers.Cars, Build, Tile);

    /// <summary>The gap with a road drawn over it, the flag, and the school bus about to cross.</summary>
    public static Node Tile()
    {
        // The tile takes the bus as a picture rather than through Car, so it gets no controller
        // and no thing to hand out. It is shrunk to about a quarter and set left of the middle,
        // before the gap.
        var bus = LineCars.Picture(Cars[1].File, 99);
        bus.LocalPosition = new(-0.9f, -0.5f, 0);
        bus.LocalScale = new(0.26f, 0.26f, 1);
        return TilePictures.Tile(TileArt, bus);
    }

    /// <summary>
    /// This is an iterator: no line of it runs until the result is enumerated, and enumerating
    /// twice would build everything twice. All the wiring comes before the first yield, so the
    /// controller is complete when the caller receives the first node.
    /// </summary>
    public static IEnumerable<Node> Build()
    {
        // The engine sound is named for the scene before Car asks for it through SceneEffect.
        SoundBank.ForScene(Sfx.CarEngine);
        // The crying state's name is registered before any person is made below, the robbers among
        // them.
        HumanStates.AddName(CarlineDropObj.ThiefCrying, "idle_sad");
        // Hiding this one parent keeps everything put under it out of the picture, so its children
        // need no hiding of their own.
        var templates = new Node("templates");
        templates.Hide();

        // ToList matters here and in the next two lists. A bare Select would run again at each
        // enumeration, so the controller would get other nodes than those under templates, and Car
        // would add its hand-out things a second time.
        var cars = Cars.Select(c => Car(c, templates)).ToList();
        var pickups = Cars.Select(c => new AllCollectable([.. c.Pickups.Select(Pickup)])).ToList();
        // Receiver numbers 0 to 2 pick the outfit, species or house colours, and match the three
        // places in ReceiverX.
        var receivers = Cars.Select(
                (c, i) => new AllDropObj([.. Enumerable.Range(0, 3).Select(j => Receiver(c, j))])
            )
            .ToList();
        // The nodes hang flat under templates, 6 cars times 3 pickups and 3 receivers making 36.
        // Which car they belong to is kept in the records, not in the tree.
        foreach (var n in pickups.SelectMany(p => p.collectable).Concat(receivers.SelectMany(r => r.dropObj)))
            templates.Children.Add(n);
        foreach (var car in cars)
            templates.Children.Add(car);
        var flag = Flag();
        templates.Children.Add(flag);
        // The burst is hidden itself as well as through its parent, so it stays hidden if it is
        // moved out of templates. Its order, 3600, lies over the things handed out (3000) and
        // under the buttons (4000).
        var burst = Hidden(Burst.Make(Vector3.Zero, 1f, HandOutOrder + 600));
        templates.Children.Add(burst);
        // Select also passes the position in the list, which gives the names level_0 to level_3.
        var levels = Levels.Select(Level).ToList();

        var line = LineTemplate();
        templates.Children.Add(line);
        var main = GameFrame.Camera(HalfHeight, "#CFEFFF");
        var mainCamera = main.Get<Camera>()!;
        // The two cameras share the layers between them: this one draws everything but the
        // interface, the other the interface alone. If both drew it, a second copy would slide
        // away as this camera moves.
        mainCamera.cullingMask = Layers.Everything & ~(1 << Layers.UI);
        var hudCamera = new Node("hudCamera")
        {
            LocalPosition = new(0, 0, -10),
            Components =
            {
                new Camera
                {
                    // Depth 1 draws this camera after the main one, and clearing the depth alone
                    // leaves the main picture standing beneath the buttons.
                    orthographicSize = HalfHeight,
                    depth = 1,
                    cullingMask = 1 << Layers.UI,
                    clearFlags = CameraClear.DepthOnly,
                },
            },
        };
        // The drawer gets the mask of what a stroke may not come near, and the interface camera
        // besides. The point spacing comes from the controller's own constant, so the two cannot
        // drift apart.
        var drawer = new LinesDrawer
        {
            linePrefab = line,
            cantDrawOverLayer = CarLineLayers.CantDrawOver,
            lineColorStart = RoadStart,
            lineColorEnd = RoadEnd,
            linePointsMinDistance = LinePointsMinDistance,
            lineWidth = LineWidth,
            linedraw_Sound = SoundBank.Effect(Sfx.Rubbing),
            hudCamera = hudCamera.Get<Camera>(),
        };
        var lines = new Node("line_draw_parent") { Components = { drawer } };

        // Made before the buttons because they bind to its methods. Its fields are still unset
        // here, which does no harm as long as they are filled before a button can be pressed.
        var controller = new SceneMangerCarLineGame();
        var play = Button(
            Pictogram.Play,
            HouseColours.All[4],
            controller.On_Play_Btn_Click,
            PlayAt,
            1f,
            out var playAnimator
        );
        // The animator is discarded, because the controller starts the nod on Play alone.
        var reset = Button(
            Pictogram.Replay,
            HouseColours.All[1],
            controller.Reset_Game,
            ResetAt,
            ResetScale,
            out _
        );
        var endPanel = Hidden(EndGame.Panel(Pickers.Cars, HalfHeight));
        var hud = new Node("hud")
        {
            Children = { play, reset, endPanel, GameFrame.BackButtonOverEndBoard(HalfHeight) },
        };
        // This has to come after all children are in place. OnLayer reaches just the nodes present
        // when it runs, so one added later would keep its own layer and be drawn by the moving
        // camera.
        OnLayer(hud, Layers.UI);

        var drawHand = Hints.DragHand("tutorial_hand1");
        var handOutHand = Hints.DragHand("tutorial_hand2");
        var mask = GameFrame.CircleMask();

        // The car, pickup and receiver lists run parallel: reordering or filtering one without the
        // others would give a car someone else's things.
        controller.all_level = levels;
        controller.all_car = cars;
        controller.all_Collectable = pickups;
        controller.all_DropObj = receivers;
        controller.flag = flag;
        controller.play_btn = play;
        controller.reset_btn = reset;
        controller.play_anim = playAnimator;
        controller.line_draw_parent = lines;
        controller.particle_effect = burst;
        controller.tutorial_hand1 = drawHand.Node;
        controller.tutorial_hand2 = handOutHand.Node;
        controller.circleMaskForGameEndTransition = mask;
        controller.endGamePanel = endPanel;
        // The hint for the first screen runs from x -3.6, just ahead of the car, to x 5.8, just
        // before the flag, at y -2.7, a little above the ground. It therefore spans the obstacle,
        // whichever kind it is.
        controller.drawHint = (
            new(CarStartX + 2.4f, GroundY + 0.3f, 0),
            new(FlagX - 1.2f, GroundY + 0.3f, 0)
        );
        controller.collectable_sound = SoundBank.Effect(Sfx.CoinPickedUp);
        controller.flag_sound = SoundBank.Effect(Sfx.SparkleFanfare);
        controller.move_sound = SoundBank.Effect(Sfx.UpwardSwish);
        controller.water_sound = SoundBank.Effect(Sfx.Squirt);
        controller.camera_Move_Sound = SoundBank.Effect(Sfx.SlideSwish);
        controller.game_Reset_Sound = SoundBank.Effect(Sfx.CartoonBoing);
        controller.bgSound = SoundBank.Tune(Tunes.Adventure);

        yield return main;
        yield return hudCamera;
        yield return Backdrops();
        yield return templates;
        foreach (var level in levels)
            yield return level;
        yield return lines;
        yield return drawHand.Node;
        yield return handOutHand.Node;
        yield return hud;
        yield return mask;
        // The controller joins a node only here, after its fields are filled.
        yield return new Node("SceneManager") { Components = { controller } };
    }

    private static void OnLayer(Node node, int layer)
    {
        // A layer belongs to a single node, so it is written to each descendant in turn. Setting
        // it on the root alone would leave a car's wheels or a button's picture on their old
        // layers.
        node.Layer = layer;
        foreach (var child in node.Children)
            OnLayer(child, layer);
    }

    /// <summary>The country behind every screen and the town behind every street, for the three cars.</summary>
    private static Node Backdrops()
    {
        var backdrops = new Node("backdrops");
        for (int i = 0; i < SceneMangerCarLineGame.CarsPerLevel; i++)
        {
            // The screens lie at x 0, 42 and 84 and their streets at 21, 63 and 105. Level uses
            // the same sums, so backdrop and ground stay together.
            float x = ScreenStep * i;
            var country = new Node("country") { LocalPosition = new(x, 0, 0) };
            country.Children.Add(
                StillLayers.Still(Country, SkyOrder, "sky", "sun", "cloud", "cloud-small", "hills")
            );
            country.Children.Add(StillLayers.Still(Country, HillsOrder, "hedge"));
            var tree = Ordered(Art.Node(Country + "tree"), PropOrder);
            tree.Add(new Sway { degrees = 2f, period = 3.1f });
            country.Children.Add(tree);
            var town = new Node("town") { LocalPosition = new(x + StreetFromScreen, 0, 0) };
            town.Children.Add(StillLayers.Still(Country, SkyOrder, "sky", "sun", "cloud-small"));
            town.Children.Add(StillLayers.Still(Street, HillsOrder, "town", "lawn", "pavement"));
            town.Children.Add(Ordered(Art.Node(Street + "lamp"), PropOrder));
            backdrops.Children.Add(country);
            backdrops.Children.Add(town);
        }
        return backdrops;
    }

    /// <summary>A level: the ground of its three screens and streets, with their colliders, and where everything goes.</summary>
    private static Node Level((LineScreen[] Screens, Vector2[] Pickups) plan, int index)
    {
        // One component collects the places while the ground is built. Each pass of the loop adds
        // one entry to all four lists, which keeps entry i of each on car i.
        var info = new CarLineDrawLevelInformation();
        var level = new Node($"level_{index}") { Components = { info } };
        for (int i = 0; i < plan.Screens.Length; i++)
        {
            // For i = 1 the screen's middle is x 42: the car starts at 36, the flag stands at 49,
            // and the receivers stand at 61.8, 65.6 and 69.3 around the street's middle, 63. A
            // pickup planned at height 2.2 hangs at y -0.8.
            float x = ScreenStep * i;
            level.Children.Add(ScreenGround(plan.Screens[i], x));
            level.Children.Add(StreetGround(x + StreetFromScreen));
            info.car_Position.Add(new(x + CarStartX, RideY, 0));
            info.flag_Position.Add(new(x + FlagX, RideY, 0));
            info.allCollectablePos.Add(
                new([.. plan.Pickups.Select(p => new Vector3(x + p.X, GroundY + p.Y, 0))])
            );
            info.allDropPos.Add(
                new([.. ReceiverX.Select(dx => new Vector3(x + StreetFromScreen + dx, GroundY, 0))])
            );
        }
        // The levels all lie at the same coordinates, so two shown together would overlap,
        // pictures and colliders alike.
        level.Hide();
        return level;
    }

    private static Node Ground(string name, float x, params Vector2[][] chains)
    {
        var node = new Node(name) { LocalPosition = new(x, 0, 0) };
        // Each chain becomes a collider of its own, in the node's own coordinates. Joining two
        // chains into one would lay a solid edge across the gap between them.
        foreach (var chain in chains)
            node.Components.Add(new EdgeCollider(chain) { friction = 1f });
        return node;
    }

    private static Node ScreenGround(LineScreen kind, float x)
    {
        // A piece spans 21 units, the distance from a screen to its street, so neighbouring ground
        // edges meet end to end: the first screen's ends at x 10.5, where its street's begins.
        var left = new Vector2(-PieceHalfWidth, GroundY);
        var right = new Vector2(PieceHalfWidth, GroundY);
        switch (kind)
        {
            case LineScreen.Gaps:
            {
                // The cliff walls go down to y -6, below the view's bottom at -5, so a car that
                // drops in cannot slip under the ground while it is in sight. It then falls on
                // past FallY, which restarts the attempt.
                var node = Ground(
                    "gaps",
                    x,
                    [left, new(-GapEdge, GroundY), new(-GapEdge, DeepDown)],
                    [new(GapEdge, DeepDown), new(GapEdge, GroundY), right]
                );
                node.Children.Add(Ordered(Art.Node(Grounds + "ravine"), GroundOrder - 1));
                node.Children.Add(Ordered(Art.Node(Grounds + "gaps"), GroundOrder));
                return node;
            }
            case LineScreen.Hills:
            {
                // A single unbroken chain: flat ground, up over the rock, and flat again, so there
                // is nowhere to fall through.
                var node = Ground("hills", x, [left, .. HillOutline, right]);
                node.Children.Add(Ordered(Art.Node(Grounds + "hills"), GroundOrder));
                node.Children.Add(Ordered(Art.Node(Grounds + "rock"), GroundOrder + 1));
                return node;
            }
            default:
            {
                // The banks stop at the water line because the pond's box begins there and closes
                // the space between them.
                var node = Ground(
                    "water",
                    x,
                    [left, new(-PondEdge, GroundY), new(-PondEdge, WaterY)],
                    [new(PondEdge, WaterY), new(PondEdge, GroundY), right]
                );
                node.Children.Add(Ordered(Art.Node(Grounds + "water"), GroundOrder));
                node.Children.Add(Ordered(Art.Node(Grounds + "pond"), WaterOrder));
                node.Children.Add(Ordered(Art.Node(Grounds + "reeds"), WaterOrder + 1));
                var lily = Ordered(Art.Node(Grounds + "lily"), WaterOrder + 1);
                lily.Add(new Sway { degrees = 3f, period = 2.6f });
                node.Children.Add(lily);
                node.Children.Add(Pond());
                return node;
            }
        }
    }

    /// <summary>The water itself: solid to a car, which it stops and then lets sink, with a splash.</summary>
    private static Node Pond()
    {
        // The burst waits for WaterCollision, which receives it below: it does not play on waking,
        // and with a rate of 0 it throws its 12 drops once and fades them out. Order 650 puts the
        // drops in front of the car.
        var splash = new Particles
        {
            sprite = Art.Illustration("droplet", 0.5f),
            playOnAwake = false,
            loop = false,
            burstCount = 12,
            rateOverTime = 0,
            lifetime = 0.9f,
            minSpeed = 2f,
            maxSpeed = 4.5f,
            angle = 90f,
            spread = 70f,
            startSize = 0.6f,
            endSize = 0.3f,
            gravity = 6f,
            endColor = new Color(1, 1, 1, 0),
            sortingOrder = CarOrder + 50,
        };
        // The box's middle lies half its depth under the water line, at y -3.75, so its top is
        // exactly at -3.5. It is 6.8 wide and fills the pond from bank to bank. The layer is set
        // on this node because the collider sits here, while the banks keep theirs.
        return new Node("water")
        {
            Layer = CarLineLayers.Water,
            LocalPosition = new(0, WaterY - WaterDepth / 2, 0),
            Components =
            {
                new BoxCollider(PondEdge * 2, WaterDepth),
                splash,
                new WaterCollision { p = splash },
            },
        };
    }

    private static Node StreetGround(float x)
    {
        var node = Ground(
            "street",
            x,
            [new Vector2(-PieceHalfWidth, GroundY), new Vector2(PieceHalfWidth, GroundY)]
        );
        node.Children.Add(Ordered(Art.Node(Street + "road"), GroundOrder));
        return node;
    }

    /// <summary>The goal flag: its pole is solid to a car, and its cloth flutters.</summary>
    private static Node Flag()
    {
        // The cloth is a node of its own so that it can sway while pole and shadow stay still.
        var cloth = Ordered(Art.Node(FlagArt + "cloth"), FlagOrder + 2);
        cloth.Add(new Sway { degrees = 6f, period = 1.4f });
        // At a flag position (y -2.62) the box reaches from y -3.02 to -0.42. It starts just under
        // the ground, so a car cannot pass beneath it.
        return new Node("flag")
        {
            Children =
            {
                Ordered(Art.Node(FlagArt + "shadow"), FlagOrder),
                Ordered(Art.Node(FlagArt + "pole"), FlagOrder + 1),
                cloth,
            },
            Components =
            {
                new BoxCollider(0.5f, 2.6f) { offset = new(0, 0.9f) },
                new CarlineObstacle { isFlag = true },
            },
        };
    }

    private static Node Pickup(string illustration)
    {
        // The picture is a child so that its breathing does not change the size of the collider on
        // the parent. The collider is a trigger: a car drives through the thing instead of bumping
        // into it.
        var picture = Illustration(illustration, PickupSize, Vector2.Zero, PickupOrder);
        picture.Name = "picture";
        picture.Add(new Breathe { amount = 0.08f, period = 1.2f });
        return new Node(illustration)
        {
            Children = { picture },
            Components =
            {
                new BoxCollider(PickupReach, PickupReach) { isTrigger = true },
                new CarlineObstacle(),
            },
        };
    }

    /// <summary>A line car built to drive, with the thing it hands out.</summary>
    private static Node Car(LineCar plan, Node templates)
    {
        var (car, body, wheels) = LineCars.Build(plan.File, CarOrder);
        car.LocalScale = new(1, 1, 1);
        var handOut = HandOut(plan.HandOut);
        // The thing goes beside the car, not under it, so it is not carried along by the car's
        // node and OnLayer below does not put it on the car layer.
        templates.Children.Add(handOut);
        car.Components.Add(
            new CarLineCarController
            {
                wh1 = wheels[0],
                wh2 = wheels[1],
                collect_Obj = handOut,
                carsound = SoundBank.SceneEffect(Sfx.CarEngine),
            }
        );
        // Wheel 0 is the back one and wheel 1 the front one, as in Gravity_Modifier. These are the
        // values Reset_Car_pos restores, so a first attempt and a repeated one drive alike.
        wheels[0].gravityScale = CarLineCarController.BackWheelGravity;
        wheels[1].gravityScale = CarLineCarController.FrontWheelGravity;
        OnLayer(car, CarLineLayers.Car);
        return car;
    }

    private static Node HandOut(string illustration)
    {
        // A place to press, not a solid: it rises out of the car and must never push it.
        var collider = new BoxCollider(HandOutReach, HandOutReach) { isTrigger = true };
        // The drag component gets the very collider that sits on the node. It reaches 1.55 where
        // the picture is drawn at 1.25, so a press slightly beside the picture still counts.
        return new Node(illustration)
        {
            Children = { Illustration(illustration, HandOutSize, Vector2.Zero, HandOutOrder) },
            Components =
            {
                collider,
                new CarlineDragObj { collDer = collider },
            },
        };
    }

    /// <summary>One of a car's three receivers, with its wish in a bubble over it.</summary>
    private static Node Receiver(LineCar plan, int index)
    {
        // The type decides the figure, the bubble's height and the collider's reach in the switch,
        // and what follows is the same for all of them. A house gets no animator, so its anim
        // stays as it was.
        var drop = new CarlineDropObj
        {
            types = plan.Receivers,
            objsound = SoundBank.Effect(plan.Sound),
            sound_Delay = plan.SoundDelay,
        };
        Node node;
        float bubbleY;
        Vector2 reach;
        switch (plan.Receivers)
        {
            case CarlineDropObj.Type.Dusbin:
                node = Dustbin(out var binAnimator);
                drop.anim = binAnimator;
                bubbleY = BubbleOverBin;
                // The reach is in the node's own units, so the bin's scale of 1.05 makes it 2.1
                // wide in the world. Receivers stand at least 3.7 apart, and the widest box, a
                // house's, is about 2.7, so no two overlap.
                reach = new(2f, 2.6f);
                break;
            case CarlineDropObj.Type.House:
                node = House(index);
                bubbleY = BubbleOverHouse;
                reach = new(2.8f, 3.4f);
                break;
            case CarlineDropObj.Type.Animal:
                node = Cast.Character(AnimalSpecies[index]);
                node.LocalScale = new(AnimalScale, AnimalScale, 1);
                drop.anim = node.Child(0).Get<Animator>();
                bubbleY = BubbleOverAnimal;
                // Dividing by the scale cancels the shrinking of the node, so the box measures 2
                // by 3.2 in the world. The people below do the same.
                reach = new(2f / AnimalScale, 3.2f / AnimalScale);
                break;
            default:
                // The children and the thief share this branch, and a type without a case of its
                // own would be dressed as a robber.
                var outfits = plan.Receivers switch
                {
                    CarlineDropObj.Type.SchoolBoy => SchoolOutfits,
                    CarlineDropObj.Type.iceCreamBoy => SummerOutfits,
                    _ => RobberOutfits,
                };
                // The tone moves on by two for each neighbour and is shifted by the type, so that
                // the three differ and streets do not all begin alike. The remainder keeps the
                // number inside the list.
                node = Humans.Person(
                    outfits[index % outfits.Length],
                    Humans.SkinTones[(index * 2 + (int)plan.Receivers) % Humans.SkinTones.Count]
                );
                node.LocalScale = new(PersonScale, PersonScale, 1);
                node.Components.Add(
                    new CarlineDrawCharacter
                    {
                        rig = node.Child(0).Get<HumanRig>(),
                        all_createCharacterData = [.. outfits.Select(HumanOutfits.Find)],
                    }
                );
                drop.anim = node.Child(0).Get<Animator>();
                // The thief gets no happy motions, so his anim_name keeps its default.
                if (plan.Receivers != CarlineDropObj.Type.Chor)
                    drop.anim_name = [.. ChildJoy];
                bubbleY = BubbleOverPerson;
                reach = new(2f / PersonScale, 3.4f / PersonScale);
                break;
        }
        // Each receiver's parts move up together, by 0, 50 or 100, so neighbouring figures do not
        // interleave. This must precede the adding of the bubble, whose orders of 2000, 2010 and
        // 2020 would otherwise be raised too.
        Raise(node, ReceiverOrder + index * 50);
        float scale = node.LocalScale.X;
        var bubble = ThoughtBubble.Make(
            Art.Illustration(plan.HandOut, 1.3f),
            sortingOrder: BubbleOrder + index * 10
        );
        // The bubble is a child of a scaled node, so size and place are divided by that scale. For
        // a person, 0.8 / 0.44 is about 1.82, which shows as 0.8 again, and bubbles look equally
        // large over bins, houses and people.
        bubble.LocalScale = new(0.8f / scale, 0.8f / scale, 1);
        bubble.LocalPosition = new(0.9f / scale, bubbleY / scale, 0);
        bubble.Add(new Breathe { amount = 0.04f, period = 2f });
        node.Children.Add(bubble);
        drop.thought_Bubble = bubble;
        // The offset of half the height sets the box's bottom at the foot, where the node's origin
        // is.
        node.Components.Add(new BoxCollider(reach) { offset = new(0, reach.Y / 2), isTrigger = true });
        node.Components.Add(drop);
        return node;
    }

    private static void Raise(Node node, int by)
    {
        // Adding instead of setting keeps the order of the parts within a figure, but a second
        // call would raise them again. Hidden parts are included, so they are in their right place
        // once shown.
        foreach (var r in node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingOrder += by;
    }

    /// <summary>A wheelie bin whose lid flips open and shut as it gulps.</summary>
    private static Node Dustbin(out Animator animator)
    {
        var lid = Ordered(Art.Node(BinArt + "lid"), 3);
        var bin = new Node("bin")
        {
            Children = { Ordered(Art.Node(BinArt + "shadow"), 0), Ordered(Art.Node(BinArt + "bin"), 2), lid },
        };
        // The motions find their targets by path from the animator's node, so the name must match
        // lidPath. The same holds for "bin" above.
        lid.Name = "lid";
        const string lidPath = "bin/lid",
            binPath = "bin";
        // The lid is up at 75 degrees from 0.2 to 0.5 s, shuts at 0.7, and bounces by 8 before it
        // rests at 0.9. Scaling "bin" squashes the lid along with it and leaves BinScale on the
        // root alone. Both tracks end where the idle motion starts, so the change does not jump.
        var gulp = new Motion(CarlineDropObj.DustbinGulp, 1.1f)
        {
            Track.Rotation(lidPath, (0, 0), (0.2f, 75), (0.5f, 75), (0.7f, 0), (0.8f, 8), (0.9f, 0)),
            Track.Scale(
                binPath,
                (0, 1, 1),
                (0.25f, 1.06f, 0.94f),
                (0.55f, 0.96f, 1.05f),
                (0.8f, 1, 1),
                (1.1f, 1, 1)
            ),
        };
        // First and last keys are equal, so the loop has no visible seam.
        var rest = new Motion("idle", 2.4f, loop: true)
        {
            Track.Rotation(lidPath, (0, 0), (1.2f, 3), (2.4f, 0)),
            Track.Scale(binPath, (0, 1, 1), (1.2f, 1.02f, 0.99f), (2.4f, 1, 1)),
        };
        // The gulp plays once and names "idle" as the state after it. Its key is the receiver's
        // own constant, so the name that is played and the name that exists stay the same.
        animator = new Animator
        {
            controller = new AnimatorController
            {
                { "idle", rest },
                { CarlineDropObj.DustbinGulp, gulp, "idle" },
            },
        };
        var root = new Node("dustbin")
        {
            LocalScale = new(BinScale, BinScale, 1),
            Children = { bin },
            Components = { animator },
        };
        return root;
    }

    /// <summary>A little house in its own colours, waiting for its parcel.</summary>
    private static Node House(int index) =>
        new("house")
        {
            LocalScale = new(HouseScale, HouseScale, 1),
            Children =
            {
                Ordered(Art.Node(HouseArt + "shadow"), 0),
                Tinted(Ordered(Art.Node(HouseArt + "walls"), 1), HouseWalls[index]),
                Tinted(Ordered(Art.Node(HouseArt + "roof"), 2), HouseRoofs[index]),
                Ordered(Art.Node(HouseArt + "details"), 3),
            },
        };

    private static Node Tinted(Node node, Color tint)
    {
        // The node must carry a sprite renderer itself, or this throws. The node is returned so
        // that the call fits inside a list of children.
        node.Get<SpriteRenderer>()!.color = tint;
        return node;
    }

    /// <summary>A round button of the interface, with the nod of Play once a road is begun.</summary>
    private static Node Button(
        Pictogram pictogram,
        Color colour,
        Action press,
        Vector3 at,
        float scale,
        out Animator animator
    )
    {
        var button = RoundButton.Make(pictogram, colour, press, sortingOrder: ButtonOrder);
        button.LocalPosition = at;
        button.LocalScale = new(scale, scale, 1);
        // The nod scales the "art" child and not the root, which would overwrite the button's own
        // scale, such as Reset's 0.8.
        var nod = new Motion(SceneMangerCarLineGame.PlayButtonNod, 0.9f, loop: true)
        {
            Track.Scale("art", (0, 1, 1), (0.45f, 1.14f, 1.14f), (0.9f, 1, 1)),
        };
        // The idle state also writes scale 1, so that a nod broken off halfway does not leave the
        // picture enlarged.
        var still = new Motion("idle", 1f, loop: true) { Track.Scale("art", (0, 1, 1), (1f, 1, 1)) };
        animator = new Animator
        {
            controller = new AnimatorController
            {
                { "idle", still },
                { SceneMangerCarLineGame.PlayButtonNod, nod },
            },
        };
        button.Components.Add(animator);
        return button;
    }

    /// <summary>The stroke template: a line renderer, an edge with the stroke's thickness, and a kinematic body.</summary>
    private static Node LineTemplate()
    {
        // World space means the points are absolute positions, so a stroke appears where it was
        // drawn wherever its node stands.
        var renderer = new LineRenderer
        {
            useWorldSpace = true,
            numCapVertices = 6,
            numCornerVertices = 4,
            sortingOrder = RoadOrder,
        };
        // The edge starts switched off, so a stroke touches nothing until its edge is enabled.
        var edge = new EdgeCollider { friction = Line.Grip, enabled = false };
        // A kinematic body is not moved by gravity or by contact, so a stroke left like this hangs
        // where it was drawn and does not give way under a car.
        var body = new Rigidbody { bodyType = RigidbodyType.Kinematic };
        // Line receives the same three components that sit on the node, so it needs no search for
        // them.
        return new Node("line")
        {
            Components =
            {
                renderer,
                edge,
                body,
                new Line
                {
                    lineRenderer = renderer,
                    edgeCollider = edge,
                    rigidBody = body,
                },
            },
        };
    }
}

using Wobbletown.Kit.Cars;
using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Vehicles.CarJigsaw;

/// <summary>
/// "CarJigsaw": a country road under a wide sky, a river along its front. The kit's nine cars
/// wait out of view on the left; the photo camera, which sees only the cars' layer, stands over
/// the middle of the road; the silhouette and its four places over it; the four loose pieces; a
/// bush and a crate at the front, a tree and a rain barrel farther back, each hiding one piece;
/// Lumo on the meadow on the right; the storm over it all and the river's wave; the hint hand,
/// the end panel, the back button and the closing circle.
/// </summary>
public static class CarJigsawScene
{
    private const string Folder = "CarJigsaw/art/",
        Meadow = Folder + "meadow.svg#",
        StormArt = Folder + "storm.svg#",
        WaveArt = Folder + "wave.svg#",
        TreeArt = Folder + "tree.svg#",
        GlowArt = Folder + "piece.svg#glow",
        PuffArt = Folder + "puff.svg#puff",
        TileArt = Folder + "TILE.svg#tile";

    private const float HalfHeight = 5f;

    public static readonly CarJigsawSpots Spots = new(
        CarStopX: 0f,
        CarLeaveX: 20f,
        CarWaitX: -20f,
        LumoFromX: 20f,
        LumoSadX: 7.3f,
        WaveDip: 2f,
        WaveRise: 12f,
        PieceBehind: 0.05f
    );

    /// <summary>The layer of the cars, the only one the photo camera draws.</summary>
    public const int CarLayer = 9;

    /// <summary>
    /// The photo camera's half-height: its square view, 9 units a side, is the photo's 500 pixels,
    /// so the photo shown at <see cref="PhotoScale"/> (5 units at scale 1) covers the car exactly,
    /// and each quarter (2.5 units) stands <see cref="PlaceFromMiddle"/> from its middle.
    /// </summary>
    public const float PhotoHalfHeight = 4.5f,
        PhotoScale = 2 * PhotoHalfHeight * 100f / SceneManagerCarJigsaw.PhotoSize,
        PlaceFromMiddle = PhotoHalfHeight / 2;

    /// <summary>The cars' size and where their wheels meet the road.</summary>
    private const float CarScale = 1.25f,
        RoadY = -2.7f;

    /// <summary>
    /// Where Lumo rides from the car's seat: just behind the cab, beside the driver, so that his
    /// head and shoulders show clear of the roof and whatever stands on it.
    /// </summary>
    private static readonly Vector2 RideFromSeat = new(-1.45f, -0.1f);

    /// <summary>Lumo's size while riding and where he stands on the meadow to wave.</summary>
    private const float LumoRideScale = 0.4f;

    private static readonly Vector3 LumoStand = new(7.3f, -0.9f, 0);

    /// <summary>The river's crest at rest, along the front of the verge.</summary>
    private const float WaveRestY = -4.45f;

    /// <summary>
    /// Each hiding thing: its drawing, its kind, where its foot stands, its size, its drawing
    /// order and how high above its foot its piece hides, in its drawing's units.
    /// </summary>
    private static readonly (
        string File,
        string Group,
        int Id,
        Vector2 Foot,
        float Size,
        int Order,
        float PieceUp
    )[] Hiders =
    [
        ("bush", "bush", CarjigsawTap.Bush, new(-6.2f, -4.1f), 1.15f, FrontOrder, 1.3f),
        ("crate", "crate", CarjigsawTap.Crate, new(6.2f, -4.1f), 1f, FrontOrder, 1.41f),
        ("barrel", "barrel", CarjigsawTap.Barrel, new(4.65f, 0.3f), 1.03f, BackOrder, 1.22f),
        ("tree", "crown", CarjigsawTap.Tree, new(-6.3f, -1.6f), 0.92f, BackOrder, 3.28f),
    ];

    /// <summary>A hiding thing takes presses a little beyond its picture.</summary>
    private const float HiderReach = 0.2f;

    /// <summary>The size of each round puff of the cloud that a tapped thing goes in.</summary>
    private const float PuffSize = 0.9f;

    /// <summary>A piece's own size at scale 1, and the reach of its press a little beyond.</summary>
    private const float PieceSide = SceneManagerCarJigsaw.PieceSize / 100f,
        PieceReach = 0.1f;

    /// <summary>
    /// Drawing orders, back to front: the meadow; the tree and the barrel (their pieces just
    /// under them); Lumo; the car (the kit's orders from its shadow on); the bush and the crate;
    /// the silhouette, its places and the loose pieces; the river; the leaves; the storm over
    /// everything, the car too.
    /// </summary>
    private const int MeadowOrder = -300,
        BackOrder = -100,
        LumoOrder = -60,
        FrontOrder = 150,
        SilhouetteOrder = 200,
        PlaceOrder = 210,
        LooseOrder = 220,
        WaveOrder = 300,
        LeavesOrder = 400,
        PuffOrder = 410,
        StormOrder = 900;

    /// <summary>The back button stands nearest, so that a press there never reaches the landscape.</summary>
    private const float BackNearer = -2f;

    public static GameEntry Entry => new(SceneManagerCarJigsaw.SceneName, Pickers.Cars, Build, Tile);

    /// <summary>The green monster truck on the country road, between the bush and the crate.</summary>
    public static Node Tile() =>
        TilePictures.Tile(TileArt, CarTiles.Car(CarCatalogue.Cars[3], new(0, -0.78f), 0.26f).Root);

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.CarEngine);
        var cars = CarCatalogue.Cars.Select(Car).ToList();
        var camera = PhotoCamera();
        var board = Board(out var silhouette, out var places);
        var loose = Enumerable.Range(0, SceneManagerCarJigsaw.PieceCount).Select(LoosePiece).ToList();
        var partPlaces = new Node("part_places");
        var hiders = Hiders
            .Select(h => Hider(h, partPlaces, out var tap) is var node ? (node, tap) : default)
            .ToList();
        var lumo = Lumo(out var lumoAnimator);
        var lumoPos = new Node("lumo_Pos") { LocalPosition = LumoStand };
        var storm = Storm(out var stormAnimator);
        var wave = Wave();
        var leaves = Leaves();
        var puff = Puff();
        var hand = Hints.TapHand("hand_tutorial", Vector3.Zero);
        var guide = Hints.DragHand("hand_drag");
        var endPanel = Hidden(EndGame.Panel(Pickers.Cars, HalfHeight));
        var mask = GameFrame.CircleMask();

        var controller = new SceneManagerCarJigsaw
        {
            spots = Spots,
            all_car = [.. cars.Select(c => c.Root)],
            total_count = 3,
            screensortcam = camera.Get<Camera>(),
            sp = silhouette,
            imageMatchPart = places,
            imageDragPart = loose,
            hidden_item = [.. hiders.Select(h => h.tap)],
            lumo_char = lumo,
            lumo_anim = lumoAnimator,
            lumo_Pos = lumoPos,
            strom_Anim = stormAnimator,
            leave_particle = leaves.Get<Particles>(),
            poof_particle = puff.Get<Particles>(),
            hand_drag = guide,
            wave = wave,
            hand_tutorial = hand,
            circleMaskForGameEndTransition = mask,
            endGamePanel = endPanel,
            movesound = SoundBank.Effect(Sfx.Hop),
            lumo_hi_sound = SoundBank.Effect(Sfx.Hi),
            stromsound = SoundBank.Effect(Sfx.FallsApart),
            lumo_sad_sound = SoundBank.Effect(Sfx.UhUh),
            lumo_escape = SoundBank.Effect(Sfx.DartsAway),
            tap_sound = SoundBank.Effect(Sfx.Pop),
            rigth_Sound = SoundBank.Effect(Sfx.Chime),
            wrong_sound = SoundBank.Button(ButtonSound.GentleBoop),
            lumo_happySound = SoundBank.Effect(Sfx.Yay),
            complete_sound = SoundBank.Effect(Sfx.SparkleFanfare),
            scene_reset_sound = SoundBank.Effect(Sfx.SoftWhoosh),
            bgSound = SoundBank.Tune(Tunes.LightSwaying),
        };
        foreach (var piece in loose)
            piece.Get<CarJigsawDrag>()!.controller = controller;

        yield return GameFrame.Camera(HalfHeight, "#CDEBFB");
        yield return camera;
        yield return Backdrop();
        yield return partPlaces;
        foreach (var (node, _) in hiders)
            yield return node;
        yield return lumoPos;
        yield return lumo;
        foreach (var car in cars)
            yield return car.Root;
        yield return board;
        foreach (var piece in loose)
            yield return piece;
        yield return wave;
        yield return leaves;
        yield return puff;
        yield return storm;
        yield return hand;
        yield return guide.Node;
        var back = GameFrame.BackButton(HalfHeight);
        back.LocalPosition = back.LocalPosition with { Z = BackNearer };
        yield return back;
        yield return endPanel;
        yield return mask;
        yield return new Node("SceneManager") { Components = { controller } };
    }

    private static Node Backdrop() =>
        new("backdrop")
        {
            Children =
            {
                StillLayers.Still(Meadow, MeadowOrder, "sky", "sun"),
                Drifting(Meadow + "cloud", new(-4f, 3.9f), 1.3f, 0.15f, MeadowOrder + 2),
                Drifting(Meadow + "cloud-small", new(3.2f, 3.3f), 1f, 0.22f, MeadowOrder + 2),
                StillLayers.Still(
                    Meadow,
                    MeadowOrder + 4,
                    "hills",
                    "field",
                    "fence",
                    "flowers",
                    "road",
                    "verge",
                    "props"
                ),
            },
        };

    /// <summary>A kit car, clean, on the cars' layer (its shadow apart, so the photo holds the car alone), waiting hidden on the left.</summary>
    private static CarBody Car(CarModel model)
    {
        var car = CarKit.Build(model);
        Clean(car);
        var root = car.Root;
        root.LocalPosition = new(Spots.CarWaitX, RoadY, 0);
        root.LocalScale = new(CarScale, CarScale, 1);
        OnLayer(root, CarLayer);
        root.Find("Shadow")!.Layer = Layers.Default;
        var seat = new Node("char_Pos") { LocalPosition = new(RideFromSeat / CarScale, 0) };
        car.Seat.Children.Add(seat);
        root.Components.Add(
            new CarJigSawCar { char_Pos = seat, car_sound = SoundBank.SceneEffect(Sfx.CarEngine) }
        );
        foreach (var wheel in car.Wheels)
            wheel.Components.Add(new CarJisawWheelRotate());
        root.Hide();
        return car;
    }

    private static void Clean(CarBody car)
    {
        car.Dirt.Node.Hide();
        foreach (var mud in car.Muds)
            mud.Node.Hide();
    }

    private static void OnLayer(Node node, int layer)
    {
        node.Layer = layer;
        foreach (var child in node.Children)
            OnLayer(child, layer);
    }

    /// <summary>The photo camera: a square view of the cars' layer alone, clear where there is no car; hidden until the photo.</summary>
    private static Node PhotoCamera() =>
        Hidden(
            new Node("screensortcam")
            {
                LocalPosition = new(Spots.CarStopX, 0, -10),
                Components =
                {
                    new Camera
                    {
                        orthographicSize = PhotoHalfHeight,
                        cullingMask = 1 << CarLayer,
                        backgroundColor = Color.clear,
                        depth = -1,
                    },
                },
            }
        );

    /// <summary>
    /// The silhouette and, over it, its four places (0 bottom left, 1 bottom right, 2 top left,
    /// 3 top right), each the size of a held piece; hidden until the car breaks.
    /// </summary>
    private static Node Board(out SpriteRenderer silhouette, out List<Node> places)
    {
        silhouette = new SpriteRenderer { sortingOrder = SilhouetteOrder };
        var board = new Node("jigsaw_board")
        {
            LocalPosition = new(Spots.CarStopX, 0, 0),
            Children =
            {
                Hidden(
                    new Node("sp")
                    {
                        LocalScale = new(PhotoScale, PhotoScale, 1),
                        Components = { silhouette },
                    }
                ),
            },
        };
        places = [];
        for (int i = 0; i < SceneManagerCarJigsaw.PieceCount; i++)
        {
            var place = new Node($"imageMatchPart{i}")
            {
                LocalPosition = new(
                    (i % 2 == 0 ? -1 : 1) * PlaceFromMiddle,
                    (i < 2 ? -1 : 1) * PlaceFromMiddle,
                    0
                ),
                LocalScale = new(PhotoScale, PhotoScale, 1),
                Components =
                {
                    new SpriteRenderer { sortingOrder = PlaceOrder, enabled = false },
                    new BoxCollider(PieceSide, PieceSide) { enabled = false },
                    new CarJigsawDrop { part_id = i },
                },
            };
            board.Children.Add(Hidden(place));
            places.Add(place);
        }
        return board;
    }

    /// <summary>The piece's shadow: its own shape, in the house's dark, faint.</summary>
    private static readonly Color PieceShadow = Color.Hex("#321B41") with { a = 0.28f };

    /// <summary>A loose piece, and the glow and the shadow it lies on once it is found (hidden until then).</summary>
    private static Node LoosePiece(int i)
    {
        var glow = Hidden(Ordered(GlowArt, LooseOrder - 2, out var glowRenderer));
        var shadowRenderer = new SpriteRenderer { sortingOrder = LooseOrder - 1, color = PieceShadow };
        var shadow = Hidden(new Node("shadow") { Components = { shadowRenderer } });
        return Hidden(
            new Node($"imageDragPart{i}")
            {
                LocalScale = new(PhotoScale, PhotoScale, 1),
                Components =
                {
                    new SpriteRenderer { sortingOrder = LooseOrder },
                    new BoxCollider(PieceSide + PieceReach, PieceSide + PieceReach) { enabled = false },
                    new CarJigsawDrag
                    {
                        part_id = i,
                        card = glowRenderer,
                        shadow = shadowRenderer,
                        glowSide = Art.Box(GlowArt).Size.X,
                    },
                },
                Children = { glow, shadow },
            }
        );
    }

    /// <summary>
    /// A hiding thing standing on its foot with its shadow, the part that a tap takes away
    /// carrying its collider (off until the puzzle starts); and the mark of where its piece hides.
    /// The tree's crown is what a tap touches, and the whole tree goes with it.
    /// </summary>
    private static Node Hider(
        (string File, string Group, int Id, Vector2 Foot, float Size, int Order, float PieceUp) h,
        Node partPlaces,
        out CarjigsawTap tap
    )
    {
        string file = $"{Folder}{h.File}.svg#";
        var (_, size) = Art.Box(file + h.Group);
        var touched = Ordered(file + h.Group, h.Order, out _);
        touched.Components.Add(new BoxCollider(size.X + HiderReach, size.Y + HiderReach) { enabled = false });
        var mark = new Node($"part_pos_{h.File}")
        {
            LocalPosition = new(h.Foot + new Vector2(0, h.PieceUp * h.Size), 0),
        };
        partPlaces.Children.Add(mark);
        tap = new CarjigsawTap { id = h.Id, part_pos = mark };
        touched.Components.Add(tap);
        var shadow = Ordered(file + "shadow", h.Order - 3, out _);
        var thing = new Node(h.File) { LocalPosition = new(h.Foot, 0), LocalScale = new(h.Size, h.Size, 1) };
        if (h.Id == CarjigsawTap.Tree)
        {
            thing.Children.Add(shadow);
            thing.Children.Add(Ordered(TreeArt + "trunk", h.Order - 2, out _));
            thing.Children.Add(touched);
        }
        else
        {
            // The shadow goes with the thing when it shrinks away.
            shadow.LocalPosition -= touched.LocalPosition;
            touched.Children.Add(shadow);
            thing.Children.Add(touched);
        }
        return thing;
    }

    /// <summary>Lumo, riding at first, on the meadow's row behind the cars; his animator plays the jigsaw's states.</summary>
    private static Node Lumo(out Animator animator)
    {
        var bear = Cast.Character("Lumo");
        bear.Name = "lumo_char";
        foreach (var sprite in bear.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.sortingOrder += LumoOrder;
        bear.LocalPosition = LumoStand;
        bear.LocalScale = new(LumoRideScale, LumoRideScale, 1);
        animator = bear.Child(0).Get<Animator>()!;
        return bear;
    }

    /// <summary>
    /// The storm over the whole scene, calm (unseen) until it plays: the day darkens, the cloud
    /// rolls in, lightning strikes three times (the third as the car breaks) and rain falls; then
    /// the cloud rolls away and the day comes back.
    /// </summary>
    private static Node Storm(out Animator animator)
    {
        var veil = Ordered(StormArt + "veil", StormOrder, out var veilRenderer);
        veilRenderer.color = Color.clear;
        var storm = new Node("storm")
        {
            Children =
            {
                veil,
                new Node("cloudMove") { Children = { Ordered(StormArt + "cloud", StormOrder + 3, out _) } },
                new Node("boltFlash") { Children = { Ordered(StormArt + "bolt", StormOrder + 2, out _) } },
                new Node("rainFall") { Children = { Ordered(StormArt + "rain", StormOrder + 1, out _) } },
            },
        };
        // A passing shower: the day dims a little and the lightning brightens it for a blink.
        const float Length = 6.6f,
            Dark = 0.1f;
        var night = Color.white with { a = Dark };
        var flash = new Color(1f, 1f, 0.85f, 0.2f);
        var day = Color.white with { a = 0 };
        var drops = new List<(float, float, float)>();
        for (float t = 0; t <= Length; t += 0.2f)
            drops.Add((t, (t * 5 % 2) < 1 ? 0 : -0.12f, (t * 5 % 2) < 1 ? 0 : -0.45f));
        var pour = new Motion(SceneManagerCarJigsaw.Storm, Length)
        {
            Track.Color(
                veil.Name,
                (0, day),
                (0.5f, night),
                (0.58f, flash),
                (0.72f, night),
                (3.55f, flash),
                (3.7f, night),
                (5.6f, night),
                (Length, day)
            ),
            Track.Position("cloudMove", (0, 0, 6f), (0.6f, 0, 0), (5.6f, 0.3f, 0), (Length, 0, 6f)),
            Track.Active(
                "boltFlash",
                (0, false),
                (0.55f, true),
                (0.75f, false),
                (1.3f, true),
                (1.42f, false),
                (3.52f, true),
                (3.72f, false)
            ),
            Track.Active("rainFall", (0, false), (0.4f, true), (5.8f, false)),
            Track.Position("rainFall", [.. drops]),
            Track.Active("cloudMove", (0, true), (Length, false)),
        };
        var calm = new Motion("calm", 1f, loop: true)
        {
            Track.Active("cloudMove", (0, false)),
            Track.Active("boltFlash", (0, false)),
            Track.Active("rainFall", (0, false)),
            Track.Color(veil.Name, (0, day)),
        };
        animator = new Animator
        {
            controller = new AnimatorController
            {
                { "calm", calm },
                { SceneManagerCarJigsaw.Storm, pour, "calm" },
            },
        };
        animator.controller.DefaultState = "calm";
        storm.Components.Add(animator);
        return storm;
    }

    /// <summary>The river along the front; its water reaches far down, so that risen it covers the whole scene.</summary>
    private static Node Wave() =>
        new("wave")
        {
            LocalPosition = new(0, WaveRestY, 0),
            Children =
            {
                Ordered(WaveArt + "water", WaveOrder, out _),
                Ordered(WaveArt + "deep", WaveOrder + 1, out _),
                Ordered(WaveArt + "foam", WaveOrder + 2, out _),
                Ordered(WaveArt + "floaters", WaveOrder + 3, out _),
            },
        };

    /// <summary>The puff of cloud that a tapped hiding thing goes in.</summary>
    private static Node Puff() =>
        new("poof_particle")
        {
            Components =
            {
                new Particles
                {
                    sprite = Art.Group(PuffArt),
                    loop = false,
                    playOnAwake = false,
                    burstCount = 12,
                    rateOverTime = 0f,
                    duration = 0.1f,
                    lifetime = 0.6f,
                    minSpeed = 1.5f,
                    maxSpeed = 3f,
                    angle = 90f,
                    spread = 360f,
                    gravity = -0.5f,
                    startSize = PuffSize,
                    endSize = 0.2f,
                    maxSpin = 60f,
                    sortingOrder = PuffOrder,
                },
            },
        };

    /// <summary>The leaves that fly up when the bush or the tree is tapped away.</summary>
    private static Node Leaves() =>
        new("leave_particle")
        {
            Components =
            {
                new Particles
                {
                    sprite = Art.Group(TreeArt + "leaf"),
                    loop = false,
                    playOnAwake = false,
                    burstCount = 16,
                    rateOverTime = 0f,
                    duration = 0.2f,
                    lifetime = 1.2f,
                    minSpeed = 2.5f,
                    maxSpeed = 4.5f,
                    angle = 90f,
                    spread = 150f,
                    gravity = 4f,
                    startSize = 0.4f,
                    endSize = 0.3f,
                    maxSpin = 240f,
                    sortingOrder = LeavesOrder,
                },
            },
        };
}

using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>
/// "GoldMine": the hillside with Pachy's little train on the rail up to the mine's mouth; inside,
/// two chambers side by side, their rock walls, frames with a lantern on each post, the rail
/// along the top and the earth floor with its finds; Pachy's cart with the hook gear under it and
/// the second cart behind it, out of view; the walls round the view; and on the camera, the
/// sand-glass, the darkness, the tap hand, the result card, the back button and the closing circle.
/// </summary>
public static class GoldMineScene
{
    private const string Folder = "GoldMine/art/",
        Outside = Folder + "outside.svg#",
        Chamber = Folder + "chamber.svg#",
        Finds = Folder + "finds.svg#",
        RatArt = Folder + "rat.svg#",
        CartArt = Folder + "cart.svg#",
        Gear = Folder + "harpoon.svg#",
        LanternArt = Folder + "lantern.svg#",
        Glass = Folder + "sandglass.svg#",
        TileArt = Folder + "TILE.svg#tile";

    private const float HalfHeight = 5f;

    public static readonly GoldMineSpots Spots = new(
        IntroCartTo: new(8.99f, 3.6f, 0f),
        IntroCartScale: 0.5f,
        CartFromX: -20f,
        FirstChamberX: 0f,
        BumpedX: 1.5f,
        SecondChamberX: 25f,
        CameraSecondX: 23f,
        LeaveX: 42f,
        SecondCartStopX: -5.37f,
        SandGlassDrop: 3f,
        ResultPachyX: 30f,
        SwingFrom: -15f,
        SwingTo: -120f,
        SwingLeg: 3f,
        HookReach: new(12f, 12f),
        RatRunFrom: 15f
    );

    /// <summary>The sand of each part, in seconds.</summary>
    private const int PartSeconds = 50;

    /// <summary>The three sizes a find comes in; at the smallest it is still more than a unit across.</summary>
    private static readonly float[] FindSizes = [0.9f, 1.05f, 1.2f];

    /// <summary>A find's catching circle at its drawn size, a little larger than its picture.</summary>
    private const float FindRadius = 0.6f;

    /// <summary>
    /// The two layouts of the first chamber's floor, round the arm's pivot at x 0; the second
    /// chamber's are the same, round its pivot at x <see cref="GoldMineSpots.SecondChamberX"/>.
    /// Every spot lies inside the arm's swing and below the hook's reach at rest.
    /// </summary>
    private static readonly Vector2[] LayoutA =
    [
        new(-5.6f, -3f),
        new(-3.6f, -2.3f),
        new(-1.6f, -3f),
        new(0.6f, -2f),
        new(2.4f, -3f),
        new(4.4f, -2.4f),
        new(-2.2f, -1.3f),
        new(2.6f, -1.3f),
    ];

    private static readonly Vector2[] LayoutB =
    [
        new(-5f, -2.6f),
        new(-3f, -3.1f),
        new(-1f, -2.2f),
        new(1f, -3.1f),
        new(3f, -2.2f),
        new(5.2f, -3f),
        new(-3f, -1.4f),
        new(1.3f, -1.3f),
    ];

    /// <summary>The rail the carts ride on, the floor's top, and the thickness of the floor and the walls.</summary>
    private const float RailY = 2.45f,
        FloorTop = -3.6f,
        GroundThickness = 2f;

    /// <summary>The arm's pivot under the rail, the rope's root below it, its length at rest, and the hook's circle.</summary>
    private const float PivotBelowRail = -0.6f,
        RopeRoot = -0.5f,
        RopeRest = 1.2f,
        HookRadius = 0.3f,
        HookBelowGrip = -0.18f;

    /// <summary>The turn of the arm's own drawing, so that it hangs straight down half-way through its swing.</summary>
    private const float ArmHangs = 67.5f;

    /// <summary>
    /// Where the finds land in a cart: on its floor beside Pachy, low enough that the rim hides
    /// their lower half, so what is caught shows as a heap over the rim and never over his face.
    /// </summary>
    private static readonly Vector2[] CartLandings = [new(-1.05f, 1.4f), new(1.05f, 1.4f), new(-0.7f, 1.45f)];

    /// <summary>A find's size once it lies in a cart: one size for all, the heap's width inside the rim.</summary>
    private const float InCartSize = 0.6f;

    /// <summary>How far apart a cart's wheels stand, and their axles' height.</summary>
    private const float WheelApart = 1.05f,
        WheelUp = 0.3f;

    /// <summary>Pachy in a cart: his size, and where his feet stand inside it.</summary>
    private const float PachyInCart = 0.34f,
        PachyFeet = 0.32f;

    /// <summary>Where the second cart waits before it rolls up, in Pachy's cart's units.</summary>
    private const float SecondCartFrom = -16f;

    /// <summary>The opening's train: where it starts on the rail, its climb, its size, and the gap between its carts.</summary>
    private static readonly Vector3 TrainStart = new(-1.5f, -1.65f, 0);

    private const float TrainClimb = 26.2f,
        TrainScale = 0.8f,
        TrainGap = 3.3f;

    /// <summary>The lanterns hang on the frame's posts, this far either side of a chamber's middle.</summary>
    private static readonly Vector2 LanternAt = new(7.89f, 1.2f);

    private static readonly Vector2 LanternReach = new(1.7f, 2.4f);

    /// <summary>Where the chambers stand: the first round the origin, the second where the camera goes.</summary>
    private static readonly float[] ChamberX = [0f, Spots.CameraSecondX];

    /// <summary>
    /// On the camera: the sand-glass standing on the sill of the niche that each chamber has at its
    /// top right, and the tap hand in the open air over the floor.
    /// </summary>
    private static readonly Vector2 GlassAt = new(7.6f, 3.855f);

    private const float GlassScale = 0.85f;

    private static readonly Vector2 TapAt = new(-4.5f, 1f);

    /// <summary>The tap hand is large, so that a child sees at once that the whole mine is to be touched.</summary>
    private const float HandScale = 1.6f;

    /// <summary>The claw is drawn larger than its catching circle, which stays the hook's reach.</summary>
    private const float ClawScale = 1.6f;

    /// <summary>The claw's light is centred this far below its grip, in the claw's own units.</summary>
    private const float ClawGlowBelow = -0.16f;

    /// <summary>A rat is smaller than Pachy's head.</summary>
    private const float RatScale = 0.75f;

    /// <summary>The result card: its size, the rows of gold and diamonds, the row of the two treasures, Pachy beside it.</summary>
    private const float CardScale = 0.8f,
        TallyGap = 1f,
        TallyIcon = 0.8f,
        RowIcon = 1.3f,
        TreasureGap = 6f;

    private static readonly float[] CardRows = [2f, 0.2f, -2f];

    private const int TallyLength = 10;

    private static readonly Vector2 ResultPachyFrom = new(12f, -4.6f);

    private const float ResultPachyScale = 0.5f;

    /// <summary>
    /// Drawing orders: the outside and its train; the chamber; the finds and rats; the carts with
    /// Pachy inside; the hook gear; the darkness; the lanterns; the sand-glass; the card.
    /// </summary>
    private const int OutsideOrder = -400,
        TrainOrder = -320,
        PortalOrder = -200,
        ChamberOrder = -500,
        FindOrder = 10,
        RatOrder = 20,
        CartBackOrder = -80,
        PachyOrder = -70,
        CartFrontOrder = 40,
        WheelOrder = 42,
        GlowOrder = 44,
        RopeOrder = 45,
        ArmOrder = 46,
        ClawOrder = 47,
        ReelOrder = 48,
        DarkOrder = 500,
        LanternOrder = 600,
        GlassOrder = 700,
        CardOrder = 800;

    /// <summary>The camera's children stand at the world's depth; the back button a little nearer.</summary>
    private const float OnCamera = 10f,
        BackNearer = 8f;

    /// <summary>The darkness covers the view with room to spare for the camera's shake.</summary>
    private const float DarkScale = 1.1f;

    public static GameEntry Entry => new(SceneManagerGoldMine.SceneName, Pickers.Cars, Build, Tile);

    /// <summary>A mine cart heaped with gold and a diamond, and the hook coming down with one more nugget.</summary>
    public static Node Tile()
    {
        var cart = Cart("cart", out _, wheel: null);
        cart.LocalPosition = new(-0.35f, -1.2f, 0);
        cart.LocalScale = new(0.72f, 0.72f, 1);
        Node Picture(string art, Vector2 at, float size, int order)
        {
            var node = Ordered(Art.Node(art), order);
            node.LocalPosition = new(at, 0);
            node.LocalScale = new(size, size, 1);
            return node;
        }
        var rope = Picture(Gear + "rope", new(1.15f, 0.95f), 1f, 6);
        rope.LocalScale = new(0.8f, 0.75f, 1);
        return TilePictures.Tile(
            TileArt,
            Picture(Finds + "gold", new(-0.85f, -0.1f), 0.62f, 5),
            Picture(Finds + "diamond", new(-0.3f, 0.05f), 0.62f, 6),
            Picture(Finds + "gold", new(0.2f, -0.1f), 0.58f, 5),
            cart,
            rope,
            Picture(Gear + "claw", new(1.15f, 0.2f), 0.8f, 7),
            Picture(Finds + "gold", new(1.15f, -0.32f), 0.5f, 6)
        );
    }

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.ConveyorBelt, Sfx.Fan, Sfx.WinJingle, Sfx.AlarmRing);
        var templates = new Node("templates");
        templates.Hide();
        var findTemplates = Templates(templates, "gold", "diamond", "stone");
        var extras = Templates(
            templates,
            "collect_bone",
            "collect_horseshoe",
            "collect_key",
            "collect_ring",
            "collect_mask"
        );
        var rat = Rat(out _);
        templates.Children.Add(rat);
        var finds = new Node("finds");

        var outside = Hillside(out var train, out var introPachy);
        var inside = Hidden(Inside());
        var cart = MainCart(
            out var pachy,
            out var swing,
            out var ropeNode,
            out var hookPos,
            out var hook,
            out var landings,
            out var secondCart,
            out var secondLandings
        );
        var walls = Walls();

        var camera = GameFrame.Camera(HalfHeight, "#8F664F");
        var glass = Hidden(SandGlassNode(out var sand));
        var dark = OnCameraAt(Ordered(Chamber + "dark", DarkOrder, out var darkness), Vector2.Zero);
        dark.LocalScale = new(DarkScale, DarkScale, 1);
        darkness.color = darkness.color with { a = 0f };
        var hand = Hints.TapHand("hand", new(TapAt, OnCamera));
        hand.LocalScale = new(HandScale, HandScale, 1);
        var card = Hidden(
            ResultCard(
                out var gold,
                out var diamonds,
                out var treasures,
                out var stars,
                out var resultPachy,
                out var resultAnimator
            )
        );
        var mask = GameFrame.CircleMask();
        var back = GameFrame.BackButton(HalfHeight);
        back.LocalPosition = back.LocalPosition with { Z = BackNearer };
        camera.Children.Add([
            OnCameraAt(glass, GlassAt),
            dark,
            hand,
            OnCameraAt(card, Vector2.Zero),
            back,
            OnCameraAt(mask, Vector2.Zero),
        ]);

        var controller = new SceneManagerGoldMine
        {
            spots = Spots,
            introCart = train,
            blackScreen = mask,
            circleMaskForGameEndTransition = mask,
            firstbackGround = outside,
            secondbackground = inside,
            intro_pachy_anim = introPachy,
            cartMain = cart,
            main_cart_pachy = pachy,
            cart2ndBogy = secondCart,
            firstcartPos = landings,
            secondcartPos = secondLandings,
            harpoon = swing,
            rope = ropeNode,
            hook = hook,
            hookPos = hookPos,
            hand = hand,
            fillbar_obj = glass,
            fillbar = sand,
            firstPartTimeDuration = PartSeconds,
            secondPartTimeDuration = PartSeconds,
            cam = camera,
            collider_Wall = walls,
            popUp = card,
            goldText = gold,
            diamondText = diamonds,
            pop_Item = treasures,
            star = stars,
            pop_up_Pachy = resultPachy,
            pop_up_pachy_anim = resultAnimator,
            dark_Overlay = darkness,
            light_sound = SoundBank.Effect(Sfx.LampSwitch),
            collectableObj = findTemplates,
            other_collectableObj = extras,
            objSize = [.. FindSizes],
            inCartSize = InCartSize,
            trans1 = Layout(LayoutA, Spots.FirstChamberX),
            trans2 = Layout(LayoutB, Spots.FirstChamberX),
            trans3 = Layout(LayoutA, Spots.SecondChamberX),
            trans4 = Layout(LayoutB, Spots.SecondChamberX),
            ratprfab = rat,
            findsParent = finds,
            rope_sound = SoundBank.SceneEffect(Sfx.Fan),
            collied_Sound = SoundBank.Effect(Sfx.Thump),
            jump_Sound = SoundBank.Effect(Sfx.Hop),
            drop_Sound = SoundBank.Effect(Sfx.CoinLands),
            cart_Sound = SoundBank.SceneEffect(Sfx.ConveyorBelt),
            complete_Sound = SoundBank.SceneEffect(Sfx.WinJingle),
            rat_ExitSound = SoundBank.Effect(Sfx.CartoonBoing),
            move_Sound = SoundBank.Effect(Sfx.SlideSwish),
            Scene_trnsit_sound = SoundBank.Effect(Sfx.SoftWhoosh),
            rat_escape_sound = SoundBank.Effect(Sfx.TickledGiggle),
            rat_collid_sound = SoundBank.Effect(Sfx.SqueakyBoing),
            hello_Sound = SoundBank.Effect(Sfx.Hi),
            cart_clash_sound = SoundBank.Effect(Sfx.HammerStrike),
            rat_appear_Sound = [SoundBank.Effect(Sfx.DartsAway), SoundBank.Effect(Sfx.QuickSwoosh)],
            pachy_happy_sound = SoundBank.Effect(Sfx.Yay),
            pachy_sad_sound = SoundBank.Effect(Sfx.UhUh),
            clock_Start_sount = SoundBank.Effect(Sfx.Ding),
            clock_time_out_sound = SoundBank.SceneEffect(Sfx.AlarmRing),
        };
        hook.Get<GoldMineHook>()!.gold_mine_manager = controller;

        yield return camera;
        yield return outside;
        yield return inside;
        yield return finds;
        yield return cart;
        yield return walls;
        yield return templates;
        yield return new Node("SceneManager") { Components = { controller } };
    }

    private static Node OnCameraAt(Node node, Vector2 at)
    {
        node.LocalPosition = new(at, OnCamera);
        return node;
    }

    private static List<Vector2> Layout(Vector2[] spots, float pivotX) =>
        [.. spots.Select(s => s with { X = s.X + pivotX })];

    /// <summary>The finds by their drawing's names, each with its catching circle; hidden under the templates.</summary>
    private static List<Node> Templates(Node parent, params string[] ids)
    {
        var list = new List<Node>();
        foreach (var id in ids)
        {
            var picture = Ordered(Art.Node(Finds + id), FindOrder);
            picture.Name = "picture";
            picture.LocalPosition = Vector3.Zero;
            var find = new Node(id)
            {
                Children = { picture },
                Components = { new CircleCollider(FindRadius) { isTrigger = true } },
            };
            parent.Children.Add(find);
            list.Add(find);
        }
        return list;
    }

    /// <summary>The rat, facing left, its animator on its first child: the run (a quick scurry) and the wait with its cheese (a nibble).</summary>
    private static Node Rat(out Animator animator)
    {
        string[] parts = ["shadow", "tail", "feet", "body", "cheese"];
        var body = new Node("pose");
        for (int i = 0; i < parts.Length; i++)
            body.Children.Add(Ordered(RatArt + parts[i], RatOrder + i, out _));
        const float Scurry = 0.24f,
            Nibble = 0.8f;
        animator = new Animator
        {
            controller = new AnimatorController
            {
                {
                    SceneManagerGoldMine.RatRun,
                    new Motion(SceneManagerGoldMine.RatRun, Scurry, loop: true)
                    {
                        Track.Position("pose", (0, 0, 0), (Scurry / 2, 0, 0.08f), (Scurry, 0, 0)),
                        Track.Rotation("pose/tail", (0, 0), (Scurry / 2, 14), (Scurry, 0)),
                        Track.Active("pose/cheese", (0, false)),
                    }
                },
                {
                    SceneManagerGoldMine.RatWaits,
                    new Motion(SceneManagerGoldMine.RatWaits, Nibble, loop: true)
                    {
                        Track.Rotation(
                            "pose/body",
                            (0, 0),
                            (Nibble / 4, -4),
                            (Nibble / 2, 0),
                            (Nibble * 3 / 4, -4),
                            (Nibble, 0)
                        ),
                        Track.Rotation("pose/tail", (0, 0), (Nibble / 2, -10), (Nibble, 0)),
                        Track.Active("pose/cheese", (0, true)),
                    }
                },
            },
        };
        var rig = new Node("rig") { Children = { body }, Components = { animator } };
        return new Node("rat")
        {
            LocalScale = new(RatScale, RatScale, 1),
            Children = { rig },
            Components =
            {
                new BoxCollider(1.3f, 1f) { isTrigger = true, offset = new(0, 0.45f) },
            },
        };
    }

    /// <summary>The hillside, its little train of three bobbing carts with Pachy waving in the first, and the portal it rides under.</summary>
    private static Node Hillside(out Node train, out Animator pachy)
    {
        var first = Cart("cart1", out var pachyNode, WheelPicture(), withPachy: true, orderBase: TrainOrder);
        pachy = pachyNode!.Child(0).Get<Animator>()!;
        first.Add(new CartAnim { types = CartAnim.TYPE.cart1 });
        var second = Cart("cart2", out _, WheelPicture(), orderBase: TrainOrder);
        second.LocalPosition = new(-TrainGap, 0, 0);
        second.Add(new CartAnim { types = CartAnim.TYPE.cart2 });
        var third = Cart("cart3", out _, WheelPicture(), orderBase: TrainOrder);
        third.LocalPosition = new(-TrainGap * 2, 0, 0);
        third.Add(new CartAnim { types = CartAnim.TYPE.cart3 });
        train = new Node("introCart")
        {
            LocalPosition = TrainStart,
            LocalEulerAngles = new(0, 0, TrainClimb),
            LocalScale = new(TrainScale, TrainScale, 1),
            Children = { first, second, third },
        };
        return new Node("firstbackGround")
        {
            Children =
            {
                Ordered(Art.Layers(Outside + "sky", Outside + "sun"), OutsideOrder),
                Drifting(Outside + "cloud", Art.Place(Outside + "cloud"), 1f, 0.15f, OutsideOrder + 1),
                Ordered(
                    Art.Layers(Outside + "mountains", Outside + "meadow", Outside + "hill", Outside + "rail"),
                    OutsideOrder + 2
                ),
                Standing("evergreen-tree", 2.6f, new(-7.4f, -0.9f), OutsideOrder + 3),
                Standing("evergreen-tree", 2f, new(-5.6f, -1f), OutsideOrder + 3),
                Standing("deciduous-tree", 2.2f, new(-3.3f, -1.5f), OutsideOrder + 4),
                Standing("sunflower", 1f, new(-0.6f, -4.5f), OutsideOrder + 5),
                Standing("rabbit", 1.1f, new(-4.2f, -4.6f), OutsideOrder + 5),
                Standing("tulip", 0.8f, new(-6.9f, -4.6f), OutsideOrder + 5),
                Standing("tulip", 0.7f, new(-2.4f, -4.55f), OutsideOrder + 5),
                Standing("herb", 0.8f, new(2.3f, -4.6f), OutsideOrder + 5),
                Standing("butterfly", 0.8f, new(-1.4f, 0.4f), OutsideOrder + 5),
                Standing("rock", 1.1f, new(5.2f, -4.4f), OutsideOrder + 5),
                train,
                Ordered(Art.Node(Outside + "portal"), PortalOrder),
            },
        };
    }

    /// <summary>Both chambers, their lanterns and the floor under them, which stops the hook.</summary>
    private static Node Inside()
    {
        var inside = new Node("secondbackground");
        foreach (var x in ChamberX)
        {
            // The second chamber's finds lie further right in the view, where the first keeps its bucket.
            string[] layers =
                x == ChamberX[0]
                    ?
                    [
                        Chamber + "wall",
                        Chamber + "frame",
                        Chamber + "floor",
                        Chamber + "props",
                        Chamber + "bucket",
                    ]
                    : [Chamber + "wall", Chamber + "frame", Chamber + "floor", Chamber + "props"];
            var room = Ordered(Art.Layers(layers), ChamberOrder);
            room.LocalPosition += new Vector3(x, 0, 0);
            inside.Children.Add(room);
            inside.Children.Add(Lantern(new(x - LanternAt.X, LanternAt.Y)));
            inside.Children.Add(Lantern(new(x + LanternAt.X, LanternAt.Y)));
        }
        var pillar = Ordered(Art.Node(Chamber + "pillar"), ChamberOrder + 1);
        pillar.LocalPosition += new Vector3((ChamberX[0] + ChamberX[1]) / 2, 0, 0);
        inside.Children.Add(pillar);
        float left = ChamberX[0] - 12f,
            right = ChamberX[^1] + 12f;
        inside.Children.Add(
            new Node("Ground_floor")
            {
                LocalPosition = new((left + right) / 2, FloorTop - GroundThickness / 2, 0),
                Components = { new BoxCollider(right - left, GroundThickness) { isTrigger = true } },
            }
        );
        return inside;
    }

    /// <summary>A lantern on its nail, swaying a little, its flame flickering; a tap puts it out or lights it.</summary>
    private static Node Lantern(Vector2 at)
    {
        var glow = Ordered(LanternArt + "glow", LanternOrder, out _);
        var body = Ordered(LanternArt + "body", LanternOrder + 1, out _);
        var wick = Ordered(LanternArt + "wick", LanternOrder + 2, out _);
        var flame = Ordered(LanternArt + "flame", LanternOrder + 3, out _);
        var art = new Node("art") { Children = { glow, body, wick, flame } };
        const float Flicker = 0.7f;
        var animator = new Animator
        {
            controller = new AnimatorController
            {
                {
                    GoldMineLantern.Lit,
                    new Motion(GoldMineLantern.Lit, Flicker, loop: true)
                    {
                        Track.Active("glow", (0, true)),
                        Track.Active("flame", (0, true)),
                        Track.Scale("flame", (0, 1f), (Flicker / 2, 0.85f), (Flicker, 1f)),
                        Track.Scale("glow", (0, 1f), (Flicker / 2, 0.95f), (Flicker, 1f)),
                    }
                },
                {
                    GoldMineLantern.Out,
                    new Motion(GoldMineLantern.Out, 0.1f, loop: true)
                    {
                        Track.Active("glow", (0, false)),
                        Track.Active("flame", (0, false)),
                    }
                },
            },
        };
        art.Add(animator);
        art.Add(new Sway { degrees = 2f, period = 3.2f });
        var lantern = new Node("lantern")
        {
            LocalPosition = new(at, 0),
            Children = { art },
            Components =
            {
                new BoxCollider(LanternReach) { offset = new(0, -LanternReach.Y / 2 + 0.2f) },
                new GoldMineLantern { anim = animator },
            },
        };
        return lantern;
    }

    private static Node WheelPicture() => Art.Node(CartArt + "wheel");

    /// <summary>
    /// A cart standing on the rail at its origin: its inside, Pachy if he rides in it, its front and
    /// two wheels (made by <paramref name="wheel"/>'s drawing; none for the picker's still picture).
    /// </summary>
    private static Node Cart(
        string name,
        out Node? pachy,
        Node? wheel,
        bool withPachy = false,
        int orderBase = 0
    )
    {
        var cart = new Node(name);
        cart.Children.Add(Ordered(Art.Node(CartArt + "back"), orderBase + CartBackOrder));
        pachy = null;
        if (withPachy)
        {
            var elephant = Cast.Character("Pachy");
            elephant.LocalPosition = new(0, PachyFeet, 0);
            elephant.LocalScale = new(PachyInCart, PachyInCart, 1);
            foreach (var sprite in elephant.GetAllInChildren<SpriteRenderer>(includeInactive: true))
                sprite.sortingOrder += orderBase + PachyOrder;
            elephant.Find("rig/shadow")?.Hide();
            cart.Children.Add(elephant);
            pachy = elephant;
        }
        cart.Children.Add(Ordered(Art.Node(CartArt + "front"), orderBase + CartFrontOrder));
        if (wheel is not null)
        {
            foreach (var side in new[] { -1f, 1f })
            {
                var w = side < 0 ? wheel : Instantiate(wheel);
                w.Name = side < 0 ? "wheel-back" : "wheel-front";
                w.LocalPosition = new(side * WheelApart, WheelUp, 0);
                w.Get<SpriteRenderer>()!.sortingOrder = orderBase + WheelOrder;
                cart.Children.Add(w);
            }
        }
        return cart;
    }

    /// <summary>
    /// Pachy's cart on the rail, waiting out of view: Pachy inside, the landing spots in it, the
    /// reel and the swinging arm with its rope and hook under it, and the second cart behind.
    /// </summary>
    private static Node MainCart(
        out Animator pachy,
        out HarpoonSwing swing,
        out Node rope,
        out Node hookPos,
        out Node hook,
        out List<Node> landings,
        out Node secondCart,
        out List<Node> secondLandings
    )
    {
        var cart = Cart("cartMain", out var elephant, WheelPicture(), withPachy: true);
        cart.LocalPosition = new(Spots.CartFromX, RailY, 0);
        cart.Hide();
        pachy = elephant!.Child(0).Get<Animator>()!;
        foreach (var wheel in new[] { "wheel-back", "wheel-front" })
            cart.Find(wheel)!.Add(new WheelRotate());
        landings = Landings(cart);

        rope = Ordered(Art.Node(Gear + "rope"), RopeOrder);
        rope.Name = "rope";
        rope.LocalPosition = new(0, RopeRoot, 0);
        rope.LocalScale = new(1, RopeRest, 1);
        hookPos = new Node("hookPos") { LocalPosition = new(0, -1f, 0) };
        rope.Children.Add(hookPos);
        var claw = Ordered(Art.Node(Gear + "claw"), ClawOrder);
        claw.LocalPosition = Vector3.Zero;
        claw.LocalScale = new(ClawScale, ClawScale, 1);
        var glow = Ordered(Art.Node(Gear + "glow"), GlowOrder);
        glow.LocalPosition = new(0, ClawGlowBelow * ClawScale, 0);
        glow.LocalScale = claw.LocalScale;
        glow.Add(new HookGlow());
        hook = new Node("hook")
        {
            LocalPosition = new(0, RopeRoot - RopeRest, 0),
            Children = { glow, claw },
            Components =
            {
                new CircleCollider(HookRadius) { isTrigger = true, offset = new(0, HookBelowGrip) },
                new GoldMineHook(),
            },
        };
        var hanging = new Node("down")
        {
            LocalEulerAngles = new(0, 0, ArmHangs),
            Children = { Ordered(Art.Node(Gear + "arm"), ArmOrder), rope, hook },
        };
        var harpoon = new Node("harpoon")
        {
            LocalPosition = new(0, PivotBelowRail, 0),
            LocalEulerAngles = new(0, 0, -ArmHangs),
            Children = { hanging },
        };
        swing = harpoon.Add(new HarpoonSwing());
        var reel = Ordered(Art.Node(Gear + "reel"), ReelOrder);
        reel.LocalPosition += new Vector3(0, PivotBelowRail, 0);
        cart.Children.Add(reel);
        cart.Children.Add(harpoon);

        secondCart = Cart("cart2ndBogy", out _, WheelPicture());
        secondCart.LocalPosition = new(SecondCartFrom, 0, 0);
        foreach (var wheel in new[] { "wheel-back", "wheel-front" })
            secondCart.Find(wheel)!.Add(new SecondWheelRotate());
        secondLandings = Landings(secondCart);
        secondCart.Hide();
        cart.Children.Add(secondCart);
        return cart;
    }

    private static List<Node> Landings(Node cart)
    {
        var list = new List<Node>();
        foreach (var at in CartLandings)
        {
            var spot = new Node("landing") { LocalPosition = new(at, 0) };
            cart.Children.Add(spot);
            list.Add(spot);
        }
        return list;
    }

    /// <summary>The three walls round the view, which stop the hook; they move with the camera.</summary>
    private static Node Walls()
    {
        Node Wall(string name, float width, float height) =>
            new(name) { Components = { new BoxCollider(width, height) { isTrigger = true } } };
        var left = Wall("Ground_left", GroundThickness, HalfHeight * 4);
        var right = Wall("Ground_right", GroundThickness, HalfHeight * 4);
        var down = Wall("Ground_down", GameFrame.HalfWidth(HalfHeight) * 4, GroundThickness);
        return new Node("collider_Wall")
        {
            Children = { left, right, down },
            Components =
            {
                new FitScreen
                {
                    left = left,
                    right = right,
                    down = down,
                },
            },
        };
    }

    /// <summary>The sand-glass, its sand in two heaps that the glass's fill sets.</summary>
    private static Node SandGlassNode(out SandGlass glass)
    {
        var top = Ordered(Art.Node(Glass + "sand-top"), GlassOrder + 1);
        var bottom = Ordered(Art.Node(Glass + "sand-bottom"), GlassOrder + 1);
        var stream = Ordered(Art.Node(Glass + "stream"), GlassOrder + 2);
        glass = new SandGlass
        {
            top = top,
            bottom = bottom,
            stream = stream,
        };
        return new Node("fillbar_obj")
        {
            LocalScale = new(GlassScale, GlassScale, 1),
            Children =
            {
                Ordered(Art.Node(Glass + "glass"), GlassOrder),
                top,
                bottom,
                stream,
                Ordered(Art.Node(Glass + "wood"), GlassOrder + 3),
            },
            Components = { glass },
        };
    }

    /// <summary>
    /// The result card: a row of gold and a row of diamonds, each a big picture and as many small
    /// ones as were brought up; the row of the game's two treasures, each with its own count; the
    /// card's three stars, hidden until earned; and Pachy, waiting beside it out of view.
    /// </summary>
    private static Node ResultCard(
        out Tally gold,
        out Tally diamonds,
        out List<Node> treasures,
        out List<Node> stars,
        out Node pachy,
        out Animator pachyAnimator
    )
    {
        var goldRow = TallyRow("gold", CardRows[0], out gold);
        var diamondRow = TallyRow("diamond", CardRows[1], out diamonds);
        treasures = [];
        var treasureRow = new Node("treasures")
        {
            LocalPosition = new(0, CardRows[2], 0),
            Components = { new ShownRow { spacing = TreasureGap } },
        };
        foreach (
            var id in new[]
            {
                "collect_bone",
                "collect_horseshoe",
                "collect_key",
                "collect_ring",
                "collect_mask",
            }
        )
        {
            var icon = Ordered(Art.Node(Finds + id), CardOrder + 3);
            icon.LocalPosition = new(-TreasureGap / 2 + RowIcon / 2, 0, 0);
            icon.LocalScale = new(RowIcon, RowIcon, 1);
            var tally = CountPictures(id, 4);
            tally.LocalPosition = new(-TreasureGap / 2 + RowIcon + TallyGap, 0, 0);
            var entry = Hidden(new Node(id) { Children = { icon, tally } });
            treasureRow.Children.Add(entry);
            treasures.Add(entry);
        }
        var card = EndBoard.Card(CardScale, CardOrder, HalfHeight, goldRow, diamondRow, treasureRow);
        card.Name = "popUp";
        stars = [.. card.Find("face")!.Children.Where(c => c.Name == "star")];
        foreach (var s in stars)
            s.Hide();

        var elephant = Cast.Character("Pachy");
        elephant.LocalScale = new(ResultPachyScale / CardScale, ResultPachyScale / CardScale, 1);
        elephant.LocalPosition = new(ResultPachyFrom / CardScale, 0);
        foreach (var sprite in elephant.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.sortingOrder += CardOrder + 10;
        EndBoard.OnLayer(elephant);
        card.Children.Add(elephant);
        pachy = elephant;
        pachyAnimator = elephant.Child(0).Get<Animator>()!;
        return card;
    }

    private static Node TallyRow(string id, float y, out Tally tally)
    {
        var icon = Ordered(Art.Node(Finds + id), CardOrder + 3);
        icon.LocalPosition = new(-5.2f, 0, 0);
        icon.LocalScale = new(RowIcon, RowIcon, 1);
        var pictures = CountPictures(id, TallyLength);
        pictures.LocalPosition = new(-5.2f + RowIcon + TallyGap / 2, 0, 0);
        tally = pictures.Get<Tally>()!;
        return new Node(id + "Text") { LocalPosition = new(0, y, 0), Children = { icon, pictures } };
    }

    /// <summary>A row of small pictures of a find, all hidden until a count shows them.</summary>
    private static Node CountPictures(string id, int length)
    {
        var row = new Node("count") { Components = { new Tally() } };
        for (int i = 0; i < length; i++)
        {
            var small = Ordered(Art.Node(Finds + id), CardOrder + 4 + i);
            small.LocalPosition = new(i * TallyGap, 0, 0);
            small.LocalScale = new(TallyIcon, TallyIcon, 1);
            small.Hide();
            row.Children.Add(small);
        }
        return row;
    }
}

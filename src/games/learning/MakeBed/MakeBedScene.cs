namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>The bedroom of "15_MakeBedForMonkeyAndFriends": what stands where.</summary>
public static partial class MakeBedScene
{
    private const string Room = "MakeBed/art/bedroom.svg#",
        BedArt = "MakeBed/art/bed.svg#",
        DirtArt = "MakeBed/art/dirt.svg#dirt",
        ThingArt = "MakeBed/art/things.svg#",
        BoxArt = "MakeBed/art/boxes.svg#",
        TileArt = "MakeBed/art/bedroom-tile.svg#tile";

    public const string DusterName = "duster",
        SheetName = "bedsheet",
        PilloName = "pello",
        LampName = "lamp";

    /// <summary>The toys first, then the bits of dust: the controller splits the list in half.</summary>
    private static readonly string[] Toys =
        ["teddy-bear", "soccer-ball", "yo-yo", "puzzle-piece", "kite", "nesting-dolls", "balloon", "rocket"],
        Dust =

        [
            "rolled-up-newspaper",
            "fallen-leaf",
            "wilted-flower",
            "candy",
            "cookie",
            "bone",
            "feather",
            "socks",
        ];

    /// <summary>Things a child holds in one hand, drawn smaller than a bear or a kite; they are as easy to take.</summary>
    private static readonly HashSet<string> SmallThings = ["yo-yo", "puzzle-piece", "bone", "feather"];

    /// <summary>Sweets, smaller still: a sweet is a bite, beside the toy box and the balloon; as easy to take as the rest.</summary>
    private static readonly HashSet<string> Sweets = ["candy", "cookie"];

    /// <summary>Who may be put to bed; two of one kind come each game.</summary>
    private static readonly string[] Sleepers =
    [
        "monkey",
        "bear",
        "rabbit",
        "panda",
        "cat",
        "lion",
        "elephant",
        "fox",
    ];

    /// <summary>Where the beds stand: a laid sheet lands on this point.</summary>
    private static readonly Vector3 Bed1At = new(-2.45f, -1f, 0),
        Bed2At = new(4.27f, -1f, 0);

    /// <summary>Each bed's lamp stands on the table at its left.</summary>
    private static readonly Vector3 LampOnTable = new(-3.35f, 2f, 0);

    /// <summary>A bed takes what is let go over its frame, its headboard or just above.</summary>
    private static readonly Vector2 BedReach = new(5.2f, 5.8f),
        BedReachOffset = new(0, 0.5f);

    /// <summary>The dirt shows at 70 of every 100 texels a unit, a little lower than the bed's middle.</summary>
    private const float DirtScale = 0.7f;

    private static readonly Vector3 DirtAt = new(0, 0.1f, 0);

    private const float ThingSize = 2.1f,
        SmallThingSize = 1.5f,
        SweetSize = 1.1f,
        ThingReach = 2.5f,
        SleeperScale = 0.54f;

    /// <summary>Drawing order, back to front: the room, the beds, the sleepers, the sheets, the dirt, the boxes and things.</summary>
    private const int RoomOrder = -100,
        BedShadowOrder = 0,
        LegsOrder = 1,
        HeadboardOrder = 2,
        LampOrder = 3,
        PilloOrder = 4,
        MattressOrder = 6,
        FrameOrder = 8,
        SleeperOrder = 12,
        DirtOrder = 56,
        BoxBackOrder = 50,
        BoxFrontOrder = 60,
        ThingOrder = 70,
        SheetOrder = 100,
        SparkleOrder = 900;

    private static readonly Color[] BedColours = [.. HouseColours.All];

    public static GameEntry Entry =>
        new(SceneManagerMakeBedForMonkeyAndFriendsGame.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>The bedroom at night: a blue bed and a green one, an elephant tucked into each.</summary>
    public static Node Tile() =>
        TilePictures.Tile(TileArt, TileBed(-0.86f, BedColours[4], 1), TileBed(0.86f, BedColours[3], 4));

    private static Node TileBed(float x, Color colour, int order)
    {
        var at = new Vector2(x, -0.34f);
        return new Node("bed")
        {
            Children =
            {
                TilePictures.Model(
                    BedArt,
                    at,
                    TileBedScale,
                    order,
                    ("bed-shadow", Color.white),
                    ("headboard", colour),
                    ("mattress", Color.white),
                    ("pillow", Color.white)
                ),
                TilePictures.Whole("cast/elephant.svg", at + new Vector2(0, -0.02f), 0.17f, order + 1),
                TilePictures.Model(
                    BedArt,
                    at,
                    TileBedScale,
                    order + 2,
                    ("frame", colour),
                    ("legs", Color.white),
                    ("sheet", colour),
                    ("sheet-fold", Color.white)
                ),
            },
        };
    }

    private const float TileBedScale = 0.3f;

    /// <summary>
    /// The things lie about the floor between the beds; the boxes, and each pair after them, come
    /// in at the front corners; the sparkles of clean beds show at the beds' middles.
    /// </summary>
    private static readonly BedroomSpots Spots = new(
        ThingSpots:
        [
            new(-6.87f, 1.05f),
            new(-1.38f, -0.02f),
            new(-3.24f, -0.16f),
            new(0.92f, -3.55f),
            new(1.76f, -3.98f),
            new(5.53f, -1.22f),
            new(-0.58f, -3.35f),
            new(3.24f, -0.43f),
            new(3.18f, -3.34f),
            new(5.28f, -0.07f),
            new(-2.25f, -3.44f),
            new(-4.45f, 0.69f),
            new(0.5f, 0.15f),
            new(-2.54f, -0.95f),
        ],
        ToyBoxSpot: new(-4.67f, -4.03f, 0),
        DustBoxSpot: new(5.1f, -4.03f, 0),
        LeftSpot: new(-4.67f, -4.03f, 0),
        RightSpot: new(4.9f, -4.03f, 0),
        DusterRise: 1f,
        LeaveX: 15f,
        AnimalFromX: 15f,
        AnimalLeftX: -4.67f,
        AnimalRightX: 5.1f,
        AnimalEntryScale: 1.3f,
        Bed1Sparkle: new(Bed1At.X, 0, 0),
        Bed2Sparkle: new(Bed2At.X, 0, 0),
        PilloY: 1.3f,
        LampY: 1f,
        SleeperY: -0.4f
    );

    /// <summary>The opening hand starts a moment after the toy box pops up, once the child has seen it come.</summary>
    private const float OpeningHandLag = 0.3f;

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.TwoSleepersSnoring);
        var mask = GameFrame.CircleMask();
        var bed1 = Bed("bedTarget1", Bed1At, "dirt1", out var bed1List, out var light1);
        var bed2 = Bed("bedTarget2", Bed2At, "dirt2", out var bed2List, out var light2);
        var hand1 = Hints.DragHand("hand1");
        var hand2 = Hints.TapHand("hand2", bed1.lamp!.Position + new Vector3(0.25f, -0.55f, 0));
        var things = new Node("things");
        var backdrop = Backdrop();

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#EDE4F7");
        yield return backdrop;
        yield return new Node("beds") { Children = { bed1.Node, bed2.Node } };
        yield return things;
        var openingHand = Hints.DragHand("openingHand");
        yield return new Node("hints")
        {
            Children = { hand1.Node, hand2, openingHand.Node },
            // The first toy's hint shows from the moment the toy box has come, before the game's own.
            Components =
            {
                new OpeningHand
                {
                    hand = openingHand,
                    gameHint = hand1.Node,
                    after = SceneManagerMakeBedForMonkeyAndFriendsGame.ToyBoxIn + OpeningHandLag,
                    move = () => SceneManagerMakeBedForMonkeyAndFriendsGame.instance?.FirstThingMove(),
                    made = () =>
                        SceneManagerMakeBedForMonkeyAndFriendsGame.instance is { isObjectDropped: true },
                },
            },
        };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerMakeBedForMonkeyAndFriendsGame
                {
                    dropItems =
                    [
                        .. Toys.Select(t => Thing(t, MakeBedForMonkeyAndFriendsDrag.Toy)),
                        .. Dust.Select(d => Thing(d, MakeBedForMonkeyAndFriendsDrag.Dust)),
                    ],
                    colors = [.. BedColours],
                    bed1List = bed1List,
                    bed2List = bed2List,
                    animals = [.. Sleepers.Select(Sleeper)],
                    dropItemParent = things,
                    toyDropBox = Box("toyDropBox", "toybox", MakeBedForMonkeyAndFriendsDrag.Toy),
                    dustDropBox = Box("dustDropBox", "bin", MakeBedForMonkeyAndFriendsDrag.Dust),
                    bed1 = bed1,
                    bed2 = bed2,
                    duster = Duster(),
                    dirt1 = bed1.Dirt,
                    dirt2 = bed2.Dirt,
                    bedSheet = BedThing(
                        SheetName,
                        ThingArt + "sheet-folded",
                        MakeBedForMonkeyAndFriendsDrag.Bedsheet
                    ),
                    pello = BedThing(PilloName, BedArt + "pillow", MakeBedForMonkeyAndFriendsDrag.Pello),
                    lamp = LampItem(),
                    hand1 = hand1,
                    spots = Spots,
                    hand2 = hand2,
                    light1 = light1,
                    light2 = light2,
                    particle = CleanBurst(),
                    backGround = backdrop,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var room = new Node("backGround");
        int order = RoomOrder;
        foreach (
            var part in new[]
            {
                "wall",
                "floor",
                "rug",
                "window",
                "moon",
                "twinkle-a",
                "twinkle-b",
                "twinkle-c",
                "curtain-left",
                "curtain-right",
                "frame",
                "shelf",
                "wardrobe",
                "table-left",
                "table-right",
            }
        )
        {
            var node = Art.Node(Room + part, out var renderer);
            renderer.sortingOrder = order++;
            if (part.StartsWith("twinkle"))
                node.Add(new Sway { degrees = 25f, period = 1.6f + 0.4f * (order % 3) });
            if (part.StartsWith("curtain"))
                node.Add(new Sway { degrees = 1.5f, period = 4.5f });
            if (part == "moon")
                node.Add(new Bob { height = 0.05f, period = 4f });
            room.Children.Add(node);
        }
        room.Children.Add(ScenePictures.Illustration("books", 0.9f, new(-8.2f, 0.85f), order++));
        room.Children.Add(ScenePictures.Illustration("potted-plant", 1.1f, new(7.2f, 3.95f), order++));
        room.Children.Add(ScenePictures.Illustration("alarm-clock", 0.9f, new(8.3f, 3.85f), order++));
        return room;
    }

    /// <summary>
    /// A bed as a target: its headboard (the colour a thing must match), the sheet, pillow and
    /// lamp it shows once laid, its dirt as the fifth child, then its mattress, frame and legs.
    /// </summary>
    private static MakeBedForMonkeyAndFriendsDrop Bed(
        string name,
        Vector3 at,
        string dirtName,
        out List<SpriteRenderer> tinted,
        out Node light
    )
    {
        var headboard = ScenePictures.Ordered(
            BedArt + "headboard",
            HeadboardOrder,
            out var headboardRenderer
        );
        var sheet = ScenePictures.Ordered(BedArt + "sheet", SheetOrder, out var sheetRenderer);
        sheet.Children.Add(
            Relative(ScenePictures.Ordered(BedArt + "sheet-fold", SheetOrder + 1, out _), sheet)
        );
        sheet.Add(new Unfold());
        sheet.Hide();
        var pillow = ScenePictures.Ordered(BedArt + "pillow", PilloOrder, out var pilloRenderer);
        pillow.Hide();
        var (lamp, shade, glow) = LaidLamp();
        lamp.Hide();
        var frame = ScenePictures.Ordered(BedArt + "frame", FrameOrder, out var frameRenderer);
        tinted = [headboardRenderer, frameRenderer, sheetRenderer, pilloRenderer, shade];
        light = glow;
        var bed = new MakeBedForMonkeyAndFriendsDrop
        {
            bed = headboardRenderer,
            bedsheet = sheet,
            pello = pillow,
            lamp = lamp,
        };
        return new Node(name)
        {
            Position = at,
            Children =
            {
                headboard,
                sheet,
                pillow,
                lamp,
                Dirt(dirtName),
                ScenePictures.Ordered(BedArt + "mattress", MattressOrder, out _),
                frame,
                ScenePictures.Ordered(BedArt + "legs", LegsOrder, out _),
                ScenePictures.Ordered(BedArt + "bed-shadow", BedShadowOrder, out _),
            },
            Components =
            {
                new BoxCollider(BedReach) { offset = BedReachOffset, enabled = false },
                bed,
            },
        }.Get<MakeBedForMonkeyAndFriendsDrop>()!;
    }

    /// <summary>A part built in its file's place, made a child of another part of that file.</summary>
    private static Node Relative(Node part, Node parent)
    {
        part.LocalPosition -= parent.LocalPosition;
        return part;
    }

    /// <summary>The dirt patch: a brush of its own name over the bed, its collider off until a duster of the bed's colour comes.</summary>
    private static Node Dirt(string name)
    {
        var sprite = Art.Group(DirtArt);
        return new Node(name)
        {
            LocalPosition = DirtAt,
            LocalScale = new(DirtScale, DirtScale, 1),
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = DirtOrder },
                new BoxCollider(sprite.Size) { enabled = false },
                new BedDirt(),
            },
        };
    }

    /// <summary>
    /// The burst over a bed made clean: stars in gold, which show on the pale sheet where white
    /// ones would not, and no ring, which on a pillow would read as a thing lying there.
    /// </summary>
    private static Node CleanBurst()
    {
        var burst = Burst.Make(Vector3.Zero, 2.2f, SparkleOrder);
        burst.Find("ring")!.Hide();
        var stars = burst.Find("stars")!.Get<Particles>()!;
        stars.startColor = HouseColours.All[2];
        stars.endColor = HouseColours.All[2].WithAlpha(0);
        return burst;
    }

    /// <summary>A sleepy animal in a cap and pyjamas, drawn between the mattress and the sheet once in bed.</summary>
    private static Node Sleeper(string species, int k)
    {
        var body = Cast.Character(species);
        var rig = body.Child(0).Get<CastRig>()!;
        rig.Wear("hat", Color.white);
        rig.Wear("shirt", Color.white);
        var drag = new MakeBedForMonkeyAndFriendsDrag
        {
            tagname = MakeBedForMonkeyAndFriendsDrag.Player,
            cap = rig.Prop("hat"),
            dress = rig.Prop("shirt"),
            animator = rig.Animator,
        };
        var root = new Node($"player{k + 1}")
        {
            LocalScale = new(SleeperScale, SleeperScale, 1),
            Children = { body },
            Components =
            {
                new BoxCollider(3.4f, 7.4f) { offset = new(0, 3.5f), enabled = false },
                drag,
                new HeldShadow { shadow = body.FindDeep("shadow")?.Get<SpriteRenderer>(), item = drag },
            },
        };
        DrawOrders.Raise(root, SleeperOrder);
        root.Hide();
        return root;
    }
}

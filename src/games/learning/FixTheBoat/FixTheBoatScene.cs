using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>The boatyard on the beach of "6_Fix_The_Boat", and the sea beyond it: what stands where.</summary>
public static partial class FixTheBoatScene
{
    private const string Yard = "FixTheBoat/art/boatyard.svg#",
        BoatArt = "FixTheBoat/art/boat.svg#",
        Shapes = "FixTheBoat/art/shapes.svg#",
        HammerArt = "FixTheBoat/art/hammer.svg#",
        BucketArt = "FixTheBoat/art/bucket.svg#pail",
        WaterArt = "FixTheBoat/art/water.svg#stream",
        BrushArt = "FixTheBoat/art/brush.svg#",
        PotArt = "FixTheBoat/art/pot.svg#",
        StirrerArt = "FixTheBoat/art/stirrer.svg#stirrer",
        TileArt = "FixTheBoat/art/boatyard-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>The hull's middle as it stands on the beach, and where its holes are from there.</summary>
    private static readonly Vector2 HullAt = new(0.4f, -0.9f);
    private static readonly Vector2[] HoleOffsets =
    [
        new(-2.7f, 0.05f),
        new(-0.8f, 0.05f),
        new(1.1f, 0.05f),
        new(3.0f, 0.05f),
    ];

    /// <summary>
    /// The patches wait in a row on the bench, not in the order of their holes, drawn larger than
    /// their holes so that a placed patch covers its hole's rim.
    /// </summary>
    private const float PatchRowY = -2.92f,
        PatchRowStartX = -20f,
        PatchScale = 1.7f;
    private static readonly float[] PatchX = [1.3f, -3.5f, 3.7f, -1.1f];

    private static readonly Vector2 MonkeyAt = new(-7.4f, -4.7f),
        ScrubberAt = new(7.6f, -2.2f),
        BucketAt = new(6.6f, 4.2f),
        BrushAt = new(7.8f, -2.2f),
        ArrowAt = new(8.3f, 1.9f),
        BubbleAt = new(1.2f, 3.55f);

    /// <summary>The boat at sea, smaller as it is further off, and where the monkey sits in it.</summary>
    private static readonly Vector2 AtSea = new(-1.6f, -0.3f),
        RiderInBoat = new(-2.5f, -0.2f);
    private const float SeaScale = 0.9f,
        RiderScale = 0.7f,
        MonkeyScale = 0.62f;

    /// <summary>
    /// A row of four fish, four units apart about its middle, waits off the left edge, swims in
    /// under the boat and off to the right; a fed fish leaps three units before it goes aboard.
    /// </summary>
    public static readonly FishingSpots Spots = new(
        FirstFishX: -6f,
        FishSpacing: 4f,
        RowOffX: 20f,
        FishRiseHeight: 3f
    );

    /// <summary>The fish swim in a row under the boat.</summary>
    private const float FishRowY = -3.2f,
        FishSize = 2f,
        FishTarget = 2.3f;

    /// <summary>
    /// The paint pots stand in a row on the low bench at the front, below the feet of the boat's
    /// stands and clear of the monkey, each taking touches up to halfway to its neighbours.
    /// </summary>
    private const float PotsY = -3.62f,
        FirstPotX = -3.35f,
        PotSpacing = 1.75f,
        PotSize = 1.05f,
        PotTarget = PotSpacing;

    private const float HammerRest = 15f,
        HammerScale = 1.3f;
    private const float HoleTarget = 1.25f;
    private const float RimScale = 1.2f;

    /// <summary>Drawing order, back to front.</summary>
    private const int SkyOrder = -300,
        SeaOrder = -280,
        BeachOrder = -200,
        HullOrder = 10,
        DirtOrder = 11,
        RimOrder = 14,
        HoleOrder = 15,
        PaintOrder = 20,
        ShadeOrder = 21,
        // The patches and their nails stay on top of the paint, so the repair still shows.
        PatchOrder = 30,
        NailOrder = 35,
        FishOrder = 60,
        SeaHullOrder = 80,
        SeaPaintOrder = 82,
        SeaShadeOrder = 83,
        // The patches and nails carried out to sea, over the sailing hull and under its ripple.
        SeaPatchOrder = 84,
        RippleOrder = 86,
        ToolOrder = 700,
        PotOrder = 650,
        BubbleOrder = 900;

    private static readonly Color HoleTint = Color.Hex("#4A3040"),
        RimTint = Color.Hex("#8A6247"),
        PatchTint = Color.Hex("#E39347"),
        ShadowTint = new(0.2f, 0.11f, 0.26f, 0.9f);

    private static readonly string[] PatchShapes =
    [
        "circle",
        "square",
        "triangle",
        "star",
        "heart",
        "diamond",
        "moon",
    ];

    private static readonly string[] FishKinds =
    [
        "fish",
        "tropical-fish",
        "blowfish",
        "shrimp",
        "crab",
        "squid",
        "octopus",
        "lobster",
    ];

    public static GameEntry Entry => new(SceneManagerFix_The_Boat.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.RunningWater, Sfx.WinJingle);
        var mask = GameFrame.CircleMask();
        var holes = HoleOffsets.Select((o, i) => Hole(i, HullAt + o)).ToList();
        var holeParent = new Node("hole") { Children = { holes } };
        var patches = new Node("patch")
        {
            LocalPosition = new(PatchRowStartX, 0, 0),
            Children = { PatchX.Select(Patch) },
        };
        var nails = new Node("nailP");
        var foam = new Node("foam");
        var hull = Hull();
        var paint = PaintLayer();
        var repair = new Node("repair") { Children = { hull, holeParent, patches, nails, paint, foam } };
        var monkey = Monkey("monkey");
        var monkey2 = FishingMonkey();
        var animBoat = SailingBoat(monkey2);
        var bubble = ThoughtBubble.Make(sortingOrder: BubbleOrder);
        bubble.Name = "thoughtBubble";
        bubble.LocalPosition = new(BubbleAt, 0);
        bubble.UniformScale = 1.3f;
        var shadow = bubble.Find("picture")!;
        shadow.Get<SpriteRenderer>()!.color = ShadowTint;
        bubble.Hide();
        var sea = Sea(repair, monkey, animBoat);
        var hammer = Hammer(nails);
        var brush = Brush();
        var pots = new Node("colorButtons")
        {
            Children =
            {
                // The paints are the house palette: red, orange, yellow, green, blue, purple and pink.
                HouseColours.All.Select((paint, i) => Pot(paint, new(FirstPotX + PotSpacing * i, PotsY))),
            },
        };
        var tick = Tick();
        var arrow = Arrow();
        var fishRow = new Node("instantiatedFishParent") { LocalPosition = new(-Spots.RowOffX, FishRowY, 0) };
        var scrubber = Scrubber(foam);
        var bucket = Bucket(foam);
        var hands = new List<Node>
        {
            Hints.DragHand("patchHand").Node,
            Hints.TapHand("hammerHand", Vector3.Zero),
            Hints.TapHand("colorHand", Vector3.Zero),
            Hints.TapHand("brushHand", Vector3.Zero),
            Hints.DragHand("fishHand").Node,
        };

        yield return GameFrame.Camera(HalfHeight, "#BDE9FF");
        yield return sea;
        yield return fishRow;
        yield return bubble;
        yield return new Node("tools") { Children = { hammer, scrubber, bucket, brush, pots, tick, arrow } };
        var openingHand = Hints.DragHand("openingHand");
        yield return new Node("hints")
        {
            Children = { hands, openingHand.Node },
            // The patches' hint shows from the moment their row has slid in, before the game's own.
            Components =
            {
                new OpeningHand
                {
                    hand = openingHand,
                    gameHint = hands[0],
                    after = SceneManagerFix_The_Boat.PatchRowTime,
                    move = () => SceneManagerFix_The_Boat.instance?.FirstPatchMove(),
                    made = () => SceneManagerFix_The_Boat.instance is { ifPatchDropped: true },
                },
            },
        };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerFix_The_Boat
                {
                    boatHole = holes,
                    boat = hull,
                    hole = holeParent,
                    patch = patches,
                    hammer = hammer,
                    scrubber = scrubber,
                    bucket = bucket,
                    brus = brush,
                    colorButtonParent = pots,
                    colorSprite = paint,
                    bgElements1 = sea,
                    animBoat = animBoat,
                    shadowFishPrefab = shadow,
                    instantiatedFishParent = fishRow,
                    thoughtBubble = bubble,
                    arrow = arrow,
                    monkey = monkey,
                    monkey2 = monkey2,
                    cleanBoatSprite = Art.Group(BoatArt + "hull-clean"),
                    fishes = [.. FishKinds.Select(f => Art.Illustration(f, FishSize))],
                    fishPrefab = [.. FishKinds.Select(Fish)],
                    hands = hands,
                    circleMaskForGameEndTransition = mask,
                    tick = tick,
                    seaPatchOrder = SeaPatchOrder,
                    boatPatchSptite = [.. PatchShapes.Select(s => Art.Group(Shapes + s))],
                    spots = Spots,
                },
            },
        };
    }

    /// <summary>
    /// The backdrop with the animator of the sea: its first child is the beach, which goes when
    /// the boat sails; the mended boat, the monkey and the sailing boat are animated with it.
    /// </summary>
    private static Node Sea(Node repair, Node monkey, Node animBoat)
    {
        var back = new Node("backdrop") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        // The waves are the sea's own child, so that its motions find them by name.
        var waves = Ordered(Art.Node(Yard + "waves"), SeaOrder + 3);
        waves.LocalPosition += back.LocalPosition;
        var places = new FixTheBoatMotions.Places(
            waves.LocalPosition.AsVector2(),
            MonkeyAt,
            HullAt,
            HullAt + RiderInBoat,
            AtSea,
            SeaScale
        );
        back.Children.Add(Ordered(Art.Node(Yard + "sky"), SkyOrder));
        back.Children.Add(Drifting(Art.Node(Yard + "cloud-big"), SkyOrder + 2, 0.12f));
        back.Children.Add(Drifting(Art.Node(Yard + "cloud-small"), SkyOrder + 2, 0.2f));
        back.Children.Add(Ordered(Art.Node(Yard + "sea"), SeaOrder));
        back.Children.Add(Ordered(Art.Node(Yard + "seabed"), SeaOrder + 1));
        // The sun shines in front of the drifting clouds, so that none of them hides it.
        var sun = Illustration("sun", 1.5f, new(7.9f, 4.1f), SkyOrder + 3);
        sun.Add(new Spin { speed = -6f });
        var gull = Ordered(Art.Node(Yard + "gull"), SkyOrder + 3);
        gull.LocalPosition += back.LocalPosition;
        gull.Add(
            new Drift
            {
                speed = 0.35f,
                left = -11f,
                right = 11f,
            }
        );
        gull.Add(new Bob { height = 0.15f });
        return new Node("bgElements1")
        {
            Children = { Beach(), back, sun, gull, waves, repair, monkey, animBoat },
            Components =
            {
                new Animator { controller = FixTheBoatMotions.Sea(places) },
                new AnimatorTrigger(),
            },
        };
    }

    private static Node Beach()
    {
        var sand = new Node("sand") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        string[] parts = ["sand", "dock", "palm", "boat-shadow", "stands", "bench"];
        int order = BeachOrder + parts.Length;
        foreach (var node in StillLayers.Layered(Yard, BeachOrder, parts, p => p == "palm"))
            sand.Children.Add(node);
        var palm = sand.Children.First(c => c.Name == "palm");
        palm.Add(new Sway { degrees = 1.5f, period = 5f });
        return new Node("beach")
        {
            Children =
            {
                sand,
                Illustration("ring-buoy", 0.8f, new(6.3f, -0.3f), order),
                Illustration("crab", 0.9f, new(6.7f, -2.25f), order),
                Illustration("spiral-shell", 0.6f, new(5.4f, -2.35f), order),
                Illustration("toolbox", 1.2f, new(-5.5f, -1.2f), order),
                Illustration("wood", 1f, new(7.4f, -0.9f), order),
            },
        };
    }

    private static Node Drifting(Node node, int order, float speed)
    {
        Ordered(node, order);
        node.Add(
            new Drift
            {
                speed = speed,
                left = node.LocalPosition.X - 4f,
                right = node.LocalPosition.X + 16f,
            }
        );
        return node;
    }

    private static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}

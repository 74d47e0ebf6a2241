using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>The boatyard on the beach of "6_Fix_The_Boat", and the sea beyond it: what stands where.</summary>
public static class FixTheBoatScene
{
    private const string Yard = "FixTheBoat/art/boatyard.svg#",
        BoatArt = "FixTheBoat/art/boat.svg#",
        Shapes = "FixTheBoat/art/shapes.svg#",
        HammerArt = "FixTheBoat/art/hammer.svg#",
        BucketArt = "FixTheBoat/art/bucket.svg#pail",
        WaterArt = "FixTheBoat/art/water.svg#stream",
        BrushArt = "FixTheBoat/art/brush.svg#",
        PotArt = "FixTheBoat/art/pot.svg#",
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
        ArrowAt = new(8.2f, -0.35f),
        BubbleAt = new(1.2f, 3.55f);

    /// <summary>The boat at sea, smaller as it is further off, and where the monkey sits in it.</summary>
    private static readonly Vector2 AtSea = new(-1.6f, -0.3f),
        RiderInBoat = new(-2.5f, -0.2f);
    private const float SeaScale = 0.9f,
        RiderScale = 0.7f,
        MonkeyScale = 0.62f;

    /// <summary>The fish swim in a row under the boat.</summary>
    private const float FishRowY = -3.2f,
        FishSize = 2f,
        FishTarget = 2.3f;

    /// <summary>
    /// The paint pots stand in a row on the sand in front of the bench, clear of the hull above
    /// them, between the monkey and the screen's edge, drawn larger than their file.
    /// </summary>
    private const float PotsY = -3.7f,
        FirstPotX = -4.85f,
        PotSpacing = 2.15f,
        PotSize = 1.6f,
        PotTarget = 2.2f;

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

    /// <summary>The paints: red, orange, yellow, green, blue, purple and pink.</summary>
    private static readonly string[] Paints =
    [
        "#FF5A52",
        "#FF8A3D",
        "#FFD23D",
        "#2FBF62",
        "#2FB4FF",
        "#8D5BD6",
        "#FF8FD0",
    ];

    public static GameEntry Entry => new(SceneManagerFix_The_Boat.SceneName, Pickers.Vehicle, 6, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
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
                Paints.Select((hex, i) => Pot(Color.Hex(hex), new(FirstPotX + PotSpacing * i, PotsY))),
            },
        };
        var tick = Tick();
        var arrow = Arrow();
        var fishRow = new Node("instantiatedFishParent") { LocalPosition = new(-20f, FishRowY, 0) };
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
        yield return new Node("hints") { Children = { hands } };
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

    /// <summary>The dirty hull, whose first four children are its mud; the scrubber turns its collider on.</summary>
    private static Node Hull()
    {
        var hull = Ordered(Art.Node(BoatArt + "hull-dirty"), HullOrder);
        hull.Name = "boat1";
        var place = hull.LocalPosition.AsVector2();
        hull.LocalPosition = new(HullAt + place, 0);
        for (int d = 1; d <= 4; d++)
            hull.Children.Add(Relative(BoatArt + $"dirt{d}", place, DirtOrder));
        hull.Add(
            new PolygonCollider(
                new(-4.9f, 1.4f),
                new(4.9f, 1.4f),
                new(4.55f, 0f),
                new(3.3f, -1.4f),
                new(-3.3f, -1.4f),
                new(-4.55f, 0f)
            )
            {
                enabled = false,
            }
        );
        return hull;
    }

    /// <summary>A group of the boat's file placed under a node that stands at <paramref name="parentPlace"/> of it.</summary>
    private static Node Relative(string group, Vector2 parentPlace, int order)
    {
        var node = Ordered(Art.Node(group), order);
        node.LocalPosition = new(node.LocalPosition.AsVector2() - parentPlace, 0);
        return node;
    }

    /// <summary>The paint over the hull: a clear rectangle the brush colours, seen only through the hull's shape.</summary>
    private static Node PaintLayer()
    {
        var sprite = Art.Group(BoatArt + "paint-area");
        var place = Art.Place(BoatArt + "paint-area");
        var layer = new Node("colorSprite")
        {
            LocalPosition = new(HullAt + place, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = sprite,
                    sortingOrder = PaintOrder,
                    maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
                },
                new BoxCollider(sprite.Size) { enabled = false },
                new PainttManager(),
            },
            Children = { HullMask(place, PaintOrder), Relative(BoatArt + "hull-shade", place, ShadeOrder) },
        };
        layer.Hide();
        return layer;
    }

    /// <summary>The hull's outline as a mask that clips only the paint, drawn at <paramref name="paintOrder"/>.</summary>
    private static Node HullMask(Vector2 parentPlace, int paintOrder)
    {
        var place = Art.Place(BoatArt + "hull-mask") - parentPlace;
        return new Node("hullMask")
        {
            LocalPosition = new(place, 0),
            Components =
            {
                new SpriteMask
                {
                    sprite = Art.Group(BoatArt + "hull-mask"),
                    isCustomRangeActive = true,
                    backSortingOrder = paintOrder - 1,
                    frontSortingOrder = paintOrder,
                },
            },
        };
    }

    /// <summary>The painted boat that sails: the clean hull, the paint handed to it, and the fishing monkey aboard.</summary>
    private static Node SailingBoat(Node monkey2)
    {
        var place = Art.Place(BoatArt + "paint-area");
        var paint = new Node("painted")
        {
            LocalPosition = new(place, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sortingOrder = SeaPaintOrder,
                    maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
                },
            },
        };
        var boat = new Node("animBoat")
        {
            LocalPosition = new(HullAt, 0),
            Children =
            {
                paint,
                monkey2,
                Relative(BoatArt + "hull-clean", Vector2.Zero, SeaHullOrder),
                HullMask(Vector2.Zero, SeaPaintOrder),
                Relative(BoatArt + "hull-shade", Vector2.Zero, SeaShadeOrder),
                Relative(BoatArt + "ripple", Vector2.Zero, RippleOrder),
            },
        };
        boat.Hide();
        return boat;
    }

    private static Node Monkey(string name)
    {
        var monkey = Cast.Character("monkey", name);
        monkey.LocalPosition = new(MonkeyAt, 0);
        monkey.UniformScale = MonkeyScale;
        monkey.Add(new GreetOnStart());
        return monkey;
    }

    /// <summary>The monkey in the boat, who takes the fish it thinks of anywhere over itself.</summary>
    private static Node FishingMonkey()
    {
        var monkey = Cast.Character("monkey", "monkey2");
        monkey.LocalPosition = new(RiderInBoat, 0);
        monkey.UniformScale = RiderScale;
        monkey.Add(new BoxCollider(4.4f, 6.4f) { offset = new(0, 4.2f) });
        monkey.Add(new FishDrop { willAnimate = false });
        monkey.Hide();
        return monkey;
    }

    /// <summary>A hole in the hull in the shape of its patch: dark, with a splintered rim behind it.</summary>
    private static Node Hole(int i, Vector2 at) =>
        new($"boatHole{i}")
        {
            LocalPosition = new(at, 0),
            Children =
            {
                new Node("rim")
                {
                    UniformScale = RimScale,
                    Components =
                    {
                        new SpriteRenderer { color = RimTint, sortingOrder = RimOrder },
                    },
                },
            },
            Components =
            {
                new SpriteRenderer { color = HoleTint, sortingOrder = HoleOrder },
                new BoxCollider(HoleTarget, HoleTarget),
                new DropFixTheBoat(),
            },
        };

    private static Node Patch(float x, int i) =>
        new($"patch{i}")
        {
            LocalPosition = new(x, PatchRowY, 0),
            UniformScale = PatchScale,
            Components =
            {
                new SpriteRenderer { color = PatchTint, sortingOrder = PatchOrder },
                new BoxCollider(HoleTarget + 0.2f, HoleTarget + 0.2f),
                new DragFixTheBoat { isboatpeaces = true },
            },
        };

    /// <summary>The hammer over a nail, hidden until the patches are on; a tap swings it.</summary>
    private static Node Hammer(Node nails)
    {
        var head = Ordered(Art.Node(HammerArt + "hammer"), ToolOrder);
        head.LocalRotation = HammerRest;
        var hammer = new Node("hammer")
        {
            UniformScale = HammerScale,
            Children = { head, Ordered(Art.Node(HammerArt + "nail"), ToolOrder - 1) },
            Components =
            {
                new BoxCollider(2.4f, 2f) { offset = new(0.5f, 0.6f) },
                new Animator { controller = FixTheBoatMotions.Hammer(HammerRest), Enabled = false },
                new HammerTap
                {
                    nail = Ordered(Art.Node(HammerArt + "nail-head"), NailOrder),
                    nailP = nails,
                    particle = Burst.Make(Vector3.Zero, 0.6f, ToolOrder + 10),
                },
            },
        };
        hammer.Hide();
        return hammer;
    }

    private static Node Scrubber(Node foam)
    {
        var scrubber = Illustration("sponge", 1.5f, ScrubberAt, ToolOrder);
        scrubber.Name = "scrubber";
        scrubber.Children.Add(Illustration("bubbles", 0.8f, new(0.5f, 0.55f), ToolOrder + 1));
        scrubber.Add(new BoxCollider(1.9f, 1.9f));
        scrubber.Add(new ScrubberDrag { foamParent = foam, soapBubble = Foam.Bubble() });
        scrubber.Hide();
        return scrubber;
    }

    /// <summary>The bucket: its body tips about the bucket's middle to pour, the pail drawn upright at rest.</summary>
    private static Node Bucket(Node foam)
    {
        const float PourTilt = 120f;
        var water = Ordered(Art.Node(WaterArt), ToolOrder - 1);
        water.Name = "water";
        water.LocalPosition = Vector3.Zero;
        water.Hide();
        var pail = Ordered(Art.Node(BucketArt), ToolOrder);
        pail.LocalPosition = new(0.52f, 0.3f, 0);
        pail.LocalRotation = PourTilt;
        var body = new Node("bucketBody")
        {
            LocalRotation = -PourTilt,
            Children = { water, pail },
            Components =
            {
                new Animator { controller = FixTheBoatMotions.Pour, Enabled = false },
            },
        };
        var bucket = new Node("bucket")
        {
            LocalPosition = new(BucketAt, 0),
            Children = { body },
            Components =
            {
                new BoxCollider(2f, 2f) { offset = new(0, -0.5f) },
                new BucketDrag { foam = foam },
            },
        };
        bucket.Hide();
        return bucket;
    }

    /// <summary>The brush, held by its handle; its tip, where it paints, is below and left of the finger.</summary>
    private static Node Brush()
    {
        var bristles = Ordered(Art.Node(BrushArt + "bristles"), ToolOrder + 1);
        var brush = new Node("brus")
        {
            LocalPosition = new(BrushAt, 0),
            Children = { Ordered(Art.Node(BrushArt + "handle"), ToolOrder), bristles },
            Components =
            {
                new BoxCollider(2f, 2f) { offset = new(0.5f, 0.3f), enabled = false },
                new BrusDrag { bristles = bristles.Get<SpriteRenderer>() },
            },
        };
        brush.Hide();
        return brush;
    }

    private static Node Pot(Color color, Vector2 at)
    {
        var paint = Ordered(Art.Node(PotArt + "paint"), PotOrder + 2);
        paint.Get<SpriteRenderer>()!.color = color;
        // The pictures are scaled, not the pot, whose own scale its tap shakes.
        var pictures = new Node("pictures")
        {
            UniformScale = PotSize,
            Children =
            {
                Ordered(Art.Node(PotArt + "shadow"), PotOrder),
                Ordered(Art.Node(PotArt + "tin"), PotOrder + 1),
                paint,
            },
        };
        var pot = new Node("pot")
        {
            LocalPosition = new(at, 0),
            Children = { pictures },
            Components =
            {
                new BoxCollider(PotTarget, PotTarget),
                new ColorTab { color = color },
            },
        };
        pot.Hide();
        return pot;
    }

    private static Node Tick()
    {
        var tick = new Node("tick")
        {
            Children = { Illustration("check-mark-button", 1.2f, new(0.75f, 0.95f), PotOrder + 10) },
        };
        tick.Hide();
        return tick;
    }

    /// <summary>How much larger than a round button the next arrow is drawn: the one thing to touch then.</summary>
    private const float ArrowScale = 1.5f;

    /// <summary>
    /// The next arrow stands on the dock above the pots' row; its picture is scaled, not the
    /// arrow, whose own scale its pulse sets.
    /// </summary>
    private static Node Arrow()
    {
        var arrow = new Node("arrow")
        {
            LocalPosition = new(ArrowAt, 0),
            Children =
            {
                new Node("picture")
                {
                    UniformScale = ArrowScale,
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = RoundButton.Picture(Pictogram.Next, Color.Hex("#2FBF62")),
                            sortingOrder = PotOrder,
                        },
                    },
                },
            },
            Components =
            {
                new CircleCollider(RoundButton.Diameter / 2 * ArrowScale + RoundButton.Reach),
                new NextButtonClick(),
            },
        };
        arrow.Hide();
        return arrow;
    }

    /// <summary>A kind of fish, swaying as it swims; its collider is off until its row has swum in.</summary>
    private static Node Fish(string kind) =>
        new(kind)
        {
            Children =
            {
                new Node("body")
                {
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Illustration(kind, FishSize),
                            sortingOrder = FishOrder,
                        },
                        new Sway { degrees = 6f, period = 1.6f },
                    },
                },
            },
            Components =
            {
                new BoxCollider(FishTarget, FishTarget) { enabled = false },
                new DragFixTheBoat { isboatpeaces = false },
            },
        };

    private static Vector2 AsVector2(this Vector3 v) => new(v.X, v.Y);
}

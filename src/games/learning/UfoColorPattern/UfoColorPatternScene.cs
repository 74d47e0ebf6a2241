namespace Wobbletown.Games.Learning.UfoColorPattern;

/// <summary>The saucers' field of "27_UFO_Color_Pattern_Match": what stands where.</summary>
public static partial class UfoColorPatternScene
{
    private const string Field = "UfoColorPattern/art/field.svg#",
        Ufo = "UfoColorPattern/art/ufo.svg#",
        Suitcase = "UfoColorPattern/art/suitcase.svg#",
        Candy = "UfoColorPattern/art/candy.svg#",
        Pad = "UfoColorPattern/art/pad.svg#",
        Patterns = "UfoColorPattern/art/patterns.svg#",
        TileArt = "UfoColorPattern/art/ufo-tile.svg#tile";

    /// <summary>
    /// The saucers' colours, each with its darker partner for rims and patterns: four that differ in
    /// hue and in lightness too, light yellow, mid blue, red and dark purple, so that any three of
    /// a play are told apart also by a child who mixes up hues (green would stand as light as the
    /// blue and near the red; orange and pink too near the red).
    /// </summary>
    public static readonly (string Colour, string Shadow)[] Palette =
    [
        ("#FF5A52", "#C7372F"),
        ("#FFD23D", "#C99A0C"),
        ("#2FB4FF", "#1479C2"),
        ("#8D5BD6", "#5E33A3"),
    ];

    public static readonly string[] PatternNames = ["dots", "stripes", "zigzag", "stars", "hearts", "checks"];

    /// <summary>Where the saucers hover and the parts come out below them; the parts change places each stage.</summary>
    public static readonly float[] PlaceX = [-4.5f, 0f, 4.5f];

    /// <summary>How long the hint hand rests on the part before it slides to the saucer.</summary>
    private const float HandRest = 1.8f;

    private const float UfoY = 1.2f,
        PartY = -3.15f,
        AlienY = -2.45f;

    /// <summary>How much larger than the cast's an alien is drawn, so that its face fills the dome.</summary>
    private const float AlienGrowth = 1.25f;

    /// <summary>An alien's middle, above its feet: the point it is held by.</summary>
    private const float AlienMiddle = 1.2f * AlienGrowth;

    /// <summary>Where a boarded alien stands in the dome, saucer-local, its face above the hull.</summary>
    private static readonly Vector3 AlienSeat = new(0f, 1.25f, 0f);

    /// <summary>
    /// A saucer takes a part dropped anywhere over its dome, hull or legs; the middle of its reach
    /// is on the hull, below the alien's face, so that a part aimed at the saucer lands there.
    /// </summary>
    private static readonly Vector2 UfoReach = new(4.4f, 4.6f),
        UfoReachCentre = new(0f, 0.2f);

    /// <summary>Drawing orders: the saucer back to front, with a suitcase between hatch and doors and an alien in the dome.</summary>
    private const int SkyOrder = -100,
        BeamOrder = 100,
        StandOrder = 110,
        LowerOrder = 120,
        HatchOrder = 122,
        SuitcaseOrder = 123,
        DoorOrder = 127,
        FlagOrder = 128,
        DomeOrder = 131,
        AlienOrder = 140,
        GlassOrder = 150,
        HullOrder = 155,
        PartOrder = 200;

    public static GameEntry Entry =>
        new(SceneManagerUFO_Color_Pattern_Match.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>The farm with three saucers, purple, red and yellow, over the fence.</summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TileSaucer(-1.16f, 0.22f, Palette[3]),
            TileSaucer(0f, 0.4f, Palette[0]),
            TileSaucer(1.16f, 0.22f, Palette[1]),
            ScenePictures.Illustration("cow", 0.85f, new(-0.68f, -0.84f), 2),
            ScenePictures.Illustration("sunflower", 0.7f, new(1.22f, -0.82f), 2),
            ScenePictures.Illustration("hatching-chick", 0.5f, new(0.25f, -0.95f), 2)
        );

    private static Node TileSaucer(float x, float y, (string Colour, string Shadow) colour) =>
        TilePictures.Model(
            Ufo,
            new(x, y),
            0.29f,
            1,
            ("dome-back", Color.white),
            ("dome-glass", Color.white),
            ("hull-rim", Color.Hex(colour.Shadow)),
            ("hull", Color.Hex(colour.Colour)),
            ("hull-lights", Color.white)
        );

    public static IEnumerable<Node> Build()
    {
        var mask = GameFrame.CircleMask();
        var patterns = PatternNames.Select(p => Art.Group(Patterns + p)).ToList();
        var ufos = new Node("ufos");
        var drops = PlaceX.Select((x, i) => Saucer(ufos, i, x, patterns[0])).ToList();
        var parts = new Node("parts");
        List<UFO_Color_Pattern_Match_Drag_Items> Row(
            Func<Node, int, UFO_Color_Pattern_Match_Drag_Items> make
        ) => [.. PlaceX.Select((_, j) => make(parts, j))];
        var lower = Row(LowerPart);
        var plates = Row((p, j) => PatternPlate(p, j, patterns[0]));
        var flags = Row((p, j) => Flag(p, j, patterns[0]));
        var suitcases = Row(SuitcasePart);
        var candies = Row((p, j) => Sweet(p, j, patterns[0]));
        var stands = Row(Stand);
        var aliens = Palette.Select((c, k) => Alien(parts, k, Color.Hex(c.Colour))).ToList();
        var hand = Hints.DragHand();
        // The hand rests on the part a while before it slides, so that the child sees first what
        // to take, then where it goes.
        hand.animationDelay = HandRest;
        var pads = Pads();

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#D6F0FF");
        yield return Backdrop();
        yield return pads;
        yield return ufos;
        yield return parts;
        yield return hand.Node;
        yield return GameFrame.BackButton();
        yield return mask;
        var game = new SceneManagerUFO_Color_Pattern_Match
        {
            allColor = [.. Palette.Select(c => Color.Hex(c.Colour))],
            allColorShadow = [.. Palette.Select(c => Color.Hex(c.Shadow))],
            allPatternSprites = patterns,
            allDropItems = drops,
            lowerPartUfoDrag = lower,
            alienDrag = aliens,
            patternPlateDrag = plates,
            flagDrag = flags,
            suitcaseDrag = suitcases,
            candyDrag = candies,
            spaceshipStandDrag = stands,
            hand = hand,
            spots = new UfoSpots(PlaceX),
            circleMaskForGameEndTransition = mask,
        };
        yield return new Node("SceneManager") { Components = { game } };
    }

    /// <summary>Clouds over the field: where, how big and how fast they drift.</summary>
    private static readonly (float X, float Y, float Size, float Speed)[] Clouds =
    [
        (-2.5f, 4.5f, 1f, 0.2f),
        (5.5f, 3.6f, 0.75f, 0.14f),
        (-7.5f, 2.9f, 0.6f, 0.1f),
    ];

    private static Node Backdrop()
    {
        var bg = new Node("bg");
        // The sun sways behind the hills, the clouds drift between the hills and the barn and the
        // windmill's blades turn; the rest stands still. The parts lie on the grass itself, each
        // on its own shadow, so no empty place is left once a part has gone to its saucer.
        string[] layers =
        [
            "sky",
            "sun",
            "hills",
            "barn",
            "hay",
            "windmill",
            "blades",
            "wheat",
            "fence",
            "meadow",
            "tufts",
            "flowers",
            "front",
        ];
        foreach (
            var node in StillLayers.Layered(
                Field,
                SkyOrder,
                layers,
                p => p is "sun" or "blades",
                SkyOrder + 2
            )
        )
        {
            if (node.Name == "blades")
                node.Add(new Spin { speed = -24f });
            if (node.Name == "sun")
                node.Add(new Sway { degrees = 4f, period = 6f });
            bg.Children.Add(node);
        }
        foreach (var (x, y, size, speed) in Clouds)
            bg.Children.Add(ScenePictures.Drifting(Field + "cloud", new(x, y), size, speed, SkyOrder + 2));
        foreach (
            var (name, x, y, size) in new[]
            {
                ("cow", -7.9f, -1.6f, 1.7f),
                ("chicken", 7.4f, -1.7f, 1.1f),
                ("tulip", -8.7f, -4.5f, 1f),
                ("sunflower", 8.6f, -4.2f, 1.5f),
                ("butterfly", -2.3f, -1.3f, 0.7f),
                ("baby-chick", 8.4f, -2.1f, 0.6f),
                ("blossom", -2.3f, -4.9f, 0.7f),
                ("four-leaf-clover", 2.3f, -5f, 0.6f),
                ("lady-beetle", 6.6f, -4.9f, 0.45f),
            }
        )
        {
            if (name is "cow" or "chicken" or "baby-chick")
            {
                var shadow = Art.Node(Field + "part-shadow", out var shade);
                shade.sortingOrder = SkyOrder + 39;
                shadow.LocalPosition = new(x, y - size * 0.42f, 0);
                shadow.LocalScale = new(size * 0.45f, size * 0.45f, 1);
                bg.Children.Add(shadow);
            }
            var critter = ScenePictures.Illustration(name, size, new(x, y), SkyOrder + 40);
            if (name == "butterfly")
                critter.Add(new Bob { height = 0.3f, period = 3f });
            else
                critter.Add(new Sway { degrees = 3f, period = 3.5f });
            bg.Children.Add(critter);
        }
        return bg;
    }

    /// <summary>A pattern cut to the shape of <paramref name="maskGroup"/>, at its place: its mask and its picture.</summary>
    private static Node[] Patterned(
        string maskGroup,
        int order,
        Sprite pattern,
        out SpriteRenderer renderer,
        out Node mask
    )
    {
        var at = new Vector3(Art.Place(maskGroup), 0);
        mask = ScenePictures.Mask(maskGroup, order - 1, order);
        renderer = new SpriteRenderer
        {
            sprite = pattern,
            sortingOrder = order,
            maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
        };
        return [mask, new Node("pattern") { LocalPosition = at, Components = { renderer } }];
    }

    /// <summary>A saucer with a hull and an empty dome; its other parts are hidden until they are brought.</summary>
    private static UFO_Color_Pattern_Match_Drop_Items Saucer(Node ufos, int i, float x, Sprite pattern)
    {
        var tinted = new List<SpriteRenderer>();
        var dark = new List<SpriteRenderer>();
        Node Tinted(string group, int order, List<SpriteRenderer> into)
        {
            var node = ScenePictures.Ordered(Ufo + group, order, out var r);
            into.Add(r);
            return node;
        }
        var beam = ScenePictures.Ordered(Ufo + "beam", BeamOrder, out _);
        beam.LocalScale = new(1, 0, 1);
        var hull = Tinted("hull", HullOrder + 5, tinted);
        var rim = Tinted("hull-rim", HullOrder, dark);
        var lowerPart = new Node("lowerPart")
        {
            Children =
            {
                Tinted("lower", LowerOrder, tinted),
                Tinted("lower-ring", LowerOrder + 1, dark),
                ScenePictures.Ordered(Ufo + "lower-lights", LowerOrder + 1, out _),
                ScenePictures.Ordered(Ufo + "hatch", HatchOrder, out _),
            },
        };
        var leftDoor = Tinted("door-left", DoorOrder, tinted);
        var rightDoor = Tinted("door-right", DoorOrder, tinted);
        lowerPart.Children.Add(leftDoor);
        lowerPart.Children.Add(rightDoor);
        var band = new Node("band") { Children = { Tinted("band", HullOrder + 7, tinted) } };
        var flag = new Node("flag")
        {
            Children =
            {
                ScenePictures.Ordered(Ufo + "flag-pole", FlagOrder, out _),
                Tinted("flag-cloth", FlagOrder + 1, tinted),
            },
        };
        var stand = new Node("stand")
        {
            Children =
            {
                Tinted("stand", StandOrder, tinted),
                ScenePictures.Ordered(Ufo + "stand-lights", StandOrder + 1, out _),
            },
        };
        var bandPictures = Patterned(Ufo + "band-mask", HullOrder + 8, pattern, out var bandPattern, out _);
        var flagPictures = Patterned(Ufo + "flag-mask", FlagOrder + 2, pattern, out var flagPattern, out _);
        foreach (var p in bandPictures)
            band.Children.Add(p);
        foreach (var p in flagPictures)
            flag.Children.Add(p);
        dark.Add(bandPattern);
        dark.Add(flagPattern);
        Node[] built = [lowerPart, band, flag, stand];
        foreach (var part in built)
            part.Hide();

        var ufo = new Node($"ufo{i}")
        {
            LocalPosition = new(x, UfoY, 0),
            Components =
            {
                new BoxCollider(UfoReach) { offset = UfoReachCentre },
                new Bob { height = 0.1f, startAt = i / 3f },
            },
            Children =
            {
                beam,
                stand,
                ScenePictures.Ordered(Ufo + "lower-ghost", LowerOrder - 2, out _),
                lowerPart,
                flag,
                ScenePictures.Ordered(Ufo + "dome-back", DomeOrder, out _),
                ScenePictures.Ordered(Ufo + "dome-glass", GlassOrder, out _),
                rim,
                hull,
                ScenePictures.Ordered(Ufo + "hull-lights", HullOrder + 6, out _),
                band,
            },
        };
        ufos.Children.Add(ufo);
        return ufo.Add(
            new UFO_Color_Pattern_Match_Drop_Items
            {
                spriteRenderer = tinted,
                spriteRendererForDarkColor = dark,
                enableObjects = [.. built],
                alienPos = AlienSeat,
                leftDoor = leftDoor,
                rightDoor = rightDoor,
                lightBeam = beam,
            }
        );
    }
}

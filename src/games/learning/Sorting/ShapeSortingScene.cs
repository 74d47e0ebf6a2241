namespace Wobbletown.Games.Learning.Sorting;

/// <summary>The toy factory of "20_Sorting": what stands where.</summary>
public static class ShapeSortingScene
{
    private const string Factory = "Sorting/art/factory.svg#",
        Shapes = "Sorting/art/shapes.svg#",
        Belt = "Sorting/art/belt.svg#belt-band",
        BeltLip = "Sorting/art/belt.svg#belt-lip",
        TileArt = "Sorting/art/factory-tile.svg#tile";

    public static readonly string[] ShapeNames = ["circle", "square", "triangle", "star", "heart", "diamond"];

    /// <summary>
    /// The boxes' places on the bench, their rims at height 0: close enough that the bench leaves
    /// the floor's corners to the foreman and the van, and that a box lifted past the belt keeps
    /// clear of the toy maker.
    /// </summary>
    private static readonly float[] BoxX = [-4.2f, 0f, 4.2f];

    /// <summary>Where the belt, the boxes, the arms and the van go.</summary>
    private static readonly SortingSpots Spots = new(
        BeltStartX: 24.75f,
        ArmGripY: 1.5f,
        UpY: 10f,
        VanGoneX: -22f,
        HintY: -2f - BeltDrop,
        OverBoxY: 2f,
        InBoxY: -2f
    );

    /// <summary>Where the three toys of a round ride, holder-local: the last stops clear of the toy maker's side.</summary>
    private static readonly float[] ToyX = [8.65f, 13.45f, 18.25f];

    /// <summary>Where the toys ride under the belt, belt-local, and their height on it.</summary>
    private const float ToyHolderX = -13.45f,
        ToyY = 2.22f;

    /// <summary>A toy is drawn this much larger than its art, big enough for a small hand: about 170 of 1920 pixels.</summary>
    private const float ToyScale = 1.45f;

    /// <summary>
    /// The belt, its frame, the packing bench and the boxes on it stand this much lower than the
    /// factory's drawing, so that the toys ride under the windows and the shelf, not over them.
    /// </summary>
    private const float BeltDrop = 0.9f;

    /// <summary>The toy that the hint shows stops here on the belt; it waits here from the opening.</summary>
    private static readonly Vector3 WaitingToyAt = new(ToyHolderX + ToyX[2], ToyY - BeltDrop, 0);

    /// <summary>The shape on a box's front and on a toy's face.</summary>
    private static readonly Vector3 BoxShapeAt = new(0, -1.2f, 0);

    /// <summary>The van waits on the floor at the right, clear of the bench, the belt's leg and the screen's edge.</summary>
    private static readonly Vector3 VanAt = new(7.7f, -5.2f, 0);

    /// <summary>A lantern a round hangs top middle, between the two lamps.</summary>
    private const int Rounds = 3;

    /// <summary>A toy is drawn larger than the picture of it on its box.</summary>
    private const float ToyShapeScale = 1.15f;

    /// <summary>The van is drawn as big as it goes on the floor without covering the bench or touching the edge.</summary>
    private const float VanScale = 0.62f;

    /// <summary>The box's shape sits on its label a little smaller, with a white edge round it.</summary>
    private const float LabelShapeScale = 0.85f;

    private const int BackOrder = -100,
        BeltOrder = -60,
        BenchOrder = -58,
        // The parcels and tools stand on the floor in front of the bench's legs.
        FloorPropOrder = 139,
        BoxOrder = 20,
        // Parcels on the bench stand behind the boxes' places, over the bench.
        BenchPropOrder = BoxOrder - 6,
        // A box's front draws over a toy sinking into it (the toy is then at 130 and 135), its back rim under.
        BoxFrontOrder = 140,
        BenchFrontOrder = 138,
        ToyOrder = 40,
        ArmOrder = 160,
        // The crane's beam draws over the arms and the boxes rising into it.
        GantryOrder = 165,
        // The toy maker draws over the toys riding out of it.
        MakerOrder = 60,
        VanOrder = 180,
        // The end's confetti falls over the whole factory, under the lanterns.
        ConfettiOrder = 400,
        BarOrder = 1000;

    public static GameEntry Entry => new(SceneManagerShapeSorting.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.TruckEngine);
        var mask = GameFrame.CircleMask();
        var shapes = ShapeNames.Select(s => Art.Group(Shapes + s)).ToList();
        var toyParent = new Node("toyParent") { LocalPosition = new(ToyHolderX, 0, 0) };
        var band = Art.Node(Belt, out var bandRenderer);
        bandRenderer.sortingOrder = BeltOrder;
        var lip = ScenePictures.Ordered(Art.Node(BeltLip), ToyOrder + 5);
        var belt = new Node("movingBelt")
        {
            LocalPosition = new(Spots.BeltStartX, -BeltDrop, 0),
            Children = { band, toyParent, lip },
        };
        var templates = new Node("toys");
        var toys = ShapeNames.Select((s, k) => Toy(templates, s)).ToList();
        var boxes = new List<ShapeSortingDropItems>();
        var arms = new List<Node>();
        var boxParent = new Node("boxes") { LocalPosition = new(0, -BeltDrop, 0) };
        for (int b = 0; b < BoxX.Length; b++)
        {
            var box = Box(b, out var arm);
            boxes.Add(box);
            arms.Add(arm);
            boxParent.Children.Add(box.Node);
        }
        var van = Van();
        var bar = StarLanterns.Make(Rounds, GameFrame.LearningHalfHeight, BarOrder);
        var hand = Hints.DragHand();

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#E4ECF8");
        yield return Backdrop();
        yield return belt;
        yield return WaitingToy();
        yield return templates;
        yield return HoistMask();
        yield return boxParent;
        yield return Maker();
        yield return van;
        yield return bar;
        yield return hand.Node;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerShapeSorting
                {
                    allShapeImagesForToy = shapes,
                    allShapeImagesForBox = shapes,
                    allToys = toys,
                    allBoxes = boxes,
                    toyParent = toyParent,
                    movingBelt = belt,
                    robArm = arms,
                    allColor = [.. HouseColours.All],
                    fillImage = bar.Get<StarLanterns>(),
                    hand = hand,
                    truck = van,
                    toyXpos = [.. ToyX],
                    spots = Spots,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var bg = new Node("bg");
        string[] parts = ["wall", "pipes", "gear-small", "floor"];
        int order = BackOrder + parts.Length;
        // The gears turn; the rest of the back wall stands still.
        foreach (
            var node in StillLayers.Layered(
                Factory,
                BackOrder,
                parts,
                p => p.StartsWith("gear", StringComparison.Ordinal)
            )
        )
        {
            if (node.Name.StartsWith("gear", StringComparison.Ordinal))
                node.Add(new Spin { speed = node.Name == "gear" ? -20f : 35f });
            bg.Children.Add(node);
        }
        bg.Children.Add(Lowered(ScenePictures.Ordered(Art.Node(Factory + "belt-frame"), BeltOrder - 1)));
        // The boxes stand on the packing bench, in front of the belt's legs.
        bg.Children.Add(Lowered(ScenePictures.Ordered(Art.Node(Factory + "bench"), BenchOrder)));
        bg.Children.Add(Lowered(ScenePictures.Ordered(Art.Node(Factory + "bench-front"), BenchFrontOrder)));
        bg.Children.Add(ScenePictures.Ordered(Art.Node(Factory + "gantry"), GantryOrder));
        foreach (float dx in LampOffsets)
        {
            var lamp = Art.Node(Factory + "lamp", out var renderer);
            renderer.sortingOrder = order;
            lamp.LocalPosition += new Vector3(dx, 0, 0);
            lamp.Add(new Sway { degrees = 4f, period = 3.2f });
            bg.Children.Add(lamp);
        }
        foreach (var (name, x, y, size) in BenchProps)
            bg.Children.Add(
                ScenePictures.Illustration(name, size, new Vector2(x, y - BeltDrop), BenchPropOrder)
            );
        foreach (var (name, x, y, size) in Props)
            bg.Children.Add(
                ScenePictures.Illustration(
                    name,
                    size,
                    new Vector2(x, y),
                    y < 0 ? FloorPropOrder : BackOrder + 10
                )
            );
        bg.Children.Add(Foreman());
        return bg;
    }

    /// <summary>
    /// The lamps hang from the ceiling pipe over the outer places where the belt stops a toy, high
    /// enough to clear it and outside the windows, and leave the middle to the lanterns: one drawn,
    /// the other shifted from it.
    /// </summary>
    private static readonly float[] LampOffsets = [1.0f, 11.0f];

    private static Node Lowered(Node node)
    {
        node.LocalPosition += new Vector3(0, -BeltDrop, 0);
        return node;
    }

    /// <summary>
    /// Finished toys on the shelf high in the right corner, spaced along it; the order sheet on the
    /// wall at the belt's left end, beside the turning gear, where no toy rides (the wall over the
    /// rest of the belt is the toys' lane and stays bare); parcels and tools on the floor.
    /// </summary>
    private static readonly (string Name, float X, float Y, float Size)[] Props =
    [
        ("clipboard", -7.25f, 1.6f, 1.05f),
        ("kite", 6.45f, 3.45f, 0.9f),
        ("robot", 7.55f, 3.42f, 0.9f),
        ("rocket", 8.65f, 3.42f, 0.9f),
        ("package", -5.6f, -4.4f, 1.5f),
        ("package", -4.3f, -4.65f, 1.1f),
        ("toolbox", -2.7f, -4.45f, 1.8f),
        ("teddy-bear", 2.75f, -4.55f, 1.5f),
    ];

    /// <summary>
    /// Packing things on the bench in the gaps between the boxes' places, so the bench is a place
    /// of work while the boxes are away: parcels done and waiting, a roll of tape.
    /// </summary>
    private static readonly (string Name, float X, float Y, float Size)[] BenchProps =
    [
        ("package", -2.1f, -1.5f, 1.05f),
        ("package", 2.1f, -1.5f, 1.05f),
    ];

    private const float ForemanScale = 0.5f;

    /// <summary>Pachy runs the factory: on the floor at the left, in front of the belt's leg, waving hello, and dancing at the end.</summary>
    private static Node Foreman()
    {
        var pachy = Greeter.Standing("elephant", "pachy", new(-8.0f, -5.1f), ForemanScale, BeltOrder);
        pachy.Add(new ForemanCheers { confetti = Confetti.Make(sortingOrder: ConfettiOrder) });
        return pachy;
    }

    /// <summary>
    /// The picture of the round's hinted toy, waiting on the belt where that toy will stop, with a
    /// hand carrying it to its box, while the first round's toys are still on their way.
    /// </summary>
    private static Node WaitingToy()
    {
        var face = new SpriteRenderer { sortingOrder = ToyOrder - 1 };
        var smile = new SpriteRenderer { sortingOrder = ToyOrder - 1 };
        var block = new SpriteRenderer
        {
            sprite = Art.Group(Factory + "block-shadow"),
            sortingOrder = ToyOrder - 2,
        };
        var hand = Hints.DragHand("waitingHand");
        var toy = new Node("toy")
        {
            LocalScale = new(ToyScale, ToyScale, 1),
            Children =
            {
                new Node("shapeImage")
                {
                    LocalPosition = new(0, 0.07f, 0),
                    LocalScale = new(ToyShapeScale, ToyShapeScale, 1),
                    Components = { face },
                    Children = { new Node("face") { Components = { smile } } },
                },
            },
            Components = { block },
        };
        return new Node("waitingToy")
        {
            LocalPosition = WaitingToyAt,
            Children = { toy, hand.Node },
            Components =
            {
                new WaitingToy
                {
                    face = face,
                    smile = smile,
                    block = block,
                    hand = hand,
                },
            },
        };
    }

    /// <summary>A hidden toy template: a toy of its shape, which the round colours, with its smiling face, over its shadow.</summary>
    private static ShapeSortingDragItems Toy(Node templates, string shape)
    {
        var face = new SpriteRenderer { sprite = Art.Group(Shapes + shape), sortingOrder = ToyOrder + 1 };
        var smile = new SpriteRenderer
        {
            sprite = Art.Group(Shapes + "face-" + shape),
            sortingOrder = ToyOrder + 2,
        };
        var toy = new Node($"toy-{shape}")
        {
            LocalPosition = new(0, ToyY, 0),
            LocalScale = new(ToyScale, ToyScale, 1),
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(Factory + "block-shadow"), sortingOrder = ToyOrder },
                new BoxCollider(2.2f, 2.2f) { enabled = false },
            },
            Children =
            {
                new Node("shapeImage")
                {
                    LocalPosition = new(0, 0.07f, 0),
                    LocalScale = new(ToyShapeScale, ToyShapeScale, 1),
                    Components = { face },
                    Children = { new Node("face") { Components = { smile } } },
                },
            },
        };
        toy.Hide();
        templates.Children.Add(toy);
        return toy.Add(new ShapeSortingDragItems { shapeImage = face, spots = Spots });
    }

    /// <summary>
    /// The boxes and their arms show only below the crane's beam: an arm comes down out of its
    /// hatch, and a box lifted away goes up into it instead of across the wall and the lanterns;
    /// a new round's boxes drop out of it onto the bench.
    /// </summary>
    private static Node HoistMask()
    {
        var mask = ScenePictures.Mask(Factory + "hoist-mask", BoxOrder - 3, ArmOrder);
        mask.Name = "hoistMask";
        return mask;
    }

    /// <summary>Where the toys in the toy maker's window tumble: which, their colour, and where in the window.</summary>
    private static readonly (string Shape, int Colour, float X, float Y, float Period)[] MakerToys =
    [
        ("circle", 0, -0.22f, -0.1f, 1.6f),
        ("star", 4, 0.24f, 0.12f, 2.1f),
    ];

    private const float MakerToyScale = 0.5f;

    /// <summary>
    /// The toy maker at the belt's far end, over the belt where the toys ride in: its gear turns
    /// and the next toys tumble in its window, so the belt always shows where toys come from.
    /// </summary>
    private static Node Maker()
    {
        var maker = new Node("maker")
        {
            Children =
            {
                ScenePictures.Ordered(Art.Node(Factory + "maker"), MakerOrder),
                ScenePictures.Ordered(Art.Node(Factory + "maker-gear"), MakerOrder + 1),
                ScenePictures.Ordered(Art.Node(Factory + "maker-glass"), MakerOrder + 4),
            },
        };
        maker.Child(1).Add(new Spin { speed = 60f });
        var window = new Vector3(Art.Place(Factory + "maker-glass"), 0);
        foreach (var (shape, colour, x, y, period) in MakerToys)
        {
            var toy = new Node("toy-" + shape)
            {
                LocalPosition = window + new Vector3(x, y, 0),
                LocalScale = new(MakerToyScale, MakerToyScale, 1),
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = Art.Group(Shapes + shape),
                        color = HouseColours.All[colour],
                        sortingOrder = MakerOrder + 2,
                    },
                    new Bob { height = 0.08f, period = period },
                },
                Children =
                {
                    new Node("face")
                    {
                        Components =
                        {
                            new SpriteRenderer
                            {
                                sprite = Art.Group(Shapes + "face-" + shape),
                                sortingOrder = MakerOrder + 3,
                            },
                        },
                    },
                },
            };
            maker.Children.Add(toy);
        }
        return maker;
    }

    /// <summary>A box waiting above its place on the floor, with its arm high above it.</summary>
    private static ShapeSortingDropItems Box(int b, out Node arm)
    {
        var box = new Node($"box{b}") { LocalPosition = new(BoxX[b], Spots.UpY, 0) };
        foreach (
            var (part, o) in new[]
            {
                ("box-shadow", BoxOrder - 2),
                ("box-back", BoxOrder - 1),
                ("box-front", BoxFrontOrder),
            }
        )
        {
            var node = Art.Node(Factory + part, out var renderer);
            renderer.sortingOrder = o;
            renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            node.LocalPosition = Vector3.Zero;
            box.Children.Add(node);
        }
        var label = Art.Node(Factory + "box-label", out var labelRenderer);
        labelRenderer.sortingOrder = BoxFrontOrder + 1;
        labelRenderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        label.LocalPosition = BoxShapeAt;
        box.Children.Add(label);
        var shape = new SpriteRenderer
        {
            sortingOrder = BoxFrontOrder + 2,
            maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
        };
        box.Children.Add(
            new Node("shapeImage")
            {
                LocalPosition = BoxShapeAt,
                LocalScale = new(LabelShapeScale, LabelShapeScale, 1),
                Components = { shape },
            }
        );
        arm = Claw($"robArm{b}");
        box.Children.Add(arm);
        var lowering = Claw($"hatchClaw{b}");
        lowering.Hide();
        box.Children.Add(lowering);
        box.Add(
            new HatchClaw
            {
                arm = arm,
                claw = lowering,
                gripY = Spots.ArmGripY,
                upY = Spots.UpY,
            }
        );
        box.Add(new BoxCollider(2.8f, 3.6f) { offset = new(0, -0.5f), enabled = false });
        return box.Add(new ShapeSortingDropItems { shapeImage = shape });
    }

    /// <summary>A claw on its rod, high over its box, seen only below the crane's beam.</summary>
    private static Node Claw(string name)
    {
        var claw = Art.Node(Factory + "arm", out var renderer);
        claw.Name = name;
        renderer.sortingOrder = ArmOrder;
        renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        claw.LocalPosition = new(0, Spots.UpY, 0);
        return claw;
    }

    /// <summary>The delivery van that drives the toys off at the end.</summary>
    private static Node Van()
    {
        var van = new Node("truck") { LocalPosition = VanAt };
        foreach (var part in new[] { "van-body", "van-wheels" })
        {
            var node = Art.Node(Factory + part, out var renderer);
            renderer.sortingOrder = VanOrder;
            node.LocalPosition = Vector3.Zero;
            van.Children.Add(node);
        }
        van.LocalScale = new(VanScale, VanScale, 1);
        van.Add(new Bob { height = 0.03f, period = 0.5f });
        return van;
    }
}

namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>The evening lake of "11_FishToBoatByColor": what stands where.</summary>
public static class FishToBoatByColorScene
{
    private const string Lake = "FishToBoatByColor/art/lake.svg#",
        BoatArt = "FishToBoatByColor/art/boat.svg#",
        RodArt = "FishToBoatByColor/art/rod.svg#rod",
        LineArt = "FishToBoatByColor/art/rod.svg#line",
        FloatArt = "FishToBoatByColor/art/rod.svg#float",
        FishArt = "FishToBoatByColor/art/fish.svg#",
        TileArt = "FishToBoatByColor/art/lake-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>The lake's surface, where the floats ride.</summary>
    private const float WaterY = -0.8f;

    /// <summary>The rod's tip, from its handle, in the rod picture's own units.</summary>
    private static readonly Vector2 RodTip = new(-2.4f, 1.1f);

    /// <summary>Where a boat's fisher stands, just above the water line.</summary>
    private const float BoatY = -0.45f;

    /// <summary>
    /// The boats stop either side of the middle; fish come in far to the left along the lake's
    /// bottom and swim off to the far right; the string of lanterns comes down to its place at the top.
    /// </summary>
    private static readonly LakeSpots Spots = new(
        Boat1X: -2.42f,
        Boat2X: 4.17f,
        SpawnAt: new(-20f, -3.5f, 0f),
        FarSide: 20f,
        SinkToY: -2f,
        BoardY: StarLanterns.TopMiddle(GameFrame.LearningHalfHeight).Y
    );

    /// <summary>
    /// The boats start inside the view, the first by the jetty and the second by the lily pads,
    /// and glide out to their places, so both are seen whole from the first moment.
    /// </summary>
    private const float Boat1StartX = -6.85f,
        Boat2StartX = 6.95f;

    private const int BackdropOrder = -200,
        FisherTop = 88,
        RodOrder = 92,
        HullOrder = 100,
        WaterFrontOrder = 150,
        // The weeds in the near corners stand in front of the lake but behind a swimming fish, so a fish to catch is never hidden.
        WeedFrontOrder = WaterFrontOrder - 1,
        BoardOrder = 400;

    /// <summary>
    /// The weeds in the near corners sit this far down in the water, under the fish's way across,
    /// so that a fish coming in or going out swims clear of them.
    /// </summary>
    private const float FrontWeedsSunk = 1.7f;

    /// <summary>A fisher's picture is this size inside its root; the game scales the root up by 1.2.</summary>
    private const float FisherArtScale = 0.4f;

    /// <summary>The fisher's root rests turned half round, its picture turned back upright inside it.</summary>
    private const float RestTurn = 180f;

    /// <summary>The rod waits raised this far from its casting pose.</summary>
    private const float RodRaised = 22f;

    /// <summary>The rod's handle in boat 1, by the fisher's hands; boat 2's is mirrored.</summary>
    private static readonly Vector2 RodAt = new(-0.5f, 1.15f);

    /// <summary>The boat takes a fish anywhere over its hull and its fisher.</summary>
    private static readonly Vector2 BoatBox = new(4.7f, 4.6f),
        BoatBoxOffset = new(0f, 1.1f);

    /// <summary>
    /// A swimming fish is caught anywhere about a finger's width around it: the box is nearly twice
    /// the fish's height, since a flat fish on the move is hard for a small hand to land on.
    /// </summary>
    private static readonly Vector2 FishBox = new(3.6f, 3.1f);

    /// <summary>A boat holds four fish: a lantern for each on its side of the string.</summary>
    private const int BoatHolds = 4;

    private static readonly string[] FishShapes = ["round", "long", "puffy", "angel"];

    /// <summary>The boat and fish colours: red, yellow, green, blue and purple, apart in lightness too.</summary>
    private static readonly int[] FishColours = [0, 2, 3, 4, 5];

    public static GameEntry Entry =>
        new(SceneManagerSceneToBoatByColor.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>The evening lake: the monkey in the yellow boat, the bear in the green one, a yellow fish leaping.</summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TileBoat("monkey", new(-0.88f, -0.32f), HouseColours.All[2], 1),
            TileBoat("bear", new(0.9f, -0.32f), HouseColours.All[3], 4),
            TilePictures.Model(
                "FishToBoatByColor/art/fish.svg#",
                new(0.05f, -0.9f),
                0.2f,
                7,
                ("round-tail", HouseColours.All[2]),
                ("round-body", HouseColours.All[2]),
                ("round-fin", HouseColours.All[2]),
                ("round-face", Color.white)
            )
        );

    private static Node TileBoat(string fisher, Vector2 at, Color colour, int order) =>
        new(fisher)
        {
            Children =
            {
                TilePictures.Whole(
                    $"cast/{fisher}.svg",
                    at + new Vector2(0, -0.06f),
                    TileBoatScale * TileFisher,
                    order
                ),
                TilePictures.Model(
                    BoatArt,
                    at,
                    TileBoatScale,
                    order + 1,
                    ("hull", colour),
                    ("trim", Color.white),
                    ("pennant", colour)
                ),
            },
        };

    /// <summary>A fisher's size on a tile's boat, to the boat's: larger than in the game, to be seen.</summary>
    private const float TileFisher = 0.5f;

    private const float TileBoatScale = 0.3f;

    public static IEnumerable<Node> Build()
    {
        var mask = GameFrame.CircleMask();
        var (board, stars1, stars2) = Board();
        var lanterns = board.Get<StarLanterns>()!;
        var (boat1, pennant1, rod1) = Boat("boat1", Boat1StartX, mirrored: false, lanterns, stars1);
        var (boat2, pennant2, rod2) = Boat("boat2", Boat2StartX, mirrored: true, lanterns, stars2);
        var fishParent = new Node("fishParent");
        var hand = Hints.DragHand();
        hand.isLocalmove = true;
        hand.startPos = new(0.6f, -3.3f, 0);
        hand.endPos = new(Spots.Boat1X, 1f, 0);
        var colours = FishColours.Select(i => HouseColours.All[i]).ToList();
        var fishes = FishShapes.SelectMany(shape => colours.Select(c => Fish(shape, c))).ToList();
        // A new order each visit, so the fish that each boat is sent differ from play to play.
        Palette.Shuffle(fishes);

        yield return GameFrame.Camera(HalfHeight, "#F3D6EC");
        yield return Backdrop();
        yield return boat1;
        yield return boat2;
        yield return board;
        yield return fishParent;
        yield return hand.Node;
        foreach (var waiting in Waiting(hand.endPos))
            yield return waiting;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerSceneToBoatByColor
                {
                    colors = colours,
                    animals = [.. Cast.Species.Select(Fisher)],
                    imogActive = [.. Enumerable.Repeat(StarLanterns.Lit(StarLanterns.Gold), BoatHolds)],
                    fishes = fishes,
                    imogParent = board,
                    fishParent = fishParent,
                    boat1 = boat1,
                    boat2 = boat2,
                    boat1child = pennant1,
                    boat2child = pennant2,
                    hand = hand.Node,
                    stick1 = rod1,
                    stick2 = rod2,
                    circleMaskForGameEndTransition = mask,
                    spots = Spots,
                },
            },
        };
    }

    /// <summary>Where the first fish waits from the opening: in open water left of the first boat, on the fish's way across.</summary>
    private const float WaitingX = -6.2f;

    /// <summary>The first fish waiting in the open water with a hand carrying it to the first boat, and that hand.</summary>
    private static IEnumerable<Node> Waiting(Vector3 handTo)
    {
        var hand = Hints.DragHand("waitingHand");
        yield return new Node("waitingFish")
        {
            LocalPosition = new(WaitingX, Spots.SpawnAt.Y, 0),
            Children =
            {
                new Node("picture")
                {
                    Components =
                    {
                        new Bob { height = 0.1f, period = 1.6f },
                    },
                },
            },
            Components =
            {
                new WaitingFish { hand = hand, handTo = handTo },
            },
        };
        yield return hand.Node;
    }

    private static Node Backdrop()
    {
        var lake = new Node("lake") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        int order = BackdropOrder;
        Node Part(string id, int? at = null)
        {
            var node = Art.Node(Lake + id, out var renderer);
            renderer.sortingOrder = at ?? order++;
            lake.Children.Add(node);
            return node;
        }
        Node Picture(string name, float size, Vector2 at)
        {
            var node = ScenePictures.Illustration(name, size, at, order++);
            lake.Children.Add(node);
            return node;
        }

        Part("sky");
        Part("sun");
        foreach (var cloud in new[] { Part("cloud-a"), Part("cloud-b") })
            cloud.Add(
                new Drift
                {
                    speed = 0.15f,
                    left = -3f,
                    right = 2 * HalfWidth + 3f,
                }
            );
        Part("hills");
        Part("far-shore");
        Part("water");
        Lap(Part("shimmer"), 0.25f, 2.2f);
        Lap(Part("surface"), 0.6f, 3f);
        Part("bed");
        foreach (var weed in new[] { "weed-a", "weed-b", "weed-c" })
            Part(weed).Add(new Sway { degrees = 7f, period = 3.2f });
        foreach (var (shape, colour, x, y, speed) in FarFishes)
        {
            lake.Children.Add(FarFish(shape, HouseColours.All[colour], x, y, speed, order));
            order += 4;
        }
        Part("jetty");
        Part("lantern").Add(new Sway { degrees = 4f, period = 3.6f });
        Part("reeds-left").Add(new Sway { degrees = 1.5f, period = 4f });
        Part("reeds-right").Add(new Sway { degrees = 1.5f, period = 4.4f });
        Part("lily-pads");
        Picture("frog", 1.05f, new(17.65f, -5.75f)).Add(new Bob { height = 0.05f, period = 2.8f });
        Picture("lotus", 0.7f, new(16.55f, -6.0f));
        foreach (
            var (x, y) in new[]
            {
                (2.3f, -3.2f),
                (3.6f, -2.4f),
                (16.3f, -2.9f),
                (18.2f, -3.8f),
                (8.4f, -2.2f),
            }
        )
        {
            var firefly = Part("firefly");
            firefly.LocalPosition = new(x, y, 0);
            firefly.Add(new Bob { height = 0.25f, period = 3f + x % 1.7f });
        }
        foreach (var (id, period) in new[] { ("weeds-front-left", 3.8f), ("weeds-front-right", 4.2f) })
        {
            var weeds = Part(id, WeedFrontOrder);
            weeds.LocalPosition += new Vector3(0, -FrontWeedsSunk, 0);
            weeds.Add(new Sway { degrees = 3f, period = period });
        }
        // Things left on the jetty, so it is still a fishing place when the boat beside it has gone.
        Picture("bucket", 1.1f, new(0.95f, -5f));
        Picture("fishing-pole", 1.1f, new(2.05f, -5f));
        Part("water-front", WaterFrontOrder);
        return lake;
    }

    /// <summary>Sways a part of the backdrop gently sideways and back, for ever.</summary>
    private static void Lap(Node node, float by, float seconds) =>
        node.MoveLocalX(node.LocalPosition.X + by, seconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);

    /// <summary>
    /// The counting string: four lanterns for the left boat, four for the right, each lit as its
    /// boat takes a fish, filling from its own end. It hangs where the game brings it from the opening, clear of the top edge.
    /// </summary>
    private static (Node board, Node[] stars1, Node[] stars2) Board()
    {
        var board = StarLanterns.Make(
            [new LanternRow(BoatHolds), new LanternRow(BoatHolds)],
            HalfHeight,
            BoardOrder
        );
        board.Name = "imogParent";
        board.LocalPosition = new(0, Spots.BoardY, 0);
        var lanterns = board.Get<StarLanterns>()!.lanterns.Select(l => l.Node).ToArray();
        for (int i = 0; i < lanterns.Length; i++)
            lanterns[i].Name = $"imog{i / BoatHolds + 1}-{i % BoatHolds + 1}";
        return (board, lanterns[..BoatHolds], lanterns[BoatHolds..]);
    }

    /// <summary>A rowing boat with its pennant and its rod; the second boat is the first's mirror.</summary>
    private static (Node boat, Node pennant, Node rod) Boat(
        string name,
        float x,
        bool mirrored,
        StarLanterns lanterns,
        Node[] stars
    )
    {
        var boat = Art.Node(BoatArt + "hull", out var hull);
        boat.Name = name;
        boat.LocalPosition = new(x, BoatY, 0);
        hull.sortingOrder = HullOrder;
        var trim = ScenePictures.Ordered(Art.Node(BoatArt + "trim"), HullOrder + 1);
        var pennant = ScenePictures.Ordered(Art.Node(BoatArt + "pennant"), HullOrder + 2);
        pennant.Name = $"{name}child";
        pennant.Add(new Sway { degrees = 6f, period = 1.4f });
        var rod = Rod(name, mirrored);
        var line = ScenePictures.Ordered(Art.Node(LineArt), RodOrder);
        var bobber = ScenePictures.Ordered(Art.Node(FloatArt), RodOrder + 1);
        rod.Add(
            new FishingLine
            {
                tip = rod.FindDeep("tip")!,
                line = line,
                bobber = bobber,
                waterY = WaterY,
                period = mirrored ? 2.5f : 2.1f,
            }
        );
        boat.Children.Add(trim);
        boat.Children.Add(pennant);
        boat.Children.Add(rod);
        boat.Children.Add(line);
        boat.Children.Add(bobber);
        if (mirrored)
            foreach (var part in new[] { trim, pennant })
                Mirror(part);
        boat.Add(new BoxCollider(BoatBox) { offset = BoatBoxOffset, enabled = false });
        boat.Add(
            new Boat
            {
                imog = stars,
                lanterns = lanterns,
                willAnimate = true,
                row = mirrored ? 1 : 0,
            }
        );
        boat.Add(new Bob { height = 0.06f, period = 2.6f });
        boat.Add(Catch(boat, boat.Get<Boat>()!));
        return (boat, pennant, rod);
    }

    /// <summary>Where the caught fish poke up over the gunwale, either side of the fisher, nose up.</summary>
    private static readonly Vector2[] CatchAt =
    [
        new(-1.65f, 0.85f),
        new(1.6f, 0.85f),
        new(-1.05f, 0.95f),
        new(1.05f, 0.95f),
    ];

    private const float CatchScale = 0.46f,
        CatchTurn = 78f;

    /// <summary>Caught fish are drawn in front of the fisher and behind the hull's side.</summary>
    private const int CatchOrder = HullOrder - 4;

    private static BoatCatch Catch(Node boat, Boat target)
    {
        var caught = new BoatCatch { boat = target };
        for (int k = 0; k < CatchAt.Length; k++)
        {
            var fish = FishPicture(FishShapes[k], Color.white, Color.white, CatchOrder);
            fish.Name = $"caught{k + 1}";
            fish.LocalPosition = new(CatchAt[k].X, CatchAt[k].Y, 0);
            fish.LocalScale = new(CatchScale, CatchScale, 1);
            fish.LocalRotation = k % 2 == 0 ? CatchTurn : 180 - CatchTurn;
            if (k % 2 == 1)
                fish.LocalScale = fish.LocalScale with { Y = -CatchScale };
            var renderers = fish.GetAllInChildren<SpriteRenderer>(includeInactive: true);
            caught.tinted.AddRange(renderers.Take(renderers.Count - 1));
            caught.catches.Add(fish);
            boat.Children.Add(fish);
            fish.Hide();
        }
        return caught;
    }

    private static void Mirror(Node part)
    {
        part.LocalPosition = part.LocalPosition with { X = -part.LocalPosition.X };
        part.LocalScale = part.LocalScale with { X = -part.LocalScale.X };
    }

    /// <summary>
    /// A rod whose root rests at a half turn with its picture turned back inside, so that the
    /// fisher's cast, a turn to 180°, swings it down from raised to out over the water.
    /// </summary>
    private static Node Rod(string boatName, bool mirrored)
    {
        var art = ScenePictures.Ordered(Art.Node(RodArt), RodOrder);
        art.Children.Add(new Node("tip") { LocalPosition = new(RodTip.X, RodTip.Y, 0) });
        art.LocalRotation = RestTurn;
        if (mirrored)
            art.LocalScale = new(-1, 1, 1);
        return new Node(boatName == "boat1" ? "stick1" : "stick2")
        {
            LocalPosition = new(mirrored ? -RodAt.X : RodAt.X, RodAt.Y, 0),
            LocalRotation = RestTurn + (mirrored ? RodRaised : -RodRaised),
            Children = { art },
        };
    }

    /// <summary>
    /// A fisher of one species: its root rests turned half round with the picture turned back
    /// inside, so the lean to 175° and back to 180° leaves it upright. Drawn behind the hull.
    /// </summary>
    private static Node Fisher(string species)
    {
        var animal = Cast.Character(species);
        var rig = animal.Child(0);
        rig.FindDeep("shadow")?.Hide();
        var parts = animal.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        int front = parts.Max(r => r.sortingOrder);
        foreach (var r in parts)
            r.sortingOrder += FisherTop - front;
        var upright = new Node("upright")
        {
            LocalRotation = RestTurn,
            LocalScale = new(FisherArtScale, FisherArtScale, 1),
            Children = { animal },
        };
        return new Node($"fisher-{species}")
        {
            LocalRotation = RestTurn,
            Children = { upright },
            Components =
            {
                new Character { setLayer = false, animator = rig.Get<Animator>() },
            },
        };
    }

    /// <summary>
    /// A fish template of one shape and colour: body, wagging tail, flapping fin and face. It is
    /// drawn whole from the moment it swims in at the screen's edge, in front of the reeds, so no
    /// fish to catch is ever seen faint among them.
    /// </summary>
    private static FishToBoatDrag Fish(string shape, Color color)
    {
        var fish = FishPicture(shape, color, Color.white, SceneManagerSceneToBoatByColor.SpawnOrder);
        fish.Add(new BoxCollider(FishBox));
        fish.Add(
            new OpenWater
            {
                lake = LakeColour,
                farScale = FarScale,
                wash = FarWash,
            }
        );
        var drag = fish.Add(new FishToBoatDrag { color = color, spots = Spots });
        fish.Add(new CaughtLeap());
        return drag;
    }

    /// <summary>
    /// A fish swimming far off, under the water's tint and behind the fish to catch: smaller,
    /// its colours washed towards the lake's, so it reads as far away and not as one to pick up.
    /// </summary>
    private static Node FarFish(string shape, Color color, float x, float y, float speed, int order)
    {
        var washed = Color.Lerp(color, LakeColour, FarWash);
        var fish = FishPicture(shape, washed, Color.Lerp(Color.white, LakeColour, FarWash), order + 1);
        fish.LocalPosition = new(x + HalfWidth, y - HalfHeight, 0);
        fish.LocalScale = new(FarScale, FarScale, 1);
        fish.Add(
            new FarShoal
            {
                speed = speed,
                left = -FarWithin,
                right = FarWithin,
            }
        );
        fish.Add(new Bob { height = 0.12f, period = 2.2f + x % 0.9f });
        return fish;
    }

    /// <summary>A fish's picture of one shape: body, wagging tail, flapping fin and face, around the body's order.</summary>
    private static Node FishPicture(string shape, Color color, Color face, int bodyOrder)
    {
        var fish = Art.Node($"{FishArt}{shape}-body", out var body);
        fish.Name = $"fish-{shape}";
        fish.LocalPosition = Vector3.Zero;
        body.color = color;
        body.sortingOrder = bodyOrder;
        Node Part(string part, int order, Color tint)
        {
            var node = ScenePictures.Ordered(Art.Node($"{FishArt}{shape}-{part}"), order);
            node.Get<SpriteRenderer>()!.color = tint;
            fish.Children.Add(node);
            return node;
        }
        Part("tail", bodyOrder - 1, color).Add(new Sway { degrees = 14f, period = 0.7f });
        Part("fin", bodyOrder + 1, color).Add(new Sway { degrees = 12f, period = 0.9f });
        Part("face", bodyOrder + 2, face);
        return fish;
    }

    /// <summary>The far fish keep to the open water, small and washed with the lake's green.</summary>
    private const float FarWithin = 6f,
        FarScale = 0.3f,
        FarWash = 0.5f;

    private static readonly Color LakeColour = new(0.62f, 0.83f, 0.81f);

    /// <summary>The far fish: where each starts, how deep, which way and how fast it swims.</summary>
    private static readonly (string shape, int colour, float x, float y, float speed)[] FarFishes =
    [
        ("long", 3, -4.5f, -1.9f, 0.9f),
        ("round", 4, 3.2f, -2.5f, -0.7f),
        ("angel", 2, 0.4f, -2.2f, 0.6f),
        ("puffy", 5, -1.8f, -2.8f, -0.8f),
    ];
}

namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>The sunny bay of "10_BoatSortByNumber": what stands where.</summary>
public static class BoatSortByNumberScene
{
    private const string Sea = "BoatSortByNumber/art/sea.svg#",
        Thought = "BoatSortByNumber/art/thought.svg#",
        BoatArt = "BoatSortByNumber/art/boat.svg#hull-",
        WakeArt = "BoatSortByNumber/art/boat.svg#wake",
        ThinkArt = "BoatSortByNumber/art/think.svg#dots",
        TileArt = "BoatSortByNumber/art/boats-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>
    /// The boats sail in from off the right edge: one boat in the middle, two to the sides, three
    /// across, each lower one drawn in front; the bubble waits up out of sight between rounds.
    /// </summary>
    public static readonly BaySpots Spots = new(
        OffStageX: 20f,
        Launches:
        [
            [new(500, 0f, -1.3f)],
            [new(1500, 5.6f, -2.3f), new(2500, -6f, -3.3f)],
            [new(500, 0f, -1.3f), new(1500, 5.6f, -2.3f), new(2500, -6f, -3.3f)],
        ],
        BubbleDownY: 1.05f,
        BubbleUpY: 6.3f,
        HintBelowBubble: 5.95f,
        IconSpacing: 1.4f,
        IconScale: new(0.5f, 0.5f, 0f)
    );

    /// <summary>A boat whose middle is this far out has sailed out of sight beyond the edge.</summary>
    private static readonly float BoatOutOfSight = HalfWidth + 0.6f;

    /// <summary>A boat's hull and passenger with their middle this far out are just out of sight.</summary>
    private static readonly float HullOutOfSight = HalfWidth + 2.3f;

    /// <summary>A boat's pictures whose middle is this far out are wholly gone, its passenger's wish and the foam trailing behind it too.</summary>
    private static readonly float PicturesOutOfSight = HalfWidth + 4.4f;

    /// <summary>
    /// A boat is taken off the sea as soon as it has sailed home; its pictures are gone a little
    /// before, so that none is seen to vanish.
    /// </summary>
    private const float PicturesGoneBefore = 0.2f;

    /// <summary>The thought bubble's size: high in the sky, clear of the lighthouse and the island.</summary>
    private const float BubbleScale = 0.8f;

    /// <summary>
    /// The answers' middles above the bubble's origin, and how far apart they stand: close enough
    /// that the outer ones keep clear of the back button and the sun.
    /// </summary>
    private const float AnswerY = 3.15f,
        AnswerSpacing = 5.8f;

    /// <summary>
    /// The foods line up from one step left of their mark: with the mark a third of a step right
    /// of the answer's middle, one, two or three foods stand about the middle, clear of the rim.
    /// </summary>
    private static readonly float MarkRightOfMiddle = Spots.IconSpacing / 3f / BubbleScale;

    /// <summary>
    /// The rubber duck rides the near swell under the middle boat, between the other two; a seal
    /// basks on the sand of the near right corner, below the right-hand boat, and a crab and a
    /// shell lie on the beach: in sight between rounds, and clear of every boat at rest.
    /// </summary>
    private static readonly Vector2 DuckAt = new(2.4f, -4.25f),
        SealAt = new(8.3f, -3.95f),
        CrabAt = new(-8.3f, -4.6f),
        ShellAt = new(5.1f, -4.85f);

    private const int SkyOrder = -100,
        // The dolphin waits under the nearer swell, which hides it, and leaps out in front of the far sea.
        SwellOrder = -60,
        BubbleOrder = 2700,
        NearWavesOrder = 2600,
        // The beach lies in front of the near waves, and what rests on it in front of the beach.
        ShoreOrder = 2610,
        OnShoreOrder = 2620;

    /// <summary>A passenger's size before the game halves it.</summary>
    private const float PassengerScale = 0.78f;

    /// <summary>
    /// Food pictures are drawn this many units across; the game shows them at half that, a little
    /// less than their step apart, so that three foods never run into a heap.
    /// </summary>
    private const float FoodSize = 2.6f;

    private static readonly string[] Foods =
    [
        "red-apple",
        "banana",
        "carrot",
        "strawberry",
        "peach",
        "cookie",
        "pear",
        "tangerine",
        "lemon",
        "doughnut",
        "ear-of-corn",
        "cheese-wedge",
    ];

    public static GameEntry Entry =>
        new(SceneManagerBoatSortByNumberGame.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>The bay with two boats, an elephant and a monkey aboard, and a thought of carrots.</summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TileBoat("monkey", new(0.95f, -0.56f), 0.32f, 1),
            TileBoat("elephant", new(-0.7f, -0.66f), 0.4f, 4),
            ScenePictures.Illustration("carrot", 0.32f, new(0.8f, 0.69f), 7),
            ScenePictures.Illustration("carrot", 0.32f, new(1.16f, 0.69f), 7)
        );

    /// <summary>A passenger's size on a tile's boat, to the boat's.</summary>
    private const float TilePassenger = 0.5f;

    private static Node TileBoat(string species, Vector2 at, float scale, int order) =>
        new(species)
        {
            Children =
            {
                TilePictures.Whole($"cast/{species}.svg", at, scale * TilePassenger, order),
                TilePictures.Whole(BoatArt + Paints[0], at, scale, order + 1),
            },
        };

    public static IEnumerable<Node> Build()
    {
        var (bubble, markers, targets) = Bubble();
        var mask = GameFrame.CircleMask();
        yield return GameFrame.Camera(HalfHeight, "#BFE8FF");
        yield return Backdrop();
        yield return Dolphin();
        yield return bubble;
        yield return BoatHand();
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerBoatSortByNumberGame
                {
                    animals = [.. Cast.Species.Select(Passenger)],
                    bubble = bubble,
                    food = [.. Foods.Select(f => Art.Illustration(f, FoodSize))],
                    thoughtItemPrefab = FoodIcon(),
                    thoughtBubbles = markers,
                    thoughtFoodParent = targets,
                    boatprefab = Boat(),
                    hulls = [.. Paints.Select(p => Art.Group(BoatArt + p))],
                    hand = Hints.TapHand("hand", Vector3.Zero, hidden: false),
                    audioClips = [.. Cheers.Select(SoundBank.Effect)],
                    circleMaskForGameEndTransition = mask,
                    spots = Spots,
                },
            },
        };
    }

    /// <summary>Where on the first boat the opening's hand taps: on its hull, below the passenger.</summary>
    private static readonly Vector3 OnHull = new(0.6f, 0.2f, 0);

    private static Node BoatHand()
    {
        var hand = Hints.TapHand("boatHand", Vector3.Zero);
        return new Node("firstBoatHand")
        {
            Children = { hand },
            Components =
            {
                new FirstBoatHand { hand = hand, onHull = OnHull },
            },
        };
    }

    /// <summary>Happy sounds after the animals take their food.</summary>
    private static readonly int[] Cheers = [Sfx.Yay, Sfx.ContentedGiggle, Sfx.TickledGiggle];

    private static Node Backdrop()
    {
        var bay = new Node("bay") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        int order = SkyOrder;
        Node Part(string id, int at)
        {
            var node = Art.Node(Sea + id, out var renderer);
            renderer.sortingOrder = at;
            bay.Children.Add(node);
            return node;
        }
        Part("sky", order++);
        var sun = Part("sun", order++);
        var cloudLeft = Part("cloud-left", order);
        var cloudRight = Part("cloud-right", order++);
        var gulls = Part("gulls", order++);
        var farSail = Part("far-sail", order++);
        Part("island", order++);
        Part("lighthouse", order++);
        var lamp = Part("lamp", order++);
        Part("sea", order++);
        var farWaves = Part("waves-far", order++);
        var buoys = new[] { Part("buoy-left", order++) };
        var swell = Part("swell", SwellOrder);
        var nearWaves = Part("waves-near", NearWavesOrder);
        Part("shore", ShoreOrder);

        // Far out, a sail crosses slowly behind the horizon's swell; gulls glide; the lamp glows.
        farSail.Add(
            new Drift
            {
                speed = -0.12f,
                left = -11f,
                right = 9f,
            }
        );
        gulls.Add(new Bob { height = 0.25f, period = 4.2f });
        gulls.Add(new Sway { degrees = 4f, period = 5f });
        lamp.Add(SpriteAnimation.Pulse(0.7f, 1.15f, 0.8f));
        // A rubber duck rides the near swell in the corner, under the lapping waves.
        var duck = ScenePictures.Illustration(
            "duck",
            1.6f,
            DuckAt - new Vector2(-HalfWidth, HalfHeight),
            NearWavesOrder - 50
        );
        duck.Add(new Bob { height = 0.1f, period = 2.2f });
        duck.Add(new Sway { degrees = 5f, period = 3f });
        bay.Children.Add(duck);
        var onBay = new Vector2(-HalfWidth, HalfHeight);
        var seal = ScenePictures.Illustration("seal", 1.7f, SealAt - onBay, OnShoreOrder);
        seal.Add(new Sway { degrees = 4f, period = 2.8f });
        bay.Children.Add(seal);
        var crab = ScenePictures.Illustration("crab", 1.3f, CrabAt - onBay, OnShoreOrder);
        crab.Add(new Sway { degrees = 6f, period = 1.6f });
        bay.Children.Add(crab);
        bay.Children.Add(ScenePictures.Illustration("spiral-shell", 0.9f, ShellAt - onBay, OnShoreOrder));
        foreach (var buoy in buoys)
        {
            buoy.Add(new Bob { height = 0.08f, period = 2.6f });
            buoy.Add(new Sway { degrees = 6f, period = 3.4f });
        }

        sun.Add(new Spin { speed = -6f });
        // Clouds cross the sky and come round again; the waves lap to and fro.
        foreach (var cloud in new[] { cloudLeft, cloudRight })
            cloud.Add(
                new Drift
                {
                    speed = 0.18f,
                    left = -2.5f,
                    right = 2 * HalfWidth + 2.5f,
                }
            );
        Lap(farWaves, 0.4f, 3f);
        Lap(swell, 0.4f, 3f);
        Lap(nearWaves, -0.6f, 2.4f);
        return bay;
    }

    /// <summary>The crest of the nearer swell, and where the dolphin leaps across it in the middle of the bay.</summary>
    private const float SwellY = -2.8f,
        LeapFromX = 1.9f,
        UnderSwell = 1.1f;

    private const float DolphinSize = 1.7f;

    private static Node Dolphin()
    {
        var dolphin = ScenePictures.Illustration("dolphin", DolphinSize, Vector2.Zero, SwellOrder - 1);
        Node Splash(float x)
        {
            var splash = Art.Node(Sea + "splash", out var renderer);
            renderer.sortingOrder = SwellOrder + 1;
            splash.LocalPosition = new(x, SwellY, 0);
            return splash;
        }
        var splashUp = Splash(LeapFromX * 0.8f);
        var splashDown = Splash(-LeapFromX * 0.8f);
        return new Node("dolphinLeap")
        {
            Children = { dolphin, splashUp, splashDown },
            Components =
            {
                new LeapingDolphin
                {
                    dolphin = dolphin,
                    splashUp = splashUp,
                    splashDown = splashDown,
                    comeUpAt = new(LeapFromX, SwellY - UnderSwell, 0),
                    goDownAt = new(-LeapFromX, SwellY - UnderSwell, 0),
                    height = 2.4f,
                    upTurn = -35f,
                    downTurn = 55f,
                    inSightWithin = BoatOutOfSight,
                },
            },
        };
    }

    /// <summary>Sways a part of the backdrop gently sideways and back, for ever.</summary>
    private static void Lap(Node node, float by, float seconds) =>
        node.MoveLocalX(node.LocalPosition.X + by, seconds)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);

    private static (Node bubble, List<Node> markers, Node[] targets) Bubble()
    {
        var bubble = new Node("bubble")
        {
            LocalPosition = new(0, Spots.BubbleUpY, 0),
            UniformScale = BubbleScale,
        };
        // Each answer is a puff of its own, with no cloud bank behind them, and none trails down to
        // one animal: the answers are for the whole crew, each of whom thinks of them from its boat.
        var fade = bubble.Add(new ThoughtFade { inSightWithin = BoatOutOfSight });
        var markers = new List<Node>();
        var targets = new Node[3];
        for (int k = 0; k < 3; k++)
        {
            var answer = Art.Node($"{Thought}answer-{k + 1}", out var answerRenderer);
            answerRenderer.sortingOrder = BubbleOrder;
            fade.answers.Add(answerRenderer);
            bubble.Children.Add(answer);
            var at = new Vector3((k - 1) * AnswerSpacing, AnswerY, 0);
            var marker = new Node($"thoughtBubble{k + 1}")
            {
                LocalPosition = at + new Vector3(MarkRightOfMiddle, 0, 0),
            };
            markers.Add(marker);
            // The tap target holds only the foods: the hint finds the answer by counting its pictures.
            targets[k] = new Node($"thoughtFoodParent{k + 1}")
            {
                LocalPosition = at,
                Components =
                {
                    new BoxCollider(5.4f, 2.7f) { enabled = false },
                    new BoatSortByNumberTab(),
                },
            };
            bubble.Children.Add(marker);
            bubble.Children.Add(targets[k]);
        }
        return (bubble, markers, targets);
    }

    private static Node FoodIcon() =>
        new("food") { Components = { new SpriteRenderer { sortingOrder = BubbleOrder + 1 } } };

    /// <summary>The boats' paints, taken in turn so that boats side by side differ.</summary>
    private static readonly string[] Paints = ["red", "blue", "green", "purple", "orange", "pink"];

    /// <summary>
    /// Where a passenger's wish rises from: the top of its head, to the right; the little cloud
    /// stands up to the right of it, under the answers, so that it points at none of them.
    /// </summary>
    private static readonly Vector3 ThinkAt = new(0.7f, 2.3f, 0);

    /// <summary>The middle of the little cloud of a passenger's wish, from where the wish rises, and its one food's size there.</summary>
    private static readonly Vector3 WishAt = new(1.2f, 1.08f, 0);

    private const float WishScale = 0.37f;

    /// <summary>
    /// A boat that rides the swell: its hull, and its passenger once aboard, bob and rock; while
    /// it sails, foam trails from its stern.
    /// </summary>
    private static Node Boat()
    {
        var hull = Art.Node(BoatArt + Paints[0], out var hullRenderer);
        // The foam hangs from a node at the boat's origin, so that turning it round puts it at the other end.
        var foam = new Node("wake") { Children = { Art.Node(WakeArt, out var wakeRenderer) } };
        var wish = new SpriteRenderer { sortingOrder = BubbleOrder };
        var dots = new Node("thinking")
        {
            LocalPosition = ThinkAt,
            Children =
            {
                ScenePictures.Ordered(Art.Node(ThinkArt), BubbleOrder - 1),
                new Node("wish")
                {
                    LocalPosition = WishAt,
                    LocalScale = new(WishScale, WishScale, 1),
                    Components = { wish },
                },
            },
        };
        dots.Add(new Bob { height = 0.08f, period = 1.3f });
        dots.Hide();
        return new("boat")
        {
            Children = { hull, foam, dots },
            Components =
            {
                new Thinking { dots = dots, wish = wish },
                new SailInView
                {
                    sailTime = SceneManagerBoatSortByNumberGame.SailTime,
                    leaveTime = SceneManagerBoatSortByNumberGame.SailTime - PicturesGoneBefore,
                    comeInX = HullOutOfSight,
                    leaveDistance = PicturesOutOfSight + HalfWidth,
                },
                new Bob { height = 0.07f },
                new Sway { degrees = 1.5f, period = 3.2f },
                new BoatWake { wake = wakeRenderer, hull = hullRenderer },
            },
        };
    }

    /// <summary>A passenger of one species, drawn around order 300, holding its food in its right hand.</summary>
    private static Node Passenger(string species)
    {
        var animal = Cast.Character(species);
        animal.LocalScale = new(PassengerScale, PassengerScale, 1);
        // Every part of the passenger draws just behind its boat's hull, which is one order above it.
        var parts = animal.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        int front = parts.Max(r => r.sortingOrder);
        foreach (var r in parts)
            r.sortingOrder += BoatSortByNumberhand.TemplateOrder - front;
        animal.Add(
            new BoatSortByNumberhand
            {
                hand = animal.FindDeep("hand-right")!,
                animator = animal.Child(0).Get<Animator>(),
            }
        );
        return animal;
    }
}

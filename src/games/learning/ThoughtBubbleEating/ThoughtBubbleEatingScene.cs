using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.ThoughtBubbleEating;

/// <summary>The snack bar of "7_ThoughtBubbleEating": what stands where.</summary>
public static class ThoughtBubbleEatingScene
{
    private const string Bar = "ThoughtBubbleEating/art/diner.svg#",
        BubbleArt = "ThoughtBubbleEating/art/bubble.svg#",
        StarArt = "ThoughtBubbleEating/art/star.svg#star",
        TileArt = "ThoughtBubbleEating/art/snack-bar-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>
    /// Each bubble floats just over the head of the animal standing below it, half a unit to the
    /// right, high enough that an animal eating keeps clear of it and well under the lanterns;
    /// the row stands left of the window, so that even a cloud of three stays clear of it.
    /// </summary>
    private static readonly Vector3[] BubbleAt =
    [
        new(-5.3f, 2.65f, 0),
        new(-0.4f, 2.65f, 0),
        new(4.5f, 2.65f, 0),
    ];

    /// <summary>
    /// The foods come on off the right edge at the belt's height and leave off the left; a
    /// bubble's pictures stand a unit apart from one left of its middle, at half their size; a food
    /// that falls goes down behind the counter.
    /// </summary>
    public static readonly SnackBarSpots Spots = new(
        FoodStart: new(12f, -3.25f, 0f),
        FoodEndX: -14f,
        FirstPictureX: -1f,
        PictureSpacing: 1f,
        PictureScale: 0.5f,
        FallToY: -6f
    );

    private static readonly Vector2 StepDown = new(0, -0.35f);

    /// <summary>
    /// The animals stand in a row on the step behind the belt. They are in the shop from the first
    /// moment, a step down behind the counter, and climb up to it; when they have eaten their fill
    /// they step down again, only so far that the foods riding by still pass below their feet, and
    /// stay in sight as the game closes.
    /// </summary>
    private static readonly Vector2[] StandAt = [new(-5.8f, -4.5f), new(-0.9f, -4.5f), new(4f, -4.5f)],
        ExitAt = [.. StandAt.Select(at => at + StepDown)];

    /// <summary>
    /// Drawing order: the bar, the animals, the belt and counter, the dark inside the hatches at the
    /// belt's ends, the foods, the hatches' frames and curtains, the bubbles, the lanterns.
    /// </summary>
    private const int BarOrder = -100,
        BeltOrder = 200,
        HatchInsideOrder = 250,
        FoodOrder = 300,
        CrateOrder = 350,
        BubbleOrder = 400,
        PictureOrder = 410,
        TickOrder = 420,
        LanternOrder = 430;

    /// <summary>The rounds each animal eats, a lantern a round on its own row of the string.</summary>
    private const int Rounds = 4;

    /// <summary>
    /// A food picture is drawn at its belt size; the bubbles show it at half that, a unit apart.
    /// </summary>
    private const float AnimalScale = 0.42f,
        PictureSize = 2.2f,
        FoodReach = 1.15f,
        StarScale = 0.5f;

    /// <summary>
    /// A food on the belt is drawn at this share of its picture's size: a food a friend can hold,
    /// smaller than its head, yet still a large target for a small hand; its drop test goes with it.
    /// </summary>
    private const float BeltFoodScale = 0.8f;

    /// <summary>The belt's marks repeat every 1.2 units and move as fast as the foods.</summary>
    private const float BeltRepeat = 1.2f;

    /// <summary>
    /// The animals stand on the step behind the counter: each picture is raised this far above its
    /// spot, so that they show from the knees up over the counter, above the foods riding by, and
    /// a friend jumping for joy as it eats keeps its head clear of its cloud.
    /// </summary>
    private const float BehindBelt = 2.35f;

    /// <summary>An animal takes food anywhere over its head and body, a little beyond its outline.</summary>
    private static readonly Vector2 AnimalTargetSize = new(5.2f, 6.2f),
        AnimalTargetOffset = new(0, 4.1f + BehindBelt / AnimalScale);

    /// <summary>
    /// Six foods of six colours, all of them in the heap on the crate: few enough kinds that,
    /// whatever the clouds ask for, the belt soon brings some of it, and each told from the
    /// others at a glance.
    /// </summary>
    private static readonly string[] Foods =
    [
        "red-apple",
        "banana",
        "carrot",
        "broccoli",
        "grapes",
        "doughnut",
    ];

    public static GameEntry Entry =>
        new(SceneManagerThoughtBubbleEating.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TilePictures.Whole("cast/fox.svg", new(-1.15f, -0.7f), TileDinerScale, 1),
            TilePictures.Whole("cast/monkey.svg", new(0f, -0.7f), TileDinerScale, 1),
            TilePictures.Whole("cast/rabbit.svg", new(1.15f, -0.7f), TileDinerScale, 1),
            Illustration("carrot", 0.42f, new(0.42f, 0.72f), 2),
            Illustration("carrot", 0.42f, new(0.9f, 0.72f), 2),
            Illustration("red-apple", 0.42f, new(-0.62f, -0.55f), 3),
            Illustration("strawberry", 0.42f, new(0.6f, -0.55f), 3)
        );

    private const float TileDinerScale = 0.175f;

    public static IEnumerable<Node> Build()
    {
        var mask = GameFrame.CircleMask();
        var bubbles = BubbleAt.Select(Bubble).ToList();
        var foodParent = new Node("foodparent");
        var pictureParent = new Node("thoughtFoodParent");
        // A row of lanterns over each animal, lit from its left as the animal eats each round.
        var lanterns = StarLanterns.Make(
            [.. BubbleAt.Select(_ => new LanternRow(Rounds))],
            HalfHeight,
            LanternOrder,
            racing: false
        );
        lanterns.Name = "imogparent";
        var hand = Hints.DragHand();
        hand.isLocalmove = false;
        hand.startPos = new(3f, Spots.FoodStart.Y, 0);
        hand.endPos = new(BubbleAt[2].X, 0f, 0);

        yield return GameFrame.Camera(HalfHeight, "#FFEDE3");
        yield return Backdrop(out var startBelt);
        yield return new Node("thoughtBubbles") { Children = { bubbles } };
        yield return pictureParent;
        yield return lanterns;
        yield return foodParent;
        var meal = ComingMeal(startBelt);
        yield return meal;
        yield return new Node("hints")
        {
            Children = { hand.Node },
            Components =
            {
                new MealHand
                {
                    hand = hand,
                    fromX = BeltInView.X,
                    toX = BeltInView.Y,
                    beltY = Spots.FoodStart.Y,
                    waiting = [.. meal.Get<ComingMeal>()!.onBelt.Select(r => r.Node)],
                },
            },
        };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerThoughtBubbleEating
                {
                    thoughtItemPrefab = Picture("thoughtItem", PictureSize, PictureOrder),
                    food = [.. Foods.Select(f => Art.Illustration(f, PictureSize))],
                    animals = [.. Cast.Species.Select(Animal)],
                    thoughtBubbles = bubbles,
                    imogActive = [.. Enumerable.Repeat(StarLanterns.Lit(StarLanterns.Gold), Rounds)],
                    imogDeActive = [.. Enumerable.Repeat(StarLanterns.Unlit, Rounds)],
                    foodPrefab = ConveyorFood(),
                    tickPrefab = Tick(),
                    imogparent = lanterns,
                    lanterns = lanterns.Get<StarLanterns>()!,
                    foodparent = foodParent,
                    thoughtFoodParent = pictureParent,
                    hand = hand.Node,
                    circleMaskForGameEndTransition = mask,
                    characterExitPos = [.. ExitAt],
                    characterInstantiatePos = [.. StandAt],
                    spots = Spots,
                },
            },
        };
    }

    private static Node Backdrop(out Action startBelt)
    {
        var bar = new Node("snack-bar") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        string[] parts = ["wall", "wainscot", "awning", "window", "shelf", "stage"];
        int order = BarOrder + parts.Length;
        bar.Children.Add(StillLayers.Still(Bar, BarOrder, parts));
        bar.Children.Add(Ordered(Art.Node(Bar + "belt"), BeltOrder));
        var marks = Ordered(Art.Node(Bar + "belt-marks"), BeltOrder + 1);
        bar.Children.Add(marks);
        bar.Children.Add(Ordered(Art.Node(Bar + "counter"), BeltOrder + 2));
        bar.Children.Add(Ordered(Art.Node(Bar + "crate-inside"), HatchInsideOrder));
        bar.Children.Add(Ordered(Art.Node(Bar + "crate"), CrateOrder));
        bar.Children.Add(Ordered(Art.Node(Bar + "hatch-inside"), HatchInsideOrder));
        bar.Children.Add(Ordered(Art.Node(Bar + "hatch"), CrateOrder));
        // Once the foods come, the marks ride left with them and start again one repeat back, without a seam.
        float from = marks.LocalPosition.X;
        float speed = (Spots.FoodStart.X - Spots.FoodEndX) / SceneManagerThoughtBubbleEating.FoodRideTime;
        startBelt = () =>
            marks
                .MoveLocalX(from - BeltRepeat, BeltRepeat / speed)
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Restart);

        var sun = Illustration("sun", 0.8f, new(8.5f, 3.05f), order);
        sun.Add(new Spin { speed = -6f });
        var plant = Illustration("potted-plant", 0.9f, new(-8.9f, 1.38f), order);
        plant.Add(new Sway { degrees = 3f, period = 5f });
        return new Node("backdrop")
        {
            Children =
            {
                bar,
                new Node("crate-foods") { Children = { CrateFoods() } },
                sun,
                plant,
                Illustration("teacup-without-handle", 0.6f, new(-7.95f, 1.22f), order),
                Illustration("honey-pot", 0.7f, new(-7.2f, 1.28f), order),
            },
        };
    }

    /// <summary>
    /// The foods heaped on the crate at the belt's start, in sight from the first moment: the
    /// meal that is coming. Each bobs a little, out of step with its neighbours.
    /// </summary>
    private static IEnumerable<Node> CrateFoods()
    {
        // Two rows, the back one higher, so that every food shows above the one before it.
        (string Food, float X, float Y, float Size)[] heap =
        [
            ("carrot", 7.2f, -0.95f, 1.15f),
            ("grapes", 7.95f, -0.9f, 1.1f),
            ("broccoli", 8.7f, -0.95f, 1.15f),
            ("red-apple", 7.1f, -1.6f, 1.1f),
            ("doughnut", 7.9f, -1.65f, 1.1f),
            ("banana", 8.7f, -1.6f, 1.1f),
        ];
        for (int i = 0; i < heap.Length; i++)
        {
            var (food, x, y, size) = heap[i];
            var node = Illustration(food, size, new(x, y), CrateOrder + 1 + i);
            node.Add(new Sway { degrees = 4f, period = 2.4f + 0.35f * i });
            yield return node;
        }
    }

    /// <summary>Between these world x a food rides whole in view, out from the crate's curtain and clear of the far hatch.</summary>
    private static readonly Vector2 BeltInView = new(-7.0f, 6.6f);

    /// <summary>
    /// The first round's foods waiting on the still belt, one a little to the right of each friend,
    /// at the size the belt's foods ride at.
    /// </summary>
    private static readonly float[] WaitingX = [.. StandAt.Select(at => at.X + 1f)];

    /// <summary>
    /// The first round's meal while it is coming: a cloud at each bubble's place with the foods
    /// its friend is thinking of, and those foods waiting on the belt, which starts with the first food.
    /// </summary>
    private static Node ComingMeal(Action startBelt)
    {
        var meal = new ComingMeal { startBelt = startBelt };
        var node = new Node("comingMeal") { Components = { meal } };
        for (int b = 0; b < BubbleAt.Length; b++)
        {
            var place = new Node($"coming{b}") { LocalPosition = BubbleAt[b] };
            var clouds = new[] { "cloud1", "cloud2", "cloud3" }
                .Select(part => Ordered(Art.Node(BubbleArt + part), BubbleOrder))
                .ToList();
            place.Children.Add(clouds);
            var pictures = new List<SpriteRenderer>();
            for (int i = 0; i < 3; i++)
            {
                var picture = Picture($"picture{i}", PictureSize, PictureOrder);
                picture.LocalPosition = new(Spots.FirstPictureX + i * Spots.PictureSpacing, 0, 0);
                picture.LocalScale = new(Spots.PictureScale, Spots.PictureScale, 1);
                place.Children.Add(picture);
                pictures.Add(picture.Get<SpriteRenderer>()!);
            }
            var onBelt = Picture($"beltWish{b}", PictureSize, FoodOrder);
            onBelt.LocalPosition = new(WaitingX[b], Spots.FoodStart.Y, 0);
            onBelt.LocalScale = new(BeltFoodScale, BeltFoodScale, 1);
            node.Children.Add(place);
            node.Children.Add(onBelt);
            meal.clouds.Add(clouds);
            meal.pictures.Add(pictures);
            meal.onBelt.Add(onBelt.Get<SpriteRenderer>()!);
        }
        return node;
    }

    /// <summary>A thought bubble, hidden until its round fills it.</summary>
    private static Node Bubble(Vector3 at, int place)
    {
        var bubble = new Node($"thoughtBubble{place}") { LocalPosition = at };
        var clouds = new[] { "cloud1", "cloud2", "cloud3" }
            .Select(part => Ordered(Art.Node(BubbleArt + part), BubbleOrder))
            .ToList();
        bubble.Children.Add(clouds);
        bubble.Add(new WishCloud { place = place, clouds = clouds });
        bubble.Hide();
        return bubble;
    }

    private static Node Picture(string name, float size, int order) =>
        new(name)
        {
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(Foods[0], size), sortingOrder = order },
            },
        };

    /// <summary>A gold star stuck on the fed picture's lower right corner.</summary>
    private static Node Tick() =>
        new("tick")
        {
            Children =
            {
                new Node("mark")
                {
                    LocalPosition = new(0.3f, -0.26f, 0),
                    LocalScale = new(StarScale, StarScale, 1),
                    Components =
                    {
                        new SpriteRenderer { sprite = Art.Group(StarArt), sortingOrder = TickOrder },
                    },
                },
            },
        };

    /// <summary>A food on the belt; its collider is a little larger than its picture.</summary>
    private static Node ConveyorFood() =>
        new("food")
        {
            LocalScale = new(BeltFoodScale, BeltFoodScale, 1),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Illustration(Foods[0], PictureSize),
                    sortingOrder = FoodOrder,
                },
                new BoxCollider(PictureSize * FoodReach, PictureSize * FoodReach),
                new ThoughtBubbleEatingDrag(),
            },
        };

    /// <summary>
    /// Where a friend's thinking puffs rise, from its feet, in the scene's units: just over its head,
    /// up towards where its bubble shows.
    /// </summary>
    private static readonly Vector2[] PuffAt = [new(0.25f, 6.1f), new(0.55f, 6.45f), new(0.9f, 6.85f)];

    /// <summary>The puffs that rise over a friend while it thinks, drawn in the scene's units whatever the friend's size.</summary>
    private static Node Musing(Node friend)
    {
        var puffs = PuffAt
            .Select(
                (at, k) =>
                {
                    var puff = Ordered(Art.Node(BubbleArt + "puff"), BubbleOrder);
                    puff.Name = $"puff{k}";
                    puff.LocalPosition = new(at, 0);
                    return puff;
                }
            )
            .ToList();
        var musing = new Node("musing")
        {
            LocalScale = new(1f / AnimalScale, 1f / AnimalScale, 1),
            Children = { puffs },
        };
        musing.Add(new Musing { puffs = puffs, friend = friend });
        return musing;
    }

    /// <summary>A hungry animal of one species: it takes food over its head and body.</summary>
    private static Node Animal(string species)
    {
        var animal = Cast.Character(species);
        animal.LocalScale = new(AnimalScale, AnimalScale, 1);
        animal.Child(0).LocalPosition = new(0, BehindBelt / AnimalScale, 0);
        animal.Add(new BoxCollider(AnimalTargetSize.X, AnimalTargetSize.Y) { offset = AnimalTargetOffset });
        animal.Children.Add(Musing(animal));
        animal.Add(new ThoughtBubbleEatingDrop());
        animal.Add(
            new Character
            {
                setLayer = false,
                animator = animal.Child(0).Get<Animator>(),
                mouth = animal.FindDeep("mouth"),
            }
        );
        return animal;
    }
}

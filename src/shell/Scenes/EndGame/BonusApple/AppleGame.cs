namespace Wobbletown.Shell;

/// <summary>The apple bonus game: an orchard road, a mouse at the wheel of a little red car, and fruit bubbles.</summary>
public static class AppleGame
{
    public const string Name = "apple";

    private const string Folder = "EndGame/BonusApple/art/";

    private const string Orchard = Folder + "orchard-road.svg",
        MouseArt = Folder + "mouse-driver.svg",
        CarArt = Folder + "red-car.svg",
        CockpitArt = Folder + "car-cockpit.svg",
        FruitBubble = Folder + "fruit-bubble.svg#film";

    /// <summary>The car keeps to the road's far lane.</summary>
    private const float CarLane = -2.5f;

    /// <summary>
    /// The car drives in a frame narrower than the world, so that its whole trip stays on the
    /// screen: it waits right of the middle, clear of both friends, charges to the left and back,
    /// and at last drives off to park under the big apple tree by the left edge, so that the place
    /// ends with the car and its driver in it, and the fruit it lets go on its way trails over the
    /// open road behind it.
    /// </summary>
    private static readonly Vector3 CarFrame = new(1.3f, CarLane, 0);

    private const float CarFrameScale = 0.165f,
        CarRest = 2.4f;

    /// <summary>
    /// The mouse shuffles about its seat in a frame as narrow again: it climbs in from the back
    /// seat to the wheel, and as the car chases at the third tap it leans forward over the wheel
    /// rather than leaving it, so the car never drives without its driver.
    /// </summary>
    private const float SeatFrameScale = 0.01f,
        BackSeat = 1.1f;

    /// <summary>
    /// The fruit leaves just behind the car's tail, at the height of its driver's head, so that
    /// none hides the car and each rises over the open road as the car drives away.
    /// </summary>
    private const float BubbleTrail = 3.4f,
        BubbleHeight = 2.2f;

    /// <summary>
    /// The film of a fruit bubble, and how much larger its collider is: about twice as large, so
    /// that a bubble still growing, at half its size, is already large enough to catch.
    /// </summary>
    private const float FilmRadius = 0.76f,
        BubbleReach = 2.1f,
        FruitSize = 1.08f;

    /// <summary>Each fruit pops in a small burst about its own size, not a star cloud over the sky.</summary>
    private const float PopScale = 0.3f;

    /// <summary>
    /// The car, its driver and its cockpit draw over the friends, who stand on the verge behind
    /// the road: its shadow and cockpit, then the mouse, then the body that hides the mouse's legs.
    /// </summary>
    private const int CockpitOrder = BonusStage.ThingsOrder + 140,
        MouseOrder = CockpitOrder + 5,
        CarOrder = MouseOrder + 10;

    /// <summary>The dove flies below the back button.</summary>
    private const float DoveY = 2.2f;

    /// <summary>
    /// One scale for all: the car as tall as the friends with its driver, the mouse a small
    /// driver at its wheel, drawn in the car's own frame so that it sits in its seat.
    /// </summary>
    private const float CarSize = 1.2f;

    /// <summary>
    /// The car and its driver, in world units about the car's wheels: what answers a tap, the
    /// mouse's before the chase and the car's after it, is the whole car with its driver.
    /// </summary>
    private static readonly Vector2 CarReach = new(5.3f, 2.9f);

    private static readonly string[] Fruits =
    [
        "red-apple",
        "green-apple",
        "banana",
        "strawberry",
        "cherries",
        "grapes",
        "pear",
        "tangerine",
        "watermelon",
        "peach",
    ];

    /// <summary>
    /// Two friends watch from the verge at the right, past the car, where no fruit rises: a step
    /// apart, so that the fox's cheering paws keep clear of the bear and its tail of the car, and
    /// in from the edge, so that the bear's ears and cheering arm stay whole on the screen.
    /// </summary>
    private static readonly BonusCheer.Friend[] Friends =
    [
        new("fox", 5.9f, -1.95f, true),
        new("bear", 7.9f, -1.95f, true),
    ];

    /// <summary>
    /// Where the dust kicks up, in the car's own units on the road: just past each wheel, at the
    /// car's ends, so that the puffs show beside the body rather than behind it.
    /// </summary>
    private static readonly Vector2[] Wheels = [new(-2.3f, 0.05f), new(2.5f, 0.05f)];

    private static readonly Color Dust = Color.Hex("#F4E4C4");

    /// <summary>The hand rides on the mouse and its car almost from the start, as it climbs to the wheel.</summary>
    private const float FirstHint = 0.6f;

    public static Node Build()
    {
        var blast = BonusStage.Blast(PopScale);
        var bubble = FruitBubbleTemplate(blast);
        var mouse = Mouse();
        var car = Car(mouse);
        // Whichever of the two takes the tap, the car with its driver hops each time it waits for one.
        var bounce = car.Find("bounce")!;
        foreach (var waiting in new[] { mouse, car })
            WaitingGlow
                .Behind(waiting, new(0, CarReach.Y / 2), 1.2f * CarReach.X)
                .Get<WaitingGlow>()!
                .nudged = bounce;
        var root = new Node("BonusApple")
        {
            Children =
            {
                Backdrop(),
                new Node("carFrame")
                {
                    LocalPosition = CarFrame,
                    LocalScale = new(CarFrameScale, CarFrameScale, 1),
                    Children = { car },
                },
                BonusStage.Crossing("butterfly", 1.6f, 1.4f, 18f, rightward: true, from: 0.15f),
                BonusStage.Crossing("dove", DoveY, 1.7f, 14f, rightward: false, from: 0.6f),
                BonusStage.Templates(blast, bubble),
            },
            Components =
            {
                new AppleMiniGameController
                {
                    appleCar = car,
                    bubble = bubble,
                    allBubbleSprite = [.. Fruits.Select(f => Art.Illustration(f, FruitSize))],
                },
            },
        };
        root.Hide();
        BonusCheer.AroundFromTheStart(root, Friends, FirstHint, mouse, car);
        car.Add(
            new ChargeShow
            {
                dust = [.. car.Children.Where(c => c.Name == "dust").Select(c => c.Get<Particles>()!)],
                cheering = [.. root.Find("friends")!.Children.Select(f => f.Child(0).Get<Animator>()!)],
            }
        );
        // Once the fruit rises, the hand shows that it is there to catch.
        BonusCheer.AmongBubbles(root);
        return root;
    }

    /// <summary>The bubble games' bubble, in a smaller film of this game's own, with a fruit inside.</summary>
    private static Node FruitBubbleTemplate(Node blast)
    {
        var bubble = BonusStage.Bubble(Art.Illustration("red-apple", FruitSize), blast);
        bubble.Get<SpriteRenderer>()!.sprite = Art.Group(FruitBubble);
        bubble.Get<CircleCollider>()!.radius = FilmRadius * BubbleReach;
        return bubble;
    }

    private static Node Backdrop()
    {
        var backdrop = BonusStage.Backdrop(Orchard, "sun", "sails");
        backdrop.Find("sun")!.RotateBy(360f, 40f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        // The windmill on the far hill turns slowly, so the place lives while the child looks.
        backdrop.Find("sails")!.RotateBy(-360f, 16f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        return backdrop;
    }

    /// <summary>The car with its driver in its seat, the mouse drawn between the cockpit and the body.</summary>
    private static Node Car(Node mouse)
    {
        var cockpit = Drawn("cockpit", CockpitArt, CockpitOrder);
        var art = Drawn("art", CarArt, CarOrder);
        // The engine idles: the car trembles a little where it stands.
        art.Find("body")!.Add(new Bob { height = 0.02f, period = 0.25f });
        return new Node("appleCar")
        {
            LocalPosition = new(CarRest, 0, 0),
            LocalScale = new(1 / CarFrameScale, 1 / CarFrameScale, 1),
            Children =
            {
                new Node("bubbleSpot") { LocalPosition = new(BubbleTrail, BubbleHeight, 0) },
                new Node("bounce")
                {
                    Children =
                    {
                        cockpit,
                        new Node("seat") { LocalScale = new(SeatFrameScale, 1, 1), Children = { mouse } },
                        art,
                    },
                },
                Wheels.Select(WheelDust),
            },
            Components = { Reach(), new AppleMiniGameApple() },
        };
    }

    /// <summary>Dust that puffs up by a wheel while the car goes and stays on the road behind it.</summary>
    private static Node WheelDust(Vector2 at) =>
        new("dust")
        {
            LocalPosition = new(at, 0),
            Components =
            {
                new Particles
                {
                    sprite = Art.Illustration("cloud", 0.5f),
                    playOnAwake = false,
                    rateOverTime = 10f,
                    lifetime = 0.9f,
                    minSpeed = 0.3f,
                    maxSpeed = 0.9f,
                    angle = 90f,
                    spread = 120f,
                    startSize = 0.4f,
                    endSize = 1.1f,
                    startColor = Dust,
                    endColor = Dust with { a = 0f },
                    sortingOrder = CockpitOrder - 1,
                },
            },
        };

    private static Node Drawn(string name, string file, int order)
    {
        var node = BonusStage.Parts(name, file, order);
        node.LocalScale = new(CarSize, CarSize, 1);
        return node;
    }

    private static BoxCollider Reach() =>
        new(CarReach.X, CarReach.Y) { offset = new(0, CarReach.Y / 2), enabled = false };

    /// <summary>The mouse, starting on the back seat; its frame undoes the seat's narrowing.</summary>
    private static Node Mouse()
    {
        var rig = Drawn("rig", MouseArt, MouseOrder);
        rig.Add(new Animator { controller = RatMotions.Controller });
        return new Node("rat")
        {
            LocalPosition = new(BackSeat / SeatFrameScale, 0, 0),
            LocalScale = new(1 / SeatFrameScale, 1, 1),
            Children = { rig },
            Components = { Reach(), new AppleMiniGameRat() },
        };
    }
}

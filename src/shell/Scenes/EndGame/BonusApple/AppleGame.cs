namespace Wobbletown.Shell;

/// <summary>The apple bonus game: an orchard road, a rat that teases a little red car, and fruit bubbles.</summary>
public static class AppleGame
{
    public const string Name = "apple";

    private const string Folder = "EndGame/BonusApple/art/";

    private const string Orchard = Folder + "orchard-road.svg",
        RatArt = Folder + "grey-rat.svg",
        CarArt = Folder + "red-car.svg",
        TunnelArt = Folder + "hill-tunnel.svg",
        FruitBubble = Folder + "fruit-bubble.svg#film";

    /// <summary>
    /// The road's two lanes: the car keeps to the far one and the rat scampers along the near
    /// one, low enough that the rat's ears stay under the car's wheels as it runs past.
    /// </summary>
    private const float CarLane = -2.5f,
        RatLane = -4.05f;

    /// <summary>
    /// The car drives in a frame narrower than the world, so that its trips stay on the screen: it
    /// waits right of the middle, clear of both friends, charges the rat by the tunnel on the left,
    /// chases it into the tunnel, comes back out and stops for its tap just clear of it, so that
    /// the fruit it lets go on its way back into the tunnel trails over the whole open road.
    /// </summary>
    private static readonly Vector3 CarFrame = new(1.9f, CarLane, 0);

    /// <summary>
    /// The frame's scale keeps the car's stop as it charges the rat the third time clear of the
    /// tunnel's mouth, with the tunnel taking it only on its way in and out, its rest clear of the
    /// fox, and its last trip wholly behind the hill.
    /// </summary>
    private const float CarFrameScale = 0.235f,
        CarRest = 2.4f;

    /// <summary>
    /// The fruit leaves in a trail well behind the car, which drives off to the left: the car has
    /// gone a long way by the last of them, so they rise one by one over the open road from the
    /// far trees to right of the big tree's crown, never over it or under the back button's
    /// column; and from the height of the car's windows, clear behind its tail, so that none hides
    /// the car, and each is seen rising over the open sky before it floats high enough to catch.
    /// </summary>
    private const float BubbleTrail = 5.4f,
        BubbleHeight = 3f;

    /// <summary>
    /// The film of a fruit bubble, and how much larger its collider is: about twice as large, so
    /// that a bubble still growing, at half its size, is already large enough to catch.
    /// </summary>
    private const float FilmRadius = 0.76f,
        BubbleReach = 2.1f,
        FruitSize = 1.08f;

    /// <summary>Each fruit pops in a small burst about its own size, not a star cloud over the sky.</summary>
    private const float PopScale = 0.22f;

    /// <summary>
    /// In front of the car and the rat: the hill at the left end of the road and the tunnel through
    /// it, which both drive into on their way off.
    /// </summary>
    private const int TunnelOrder = BonusStage.ThingsOrder + 40;

    /// <summary>The dove flies below the back button.</summary>
    private const float DoveY = 2.2f;

    /// <summary>
    /// The rat scampers in from beyond the right edge, past the car, to its place a little way
    /// short of the tunnel's mouth, in the open where its face shows.
    /// </summary>
    private const float RatX = -4.8f,
        RatStart = 16f;

    /// <summary>
    /// One scale for all: the car a little taller than the friends, big enough to carry one, and
    /// the rat a small mouse beside its wheel, about a quarter of the car's height.
    /// </summary>
    private const float RatSize = 0.52f,
        CarSize = 1.6f;

    /// <summary>
    /// The rat's collider, in world units, does not shrink with its small picture: it reaches round
    /// it to a toddler's tap, 180 of the screen's 1080 pixels on its shorter side.
    /// </summary>
    private static readonly Vector2 RatReach = new(2.1f, 1.8f);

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

    /// <summary>Two friends watch from the verge at the right, past the car, where no fruit rises.</summary>
    private static readonly BonusCheer.Friend[] Friends =
    [
        new("fox", 6.68f, -1.95f, true),
        new("bear", 8.6f, -1.95f, true),
    ];

    /// <summary>The hand rides on the rat almost from the start, as it scampers into its place.</summary>
    private const float FirstHint = 0.6f;

    public static Node Build()
    {
        var blast = BonusStage.Blast(PopScale);
        var bubble = FruitBubbleTemplate(blast);
        var car = Car();
        var rat = Rat();
        WaitingGlow.Behind(rat.Child(0), new(0, 1.2f * RatSize), 6f * RatSize);
        WaitingGlow.Behind(car, new(0, 1.4f * CarSize), 6f * CarSize);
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
                rat,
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
        BonusCheer.AroundFromTheStart(root, Friends, FirstHint, rat.Child(0), car);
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
        var backdrop = BonusStage.Backdrop(Orchard, "sun");
        // The hill and its tunnel lie over the whole screen like the orchard, drawn in front of the car and the rat.
        backdrop.Children.Add(BonusStage.Parts("tunnel", TunnelArt, TunnelOrder));
        backdrop.Find("sun")!.RotateBy(360f, 40f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        return backdrop;
    }

    private static Node Car()
    {
        var art = BonusStage.Parts("art", CarArt, BonusStage.ThingsOrder);
        art.LocalScale = new(CarSize, CarSize, 1);
        // The engine idles: the car trembles a little where it stands.
        art.Find("body")!.Add(new Bob { height = 0.02f, period = 0.25f });
        return new Node("appleCar")
        {
            LocalPosition = new(CarRest, 0, 0),
            LocalScale = new(1 / CarFrameScale, 1 / CarFrameScale, 1),
            Children =
            {
                new Node("bubbleSpot") { LocalPosition = new(BubbleTrail, BubbleHeight, 0) },
                art,
            },
            Components =
            {
                new BoxCollider(4.7f * CarSize, 3.1f * CarSize)
                {
                    offset = new(0, 1.4f * CarSize),
                    enabled = false,
                },
                new AppleMiniGameApple(),
            },
        };
    }

    private static Node Rat()
    {
        var rig = BonusStage.Parts("rig", RatArt, BonusStage.ThingsOrder + 10);
        rig.LocalScale = new(RatSize, RatSize, 1);
        rig.Add(new Animator { controller = RatMotions.Controller });
        return new Node("ratFrame")
        {
            LocalPosition = new(RatX, RatLane, 0),
            Children =
            {
                new Node("rat")
                {
                    LocalPosition = new(RatStart, 0, 0),
                    Children = { rig },
                    Components =
                    {
                        new BoxCollider(RatReach.X, RatReach.Y)
                        {
                            offset = new(0, RatReach.Y / 2 - 0.1f),
                            enabled = false,
                        },
                        new AppleMiniGameRat(),
                    },
                },
            },
        };
    }
}

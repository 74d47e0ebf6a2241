namespace Wobbletown.Shell;

/// <summary>The banana bonus game: under the sea, a ship's wheel rolls in and calls a yellow submarine.</summary>
public static class BananaGame
{
    public const string Name = "banana";

    private const string Folder = "EndGame/BonusBanana/art/";

    private const string Sea = Folder + "undersea.svg",
        WheelArt = Folder + "ships-wheel.svg",
        SubmarineArt = Folder + "yellow-submarine.svg";

    /// <summary>Bubbles rise slowly under water.</summary>
    private const float BubbleRise = 0.9f;

    private const float FloorY = -3.7f,
        PropellerBeat = 0.12f;

    private const int BackdropOrder = -300,
        ThingsOrder = 10;

    private static readonly string[] SeaLife =
    [
        "tropical-fish",
        "octopus",
        "crab",
        "spiral-shell",
        "blowfish",
        "dolphin",
        "shrimp",
        "squid",
        "lobster",
        "turtle",
    ];

    public static Node Build()
    {
        var blast = BonusStage.Blast();
        var bubble = BonusStage.Bubble(null, blast, speed: BubbleRise, large: true);
        var bubblePos = new Node("bubblePos") { LocalPosition = new(0.2f, 1.4f, 0) };
        var trail = Trail();
        var submarine = Submarine(bubblePos, trail);
        var points = Points("path", (-5f, -0.3f), (0f, 0.6f), (5.5f, -0.8f));
        var first = Point("firstPos", 0, 0.6f);
        var second = Point("secondPos", -3f, -1.8f);
        var third = Point("thirdPos", 14f, -1.4f);
        var root = new Node("BonusBanana")
        {
            Children =
            {
                Backdrop(),
                Wheel(),
                submarine,
                new Node("wayPoints") { Children = { first, second, third, points } },
                BonusStage.Templates(blast, bubble),
            },
            Components =
            {
                new BananaMiniGameController
                {
                    firstPos = first,
                    secondPos = second,
                    thirdPos = third,
                    submarin = submarine,
                    bubble = bubble,
                    partical = trail,
                    bubblePos = bubblePos,
                    pathPoint = [.. points.Children],
                    allBubbleSprite = [.. SeaLife.Select(f => BonusStage.BubblePicture(f, large: true))],
                },
            },
        };
        root.Hide();
        return root;
    }

    internal static Node Point(string name, float x, float y) => new(name) { LocalPosition = new(x, y, 0) };

    internal static Node Points(string name, params (float X, float Y)[] at) =>
        new(name) { Children = { at.Select((p, i) => Point($"point{i}", p.X, p.Y)) } };

    private static Node Backdrop()
    {
        var backdrop = BonusStage.Backdrop(Sea, BackdropOrder);
        backdrop.Find("weed-left")!.Add(new Sway { degrees = 5f, period = 3f });
        backdrop.Find("weed-right")!.Add(new Sway { degrees = 6f, period = 3.6f });
        return backdrop;
    }

    private static Node Wheel()
    {
        var art = BonusStage.Parts("art", WheelArt, ThingsOrder);
        var turning = art.Find("wheel")!;
        return new Node("wheelFrame")
        {
            LocalPosition = new(-5f, FloorY, 0),
            Children =
            {
                new Node("wheel")
                {
                    LocalPosition = new(-8f, 0, 0),
                    Children = { art },
                    Components =
                    {
                        new BoxCollider(3.4f, 3.4f) { offset = new(0, 1.6f), enabled = false },
                        new Rolling { picture = turning, radius = 1.6f },
                        new BananaMiniGameWheel(),
                    },
                },
            },
        };
    }

    private static Node Submarine(Node bubblePos, Node trail)
    {
        var art = BonusStage.Parts("art", SubmarineArt, ThingsOrder + 10);
        art.Find("propeller")!.ScaleY(0.35f, PropellerBeat).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        return new Node("submarine")
        {
            LocalPosition = new(-2f, -1f, 0),
            LocalScale = Vector3.Zero,
            Children = { bubblePos, art, trail },
            Components =
            {
                new BoxCollider(4.6f, 3.2f) { offset = new(0.1f, 0.2f), enabled = false },
                new BananaMiniGameSubmarine(),
            },
        };
    }

    /// <summary>The stream of little bubbles behind the propeller, shown once the submarine has arrived.</summary>
    private static Node Trail()
    {
        var trail = new Node("partical")
        {
            LocalPosition = new(-2.4f, 0, 0),
            Components =
            {
                new Particles
                {
                    sprite = Art.Group(BonusStage.BubbleArt + "film"),
                    rateOverTime = 6,
                    lifetime = 1.6f,
                    minSpeed = 0.6f,
                    maxSpeed = 1.2f,
                    angle = 120f,
                    spread = 40f,
                    gravity = -1f,
                    startSize = 0.25f,
                    endSize = 0.5f,
                    endColor = Color.white.WithAlpha(0),
                    sortingOrder = ThingsOrder,
                },
            },
        };
        trail.Hide();
        return trail;
    }
}

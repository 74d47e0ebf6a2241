namespace Wobbletown.Shell;

/// <summary>The banana bonus game: under the sea, a ship's wheel by a wreck calls a yellow submarine.</summary>
public static class BananaGame
{
    public const string Name = "banana";

    private const string Folder = "EndGame/BonusBanana/art/";

    private const string Sea = Folder + "undersea.svg",
        WheelArt = Folder + "ships-wheel.svg",
        SubmarineArt = Folder + "yellow-submarine.svg",
        JellyfishArt = Folder + "jellyfish.svg#jellyfish";

    /// <summary>Bubbles rise slowly under water, though fast enough that a wave spreads out as it goes up.</summary>
    private const float BubbleRise = 1f;

    /// <summary>The creature in a bubble fills most of its film, so it reads at a glance.</summary>
    private const float CreatureSize = 1.3f;

    /// <summary>
    /// The wheel is the one thing on the sea floor to touch: a ship's wheel at the wreck's own
    /// scale, about 290 pixels across its collider, fallen off the hull and lying against its bow.
    /// </summary>
    private const float WheelScale = 0.85f;

    /// <summary>
    /// Where the wheel lies from the first second: it is already at the place it would roll to,
    /// so its slide into place leaves it still, and it rolls away only when it is tapped.
    /// </summary>
    private const float WheelRestX = 1f;

    /// <summary>The wheel stands on the sand before the wreck, low enough that it is plainly on the ground.</summary>
    private const float FloorY = -4.3f,
        PropellerBeat = 0.12f;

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

    /// <summary>
    /// Up from the wheel into the open water above the wreck, swimming left and then right high over
    /// the mast, clear of both divers; it leaves from the left, wholly on the screen, lower down over
    /// the wheel, and crosses the whole sea on its way out at the right, fast at first, so its bubbles
    /// are strewn across the water behind it with room to rise, not heaped on the submarine, the last
    /// one let go well inside the right edge; it stops just past that edge, out of sight.
    /// </summary>
    private static readonly CurveRoute Route = new(
        (0, 2.6f),
        (-5.2f, 1.2f),
        (13.2f, 0.8f),
        [(-4.4f, 2.1f), (0.4f, 2.7f), (4.6f, 2.2f)]
    );

    /// <summary>
    /// Two friends in diving masks stand on the sand at the right, by the chest, and watch the
    /// submarine; the wheel lies by the wreck at the left and rolls away to the left, passing neither.
    /// </summary>
    private static readonly BonusCheer.Friend[] Friends =
    [
        new("monkey", 5.7f, -4.5f, FacingLeft: true, Gear: DivingGear),
        new("panda", 8.2f, -4.5f, true, Gear: DivingGear),
    ];

    /// <summary>The hand shows the wheel from the start, while it is still waking up.</summary>
    private const float FirstHint = 0.4f;

    private const string DivingGear = "scubaGear";

    public static Node Build()
    {
        var blast = BonusStage.Blast();
        var bubble = BonusStage.Bubble(null, blast, speed: BubbleRise, large: true);
        var bubblePos = new Node("bubblePos") { LocalPosition = new(0.2f, 0.4f, 0) };
        var trail = Trail();
        var submarine = Submarine(bubblePos, trail);
        var game = new BananaMiniGameController
        {
            submarin = submarine,
            bubblePos = bubblePos,
            allBubbleSprite =
            [
                .. SeaLife.Select(f => BonusStage.BubblePicture(f, large: true, CreatureSize)),
            ],
        };
        var wheel = Wheel();
        WaitingGlow.Behind(wheel.Child(0), new(0, 1.6f), 4.6f);
        WaitingGlow.Behind(submarine, new(0.1f, 0.2f), 5.4f);
        var root = CurveStage.Build(
            "BonusBanana",
            game,
            Backdrop(),
            wheel,
            submarine,
            Route,
            bubble,
            blast,
            trail
        );
        root.Children.Add(SeaLifeAbout());
        BonusCheer.AroundFromTheStart(root, Friends, FirstHint, wheel.Child(0), submarine);
        BonusCheer.AmongBubbles(root);
        return root;
    }

    /// <summary>
    /// Life in the open water behind the game, one creature to a depth so none hides another:
    /// jellyfish bobbing on the spot under the surface, a turtle in a lane of its own below them,
    /// and below it fish
    /// that swim across mid-water, each at its own pace and already on its way, so none rests by
    /// the back button.
    /// </summary>
    private static Node SeaLifeAbout() =>
        new("seaLife")
        {
            Children =
            {
                Jellyfish(7.4f, 4f, 0.8f),
                Jellyfish(-6.6f, 4f, 0.7f),
                Jellyfish(-2.6f, 4.3f, 0.55f),
                BonusStage.Crossing("turtle", 2.65f, 1.6f, 34f, rightward: true, from: 0.6f),
                BonusStage.Crossing("tropical-fish", 1f, 1.7f, 13f, rightward: true, from: 0.1f),
                BonusStage.Crossing("blowfish", 0.1f, 1.6f, 24f, rightward: false, from: 0.2f),
                BonusStage.Crossing("fish", -1.4f, 1.3f, 30f, rightward: false, from: 0.7f),
            },
        };

    /// <summary>A pink jellyfish that drifts up and down on the spot, slowly, as it pulses.</summary>
    private static Node Jellyfish(float x, float y, float scale)
    {
        var node = Art.Node(JellyfishArt, out var renderer);
        renderer.sortingOrder = BonusStage.ThingsOrder - 5;
        node.LocalPosition = new(x, y, 0);
        node.LocalScale = new(scale, scale, 1);
        node.Add(new Bob { height = 0.3f, period = 4.5f });
        return node;
    }

    private static Node Backdrop()
    {
        var backdrop = BonusStage.Backdrop(Sea, "weed-left", "weed-right");
        backdrop.Find("weed-left")!.Add(new Sway { degrees = 5f, period = 3f });
        backdrop.Find("weed-right")!.Add(new Sway { degrees = 6f, period = 3.6f });
        return backdrop;
    }

    private static Node Wheel()
    {
        var art = BonusStage.Parts("art", WheelArt, BonusStage.ThingsOrder);
        var turning = art.Find("wheel")!;
        return new Node("wheelFrame")
        {
            LocalPosition = new(-6.4f, FloorY, 0),
            Children =
            {
                new Node("wheel")
                {
                    LocalPosition = new(WheelRestX, 0, 0),
                    LocalScale = new(WheelScale, WheelScale, 1),
                    Children = { art },
                    Components =
                    {
                        new BoxCollider(3.4f, 3.4f) { offset = new(0, 1.6f), enabled = false },
                        new Rolling { picture = turning, radius = 1.6f * WheelScale },
                        new BananaMiniGameWheel(),
                    },
                },
            },
        };
    }

    private static Node Submarine(Node bubblePos, Node trail)
    {
        var art = BonusStage.Parts("art", SubmarineArt, BonusStage.ThingsOrder + 10);
        art.Find("propeller")!.ScaleY(0.35f, PropellerBeat).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        return CurveStage.Vehicle(
            "submarine",
            new(-3.4f, 1.2f, 0),
            new(4.6f, 3.2f),
            new(0.1f, 0.2f),
            new BananaMiniGameSubmarine(),
            bubblePos,
            art,
            trail
        );
    }

    /// <summary>The stream of little bubbles behind the propeller, shown once the submarine has arrived.</summary>
    private static Node Trail() =>
        CurveStage.Partical(
            new(-2.4f, 0, 0),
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
                sortingOrder = BonusStage.ThingsOrder,
            }
        );
}

namespace Wobbletown.Shell;

/// <summary>The carrot bonus game: a toy box lands on the moon and lets out a spaceship trailing balloons.</summary>
public static class CarrotGame
{
    public const string Name = "carrot";

    private const string Folder = "EndGame/BonusCarrot/art/";

    private const string Moon = Folder + "moon-twilight.svg",
        BoxArt = Folder + "toy-box.svg",
        ShipArt = Folder + "alien-saucer.svg";

    /// <summary>Where the box stands on the ground.</summary>
    private static readonly Vector3 BoxPlace = new(-3.5f, -3.5f, 0);

    /// <summary>
    /// The box drops from just above the screen until its frame is at this height: a short drop,
    /// so that the parachute's canopy is whole in the sky for nearly all of its way down.
    /// </summary>
    private const float BoxDrop = 1.7f,
        FrameLanded = -1.5f,
        Fall = BoxDrop - FrameLanded;

    /// <summary>
    /// The saucer's node is its hatch, where the balloons leave: this far above the middle of its
    /// picture, at the top of its dome, so that the balloons rise out of the dome and away above
    /// the saucer instead of out from behind it, and low enough that they grow whole in the sky.
    /// </summary>
    private const float HatchLift = 1.1f;

    /// <summary>
    /// Where the saucer is seen: out of the box to just over it, round the sky over the moon's
    /// ridge, clear of the rocket; down low over the landing pad, short of the back button, so that
    /// the balloons it lets go there rise well apart from it through the clear left of the sky; and
    /// on to hover over the buggy, clear of the rocket and the big planet, so that the balloons it lets go on its way
    /// there rise through the whole sky. Its hatch stands higher by <see cref="HatchLift"/>.
    /// </summary>
    private static readonly CurveRoute Route = new(
        (BoxPlace.X, 0.2f + HatchLift),
        (-3f, -1f + HatchLift),
        (3.3f, 0.5f + HatchLift),
        [(-6f, 0.8f + HatchLift), (0f, 1.8f + HatchLift), (5.5f, 1.8f + HatchLift)]
    );

    /// <summary>
    /// A balloon nobody pops is counted as gone once it has risen out of sight, even from the
    /// saucer's lowest hatch, rather than long after, so the game ends soon after its last balloon.
    /// </summary>
    private const float BalloonGone = 6f;

    /// <summary>Two friends wait on the moon for the gift to open, bright against its grey.</summary>
    private static readonly BonusCheer.Friend[] Friends =
    [
        new("fox", -7.8f, -4.4f),
        new("monkey", 7.8f, -4.4f, true),
    ];

    /// <summary>The hand comes to the gift soon after it has landed, within the first two seconds.</summary>
    private const float FirstHint = 1.5f;

    public static Node Build()
    {
        var blast = BonusStage.Blast();
        var balloon = BonusStage.Balloon(blast, destroyTime: BalloonGone);
        var sparks = Sparks();
        var ship = Spaceship(sparks);
        var game = new CarrotMiniGameController
        {
            spaceship = ship,
            ballons = [.. BonusStage.BalloonColours.Select(BonusStage.BalloonPicture)],
        };
        var box = Box();
        var root = CurveStage.Build(
            "BonusCarrot",
            game,
            Backdrop(),
            box,
            ship,
            Route,
            balloon,
            blast,
            sparks
        );
        root.Children.Add(Carrots());
        BonusCheer.Around(root, Friends, FirstHint, box.Child(0), ship);
        // The hand on the balloons' layer too, in front of the box and the saucer drawn there.
        BonusStage.OnBubbleLayer(root.Find("hint")!);
        return root;
    }

    /// <summary>The alien's harvest: a few carrots lying at the foot of its rocket, small beside it.</summary>
    private static Node Carrots()
    {
        var crop = new Node("carrots");
        foreach (var (x, y, size, turn) in Crop)
        {
            var carrot = BonusStage.Prop("carrot", x, y, size);
            carrot.LocalRotation = turn;
            crop.Children.Add(carrot);
        }
        return crop;
    }

    private static readonly (float X, float Y, float Size, float Turn)[] Crop =
    [
        (4.3f, -3.3f, 0.8f, 20f),
        (5.0f, -3.4f, 0.85f, -10f),
        (5.6f, -3.3f, 0.8f, 35f),
    ];

    private static Node Backdrop()
    {
        var backdrop = BonusStage.Backdrop(Moon, "planet", "stars", "pad-lights", "beacon");
        backdrop.Find("planet")!.Add(new Bob { height = 0.12f, period = 6f });
        Twinkle(backdrop, "stars", 0.5f, 1.5f);
        Twinkle(backdrop, "pad-lights", 0.3f, 0.6f);
        Twinkle(backdrop, "beacon", 0.2f, 0.8f);
        return backdrop;
    }

    /// <summary>A light of the place that dims and brightens again and again, so the moon is never still.</summary>
    private static void Twinkle(Node backdrop, string part, float dimmest, float time) =>
        backdrop
            .Find(part)!
            .Get<SpriteRenderer>()!
            .FadeTo(dimmest, time)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);

    /// <summary>The gift's picture against the moon's, and its collider a little larger round it.</summary>
    private const float BoxSize = 1.25f,
        BoxReach = 4.2f;

    private static Node Box()
    {
        var rig = BonusStage.Parts("rig", BoxArt, BonusStage.ThingsOrder + 20, BonusStage.BubbleLayer);
        rig.LocalScale = new(BoxSize, BoxSize, 1);
        rig.Add(
            new Animator
            {
                controller = BoxMotions.Controller(
                    Art.Place(BoxArt + "#shadow"),
                    Art.Place(BoxArt + "#lid"),
                    Fall / BoxSize
                ),
            }
        );
        return new Node("boxFrame")
        {
            LocalPosition = new(BoxPlace.X, BoxDrop, 0),
            Children =
            {
                new Node("box")
                {
                    LocalPosition = new(0, BoxPlace.Y - FrameLanded, 0),
                    Children = { rig },
                    Components =
                    {
                        new BoxCollider(BoxReach, BoxReach) { offset = new(0, BoxReach / 2) },
                        new CarrotMiniGameBox(),
                    },
                },
            },
        };
    }

    /// <summary>The saucer's picture fills its collider, large enough to chase with a finger.</summary>
    private const float ShipSize = 1.1f;

    private static Node Spaceship(Node sparks)
    {
        // On the balloons' layer and in front of them, so that they come out from behind the
        // saucer rather than over its dome; the box in front of it again, for it to rise out of.
        var art = BonusStage.Parts("art", ShipArt, BonusStage.ThingsOrder, BonusStage.BubbleLayer);
        art.LocalScale = new(ShipSize, ShipSize, 1);
        art.LocalPosition = new(0, -HatchLift, 0);
        // It hovers where it stops, so it bobs all its way.
        art.Add(new Bob { height = 0.15f, period = 2f });
        return CurveStage.Vehicle(
            "spaceship",
            BoxPlace + new Vector3(0, 1.5f, 0),
            new(4.6f, 3.2f),
            new(0, 0.2f - HatchLift),
            new CarrotMiniGameSpaceship(),
            art,
            sparks
        );
    }

    /// <summary>Little sparks falling from under the spaceship, shown as it comes out.</summary>
    private static Node Sparks() =>
        CurveStage.Partical(
            new(0, -0.8f - HatchLift, 0),
            new Particles
            {
                sprite = Art.Group(BonusStage.BubbleArt + "drop"),
                rateOverTime = 14,
                lifetime = 0.7f,
                minSpeed = 1.5f,
                maxSpeed = 2.5f,
                angle = -90f,
                spread = 30f,
                startSize = 0.3f,
                endSize = 0.05f,
                startColor = Color.Hex("#FFD23D"),
                endColor = Color.Hex("#FF8A3D").WithAlpha(0),
                sortingOrder = BonusStage.ThingsOrder - 1,
            }
        );
}

/// <summary>
/// The toy box dropping under its parachute onto its shadow, the parachute folding away as it
/// lands; the box resting in its glow and hopping now and then as if something inside wanted out,
/// so that a child sees what to touch; and its lid springing open, tumbling back off its hinge and
/// shrinking away, the box rocking as what is inside rises out of it, and bursting (a squash, a
/// stretch, and gone, solid to the last, never a ghost of a box) only once the saucer is half out, so that the saucer is seen to come out of
/// it and no bare box stands about.
/// </summary>
public static class BoxMotions
{
    private const float Rest = 2f,
        Open = 0.5f,
        Burst = 1.55f,
        Gone = 2f,
        Drop = 1f,
        Fold = 0.4f;

    /// <summary>
    /// The body's height in the rig's units. The lid rides its top as it squashes and stretches,
    /// so the lid never leaves the box at its hinge; only its front end lifts, as if pushed from inside.
    /// </summary>
    private const float BodyHeight = 2.26f,
        HopSquash = 0.88f,
        HopStretch = 1.1f,
        HopSettle = 0.97f,
        LidSink = BodyHeight * (1 - HopSquash),
        LidPop = BodyHeight * (HopStretch - 1),
        LidSettle = BodyHeight * (1 - HopSettle);

    private const int DropKeys = 8;

    /// <summary>
    /// <paramref name="fall"/> is how far the box drops, in the rig's units; its shadow waits on the
    /// ground below it, growing as the box comes down, so the box is seen to fall rather than float.
    /// <paramref name="lidPlace"/> is where the lid rests on the box.
    /// </summary>
    public static AnimatorController Controller(Vector2 shadowPlace, Vector2 lidPlace, float fall) =>
        new()
        {
            { "land", Landing(shadowPlace, fall), "idle" },
            { "idle", Idle(lidPlace) },
            { "open", Opening(lidPlace) },
            AnimatorTransition.Trigger("play", "open"),
        };

    /// <summary>The drop eases out as a quadratic, so the height left after a share t of it is (1 - t)².</summary>
    private static Motion Landing(Vector2 shadowPlace, float fall) =>
        new("land", Drop + Fold)
        {
            Track.Active("glow", (0, false)),
            Track.Active("parachute", (0, true)),
            Track.Scale("parachute", (0, 1, 1), (Drop, 1, 1), (Drop + Fold, 1.3f, 0.1f)),
            Track.Color("parachute", (Drop, Color.white), (Drop + Fold, Color.white.WithAlpha(0))),
            Track.Position(
                "shadow",
                [
                    .. Enumerable
                        .Range(0, DropKeys + 1)
                        .Select(k =>
                        {
                            float t = (float)k / DropKeys;
                            return (t * Drop, shadowPlace.X, shadowPlace.Y - fall * (1 - t) * (1 - t));
                        }),
                ]
            ),
            Track.Scale("shadow", (0, 0.4f, 1), (Drop, 1, 1)),
        };

    private static Motion Idle(Vector2 lid) =>
        new("idle", Rest, loop: true)
        {
            Track.Active("parachute", (0, false)),
            Track.Active("glow", (0, true)),
            Track.Scale("glow", (0, 0.9f), (Rest / 2, 1.1f), (Rest, 0.9f)),
            Track.Color(
                "glow",
                (0, Color.white.WithAlpha(0.5f)),
                (Rest / 2, Color.white),
                (Rest, Color.white.WithAlpha(0.5f))
            ),
            Track.Scale(
                "body",
                (0, 1, 1),
                (0.9f, 1, 1),
                (1f, 1.1f, HopSquash),
                (1.15f, 0.94f, HopStretch),
                (1.3f, 1.03f, HopSettle),
                (1.45f, 1, 1),
                (Rest, 1, 1)
            ),
            Track.Position(
                "lid",
                (0, lid.X, lid.Y),
                (0.9f, lid.X, lid.Y),
                (1f, lid.X, lid.Y - LidSink),
                (1.15f, lid.X, lid.Y + LidPop),
                (1.3f, lid.X, lid.Y - LidSettle),
                (1.45f, lid.X, lid.Y),
                (Rest, lid.X, lid.Y)
            ),
            Track.Rotation("lid", (0, 0), (1f, 0), (1.15f, 12), (1.3f, 0), (Rest, 0)),
        };

    private static Motion Opening(Vector2 lid) =>
        new("open", Gone)
        {
            Track.Active("glow", (0, false)),
            Track.Position("lid", (0, lid.X, lid.Y)),
            Track.Rotation("lid", (0, 0), (Open * 0.4f, 110), (Open, 165)),
            Track.Scale("lid", (0, 1f), (Open * 0.4f, 1.15f), (Open, 0f)),
            Track.Scale(
                "body",
                (0, 1, 1),
                (Open * 0.3f, 1.08f, 0.9f),
                (Open, 1.12f, 0.82f),
                (0.7f, 0.96f, 1.06f),
                (0.9f, 1.1f, 0.9f),
                (1.1f, 0.97f, 1.05f),
                (1.3f, 1.1f, 0.88f),
                (Burst, 0.8f, 1.25f),
                (Burst + 0.15f, 1.4f, 0.2f),
                (Burst + 0.25f, 0, 0),
                (Gone, 0, 0)
            ),
            Track.Scale("shadow", (Burst, 1, 1), (Burst + 0.25f, 0, 0), (Gone, 0, 0)),
        };
}

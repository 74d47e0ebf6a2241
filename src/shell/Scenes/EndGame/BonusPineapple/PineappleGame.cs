namespace Wobbletown.Shell;

/// <summary>The pineapple bonus game: over the pineapple fields a sleepy cloud wakes and a helicopter brings bubbles.</summary>
public static class PineappleGame
{
    public const string Name = "pineapple";

    private const string Folder = "EndGame/BonusPineapple/art/";

    private const string Fields = Folder + "pineapple-fields.svg",
        CloudArt = Folder + "sleepy-cloud.svg#",
        PineappleArt = Folder + "ripe-pineapple.svg#pineapple",
        HelicopterArt = Folder + "orange-helicopter.svg";

    private static readonly Vector3 CloudPlace = new(3f, 2.4f, 0);

    /// <summary>The sleepy cloud starts at the right edge, so it is on its way from the first moment.</summary>
    private const float CloudStart = 7f;

    /// <summary>The hand rides on the sleepy cloud almost from the start, as it drifts into its place.</summary>
    private const float FirstHint = 0.6f;

    /// <summary>The clouds are drawn large: the sleepy one is the first thing to touch.</summary>
    private const float CloudSize = 1.3f;

    private const float RotorBeat = 0.08f;

    private const int FilmOrder = -600;

    /// <summary>
    /// In by the cloud, along the fields and away to the left, going down as it goes: high enough
    /// to pass over the lion's head and the house's roof, low enough that its rotor passes under
    /// the Back button. It lets its bubbles go from where its curve ends, at the right, and crosses
    /// the sky on its way out, fast at first, so its wave is strewn over the middle of the field and
    /// the last bubble is let go far enough from the left edge to rise whole; it stops just past
    /// that edge, its tail out of sight.
    /// </summary>
    private static readonly CurveRoute Route = new(
        (4f, 2.4f),
        (5f, 1.9f),
        (-14.2f, 0.3f),
        [(-5f, 0.8f), (0f, -0.6f), (5f, 1.9f)]
    );

    /// <summary>Two friends stand in the field, in front of its last row of pineapples, and wave the helicopter in.</summary>
    private static readonly BonusCheer.Friend[] Friends =
    [
        new("lion", -7.6f, -4.4f, Near: true),
        new("bunny", 7.6f, -4.4f, true, Near: true),
    ];

    public static Node Build()
    {
        var blast = BonusStage.Blast();
        var bubble = BonusStage.Bubble(Art.Group(PineappleArt), blast);
        // The wave orders only the pictures here; the film stays behind all of them.
        bubble.Get<SpriteRenderer>()!.sortingOrder = FilmOrder;
        var wind = Wind();
        var helicopter = Helicopter(wind);
        var game = new PineappleMiniGameController { pineapple = helicopter };
        var backdrop = BonusStage.Backdrop(Fields);
        var clouds = Clouds();
        var root = CurveStage.Build(
            "BonusPineapple",
            game,
            backdrop,
            clouds,
            helicopter,
            Route,
            bubble,
            blast,
            wind
        );
        BonusCheer.AroundFromTheStart(root, Friends, FirstHint, clouds.Find("cloud")!, helicopter);
        BonusCheer.AmongBubbles(root);
        return root;
    }

    private static Node Clouds()
    {
        var happy = CloudFace("happy", "happyCloud");
        happy.Hide();
        var sleepy = CloudFace("sleepy", "cloud");
        sleepy.LocalPosition = new(CloudStart, 0, 0);
        sleepy.Add(new BoxCollider(4.4f, 2.8f) { enabled = false });
        sleepy.Add(new PineappleMiniGameCloud { happyCloud = happy });
        sleepy.Add(new Bob { height = 0.15f, period = 3f });
        WaitingGlow.Behind(sleepy, Vector2.Zero, 5.6f);
        return new Node("cloudFrame")
        {
            LocalPosition = CloudPlace,
            LocalScale = new(CloudSize, CloudSize, 1),
            Children = { sleepy, happy },
        };
    }

    private static Node CloudFace(string group, string name)
    {
        var face = Art.Node(CloudArt + group, out var renderer);
        renderer.sortingOrder = BonusStage.ThingsOrder;
        face.Name = name;
        face.LocalPosition = Vector3.Zero;
        return face;
    }

    /// <summary>The helicopter's picture and collider against the field's: a body that reads from across the room.</summary>
    private const float HelicopterSize = 1.25f;

    private static Node Helicopter(Node wind)
    {
        var art = BonusStage.Parts("art", HelicopterArt, BonusStage.ThingsOrder + 10);
        art.Find("rotor")!.ScaleX(0.15f, RotorBeat).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        art.Find("tail-rotor")!.ScaleY(0.2f, RotorBeat).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        art.LocalScale = new(HelicopterSize, HelicopterSize, 1);
        return CurveStage.Vehicle(
            "helicopter",
            new(8f, 4f, 0),
            new(5f * HelicopterSize, 3.2f * HelicopterSize),
            new(0.2f * HelicopterSize, 0.1f * HelicopterSize),
            new PineappleMiniGameHelicopter(),
            art,
            wind
        );
    }

    /// <summary>Puffs of air blown down by the rotor, shown once the helicopter has arrived.</summary>
    private static Node Wind() =>
        CurveStage.Partical(
            new(0, -1.2f, 0),
            new Particles
            {
                sprite = Art.Group(BonusStage.BubbleArt + "drop"),
                rateOverTime = 8,
                lifetime = 0.9f,
                minSpeed = 1.5f,
                maxSpeed = 2.5f,
                angle = -90f,
                spread = 70f,
                startSize = 0.2f,
                endSize = 0.5f,
                startColor = Color.white.WithAlpha(0.8f),
                endColor = Color.white.WithAlpha(0),
                sortingOrder = BonusStage.ThingsOrder,
            }
        );
}

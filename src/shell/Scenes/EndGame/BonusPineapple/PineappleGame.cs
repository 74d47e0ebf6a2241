namespace Wobbletown.Shell;

/// <summary>The pineapple bonus game: over the pineapple fields a sleepy cloud wakes and a helicopter brings bubbles.</summary>
public static class PineappleGame
{
    public const string Name = "pineapple";

    private const string Folder = "EndGame/BonusPineapple/art/";

    private const string Fields = Folder + "pineapple-fields.svg",
        CloudArt = Folder + "sleepy-cloud.svg#",
        HelicopterArt = Folder + "orange-helicopter.svg";

    private static readonly Vector3 CloudPlace = new(3f, 2.4f, 0);
    private const float CloudStart = 12f,
        RotorBeat = 0.08f;

    private const int FilmOrder = -600;

    private const int BackdropOrder = -300,
        ThingsOrder = 10;

    public static Node Build()
    {
        var blast = BonusStage.Blast();
        var bubble = BonusStage.Bubble(BonusStage.BubblePicture("pineapple", large: false), blast);
        // The wave orders only the pictures here; the film stays behind all of them.
        bubble.Get<SpriteRenderer>()!.sortingOrder = FilmOrder;
        var wind = Wind();
        var helicopter = Helicopter(wind);
        var points = BananaGame.Points("path", (-5f, 0.5f), (0f, -0.8f), (5f, 0.8f));
        var first = BananaGame.Point("firstPos", 4f, 0.2f);
        var second = BananaGame.Point("secondPos", 2.5f, -1.6f);
        var third = BananaGame.Point("thirdPos", -15f, -0.8f);
        var root = new Node("BonusPineapple")
        {
            Children =
            {
                BonusStage.Backdrop(Fields, BackdropOrder),
                Clouds(),
                helicopter,
                new Node("wayPoints") { Children = { first, second, third, points } },
                BonusStage.Templates(blast, bubble),
            },
            Components =
            {
                new PineappleMiniGameController
                {
                    firstPos = first,
                    secondPos = second,
                    thirdPos = third,
                    pineapple = helicopter,
                    bubble = bubble,
                    partical = wind,
                    pathPoint = [.. points.Children],
                },
            },
        };
        root.Hide();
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
        return new Node("cloudFrame") { LocalPosition = CloudPlace, Children = { sleepy, happy } };
    }

    private static Node CloudFace(string group, string name)
    {
        var face = Art.Node(CloudArt + group, out var renderer);
        renderer.sortingOrder = ThingsOrder;
        face.Name = name;
        face.LocalPosition = Vector3.Zero;
        return face;
    }

    private static Node Helicopter(Node wind)
    {
        var art = BonusStage.Parts("art", HelicopterArt, ThingsOrder + 10);
        art.Find("rotor")!.ScaleX(0.15f, RotorBeat).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        art.Find("tail-rotor")!.ScaleY(0.2f, RotorBeat).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        return new Node("helicopter")
        {
            LocalPosition = new(8f, 4f, 0),
            LocalScale = Vector3.Zero,
            Children = { art, wind },
            Components =
            {
                new BoxCollider(5f, 3.2f) { offset = new(0.2f, 0.1f), enabled = false },
                new PineappleMiniGameHelicopter(),
            },
        };
    }

    /// <summary>Puffs of air blown down by the rotor, shown once the helicopter has arrived.</summary>
    private static Node Wind()
    {
        var wind = new Node("partical")
        {
            LocalPosition = new(0, -1.2f, 0),
            Components =
            {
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
                    sortingOrder = ThingsOrder,
                },
            },
        };
        wind.Hide();
        return wind;
    }
}

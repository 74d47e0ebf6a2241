namespace Wobbletown.Shell;

/// <summary>The bug bonus game: friendly bugs march across a picnic cloth laid on a meadow, and a tap squashes one.</summary>
public static class BugsGame
{
    public const string Name = "bugs";

    private const string Folder = "EndGame/BonusBugs/art/";

    private const string Picnic = Folder + "picnic-lawn.svg",
        Bugs = Folder + "picnic-bugs.svg#";

    /// <summary>The bugs' canvas is 720 of its units high, so bugs that reach a height of 400 have left the screen.</summary>
    private const float CanvasHeight = 720f;

    /// <summary>About 220 pixels of the 720-pixel screen at the largest scale, so a crowd still reads as single bugs.</summary>
    private const float BugSize = 180f,
        BugReach = 200f;

    /// <summary>A bug is counted when it is removed, squashed or gone; its own timer outlasts any walk.</summary>
    private const float BugLife = 20f;

    private static readonly string[] Kinds = ["ladybird", "beetle", "bug"];

    /// <summary>
    /// Where the bugs come from, in the canvas's units: down out of the crowns of the two big trees,
    /// the left one clear of the back button, and up out of the two bushes at the bottom corners,
    /// so that each one heads across the cloth.
    /// </summary>
    private static readonly Vector2[] Corners =
    [
        new(-355, 200),
        new(528, 193),
        new(560, -310),
        new(-560, -310),
    ];

    /// <summary>The crowns and bushes the bugs crawl out of draw over them.</summary>
    private static readonly string[] Cover = ["crowns", "bushes-left", "bushes-right"];

    private const int CoverOrder = 50;

    /// <summary>
    /// Two friends watch the bugs from the grass at either side of the picnic, nearer to us than
    /// the bugs, which march past behind them rather than over their faces.
    /// </summary>
    private static readonly BonusCheer.Friend[] Friends =
    [
        new("bunny", -7.4f, -2.7f, Near: true),
        new("bear", 7.4f, -2.7f, true, Near: true),
    ];

    public static Node Build()
    {
        var templates = Kinds.Select(Bug).ToArray();
        var markers = Corners.Select((c, i) => Element($"position{i}", c)).ToList();
        var bugs = new Node("bugs") { Components = { Stretched() } };
        var root = new Node("BonusBugs")
        {
            Children =
            {
                Backdrop(),
                new Node("canvas")
                {
                    Children = { markers, bugs, BonusStage.Templates(templates) },
                    Components =
                    {
                        new Canvas
                        {
                            referenceHeight = CanvasHeight,
                            sortingLayerName = BonusStage.BubbleLayer,
                        },
                    },
                },
            },
            Components =
            {
                new BugSmasherController
                {
                    bugList = [.. templates],
                    positions = markers,
                    parent = bugs,
                    randomMoveSound =
                    [
                        .. new[] { Sfx.DartsAway, Sfx.QuickSwoosh, Sfx.SoftWhoosh }.Select(SoundBank.Effect),
                    ],
                    splashSound = [.. new[] { Sfx.ButterPlop, Sfx.Squirt }.Select(SoundBank.Effect)],
                },
            },
        };
        root.Hide();
        var friends = BonusCheer.Friends(Friends);
        BonusStage.OnBubbleLayer(friends);
        root.Children.Add(friends);
        return root;
    }

    private static Node Backdrop()
    {
        var backdrop = BonusStage.Backdrop(Picnic, Cover);
        foreach (var id in Cover)
        {
            var bush = backdrop.Find(id)!.Get<SpriteRenderer>()!;
            bush.sortingLayerName = BonusStage.BubbleLayer;
            bush.sortingOrder = CoverOrder;
        }
        return backdrop;
    }

    private static RectTransform Stretched() =>
        new()
        {
            anchorMin = Vector2.Zero,
            anchorMax = Vector2.One,
            sizeDelta = Vector2.Zero,
        };

    private static Node Element(string name, Vector2 at, params Component[] parts)
    {
        var node = new Node(name) { Components = { new RectTransform { anchoredPosition = at } } };
        foreach (var part in parts)
            node.Components.Add(part);
        return node;
    }

    private static Node Picture(string name, string group, bool shown = true, bool hit = true)
    {
        var node = new Node(name)
        {
            Components =
            {
                Stretched(),
                new Image
                {
                    sprite = Art.Group(Bugs + group),
                    preserveAspect = true,
                    raycastTarget = hit,
                },
            },
        };
        node.SetActive(shown);
        return node;
    }

    private static Node Bug(string kind)
    {
        var body1 = Picture("body1", kind + "-1");
        var body2 = Picture("body2", kind + "-2", shown: false);
        var splash = Picture("splashBody", kind + "-splat", shown: false, hit: false);
        var bug = Element(
            kind,
            Vector2.Zero,
            new BoxCollider(BugReach, BugReach),
            new BugMove
            {
                body1 = body1,
                body2 = body2,
                splashBody = splash.Get<Image>()!,
            },
            new BalloonDestroy { destroyTime = BugLife }
        );
        bug.Get<RectTransform>()!.sizeDelta = new(BugSize, BugSize);
        bug.Children.Add(body1);
        bug.Children.Add(body2);
        bug.Children.Add(splash);
        return bug;
    }
}

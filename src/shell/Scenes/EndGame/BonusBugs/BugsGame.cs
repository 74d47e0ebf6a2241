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

    /// <summary>
    /// A bug is drawn smaller than the basket and the plate even at its largest, and its collider
    /// is well larger than its picture: at the smallest scale, 0.8, still over 150 of the screen's
    /// 1080 pixels across.
    /// </summary>
    private const float BugSize = 110f,
        BugReach = 150f;

    /// <summary>The largest a bug is drawn, as the controller picks its size.</summary>
    private const float MaxScale = 1.25f;

    /// <summary>A bug is counted when it is removed, squashed or gone; its own timer outlasts any walk.</summary>
    private const float BugLife = 20f;

    private static readonly string[] Kinds = ["ladybird", "beetle", "bug"];

    /// <summary>
    /// Where the bugs come from, in the canvas's units: out of the far meadow behind the middle of
    /// the cloth for the two that walk down, and out of the grass before it, inside the bottom
    /// edge, for the two that walk up, so that each one is whole and in plain sight from the
    /// start, with nothing over it. All four come out near the middle, so that the bugs march
    /// across the bare middle of the cloth and the food set out at its two ends stays uncovered.
    /// </summary>
    private static readonly Vector2[] Corners =
    [
        new(-90, 140),
        new(90, 140),
        new(120, -300),
        new(-120, -300),
    ];

    /// <summary>The bugs draw in front of the friends, so none is ever hidden behind one.</summary>
    private const int BugsOrder = 500;

    /// <summary>Two friends watch the bugs from the grass at either end of the cloth, out of most bugs' way.</summary>
    private static readonly BonusCheer.Friend[] Friends =
    [
        new("bunny", -8f, -2.3f),
        new("bear", 8f, -2.3f, true),
    ];

    public static Node Build()
    {
        var templates = Kinds.Select(Bug).ToArray();
        var markers = Corners.Select((c, i) => Element($"position{i}", c)).ToList();
        var bugs = new Node("bugs") { Components = { RectTransform.Stretched() } };
        var root = new Node("BonusBugs")
        {
            Children =
            {
                BonusStage.Backdrop(Picnic),
                new Node("canvas")
                {
                    Children = { markers, bugs, BonusStage.Templates(templates) },
                    Components =
                    {
                        new Canvas
                        {
                            referenceHeight = CanvasHeight,
                            sortingLayerName = BonusStage.BubbleLayer,
                            sortingOrder = BugsOrder,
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
                    clearance = BugReach * MaxScale,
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
                RectTransform.Stretched(),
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

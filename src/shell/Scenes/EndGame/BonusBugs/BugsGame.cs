namespace Wobbletown.Shell;

/// <summary>The bug bonus game: friendly bugs march across a picnic cloth laid on a meadow, and a tap squashes one.</summary>
public static class BugsGame
{
    public const string Name = "bugs";

    private const string Folder = "EndGame/BonusBugs/art/";

    private const string Picnic = Folder + "picnic-lawn.svg",
        Bugs = Folder + "picnic-bugs.svg#",
        Hedge = Folder + "picnic-hedge.svg";

    /// <summary>The bugs' canvas is 720 of its units high, so bugs that reach a height of 400 have left the screen.</summary>
    private const float CanvasHeight = 720f;

    /// <summary>
    /// A bug is a small thing beside the food, about half the basket's width with its legs and
    /// feelers, and one size wherever it walks on the cloth, so that a child chasing one up the
    /// picnic never sees it shrink away: at the smallest scale, 0.8, its body and head still 150 of
    /// the screen's 1920 pixels long, and its collider a little larger than its picture.
    /// </summary>
    private const float BugSize = 130f,
        BugReach = 136f;

    /// <summary>
    /// From the canvas's top edge down to the meadow's far rim, in its units: the bugs walk on the
    /// grass below it, and one that walks away up the picnic goes into the hedge along the rim and
    /// out of sight there, never over the trees and the sky; the hedge hides the line where it ends.
    /// </summary>
    private const float RimDepth = 278f;

    /// <summary>The largest a bug is drawn, as the controller picks its size.</summary>
    private const float MaxScale = 1.25f;

    /// <summary>A bug is counted when it is removed, squashed or gone; its own timer outlasts any walk.</summary>
    private const float BugLife = 20f;

    private static readonly string[] Kinds = ["ladybird", "beetle", "bug"];

    /// <summary>
    /// Where the bugs come from, in the canvas's units: the far part of the cloth's middle, between
    /// the basket and the plate and low enough under the meadow's rim that the largest bug is whole
    /// there and clear of the hedge, for the two that walk down, and the near part of the cloth between the melon and the
    /// jug, inside the bottom edge, for the two that walk up, so that each one is whole and in plain
    /// sight from the start, with nothing over it. Each comes out on the side opposite the one its
    /// heading faces, so that it walks the way it looks; the two that come out together are wider
    /// apart than the largest bug, and none starts over the food.
    /// </summary>
    private static readonly Vector2[] Corners =
    [
        new(-90, -70),
        new(90, -70),
        new(165, -255),
        new(-165, -255),
    ];

    /// <summary>The bugs draw in front of the friends, so none is ever hidden behind one.</summary>
    private const int BugsOrder = 500;

    /// <summary>The hand comes to a bug soon after the first ones are out, within the first two seconds.</summary>
    private const float FirstHint = 1f;

    /// <summary>Two friends watch the bugs from the grass at either end of the cloth, out of most bugs' way.</summary>
    private static readonly BonusCheer.Friend[] Friends =
    [
        new("bunny", -8.4f, -1.9f),
        new("bear", 8.4f, -1.9f, true),
    ];

    public static Node Build()
    {
        var templates = Kinds.Select(Bug).ToArray();
        var markers = Corners.Select((c, i) => Element($"position{i}", c)).ToList();
        var bugs = new Node("bugs") { Components = { Below(RimDepth), new NearerInFront() } };
        var open = new Node("open") { Components = { Inset(HedgeDepth + ClearOfEdges, ClearOfEdges) } };
        var lawn = new Node("lawn")
        {
            Children = { bugs, open },
            Components = { Below(-RimDepth), new RectMask() },
        };
        var root = new Node("BonusBugs")
        {
            Children =
            {
                Backdrop(),
                new Node("canvas")
                {
                    Children = { markers, lawn, BonusStage.Templates(templates) },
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
                    clearance = BugSize * MaxScale,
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
        root.Children.Add(Hint(bugs, open));
        return root;
    }

    /// <summary>The picnic, and the hedge along the meadow's rim drawn over the bugs that walk into it.</summary>
    private static Node Backdrop()
    {
        var backdrop = BonusStage.Backdrop(Picnic);
        backdrop.Children.Add(BonusStage.Parts("hedge", Hedge, BugsOrder + 1, BonusStage.BubbleLayer));
        return backdrop;
    }

    /// <summary>
    /// The width of its parent and, from the parent's bottom edge, <paramref name="grow"/> units
    /// taller than it: the lawn, short of the canvas by the rim's depth, holds the bugs' layer,
    /// as tall as the canvas again, so the bugs walk the canvas's own units and only the lawn's
    /// mask cuts them.
    /// </summary>
    private static RectTransform Below(float grow) =>
        new()
        {
            anchorMin = Vector2.Zero,
            anchorMax = Vector2.One,
            pivot = new(0.5f, 0),
            sizeDelta = new(0, grow),
        };

    /// <summary>
    /// How far the hedge along the rim reaches down over the lawn, in the canvas's units, and how
    /// far from the hedge and the edges a bug's middle must be for the hand to show it: half the
    /// largest bug and a little more, so that the bug it shows is wholly in the open and not about
    /// to leave it.
    /// </summary>
    private const float HedgeDepth = 25f,
        ClearOfEdges = BugSize * MaxScale / 2 + 15f;

    /// <summary>Its parent, short by <paramref name="top"/> at the top and <paramref name="side"/> at the other edges.</summary>
    private static RectTransform Inset(float top, float side) =>
        new()
        {
            anchorMin = Vector2.Zero,
            anchorMax = Vector2.One,
            sizeDelta = new(-2 * side, -(top + side)),
            anchoredPosition = new(0, (side - top) / 2),
        };

    /// <summary>The hand on whichever bug is newest wholly in the open lawn, in front of the bugs.</summary>
    private static Node Hint(Node bugs, Node open)
    {
        var hint = BonusCheer.Hint();
        var tap = hint.Get<TapHint>()!;
        tap.among = bugs;
        tap.within = open.Get<RectTransform>();
        tap.firstDelay = FirstHint;
        BonusStage.OnBubbleLayer(hint);
        return hint;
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
        var shadow = Picture("shadow", "shadow", hit: false);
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
            new BalloonDestroy { destroyTime = BugLife },
            new BugShadow
            {
                shadow = shadow.Get<Image>()!,
                bodies = [body1.Get<Image>()!, body2.Get<Image>()!],
            }
        );
        bug.Get<RectTransform>()!.sizeDelta = new(BugSize, BugSize);
        bug.Children.Add(shadow);
        bug.Children.Add(body1);
        bug.Children.Add(body2);
        bug.Children.Add(splash);
        return bug;
    }
}

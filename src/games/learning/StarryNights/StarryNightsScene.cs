using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>The night sky of "8_StarryNights": what stands where.</summary>
public static class StarryNightsScene
{
    private const string Things = "StarryNights/art/sky-things.svg#",
        GearArt = "Common/space-gear.svg#",
        MonkeyFile = "cast/monkey.svg#",
        TileArt = "StarryNights/art/starry-tile.svg#",
        FrameArt = "StarryNights/art/sky-frame.svg#halo";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        ViewWidth = 2 * GameFrame.LearningHalfWidth;

    /// <summary>The constellations stand a full view apart, the first in the view the night opens on.</summary>
    private const int Places = 5;

    /// <summary>
    /// The constellations stand at the height the night opens on, so the camera never rises past
    /// the top of the sky as it goes from one to the next.
    /// </summary>
    private const float ConstellationY = 0f;

    /// <summary>Children of the camera stand this far in front of it, on the world's plane.</summary>
    private const float OnPlane = 10f;

    /// <summary>A picture shows as large as its constellation; its sprite is drawn for the parade's size.</summary>
    private const float PictureSize = 3.8f,
        PictureScale = 1.75f,
        FigureSize = PictureSize * PictureScale;

    private const float StarSize = 2.5f,
        StarRadius = 1.6f,
        ShipSize = 1.5f,
        ShipTail = 0.85f,
        ShipLeadIn = 2.3f,
        LineWidth = 0.28f,
        DotGap = 0.45f,
        DotClear = 0.7f;

    /// <summary>
    /// Drawing order: the sky, its props, the lines, the stars, the picture, the rocket. The picture
    /// shines out over the fading stars, so that it reads as itself while it comes.
    /// </summary>
    private const int SkyOrder = -300,
        PropOrder = -200,
        PictureOrder = 125,
        LineOrder = 110,
        DotOrder = 115,
        StarOrder = 120,
        ShipOrder = 130,
        TraceOrder = PictureOrder + 1,
        BarOrder = 950;

    /// <summary>The trace over a finished picture: thinner lines, smaller stars, and faint.</summary>
    private const float TraceWidth = 0.12f,
        TraceStarSize = 0.75f,
        TraceAlpha = 0.75f;

    /// <summary>What stays drawn in the sky of a finished constellation: its lines a little thinner, its stars small.</summary>
    private const float KeptWidth = 0.16f,
        KeptStarSize = 0.85f,
        KeptAlpha = 0.9f;

    private const int KeptOrder = LineOrder - 2;

    /// <summary>
    /// How large the points of a constellation still to light are drawn: small sleeping stars, so
    /// that neighbours stand apart and none reaches under a lit one.
    /// </summary>
    private const float GuideStarSize = 1.6f;

    /// <summary>The glow behind a finished picture, in its drawing's size: a ring just clear of the picture.</summary>
    private const float HaloSize = 1.1f;

    /// <summary>The lowest a rocket waits, from its constellation's place: its whole picture above the screen's bottom.</summary>
    private const float ShipLowest = -3.6f;

    private static readonly Color LineColour = Color.Hex("#FFE9A8");

    /// <summary>
    /// The monkey flies in low over the ground to the right of the constellation, and waits in the
    /// lower right corner, where it also comes to see each finished picture.
    /// </summary>
    private static readonly Vector3 MonkeyStart = new(-14f, -4.9f, OnPlane),
        WaitingSpot = new(3.5f, -4.9f, OnPlane);

    /// <summary>
    /// A constellation stands left of its view's middle, so that the monkey's flight in and its
    /// visits beside the finished picture keep to the right of it, clear of every star; and low
    /// enough that its highest star's faint place stays under the string of lanterns.
    /// </summary>
    private static readonly Vector3 FigureCentre = new(-2.8f, -0.8f, 0f);

    /// <summary>The finished pictures fly into the middle of the string of lanterns, just under its cord.</summary>
    private static readonly Vector3 CollectFromString = new(0f, -0.8f, 0);

    /// <summary>Where the monkey flies and how large it and the pictures are.</summary>
    public static readonly NightSpots Spots = new(
        IntroFlyX: 3.5f,
        WaitingScale: 0.4f,
        Beside: new(3f, 10f),
        FlyOffX: 20f,
        ParadeScale: 0.8f,
        HandFromStar: new(0.8f, -0.8f),
        ShipAwayY: 10f
    );

    /// <summary>The monkey's rig is drawn this much larger than the cast's, so it reads small too.</summary>
    private const float MonkeySize = 0.55f;

    /// <summary>
    /// The monkey looks this size, of its full one, throughout: flying in, waiting and visiting
    /// alike, at the bottom right of the view where it waits and visits.
    /// </summary>
    private const float MonkeyShown = 0.62f;

    /// <summary>
    /// The views' props, the view the night opens on first: planets, moons and visitors. Those of
    /// the last constellation's view stay above the line of collected pictures.
    /// </summary>
    private static readonly (string Name, float Size, Vector2 At)[][] ViewProps =
    [
        [
            ("crescent-moon", 2.4f, new(7.5f, 2.1f)),
            ("ringed-planet", 1.6f, new(7.6f, -0.9f)),
            ("comet", 1.3f, new(4.4f, 2.4f)),
        ],
        [("ringed-planet", 1.8f, new(7.3f, 2.3f)), ("comet", 1.4f, new(-7.9f, 2.1f))],
        [("satellite", 1.5f, new(-8.1f, 1.4f)), ("full-moon", 1.7f, new(7.4f, 2.5f))],
        [("flying-saucer", 1.7f, new(7.3f, 1.6f)), ("ringed-planet", 1.3f, new(7.6f, -1.2f))],
        [("ringed-planet", 1.3f, new(7.7f, 0.6f)), ("flying-saucer", 1.3f, new(6.5f, 3.6f))],
        [("comet", 1.5f, new(7.1f, 2.7f)), ("crescent-moon", 1.6f, new(-7.9f, 2.1f))],
    ];

    /// <summary>
    /// Twinkling specks of a view, from its centre, each with its own beat: clear of the back
    /// button and of the band where the collected pictures line up at the end.
    /// </summary>
    private static readonly Vector2[] Specks =
    [
        new(-8f, 2.5f),
        new(-4.6f, 3.9f),
        new(4.9f, 3.6f),
        new(8.7f, -2f),
        new(-8.7f, -2f),
        new(4f, -2.2f),
    ];

    public static GameEntry Entry => new(SceneManagerStarryNight.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() =>
        new("tile")
        {
            Children =
            {
                Art.Node(TileArt + "tile"),
                Illustration("fish", 1.66f, new(-0.02f, 0.07f), 1, alpha: 0.8f),
                Ordered(Art.Node(TileArt + "tile-stars"), 2),
            },
        };

    public static IEnumerable<Node> Build()
    {
        var places = Enumerable
            .Range(0, Places)
            .Select(i => new Node($"objectPos{i}") { LocalPosition = new(ViewWidth * i, ConstellationY, 0) })
            .ToList();
        var constellations = Constellations.All.Select(Constellation).ToList();
        var monkey = Monkey();
        var waiting = new Node("characterBellowPos") { LocalPosition = WaitingSpot };
        var bar = StarLanterns.Make(Places, HalfHeight, BarOrder);
        bar.LocalPosition = bar.LocalPosition with { Z = OnPlane };
        var collect = new Node("p3") { LocalPosition = bar.LocalPosition + CollectFromString };
        var back = GameFrame.BackButton(HalfHeight);
        back.LocalPosition = back.LocalPosition with { Z = OnPlane };
        var camera = GameFrame.Camera(HalfHeight, "#2E2466");
        camera.Children.Add([monkey, waiting, collect, bar, back]);
        var hand = new Node("hand")
        {
            Children = { Hints.TapHand("finger", new(-0.6f, 0.6f, 0), hidden: false) },
        };
        hand.Hide();
        var mask = GameFrame.CircleMask();
        var last = places[^1].LocalPosition;

        yield return camera;
        yield return Backdrop();
        yield return new Node("objectPos") { Children = { places } };
        yield return new Node("constellations") { Children = { constellations.Select(c => c.Node) } };
        yield return hand;
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerStarryNight
                {
                    spots = Spots,
                    spaceMonkey = monkey,
                    characterBellowPos = waiting,
                    p3 = collect,
                    objectPos = places,
                    items = constellations,
                    howManyItemWillAppear = Places,
                    fillImage = bar.Get<StarLanterns>()!,
                    hand = hand,
                    pos =
                    [
                        .. Enumerable
                            .Range(0, Places)
                            .Select(i => new Vector2(last.X + ParadeGap * (i - 2), ParadeY)),
                    ],
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    /// <summary>The collected pictures line up across the last view, this far apart.</summary>
    private const float ParadeGap = 3.35f,
        ParadeY = 0.2f;

    /// <summary>How far below its place in the shared view the moon's ground lies here, low under the monkey's feet.</summary>
    private const float GroundDrop = 0.6f;

    /// <summary>Neighbouring views overlap by about two pixels.</summary>
    private static readonly float ViewWiden = (ViewWidth + 0.04f) / ViewWidth;

    private static Node Backdrop()
    {
        var backdrop = new Node("backdrop");
        for (int view = -1; view <= Places + 1; view++)
        {
            var at = new Vector3(ViewWidth * view, 0, 0);
            // Each view is drawn a hair wider than the distance between views, so no seam shows where two meet.
            var space = new Node($"space{view}")
            {
                LocalPosition = at,
                LocalScale = new(ViewWiden, 1, 1),
                Children = { SpaceScenery.View(0f, SkyOrder, groundDrop: GroundDrop) },
            };
            backdrop.Children.Add(space);
            if (view < 0 || view > Places)
                continue;
            foreach (var (name, size, place) in ViewProps[view])
                backdrop.Children.Add(
                    Floating(Illustration(name, size, new Vector2(at.X, 0) + place, PropOrder))
                );
            for (int s = 0; s < Specks.Length; s++)
                backdrop.Children.Add(Speck(new Vector2(at.X, 0) + Specks[s], s + view));
        }
        return backdrop;
    }

    /// <summary>Things in the sky drift gently up and down, each to its own time.</summary>
    private static Node Floating(Node prop)
    {
        prop.Add(new Bob { height = 0.18f, period = 3.2f + 0.37f * (prop.LocalPosition.X % 3f) });
        return prop;
    }

    private static Node Speck(Vector2 at, int beat)
    {
        var speck = Ordered(Art.Node(Things + "twinkle"), PropOrder);
        speck.LocalPosition = new Vector3(at, 0);
        speck.Add(
            new SpriteAnimation
            {
                animationType = SpriteAnimation.AnimationType.Scale,
                startScaleValue = 0.45f,
                endScaleValue = 1f,
                changeInterval = 0.7f + 0.13f * (beat % 5),
                inbetweenDelay = 0.2f * (beat % 3),
            }
        );
        return speck;
    }

    /// <summary>The monkey in its helmet and jet pack, flying in from the left.</summary>
    private static Node Monkey()
    {
        var monkey = Cast.Character("monkey");
        monkey.Name = "spaceMonkey";
        monkey.Child(0).LocalScale = new(MonkeySize, MonkeySize, 1);
        monkey.Add(new SteadySize { rig = monkey.Child(0), size = MonkeySize * MonkeyShown });
        monkey.LocalPosition = MonkeyStart;
        monkey.FindDeep("shadow")?.Hide();
        var renderers = monkey.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        int front = renderers.Max(r => r.sortingOrder);
        var body = monkey.FindDeep("body")!;
        var pack = Gear(body, "pack", MonkeyFile + "body", body.Get<SpriteRenderer>()!.sortingOrder - 1);
        var flame = Gear(pack, "flame", GearArt + "pack", pack.Get<SpriteRenderer>()!.sortingOrder - 1);
        flame.Add(SpriteAnimation.Pulse(0.85f, 1.15f, 0.12f));
        Gear(monkey.FindDeep("head")!, "helmet", MonkeyFile + "head", front + 1);
        return monkey;
    }

    /// <summary>A piece of the space gear on a part of the rig, where the drawing puts it.</summary>
    private static Node Gear(Node part, string group, string partArt, int order) =>
        ScenePictures.Attach(part, GearArt + group, partArt, order);

    /// <summary>A constellation: picture, rocket, stars in tap order, guide lines and drawn lines.</summary>
    private static StarryNightItem Constellation(Constellations.Figure figure)
    {
        var stars = figure.Stars.Select(ToLocal).ToList();
        var centre = FigureCentre;
        var away = stars[0] - centre;
        var shipStart =
            stars[0] + Vector3.Normalize(away == Vector3.Zero ? -Vector3.UnitX : away) * ShipLeadIn;
        // A rocket waiting below a low first star still stands whole above the ground's edge.
        shipStart.Y = MathF.Max(shipStart.Y, ShipLowest);
        var item = new StarryNightItem();
        var picture = new Node("item")
        {
            LocalPosition = FigureCentre,
            LocalScale = new(PictureScale, PictureScale, 1),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Illustration(figure.Picture, PictureSize),
                    color = Color.white.WithAlpha(0),
                    sortingOrder = PictureOrder,
                },
            },
        };
        item.item = picture.Get<SpriteRenderer>()!;
        var solid = new SpriteRenderer { sortingOrder = PictureOrder + 1 };
        picture.Children.Add(new Node("solid") { Components = { solid } });
        picture.Add(new ShineOut { picture = item.item, solid = solid });
        picture.Children.Add(Trace(stars, item.item));
        var guide = Guide(stars, item.item);
        item.spaceShip = Ship(shipStart);
        item.allStar = [.. stars.Select((at, i) => Star(at, i + 1))];
        var from = new List<Vector3> { shipStart };
        from.AddRange(stars.Take(stars.Count - 1));
        item.allDotedLine = [.. from.Select((a, k) => Dotted(a, stars[k], k))];
        item.allNornalLine = [.. from.Select((a, k) => Solid(a, stars[k], k))];
        var node = new Node(figure.Picture) { Children = { picture, item.spaceShip }, Components = { item } };
        node.Children.Add(item.allStar);
        node.Children.Add(item.allDotedLine);
        node.Children.Add(item.allNornalLine);
        node.Children.Add(guide);
        // The drawing stays in the sky once its picture has flown into the lanterns, as a clear
        // constellation of lines and stars: a faded copy of the picture would read as a ghost.
        var kept = Joined("kept", stars, KeptWidth, KeptStarSize, KeptOrder, KeptAlpha);
        kept.Add(new StaysDrawn { picture = item.item });
        node.Children.Add(kept);
        node.Hide();
        return item;
    }

    /// <summary>
    /// The little rocket that draws the lines: the node goes from star to star, and the picture
    /// rides behind it along its nose, so that at a star the rocket's nose touches it and the star
    /// stays in sight.
    /// </summary>
    private static Node Ship(Vector3 at)
    {
        float nose = StarryNightItem.ShipNoseDegrees * MathF.PI / 180f;
        var rocket = Illustration(
            "rocket",
            ShipSize,
            -ShipTail * new Vector2(MathF.Cos(nose), MathF.Sin(nose)),
            ShipOrder
        );
        return new Node("spaceShip") { LocalPosition = at, Children = { rocket } };
    }

    /// <summary>
    /// Faint points where the constellation's stars will light, so that the whole figure waits in
    /// the sky from the start; they fade as the picture shines out.
    /// </summary>
    private static Node Guide(List<Vector3> stars, SpriteRenderer picture)
    {
        var guide = new Node("guide");
        foreach (var (at, k) in stars.Distinct().Select((at, k) => (at, k)))
        {
            var point = Ordered(Art.Node(Things + "dim-star"), DotOrder - 1);
            point.Name = $"guide{k + 1}";
            point.LocalPosition = at;
            point.UniformScale = GuideStarSize;
            guide.Children.Add(point);
        }
        guide.Add(new FigureTrace { picture = picture, fadesOut = true });
        return guide;
    }

    /// <summary>The stars and the lines between them, small and faint over the finished picture.</summary>
    private static Node Trace(List<Vector3> stars, SpriteRenderer picture)
    {
        var onPicture = stars.Select(at => (at - FigureCentre) / PictureScale).ToList();
        var trace = Joined(
            "trace",
            onPicture,
            TraceWidth / PictureScale,
            TraceStarSize / PictureScale,
            TraceOrder,
            TraceAlpha
        );
        var halo = Ordered(Art.Node(FrameArt), PictureOrder - 1);
        halo.LocalScale = new(HaloSize, HaloSize, 1);
        trace.Children.Add(halo);
        trace.Add(new FigureTrace { picture = picture });
        return trace;
    }

    /// <summary>A constellation drawn as a figure: its stars, small, joined by lines of the given width and alpha.</summary>
    private static Node Joined(
        string name,
        List<Vector3> points,
        float width,
        float starSize,
        int order,
        float alpha,
        float starAlpha = 1f
    )
    {
        var drawing = new Node(name);
        for (int k = 1; k < points.Count; k++)
        {
            var line = Solid(points[k - 1], points[k], k, order);
            line.Name = $"join{k}";
            var renderer = line.Get<LineRenderer>()!;
            renderer.startWidth = renderer.endWidth = width;
            renderer.color = LineColour.WithAlpha(alpha);
            line.Show();
            drawing.Children.Add(line);
        }
        foreach (var (at, k) in points.Distinct().Select((at, k) => (at, k)))
        {
            var star = Illustration("star", starSize, new(at.X, at.Y), order + 1, starAlpha);
            star.Name = $"point{k + 1}";
            drawing.Children.Add(star);
        }
        return drawing;
    }

    /// <summary>A point of the illustration's grid as a place in its constellation.</summary>
    private static Vector3 ToLocal(Vector2 grid) =>
        FigureCentre + new Vector3((grid.X - 16f) / 32f * FigureSize, (16f - grid.Y) / 32f * FigureSize, 0);

    private static Node Star(Vector3 at, int id)
    {
        var star = new Node($"star{id}")
        {
            LocalPosition = at,
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration("star", StarSize), sortingOrder = StarOrder },
                new CircleCollider(StarRadius),
                SpriteAnimation.Pulse(1f, 1.2f, 0.55f),
                new SpriteAnimation
                {
                    animationType = SpriteAnimation.AnimationType.Sprite_Swap,
                    spriteList =
                    [
                        Art.Illustration("glowing-star", StarSize),
                        Art.Illustration("star", StarSize),
                    ],
                    changeInterval = 0.35f,
                    inbetweenDelay = 0.9f,
                },
                new StarryNightTapOnStar { starId = id },
            },
        };
        if (id > 1)
            star.Hide();
        return star;
    }

    /// <summary>The guide to a star: dots from the last star, clear of both stars.</summary>
    private static Node Dotted(Vector3 from, Vector3 to, int k)
    {
        var line = new Node($"dotted{k}");
        float length = Vector3.Distance(from, to);
        var way = length > 0 ? (to - from) / length : Vector3.Zero;
        for (float d = DotClear; d <= length - DotClear + 1e-3f; d += DotGap)
        {
            var dot = Ordered(Art.Node(Things + "dot"), DotOrder);
            dot.LocalPosition = from + way * d;
            line.Children.Add(dot);
        }
        if (k > 0)
            line.Hide();
        return line;
    }

    /// <summary>The line the rocket draws to a star.</summary>
    private static Node Solid(Vector3 from, Vector3 to, int k, int order = LineOrder)
    {
        var renderer = new LineRenderer
        {
            useWorldSpace = false,
            startWidth = LineWidth,
            endWidth = LineWidth,
            color = LineColour,
            numCapVertices = 4,
            sortingOrder = order,
        };
        renderer.SetPositions([from, to]);
        var line = new Node($"line{k}") { Components = { renderer } };
        line.Hide();
        return line;
    }

    private static Node Illustration(string name, float size, Vector2 at, int order, float alpha = 1f) =>
        new(name)
        {
            LocalPosition = new(at, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Illustration(name, size),
                    sortingOrder = order,
                    color = Color.white.WithAlpha(alpha),
                },
            },
        };
}

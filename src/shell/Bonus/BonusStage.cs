namespace Wobbletown.Shell;

/// <summary>
/// What the bonus games' scene data is made of: the stage they are laid out for, backdrops from
/// their files, the rising bubble, its burst, and the hidden holder of templates.
/// </summary>
public static class BonusStage
{
    /// <summary>The bonus games are laid out for a camera at the origin showing this half-height.</summary>
    public const float HalfHeight = 5.4f;

    public static float HalfWidth => HalfHeight * Screen.Aspect;

    /// <summary>Bubbles and balloons draw over the games' things, in their own layer.</summary>
    public const string BubbleLayer = "Character";

    /// <summary>
    /// Puts every picture of a tree, hidden ones too, in the bubbles' layer, keeping its orders: a
    /// friend or a hand that must stay in front of what a game draws there.
    /// </summary>
    public static void OnBubbleLayer(Node tree)
    {
        foreach (var r in tree.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingLayerName = BubbleLayer;
    }

    public const string BubbleArt = "EndGame/BonusBubbles/art/soap-bubble.svg#";

    /// <summary>A bubble's pictures fill this much of its film.</summary>
    private const float PictureSize = 1.5f,
        FilmRadius = 1.2f,
        ColliderReach = 1.3f;

    private const float BlastLife = 0.8f;

    /// <summary>The camera the bonus games and the balloon scene are seen through.</summary>
    public static Node Camera() =>
        new("Main Camera")
        {
            Tag = "MainCamera",
            LocalPosition = new(0, 0, -10),
            Components = { new Camera { orthographicSize = HalfHeight } },
        };

    /// <summary>Backdrops draw back to front from this order, behind the games' things.</summary>
    public const int BackdropOrder = -300;

    /// <summary>The games' own things draw from this order up, in front of their backdrops.</summary>
    public const int ThingsOrder = 10;

    /// <summary>
    /// The whole screen from a backdrop file, its groups drawn back to front from <see cref="BackdropOrder"/>;
    /// its groups named "cloud-" drift across the sky. Those and the groups named in
    /// <paramref name="apart"/>, which the game moves, are nodes of their own named by their ids;
    /// each run of the others between them is one still picture.
    /// </summary>
    public static Node Backdrop(string file, params string[] apart)
    {
        var room = new Node("backdrop")
        {
            LocalPosition = new(-HalfWidth * BackdropBleed, HalfHeight * BackdropBleed, 0),
            LocalScale = new(BackdropBleed, BackdropBleed, 1),
        };
        foreach (
            var part in StillLayers.Layered(
                file + "#",
                BackdropOrder,
                Art.Groups(file),
                id => id.StartsWith("cloud-", StringComparison.Ordinal) || apart.Contains(id)
            )
        )
            room.Children.Add(part);
        foreach (var part in room.Children)
            if (part.Name.StartsWith("cloud-", StringComparison.Ordinal))
                part.Add(
                    new Drift
                    {
                        speed = CloudSpeed,
                        left = -CloudMargin,
                        right = 2 * HalfWidth + CloudMargin,
                    }
                );
        return room;
    }

    /// <summary>
    /// A drawing's outermost texels are soft, half ink and half air, so a backdrop laid exactly
    /// over the screen lets the camera's clear colour through in a thin line all round. Grown
    /// this much about the screen's middle, its soft rim lies just outside the screen.
    /// </summary>
    private const float BackdropBleed = 1.01f;

    private const float CloudSpeed = 0.2f,
        CloudMargin = 2.5f;

    /// <summary>Every group of a file as a child node named by its id, in place, ordered from <paramref name="order"/>.</summary>
    public static Node Parts(string name, string file, int order, string layer = "Default")
    {
        var node = new Node(name);
        foreach (var id in Art.Groups(file))
        {
            var part = Art.Node(file + "#" + id, out var renderer);
            part.Name = id;
            renderer.sortingOrder = order++;
            renderer.sortingLayerName = layer;
            node.Children.Add(part);
        }
        return node;
    }

    /// <summary>An illustration that stands in the place as scenery, in front of the backdrop and behind the games' things.</summary>
    public static Node Prop(string name, float x, float y, float size) =>
        new(name)
        {
            LocalPosition = new(x, y, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(name, size), sortingOrder = SceneryOrder },
            },
        };

    /// <summary>
    /// Scenery that crosses the whole place at a steady pace, again and again, starting from off
    /// the screen: a fish in the sea, a bird in the sky. Its picture looks left, so it is turned
    /// round to go right. <paramref name="from"/> is how far along its way it is at the start, 0
    /// to 1, so that a place opens already lived in.
    /// </summary>
    public static Node Crossing(string name, float y, float size, float time, bool rightward, float from = 0f)
    {
        float edge = HalfWidth + size;
        float x = (2 * from - 1) * edge;
        var node = Prop(name, rightward ? x : -x, y, size);
        if (rightward)
            node.LocalScale = new(-1, 1, 1);
        node.Add(new Crossing { speed = (rightward ? 2 : -2) * edge / time, edge = edge });
        return node;
    }

    /// <summary>Scenery stands between the backdrop and the games' things.</summary>
    private const int SceneryOrder = ThingsOrder - 5;

    /// <summary>An empty node standing at a point of the stage, for a game to read its place.</summary>
    public static Node Point(string name, float x, float y) => new(name) { LocalPosition = new(x, y, 0) };

    /// <summary>A row of points named "point0", "point1", ... under one node.</summary>
    public static Node Points(string name, params (float X, float Y)[] at) =>
        new(name) { Children = { at.Select((p, i) => Point($"point{i}", p.X, p.Y)) } };

    /// <summary>Scene data's hidden shelf: its children are templates that never run themselves.</summary>
    public static Node Templates(params Node[] templates)
    {
        var shelf = new Node("templates") { Children = { templates } };
        shelf.Hide();
        return shelf;
    }

    /// <summary>
    /// A bubble carrying a picture that rises at <paramref name="speed"/> and pops at a touch; it is
    /// counted when popped or, if missed, when <paramref name="destroyTime"/> has passed, long after it
    /// has left the screen.
    /// </summary>
    public static Node Bubble(
        Sprite? picture,
        Node blast,
        float speed = 1.1f,
        float destroyTime = 14f,
        bool large = false
    ) =>
        Rising(
            new("bubble")
            {
                Children =
                {
                    new Node("picture")
                    {
                        Components =
                        {
                            new SpriteRenderer
                            {
                                sprite = picture ?? BubblePicture("red-apple", large),
                                sortingLayerName = BubbleLayer,
                            },
                        },
                    },
                },
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = Art.Group(BubbleArt + (large ? "film-large" : "film")),
                        sortingLayerName = BubbleLayer,
                    },
                    new CircleCollider(FilmRadius * ColliderReach * (large ? 2 : 1)),
                },
            },
            blast,
            speed,
            destroyTime
        );

    /// <summary>
    /// Sends a bubble or balloon up at <paramref name="speed"/>, pops it at a touch with a
    /// <paramref name="blast"/>, and counts it once <paramref name="destroyTime"/> has passed if it was missed.
    /// </summary>
    private static Node Rising(Node thing, Node blast, float speed, float destroyTime)
    {
        thing.Add(new MoveObject { speed = speed, isMoving = true });
        thing.Add(new BalloonTouch { blastPrefab = blast });
        thing.Add(new BalloonDestroy { destroyTime = destroyTime });
        return thing;
    }

    /// <summary>
    /// The colours of the party balloons, as their pictures are named: the app's seven, and three
    /// of them again, since the carrot game draws from ten.
    /// </summary>
    public static readonly string[] BalloonColours =
    [
        "red",
        "orange",
        "yellow",
        "green",
        "blue",
        "purple",
        "pink",
        "green",
        "orange",
        "purple",
    ];

    public const string BalloonArt = "EndGame/BonusBubbles/art/party-balloons.svg#";

    /// <summary>How far above its string a balloon's middle floats.</summary>
    private const float BalloonLift = 2.07f,
        BalloonReach = 1.6f;

    public static Sprite BalloonPicture(string colour) => Art.Group(BalloonArt + "balloon-" + colour);

    /// <summary>
    /// A party balloon on its string that rises and pops at a touch, counted like a bubble; its
    /// picture is its first child.
    /// </summary>
    public static Node Balloon(Node blast, float speed = 1.1f, float destroyTime = 14f) =>
        Rising(
            new("balloon")
            {
                Children =
                {
                    new Node("picture")
                    {
                        LocalPosition = new(0, BalloonLift, 0),
                        Components =
                        {
                            new SpriteRenderer
                            {
                                sprite = BalloonPicture("red"),
                                sortingLayerName = BubbleLayer,
                            },
                        },
                    },
                },
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = Art.Group(BalloonArt + "string"),
                        sortingLayerName = BubbleLayer,
                    },
                    new CircleCollider(BalloonReach) { offset = new(0, BalloonLift) },
                },
            },
            blast,
            speed,
            destroyTime
        );

    /// <summary>
    /// An illustration sized to sit inside a bubble, or inside a large one; <paramref name="fill"/>
    /// grows it for a picture drawn with much air round it.
    /// </summary>
    public static Sprite BubblePicture(string name, bool large, float fill = 1f) =>
        Art.Illustration(name, PictureSize * fill * (large ? 2 : 1));

    /// <summary>
    /// The burst where a bubble or balloon popped, with its pop; it removes itself. The drops take
    /// the pop's colour; the kit's opening ring and stars in front of them, untinted, make it read
    /// as a pop rather than a patch of colour. A game whose bubbles are small and come in a close
    /// trail gives a smaller <paramref name="sparkleScale"/>, which flings the drops less far too, so that a wave popped together stays a sprinkle.
    /// </summary>
    public static Node Blast(float sparkleScale = SparkleScale)
    {
        // A smaller pop flings its drops and stars as much less far, so that it stays about its bubble's size.
        float reach = sparkleScale / SparkleScale;
        var sparkle = Burst.Make(Vector3.Zero, sparkleScale, BlastOrder + 1, reach);
        foreach (var r in sparkle.GetAllInChildren<Renderer>(includeInactive: true))
            r.sortingLayerName = BubbleLayer;
        return new("blast")
        {
            Children = { sparkle },
            Components =
            {
                new Particles
                {
                    sprite = Art.Group(BubbleArt + "drop"),
                    loop = false,
                    burstCount = 12,
                    rateOverTime = 0,
                    duration = 0.1f,
                    lifetime = BlastLife * 0.8f,
                    minSpeed = 4f * reach,
                    maxSpeed = 6.5f * reach,
                    spread = 360f,
                    gravity = 3f,
                    startSize = 0.28f * MathF.Sqrt(reach),
                    endSize = 0.06f * MathF.Sqrt(reach),
                    sortingLayerName = BubbleLayer,
                    sortingOrder = BlastOrder,
                },
                new PopSound(),
                new SelfDestroy { after = Burst.Lifetime },
            },
        };
    }

    private const int BlastOrder = 100;

    /// <summary>The pop's ring opens to about a bubble's size, its stars small enough that a wave popped at once stays a sprinkle.</summary>
    private const float SparkleScale = 0.6f;

    /// <summary>The pop of a burst, as it appears.</summary>
    private sealed class PopSound : Behaviour
    {
        protected override void OnStart() => BalloonTouch.PlayPop();
    }
}

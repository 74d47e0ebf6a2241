using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Colouring.TapTapColoring;

/// <summary>The easel of "TapTapColoring": what stands where, and the pictures to colour.</summary>
public static class TapTapColoringScene
{
    private const string Folder = "TapTapColoring/art/",
        Studio = Folder + "studio.svg#",
        TileArt = Folder + "TILE.svg#tile",
        BirdPicture = "bird",
        StarPicture = "pieces/effects.svg#star";

    private const float HalfHeight = 5f;
    private static readonly float HalfWidth = GameFrame.HalfWidth(HalfHeight);

    /// <summary>
    /// A picture and the regions that wait for another: a region named on the left brings the
    /// ones on the right onto the page when it is tapped (the sun its rays, the tree its apples).
    /// </summary>
    public sealed record Picture(string Name, params (int Region, int[] Shows)[] Reveals)
    {
        public string File => Folder + "pictures/" + Name + ".svg";

        /// <summary>The regions, counted by their uncoloured groups.</summary>
        public int Regions => Art.Groups(File).Count(g => g.StartsWith(Blank, StringComparison.Ordinal));

        public bool Waits(int region) => Reveals.Any(r => r.Shows.Contains(region));
    }

    private const string Blank = "blank",
        Painted = "paint";

    /// <summary>The pictures in the order they are played.</summary>
    public static readonly Picture[] Pictures =
    [
        new("house", (2, [1])),
        new("fish", (5, [4, 6, 7])),
        new("flower", (4, [5])),
        new("car"),
        new("rocket", (0, [1]), (4, [6])),
        new("icecream", (3, [4])),
        new("boat", (4, [5])),
        new("tree", (2, [3, 4, 5])),
        new("caterpillar", (4, [5])),
        new("cake", (2, [3]), (3, [4])),
    ];

    /// <summary>
    /// The end-of-page buttons wait inside the toy chest beside the easel, hidden by its front,
    /// and rise out of its open top, so that they are never cut by the screen's edge nor pass
    /// behind the easel on their way.
    /// </summary>
    private static readonly Vector2 ButtonsOutAt = new(6.91f, -3.9f),
        ButtonsInAt = new(6.91f, -1.25f);

    /// <summary>Restart nearer the easel, Next beyond it, side by side.</summary>
    private const float ButtonGap = 0.95f;

    /// <summary>The picture on the easel's paper, at the size the paper is drawn.</summary>
    private const float PageScale = 0.97f;

    /// <summary>The bird's picture across, and how far above its region's middle it perches.</summary>
    private const float BirdSize = 1.9f,
        BirdAbove = 0.2f;

    /// <summary>
    /// The region to tap next glows warm and swells, from the moment its page shows, so that a
    /// picture says what to touch before the bird comes.
    /// </summary>
    private static readonly Color NextGlow = new(1f, 0.84f, 0.45f);

    private const float NextSwell = 0.06f;

    /// <summary>A region lying on another stands this much nearer, so that a tap reaches the one on top.</summary>
    private const float RegionNearer = 0.01f;

    /// <summary>
    /// Drawing order: the studio and the chest's lid, the buttons (which wait in the chest), the
    /// easel and the chest's front, the picture's regions, the bird.
    /// </summary>
    private const int RoomOrder = -100,
        ButtonOrder = -90,
        EaselOrder = -80,
        RegionOrder = 10,
        ParticleOrder = 300,
        BirdOrder = 400;

    public static GameEntry Entry => new(SceneManagerTapTapColoring.SceneName, Pickers.Coloring, Build, Tile);

    /// <summary>The fish on the easel, coloured in all over, and the bird that shows where to tap perched on the easel's corner.</summary>
    public static Node Tile()
    {
        var fish = Pictures[1];
        var parts = Enumerable
            .Range(0, fish.Regions)
            .Where(i => !fish.Waits(i))
            .Select(i => (Painted + i, Color.white))
            .ToArray();
        var bird = new Node("bird")
        {
            LocalPosition = new(TileBirdAt, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(BirdPicture, TileBirdSize), sortingOrder = 2 },
            },
        };
        return TilePictures.Tile(
            TileArt,
            TilePictures.Model(fish.File + "#", new(0, 0.18f), TilePictureScale, 1, parts),
            bird
        );
    }

    /// <summary>On the tile the bird perches on the easel's top right corner, clear of the fish.</summary>
    private static readonly Vector2 TileBirdAt = new(1.2f, 0.95f);

    private const float TileBirdSize = 0.7f;

    private const float TilePictureScale = 0.245f;

    public static IEnumerable<Node> Build()
    {
        var bird = Bird();
        var buttons = Buttons(out var next, out var restart);
        var buttonsIn = new Node("buttonsMovePos") { LocalPosition = new(ButtonsInAt, 0) };
        var particle = EndParticle();
        var templates = new Node("pages") { Children = { Pictures.Select(Page) } };
        templates.Hide();
        var own = new AudioSource { playOnAwake = false };
        var controller = new SceneManagerTapTapColoring
        {
            bird = bird,
            sound = own,
            sounds =
            [
                SoundBank.SceneEffect(Sfx.SparkleFanfare),
                SoundBank.SceneEffect(Sfx.SlideSwish),
                SoundBank.SceneEffect(Sfx.CheerHooray),
            ],
            audioSource = SoundBank.SceneEffect(Sfx.PaintStroke),
            coloringPagesPrefabs = [.. templates.Children],
            buttons = buttons,
            buttonsMovePos = buttonsIn,
            endParticle = particle.Get<Particles>(),
        };
        next.Get<Pressable>()!.onPress = controller.NextButtonClick;
        restart.Get<Pressable>()!.onPress = controller.RestartButtonClick;

        yield return GameFrame.Camera(HalfHeight);
        yield return Backdrop();
        yield return templates;
        yield return new Node("SceneManager") { Components = { own, controller } };
        yield return particle;
        yield return bird;
        yield return buttons;
        yield return buttonsIn;
        yield return GameFrame.BackButton(HalfHeight);
        yield return GameFrame.CircleMask();
    }

    private static Node Backdrop()
    {
        string[] still = ["wall", "floor", "sky"];
        var cloud = Ordered(Art.Node(Studio + "cloud"), RoomOrder + still.Length);
        cloud.Add(new Bob { height = 0.05f, period = 5f });
        int order = RoomOrder + still.Length + 1;
        var plant = Standing("potted-plant", 1.3f, new(4.2f, -4.8f), EaselOrder);
        plant.Add(new Sway { degrees = 2.5f, period = 5f });
        return new Node("backdrop")
        {
            Children =
            {
                StillLayers.Still(Studio, RoomOrder, still),
                cloud,
                StillLayers.Still(Studio, order, "window", "shelf", "chest-back"),
                StillLayers.Still(Studio, EaselOrder, "easel", "paper", "chest"),
                plant,
                Standing("artist-palette", 1.1f, new(-8.1f, -4.85f), EaselOrder),
                Greeter.Standing("rabbit", "pemby", PembyFeet, PembyScale, EaselOrder),
            },
        };
    }

    /// <summary>Pemby watches the easel from its left, below the shelf and clear of the easel's legs.</summary>
    private static readonly Vector2 PembyFeet = new(-7.05f, -4.75f);

    private const float PembyScale = 0.58f;

    /// <summary>
    /// A picture's template on the easel's paper: each region's coloured version (hidden) and its
    /// uncoloured shape to tap, the later ones nearer; the regions that wait for another hidden too.
    /// </summary>
    private static Node Page(Picture picture)
    {
        var page = new Node(picture.Name)
        {
            LocalPosition = new(Art.Place(Studio + "paper"), 0),
            LocalScale = new(PageScale, PageScale, 1),
        };
        var regions = new List<ColoringObject>();
        for (int i = 0; i < picture.Regions; i++)
        {
            var painted = Region(picture, Painted, i);
            painted.Hide();
            var blank = Region(picture, Blank, i);
            var hint = new Node("hint") { LocalPosition = new(0, BirdAbove, 0) };
            blank.Children.Add(hint);
            blank.Add(new PolygonCollider());
            regions.Add(blank.Add(new ColoringObject { colorImage = painted, imagePosition = hint }));
            page.Children.Add(painted);
            page.Children.Add(blank);
        }
        foreach (var (region, shows) in picture.Reveals)
            regions[region].nextImage = [.. shows.Select(s => regions[s].Node)];
        for (int i = 0; i < regions.Count; i++)
            if (picture.Waits(i))
                regions[i].Node.Hide();
        page.Add(new ColoringPage { coloringItems = regions });
        var hand = Hints.TapHand("openingHand", Vector3.Zero);
        hand.LocalScale = new(1 / PageScale, 1 / PageScale, 1);
        page.Children.Add(hand);
        page.Add(
            new NextRegionGlow
            {
                glow = NextGlow,
                swell = NextSwell,
                hand = hand,
            }
        );
        return page;
    }

    private static Node Region(Picture picture, string version, int i)
    {
        var node = Art.Node($"{picture.File}#{version}{i}", out var renderer);
        renderer.sortingOrder = RegionOrder + i;
        node.LocalPosition = node.LocalPosition with { Z = -RegionNearer * i };
        node.Name = version + i;
        return node;
    }

    /// <summary>The bird that perches on the next region to tap; hidden until the child waits.</summary>
    private static Node Bird()
    {
        var bird = new Node("bird")
        {
            Children =
            {
                new Node("picture")
                {
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Illustration(BirdPicture, BirdSize),
                            sortingOrder = BirdOrder,
                        },
                        new Bob { height = 0.12f, period = 1.2f },
                    },
                },
            },
            Components =
            {
                new AudioSource { clip = SoundBank.SceneEffect(Sfx.Hi), playOnAwake = false },
            },
        };
        bird.Hide();
        return bird;
    }

    /// <summary>Next and Restart, off screen until a picture is done.</summary>
    private static Node Buttons(out Node next, out Node restart)
    {
        next = RoundButton.Make(Pictogram.Next, HouseColours.All[3], sound: -1, sortingOrder: ButtonOrder);
        next.LocalPosition = new(ButtonGap, 0, 0);
        restart = RoundButton.Make(
            Pictogram.Replay,
            HouseColours.All[1],
            sound: -1,
            sortingOrder: ButtonOrder
        );
        restart.LocalPosition = new(-ButtonGap, 0, 0);
        return new Node("buttons") { LocalPosition = new(ButtonsOutAt, 0), Children = { next, restart } };
    }

    /// <summary>Stars that rise from below the easel while a finished picture waits for a button.</summary>
    private static Node EndParticle() =>
        new("endParticle")
        {
            LocalPosition = new(0, -HalfHeight, 0),
            Components =
            {
                new Particles
                {
                    sprite = Art.Group(StarPicture),
                    playOnAwake = false,
                    loop = true,
                    duration = 1f,
                    burstCount = 12,
                    rateOverTime = 14,
                    lifetime = 1.6f,
                    minSpeed = 6f,
                    maxSpeed = 9f,
                    angle = 90,
                    spread = 70,
                    gravity = 2f,
                    startSize = 0.7f,
                    endSize = 0.35f,
                    startColor = HouseColours.All[2],
                    maxSpin = 180,
                    maxParticles = 80,
                    sortingOrder = ParticleOrder,
                },
            },
        };
}

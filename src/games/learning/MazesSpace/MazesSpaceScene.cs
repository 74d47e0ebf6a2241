namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>Deep space of "29_mazesSpace": what stands where.</summary>
public static class MazesSpaceScene
{
    private const string Space = "MazesSpace/art/space.svg#",
        HoleArt = "MazesSpace/art/black-hole.svg#hole",
        TileArt = "MazesSpace/art/space-tile.svg#tile",
        BeltRockArt = "MazesSpace/art/asteroid.svg#",
        BeltArt = "MazesSpace/art/belt.svg#",
        GroundArt = "MazesSpace/art/ground.svg#",
        HomeArt = "MazesSpace/art/homecoming.svg#";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>Drawing order: space, the route, the level's things, the rocket, stars on their way, the panels.</summary>
    private const int SpaceOrder = -100,
        PropOrder = 4,
        LineOrder = 5,
        ThingOrder = 20,
        GlowOrder = ThingOrder - 2,
        EarthOrder = ThingOrder + 3,
        RocketOrder = 40,
        StarOrder = 50,
        CounterOrder = 560,
        ButtonOrder = 620;

    /// <summary>
    /// The rocket is drawn well under the earth it flies home to; its circle, which also meets the
    /// obstacles and is what a finger takes, is as wide as the narrowest way between them lets it
    /// be, a little wider than its picture's body.
    /// </summary>
    private const float RocketSize = 2.1f,
        RocketReach = 0.85f,
        StarSize = 1.35f,
        StarReach = 0.55f,
        EarthSize = 2.7f,
        EarthReach = 1.05f,
        HoleSize = 2.1f,
        HoleReach = 0.7f;

    /// <summary>An obstacle stops the rocket a little inside its outline, so a near miss passes.</summary>
    private const float ObstacleReach = 0.4f;

    /// <summary>The numbers of stars the levels have: the counter holds a string of lanterns for each.</summary>
    private static readonly int[] StarCounts = [.. SpaceLevels.All.Select(l => l.Stars.Length).Distinct()];

    private static readonly Vector3 ButtonsHidden = new(0, -8.5f, 0),
        ButtonsShown = new(0, -3.2f, 0);

    /// <summary>Routes keep the whole rocket on the screen, and below the back button and the counter.</summary>
    private const float ScreenInset = 0.9f,
        TopInset = 1.8f;

    private const float PachyScale = 0.42f,
        PachyHelmetSize = 1.1f;

    private static readonly Color Route = Color.Hex("#FFD95A");

    public static GameEntry Entry => new(PathDrow.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() =>
        new("tile")
        {
            Children =
            {
                Art.Node(TileArt),
                ScenePictures.Illustration("rocket", 0.95f, new(-1.1f, -0.55f), 1),
                ScenePictures.Illustration("star", 0.55f, new(0.1f, 0.55f), 1),
                ScenePictures.Illustration("globe-showing-europe-africa", 1.0f, new(1.15f, 0.1f), 1),
            },
        };

    public static IEnumerable<Node> Build()
    {
        var mask = GameFrame.CircleMask();
        var counter = Counter(out var starText, out var next);
        var pachy = Pachy();
        var endPanel = EndPanel(counter.Get<StarCounter>()!.strings, pachy, out var scoreText);
        pachy.Add(new PachyWaits { welcome = endPanel.Get<WonStars>()! });
        var target = new Node("buttonsMovePos") { LocalPosition = ButtonsShown };
        var game = new PathDrow
        {
            levels = [.. SpaceLevels.All.Select(Level)],
            line = PathDrawing.LineTemplate(Route, 0.26f, LineOrder),
            trail = Trail(),
            starPos = next,
            starText = starText,
            gameEndCanvas = endPanel,
            scoreText = scoreText,
            buttonsMovePos = target,
            routeLow = new(-HalfWidth + ScreenInset, -HalfHeight + ScreenInset),
            routeHigh = new(HalfWidth - ScreenInset, HalfHeight - TopInset),
            circleMaskForGameEndTransition = mask,
            audioClips =
            [
                .. new[]
                {
                    Sfx.Chime,
                    Sfx.SparkleFanfare,
                    Sfx.Thump,
                    Sfx.RocketIdling,
                    Sfx.TubeDescends,
                    Sfx.SlideSwish,
                }.Select(SoundBank.SceneEffect),
            ],
        };
        game.buttons = LevelButtons.Make(game, ButtonsHidden, ButtonOrder);
        game.buttons.Children.Add(Ledge());

        yield return GameFrame.Camera(HalfHeight, "#2E2A6E");
        yield return Backdrop();
        yield return counter;
        yield return next;
        yield return pachy;
        yield return endPanel;
        yield return game.buttons;
        yield return target;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager") { Components = { game } };
    }

    /// <summary>How far the moon's hills and ground stand below their place in a whole view: a low horizon that the mazes keep clear of.</summary>
    private const float GroundDrop = 0.7f;

    private static Node Backdrop()
    {
        // A clear blue sky of the game's own under the shared stars, so that the purple black hole
        // and the pink planet stand out; no far moon, which would stand in the middle of the
        // mazes; each level hangs its big planet in an opening of its own, between the sky's
        // twinkles and the moon's hills.
        var space = new Node("space") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        space.Children.Add(ScenePictures.Ordered(Art.Node(Space + "sky"), SpaceOrder));
        var backdrop = new Node("backdrop")
        {
            Children = { space, SpaceScenery.Part("stars", Vector2.Zero, SpaceOrder + 1) },
        };
        int order = SpaceOrder + backdrop.ChildCount;
        var twinkles = ScenePictures.Ordered(Art.Node(Space + "twinkles"), order++);
        // The near stars breathe, so space is never still.
        twinkles.Add(new Twinkle());
        space.Children.Add(twinkles);
        // The level's big planet comes between the twinkles and the hills.
        order++;
        foreach (var part in new[] { "hills", "ground" })
            backdrop.Children.Add(SpaceScenery.Part(part, new(0, -GroundDrop), order++));
        return backdrop;
    }

    /// <summary>
    /// A level: the rocket first, the guide hand second (hidden once the level is won), then the
    /// stars, the black hole, what is in the way and the earth.
    /// </summary>
    private static Node Level(SpaceLevel data, int index)
    {
        var hole = BlackHoleNode(data.BlackHole);
        var level = new Node($"level{index + 1}")
        {
            Children = { Rocket(data.Rocket, hole), Guide(data.Rocket, data.Stars[0]), Planet(data.Planet) },
        };
        foreach (var (at, i) in data.Stars.Select((s, i) => (s, i)))
            level.Children.Add(Star(at, i));
        level.Children.Add(hole);
        int belt = -1;
        bool floating = false;
        foreach (var (obstacle, i) in data.Obstacles.Select((o, i) => (o, i)))
        {
            if (obstacle.Picture == SpaceLevels.BeltRidge)
            {
                belt++;
                floating = Floats(obstacle);
            }
            level.Children.Add(Thing(obstacle, i, belt, floating));
        }
        var rocket = level.Child(0).Child(0).Get<SpriteRenderer>();
        level.Children.Add(Earth(data.Earth, rocket));
        var props = GroundProps(data);
        level.Children.Add(props);
        level.Children.Add(FloorBits(data, props));
        return level;
    }

    /// <summary>The small things of the moon's near ground, taken in turn, and how wide each is drawn.</summary>
    private static readonly (string Name, float Width)[] Props =
    [
        ("crater", 2.1f),
        ("stones", 2.3f),
        ("crystals", 1.5f),
    ];

    /// <summary>
    /// How low the near ground's things stand, how far from what the level puts low down (a star,
    /// the black hole, a wall's foot, the rocket, the earth) and from one another, and the middle
    /// they leave to the ledge that Next and Replay come up on.
    /// </summary>
    private const float PropY = -4.7f,
        PropClear = 0.75f,
        PropApart = 2.3f,
        PropLow = -2.3f,
        LedgeRoom = LedgeWidth / 2 + 0.6f;

    /// <summary>Under the earth Pachy comes out to wave the rocket home, so the ground there stays bare.</summary>
    private const float PachyRoom = PachyHalfWidth + PropClear;

    /// <summary>
    /// A few things on the near ground where no way runs low: only in the stretches of the ground
    /// that nothing of the level comes down to, clear of the ledge's middle, of the spot under the
    /// earth and of the screen's edges.
    /// </summary>
    private static Node GroundProps(SpaceLevel data)
    {
        var low = data
            .Stars.Append(data.BlackHole)
            .Append(data.Rocket)
            .Append(data.Earth)
            .Concat(data.Obstacles.Where(o => o.Picture != SpaceLevels.BeltRidge).Select(o => o.At))
            .Where(p => p.Y < PropLow)
            .Select(p => p.X)
            .ToArray();
        var props = new Node("ground-props");
        float last = float.NegativeInfinity;
        for (float x = -HalfWidth + 1.2f; x <= HalfWidth - 1.2f; x += 0.2f)
        {
            var (name, width) = Props[props.ChildCount % Props.Length];
            float clear = PropClear + width / 2;
            if (
                MathF.Abs(x) < LedgeRoom
                || x - last < PropApart
                || MathF.Abs(x - data.Earth.X) < PachyRoom + width / 2
                || low.Any(l => MathF.Abs(l - x) < clear)
            )
                continue;
            props.Children.Add(GroundThing(name, width, new(x, PropY, 0)));
            last = x;
        }
        return props;
    }

    /// <summary>
    /// The small craters and pebbles strewn along the front of the moon's floor, taken in turn,
    /// how wide each is drawn and how low it lies: under every way, which keeps the rocket higher.
    /// </summary>
    private static readonly (string Name, float Width, float Y)[] FloorBitLooks =
    [
        ("crater", 1.25f, -5.0f),
        ("stones", 0.9f, -4.95f),
        ("crater", 0.85f, -5.12f),
        ("stones", 0.7f, -5.08f),
    ];

    /// <summary>
    /// How low something of the level must reach before the floor under it stays bare (the bits' own tops),
    /// how far from it a bit keeps, and how far apart the bits lie.
    /// </summary>
    private const float FloorReach = -4.8f,
        FloorClear = 0.5f,
        FloorApart = 1.7f;

    /// <summary>
    /// Small craters and pebbles all along the front of the moon's floor, so that it is never
    /// bare: clear of the near ground's bigger things, of what the level brings down low (a star,
    /// the black hole, the rocket, a wall's foot, the earth and Pachy under it). They lie flat
    /// enough that the ledge Next and Replay come up on may cover those in the middle at the end.
    /// </summary>
    private static Node FloorBits(SpaceLevel data, Node props)
    {
        // A star at the top of its blink, the black hole, the rocket and a stone, each by its lowest point.
        var low = data
            .Stars.Select(p => (p, StarSize * 0.75f))
            .Append((data.BlackHole, HoleSize / 2))
            .Append((data.Rocket, RocketSize / 2))
            .Concat(
                data.Obstacles.Where(o => o.Picture != SpaceLevels.BeltRidge).Select(o => (o.At, o.Size / 2))
            )
            .Where(t => t.Item1.Y - t.Item2 < FloorReach)
            .Select(t => (t.Item1.X, t.Item2))
            .ToArray();
        var taken = Enumerable
            .Range(0, props.ChildCount)
            .Select(i => props.Child(i))
            .Select(p => (p.LocalPosition.X, p.Get<SpriteRenderer>()!.sprite!.Size.X * p.LocalScale.X / 2))
            .ToArray();
        var bits = new Node("floor-bits");
        float last = float.NegativeInfinity;
        for (float x = -HalfWidth + 0.8f; x <= HalfWidth - 0.8f; x += 0.15f)
        {
            var (name, width, y) = FloorBitLooks[bits.ChildCount % FloorBitLooks.Length];
            float half = width / 2;
            if (
                x - last < FloorApart
                || MathF.Abs(x - data.Earth.X) < PachyRoom + half
                || low.Any(l => MathF.Abs(l.X - x) < l.Item2 + half + FloorClear)
                || taken.Any(t => MathF.Abs(t.Item1 - x) < t.Item2 + half + FloorClear)
            )
                continue;
            bits.Children.Add(GroundThing(name, width, new(x, y, 0)));
            last = x;
        }
        return bits;
    }

    /// <summary>A thing of the moon's ground drawn <paramref name="width"/> wide at <paramref name="at"/>.</summary>
    private static Node GroundThing(string name, float width, Vector3 at)
    {
        var thing = Art.Node(GroundArt + name, out var renderer);
        renderer.sortingOrder = PropOrder;
        thing.LocalPosition = at;
        thing.UniformScale = width / renderer.sprite!.Size.X;
        return thing;
    }

    /// <summary>The sky's order of the big planet: over the twinkles, under the moon's hills.</summary>
    private const int PlanetOrder = SpaceOrder + 3;

    /// <summary>The big planet is drawn a little smaller than the sky's own, so that it keeps clear of the ways.</summary>
    private const float PlanetScale = 0.85f;

    /// <summary>The big planet of the far sky, bobbing slowly where the level leaves it room.</summary>
    private static Node Planet(Vector2 at)
    {
        var planet = ScenePictures.Ordered(Art.Node(Space + "big-planet"), PlanetOrder);
        planet.Name = "planet";
        planet.UniformScale = PlanetScale;
        planet.LocalPosition = new(at, 0);
        planet.Add(new Bob { height = 0.12f, period = 6f });
        return planet;
    }

    private static Node Rocket(Vector2 at, Node hole) =>
        new("player")
        {
            LocalPosition = new(at, 0),
            Children = { Picture("rocket", RocketSize, RocketOrder) },
            Components =
            {
                new CircleCollider(RocketReach),
                new Rigidbody
                {
                    bodyType = RigidbodyType.Dynamic,
                    gravityScale = 0f,
                    freezeRotation = true,
                },
                new PlayerOnTap { blackHole = hole },
            },
        };

    /// <summary>The hand draws the way's start, from the rocket to the first star, round the first wall's end.</summary>
    private static Node Guide(Vector2 from, Vector2 to)
    {
        var hand = Hints.DragHand("guide");
        hand.isLocalmove = false;
        hand.startPos = new(from, 0);
        hand.endPos = new(to, 0);
        hand.Node.Show();
        return hand.Node;
    }

    private static Node Picture(string name, float size, int order) =>
        new("picture")
        {
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(name, size), sortingOrder = order },
            },
        };

    private static Node Star(Vector2 at, int i) =>
        new($"star{i + 1}")
        {
            LocalPosition = new(at, 0),
            Children = { Picture("star", StarSize, StarOrder) },
            Components =
            {
                new CircleCollider(StarReach) { isTrigger = true },
                new StarBlink(),
            },
        };

    private static Node BlackHoleNode(Vector2 at)
    {
        var picture = Art.Node(HoleArt, out var renderer);
        renderer.sortingOrder = ThingOrder;
        picture.LocalPosition = Vector3.Zero;
        float scale = HoleSize / renderer.sprite!.Size.X;
        picture.LocalScale = new(scale, scale, 1);
        return new Node("black-hole")
        {
            LocalPosition = new(at, 0),
            Children = { picture },
            Components = { new CircleCollider(HoleReach), new BlackHole() },
        };
    }

    /// <summary>A belt that comes down from the top floats in the sky: nothing is under its top end.</summary>
    private static bool Floats(Obstacle ridge) => ridge.At.Y > 0;

    private static Node Thing(Obstacle obstacle, int i, int belt, bool floating)
    {
        var thing = new Node($"{obstacle.Picture}{i + 1}") { LocalPosition = new(obstacle.At, 0) };
        switch (obstacle.Picture)
        {
            case SpaceLevels.BeltRidge:
                // Only drawn: the stones along it stop the rocket.
                thing.Children.Add(Dust(obstacle.Size));
                thing.Children.Add(
                    Pebbles(obstacle.Size, i, RockTones[belt % RockTones.Length], floating ? -1 : 1)
                );
                if (!floating && obstacle.At.Y - obstacle.Size / 2 < -HalfHeight + FootReach)
                    thing.Children.Add(FootShadow(obstacle.At.Y));
                return thing;
            case SpaceLevels.BeltStone:
                thing.Children.Add(BeltRock(obstacle, i, belt, floating));
                break;
            case SpaceLevels.LoneRock:
                thing.Children.Add(LoneRock(obstacle.Size, i));
                break;
            default:
                thing.Children.Add(Picture(obstacle.Picture, obstacle.Size, ThingOrder + 1));
                thing.Child(0).Add(new Sway { degrees = 4f, period = 4f + i });
                break;
        }
        thing.Add(new CircleCollider(obstacle.Size * ObstacleReach));
        return thing;
    }

    /// <summary>A belt whose foot comes this near the screen's bottom stands on the moon's ground.</summary>
    private const float FootReach = 1f;

    /// <summary>How high over the screen's bottom a standing belt's shadow lies, and how wide it is.</summary>
    private const float FootShadowRise = 0.6f,
        FootShadowWidth = 2.6f;

    /// <summary>The soft shadow on the ground under a belt that stands there, so that it reads as standing, not floating.</summary>
    private static Node FootShadow(float beltY)
    {
        var shadow = Art.Node(GroundArt + "foot-shadow", out var renderer);
        renderer.sortingOrder = PropOrder;
        shadow.LocalPosition = new(0, -HalfHeight + FootShadowRise - beltY, 0);
        shadow.UniformScale = FootShadowWidth / renderer.sprite!.Size.X;
        return shadow;
    }

    /// <summary>The band of dust a belt drifts in, a little wider than its rocks and as long as the belt.</summary>
    private static Node Dust(float length)
    {
        var picture = Art.Node(BeltArt + "dust", out var renderer);
        renderer.sortingOrder = ThingOrder;
        picture.LocalPosition = Vector3.Zero;
        var size = renderer.sprite!.Size;
        picture.LocalScale = new(SpaceLevels.BeltWidth * 1.35f / size.X, length / size.Y, 1);
        return picture;
    }

    /// <summary>
    /// The rocks of a belt come in a few sizes, each a little off the belt's line, so that a wall
    /// reads as a band of separate asteroids; a stone's reach, which stops the rocket, stays the same.
    /// </summary>
    private static readonly (float Size, float Aside)[] BeltRocks =
    [
        (1.05f, 0.18f),
        (0.78f, -0.2f),
        (1.15f, 0.06f),
        (0.86f, -0.16f),
    ];

    /// <summary>Each tone of rock comes in three shapes, taken in turn, so that no belt repeats one stone.</summary>
    private static readonly string[] RockShapes = ["", "-2", "-3"];

    /// <summary>Belts take turns in two tones of rock, warm and grey.</summary>
    private static readonly string[] RockTones = ["rock-warm", SpaceLevels.LoneRock];

    /// <summary>
    /// The top stone of a floating belt is drawn smaller and a little lower, so that the belt
    /// tapers to a round end with clear sky over it rather than running on past the screen's top.
    /// </summary>
    private const float TopStoneShare = 0.55f,
        TopStoneDrop = 0.3f;

    /// <summary>A stone of the level's <paramref name="belt"/>th belt, drawn as one asteroid of its size in that belt's tone.</summary>
    private static Node BeltRock(Obstacle stone, int i, int belt, bool floating)
    {
        var (share, aside) = BeltRocks[i % BeltRocks.Length];
        bool top = floating && stone.At.Y >= SpaceLevels.EdgeRockY - 0.01f;
        var rock = LoneRock(
            stone.Size * (top ? TopStoneShare : share),
            i,
            RockTones[belt % RockTones.Length]
        );
        rock.LocalPosition = top ? new(0, -TopStoneDrop, 0) : new(aside * stone.Size, 0, 0);
        return rock;
    }

    /// <summary>Where the small rocks that tumble along a belt float: a share of its length from its middle, and the side.</summary>
    private static readonly (float Along, int Side, float Size)[] PebbleSpots =
    [
        (-0.36f, 1, 0.68f),
        (-0.12f, -1, 0.54f),
        (0.1f, 1, 0.5f),
        (0.3f, -1, 0.62f),
        (0.44f, 1, 0.46f),
    ];

    /// <summary>How far off the belt's line its small rocks float, as a share of its width: near enough that a rocket passing the belt's stones clears them too.</summary>
    private const float PebbleAside = 0.42f;

    /// <summary>
    /// Small rocks tumbling close along a belt, so that it reads as a belt of asteroids rather than
    /// one pillar; only drawn, inside the reach of the stones that stop the rocket.
    /// </summary>
    /// <remarks>
    /// The small rocks gather towards a belt's top end; a floating belt takes them the other way
    /// up (<paramref name="upward"/> -1), round its free end, and keeps its top end tapered.
    /// </remarks>
    private static Node Pebbles(float length, int i, string tone, int upward)
    {
        var pebbles = new Node("pebbles");
        int flip = i % 2 == 0 ? 1 : -1;
        foreach (var ((along, side, size), n) in PebbleSpots.Select((p, n) => (p, n)))
        {
            var pebble = LoneRock(size, i * 5 + n, tone);
            pebble.LocalPosition = new(
                side * flip * (SpaceLevels.BeltWidth * PebbleAside),
                upward * along * length,
                0
            );
            pebble.Get<SpriteRenderer>()!.sortingOrder = ThingOrder + 2;
            pebbles.Children.Add(pebble);
        }
        pebbles.Add(new Bob { height = 0.08f, period = 5f + i });
        return pebbles;
    }

    /// <summary>A lone rock, turned its own way and tumbling slowly.</summary>
    private static Node LoneRock(float size, int i, string tone = SpaceLevels.LoneRock)
    {
        var picture = Art.Node(BeltRockArt + tone + RockShapes[i % RockShapes.Length], out var renderer);
        renderer.sortingOrder = ThingOrder + 1;
        picture.LocalPosition = Vector3.Zero;
        float scale = size / renderer.sprite!.Size.X;
        picture.LocalScale = new(scale, scale, 1);
        picture.LocalRotation = i * 67f % 360f;
        picture.Add(new Spin { speed = i % 2 == 0 ? 6f : -5f });
        return picture;
    }

    /// <summary>Where the rocket stands once home, from the earth's middle: on the globe's top, left of the flag.</summary>
    private static readonly Vector2 LandingSeat = new(-0.35f, EarthSize / 2 + 0.2f);

    private static Node Earth(Vector2 at, SpriteRenderer? rocket)
    {
        var earth = new Node("earth")
        {
            LocalPosition = new(at, 0),
            Children = { Picture("globe-showing-europe-africa", EarthSize, EarthOrder) },
            Components =
            {
                new CircleCollider(EarthReach),
                new EarthLanding { rocket = rocket, seat = LandingSeat },
            },
        };
        earth.Child(0).Add(new Spin { speed = -8f });
        // From the opening the earth shows it is home: a cool glow that breathes behind it, and
        // a little flag planted on top that does not turn with the globe.
        var beacon = Art.Node(HomeArt + "beacon", out var beaconRenderer);
        beaconRenderer.sortingOrder = EarthOrder - 3;
        beacon.LocalPosition = Vector3.Zero;
        beacon.UniformScale = BeaconSize / beaconRenderer.sprite!.Size.X;
        beacon.Add(new Breathe { amount = 0.07f, period = 2.2f });
        earth.Children.Add(beacon);
        var flag = Art.Node(HomeArt + "flag", out var flagRenderer);
        flagRenderer.sortingOrder = EarthOrder + 1;
        flag.LocalPosition = new(FlagAt, 0);
        flag.UniformScale = FlagWidth / flagRenderer.sprite!.Size.X;
        flag.Add(new Sway { degrees = 3f, period = 2.6f });
        earth.Children.Add(flag);
        // The spark the small rocket stands in once home.
        var landing = earth.Get<EarthLanding>()!;
        landing.halo = Glint("halo", HaloSize);
        landing.halo.Children.Add(LandingPad());
        earth.Children.Add(landing.halo);
        return earth;
    }

    /// <summary>
    /// The home glow is a little wider than the globe; the flag stands on its top, its middle up
    /// and to the right of its pole's foot.
    /// </summary>
    private const float BeaconSize = EarthSize * 1.35f,
        FlagWidth = 1.1f;

    private static readonly Vector2 FlagAt = new(0.5f, EarthSize / 2 + 0.25f);

    /// <summary>The spark round the small rocket once home is a little over twice its shrunken size.</summary>
    private const float HaloSize = RocketSize * 0.8f;

    /// <summary>The lit pad the small rocket stands on once home, under its tail, a little wider than it.</summary>
    private const float PadWidth = RocketSize * 0.62f,
        PadDrop = RocketSize * 0.19f;

    private static Node LandingPad()
    {
        var pad = Art.Node(HomeArt + "pad", out var renderer);
        renderer.sortingOrder = EarthOrder + 2;
        pad.LocalPosition = new(0, -PadDrop, 0);
        pad.UniformScale = PadWidth / renderer.sprite!.Size.X;
        return pad;
    }

    /// <summary>A glint of the welcome home's art, hidden until the rocket lands.</summary>
    private static Node Glint(string name, float size)
    {
        var spark = Art.Node(HomeArt + "spark", out var renderer);
        renderer.sortingOrder = EarthOrder - 2;
        spark.LocalPosition = Vector3.Zero;
        spark.UniformScale = size / renderer.sprite!.Size.X;
        var glint = new Node(name) { Children = { spark } };
        glint.Hide();
        return glint;
    }

    /// <summary>The route: a soft glowing line with round ends, drawn behind everything it passes.</summary>
    private static Node Trail() =>
        new("trail")
        {
            Components =
            {
                new TrailRenderer
                {
                    time = 0.35f,
                    startWidth = 0.45f,
                    endWidth = 0f,
                    startColor = Color.Hex("#FFE36B"),
                    endColor = Color.Hex("#FFE36B") with { a = 0f },
                    sortingOrder = StarOrder - 1,
                },
            },
        };

    /// <summary>
    /// The star counter: the kit's string of star lanterns hung top middle, a lantern for each star
    /// of the level, and the point the stars fly to. Its count, which the rules keep, is not drawn.
    /// </summary>
    private static Node Counter(out TextRenderer text, out Node target)
    {
        text = new TextRenderer { text = "0", enabled = false };
        target = new Node("next");
        var strings = StarCounts.Select(n => StarLanterns.Make(n, HalfHeight, CounterOrder)).ToList();
        var counter = new Node("starCounter") { Children = { new Node("count") { Components = { text } } } };
        counter.Children.Add(strings);
        counter.Add(
            new StarCounter { strings = [.. strings.Select(s => s.Get<StarLanterns>()!)], target = target }
        );
        return counter;
    }

    /// <summary>
    /// The welcome home of a won level, with no card over the sky: at the earth the rocket landed
    /// on, a glow rises behind it and Pachy, who waited on the moon beside it, waves, while the star string's
    /// lanterns shine one by one as the score counts up. The score, which the rules count, is not drawn.
    /// </summary>
    private static Node EndPanel(List<StarLanterns> strings, Node pachy, out TextRenderer score)
    {
        score = new TextRenderer { text = "0", enabled = false };
        var glow = Art.Node(HomeArt + "glow", out var glowRenderer);
        glowRenderer.sortingOrder = GlowOrder;
        glow.LocalPosition = Vector3.Zero;
        glow.UniformScale = GlowSize / glowRenderer.sprite!.Size.X;
        glow.Add(new Spin { speed = 6f });
        var burst = Burst.Make(Vector3.Zero, EarthSize / 2f, StarOrder + 5);
        burst.Hide();
        var panel = new Node("gameEndCanvas")
        {
            Children =
            {
                glow,
                new Node("score") { Components = { score } },
                burst,
            },
            Components =
            {
                new WonStars
                {
                    strings = strings,
                    score = score,
                    pachy = pachy,
                    pachyHeight = PachyHeight,
                    pachyHalfWidth = PachyHalfWidth,
                    ground = -HalfHeight + GroundRoom,
                    nearestMiddle = LedgeWidth / 2 + PachyHalfWidth + 0.2f,
                    halfWidth = HalfWidth,
                    outward = PachyHalfWidth,
                    burst = burst,
                },
            },
        };
        panel.Hide();
        return panel;
    }

    /// <summary>The welcome home's sizes: the glow and its rays well round the earth, under the rocks near it, and Pachy, and how far above the screen's bottom his feet stand on the moon.</summary>
    private const float GlowSize = EarthSize * 1.9f,
        PachyHeight = 2.95f,
        PachyHalfWidth = 1.1f,
        GroundRoom = 0.5f;

    /// <summary>The ledge of moon rock that Next and Replay come up on, under the buttons' middles.</summary>
    private static Node Ledge()
    {
        var ledge = Art.Node(HomeArt + "ledge", out var renderer);
        renderer.sortingOrder = ButtonOrder - 1;
        ledge.LocalPosition = new(0, LedgeDrop, 0);
        ledge.UniformScale = LedgeWidth / renderer.sprite!.Size.X;
        return ledge;
    }

    private const float LedgeWidth = 5.6f,
        LedgeDrop = -1.3f;

    /// <summary>
    /// Pachy, on the moon's ground in front by the earth in his glass space helmet, a little wider
    /// than the monkey's for his ears, waves the rocket home now and then; the rocket flies over him.
    /// </summary>
    private static Node Pachy()
    {
        var pachy = Cast.Character("Pachy");
        ScenePictures.SpaceHelmet(pachy, PachyHelmetSize);
        pachy.Child(0).LocalScale = new(PachyScale, PachyScale, 1);
        int front = pachy.GetAllInChildren<SpriteRenderer>(includeInactive: true).Max(r => r.sortingOrder);
        DrawOrders.Raise(pachy, RocketOrder - 1 - front);
        NowAndThen.On(pachy, "wave", firstAfter: 0.4f, every: 3f);
        return pachy;
    }
}

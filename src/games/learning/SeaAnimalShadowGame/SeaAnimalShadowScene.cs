namespace Wobbletown.Games.Learning.SeaAnimalShadowGame;

/// <summary>The sunlit sea floor of "3_SeaAnimalShadowGame": what swims where.</summary>
public static class SeaAnimalShadowScene
{
    private const string Seabed = "SeaAnimalShadowGame/art/seabed.svg#",
        Things = "SeaAnimalShadowGame/art/diver-things.svg#",
        TileArt = "SeaAnimalShadowGame/art/shadows-tile.svg#tile";

    private const float HalfHeight = GameFrame.LearningHalfHeight;

    /// <summary>One stretch of sea floor is this wide; two of them make the way to the next round.</summary>
    private const float StretchWidth = 24f;

    /// <summary>Neighbouring stretches overlap by this much, about a pixel.</summary>
    private const float SeamOverlap = 0.02f;

    /// <summary>A shadow takes an animal anywhere in a box this many units across, the size of the largest.</summary>
    private const float ShadowReach = 3.5f;

    /// <summary>The row of places, and of shadows, spread wide enough that an animal resting on its shadow stays clear of its neighbours.</summary>
    private static readonly float[] Places = [-7.6f, -3.8f, 0f, 3.8f, 7.6f];
    private const float ShadowY = 0.3f;

    /// <summary>
    /// The diver starts off to the left and swims at this height, its flippers clear above the
    /// row of shadows, so that it never stands on one as it feeds the animals in the middle.
    /// </summary>
    private const float DiverStartX = -15f,
        DiverY = 2.3f,
        DiverScale = 0.4f;

    /// <summary>
    /// The animals wait in a row on the sand, coming in from out of sight; the diver feeds them
    /// in the middle and swims on past them; two stretches of sea floor on lies the next round.
    /// </summary>
    private static readonly SeaSpots Spots = new(
        RowY: -3.36f,
        EntryX: 20f,
        FeedX: 0f,
        DiverOnX: 15f,
        NextStretchX: 2 * StretchWidth
    );

    /// <summary>The food bag hangs by the diver's hand, in the cast's own units.</summary>
    private static readonly Vector3 BagAt = new Vector3(2.5f, 2.86f, 0) * DiverScale;

    /// <summary>An animal's box is a little larger than its picture, and smaller than the gap between places.</summary>
    private const float AnimalReach = 3.55f;

    /// <summary>An animal's soft shadow lies this far below its middle, where it hovers over the sand.</summary>
    private const float ShadeBelow = 1.65f;

    /// <summary>The camera stands back from the scene: its children stand this far in front of it, in the scene's plane.</summary>
    private static readonly Vector3 InScenePlane = new(0, 0, 10);

    private const int BackdropOrder = -100,
        ShadowOrder = 100,
        AnimalOrder = 200;

    /// <summary>A shadow is the app's dark plum, a little see-through, so it reads as a shadow in the water.</summary>
    private static readonly Color ShadowColor = Color.Hex("#321B41") with { a = 0.82f };

    /// <summary>
    /// The sea animals, by illustration, each drawn as many units across as its size: the small
    /// ones (fish, crab, shrimp) about half the big ones, the big ones (shark, dolphin, seal) a
    /// hand short of the gap between two places, so that neighbours never touch. Each picture faces
    /// left and is turned to face right. No whale: in a row of five places it could only be drawn
    /// the size of a seal.
    /// </summary>
    private static readonly (string Name, float Size)[] Animals =
    [
        ("fish", 1.8f),
        ("blowfish", 1.9f),
        ("octopus", 2.5f),
        ("crab", 1.8f),
        ("turtle", 2.9f),
        ("dolphin", 3.3f),
        ("shark", 3.3f),
        ("jellyfish", 2.3f),
        ("seal", 3.1f),
        ("shrimp", 1.7f),
        ("lobster", 2.3f),
        ("squid", 2.5f),
    ];

    public static GameEntry Entry =>
        new(SceneManagerSeaAnimalShadow.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>
    /// The reef: the diving monkey on the rock, the octopus and the crab beside their shadows, the
    /// seal on the sand.
    /// </summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TileDiver(),
            TileShadow("octopus", new(0.2f, 0.45f)),
            TileShadow("crab", new(1.05f, 0.4f)),
            ScenePictures.Illustration("octopus", 0.72f, new(-0.45f, -0.9f), 3),
            ScenePictures.Illustration("crab", 0.64f, new(0.38f, -0.95f), 3),
            ScenePictures.Illustration("seal", 0.8f, new(1.2f, -0.88f), 3)
        );

    private static Node TileDiver()
    {
        var diver = DiverBody(0.18f);
        diver.LocalPosition = new(-1.0f, 0.08f, 0);
        return diver;
    }

    /// <summary>An animal's dark shape standing on the reef, waiting for its animal.</summary>
    private static Node TileShadow(string animal, Vector2 at)
    {
        var shadow = ScenePictures.Illustration(animal, 0.55f, at, 2);
        var renderer = shadow.Get<SpriteRenderer>()!;
        renderer.sprite = Art.Silhouette(animal, 0.55f);
        renderer.color = TileShadowTint;
        return shadow;
    }

    private static readonly Color TileShadowTint = Color.Hex("#321B41");

    public static IEnumerable<Node> Build()
    {
        var shadows = Places.Select((x, i) => Shadow(i, x)).ToList();
        var animals = new Node("animals");
        var (diver, character, bag) = Diver();
        var hand = Hints.DragHand();
        var waitingHand = Hints.DragHand("waitingHand");
        var mask = GameFrame.CircleMask();
        var camera = GameFrame.Camera(HalfHeight, "#5EC3EE");
        camera.Children.Add(FarFish());
        // The back button swims on with the view from one stretch of sea to the next.
        var back = GameFrame.BackButton();
        back.LocalPosition += InScenePlane;
        camera.Children.Add(back);
        yield return camera;
        yield return new Node("seabed")
        {
            Children =
            {
                Stretch(0),
                Stretch(StretchWidth),
                Stretch(2 * StretchWidth),
                // The way between has its own things on the sand.
                Shells(0),
                Shells(2 * StretchWidth),
            },
        };
        yield return Bubbles();
        yield return Midway();
        yield return new Node("shadows") { Children = { shadows.Select(s => s.Node) } };
        yield return Waiting(waitingHand);
        yield return animals;
        yield return diver;
        yield return hand.Node;
        yield return waitingHand.Node;
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerSeaAnimalShadow
                {
                    monkey = character,
                    allUnderWaterAnimals = [.. Animals.Select(a => Art.Silhouette(a.Name, a.Size))],
                    allUnderWaterAnimalsPrefab = [.. Animals.Select(a => Animal(a.Name, a.Size))],
                    allDropItems = shadows,
                    dragItemPos = [.. Places],
                    dragObjectParent = animals,
                    hand = hand,
                    fishFoodBag = bag,
                    circleMaskForGameEndTransition = mask,
                    spots = Spots,
                },
            },
        };
    }

    /// <summary>
    /// One stretch of sea floor centred on <paramref name="x"/>; its weeds and corals sway. It is
    /// drawn a hair wider than the distance between stretches, so no seam shows where two meet.
    /// </summary>
    private static Node Stretch(float x)
    {
        const float Widen = (StretchWidth + SeamOverlap) / StretchWidth;
        var stretch = new Node("stretch")
        {
            LocalPosition = new(x - StretchWidth * Widen / 2, HalfHeight, 0),
            LocalScale = new(Widen, 1, 1),
        };
        var groups = Art.Groups(Seabed.TrimEnd('#')).ToList();
        // The weeds and corals sway; the rest of the floor stands still. The reef runs past the
        // stretch's edges into its neighbours, so the sand starts a layer of its own, drawn over
        // every stretch's reef.
        foreach (
            var node in StillLayers.Layered(
                Seabed,
                BackdropOrder,
                groups,
                p =>
                    p.StartsWith("weed", StringComparison.Ordinal)
                    || p.StartsWith("coral", StringComparison.Ordinal),
                BackdropOrder + groups.IndexOf("reef")
            )
        )
        {
            stretch.Children.Add(node);
            var part = node.Name;
            if (part.StartsWith("weed", StringComparison.Ordinal))
                node.Add(new Sway { degrees = 5f, period = 3.4f + part.Length * 0.2f });
            else if (part.StartsWith("coral", StringComparison.Ordinal))
                node.Add(new Sway { degrees = 2f, period = 4.2f });
        }
        return stretch;
    }

    /// <summary>The shells and stones at the front of the stretch centred on <paramref name="x"/>, each on its shade.</summary>
    private static Node Shells(float x)
    {
        var shells = new Node("shells") { LocalPosition = new(x, 0, 0) };
        foreach (var (name, size, sx, sy) in FrontSand)
        {
            shells.Children.Add(LyingShade(new(sx, sy - size * LyingShadeBelow), size, FrontOrder - 1));
            shells.Children.Add(ScenePictures.Illustration(name, size, new(sx, sy), FrontOrder));
        }
        return shells;
    }

    private const int FrontOrder = BackdropOrder + 90;

    /// <summary>Pale fish far off, high above the play; so far that they keep up with the view.</summary>
    private static Node FarFish()
    {
        var school = new Node("farFish") { LocalPosition = InScenePlane };
        for (int i = 0; i < FarFishCount; i++)
        {
            var tint = FarFishColours[i % FarFishColours.Length];
            var fish = Creatures.Fish(tint with { a = FarFishAlpha }, $"farFish{i}");
            float scale = 0.3f + 0.06f * (i % 3);
            fish.LocalScale = new(scale, scale, 1);
            float x = -FarFishSpan / 2 + (i + 0.3f * (i % 2)) * (FarFishSpan / FarFishCount);
            fish.LocalPosition = new(x, 3.2f + 0.45f * (i * 2 % 3), 0);
            foreach (var r in fish.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            {
                r.sortingOrder = FarOrder + r.sortingOrder % 10;
                if (r.color.a >= 1f)
                    r.color = r.color with { a = FarFishAlpha };
            }
            fish.Add(
                new Drift
                {
                    speed = 0.6f,
                    left = -FarFishSpan / 2,
                    right = FarFishSpan / 2,
                }
            );
            school.Children.Add(fish);
        }
        return school;
    }

    /// <summary>
    /// The sea between one round's reef and the next, seen only as the view swims on: a whale
    /// and a turtle gliding over shells and an anchor, so the way is never an empty stretch.
    /// </summary>
    private static Node Midway()
    {
        var midway = new Node("midway") { LocalPosition = new(StretchWidth, 0, 0) };
        foreach (var (name, size, x, y, bob) in MidwayThings)
        {
            var thing = ScenePictures.Illustration(name, size, new(x, y), MidwayOrder);
            if (bob > 0)
                thing.Add(new Bob { height = bob, period = 2.6f + size * 0.2f });
            if (y < OnSand)
                midway.Children.Add(LyingShade(new(x, y - size * LyingShadeBelow), size));
            midway.Children.Add(thing);
        }
        return midway;
    }

    private const int MidwayOrder = BackdropOrder + 80;

    /// <summary>The soft shade under a thing lying on the sand, as wide as the thing.</summary>
    private static Node LyingShade(Vector2 at, float size, int order = MidwayOrder - 1)
    {
        float width = size / ShadeWidth;
        return new Node("lyingShade")
        {
            LocalPosition = new(at, 0),
            LocalScale = new(width, width, 1),
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(Things + "shade"), sortingOrder = order },
            },
        };
    }

    /// <summary>How many units across the shade is drawn.</summary>
    private const float ShadeWidth = 1.6f;

    /// <summary>
    /// What swims and lies midway, from just past the first reef's view to just short of the
    /// next, so none of it shows at either rest; those that bob are swimming, below the height the
    /// diver swims on at, and those that lie on the sand lie on a shade of their own.
    /// </summary>
    private static readonly (string Name, float Size, float X, float Y, float Bob)[] MidwayThings =
    [
        ("turtle", 2.4f, -11.4f, -3.5f, 0.04f),
        ("anchor", 2.2f, -8.4f, -3.7f, 0f),
        ("tropical-fish", 1.8f, -6.8f, 0.9f, 0.18f),
        ("coral", 2.4f, -4.4f, -3.5f, 0f),
        ("spouting-whale", 5.2f, 0f, 0.2f, 0.25f),
        ("spiral-shell", 1.4f, 3.4f, -4.1f, 0f),
        ("blowfish", 1.6f, 5.6f, -0.6f, 0.12f),
        ("coral", 2.2f, 8.2f, -3.6f, 0f),
        ("tropical-fish", 1.5f, 10.6f, 0.8f, 0.15f),
        ("rock", 2f, 12.2f, -4f, 0f),
    ];

    /// <summary>A thing lying on the sand casts its shade this far below its middle, for its size.</summary>
    private const float LyingShadeBelow = 0.45f;

    /// <summary>A thing whose middle lies below this height lies on the sand.</summary>
    private const float OnSand = -3f;

    /// <summary>
    /// Shells and stones at the front of every stretch's sand, between the places and below the
    /// animals resting there, so the reef is never bare while the view waits to swim on.
    /// </summary>
    private static readonly (string Name, float Size, float X, float Y)[] FrontSand =
    [
        ("spiral-shell", 1.05f, -5.7f, -4.75f),
        ("oyster", 1.1f, -1.9f, -4.8f),
        ("rock", 1.1f, 1.9f, -4.8f),
        ("spiral-shell", 0.95f, 5.7f, -4.8f),
    ];

    /// <summary>Strings of bubbles rising from the sea floor, the same in every stretch.</summary>
    private static Node Bubbles()
    {
        var bubbles = new Node("bubbles");
        foreach (var stretch in new[] { 0f, StretchWidth, 2 * StretchWidth })
        foreach (var (x, size) in BubbleSpots)
            for (int k = 0; k < 3; k++)
            {
                var bubble = new Node("bubble")
                {
                    LocalPosition = new(stretch + x + 0.15f * k, -2.6f + 2.8f * k, 0),
                    LocalScale = new(size, size, 1),
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Group(Things + "bubble"),
                            sortingOrder = FarOrder + 20,
                        },
                        new Rise
                        {
                            speed = 0.7f + 0.15f * k,
                            bottom = -2.6f,
                            top = 5.8f,
                            repeat = StretchWidth,
                        },
                    },
                };
                bubbles.Children.Add(bubble);
            }
        return bubbles;
    }

    private const int FarFishCount = 7,
        FarOrder = -60;
    private const float FarFishAlpha = 0.45f;

    /// <summary>The far fish swim across this width about the view's middle, coming in again unseen.</summary>
    private const float FarFishSpan = 24f;

    private static readonly Color[] FarFishColours =
    [
        Color.Hex("#2F7FB8"),
        Color.Hex("#3D8FC6"),
        Color.Hex("#2A6FA3"),
    ];

    private static readonly (float X, float Size)[] BubbleSpots = [(-8.3f, 1.1f), (4.9f, 0.8f), (9.6f, 1.3f)];

    private static SeaAnimalShadowDropItem Shadow(int place, float x)
    {
        var shadow = new SeaAnimalShadowDropItem();
        var halo = new SpriteRenderer
        {
            color = HaloColor,
            sortingOrder = ShadowOrder - 2,
            enabled = false,
        };
        var ground = new SpriteRenderer
        {
            sprite = Art.Group(Things + "shade"),
            sortingOrder = ShadowOrder - 3,
            enabled = false,
        };
        // The first round's shadows stand in the sea from the start, so that the child sees from
        // the first moment where the animals will go.
        var picture = new SpriteRenderer
        {
            color = ShadowColor,
            flipX = true,
            sortingOrder = ShadowOrder,
        };
        new Node($"shadow{place}")
        {
            LocalPosition = new(x, ShadowY, 0),
            Children =
            {
                new Node("halo") { LocalScale = new(HaloScale, HaloScale, 1), Components = { halo } },
                new Node("shade") { LocalPosition = new(0, -ShadeBelow, 0), Components = { ground } },
            },
            Components =
            {
                picture,
                new BoxCollider(ShadowReach, ShadowReach),
                shadow,
                // The rim keeps the shadow's outline as the round gives it; the shade only shows with it.
                new SpriteEcho
                {
                    source = picture,
                    echoes = [halo],
                    samePicture = true,
                },
                new SpriteEcho { source = picture, echoes = [ground] },
            },
        };
        return shadow;
    }

    /// <summary>
    /// The round's animals waiting on the sand at their places from its first moment, drawn under
    /// the real ones, each on its soft shadow.
    /// </summary>
    private static Node Waiting(HandDrag hand)
    {
        var waiting = new Node("waitingAnimals");
        var pictures = new List<SpriteRenderer>();
        foreach (var x in Places)
        {
            var picture = new SpriteRenderer { sortingOrder = AnimalOrder - 10, enabled = false };
            var shade = new SpriteRenderer
            {
                sprite = Art.Group(Things + "shade"),
                sortingOrder = AnimalOrder - 11,
            };
            waiting.Children.Add(
                new Node("waiting")
                {
                    LocalPosition = new(x, Spots.RowY, 0),
                    Components = { picture },
                    Children =
                    {
                        new Node("shade")
                        {
                            LocalPosition = new(0, -ShadeBelow, 0),
                            Components =
                            {
                                shade,
                                new SpriteEcho { source = picture, echoes = [shade] },
                            },
                        },
                    },
                }
            );
            pictures.Add(picture);
        }
        waiting.Add(new WaitingAnimals { pictures = pictures, hand = hand });
        return waiting;
    }

    /// <summary>A shadow's pale rim: the same outline a little larger, so it reads as a place to fill.</summary>
    private const float HaloScale = 1.1f;

    private static readonly Color HaloColor = new(1f, 1f, 1f, 0.55f);

    /// <summary>An animal: its picture is the child "body", so it can paddle and leap within its place.</summary>
    private static Node Animal(string name, float size)
    {
        var animator = new Animator { controller = SeaMotions.Animal };
        return new Node(name)
        {
            Children =
            {
                new Node("body")
                {
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Illustration(name, size),
                            flipX = true,
                            sortingOrder = AnimalOrder,
                        },
                    },
                },
                new Node("shade")
                {
                    LocalPosition = new(0, -ShadeBelow, 0),
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Group(Things + "shade"),
                            sortingOrder = AnimalOrder - 1,
                        },
                    },
                },
            },
            Components =
            {
                animator,
                new BoxCollider(AnimalReach, AnimalReach) { enabled = false },
                new SeaAnimalShadowDragItem { fishAnimator = animator },
            },
        };
    }

    /// <summary>The diver: the monkey in a red wetsuit, mask and flippers, with its bag of fish food.</summary>
    /// <summary>The monkey in its red shirt, mask and flippers, <paramref name="scale"/> times the cast's size.</summary>
    private static Node DiverBody(float scale)
    {
        var body = Cast.Character("monkey");
        body.LocalScale = new(scale, scale, 1);
        var rig = body.Child(0).Get<CastRig>()!;
        rig.Wear("shirt", new Color(1, 0, 0, 1));
        rig.Show("scubaGear");
        rig.Show("scubaLeftFoot");
        rig.Show("scubaRightFoot");
        return body;
    }

    private static (Node Diver, Character Character, Node Bag) Diver()
    {
        var body = DiverBody(DiverScale);
        var rig = body.Child(0).Get<CastRig>()!;
        var shirt = Props
            .All.Where(p => p.Name == "shirt" || p.Garment == "shirt")
            .Select(p => rig.Prop(p.Name));
        var bag = FoodBag();
        bag.LocalPosition = BagAt;
        var character = new Character
        {
            animator = rig.Animator,
            coloredObjects =
            [
                .. shirt.OfType<Node>().SelectMany(n => n.GetAllInChildren<SpriteRenderer>(true)),
            ],
        };
        var diver = new Node("monkey")
        {
            LocalPosition = new(DiverStartX, DiverY, 0),
            Children = { body, bag },
            Components =
            {
                character,
                new Bob { height = 0.15f, period = 2.2f },
                new Sway { degrees = 4f, period = 3f },
            },
        };
        return (diver, character, bag);
    }

    /// <summary>The food bag: its first child holds the bag and the flakes and plays the feeding.</summary>
    private static Node FoodBag()
    {
        var holder = new Node("holder") { Components = { new Animator { controller = SeaMotions.FoodBag } } };
        holder.Children.Add(Picture("bag", Things + "bag", Vector3.Zero));
        for (int i = 0; i < SeaMotions.Flakes; i++)
        {
            var flake = Picture($"flake{i}", Things + "flake", new(0, -0.3f, 0));
            flake.Hide();
            holder.Children.Add(flake);
        }
        return new Node("fishFoodBag") { Children = { holder } };
    }

    private static Node Picture(string name, string art, Vector3 at) =>
        new(name)
        {
            LocalPosition = at,
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(art), sortingOrder = AnimalOrder + 150 },
            },
        };
}

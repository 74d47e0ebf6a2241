namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>The sky over the valley of "22_HotAirBaloon": what stands where.</summary>
public static class HotAirBalloonScene
{
    private const string BalloonArt = "HotAirBalloon/art/balloon.svg#",
        StarArt = "HotAirBalloon/art/star.svg#star",
        CloudArt = "HotAirBalloon/art/cloud.svg#cloud",
        GroundArt = "HotAirBalloon/art/ground.svg#",
        SkyArt = "HotAirBalloon/art/sky.svg#",
        TileArt = "HotAirBalloon/art/balloons-tile.svg#tile";

    /// <summary>
    /// The balloons stand on the left, side by side with a gap between their envelopes and clear of
    /// the back button; they come up from below the screen.
    /// </summary>
    private static readonly float[] BalloonX = [-6.6f, -0.5f];

    private const float BalloonStartY = -14f;

    /// <summary>The opening's hand comes this soon, while the balloons are still rising.</summary>
    private const float OpeningHintAfter = 1f;

    /// <summary>Where the balloons float, the clouds stop and the sky scrolls.</summary>
    public static readonly BalloonSpots Spots = new(
        PlayHeight: -2.55f,
        AwayHeight: 13.4f,
        CloudInX: 5.35f,
        CloudOutX: 16.41f,
        SkyStep: 20f,
        AroundHead: new(2.5f, 1.9f)
    );

    /// <summary>The x of the first, second, third and fourth food picture on a cloud.</summary>
    private static readonly float[] FoodX = [5.0f, 6.2f, 3.8f, 7.4f];

    /// <summary>How far either way, and how slowly, a balloon rocks on the breeze.</summary>
    private const float BalloonRock = 2.2f,
        BalloonRockPeriod = 3.6f;

    /// <summary>Each balloon keeps its own colour for the game.</summary>
    private static readonly string[] BalloonColours = ["#FF5A52", "#2FB4FF"];

    /// <summary>The two clouds' heights on the right, one above the other.</summary>
    private static readonly float[] CloudY = [2.3f, -1.7f];

    /// <summary>Where the stars sit on a balloon's band, balloon-local, first star on the left.</summary>
    private const float StarBandY = 4.48f,
        StarSpacing = 0.92f;

    /// <summary>
    /// A balloon takes food anywhere over its basket, ropes and envelope; the middle of it lies
    /// over the ropes, above the passenger's head, so that food brought to the middle is held
    /// over the balloon and not over the animal's face.
    /// </summary>
    private static readonly Vector2 BalloonTargetSize = new(4.2f, 7.9f),
        BalloonTargetOffset = new(0, 3.4f);

    /// <summary>A cloud's food is picked up anywhere on the cloud.</summary>
    private static readonly Vector2 FoodGroupSize = new(6.2f, 2.9f);

    /// <summary>
    /// A food picture's size before it is halved on the cloud: the pictures stand one unit apart,
    /// 1.2 units apart, so at this size each stands clear of the next and can be counted, and is
    /// as big on its cloud as a passenger's head.
    /// </summary>
    private const float FoodSize = 2.5f;

    /// <summary>The passengers are made at this scale and halved as they board.</summary>
    private const float PassengerScale = 0.9f;

    /// <summary>The four animals that can ride; each game two of them.</summary>
    private static readonly string[] Passengers = ["elephant", "rabbit", "fox", "bear"];

    private static readonly string[] Foods =
    [
        "red-apple",
        "banana",
        "strawberry",
        "carrot",
        "lemon",
        "pear",
        "tangerine",
        "cookie",
        "doughnut",
        "cupcake",
        "watermelon",
        "peach",
    ];

    /// <summary>
    /// The sky's colour at each of its four heights, from the valley up to the sun: neighbours in
    /// hue, blue to lilac to a dawn pink, so that the blend between two heights stays a clear colour.
    /// </summary>
    private static readonly string[] SkyColours = ["#CFEFFF", "#BDE6FF", "#DCD8FF", "#FFE0E8"];

    /// <summary>
    /// Drawing order: the sky, the balloons, the clouds, their food; each passenger sits in its
    /// basket, whose front is drawn over the food even while it is held, so that food let go over a
    /// basket drops in behind its rim.
    /// </summary>
    private const int SkyOrder = -1000,
        PuffOrder = -980,
        FarCloudOrder = -970,
        PropOrder = -960,
        RopeOrder = 20,
        EnvelopeOrder = 21,
        BandOrder = 22,
        StarOrder = 23,
        ShineOrder = 24,
        FlameOrder = 25,
        BurnerOrder = 26,
        BasketOrder = DragHotAirBaloon.BasketFrontOrder,
        CloudOrder = 200,
        FoodOrder = 210;

    public static GameEntry Entry => new(SceneManagerHotAirBaloon.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() =>
        new("tile")
        {
            Children =
            {
                Art.Node(TileArt),
                ScenePictures.Illustration("strawberry", 0.38f, new(0.74f, -0.14f), 2),
                ScenePictures.Illustration("strawberry", 0.38f, new(1.12f, -0.14f), 2),
                ScenePictures.Illustration("strawberry", 0.38f, new(1.5f, -0.14f), 2),
            },
        };

    public static IEnumerable<Node> Build()
    {
        var mask = GameFrame.CircleMask();
        var camera = GameFrame.Camera(GameFrame.LearningHalfHeight, SkyColours[0]);
        var balloons = BalloonX.Select(Balloon).ToList();
        var clouds = CloudY.Select(Cloud).ToList();
        var passengers = Passengers.Select(Passenger).ToList();
        var hand = Hints.DragHand();
        var bg = Sky(camera.Get<Camera>()!, clouds);
        var food = FoodPicture();
        var group = FoodGroup();

        yield return camera;
        yield return bg;
        yield return new Node("baloons") { Children = { balloons } };
        yield return new Node("clouds") { Children = { clouds } };
        yield return new Node("templates") { Children = { food, group, passengers } };
        yield return hand.Node;
        // The hand shows the way from the upper cloud to the nearer balloon's place in the sky.
        yield return new Node("openingHint")
        {
            Components =
            {
                new OpeningHint
                {
                    hand = hand,
                    from = clouds[0],
                    to = new(BalloonX[1], Spots.PlayHeight + BalloonTargetOffset.Y, 0),
                    after = OpeningHintAfter,
                },
            },
        };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerHotAirBaloon
                {
                    baloons = [.. balloons],
                    clouds = [.. clouds],
                    stars = [.. balloons.Select(b => b.Find("stars")!)],
                    thoughtFoodSprite = [.. Foods.Select(f => Art.Illustration(f, FoodSize))],
                    players = passengers,
                    thoughtFoodPrefab = food,
                    thoughtFoodParent = group,
                    hand = hand,
                    bg = bg,
                    spots = Spots,
                    thoughtFoodPosX = FoodX,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    /// <summary>The valley, then three skies each a scroll higher, with clouds drifting all the way up.</summary>
    private static Node Sky(Camera camera, List<Node> clouds)
    {
        var bg = new Node("bg")
        {
            Components =
            {
                new SkyTint
                {
                    camera = camera,
                    colours = [.. SkyColours.Select(Color.Hex)],
                    step = Spots.SkyStep,
                },
            },
        };
        bg.Children.Add(Valley());
        bg.Children.Add(Section(1, LowSky()));
        bg.Children.Add(Section(2, HighSky()));
        bg.Children.Add(Section(3, TopOfTheSky()));
        // Each higher sky has a cloud of food waiting where the upper food cloud stops, so that
        // food is in sight while the balloons climb to it and light their stars; it gives way
        // when a food cloud comes to stand in its place.
        for (int height = 1; height < SkyColours.Length; height++)
        {
            var waiting = new Node($"waitingCloud{height}")
            {
                LocalPosition = new(Spots.CloudInX, height * Spots.SkyStep + CloudY[0], 0),
                Children =
                {
                    new Node("loaded")
                    {
                        // The same heap as the upper food cloud whose place it keeps, never the lower one's.
                        Children = { FoodCloudPicture(PropOrder + 2), FoodBasket(0, PropOrder + 2) },
                    },
                },
                Components = { new CloudInWaiting { clouds = clouds } },
            };
            waiting.Child(0).Add(new Bob { height = CloudBob, period = 2.9f });
            bg.Children.Add(waiting);
        }
        // A belt of cloud between one height and the next, which the balloons pass through.
        for (int height = 0; height < 3; height++)
        {
            var belt = ScenePictures.Ordered(Art.Node(SkyArt + "cloud-belt"), PuffOrder);
            belt.LocalPosition += new Vector3(0, (height + 0.5f) * Spots.SkyStep, 0);
            bg.Children.Add(belt);
        }
        // Something flies by at every belt, so the sky is never bare while it scrolls.
        foreach (var (name, size, x, height) in BeltFliers)
        {
            float y = (height + 0.5f) * Spots.SkyStep + 1.6f;
            bg.Children.Add(Flier(name, size, new(x, y), height: 0.3f, period: 2.4f + x % 1f));
        }
        // A cloud loaded with food drifts by in each belt, so that food is waiting while the balloons climb.
        for (int height = 0; height < 3; height++)
        {
            var loaded = new Node($"loadedCloud{height}")
            {
                LocalPosition = new(Spots.CloudInX, (height + 0.5f) * Spots.SkyStep - 1.4f, 0),
                Children =
                {
                    ScenePictures.Ordered(Art.Node(CloudArt), PropOrder + 2),
                    FoodBasket(height, PropOrder + 2),
                },
            };
            loaded.Add(new Bob { height = 0.25f, period = 2.8f + 0.3f * height });
            bg.Children.Add(loaded);
        }
        // Clouds at every height, so that the sky is seen going by as the balloons climb.
        string[] puffs = ["puff-big", "puff-small", "puff-long"];
        for (int k = 0; k < 16; k++)
        {
            float y = 1.6f + k * 4.2f;
            float x = (k % 3 - 1) * 6.5f + (k % 2 == 0 ? 1.2f : -0.8f);
            var puff = ScenePictures.Drifting(
                SkyArt + puffs[k % 3],
                new(x, y),
                1.4f + 0.3f * (k % 2),
                0.15f + 0.05f * (k % 3),
                PuffOrder
            );
            bg.Children.Add(puff);
        }
        return bg;
    }

    /// <summary>What flies along each belt of cloud: its picture, size, x and the belt's height.</summary>
    private static readonly (string Name, float Size, float X, int Height)[] BeltFliers =
    [
        ("dove", 1.2f, -3.2f, 0),
        ("parachute", 2f, 5.6f, 0),
        ("butterfly", 1.1f, -2.6f, 1),
        ("small-airplane", 2.2f, 5.2f, 1),
        ("glowing-star", 0.9f, -3.4f, 2),
        ("balloon", 2f, 5.8f, 2),
        ("butterfly", 1f, 2.3f, 2),
        ("dove", 1.1f, 8.4f, 2),
    ];

    private static Node Section(int height, IEnumerable<Node> props) =>
        new($"sky{height}") { LocalPosition = new(0, height * Spots.SkyStep, 0), Children = { props } };

    private static Node Valley()
    {
        var valley = new Node("valley");
        valley.Children.Add(
            StillLayers.Still(GroundArt, SkyOrder, "haze", "far-hills", "hills", "meadow", "path", "fence")
        );
        foreach (
            var (name, size, x, y) in new[]
            {
                ("evergreen-tree", 1.6f, -8.7f, -3.5f),
                ("house", 1.3f, -3.6f, -3.75f),
                ("deciduous-tree", 1.4f, 0.9f, -3.5f),
                ("house-with-garden", 1.7f, 2.6f, -3.55f),
                ("deciduous-tree", 1.5f, 8.6f, -3.3f),
                ("cow", 1.3f, 6.2f, -4.4f),
                ("sunflower", 0.9f, -6.6f, -4.75f),
                ("tulip", 0.6f, -5.2f, -4.95f),
                ("tulip", 0.6f, -0.4f, -4.9f),
                ("sunflower", 0.8f, 4.4f, -4.9f),
            }
        )
            valley.Children.Add(ScenePictures.Illustration(name, size, new(x, y), PropOrder));
        return valley;
    }

    /// <summary>
    /// The floor of clouds that each height of the sky stands on: far mountain tops standing out
    /// of it, a pale range of cloud tops and the near sea of clouds in front of them.
    /// </summary>
    private static IEnumerable<Node> CloudFloor()
    {
        yield return ScenePictures.Ordered(Art.Node(SkyArt + "peaks"), FarCloudOrder - 1);
        yield return ScenePictures.Ordered(Art.Node(SkyArt + "cloud-hills"), FarCloudOrder);
        yield return ScenePictures.Ordered(Art.Node(SkyArt + "cloud-sea"), PropOrder);
    }

    private static IEnumerable<Node> LowSky()
    {
        foreach (var node in CloudFloor())
            yield return node;
        // A dove between the blue balloon and the food clouds, and one between the envelopes' tops.
        foreach (var (x, y, size) in new[] { (2.95f, 0.3f, 0.9f), (-3.55f, 4.3f, 1f) })
            yield return Flier("dove", size, new(x, y), height: 0.25f, period: 1.6f);
        // The kite flies low in the corner, below the lower food cloud and clear of it and of the edge.
        var kite = ScenePictures.Illustration("kite", 1.6f, new(7.3f, -4.1f), PropOrder + 1);
        kite.Add(new Sway { degrees = 8f, period = 2.6f });
        yield return kite;
        // A flock crossing the top of the sky, left of where the food clouds come in and above the
        // blue balloon's shoulder, clear of the top edge and of the upper basket's heap.
        foreach (var (x, y, size) in new[] { (2.2f, 4.55f, 0.85f), (3.3f, 4.3f, 1f), (4.3f, 4.75f, 0.8f) })
            yield return Flier("dove", size, new(x, y), height: 0.2f, period: 1.4f + 0.2f * x / 4);
        // The parachutist drifts down between the two baskets, clear of both.
        yield return Flier("parachute", 1.8f, new(-3.55f, -3.3f), height: 0.3f, period: 3.4f);
    }

    private static IEnumerable<Node> HighSky()
    {
        foreach (var node in CloudFloor())
            yield return node;
        yield return Flier("butterfly", 1.2f, new(2.1f, 1.1f), height: 0.3f, period: 2f);
        // The eagle soars in the gap between the two envelopes' tops, clear of both balloons.
        yield return Flier("eagle", 1.3f, new(-3.55f, 3.9f), height: 0.2f, period: 2.4f);
        // Two doves over the balloons, so that the sky above them does not stand bare.
        yield return Flier("dove", 1f, new(1.9f, 4.45f), height: 0.2f, period: 1.5f);
        yield return Flier("dove", 0.85f, new(3.3f, 4.1f), height: 0.2f, period: 1.7f);
    }

    private static IEnumerable<Node> TopOfTheSky()
    {
        foreach (var node in CloudFloor())
            yield return node;
        var sun = ScenePictures.Illustration("sun-with-face", 3.4f, new(7.4f, 3.6f), FarCloudOrder + 1);
        sun.Add(new Sway { degrees = 5f, period = 4f });
        yield return sun;
        yield return Flier("glowing-star", 0.9f, new(3.4f, 4.5f), height: 0.15f, period: 2.8f);
        // Two party balloons that got away float up from the clouds, below where the food clouds stop.
        yield return Flier("balloon", 1.7f, new(3.4f, -4.05f), height: 0.25f, period: 3.3f);
        yield return Flier("balloon", 1.5f, new(7.8f, -3.95f), height: 0.25f, period: 2.9f);
        // A second star twinkles in the gap between the two envelopes' tops.
        yield return Flier("glowing-star", 0.8f, new(-3.55f, 4.1f), height: 0.15f, period: 3.1f);
    }

    private static Node Flier(string name, float size, Vector2 at, float height, float period)
    {
        var flier = ScenePictures.Illustration(name, size, at, PropOrder);
        flier.Add(new Bob { height = height, period = period });
        return flier;
    }

    /// <summary>A balloon of its own colour with its four stars hidden; it rises into view as play begins.</summary>
    private static Node Balloon(float x, int place)
    {
        var tint = Color.Hex(BalloonColours[place]);
        var balloon = new Node($"baloon{place}")
        {
            LocalPosition = new(x, BalloonStartY, 0),
            Components =
            {
                new BoxCollider(BalloonTargetSize.X, BalloonTargetSize.Y)
                {
                    offset = BalloonTargetOffset,
                    enabled = false,
                },
                new DropHotAirBaloon(),
            },
        };
        // The whole balloon rocks gently about its basket, where the passenger stands, while it
        // bobs; the stars on its band rock with it.
        var rig = new Node("rig") { Components = { RockingBalloon(place) } };
        balloon.Children.Add(rig);
        foreach (
            var (part, order) in new[]
            {
                ("ropes", RopeOrder),
                ("envelope", EnvelopeOrder),
                ("band", BandOrder),
                ("shine", ShineOrder),
                ("flame", FlameOrder),
                ("burner", BurnerOrder),
                ("basket", BasketOrder),
            }
        )
        {
            var node = ScenePictures.Ordered(Art.Node(BalloonArt + part), order);
            if (part is "envelope" or "band")
                node.Get<SpriteRenderer>()!.color = tint;
            if (part == "flame")
                node.Add(new Sway { degrees = 7f, period = 0.45f });
            rig.Children.Add(node);
        }
        var stars = new Node("stars") { Components = { RockingBalloon(place) } };
        for (int j = 0; j < SceneManagerHotAirBaloon.MaxStars; j++)
        {
            var star = ScenePictures.Ordered(Art.Node(StarArt), StarOrder);
            star.Name = $"star{j}";
            star.LocalPosition = new((j - 1.5f) * StarSpacing, StarBandY, 0);
            star.LocalScale = new(0.1f, 0.1f, 0);
            star.Hide();
            stars.Children.Add(star);
        }
        balloon.Children.Add(stars);
        return balloon;
    }

    /// <summary>The two balloons rock half a swing apart, so they never move in step.</summary>
    private static Sway RockingBalloon(int place) =>
        new()
        {
            degrees = BalloonRock,
            period = BalloonRockPeriod,
            startAt = place * 0.5f,
        };

    /// <summary>
    /// A thought cloud, already floating in the sky on the right as the game opens, just short of
    /// where it stops to bring the food, so that what is coming shows from the first second.
    /// </summary>
    private static Node Cloud(float y, int place)
    {
        var puff = FoodCloudPicture(CloudOrder);
        // The basket rides its cloud's bob, in step with it.
        var basket = FoodBasket(place, CloudOrder);
        foreach (var rider in new[] { puff, basket })
            rider.Add(
                new Bob
                {
                    height = CloudBob,
                    period = 2.6f + 0.5f * place,
                    startAt = 0.3f * place,
                }
            );
        return new($"cloud{place}")
        {
            LocalPosition = new(Spots.CloudInX + CloudWaitsFurther, y, 0),
            Children = { puff, basket },
            Components = { new FoodInWaiting { basket = basket } },
        };
    }

    private static Node FoodCloudPicture(int order)
    {
        var puff = ScenePictures.Ordered(Art.Node(CloudArt), order);
        puff.LocalScale = new(CloudScale, CloudScale, 1);
        return puff;
    }

    /// <summary>The food clouds are drawn larger than their picture, for four pieces of food to stand apart on.</summary>
    private const float CloudScale = 1.15f;

    /// <summary>What each basket of food holds, peeking over its rim: a different pile for each place.</summary>
    private static readonly string[][] BasketFood =
    [
        ["red-apple", "banana", "strawberry"],
        ["pear", "cupcake", "tangerine"],
        ["peach", "doughnut", "lemon"],
    ];

    /// <summary>
    /// A basket heaped with food standing on a cloud, above <paramref name="order"/>: the food it
    /// brings, seen from the first second, before the pieces to count are set out.
    /// </summary>
    private static Node FoodBasket(int pile, int order)
    {
        var basket = new Node("basket") { LocalPosition = new(0, 0.15f, 0) };
        var foods = BasketFood[pile % BasketFood.Length];
        for (int f = 0; f < foods.Length; f++)
            basket.Children.Add(
                ScenePictures.Illustration(
                    foods[f],
                    1.35f,
                    new((f - 1) * 0.8f, 0.7f + (f == 1 ? 0.22f : 0f)),
                    order + 1
                )
            );
        basket.Children.Add(ScenePictures.Illustration("basket", 2.5f, new(0, -0.1f), order + 2));
        return basket;
    }

    /// <summary>How much further right a cloud waits at the opening than where it stops, and how it floats.</summary>
    private const float CloudWaitsFurther = 0.7f,
        CloudBob = 0.12f;

    /// <summary>The template of one cloud's food: picked up anywhere on the cloud; hidden.</summary>
    private static Node FoodGroup()
    {
        var group = new Node("thoughtFoodParent")
        {
            Components =
            {
                new BoxCollider(FoodGroupSize.X, FoodGroupSize.Y),
                new DragHotAirBaloon { spots = Spots },
            },
        };
        group.Hide();
        return group;
    }

    private static Node FoodPicture()
    {
        var picture = new Node("thoughtFood")
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Illustration(Foods[0], FoodSize),
                    sortingOrder = FoodOrder,
                },
            },
        };
        picture.Hide();
        return picture;
    }

    /// <summary>An animal that rides in a basket, its shadow left on the ground; a template, hidden.</summary>
    private static Node Passenger(string species)
    {
        var animal = Cast.Character(species);
        animal.Name = species;
        animal.LocalScale = new(PassengerScale, PassengerScale, 1);
        animal.FindDeep("shadow")?.Hide();
        animal.Hide();
        return animal;
    }
}

namespace Wobbletown.Games.Learning.UnderWaterColorMatching;

/// <summary>The reef of "4_UnderWaterColorMatching": what stands where.</summary>
public static class UnderWaterColorMatchingScene
{
    private const string Reef = "UnderWaterColorMatching/art/reef.svg#",
        Sub = "UnderWaterColorMatching/art/submarine.svg#",
        Net = "UnderWaterColorMatching/art/net.svg#",
        TileArt = "UnderWaterColorMatching/art/underwater-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>One stretch of reef is a screen wide; enough of them to reach past the last shoal.</summary>
    private const float StretchWidth = 19.2f;
    private const int Stretches = 5;

    /// <summary>The top of the sand, where plants and rocks stand.</summary>
    private const float SandY = -4.35f;

    /// <summary>
    /// The submarine swims behind the divers and the fish but before the plants, so the divers
    /// come out of it in front and nothing it carries crosses their faces.
    /// </summary>
    private const int WaterOrder = -100,
        PlantOrder = -80,
        SubmarineOrder = -60;

    /// <summary>Fish are drawn over the divers, the net's front over a caught fish.</summary>
    private const int FishOrder = 100,
        NetBackOrder = 90,
        NetFrontOrder = 120;

    private const float DiverScale = 0.54f,
        DiverGrowth = 0.05f;

    private const string CastShadow = "cast/props.svg#shadow";

    /// <summary>
    /// How the swimming diver's shadow lies: a little below the top of the sand, wider and fainter
    /// than a stander's, and cast a little to the right along the slanting light, so that it lies
    /// clear of the lower diver's.
    /// </summary>
    private const float SwimShadowDepth = 0.15f,
        SwimShadowAlong = 1.2f,
        SwimShadowWidth = 0.95f,
        SwimShadowAlpha = 0.8f;

    /// <summary>Where the snorkel ends over a diver's head, in the diver's own units, and how its bubbles rise.</summary>
    private static readonly Vector3 SnorkelTop = new(1.96f, 7.4f, 0);
    private const float BreathRise = 10f,
        BreathTime = 2.4f;

    /// <summary>A fish to catch is drawn at this scale, about 170 of 1280 pixels long.</summary>
    private const float FishPictureScale = 1.3f;

    /// <summary>
    /// Where the divers wait at the start, a stroke short of their fishing places and clear of the
    /// submarine's way in, and their heights.
    /// </summary>
    private static readonly Vector3 Diver1Start = new(-4.3f, 0.75f, 0),
        Diver2Start = new(-5.6f, -4.6f, 0);

    /// <summary>
    /// The submarine passes through in a lane of its own along the top of the water, over every
    /// place a fish waits at, so that no fish, hinted or not, is ever seen over its hull.
    /// </summary>
    private static readonly Vector3 SubmarineStart = new(18f, 3.95f, 0);

    /// <summary>The submarine is drawn this much smaller than its art, so it fits its lane.</summary>
    private const float SubmarineScale = 0.65f;

    /// <summary>
    /// The reef's stops for the three shoals, the divers' places while they fish and as they
    /// leave, the submarine's way, and the net that a caught fish swims into.
    /// </summary>
    private static readonly ReefSpots Spots = new(
        RoundScroll: [-23.5f, -47.5f, -71.5f],
        Diver1X: -5f,
        Diver2X: -6.5f,
        Diver1LeaveX: -16f,
        Diver2LeaveX: -18f,
        SubmarineStops: [new(0f, SubmarineStart.Y, 0), new(3f, 3.75f, 0), new(-15f, 1.5f, 0)],
        SubmarineLeaveX: SubmarineStart.X,
        AboveNet: new(5f, 5.4f, 0f),
        InNet: new(5f, 2.7f, 0f),
        CaughtScale: 0.3f,
        SwimAwayBy: 20f
    );

    /// <summary>
    /// Where the fish of a shoal swim once it is reached: from the middle of the view to the right
    /// edge, the left-most a long stroke clear of the divers' nets so that no fish seems to be
    /// one diver's already, the right-most a whole fish clear of the edge.
    /// </summary>
    private static readonly Vector2[] FishPlaces =
    [
        new(1.2f, 2.3f),
        new(4.2f, 2.15f),
        new(7.1f, 2.3f),
        new(2.6f, -0.3f),
        new(5.6f, -0.6f),
        new(1.4f, -2.9f),
        new(4.3f, -3.1f),
        new(7.2f, -2.8f),
    ];

    /// <summary>Plants and rocks along the reef: picture, reef-local x, size.</summary>
    private static readonly (string Part, float X, float Size)[] Plants =
    [
        // The opening: weed at the left edge behind the divers, coral between their nets and the
        // fish, a low coral at the right edge that the lowest fish swim clear of.
        ("weed-tall", -8.8f, 1f),
        ("coral", -1.5f, 1f),
        ("brain", 8.9f, 0.9f),
        // The first shoal.
        ("weed-tall", 14.7f, 0.8f),
        ("coral", 21.5f, 0.8f),
        ("brain", 32.4f, 0.9f),
        ("rock", 36.6f, 0.7f),
        // The second shoal.
        ("weed-tall", 38.7f, 1.1f),
        ("coral", 45.6f, 1.1f),
        ("weed-short", 46.7f, 0.8f),
        ("sponge", 56.6f, 0.7f),
        ("rock", 58.6f, 1f),
        // The third shoal.
        ("sponge", 62.6f, 0.9f),
        ("coral", 69.5f, 0.9f),
        ("rock", 84f, 0.9f),
        ("weed-tall", 86f, 1f),
    ];

    /// <summary>
    /// Small sea creatures of the reef that only look on: picture, reef-local place, size; none lies
    /// where the lower diver stands while a shoal is caught.
    /// </summary>
    private static readonly (string Name, float X, float Y, float Size)[] Neighbours =
    [
        ("crab", 0.6f, -4.6f, 1.1f),
        ("spiral-shell", 6f, -4.7f, 0.8f),
        ("octopus", 12f, -4.2f, 1.4f),
        ("jellyfish", 12.5f, 1.8f, 1.3f),
        ("crab", 30f, -4.6f, 1f),
        ("anchor", 34.4f, -4.1f, 1.5f),
        ("jellyfish", 36f, 2.6f, 1.1f),
        ("spiral-shell", 50.4f, -4.7f, 0.9f),
        ("lobster", 54.5f, -4.5f, 1.2f),
        ("jellyfish", 60f, 2.2f, 1.2f),
        ("octopus", 61f, -4.2f, 1.3f),
        ("spiral-shell", 75.4f, -4.7f, 0.8f),
        ("turtle", 79.8f, -4.35f, 1.8f),
    ];

    /// <summary>Far-off shoals, pale with distance: they fill the open water and are not for catching.</summary>
    private static readonly (float X, float Y)[] FarShoals =
    [
        (-2.6f, 4.6f),
        // In the bands between the rows of places, so that none lies behind a fish to catch.
        (2.2f, 1.7f),
        (4.6f, -1.5f),
        (29f, 4.75f),
        (53f, 4.75f),
        (77f, 4.75f),
        (62.5f, 2.4f),
    ];

    /// <summary>
    /// Bright fish of the reef's colours, almost as large as the fish to catch, waiting just past
    /// the first view: they drift by as the reef scrolls on to the first shoal, and stand clear of
    /// every place the hinted fish may wait at in the opening. Colour number, reef-local place.
    /// </summary>
    private static readonly (int Colour, float X, float Y)[] Glimpsed =
    [
        (0, 11f, 3.6f),
        (4, 12.7f, 4.3f),
        (2, 11f, 0.6f),
        (3, 12.7f, -1.2f),
        (5, 11f, -2.4f),
    ];

    private const float GlimpsedScale = 1.05f;

    /// <summary>
    /// Bright fish that swim into the last shoal's water once it is caught, to see the divers off:
    /// colour number, reef-local place, spread over the view the divers leave, clear of where they
    /// wait and of the whale.
    /// </summary>
    private static readonly (int Colour, float X, float Y)[] SeeingOff =
    [
        (1, 70f, 2.8f),
        (4, 73.7f, 3.8f),
        (2, 77.1f, 2.6f),
        (6, 71.7f, -0.4f),
        (0, 75.3f, 0.6f),
        (3, 70.3f, -2.6f),
        (5, 74.1f, -2.4f),
    ];

    private const float FarFishSize = 0.9f,
        FarFishAlpha = 0.5f;

    /// <summary>
    /// Big creatures far off at the last shoal, at the right edge, clear of the fish to catch and of
    /// the divers: small with distance and solid, so they read as far away rather than as ghosts,
    /// they keep the open water alive once the divers have swum off.
    /// </summary>
    private static readonly (string Name, float X, float Y, float Size)[] FarGiants =
    [
        ("whale", 79.6f, 0.9f, 2.2f),
    ];

    public static GameEntry Entry =>
        new(SceneManagerUnderWaterColorMatching.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
        var mask = GameFrame.CircleMask();
        var (bg, containers) = Backdrop();
        var divers = TwoSpecies();
        var diver1 = Diver("diver1", divers[0], Diver1Start);
        // The upper diver swims in open water: its shadow lies far below on the sand, and it breathes bubbles.
        diver1.Node.FindDeep("shadow")?.Hide();
        var shadow = SandShadow(Diver1Start.Y);
        diver1.Node.Children.Add(shadow);
        diver1.Node.Children.Add(Breath());
        Kick(diver1);
        diver1.Node.Add(new DivesUnderButton { fromX = Spots.Diver1X - 0.3f, shadow = shadow });
        var diver2 = Diver("diver2", divers[1], Diver2Start);
        var (submarine, trail) = Submarine(divers);
        var hand = Hints.DragHand();
        OnDiversLayer(hand.Node);
        hand.Node.Add(new HandCarry());

        yield return GameFrame.Camera(HalfHeight, "#AEE4F8");
        yield return bg;
        yield return diver1.Node;
        yield return diver2.Node;
        yield return submarine;
        yield return WaitingFish();
        yield return hand.Node;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerUnderWaterColorMatching
                {
                    allColor = [.. HouseColours.All],
                    character1 = diver1,
                    character2 = diver2,
                    bg = bg,
                    // One fish template for each diver colour, so every round can be finished.
                    allFishes = [.. HouseColours.All.Select(Fish)],
                    fishContainer1 = containers[0],
                    fishContainer2 = containers[1],
                    fishContainer3 = containers[2],
                    fishPos = [.. FishPlaces],
                    hand = hand,
                    submarine = submarine,
                    particale = trail,
                    circleMaskForGameEndTransition = mask,
                    spots = Spots,
                },
            },
        };
    }

    private static string[] TwoSpecies()
    {
        var species = Cast.Species.ToList();
        Palette.Shuffle(species);
        return [species[0], species[1]];
    }

    private static (Node bg, Node[] containers) Backdrop()
    {
        var bg = new Node("bg");
        for (int i = 0; i < Stretches; i++)
            bg.Children.Add(Stretch(i));
        foreach (var (part, x, size) in Plants)
        {
            var plant = Art.Node(Reef + part, out var renderer);
            renderer.sortingOrder = PlantOrder;
            plant.LocalPosition = new(x, SandY, 0);
            plant.LocalScale = new(size, size, 1);
            if (part.StartsWith("weed", StringComparison.Ordinal))
                plant.Add(new Sway { degrees = 6f, period = 2.6f + x % 1.3f });
            bg.Children.Add(plant);
        }
        foreach (var (name, x, y, size) in Neighbours)
        {
            var creature = new Node(name)
            {
                LocalPosition = new(x, y, 0),
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = Art.Illustration(name, size),
                        sortingOrder = PlantOrder + 1,
                    },
                },
            };
            creature.Add(
                name == "jellyfish" ? new Bob { height = 0.35f, period = 4f } : new Bob { height = 0.04f }
            );
            bg.Children.Add(creature);
        }
        foreach (var (x, y) in FarShoals)
            bg.Children.Add(FarShoal(x, y));
        foreach (var (colour, x, y) in Glimpsed)
            bg.Children.Add(GlimpsedFish(colour, new(x, y)));
        foreach (var (name, x, y, size) in FarGiants)
            bg.Children.Add(FarGiant(name, new(x, y), size));
        var homecoming = new Node("homecoming") { Components = { new Homecoming() } };
        foreach (var (colour, x, y) in SeeingOff)
            homecoming.Children.Add(GlimpsedFish(colour, new(x, y)));
        bg.Children.Add(homecoming);
        for (int k = 0; k < 10; k++)
            bg.Children.Add(RisingBubble(-6f + k * 9.1f, k));
        var containers = new Node[3];
        for (int k = 0; k < 3; k++)
        {
            containers[k] = new Node($"fishContainer{k + 1}")
            {
                LocalPosition = new(-Spots.RoundScroll[k], 0, 0),
            };
            bg.Children.Add(containers[k]);
        }
        return (bg, containers);
    }

    /// <summary>A screen-wide stretch of water, light and sand; every other one mirrored so they join.</summary>
    private static Node Stretch(int i)
    {
        bool mirrored = i % 2 == 1;
        var left = -HalfWidth + i * StretchWidth;
        var stretch = new Node($"reef{i}")
        {
            LocalPosition = new(mirrored ? left + StretchWidth : left, HalfHeight, 0),
            LocalScale = new(mirrored ? -1 : 1, 1, 1),
        };
        // The far fish swim at the floor's order, so the floor stays a picture of its own.
        string[] parts = ["water", "rays", "far", "floor"];
        foreach (var node in StillLayers.Layered(Reef, WaterOrder, parts, _ => false, WaterOrder + 2))
            stretch.Children.Add(node);
        return stretch;
    }

    /// <summary>Three small fish far away, swimming together and bobbing.</summary>
    private static Node FarShoal(float x, float y)
    {
        var shoal = new Node("far-shoal") { LocalPosition = new(x, y, 0) };
        for (int k = 0; k < 3; k++)
        {
            var renderer = new SpriteRenderer
            {
                sprite = Art.Illustration("tropical-fish", FarFishSize),
                sortingOrder = WaterOrder + 3,
            };
            renderer.color = renderer.color with { a = FarFishAlpha };
            var fish = new Node("far-fish")
            {
                LocalPosition = new(k * 0.9f, (k % 2) * -0.5f, 0),
                Components =
                {
                    renderer,
                    new Bob { height = 0.12f, period = 2.4f + k * 0.5f },
                },
            };
            shoal.Children.Add(fish);
        }
        return shoal;
    }

    /// <summary>A fish of the reef a little way off, swimming on the spot; it is not for catching.</summary>
    private static Node GlimpsedFish(int colour, Vector2 at)
    {
        var fish = Creatures.Fish(HouseColours.All[colour]);
        fish.Name = "glimpsed-fish";
        fish.LocalPosition = new(at.X, at.Y, 0);
        fish.UniformScale = GlimpsedScale;
        foreach (var r in fish.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingOrder += WaterOrder + 3;
        fish.Add(new Bob { height = 0.15f, period = 2.2f + colour * 0.3f });
        return fish;
    }

    /// <summary>A large sea creature far away, drifting gently up and down.</summary>
    private static Node FarGiant(string name, Vector2 at, float size)
    {
        var renderer = new SpriteRenderer
        {
            sprite = Art.Illustration(name, size),
            sortingOrder = WaterOrder + 3,
        };
        return new Node($"far-{name}")
        {
            LocalPosition = new(at.X, at.Y, 0),
            Components =
            {
                renderer,
                new Bob { height = 0.25f, period = 5f },
            },
        };
    }

    /// <summary>A bubble that rises from the sand to the surface, over and over.</summary>
    private static Node RisingBubble(float x, int k)
    {
        var bubble = Art.Node(Reef + "bubble", out var renderer);
        renderer.sortingOrder = PlantOrder + 2;
        float size = 0.6f + k % 3 * 0.25f;
        bubble.LocalScale = new(size, size, 1);
        bubble.LocalPosition = new(x, SandY, 0);
        bubble
            .MoveLocalY(HalfHeight + 1f, 6f + k % 4)
            .SetDelay(k % 5 * 0.9f)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart);
        bubble.Add(new Sway { degrees = 0f });
        return bubble;
    }

    /// <summary>The two species diving today, so a second play may bring others.</summary>
    private static Character Diver(string name, string species, Vector3 at)
    {
        var diver = Cast.Character(species);
        diver.Name = name;
        diver.LocalPosition = at;
        diver.LocalScale = new(DiverScale, DiverScale, 1);
        var rig = diver.Child(0).Get<CastRig>()!;
        rig.Show("scubaGear");
        // Shirt and shoes show the diver's colour; the mask says where we are.
        rig.Wear("shirt", Color.Hex("#EAFBFF"));
        rig.Wear("shoes", Color.Hex("#EAFBFF"));
        foreach (
            var (part, order) in new[]
            {
                ("handle", NetBackOrder - 1),
                ("back", NetBackOrder),
                ("front", NetFrontOrder),
            }
        )
        {
            var node = Art.Node(Net + part, out var renderer);
            renderer.sortingOrder = order;
            diver.Children.Add(node);
        }
        // The net's rim is drawn white and wears the diver's colour with its shirt, so that the
        // net says which fish go in it.
        var rim = Art.Node(Net + "rim", out var rimRenderer);
        rimRenderer.sortingOrder = NetFrontOrder + 1;
        diver.Children.Add(rim);
        var shirt = new[] { "shirt", "sleeve-left", "sleeve-right", "shoe-left", "shoe-right" }
            .Select(rig.Prop)
            .OfType<Node>()
            .SelectMany(p => p.GetAllInChildren<SpriteRenderer>(includeInactive: true));
        var character = new Character { coloredObjects = [.. shirt, rimRenderer] };
        diver.Add(character);
        // The divers stand one above the other, so they grow only a little when a fish comes over them.
        diver.Add(new UnderWaterColorMatchingDrop { scaleAdd = new(DiverGrowth, DiverGrowth, DiverGrowth) });
        // The diver takes a fish anywhere over its body or its net; the box's middle is the net,
        // so that a fish let go of there goes straight on into it and never crosses the diver.
        diver.Add(new BoxCollider(12.8f, 6.6f) { offset = new(Spots.InNet.X, 3.3f) });
        diver.Add(new Bob { height = 0.12f, period = 3f });
        diver.Hide();
        return character;
    }

    /// <summary>The swimming diver kicks its feet in turn, so that it reads as swimming, not hanging.</summary>
    private static void Kick(Character diver)
    {
        var rig = diver.Node.Child(0).Get<CastRig>()!;
        foreach (var (part, period) in new[] { ("shoe-left", 0.7f), ("shoe-right", 0.85f) })
            rig.Prop(part)?.Add(new Sway { degrees = 16f, period = period });
    }

    /// <summary>A swimmer's faint shadow on the sand, under a diver that floats at the given height.</summary>
    private static Node SandShadow(float diverY)
    {
        var shadow = Art.Node(CastShadow, out var renderer);
        renderer.sortingOrder = PlantOrder + 3;
        renderer.color = renderer.color with { a = SwimShadowAlpha };
        shadow.LocalPosition = new(
            SwimShadowAlong / DiverScale,
            (SandY - SwimShadowDepth - diverY) / DiverScale,
            0
        );
        shadow.LocalScale = new(SwimShadowWidth, SwimShadowWidth, 1);
        return shadow;
    }

    /// <summary>Bubbles that rise from the top of a diver's snorkel, one after another.</summary>
    private static Node Breath()
    {
        var breath = new Node("breath") { LocalPosition = SnorkelTop };
        for (int k = 0; k < 3; k++)
        {
            var bubble = Art.Node(Reef + "bubble", out var renderer);
            renderer.sortingOrder = NetBackOrder - 2;
            renderer.sortingLayerName = Character.LayerName;
            float size = 0.5f + k * 0.15f;
            bubble.LocalScale = new(size, size, 1);
            bubble.LocalPosition = Vector3.Zero;
            bubble
                .MoveLocalY(BreathRise, BreathTime)
                .SetDelay(k * BreathTime / 3f)
                .SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Restart);
            breath.Children.Add(bubble);
        }
        return breath;
    }

    /// <summary>
    /// The two front portholes, submarine-local, where the divers ride home behind the glass, and
    /// the size and height of a rider there: its head fills the window.
    /// </summary>
    private static readonly Vector2[] Portholes = [new(-1.8f, 0.1f), new(-0.4f, 0.1f)];

    private const float RiderScale = 0.25f,
        RiderHeadHeight = 4.8f;

    private static (Node submarine, Node trail) Submarine(string[] divers)
    {
        var submarine = new Node("submarine") { LocalPosition = SubmarineStart };
        // The rules turn the submarine round by its own scale; its picture is smaller inside.
        var body = new Node("body") { LocalScale = new(SubmarineScale, SubmarineScale, 1) };
        submarine.Children.Add(body);
        foreach (var part in new[] { "hull", "propeller" })
        {
            var node = Art.Node(Sub + part, out var renderer);
            renderer.sortingOrder = SubmarineOrder;
            renderer.sortingLayerName = Character.LayerName;
            body.Children.Add(node);
            if (part == "propeller")
                node.Add(new Sway { degrees = 25f, period = 0.3f });
        }
        var trail = new Node("particale") { LocalPosition = new(4.4f, 0, 0) };
        for (int k = 0; k < 5; k++)
        {
            var bubble = Art.Node(Reef + "bubble", out var renderer);
            renderer.sortingOrder = SubmarineOrder - 1;
            renderer.sortingLayerName = Character.LayerName;
            bubble.LocalPosition = new(k * 0.55f, (k % 2 - 0.5f) * 0.4f, 0);
            float size = 0.9f - k * 0.12f;
            bubble.LocalScale = new(size, size, 1);
            bubble.Add(new Bob { height = 0.15f, period = 0.8f + k * 0.2f });
            trail.Children.Add(bubble);
        }
        // The trail shows as the submarine comes back for the divers: they ride in it from then on.
        for (int i = 0; i < divers.Length; i++)
            trail.Children.Add(Rider(divers[i], Portholes[i] - new Vector2(trail.LocalPosition.X, 0)));
        var mask = new Node("cabin")
        {
            LocalPosition = new(Art.Place(Sub + "cabin") - new Vector2(trail.LocalPosition.X, 0), 0),
            Components =
            {
                new SpriteMask
                {
                    sprite = Art.Group(Sub + "cabin"),
                    isCustomRangeActive = true,
                    frontSortingLayerName = Character.LayerName,
                    backSortingLayerName = Character.LayerName,
                    backSortingOrder = SubmarineOrder,
                    frontSortingOrder = RiderOrder + RiderOrders,
                },
            },
        };
        trail.Children.Add(mask);
        var glint = Art.Node(Sub + "glint", out var glintRenderer);
        glintRenderer.sortingOrder = RiderOrder + RiderOrders + 1;
        glintRenderer.sortingLayerName = Character.LayerName;
        glint.LocalPosition -= new Vector3(trail.LocalPosition.X, 0, 0);
        trail.Children.Add(glint);
        trail.Hide();
        body.Children.Add(trail);
        submarine.Add(new Bob { height = 0.1f, period = 2.6f });
        return (submarine, trail);
    }

    /// <summary>Riders are drawn over the hull, inside the portholes' glass, in this many orders.</summary>
    private const int RiderOrder = SubmarineOrder + 1,
        RiderOrders = 40;

    /// <summary>A diver riding home, its head in a porthole: the rest of it is masked away by the glass.</summary>
    private static Node Rider(string species, Vector2 window)
    {
        var rider = Cast.Character(species);
        rider.Name = "rider-" + species;
        rider.Child(0).Get<CastRig>()!.Show("scubaGear");
        rider.FindDeep("shadow")?.Hide();
        rider.LocalScale = new(RiderScale, RiderScale, 1);
        rider.LocalPosition = new(window.X, window.Y - RiderHeadHeight * RiderScale, 0);
        var renderers = rider.GetAllInChildren<SpriteRenderer>(includeInactive: true).ToList();
        int lowest = renderers.Count == 0 ? 0 : renderers.Min(r => r.sortingOrder);
        foreach (var r in renderers)
        {
            r.sortingLayerName = Character.LayerName;
            r.sortingOrder = RiderOrder + Math.Clamp(r.sortingOrder - lowest, 0, RiderOrders - 1);
            r.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        }
        return rider;
    }

    /// <summary>A fish template of one colour, drawn on the divers' layer, its collider off until its round.</summary>
    private static UnderWaterColorMatchingDrag Fish(Color color)
    {
        var fish = FishPicture(color);
        fish.Add(new BoxCollider(2.8f * FishPictureScale, 2f * FishPictureScale) { enabled = false });
        return fish.Add(new UnderWaterColorMatchingDrag { color = color, spots = Spots });
    }

    /// <summary>A fish as the shoals draw it, on the divers' layer.</summary>
    private static Node FishPicture(Color color)
    {
        var fish = Creatures.Fish(color);
        // The rules set the fish's own scale as it is caught or let go; its picture is larger inside.
        fish.Child(0).LocalScale = new(FishPictureScale, FishPictureScale, 1);
        foreach (var r in fish.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            r.sortingLayerName = Character.LayerName;
            r.sortingOrder += FishOrder;
        }
        return fish;
    }

    /// <summary>The first shoal's hinted fish, waiting from the opening where it will stop, with its own hand.</summary>
    private static Node WaitingFish()
    {
        var hand = Hints.DragHand("waitingHand");
        OnDiversLayer(hand.Node);
        hand.Node.Add(new HandCarry());
        var picture = FishPicture(Color.white);
        picture.Name = "waitingFish";
        return new Node("waiting")
        {
            Children = { picture, hand.Node },
            Components =
            {
                new WaitingFish { picture = picture, hand = hand },
            },
        };
    }

    private static void OnDiversLayer(Node node)
    {
        foreach (var r in node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingLayerName = Character.LayerName;
    }
}

namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>The edge of the sea under space of "24_sortfishandalien": what stands where.</summary>
public static class SortFishAndAlienScene
{
    private const string Shore = "SortFishAndAlien/art/shore.svg#",
        Icons = "SortFishAndAlien/art/icons.svg#",
        TileArt = "SortFishAndAlien/art/sort-fish-and-alien-tile.svg#tile";

    /// <summary>The score that wins the race.</summary>
    private const int TargetScore = 5;

    /// <summary>Where the two friends stand, and where they walk in from.</summary>
    private static readonly Vector3 MonkeyPlace = new(-6.7f, 0.95f, 0),
        BunnyPlace = new(-7.2f, -5.1f, 0);
    private const float FriendsEnterX = -13f,
        FriendScale = 0.38f;

    /// <summary>Where a creature stops on the beach between the moon and the sea: in neither half, so only a drag sorts it.</summary>
    private static readonly Vector3 StopPoint = new(0.5f, 0f, 0f);

    /// <summary>
    /// Creatures float in along the beach from the right; the hint takes an alien up to the
    /// monkey on the moon and a fish down to the bunny in the sea; a sorted one darts right, then
    /// leaves on the left, an alien high up.
    /// </summary>
    private static readonly ShoreSpots Spots = new(
        ArrivalStart: new(15f, 0f, 0f),
        SpaceHint: new(-4.9f, 2.6f, 0f),
        WaterHint: new(-5.5f, -3.0f, 0f),
        DartX: 2.5f,
        LeaveX: -15f,
        AlienLeaveLowest: 3,
        AlienLeaveHighest: 20,
        Coming: new(4.85f, 2.25f, 0f)
    );

    /// <summary>
    /// The two halves: space from a little above the beach's back edge, the sea from a little
    /// under the waterline; the beach between, where a creature rests, is neither.
    /// </summary>
    private const float SpaceFrom = 0.95f,
        SeaFrom = -1.55f,
        ZoneWidth = 19.2f;

    /// <summary>
    /// The two sides' rows of lanterns on the string hung across the top, and how far above their
    /// place each hangs from the first second, so the child sees both sides' stars at once, until
    /// the intro drops it onto the string: the monkey's first, then the bunny's.
    /// </summary>
    private const float BadgeHidden = 0.45f;

    /// <summary>The colours the two sides' lanterns light in: the aliens' green and the sea's blue.</summary>
    private static readonly Color AlienLight = HouseColours.All[3],
        FishLight = HouseColours.All[4];

    /// <summary>The badge's gold star that flies from a sorted creature to its badge.</summary>
    private const float LabelStarSize = 1.2f;

    /// <summary>The burst a sorted creature gives: about its bubble's size, so it covers no prop or lantern.</summary>
    private const float BlastSize = 1.05f;

    private const float CreatureScale = 1.15f,
        BubbleScale = 0.85f;

    /// <summary>A creature's box: a little larger than its bubble's middle.</summary>
    private static readonly Vector2 FishBox = new(2f, 1.7f),
        AlienBox = new(1.7f, 1.9f);

    /// <summary>The backdrop lies far under every creature, even one let go for good.</summary>
    private const int BackdropOrder = -5000,
        FriendOrder = 0,
        CreatureOrder = 100,
        BadgeOrder = 2000;

    public static GameEntry Entry =>
        new(SceneManagerSortFishAndAlien.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.WinJingle);
        var mask = GameFrame.CircleMask();
        var monkey = Friend("monkey", MonkeyPlace);
        var bunny = Friend("bunny", BunnyPlace);
        var monkeyPos = new Node("monkeyPos") { LocalPosition = MonkeyPlace };
        var bunnyPos = new Node("bunnyPos") { LocalPosition = BunnyPlace };
        var bubblePos = new Node("bubblePos") { LocalPosition = StopPoint };
        var scorePanel = Lanterns(
            out var lanterns,
            out var top,
            out var bottom,
            out var monkeyScore,
            out var bunnyScore
        );
        var label = ScoreLabel();
        var (winPanel, monkeyUi, bunnyUi) = WinPanel();
        var waiting = Waiting();
        var hand = Hints.DragHand();
        // The opening hand takes a creature off the belt itself, so what it carries is as solid as the creature.
        var carry = hand.Node.Add(new HandCarry { alpha = 1f });
        OnCharacterLayer(hand.Node);
        var home = HomeGlow(hand);
        var comingHint = new Node("comingHint")
        {
            Components =
            {
                new ComingHint
                {
                    hand = hand,
                    carry = carry,
                    fish = waiting.Child(0),
                    alien = waiting.Child(1),
                    spots = Spots,
                },
            },
        };

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#B9A9EE");
        yield return Backdrop();
        yield return Zone(
            "spaceZone",
            SortFishAndAlienSpaceType.space,
            SpaceFrom,
            GameFrame.LearningHalfHeight
        );
        yield return Zone(
            "waterZone",
            SortFishAndAlienSpaceType.water,
            -GameFrame.LearningHalfHeight,
            SeaFrom
        );
        yield return waiting;
        yield return monkey;
        yield return bunny;
        yield return monkeyPos;
        yield return bunnyPos;
        yield return bubblePos;
        yield return scorePanel;
        yield return label;
        yield return winPanel;
        yield return home;
        yield return hand.Node;
        yield return comingHint;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerSortFishAndAlien
                {
                    monkey = monkey,
                    monkeyPos = monkeyPos,
                    bunny = bunny,
                    bunnyPos = bunnyPos,
                    bubblePos = bubblePos,
                    allAlien = [.. Enumerable.Range(0, FishAndAlienCast.AlienCount).Select(AlienTemplate)],
                    allFish = [.. Enumerable.Range(0, FishAndAlienCast.FishCount).Select(FishTemplate)],
                    blastPrefab = Burst.Make(Vector3.Zero, BlastSize, BadgeOrder - 10),
                    winPanel = winPanel,
                    scorePanel = scorePanel,
                    monkeyUi = monkeyUi,
                    bunnyUi = bunnyUi,
                    monkeyScoreTxt = monkeyScore,
                    bunnyScoreTxt = bunnyScore,
                    totalRound = TargetScore,
                    scoreText = label,
                    top = top,
                    bottom = bottom,
                    topPlace = scorePanel.Position,
                    bottomPlace = scorePanel.Position,
                    lanterns = lanterns,
                    coming = waiting.Get<ComingLine>(),
                    hand = hand.Node,
                    spots = Spots,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    /// <summary>The ring of light where the hint takes a creature: over the scenery, under every creature and friend.</summary>
    private static Node HomeGlow(HandDrag hand)
    {
        var glow = Art.Node(Shore + "home-glow", out var ring);
        ring.sortingOrder = HomeGlowOrder;
        glow.Add(new HintHome { hand = hand });
        return glow;
    }

    private const int HomeGlowOrder = BackdropOrder + 500;

    /// <summary>How far the moon's hills and ground stand above their place in a whole view: the ground's foot under the beach's top.</summary>
    private const float GroundRise = 5.55f;

    private static Node Backdrop()
    {
        var bg = new Node("bg");
        int order = BackdropOrder;
        // The shared space's sky as it is, deep at the top where the lanterns hang, with the moon's
        // hills and ground raised to meet the beach: the monkey's side reads as space, and the beach
        // and the sea hide the ground's foot and the lower stars.
        bg.Children.Add(SpaceScenery.Part("sky", Vector2.Zero, order++));
        bg.Children.Add(SpaceScenery.Part("stars", Vector2.Zero, order++));
        foreach (var part in new[] { "hills", "ground" })
            bg.Children.Add(SpaceScenery.Part(part, new(0, GroundRise), order++));
        foreach (
            var part in new[]
            {
                "little-moon",
                "planet",
                "beach",
                "dune",
                "sandcastle",
                "rocket",
                "rock-heap",
                "sea",
                "reef",
                "sand-bits",
                "chest",
                "waves",
                "edge-rocks",
                "sea-bubbles",
                "sea-bubbles-b",
                "queue-belt",
                "weed-a",
                "weed-b",
                "weed-d",
            }
        )
        {
            var node = ScenePictures.Ordered(Art.Node(Shore + part), order++);
            switch (part)
            {
                case "planet" or "little-moon":
                    node.Add(new Bob { height = 0.12f, period = 5f });
                    break;
                case "waves":
                    node.Add(new Bob { height = 0.05f, period = 2f });
                    break;
                case "sea-bubbles" or "sea-bubbles-b":
                    node.Add(new Bob { height = 0.25f, period = 2.2f });
                    break;
                case "weed-a" or "weed-b" or "weed-d":
                    node.Add(new Sway { degrees = 6f, period = 3.4f });
                    break;
            }
            bg.Children.Add(node);
        }
        foreach (var (name, size, x, y) in Props)
        {
            bg.Children.Add(ScenePictures.Illustration(name, size, new(x, y), order++));
        }
        foreach (var (name, size, x, foot, far) in Seabed)
        {
            var shadow = ScenePictures.Ordered(Art.Node(Shore + "bed-shadow"), order++);
            shadow.LocalPosition = new(x, foot, 0);
            shadow.UniformScale = size * 0.5f;
            var prop = ScenePictures.Standing(name, size, new(x, foot - 0.08f), order++);
            // The far row lies in the sea's haze, so the floor reads in depth, not as one row.
            if (far)
                prop.Child(0).Get<SpriteRenderer>()!.color = FarHaze;
            bg.Children.Add(shadow);
            bg.Children.Add(prop);
        }
        return bg;
    }

    /// <summary>
    /// What says where we are, as large as the rocket and the dome beside them: a telescope and an
    /// antenna on the moon, and a few rocks, clear of where the creatures stop and of the ring by
    /// the monkey. Nothing here is a creature or a saucer, so the one in its bubble is the only
    /// fish or alien in sight.
    /// </summary>
    private static readonly (string Name, float Size, float X, float Y)[] Props =
    [
        ("telescope", 2.3f, -2.4f, 2.75f),
        ("satellite-antenna", 2.0f, 0.2f, 2.2f),
        ("rock", 0.8f, 2.9f, 1.45f),
        ("rock", 0.7f, -3.2f, -1.05f),
        ("rock", 0.6f, 4.35f, -1.05f),
    ];

    /// <summary>
    /// The seabed at one scale, each thing on its foot with its shadow: a far row by the reef
    /// (the anchor, the corals) in the water's haze, and a near row of things on the sand (a
    /// rock, an oyster, a shell), clear of the bunny.
    /// </summary>
    private static readonly (string Name, float Size, float X, float Foot, bool Far)[] Seabed =
    [
        ("anchor", 1.6f, -3.3f, -4.45f, true),
        ("coral", 1.9f, 6.9f, -4.45f, true),
        ("coral", 1.4f, 8.5f, -4.5f, true),
        ("rock", 1.1f, -2.2f, -5.05f, false),
        ("oyster", 1.15f, 1.8f, -5.1f, false),
        ("spiral-shell", 1.0f, 5.0f, -5.15f, false),
    ];

    private static readonly Color FarHaze = new(0.82f, 0.93f, 0.97f, 1f);

    private static Node Zone(string name, SortFishAndAlienSpaceType type, float bottom, float top) =>
        new(name)
        {
            LocalPosition = new(0, (bottom + top) / 2, 0),
            Components =
            {
                new BoxCollider(ZoneWidth, top - bottom),
                new SortFishAndAlienDrop { _spaceType = type },
            },
        };

    /// <summary>A friend of the race, waiting off the view on the left until the intro walks it in.</summary>
    private static Node Friend(string species, Vector3 place)
    {
        var friend = Cast.Character(species);
        Dress(friend, species);
        friend.LocalPosition = place with { X = FriendsEnterX };
        friend.UniformScale = FriendScale;
        DrawOrders.Raise(friend, FriendOrder);
        // On the creatures' layer, so that a sorted creature, sunk far down it, swims off behind
        // its keeper instead of across her face.
        OnCharacterLayer(friend);
        return friend;
    }

    /// <summary>
    /// The race's progress: the string of star lanterns, a row a side racing to the middle, the
    /// monkey's tagged with an alien and the bunny's with a fish. Each row is a side's badge, its
    /// score (not drawn) as child 0, hanging a little above its place until the intro drops it onto the string.
    /// </summary>
    private static Node Lanterns(
        out StarLanterns lanterns,
        out Node top,
        out Node bottom,
        out TextRenderer monkeyScore,
        out TextRenderer bunnyScore
    )
    {
        var panel = StarLanterns.Make(
            [
                new LanternRow(TargetScore, Art.Group(Icons + "icon-alien"), AlienLight),
                new LanternRow(TargetScore, Art.Group(Icons + "icon-fish"), FishLight),
            ],
            GameFrame.LearningHalfHeight,
            BadgeOrder,
            Character.LayerName
        );
        panel.Name = "scorePanel";
        lanterns = panel.Get<StarLanterns>()!;
        top = Side(panel.Find("row-1")!, "top", lanterns, 0, out monkeyScore);
        bottom = Side(panel.Find("row-2")!, "bottom", lanterns, 1, out bunnyScore);
        return panel;
    }

    private static Node Side(Node row, string name, StarLanterns lanterns, int index, out TextRenderer score)
    {
        score = new TextRenderer { text = "", enabled = false };
        var digits = new Node("score") { Components = { score } };
        row.Children.Add(digits);
        digits.SiblingIndex = 0;
        row.Name = name;
        row.LocalPosition = new(0, BadgeHidden, 0);
        row.Add(
            new SortFishAndAlienScore
            {
                monkeySide = index == 0,
                digits = score,
                lanterns = lanterns,
                row = index,
            }
        );
        return row;
    }

    /// <summary>The star that jumps to a sorted creature and flies to its badge; hidden until then.</summary>
    private static Node ScoreLabel()
    {
        var label = new Node("scoreText")
        {
            Components =
            {
                new TextRenderer { sortingOrder = BadgeOrder + 5, sortingLayerName = Character.LayerName },
            },
            Children =
            {
                new Node("star")
                {
                    UniformScale = LabelStarSize / ProgressBar.LitStar.Size.X,
                    Components =
                    {
                        new SpriteRenderer { sprite = ProgressBar.LitStar, sortingOrder = BadgeOrder + 5 },
                    },
                },
            },
        };
        label.Child(0).Get<SpriteRenderer>()!.sortingLayerName = Character.LayerName;
        label.Hide();
        return label;
    }

    /// <summary>
    /// The win, on a card in the game-over board's look: the cup in the middle between the two
    /// friends, the winner cheering on its left and the other looking on at its right, and under
    /// each the row of bubbles it gathered.
    /// Hidden until the race is won.
    /// </summary>
    private static (Node Panel, Node Monkey, Node Bunny) WinPanel()
    {
        var monkey = Winner(fish: false);
        var bunny = Winner(fish: true);
        var card = EndBoard.Card(CardScale, CardOrder, GameFrame.LearningHalfHeight, monkey, bunny);
        card.Name = "winPanel";
        card.Hide();
        return (card, monkey, bunny);
    }

    /// <summary>The card's share of the game-over board, and its order: under the back button's.</summary>
    private const float CardScale = 0.78f;
    private const int CardOrder = 800;

    /// <summary>
    /// On the card, in the board's units (14 by 8 about its middle): the two friends' feet either
    /// side of the cup, the winner a little larger, and under each friend what it caught, in one
    /// row each, both sides alike, so the card weighs the two catches evenly and the winner's five
    /// stand well inside the board with a clear gap between the two sides.
    /// </summary>
    private static readonly Vector3 CupAt = new(0, 1.45f, 0);
    private const float FriendsX = 3.7f,
        FriendsFeetY = -0.15f,
        WinnerScale = 0.42f,
        OtherScale = 0.37f,
        CupSize = 2.6f,
        CatchX = 3.3f,
        CatchY = -1.95f,
        CatchStep = 1.32f,
        CatchScale = 0.6f;

    /// <summary>A winner's side of the card, hidden until then: the two friends, the cup and both catches.</summary>
    private static Node Winner(bool fish)
    {
        var winner = CardFriend(fish ? "bunny" : "monkey", -FriendsX, WinnerScale);
        var other = CardFriend(fish ? "monkey" : "bunny", FriendsX, OtherScale);
        var node = new Node((fish ? "bunny" : "monkey") + "Wins")
        {
            Children =
            {
                ScenePictures.Illustration("trophy", CupSize, new(CupAt.X, CupAt.Y), CardOrder + 1),
                winner,
                other,
                Catch(fish, -CatchX, monkeySide: !fish),
                Catch(!fish, CatchX, monkeySide: fish),
            },
            Components =
            {
                new NowAndThen
                {
                    animator = winner.Child(0).Get<Animator>(),
                    state = "happy",
                    firstAfter = 0.3f,
                    every = 2.2f,
                },
            },
        };
        node.Hide();
        return node;
    }

    /// <summary>A friend on the card in its gear, standing at <paramref name="x"/>.</summary>
    private static Node CardFriend(string species, float x, float scale)
    {
        var friend = Cast.Character(species);
        Dress(friend, species);
        friend.LocalPosition = new(x, FriendsFeetY, 0);
        friend.UniformScale = scale;
        DrawOrders.Raise(friend, CardOrder + EndBoard.StarsAbove + 20);
        return friend;
    }

    /// <summary>The gear each friend wears for its half: the monkey's helmet, the bunny's snorkel.</summary>
    private static void Dress(Node friend, string species)
    {
        if (species == "monkey")
            ScenePictures.SpaceHelmet(friend);
        else
            friend.Child(0).Get<CastRig>()!.Show("scubaGear");
    }

    /// <summary>A side's row of caught creatures on the card, centred under its friend at <paramref name="x"/>: each as it came.</summary>
    private static Node Catch(bool fish, float x, bool monkeySide) =>
        new(fish ? "caughtFish" : "caughtAliens")
        {
            LocalPosition = new(x, CatchY, 0),
            Components =
            {
                new CaughtRow
                {
                    monkeySide = monkeySide,
                    step = CatchStep,
                    picture = look =>
                        Floating(
                            fish,
                            look,
                            $"caught-{look}",
                            CardOrder + 3,
                            Vector3.Zero,
                            CatchScale,
                            0.1f,
                            2.1f + 0.2f * (look % 3),
                            bubbleBehind: true
                        ),
                },
            },
        };

    /// <summary>
    /// A creature in its bubble that only bobs where it is put: a picture, nothing to take. On the
    /// pale card the bubble goes behind it, so that its tint washes out neither side's creatures.
    /// </summary>
    private static Node Floating(
        bool fish,
        int k,
        string name,
        int order,
        Vector3 at,
        float scale,
        float bob,
        float period,
        bool bubbleBehind = false
    )
    {
        var creature = fish ? FishAndAlienCast.Fish(k, name) : FishAndAlienCast.Alien(k, name);
        InBubble(creature, fish ? "float-bubble-water" : "float-bubble-space", order, bubbleBehind);
        creature.LocalPosition = at;
        creature.UniformScale = scale;
        creature.Add(new Bob { height = bob, period = period });
        return creature;
    }

    /// <summary>A creature in its bubble, child 1, drawn from <paramref name="order"/> up: the bubble over it, or behind it.</summary>
    private static void InBubble(Node creature, string bubble, int order, bool behind = false)
    {
        var picture = Art.Node(Shore + bubble, out var renderer);
        picture.LocalPosition = Vector3.Zero;
        picture.UniformScale = BubbleScale;
        renderer.sortingOrder = behind ? -1 : 20;
        creature.Children.Add(picture);
        DrawOrders.Raise(creature, order);
    }

    /// <summary>
    /// The creatures still to come, riding the little conveyor on the moon's shore at the right in
    /// their bubbles, small and above the beach the creatures float in on: from the first second
    /// the child sees who is coming, and none of them is in play. Only pictures; nothing here is taken.
    /// </summary>
    private static Node Waiting()
    {
        var line = new Node("waiting");
        var pop = Burst.Make(Vector3.Zero, QueuePopSize, WaitingOrder + 30);
        OnCharacterLayer(pop);
        for (int i = 0; i < WaitingLine.Length; i++)
        {
            var at = Spots.Coming + new Vector3(i * QueueStep, 0, 0);
            line.Children.Add(WaitingPicture(WaitingLine[i], at));
        }
        line.Add(
            new ComingLine
            {
                line = [.. WaitingLine],
                picture = c => WaitingPicture(c, Spots.Coming),
                fishLooks = FishAndAlienCast.FishCount,
                alienLooks = FishAndAlienCast.AlienCount,
                front = Spots.Coming,
                step = QueueStep,
                leaveTo = QueueLeave,
                pop = pop,
            }
        );
        // Only a creature dragged right over the belt sends the line hopping off it, and only a
        // little, so that the bubbles stay well under the lanterns hung above the belt.
        line.Add(new WaitingLineMakesWay { near = 2.2f, rise = QueueHop });
        OnCharacterLayer(line);
        return line;
    }

    /// <summary>Who rides the belt at the start, nearest first (a fish, then an alien: the opening hint's two).</summary>
    private static readonly Coming[] WaitingLine = [new(true, 1), new(false, 2), new(true, 3)];

    /// <summary>A creature waiting on the belt, bobbing at its own pace, on the creatures' layer.</summary>
    private static Node WaitingPicture(Coming c, Vector3 at)
    {
        var picture = Floating(
            c.Fish,
            c.Look,
            "waiting",
            WaitingOrder,
            at,
            QueueScale,
            0.06f,
            2.3f + 0.2f * (c.Look % 3)
        );
        OnCharacterLayer(picture);
        return picture;
    }

    /// <summary>Where the first of a kind hops off the belt to when it is called: right of the view, over the waterline it floats in on.</summary>
    private static readonly Vector3 QueueLeave = new(10.8f, 0.4f, 0f);

    /// <summary>
    /// The creatures' size on the belt, a finger's width, so each reads at first sight yet stays
    /// smaller than the one in play; the gap between them; and the burst a bubble pops in once the
    /// race is won.
    /// </summary>
    private const float QueueScale = 0.66f,
        QueueStep = 1.75f,
        QueuePopSize = 0.75f;

    /// <summary>How far the line hops up off the belt to make way: what room the lanterns leave over it.</summary>
    private const float QueueHop = 0.4f;

    /// <summary>The line waits under the creature that floats in past it.</summary>
    private const int WaitingOrder = CreatureOrder - 60;

    private static void OnCharacterLayer(Node node)
    {
        foreach (var r in node.GetAllInChildren<Renderer>(includeInactive: true))
            r.sortingLayerName = Character.LayerName;
    }

    private static Node FishTemplate(int k) =>
        Template(
            FishAndAlienCast.Fish(k, $"fish{k}"),
            "float-bubble-water",
            FishBox,
            SortFishAndAlienSpaceType.water
        );

    private static Node AlienTemplate(int k) =>
        Template(
            FishAndAlienCast.Alien(k, $"alien{k}"),
            "float-bubble-space",
            AlienBox,
            SortFishAndAlienSpaceType.space
        );

    /// <summary>A creature in its bubble (child 1, popped on a right drop); its box off until it has arrived.</summary>
    private static Node Template(Node creature, string bubble, Vector2 box, SortFishAndAlienSpaceType type)
    {
        InBubble(creature, bubble, CreatureOrder);
        creature.UniformScale = CreatureScale;
        creature.Add(new BoxCollider(box.X, box.Y) { enabled = false });
        creature.Add(new SortFishAndAlienDrag { _spaceType = type, blastColor = [.. HouseColours.All] });
        return creature;
    }
}

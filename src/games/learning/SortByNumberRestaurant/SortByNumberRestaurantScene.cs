namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>The little restaurant of "21_SortByNumber(Resturent)": what stands where.</summary>
public static class SortByNumberRestaurantScene
{
    private const string Room = "SortByNumberRestaurant/art/restaurant.svg#",
        CloudArt = "SortByNumberRestaurant/art/tray.svg#tray",
        CoverArt = "SortByNumberRestaurant/art/tray.svg#cover",
        NapkinArt = "SortByNumberRestaurant/art/napkin.svg#napkin",
        NapkinThoughtArt = "SortByNumberRestaurant/art/napkin.svg#napkin-thought",
        PlateArt = "SortByNumberRestaurant/art/plate.svg#plate",
        PlateThoughtArt = "SortByNumberRestaurant/art/plate.svg#plate-thought",
        CrumbsArt = "SortByNumberRestaurant/art/crumbs.svg#crumbs",
        JarArt = "SortByNumberRestaurant/art/jar.svg#",
        DrapeArt = "SortByNumberRestaurant/art/drape.svg#drape",
        TileArt = "SortByNumberRestaurant/art/restaurant-tile.svg#tile",
        TileTable = "SortByNumberRestaurant/art/restaurant-tile.svg#table";

    /// <summary>Drawing order: the room, the guests, the table and what is on it, the clouds.</summary>
    private const int RoomOrder = -100,
        LampOrder = -80,
        ChairOrder = -70,
        TableOrder = 300,
        TablePropOrder = 305,
        PlateOrder = 310,
        ItemOrder = 320,
        JarBackOrder = 325,
        CoinOrder = 330,
        JarFrontOrder = 335,
        DrapeOrder = 298,
        WaitingTrayOrder = 395,
        CloudOrder = 400,
        PictureOrder = 410;

    /// <summary>Where the guests, the chef, the clouds and the coins go.</summary>
    public static readonly RestaurantSpots Spots = new(
        Seats: [new(3f, -4f), new(-1.32f, -4f), new(-5.47f, -4f)],
        GuestStart: new(-16f, -4.5f, 0f),
        GuestAwayX: -16f,
        LeaveSpacing: 4f,
        ChefX: 6.5f,
        ChefAwayX: 15.6f,
        ChefLeavingX: 15f,
        CloudsShownY: 3.65f,
        CloudsHiddenY: 10f,
        PictureSpacing: 1.3f,
        CoinAbove: 8f,
        ServedScale: 0.5f,
        TapHintBelow: 0.35f,
        DrinkHintFrom: new(0.8f, -0.8f),
        DrinkHintTo: new(0.6f, 1f)
    );

    /// <summary>
    /// The choices are trays side by side on the sill of the kitchen's hatch, right of the window,
    /// the last one over the chef's place.
    /// </summary>
    private static readonly float[] CloudX = [-0.35f, 3.6f, 7.55f];

    /// <summary>
    /// Each tray stands this far below where the choices stand, its pictures' row just above the
    /// sill and the guests' heads; risen, the trays are wholly above the view.
    /// </summary>
    private const float CloudDrop = -1.75f;

    private const float GuestScale = 0.54f,
        ChefScale = 0.62f,
        ChefY = -4.6f,
        ChefStartX = 12f,
        PlateY = -3.5f,
        CoinTableY = -3.3f,
        ItemSize = 1.25f,
        PictureSize = 1f,
        CoinSize = 1.3f;

    /// <summary>
    /// What is served is drawn small beside its guest, as a dish is beside a head, but is picked up
    /// anywhere within a finger's reach of it.
    /// </summary>
    private const float ItemReach = 1.8f;

    /// <summary>The napkin is drawn at a picture's size; on the table it is as large as the food was.</summary>
    private const float NapkinOnTable = 1.35f;

    /// <summary>
    /// What is served stands on its plate, its foot a little below the plate's middle, so that it
    /// rises from the plate toward the guest and stays under the guest's chin.
    /// </summary>
    private const float FoodOnPlate = ItemSize / 2 - 0.2f;

    /// <summary>The napkin lies flat on its plate, where the food stood.</summary>
    private const float NapkinOnPlate = 0.15f;

    private static float OnPlate(string course) =>
        course == DragSortByNumber.NapkinName ? NapkinOnPlate : FoodOnPlate;

    /// <summary>The plate is drawn at a picture's size; on the table it is larger, for the food to stand on.</summary>
    private const float PlateOnTable = 1.25f;

    /// <summary>A guest takes food over its head and shoulders, above the table's top.</summary>
    private static readonly Vector2 GuestTargetSize = new(2.8f, 2.5f);
    private const float GuestTargetCentreY = -1.15f;

    /// <summary>The crumbs are wiped anywhere over the muzzle.</summary>
    private static readonly Vector2 CrumbsTargetSize = new(1.5f, 1.1f);

    /// <summary>A tray is tapped anywhere on it and its pictures, not only on the pictures.</summary>
    private static readonly Vector2 CloudTargetSize = new(3.9f, 2f);
    private const float CloudTargetLift = 0.05f;

    /// <summary>A served picture leaves a golden streak behind it on its way down to the table.</summary>
    private const float StreakTime = 0.5f,
        StreakWidth = 1.1f;
    private static readonly Color StreakColour = Color.Hex("#FFD23D") with { a = 0.85f };

    /// <summary>The cake on the sideboard's stand.</summary>
    private static readonly Vector2 CakeOfTheDay = new(6.86f, -0.74f);

    /// <summary>The jar stands on the sideboard behind the chef, clear of the guests.</summary>
    private static readonly Vector3 JarAt = new(8.5f, -1.68f, 0);
    private const float JarScale = 1.25f;

    /// <summary>Where the chef holds the jar as it leaves, chef-local: in front of its tummy.</summary>
    private static readonly Vector3 JarHeld = new(0.3f, 2.4f, 0);

    /// <summary>
    /// The seven courses, each a choice of pictures so that a meal differs from the last: the
    /// place setting, the drink, the soup or salad, the main dish, the fruit, the dessert and the
    /// napkin. The item's name is what the rules look for.
    /// </summary>
    private static readonly (string Name, string[] Pictures)[] Courses =
    [
        ("plate", [PlateArt]),
        (DragSortByNumber.DrinkMark, ["glass-of-milk", "beverage-box", "cup-with-straw", "bubble-tea"]),
        ("starter", ["bowl-with-spoon", "green-salad", "steaming-bowl", "bento-box"]),
        ("main", ["spaghetti", "pizza", "hamburger", "curry-rice", "sandwich", "poultry-leg"]),
        ("fruit", ["watermelon", "peach", "red-apple", "tangerine", "strawberry"]),
        (
            DragSortByNumber.DessertName,
            ["shortcake", "cupcake", "ice-cream", "custard", "birthday-cake", "doughnut"]
        ),
        (DragSortByNumber.NapkinName, []),
    ];

    private const string ChefSpecies = "monkey";

    public static GameEntry Entry =>
        new(SceneManagerSortByNumberResturent.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>The bear and the elephant at the red table, thinking of cherries.</summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TilePictures.Whole("cast/bear.svg", new(-0.95f, -0.62f), TileGuestScale, 1),
            TilePictures.Whole("cast/elephant.svg", new(0.95f, -0.62f), TileGuestScale, 1),
            ScenePictures.Ordered(Art.Node(TileTable), 2),
            ScenePictures.Illustration("cherries", 0.4f, new(-0.22f, 0.82f), 3),
            ScenePictures.Illustration("cherries", 0.4f, new(0.22f, 0.82f), 3)
        );

    private const float TileGuestScale = 0.23f;

    public static IEnumerable<Node> Build()
    {
        var mask = GameFrame.CircleMask();
        var clouds = new Node("clouds")
        {
            LocalPosition = new(0, Spots.CloudsHiddenY, 0),
            Children = { CloudX.Select(Cloud) },
        };
        var pictures = new List<Sprite>();
        var settings = new List<Node>();
        for (int k = 0; k < Courses.Length; k++)
        {
            var choices = Courses[k].Pictures;
            string? choice = choices.Length == 0 ? null : choices[Rand.Range(0, choices.Length)];
            pictures.Add(CoursePicture(choice, PictureSize, thought: true));
            settings.Add(Setting(k, CoursePicture(choice, ItemSize, thought: false)));
        }
        var chef = Chef();
        var jar = Jar();
        var handTab = Hints.TapHand("handTab", Vector3.Zero);
        var handDrag = Hints.DragHand();
        handDrag.isLocalmove = true;

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#FFF0DC");
        yield return Backdrop();
        yield return new Node("courses") { Children = { settings } };
        yield return jar;
        yield return chef;
        var openingHand = Hints.TapHand("openingHand", Vector3.Zero);
        yield return new Node("waitingTrays")
        {
            Children =
            {
                CloudX.Select((x, c) => WaitingTray(x, c, clouds.Child(c), openingHand)),
                openingHand,
            },
        };
        yield return clouds;
        yield return new Node("hints") { Children = { handTab, handDrag.Node } };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerSortByNumberResturent
                {
                    spots = Spots,
                    clouds = clouds,
                    monkey = chef,
                    thoughtItemPrefab = Picture(pictures[0]),
                    coin = Coin(),
                    jar = jar,
                    animals = [.. Cast.Species.Where(s => s != ChefSpecies).Select(Guest)],
                    thpoghtItems = pictures,
                    thoughtItemObjects = settings,
                    handTab = handTab,
                    handDrag = handDrag,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var room = new Node("restaurant");
        room.Children.Add(StillLayers.Still(Room, RoomOrder, "wall", "window", "door", "hatch", "floor"));
        foreach (var (lamp, period) in new[] { ("lamp-left", 4.2f), ("lamp-right", 3.6f) })
        {
            var node = ScenePictures.Ordered(Art.Node(Room + lamp), LampOrder);
            node.Add(new Sway { degrees = 3f, period = period });
            room.Children.Add(node);
        }
        // A chair at each seat says the long table is laid for three, however many come; the
        // sideboard with the cake of the day fills the floor on the right, behind the chef.
        room.Children.Add(ScenePictures.Ordered(Art.Node(Room + "chairs"), ChairOrder));
        room.Children.Add(ScenePictures.Ordered(Art.Node(Room + "sideboard"), ChairOrder));
        room.Children.Add(ScenePictures.Illustration("birthday-cake", 1.35f, CakeOfTheDay, ChairOrder + 1));
        room.Children.Add(ScenePictures.Ordered(Art.Node(Room + "table"), TableOrder));
        var flower = ScenePictures.Illustration("tulip", 0.9f, new(-3.4f, -2.95f), TablePropOrder);
        flower.Add(new Sway { degrees = 4f, period = 3f });
        room.Children.Add(flower);
        room.Children.Add(ScenePictures.Illustration("candle", 1f, new(0.85f, -3f), TablePropOrder));
        // The guests come and go by the door on the left, behind the curtain drawn back beside it,
        // so that one leaving passes behind the curtain rather than off the room's edge.
        var drape = ScenePictures.Ordered(Art.Node(DrapeArt), DrapeOrder);
        drape.LocalPosition = new(
            -GameFrame.LearningHalfWidth - 0.05f,
            GameFrame.LearningHalfHeight + 0.05f,
            0
        );
        room.Children.Add(drape);
        var plant = ScenePictures.Illustration("potted-plant", 1.6f, new(-9.1f, -3.7f), TableOrder + 1);
        plant.Add(new Sway { degrees = 2f, period = 5f });
        room.Children.Add(plant);
        return room;
    }

    /// <summary>
    /// A course's picture from the illustrations, or the plate or the napkin of our own; in a cloud
    /// the plate is the one seen from the side with its cutlery crossed behind it, and the napkin is
    /// drawn larger, as large as the other pictures.
    /// </summary>
    private static Sprite CoursePicture(string? illustration, float size, bool thought) =>
        illustration switch
        {
            null => Art.Group(thought ? NapkinThoughtArt : NapkinArt),
            PlateArt => Art.Group(thought ? PlateThoughtArt : PlateArt),
            _ => Art.Illustration(illustration, size),
        };

    /// <summary>One course's setting: an item at each seat, hidden until served.</summary>
    private static Node Setting(int k, Sprite sprite)
    {
        var setting = new Node($"course{k}");
        var (name, _) = Courses[k];
        for (int s = 0; s < Spots.Seats.Length; s++)
        {
            var seat = Spots.Seats[s];
            var item = new Node(name)
            {
                LocalPosition = new(seat.X, PlateY + (k == 0 ? 0 : OnPlate(name)), 0),
                Components =
                {
                    new SpriteRenderer { sprite = sprite, sortingOrder = k == 0 ? PlateOrder : ItemOrder },
                },
            };
            if (name == DragSortByNumber.NapkinName)
                item.LocalScale = new(NapkinOnTable, NapkinOnTable, 1);
            if (k == 0)
                item.LocalScale = new(PlateOnTable, PlateOnTable, 1);
            if (k > 0)
            {
                var reach = Vector2.Max(sprite.Size * 1.25f, new Vector2(ItemReach, ItemReach));
                item.Add(new BoxCollider(reach.X, reach.Y));
                item.Add(new DragSortByNumber { serialNo = s });
            }
            item.Hide();
            setting.Children.Add(item);
        }
        return setting;
    }

    /// <summary>A tray's pictures stand larger than they are drawn, as large as three fit side by side on it.</summary>
    private const float PictureOnTray = 1.35f;

    private static Node Picture(Sprite sprite) =>
        new("thoughtItem")
        {
            LocalScale = new(PictureOnTray, PictureOnTray, 1),
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = PictureOrder },
            },
        };

    /// <summary>The streak a served picture leaves; each flight gets a new one, from where it sets off.</summary>
    public static TrailRenderer Streak() =>
        new()
        {
            time = StreakTime,
            startWidth = StreakWidth,
            endWidth = 0f,
            startColor = StreakColour,
            endColor = StreakColour with { a = 0f },
            sortingOrder = PictureOrder - 1,
        };

    /// <summary>A tray to choose: its own picture and nothing under it but the course's pictures.</summary>
    private static Node Cloud(float x, int c) =>
        new($"cloud{c}")
        {
            LocalPosition = new(x, CloudDrop, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(CloudArt), sortingOrder = CloudOrder },
                new BoxCollider(CloudTargetSize.X, CloudTargetSize.Y) { offset = new(0, CloudTargetLift) },
                new TapCheakSortByNumber { bubbleNo = c },
            },
        };

    /// <summary>
    /// A tray on the sill where a tray of choices stands, seen whenever that tray is away, so that
    /// what is coming is there from the first second, and its cover, off while the first choices
    /// come and while a tray of choices stands there, laid over the empty tray between courses.
    /// </summary>
    private static Node WaitingTray(float x, int c, Node tray, Node hand)
    {
        var cover = ScenePictures.Ordered(Art.Node(CoverArt), WaitingTrayOrder + 2);
        cover.Add(new Bob { height = 0.06f, period = 1.8f });
        var pictures = Enumerable
            .Range(0, 3)
            .Select(j => new SpriteRenderer { sortingOrder = WaitingTrayOrder + 1 })
            .ToList();
        var waiting = new Node("waiting")
        {
            Children =
            {
                ScenePictures.Ordered(Art.Node(CloudArt), WaitingTrayOrder),
                pictures.Select(
                    (p, j) =>
                        ScenePictures.Hidden(
                            new Node($"coming{j}")
                            {
                                LocalPosition = new(Spots.PictureSpacing * (j - 1), 0, 0),
                                LocalScale = new(PictureOnTray, PictureOnTray, 1),
                                Components = { p },
                            }
                        )
                ),
            },
        };
        return new($"waitingTray{tray.Name}")
        {
            LocalPosition = new(x, Spots.CloudsShownY + CloudDrop, 0),
            Children = { waiting, cover },
            Components =
            {
                new TrayInWaiting
                {
                    tray = tray,
                    bubbleNo = c,
                    cover = cover,
                    pictures = pictures,
                    hand = hand,
                },
            },
        };
    }

    /// <summary>A guest of one species, with the crumbs of the dessert waiting on its muzzle.</summary>
    private static Node Guest(string species)
    {
        var guest = Cast.Character(species);
        guest.LocalScale = new(GuestScale, GuestScale, 1);
        float feetY = Spots.Seats[0].Y;
        guest.Add(
            new BoxCollider(GuestTargetSize.X / GuestScale, GuestTargetSize.Y / GuestScale)
            {
                offset = new(0, (GuestTargetCentreY - feetY) / GuestScale),
            }
        );
        guest.Add(new DropSortByNumber { foodCramp = Crumbs(guest), scaleAdd = new(0.06f, 0.06f, 0.06f) });
        return guest;
    }

    private static Node Crumbs(Node guest)
    {
        var head = guest.FindDeep("head")!;
        var mouth = guest.FindDeep("mouth")!;
        int front = head.GetAllInChildren<SpriteRenderer>(includeInactive: true).Max(r => r.sortingOrder) + 1;
        var crumbs = new Node("foodCramp")
        {
            LocalPosition = mouth.LocalPosition,
            Children =
            {
                ScenePictures.Ordered(Art.Node(CrumbsArt), front),
                new Node($"{DragSortByNumber.CrumbsMark}Crumbs")
                {
                    Components =
                    {
                        new BoxCollider(CrumbsTargetSize.X / GuestScale, CrumbsTargetSize.Y / GuestScale),
                    },
                },
            },
        };
        crumbs.Child(0).LocalPosition = Vector3.Zero;
        crumbs.Hide();
        head.Children.Add(crumbs);
        return crumbs;
    }

    /// <summary>The chef in its hat, waiting off to the right.</summary>
    private static Node Chef()
    {
        var chef = Cast.Character(ChefSpecies, "chef");
        chef.LocalPosition = new(ChefStartX, ChefY, 0);
        chef.LocalScale = new(ChefScale, ChefScale, 1);
        chef.FindDeep("chefHat")!.Show();
        return chef;
    }

    private static Node Jar()
    {
        var jar = new Node("jar")
        {
            LocalPosition = JarAt,
            LocalScale = new(JarScale, JarScale, 1),
            Children =
            {
                ScenePictures.Ordered(Art.Node(JarArt + "back"), JarBackOrder),
                ScenePictures.Ordered(Art.Node(JarArt + "front"), JarFrontOrder),
            },
            Components =
            {
                new JarWithChef { chefX = Spots.ChefX, heldAt = JarHeld },
            },
        };
        jar.Hide();
        return jar;
    }

    /// <summary>A guest's coin: it drops from high up onto the table and waits to be tapped.</summary>
    private static Node Coin() =>
        new("coin")
        {
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration("coin", CoinSize), sortingOrder = CoinOrder },
                new BoxCollider(CoinSize * 1.5f, CoinSize * 1.5f),
                new CoinMoveSortByNumber(),
                new CoinFall { tableY = CoinTableY },
            },
        };
}

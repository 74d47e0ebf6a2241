namespace Wobbletown.Shell;

/// <summary>
/// The eight places of the town, a page each: its backdrop, its buildings that open other parts
/// of the app, and the friends and things that answer a tap. A building whose part of the app
/// has no games yet is scenery.
/// </summary>
public static partial class HomePlaces
{
    public const string Spooky = "0_SubMenuSpooky",
        Coloring = Pickers.Coloring,
        Cars = Pickers.Cars,
        Music = "0_SubMenuMusic",
        Story = "0_SubMenuStory",
        Puzzle = "0_SubMenuPuzzle",
        City = "0_SubMenuCityGame",
        PetCare = "0_Submenu_PetCare",
        Nursery = "Menu";

    /// <summary>The four reward games on the bandstand's page, in the order of their notification flags.</summary>
    public static readonly string[] RewardGames = ["SandBox", "PizzaMaking", "ToyStore", "DressUp"];

    /// <summary>Where things stand on the ground, and the orders of the depths in front of the backdrop.</summary>
    private const float GroundY = -2.6f;

    /// <summary>The front row of the road, where the friends of the town stand, and the welcome's friends too.</summary>
    internal const float FrontY = -4.5f;

    /// <summary>The cast's rig stands about this tall at scale 1, from its feet.</summary>
    private const float RigHeight = 7.2f;

    private const int BuildingOrder = 10,
        PropOrder = 40,
        ForegroundOrder = 120;

    /// <summary>Every friend of the town, the welcome's among them, stands at one height.</summary>
    internal const float FriendScale = 0.44f;

    public static List<Node> All(SceneManagerPlindle home)
    {
        List<Node> places =
        [
            School(),
            Studio(),
            Garage(),
            SpookyHouse(home),
            Bandstand(home),
            Park(),
            CityCentre(),
            PetHouse(),
        ];
        DrawLayersAhead(places[0].Child(0));
        return places;
    }

    /// <summary>
    /// The backdrop's layers stand still at the camera's scale, one set for all the pages: drawn
    /// ahead, on several cores, at exactly the resolution the window shows them at, so that the
    /// first frame does not draw them one after another on the app's thread.
    /// </summary>
    private static void DrawLayersAhead(Node backdrop)
    {
        float shown = Screen.Viewport.Height / (2 * Stage.HalfHeight);
        var work = backdrop
            .Children.Where(n => n.LocalScale == Vector3.One)
            .Select(n => n.Get<SpriteRenderer>()?.sprite)
            .OfType<Sprite>()
            .Distinct()
            .Select(sprite => (sprite, ahead: sprite.DrawAhead(shown)))
            .Where(w => w.ahead is not null)
            .ToList();
        var drawn = Task.WhenAll(work.Select(w => Task.Run(w.ahead!.Value.Draw))).GetAwaiter().GetResult();
        for (int i = 0; i < work.Count; i++)
            work[i].sprite.TakeDrawn(drawn[i], work[i].ahead!.Value.TexelsPerUnit);
    }

    private static Node Place(string name, Palette colours, params Node[] things)
    {
        var place = new Node(name) { Children = { Backdrop(colours) } };
        foreach (var thing in things)
            place.Children.Add(thing);
        return place;
    }

    private sealed record Palette(string Sky, string HillsFar, string HillsNear, string Ground, string Path);

    private static readonly Palette Day = new("#BDE8FF", "#B4E59C", "#93D67D", "#7ECB6A", "#F4E1B8"),
        Rosy = new("#FFE1EC", "#F7C9DA", "#A8DB8A", "#8ED070", "#FFE7C2"),
        Workshop = new("#D7EEFF", "#C5D9E8", "#A9C7A0", "#B9C3CC", "#8E9AA6"),
        Night = new("#5B4A8B", "#4A3C78", "#3E5E52", "#466B58", "#7B6A9E"),
        Sunny = new("#FFF2C4", "#C6E8A0", "#9FD87E", "#86CE6B", "#F2D8A8"),
        Leafy = new("#C9F0FF", "#9FDC8A", "#74C466", "#66BB5A", "#E9D8A6"),
        Dusk = new("#FFD9B8", "#E3C4D9", "#C0B2D3", "#C9CDD6", "#9FA6B5"),
        Garden = new("#D4F1FF", "#BDE6A5", "#9CD97F", "#88CF6C", "#F7E3BE");

    /// <summary>
    /// Sky, far trees, two rows of hills, the ground and its path, and leaves along the front that
    /// frame the place, each drawn pale grey and tinted for the place.
    /// </summary>
    private static Node Backdrop(Palette colours) =>
        new("backdrop")
        {
            Children =
            {
                Sky(colours.Sky),
                Tinted("far-trees", colours.HillsNear, Stage.HillsOrder - 1),
                Tinted("hills-far", colours.HillsFar, Stage.HillsOrder),
                Tinted("hills-near", colours.HillsNear, Stage.HillsOrder + 1),
                Tinted("ground", colours.Ground, Stage.GroundOrder),
                Tinted("path", colours.Path, Stage.GroundOrder + 1),
                Tinted("foreground", colours.HillsNear, ForegroundOrder),
                Tinted("foreground-flowers", "#FFFFFF", ForegroundOrder + 1),
                Stage.Cloud(new(-4f, 3.7f), 2f, 0.1f),
                Stage.Cloud(new(5f, 4.2f), 1.5f, 0.07f),
            },
        };

    /// <summary>
    /// The sky is a plain fade from top to bottom: a few texels a unit show it as smoothly as the
    /// screen's own resolution would, where each page would otherwise hold a screen and more of them.
    /// </summary>
    private const float SkyTexelsPerUnit = 8f;

    private static Node Sky(string hex)
    {
        const string sky = HomeArt.Backdrop + "sky";
        return new Node("sky")
        {
            LocalPosition = new(Art.Place(sky), 0),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Coarse(sky, SkyTexelsPerUnit),
                    sortingOrder = Stage.SkyOrder,
                    color = Color.Hex(hex),
                },
            },
        };
    }

    private static Node Tinted(string group, string hex, int order)
    {
        var node = Art.Node(HomeArt.Backdrop + group, out var renderer);
        renderer.sortingOrder = order;
        renderer.color = Color.Hex(hex);
        return node;
    }

    /// <summary>
    /// A building standing on the ground. With games behind it, it opens them when tapped and
    /// bobs a little to say so; without, it is scenery.
    /// </summary>
    private static Node Building(
        string scene,
        string picture,
        Vector2 at,
        float size,
        params Node[] extras
    ) =>
        Building(
            scene,
            Stage.Picture("picture", Art.Illustration(picture, size), Vector2.Zero, BuildingOrder),
            at,
            size,
            -size * 0.41f,
            extras
        );

    /// <summary>
    /// A building of the home's own drawing, grown by <paramref name="scale"/> about its foot, so it
    /// still stands on the ground where the drawing puts it.
    /// </summary>
    private static Node DrawnBuilding(
        string scene,
        string group,
        float x,
        float size,
        float scale = 1f,
        params Node[] extras
    )
    {
        var picture = Art.Node(HomeArt.Backdrop + group, out var renderer);
        renderer.sortingOrder = BuildingOrder;
        var at = new Vector2(x, GroundY + (picture.LocalPosition.Y - GroundY) * scale);
        picture.LocalPosition = Vector3.Zero;
        picture.LocalScale = new(scale, scale, 1);
        // The bob squashes the holder, so the drawing keeps its own scale inside it.
        var holder = new Node("picture") { Children = { picture } };
        return Building(scene, holder, at, size * scale, GroundY - at.Y, extras);
    }

    private static Node Building(
        string scene,
        Node picture,
        Vector2 at,
        float size,
        float foot,
        params Node[] extras
    )
    {
        var node = new Node(scene)
        {
            LocalPosition = new(at, 0),
            Children = { HomeArt.Shadow(new(0, foot), size * 0.75f, BuildingOrder - 1), picture },
        };
        foreach (var extra in extras)
            node.Children.Add(extra);
        if (IsLive(scene))
        {
            node.Components.Add(new BoxCollider(size * 0.95f, size * 0.95f));
            node.Components.Add(new OnPlayButtonClick { submenuName = scene });
            node.Child(1).Components.Add(Bounce(0.06f, 2.4f));
        }
        return node;
    }

    /// <summary>An entry opens only when the catalogue has games for it.</summary>
    public static bool IsLive(string scene) => Catalogue.IsPickerWithGames(scene);

    /// <summary>A small bush at a corner of a building's lawn, so the lawn sits in the grass.</summary>
    private static Node Shrub(Vector2 at)
    {
        var shrub = Art.Node(HomeArt.Backdrop + "bush", out var renderer);
        renderer.sortingOrder = BuildingOrder + 2;
        shrub.LocalPosition = new(at, 0);
        shrub.LocalScale = new(ShrubScale, ShrubScale, 1);
        return shrub;
    }

    private const float ShrubScale = 0.6f;

    private static Node Prop(string name, string picture, Vector2 at, float size, int order = PropOrder) =>
        Stage.Picture(name, Art.Illustration(picture, size), at, order);

    /// <summary>A friend of the town who says hello when tapped.</summary>
    private static Node Friend(
        string who,
        string voice,
        Vector2 at,
        float scale,
        bool facingLeft = false,
        string motion = "happy"
    )
    {
        var node = Stage.Character(
            who,
            at,
            scale,
            facingLeft,
            nowAndThen: "wave",
            firstAfter: 2f + at.X * 0.1f
        );
        node.Components.Add(new BoxCollider(4.4f, RigHeight) { offset = new(0, RigHeight / 2) });
        node.Components.Add(
            new HomeScreenCharacterScript
            {
                charName = voice,
                animationName = motion,
                animator = node.Child(0).Get<Animator>(),
            }
        );
        return node;
    }

    private static Node School() =>
        Place(
            "school",
            Day,
            DrawnBuilding(Pickers.Learning, "school", -2f, 5.4f, 1.3f),
            AppleTree(new(3.8f, 0.2f)),
            // The minibus, drawn whole from its rounded nose to its back, parked on the lawn above
            // the corner's bushes.
            Prop("bus", "minibus", new(-7f, -2.9f), 3f).With(Bounce(0.05f, 0.9f)),
            HomeArt.Shadow(new(-7f, -4.1f), 2.8f, PropOrder - 1),
            // By the tree, clear of the middle, where the welcome's card stands on the first run.
            Friend("monkey", "Monkey", new(5.6f, FrontY), FriendScale, facingLeft: true)
        );

    private static Node AppleTree(Vector2 at) =>
        new("appleTree")
        {
            LocalPosition = new(at, 0),
            Children =
            {
                HomeArt.Shadow(new(0, -2.8f), 4f, PropOrder - 2),
                Stage
                    .Picture("tree", Art.Illustration("deciduous-tree", 6.2f), Vector2.Zero, PropOrder - 1)
                    .With(new Sway { degrees = 1.2f }),
                new Node("apple")
                {
                    LocalPosition = new(0.9f, 1f, 0),
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Illustration("red-apple", 1.3f),
                            sortingOrder = PropOrder,
                        },
                        new CircleCollider(1f),
                        new AppleClick { blastPrefab = p => Burst.Make(p, 1.2f, PropOrder + 5) },
                    },
                },
            },
        };

    private static Node Studio() =>
        Place(
            "artStudio",
            Rosy,
            DrawnBuilding(
                Coloring,
                "studio-house",
                -2.6f,
                5.2f,
                1.25f,
                Prop("palette", "artist-palette", new(1.4f, 2.9f), 2f, BuildingOrder + 1),
                Shrub(new(-3f, -2.5f)),
                Shrub(new(3f, -2.5f))
            ),
            Prop("easel", "framed-picture", new(2.9f, -1.6f), 3f),
            HomeArt.Shadow(new(2.9f, -3.1f), 2.6f, PropOrder - 1),
            Prop("crayon", "crayon", new(1.3f, -2.9f), 1.5f).With(new Sway { degrees = 6f }),
            Friend("lion", "Lion", new(5.6f, FrontY + 0.2f), FriendScale, facingLeft: true)
        );

    private static Node Garage() =>
        Place(
            "garage",
            Workshop,
            DrawnBuilding(Cars, "garage", -3.7f, 4.6f, 1.3f),
            Prop("car", "racing-car", new(-4.3f, -3.1f), 3.2f),
            HomeArt.Shadow(new(-4.3f, -3.95f), 3f, PropOrder - 1),
            Cottage(new(4.3f, 0.6f)),
            Friend("bunny", "Bunny", new(0.9f, FrontY), FriendScale)
        );

    private const float CottageScale = 1.25f;

    /// <summary>A cottage whose window opens and shuts on a tap; the fox looks out while it is open.</summary>
    private static Node Cottage(Vector2 at)
    {
        var open = Art.Node(HomeArt.Backdrop + "window-open");
        var shut = Art.Node(HomeArt.Backdrop + "window-shut");
        var fox = Prop(
            "tibbet",
            "fox",
            new Vector2(open.LocalPosition.X, open.LocalPosition.Y) + new Vector2(0, -0.15f),
            1.1f,
            PropOrder + 2
        );
        var foxCollider = new CircleCollider(0.6f);
        fox.Components.Add(foxCollider);
        shut.Hide();
        open.Get<SpriteRenderer>()!.sortingOrder = PropOrder + 1;
        shut.Get<SpriteRenderer>()!.sortingOrder = PropOrder + 3;
        var cottage = Art.Node(HomeArt.Backdrop + "cottage");
        cottage.Get<SpriteRenderer>()!.sortingOrder = PropOrder;
        return new Node("cottage")
        {
            LocalPosition = new(at, 0),
            LocalScale = new(CottageScale, CottageScale, 1),
            Children =
            {
                cottage,
                open,
                shut,
                fox,
                new Node("window")
                {
                    LocalPosition = open.LocalPosition,
                    Components =
                    {
                        new BoxCollider(1.9f, 1.9f),
                        new HouseClick
                        {
                            windowOpen = open,
                            windowClose = shut,
                            tibbetMask = fox,
                            tibbetCollider = foxCollider,
                        },
                    },
                },
            },
        };
    }
}

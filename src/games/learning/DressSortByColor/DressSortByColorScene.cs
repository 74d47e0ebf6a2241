namespace Wobbletown.Games.Learning.DressSortByColor;

/// <summary>The dressmaker's shop of "28_DressSortByColor": what stands where.</summary>
public static partial class DressSortByColorScene
{
    private const string Shop = "DressSortByColor/art/shop.svg#",
        ScissorsArt = "DressSortByColor/art/scissors.svg#",
        IronArt = "DressSortByColor/art/iron.svg#",
        HangerArt = "DressSortByColor/art/hanger.svg#",
        ButtonArt = "DressSortByColor/art/buttons.svg#",
        PocketArt = "DressSortByColor/art/pockets.svg#",
        TileArt = "DressSortByColor/art/shop-tile.svg#tile";

    /// <summary>The looks a button may have, each with its shadow of the same name.</summary>
    public static readonly string[] ButtonLooks = ["round", "four", "flower", "heart", "star"];

    public static readonly string[] PocketLooks = ["round", "square", "heart", "scallop"];

    /// <summary>A cut of dress: its drawing, and the scissors' way down its left side in dress units.</summary>
    public sealed record DressStyle(string Art, Vector2[] LeftCut);

    /// <summary>Each dress is drawn at random from these, so a second play may bring other cuts.</summary>
    public static readonly DressStyle[] Styles =
    [
        new(
            "DressSortByColor/art/dress.svg#",
            [
                new(0f, 2.7f),
                new(0f, 2.14f),
                new(-0.44f, 2.4f),
                new(-0.84f, 2.32f),
                new(-1.16f, 1.84f),
                new(-0.8f, 1.52f),
                new(-0.7f, 0.5f),
                new(-1.5f, -2.2f),
                new(-0.75f, -2.34f),
                new(0f, -2.36f),
                new(0f, -2.7f),
            ]
        ),
        new(
            "DressSortByColor/art/dress-party.svg#",
            [
                new(0f, 2.7f),
                new(0f, 2.09f),
                new(-0.4f, 2.38f),
                new(-0.7f, 2.34f),
                new(-1.08f, 2.24f),
                new(-1.22f, 1.96f),
                new(-1.08f, 1.68f),
                new(-0.88f, 1.58f),
                new(-0.74f, 1.6f),
                new(-0.64f, 0.56f),
                new(-1.6f, -1.9f),
                new(-1.48f, -2.12f),
                new(-0.74f, -2.26f),
                new(0f, -2.28f),
                new(0f, -2.7f),
            ]
        ),
    ];

    /// <summary>The two dresses hang on the board in the middle.</summary>
    private static readonly float[] DressX = [-2.6f, 2.6f];
    private const float DressY = -0.4f;

    /// <summary>The dress takes what is dropped a little beyond its outline.</summary>
    private static readonly Vector2 DressReach = new(3.8f, 5.2f);

    /// <summary>The pegboards' middles, where each stage's items wait: four items two a side, six three a side.</summary>
    private const float PegX = 7.4f;

    /// <summary>
    /// The tools and trims are drawn larger than their pictures, to be easy to take: each at least
    /// 150 of 1920 px across; the buttons and pockets no larger, so they stay in scale with the dress.
    /// </summary>
    private const float ToolScale = 1.28f,
        ButtonScale = 1.05f,
        PocketScale = 1.4f,
        IronScale = 1.45f;
    private static readonly float[] FourY = [1.95f, -0.9f];
    private static readonly float[] SixY = [2.3f, 0.55f, -1.2f];

    /// <summary>Three buttons a side stand in a zigzag down the pegboard, so that they do not touch.</summary>
    private const float SixZigzag = 0.25f;

    /// <summary>A button on the dress is much smaller than the one a child drags: a button, not a collar.</summary>
    private const float ButtonOnDress = 0.26f;

    /// <summary>A pocket on the dress sits well inside the skirt, the size of a child's hand on it.</summary>
    private const float PocketOnDress = 0.8f;

    /// <summary>
    /// A part sewn on is always the dress's own colour, so it is set off from the cloth by a pale rim
    /// a little larger than itself and drawn a shade darker.
    /// </summary>
    private const float RimScale = 1.16f;

    private static readonly Color PartShade = Color.Hex("#321B41").WithAlpha(0.24f);

    /// <summary>Where the dresses rise to, how far a hanger rises onto one, and how small a button flies.</summary>
    private static readonly DressSpots Spots = new(
        RiseToY: 20f,
        HangerRise: 2.2f,
        SewnButtonScale: ButtonOnDress
    );

    private const int ShopOrder = -100,
        DressOrder = 0,
        ClothOrder = 9,
        IronOrder = 21,
        ItemOrder = 40,
        CatOrder = -80;

    private const float CatScale = 0.44f;

    public static GameEntry Entry =>
        new(SceneManagerDressSortByColor.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>The shop with a pink dress and a green one on the rail, and the cat between them.</summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TileDress(-0.8f, HouseColours.All[6]),
            TileDress(0.8f, HouseColours.All[3]),
            TilePictures.Whole("cast/cat.svg", new(0f, -1.12f), 0.15f, 2)
        );

    private static Node TileDress(float x, Color colour) =>
        TilePictures.Model(
            Styles[0].Art,
            new(x, 0.14f),
            0.34f,
            1,
            ("body", colour),
            ("crease0", colour),
            ("crease1", colour),
            ("crease2", colour),
            ("sheen", Color.white)
        );

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.SteamHiss);
        var mask = GameFrame.CircleMask();
        var dresses = DressX.Select((x, i) => Dress(i, x, Styles[Rand.Range(0, Styles.Length)])).ToList();
        var scissors = Stage("scissors", 4, Scissors);
        var buttons = Stage("buttons", 6, Button);
        var pockets = Stage("pockets", 4, Pocket);
        var irons = Stage("irons", 4, Iron);
        var hangers = Stage("hangers", 4, Hanger);
        var hand = Hints.DragHand();

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#FDEFF3");
        yield return Backdrop();
        yield return Dressmaker();
        yield return new Node("dresses") { Children = { dresses.Select(d => d.Node) } };
        foreach (var stage in new[] { scissors, buttons, pockets, irons, hangers })
            yield return stage[0].Node.Parent!;
        yield return hand.Node;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerDressSortByColor
                {
                    dropItems = dresses,
                    dragItemsScissor = scissors,
                    dragItemsButton = buttons,
                    dragItemsPockets = pockets,
                    dragItemsIron = irons,
                    dragItemsHanger = hangers,
                    allButtonSprite = [.. ButtonLooks.Select(b => Art.Group(ButtonArt + "button-" + b))],
                    allButtonShadowSprite =
                    [
                        .. ButtonLooks.Select(b => Art.Group(ButtonArt + "shadow-" + b)),
                    ],
                    allPocketSprite = [.. PocketLooks.Select(p => Art.Group(PocketArt + "pocket-" + p))],
                    allColor = [.. HouseColours.All],
                    hand = hand,
                    spots = Spots,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var shop = new Node("shop");
        string[] parts = ["wall", "floor", "rug", "board", "pegboards", "shelf", "rail", "bunting"];
        int order = ShopOrder + parts.Length;
        foreach (var node in StillLayers.Layered(Shop, ShopOrder, parts, p => p == "bunting"))
        {
            if (node.Name == "bunting")
                node.Add(new Sway { degrees = 1.2f, period = 5f });
            shop.Children.Add(node);
        }
        var plant = ScenePictures.Illustration("potted-plant", 1.5f, new(8.55f, -4.3f), order);
        plant.Add(new Sway { degrees = 2.5f, period = 4.5f });
        shop.Children.Add(plant);
        foreach (
            var (name, size, x, y) in new[]
            {
                ("yarn", 1.0f, -5.6f, -4.7f),
                ("sewing-needle", 0.8f, 7.3f, -4.55f),
                ("thread", 0.8f, 6.5f, 4.35f),
                ("ribbon", 0.8f, 7.4f, 4.35f),
                ("yarn", 0.7f, 8.3f, 4.3f),
            }
        )
            shop.Children.Add(ScenePictures.Illustration(name, size, new(x, y), order));
        return shop;
    }

    /// <summary>
    /// The cat who keeps the shop stands on the floor under the left pegboard, large beside the
    /// dresses yet clear of the pegboard and of the board, behind the items, and waves hello.
    /// </summary>
    private static Node Dressmaker()
    {
        var cat = Cast.Character("cat");
        cat.LocalPosition = new(-7.3f, -5.2f, 0);
        cat.LocalScale = new(CatScale, CatScale, 1);
        DrawOrders.Raise(cat, CatOrder);
        cat.Add(new GreetOnStart());
        return cat;
    }

    /// <summary>
    /// A dress and all that comes onto it, its parts tinted by the game: the dress under its
    /// cloth, the creases, the places of its buttons, pocket and hanger, and the two scenes of
    /// cutting and ironing.
    /// </summary>
    private static DressSortByColorDropItems Dress(int place, float x, DressStyle style)
    {
        string art = style.Art;
        var tinted = new List<SpriteRenderer>();
        var node = new Node($"dress{place}") { LocalPosition = new(x, DressY, 0) };
        node.Children.Add(Part(art + "shadow", DressOrder, null));
        node.Children.Add(Part(art + "body", DressOrder + 2, tinted));
        var creases = new List<SpriteRenderer>();
        for (int k = 0; k < 3; k++)
        {
            var crease = Art.Node(art + "crease" + k, out var r);
            r.sortingOrder = DressOrder + 3;
            r.color = Color.white.WithAlpha(0f);
            creases.Add(r);
            node.Children.Add(crease);
        }
        var places = new List<Node>
        {
            ButtonPlace(art + "button0"),
            ButtonPlace(art + "button1"),
            PocketPlace(art + "pocket"),
            Sheen(art),
            HangerPlace(art, tinted),
        };
        foreach (var p in places)
            node.Children.Add(p);
        var cutting = Cutting(style, tinted, out var cuttingAnimator);
        var ironing = Ironing(tinted, out var ironAnimator);
        node.Children.Add(cutting);
        node.Children.Add(ironing);
        node.Add(new BoxCollider(DressReach.X, DressReach.Y) { offset = new(0, 0.1f) });
        return node.Add(
            new DressSortByColorDropItems
            {
                spriteRendererList = tinted,
                enableObjects = places,
                steamingShapes = creases,
                dressCuttingObject = cutting,
                dressCuttingAnimator = cuttingAnimator,
                ironAnimator = ironAnimator,
                spots = Spots,
            }
        );
    }

    /// <summary>One picture of a file in its place, added to <paramref name="tinted"/> when the dress's colour goes on it.</summary>
    private static Node Part(string group, int order, List<SpriteRenderer>? tinted)
    {
        var node = ScenePictures.Ordered(group, order, out var renderer);
        tinted?.Add(renderer);
        return node;
    }

    private static Node ButtonPlace(string mark)
    {
        var button = PartPlace(mark, Art.Group(ButtonArt + "button-round"), DressOrder + 6);
        button.LocalScale = new(ButtonOnDress, ButtonOnDress, 1);
        button.Children.Add(
            new Node("shadow")
            {
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = Art.Group(ButtonArt + "shadow-round"),
                        sortingOrder = DressOrder + 4,
                    },
                },
            }
        );
        return SetOff(button);
    }

    private static Node PocketPlace(string mark)
    {
        var pocket = PartPlace(mark, Art.Group(PocketArt + "pocket-round"), DressOrder + 6);
        pocket.UniformScale = PocketOnDress;
        return SetOff(pocket);
    }

    /// <summary>
    /// Gives a part its pale rim behind, and a place on the dress its shade over it too, both keeping
    /// the shape of whatever picture the part shows. A button or pocket in flight keeps its rim, so
    /// that it stays apart from the dress of its own colour that it flies onto.
    /// </summary>
    private static Node SetOff(Node part, bool shaded = true)
    {
        var renderer = part.Get<SpriteRenderer>()!;
        var rim = new SpriteRenderer { sortingOrder = renderer.sortingOrder - 1 };
        part.Children.Add(new Node("rim") { UniformScale = RimScale, Components = { rim } });
        SpriteRenderer[] echoes = [rim];
        if (shaded)
        {
            var shade = new SpriteRenderer { sortingOrder = renderer.sortingOrder + 1, color = PartShade };
            part.Children.Add(new Node("shade") { Components = { shade } });
            echoes = [rim, shade];
        }
        part.Add(
            new SpriteEcho
            {
                source = renderer,
                echoes = echoes,
                samePicture = true,
            }
        );
        return part;
    }

    /// <summary>A hidden place on the dress at one of its marks, showing a part once it is on.</summary>
    private static Node PartPlace(string mark, Sprite sprite, int order)
    {
        var node = new Node(mark[(mark.IndexOf('#') + 1)..])
        {
            LocalPosition = new(Art.Mark(mark)!.Value, 0),
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = order },
            },
        };
        node.Hide();
        return node;
    }

    /// <summary>A sparkle the dress has a place for; nothing shows it.</summary>
    private static Node Sheen(string art)
    {
        var sheen = Part(art + "sheen", DressOrder + 6, null);
        sheen.Hide();
        return sheen;
    }

    /// <summary>
    /// The hanger waits inside the dress; it grows as it rises onto the shoulders. Its pale rim keeps
    /// it apart from the dress, which is always its own colour.
    /// </summary>
    private static Node HangerPlace(string art, List<SpriteRenderer> tinted)
    {
        var hanger = PartPlace(art + "hanger", Art.Group(HangerArt + "bar"), DressOrder + 8);
        hanger.Children.Add(Part(HangerArt + "rim", DressOrder + 7, null));
        hanger.Children.Add(Part(HangerArt + "hook", DressOrder + 7, null));
        hanger.Children.Add(Part(HangerArt + "bar-shade", DressOrder + 9, tinted));
        return hanger;
    }

    /// <summary>The cloth pinned over the dress with its chalk line, and the scissors that cut it out.</summary>
    private static Node Cutting(DressStyle style, List<SpriteRenderer> tinted, out Animator animator)
    {
        string art = style.Art;
        var left = new Node("left")
        {
            Children =
            {
                Part(art + "cloth-left", ClothOrder + 2, tinted),
                Part(art + "pin-left", ClothOrder + 4, null),
            },
        };
        var right = new Node("right")
        {
            Children =
            {
                Part(art + "cloth-right", ClothOrder + 2, tinted),
                Part(art + "pin-right", ClothOrder + 4, null),
            },
        };
        var shadow = Part(art + "cloth-shadow", ClothOrder, null);
        shadow.Name = "shadow";
        var middle = Part(art + "cloth-middle", ClothOrder + 1, tinted);
        middle.Name = "middle";
        var chalk = Part(art + "chalk", ClothOrder + 3, null);
        chalk.Name = "chalk";
        var scissors = new Node("scissors")
        {
            LocalScale = Vector3.Zero,
            Children =
            {
                new Node("bottom")
                {
                    Children =
                    {
                        Part(ScissorsArt + "ring-bottom", ClothOrder + 6, tinted),
                        Part(ScissorsArt + "blade-bottom", ClothOrder + 7, null),
                    },
                },
                new Node("top")
                {
                    Children =
                    {
                        Part(ScissorsArt + "blade-top", ClothOrder + 8, null),
                        Part(ScissorsArt + "ring-top", ClothOrder + 9, tinted),
                    },
                },
                Part(ScissorsArt + "screw", ClothOrder + 10, null),
            },
        };
        var cutting = new Node("cutting") { Children = { shadow, middle, left, right, chalk, scissors } };
        animator = cutting.Add(new Animator { controller = DressMotions.Cutting(style.LeftCut) });
        return cutting;
    }

    /// <summary>The iron that glides over the dress in puffs of steam, tucked away until it is used.</summary>
    private static Node Ironing(List<SpriteRenderer> tinted, out Animator animator)
    {
        var iron = new Node("iron")
        {
            LocalScale = Vector3.Zero,
            Children =
            {
                Part(IronArt + "shadow", IronOrder - 2, null),
                Part(IronArt + "rim", IronOrder - 1, null),
                Part(IronArt + "body", IronOrder, tinted),
                Part(IronArt + "handle", IronOrder + 1, tinted),
                Part(IronArt + "plate", IronOrder + 2, null),
            },
        };
        for (int p = 0; p < 3; p++)
        {
            var puff = Part(IronArt + "steam", IronOrder + 3, null);
            puff.Name = $"steam{p}";
            puff.LocalScale = Vector3.Zero;
            iron.Children.Add(puff);
        }
        var ironing = new Node("ironing") { Children = { iron } };
        animator = ironing.Add(new Animator { controller = DressMotions.Ironing });
        return ironing;
    }
}

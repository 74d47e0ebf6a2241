namespace Wobbletown.Games.Learning.SortBySize;

/// <summary>The back garden of "18_SortBySize": what stands where.</summary>
public static class SortBySizeScene
{
    private const string Garden = "SortBySize/art/garden.svg#",
        Truck = "SortBySize/art/truck.svg#",
        TileArt = "SortBySize/art/garden-tile.svg#tile";

    /// <summary>This round's toy comes in three sizes: one of these each round.</summary>
    public static readonly string[] SizedToys =
    [
        "teddy-bear",
        "duck",
        "robot",
        "rocket",
        "sauropod",
        "carrot",
        "potato",
        "locomotive",
    ];

    /// <summary>The other toys the piles may hide, which only bounce back.</summary>
    public static readonly string[] OtherToys =
    [
        "kite",
        "yo-yo",
        "balloon",
        "drum",
        "basketball",
        "crayon",
        "puzzle-piece",
        "trumpet",
    ];

    /// <summary>A toy's picture at scale 1, in world units.</summary>
    private const float ToySize = 2f;

    /// <summary>The crates' sizes, smallest first: each gives its toy its size.</summary>
    public static readonly float[] CrateScales = [0.6f, 0.8f, 1f];

    /// <summary>Where the crates stand along the truck's bed, truck-local.</summary>
    private static readonly float[] CrateX = [-0.98f, 1.28f, 4.06f];

    /// <summary>A loaded toy's middle over its crate's foot, and its size there: its lower part inside the crate.</summary>
    private const float LoadHeight = 1.6f,
        LoadScale = 0.85f;

    /// <summary>The bed's top and the truck's wheels on the lane: parked, its cab's roof stays below the garden bed.</summary>
    private const float BedTop = 2.1f,
        TruckY = -5.3f;

    /// <summary>The truck a little smaller than its picture, so that it fits the lane under the bed.</summary>
    private const float TruckSize = 0.9f;

    /// <summary>The five piles along the garden bed, their bases' height, and where the toy lies in one.</summary>
    private static readonly float[] PileX = [-7f, -3.5f, 0f, 3.5f, 7f];
    private const float PileBaseY = -0.85f;

    /// <summary>The mud is heaped a little higher than its picture, so a whole toy hides in it.</summary>
    private static readonly Vector3 MudHeap = new(1.07f, 1.4f, 1);

    /// <summary>How far a dug-up toy's foot sinks below the hole's middle, behind the hole's front lip.</summary>
    private const float SinkInHole = 0.08f;

    /// <summary>The piles swell in turn, a wave along the row, so the opening shows what to dig.</summary>
    private const float PileSwell = 0.035f;

    /// <summary>Each pile is heaped and coloured a little differently, so the row reads as dug by hand.</summary>
    private static readonly float[] PileHeaps = [1f, 0.94f, 1.04f, 0.96f, 1.02f];

    private static readonly Color[] PileTints =
    [
        Color.white,
        Color.Hex("#F2E4D8"),
        Color.Hex("#FFF4EA"),
        Color.Hex("#E8D8CC"),
        Color.Hex("#F8EEE4"),
    ];

    /// <summary>Where the shovel stands, its blade's tip stuck in the lane in front of the bed.</summary>
    private static readonly Vector3 ShovelHome = new(2.3f, -4.3f, 0);

    /// <summary>The rounds of a game, a lantern each on the string along the top.</summary>
    private const int Rounds = 3;

    /// <summary>The smallest a touch target may be, in world units (160 screen pixels and a little).</summary>
    private const float Touch = 1.7f;

    /// <summary>The shovel is thin: a hand takes it anywhere a little either side of its handle and blade.</summary>
    private const float ShovelReach = 2.2f;

    /// <summary>The shovel is drawn larger than its picture: a child's spade as tall as a pile.</summary>
    private const float ShovelSize = 1.3f;

    private const int BackOrder = -100,
        TruckOrder = 5,
        CrateBackOrder = 15,
        LoadOrder = 20,
        CrateFrontOrder = 30,
        HoleOrder = 60,
        LipOrder = 90,
        MudOrder = 100,
        ShovelOrder = 300,
        BarOrder = 1000;

    /// <summary>The truck waits off the right edge, parks in the middle and drives off to the left; the extra toys rest smaller.</summary>
    public static readonly YardSpots Spots = new(
        TruckAwayX: 25f,
        TruckParkedX: 0f,
        TruckGoneX: -25f,
        ExtraToyScale: 0.7f
    );

    public static GameEntry Entry => new(SceneManagerSortBySize.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.TruckEngine);
        var mask = GameFrame.CircleMask();
        var sized = SizedToys.Select(t => Art.Illustration(t, ToySize)).ToList();
        var others = OtherToys.Select(t => Art.Illustration(t, ToySize)).ToList();
        var (truck, crates, smoke) = TruckWithCrates();
        var shovel = Shovel();
        var piles = new Node("piles");
        var pileDrops = new List<MudDrop>();
        var toys = new List<SortBySizeDragItem>();
        var extras = new List<ToyDrag>();
        for (int p = 0; p < PileX.Length; p++)
        {
            var pile = Pile(p, shovel);
            Node buried;
            float scale;
            if (p < CrateScales.Length)
            {
                scale = CrateScales[p];
                var toy = SizedToy(p, sized[0], CrateScales[p]);
                toys.Add(toy);
                crates[p].dragItemRef = toy;
                ShowLoad(crates[p], toy);
                buried = toy.Node;
            }
            else
            {
                scale = Spots.ExtraToyScale;
                var extra = ExtraToy(p, others[0]);
                extras.Add(extra);
                buried = extra.Node;
            }
            buried.LocalPosition = new(0, ToySize * scale / 2 - SinkInHole, 0);
            pile.Node.Children.Add(buried);
            pile.Node.Children.Add(HoleLip());
            pileDrops.Add(pile);
            piles.Children.Add(pile.Node);
        }
        var bar = StarLanterns.Make(Rounds, GameFrame.LearningHalfHeight, BarOrder);
        var hand1 = Hints.DragHand("hand_1");
        hand1.startPos = ShovelHome + new Vector3(0, 0.8f, 0);
        hand1.endPos = new Vector3(PileX[2], PileBaseY + 1.2f, 0);
        hand1.Node.Show();
        var hand2 = Hints.DragHand("hand_2");

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#CDEEFF");
        yield return Backdrop();
        yield return piles;
        yield return truck;
        yield return shovel.Node;
        yield return bar;
        yield return hand1.Node;
        yield return hand2.Node;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerSortBySize
                {
                    allDragItems = toys,
                    toyItems = extras,
                    allDropItems = crates,
                    allDragSprites = sized,
                    allOtherSprites = others,
                    otherSpRenderer = [.. extras.Select(e => e.Node.Get<SpriteRenderer>()!)],
                    allMudDropItems = pileDrops,
                    fillImage = bar.Get<StarLanterns>(),
                    shovel = shovel.Node,
                    truck = truck,
                    smokeParticle = smoke,
                    hand_1 = hand1.Node,
                    hand_2 = hand2,
                    circleMaskForGameEndTransition = mask,
                    spots = Spots,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var bg = new Node("bg");
        bg.Children.Add(StillLayers.Still(Garden, BackOrder, "sky", "fence", "hedge", "lawn", "bed", "lane"));
        foreach (
            var (name, x, y, size) in new[] { ("butterfly", -5.5f, 2.6f, 0.8f), ("snail", 8.95f, 2.1f, 0.7f) }
        )
        {
            var critter = ScenePictures.Illustration(name, size, new Vector2(x, y), BackOrder + 10);
            if (name == "butterfly")
                critter.Add(new Bob { height = 0.3f, period = 3f });
            else
                critter.Add(new Sway { degrees = 4f });
            bg.Children.Add(critter);
        }
        foreach (var (name, x, y, size) in Props)
            bg.Children.Add(ScenePictures.Illustration(name, size, new Vector2(x, y), BackOrder + 8));
        var worm = Art.Node(Garden + "worm", out var wormRenderer);
        wormRenderer.sortingOrder = BackOrder + 10;
        worm.LocalPosition = new Vector3(-1.75f, -1.3f, 0);
        worm.Add(new Sway { degrees = 8f, period = 1.6f });
        bg.Children.Add(worm);
        return bg;
    }

    /// <summary>
    /// Garden things along the lawn and the lane: picture, place, size. The flowers grow on the
    /// lawn between the piles; the lane's things stand at its two ends, clear of the parked truck.
    /// </summary>
    private static readonly (string Name, float X, float Y, float Size)[] Props =
    [
        ("tulip", -9.1f, -0.3f, 0.8f),
        ("sunflower", -5.25f, -0.05f, 1f),
        ("tulip", -1.75f, -0.15f, 0.7f),
        ("blossom", 1.75f, -0.15f, 0.6f),
        ("tulip", 5.25f, -0.1f, 0.8f),
        ("tulip", 9.1f, -0.3f, 0.7f),
        ("bucket", -8.0f, -4.1f, 1.6f),
        ("seedling", -6.8f, -4.8f, 0.9f),
        ("rock", -5.5f, -4.9f, 0.7f),
        ("wood", -6.9f, -2.7f, 1.1f),
        ("hedgehog", -8.3f, -2.5f, 1f),
        ("potted-plant", 8.6f, -2.8f, 1.5f),
        ("brown-mushroom", 8.9f, -4.6f, 0.8f),
        ("four-leaf-clover", 6.8f, -5f, 0.6f),
    ];

    /// <summary>A pile of mud in three layers, top first, over its hole; the toy goes in as the fifth child.</summary>
    private static MudDrop Pile(int p, ShovelDrag shovel)
    {
        var pile = new Node($"pile{p}") { LocalPosition = new(PileX[p], PileBaseY, 0) };
        var layers = new List<SpriteRenderer>();
        for (int layer = 0; layer < MudDrop.Layers; layer++)
        {
            var mud = Art.Node(Garden + $"mud-{layer}", out var renderer);
            renderer.sortingOrder = MudOrder + MudDrop.Layers - layer;
            mud.LocalPosition = Vector3.Zero;
            mud.LocalScale = MudHeap * PileHeaps[p];
            renderer.color = PileTints[p];
            mud.Add(new Breathe { amount = PileSwell, startAt = p / (float)PileX.Length });
            pile.Children.Add(mud);
            layers.Add(renderer);
        }
        var hole = Art.Node(Garden + "hole", out var holeRenderer);
        holeRenderer.sortingOrder = HoleOrder;
        hole.LocalPosition = Vector3.Zero;
        pile.Children.Add(hole);
        pile.Add(new BoxCollider(3.4f, 3f) { offset = new(0, 1.4f) });
        return pile.Add(new MudDrop { mudList = layers, dragItemRef = shovel });
    }

    /// <summary>The hole's front rim, drawn over a dug-up toy's foot so that it sits down in the hole.</summary>
    private static Node HoleLip()
    {
        var lip = Art.Node(Garden + "hole-lip", out var renderer);
        renderer.sortingOrder = LipOrder;
        lip.LocalPosition = Vector3.Zero;
        return lip;
    }

    private static SortBySizeDragItem SizedToy(int k, Sprite picture, float scale)
    {
        var renderer = new SpriteRenderer { sprite = picture };
        float side = MathF.Max(ToySize * 1.15f, Touch / scale);
        var toy = new Node($"toy{k}")
        {
            LocalScale = new(scale, scale, scale),
            Components =
            {
                renderer,
                new BoxCollider(side, side) { enabled = false },
            },
        };
        return toy.Add(new SortBySizeDragItem { spriteRenderer = renderer });
    }

    private static ToyDrag ExtraToy(int k, Sprite picture)
    {
        float s = Spots.ExtraToyScale;
        float side = MathF.Max(ToySize * 1.15f, Touch / s);
        var toy = new Node($"other{k}")
        {
            LocalScale = new(s, s, s),
            Components =
            {
                new SpriteRenderer { sprite = picture, sortingOrder = 80 },
                new BoxCollider(side, side) { enabled = false },
            },
        };
        return toy.Add(new ToyDrag());
    }

    /// <summary>The shovel, standing on its blade's tip, with the digging animator on its tool.</summary>
    private static ShovelDrag Shovel()
    {
        var tool = new Node("tool");
        foreach (var part in new[] { "shovel-handle", "shovel-blade" })
        {
            var node = Art.Node(Garden + part, out var renderer);
            renderer.sortingOrder = ShovelOrder;
            node.LocalPosition = Vector3.Zero;
            tool.Children.Add(node);
        }
        var rig = new Node("rig") { UniformScale = ShovelSize, Children = { tool } };
        var animator = rig.Add(new Animator { controller = SortBySizeMotions.Shovel });
        var shovel = new Node("shovel")
        {
            LocalPosition = ShovelHome,
            Children = { rig },
            Components = { new BoxCollider(ShovelReach, 3.6f) { offset = new(0, 1.7f) } },
        };
        return shovel.Add(new ShovelDrag { animator = animator });
    }

    /// <summary>
    /// Once a toy has dropped into its crate and gone, the crate shows it sitting inside, its top
    /// over the rim, so the truck drives off with its load.
    /// </summary>
    private static void ShowLoad(SortBySizeDropItem crate, SortBySizeDragItem toy)
    {
        var load = crate.Node.Find("load")!.Get<SpriteRenderer>()!;
        crate.Node.Add(
            new SpriteEcho
            {
                source = toy.spriteRenderer!,
                echoes = [load],
                samePicture = true,
                showWhile = picture => !picture.Node.ActiveSelf,
            }
        );
    }

    /// <summary>The truck out of sight on the right, its crates of three sizes and its smoke.</summary>
    private static (Node truck, List<SortBySizeDropItem> crates, Node smoke) TruckWithCrates()
    {
        var frame = new Node("frame");
        foreach (var part in new[] { "shadow", "chassis", "bed", "cab" })
        {
            var node = Art.Node(Truck + part, out var renderer);
            renderer.sortingOrder = TruckOrder + (part == "shadow" ? -1 : 0);
            frame.Children.Add(node);
        }
        var crates = new List<SortBySizeDropItem>();
        for (int k = 0; k < CrateScales.Length; k++)
        {
            float s = CrateScales[k];
            var back = Art.Node(Truck + "crate-back", out var backRenderer);
            backRenderer.sortingOrder = CrateBackOrder;
            back.LocalPosition = Vector3.Zero;
            var front = Art.Node(Truck + "crate-front", out var frontRenderer);
            frontRenderer.sortingOrder = CrateFrontOrder;
            front.LocalPosition = Vector3.Zero;
            var load = new Node("load")
            {
                LocalPosition = new(0, LoadHeight, 0),
                UniformScale = LoadScale,
                Components =
                {
                    new SpriteRenderer { sortingOrder = LoadOrder, enabled = false },
                },
            };
            var crate = new Node($"crate{k}")
            {
                LocalPosition = new(CrateX[k], BedTop, 0),
                LocalScale = new(s, s, s),
                Children = { back, load, front },
                Components = { new BoxCollider(3f, 3.2f) { offset = new(0, 1.5f) } },
            };
            crates.Add(crate.Add(new SortBySizeDropItem()));
            frame.Children.Add(crate);
        }
        var body = new Node("body") { Children = { frame } };
        foreach (var wheel in new[] { "wheel-front", "wheel-middle", "wheel-back" })
        {
            var node = Art.Node(Truck + wheel, out var renderer);
            renderer.sortingOrder = TruckOrder + 1;
            body.Children.Add(node);
        }
        body.Add(new Animator { controller = SortBySizeMotions.Truck });
        var smoke = new Node("smokeParticle") { LocalPosition = new(6.2f, 1.2f, 0) };
        for (int k = 0; k < 3; k++)
        {
            var puff = Art.Node(Garden + "puff", out var renderer);
            renderer.sortingOrder = TruckOrder - 2;
            puff.LocalPosition = new(0.5f + k * 0.6f, 0.2f + k * 0.35f, 0);
            float size = 0.6f + k * 0.25f;
            puff.LocalScale = new(size, size, 1);
            puff.Add(new Bob { height = 0.12f, period = 0.7f + 0.2f * k });
            smoke.Children.Add(puff);
        }
        smoke.Hide();
        var truck = new Node("truck")
        {
            LocalPosition = new(Spots.TruckAwayX, TruckY, 0),
            Children = { body, smoke },
            LocalScale = new(TruckSize, TruckSize, 1),
        };
        return (truck, crates, smoke);
    }
}

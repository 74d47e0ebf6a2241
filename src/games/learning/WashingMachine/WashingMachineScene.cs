using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.WashingMachine;

/// <summary>The laundry room of "1_WashingMachineGame": what stands where.</summary>
public static class WashingMachineScene
{
    private const string Room = "WashingMachine/art/laundry-room.svg#",
        MachineArt = "WashingMachine/art/washing-machine.svg#",
        Garments = "WashingMachine/art/garments.svg#",
        ScoopArt = "WashingMachine/art/scoop.svg#scoop",
        PowderArt = "WashingMachine/art/scoop.svg#powder",
        TileArt = "WashingMachine/art/laundry-tile.svg#tile",
        HangerArt = "WashingMachine/art/hanger.svg#hanger",
        PegArt = "WashingMachine/art/peg.svg#peg",
        SpotArt = "WashingMachine/art/spot.svg#spot";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>The machines stand on the floor with their portholes at this height, where the laundry goes in.</summary>
    private const float MachineY = -2f;

    /// <summary>The cabinet's middle lies this far above the porthole.</summary>
    private const float CabinetAbovePorthole = 0.46f;
    private static readonly float[] MachineX = [-2.6f, 1.6f, 5.8f];

    /// <summary>Garments and scoops wait on the line; washed garments come out in front of the machines.</summary>
    private static readonly float[] LineX = [-3.7f, 0f, 3.7f];

    /// <summary>The line sags in the middle: each garment hangs from it.</summary>
    private static readonly float[] LineY = [2.98f, 2.82f, 2.98f];

    /// <summary>The washing line's ends and its lowest point, where it sags in the middle.</summary>
    private const float LineEndX = 5.5f,
        LineEndY = 4.36f,
        LineSag = 0.42f;

    /// <summary>
    /// The top of the long shelf over the machines, and how high a scoop's middle stands over it:
    /// the scoops wait on the shelf, not on the line, under where the garments hang.
    /// </summary>
    private const float HighShelfTop = 0.95f,
        ScoopOverShelf = 0.48f;

    /// <summary>A garment's picture and its collider, a little larger than the picture.</summary>
    private static readonly Vector2 GarmentCollider = new(3.3f, 3.0f);

    /// <summary>
    /// A washed garment waits in its drum, small enough to sit inside the porthole; its collider is
    /// this many times a garment's, so that it is as easy to take as one on the line.
    /// </summary>
    private const float WashedY = -2.2f,
        WashedScale = 0.55f,
        WashedReach = 1.45f,
        SilhouetteY = 3f,
        SilhouetteScale = 0.5f;

    /// <summary>
    /// A washed garment lands on its shape at the shape's size, so the shape keeps that size and the
    /// light behind it, this many times as wide, makes the place to hang it read larger.
    /// </summary>
    private const float SpotScale = 1.45f;

    /// <summary>
    /// Where the laundry goes: in at the portholes, shrinking to pass through; up over the line and
    /// down onto its shape; and, at each entry, down from far over the room.
    /// </summary>
    private static readonly LaundrySpots Spots = new(
        PortholeY: MachineY,
        InDrumScale: 0.4f,
        OverLineY: 6f,
        LineY: SilhouetteY,
        HungScale: SilhouetteScale,
        DropFromY: 500f
    );

    /// <summary>Drawing order: the room, the machines, the laundry in front of them.</summary>
    private const int RoomOrder = -100,
        MachineOrder = 10,
        ItemOrder = 40,
        SilhouetteOrder = 30,
        HangerOrder = 29,
        SpotOrder = 28;

    private static readonly string[] GarmentNames =
    [
        "tshirt",
        "dress",
        "socks",
        "shorts",
        "sweater",
        "trousers",
        "skirt",
        "bodysuit",
    ];

    public static GameEntry Entry => new(SceneManagerWashingMachine.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>The laundry with three machines, orange, green and blue, as the game's first round has them.</summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TileMachine(-1.16f, HouseColours.All[1]),
            TileMachine(0f, HouseColours.All[3]),
            TileMachine(1.16f, HouseColours.All[4]),
            TileGarment("tshirt", -1.16f, HouseColours.All[1]),
            TileGarment("sweater", 0f, HouseColours.All[3]),
            TileGarment("shorts", 1.16f, HouseColours.All[4])
        );

    /// <summary>A garment hanging on the tile's line, its middle at <paramref name="x"/>.</summary>
    private static Node TileGarment(string garment, float x, Color colour)
    {
        var node = TilePictures.Model(Garments, Vector2.Zero, TileGarmentScale, 1, (garment, colour));
        var middle = Art.Place(Garments + garment) * TileGarmentScale;
        node.LocalPosition = new(new Vector2(x, 0.78f) - middle, 0);
        return node;
    }

    private const float TileGarmentScale = 0.2f;

    private static Node TileMachine(float x, Color colour) =>
        TilePictures.Model(
            MachineArt,
            new(x, -0.55f),
            0.3f,
            1,
            ("shadow", Color.white),
            ("feet", Color.white),
            ("body", colour),
            ("panel", Color.white),
            ("porthole", Color.white),
            ("water", Color.white),
            ("glint", Color.white)
        );

    public static IEnumerable<Node> Build()
    {
        var machines = MachineX.Select((x, i) => Machine(x, i)).ToList();
        var garments = LineX
            .Select((x, i) => Cloth($"garment{i}", new(x, LineY[i], 0), i, isWashing: true))
            .ToList();
        var scoops = LineX
            .Select((x, i) => Cloth($"scoop{i}", new(x, HighShelfTop + ScoopOverShelf, 0), i, isPowder: true))
            .ToList();
        var washed = MachineX
            .Select((x, i) => Cloth($"washed{i}", new(x, WashedY, 0), i, isDry: true, scale: WashedScale))
            .ToList();
        var silhouettes = LineX.Select(Silhouette).ToList();
        var tubParent = new Node("tubParent") { Children = { silhouettes.Select(s => s.Node) } };
        tubParent.Hide();
        var dragHand = Hints.DragHand();
        var tapHand = Hints.TapHand("tapHand", new(MachineX[1] + 0.5f, MachineY - 0.6f, 0));
        var tapHand2 = Hints.TapHand("tapHand2", new(MachineX[1] + 0.5f, MachineY - 0.6f, 0));
        var mask = GameFrame.CircleMask();

        yield return GameFrame.Camera(HalfHeight);
        yield return Backdrop();
        var laundry = new Node("laundry")
        {
            Children = { garments.Concat(scoops).Concat(washed).Select(c => c.Node) },
        };
        yield return Lumo(laundry);
        yield return new Node("machines") { Children = { machines.Select(m => m.Node) } };
        yield return tubParent;
        yield return laundry;
        yield return new Node("hints") { Children = { dragHand.Node, tapHand, tapHand2 } };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerWashingMachine
                {
                    allColor = [.. HouseColours.All],
                    allWashingMachine = machines,
                    allMatchingItems = [.. GarmentNames.Select(n => Art.Group(Garments + n))],
                    items = garments,
                    detergentSpoons = scoops,
                    dryCloth = washed,
                    tub = silhouettes,
                    tubParent = tubParent,
                    dragHand = dragHand,
                    tapHand = tapHand,
                    taphand2 = tapHand2,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var room = new Node("room") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        string[] parts = ["wall", "tiles", "floor", "window", "shelf", "high-shelf", "line"];
        int order = RoomOrder + parts.Length;
        room.Children.Add(StillLayers.Still(Room, RoomOrder, parts));
        var sun = Standing("sun", 0.85f, new(8.0f, 2.85f), order);
        sun.Child(0).Add(new Spin { speed = -6f });
        var plant = Standing("potted-plant", 1.1f, new(6.7f, 1.2f), order);
        plant.Add(new Sway { degrees = 3f, period = 5f });
        return new Node("backdrop")
        {
            Children =
            {
                room,
                sun,
                plant,
                Standing("lotion-bottle", 0.9f, new(-8.3f, 1.72f), order),
                Standing("soap", 0.8f, new(-7.2f, 1.72f), order),
                Standing("sponge", 0.8f, new(-6.2f, 1.72f), order),
                Standing("basket", 1.8f, new(8.4f, -4.25f), order),
                Standing("bubbles", 0.75f, new(-1.85f, HighShelfTop), order),
                Standing("roll-of-paper", 0.75f, new(1.85f, HighShelfTop), order),
            },
        };
    }

    /// <summary>Lumo the bear keeps the child company by the machines.</summary>
    private static Node Lumo(Node laundry)
    {
        var bear = Cast.Character("Lumo");
        bear.LocalPosition = new(-7.3f, -4.45f, 0);
        bear.LocalScale = new(0.62f, 0.62f, 1);
        bear.Add(new GreetOnStart());
        bear.Add(new CheerWhenPutAway { laundry = laundry });
        return bear;
    }

    private static WashingMachine Machine(float x, int place)
    {
        var frame = new Node("frame");
        SpriteRenderer body = null!,
            cloth = null!;
        Node door = null!;
        int order = MachineOrder;
        foreach (var part in Art.Groups(MachineArt.TrimEnd('#')))
        {
            var node = Art.Node(MachineArt + part, out var renderer);
            renderer.sortingOrder = order++;
            frame.Children.Add(node);
            if (part == "body")
                body = renderer;
            else if (part == "cloth")
                cloth = renderer;
            else if (part == "door-open")
                door = node;
        }
        var machine = new WashingMachine
        {
            animationDelay = place,
            body = body,
            cloth = cloth,
            openObject = door,
        };
        new Node($"machine{place}")
        {
            LocalPosition = new(x, MachineY, 0),
            Children = { frame },
            Components =
            {
                new BoxCollider(3.9f, 4.4f) { offset = new(0, CabinetAbovePorthole) },
                new Animator { controller = MachineMotions.Controller },
                new AudioSource
                {
                    clip = SoundBank.SceneEffect(Sfx.RunningWater),
                    loop = true,
                    playOnAwake = false,
                },
                machine,
            },
        };
        return machine;
    }

    private static WashingCloth Cloth(
        string name,
        Vector3 home,
        int place,
        bool isWashing = false,
        bool isPowder = false,
        bool isDry = false,
        float scale = 1f
    )
    {
        var sprite = isPowder ? Art.Group(ScoopArt) : Art.Group(Garments + GarmentNames[0]);
        var renderer = new SpriteRenderer { sprite = sprite, sortingOrder = ItemOrder };
        var cloth = new WashingCloth
        {
            spriteRenderer = renderer,
            animationDelay = place,
            // Everything drops in whole from above the room, so nothing is ever seen half grown: a
            // scoop with its powder (its first child), a garment onto the line, a washed garment
            // into its drum.
            animationType = WashingCloth.AnimationType.MoveDown,
            isWashingCloth = isWashing,
            isWashingPowder = isPowder,
            isDryCloth = isDry,
            spots = Spots,
        };
        var node = new Node(name)
        {
            LocalPosition = home,
            LocalScale = new(scale, scale, 1),
            Components = { renderer, Collider(isPowder, isDry ? WashedReach : 1f), cloth },
        };
        // Put away, an item is set back to full size; a washed one comes back at its own.
        if (scale != 1f)
            node.Add(new ShownAtScale { scale = scale });
        if (isPowder)
            node.Children.Add(Powder());
        if (isWashing)
            node.Children.Add(Pegs(renderer));
        node.Hide();
        return cloth;
    }

    /// <summary>
    /// The two pegs that hold a garment on the line, drawn over it where its drawing marks them:
    /// they move with each new garment, and go with it when it is taken off the line. The pegs
    /// carry no picture of their own, so the entry leaves them be.
    /// </summary>
    private static Node Pegs(SpriteRenderer garment)
    {
        var places = new Dictionary<Sprite, (Vector2, Vector2)>();
        foreach (var name in GarmentNames)
        {
            var middle = Art.Place(Garments + name);
            places[Art.Group(Garments + name)] = (
                Art.Mark($"{Garments}peg-{name}-1")!.Value - middle,
                Art.Mark($"{Garments}peg-{name}-2")!.Value - middle
            );
        }
        return new Node("pegs")
        {
            Children = { Ordered(Art.Node(PegArt), ItemOrder + 2), Ordered(Art.Node(PegArt), ItemOrder + 2) },
            Components =
            {
                new PegsOnGarment { garment = garment, places = places },
            },
        };
    }

    /// <summary>Each time its item is shown, gives it the size it has in this place.</summary>
    private sealed class ShownAtScale : Behaviour
    {
        public float scale = 1f;

        protected override void OnEnable() => Node.LocalScale = new(scale, scale, 1);
    }

    /// <summary>Puts the pegs where the garment's picture of the moment is held.</summary>
    private sealed class PegsOnGarment : Behaviour
    {
        public SpriteRenderer garment = null!;
        public Dictionary<Sprite, (Vector2 Left, Vector2 Right)> places = [];
        private Sprite? placed;

        protected override void OnLateUpdate()
        {
            if (garment.sprite == placed || garment.sprite is not { } now)
                return;
            placed = now;
            bool known = places.TryGetValue(now, out var at);
            Node.Child(0).SetActive(known);
            Node.Child(1).SetActive(known);
            Node.Child(0).LocalPosition = new(at.Left, 0);
            Node.Child(1).LocalPosition = new(at.Right, 0);
        }
    }

    /// <summary>
    /// A garment's box, or a scoop's: that one is lower and sits up over the scoop and its powder,
    /// so that on the shelf it stays clear of the machines below.
    /// </summary>
    private static BoxCollider Collider(bool isPowder, float reach) =>
        isPowder
            ? new BoxCollider(ScoopCollider.X, ScoopCollider.Y) { offset = new(0, ScoopColliderLift) }
            : new BoxCollider(GarmentCollider.X * reach, GarmentCollider.Y * reach);

    private static readonly Vector2 ScoopCollider = new(3f, 2f);
    private const float ScoopColliderLift = 0.25f;

    /// <summary>The heap of powder in a scoop, untinted, placed on the scoop as the drawing has it.</summary>
    private static Node Powder()
    {
        var powder = Art.Node(PowderArt, out var renderer);
        renderer.sortingOrder = ItemOrder + 1;
        powder.LocalPosition = new(Art.Place(PowderArt) - Art.Place(ScoopArt), 0);
        return powder;
    }

    private static WashingMachine Silhouette(float x, int place)
    {
        var body = new SpriteRenderer
        {
            sprite = Art.Group(Garments + GarmentNames[0]),
            sortingOrder = SilhouetteOrder,
        };
        var target = new WashingMachine { animationDelay = place, body = body };
        new Node($"silhouette{place}")
        {
            LocalPosition = new(x, SilhouetteY, 0),
            LocalScale = new(SilhouetteScale, SilhouetteScale, 1),
            Components = { body, new BoxCollider(4.4f, 4.4f), target },
            Children = { Hanger(x), Spot(), Wash(body) },
        };
        return target;
    }

    /// <summary>How much of the wash's white covers a waiting shape's dark.</summary>
    private const float WashCover = 0.72f;

    /// <summary>
    /// The pale wash over a shape on the line while the shape waits for its garment, so that it
    /// reads as the place to hang it and not as a dark garment; it goes once the garment hangs there.
    /// </summary>
    private static Node Wash(SpriteRenderer shape)
    {
        var wash = new SpriteRenderer
        {
            sprite = shape.sprite,
            sortingOrder = SilhouetteOrder + 1,
            color = Color.white with { a = WashCover },
        };
        return new Node("wash")
        {
            Components =
            {
                wash,
                new SpriteEcho
                {
                    source = shape,
                    echoes = [wash],
                    samePicture = true,
                    showWhile = s => s.color == WashingMachine.Silhouette,
                },
            },
        };
    }

    private static Node Spot()
    {
        var spot = Ordered(Art.Node(SpotArt), SpotOrder);
        spot.LocalScale = new(SpotScale, SpotScale, 1);
        return spot;
    }

    /// <summary>The hanger that holds a silhouette on the line, its hook on the line above it.</summary>
    private static Node Hanger(float x)
    {
        float t = x / LineEndX;
        float lineY = LineEndY - LineSag * (1f - t * t);
        var hanger = Ordered(Art.Node(HangerArt), HangerOrder);
        hanger.LocalPosition = new(0, (lineY - SilhouetteY) / SilhouetteScale, 0);
        return hanger;
    }

    /// <summary>
    /// Lumo cheers each time a piece of laundry reaches its place, seen as one fewer of them shown.
    /// </summary>
    private sealed class CheerWhenPutAway : Behaviour
    {
        public Node laundry = null!;
        private int shown;

        protected override void OnUpdate()
        {
            int now = 0;
            foreach (var item in laundry.Children)
                if (item.ActiveSelf)
                    now++;
            if (now < shown)
                Node.Child(0).Get<Animator>()?.Play("happy");
            shown = now;
        }
    }
}

using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// The three journeys of "13_spacefun": the launch field up into the sky, along the moon's
/// plain, and up from a little green planet. Each variant has two craft to rebuild.
/// </summary>
public static class SpaceFunScene
{
    private const string Folder = "SpaceFun/art/",
        Shapes = Folder + "shapes.svg#",
        GearArt = Folder + "gear.svg#",
        Rack = Folder + "tray.svg#",
        TileArt = Folder + "spacefun-tile.svg#tile";

    private static readonly float HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>The shape forms, each with its empty slot of the same name and "-slot".</summary>
    public static readonly string[] Forms = ["circle", "star", "heart", "triangle", "square", "diamond"];

    /// <summary>
    /// A craft: its file, its parts that take the round's colours (slots sit on the first three),
    /// its parts in their own colours, where it stands, and where it flies off to.
    /// </summary>
    private sealed record Craft(string File, string[] Coloured, string[] Plain, Vector2 At, Vector2 EndPos);

    /// <summary>A variant's journey: its place, its traveller, its two craft.</summary>
    private sealed record Variant(
        string Place,
        string Species,
        bool TravelsAlong,
        Craft[] Craft,
        (string Name, float Size, Vector2 At)[] Props
    );

    private static readonly Vector2 Upwards = new(0.4f, 14f);

    private static readonly Variant[] Variants =
    [
        new(
            "launch",
            "monkey",
            false,
            [
                new(
                    "rocket",
                    ["upper", "lower", "nose", "fin-left", "fin-right"],
                    ["nozzle"],
                    new(0.4f, -0.91f),
                    Upwards
                ),
                new(
                    "booster",
                    ["body", "booster-left", "booster-right", "nose"],
                    ["engine"],
                    new(0.4f, -1.13f),
                    Upwards
                ),
            ],
            [
                ("sun", 1.7f, new(-3.4f, 3.9f)),
                ("cloud", 2.2f, new(-3.2f, 8.5f)),
                ("cloud", 1.6f, new(5.2f, 12f)),
                ("cloud", 2.4f, new(-6.4f, 16f)),
                ("cloud", 2.6f, new(-6.5f, 20.3f)),
                ("kite", 1.4f, new(4.4f, 26.4f)),
                ("cloud", 1.8f, new(-2.8f, 28.2f)),
                ("cloud", 1.4f, new(4.6f, 33.5f)),
                ("comet", 1.5f, new(-5.5f, 37f)),
                ("satellite", 1.6f, new(5.4f, 40.5f)),
                ("satellite", 1.5f, new(-7.6f, 44.5f)),
                ("comet", 1.4f, new(4.4f, 50.2f)),
                ("ringed-planet", 1.8f, new(-1.4f, 52.9f)),
                ("full-moon", 1.4f, new(4.2f, 52.4f)),
            ]
        ),
        new(
            "moon",
            "bear",
            true,
            [
                new(
                    "rover",
                    ["chassis", "cabin", "cargo", "antenna"],
                    ["wheels"],
                    new(0.2f, -1.6f),
                    new(24f, -1.6f)
                ),
                new("saucer", ["dome", "top", "rim"], ["legs"], new(0.2f, -1.7f), Upwards),
            ],
            [
                ("globe-showing-europe-africa", 2.2f, new(-3.2f, 3.4f)),
                ("alien", 1.8f, new(2.6f, -2.9f)),
                ("glowing-star", 0.9f, new(4.4f, 4.2f)),
                ("chequered-flag", 1.6f, new(6f, -3.1f)),
                ("rock", 1.3f, new(-8.2f, -3.6f)),
                ("telescope", 1.6f, new(12.5f, -3f)),
                ("rock", 1.2f, new(19f, -3.6f)),
                ("rocket", 2f, new(22.5f, 1.6f)),
                ("crescent-moon", 1.4f, new(16f, 3.7f)),
                ("ringed-planet", 2f, new(27f, 3.3f)),
                ("rock", 1.6f, new(31f, -3.5f)),
                ("satellite", 1.5f, new(40f, 2.6f)),
                ("satellite-antenna", 1.6f, new(37.5f, -3f)),
                ("rock", 1.5f, new(47f, -3.5f)),
                ("alien", 1.7f, new(43.5f, -3f)),
                ("glowing-star", 1f, new(49.5f, 4f)),
                ("comet", 1.5f, new(55f, 3.6f)),
                ("triangular-flag", 1.4f, new(57f, -3f)),
                ("crescent-moon", 1.6f, new(66.5f, 3.8f)),
                ("glowing-star", 0.9f, new(72.2f, 4.3f)),
                ("triangular-flag", 1.4f, new(62.6f, -4.2f)),
                ("rock", 1.2f, new(66.2f, -4.5f)),
                ("rock", 1.1f, new(80.8f, -3.7f)),
                ("glowing-star", 0.9f, new(80f, 4.2f)),
                ("telescope", 1.6f, new(84f, -3f)),
                ("triangular-flag", 1.4f, new(90f, -3f)),
                ("ringed-planet", 1.7f, new(92f, 3.2f)),
                ("rock", 1.5f, new(97f, -3.5f)),
                ("globe-showing-americas", 1.8f, new(101f, 3.3f)),
                ("alien", 1.4f, new(106f, -3f)),
                ("glowing-star", 1f, new(110f, 4.1f)),
                ("satellite-antenna", 1.6f, new(115f, -3f)),
                ("rock", 1.3f, new(121f, -3.6f)),
                ("comet", 1.3f, new(126f, 3.5f)),
                ("chequered-flag", 1.5f, new(128.5f, -3.1f)),
                ("ringed-planet", 1.8f, new(137f, 3.6f)),
                ("flying-saucer", 1.8f, new(141.5f, 2.9f)),
                ("rock", 1.0f, new(131.2f, -4.4f)),
                ("glowing-star", 0.9f, new(143.6f, 4.3f)),
                ("satellite-antenna", 1.5f, new(133.4f, -4.2f)),
                ("rock", 1.4f, new(152f, -3.5f)),
            ]
        ),
        new(
            "planet",
            "rabbit",
            false,
            [
                new(
                    "shuttle",
                    ["body", "wing-left", "wing-right"],
                    ["window", "engines"],
                    new(0.4f, -0.89f),
                    Upwards
                ),
                new(
                    "capsule",
                    ["capsule", "top", "pod-left", "pod-right"],
                    ["legs"],
                    new(0.4f, -1.13f),
                    Upwards
                ),
            ],
            [
                ("alien", 1.3f, new(-1.2f, -2.7f)),
                ("ringed-planet", 1.8f, new(6.6f, 3.6f)),
                ("cloud", 1.8f, new(-4f, 9f)),
                ("cloud", 1.5f, new(4.8f, 14f)),
                ("cloud", 2.4f, new(-6.8f, 20.4f)),
                ("crescent-moon", 1.5f, new(-4.6f, 28.3f)),
                ("glowing-star", 1.1f, new(-0.8f, 28.7f)),
                ("flying-saucer", 1.4f, new(5f, 35f)),
                ("comet", 1.5f, new(-5.6f, 40f)),
                ("comet", 1.4f, new(-7.4f, 44.6f)),
                ("glowing-star", 1f, new(4.4f, 50.4f)),
                ("ringed-planet", 2.6f, new(-4.4f, 51.3f)),
                ("glowing-star", 1f, new(3.4f, 52.6f)),
            ]
        ),
    ];

    /// <summary>Where each round's old craft is reached along the place.</summary>
    private static Vector3 RoundAt(Variant v, int round) =>
        v.TravelsAlong
            ? new(PlayerMovements.ScrollAlong * (round + 1), 0, 0)
            : new(0, PlayerMovements.ScrollUp * (round + 1), 0);

    /// <summary>Drawing order: the place, its props, the outlines, the new craft, the slots, the rack, the old craft, the traveller.</summary>
    private const int PlaceOrder = -300,
        PropOrder = -200,
        DockOrder = -150,
        FlameOrder = 5,
        OutlineOrder = 10,
        PartOrder = 20,
        PlateOrder = 60,
        SlotOrder = 61,
        HoleOrder = 62,
        RackOrder = 80,
        LooseOrder = 100,
        ShapeOrder = 150,
        TravellerOrder = 300;

    /// <summary>An empty outline: the part's own picture, dark and see-through, clear on sky and ground alike.</summary>
    private static readonly Color OutlineTint = new(0.2f, 0.1f, 0.26f, 0.5f);

    /// <summary>
    /// Loose parts wait in the column as large as fits this box: as high as a window, and wider,
    /// since long parts may reach past the tower's sides. Small ones grow by at most
    /// <see cref="MostEnlarged"/>, so that they still look like their outlines; none is harder to take than <see cref="TouchSide"/>.
    /// </summary>
    private static readonly Vector2 ColumnBox = new(3.3f, 2.3f);

    private const float MostEnlarged = 1.6f;

    private const float TouchSide = 1.7f,
        ShapeSize = 0.9f,
        LooseShapeScale = 2.2f,
        TravellerScale = 0.55f;

    private const float ViewOverlap = 1.002f;

    /// <summary>How far below the hovering friend's feet, in its own units, the ground of the moon's plain lies.</summary>
    private const float HoverHeight = -2.1f;

    private static readonly Vector3 PromptAt = new(3.2f, 8.6f, 0);

    public static GameEntry Entry => new(SceneManagerSpaceFun.SceneName, Pickers.Vehicle, 13, Build, Tile);

    /// <summary>The bear on the moon with the green truck he builds, and a yellow saucer landing.</summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TilePictures.Whole("cast/bear.svg", new(-1.2f, -0.95f), 0.27f, 1),
            TilePictures.Model(
                Folder + "rover.svg#",
                new(0.35f, -0.45f),
                0.3f,
                2,
                ("antenna", HouseColours.All[1]),
                ("cargo", HouseColours.All[2]),
                ("cabin", HouseColours.All[3]),
                ("chassis", HouseColours.All[0]),
                ("wheels", Color.white)
            ),
            TilePictures.Model(
                Folder + "saucer.svg#",
                new(0.72f, 0.72f),
                0.14f,
                2,
                ("legs", HouseColours.All[5]),
                ("rim", HouseColours.All[2]),
                ("top", HouseColours.All[2]),
                ("dome", Color.white)
            )
        );

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.WinJingle);
        // The places' tall drawings and the craft take most of the build: all measured at once.
        Art.Prepare(
            Variants.SelectMany(v =>
                v.Craft.Select(c => Folder + c.File)
                    .Prepend(v.TravelsAlong ? SpaceScenery.Drawing : Folder + v.Place)
            )
        );
        var mask = GameFrame.CircleMask();
        var hand = Hints.DragHand();
        var forms = Forms.Select(f => Art.Group(Shapes + f)).ToList();
        var holes = Forms.Select(f => Art.Group(Shapes + f + "-slot")).ToList();
        var rounds = new SpaceFunData[Variants.Length, 2];
        var holders = Variants.Select((v, i) => Holder(i, v, rounds)).ToList();

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#C4EAFF");
        yield return new Node("games") { Children = { holders } };
        yield return hand.Node;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerSpaceFun
                {
                    hand = hand.Node,
                    allShape = forms,
                    allShapeWithBlurOutLine = holes,
                    spaceShipColors = [.. HouseColours.All],
                    allGames =
                    [
                        rounds[0, 0],
                        rounds[1, 0],
                        rounds[2, 0],
                        rounds[0, 1],
                        rounds[1, 1],
                        rounds[2, 1],
                    ],
                    games = holders,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static Node Holder(int index, Variant v, SpaceFunData[,] rounds)
    {
        var traveller = Traveller(v);
        var bg = Place(v);
        var columnX = HalfWidth - SceneManagerSpaceFun.ColumnInset;
        var racks = new List<Node>();
        var stapes = new List<Node>();
        for (int r = 0; r < 2; r++)
        {
            var round = Round(index, r, v.Craft[r], traveller);
            round.Node.LocalPosition = RoundAt(v, r);
            bg.Children.Add(round.Node);
            rounds[index, r] = round;
            stapes.Add(round.Node);
            var rack = Ordered(Art.Node(Rack + "rack"), RackOrder);
            rack.Name = $"rack{r}";
            rack.Children.Add(Beacon());
            rack.LocalPosition = new(columnX, 0.5f, 0);
            rack.Hide();
            racks.Add(rack);
        }
        var holder = new Node($"game{index}")
        {
            Children = { bg, traveller },
            Components =
            {
                new PlayerMovements
                {
                    bg = bg,
                    player = traveller,
                    stapes = stapes,
                    playingObjects = racks,
                    travelsAlong = v.TravelsAlong,
                },
            },
        };
        holder.Children.Add(racks);
        holder.Hide();
        return holder;
    }

    /// <summary>The blinking light on the parts tower's mast.</summary>
    private static Node Beacon()
    {
        var beacon = Ordered(Art.Node(Rack + "beacon"), RackOrder + 1);
        beacon.LocalPosition = new(Art.Place(Rack + "beacon") - Art.Place(Rack + "rack"), 0);
        beacon.Add(SpriteAnimation.Pulse(0.75f, 1.1f, 0.7f));
        return beacon;
    }

    /// <summary>The scrolling place: its bands of air or its repeated views, its props and the docks.</summary>
    private static Node Place(Variant v)
    {
        var bg = new Node("bg");
        var file = $"{Folder}{v.Place}.svg#";
        if (v.TravelsAlong)
        {
            // The moon's plain is the space the other games share, in views side by side.
            float view = 2 * HalfWidth;
            int views = (int)MathF.Ceiling(2 * PlayerMovements.ScrollAlong / view) + 1;
            for (int k = 0; k < views; k++)
                foreach (var node in SpaceScenery.View(view * k, PlaceOrder))
                {
                    // A hair wider than a view, so neighbours overlap and no seam shows between them.
                    node.LocalScale = new(ViewOverlap, 1, 1);
                    bg.Children.Add(node);
                }
        }
        else
        {
            foreach (var group in Art.Groups($"{Folder}{v.Place}.svg"))
                bg.Children.Add(
                    Ordered(Art.Node(file + group), group.StartsWith("dock") ? DockOrder : PlaceOrder)
                );
        }
        for (int p = 0; p < v.Props.Length; p++)
            bg.Children.Add(Prop(v.Props[p], p));
        return bg;
    }

    private static readonly string[] GroundProps =
    [
        "rock",
        "telescope",
        "chequered-flag",
        "triangular-flag",
        "satellite-antenna",
    ];

    /// <summary>A thing of the place that moves gently on its own: clouds drift, planets bob, stars twinkle.</summary>
    private static Node Prop((string Name, float Size, Vector2 At) prop, int beat)
    {
        var node = Illustration(prop.Name, prop.Size, prop.At, PropOrder);
        // What stands on the ground stays put; only what flies or hangs in the sky moves.
        if (GroundProps.Contains(prop.Name))
            return node;
        node.Add<Behaviour>(
            prop.Name switch
            {
                "cloud" => new Drift
                {
                    speed = 0.12f + 0.03f * (beat % 3),
                    left = -11f,
                    right = 11f,
                },
                "sun" => new Spin { speed = -6f },
                "glowing-star" or "shooting-star" => new Sway { degrees = 8f, period = 2.4f },
                _ => new Bob { height = 0.15f, period = 3f + 0.4f * (beat % 4) },
            }
        );
        return node;
    }

    /// <summary>The traveller with a jet pack, below the view (or left of it), its prompt hidden at its side.</summary>
    private static Node Traveller(Variant v)
    {
        var who = Cast.Character(v.Species);
        who.Name = v.Species;
        var shadow = who.FindDeep("shadow");
        // Along the moon's plain the friend hovers just over the ground, so its shadow lies there.
        if (v.TravelsAlong && shadow != null)
            shadow.LocalPosition += new Vector3(0, HoverHeight, 0);
        else
            shadow?.Hide();
        var body = who.FindDeep("body")!;
        var cast = $"cast/{v.Species}.svg#";
        var bodyOrder = body.Get<SpriteRenderer>()!.sortingOrder;
        var pack = Gear(body, "pack", cast + "body", bodyOrder - 2);
        var flame = Gear(pack, "flame", GearArt + "pack", bodyOrder - 3);
        flame.Add(SpriteAnimation.Pulse(0.8f, 1.15f, 0.12f));
        DrawOrders.Raise(who, TravellerOrder);
        var prompt = new Node("prompt")
        {
            LocalPosition = PromptAt,
            LocalScale = Vector3.Zero,
            Children =
            {
                ThoughtBubble.Make(
                    Art.Illustration("hammer-and-wrench", 1.3f),
                    sortingOrder: TravellerOrder + 200
                ),
            },
        };
        prompt.Child(0).UniformScale = 1.8f;
        who.Children.Add(prompt);
        who.LocalScale = new(TravellerScale, TravellerScale, 1);
        who.LocalPosition = v.TravelsAlong ? new(-14f, -2.4f, 0) : new(-6.5f, -9.5f, 0);
        who.Add(new Bob { height = 0.12f, period = 1.8f });
        return who;
    }

    /// <summary>A piece of the jet pack on a part of the rig, where the drawing puts it.</summary>
    private static Node Gear(Node part, string group, string partArt, int order) =>
        ScenePictures.Attach(part, GearArt + group, partArt, order);

    /// <summary>
    /// One round: the new craft's outlines with their shape slots, the old craft made of the loose
    /// parts standing over them, and the three loose shapes waiting off to the right.
    /// </summary>
    private static SpaceFunData Round(int variant, int round, Craft craft, Node traveller)
    {
        var file = $"{Folder}{craft.File}.svg#";
        var at = new Vector3(craft.At, 0);
        var rocket = new Node("rocket") { LocalPosition = at };
        var flame = Ordered(Art.Node(file + "flame"), FlameOrder);
        flame.Name = "anim";
        flame.Add(SpriteAnimation.Pulse(0.85f, 1.1f, 0.1f));
        flame.Hide();
        rocket.Children.Add(flame);

        var data = new SpaceFunData
        {
            monkey = traveller,
            rocket = rocket,
            anim = flame,
            rocketEndPos = craft.EndPos,
        };
        var node = new Node($"sky game {variant} round {round + 1}") { Components = { data } };
        node.Children.Add(rocket);
        var loose = new Node("parts");
        node.Children.Add(loose);
        foreach (var part in craft.Coloured.Concat(craft.Plain))
        {
            var target = Target(file + part);
            rocket.Children.Add(target.Node);
            if (craft.Coloured.Contains(part))
                data.objectsPartsToAssignColor.Add(target);
            var piece = LoosePart(file + part, target, at);
            loose.Children.Add(piece);
            data.parts.Add(piece);
        }
        for (int i = 0; i < 3; i++)
        {
            var onPart = data.objectsPartsToAssignColor[i].Node;
            var slot = Slot(i, Art.Mark($"{file}slot-{i}")!.Value - Art.Place(file + craft.Coloured[i]));
            onPart.Children.Add(slot);
            slot.SiblingIndex = 0;
            data.shapesOnSpaceShip.Add(slot.Get<SpriteRenderer>()!);
            var shape = LooseShape(i);
            loose.Children.Add(shape);
            data.shapes.Add(shape.Get<SpriteRenderer>()!);
        }
        node.Hide();
        return data;
    }

    /// <summary>An outline on the new craft: the part's picture, off until placed, over its dark shadow.</summary>
    private static SpriteRenderer Target(string group)
    {
        var target = Art.Node(group, out var renderer);
        renderer.sortingOrder = PartOrder + Art.DrawOrder(group);
        renderer.enabled = false;
        var size = renderer.sprite!.Size * 1.05f;
        target.Add(new BoxCollider(size.X, size.Y));
        target.Add(new SpaceFunDrop());
        // The dark outline waits until the old craft has flown off, so it never shows as a second craft behind it.
        var outline = new Node("outline")
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = renderer.sprite,
                    color = OutlineTint,
                    sortingOrder = OutlineOrder,
                },
            },
        };
        outline.Hide();
        target.Children.Add(outline);
        return renderer;
    }

    /// <summary>A part of the old craft, standing over its outline; later a loose part to drag back.</summary>
    private static Node LoosePart(string group, SpriteRenderer target, Vector3 craftAt)
    {
        var sprite = target.sprite!;
        var fit = ColumnBox / sprite.Size;
        float scale = MathF.Min(MostEnlarged, MathF.Min(fit.X, fit.Y));
        var touch = sprite.Size * 1.1f;
        touch = Vector2.Max(touch, new Vector2(TouchSide / scale));
        var piece = new Node(target.Node.Name)
        {
            LocalPosition = craftAt + target.Node.LocalPosition,
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = LooseOrder + Art.DrawOrder(group) },
                new BoxCollider(touch.X, touch.Y) { enabled = false },
                new SpaceFunDrag { type = SpaceFunDrag.Type.shipPart },
                new SpaceFunAssignColor { sp = target },
            },
        };
        if (scale != 1f)
            piece.Add(new ScaleController { scale = new(scale, scale), Enabled = false });
        return piece;
    }

    /// <summary>A shape slot on a coloured part: its form on a cream plate, under the dark hole that shows it is empty.</summary>
    private static Node Slot(int i, Vector2 onPart)
    {
        var plate = Ordered(Art.Node(Shapes + "plate"), PlateOrder);
        plate.LocalPosition = Vector3.Zero;
        var hole = new Node("hole") { Components = { new SpriteRenderer { sortingOrder = HoleOrder } } };
        var slot = new Node($"slot{i}")
        {
            LocalPosition = new(onPart, 0),
            Children = { hole, plate },
            Components =
            {
                new SpriteRenderer { sortingOrder = SlotOrder },
                new BoxCollider(ShapeSize * 1.2f, ShapeSize * 1.2f),
                new SpaceFunDrop(),
            },
        };
        slot.Hide();
        return slot;
    }

    /// <summary>A loose shape, large enough to take, waiting off the right edge until its stage.</summary>
    private static Node LooseShape(int i)
    {
        var shape = new Node($"shape{i}")
        {
            LocalPosition = new(24f, SceneManagerSpaceFun.ColumnY[i], 0),
            LocalScale = new(LooseShapeScale, LooseShapeScale, 1),
            Components =
            {
                new SpriteRenderer { sortingOrder = ShapeOrder },
                new BoxCollider(ShapeSize * 1.05f, ShapeSize * 1.05f) { enabled = false },
                new SpaceFunDrag { type = SpaceFunDrag.Type.shape },
            },
        };
        shape.Hide();
        return shape;
    }
}

using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// The three journeys of "13_spacefun": the launch field up into the sky, along the moon's
/// plain, and up from a little green planet. Each variant has two craft to rebuild.
/// </summary>
public static partial class SpaceFunScene
{
    private const string Folder = "SpaceFun/art/",
        Shapes = Folder + "shapes.svg#",
        GearArt = Folder + "gear.svg#",
        Rack = Folder + "tray.svg#",
        TileArt = Folder + "spacefun-tile.svg#tile",
        PadArt = Folder + "moon-pad.svg#";

    private static readonly float HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>
    /// The column of pieces stands in from the right edge; the friends arrive, the places slide on
    /// a craft's length, and the old craft's parts fly off (the loose shapes wait there too).
    /// </summary>
    private static readonly SpaceSpots Spots = new(
        ColumnInset: 2.5f,
        ColumnY: [-3f, 0f, 3f],
        ArriveX: -5.21f,
        ArriveY: -2f,
        ScrollAlong: 70f,
        ScrollUp: 24f,
        FlyOffX: 24f,
        ExitX: 15f,
        ExitY: 10f
    );

    /// <summary>The accessories a craft is finished with, each with its empty place of the same name and "-slot".</summary>
    public static readonly string[] Forms = ["lamp", "antenna", "wheel", "dome", "dish", "fin"];

    /// <summary>
    /// Drawing order: the place, its props, the outlines, the tower, the new craft, the slots, the
    /// old craft, the traveller. A craft coming into view passes in front of the tower, never behind it.
    /// </summary>
    private const int PlaceOrder = -300,
        PropOrder = -200,
        ShadowOrder = -199,
        SmokeOrder = -198,
        DockOrder = -150,
        FlameOrder = 5,
        OutlineOrder = 10,
        RackOrder = 14,
        PartOrder = 20,
        PlateOrder = 60,
        SlotOrder = 61,
        HoleOrder = 62,
        LooseOrder = 100,
        ShapeOrder = 150,
        TravellerOrder = 300;

    /// <summary>
    /// Loose parts wait in the column as large as fits this box: inside a window's glass, so that
    /// none hangs out of its window. Small ones grow by at most
    /// <see cref="MostEnlarged"/>, so that they still look like their outlines; none is harder to take than <see cref="TouchSide"/>.
    /// </summary>
    private static readonly Vector2 ColumnBox = new(2.55f, 2.3f);

    private const float MostEnlarged = 1.6f;

    private const float TouchSide = 1.7f,
        ShapeSize = 0.9f,
        LooseShapeScale = 1.9f,
        SlotScale = 1.5f,
        SlotTouch = 1.85f,
        TravellerScale = 0.55f;

    private const float ViewOverlap = 1.002f;

    /// <summary>
    /// The moon's plain is laid this far along, so that where the craft are rebuilt the far moon
    /// hangs over the craft or at the edge of the sky, not on the friend's head or behind the tower.
    /// </summary>
    private const float ViewShift = 4f;

    /// <summary>How far below the hovering friend's feet, in its own units, the ground of the moon's plain lies.</summary>
    private const float HoverHeight = -2.1f;

    private static readonly Vector3 PromptAt = new(3.2f, 8.6f, 0);

    public static GameEntry Entry => new(SceneManagerSpaceFun.SceneName, Pickers.Learning, Build, Tile);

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
        var mounts = Forms.Select(f => Art.Group(Shapes + f + "-mount")).ToList();
        var rounds = new SpaceFunData[Variants.Length, 2];
        var holders = Variants.Select((v, i) => Holder(i, v, rounds, forms, mounts)).ToList();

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
                    hand = hand,
                    spots = Spots,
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

    private static Node Holder(
        int index,
        Variant v,
        SpaceFunData[,] rounds,
        List<Sprite> forms,
        List<Sprite> mounts
    )
    {
        var traveller = Traveller(v);
        var bg = Place(v);
        var tower = Tower();
        var lights = new List<Node>();
        var stapes = new List<Node>();
        for (int r = 0; r < 2; r++)
        {
            // The old craft travels along with the friend, standing where it is rebuilt, so every
            // moment of the journey shows the craft the parts are for.
            var round = Round(index, r, v.Craft[r], traveller, v.TravelsAlong ? null : bg, forms, mounts);
            rounds[index, r] = round;
            stapes.Add(round.Node);
            if (bg.FindDeep($"pad{r}")?.Get<LiftOffSmoke>() is { } smoke)
                smoke.craft = round.rocket;
            var lit = TowerPiece("lights", RackOrder + 1);
            lit.Name = $"lights{r}";
            lit.Add(SpriteAnimation.Pulse(0.97f, 1.02f, 0.8f));
            lit.Hide();
            tower.Children.Add(lit);
            lights.Add(lit);
        }
        return Hidden(
            new Node($"game{index}")
            {
                Children = { bg, stapes[0], stapes[1], traveller, tower, Waiting(rounds[index, 0]) },
                Components =
                {
                    new PlayerMovements
                    {
                        spots = Spots,
                        bg = bg,
                        player = traveller,
                        stapes = stapes,
                        playingObjects = lights,
                        travelsAlong = v.TravelsAlong,
                    },
                },
            }
        );
    }

    /// <summary>
    /// The parts tower, flying along with the friend from the start, so the way to the craft is
    /// never an empty sky; its windows are the column's points, clear night glass until a piece
    /// comes to wait there, and its lights come on for a round.
    /// </summary>
    private static Node Tower()
    {
        var tower = Ordered(Art.Node(Rack + "rack"), RackOrder);
        tower.Name = "rack";
        tower.LocalPosition = new(HalfWidth - Spots.ColumnInset, Spots.ColumnY[1], 0);
        var jet = TowerPiece("jet", RackOrder - 1);
        jet.Add(SpriteAnimation.Pulse(0.8f, 1.15f, 0.12f));
        tower.Children.Add(jet);
        return tower;
    }

    /// <summary>
    /// The first part waiting in the tower's bottom window from the opening, with a hand carrying
    /// it to its outline on the craft that travels with the friend.
    /// </summary>
    private static Node Waiting(SpaceFunData round)
    {
        var hand = Hints.DragHand("waitingHand");
        var picture = new SpriteRenderer { sortingOrder = LooseOrder };
        return new Node("waitingPart")
        {
            Children =
            {
                new Node("picture") { Components = { picture } },
                hand.Node,
            },
            Components =
            {
                new WaitingPart
                {
                    round = round,
                    hand = hand,
                    picture = picture,
                },
            },
        };
    }

    /// <summary>A part of the tower's drawing, where the drawing puts it on the tower.</summary>
    private static Node TowerPiece(string group, int order)
    {
        var piece = Ordered(Art.Node(Rack + group), order);
        piece.LocalPosition = new(Art.Place(Rack + group) - Art.Place(Rack + "rack"), 0);
        return piece;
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
            int views = (int)MathF.Ceiling(2 * Spots.ScrollAlong / view) + 1;
            for (int k = -1; k < views; k++)
                foreach (var node in SpaceScenery.View(view * k + ViewShift, PlaceOrder))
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
        if (v.TravelsAlong)
            for (int r = 0; r < v.Craft.Length; r++)
                if (LiftsOff(v.Craft[r]))
                    bg.Children.Add(Pad(v.Craft[r], r, (r + 1) * Spots.ScrollAlong));
        return bg;
    }

    private static bool LiftsOff(Craft craft) => craft.EndPos.Y > craft.At.Y;

    /// <summary>
    /// The landing pad on the moon's plain that a craft lifting off stands on, <paramref name="along"/>
    /// the place where its round is reached: it stays, lights blinking, once the craft has flown,
    /// so the friend is not left on bare ground.
    /// </summary>
    private static Node Pad(Craft craft, int round, float along)
    {
        var feet = craft.At + Art.Place($"{Folder}{craft.File}.svg#shadow");
        var smoke = Ordered(Art.Node(PadArt + "smoke"), SmokeOrder);
        var pad = new Node($"pad{round}")
        {
            LocalPosition = new(along + feet.X, feet.Y, 0),
            Children =
            {
                Ordered(Art.Node(PadArt + "pad"), PropOrder - 1),
                Ordered(Art.Node(PadArt + "lights"), PropOrder),
                smoke,
            },
            Components = { new LiftOffSmoke { cloud = smoke.Get<SpriteRenderer>() } },
        };
        pad.Child(1).Add(SpriteAnimation.Pulse(0.94f, 1.05f, 0.7f));
        return pad;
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
}

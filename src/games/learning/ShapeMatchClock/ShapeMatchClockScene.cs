namespace Wobbletown.Games.Learning.ShapeMatchClock;

/// <summary>The clockmaker's wall of "25_ShapeMatching": what stands where.</summary>
public static class ShapeMatchClockScene
{
    private const string Room = "ShapeMatchClock/art/room.svg#",
        ClockArt = "ShapeMatchClock/art/clock.svg#",
        Shapes = "ShapeMatchClock/art/shapes.svg#",
        TileArt = "ShapeMatchClock/art/clock-tile.svg#tile";

    /// <summary>Twelve different shapes: a filled outline stays, so no two hours may take the same shape.</summary>
    public static readonly string[] ShapeNames =
    [
        "circle",
        "square",
        "triangle",
        "star",
        "heart",
        "diamond",
        "hexagon",
        "moon",
        "plus",
        "cloud",
        "flower",
        "drop",
    ];

    /// <summary>
    /// The board, its ring of hours and the clock are drawn at this share of their art, so that the
    /// board stands on the workbench with the wall, the shelves and the clockwork round it.
    /// </summary>
    private const float BoardScale = 0.72f;

    /// <summary>The clock's middle, in the board's art.</summary>
    private static readonly Vector3 ClockAt = new(0, 0.5f, 0);
    private const float ClockScale = 0.72f * BoardScale;

    /// <summary>
    /// The twelve hours on the ring round the clock, from the top on clockwise, spaced evenly along
    /// the ring (not by angle) so that no two filled hours touch; the room's board has its painted dots here.
    /// </summary>
    private static readonly Vector3[] Hours =
    [
        new(0f, 3.9f, 0),
        new(2.36f, 3.58f, 0),
        new(4.49f, 2.53f, 0),
        new(5.6f, 0.5f, 0),
        new(4.49f, -1.53f, 0),
        new(2.36f, -2.58f, 0),
        new(0f, -2.9f, 0),
        new(-2.36f, -2.58f, 0),
        new(-4.49f, -1.53f, 0),
        new(-5.6f, 0.5f, 0),
        new(-4.49f, 2.53f, 0),
        new(-2.36f, 3.58f, 0),
    ];

    /// <summary>
    /// The four places on the side walls' shelves where a round's shapes wait, standing on the
    /// boards, whole on the screen and clear of the board.
    /// </summary>
    private static readonly Vector3[] Spots =
    [
        new(-7.5f, 1.42f, 0),
        new(7.5f, 1.42f, 0),
        new(-7.5f, -2.54f, 0),
        new(7.5f, -2.54f, 0),
    ];

    /// <summary>The clockwork in the upper right corner, clear of the board and the shelf: a cog with the one that turns it.</summary>
    private static readonly Vector3 CogAt = new(7.75f, 4.3f, 0),
        DriveCogAt = new(6.35f, 3.7f, 0);

    private const float CogScale = 0.7f;

    /// <summary>
    /// The clockmaker's timers on the left cabinet, the toys on the cabinets' narrow shelves, and the
    /// tools on and under the bench, each turned by its degrees (the screwdriver lies on the bench's top).
    /// </summary>
    private static readonly (string Name, float Size, float X, float Y, float Turn)[] Props =
    [
        ("hourglass-not-done", 1.2f, -7.0f, 3.5f, 0f),
        ("mantelpiece-clock", 1.25f, -5.9f, 3.52f, 0f),
        ("toolbox", 1.9f, -3.3f, -4.35f, 0f),
        ("wood", 1.6f, 3.4f, -4.5f, 0f),
        ("screwdriver", 1.1f, 4.75f, -3.05f, 45f),
        ("teddy-bear", 0.8f, -8.3f, -0.8f, 0f),
        ("yo-yo", 0.65f, -7.5f, -0.88f, 0f),
        ("nesting-dolls", 0.8f, -6.7f, -0.8f, 0f),
        ("abacus", 0.8f, 6.7f, -0.82f, 0f),
        ("thread", 0.7f, 7.5f, -0.86f, 0f),
        ("kite", 0.8f, 8.3f, -0.8f, 0f),
    ];

    private const float ShapeSize = 1.8f;

    /// <summary>
    /// Outlines are drawn this much larger than their file, as large as the ring of hours allows
    /// with a clear gap between neighbours once all twelve are filled; the shapes to take a little
    /// larger, for a small hand.
    /// </summary>
    private const float ShapeScale = 1.06f * BoardScale,
        LooseShapeScale = 1.1f;

    /// <summary>Degrees a second: slow enough to be a clockwork, not a toy to grab.</summary>
    private const float CogSpeed = -8f;

    private const float DriveCogOffset = 7.5f;

    /// <summary>The end's burst of stars is as wide as the clock's face.</summary>
    private const float EndBurstScale = 1.6f;

    private const int BackOrder = -100,
        TrayOrder = -80,
        ClockOrder = 0,
        OutlineOrder = 30,
        ShapeOrder = 50,
        DoorOrder = ShapeOrder + 1,
        // The end's confetti falls over the whole workshop, under the back button.
        ConfettiOrder = 400;

    public static GameEntry Entry =>
        new(SceneManagerShapeMAtchClock.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    /// <summary>Where hour <paramref name="k"/> sits, 0 at the top and on clockwise.</summary>
    private static Vector3 Hour(int k) => Hours[k] * BoardScale;

    public static IEnumerable<Node> Build()
    {
        var mask = GameFrame.CircleMask();
        var order = Enumerable.Range(0, ShapeNames.Length).ToList();
        Palette.Shuffle(order);
        var colours = HouseColours.All.ToList();
        var hours = new Node("hours");
        var shapes = new Node("shapes");
        var drops = new List<ShapeMatchClockDropItem>[3];
        var drags = new List<ShapeMatchClockDragItem>[3];
        for (int set = 0; set < 3; set++)
        {
            drops[set] = [];
            drags[set] = [];
            for (int i = 0; i < 4; i++)
            {
                int shape = order[set * 4 + i];
                var colour = colours[(set * 4 + i) % colours.Count];
                // Round 1 takes the quarter hours, round 2 the next hour of each, round 3 the last.
                drops[set].Add(Outline(hours, ShapeNames[shape], colour, Hour(i * 3 + set)));
                drags[set].Add(Shape(shapes, ShapeNames[shape], colour, Spots[i]));
            }
        }
        shapes.Children.Add(Doors(drags));
        var clock = Clock();
        var hand = Hints.DragHand();
        // The hand rests on the piece a while before it slides, so that it is seen to come from the cupboard.
        hand.animationDelay = HandRest;

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#FFF4DC");
        yield return Backdrop();
        yield return clock.Node.Parent!;
        yield return hours;
        yield return shapes;
        yield return hand.Node;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerShapeMAtchClock
                {
                    allDropItemsSet_1 = drops[0],
                    allDropItemsSet_2 = drops[1],
                    allDropItemsSet_3 = drops[2],
                    allDragItemsSet_1 = drags[0],
                    allDragItemsSet_2 = drags[1],
                    allDragItemsSet_3 = drags[2],
                    animator = clock,
                    hand = hand,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var bg = new Node("bg");
        int o = BackOrder;
        foreach (var part in new[] { "wall", "bench", "board", "shelves" })
        {
            var node = Part(part, o++);
            if (part == "board")
            {
                node.LocalPosition *= BoardScale;
                node.UniformScale = BoardScale;
            }
            bg.Children.Add(node);
        }
        bg.Children.Add(Cog(CogAt));
        bg.Children.Add(DriveCog(DriveCogAt));
        foreach (var (name, size, x, y, turn) in Props)
        {
            var prop = ScenePictures.Illustration(name, size, new(x, y), TrayOrder + 3);
            prop.LocalRotation = turn;
            bg.Children.Add(prop);
        }
        return bg;
    }

    private static Node Part(string group, int order) => ScenePictures.Ordered(Room + group, order, out _);

    /// <summary>A cog that turns slowly on the wall, with a plate at its hub.</summary>
    private static Node Cog(Vector3 at)
    {
        var cog = Part("cog", TrayOrder + 1);
        cog.LocalPosition = Vector3.Zero;
        cog.Add(new Spin { speed = CogSpeed });
        var shadow = Part("tray-shadow", TrayOrder);
        var plate = Part("plate", TrayOrder + 2);
        plate.Add(new Spin { speed = CogSpeed });
        shadow.LocalPosition = plate.LocalPosition = Vector3.Zero;
        return new Node("cog")
        {
            LocalPosition = at,
            UniformScale = CogScale,
            Children = { shadow, cog, plate },
        };
    }

    /// <summary>A cog of the clockwork that holds no shape: it only turns the two beside it.</summary>
    private static Node DriveCog(Vector3 at)
    {
        var cog = Part("cog", TrayOrder - 2);
        var hub = Part("hub", TrayOrder - 1);
        var shadow = Part("tray-shadow", TrayOrder - 3);
        cog.LocalPosition = hub.LocalPosition = shadow.LocalPosition = Vector3.Zero;
        // Half a tooth round, so its teeth fall between theirs.
        cog.LocalRotation = DriveCogOffset;
        cog.Add(new Spin { speed = -CogSpeed });
        return new Node("drive")
        {
            LocalPosition = at,
            UniformScale = CogScale,
            Children = { shadow, cog, hub },
        };
    }

    /// <summary>The sleeping clock; its parts are under the animator's node, face parts under "face".</summary>
    private static Animator Clock()
    {
        SpriteRenderer Part(Node parent, string group, int order)
        {
            var node = Art.Node(ClockArt + group, out var renderer);
            renderer.sortingOrder = ClockOrder + order;
            parent.Children.Add(node);
            return renderer;
        }
        var rig = new Node("rig");
        Part(rig, "shadow", 0);
        Part(rig, "feet", 1);
        Part(rig, "bell-left", 2);
        Part(rig, "bell-right", 2);
        Part(rig, "hammer", 3);
        var face = new Node("face");
        Part(face, "body", 4);
        Part(face, "hands", 5);
        Part(face, "cheeks", 6);
        foreach (var part in new[] { "eyes-closed", "eyes-open", "mouth-sleep", "mouth-happy" })
            Part(face, part, 7);
        rig.Children.Add(face);
        Part(rig, "zzz", 8);
        var animator = rig.Add(new Animator { controller = ShapeMatchClockMotions.Controller });
        rig.Add(new ClockStirs { animator = animator });
        rig.Add(
            new ClockCheers
            {
                confetti = Confetti.Make(sortingOrder: ConfettiOrder),
                burst = Burst.Make(Vector3.Zero, EndBurstScale, ConfettiOrder),
            }
        );
        _ = new Node("clock")
        {
            LocalPosition = ClockAt * BoardScale,
            LocalScale = new(ClockScale, ClockScale, 1),
            Children = { rig },
        };
        return animator;
    }

    /// <summary>An outline at its hour: it turns grey and hides itself until its round.</summary>
    private static ShapeMatchClockDropItem Outline(Node hours, string shape, Color colour, Vector3 at)
    {
        var renderer = new SpriteRenderer
        {
            sprite = Art.Group(Shapes + shape + "-outline"),
            color = colour,
            sortingOrder = OutlineOrder,
        };
        var node = new Node($"outline-{shape}")
        {
            LocalPosition = at,
            UniformScale = ShapeScale,
            Components = { renderer, new BoxCollider(ShapeSize * 1.1f, ShapeSize * 1.1f) },
        };
        hours.Children.Add(node);
        return node.Add(
            new ShapeMatchClockDropItem { sprite = Art.Group(Shapes + shape), spriteRenderer = renderer }
        );
    }

    /// <summary>The cubbies' doors, in the order of <see cref="Spots"/>.</summary>
    private static readonly string[] DoorNames =
    [
        "door-upper-left",
        "door-upper-right",
        "door-lower-left",
        "door-lower-right",
    ];

    /// <summary>A door on every cubby, over the shape waiting in it, shut until its first shape comes out.</summary>
    private static Node Doors(List<ShapeMatchClockDragItem>[] rounds)
    {
        var doors = new CubbyDoors();
        var node = new Node("doors") { Components = { doors } };
        for (int spot = 0; spot < Spots.Length; spot++)
        {
            var door = Part(DoorNames[spot], DoorOrder);
            node.Children.Add(door);
            doors.cubbies.Add(
                (door, new Vector2(Spots[spot].X, Spots[spot].Y), [.. rounds.Select(r => r[spot])])
            );
        }
        return node;
    }

    private const float HandRest = 1.4f;

    /// <summary>A coloured shape waiting on its spot; hidden until its round.</summary>
    private static ShapeMatchClockDragItem Shape(Node shapes, string shape, Color colour, Vector3 at)
    {
        var renderer = new SpriteRenderer
        {
            sprite = Art.Group(Shapes + shape),
            color = colour,
            sortingOrder = ShapeOrder,
        };
        var node = new Node($"shape-{shape}")
        {
            LocalPosition = at,
            UniformScale = LooseShapeScale,
            Components = { renderer, new BoxCollider(ShapeSize * 1.05f, ShapeSize * 1.05f) },
        };
        node.Hide();
        shapes.Children.Add(node);
        return node.Add(new ShapeMatchClockDragItem { spriteRenderer = renderer });
    }
}

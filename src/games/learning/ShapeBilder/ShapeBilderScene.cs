using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.ShapeBilder;

/// <summary>The builder's yard of "9_ShapeBilder": the choosing screen, five pictures to build, and the pieces' table.</summary>
public static class ShapeBilderScene
{
    private const string Folder = "ShapeBilder/art/",
        Yard = Folder + "yard.svg#",
        EaselArt = Folder + "easel.svg#easel",
        TileArt = Folder + "shapes-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>A level's picture: its file, its piece kinds in round order, how its parts enter, and where it stands.</summary>
    private sealed record Level(
        string File,
        string[] Kinds,
        DropItemForShapeBuild.AnimationType Entry,
        Func<Node> Ground,
        Color TileColour
    );

    private static readonly Level[] Levels =
    [
        new(
            "sailboat",
            ["hull", "sail", "jib", "flag-scale"],
            DropItemForShapeBuild.AnimationType.MoveRight,
            Harbour,
            Color.Hex("#FF5A52")
        ),
        new(
            "steamboat",
            ["hull", "cabin", "funnel", "window-scale"],
            DropItemForShapeBuild.AnimationType.MoveRight,
            Harbour,
            Color.Hex("#2FB4FF")
        ),
        new(
            "house",
            ["chimney-scale", "wall", "roof", "door", "window-scale"],
            DropItemForShapeBuild.AnimationType.None,
            Street,
            Color.Hex("#FF8A3D")
        ),
        new(
            "car",
            ["cabin", "body", "wheels", "light-scale"],
            DropItemForShapeBuild.AnimationType.MoveLeft,
            Road,
            Color.Hex("#2FBF62")
        ),
        new(
            "plane",
            ["tail", "body", "wing", "window-scale", "propeller-scale"],
            DropItemForShapeBuild.AnimationType.MoveRight,
            Sky,
            Color.Hex("#8D5BD6")
        ),
    ];

    /// <summary>The three parts stand side by side over the table.</summary>
    private static readonly float[] PartX = [-6f, 0f, 6f];
    private const float PartY = 1f;

    /// <summary>Where the pieces and parts come from and go to, and a piece's size on the table.</summary>
    public static readonly BuilderSpots Spots = new(
        RiseFromY: -10f,
        PutAwayY: -20f,
        PieceScale: 0.9f,
        SmallPieceScale: 1.15f,
        EnterX: 25f,
        LeaveX: 20f,
        FriendStart: new(12f, -7f, 0f),
        FriendStopX: 6f
    );

    /// <summary>A part takes pieces anywhere over its picture, a little beyond it.</summary>
    private static readonly Vector2 PartTarget = new(5.9f, 5.8f);

    /// <summary>The pieces wait on the table in front of the picture, the tallest clear of the bottom edge.</summary>
    private static readonly float[] PieceX = [-5.2f, 0f, 5.2f];
    private const float PieceY = -2.8f;

    /// <summary>
    /// The level easels stand in a row on the workbench that slides in from the right; each
    /// easel's legs reach down to the bench from its board.
    /// </summary>
    private const float CardGap = 3.75f,
        CardScale = 1.15f,
        CardY = 0.7f,
        RowStartX = 25f,
        CardPictureScale = 0.336f,
        CardPictureY = 0.12f;

    /// <summary>Where the hand taps on the first easel, in its units: below and right of its picture's middle.</summary>
    private static readonly Vector3 CardHandAt = new(0.35f, -0.25f, 0);

    /// <summary>
    /// The friend who walks home to the houses: origin at the feet, on the front of the bench,
    /// so that it stands below the houses and hides none of them.
    /// </summary>
    private const float FriendScale = 0.45f,
        FriendFeetAboveStart = 2.2f;
    private static readonly string[] Friends = ["rabbit", "bear", "fox", "elephant"];

    /// <summary>Drawing order: the yard, the ground, the parts, the easels (behind Lumo, who stands in front of the bench), the pieces, the friend.</summary>
    private const int YardOrder = -100,
        GroundOrder = -60,
        OutlineOrder = 10,
        DetailOrder = 15,
        SlotOrder = 20,
        CardOrder = 50,
        PieceOrder = 300,
        FriendLift = 400;

    public static GameEntry Entry => new(SceneManagerShapeBuilder.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>Three houses built on the plank, purple, red and pink.</summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TileHouse(-1.17f, HouseColours.All[5]),
            TileHouse(0f, HouseColours.All[0]),
            TileHouse(1.17f, HouseColours.All[6])
        );

    private static Node TileHouse(float x, Color colour) =>
        TilePictures.Model(
            Folder + "house.svg#",
            new(x, -0.06f),
            0.21f,
            1,
            ("outline", colour),
            ("wall", colour),
            ("roof", colour),
            ("chimney-scale", colour),
            ("door", colour),
            ("window-scale", colour),
            ("details", Color.white)
        );

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.WinJingle);
        var mask = GameFrame.CircleMask();
        var hand = Hints.DragHand();
        var pieces = PieceX.Select(Piece).ToList();
        var row = new Node("content")
        {
            LocalPosition = new(RowStartX, 0, 0),
            Children = { Levels.Select(Card) },
        };
        // The first easel comes in with a hand tapping on its picture, so the child sees at once
        // that a picture is chosen by a touch; it goes with the row when one is chosen.
        var cardHand = Hints.TapHand("cardHand", CardHandAt, hidden: false);
        cardHand.LocalScale = new(1 / CardScale, 1 / CardScale, 1);
        row.Child(0).Children.Add(cardHand);
        var canvas = new Node("canvas") { Children = { row } };

        yield return GameFrame.Camera(HalfHeight, "#CDEFFF");
        yield return Backdrop();
        yield return canvas;
        yield return new Node("pieces") { Children = { pieces.Select(p => p.Node) } };
        yield return new Node("hints") { Children = { hand.Node } };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerShapeBuilder
                {
                    shapeObjects = [.. Levels.Select(Picture)],
                    allColor = [.. HouseColours.All],
                    allDragObject = pieces,
                    hand = hand,
                    canvas = canvas,
                    content = row,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var yard = new Node("yard") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        string[] parts = ["sky", "hills", "table"];
        int order = YardOrder + parts.Length;
        yard.Children.Add(StillLayers.Still(Yard, YardOrder, parts));
        var sun = Illustration("sun", 1.6f, new(8.1f, 4.3f), order);
        sun.Add(new Spin { speed = -6f });
        var butterfly = Illustration("butterfly", 0.9f, new(0.9f, 4.3f), order);
        butterfly.Add(new Bob { height = 0.15f, period = 1.6f });
        butterfly.Add(new Sway { degrees = 8f, period = 1.1f });
        return new Node("backdrop")
        {
            Children =
            {
                yard,
                sun,
                butterfly,
                Cloud(new(-4.5f, 4.4f), 2.4f, 0.18f, order),
                Cloud(new(3.4f, 3.9f), 1.9f, 0.12f, order),
                Cloud(new(-9f, 3.7f), 1.5f, 0.15f, order),
                Builder(),
                Illustration("toolbox", 1.6f, new(8.45f, -4.1f), BuilderOrder),
            },
        };
    }

    private const float BuilderScale = 0.5f;
    private const int BuilderOrder = 100;

    /// <summary>Lumo minds the workbench: standing in front of its left end, clear of the pieces, waving hello.</summary>
    private static Node Builder() =>
        Greeter.Standing("bear", "builder", new(-8.15f, -4.8f), BuilderScale, BuilderOrder);

    /// <summary>A flat cloud of the yard's own, drifting across the sky.</summary>
    private static Node Cloud(Vector2 at, float size, float speed, int order)
    {
        var cloud = Ordered(Art.Node(Folder + "cloud.svg#cloud"), order);
        cloud.LocalPosition = new(at, 0);
        cloud.LocalScale = new(size, size, 1);
        cloud.Add(
            new Drift
            {
                speed = speed,
                left = -11f,
                right = 11f,
            }
        );
        return cloud;
    }

    /// <summary>A ground of the screen's width, drawn in screen-sized files from the top left.</summary>
    private static Node Ground(string name, string file, params string[] groups)
    {
        var ground = new Node(name) { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        int order = GroundOrder;
        foreach (var g in groups)
            ground.Children.Add(Ordered(Art.Node($"{Folder}{file}.svg#{g}"), order++));
        return ground;
    }

    private static Node Harbour()
    {
        var sea = Ground("harbour", "sea", "sea", "waves");
        sea.Child(1).Add(new Bob { height = 0.06f });
        return sea;
    }

    private static Node Street()
    {
        var street = Ground("street", "street", "lawn", "lane");
        foreach (
            var (x, name) in new[] { (-9f, "tulip"), (-3f, "blossom"), (3f, "tulip"), (8.9f, "sunflower") }
        )
            street.Children.Add(
                Illustration(name, 0.6f, new(x + HalfWidth, FlowerY - HalfHeight), GroundOrder + 5)
            );
        return street;
    }

    /// <summary>Flowers grow along the lane's far edge.</summary>
    private const float FlowerY = -1.45f;

    private static Node Road() => Ground("road", "road", "verge", "tarmac", "dashes");

    private static Node Sky() =>
        new("sky")
        {
            Children =
            {
                Cloud(new(-7.5f, -1.3f), 1.5f, 0.3f, GroundOrder),
                Cloud(new(-1.5f, -1.7f), 1.8f, 0.25f, GroundOrder),
                Cloud(new(5f, -1.2f), 1.4f, 0.35f, GroundOrder),
            },
        };

    /// <summary>A level's picture: three parts in a row, then the ground they stand on.</summary>
    private static ShapeObjects Picture(Level level, int index)
    {
        string name = $"Shape{index + 1}";
        var kinds = level.Kinds.Select(k => Art.Group($"{Folder}{level.File}.svg#{k}")).ToList();
        var picture = new Node(name)
        {
            Children = { PartX.Select((x, i) => Part(level, name, x, i)), level.Ground() },
        };
        var shape = picture.Add(new ShapeObjects { alldragItems = kinds });
        if (level.Entry == DropItemForShapeBuild.AnimationType.None)
            shape.characters = [.. Friends.Select(Friend)];
        return shape;
    }

    private static Node Part(Level level, string picture, float x, int place)
    {
        string file = $"{Folder}{level.File}.svg#";
        var body = new Node("body");
        var outline = Art.Node(file + "outline", out var outlineRenderer);
        outlineRenderer.sortingOrder = OutlineOrder;
        outline.Hide();
        body.Children.Add(outline);
        if (Art.HasGroup(file.TrimEnd('#'), "details"))
            body.Children.Add(Ordered(Art.Node(file + "details"), DetailOrder));
        var slots = level
            .Kinds.Select(
                (k, i) =>
                {
                    var slot = Art.Node($"{file}{k}-slot", out var renderer);
                    renderer.sortingOrder = SlotOrder + i;
                    body.Children.Add(slot);
                    return renderer;
                }
            )
            .ToList();
        bool slides = level.Entry != DropItemForShapeBuild.AnimationType.None;
        // Parts that slide in from the left go right to left, so that none passes another.
        int delay =
            level.Entry == DropItemForShapeBuild.AnimationType.MoveRight ? PartX.Length - 1 - place : place;
        return new Node($"{picture}-part{place + 1}")
        {
            LocalPosition = new(x, PartY, 0),
            Children = { body },
            Components =
            {
                new BoxCollider(PartTarget.X, PartTarget.Y) { enabled = !slides },
                new Animator { controller = PartMotions.Controller },
                new DropItemForShapeBuild
                {
                    animationDelay = delay,
                    animationType = level.Entry,
                    colorDefiningObject = outlineRenderer,
                    allDropItems = slots,
                    dropId = place,
                    spots = Spots,
                },
            },
        };
    }

    /// <summary>A piece on the table, on its soft shadow: hidden and untouchable until the first round deals it.</summary>
    private static DragItemForShapeBuild Piece(float x, int place)
    {
        var renderer = new SpriteRenderer
        {
            sprite = Art.Group($"{Folder}{Levels[0].File}.svg#{Levels[0].Kinds[0]}"),
            sortingOrder = PieceOrder + place,
            enabled = false,
        };
        var piece = new DragItemForShapeBuild { spots = Spots };
        var shadow = WinBoard.Shadow(Vector2.Zero, 1f, PieceOrder - 1);
        new Node($"piece{place}")
        {
            LocalPosition = new(x, PieceY, 0),
            Children = { shadow },
            Components =
            {
                renderer,
                new BoxCollider(2f, 2f) { enabled = false },
                piece,
                new PieceShadow { piece = renderer, shadow = shadow },
                new HeldShadow { shadow = shadow.Get<SpriteRenderer>(), item = piece },
            },
        };
        return piece;
    }

    /// <summary>
    /// A level's easel: the picture built whole, in one colour, pinned on its board. The pictures
    /// rock on their boards one after another, so the row says "pick one" before any touch.
    /// </summary>
    private static Node Card(Level level, int index)
    {
        string file = $"{Folder}{level.File}.svg#";
        var picture = new Node("picture")
        {
            LocalPosition = new(0, CardPictureY, 0),
            LocalScale = new(CardPictureScale, CardPictureScale, 1),
            Components =
            {
                new Sway
                {
                    degrees = 5f,
                    period = 2.4f,
                    startAt = index / (float)Levels.Length,
                },
            },
        };
        if (Art.HasGroup(file.TrimEnd('#'), "details"))
            picture.Children.Add(Ordered(Art.Node(file + "details"), CardOrder + 1));
        for (int i = 0; i < level.Kinds.Length; i++)
        {
            var part = Art.Node(file + level.Kinds[i], out var renderer);
            renderer.sortingOrder = CardOrder + 2 + i;
            renderer.color = level.TileColour;
            picture.Children.Add(part);
        }
        var card = new Node($"{index + 1}")
        {
            LocalPosition = new((index - 2) * CardGap, CardY, 0),
            Children = { Ordered(Art.Node(EaselArt), CardOrder), picture },
            Components = { new BoxCollider(3.1f, 2.7f), new ShapeBuilderLevelSelector() },
        };
        card.LocalScale = new(CardScale, CardScale, 1);
        return card;
    }

    /// <summary>A friend who walks home to the houses; its feet land on the front of the bench.</summary>
    private static Node Friend(string species)
    {
        var rig = Cast.Character(species);
        rig.LocalPosition = new(0, FriendFeetAboveStart, 0);
        rig.LocalScale = new(FriendScale, FriendScale, 1);
        DrawOrders.Raise(rig, FriendLift);
        return new Node($"friend-{species}") { Children = { rig } };
    }
}

namespace Wobbletown.Games.Learning.AquariumPuzzle;

/// <summary>The fish room of "12_AquariumPuzzle": what stands where.</summary>
public static class AquariumPuzzleScene
{
    private const string Room = "AquariumPuzzle/art/fish-room.svg#",
        Bowl = "AquariumPuzzle/art/fish-bowl.svg#",
        Fish = "AquariumPuzzle/art/bowl-fish.svg#",
        Shapes = "AquariumPuzzle/art/cut-shapes.svg#",
        TileArt = "AquariumPuzzle/art/aquarium-tile.svg#tile";

    /// <summary>The bowl's fish: each is cut through its middle, where its pivot lies.</summary>
    public static readonly string[] FishNames =
    [
        "goldfish",
        "clownfish",
        "angelfish",
        "betta",
        "puffer",
        "tang",
        "guppy",
        "discus",
    ];

    /// <summary>The shapes pieces are cut in.</summary>
    public static readonly string[] ShapeNames = ["circle", "square", "triangle", "star", "heart", "diamond"];

    /// <summary>The mask in a hole's cut that keeps the hole within its fish.</summary>
    public const string FishOutline = "fish-outline";

    /// <summary>The bowl's middle stands this high, so that its foot rests on the sideboard.</summary>
    private const float BowlY = 0.35f;

    /// <summary>The bowl stands left of the shelves while the child plays and waits far off to the left between rounds; the pieces wait off to the right.</summary>
    private static readonly BowlSpots Spots = new(BowlInX: -2.15f, BowlOutX: -14.8f, PieceEntryX: 20f);

    /// <summary>
    /// The three fish in the bowl, bowl-local: two side by side above, one below. A fish reaches
    /// 2.2 back to its tail and 1.4 forward to its mouth, so whichever fish come, the upper two
    /// keep a little water between them and between them and the glass.
    /// </summary>
    private static readonly Vector2[] HolePlaces = [new(-1.55f, 0.45f), new(2.6f, 0.45f), new(0.25f, -2.15f)];

    /// <summary>The pieces' homes on the shelves, top first.</summary>
    private static readonly Vector2[] PieceHomes = [new(6.6f, 3.1f), new(6.6f, 0.15f), new(6.6f, -2.8f)];

    /// <summary>A piece's shadow lies on its shelf, this far below the piece's middle.</summary>
    private const float ShelfBelow = 1.15f;

    private const int RoomOrder = -100,
        BowlBackOrder = -40,
        HoleOrder = 100,
        OrderStep = 10,
        BowlFrontOrder = 300,
        PieceOrder = 400;

    /// <summary>
    /// A cut is see-through: the bowl's water and weeds show through it, dimmed as in a hollow,
    /// with a darker band along its upper edge where the fish's side throws its shadow, so the
    /// shape reads as a hole and not a sticker.
    /// </summary>
    private static readonly Color CutColor = new(0.5f, 0.8f, 0.97f, 0.55f),
        CutShadowColor = new(0.1f, 0.3f, 0.55f, 0.6f);

    /// <summary>The fish seen through the water of its hole: faint, and washed with the water's blue.</summary>
    private static readonly Color GhostColor = new(0.85f, 0.95f, 1f, 0.45f);

    /// <summary>The water in a cut is drawn a little smaller and lower than its shadow.</summary>
    private const float CutWaterScale = 0.9f,
        CutWaterDrop = 0.18f;

    /// <summary>The cat who keeps the fish company sits on the sideboard beside the bowl.</summary>
    private static readonly Vector3 CatAt = new(3.55f, -4.15f, 0);

    private const float CatScale = 0.45f;

    /// <summary>The window's visitors: the bird stands on the sill, the butterfly flutters at the upper left pane.</summary>
    private static readonly Vector2 BirdAt = new(-1.1f, 1.12f),
        ButterflyAt = new(-3.4f, 2.6f);

    private const float BirdSize = 1.4f,
        ButterflySize = 0.9f;

    /// <summary>Over the room's pictures and under the bowl, which hides the visitors at rest.</summary>
    private const int VisitorOrder = BowlBackOrder - 2;

    /// <summary>The rim round a piece, a shade darker than the water, so the shape stands out.</summary>
    private static readonly Color RimColor = new(0.2f, 0.11f, 0.26f, 0.35f);

    private const float RimScale = 1.1f;

    public static GameEntry Entry => new(SceneManagerAquariumPuzzle.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
        var fishes = FishNames.Select(n => Art.Group(Fish + n)).ToList();
        var shapes = ShapeNames.Select(n => Art.Group(Shapes + n)).ToList();
        var holes = HolePlaces.Select((at, i) => Hole(i, at, fishes[i], shapes[i])).ToList();
        var bowl = FishBowl(holes.Select(h => h.Node));
        var pieces = PieceHomes.Select((at, k) => Piece(k, at, fishes[k], shapes[k])).ToList();
        var templates = new Node("wholeFish") { Children = { FishNames.Select(WholeFish) } };
        var hand = Hints.DragHand();
        hand.Node.Add(new HandCarry());
        var mask = GameFrame.CircleMask();

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#DDF3F1");
        yield return Backdrop();
        yield return bowl;
        yield return new Node("pieces") { Children = { pieces.Select(p => p.Node) } };
        yield return templates;
        yield return hand.Node;
        var early = Hints.DragHand("firstPieceHand");
        early.Node.Add(new HandCarry());
        yield return new Node("firstPiece")
        {
            Children = { early.Node },
            Components = { new FirstPieceHand { hand = early } },
        };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerAquariumPuzzle
                {
                    allFishPrefab = [.. templates.Children],
                    allFishes = fishes,
                    allMask = shapes,
                    allDragItem = pieces,
                    allDropItem = holes,
                    fishBowl = bowl,
                    spots = Spots,
                    hand = hand,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    /// <summary>The room: wallpaper, the sideboard the bowl slides along, the shelves, a swaying lamp.</summary>
    private static Node Backdrop()
    {
        var room = new Node("room");
        foreach (
            var node in StillLayers.Layered(Room, RoomOrder, Art.Groups(Room.TrimEnd('#')), p => p == "lamp")
        )
        {
            if (node.Name == "lamp")
                node.Add(new Sway { degrees = 3f, period = 4.5f });
            room.Children.Add(node);
        }
        var cat = Cast.Character("cat");
        cat.LocalPosition = CatAt;
        cat.UniformScale = CatScale;
        room.Children.Add(cat);
        room.Children.Add(Visitors());
        return room;
    }

    /// <summary>
    /// A bird hopping on the window sill and a butterfly at the pane: the bowl hides them while
    /// the child plays, and they keep the room alive while it is away between rounds.
    /// </summary>
    private static Node Visitors()
    {
        var bird = ScenePictures.Illustration("bird", BirdSize, BirdAt, VisitorOrder);
        bird.Add(
            new Bob
            {
                height = 0.22f,
                period = 1.4f,
                bounce = true,
            }
        );
        var butterfly = ScenePictures.Illustration("butterfly", ButterflySize, ButterflyAt, VisitorOrder);
        butterfly.Add(new Bob { height = 0.35f, period = 2.2f });
        butterfly.Add(new Sway { degrees = 12f, period = 0.9f });
        return new Node("visitors") { Children = { bird, butterfly } };
    }

    /// <summary>The bowl with its water, weeds, bubbles and the three holes; it stands in its place for the first round and slides away and back between rounds.</summary>
    private static Node FishBowl(IEnumerable<Node> holes)
    {
        var bowl = new Node("fishBowl") { LocalPosition = new(Spots.BowlInX, BowlY, 0) };
        int order = BowlBackOrder;
        foreach (var part in Art.Groups(Bowl.TrimEnd('#')))
        {
            var node = Art.Node(Bowl + part, out var renderer);
            if (part == "glass")
                renderer.sortingOrder = BowlFrontOrder;
            else
                renderer.sortingOrder = order++;
            if (part.StartsWith("weed", StringComparison.Ordinal))
                node.Add(new Sway { degrees = 4f, period = 3f + part.Length * 0.25f });
            else if (part.StartsWith("bubble", StringComparison.Ordinal))
                node.Add(new Bob { height = 0.18f, period = 1.6f + part.Length * 0.2f });
            bowl.Children.Add(node);
        }
        bowl.Children.Add(holes);
        return bowl;
    }

    /// <summary>A fish of the bowl with its cut; the cut's mask works on this fish alone.</summary>
    private static AquariumDrop Hole(int i, Vector2 at, Sprite fish, Sprite shape)
    {
        int order = HoleOrder + OrderStep * i;
        var hole = new AquariumDrop { willAnimate = true };
        var holeFish = new SpriteRenderer
        {
            sprite = fish,
            sortingOrder = order,
            maskInteraction = SpriteMaskInteraction.VisibleOutsideMask,
        };
        new Node($"hole{i}")
        {
            LocalPosition = new(at, 0),
            Children = { HoleCut(shape, fish, holeFish, order) },
            Components = { holeFish, new BoxCollider(), hole },
        };
        return hole;
    }

    /// <summary>The cut in a fish of the bowl: the shadowed edge under the water showing through.</summary>
    private static Node HoleCut(Sprite shape, Sprite fish, SpriteRenderer holeFish, int order)
    {
        var cut = Cut(shape, order, CutShadowColor, 1f, inside: false);
        var edge = cut.Child(0).Get<SpriteRenderer>()!;
        edge.sortingOrder = order - 2;
        edge.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        // The cut is made in the fish: where the shape reaches past the fish's outline there is
        // no fish to cut, so the dark water of the hole shows only within the fish.
        cut.Children.Add(
            new Node(FishOutline)
            {
                Components =
                {
                    new SpriteMask
                    {
                        sprite = fish,
                        isCustomRangeActive = true,
                        backSortingOrder = order - 3,
                        frontSortingOrder = order - 1,
                    },
                },
            }
        );
        cut.Children.Add(
            new Node("deep")
            {
                LocalPosition = new(0, -CutWaterDrop, 0),
                LocalScale = new(CutWaterScale, CutWaterScale, 1),
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = shape,
                        color = CutColor,
                        sortingOrder = order - 1,
                        maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
                    },
                },
            }
        );
        // The missing part of the fish shows faintly through the water of its hole, so the hole
        // reads as that fish's own piece gone, waiting for the piece that completes it.
        var ghost = new SpriteRenderer
        {
            sprite = fish,
            color = GhostColor,
            sortingOrder = order - 1,
            maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
        };
        cut.Children.Add(new Node("ghost") { Components = { ghost } });
        cut.Add(
            new SpriteEcho
            {
                source = holeFish,
                echoes = [ghost],
                samePicture = true,
            }
        );
        return cut;
    }

    /// <summary>A piece on its shelf, hidden until its round; it shows its fish only inside its shape.</summary>
    private static AquariumDrag Piece(int k, Vector2 home, Sprite fish, Sprite shape)
    {
        int order = PieceOrder + OrderStep * k;
        var cut = Cut(shape, order, RimColor, RimScale, inside: true);
        var shadow = Art.Node(Shapes + "shadow", out var shadowRenderer);
        shadowRenderer.sortingOrder = order - 3;
        shadow.LocalPosition = new(0, -ShelfBelow, 0);
        var piece = new Node($"piece{k}")
        {
            LocalPosition = new(home, 0),
            Children = { cut, shadow },
            Components =
            {
                new SpriteRenderer
                {
                    sprite = fish,
                    sortingOrder = order,
                    maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
                },
                new BoxCollider(),
            },
        };
        var drag = piece.Add(
            new AquariumDrag
            {
                spriteMask = cut,
                animationDelay = k,
                spots = Spots,
            }
        );
        piece.Hide();
        return drag;
    }

    /// <summary>
    /// The mask of a cut, working on the drawing order <paramref name="order"/> alone, with the
    /// shape's picture under it: the dark water showing through a hole, or the rim round a piece.
    /// </summary>
    private static Node Cut(Sprite shape, int order, Color tint, float scale, bool inside) =>
        new("mask")
        {
            Components =
            {
                new SpriteMask
                {
                    sprite = shape,
                    isCustomRangeActive = true,
                    backSortingOrder = order - 1,
                    frontSortingOrder = order,
                },
            },
            Children =
            {
                new Node(inside ? "rim" : "water")
                {
                    LocalScale = new(scale, scale, 1),
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = shape,
                            color = tint,
                            sortingOrder = order - (inside ? 2 : 1),
                        },
                    },
                },
            },
        };

    /// <summary>A whole fish, as it swims in its place once its piece is in; a template, hidden.</summary>
    private static Node WholeFish(string name)
    {
        var fish = new Node(name)
        {
            Components =
            {
                new SpriteRenderer { sprite = Art.Group(Fish + name), sortingOrder = HoleOrder },
                // Both start at rest, so the whole fish takes over from the cut one without a jump.
                new Bob
                {
                    height = 0.12f,
                    period = 2.4f,
                    startAt = 0f,
                },
                new Sway
                {
                    degrees = 4f,
                    period = 1.8f,
                    startAt = 0f,
                },
            },
        };
        fish.Hide();
        return fish;
    }
}

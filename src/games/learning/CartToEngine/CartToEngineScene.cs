namespace Wobbletown.Games.Learning.CartToEngine;

/// <summary>The countryside railway of "17_Cart_to_engine": what stands where.</summary>
public static class CartToEngineScene
{
    private const string Railway = "CartToEngine/art/railway.svg#",
        EngineArt = "CartToEngine/art/engine.svg#",
        CartArt = "CartToEngine/art/cart.svg#",
        PatternArt = "CartToEngine/art/patterns.svg#",
        TileArt = "CartToEngine/art/train-tile.svg#tile";

    /// <summary>The colours a cart is told by, each with the near-white paint of its pattern and rim, so that the pattern stands out on the body.</summary>
    private static readonly (string Mask, string Paint)[] Colours =
    [
        ("#FF5A52", "#FFE2DF"),
        ("#FF8A3D", "#FFE9D8"),
        ("#FFD23D", "#FFF9DC"),
        ("#2FBF62", "#DDF7E5"),
        ("#2FB4FF", "#DDF3FF"),
        ("#8D5BD6", "#EDE4FA"),
        ("#FF8FD0", "#FFEEF8"),
    ];

    private static readonly string[] Patterns = ["dots", "stripes", "stars", "hearts", "zigzag", "flowers"];

    /// <summary>Where the train and its carts go along the railway.</summary>
    public static readonly CartSpots Spots = new(
        EngineInX: 18.48f,
        EngineStopX: 0.5f,
        AwayX: -18f,
        EngineY: 1.5f,
        CartsInX: 20f,
        CartSpacing: 5f,
        CartY: -3f,
        DockedY: 0.77f,
        DockedScale: 1.1f
    );

    /// <summary>
    /// The engine is drawn this far left of its place on the track, with its cart places, so that
    /// the whole train stands in the view with room at both ends.
    /// </summary>
    private const float TrainShift = -2.3f;

    /// <summary>The engine's two cart places, engine-local.</summary>
    private static readonly Vector3[] SlotAt =
    [
        new(2.75f + TrainShift, -0.73f, 0),
        new(6.55f + TrainShift, -0.73f, 0),
    ];

    /// <summary>Where the pattern sits on the boiler, and its size there.</summary>
    private static readonly Vector3 BoilerPattern = new(-2.7f, -0.1f, 0);
    private static readonly Vector3 BoilerPatternScale = new(2.6f / 2.8f, 1.3f / 1.25f, 1);

    /// <summary>A cart's pattern sits on the middle of its body.</summary>
    private static readonly Vector3 BodyPattern = new(0, 0.305f, 0);

    /// <summary>Riders are small enough that their heads pass under the back button as the engine leaves.</summary>
    private const float FriendScale = 0.45f;

    /// <summary>
    /// How far a rider's picture stands above its cart place, in its own units: it stands on the
    /// wagon's floor behind the low side, and in the docked cart head and arms show over the rim.
    /// </summary>
    private const float RiderLift = 1.1f;

    /// <summary>
    /// How far a friend climbs once its cart is on: the cart's sides stand this much higher than
    /// the open wagon's, so head, shoulders and arms show over them.
    /// </summary>
    private const float SeatedLift = 0.8f;

    /// <summary>A cart is drawn this much larger than its file, so that the offered ones are easy to grab.</summary>
    private const float CartSize = 1.15f;

    private const int BackOrder = -100,
        EngineOrder = 100,
        FriendLift = 150,
        GhostOrder = 280,
        CartOrder = 300;

    public static GameEntry Entry => new(SceneManagerCartToEngine.SceneName, Pickers.Learning, Build, Tile);

    /// <summary>A red engine on the track, an orange and a pink cart behind it.</summary>
    public static Node Tile() =>
        TilePictures.Tile(
            TileArt,
            TilePictures.Model(
                EngineArt,
                new(-0.22f, -0.265f),
                0.3f,
                1,
                ("shadow", Color.white),
                ("chassis", Color.white),
                ("body", Color.Hex(Colours[0].Mask)),
                ("details", Color.white),
                ("pipe", Color.Hex(Colours[0].Paint)),
                ("roof", Color.Hex(Colours[0].Paint)),
                ("front", Color.Hex(Colours[0].Paint)),
                ("wheel-1", Color.white),
                ("wheel-2", Color.white),
                ("wheel-3", Color.white)
            ),
            TileCart(0.42f, Colours[1]),
            TileCart(1.27f, Colours[6])
        );

    private static Node TileCart(float x, (string Mask, string Paint) colour) =>
        TilePictures.Model(
            CartArt,
            new(x, -0.54f),
            0.27f,
            1,
            ("shadow", Color.white),
            ("wheels", Color.white),
            ("body", Color.Hex(colour.Mask)),
            ("shade", Color.white),
            ("rim", Color.Hex(colour.Paint))
        );

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.ToyTrain);
        var mask = GameFrame.CircleMask();
        var engine = Engine();
        var cart = Cart();
        var friends = Cast.Species.Take(4).Select(Friend).ToList();
        var cartParent = new Node("cartParent") { LocalPosition = new(Spots.CartsInX, 0, 0) };
        var hand = Hints.DragHand();

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#CFEFFF");
        yield return Backdrop();
        yield return cartParent;
        yield return engine.Node;
        yield return cart.Node;
        foreach (var f in friends)
            yield return f;
        yield return hand.Node;
        yield return FirstCartHand();
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerCartToEngine
                {
                    colorsM = [.. Colours.Select(c => Color.Hex(c.Mask))],
                    colorsP = [.. Colours.Select(c => Color.Hex(c.Paint))],
                    patterns = [.. Patterns.Select(p => Art.Group(PatternArt + p))],
                    players = friends,
                    engine = engine.Node,
                    cart = cart,
                    hand = hand,
                    spots = Spots,
                    cartParent = cartParent,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    /// <summary>Where on a waiting cart the opening's hand taps: on its side, below the rim.</summary>
    private static readonly Vector3 OnCartSide = new(0.4f, 0.1f, 0);

    private static Node FirstCartHand()
    {
        var hand = Hints.TapHand("cartHand", Vector3.Zero);
        return new Node("firstCartHand")
        {
            Children = { hand },
            Components =
            {
                new FirstCartHand { hand = hand, onCart = OnCartSide },
            },
        };
    }

    private static Node Backdrop()
    {
        var bg = new Node("bg");
        // The clouds drift over the hills and behind the windmill's turning sail.
        string[] parts = ["sky", "hills", "sail", "fields", "track-top", "track-bottom"];
        foreach (var node in StillLayers.Layered(Railway, BackOrder, parts, p => p == "sail", BackOrder + 1))
        {
            if (node.Name == "sail")
                node.Add(new Spin { speed = -25f });
            bg.Children.Add(node);
        }
        foreach (
            var (x, y, size, speed) in new[]
            {
                (-4f, 4.2f, 1f, 0.18f),
                (3.5f, 4.7f, 0.7f, 0.12f),
                (8f, 3.8f, 0.8f, 0.15f),
            }
        )
        {
            bg.Children.Add(ScenePictures.Drifting(Railway + "cloud", new(x, y), size, speed, BackOrder + 1));
        }
        var signal = Art.Node(Railway + "signal", out var signalRenderer);
        signalRenderer.sortingOrder = BackOrder + 10;
        signal.LocalPosition = new(-8.7f, -0.3f, 0);
        bg.Children.Add(signal);
        foreach (
            var (name, x, y, size) in new[]
            {
                ("tulip", -8.4f, -2.1f, 0.7f),
                // Between the waiting carts, where none stands in front of them.
                ("blossom", -2.85f, -2.35f, 0.55f),
                ("tulip", 2.15f, -2.35f, 0.6f),
                ("sheaf-of-rice", 7.4f, -1.9f, 0.9f),
                ("four-leaf-clover", 8.8f, -4.8f, 0.5f),
                ("tulip", -3.6f, -4.85f, 0.6f),
                ("sunflower", -8.3f, -4.7f, 1.2f),
                ("sheaf-of-rice", 4.9f, -4.75f, 1.1f),
                ("mushroom", 0.4f, -4.95f, 0.7f),
                ("sunflower", 6.2f, -4.7f, 1.0f),
                ("deciduous-tree", -2.45f, -1.25f, 1.3f),
                ("evergreen-tree", 2.6f, -1.2f, 1.4f),
                ("cow", -7.45f, 0.45f, 1.55f),
                ("deciduous-tree", 8.9f, -1.3f, 1.3f),
                // The middle meadow, above the waiting carts' roofs: a ewe, a hen and tufts.
                ("ewe", -5.6f, -0.95f, 1.2f),
                ("herb", -0.3f, -1.2f, 0.8f),
                ("chicken", 5.4f, -1.0f, 1.0f),
                ("herb", 7.5f, -1.25f, 0.75f),
            }
        )
            bg.Children.Add(ScenePictures.Illustration(name, size, new Vector2(x, y), BackOrder + 10));
        return bg;
    }

    /// <summary>A part of the engine's picture, drawn at an order, under <paramref name="parent"/>.</summary>
    private static SpriteRenderer Part(Node parent, string group, int order)
    {
        parent.Children.Add(ScenePictures.Ordered(EngineArt + group, order, out var renderer));
        return renderer;
    }

    /// <summary>The engine template, facing left, with its two cart places; hidden.</summary>
    private static DropCartToEngine Engine()
    {
        var frame = new Node("frame");
        Part(frame, "shadow", EngineOrder - 1);
        Part(frame, "chassis", EngineOrder);
        var body = Part(frame, "body", EngineOrder + 1);
        var boiler = new Node("boilerMask")
        {
            LocalPosition = new(Art.Place(EngineArt + "boiler"), 0),
            Components =
            {
                new SpriteMask
                {
                    sprite = Art.Group(EngineArt + "boiler"),
                    isCustomRangeActive = true,
                    backSortingOrder = EngineOrder + 1,
                    frontSortingOrder = EngineOrder + 2,
                },
            },
        };
        frame.Children.Add(boiler);
        var pattern = new SpriteRenderer
        {
            sortingOrder = EngineOrder + 2,
            maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
        };
        frame.Children.Add(
            new Node("pattern")
            {
                LocalPosition = BoilerPattern,
                LocalScale = BoilerPatternScale,
                Components = { pattern },
            }
        );
        Part(frame, "details", EngineOrder + 3);
        var pipe = Part(frame, "pipe", EngineOrder + 3);
        var roof = Part(frame, "roof", EngineOrder + 3);
        var front = Part(frame, "front", EngineOrder + 3);
        var rig = new Node("rig") { LocalPosition = new(TrainShift, 0, 0), Children = { frame } };
        foreach (var wheel in new[] { "wheel-1", "wheel-2", "wheel-3" })
            Part(rig, wheel, EngineOrder + 4);
        var puff = Part(rig, "puff", EngineOrder + 5).Node;
        puff.Name = "puff";
        rig.Add(new Animator { controller = CartToEngineMotions.Controller });

        var engine = new Node("engine") { Children = { rig } };
        var drop = new DropCartToEngine
        {
            ePattern = pattern,
            eTopBox = roof,
            eMask = body,
            ePipe = pipe,
            eFront = front,
        };
        for (int i = 0; i < SlotAt.Length; i++)
        {
            var ghost = new Node("eCart") { LocalScale = new(Spots.DockedScale, Spots.DockedScale, 1) };
            // The pale mark comes first: the rules tint the place's first picture in the engine's colour.
            foreach (var (group, order) in new[] { ("ghost", GhostOrder + 1), ("flatcar", GhostOrder) })
            {
                var picture = Art.Node(CartArt + group, out var renderer);
                renderer.sortingOrder = order;
                picture.LocalScale = new(CartSize, CartSize, 1);
                picture.LocalPosition *= CartSize;
                ghost.Children.Add(picture);
            }
            var slot = new Node($"slot{i}")
            {
                LocalPosition = SlotAt[i],
                Children = { ghost },
                Components = { new BoxCollider(3.7f, 2.8f) { offset = new(0, 0.3f) } },
            };
            drop.eCarts.Add(
                slot.Add(
                    new DropCartToEngine
                    {
                        eMask = body,
                        ePattern = pattern,
                        eCart = ghost,
                    }
                )
            );
            engine.Children.Add(slot);
        }
        engine.Add(drop);
        engine.Hide();
        return drop;
    }

    /// <summary>The cart template: white parts tinted per cart, the pattern masked to the body; hidden.</summary>
    private static DragCartToEngine Cart()
    {
        SpriteRenderer Piece(Node parent, string group, int order)
        {
            var node = Art.Node(CartArt + group, out var renderer);
            renderer.sortingOrder = order;
            parent.Children.Add(node);
            return renderer;
        }
        // The pictures hang from one node, so that a cart rolling in can show them where it will stop.
        var art = new Node("art");
        var cart = new Node("cart") { Children = { art } };
        var shadow = Piece(art, "shadow", CartOrder - 1).Node;
        Piece(art, "wheels", CartOrder);
        var body = Piece(art, "body", CartOrder + 1);
        var mask = new SpriteMask
        {
            sprite = Art.Group(CartArt + "body"),
            isCustomRangeActive = true,
            backSortingOrder = CartOrder + 1,
            frontSortingOrder = CartOrder + 2,
        };
        art.Children.Add(
            new Node("spriteMask")
            {
                LocalPosition = new(Art.Place(CartArt + "body"), 0),
                Components = { mask },
            }
        );
        var pattern = new SpriteRenderer
        {
            sortingOrder = CartOrder + 2,
            maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
        };
        art.Children.Add(new Node("pattern") { LocalPosition = BodyPattern, Components = { pattern } });
        Piece(art, "shade", CartOrder + 3);
        Piece(art, "trim", CartOrder + 3);
        var rim = Piece(art, "rim", CartOrder + 4);
        foreach (var part in art.Children)
        {
            part.LocalPosition *= CartSize;
            part.LocalScale *= new Vector3(CartSize, CartSize, 1);
        }
        cart.Add(
            new BoxCollider(3.1f * CartSize, 2.2f * CartSize) { offset = new(0, 0.05f), enabled = false }
        );
        var drag = cart.Add(
            new DragCartToEngine
            {
                cPattern = pattern,
                cTopBox = rim,
                cMask = body,
                spriteMask = mask,
                shadow = shadow,
                spots = Spots,
            }
        );
        cart.Add(new CartWaiting { art = art });
        cart.Hide();
        return drag;
    }

    /// <summary>A friend template who waits at a cart place and rides off in the cart; hidden.</summary>
    private static Node Friend(string species)
    {
        var friend = Cast.Character(species);
        friend.Name = species;
        friend.LocalScale = new(FriendScale, FriendScale, 1);
        friend.Child(0).LocalPosition += new Vector3(0, RiderLift, 0);
        friend.FindDeep("shadow")?.Hide();
        DrawOrders.Raise(friend, FriendLift);
        friend.Add(new Rider { seatedLift = SeatedLift });
        friend.Hide();
        return friend;
    }
}

namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>The corner shop of "5_MovingShelves": what stands where.</summary>
public static class MovingShelvesScene
{
    private const string Shop = "MovingShelves/art/shop.svg#",
        BubbleArt = "MovingShelves/art/bubble.svg#",
        TileArt = "MovingShelves/art/shop-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>Drawing order: the shop, the foods riding inside the shelves' mask, the hatches they ride through, the bubble.</summary>
    private const int ShopOrder = -100,
        FoodOrder = 10,
        HatchOrder = 15,
        BubbleOrder = 2000;

    /// <summary>The shopper stands on the floor here, and is drawn at this size.</summary>
    private const float ShopperY = -4.35f,
        ShopperScale = 0.72f;

    /// <summary>
    /// The shopper shops at x -4 and walks in from off the left; foods ride the middle shelf from
    /// the right to the post at x 0.9 and the others out to x 12; a caught food rises at x -2 and
    /// drops to world (-2, -2), in the basket.
    /// </summary>
    private static readonly ShopSpots Spots = new(
        ShopX: -4f,
        OffStageX: -16f,
        LeftEnd: 0.9f,
        RightEnd: 12f,
        BasketX: -2f,
        LiftY: 2f,
        BasketY: -2f
    );

    /// <summary>
    /// The shopper has just come in: it stands wholly in sight at the left from the first moment,
    /// its paw clear of the screen's edge, and walks on to the shelves; it leaves off the left, to
    /// be gone as the circle closes. It comes in clear of the wall shelf and the crate at the wall's end.
    /// </summary>
    private const float ShopperStartX = -5.9f;

    /// <summary>Where each shelf's foods come on: the top and bottom shelves from the post, the middle one from the right.</summary>
    private static readonly Vector2[] ShelfStarts =
    [
        new(1.11f, 2.9f),
        new(Spots.RightEnd, 0f),
        new(1.11f, -3.5f),
    ];

    /// <summary>Once the shopper is in place, caught foods land in the basket just below where they drop.</summary>
    private static readonly Vector3 BasketAt = new(
        Spots.BasketX - Spots.ShopX,
        Spots.BasketY - ShopperY - 0.35f,
        0
    );

    /// <summary>
    /// Caught foods swell to their basket size inside the basket, which is shrunk by this much
    /// while its picture keeps its own size: so they lie in it as foods a basket holds, smaller
    /// than the shopper's head.
    /// </summary>
    private const float CaughtShrink = 0.45f;

    /// <summary>The basket draws over the shopper, and under the foods caught in it.</summary>
    private const int BasketOrder = SceneManagerMovingShelves.FirstBasketOrder - 1;

    private static readonly Vector3 BubbleAt = new(-0.9f, 2.9f, 0);

    /// <summary>Between these world x a food shows whole on its shelf, clear of the hatches.</summary>
    private static readonly Vector2 ShelfInView = new(2.3f, 8.2f);

    /// <summary>Foods are drawn this many units across and ride the shelves at this scale.</summary>
    private const float FoodSize = 0.43f,
        ShelfScale = 5.5f;

    /// <summary>
    /// A food's collider is a little larger than its picture, yet narrower than the gap between two
    /// foods on a shelf (a new one comes every 1.5 s at about 1.8 units a second), so none covers the next.
    /// </summary>
    private const float FoodReach = 1.04f;

    /// <summary>A food in the bubble is drawn at this scale.</summary>
    private const float ThoughtScale = 4.6f;

    /// <summary>What the shop sells: fruit, vegetables and the baker's things.</summary>
    private static readonly string[] Foods =
    [
        "green-apple",
        "banana",
        "watermelon",
        "bread",
        "grapes",
        "lemon",
        "peach",
        "broccoli",
        "cupcake",
        "croissant",
        "carrot",
        "strawberry",
    ];

    public static GameEntry Entry => new(SceneManagerMovingShelves.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.WinJingle);
        var (shopper, basket) = Shopper(Cast.Species[Rand.Range(0, Cast.Species.Count)]);
        var (bubble, tick) = Bubble();
        var hand = Hints.DragHand();
        hand.isLocalmove = false;
        hand.startPos = new(5f, 2.9f, 0);
        hand.endPos = new(Spots.ShopX, -1.2f, 0);
        // The hand slides onto the shopper, so it draws on the shopper's layer, over it.
        foreach (var r in hand.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingLayerName = Character.LayerName;
        var mask = GameFrame.CircleMask();
        yield return GameFrame.Camera(HalfHeight);
        yield return Backdrop();
        yield return shopper;
        yield return bubble;
        yield return Pondering(bubble);
        yield return new Node("hints")
        {
            Children = { hand.Node },
            Components =
            {
                new WishHand
                {
                    hand = hand,
                    fromX = ShelfInView.X,
                    toX = ShelfInView.Y,
                },
            },
        };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("FoodCreate")
        {
            Components =
            {
                new FoodCreate { prefab = FoodItem(), pos = ShelfStarts },
            },
        };
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerMovingShelves
                {
                    basket = basket,
                    monkey = shopper,
                    bubble = bubble,
                    tick = tick,
                    food = [.. Foods.Select(f => Art.Illustration(f, FoodSize))],
                    thoughtPrefab = ThoughtPicture(),
                    monkeyAnimator = shopper.Child(0).Get<Animator>(),
                    hand = hand.Node,
                    circleMaskForGameEndTransition = mask,
                    spots = Spots,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var shop = new Node("shop") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        // Nothing in the room moves, so it is one picture: one full-screen draw a frame.
        var room = Art.Node(Shop + "room", out var roomRenderer);
        roomRenderer.sortingOrder = ShopOrder;
        shop.Children.Add(room);
        var hatches = Art.Node(Shop + "hatches", out var hatchRenderer);
        hatchRenderer.sortingOrder = HatchOrder;
        shop.Children.Add(hatches);
        int order = ShopOrder + 1;
        // Foods show only inside the shelves: they come out from behind the post and leave at the edge.
        shop.Children.Add(
            new Node("shelfMask")
            {
                LocalPosition = new(Art.Place(Shop + "mask"), 0),
                Components = { new SpriteMask { sprite = Art.Group(Shop + "mask") } },
            }
        );
        return new Node("backdrop")
        {
            Children =
            {
                shop,
                Prop("potted-plant", 1.2f, new(-9.1f, -4.75f), order + 2),
                WinBoard.Shadow(new(-0.6f, -4.85f), 1.7f, order),
                Prop("shopping-bags", 1.8f, new(-0.6f, -5.05f), order + 1),
                Prop("honey-pot", 0.9f, new(-9.05f, -0.28f), order),
                Prop("jar", 0.9f, new(-8.2f, -0.28f), order),
                Prop("red-apple", 0.6f, new(-9.05f, -3.1f), order + 1),
                Prop("tangerine", 0.55f, new(-8.6f, -3.12f), order + 1),
                Prop("red-apple", 0.6f, new(-8.15f, -3.1f), order + 1),
            },
        };
    }

    /// <summary>An illustration of the shop's furniture, its foot on the floor at a point.</summary>
    private static Node Prop(string name, float size, Vector2 foot, int order) =>
        new(name)
        {
            LocalPosition = new(foot.X, foot.Y + size / 2, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(name, size), sortingOrder = order },
            },
        };

    /// <summary>
    /// The shopper, off stage at the left, with its basket held in front: the rig is scaled, so
    /// that the root and the basket stay unscaled and caught foods keep their size.
    /// </summary>
    private static (Node shopper, Node basket) Shopper(string species)
    {
        var shopper = Cast.Character(species);
        shopper.Name = "monkey";
        shopper.LocalPosition = new(ShopperStartX, ShopperY, 0);
        var rig = shopper.Child(0);
        rig.LocalScale = new(ShopperScale, ShopperScale, 1);
        // The shopper's parts draw below the basket and the foods caught in it.
        var parts = shopper.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        int front = parts.Max(r => r.sortingOrder);
        foreach (var r in parts)
            r.sortingOrder += BasketOrder - 1 - front;
        var basket = new Node("basket")
        {
            LocalPosition = BasketAt,
            LocalScale = new(CaughtShrink, CaughtShrink, 1),
            Children =
            {
                new Node("picture")
                {
                    LocalPosition = new(0, 0.15f / CaughtShrink, 0),
                    LocalScale = new(1 / CaughtShrink, 1 / CaughtShrink, 1),
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Illustration("basket", 1.9f),
                            sortingOrder = BasketOrder,
                        },
                    },
                },
            },
        };
        shopper.Children.Add(basket);
        shopper.Components.Add(new BoxCollider(3.2f, 4.6f) { offset = new(0.4f, 2.3f) });
        shopper.Components.Add(new Character { animator = rig.Get<Animator>() });
        shopper.Components.Add(new MovingShelvesDrop());
        return (shopper, basket);
    }

    private static (Node bubble, Node tick) Bubble()
    {
        var bubble = new Node("bubble") { LocalPosition = BubbleAt };
        var cloud = Art.Node(BubbleArt + "cloud", out var cloudRenderer);
        cloudRenderer.sortingOrder = BubbleOrder;
        var tick = Art.Node(BubbleArt + "tick", out var tickRenderer);
        tickRenderer.sortingOrder = BubbleOrder + 2;
        tick.Hide();
        bubble.Children.Add(cloud);
        bubble.Children.Add(tick);
        bubble.Hide();
        return (bubble, tick);
    }

    /// <summary>A bubble where the wish will show, with the coming wish in it, or dots swelling while none is drawn yet.</summary>
    private static Node Pondering(Node wish)
    {
        var cloud = Art.Node(BubbleArt + "cloud", out var cloudRenderer);
        cloudRenderer.sortingOrder = BubbleOrder;
        var pondering = new Node("pondering") { LocalPosition = BubbleAt, Children = { cloud } };
        var dots = new List<Node>();
        foreach (var x in DotsX)
        {
            var dot = Art.Node(BubbleArt + "dot", out var dotRenderer);
            dotRenderer.sortingOrder = BubbleOrder + 1;
            dot.LocalPosition = new(x, 0, 0);
            pondering.Children.Add(dot);
            dots.Add(dot);
        }
        var coming = new Node("comingFood")
        {
            LocalScale = new(ThoughtScale, ThoughtScale, 1),
            Components = { new SpriteRenderer { sortingOrder = BubbleOrder + 1 } },
        };
        pondering.Children.Add(coming);
        pondering.Add(
            new Pondering
            {
                wish = wish,
                dots = dots,
                coming = coming.Get<SpriteRenderer>()!,
            }
        );
        return pondering;
    }

    /// <summary>The thinking dots stand across the bubble's middle.</summary>
    private static readonly float[] DotsX = [-0.75f, 0f, 0.75f];

    private static Node ThoughtPicture() =>
        new("thoughtFood")
        {
            LocalScale = new(ThoughtScale, ThoughtScale, 1),
            Components = { new SpriteRenderer { sortingOrder = BubbleOrder + 1 } },
        };

    /// <summary>A food on a shelf: shown only inside the shelves, picked up by its box.</summary>
    private static Node FoodItem()
    {
        var renderer = new SpriteRenderer
        {
            sortingOrder = FoodOrder,
            maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
        };
        var animator = new Animator { controller = FoodMotions.Controller };
        return new Node("food")
        {
            LocalScale = new(ShelfScale, ShelfScale, 1),
            Children = { new Node("picture") { Components = { renderer } } },
            Components =
            {
                new BoxCollider(FoodSize * FoodReach, FoodSize * FoodReach),
                animator,
                new MovingShelvesDrag
                {
                    spriteRenderer = renderer,
                    animator = animator,
                    spots = Spots,
                },
            },
        };
    }
}

namespace Wobbletown.Games.Learning.ArrangeBySize;

/// <summary>The fruit stall of "19_ArrangeBySize": what stands where.</summary>
public static class ArrangeBySizeScene
{
    private const string Market = "ArrangeBySize/art/market.svg#",
        TileArt = "ArrangeBySize/art/market-tile.svg#tile";

    /// <summary>
    /// The fruits a game draws its three from, so a second play brings others: one of each colour,
    /// light to dark, so that three filled shelves never melt into one mass of a colour.
    /// </summary>
    public static readonly string[] Fruits = ["red-apple", "tangerine", "lemon", "pear", "grapes"];

    /// <summary>The friend of the ending walks in from off the left edge onto the emptied blanket.</summary>
    public static readonly StallSpots Spots = new(FriendStart: new(-16f, -7f, 0f), FriendStopX: -9.6f);

    /// <summary>A fruit's picture at scale 1, in world units.</summary>
    private const float FruitSize = 1.9f;

    /// <summary>The four sizes, smallest first: a place's and a piece's scale, z included.</summary>
    public static readonly float[] Sizes = [ArrangeBySizeDragItem.SmallestScale, 0.9f, 1.05f, 1.2f];

    /// <summary>Where each size's place stands along a shelf.</summary>
    private static readonly float[] PlaceX = [-1.75f, 0.08f, 2.2f, 4.6f];

    /// <summary>The tops of the three shelves, top row first.</summary>
    private static readonly float[] ShelfY = [1.55f, -1.05f, -3.65f];

    /// <summary>Where the pieces come out on the blanket; they change places every round.</summary>
    private static readonly Vector3[] PieceHomes =
    [
        new(-7.6f, -1.55f, 0),
        new(-4.75f, -1.55f, 0),
        new(-7.6f, -3.95f, 0),
        new(-4.75f, -3.95f, 0),
    ];

    private const int SkyOrder = -100,
        StallFrontOrder = -60,
        AwningOrder = -50,
        PlaceOrder = 10,
        BasketOrder = 20,
        PieceOrder = 40;

    /// <summary>A place's box is a little larger than its fruit, so a near miss still lands.</summary>
    private const float PlaceReach = 1.1f;

    /// <summary>The least a piece's box spans on screen, so even the smallest is easy to grab.</summary>
    private const float PieceGrab = 2.4f;

    /// <summary>How high a fruit's middle sits over its shelf, in fruit heights: down in its basket.</summary>
    private const float SitHeight = 0.47f;

    /// <summary>A basket's scale for a fruit at scale 1.</summary>
    private const float BasketScale = 1.25f;

    public static GameEntry Entry => new(SceneManagerArrangeBySize.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() => Art.Node(TileArt);

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.WinJingle);
        var mask = GameFrame.CircleMask();
        var fruits = Fruits.Select(f => Art.Illustration(f, FruitSize)).ToList();
        var rows = new List<ArrangeBySizeDropItem>[ShelfY.Length];
        var stall = new Node("stall");
        for (int r = 0; r < ShelfY.Length; r++)
            rows[r] = Row(stall, r, fruits[r]);
        var pieces = new Node("pieces");
        var items = PieceHomes.Select((home, k) => Piece(pieces, k, home, fruits[0])).ToList();
        var hand = Hints.DragHand();
        var friends = new Node("friends");
        var characters = Cast.Species.Where(s => s != KeeperSpecies).Select(s => Friend(friends, s)).ToList();

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#D4F0FF");
        yield return Backdrop();
        yield return stall;
        yield return pieces;
        yield return friends;
        yield return hand.Node;
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerArrangeBySize
                {
                    allFruitSprite = fruits,
                    allDragItems = items,
                    firstDropLine = rows[0],
                    secondDropLine = rows[1],
                    thirdDropLine = rows[2],
                    hintHand = hand,
                    characters = characters,
                    circleMaskForGameEndTransition = mask,
                    spots = Spots,
                },
            },
        };
    }

    private static Node Backdrop()
    {
        var bg = new Node("bg");
        // The clouds drift over the hills and behind the orchard; the tree's crown sways.
        string[] parts = ["sky", "hills", "orchard", "tree", "crown", "grass", "blanket", "stall-back"];
        foreach (var node in StillLayers.Layered(Market, SkyOrder, parts, p => p == "crown", SkyOrder + 1))
        {
            if (node.Name == "crown")
                node.Add(new Sway { degrees = 1.5f, period = 4f });
            bg.Children.Add(node);
        }
        foreach (var (part, o) in new[] { ("stall-front", StallFrontOrder), ("awning", AwningOrder) })
        {
            var node = Art.Node(Market + part, out var renderer);
            renderer.sortingOrder = o;
            bg.Children.Add(node);
        }
        foreach (var (x, y, size, speed) in new[] { (-3.5f, 4.3f, 1f, 0.2f), (2.5f, 4.8f, 0.7f, 0.14f) })
        {
            bg.Children.Add(ScenePictures.Drifting(Market + "cloud", new(x, y), size, speed, SkyOrder + 1));
        }
        bg.Children.Add(Butterfly());
        bg.Children.Add(Keeper());
        return bg;
    }

    /// <summary>The monkey who keeps the fruit stall; it is never the friend who comes at the end.</summary>
    private const string KeeperSpecies = "monkey";

    private const float KeeperScale = 0.44f;
    private const int KeeperOrder = 1000;

    /// <summary>
    /// The keeper stands at the stall's right post, clear of the baskets, watching every round, and
    /// leaves room on its right for the friend who comes at the end.
    /// </summary>
    private static Node Keeper() =>
        Greeter.Standing(KeeperSpecies, "keeper", new(7.75f, -4.85f), KeeperScale, KeeperOrder);

    /// <summary>A butterfly that flutters about over the blanket.</summary>
    private static Node Butterfly()
    {
        var butterfly = new Node("butterfly") { LocalPosition = new(-5f, 2.6f, 0) };
        foreach (var (part, flap) in new[] { ("wing-left", true), ("wing-right", true), ("body", false) })
        {
            var node = Art.Node(Market + part, out var renderer);
            renderer.sortingOrder = SkyOrder + 20;
            node.LocalPosition = Vector3.Zero;
            if (flap)
                node.Add(
                    new Sway
                    {
                        degrees = 18f,
                        period = 0.35f,
                        startAt = 0f,
                    }
                );
            butterfly.Children.Add(node);
        }
        butterfly.Add(new Bob { height = 0.35f, period = 3.2f });
        butterfly.Add(new Sway { degrees = 8f, period = 2.2f });
        return butterfly;
    }

    /// <summary>One shelf's four places, smallest first, each in a basket of its size.</summary>
    private static List<ArrangeBySizeDropItem> Row(Node stall, int row, Sprite fruit)
    {
        var places = new List<ArrangeBySizeDropItem>();
        for (int k = 0; k < Sizes.Length; k++)
        {
            float s = Sizes[k];
            var basket = Art.Node(Market + "basket", out var basketRenderer);
            basketRenderer.sortingOrder = BasketOrder;
            basket.LocalPosition = new(PlaceX[k], ShelfY[row], 0);
            basket.LocalScale = new(BasketScale * s, BasketScale * s, 1);
            stall.Children.Add(basket);

            var renderer = new SpriteRenderer { sprite = fruit, sortingOrder = PlaceOrder };
            var size = fruit.Size * PlaceReach;
            var place = new Node($"place{row}{k}")
            {
                LocalPosition = new(PlaceX[k], ShelfY[row] + SitHeight * FruitSize * s, 0),
                LocalScale = new(s, s, s),
                Components = { renderer, new BoxCollider(size.X, size.Y) },
            };
            places.Add(place.Add(new ArrangeBySizeDropItem { spriteRenderer = renderer }));
            stall.Children.Add(place);
            stall.Children.Add(Frost(place.LocalPosition, s, renderer));
        }
        return places;
    }

    /// <summary>The frost over a place of <paramref name="size"/> at <paramref name="at"/>, shown while it is the round's outline.</summary>
    private static Node Frost(Vector3 at, float size, SpriteRenderer place)
    {
        var frost = Art.Node(Market + "frost", out var renderer);
        renderer.sortingOrder = PlaceOrder + 1;
        renderer.enabled = false;
        frost.LocalPosition = at;
        frost.LocalScale = new(size * FruitSize / 2f, size * FruitSize / 2f, 1);
        // The frost melts once the place is filled, when its picture loses the round's grey tint.
        frost.Add(
            new SpriteEcho
            {
                source = place,
                echoes = [renderer],
                showWhile = p => p.color != Color.white,
            }
        );
        return frost;
    }

    /// <summary>A piece of fruit at one size, with its shadow; hidden until its round.</summary>
    private static ArrangeBySizeDragItem Piece(Node pieces, int k, Vector3 home, Sprite fruit)
    {
        float s = Sizes[k];
        var renderer = new SpriteRenderer { sprite = fruit, sortingOrder = PieceOrder };
        var shadow = Art.Node(Market + "shadow", out var shadowRenderer);
        shadowRenderer.sortingOrder = PieceOrder - 1;
        shadow.LocalPosition = new(0, -0.5f * FruitSize, 0);
        var size = Vector2.Max(fruit.Size * PlaceReach, new Vector2(PieceGrab / s));
        var piece = new Node($"piece{k}")
        {
            LocalPosition = home,
            LocalScale = new(s, s, s),
            Components =
            {
                renderer,
                new BoxCollider(size.X, size.Y) { enabled = false },
            },
        };
        piece.Children.Add(shadow);
        pieces.Children.Add(piece);
        return piece.Add(new ArrangeBySizeDragItem { spriteRenderer = renderer });
    }

    /// <summary>
    /// Where the friend's picture stands within its node, and its size: on the blanket, clear of
    /// the stall, so the bottom shelf and the keeper stay in sight.
    /// </summary>
    private static readonly Vector3 FriendArtAt = new(3.3f, 2f, 0);
    private const float FriendSize = 0.52f;

    /// <summary>A friend who pops up from below at the end to say hello; a template, hidden.</summary>
    private static Node Friend(Node friends, string species)
    {
        var character = Cast.Character(species);
        character.Name = species + "-art";
        character.LocalPosition = FriendArtAt;
        character.LocalScale = new(FriendSize, FriendSize, 1);
        DrawOrders.Raise(character, 3000);
        character.Add(new GreetOnStart());
        var friend = new Node(species) { Children = { character } };
        friend.Hide();
        friends.Children.Add(friend);
        return friend;
    }
}

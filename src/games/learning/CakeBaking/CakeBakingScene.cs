using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>The bakery of "16_cakeBaking": what stands where.</summary>
public static partial class CakeBakingScene
{
    private const string Bakery = "CakeBaking/art/bakery.svg#",
        BowlArt = "CakeBaking/art/bowl.svg#",
        PourArt = "CakeBaking/art/pour.svg#",
        OvenArt = "CakeBaking/art/oven.svg#",
        CakeArt = "CakeBaking/art/cake.svg#",
        Pantry = "CakeBaking/art/pantry.svg#",
        PanelArt = "CakeBaking/art/panel.svg#",
        TileArt = "CakeBaking/art/bakery-tile.svg#tile";

    /// <summary>Drawing order, back to front: the kitchen, the counter and floor, the animals on the floor, the bowls, ovens and cakes, the stickers, the toppings.</summary>
    private const int KitchenOrder = -100,
        CounterOrder = 150,
        AnimalOrder = 160,
        BowlOrder = 200,
        OvenOrder = 250,
        ShelfItemOrder = 300,
        CakeOrder = 400,
        StickerOrder = 450,
        TrayOrder = 700;

    /// <summary>The flavours, in the order of their cakes and batters.</summary>
    public static readonly string[] Flavours = ["strawberry", "chocolate", "lemon"];

    /// <summary>The ingredients in pouring order: a picture (of the set, or ours), what falls into the bowl, and how long it pours.</summary>
    private static readonly (string Name, string Picture, string? Stream, float Time)[] Ingredients =
    [
        ("flour", Pantry + "flour", PourArt + "stream-flour", 1.5f),
        ("egg", Pantry + "egg", PourArt + "drop-yolk", 1.3f),
        ("milk", "glass-of-milk", PourArt + "stream-milk", 1.5f),
        ("butter", "butter", null, 1.2f),
        ("sugar", Pantry + "sugar", PourArt + "stream-sugar", 1.5f),
        ("honey", Pantry + "honey", PourArt + "stream-honey", 1.5f),
        ("flavoure", "strawberry", null, 1.3f),
        ("whisk", Pantry + "whisk", null, 2f),
    ];

    /// <summary>The flavours' pictures on the shelf.</summary>
    private static readonly string[] FlavourPictures = ["strawberry", "chocolate-bar", "lemon"];

    /// <summary>The toppings on the board, first page then second.</summary>
    public static readonly string[] Toppings =
    [
        "cherries",
        "strawberry",
        "candle",
        "glowing-star",
        "lollipop",
        "blueberries",
        "candy",
        "sparkling-heart",
    ];

    /// <summary>The animals that come for the cakes, one kind a game.</summary>
    private static readonly string[] Animals = ["bear", "rabbit", "cat", "panda"];

    /// <summary>Where each bowl stands on the counter, large to small, and its world scale.</summary>
    private static readonly float[] BowlX = [-4.5f, 0.9f, 5.4f];
    private const float BowlY = -3.6f;

    /// <summary>
    /// Where the bowls' feet stand once they have risen to make room for the ovens: on the low
    /// board, in its middle, where they wait to be carried, clear of the high shelf's jars.
    /// </summary>
    private const float RaisedFootY = 0.2f;

    private const float ShadowRise = 0.07f;

    /// <summary>
    /// An ingredient's picture at copy scale 1, so that the largest copy stands no taller than its
    /// bowl is wide, against the bare wall under the utensils; the copies stand on the low board,
    /// whose top is at <see cref="LedgeY"/>, and a pour's picture is drawn at
    /// <see cref="PourSize"/> in its bowl. A copy's touch area reaches a little past its picture.
    /// </summary>
    private const float ItemSize = 2f,
        ItemReach = 1.3f,
        LedgeY = 0.5f,
        PourSize = 1.28f,
        ToppingSize = 1.7f,
        StickerSize = 1.25f,
        ArrowX = 6.15f;

    /// <summary>
    /// The toppings stand in their dishes on the low board, left empty once the bowls have gone
    /// into the ovens: the strip stands this high over the board, so that the dishes' feet are on it.
    /// </summary>
    private const float ToppingRise = 0.9f;

    /// <summary>Toppings' places along the strip: four a page, the pages 10.6 apart.</summary>
    private static readonly float[] ToppingX = [-9.85f, -7.15f, -4.45f, -1.75f, 0.75f, 3.45f, 6.15f, 8.85f];

    public static GameEntry Entry => new(SceneManagerCakeBaking.SceneName, Pickers.Learning, Build, Tile);

    public static Node Tile() =>
        new("tile")
        {
            Children =
            {
                Art.Node(TileArt),
                ScenePictures.Illustration("cherries", 0.45f, new(-0.92f, 0.38f), 2),
                ScenePictures.Illustration("strawberry", 0.36f, new(0.29f, 0.02f), 2),
                ScenePictures.Illustration("candle", 0.3f, new(1.31f, -0.28f), 2),
            },
        };

    /// <summary>
    /// The ovens slide in from the right onto the floor, the first stopping at the counter's left;
    /// the filled bowls rise onto the board over them; the animals walk in to stand before the cakes.
    /// </summary>
    private static readonly BakerySpots Spots = new(
        OvenStartX: 15.91f,
        OvenTravel: 20.23f,
        OvenY: -3.3f,
        OvenGap: 3f,
        BowlRaisedY: 6.4f,
        CakeJump: 5f,
        AnimalY: -4f,
        AnimalWalkIn: 10f,
        AnimalSize: 1.1f
    );

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.OvenHumAndTimer);
        var mask = GameFrame.CircleMask();
        var bowls = BowlX.Select((x, i) => Bowl(i, x)).ToList();
        // The holder rises to a set height; it starts as far below that as the bowls rise, from
        // the counter to the low board.
        var holder = new Node("bowl")
        {
            LocalPosition = new(0, BowlY - RaisedFootY + Spots.BowlRaisedY, 0),
            Children = { bowls },
        };
        var templates = new Node("templates");
        var items = Ingredients.Select(Ingredient).ToList();
        var cakes = Flavours.Select(Cake).ToList();
        var animals = Animals.Select(Animal).ToList();
        var oven = Oven();
        var open = OpenOven();
        templates.Children.Add(items);
        templates.Children.Add(cakes);
        templates.Children.Add(animals);
        templates.Children.Add(oven);
        templates.Children.Add(open);
        var strip = Strip(templates);
        var decorate = Tray(strip);
        var tick = Tick();
        var hands = new[] { "hand1", "hand2", "hand4", "hand5" }.Select(n => Hints.DragHand(n).Node).ToList();
        var hand3 = Hints.TapHand("hand3", new(Spots.OvenStartX - Spots.OvenTravel, Spots.OvenY + 0.9f, 0));

        yield return GameFrame.Camera(GameFrame.LearningHalfHeight, "#FFF3E2");
        yield return Kitchen();
        yield return Ordered(Art.Node(Bakery + "counter"), CounterOrder);
        yield return holder;
        yield return Coming(bowls[1]);
        yield return templates;
        yield return decorate;
        yield return tick;
        yield return new Node("hints") { Children = { hands, hand3 } };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerCakeBaking
                {
                    spots = Spots,
                    cakeMakingItemsPos = [new(-4.63f, 2.3f), new(0.97f, 2.3f), new(5.55f, 2.3f)],
                    hand1 = hands[0],
                    hand2 = hands[1],
                    hand3 = hand3,
                    hand4 = hands[2],
                    hand5 = hands[3],
                    bowls = bowls,
                    animals = animals,
                    cakeMakingItems = items,
                    cakes = cakes,
                    oven = oven,
                    openedOven = open,
                    bowl = holder,
                    decorate = decorate,
                    decorateParent = strip,
                    tickButton = tick,
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    /// <summary>The kitchen behind everything: wall, bunting, tiles, window, clock, shelf; the clock ticks and the plant sways.</summary>
    private static Node Kitchen()
    {
        var kitchen = new Node("kitchen");
        foreach (
            var node in StillLayers.Layered(
                Bakery,
                KitchenOrder,
                new[]
                {
                    "wall",
                    "bunting",
                    "backsplash",
                    "tile-decals",
                    "window",
                    "cloud",
                    "pot-plant",
                    "leaves",
                    "ledge",
                    "utensils",
                    "clock-face",
                    "pendulum",
                },
                p => p is "pendulum" or "leaves" or "cloud"
            )
        )
        {
            if (node.Name == "pendulum")
                node.Add(new Sway { degrees = 14f, period = 2f });
            if (node.Name == "leaves")
                node.Add(new Sway { degrees = 5f, period = 4f });
            if (node.Name == "cloud")
                node.Add(new Bob { height = 0.06f, period = 5f });
            kitchen.Children.Add(node);
        }
        foreach (var (name, x, size) in CounterProps)
            kitchen.Children.Add(Illustration(name, size, new(x, CounterBackY + size / 2), CounterOrder + 1));
        foreach (var (name, x, size) in FloorProps)
            kitchen.Children.Add(Illustration(name, size, new(x, FloorY + size / 2), CounterOrder + 2));
        foreach (var (name, x, size) in LedgeProps)
            kitchen.Children.Add(Illustration(name, size, new(x, LedgeY + size / 2), KitchenOrder + 30));
        kitchen.Children.Add(Baker());
        return kitchen;
    }

    /// <summary>The baker, in a chef's hat, standing whole on the floor in front of the counter's left end.</summary>
    private static Node Baker()
    {
        var baker = Cast.Character(BakerSpecies, "baker");
        baker.LocalPosition = new(BakerX, FloorY, 0);
        baker.LocalScale = new(BakerScale, BakerScale, 1f);
        baker.FindDeep("chefHat")!.Show();
        DrawOrders.Raise(baker, CounterOrder + 3);
        return baker;
    }

    /// <summary>
    /// The flour, the first thing to pour, waiting on the low board where its middle copy will
    /// stand, hopping a little while the bowls come out, with a hand carrying it into the bowl
    /// below; it is no ingredient to drag, only a picture.
    /// </summary>
    private static Node Coming(Node below)
    {
        var art = Picture(Ingredients[0].Picture, ItemSize * ComingSize, ShelfItemOrder);
        float height = art.Get<SpriteRenderer>()!.sprite!.Size.Y * art.LocalScale.Y;
        art.LocalPosition = new(0, height / 2, 0);
        var shadow = Ordered(Art.Node(BowlArt + "shadow"), ShelfItemOrder - 1);
        shadow.UniformScale = 0.72f * ComingSize;
        shadow.LocalPosition = new(0, ShadowRise * height, 0);
        var hop = new Node("hop")
        {
            Children = { art },
            Components =
            {
                new Bob
                {
                    height = 0.18f,
                    period = 1.6f,
                    bounce = true,
                },
            },
        };
        var hand = Hints.DragHand("comingHand");
        return new Node("coming")
        {
            LocalPosition = new(ComingX, LedgeY, 0),
            Children = { hop, shadow, hand.Node },
            Components =
            {
                new ComingIngredient
                {
                    hand = hand,
                    picture = art,
                    bowl = below,
                },
            },
        };
    }

    /// <summary>Where the middle copy of each ingredient is handed out, and the waiting flour's size, the middle copy's.</summary>
    private const float ComingX = 0.97f,
        ComingSize = 1f;

    /// <summary>The baker is none of the animals who come for the cakes.</summary>
    private const string BakerSpecies = "fox";

    private const float BakerX = -7.95f,
        BakerScale = 0.66f;

    /// <summary>Where things stand on the floor in front of the counter, clear of the animals' places.</summary>
    private const float FloorY = -4.95f;

    /// <summary>A plant at the right end of the floor; the baker has the left.</summary>
    private static readonly (string Name, float X, float Size)[] FloorProps = [("potted-plant", 8.75f, 1.2f)];

    /// <summary>A jar and a basket at the low board's two ends, beyond the largest copy's reach.</summary>
    private static readonly (string Name, float X, float Size)[] LedgeProps =
    [
        ("jar", -8.5f, 1.3f),
        ("basket", 8.4f, 1.45f),
    ];

    /// <summary>Where things stand at the back of the counter's top, clear of the bowls, ovens and cakes.</summary>
    private const float CounterBackY = -3.05f;

    /// <summary>
    /// A teapot at the right end of the counter, that says this is a kitchen; the baker has the left.
    /// It stands beyond where the smallest oven can come to rest, so no oven hides it.
    /// </summary>
    private static readonly (string Name, float X, float Size)[] CounterProps = [("teapot", 8.9f, 1.3f)];

    private static Node Picture(string nameOrGroup, float size, int order)
    {
        var sprite = nameOrGroup.Contains('#') ? Art.Group(nameOrGroup) : Art.Illustration(nameOrGroup, size);
        var node = new Node("picture")
        {
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = order },
            },
        };
        if (nameOrGroup.Contains('#'))
            node.UniformScale = size / MathF.Max(sprite.Size.X, sprite.Size.Y);
        return node;
    }

    /// <summary>An ingredient standing on the shelf at its foot; the flavour holder holds one copy a flavour.</summary>
    private static Node Ingredient((string Name, string Picture, string? Stream, float Time) ingredient)
    {
        if (ingredient.Name == "flavoure")
        {
            var holder = new Node("flavoure");
            for (int f = 0; f < Flavours.Length; f++)
                holder.Children.Add(
                    ShelfItem(
                        Flavours[f],
                        FlavourPictures[f],
                        ingredient.Time,
                        hidden: false,
                        ItemSize * FlavourShrink
                    )
                );
            holder.Hide();
            return holder;
        }
        return ShelfItem(ingredient.Name, ingredient.Picture, ingredient.Time, hidden: true, ItemSize);
    }

    /// <summary>
    /// The fruit and the bar fill their square where the pantry's jars and bags leave a margin, so they
    /// are drawn smaller, a fruit at the bowls' scale, clear of the window and the high shelf.
    /// </summary>
    private const float FlavourShrink = 0.62f;

    /// <summary>An animal's drawing within its root, which the rules scale to its cake.</summary>
    private const float AnimalDrawing = 0.5f;

    private static Node ShelfItem(string name, string picture, float time, bool hidden, float size)
    {
        var art = Picture(picture, size, ShelfItemOrder);
        art.Name = "art";
        var shadow = Ordered(Art.Node(BowlArt + "shadow"), ShelfItemOrder - 1);
        shadow.Name = "shadow";
        shadow.UniformScale = 0.72f * size / ItemSize;
        var item = new Node(name)
        {
            Children = { art, shadow },
            Components =
            {
                new BoxCollider(ItemSize * ItemReach, ItemSize * ItemReach),
                new CakeBakingDrag
                {
                    animationTime = time,
                    willAddOffset = true,
                    willDisableCollider = false,
                },
            },
        };
        if (hidden)
            item.Hide();
        return item;
    }

    /// <summary>
    /// Stands a copy of an ingredient, placed at its spot and scaled, on the low board: its picture,
    /// shadow and touch area are moved so that every copy's foot is on the board, whatever its size.
    /// </summary>
    public static void StandOnLedge(Node copy)
    {
        float scale = copy.LocalScale.Y;
        if (scale <= 0f || copy.FindDeep("art") is not { } art)
            return;
        float foot = (LedgeY - copy.Position.Y) / scale;
        float height = art.Get<SpriteRenderer>()!.sprite!.Size.Y * art.LocalScale.Y;
        art.LocalPosition = new(0, foot + height / 2, 0);
        // Round fruit leave a margin under their ink; the shadow rises a little to meet it, and
        // stays hidden behind the foot of what is flat-bottomed.
        if (copy.FindDeep("shadow") is { } shadow)
            shadow.LocalPosition = new(0, foot + ShadowRise * height, 0);
        if (copy.Get<BoxCollider>() is { } box)
            box.offset = new(0, foot + height / 2);
    }

    /// <summary>An animal of the shared cast who walks in on the floor in front of the counter and eats the cake of its size.</summary>
    private static Node Animal(string species)
    {
        var animal = Cast.Character(species);
        animal.Name = species;
        // The rules size each animal to its cake; its drawing is shrunk here so that the largest
        // stands a head shorter than the baker, ears and all.
        animal.Child(0).UniformScale = AnimalDrawing;
        DrawOrders.Raise(animal, AnimalOrder);
        var crumbs = Hidden(Ordered(Art.Node(CakeArt + "crumbs"), AnimalOrder + 60));
        crumbs.LocalPosition = new(0, 3.1f * AnimalDrawing, 0);
        crumbs.UniformScale = 1.4f * AnimalDrawing;
        animal.Children.Add(crumbs);
        animal.Add(
            new BoxCollider(4.8f * AnimalDrawing, 5.4f * AnimalDrawing)
            {
                offset = new(0, 5.2f * AnimalDrawing),
                enabled = false,
            }
        );
        animal.Add(new CakeBakingDrop { foodCramp = crumbs });
        return Hidden(animal);
    }
}

using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>The bathroom of "2_MonkeyBath": what stands where.</summary>
public static partial class MonkeyBathScene
{
    private const string Room = "MonkeyBath/art/bathroom.svg#",
        FanArt = "MonkeyBath/art/fan.svg#",
        BottleArt = "MonkeyBath/art/shampoo.svg#",
        ShowerArt = "MonkeyBath/art/shower.svg#",
        TowelArt = "MonkeyBath/art/towel.svg#",
        MessArt = "MonkeyBath/art/mess.svg#",
        ChoiceArt = "MonkeyBath/art/choice.svg#",
        TileArt = "MonkeyBath/art/bath-tile.svg#tile";

    private static readonly float HalfHeight = GameFrame.LearningHalfHeight,
        HalfWidth = GameFrame.LearningHalfWidth;

    /// <summary>The animals who may have the bath, each in a bubble of the choice.</summary>
    private static readonly string[] Bathers = ["monkey", "rabbit", "lion", "bear"];

    /// <summary>The shower hangs ready over the animal's left and waits up out of sight; the clean animal walks off to the left.</summary>
    private static readonly BathSpots Spots = new(
        ShowerHome: new(-5f, 3f, 0),
        ShowerParkedY: 8.1f,
        ShowerDipY: 1f,
        AnimalLeaveX: -25f
    );

    /// <summary>The animal stands in the shower tray with its feet here.</summary>
    private static readonly Vector3 AnimalAt = new(-0.6f, -4.1f, 0);

    /// <summary>
    /// The animal takes the tools over its head and body, from the feet up: a round head on a
    /// rounded body, a little inside the animal's outline, so that the foam's tufts, which
    /// reach past it, end in a soft edge that follows the animal's shape.
    /// </summary>
    private static readonly Vector2[] AnimalOutline =
    [
        new(-1.0f, 0.6f),
        new(1.0f, 0.6f),
        new(1.3f, 1.4f),
        new(1.4f, 2.3f),
        new(1.15f, 3.3f),
        new(0.93f, 3.74f),
        new(1.36f, 4.35f),
        new(1.43f, 5.1f),
        new(1.11f, 5.78f),
        new(0.61f, 6.16f),
        new(0.0f, 6.3f),
        new(-0.61f, 6.16f),
        new(-1.11f, 5.78f),
        new(-1.43f, 5.1f),
        new(-1.36f, 4.35f),
        new(-0.93f, 3.74f),
        new(-1.15f, 3.3f),
        new(-1.4f, 2.3f),
        new(-1.3f, 1.4f),
    ];

    /// <summary>The tools wait on the right, under the tool shelf: the fan, the sponge and the towel on the bath stool; the fan blows to its left.</summary>
    private static readonly Vector3 FanHome = new(2.05f, -0.35f, 0),
        BottleHome = new(3.4f, 1.1f, 0),
        SquirtAt = new(1.8f, 2.2f, 0),
        ScrubberHome = new(3.2f, -1.2f, 0),
        TowelHome = new(3.2f, -1.35f, 0);

    /// <summary>The fan is held by the front of its cage, so it blows at a face without covering it; its hub is this far right.</summary>
    private const float FanHubRight = 1.2f;

    private const float BottleTurn = 35f,
        BottleScale = 0.9f,
        SpongeSize = 1.9f;

    /// <summary>
    /// The tool buttons sit in a row on a shelf high on the right wall, under the ceiling and
    /// clear of the animal's head, each of the screen's smallest target and wholly inside the
    /// screen, even while it pulses to call the child.
    /// </summary>
    private const float ButtonLeft = 1.1f,
        ButtonY = 3.45f,
        ButtonGap = 1.85f,
        ButtonScale = 1f;

    /// <summary>A button takes presses up to halfway to its neighbours, a little past its picture.</summary>
    private const float ButtonReach = ButtonGap / 2;

    /// <summary>Each tool's pictogram, by its button's place.</summary>
    private static readonly Pictogram[] ToolPictograms =
    [
        Pictogram.Fan,
        Pictogram.Bottle,
        Pictogram.Sponge,
        Pictogram.Shower,
        Pictogram.Towel,
    ];

    /// <summary>Each tool's button has a colour of its own.</summary>
    private static readonly Color[] ButtonColours =
    [
        HouseColours.All[2],
        HouseColours.All[5],
        HouseColours.All[0],
        HouseColours.All[4],
        HouseColours.All[3],
    ];

    /// <summary>The bubbles of the choice float right of the window and the towel, clear of both.</summary>
    private static readonly float[] ChoiceX = [-3.0f, 0.55f, 4.1f, 7.6f];

    /// <summary>Where the hand taps on the first bubble: on its animal's chin, below and right of its middle.</summary>
    private static readonly Vector3 ChoiceHandAt = new(0.45f, -0.55f, 0);

    private const float ChoiceY = 0.1f,
        ChoiceScale = 0.5f,
        ChoiceBubbleScale = 1f,
        ChoiceFeetBelow = 2.7f;

    /// <summary>Drawing order: the room, the animal, the tray's front rim, its mess, the foam, the tool shelf, the animal's arms and the mess on them, its eyes and mouth, the tools, which pass in front of the shelf.</summary>
    private const int RoomOrder = -100,
        TrayFrontOrder = 75,
        MudOrder = 80,
        LeafOrder = 90,
        LatherOrder = 92,
        SplashOrder = 95,
        ArmOrder = 250,
        FaceOrder = 270,
        ToolOrder = 300,
        CeilingOrder = 310,
        WaterOrder = 280,
        ButtonOrder = 200,
        ChoiceBackOrder = 480,
        ChoiceRingOrder = 700;

    public static GameEntry Entry => new(SceneManagerMonkeyBath.SceneName, Pickers.Learning, Build, Tile);

    public static IEnumerable<Node> Build()
    {
        SoundBank.ForScene(Sfx.RunningWater);
        var mask = GameFrame.CircleMask();
        var foam = new Node("foam");
        var hand1 = Hints.TapHand("hand1", new(ButtonX(0) + 0.3f, ButtonY - 0.5f, 0), hidden: false);
        var hand2 = Hints.TapHand("hand2", BottleHome + new Vector3(0.3f, -0.6f, 0));
        var hand3 = Hints.DragHand("hand3");
        hand3.isLocalmove = false;
        hand3.startPos = FanHome;
        hand3.endPos = AnimalAt + new Vector3(2.6f, 5.8f, 0);
        var drop = ShampooDrop();
        var buttons = Enumerable.Range(0, 5).Select(ToolButton).ToList();
        var stand = new Node("stand")
        {
            LocalPosition = new(-HalfWidth, HalfHeight, 0),
            Children = { Ordered(Art.Node(Room + "stand"), ButtonOrder - 1) },
        };
        var toolBar = new Node("canvas") { Children = { stand, buttons, hand1 } };
        toolBar.Hide();
        var choices = ChoiceX.Select(Choice).ToList();
        // The first bubble pops up with a hand tapping on it, so the child sees at once that an
        // animal is chosen by a touch; it goes with the choice.
        choices[0]
            .Bubble.Find("puff")!
            .Children.Add(Hints.TapHand("choiceHand", ChoiceHandAt, hidden: false));
        var choice = new Node("canvas2") { Children = { choices.Select(c => c.Bubble) } };
        var cleanItems = new Node("cleanItems")
        {
            Children = { Fan(), Bottle(), Scrubber(foam), Shower(foam), Towel() },
        };

        yield return GameFrame.Camera(HalfHeight, "#D4EEF3");
        yield return Backdrop();
        yield return foam;
        yield return cleanItems;
        yield return drop;
        yield return choice;
        yield return toolBar;
        yield return new Node("hints") { Children = { hand2, hand3.Node } };
        yield return GameFrame.BackButton();
        yield return mask;
        yield return new Node("SceneManager")
        {
            Components =
            {
                new SceneManagerMonkeyBath
                {
                    spots = Spots,
                    characters = [.. Bathers.Select(Bather)],
                    buttons = buttons,
                    cleanItems = cleanItems,
                    shampooDrop = drop,
                    hand1 = hand1,
                    hand2 = hand2,
                    hand3 = hand3.Node,
                    canvas = toolBar,
                    canvas2 = choice,
                    popupAnimals = [.. choices.Select(c => c.Animal)],
                    circleMaskForGameEndTransition = mask,
                },
            },
        };
    }

    private static float ButtonX(int place) => ButtonLeft + ButtonGap * place;

    public static Node Tile()
    {
        var monkey = Cast.Character("monkey");
        monkey.LocalPosition = new(-0.55f, -1.15f, 0);
        monkey.LocalScale = new(0.3f, 0.3f, 1);
        var lather = Ordered(Art.Node(MessArt + "lather"), 100);
        lather.LocalPosition = new(-0.55f, 0.75f, 0);
        lather.LocalScale = new(0.6f, 0.6f, 1);
        var tile = Ordered(Art.Node(TileArt), 0);
        return new Node("tile") { Children = { tile, monkey, lather } };
    }

    private static Node Backdrop()
    {
        var room = new Node("bathroom") { LocalPosition = new(-HalfWidth, HalfHeight, 0) };
        string[] parts = ["wall", "floor", "window", "rail", "stool", "tray-back"];
        int order = RoomOrder + parts.Length;
        room.Children.Add(StillLayers.Still(Room, RoomOrder, parts));
        room.Children.Add(Ordered(Art.Node(Room + "tray-front"), TrayFrontOrder));
        room.Children.Add(Ordered(Art.Node(Room + "ceiling"), CeilingOrder));
        var duck = Illustration("duck", 1.1f, new(3.6f, -3.2f), TrayFrontOrder + 1);
        duck.Add(new Bob { height = 0.06f });
        var plant = Illustration("potted-plant", 1.7f, new(-8.3f, -3.5f), order);
        plant.Add(new Sway { degrees = 3f, period = 5f });
        var soap = Illustration("soap", 0.9f, new(-4.6f, -3.4f), TrayFrontOrder + 1);
        return new Node("backdrop") { Children = { room, duck, plant, soap } };
    }

    /// <summary>A piece of a tool's drawing, in its place, drawn in the tool's order.</summary>
    private static Node Piece(string fileAndGroup, int order) => Ordered(Art.Node(fileAndGroup), order);

    /// <summary>A bubble of the choice, and the animal who peeps out of it.</summary>
    private static (Node Bubble, Node Animal) Choice(float x, int place)
    {
        var animal = Cast.Character(Bathers[place]);
        animal.LocalPosition = new(0, -ChoiceFeetBelow, 0);
        animal.LocalScale = new(ChoiceScale, ChoiceScale, 1);
        animal.Add(
            new BoxCollider(3.4f / ChoiceScale, 3.4f / ChoiceScale)
            {
                offset = new(0, ChoiceFeetBelow / ChoiceScale),
            }
        );
        var puff = new Node("puff")
        {
            Children =
            {
                Piece(ChoiceArt + "back", ChoiceBackOrder),
                Piece(ChoiceArt + "ring", ChoiceRingOrder),
            },
        };
        puff.Hide();
        animal.Add(new PopupCharMaskSet { playerNo = place, bubble = puff });
        animal.Hide();
        var window = new Node("window")
        {
            LocalPosition = new(Art.Place(ChoiceArt + "window"), 0),
            Components = { new SpriteMask { sprite = Art.Group(ChoiceArt + "window") } },
        };
        var bubble = new Node($"bubble{place}")
        {
            LocalPosition = new(x, ChoiceY, 0),
            LocalScale = new(ChoiceBubbleScale, ChoiceBubbleScale, 1),
            Children = { puff, window, animal },
            Components =
            {
                new Bob { height = 0.12f, period = 2.4f + 0.3f * place },
            },
        };
        return (bubble, animal);
    }

    /// <summary>A round button on the tool bar, with the pictogram of the tool it brings; only the fan's is lit at first.</summary>
    private static Node ToolButton(int place)
    {
        var icon = new Node("icon")
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = RoundButton.Glyph(ToolPictograms[place]),
                    sortingOrder = ButtonOrder + 2,
                    color =
                        place == 0
                            ? Color.white
                            : Color.white with
                            {
                                a = SceneManagerMonkeyBath.DimIconAlpha,
                            },
                },
            },
        };
        var disc = new Node("disc")
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = RoundButton.Disc(ButtonColours[place]),
                    sortingOrder = ButtonOrder,
                },
            },
        };
        // The art stands at the button's foot, so a squash presses it down onto its lip.
        var foot = RoundButton.Diameter / 2;
        disc.LocalPosition = icon.LocalPosition = new(0, foot, 0);
        var art = new Node("art")
        {
            LocalPosition = new(0, -foot * ButtonScale, 0),
            Children = { disc, icon },
        };
        art.UniformScale = ButtonScale;
        return new Node($"button{place}")
        {
            LocalPosition = new(ButtonX(place), ButtonY, 0),
            Children = { art },
            Components =
            {
                new CircleCollider(ButtonReach),
                new Pressable
                {
                    art = art,
                    sound = -1,
                    interactable = place == 0,
                    onPress = () => Press(place),
                },
            },
        };
    }

    private static void Press(int place)
    {
        if (SceneManagerMonkeyBath.instance is not { } game)
            return;
        Action choose = place switch
        {
            SceneManagerMonkeyBath.FanTool => game.ActiveFan,
            SceneManagerMonkeyBath.ShampooTool => game.ActiveShampoo,
            SceneManagerMonkeyBath.ScrubberTool => game.ActiveScrubber,
            SceneManagerMonkeyBath.ShowerTool => game.EnterShawer,
            _ => game.ActiveTawel,
        };
        choose();
    }
}

namespace Wobbletown.Shell;

/// <summary>
/// What the shell's own screens are made of: their camera, the town they stand in, round
/// buttons and labels. A shell screen shows 10.8 units of height, 100 screen pixels a unit.
/// </summary>
public static class Stage
{
    public const float HalfHeight = 5.4f;
    public static readonly float HalfWidth = HalfHeight * Screen.Aspect;

    public const string PillArt = "shell/pills.svg#",
        TownArt = "shell/town.svg#",
        PanelArt = "shell/panel.svg#",
        LogoArt = "shell/logo.svg#";

    /// <summary>Where a round button's centre sits from the screen's corner: back is always top left.</summary>
    public static readonly Vector2 TopLeft = new(-HalfWidth + 1.25f, HalfHeight - 1.25f),
        TopRight = new(HalfWidth - 1.25f, HalfHeight - 1.25f);

    /// <summary>Drawing order of the town's depths; things to touch draw above 0.</summary>
    public const int SkyOrder = -200,
        HillsOrder = -190,
        HousesOrder = -180,
        GroundOrder = -170,
        PropsOrder = -160;

    public const string Dark = "#321B41";

    private const float ButtonRadius = 1.05f;

    public static Node Camera(string backgroundHex = "#BDE8FF") =>
        new("Main Camera")
        {
            Tag = "MainCamera",
            LocalPosition = new(0, 0, -10),
            Components =
            {
                new Camera { orthographicSize = HalfHeight, backgroundColor = Color.Hex(backgroundHex) },
            },
        };

    /// <summary>A sprite on a node of its own.</summary>
    public static Node Picture(
        string name,
        Sprite sprite,
        Vector2 at,
        int order,
        float scale = 1f,
        string layer = "Default"
    ) =>
        new(name)
        {
            LocalPosition = new(at, 0),
            LocalScale = new(scale, scale, 1),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = sprite,
                    sortingOrder = order,
                    sortingLayerName = layer,
                },
            },
        };

    /// <summary>
    /// A dimmed screen on the interface layer, the back of a panel: it takes every press that
    /// reaches it, and stacks its panel over those already open (see <see cref="PanelBack"/>).
    /// </summary>
    public static Node Dimmer(int order)
    {
        var dim = EndBoard.Dim(order);
        dim.Add(new PanelBack());
        return dim;
    }

    /// <summary>A group of one of the shell's drawings, in the place the drawing gives it.</summary>
    public static Node Placed(string fileAndGroup, int order)
    {
        var node = Art.Node(fileAndGroup, out var renderer);
        renderer.sortingOrder = order;
        return node;
    }

    /// <summary>
    /// One of the kit's round buttons on the "UI" layer, acting when a press ends on it; like every
    /// interface button it is dead while <see cref="GameManager.disableClickOnUI"/> is set. It makes
    /// no sound of its own: each action plays the sound it calls for.
    /// </summary>
    public static Node Button(
        string name,
        Pictogram pictogram,
        string colorHex,
        Vector2 at,
        Action? click,
        float scale = 1f,
        int order = 500
    )
    {
        var gate = new UiButton { onClick = click };
        var node = RoundButton.Make(pictogram, Color.Hex(colorHex), gate.Press, sound: -1);
        node.Components.Add(gate);
        node.Name = name;
        node.LocalPosition = new(at, 0);
        node.LocalScale = new(scale, scale, 1);
        foreach (var r in node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
        {
            r.sortingLayerName = "UI";
            r.sortingOrder += order;
        }
        return node;
    }

    /// <summary>Interface buttons are ignored while a scene load runs.</summary>
    public static bool UiLocked => GameManager.instance is { disableClickOnUI: true };

    public const string Orange = "#FF8A3D",
        Green = "#2FBF62",
        Purple = "#8D5BD6",
        Red = "#FF5A52",
        Blue = "#2FB4FF";

    /// <summary>A line of text on the "UI" layer, in the house font.</summary>
    public static Node Label(
        string name,
        string text,
        Vector2 at,
        float size,
        string colorHex = Dark,
        int order = 520
    ) =>
        new(name)
        {
            LocalPosition = new(at, 0),
            Components =
            {
                new TextRenderer
                {
                    text = text,
                    fontSize = size,
                    color = Color.Hex(colorHex),
                    sortingOrder = order,
                    sortingLayerName = "UI",
                },
            },
        };

    /// <summary>
    /// The town the shell's screens stand in: sky, hills, optionally houses and trees, the grass
    /// and road, and clouds that drift and a sun that turns, so it moves when nobody touches it.
    /// </summary>
    public static Node Town(bool withHouses)
    {
        var town = new Node("town")
        {
            Children =
            {
                Placed(TownArt + "sky", SkyOrder),
                Sun(new(HalfWidth - 4.6f, HalfHeight - 1.3f)),
                Cloud(new(-5.5f, 3.6f), 2.2f, 0.12f),
                Cloud(new(1.5f, 4.3f), 1.6f, 0.08f),
                Cloud(new(7.5f, 2.6f), 1.9f, 0.1f),
            },
        };
        // The houses stand between the hills and the ground; without them, hills and ground are one picture.
        if (withHouses)
        {
            town.Children.Add(Land("hills-far", "hills-near"));
            town.Children.Add(Placed(TownArt + "houses", HousesOrder));
            town.Children.Add(Placed(TownArt + "trees", HousesOrder + 1));
            town.Children.Add(Placed(TownArt + "ground", GroundOrder));
        }
        else
            town.Children.Add(Land("hills-far", "hills-near", "ground"));
        return town;
    }

    /// <summary>The town's still layers from the hills on, drawn as one picture at the hills' order.</summary>
    public static Node Land(params string[] groups)
    {
        var node = Art.Layers(groups.Select(g => TownArt + g));
        node.Get<SpriteRenderer>()!.sortingOrder = HillsOrder;
        return node;
    }

    public static Node Sun(Vector2 at, float size = 2.2f, int order = SkyOrder + 5) =>
        new("sun")
        {
            LocalPosition = new(at, 0),
            Children =
            {
                new Node("rays")
                {
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Illustration("sun", size),
                            sortingOrder = SkyOrder + 5,
                        },
                        new Spin { speed = -12f },
                    },
                },
            },
        };

    private const string CloudArt = "shell/cloud.svg#cloud";

    /// <summary>One of our clouds, <paramref name="size"/> units across, drifting across the sky.</summary>
    public static Node Cloud(Vector2 at, float size, float speed, int order = SkyOrder + 6)
    {
        var picture = Art.Group(CloudArt);
        float scale = size / picture.Size.X;
        return new("cloud")
        {
            LocalPosition = new(at, 0),
            LocalScale = new(scale, scale, 1),
            Components =
            {
                new SpriteRenderer { sprite = picture, sortingOrder = order },
                new Drift
                {
                    speed = speed,
                    left = -HalfWidth - size,
                    right = HalfWidth + size,
                },
            },
        };
    }

    /// <summary>A character of the cast standing at a point, at a scale, optionally saying hello now and then.</summary>
    public static Node Character(
        string who,
        Vector2 at,
        float scale,
        bool facingLeft = false,
        string? nowAndThen = null,
        float firstAfter = 1f
    )
    {
        var node = Cast.Character(who);
        node.LocalPosition = new(at, 0);
        node.LocalScale = new(facingLeft ? -scale : scale, scale, 1);
        if (nowAndThen is not null)
            NowAndThen.On(node, nowAndThen, firstAfter, 5f + firstAfter);
        return node;
    }

    private static bool fontsSet;

    /// <summary>The house typefaces: Fredoka, with Zen Maru Gothic for the Japanese characters it lacks.</summary>
    public static void UseFonts()
    {
        if (fontsSet || !File.Exists(KitFiles.Font))
            return;
        fontsSet = true;
        Fonts.SetPrimary(Fonts.Load(KitFiles.Font));
        if (File.Exists(KitFiles.JapaneseFont))
            Fonts.AddFallback(Fonts.Load(KitFiles.JapaneseFont));
    }
}

/// <summary>
/// Passes a button's press on unless a scene load has locked the interface. Its handler points
/// at a behaviour, so copies of a tree call their own.
/// </summary>
public sealed class UiButton : Behaviour
{
    public Action? onClick;

    public void Press()
    {
        if (!Stage.UiLocked)
            onClick?.Invoke();
    }
}

namespace Wobbletown.Shell;

/// <summary>
/// The title's grown-ups' corner: the settings gear, a hold-to-act button, and the settings panel
/// with its four tabs, its pop-ups and the notice that counts a hold down.
/// </summary>
public static partial class TitleSettings
{
    /// <summary>The panel and its buttons draw over the whole screen and everything on it.</summary>
    public const int PanelOrder = 800;

    /// <summary>The notice that counts a hold down stands over any stack of open panels.</summary>
    private const int Content = PanelOrder + 4,
        Popup = PanelOrder + 40,
        NoticeOrder = PanelOrder + 400;

    /// <summary>The name of the notice that counts a hold down, which the home's panels share.</summary>
    public const string NoticeName = "notificationPanel";

    private const float Width = 16f,
        Height = 9.8f,
        TabY = 2.9f,
        TabWidth = 3.4f;

    /// <summary>The profile icons, in the order of <see cref="GameData.playerChosenIconId"/>.</summary>
    public static readonly string[] Icons = ["cat-face", "dog-face", "bear", "panda", "fox", "rabbit-face"];

    private static readonly string[] TabKeys = ["Sounds", "Profile", "Language", "Links"];

    /// <summary>The gear, the panel and the notice, as the title's scene shows them.</summary>
    public static IEnumerable<Node> Build()
    {
        var notice = Notice(out var noticeText);
        var panel = Panel(notice, noticeText);
        var gear = RoundButton.Make(Pictogram.Settings, Color.Hex(Stage.Purple), sound: -1);
        gear.Name = "SettingsButton";
        gear.LocalPosition = new(Stage.TopRight, 0);
        gear.Components.Add(
            new PressandHold
            {
                buttonId = PressandHold.SettingsId,
                settingPanel = panel,
                textPanel = notice,
                secondsText = noticeText,
            }
        );
        Lift(gear, 500);
        return [gear, panel, notice];
    }

    /// <summary>The message that counts a hold down, in the sky under the title's name, where it hides none of the cast.</summary>
    private static Node Notice(out TextRenderer text)
    {
        var node = Kit.Panel.Make(12f, 1.2f, PanelStyle.Plain);
        node.Name = NoticeName;
        node.LocalPosition = new(0, 1.85f, 0);
        var label = Stage.Label("text", "", Vector2.Zero, 0.46f);
        text = label.Get<TextRenderer>()!;
        text.maxWidth = 11.4f;
        node.Find("content")!.Children.Add(label);
        Lift(node, NoticeOrder);
        node.Hide();
        return node;
    }

    private static Node Panel(Node notice, TextRenderer noticeText)
    {
        var panel = new SettingsPanel
        {
            pill = Art.Group(Stage.PillArt + "pill"),
            pillChosen = Art.Group(Stage.PillArt + "pill-on"),
            selectColor = [Color.Hex("#7A6A88"), Color.Hex(Stage.Dark)],
            allIconImage = [.. Icons.Select(i => Art.Illustration(i, 2.4f))],
        };
        var board = Kit.Panel.Make(Width, Height, PanelStyle.Purple);
        board.Name = "board";
        Lift(board, PanelOrder);
        var node = new Node("SettingsPanel")
        {
            Components =
            {
                panel,
                new AudioSource { playOnAwake = false },
            },
            Children =
            {
                Stage.Dimmer(PanelOrder - 2),
                board,
                Label(
                    "title",
                    "Settings",
                    new(0, Height / 2 - Kit.Panel.BandHeight / 2),
                    0.62f,
                    Width - 4f,
                    "#FFFFFF"
                ),
                Button(
                    "CloseButton",
                    Pictogram.Close,
                    Stage.Red,
                    // Inside the title band, clear of the board's rounded corner.
                    new(Width / 2 - 1f, Height / 2 - Kit.Panel.BandHeight / 2),
                    panel.Close,
                    0.5f
                ),
            },
        };
        var recorder = new AudioRecoder();
        node.Components.Add(recorder);
        panel.recorder = recorder;
        for (int i = 0; i < TabKeys.Length; i++)
        {
            var tab = Tab(i, panel);
            panel.allbutton.Add(tab);
            node.Children.Add(tab);
        }
        Node[] pages =
        [
            SoundsPage(panel),
            ProfilePage(panel),
            LanguagePage(panel),
            LinksPage(panel, notice, noticeText),
        ];
        foreach (var page in pages)
        {
            page.LocalPosition = new(0, -0.9f, 0);
            page.Hide();
            panel.allPanel.Add(page);
            node.Children.Add(page);
        }
        node.Children.Add(Message(panel));
        node.Children.Add(panel.audioPanel = Playback(panel));
        node.Children.Add(panel.popup = Permission(panel));
        node.Hide();
        return node;
    }

    private static Node Tab(int index, SettingsPanel panel)
    {
        float x = (index - (TabKeys.Length - 1) / 2f) * (TabWidth + 0.3f);
        var highlight = Stage.Picture(
            "highlight",
            Art.Group(Stage.PillArt + "pill-on"),
            Vector2.Zero,
            Content + 1,
            1.05f,
            "UI"
        );
        var label = Label("label", TabKeys[index], new(0, 0.04f), 0.44f, TabWidth - 0.6f);
        var gate = new UiButton { onClick = () => Tapped(() => panel.ChangePanel(index)) };
        return new Node("tab" + index)
        {
            LocalPosition = new(x, TabY, 0),
            Components =
            {
                new BoxCollider(TabWidth, 1.1f),
                new Pressable { onPress = gate.Press, sound = -1 },
                gate,
            },
            Children =
            {
                highlight,
                label,
                Stage.Picture("pill", Art.Group(Stage.PillArt + "pill"), Vector2.Zero, Content, 1.05f, "UI"),
            },
        };
    }

    /// <summary>The panel's pill shape, stretched by <paramref name="scale"/>, behind a control.</summary>
    private static Node Pill(string name, Vector2 scale, int order) =>
        new(name)
        {
            LocalScale = new(scale, 1),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Group(Stage.PillArt + "pill"),
                    sortingLayerName = "UI",
                    sortingOrder = order,
                },
            },
        };

    private static void Tapped(Action action)
    {
        SoundManager.instance?.PlayButtonSound();
        action();
    }

    private static Node Button(
        string name,
        Pictogram picture,
        string colour,
        Vector2 at,
        Action act,
        float scale,
        int order = Content
    ) => Stage.Button(name, picture, colour, at, act, scale, order);

    private static Node Label(
        string name,
        string key,
        Vector2 at,
        float size,
        float width,
        string colour = Stage.Dark,
        int order = Content + 2
    )
    {
        var label = Stage.Label(name, key, at, size, colour, order);
        label.Components.Add(new SettingsLabel { key = key, width = width });
        return label;
    }

    /// <summary>Puts every picture and text of a tree on the "UI" layer, from <paramref name="order"/> up.</summary>
    private static void Lift(Node node, int order)
    {
        foreach (var r in node.GetAllInChildren<Renderer>(includeInactive: true))
        {
            r.sortingLayerName = "UI";
            r.sortingOrder += order;
        }
    }
}

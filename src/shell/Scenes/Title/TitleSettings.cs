namespace Wobbletown.Shell;

/// <summary>
/// The title's grown-ups' corner: the settings gear, a hold-to-act button, and the settings panel
/// with its four tabs, its pop-ups and the notice that counts a hold down.
/// </summary>
public static class TitleSettings
{
    /// <summary>The panel and its buttons draw over the whole screen and everything on it.</summary>
    public const int PanelOrder = 800;

    private const int Content = PanelOrder + 4,
        Popup = PanelOrder + 40,
        NoticeOrder = PanelOrder + 80;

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
        node.Name = "notificationPanel";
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

    private static void Tapped(Action action)
    {
        SoundManager.instance?.PlayButtonSound();
        action();
    }

    private static Node SoundsPage(SettingsPanel panel)
    {
        var page = new Node("sounds");
        (string Name, Pictogram Picture, Action Act, string Key)[] switches =
        [
            ("SoundButton", Pictogram.SoundOn, panel.SoundToggle, "Sound On"),
            ("MusicButton", Pictogram.MusicOn, panel.MusicToggle, "Music On"),
            ("HoldButton", Pictogram.Lock, panel.LongPressToggle, "Long press to exit Enabled"),
        ];
        var labels = new SettingsLabel[switches.Length];
        for (int i = 0; i < switches.Length; i++)
        {
            // Wide enough for "Long press to exit Disabled" on one line in English.
            float x = (i - 1) * 5.1f;
            var button = Button(
                switches[i].Name,
                switches[i].Picture,
                Stage.Blue,
                new(x, 0.8f),
                switches[i].Act,
                1.1f
            );
            var label = Label(switches[i].Name + "Text", switches[i].Key, new(x, -1.0f), 0.39f, 5f);
            labels[i] = label.Get<SettingsLabel>()!;
            labels[i].lines = 2;
            page.Children.Add(button);
            page.Children.Add(label);
            if (i == 0)
                panel.soundOnOffImage = button;
            else if (i == 1)
                panel.musicOnOffImage = button;
            else
                panel.childLockOnOffImage = button;
        }
        panel.soundLabel = labels[0];
        panel.musicLabel = labels[1];
        panel.childLockLabel = labels[2];
        return page;
    }

    private static Node ProfilePage(SettingsPanel panel)
    {
        var picture = Stage.Picture(
            "plusimage",
            panel.allIconImage[0],
            new(-4.4f, 0.7f),
            Content + 1,
            1f,
            "UI"
        );
        panel.plusimage = picture.Get<SpriteRenderer>();
        var page = new Node("profile")
        {
            Children =
            {
                Stage.Picture(
                    "frame",
                    Art.Group(Stage.PanelArt + "frame"),
                    new(-4.4f, 0.7f),
                    Content,
                    0.9f,
                    "UI"
                ),
                picture,
            },
        };
        for (int i = 0; i < Icons.Length; i++)
        {
            int id = i;
            var icon = Stage.Picture(
                "icon" + i,
                Art.Illustration(Icons[i], 1.05f),
                new(-4.3f + (i - 2.5f) * 1.15f, -1.8f),
                Content + 1,
                1f,
                "UI"
            );
            var gate = new UiButton { onClick = () => Tapped(() => panel.OnImageIconButtonClick(id)) };
            icon.Components.Add(new CircleCollider(0.56f));
            icon.Components.Add(new Pressable { onPress = gate.Press, sound = -1 });
            icon.Components.Add(gate);
            page.Children.Add(icon);
        }
        page.Children.Add(Label("nameTitle", "Name", new(3f, 1.9f), 0.4f, 6f));
        var name = Field("NameField", new(3f, 1.15f), "Type a name", panel.SaveName);
        panel.nameText = name.Get<ProfileField>();
        page.Children.Add(name);
        page.Children.Add(Label("birthdayTitle", "Birthday", new(3f, 0.25f), 0.4f, 6f));
        var birthday = Field("BirthdayField", new(3f, -0.5f), "Choose a date", panel.SaveDateOfBirth);
        panel.dateOfBirthText = birthday.Get<ProfileField>();
        page.Children.Add(birthday);
        var calendar = Calendar(panel);
        birthday.Get<ProfileField>()!.onPress = () => Tapped(calendar.Show);
        page.Children.Add(calendar);
        var camera = CameraView(panel);
        page.Children.Add(camera);
        page.Children.Add(
            Button(
                "CameraButton",
                Pictogram.Camera,
                Stage.Purple,
                new(-2.4f, -0.3f),
                panel.CameraButtonClick,
                0.55f
            )
        );
        var record = Button(
            "RecordButton",
            Pictogram.Record,
            Stage.Red,
            new(0.2f, -1.9f),
            panel.OnRecordButtonClick,
            0.7f
        );
        panel.recordingImage = record;
        var recordText = Label("RecordText", "RECORD A WELCOME MESSAGE", new(3.9f, -1.9f), 0.4f, 5.6f);
        recordText.Get<SettingsLabel>()!.lines = 2;
        panel.recordingText = recordText.Get<SettingsLabel>();
        page.Children.Add(record);
        page.Children.Add(recordText);
        return page;
    }

    /// <summary>The camera's preview and photo over the profile picture, with the shutter, the retake and a close.</summary>
    private static Node CameraView(SettingsPanel panel)
    {
        var photo = new Node("sp")
        {
            Components =
            {
                new SpriteRenderer { sortingLayerName = "UI", sortingOrder = Content + 3 },
            },
        };
        var camera = new TakePhotoFromCamera { sp = photo.Get<SpriteRenderer>(), settingsPanel = panel };
        var tick = Button(
            "TakePhoto",
            Pictogram.Check,
            Stage.Green,
            new(1.2f, -1.3f),
            camera.TakePhoto,
            0.5f,
            Content + 4
        );
        tick.Hide();
        camera.tickButton = tick;
        panel.takePhotoFromCamera = camera;
        var node = new Node("cameraPanel")
        {
            LocalPosition = new(-4.4f, 0.7f, 0),
            Components = { camera },
            Children =
            {
                Stage.Picture(
                    "back",
                    Art.Group(Stage.PanelArt + "frame"),
                    Vector2.Zero,
                    Content + 2,
                    0.9f,
                    "UI"
                ),
                photo,
                tick,
                Button(
                    "RetakePhoto",
                    Pictogram.Replay,
                    Stage.Orange,
                    new(0, -1.3f),
                    camera.RedoPhoto,
                    0.5f,
                    Content + 4
                ),
                Button(
                    "CloseCamera",
                    Pictogram.Close,
                    Stage.Red,
                    new(-1.2f, -1.3f),
                    panel.CloseCameraView,
                    0.5f,
                    Content + 4
                ),
            },
        };
        panel.cameraPanel = node;
        node.Hide();
        return node;
    }

    /// <summary>The birthday's month view, over the profile; a press beside it closes it.</summary>
    private static Node Calendar(SettingsPanel panel)
    {
        const int Order = Popup;
        var pool = new Node("pool");
        pool.Hide();
        var grid = new Node("dates") { LocalPosition = new(0, 1.3f, 0) };
        var calendar = new Calander_Panel
        {
            pool = pool,
            dates_parent = grid,
            date_text_area = panel.dateOfBirthText,
            onDateWritten = panel.SaveDateOfBirth,
        };
        calendar.dummy_date_button = () => new Node("blank");
        calendar.date_button = day =>
        {
            var gate = new UiButton { onClick = () => Tapped(() => calendar.OnDateButtonClick(day)) };
            return new Node("day" + day)
            {
                Components =
                {
                    new BoxCollider(0.95f, 0.72f),
                    new Pressable { onPress = gate.Press, sound = -1 },
                    gate,
                },
                Children =
                {
                    new Node("back")
                    {
                        LocalScale = new(0.3f, 0.62f, 1),
                        Components =
                        {
                            new SpriteRenderer
                            {
                                sprite = Art.Group(Stage.PillArt + "pill"),
                                sortingLayerName = "UI",
                                sortingOrder = Order + 2,
                            },
                        },
                    },
                    Stage.Label(
                        "label",
                        day.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        new(0, 0.02f),
                        0.36f,
                        order: Order + 3
                    ),
                },
            };
        };
        var year = Stage.Label("year", "", new(2.25f, 2.75f), 0.42f, "#FFFFFF", Order + 3);
        var month = Stage.Label("month", "", new(-1.75f, 2.75f), 0.42f, "#FFFFFF", Order + 3);
        calendar.year_text = year.Get<TextRenderer>();
        calendar.month_text = month.Get<TextRenderer>();
        var board = Kit.Panel.Make(7.8f, 6.6f, PanelStyle.Blue);
        // The board takes the presses that miss its buttons, so that only a press beside it closes it.
        board.Components.Add(new BoxCollider(7.8f, 6.6f));
        board.Components.Add(new Pressable { sound = -1 });
        Lift(board, Order);
        var closer = Stage.Dimmer(Order - 1);
        var shut = new UiButton();
        closer.Components.Add(new Pressable { onPress = shut.Press, sound = -1 });
        closer.Components.Add(shut);
        var node = new Node("calendar")
        {
            LocalPosition = new(0, 0.9f, 0),
            Components = { calendar },
            Children =
            {
                closer,
                board,
                year,
                month,
                Button(
                    "YearBack",
                    Pictogram.Back,
                    Stage.Orange,
                    new(1.05f, 2.75f),
                    calendar.OnLeftYearButtonClick,
                    0.4f,
                    Order + 3
                ),
                Button(
                    "YearOn",
                    Pictogram.Next,
                    Stage.Orange,
                    new(3.45f, 2.75f),
                    calendar.OnRightYearButtonClick,
                    0.4f,
                    Order + 3
                ),
                Button(
                    "MonthBack",
                    Pictogram.Back,
                    Stage.Orange,
                    new(-3.45f, 2.75f),
                    calendar.OnLeftMonthButtonClick,
                    0.4f,
                    Order + 3
                ),
                Button(
                    "MonthOn",
                    Pictogram.Next,
                    Stage.Orange,
                    new(-0.05f, 2.75f),
                    calendar.OnRightMonthButtonClick,
                    0.4f,
                    Order + 3
                ),
                grid,
                pool,
            },
        };
        shut.onClick = node.Hide;
        node.Hide();
        return node;
    }

    private static Node Field(string name, Vector2 at, string hint, Action onEnd)
    {
        var text = Stage.Label("text", "", new(0, 0.03f), 0.42f, order: Content + 2);
        var field = new ProfileField
        {
            placeholderKey = hint,
            width = 5.6f,
            onEndEdit = onEnd,
        };
        return new Node(name)
        {
            LocalPosition = new(at, 0),
            Components = { new BoxCollider(6.2f, 1f), field },
            Children =
            {
                new Node("box")
                {
                    LocalScale = new(2f, 0.9f, 1),
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Group(Stage.PillArt + "pill"),
                            sortingLayerName = "UI",
                            sortingOrder = Content + 1,
                        },
                    },
                },
                text,
            },
        };
    }

    private static Node LanguagePage(SettingsPanel panel)
    {
        var page = new Node("language");
        const int PerRow = 4;
        for (int i = 0; i < SettingsPanel.LanguageNames.Length; i++)
        {
            int row = i / PerRow,
                column = i % PerRow;
            int inRow = row == 0 ? PerRow : SettingsPanel.LanguageNames.Length - PerRow;
            float x = (column - (inRow - 1) / 2f) * 3.5f;
            int flag = i;
            var gate = new UiButton { onClick = () => panel.SetFlag(flag) };
            var pill = Stage.Picture(
                "pill",
                Art.Group(Stage.PillArt + "pill"),
                Vector2.Zero,
                Content + 1,
                1f,
                "UI"
            );
            panel.allLocalizationButtons.Add(pill.Get<SpriteRenderer>()!);
            var name = Stage.Label(
                "name",
                SettingsPanel.LanguageNames[i],
                new(0, 0.04f),
                0.44f,
                order: Content + 2
            );
            page.Children.Add(
                new Node("language" + i)
                {
                    LocalPosition = new(x, 0.6f - row * 1.6f, 0),
                    Components =
                    {
                        new BoxCollider(3.1f, 1.1f),
                        new Pressable { onPress = gate.Press, sound = -1 },
                        gate,
                    },
                    Children = { pill, name },
                }
            );
        }
        return page;
    }

    private static Node LinksPage(SettingsPanel panel, Node notice, TextRenderer noticeText)
    {
        // A plain web page of the publisher's, opened at once after the hold.
        static (string, Pictogram, string, string, Action) Web(
            string key,
            Pictogram picture,
            string colour,
            string link
        ) => (key, picture, colour, link, () => SettingsPanel.OpenLinkNow(link));
        var s = ShellSettings.Current;
        (string Key, Pictogram Picture, string Colour, string Link, Action Act)[] links =
        [
            ("Share", Pictogram.Share, Stage.Green, "share", panel.ShareButtonClick),
            ("Rate us", Pictogram.Star, Stage.Orange, s.storePage, panel.RateButtonClick),
            (
                "More apps",
                Pictogram.Plus,
                Stage.Purple,
                s.moreApps,
                () => GameManager.instance?.MoreAppsButtonClick()
            ),
            Web("Printables", Pictogram.Globe, Stage.Blue, s.printables),
            Web("Contact us", Pictogram.Globe, Stage.Blue, s.contactUs),
            (
                "Videos",
                Pictogram.Play,
                Stage.Red,
                s.youtubeChannel,
                () => GameManager.instance?.YoutubeButtonClick()
            ),
            Web("Facebook", Pictogram.Globe, Stage.Blue, s.facebook),
            Web("Instagram", Pictogram.Globe, Stage.Purple, s.instagram),
            Web("LinkedIn", Pictogram.Globe, Stage.Blue, s.linkedin),
            Web("Privacy policy", Pictogram.Globe, Stage.Green, s.privacyPolicy),
            Web("Terms of use", Pictogram.Globe, Stage.Green, s.termsOfUse),
        ];
        // A link the publisher has not set is not offered at all.
        var shown = links.Where(l => l.Link.Length > 0).ToArray();
        var page = new Node("links");
        const int PerRow = 6;
        // The rows stand in the middle of the page, under the notice that counts a hold down.
        float firstRowY = -0.85f + ((shown.Length + PerRow - 1) / PerRow - 1) * 1.35f;
        for (int i = 0; i < shown.Length; i++)
        {
            int row = i / PerRow,
                column = i % PerRow;
            int inRow = Math.Min(PerRow, shown.Length - row * PerRow);
            var at = new Vector2((column - (inRow - 1) / 2f) * 2.5f, firstRowY - row * 2.7f);
            var button = RoundButton.Make(shown[i].Picture, Color.Hex(shown[i].Colour), sound: -1);
            button.Name = "link-" + shown[i].Key;
            button.LocalPosition = new(at, 0);
            button.LocalScale = new(0.75f, 0.75f, 1);
            button.Components.Add(
                new PressandHold
                {
                    onHold = shown[i].Act,
                    textPanel = notice,
                    secondsText = noticeText,
                }
            );
            Lift(button, Content);
            page.Children.Add(button);
            page.Children.Add(
                Label("label-" + shown[i].Key, shown[i].Key, at + new Vector2(0, -1.0f), 0.38f, 2.4f)
            );
        }
        return page;
    }

    private static Node Message(SettingsPanel panel)
    {
        var node = Kit.Panel.Make(9f, 1f, PanelStyle.Plain);
        node.Name = "longpress";
        node.LocalPosition = new(0, -Height / 2 + 0.75f, 0);
        var label = Stage.Label("text", "", Vector2.Zero, 0.42f);
        panel.longpressText = label.Get<TextRenderer>();
        panel.longpressText!.maxWidth = 8.6f;
        node.Find("content")!.Children.Add(label);
        Lift(node, Popup - 10);
        node.Hide();
        panel.longpress = node;
        return node;
    }

    private static Node Playback(SettingsPanel panel)
    {
        var node = PopupBoard("audioPanel", 9.5f, 5.4f, "Your welcome message");
        var slider = ProgressBar.Make(7f, Color.Hex(Stage.Green));
        slider.LocalPosition = new(0, 0.3f, 0);
        Lift(slider, Popup + 2);
        panel.audioSlider = slider.Get<ProgressBar>();
        node.Children.Add(slider);
        node.Children.Add(
            Button(
                "SaveRecording",
                Pictogram.Check,
                Stage.Green,
                new(-2.4f, -1.5f),
                panel.RecordingSaveButtonClick,
                0.8f,
                Popup + 2
            )
        );
        node.Children.Add(
            Button(
                "RecordAgain",
                Pictogram.Replay,
                Stage.Orange,
                new(0, -1.5f),
                panel.CancelAndRecordAgainButton,
                0.8f,
                Popup + 2
            )
        );
        node.Children.Add(
            Button(
                "CloseRecording",
                Pictogram.Close,
                Stage.Red,
                new(2.4f, -1.5f),
                panel.CloseRecordingPopup,
                0.8f,
                Popup + 2
            )
        );
        node.Hide();
        return node;
    }

    private static Node Permission(SettingsPanel panel)
    {
        var node = PopupBoard("popup", 10f, 5.4f, "Please allow the microphone and the camera");
        node.Children.Add(Label("question", "Open settings?", new(0, 0.3f), 0.44f, 9f, order: Popup + 2));
        node.Children.Add(
            Button(
                "Yes",
                Pictogram.Check,
                Stage.Green,
                new(-1.6f, -1.5f),
                panel.OpenSettingsYesButtonClick,
                0.8f,
                Popup + 2
            )
        );
        node.Children.Add(
            Button(
                "No",
                Pictogram.Close,
                Stage.Red,
                new(1.6f, -1.5f),
                panel.OpenSettingsNoButtonClick,
                0.8f,
                Popup + 2
            )
        );
        node.Hide();
        return node;
    }

    /// <summary>A pop-up over the panel: a dimmer that takes every press, a board and a title.</summary>
    private static Node PopupBoard(string name, float width, float height, string titleKey)
    {
        var board = Kit.Panel.Make(width, height, PanelStyle.Blue);
        Lift(board, Popup);
        return new Node(name)
        {
            Children =
            {
                Stage.Dimmer(Popup - 1),
                board,
                Label(
                    "title",
                    titleKey,
                    new(0, height / 2 - Kit.Panel.BandHeight / 2),
                    0.46f,
                    width - 1f,
                    "#FFFFFF",
                    Popup + 2
                ),
            },
        };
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

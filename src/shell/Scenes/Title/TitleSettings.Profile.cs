/*
 * Builds the profile page and the two views that open over it, the camera and the calendar. The
 * page registers its picture, fields and record button with the SettingsPanel, and presses return
 * to that panel's methods, to the camera or to the calendar. Order matters while building: the
 * birthday field must be registered before the calendar is made, because the calendar takes its
 * reference then. Both views join the page hidden.
 */
namespace Wobbletown.Shell;

// The profile tab: the child's name, picture and birthday, with the camera view and the calendar.
public static partial class TitleSettings
{
    private static Node ProfilePage(SettingsPanel panel)
    {
        // Starts with the first of the panel's icons, so allIconImage must be filled before this
        // page is built. The panel keeps the renderer in order to swap the picture.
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
        // The offset of 2.5 centres a row of six about x = -4.3, from -7.175 to -1.425; another
        // number of icons needs another offset.
        for (int i = 0; i < Icons.Length; i++)
        {
            // Copied for the handler, which would otherwise see the loop variable's final value
            // and report the same icon for each press.
            int id = i;
            var icon = Stage.Picture(
                "icon" + i,
                Art.Illustration(Icons[i], 1.05f),
                new(-4.3f + (i - 2.5f) * 1.15f, -1.8f),
                Content + 1,
                1f,
                "UI"
            );
            // A press passes from the Pressable to the gate, which drops it while the interface is
            // locked, and only then through Tapped to the panel.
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
        // Built after dateOfBirthText is set, because Calendar copies that reference into its
        // date_text_area; made earlier, it would hold whatever was there before, null on a new
        // panel. The field and the calendar need each other, so the field's press is connected
        // last.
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
        // The panel keeps the record button's node and its label, so that both can change with the
        // recording.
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
        // Has no sprite yet, so it draws nothing until the camera component, which holds its
        // renderer, gives it one.
        var photo = new Node("sp")
        {
            Components =
            {
                new SpriteRenderer { sortingLayerName = "UI", sortingOrder = Content + 3 },
            },
        };
        // Made before the buttons, as the shutter and the retake call its methods. Closing goes to
        // the panel instead.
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
        // The shutter starts hidden and is handed to the camera component, which can then show it
        // when a photo may be taken.
        tick.Hide();
        camera.tickButton = tick;
        panel.takePhotoFromCamera = camera;
        // Stands at the same point as the profile picture, with the same frame art and scale, but
        // at Content + 2 against the picture's Content + 1, so it covers the picture while open.
        // The buttons' places count from this point.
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
        // Base of the calendar's drawing orders: the dimmer lies one below it, the day pills two
        // above, and the day numbers, month, year and arrows three above.
        const int Order = Popup;
        // A hidden parent for nodes that are not in the grid; what hangs under it is not shown.
        var pool = new Node("pool");
        pool.Hide();
        var grid = new Node("dates") { LocalPosition = new(0, 1.3f, 0) };
        // The component gets its nodes, the birthday field and the save action here, and the
        // factories and heading texts just below. All of them are set before it joins the tree.
        var calendar = new Calander_Panel
        {
            pool = pool,
            dates_parent = grid,
            date_text_area = panel.dateOfBirthText,
            onDateWritten = panel.SaveDateOfBirth,
        };
        // An empty node that takes up a cell of the grid without showing a number or taking a
        // press.
        calendar.dummy_date_button = () => new Node("blank");
        // Makes the button for one day. The day is a parameter, new for each call, so the handler
        // can hold it without the copy that the icon loop needs.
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
                    Pill("back", new(0.3f, 0.62f), Order + 2),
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
        // Each heading stands midway between its arrows: the year at 2.25 between 1.05 and 3.45,
        // the month at -1.75 between -3.45 and -0.05.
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
        // Left without an action for now, because the node it has to hide contains this closer and
        // does not exist yet; the action is set once the tree is built.
        var shut = new UiButton();
        closer.Components.Add(new Pressable { onPress = shut.Press, sound = -1 });
        closer.Components.Add(shut);
        // Raised by 0.9, and the children's places count from there: the grid at 1.3 stands at 2.2
        // on the page.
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
        // Closing this way only hides the view: no date is written and nothing is saved.
        shut.onClick = node.Hide;
        node.Hide();
        return node;
    }

    /// <summary>
    /// Makes a box with a text over it and returns the node; callers fetch the ProfileField from it
    /// to register it or to give it another press action. The hint is a text key, and onEnd runs
    /// when editing ends.
    /// </summary>
    private static Node Field(string name, Vector2 at, string hint, Action onEnd)
    {
        var text = Stage.Label("text", "", new(0, 0.03f), 0.42f, order: Content + 2);
        // The width of 5.6 leaves 0.3 units at each side of the 6.2-unit area that takes presses.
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
            Children = { Pill("box", new(2f, 0.9f), Content + 1), text },
        };
    }
}

/*
 * Builds the boards that lie over the settings panel, each hidden before it is returned. The hold
 * message registers itself with the panel, while the playback and permission pop-ups are only
 * returned, so the caller must keep those nodes to show them. Both pop-ups stand on PopupBoard,
 * which sets a dimmer just below the board's order and the title above it; their own contents are
 * added afterwards at Popup + 2.
 */
namespace Wobbletown.Shell;

// The pop-ups over the panel: the hold message, the greeting's playback and the permission request.
public static partial class TitleSettings
{
    /// <summary>
    /// A strip one unit high whose centre sits 0.75 above the panel's lower edge. Its text starts
    /// empty and is filled in through panel.longpressText.
    /// </summary>
    private static Node Message(SettingsPanel panel)
    {
        var node = Kit.Panel.Make(9f, 1f, PanelStyle.Plain);
        node.Name = "longpress";
        node.LocalPosition = new(0, -Height / 2 + 0.75f, 0);
        var label = Stage.Label("text", "", Vector2.Zero, 0.42f);
        panel.longpressText = label.Get<TextRenderer>();
        // Leaves 0.2 units free at each side of the nine-unit board.
        panel.longpressText!.maxWidth = 8.6f;
        node.Find("content")!.Children.Add(label);
        // Called once the label is in the tree, so the label is part of what is lifted. The base
        // is ten below that of the pop-ups, whose dimmers start at Popup - 1.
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
        // The panel keeps the bar itself, not its node, so that it can move it during playback.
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

    /// <summary>
    /// Asks a yes or no question; both answers go to the panel's handlers, and nothing here hides
    /// the board after a press.
    /// </summary>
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
        // The title is centred in the band at the board's top, half a band below the edge. Its
        // width is the board's less one, so a 9.5 board gives it 8.5, half a unit free at each
        // side.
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
}

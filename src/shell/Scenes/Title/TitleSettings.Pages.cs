/*
 * Builds three pages of the settings panel as node trees and returns each to its caller. The
 * sounds and language pages hand their buttons, labels and pills to the SettingsPanel, which can
 * then redraw them, and their presses go back to methods of that panel. The links page works
 * differently: its buttons act through a hold rather than a press, and they share one notice and
 * one text that the caller supplies. Positions are worked out from the number of entries, so each
 * row stands centred on the page.
 */
namespace Wobbletown.Shell;

// The panel's plain tabs: sounds and the child lock, the language, and the publisher's links.
public static partial class TitleSettings
{
    /// <summary>
    /// Makes one button and one label for each row of the table. The pictures and keys there are
    /// those of the "on" state whatever the real setting is, so the panel receives references to
    /// both in order to change them later.
    /// </summary>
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
        // Three switches stand at x = -5.1, 0 and 5.1; the "i - 1" centres a row of exactly three.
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
            // The place in the table decides which field receives the button: 0 is sound, 1 is
            // music, and whatever follows is the child lock. The label indices after the loop rely
            // on the same order, so a reordered or longer table needs both changed.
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

    private static Node LanguagePage(SettingsPanel panel)
    {
        var page = new Node("language");
        const int PerRow = 4;
        for (int i = 0; i < SettingsPanel.LanguageNames.Length; i++)
        {
            int row = i / PerRow,
                column = i % PerRow;
            // Seven names give a row of four at x = -5.25, -1.75, 1.75 and 5.25, then a row of
            // three at -3.5, 0 and 3.5. The sum for the second row holds for five to eight names;
            // a ninth would need a third row with a count of its own.
            int inRow = row == 0 ? PerRow : SettingsPanel.LanguageNames.Length - PerRow;
            float x = (column - (inRow - 1) / 2f) * 3.5f;
            // A copy for the handler: a for loop has one shared variable, so without it each pill
            // would pass the final value, 7, to SetFlag.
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
            // Added in the order of LanguageNames, so a pill's place in the list equals the number
            // its press sends to SetFlag.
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
        // The Link column decides whether a row is offered: "share" is never empty, so Share
        // always stays. For "Rate us", "More apps" and "Videos" the address is only tested for
        // being set, as their action goes through the panel or the game manager. An unset address
        // must be an empty string, since the filter reads its Length and null would throw.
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
        // All eleven links make two rows: (11 + 5) / 6 = 2, so the first stands at -0.85 + 1.35 =
        // 0.5 and the second at -2.2, evenly about -0.85.
        const int PerRow = 6;
        // The rows stand in the middle of the page, under the notice that counts a hold down.
        float firstRowY = -0.85f + ((shown.Length + PerRow - 1) / PerRow - 1) * 1.35f;
        for (int i = 0; i < shown.Length; i++)
        {
            int row = i / PerRow,
                column = i % PerRow;
            // The last row may be short and is centred by its own count: of eleven links, six span
            // x = -6.25 to 6.25 and five span -5 to 5.
            int inRow = Math.Min(PerRow, shown.Length - row * PerRow);
            var at = new Vector2((column - (inRow - 1) / 2f) * 2.5f, firstRowY - row * 2.7f);
            // Made without a press action; what the link does is given to PressandHold as onHold.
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
            // The label belongs to the page, not the button, so the button's 0.75 scale does not
            // shrink it.
            page.Children.Add(
                Label("label-" + shown[i].Key, shown[i].Key, at + new Vector2(0, -1.0f), 0.38f, 2.4f)
            );
        }
        return page;
    }
}

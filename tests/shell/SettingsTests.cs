/*
 * Runs the settings panel as a parent uses it: opening it by a long hold on the gear, flipping
 * switches, changing the language, and following links. SettingsRun starts the app on its title
 * screen with fake devices and offers finding, tapping and holding by node name; the test classes
 * here build on it. State is checked on the nodes shown, in the game data and on the headless
 * platform, which records what it was asked to do. Several settings are static, so whoever changes
 * them puts them back.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

/// <summary>The shell on its title screen, with a data folder that may be an earlier run's.</summary>
public sealed class SettingsRun : IDisposable
{
    public readonly AppRun App;

    public readonly FakeMicrophone Microphone = new();
    public readonly FakeCamera Camera = new();

    /// <summary>
    /// The devices are set before the app is made. The hold setting needs one step first, and is
    /// set before the title opens, so that the title's buttons meet it from the start.
    /// </summary>
    public SettingsRun(string? data = null, bool holdOff = false, bool devices = true)
    {
        Devices.Microphone = devices ? Microphone : null;
        Devices.Camera = devices ? Camera : null;
        App = new AppRun([], 1, data);
        App.Test.Step();
        if (holdOff)
            Game.gameData.isPressHoldOff = true;
        App.Open(TitleScene.Name);
        App.Seconds(0.5f);
    }

    public GameManager Game => GameManager.instance!;

    /// <summary>A node anywhere in the scene by its name, shown or not.</summary>
    public Node Find(string name)
    {
        // The first match wins, in the order of the roots, and a root comes before its own
        // descendants. Names used twice therefore need a narrower search, such as a Find on the
        // parent node.
        foreach (var root in Scenes.Active!.Roots)
            if (root.Name == name || root.FindDeep(name) is not null)
                return root.Name == name ? root : root.FindDeep(name)!;
        throw new InvalidOperationException($"No {name}");
    }

    public Node Panel => Find("SettingsPanel");

    public SettingsPanel Settings => Panel.Get<SettingsPanel>()!;

    /// <summary>
    /// Taps the place where the node stands, without asking whether it is shown; whatever takes
    /// touches there gets the tap. The short wait lets the press take effect.
    /// </summary>
    public void Tap(string name)
    {
        App.Finger.TapWorld(Find(name).Position2D);
        App.Seconds(0.2f);
    }

    public void Hold(string name, float seconds) =>
        App.Finger.Hold(Finger.ToScreen(Find(name).Position2D), seconds);

    /// <summary>Opens the settings as a parent does: holding the gear for the full time.</summary>
    public void OpenSettings()
    {
        // Longer than the hold needs, with some time to spare; 1.5 seconds would not open the
        // panel.
        Hold("SettingsButton", 2.3f);
        App.Seconds(0.2f);
        Assert.True(Panel.ActiveInHierarchy);
    }

    public void Dispose()
    {
        // These are static, so a run that left them set would hand its fakes to the next one.
        Devices.Microphone = null;
        Devices.Camera = null;
        App.Dispose();
    }
}

public class SettingsTests
{
    [Fact]
    public void A_short_press_on_the_gear_does_nothing_and_its_message_goes_two_seconds_after_the_press()
    {
        using var run = new SettingsRun();
        var notice = run.Find("notificationPanel");
        // The message's two seconds count from the press: it still shows at 1.5 and 1.8 seconds
        // and is gone at 2.2.
        run.App.Finger.Hold(Finger.ToScreen(run.Find("SettingsButton").Position2D), 1.5f);
        Assert.True(notice.ActiveInHierarchy);
        run.App.Seconds(0.3f);
        Assert.True(notice.ActiveInHierarchy);
        run.App.Seconds(0.4f);
        Assert.False(notice.ActiveInHierarchy);
        // Time enough for the full hold to have passed had it gone on counting after the release;
        // the panel must stay shut.
        run.App.Seconds(2f);
        Assert.False(run.Panel.ActiveInHierarchy);
        // A tap, and a press slid off the button, act no more.
        run.Tap("SettingsButton");
        var from = Finger.ToScreen(run.Find("SettingsButton").Position2D);
        // Moves the finger 300 pixels up, off the button, before it lifts.
        run.App.Finger.Drag([from, from + new Vector2(0, 300)], 0.5f);
        run.App.Seconds(3f);
        Assert.False(run.Panel.ActiveInHierarchy);
    }

    [Fact]
    public void A_full_hold_opens_the_settings_on_the_first_tab_with_the_message_gone()
    {
        using var run = new SettingsRun();
        run.OpenSettings();
        Assert.False(run.Find("notificationPanel").ActiveInHierarchy);
        var panel = run.Settings;
        Assert.Equal(SettingsPanel.SoundsTab, panel.selectedId);
        Assert.True(panel.allPanel[0].ActiveInHierarchy);
        Assert.False(panel.allPanel[1].ActiveInHierarchy);
    }

    [Fact]
    public void With_the_hold_switched_off_buttons_act_on_the_press_and_exit_quits_at_once()
    {
        using var run = new SettingsRun(holdOff: true);
        var at = Finger.ToScreen(run.Find("SettingsButton").Position2D);
        run.App.Finger.Down(at);
        run.App.Test.Step();
        // Checked while the finger is still down, so it is the press and not the release that
        // opens the panel.
        Assert.True(run.Panel.ActiveInHierarchy);
        Assert.False(run.Find("notificationPanel").ActiveInHierarchy);
        run.App.Finger.Up();
        // The open panel takes every press: it closes before the exit button is pressed.
        run.Tap("CloseButton");
        var exit = World.Instantiate(
            new Node("exit")
            {
                LocalPosition = new(-8.5f, 1.8f, 0),
                Components =
                {
                    new BoxCollider(1, 1),
                    new PressandHold { buttonId = PressandHold.ExitId },
                },
            }
        );
        run.App.Test.Step();
        run.App.Finger.Down(Finger.ToScreen(exit.Position2D));
        run.App.Test.Step();
        // The headless platform only notes the request to quit, so the test goes on running.
        Assert.True(((HeadlessPlatform)Platform.Current).QuitAsked);
        run.App.Finger.Up();
    }

    [Fact]
    public void The_switches_flip_their_settings_and_say_so_and_the_hold_switch_is_saved()
    {
        using var run = new SettingsRun();
        run.OpenSettings();
        var panel = run.Settings;
        run.Tap("SoundButton");
        Assert.False(run.Game.gameData.isSoundOn);
        Assert.Equal("Sound Off", panel.soundLabel!.text!.text);
        Assert.True(panel.longpress!.ActiveInHierarchy);
        Assert.Equal("Sound Off", panel.longpressText!.text);
        // A second flip restarts the message rather than letting the first one's end hide it.
        run.App.Seconds(1.9f);
        run.Tap("SoundButton");
        run.App.Seconds(1.5f);
        Assert.True(panel.longpress.ActiveInHierarchy);
        Assert.Equal("Sound On", panel.longpressText.text);
        // Counted from the second flip, the message is still up after the 1.5 seconds above and
        // must be gone after these two more.
        run.App.Seconds(2f);
        Assert.False(panel.longpress.ActiveInHierarchy);
        run.Tap("HoldButton");
        Assert.True(run.Game.gameData.isPressHoldOff);
    }

    [Fact]
    public void A_language_change_shows_at_once_on_the_labels_and_is_still_there_after_a_restart()
    {
        // Made outside both runs, so that the second finds what the first saved; it is deleted
        // only after both have been disposed.
        string data = Directory.CreateTempSubdirectory("wobbletown-settings").FullName;
        try
        {
            using (var run = new SettingsRun(data))
            {
                run.OpenSettings();
                run.Tap("tab2");
                run.Tap("language2");
                Assert.Equal("Einstellungen", run.Find("title").Get<TextRenderer>()!.text);
                // Looked up under its own tab, as a search of the whole scene would stop at the
                // first node called label.
                Assert.Equal("Töne", run.Find("tab0").Find("label")!.Get<TextRenderer>()!.text);
                run.Tap("tab0");
                run.Tap("MusicButton");
                // The label depends on both the language and the switch, so after the restart it
                // shows whether each of them was read back.
                Assert.Equal("Musik aus", run.Find("MusicButtonText").Get<TextRenderer>()!.text);
            }
            using (var again = new SettingsRun(data))
            {
                again.OpenSettings();
                Assert.Equal("Einstellungen", again.Find("title").Get<TextRenderer>()!.text);
                Assert.Equal("Musik aus", again.Find("MusicButtonText").Get<TextRenderer>()!.text);
                Assert.False(again.Game.gameData.isMusicOn);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Links_not_set_are_hidden_and_share_puts_the_invitation_on_the_clipboard()
    {
        using var run = new SettingsRun();
        run.OpenSettings();
        var links = run.Panel.Find("links")!;
        // Only the share link and its label may be left, as no other link has an address in this
        // run.
        Assert.Equal(["link-Share", "label-Share"], links.Children.Select(c => c.Name));
        run.Tap("tab3");
        // Share acts on a full hold, not on a tap.
        run.App.Finger.Hold(Finger.ToScreen(run.Find("link-Share").Position2D), 2.3f);
        Assert.StartsWith("TRY THIS", Platform.Current.Clipboard);
    }
}

public class HoldActionTests
{
    /// <summary>
    /// The second value is the address that must be opened, or null where the button must open
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(PressandHold.RateId, "https://store.example/wobbletown")]
    [InlineData(PressandHold.RateNeverId, null)]
    [InlineData(PressandHold.MoreAppsId, "https://apps.example/")]
    public void Rate_never_and_more_apps_work_from_the_title_after_a_full_hold(int id, string? opened)
    {
        using var run = new SettingsRun();
        // Static, so the finally block puts a plain one back for the tests that follow.
        ShellSettings.Current = new ShellSettings { storePage = "https://store.example/wobbletown" };
        run.Game.MoreApps = "https://apps.example/";
        try
        {
            var button = World.Instantiate(
                new Node("held")
                {
                    LocalPosition = new(-8.5f, 1.8f, 0),
                    Components =
                    {
                        new BoxCollider(1, 1),
                        new PressandHold { buttonId = id },
                    },
                }
            );
            run.App.Test.Step();
            run.App.Finger.Hold(Finger.ToScreen(button.Position2D), 2.2f);
            run.App.Seconds(1f);
            var urls = ((HeadlessPlatform)Platform.Current).OpenedUrls;
            Assert.Equal(opened is null ? [] : [opened], urls);
            // Both rating buttons set the flag, even the one that opens no page; more apps leaves
            // it alone.
            Assert.Equal(id != PressandHold.MoreAppsId, run.Game.gameData.isRateUs);
        }
        finally
        {
            ShellSettings.Current = new ShellSettings();
        }
    }
}

public class SettingsTextTests
{
    [Fact]
    public void The_settings_words_come_from_the_language_file_and_a_missing_key_shows_itself()
    {
        using var run = new SettingsRun();
        // The flag is chosen by the language's number, and the change must reach the
        // LocalizationManager, where the words are looked up.
        run.Settings.SetFlag((int)LanguageFiles.french);
        Assert.Equal(LanguageFiles.french, LocalizationManager.instance!.language);
        Assert.Equal("Réglages", SettingsTexts.Say("Settings"));
        Assert.Equal("Partager", SettingsTexts.Say("Share"));
        // Months count from one, so 3 is March.
        Assert.Equal("Mars", SettingsTexts.Month(3));
        // A key without words comes back as it is, so a gap shows on the screen as the key and not
        // as an empty label.
        Assert.Equal("no such words", SettingsTexts.Say("no such words"));
    }
}

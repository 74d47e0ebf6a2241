/*
 * Drives the home scene through a RoadRun and checks rules that hang on launch counts, earlier
 * visits, timing or stored settings. Each test makes its own run, loads the home with
 * LoadAndSettle, acts by taps, keys or direct calls on the scene manager, and lets time pass
 * before it asserts. Game data that the home uses on arrival has to be set before the load. The
 * scene manager is reached through a static instance, so a home must be open before Home is used.
 */
namespace Wobbletown.Shell.Tests;

/// <summary>The home's own rules that a walk through it cannot see.</summary>
public class HomeRulesTests
{
    /// <summary>
    /// Looked up at each use and not kept, because a test that loads the home twice needs the
    /// instance that is current at that moment.
    /// </summary>
    private static SceneManagerPlindle Home => SceneManagerPlindle.instance!;

    private static bool Shown(RoadRun run, string panel) => run.Find(panel).ActiveSelf;

    /// <summary>
    /// One whole press: 0.1 seconds down and 0.1 seconds up. Without the release and the time after
    /// it, a following call would find the key still held and not be a new press.
    /// </summary>
    private static void PressBack(RoadRun run)
    {
        Host.Key(KeyCode.Escape, true);
        run.App.Seconds(0.1f);
        Host.Key(KeyCode.Escape, false);
        run.App.Seconds(0.1f);
    }

    [Fact]
    public void Only_the_first_visit_of_the_first_launch_counts_a_launch_and_welcomes_and_a_later_visit_returns_to_its_page()
    {
        using var run = new RoadRun();
        run.LoadAndSettle(HomeScene.Name);
        Assert.Equal(1, run.Game.gameData.timesPlayed);
        Assert.True(Shown(run, "WelcomeCanvas"));
        Assert.True(run.Game.disableClickOnScreen, "world taps wait for the welcome");
        run.Tap(run.Find("WelcomeCanvas/CloseButton"));
        run.App.Seconds(0.3f);
        Assert.False(run.Game.disableClickOnScreen || run.Game.disableClickOnUI);

        // The page is chosen before leaving, so the second visit can show that it was kept and not
        // reset to 0.
        run.Game.SelectedMenuId = 5;
        run.LoadAndSettle(Pickers.Learning);
        run.LoadAndSettle(HomeScene.Name);
        Assert.Equal(1, run.Game.gameData.timesPlayed);
        Assert.False(Shown(run, "WelcomeCanvas"));
        Assert.Equal(5, run.Game.SelectedMenuId);
        // The strip of pages moves left by one menuOffset a page, so page 5 rests at minus five
        // offsets. It is not an end page, so both arrows must show.
        Assert.Equal(-SceneManagerPlindle.menuOffset * 5, Home.Menus!.LocalPosition.X, 3);
        Assert.True(run.Find("LeftArrow").ActiveSelf && run.Find("RightArrow").ActiveSelf);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void The_rate_prompt_comes_only_from_a_runs_second_visit_about_half_the_time_and_never_without_a_store_page()
    {
        var shown = new List<bool>();
        // The settings are static and outlive a run, so the old value is kept here and put back in
        // the finally block even when an assertion fails.
        var storePage = ShellSettings.Current.storePage;
        try
        {
            // Chance is fixed by the seed, which makes each row repeatable. Six seeds have a store
            // page and two have none.
            foreach (
                var (page, seed) in new[]
                {
                    ("store", 1),
                    ("store", 2),
                    ("store", 3),
                    ("store", 4),
                    ("store", 5),
                    ("store", 6),
                    ("", 1),
                    ("", 2),
                }
            )
            {
                ShellSettings.Current.storePage = page;
                using var run = new RoadRun(seed: seed);
                run.Game.gameData.timesPlayed = 4;
                run.LoadAndSettle(HomeScene.Name);
                Assert.False(Shown(run, "RateUs"), "never on a run's first visit");
                run.LoadAndSettle(Pickers.Learning);
                run.LoadAndSettle(HomeScene.Name);
                // Rows without a page are asserted here and kept out of the list; their false
                // would otherwise satisfy the last check by itself.
                if (page.Length == 0)
                    Assert.False(Shown(run, "RateUs"));
                else
                    shown.Add(Shown(run, "RateUs"));
            }
        }
        finally
        {
            ShellSettings.Current.storePage = storePage;
        }
        // About half is tested only as both outcomes turning up among the six seeds. A change in
        // how random numbers are drawn can upset this without the rule being broken.
        Assert.Contains(true, shown);
        Assert.Contains(false, shown);
    }

    [Fact]
    public void The_back_key_closes_the_front_panel_first_and_then_asks_whether_to_leave()
    {
        using var run = new RoadRun();
        run.LoadAndSettle(HomeScene.Name);
        // The welcome is already open from the load, so three panels are now up. The presses below
        // must close the rate prompt, then the settings, then the welcome.
        Home.EnableDisableSettingsCanvas(true);
        Home.rateUs!.Show();
        PressBack(run);
        Assert.False(Shown(run, "RateUs"));
        Assert.True(Home.settingsCanvas!.ActiveSelf, "one press closes one panel");
        PressBack(run);
        Assert.False(Home.settingsCanvas.ActiveSelf);
        Assert.True(Home.settingsButton!.ActiveSelf);
        Assert.True(Shown(run, "WelcomeCanvas"));
        PressBack(run);
        Assert.False(Shown(run, "WelcomeCanvas"));
        // With no panel left, the key opens the exit question; one more press closes that question
        // and does not leave.
        PressBack(run);
        Assert.True(Shown(run, "ExitCanvas"));
        PressBack(run);
        Assert.False(Shown(run, "ExitCanvas"));
        run.App.Test.AssertClean();
    }

    [Fact]
    public void A_tap_on_an_arrow_while_the_town_moves_is_ignored_and_the_ends_have_no_arrow_outward()
    {
        using var run = new RoadRun();
        run.LoadAndSettle(HomeScene.Name);
        Home.CloseWelcomeCanvas();
        var right = run.Find("RightArrow");
        run.Tap(right);
        // The second tap comes 0.1 seconds into the slide. Had it counted, the page would be 2 and
        // not 1.
        run.App.Seconds(0.1f);
        run.Tap(right);
        run.App.Seconds(1f);
        Assert.Equal(1, run.Game.SelectedMenuId);
        // The handler is called directly because page 0 shows no left arrow to tap. The first call
        // goes from 1 to 0, and the second must stay at 0.
        Home.OnMenuSwipeLeftButtonClick();
        run.App.Seconds(1f);
        Home.OnMenuSwipeLeftButtonClick();
        run.App.Seconds(1f);
        Assert.Equal(0, run.Game.SelectedMenuId);
        Assert.Equal(0, Home.Menus!.LocalPosition.X, 3);
    }

    [Fact]
    public void A_drag_across_a_building_opens_nothing()
    {
        using var run = new RoadRun();
        run.LoadAndSettle(HomeScene.Name);
        Home.CloseWelcomeCanvas();
        var school = run.Find("Menus/school/" + Pickers.Learning).Position2D;
        // The finger goes down on the picker's building and moves 0.6 units to the right before it
        // lifts. The wait that follows is long enough for a scene to have opened if this had
        // passed as a tap.
        run.App.Finger.DragWorld([school, school + new Vector2(0.6f, 0)], 0.3f);
        run.App.Seconds(1.5f);
        Assert.Equal(HomeScene.Name, run.Scene);
    }

    [Fact]
    public void A_reward_game_does_not_open_before_its_content_has_come_and_after_tapped_twice_loads_once()
    {
        using var run = new RoadRun();
        run.LoadAndSettle(HomeScene.Name);
        Home.LoadRewardGame(Pickers.Learning);
        run.App.Seconds(2f);
        Assert.Equal(HomeScene.Name, run.Scene);
        run.Game.gameData.isRewardAssetsDownloaded = true;
        Home.LoadRewardGame(Pickers.Learning);
        // The second request names another scene, so the final scene tells which of the two was
        // obeyed.
        Home.LoadRewardGame(TitleScene.Name);
        run.App.Seconds(3f);
        Assert.Equal(Pickers.Learning, run.Scene);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void The_welcome_banner_greets_by_name_and_hides_after_four_seconds()
    {
        using var run = new RoadRun();
        run.Game.gameData.playerName = "Mia";
        run.LoadAndSettle(HomeScene.Name);
        var banner = run.Find("WelcomeTopPanel");
        Assert.True(banner.ActiveSelf);
        // Only the end of the text is compared, so the greeting's wording and language do not
        // matter here.
        Assert.EndsWith("Mia", Home.welcomeTopPanelText!.text);
        run.App.Seconds(4f);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void A_language_chosen_in_the_homes_settings_is_seen_at_once_on_its_panels_and_banner()
    {
        using var run = new RoadRun();
        run.Game.gameData.playerName = "Mia";
        run.LoadAndSettle(HomeScene.Name);
        // The exit panel is opened before the language changes, so the test covers text that is
        // already on screen.
        Home.exitCanvas!.Show();
        run.App.Test.Step();
        Home.settingsPanel!.ChooseLanguage(LanguageFiles.deutsch);
        run.App.Test.Step();
        var words = LocalizationManager.instance!;
        // Makes sure the two languages differ for this word; otherwise the next check would pass
        // on untranslated text.
        Assert.NotEqual("Exit", words.GetLocalizedValue("Exit"));
        Assert.Equal(words.GetLocalizedValue("Exit"), run.Find("ExitCanvas/title").Get<TextRenderer>()!.text);
        Home.ShowWelcomeMessege();
        Assert.Equal(words.GetLocalizedValue("Welcome ") + "Mia", Home.welcomeTopPanelText!.text);
    }
}

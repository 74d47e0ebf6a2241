using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

/// <summary>The shell's panels over the title and the home: what they let through, and how they stack.</summary>
public class PanelTests
{
    private static SceneManagerPlindle Home => SceneManagerPlindle.instance!;

    /// <summary>The home on a first run, its welcome closed by the check as a child would.</summary>
    private static RoadRun HomeAfterWelcome()
    {
        var run = new RoadRun();
        run.App.Open(HomeScene.Name);
        run.App.Seconds(0.5f);
        run.Tap(run.Find("WelcomeCanvas/CloseButton"));
        run.App.Seconds(0.5f);
        return run;
    }

    /// <summary>Opens the settings as a parent does: holding the gear for the full time.</summary>
    private static Node OpenSettings(AppRun app)
    {
        var gear = Scenes.Active!.FindAll<PressandHold>().Find(h => h.Node.Name == "SettingsButton")!.Node;
        app.Finger.Hold(Finger.ToScreen(gear.Position2D), 2.3f);
        app.Seconds(0.3f);
        var panel = Scenes.Active!.FindAll<SettingsPanel>().Single().Node;
        Assert.True(panel.ActiveInHierarchy);
        return panel;
    }

    /// <summary>A point over <paramref name="behind"/> where the open panel has nothing of its own to press: no button, tab or field.</summary>
    private static Vector2 EmptyPartOver(Node panel, Node behind)
    {
        var target = behind.Get<Collider>()!;
        var own = panel.GetAllInChildren<Collider>().Where(c => c.Node.Get<PanelBack>() is null).ToList();
        var b = target.bounds;
        for (float x = b.Min.X + 0.3f; x < b.Max.X; x += 0.25f)
        for (float y = b.Min.Y + 0.3f; y < b.Max.Y; y += 0.25f)
        {
            var p = new Vector2(x, y);
            if (target.OverlapPoint(p) && !own.Any(c => c.OverlapPoint(p)))
                return p;
        }
        throw new InvalidOperationException($"the panel leaves no part of {behind.Name} bare");
    }

    [Theory]
    [InlineData(TitleScene.Name, "play/PlayButton")]
    [InlineData(HomeScene.Name, "Menus/school/" + Pickers.Learning)]
    public void A_tap_on_an_empty_part_of_the_open_settings_opens_nothing_behind_them(
        string scene,
        string behind
    )
    {
        using var run = scene == HomeScene.Name ? HomeAfterWelcome() : new RoadRun();
        if (scene == TitleScene.Name)
        {
            run.App.Open(TitleScene.Name);
            run.App.Seconds(0.5f);
        }
        var panel = OpenSettings(run.App);
        run.App.Finger.TapWorld(EmptyPartOver(panel, run.Find(behind)));
        run.App.Seconds(1.5f);
        Assert.Equal(scene, run.Scene);
        Assert.NotEqual(Pickers.Learning, run.Game.currentSceneName);
        Assert.True(panel.ActiveInHierarchy);

        // Closed, the panel lets the scene answer again.
        run.Tap(panel.Find("CloseButton")!);
        run.App.Seconds(0.3f);
        run.Tap(run.Find(behind));
        run.App.Seconds(1.5f);
        Assert.Equal(Pickers.Learning, run.Scene);
        run.App.Test.AssertClean();
    }

    /// <summary>Whether every shown picture of <paramref name="upper"/> draws over every shown picture of <paramref name="lower"/>.</summary>
    private static bool DrawsOver(Node upper, Node lower) =>
        upper.GetAllInChildren<Renderer>().Min(r => r.sortingOrder)
        > lower.GetAllInChildren<Renderer>().Max(r => r.sortingOrder);

    [Fact]
    public void Panels_stack_in_the_order_they_opened_for_the_eye_and_for_presses()
    {
        using var run = new RoadRun();
        run.App.Open(HomeScene.Name);
        run.App.Seconds(0.5f);
        var welcome = run.Find("WelcomeCanvas");
        var settings = Home.settingsCanvas!;
        Assert.True(welcome.ActiveInHierarchy);

        // Over the welcome, the settings draw whole and take the presses, its check's place too.
        Home.EnableDisableSettingsCanvas(true);
        run.App.Test.Step();
        Assert.True(DrawsOver(settings, welcome));
        run.Tap(welcome.Find("CloseButton")!);
        run.App.Seconds(0.3f);
        Assert.True(welcome.ActiveInHierarchy);
        Home.EnableDisableSettingsCanvas(false);

        // Shown again after the settings, the welcome is the one on top.
        welcome.Hide();
        Home.EnableDisableSettingsCanvas(true);
        run.App.Test.Step();
        welcome.Show();
        run.App.Test.Step();
        Assert.True(DrawsOver(welcome, settings));
        run.Tap(welcome.Find("CloseButton")!);
        run.App.Seconds(0.3f);
        Assert.False(welcome.ActiveInHierarchy);
        Assert.True(settings.ActiveInHierarchy);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void The_welcome_greets_by_picture_and_sound_and_its_policy_link_needs_the_hold()
    {
        ShellSettings.Current = new ShellSettings { privacyPolicy = "https://example.org/privacy" };
        try
        {
            using var run = new RoadRun();
            run.App.Open(HomeScene.Name);
            run.App.Seconds(0.2f);
            var welcome = run.Find("WelcomeCanvas");
            Assert.True(welcome.ActiveInHierarchy);
            Assert.Empty(welcome.GetAllInChildren<TextRenderer>());
            Assert.True(SoundManager.instance!.IsAnyOnePlayingSameAudio(Sfx.Hi));

            var urls = ((HeadlessPlatform)Platform.Current).OpenedUrls;
            var policy = run.Find("WelcomeCanvas/PolicyButton");
            run.Tap(policy);
            run.App.Seconds(2.5f);
            Assert.Empty(urls);
            run.App.Finger.Hold(Finger.ToScreen(policy.Position2D), 2.3f);
            run.App.Seconds(0.3f);
            Assert.Equal(["https://example.org/privacy"], urls);
            run.App.Test.AssertClean();
        }
        finally
        {
            ShellSettings.Current = new ShellSettings();
        }
    }
}

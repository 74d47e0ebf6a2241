using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

/// <summary>A child let loose on the title and the home never leaves them locked: afterwards a grown-up's tap still works.</summary>
public class HomeToddlerTests
{
    private static readonly string[] WaysOut =
    [
        "HomeButton",
        "TitleButton",
        "PlayButton",
        "YesButton",
        "RateButton",
        "PolicyButton",
    ];

    private static bool IsWayOut(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
            if (
                WaysOut.Contains(n.Name)
                || n.Get<OnPlayButtonClick>() is not null
                || n.Get<RewardGameEntry>() is not null
            )
                return true;
        return false;
    }

    /// <summary>Closes whatever panel the child left open, as a grown-up would.</summary>
    private static void CloseOverlays(RoadRun run)
    {
        foreach (
            var close in new[]
            {
                "WelcomeCanvas/CloseButton",
                "ExitCanvas/NoButton",
                "SettingsPanel/CloseButton",
            }
        )
            if (Scenes.Active!.Find(close) is { ActiveInHierarchy: true } button)
            {
                run.Tap(button);
                run.App.Seconds(0.5f);
            }
    }

    /// <summary>The scene after forty of the child's moves and a pause, still open, with any panel the child left open closed.</summary>
    private static RoadRun AfterRomp(string scene, int seed)
    {
        var run = new RoadRun(seed: seed);
        run.App.Open(scene);
        new Toddler(run.App.Test, seed) { IsExit = IsWayOut }.Romp(40);
        run.App.Seconds(8f);
        Assert.Equal(scene, run.Scene);
        CloseOverlays(run);
        return run;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void After_a_romp_on_the_home_the_arrows_still_walk_the_town(int seed)
    {
        using var run = AfterRomp(HomeScene.Name, seed);
        Assert.False(run.Game.disableClickOnScreen || run.Game.disableClickOnUI, "the home is left locked");
        int page = run.Game.SelectedMenuId;
        var arrow = run.Find(page < SceneManagerPlindle.TotalNumberOfMenus - 1 ? "RightArrow" : "LeftArrow");
        run.Tap(arrow);
        run.App.Seconds(0.8f);
        Assert.NotEqual(page, run.Game.SelectedMenuId);
        run.App.Test.AssertClean();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void After_a_romp_on_the_title_Play_still_opens_the_picker(int seed)
    {
        using var run = AfterRomp(TitleScene.Name, seed);
        run.Tap(run.Find("play/PlayButton"));
        run.App.Seconds(1.2f);
        Assert.Equal(Pickers.Learning, run.Scene);
        run.App.Test.AssertClean();
    }
}

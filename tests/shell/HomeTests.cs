/*
 * Walks a single run by pointer from the title through the home's pages, into a picker and back to
 * the title. Each step starts from the state the last one left, so their order matters, and each
 * wait lets a slide or scene change finish before the next tap.
 */
namespace Wobbletown.Shell.Tests;

public class HomeTests
{
    private static SceneManagerPlindle Home => SceneManagerPlindle.instance!;

    /// <summary>
    /// Waits out the slide, since an arrow tapped while the town moves is ignored.
    /// </summary>
    private static void TapArrow(RoadRun run, string arrow)
    {
        run.Tap(run.Find(arrow));
        run.App.Seconds(0.7f);
    }

    [Fact]
    public void By_pointer_the_title_opens_the_home_every_page_is_walked_a_building_opens_its_picker_and_the_way_back_holds()
    {
        using var run = new RoadRun();
        run.App.Open(TitleScene.Name);
        run.Tap(run.Find("HomeButton"));
        run.App.Seconds(1.2f);
        Assert.Equal(HomeScene.Name, run.Scene);
        Assert.Equal(0, run.Game.SelectedMenuId);
        run.Tap(run.Find("WelcomeCanvas/CloseButton"));
        run.App.Seconds(0.2f);
        Assert.False(run.Find("LeftArrow").ActiveSelf);

        for (int page = 1; page < SceneManagerPlindle.TotalNumberOfMenus; page++)
        {
            TapArrow(run, "RightArrow");
            Assert.Equal(page, run.Game.SelectedMenuId);
            Assert.Equal(-SceneManagerPlindle.menuOffset * page, Home.Menus!.LocalPosition.X, 3);
        }
        Assert.False(run.Find("RightArrow").ActiveSelf);
        // Seven taps is a fixed number, not taken from TotalNumberOfMenus, so it must be enough to
        // reach page 0 from the last page.
        for (int page = 6; page >= 0; page--)
            TapArrow(run, "LeftArrow");
        Assert.Equal(0, run.Game.SelectedMenuId);

        run.Tap(run.Find("Menus/school/" + Pickers.Learning));
        run.App.Seconds(1.2f);
        Assert.Equal(Pickers.Learning, run.Scene);
        Assert.Equal(Pickers.Learning, run.Game.selectedSubmenuName);

        run.Tap(run.Find("HomeButton"));
        run.App.Seconds(1.2f);
        Assert.Equal(HomeScene.Name, run.Scene);
        // The picker was opened from page 0, so the home must come back there.
        Assert.Equal(0, Home.Menus!.LocalPosition.X, 3);
        run.Tap(run.Find("TitleButton"));
        run.App.Seconds(1.2f);
        Assert.Equal(TitleScene.Name, run.Scene);
        run.App.Test.AssertClean();
    }
}

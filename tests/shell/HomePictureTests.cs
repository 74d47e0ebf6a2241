using SkiaSharp;
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class HomePictureTests
{
    /// <summary>Set to a folder to keep the pictures of the eight pages there.</summary>
    private const string ShotsFolder = "WOBBLETOWN_HOME_SHOTS";

    [Fact]
    public void Each_page_is_a_place_of_its_own_with_its_buildings_drawn_over_its_backdrop()
    {
        using var run = new RoadRun();
        run.App.Open(HomeScene.Name);
        run.App.Seconds(0.5f);
        run.Tap(run.Find("WelcomeCanvas/CloseButton"));
        run.App.Seconds(0.5f);
        Assert.False(
            run.Find("WelcomeCanvas").ActiveSelf,
            "the welcome closes though it locks the interface"
        );
        var skies = new HashSet<SKColor>();
        var folder = Environment.GetEnvironmentVariable(ShotsFolder);
        for (int page = 0; page < SceneManagerPlindle.TotalNumberOfMenus; page++)
        {
            if (page > 0)
                run.Tap(run.Find("RightArrow"));
            run.App.Seconds(1.5f);
            using var frame = Pictures.Capture(1280, 720);
            if (folder is { Length: > 0 })
                Pictures.Save(frame, Path.Combine(folder, $"home-page{page}.png"));
            var sky = Pictures.At(frame, new(640, 6));
            skies.Add(sky);
            var place = SceneManagerPlindle.instance!.Menus!.Child(page);
            foreach (var entry in place.GetAllInChildren<OnPlayButtonClick>())
                Assert.NotEqual(sky, Pictures.AtWorld(frame, entry.Node.Position2D));
        }
        Assert.Equal(SceneManagerPlindle.TotalNumberOfMenus, skies.Count);
        run.App.Test.AssertClean();
    }
}

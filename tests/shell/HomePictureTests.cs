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

    [Fact]
    public void Each_panel_of_the_home_and_the_title_and_picker_with_their_home_buttons_draw_their_buttons()
    {
        using var run = new RoadRun();
        run.Game.gameData.playerName = "Mia";
        var folder = Environment.GetEnvironmentVariable(ShotsFolder);
        void Shoot(string name, params string[] buttons)
        {
            run.App.Seconds(0.6f);
            using var frame = Pictures.Capture(1280, 720);
            if (folder is { Length: > 0 })
                Pictures.Save(frame, Path.Combine(folder, name + ".png"));
            foreach (var path in buttons)
            {
                var button = run.Find(path);
                Assert.True(button.ActiveInHierarchy, path);
                var middle = Pictures.AtWorld(frame, button.Position2D + new Vector2(0.6f, 0));
                var outside = Pictures.AtWorld(frame, button.Position2D + new Vector2(1.6f, 0));
                Assert.NotEqual(outside, middle);
            }
        }
        run.App.Open(TitleScene.Name);
        Shoot("title", "HomeButton", "play/PlayButton");
        run.App.Open(Pickers.Learning);
        Shoot("picker", "HomeButton", "BackButton");
        run.App.Open(HomeScene.Name);
        Shoot("home-welcome", "WelcomeCanvas/CloseButton");
        SceneManagerPlindle.instance!.CloseWelcomeCanvas();
        SceneManagerPlindle.instance.rateUs!.Show();
        Shoot("home-rate", "RateUs/RateButton", "RateUs/NeverButton");
        SceneManagerPlindle.instance.rateUs.Hide();
        SceneManagerPlindle.instance.exitCanvas!.Show();
        Shoot("home-exit", "ExitCanvas/YesButton", "ExitCanvas/NoButton");
        SceneManagerPlindle.instance.exitCanvas.Hide();
        SceneManagerPlindle.instance.ShowWelcomeMessege();
        Shoot("home-banner");
        run.App.Test.AssertClean();
    }

    /// <summary>
    /// The page arrows stand at the sides, mid-height, on every page: no building, friend or thing
    /// of a page may stand under one, shown now or later (the theatre's other friends, the mummy's
    /// coffin), nor reach past the screen's side.
    /// </summary>
    [Fact]
    public void No_arrow_covers_a_thing_of_any_page_and_no_thing_is_cut_by_the_screen_side()
    {
        using var run = new RoadRun();
        run.App.Open(HomeScene.Name);
        run.App.Seconds(0.5f);
        var arrows = new[] { run.Find("LeftArrow"), run.Find("RightArrow") }
            .Select(a =>
                a.GetAllInChildren<SpriteRenderer>(includeInactive: true)
                    .Select(r => r.bounds)
                    .Aggregate((x, y) => x.Encapsulate(y))
            )
            .Select(a => new Bounds(a.Min - new Vector2(ArrowAir), a.Max + new Vector2(ArrowAir)))
            .ToList();
        var menus = SceneManagerPlindle.instance!.Menus!;
        var faults = new List<string>();
        for (int page = 0; page < SceneManagerPlindle.TotalNumberOfMenus; page++)
        {
            var place = menus.Child(page);
            float shift = place.Position2D.X;
            foreach (var thing in place.Children.Skip(1))
            foreach (var r in thing.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            {
                var b = r.bounds;
                b = new(b.Min - new Vector2(shift, 0), b.Max - new Vector2(shift, 0));
                bool under = ShownArrows(arrows, page).Any(a => Shrunk(b).Intersects(a));
                bool cut = b.Min.X < -Stage.HalfWidth || b.Max.X > Stage.HalfWidth;
                if (under || cut)
                    faults.Add(
                        $"page {page}: {r.Node.Path} {b.Min.X:0.00}..{b.Max.X:0.00}, {b.Min.Y:0.00}..{b.Max.Y:0.00}"
                            + (under ? " under an arrow" : " cut")
                    );
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// A clear band of sky or grass all round an arrow, so that a building beside it reads as
    /// standing apart and not as tucked under the button's edge.
    /// </summary>
    private const float ArrowAir = 0.3f;

    /// <summary>The first page has no left arrow and the last no right one.</summary>
    private static IEnumerable<Bounds> ShownArrows(List<Bounds> arrows, int page)
    {
        if (page > 0)
            yield return arrows[0];
        if (page < SceneManagerPlindle.TotalNumberOfMenus - 1)
            yield return arrows[1];
    }

    /// <summary>A picture's box is its drawing and a margin of air; the arrow may cover the air.</summary>
    private static Bounds Shrunk(Bounds b)
    {
        var air = b.Size * 0.04f;
        return new(b.Min + air, b.Max - air);
    }
}

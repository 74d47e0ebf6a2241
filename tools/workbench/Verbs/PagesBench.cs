/*
 * Times the building of a colouring page menu and reports the memory it adds. Run writes generated
 * pages to a temporary data folder, opens the app over it, takes a memory reading, loads the scene
 * that Build describes, and reads memory again once it has settled. LineArt supplies both the
 * stored files and the built-in sprites. Time and memory are only reported; the exit code depends
 * on the run's faults.
 */
using System.Diagnostics;
using SkiaSharp;
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Common;
using Wobbletown.Harness;
using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>
/// <c>bench pages [COUNT] [DIR] [dark]</c>: the normal pad's page menu with COUNT stored pages (100 by
/// default) beside its built-in ones, offline: the time to build it (the step that makes every
/// tile and thumbnail), and the process's managed and resident memory before and after, each
/// after a full collection. With DIR it also writes DIR/pages.png, the menu as it opens, and
/// DIR/pages-end.png, scrolled to its last row; <c>dark</c> lays light-on-dark pages on dark
/// sheets, as the glow pad does.
/// </summary>
public static class PagesBench
{
    private const string Scene = "PagesBench";
    private const int BuiltIn = 12;

    public static int Run(string[] args)
    {
        // A first argument that is not a number gives 100 but still fills its place, so DIR is
        // read from the second.
        int stored = args.Length > 0 && int.TryParse(args[0], out var n) ? n : 100;
        var dir = args.Length > 1 ? args[1] : null;
        bool dark = args.Length > 2 && args[2] == "dark";
        var data = Directory.CreateTempSubdirectory("wobbletown-pages-bench-");
        try
        {
            var folder = Path.Combine(data.FullName, new DownloadDataFromServer().DownloadedImageFolder);
            Directory.CreateDirectory(folder);
            // Stored pages are numbered after the built-in ones: with 12 built in, the first is
            // named for page 13.
            for (int i = 0; i < stored; i++)
                File.WriteAllBytes(
                    Path.Combine(folder, PageFolder.PageName(BuiltIn + 1 + i)),
                    LineArt(i, dark)
                );
            using var run = new AppRun(AllGames.Entries, dataFolder: data.FullName);
            // The built-in sprites are made before the first memory reading, so their creation is
            // in neither the build time nor the growth.
            var pages = Enumerable.Range(0, BuiltIn).Select(i => BuiltInPage(i, dark)).ToList();
            // The callback runs at the load, so building the nodes falls within the measured time.
            Scenes.Register(Scene, () => Build(pages, dark));
            run.Test.Step(2);
            var (managedBefore, residentBefore) = Memory();
            long start = Stopwatch.GetTimestamp();
            run.Test.Runtime.LoadNow(Scene);
            run.Test.Step();
            var built = Stopwatch.GetElapsedTime(start);
            // These steps let the menu settle before the second reading, outside the timing.
            run.Test.Step(30);
            var (managedAfter, residentAfter) = Memory();
            int tiles = SceneManagerColoringPad.instance!.count;
            Console.WriteLine($"page menu of {BuiltIn} built-in and {stored} stored pages: {tiles} tiles");
            Console.WriteLine(
                $"build: {built.TotalMilliseconds:0} ms (loading the scene and its first step)"
            );
            Console.WriteLine(
                $"managed: {managedBefore:0.0} -> {managedAfter:0.0} MiB ({managedAfter - managedBefore:+0.0;-0.0} MiB)"
            );
            Console.WriteLine(
                $"resident: {residentBefore:0.0} -> {residentAfter:0.0} MiB ({residentAfter - residentBefore:+0.0;-0.0} MiB)"
            );
            if (dir is not null)
                SavePictures(run, dir);
            return run.Faults.Any ? 1 : 0;
        }
        finally
        {
            // The run is declared inside the try, so it is disposed before its data folder is
            // deleted.
            data.Delete(recursive: true);
        }
    }

    private static void SavePictures(AppRun run, string dir)
    {
        Directory.CreateDirectory(dir);
        Pictures.SaveFrame(Path.Combine(dir, "pages.png"));
        var scroll = SceneManagerColoringPad.instance!.levelParent!.Parent!.Get<ScrollView>()!;
        // Zero is the bottom of the scroll range; the steps after it let the menu follow before
        // the picture is taken.
        scroll.verticalNormalizedPosition = 0f;
        run.Test.Step(30);
        Pictures.SaveFrame(Path.Combine(dir, "pages-end.png"));
    }

    private static (double Managed, double Resident) Memory()
    {
        GC.Collect();
        // Finalizers can release further objects, which the second collection then reclaims.
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(true) / 1048576.0, BenchVerb.ResidentMiB());
    }

    private static IEnumerable<Node> Build(List<Sprite> pages, bool dark)
    {
        var menu = new SceneManagerColoringPad { allSprite = pages };
        return
        [
            GameFrame.Camera(5f),
            new Node("canvas")
            {
                Components = { new Canvas { referenceHeight = 720 } },
                Children = { PageMenuScene.Build(menu, new OnMenuButtonClick(), () => { }, dark) },
            },
            PageMenuScene.Downloader(new DownloadDataFromServer()),
        ];
    }

    private static Sprite BuiltInPage(int i, bool dark)
    {
        using var image = SKImage.FromEncodedData(LineArt(i, dark));
        // Going through a bitmap gives the sprite decoded pixels, independent of the encoded image
        // disposed here.
        return new Sprite($"page{i}", SKImage.FromBitmap(SKBitmap.FromImage(image)), new Vector2(0.5f, 0.5f));
    }

    /// <summary>A page of line art, 1000 x 800: rings and a row of waves, a little different for each number.</summary>
    private static byte[] LineArt(int seed, bool light)
    {
        // Callers pass their dark flag as light: dark sheets need white lines. The background
        // stays transparent, so the sheet shows through.
        using var surface = SKSurface.Create(new SKImageInfo(PageImages.MaxWidth, PageImages.MaxHeight));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var pen = new SKPaint
        {
            Color = light ? SKColors.White : new SKColor(0x32, 0x1B, 0x41),
            IsStroke = true,
            StrokeWidth = 10,
            IsAntialias = true,
        };
        // The remainders 5, 7, 3 and 4 shift the shapes separately, so a drawing repeats only
        // after 420 seeds. Seed 7 gives this ring a radius of 180 + 2 x 20 = 220.
        canvas.DrawCircle(500, 400, 180 + seed % 5 * 20, pen);
        canvas.DrawCircle(250 + seed % 7 * 30, 250, 90, pen);
        canvas.DrawCircle(750, 560 - seed % 3 * 40, 110, pen);
        // Eleven arcs, each 80 wide, run from 60 to 940.
        for (int x = 60; x < 940; x += 80)
            canvas.DrawArc(new SKRect(x, 680 - seed % 4 * 10, x + 80, 760), 180, 180, false, pen);
        using var picture = surface.Snapshot();
        using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}

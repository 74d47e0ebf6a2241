using System.Diagnostics;
using Wobbletown.Games;
using Wobbletown.Games.Colouring;
using Wobbletown.Harness;
using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>
/// <c>bench gallery [COUNT]</c>: a colouring pad's gallery over a folder of COUNT saved pictures
/// of the screen's size (60 by default), headless. It gives the time the listing took on the
/// clock (its decoding; the listing waits a tenth of a second of game time a file besides), the
/// longest step of it, and the managed and resident memory that the listed gallery holds beyond
/// the app without it, after a full collection.
/// </summary>
internal static class GalleryBench
{
    private const string SceneName = "GalleryBench";

    public static int Run(int count)
    {
        using var run = new AppRun(GameParts.Games);
        WritePictures(count);
        Scenes.Register(SceneName, Scene);
        run.Open(SceneName);
        ColoringGallery gallery = GalleryNormal.instance!;
        var (managedBefore, residentBefore) = Memory();

        var clock = Stopwatch.StartNew();
        double longest = 0;
        while (!gallery.Listed)
        {
            var step = Stopwatch.StartNew();
            run.Test.Step();
            longest = Math.Max(longest, step.Elapsed.TotalMilliseconds);
        }
        clock.Stop();
        var (managedAfter, residentAfter) = Memory();

        int tiles = gallery.allImage.Count;
        Console.WriteLine($"gallery of {tiles} pictures of {Screen.width} x {Screen.height}");
        Console.WriteLine(
            $"listing: {clock.Elapsed.TotalMilliseconds:0} ms on the clock, {clock.Elapsed.TotalMilliseconds / Math.Max(tiles, 1):0.0} ms a picture, longest step {longest:0.0} ms"
        );
        Console.WriteLine(
            $"held by the listed gallery: managed {managedAfter - managedBefore:+0.0;-0.0} MiB, resident {residentAfter - residentBefore:+0.0;-0.0} MiB (resident {residentAfter:0.0} MiB in all)"
        );
        Console.WriteLine(
            $"the same pictures decoded whole would hold {tiles * (double)Screen.width * Screen.height * 4 / 1048576.0:0} MiB"
        );
        GC.KeepAlive(gallery);
        return tiles == count ? 0 : 1;
    }

    private static IEnumerable<Node> Scene()
    {
        var panels = GalleryScene.Build<GalleryNormal, SelectGalleryImageNormal>(
            new GalleryActions
            {
                back = () => { },
                saveYes = () => { },
                saveNo = () => { },
            }
        );
        return [Games.Common.GameFrame.Camera(5f), panels.canvas];
    }

    /// <summary>Pictures like painted pages: bands of colour and a disc, each picture its own.</summary>
    private static void WritePictures(int count)
    {
        Color32[] colours =
        [
            new(255, 90, 82, 255),
            new(255, 138, 61, 255),
            new(255, 210, 61, 255),
            new(47, 191, 98, 255),
            new(47, 180, 255, 255),
            new(141, 91, 214, 255),
            new(255, 143, 208, 255),
        ];
        int w = Screen.width,
            h = Screen.height;
        var picture = new Texture2D(w, h);
        for (int i = 0; i < count; i++)
        {
            var texels = picture.Pixels;
            int band = 40 + 7 * i;
            for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int dx = x - (300 + 23 * i) % w,
                    dy = y - h / 2;
                texels[y * w + x] =
                    dx * dx + dy * dy < 280 * 280 ? colours[i % 7]
                    : (x + y) / band % 2 == 0 ? new Color32(255, 255, 255, 255)
                    : colours[(i + 3) % 7];
            }
            GalleryFiles.Write(picture, GalleryFiles.Folder() + "/" + i + GalleryFiles.Extension);
        }
    }

    private static (double Managed, double Resident) Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return (GC.GetTotalMemory(true) / 1048576.0, BenchVerb.ResidentMiB());
    }
}

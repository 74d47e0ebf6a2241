using System.Diagnostics;
using Wobbletown.Games.Colouring.ColorFill;
using Wobbletown.Games.Common;
using Wobbletown.Harness;

namespace Wobbletown.Workbench;

/// <summary>
/// <c>bench colorfill</c>: colour fill's preparation of a picture as it starts, which hides its
/// regions on the main thread: every picture's first preparation (which reads the drawn picture)
/// and the mean of the next ones, with the texels and blocks it has. The slower of the two for
/// the largest picture must fit in one logic step, or the verb exits non-zero. A first run, not
/// shown, warms the code, so that the first preparations shown are a picture's first in a visit.
/// </summary>
public static class ColorFillBench
{
    private const int Repeats = 20;

    public static int Run()
    {
        Measure(quiet: true);
        return Measure(quiet: false);
    }

    private static int Measure(bool quiet)
    {
        var output = quiet ? TextWriter.Null : Console.Out;
        using var test = new TestRuntime();
        var pictures = ColorFillScene.Pictures();
        var renderer = new SpriteRenderer { sprite = pictures[0] };
        var fill = new ColorFill { spriteRend = renderer };
        test.Load(
            "colour fill bench",
            () => [GameFrame.Camera(5f), new Node("pictureSquare") { Components = { renderer, fill } }]
        );
        test.Step();
        output.WriteLine($"{"picture", -12} {"texels", 8} {"blocks", 7} {"first ms", 9} {"mean ms", 9}");
        // The largest picture by texels, and of those the one with the most blocks, costs the most.
        var largest = pictures.MaxBy(p => p.Size.X * p.Size.Y)!.Size;
        double slowest = 0;
        for (int n = 0; n < pictures.Count; n++)
        {
            var picture = pictures[n];
            double first = Prepare(fill, renderer, picture);
            double total = 0;
            for (int i = 0; i < Repeats; i++)
                total += Prepare(fill, renderer, picture);
            double mean = total / Repeats;
            if (picture.Size == largest)
                slowest = Math.Max(slowest, Math.Max(first, mean));
            output.WriteLine(
                $"{n + 1, -12} {fill.w * fill.h, 8} {fill.numberOfColorblockToFill, 7} {first, 9:0.00} {mean, 9:0.00}"
            );
        }
        double step = 1000.0 / Time.StepsPerSecond;
        bool fits = slowest <= step;
        output.WriteLine(
            $"largest pictures, slowest: {slowest:0.00} ms of a {step:0.00} ms step: {(fits ? "fits" : "too slow")}"
        );
        return fits && test.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>One preparation, as a picture starts: the stored picture shown again, then its regions hidden.</summary>
    private static double Prepare(ColorFill fill, SpriteRenderer renderer, Sprite picture)
    {
        renderer.sprite = picture;
        long start = Stopwatch.GetTimestamp();
        fill.StartColorReadWork();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}

using System.Diagnostics;
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Common;
using Wobbletown.Harness;
using Wobbletown.Kit;
using Wobbletown.Kit.Sound;
using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>
/// <c>bench paint</c>: the colouring pads' painter on a 1000 x 800 page. A glow stroke under a
/// fast finger, 200 texels a step to and fro across the page and along its diagonal, at the
/// largest brush (32 texels) and at the glow pad's 14: the whole logic step's mean and worst
/// time and the bytes it allocated over 600 steps. Then the fill picture of a swatch, tiled at
/// 200 and at 100 texels: its first preparation (the art drawn for the first time) and the
/// mean of the next ones.
/// </summary>
public static class PaintBench
{
    private const int Steps = 600;

    public static int Run()
    {
        Console.WriteLine($"{"glow stroke", -24} {"mean µs", 9} {"max µs", 9} {"bytes", 9}");
        bool clean = true;
        foreach (int radius in new[] { 32, 14 })
        foreach (bool diagonal in new[] { false, true })
            clean &= Stroke(radius, diagonal);
        Console.WriteLine($"{"fill picture", -24} {"first ms", 9} {"mean ms", 9}");
        foreach (int tile in new[] { 200, 100 })
            Fill(tile);
        return clean ? 0 : 1;
    }

    private sealed class Pad : IColoringPad
    {
        public Color32[]? colorsData => null;

        public List<AudioClip> audioClips { get; } =
        [SoundBank.Effect(Sfx.DusterSwish), SoundBank.Effect(Sfx.PaintStroke)];

        public void DisapearDrawer() { }

        public void SetBgImage(Sprite sprite) { }

        public string deletedImagePath { get; set; } = "";

        public Node? emptyText => null;
    }

    private static bool Stroke(int radius, bool diagonal)
    {
        using var test = new TestRuntime();
        var pad = new Pad();
        ColoringPads.Claim(pad);
        SoundManager.instance = null;
        var page = new Texture2D(1000, 800);
        var painter = new PaintManagerGlowColoring
        {
            erSize = radius,
            imageType = PaintManager.ImageType.GlowDraw,
        };
        test.Load(
            "paint bench",
            () =>
                [
                    GameFrame.Camera(5f),
                    new Node("sound") { Components = { new SoundManager() } },
                    new Node("paintLayer")
                    {
                        Components =
                        {
                            new SpriteRenderer { sprite = new Sprite("page", page, new Vector2(0.5f, 0.5f)) },
                            new BoxCollider(10f, 8f),
                            painter,
                        },
                    },
                ]
        );
        test.Step();
        var finger = new Finger(test);
        // Two world units are 200 texels: to and fro along a row drifting up and down the page,
        // or along the diagonal, where a step's box is the largest.
        const float diagonalStep = 1.4142f;
        Vector2 At(int k) =>
            diagonal
                ? new Vector2(-3.5f, -3.5f) + new Vector2(diagonalStep) * Bounce(k, 5)
                : new(-4f + 2f * Bounce(k, 4), -3.5f + 0.05f * Bounce(k, 140));
        finger.Down(Finger.ToScreen(At(0)));
        test.Step();
        // A first run past the runtime's compiling of the step's methods.
        for (int k = 1; k < Steps; k++)
        {
            finger.MoveTo(Finger.ToScreen(At(k)));
            test.Step();
        }
        double total = 0,
            worst = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < Steps; k++)
        {
            finger.MoveTo(Finger.ToScreen(At(k)));
            long start = Stopwatch.GetTimestamp();
            test.Step();
            double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            total += us;
            worst = Math.Max(worst, us);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        finger.Up();
        test.Step();
        ColoringPads.Release(pad);
        SoundManager.instance = null;
        bool drawing = painter.Drawing;
        Console.WriteLine(
            $"{$"radius {radius}{(diagonal ? ", diagonal" : ", across")}", -24} {total / Steps, 9:0} {worst, 9:0} {bytes, 9}"
        );
        if (test.Errors.Count > 0 || drawing)
        {
            Console.WriteLine("  the stroke did not run cleanly: " + string.Join("; ", test.Errors));
            return false;
        }
        return true;
    }

    /// <summary>0, 1, ... n - 1, n, n - 1, ... 1, 0, ...: a finger going to and fro.</summary>
    private static int Bounce(int k, int n)
    {
        int m = k % (2 * n);
        return m <= n ? m : 2 * n - m;
    }

    private static void Fill(int tile)
    {
        // A swatch's art, loaded and drawn as its swatch shows it before it is first chosen.
        var art = Art.Group("MakeBed/art/dirt.svg#dirt");
        Texture2D.FromSprite(art);
        long start = Stopwatch.GetTimestamp();
        FillPicture.CreateData(art, tile, 1000, 800);
        double first = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        const int runs = 10;
        start = Stopwatch.GetTimestamp();
        for (int i = 0; i < runs; i++)
            FillPicture.CreateData(art, tile, 1000, 800);
        double mean = Stopwatch.GetElapsedTime(start).TotalMilliseconds / runs;
        Console.WriteLine($"{$"tile {tile}", -24} {first, 9:0.0} {mean, 9:0.0}");
    }
}

using SkiaSharp;
using Wobbletown.Harness;
using Wobbletown.Players;
using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>
/// Pictures of a scene while its player plays it: the scene as play begins, and a sheet of
/// twelve moments across the whole game, drawn by the app's own renderer.
/// </summary>
public sealed class ShotsVerb : IVerb
{
    private const int Width = 1280,
        Height = 720,
        Moments = 12,
        SheetColumns = 4;

    /// <summary>The opening shot waits this long, so entry animations have landed.</summary>
    private const float Settle = 2.5f;

    public string Name => "shots";

    public string Usage => "SCENE|all DIR";

    public int Run(string[] args)
    {
        if (args.Length != 2)
            return 2;
        Directory.CreateDirectory(args[1]);
        var names = args[0] == "all" ? [.. AllGames.Entries.Select(e => e.SceneName)] : new[] { args[0] };
        int failures = 0;
        foreach (var name in names)
            failures += Shoot(name, args[1]) ? 0 : 1;
        return failures == 0 ? 0 : 1;
    }

    private static bool Shoot(string scene, string dir)
    {
        using var run = new AppRun(AllGames.Entries);
        run.Open(scene);
        run.Seconds(Settle);
        Pictures.SaveFrame(Path.Combine(dir, scene + ".png"), Width, Height);
        var player = GamePlayers.All.FirstOrDefault(p => p.Scene == scene);
        var frames = new List<SKBitmap>();
        if (player is null)
            for (int i = 0; i < Moments; i++)
            {
                frames.Add(Pictures.Capture(Width, Height));
                run.Seconds(1f);
            }
        else
            PlayAndShoot(run, player, frames);
        SaveSheet(frames, Path.Combine(dir, scene + ".sheet.png"));
        foreach (var f in frames)
            f.Dispose();
        foreach (var e in run.Test.Errors)
            Console.Error.WriteLine($"{scene}: {e}");
        return run.Test.Errors.Count == 0;
    }

    /// <summary>Plays once to learn the game's length, then again taking the moments evenly.</summary>
    private static void PlayAndShoot(AppRun run, Player player, List<SKBitmap> frames)
    {
        long start = run.Test.Runtime.StepIndex;
        player.PlayToEnd(run);
        long length = Math.Max(1, run.Test.Runtime.StepIndex - start);
        run.Open(player.Scene);
        start = run.Test.Runtime.StepIndex;
        // Each moment is the middle of its twelfth of the game, so none is the bare scene
        // before anything has come in, nor the dark of the closing circle.
        long next = length / (2 * Moments);
        while (frames.Count < Moments && !player.Finished(run))
        {
            if (run.Test.Runtime.StepIndex - start >= next)
            {
                frames.Add(Pictures.Capture(Width, Height));
                next = length * (2 * frames.Count + 1) / (2 * Moments);
            }
            if (!player.Act(run))
                run.Seconds(0.2f);
        }
        if (frames.Count < Moments)
            frames.Add(Pictures.Capture(Width, Height));
    }

    private static void SaveSheet(List<SKBitmap> frames, string path)
    {
        int w = Width / 2,
            h = Height / 2,
            rows = (frames.Count + SheetColumns - 1) / SheetColumns;
        using var sheet = new SKBitmap(w * SheetColumns, h * rows);
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.White);
        for (int i = 0; i < frames.Count; i++)
        {
            using var image = SKImage.FromBitmap(frames[i]);
            var cell = SKRect.Create(i % SheetColumns * w, i / SheetColumns * h, w, h);
            canvas.DrawImage(image, cell, new SKSamplingOptions(SKFilterMode.Linear), null);
        }
        Pictures.Save(sheet, path);
    }
}

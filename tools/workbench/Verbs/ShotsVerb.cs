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
        var names = args[0] == "all" ? [.. GamePlayers.Scenes(AllGames.Entries)] : new[] { args[0] };
        int failures = 0;
        foreach (var name in names)
            failures += Shoot(name, args[1]) ? 0 : 1;
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Plays once to learn the game's length, taking the opening picture on the way; then plays
    /// the same seed again in a fresh app, taking the moments evenly across that length.
    /// </summary>
    private static bool Shoot(string scene, string dir)
    {
        var player = GamePlayers.Everyone.FirstOrDefault(p => p.Scene == scene);
        long length;
        using (var run = new AppRun(AllGames.Entries))
        {
            run.Open(scene);
            run.Seconds(Settle);
            Pictures.SaveFrame(Path.Combine(dir, scene + ".png"), Width, Height);
            player?.PlayToEnd(run);
            // A scene without a player is shown for a second a moment.
            length = player is null ? Moments * Time.StepsPerSecond : Math.Max(1, run.Test.Runtime.StepIndex);
            if (!Clean(run, scene))
                return false;
        }
        using (var run = new AppRun(AllGames.Entries))
        {
            var frames = new List<SKBitmap>();
            if (player is null)
                AsReturningChild(run);
            run.Open(scene);
            ShootWhilePlaying(run, scene, player, length, frames);
            SaveSheet(frames, Path.Combine(dir, scene + ".sheet.png"));
            foreach (var f in frames)
                f.Dispose();
            return Clean(run, scene);
        }
    }

    /// <summary>
    /// Each moment is the middle of its twelfth of the game, so none is the bare scene before
    /// anything has come in, nor the dark of the closing circle. Without a player, the scene runs alone.
    /// </summary>
    private static void ShootWhilePlaying(
        AppRun run,
        string scene,
        Player? player,
        long length,
        List<SKBitmap> frames
    )
    {
        bool home = player is null && scene == HomeScene.Name;
        long start = run.Test.Runtime.StepIndex;
        long next = length / (2 * Moments);
        while (frames.Count < Moments && player?.Finished(run) != true)
        {
            if (run.Test.Runtime.StepIndex - start >= next)
            {
                frames.Add(Pictures.Capture(Width, Height));
                next = length * (2 * frames.Count + 1) / (2 * Moments);
                if (home)
                    TurnHomePage();
            }
            // The first play waited for the opening picture before its first move; so does this one.
            bool settled = run.Test.Runtime.StepIndex - start >= Settle * Time.StepsPerSecond;
            if (!settled || player?.Act(run) != true)
                run.Seconds(0.2f);
        }
        if (frames.Count < Moments)
            frames.Add(Pictures.Capture(Width, Height));
    }

    /// <summary>
    /// The sheet of a scene without a player shows it as a child sees it on a later day: the
    /// opening picture keeps the first run's welcome, the sheet the place behind it.
    /// </summary>
    private static void AsReturningChild(AppRun run)
    {
        run.Test.Step();
        if (GameManager.instance is { } game)
            game.gameData.timesPlayed = Math.Max(game.gameData.timesPlayed, 1);
    }

    /// <summary>
    /// The home's sheet walks its pages with the right arrow, a page a moment, so each place is
    /// pictured; the arrow ignores the press on the last page.
    /// </summary>
    private static void TurnHomePage() => SceneManagerPlindle.instance?.OnMenuSwipeRightButtonClick();

    private static bool Clean(AppRun run, string scene)
    {
        foreach (var fault in run.Faults.All)
            Console.Error.WriteLine($"{scene}: {fault}");
        return !run.Faults.Any;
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

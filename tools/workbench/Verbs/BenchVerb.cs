using System.Diagnostics;
using Wobbletown.Harness;
using Wobbletown.Players;

namespace Wobbletown.Workbench;

/// <summary>
/// A row a scene while its player plays it, in the headless app: the load through the loading
/// screen, the logic's time a step, the time to draw a 1280 x 720 frame with the app's renderer
/// after each move, what was allocated a second of game time, and the managed memory at the end.
/// Build in Release for figures worth comparing.
/// </summary>
public sealed class BenchVerb : IVerb
{
    private const int Width = 1280,
        Height = 720;

    public string Name => "bench";

    public string Usage => "[SCENE|all]";

    public int Run(string[] args)
    {
        var which = args.Length > 0 ? args[0] : "all";
        var scenes = which == "all" ? [.. GamePlayers.Scenes(AllGames.Entries)] : new List<string> { which };
        Console.WriteLine(
            $"{"scene", -24} {"load ms", 8} {"step µs", 8} {"worst µs", 9} {"frame ms", 9} {"worst ms", 9} {"alloc KB/s", 11} {"memory MB", 10}"
        );
        int failed = 0;
        foreach (var scene in scenes)
            failed += Bench(scene) ? 0 : 1;
        return failed == 0 ? 0 : 1;
    }

    private static bool Bench(string scene)
    {
        var player = GamePlayers.Everyone.FirstOrDefault(p => p.Scene == scene);
        if (player is null)
        {
            Console.Error.WriteLine($"No player plays \"{scene}\"");
            return false;
        }
        using var run = new AppRun(AllGames.Entries);
        var load = Stopwatch.StartNew();
        if (!run.Enter(scene))
        {
            Console.Error.WriteLine($"{scene} could not be entered");
            return false;
        }
        load.Stop();
        Pictures.Capture(Width, Height).Dispose();
        run.Test.Clock.Reset();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long startStep = run.Test.Runtime.StepIndex;
        var frames = new StepClock();
        while (
            !player.Finished(run)
            && run.Test.Runtime.StepIndex - startStep < Trials.GameTime * Time.StepsPerSecond
        )
        {
            if (!player.Act(run))
                run.Seconds(0.2f);
            long start = Stopwatch.GetTimestamp();
            Pictures.Capture(Width, Height).Dispose();
            frames.Add(Stopwatch.GetElapsedTime(start));
        }
        var clock = run.Test.Clock;
        float gameSeconds = clock.Steps / (float)Time.StepsPerSecond;
        double allocKb =
            (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0 / Math.Max(gameSeconds, 1e-3);
        Console.WriteLine(
            $"{scene, -24} {load.Elapsed.TotalMilliseconds, 8:0} {clock.Total.TotalMicroseconds / Math.Max(1, clock.Steps), 8:0} {clock.Slowest.TotalMicroseconds, 9:0} {frames.Total.TotalMilliseconds / Math.Max(1, frames.Steps), 9:0.0} {frames.Slowest.TotalMilliseconds, 9:0.0} {allocKb, 11:0} {GC.GetTotalMemory(false) / 1048576.0, 10:0.0}"
        );
        return !run.Faults.Any;
    }
}

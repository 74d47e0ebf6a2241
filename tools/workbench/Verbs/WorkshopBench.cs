using System.Diagnostics;
using Wobbletown.Games.Vehicles.CarDecoration;
using Wobbletown.Harness;
using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>
/// <c>bench workshop</c>: the car workshop's picked car at its colour station, with its 500 x 300
/// colour layer. A stroke under a fast finger, to and fro across the car at the colour brush
/// (24 texels) and then with a pattern: the whole logic step's mean and worst time and the bytes
/// it allocated over 300 steps, each painted step uploading only the box it touched. Then the
/// write of the car's look as the workshop is left (some 4.5 MB of text): the first and the
/// mean of five.
/// </summary>
public static class WorkshopBench
{
    private const int Steps = 300;
    private const float StepBudgetMs = 1000f / 60f;

    public static int Run()
    {
        using var run = new AppRun(AllGames.Entries);
        run.Open(SceneManagerCarDecoration.SceneName);
        var w = SceneManagerCarDecoration.instance!;
        if (!run.WaitFor(() => w.canTapOnGarageUI_Button, 5f))
            return 1;
        var garage = w.allGarages[w.selectedGarageId];
        var pick = garage.Node.GetAllInChildren<CarSelectButton>()[0].Node;
        run.Finger.TapWorld(pick.Position2D);
        if (
            !run.WaitFor(
                () => w.canTapOnPlayableUI && w.currentLevelIndex == SceneManagerCarDecoration.Colour,
                30f
            )
        )
            return 1;
        var car = w.finalSelectedCar!;
        Console.WriteLine($"{"painted steps", -24} {"mean µs", 9} {"max µs", 9} {"bytes", 9}");
        bool clean = Stroke(run, car, "colour");
        ColoringActivityControllerCarDecoration.instance!.SelectColorSection(2);
        clean &= Stroke(run, car, "pattern");

        // The exit write makes the look's bytes on the step and hands them to the background
        // writer: the step pays for the first part, the worker for the write and its flush.
        Console.WriteLine($"{"exit write", -24} {"first ms", 9} {"mean ms", 9} {"MB", 9}");
        var folder = Path.Combine(
            Environment.GetEnvironmentVariable("BENCH_DIR") ?? AppFolders.Data,
            "workshop-bench"
        );
        var watch = Stopwatch.StartNew();
        car.SaveCarData(folder);
        double first = watch.Elapsed.TotalMilliseconds;
        BackgroundWrites.WaitAll();
        double total = 0,
            behind = 0;
        for (int i = 0; i < 5; i++)
        {
            watch.Restart();
            car.SaveCarData(folder);
            total += watch.Elapsed.TotalMilliseconds;
            watch.Restart();
            BackgroundWrites.WaitAll();
            behind += watch.Elapsed.TotalMilliseconds;
        }
        var size = new FileInfo(
            Wobbletown.Games.Vehicles.CarLooks.GameDataLoader_CarDecoration.FilePath(folder, car.carId)
        ).Length;
        Console.WriteLine($"{"on the step", -24} {first, 9:0.0} {total / 5, 9:0.0} {size / 1e6, 9:0.00}");
        Console.WriteLine($"{"written behind it", -24} {"", 9} {behind / 5, 9:0.0}");
        Directory.Delete(folder, recursive: true);
        clean &= total / 5 < StepBudgetMs;
        return clean ? 0 : 1;
    }

    private static bool Stroke(AppRun run, CarBodyManager car, string name)
    {
        var at = car.coloringArea!.Node.Position2D;
        var left = Finger.ToScreen(at + new Vector2(-3.4f, -0.5f));
        var right = Finger.ToScreen(at + new Vector2(3.4f, 0.6f));
        run.Finger.Down(left);
        double sum = 0,
            max = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        var watch = new Stopwatch();
        for (int i = 0; i < Steps; i++)
        {
            float t = (i % 60) / 59f;
            if ((i / 60) % 2 == 1)
                t = 1 - t;
            run.Finger.MoveTo(Vector2.Lerp(left, right, t));
            watch.Restart();
            run.Test.Step();
            double us = watch.Elapsed.TotalMicroseconds;
            sum += us;
            max = Math.Max(max, us);
        }
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        run.Finger.Up();
        run.Test.Step(2);
        Console.WriteLine($"{name, -24} {sum / Steps, 9:0} {max, 9:0} {bytes, 9}");
        return max / 1000 < StepBudgetMs;
    }
}

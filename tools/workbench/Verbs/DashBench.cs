using System.Diagnostics;
using Wobbletown.Games.Vehicles.CarDash;
using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Harness;
using Wobbletown.Kit.Cars;
using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>
/// <c>bench dash</c>: the car dash's load when all nine cars have saved looks, each a painted
/// colour layer of some 4.5 MB of text. The nine files read alone, and then the scene's whole
/// load as the loading screen covers it (the scene built, and its first step, in which every car
/// reads and shows its look): the first and the mean of five, against the time the loading
/// screen stands before the load begins.
/// </summary>
public static class DashBench
{
    private const int Loads = 5;

    /// <summary>The loading screen is up this long before the scene's load starts.</summary>
    private const double LoadingScreenLeadMs = 600;

    public static int Run()
    {
        using var run = new AppRun(AllGames.Entries);
        run.Open(SceneManagerCarDash.SceneName);
        var folder = AppFolders.Data.TrimEnd('/', '\\') + GameDataLoader_CarDecoration.SavedFolder;
        var cars = Scenes.Active!.FindAll<CarBodyManagerCarDash>(includeInactive: true);
        var random = new Random(7);
        foreach (var car in cars)
            GameDataLoader_CarDecoration.writeFile(
                folder,
                new GameData_CarDecoration
                {
                    carDatas = new CarData { textuteColor = Painted(car.coloringArea!.TexelCount, random) },
                },
                car.carId
            );
        long bytes = Directory.GetFiles(folder).Sum(f => new FileInfo(f).Length);

        Console.WriteLine($"{"car dash load", -24} {"first ms", 9} {"mean ms", 9} {"MB", 9}");
        var (first, mean) = Time(() =>
        {
            foreach (var car in cars)
            {
                GameData_CarDecoration? record = null;
                GameDataLoader_CarDecoration.readFile(folder, car.carId, ref record);
            }
        });
        Console.WriteLine($"{"nine looks read", -24} {first, 9:0} {mean, 9:0} {bytes / 1e6, 9:0.0}");

        bool worn = true;
        (first, mean) = Time(() =>
        {
            run.Open(SceneManagerCarDash.SceneName);
            worn &= Scenes
                .Active!.FindAll<CarBodyManagerCarDash>(includeInactive: true)
                .All(c => c.gameData_CarDecoration is not null);
        });
        Console.WriteLine($"{"scene with nine looks", -24} {first, 9:0} {mean, 9:0} {"", 9}");
        Console.WriteLine($"{"loading screen lead", -24} {LoadingScreenLeadMs, 9:0}");
        if (!worn)
            Console.WriteLine("A car did not wear its saved look.");
        return worn && mean < LoadingScreenLeadMs ? 0 : 1;
    }

    private static (double First, double Mean) Time(Action action)
    {
        var watch = Stopwatch.StartNew();
        action();
        double first = watch.Elapsed.TotalMilliseconds;
        double total = 0;
        for (int i = 0; i < Loads; i++)
        {
            watch.Restart();
            action();
            total += watch.Elapsed.TotalMilliseconds;
        }
        return (first, total / Loads);
    }

    /// <summary>A layer painted as a child paints one: rows of strokes of a few colours, with clear texels about the body.</summary>
    private static Color32[] Painted(int texels, Random random)
    {
        var colours = new Color32[texels];
        // Four of the workshop's colours, and the clear texels about the body.
        Color32[] paints = [.. CarCatalogue.Colours.Take(4).Select(c => (Color32)c), default];
        for (int i = 0; i < texels; )
        {
            int run = random.Next(1, 60);
            var paint = paints[random.Next(paints.Length)];
            for (int j = 0; j < run && i < texels; j++)
                colours[i++] = paint;
        }
        return colours;
    }
}

using System.Diagnostics;
using Wobbletown.Desktop;
using Wobbletown.Harness;
using Wobbletown.Players;
using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>
/// A row a scene, each in a fresh app: the games while their players play them, the shell's own
/// scenes left to run. <c>build ms</c> is the longest turn from the tap on the game's tile (or
/// the load) to the scene taking input, its art drawn for the first time; then the logic step's
/// 99th percentile and worst, the whole frame's 95th percentile and worst once the scene is up,
/// what was allocated a second of game time, and the process's resident and managed memory
/// after a full collection. A scene's figures end where it hands over to the next scene, whose
/// opening is that scene's build.
/// Headless, frames are drawn on a raster surface after each of the player's moves; with
/// <c>window</c>, after every step into a real 1280 x 720 OpenGL window, as the app draws, and
/// all scenes are toured twice to show what a second tour adds. Each window row is followed by
/// the process's processor time a frame; <c>counts</c> in place of <c>window</c> adds what a
/// frame asks of the GL driver (draw calls, fragments filled in screens, uploads, switches),
/// which costs a little time of its own; <c>paced</c> draws in the window and holds the steps
/// to the app's pace, sixty a second, as its loop does: the figures of a scene as a child
/// meets it, where an unpaced tour runs its game time several times faster than the clock and
/// leaves none of the quiet moments at which the app hands memory back. <c>start</c> runs the real app:
/// its time from process start to first frame, and its processor time while minimised.
/// Build in Release for figures worth comparing. The Release build compiles each method at its
/// first use, which the first tour's steps pay for; the published app is compiled ahead into one
/// image with the runtime, and so is the workbench published as it is (<c>dotnet publish
/// tools/workbench -c Release -r RID --self-contained true -o DIR</c>, then
/// <c>DIR/Wobbletown.Workbench bench ...</c>).
/// </summary>
public sealed class BenchVerb : IVerb
{
    /// <summary>How long a shell scene, which has no player, is left to run.</summary>
    private const float ShellSceneSeconds = 5f;

    public string Name => "bench";

    public string Usage =>
        "[window|counts|paced] [SCENE[,SCENE...]|all] [TOURS] [SECONDS] | start [RUNS] | gallery [PICTURES] | paint | colorfill | wheels | workshop | dash | pages [STORED] [DIR]";

    public int Run(string[] args)
    {
        if (args.Length > 0 && args[0] == "gallery")
            return GalleryBench.Run(
                args.Length > 1 && int.TryParse(args[1], out var pictures) ? pictures : 60
            );
        if (args.Length > 0 && args[0] == "paint")
            return PaintBench.Run();
        if (args.Length > 0 && args[0] == "colorfill")
            return ColorFillBench.Run();
        if (args.Length > 0 && args[0] == "wheels")
            return WheelsBench.Run();
        if (args.Length > 0 && args[0] == "workshop")
            return WorkshopBench.Run();
        if (args.Length > 0 && args[0] == "dash")
            return DashBench.Run();
        if (args.Length > 0 && args[0] == "pages")
            return PagesBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "start")
            return StartBench.Run(args.Length > 1 && int.TryParse(args[1], out var runs) ? runs : 3);
        bool counts = args.Length > 0 && args[0] == "counts";
        bool paced = args.Length > 0 && args[0] == "paced";
        bool inWindow = counts || paced || args.Length > 0 && args[0] == "window";
        var rest = inWindow ? args[1..] : args;
        var which = rest.Length > 0 ? rest[0] : "all";
        int tours =
            rest.Length > 1 && int.TryParse(rest[1], out var t) ? t
            : inWindow ? 2
            : 1;
        // Each scene is played for at most this much game time; a whole game by default.
        float seconds = rest.Length > 2 && float.TryParse(rest[2], out var s) ? s : Trials.GameTime;
        var scenes = which == "all" ? AllScenes() : [.. which.Split(',')];

        using IFrames frames = inWindow ? WindowFrames.Open(counts) : new RasterFrames();
        Console.WriteLine(
            $"{"scene", -28} {"build ms", 9} {"step p99 µs", 12} {"step max µs", 12} {"frame p95 ms", 13} {"frame max ms", 13} {"alloc KB/s", 11} {"RSS MiB", 8} {"managed MiB", 12}"
        );
        if (inWindow)
            Console.WriteLine(FrameTally.Heading);
        var worst = new Worst();
        var afterTour = new List<(double Rss, double Managed)>();
        int failed = 0;
        for (int tour = 1; tour <= tours; tour++)
        {
            foreach (var scene in scenes)
            {
                // As in the app, the splash opens the first tour only (see AllScenes).
                if (tour > 1 && which == "all" && scene == SplashScene.Name)
                    continue;
                var row = Bench(scene, frames, seconds, paced);
                if (row is null)
                {
                    failed++;
                    continue;
                }
                Console.WriteLine(row);
                if (row.Work is not null)
                    Console.WriteLine(row.Work);
                worst.Add(row);
                failed += row.Clean ? 0 : 1;
            }
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            afterTour.Add((ResidentMiB(), GC.GetTotalMemory(true) / 1048576.0));
            Console.WriteLine(
                $"after tour {tour}: resident {afterTour[^1].Rss:0.0} MiB, managed {afterTour[^1].Managed:0.0} MiB"
            );
        }
        worst.Print();
        if (afterTour.Count > 1)
            Console.WriteLine(
                $"growth from tour 1 to tour {afterTour.Count}: resident {Growth(afterTour[0].Rss, afterTour[^1].Rss):+0.0;-0.0} %, managed {Growth(afterTour[0].Managed, afterTour[^1].Managed):+0.0;-0.0} %"
            );
        return failed == 0 ? 0 : 1;
    }

    /// <summary>
    /// The splash, then the games with players, then the shell's other scenes. The splash opens
    /// the app and never opens again, so it comes first, as the app meets it: later, it would
    /// make and draw ahead every sound and picture of the shell a second time, on top of what
    /// the scenes before it left, which no run of the app does. A second tour leaves it out.
    /// </summary>
    private static List<string> AllScenes()
    {
        var games = GamePlayers.Scenes(AllGames.Entries).ToList();
        return
        [
            SplashScene.Name,
            .. games,
            .. SceneNames.All().Where(n => n != SplashScene.Name && !games.Contains(n)),
        ];
    }

    private static double Growth(double from, double to) => 100 * (to - from) / Math.Max(from, 1e-9);

    internal static double ResidentMiB()
    {
        using var self = Process.GetCurrentProcess();
        return self.WorkingSet64 / 1048576.0;
    }

    private static Row? Bench(string scene, IFrames frames, float seconds, bool paced)
    {
        var player = GamePlayers.Everyone.FirstOrDefault(p => p.Scene == scene);
        using var run = new AppRun(AllGames.Entries);
        frames.Begin();
        var turns = new StepClock();
        turns.KeepSamples();
        // Once the scene is up, only its own steps and frames count: the step that opens the
        // next scene, and what follows, belong to that scene's build.
        var steps = new StepClock();
        steps.KeepSamples();
        bool up = false;
        var tally = new FrameTally();
        var pace = paced ? new AppPace() : null;
        run.Test.AfterStep = () =>
        {
            pace?.WaitForNextStep();
            bool own = !up || run.SceneName == scene;
            if (up && own)
                steps.Add(run.Test.Clock.Last);
            if (!frames.EveryStep)
                return;
            var turn = run.Test.Clock.Last + frames.Draw();
            if (!own)
                return;
            turns.Add(turn);
            if (up)
                tally.Add(frames.Work);
        };

        // The place a child starts from: the game's picker, its tile not yet tapped.
        var entry = Catalogue.Find(scene);
        bool fromPicker = entry is not null && !StandIns.Stands(entry.Picker);
        if (fromPicker && !run.GoTo(entry!.Picker))
        {
            Console.Error.WriteLine($"{scene}: its picker could not be opened");
            return null;
        }
        run.Test.Clock.Reset();
        turns.Reset();
        if (!(fromPicker ? run.FromPicker(scene) : run.GoTo(scene)))
        {
            Console.Error.WriteLine($"{scene} could not be entered");
            return null;
        }
        double build = frames.EveryStep
            ? turns.Slowest.TotalMilliseconds
            : (run.Test.Clock.Slowest + frames.Draw()).TotalMilliseconds;

        run.Test.Clock.Reset();
        turns.Reset();
        up = true;
        tally.Start();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        long startStep = run.Test.Runtime.StepIndex;
        if (player is null)
            run.Seconds(Math.Min(seconds, ShellSceneSeconds));
        else
            while (
                !player.Finished(run)
                && run.Test.Runtime.StepIndex - startStep < seconds * Time.StepsPerSecond
            )
            {
                if (!player.Act(run))
                    run.Seconds(0.2f);
                if (!frames.EveryStep && run.SceneName == scene)
                    turns.Add(frames.Draw());
            }
        var work = frames.EveryStep ? tally.End() : null;
        var clock = run.Test.Clock;
        float gameSeconds = clock.Steps / (float)Time.StepsPerSecond;
        double allocKb =
            (GC.GetAllocatedBytesForCurrentThread() - allocated) / 1024.0 / Math.Max(gameSeconds, 1e-3);
        run.Test.AfterStep = null;
        // What the scene keeps, not what it left for the collector: collected before both are read.
        double managed = GC.GetTotalMemory(true) / 1048576.0;
        var row = new Row(
            scene,
            build,
            steps.Percentile(0.99).TotalMicroseconds,
            steps.Slowest.TotalMicroseconds,
            turns.Percentile(0.95).TotalMilliseconds,
            turns.Slowest.TotalMilliseconds,
            allocKb,
            ResidentMiB(),
            managed,
            !run.Faults.Any,
            work
        );
        // Left as a child leaves it, so that what the scene lets go of then is not held through
        // the scenes after it, as it is not in the app.
        Scenes.Unload(run.SceneName);
        run.Test.Step();
        return row;
    }

    private sealed record Row(
        string Scene,
        double BuildMs,
        double StepP99Us,
        double StepMaxUs,
        double FrameP95Ms,
        double FrameMaxMs,
        double AllocKbPerSecond,
        double ResidentMiB,
        double ManagedMiB,
        bool Clean,
        FrameTally? Work
    )
    {
        public override string ToString() =>
            $"{Scene, -28} {BuildMs, 9:0} {StepP99Us, 12:0} {StepMaxUs, 12:0} {FrameP95Ms, 13:0.0} {FrameMaxMs, 13:0.0} {AllocKbPerSecond, 11:0} {ResidentMiB, 8:0} {ManagedMiB, 12:0}";
    }

    /// <summary>The worst scene for each figure.</summary>
    private sealed class Worst
    {
        private readonly Dictionary<string, (string Scene, double Value)> worst = [];

        private static readonly (string Name, Func<Row, double> Of, string Unit)[] Figures =
        [
            ("build", r => r.BuildMs, "ms"),
            ("step p99", r => r.StepP99Us, "µs"),
            ("frame p95", r => r.FrameP95Ms, "ms"),
            ("frame max", r => r.FrameMaxMs, "ms"),
            ("resident", r => r.ResidentMiB, "MiB"),
            ("CPU a frame", r => r.Work?.CpuMs ?? 0, "ms"),
            ("fill a frame", r => r.Work?.Screens ?? 0, "screens"),
        ];

        public void Add(Row row)
        {
            foreach (var (name, of, _) in Figures)
                if (!worst.TryGetValue(name, out var w) || of(row) > w.Value)
                    worst[name] = (row.Scene, of(row));
        }

        public void Print()
        {
            foreach (var (name, _, unit) in Figures)
                if (worst.TryGetValue(name, out var w) && w.Value > 0)
                    Console.WriteLine($"worst {name}: {w.Value:0.0} {unit} in {w.Scene}");
        }
    }
}

/// <summary>
/// Holds the bench's steps to the app's pace: each waits for its sixtieth of a second, and
/// after a stall no more steps run at once than the app's loop would run, the rest of the
/// missed time dropped, as the app drops it.
/// </summary>
internal sealed class AppPace
{
    private readonly StepPacer pacer = new(Now(), DesktopApp.NanosPerStep, DesktopApp.MaxCatchUpSteps);
    private int owed;

    /// <summary>After a step: returns once the next step is due.</summary>
    public void WaitForNextStep()
    {
        owed--;
        while (owed <= 0)
        {
            ulong now = Now();
            owed += pacer.StepsDue(now);
            if (owed <= 0)
                Thread.Sleep(TimeSpan.FromTicks((long)(pacer.SleepBefore(now) / 100)));
        }
    }

    private static ulong Now() => (ulong)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));
}

/// <summary>Where the benchmark draws its frames.</summary>
internal interface IFrames : IDisposable
{
    /// <summary>True if a frame follows every step, as in the app; false if only after each move.</summary>
    bool EveryStep { get; }

    /// <summary>Called once a new app has started, before its first step.</summary>
    void Begin();

    /// <summary>Draws the current frame; how long it took.</summary>
    TimeSpan Draw();

    /// <summary>What the last frame asked of the GL driver, where that is counted.</summary>
    FrameWork Work { get; }
}

/// <summary>Frames on a 1280 x 720 raster surface, with no window.</summary>
internal sealed class RasterFrames : IFrames
{
    public bool EveryStep => false;

    public FrameWork Work => default;

    public void Begin() { }

    public TimeSpan Draw()
    {
        long start = Stopwatch.GetTimestamp();
        Pictures.Capture(1280, 720).Dispose();
        return Stopwatch.GetElapsedTime(start);
    }

    public void Dispose() { }
}

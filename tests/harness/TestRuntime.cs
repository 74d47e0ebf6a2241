using Wobbletown.Engine;

namespace Wobbletown.Harness;

/// <summary>
/// A runtime without a window: a fake clock that moves only when stepped, a seeded random
/// source, and a log that keeps every line. Any error line is a failure that
/// <see cref="AssertClean"/> reports.
/// </summary>
public sealed class TestRuntime : IDisposable
{
    private readonly Action<LogLevel, string> previousSink;
    public readonly List<string> Errors = [];
    public readonly List<string> Lines = [];

    public TestRuntime(int seed = 1)
    {
        Runtime = new Runtime();
        Rand.Seed(seed);
        previousSink = Log.Sink;
        Log.Sink = (level, text) =>
        {
            Lines.Add($"[{level}] {text}");
            if (level == LogLevel.Error)
                Errors.Add(text);
        };
    }

    public Runtime Runtime { get; }

    /// <summary>Registers a scene built from the given roots and loads it at once.</summary>
    public Scene Load(string name, SceneBuilder builder)
    {
        Scenes.Register(name, builder);
        Runtime.LoadNow(name);
        return Scenes.Active!;
    }

    /// <summary>The wall-clock time spent inside the runtime's steps, for the benchmark.</summary>
    public StepClock Clock { get; } = new();

    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            long start = System.Diagnostics.Stopwatch.GetTimestamp();
            Runtime.Step();
            Clock.Add(System.Diagnostics.Stopwatch.GetElapsedTime(start));
            AfterStep?.Invoke();
        }
    }

    /// <summary>Called after every step: the benchmark draws a frame in a real window there.</summary>
    public Action? AfterStep { get; set; }

    /// <summary>Steps for a span of game time, rounded up to whole steps.</summary>
    public void Seconds(float seconds) => Step((int)Math.Ceiling(seconds * Time.StepsPerSecond - 1e-3));

    /// <summary>
    /// Steps until a condition holds, for work done off the main thread (a download): only a hang
    /// runs out of the minute of wall time, however busy the machine.
    /// </summary>
    public void StepUntil(Func<bool> condition, string hang)
    {
        var end = DateTime.UtcNow.AddSeconds(60);
        while (!condition())
        {
            if (DateTime.UtcNow >= end)
                throw new TimeoutException(hang);
            Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Whether a behaviour still runs a routine: work of its own that has not ended yet.</summary>
    public static bool RunsRoutines(Behaviour behaviour) => behaviour.RoutinesRunning > 0;

    /// <summary>Throws if anything logged an error.</summary>
    public void AssertClean()
    {
        if (Errors.Count > 0)
            throw new InvalidOperationException("Errors were logged:\n" + string.Join("\n", Errors));
    }

    public void Dispose() => Log.Sink = previousSink;
}

/// <summary>
/// How long steps took: their count, total and the slowest, since the last reset; and, once
/// <see cref="KeepSamples"/> is on, every duration, for percentiles.
/// </summary>
public sealed class StepClock
{
    private List<TimeSpan>? samples;

    public int Steps { get; private set; }

    /// <summary>Keeps every duration from now on; off by default, so that a step allocates nothing.</summary>
    public void KeepSamples() => samples ??= new List<TimeSpan>(1 << 16);

    /// <summary>The duration that <paramref name="fraction"/> of the kept samples do not exceed.</summary>
    public TimeSpan Percentile(double fraction)
    {
        if (samples is not { Count: > 0 })
            return TimeSpan.Zero;
        var sorted = samples.ToArray();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(fraction * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    public TimeSpan Total { get; private set; }

    public TimeSpan Slowest { get; private set; }

    /// <summary>The duration added last.</summary>
    public TimeSpan Last { get; private set; }

    public void Add(TimeSpan step)
    {
        Steps++;
        Total += step;
        Last = step;
        samples?.Add(step);
        if (step > Slowest)
            Slowest = step;
    }

    public void Reset()
    {
        (Steps, Total, Slowest) = (0, TimeSpan.Zero, TimeSpan.Zero);
        samples?.Clear();
    }
}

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
        }
    }

    /// <summary>Steps for a span of game time, rounded up to whole steps.</summary>
    public void Seconds(float seconds) => Step((int)Math.Ceiling(seconds * Time.StepsPerSecond - 1e-3));

    /// <summary>Throws if anything logged an error.</summary>
    public void AssertClean()
    {
        if (Errors.Count > 0)
            throw new InvalidOperationException("Errors were logged:\n" + string.Join("\n", Errors));
    }

    public void Dispose() => Log.Sink = previousSink;
}

/// <summary>How long steps took: their count, total and the slowest, since the last reset.</summary>
public sealed class StepClock
{
    public int Steps { get; private set; }

    public TimeSpan Total { get; private set; }

    public TimeSpan Slowest { get; private set; }

    public void Add(TimeSpan step)
    {
        Steps++;
        Total += step;
        if (step > Slowest)
            Slowest = step;
    }

    public void Reset() => (Steps, Total, Slowest) = (0, TimeSpan.Zero, TimeSpan.Zero);
}

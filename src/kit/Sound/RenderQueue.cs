using System.Collections.Concurrent;

namespace Wobbletown.Kit.Sound;

/// <summary>
/// The few background threads that make clips. Clips asked for by play go before clips made
/// ahead of time; no caller ever waits here except the clip's own worker task.
/// </summary>
internal static class RenderQueue
{
    private static readonly ConcurrentQueue<(RenderJob Job, int Round)> Wanted = new();
    private static readonly ConcurrentQueue<(RenderJob Job, int Round)> Ahead = new();
    private static readonly SemaphoreSlim Waiting = new(0);
    private static readonly Lazy<Thread[]> Workers = new(StartWorkers);

    /// <summary>At most three threads, fewer on a small machine, so that play keeps its cores.</summary>
    public static int WorkerCount { get; } = Math.Clamp(Environment.ProcessorCount / 3, 1, 3);

    /// <param name="round">Which making of the job this asks for; a later one makes it void.</param>
    public static void Enqueue(RenderJob job, int round, bool wanted)
    {
        _ = Workers.Value;
        (wanted ? Wanted : Ahead).Enqueue((job, round));
        Waiting.Release();
    }

    private static Thread[] StartWorkers()
    {
        var threads = new Thread[WorkerCount];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work)
            {
                IsBackground = true,
                Name = $"sound maker {i + 1}",
                Priority = ThreadPriority.BelowNormal,
            };
            threads[i].Start();
        }
        return threads;
    }

    private static void Work()
    {
        while (true)
        {
            Waiting.Wait();
            if (Wanted.TryDequeue(out var entry) || Ahead.TryDequeue(out entry))
                entry.Job.Run(entry.Round);
        }
    }
}

/// <summary>
/// One clip's making, done once for each time the clip asks, by whichever worker takes it first.
/// The samples are handed over to the clip and not kept here, so a clip that lets them go frees
/// them, and has them made again when it is next played.
/// </summary>
internal sealed class RenderJob(string name, Func<ClipSamples> make)
{
    private readonly Lock gate = new();
    private TaskCompletionSource<ClipSamples> done = NewSource();
    private bool started;

    /// <summary>Set while the clip holds the last samples made: making them ahead again would waste the work.</summary>
    private bool handedOver;

    /// <summary>Counts the makings handed over, so that a queued ask for one already handed over is void.</summary>
    private int round;

    /// <summary>True once samples have been made, even if the clip has let them go since.</summary>
    public bool EverMade { get; private set; }

    /// <summary>Called when the samples are made, on the worker's thread.</summary>
    public Action? Made { get; set; }

    /// <summary>True while the clip holds the samples last made, as far as the job knows.</summary>
    public bool HandedOver
    {
        get
        {
            lock (gate)
                return handedOver;
        }
    }

    /// <summary>Told when the clip has let its samples go, so that they may be made ahead again.</summary>
    public void LetGo()
    {
        lock (gate)
            handedOver = false;
    }

    /// <summary>Queues the making, unless it is under way or done, or, ahead of time, the clip has them.</summary>
    public void Enqueue(bool wanted)
    {
        int asked;
        lock (gate)
        {
            if (started || done.Task.IsCompleted || (!wanted && handedOver))
                return;
            asked = round;
        }
        RenderQueue.Enqueue(this, asked, wanted);
    }

    public void Run(int asked)
    {
        TaskCompletionSource<ClipSamples> source;
        lock (gate)
        {
            if (asked != round || started)
                return;
            started = true;
            source = done;
        }
        try
        {
            var samples = make();
            EverMade = true;
            source.SetResult(samples);
            Made?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"making the sound {name}");
            source.TrySetException(e);
        }
    }

    /// <summary>
    /// Asks for the samples ahead of clips made in advance, waits for them and hands them over;
    /// the next ask makes them anew. A making that failed stays failed.
    /// </summary>
    public ClipSamples Take()
    {
        Task<ClipSamples> task;
        lock (gate)
        {
            task = done.Task;
            handedOver = false;
        }
        Enqueue(wanted: true);
        var samples = task.GetAwaiter().GetResult();
        lock (gate)
            if (done.Task == task)
            {
                done = NewSource();
                started = false;
                handedOver = true;
                round++;
            }
        return samples;
    }

    private static TaskCompletionSource<ClipSamples> NewSource() =>
        new(TaskCreationOptions.RunContinuationsAsynchronously);
}

using System.Collections.Concurrent;

namespace Wobbletown.Kit.Sound;

/// <summary>
/// The few background threads that make clips. Clips asked for by play go before clips made
/// ahead of time; no caller ever waits here except the clip's own worker task.
/// </summary>
internal static class RenderQueue
{
    private static readonly ConcurrentQueue<RenderJob> Wanted = new();
    private static readonly ConcurrentQueue<RenderJob> Ahead = new();
    private static readonly SemaphoreSlim Waiting = new(0);
    private static readonly Lazy<Thread[]> Workers = new(StartWorkers);

    /// <summary>At most three threads, fewer on a small machine, so that play keeps its cores.</summary>
    public static int WorkerCount { get; } = Math.Clamp(Environment.ProcessorCount / 3, 1, 3);

    public static void Enqueue(RenderJob job, bool wanted)
    {
        _ = Workers.Value;
        (wanted ? Wanted : Ahead).Enqueue(job);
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
            if (Wanted.TryDequeue(out var job) || Ahead.TryDequeue(out job))
                job.Run();
        }
    }
}

/// <summary>One clip's making, done once by whichever worker takes it first.</summary>
internal sealed class RenderJob(string name, Func<float[]> make)
{
    private readonly TaskCompletionSource<float[]> done = new(
        TaskCreationOptions.RunContinuationsAsynchronously
    );
    private int started;

    public Task<float[]> Done => done.Task;

    /// <summary>Called when the samples are made, on the worker's thread.</summary>
    public Action? Made { get; set; }

    public void Run()
    {
        if (Interlocked.Exchange(ref started, 1) == 1)
            return;
        try
        {
            done.SetResult(make());
            Made?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"making the sound {name}");
            done.TrySetException(e);
        }
    }

    /// <summary>Asks for the samples ahead of clips made in advance, and waits for them.</summary>
    public float[] Wait()
    {
        if (!Done.IsCompleted)
            RenderQueue.Enqueue(this, wanted: true);
        return Done.GetAwaiter().GetResult();
    }
}

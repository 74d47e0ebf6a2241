namespace Wobbletown.Engine;

/// <summary>
/// Files written off the frame's step, for the large ones whose writing and flushing to the disk
/// would make the frame that saves them late. The bytes are made on the step and handed over;
/// one worker writes them in the order given, each beside its place, flushed, and then moved
/// over the old file, so a write cut short leaves the old file whole. A reader of a file waits
/// for the writes queued for it, and closing the app waits for them all.
/// </summary>
public static class BackgroundWrites
{
    /// <summary>The suffix of a file while it is being written beside its place.</summary>
    public const string PartSuffix = ".part";

    private static readonly object gate = new();

    // The writes in their order: each waits for the one before it, so two writes of one file
    // land in the order they were asked.
    private static Task last = Task.CompletedTask;

    // The last write queued for each file not yet written, so that a reader waits for its own.
    private static readonly Dictionary<string, Task> pending = new(StringComparer.Ordinal);

    /// <summary>
    /// Writes the first <paramref name="length"/> bytes of <paramref name="bytes"/> to
    /// <paramref name="path"/> on the worker, making its folder first; the caller leaves the
    /// bytes alone until <paramref name="done"/> is called, on the worker, written or not. A
    /// failure is logged and the old file stays.
    /// </summary>
    public static void Replace(string path, byte[] bytes, int length, Action? done = null)
    {
        lock (gate)
        {
            var write = last.ContinueWith(
                _ =>
                {
                    try
                    {
                        WriteNow(path, bytes.AsSpan(0, length));
                    }
                    finally
                    {
                        done?.Invoke();
                    }
                },
                CancellationToken.None,
                TaskContinuationOptions.None,
                TaskScheduler.Default
            );
            last = write;
            pending[path] = write;
            write.ContinueWith(
                finished =>
                {
                    lock (gate)
                        if (pending.TryGetValue(path, out var p) && p == finished)
                            pending.Remove(path);
                },
                TaskScheduler.Default
            );
        }
    }

    /// <summary>Whether a write of <paramref name="path"/> is queued and not yet in its place.</summary>
    public static bool IsPending(string path)
    {
        lock (gate)
            return pending.ContainsKey(path);
    }

    /// <summary>Waits until every write queued for <paramref name="path"/> is in its place, or has failed.</summary>
    public static void WaitFor(string path)
    {
        Task? write;
        lock (gate)
            pending.TryGetValue(path, out write);
        write?.Wait();
    }

    /// <summary>Waits until every write queued so far is in its place, or has failed.</summary>
    public static void WaitAll()
    {
        Task tail;
        lock (gate)
            tail = last;
        tail.Wait();
    }

    /// <summary>
    /// Writes the file on the caller's thread, beside its place, flushed to the disk, then moved
    /// over the old one. A failure is logged, the part removed, and the old file stays.
    /// </summary>
    public static void WriteNow(string path, ReadOnlySpan<byte> bytes)
    {
        var part = path + PartSuffix;
        try
        {
            if (Path.GetDirectoryName(path) is { Length: > 0 } folder)
                Directory.CreateDirectory(folder);
            using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(part, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be written: {e.Message}");
            try
            {
                File.Delete(part);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
        }
    }
}

namespace Wobbletown.Shell;

/// <summary>
/// A request for content running off the main thread. Routines wait for it (it is waitable) or
/// poll <see cref="isDone"/> and <see cref="downloadProgress"/>; its result is read on the main
/// thread once it is done.
/// </summary>
public sealed class ContentRequest<T> : IWaitable
    where T : class
{
    private readonly Task<(T? result, string? error)> task;
    private float progress;

    private ContentRequest(Func<Action<float>, Task<(T?, string?)>> start) =>
        task = Guarded(start, p => Volatile.Write(ref progress, p));

    // Whatever goes wrong off the main thread ends as the request's error, never as an exception there.
    private static async Task<(T?, string?)> Guarded(
        Func<Action<float>, Task<(T?, string?)>> start,
        Action<float> progress
    )
    {
        try
        {
            return await start(progress).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return (null, e.Message);
        }
    }

    internal static ContentRequest<T> Start(Func<Action<float>, Task<(T?, string?)>> start) => new(start);

    public bool isDone => task.IsCompleted;

    public bool IsWaitOver => isDone;

    /// <summary>The part fetched, 0 to 1; 1 once done.</summary>
    public float downloadProgress => isDone ? 1f : Math.Clamp(Volatile.Read(ref progress), 0f, 1f);

    /// <summary>What was fetched, once done and successful.</summary>
    public T? result => isDone ? task.Result.result : null;

    /// <summary>Why it failed, once done; null on success.</summary>
    public string? error => isDone ? task.Result.error : null;
}

/// <summary>The requests of extra content: bundles by version, and small texts.</summary>
public static class ContentRequests
{
    /// <summary>The most one bundle may weigh.</summary>
    public const long MaxBundleBytes = 64L * 1024 * 1024;

    /// <summary>The most a text (a version number, an advert list) may weigh.</summary>
    public const long MaxTextBytes = 4096;

    /// <summary>The bundles read in this run, by name; they stay loaded until the app ends.</summary>
    public static readonly Dictionary<string, ContentBundle> Loaded = [];

    /// <summary>
    /// Requests the bundle at a path with a version: the kept copy of that version, or a fresh
    /// download that is kept once it reads whole. The shipped folder is read as it is, not kept.
    /// </summary>
    public static ContentRequest<ContentBundle> Bundle(string path, uint version)
    {
        var name = path[(path.LastIndexOf('/') + 1)..];
        var cache = BundleCache.InData();
        bool keep = ContentSource.UsesServer;
        return ContentRequest<ContentBundle>.Start(async progress =>
        {
            if (keep && await Task.Run(() => cache.Find(name, version)).ConfigureAwait(false) is { } kept)
                return (kept, null);
            var fetched = await ContentSource.Fetch(path, MaxBundleBytes, progress).ConfigureAwait(false);
            if (fetched.bytes is null)
                return (null, fetched.error);
            var bundle = ContentBundle.Read(fetched.bytes, out var error);
            if (bundle is null)
                return (null, "refused: " + error);
            if (keep)
                cache.Store(name, version, fetched.bytes);
            return (bundle, null);
        });
    }

    /// <summary>Requests a short UTF-8 text.</summary>
    public static ContentRequest<string> Text(string path) =>
        ContentRequest<string>.Start(async _ =>
        {
            var fetched = await ContentSource.Fetch(path, MaxTextBytes).ConfigureAwait(false);
            return fetched.bytes is null
                ? (null, fetched.error)
                : (System.Text.Encoding.UTF8.GetString(fetched.bytes), null);
        });
}

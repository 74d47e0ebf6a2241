using System.Net;

namespace Wobbletown.Shell;

/// <summary>
/// Where extra content comes from: the publisher's server when a host is set, otherwise the
/// folder of content shipped beside the program. Both are read by the same code, off the main
/// thread, with a time-out and a size limit, so the shipped folder behaves as an always-there server.
/// </summary>
public static class ContentSource
{
    /// <summary>The folder beside the program that stands in for the server when no host is set.</summary>
    public const string ShippedFolderName = "content";

    private static string? shippedFolder;

    /// <summary>The folder of shipped content: "content" beside the program unless set otherwise.</summary>
    public static string ShippedFolder
    {
        get => shippedFolder ?? Path.Combine(AppFolders.Shipped, ShippedFolderName);
        set => shippedFolder = string.IsNullOrEmpty(value) ? null : value;
    }

    /// <summary>How long one request may take before it counts as failed.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(60);

    /// <summary>Tells whether the network can be reached; the harness replaces it.</summary>
    public static Func<bool> NetworkReachable { get; set; } =
        System.Net.NetworkInformation.NetworkInterface.GetIsNetworkAvailable;

    /// <summary>True when content comes from the server, false when from the shipped folder.</summary>
    public static bool UsesServer => ShellSettings.Current.HasHost;

    /// <summary>Whether a request can succeed now: the shipped folder always can.</summary>
    public static bool Reachable => !UsesServer || NetworkReachable();

    private static readonly HttpClient client = new(
        new SocketsHttpHandler
        {
            // A redirect could lead from a checked address to one that is not; none is followed.
            AllowAutoRedirect = false,
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            AutomaticDecompression = DecompressionMethods.None,
        }
    )
    {
        Timeout = System.Threading.Timeout.InfiniteTimeSpan,
    };

    /// <summary>
    /// The address of a server path under the host, or null when the result would not be
    /// HTTPS (plain HTTP is allowed only to this machine's loopback address).
    /// </summary>
    public static Uri? ServerAddress(string path)
    {
        var host = ShellSettings.Current.host.TrimEnd('/');
        if (!Uri.TryCreate(host + path, UriKind.Absolute, out var uri))
            return null;
        return IsAllowed(uri) ? uri : null;
    }

    /// <summary>HTTPS anywhere; HTTP only on loopback, where nothing can listen in.</summary>
    public static bool IsAllowed(Uri uri) =>
        uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);

    /// <summary>
    /// Starts fetching the bytes of a path, from the server or the shipped folder. The task never
    /// throws: a failure is its error text. <paramref name="progress"/> gets the part done, 0 to 1.
    /// </summary>
    public static Task<Fetched> Fetch(string path, long maxBytes, Action<float>? progress = null)
    {
        if (!UsesServer)
            return Task.Run(() => ReadShipped(path, maxBytes));
        var uri = ServerAddress(path);
        if (uri is null)
            return Task.FromResult(Fetched.Failed("refused: the host is not an HTTPS address"));
        return Task.Run(() => Download(uri, maxBytes, progress));
    }

    /// <summary>The shipped file for a server path: its last segment, inside the shipped folder.</summary>
    public static string ShippedPath(string path) =>
        Path.Combine(ShippedFolder, path[(path.LastIndexOf('/') + 1)..]);

    private static Fetched ReadShipped(string path, long maxBytes)
    {
        var file = ShippedPath(path);
        try
        {
            var info = new FileInfo(file);
            if (!info.Exists)
                return Fetched.Failed("not shipped: " + Path.GetFileName(file));
            if (info.Length > maxBytes)
                return Fetched.Failed("too large");
            return Fetched.Of(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fetched.Failed(e.Message);
        }
    }

    private static async Task<Fetched> Download(Uri uri, long maxBytes, Action<float>? progress)
    {
        using var timeout = new CancellationTokenSource(Timeout);
        try
        {
            using var response = await client
                .GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, timeout.Token)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return Fetched.Failed($"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            long? length = response.Content.Headers.ContentLength;
            if (length > maxBytes)
                return Fetched.Failed("too large");
            await using var body = await response
                .Content.ReadAsStreamAsync(timeout.Token)
                .ConfigureAwait(false);
            using var bytes = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await body.ReadAsync(buffer, timeout.Token).ConfigureAwait(false)) > 0)
            {
                if (bytes.Length + read > maxBytes)
                    return Fetched.Failed("too large");
                bytes.Write(buffer, 0, read);
                if (length > 0)
                    progress?.Invoke((float)bytes.Length / length.Value);
            }
            if (length is { } expected && bytes.Length != expected)
                return Fetched.Failed("the body was cut short");
            return Fetched.Of(bytes.ToArray());
        }
        catch (OperationCanceledException)
        {
            return Fetched.Failed("timed out");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Whatever the network does, the caller gets a failure, not an exception.
            return Fetched.Failed(e.Message);
        }
    }
}

/// <summary>The outcome of one fetch: the bytes, or why there are none.</summary>
public sealed record Fetched(byte[]? bytes, string? error)
{
    public static Fetched Of(byte[] bytes) => new(bytes, null);

    public static Fetched Failed(string error) => new(null, error);
}

namespace Wobbletown.Games.Colouring;

/// <summary>The normal pad's page downloader.</summary>
public sealed class DownloadDataFromServer : PageDownloader
{
    public static DownloadDataFromServer? instance;

    /// <summary>A page file of the normal pad just written, by its full path.</summary>
    public static event Action<string>? OnDownload;

    public string serverBaseFolder = "ColoringPad";

    public DownloadDataFromServer() => DownloadedImageFolder = "ColoringPages";

    protected override string ServerFolder => serverBaseFolder;

    protected override PageMenu? Menu => SceneManagerColoringPad.instance;

    protected override void Announce(string path) => OnDownload?.Invoke(path);

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

/// <summary>The spooky pad's page downloader, on its own server folder.</summary>
public sealed class DownloadDataFromServerSpookyColoring : PageDownloader
{
    public static DownloadDataFromServerSpookyColoring? instance;

    /// <summary>A page file of the spooky pad just written, by its full path.</summary>
    public static event Action<string>? OnDownload;

    public DownloadDataFromServerSpookyColoring() => DownloadedImageFolder = "SpookyColoringPages";

    protected override string ServerFolder => "SpookyColoringPad";

    protected override PageMenu? Menu => SceneManagerColoringPadSpooky.instance;

    protected override void Announce(string path) => OnDownload?.Invoke(path);

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

/// <summary>The glow pad's page downloader, on its own server folder.</summary>
public sealed class DownloadDataFromServerGlowColoring : PageDownloader
{
    public static DownloadDataFromServerGlowColoring? instance;

    /// <summary>A page file of the glow pad just written, by its full path.</summary>
    public static event Action<string>? OnDownload;

    public DownloadDataFromServerGlowColoring() => DownloadedImageFolder = "GlowColoringPages";

    protected override string ServerFolder => "GlowColoring";

    protected override PageMenu? Menu => SceneManagerGlowColoring.instance;

    protected override void Announce(string path) => OnDownload?.Invoke(path);

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

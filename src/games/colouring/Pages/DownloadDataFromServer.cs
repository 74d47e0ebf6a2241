namespace Wobbletown.Games.Colouring;

/// <summary>
/// A pad's own downloader: its static <c>instance</c> and <c>OnDownload</c> event, one set for
/// each pad (statics of a generic class are per closed type), and its page menu, whose built-in
/// pages the server's numbering follows.
/// </summary>
public abstract class PageDownloader<TSelf, TMenu> : PageDownloader
    where TSelf : PageDownloader<TSelf, TMenu>
    where TMenu : PageMenu<TMenu, TSelf>
{
    public static TSelf? instance;

    /// <summary>A page file of this pad just written, by its full path.</summary>
    public static event Action<string>? OnDownload;

    protected override PageMenu? Menu => PageMenu<TMenu, TSelf>.instance;

    protected override void Announce(string path) => OnDownload?.Invoke(path);

    protected override void OnCreate() => Only.ClaimInScene(ref instance, (TSelf)this);

    protected override void OnDestroy() => Only.Release(ref instance, (TSelf)this);
}

/// <summary>The normal pad's page downloader.</summary>
public sealed class DownloadDataFromServer : PageDownloader<DownloadDataFromServer, SceneManagerColoringPad>
{
    public string serverBaseFolder = "ColoringPad";

    public DownloadDataFromServer() => DownloadedImageFolder = "ColoringPages";

    protected override string ServerFolder => serverBaseFolder;
}

/// <summary>The spooky pad's page downloader, on its own server folder.</summary>
public sealed class DownloadDataFromServerSpookyColoring
    : PageDownloader<DownloadDataFromServerSpookyColoring, SceneManagerColoringPadSpooky>
{
    public DownloadDataFromServerSpookyColoring() => DownloadedImageFolder = "SpookyColoringPages";

    protected override string ServerFolder => "SpookyColoringPad";
}

/// <summary>The glow pad's page downloader, on its own server folder.</summary>
public sealed class DownloadDataFromServerGlowColoring
    : PageDownloader<DownloadDataFromServerGlowColoring, SceneManagerGlowColoring>
{
    public DownloadDataFromServerGlowColoring() => DownloadedImageFolder = "GlowColoringPages";

    protected override string ServerFolder => "GlowColoring";
}

namespace Wobbletown.Games.Colouring;

/// <summary>A pad's own page menu: its static <c>instance</c>, and the downloader whose pages it shows as they arrive.</summary>
public abstract class PageMenu<TSelf, TDownloader> : PageMenu
    where TSelf : PageMenu<TSelf, TDownloader>
    where TDownloader : PageDownloader<TDownloader, TSelf>
{
    public static TSelf? instance;

    protected override PageDownloader? Downloader => PageDownloader<TDownloader, TSelf>.instance;

    protected override void OnEnable() => PageDownloader<TDownloader, TSelf>.OnDownload += OnDownload;

    protected override void OnDisable() => PageDownloader<TDownloader, TSelf>.OnDownload -= OnDownload;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, (TSelf)this);

    protected override void OnDestroy() => Only.Release(ref instance, (TSelf)this);
}

/// <summary>The normal pad's page menu and start: music 10, the ads, the screen view.</summary>
public sealed class SceneManagerColoringPad : PageMenu<SceneManagerColoringPad, DownloadDataFromServer>
{
    protected override int Music => 10;
}

/// <summary>The spooky pad's page menu: its own music, no ads.</summary>
public sealed class SceneManagerColoringPadSpooky
    : PageMenu<SceneManagerColoringPadSpooky, DownloadDataFromServerSpookyColoring>
{
    protected override int Music => 31;

    protected override bool Adverts => false;
}

/// <summary>The glow pad's page menu: the screen view logged through the analytics manager.</summary>
public sealed class SceneManagerGlowColoring
    : PageMenu<SceneManagerGlowColoring, DownloadDataFromServerGlowColoring>
{
    protected override int Music => 10;

    protected override void LogScreenView() => FirebaseManager.instance?.LogEventSceneName();
}

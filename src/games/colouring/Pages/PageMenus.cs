namespace Wobbletown.Games.Colouring;

/// <summary>The normal pad's page menu and start.</summary>
public sealed class SceneManagerColoringPad : PageMenu
{
    public static SceneManagerColoringPad? instance;

    private const int PadMusic = 10;

    protected override PageDownloader? Downloader => DownloadDataFromServer.instance;

    protected override int Music => PadMusic;

    protected override void Subscribe(Action<string> onDownload) =>
        DownloadDataFromServer.OnDownload += onDownload;

    protected override void Unsubscribe(Action<string> onDownload) =>
        DownloadDataFromServer.OnDownload -= onDownload;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

/// <summary>The spooky pad's page menu: its own music, no ads, its own downloader.</summary>
public sealed class SceneManagerColoringPadSpooky : PageMenu
{
    public static SceneManagerColoringPadSpooky? instance;

    private const int SpookyMusic = 31;

    protected override PageDownloader? Downloader => DownloadDataFromServerSpookyColoring.instance;

    protected override int Music => SpookyMusic;

    protected override bool Adverts => false;

    protected override void Subscribe(Action<string> onDownload) =>
        DownloadDataFromServerSpookyColoring.OnDownload += onDownload;

    protected override void Unsubscribe(Action<string> onDownload) =>
        DownloadDataFromServerSpookyColoring.OnDownload -= onDownload;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

/// <summary>The glow pad's page menu: the screen view logged through the analytics manager, its own downloader.</summary>
public sealed class SceneManagerGlowColoring : PageMenu
{
    public static SceneManagerGlowColoring? instance;

    private const int GlowMusic = 10;

    protected override PageDownloader? Downloader => DownloadDataFromServerGlowColoring.instance;

    protected override int Music => GlowMusic;

    protected override void LogScreenView() => FirebaseManager.instance?.LogEventSceneName();

    protected override void Subscribe(Action<string> onDownload) =>
        DownloadDataFromServerGlowColoring.OnDownload += onDownload;

    protected override void Unsubscribe(Action<string> onDownload) =>
        DownloadDataFromServerGlowColoring.OnDownload -= onDownload;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

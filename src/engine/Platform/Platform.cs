namespace Wobbletown.Engine;

/// <summary>The services of the machine that games and the shell may ask for.</summary>
public interface IPlatform
{
    /// <summary>The per-user folder where the app keeps its save and settings.</summary>
    string DataFolder { get; }

    /// <summary>Opens a web address in the user's browser; false if that failed.</summary>
    bool OpenUrl(string url);

    string Clipboard { get; set; }

    /// <summary>Asks the app to end, as the window's close button does.</summary>
    void Quit();

    bool FullScreen { get; set; }
}

/// <summary>The platform in use; a quiet stand-in until a platform layer sets one.</summary>
public static class Platform
{
    public static IPlatform Current { get; set; } = new HeadlessPlatform();
}

/// <summary>A platform without a window: a temporary data folder, links that only log.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public string DataFolder { get; init; } = Path.Combine(Path.GetTempPath(), "wobbletown");

    public List<string> OpenedUrls { get; } = [];

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        Log.Info($"Open link: {url}");
        return true;
    }

    public string Clipboard { get; set; } = "";

    public bool QuitAsked { get; private set; }

    public void Quit() => QuitAsked = true;

    public bool FullScreen { get; set; }
}

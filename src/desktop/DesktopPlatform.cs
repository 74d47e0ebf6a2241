using Wobbletown.Engine;
using static SDL.SDL3;

namespace Wobbletown.Desktop;

/// <summary>The machine's services for a desktop: the per-user data folder, links, clipboard, full screen.</summary>
internal sealed class DesktopPlatform(GameWindow window) : IPlatform
{
    private static readonly string[] LinkSchemes = ["https", "http", "mailto"];
    private string? dataFolder;

    public bool QuitRequested { get; private set; }

    public string DataFolder => dataFolder ??= Desktop.DataFolder.Find();

    public bool OpenUrl(string url)
    {
        // Links can come from the network (adverts, services): only web and mail addresses are
        // opened, never a file or a program.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !LinkSchemes.Contains(uri.Scheme))
        {
            Log.Warning($"Not a web address, not opened: {url}");
            return false;
        }
        if (SDL_OpenURL(uri.AbsoluteUri))
            return true;
        Log.Warning($"The link could not be opened: {SDL_GetError()}");
        return false;
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Quit() => QuitRequested = true;

    public bool FullScreen
    {
        get => window.FullScreen;
        set => window.FullScreen = value;
    }
}

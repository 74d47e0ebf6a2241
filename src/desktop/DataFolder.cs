using Wobbletown.Engine;
using static SDL.SDL3;

namespace Wobbletown.Desktop;

/// <summary>
/// The per-user folder where the app keeps its save and settings, made at the first ask. A
/// folder that cannot be made (a read-only parent, a file standing in its place) does not stop
/// the app: it plays on without saving, and says so in the log.
/// </summary>
internal static class DataFolder
{
    public static string Find()
    {
        var path = SDL_GetPrefPath("", DesktopApp.Title);
        // A file standing where the folder should be passes for one there.
        if (!string.IsNullOrEmpty(path) && Directory.Exists(path))
            return path;
        var refused = string.IsNullOrEmpty(path) ? SDL_GetError() : $"{path} is not a folder";
        path = Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            DesktopApp.Title
        );
        try
        {
            Directory.CreateDirectory(path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(
                $"The data folder could not be made ({refused}; {e.Message}): the game plays on, but nothing is saved"
            );
            return path;
        }
    }
}

namespace Wobbletown.Shell;

/// <summary>
/// The only reader and writer of the save file "/savedGame.dat" in the data folder. A save
/// goes to a temporary file that then replaces the old one, so a failed save never loses
/// the last good copy. A file that cannot be read is set aside and play starts afresh; one
/// that is there but cannot be opened (no permission, held by another program) is left as it
/// is and never written over: that run is not saved.
/// </summary>
public static class DataHelper
{
    public const string FileName = "/savedGame.dat";

    public static string SavePath => AppFolders.Data.TrimEnd('/', '\\') + FileName;

    /// <summary>The save that was there at the last read but could not be opened; saves leave it alone.</summary>
    private static string? keptUnopened;

    /// <summary>Writes the record whole. A failure is logged and play goes on.</summary>
    public static void Save(GameData data)
    {
        var path = SavePath;
        if (path == keptUnopened && Path.Exists(path))
            return;
        keptUnopened = null;
        var temp = path + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                NrbfWriter.Write(stream, data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The game could not be saved: {e.Message}");
            TryDelete(temp);
        }
    }

    /// <summary>Reads the saved record, or gives a fresh one, and hands it to the game manager.</summary>
    public static void Load()
    {
        if (GameManager.instance != null)
            GameManager.instance.gameData = Read();
    }

    /// <summary>The saved record; a fresh one when there is none or it cannot be read.</summary>
    public static GameData Read()
    {
        var path = SavePath;
        keptUnopened = null;
        if (!Path.Exists(path))
            return new GameData();
        try
        {
            using var stream = File.OpenRead(path);
            return NrbfReader.Read<GameData>(stream);
        }
        catch (NrbfReader.UnreadableException e)
        {
            SetAside(path, e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepUnopened(path, e.Message);
        }
        return new GameData();
    }

    /// <summary>The child's progress may still be in there: play goes on, and nothing is saved over it.</summary>
    private static void KeepUnopened(string path, string why)
    {
        keptUnopened = path;
        Log.Warning(
            $"The saved game could not be opened ({why}); it is left as it is, and this run's play is not saved"
        );
    }

    private static void SetAside(string path, string why)
    {
        var aside = $"{path}.unreadable-{DateTime.UtcNow:yyyyMMdd-HHmmss}";
        try
        {
            File.Move(path, aside, overwrite: true);
            Log.Warning(
                $"The saved game could not be read ({why}); it was kept as {Path.GetFileName(aside)}"
            );
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepUnopened(path, $"{why}, nor set aside: {e.Message}");
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    internal static void ResetStatics() => keptUnopened = null;
}

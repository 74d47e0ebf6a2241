namespace Wobbletown.Games.Colouring;

/// <summary>
/// A pad's folder of stored pages in the data folder: page i is the file i + ".png". A page is
/// written to a temporary file that then takes its name, so a page cut off in mid-write is never
/// a page: the listing leaves temporary files out.
/// </summary>
public static class PageFolder
{
    /// <summary>The end of a page's name while it is being written.</summary>
    public const string WritingSuffix = ".part";

    /// <summary>The folder of <paramref name="folderName"/> under the data folder, or null for a name that is not a plain one.</summary>
    public static string? PathOf(string folderName)
    {
        if (
            folderName.Length == 0
            || folderName is "." or ".."
            || folderName.IndexOfAny(['/', '\\', ':']) >= 0
            || folderName.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
        )
            return null;
        return AppFolders.Data.TrimEnd('/', '\\') + "/" + folderName;
    }

    public static string PageName(int page) => page + ".png";

    /// <summary>
    /// The names of the folder's files, in the order the folder gives them (not sorted), after
    /// creating it if it is missing; empty when it cannot be read.
    /// </summary>
    public static List<string> List(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return
            [
                .. Directory
                    .EnumerateFiles(folder)
                    .Select(Path.GetFileName)
                    .OfType<string>()
                    .Where(name => !name.EndsWith(WritingSuffix, StringComparison.Ordinal)),
            ];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The page folder could not be read: " + e.Message);
            return [];
        }
    }

    /// <summary>Writes a page whole, through a temporary file; false, and nothing left behind, when it cannot.</summary>
    public static bool Write(string path, byte[] bytes)
    {
        var temporary = path + WritingSuffix;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The page could not be stored: " + e.Message);
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return false;
        }
    }

    /// <summary>A stored file's bytes, or null when it is gone, unreadable or heavier than any page.</summary>
    public static byte[]? Read(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > PageImages.MaxStoredBytes)
                return null;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}

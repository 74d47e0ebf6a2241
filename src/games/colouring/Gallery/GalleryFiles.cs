using System.Globalization;

namespace Wobbletown.Games.Colouring;

/// <summary>
/// The gallery's pictures on disk: PNG files in one folder of the data folder, named by the
/// local time of the save, shared by every colouring pad (and, in folders of their own, by the
/// other games that keep pictures). Every file of the folder is a picture, whatever its name,
/// except the temporary file a write goes through, so that a write cut short never stands for
/// a picture and never replaces one.
/// </summary>
public static class GalleryFiles
{
    /// <summary>The colouring pads' folder, under the data folder.</summary>
    public const string FolderName = "/GlowGalleryImage";

    /// <summary>How the local time of a save names its file: the day before the month, as the pads always have.</summary>
    public const string TimeFormat = "yyyy-dd-M-HH-mm-ss";

    public const string Extension = ".png";

    /// <summary>What a file being written is called until it is whole; never listed.</summary>
    public const string PartSuffix = ".part";

    /// <summary>The folder's full path.</summary>
    public static string Folder(string folderName = FolderName) => AppFolders.Data + folderName;

    /// <summary>A picture's file name for a local time; two saves in one second share it.</summary>
    public static string NameFor(DateTime localTime) =>
        localTime.ToString(TimeFormat, CultureInfo.InvariantCulture) + Extension;

    /// <summary>The path a picture saved at that local time is written to.</summary>
    public static string PathFor(DateTime localTime, string folderName = FolderName) =>
        Folder(folderName) + "/" + NameFor(localTime);

    /// <summary>The path of a picture saved now.</summary>
    public static string NewPath(string folderName = FolderName) => PathFor(DateTime.Now, folderName);

    /// <summary>Writes a texture's picture to the path, replacing a file of that name.</summary>
    public static void Write(Texture2D picture, string path) => Write(path, picture.EncodeToPNG());

    /// <summary>
    /// Writes the bytes whole beside the path and then puts them in its place, so that the file
    /// at the path is always either the old picture or the new one, never half of one.
    /// </summary>
    public static void Write(string path, byte[] bytes)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var part = path + PartSuffix;
        using (var file = new FileStream(part, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(part, path, overwrite: true);
    }

    /// <summary>
    /// The paths of the pictures in the folder, in the order the folder lists them, the folder
    /// made first if it is missing.
    /// </summary>
    public static List<string> List(string folderName = FolderName)
    {
        var folder = Folder(folderName);
        Directory.CreateDirectory(folder);
        var paths = new List<string>();
        foreach (var file in Directory.EnumerateFiles(folder))
        {
            var name = Path.GetFileName(file);
            if (!name.EndsWith(PartSuffix, StringComparison.Ordinal))
                paths.Add(folder + "/" + name);
        }
        return paths;
    }

    /// <summary>Deletes a picture; one that is gone already, or cannot be deleted, is left as it is.</summary>
    public static void Delete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("A gallery picture could not be deleted: " + e.Message);
        }
    }
}

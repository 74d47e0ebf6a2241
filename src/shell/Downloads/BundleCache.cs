namespace Wobbletown.Shell;

/// <summary>
/// Downloaded bundles kept in the data folder by name and version: a request for a version
/// that is kept is served from here without the network. Only bundles that were read whole are
/// stored, through a temporary file, and storing a version drops the older ones of that name.
/// </summary>
public sealed class BundleCache(string folder)
{
    public const string FolderName = "bundles";

    /// <summary>The cache in the app's data folder.</summary>
    public static BundleCache InData() => new(Path.Combine(AppFolders.Data, FolderName));

    public readonly string folder = folder;

    private string FileOf(string name, uint version) => Path.Combine(folder, $"{name}.{version}.zip");

    /// <summary>The kept bundle of that version, or null; a kept file that no longer reads is dropped.</summary>
    public ContentBundle? Find(string name, uint version)
    {
        var file = FileOf(name, version);
        try
        {
            if (!File.Exists(file))
                return null;
            var bundle = ContentBundle.Read(File.ReadAllBytes(file), out var error);
            if (bundle is null)
            {
                Log.Warning($"The kept bundle {name} {version} is damaged and is dropped: {error}");
                File.Delete(file);
            }
            return bundle;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The kept bundle {name} {version} could not be read: {e.Message}");
            return null;
        }
    }

    public bool Has(string name, uint version) => File.Exists(FileOf(name, version));

    /// <summary>Keeps the zip of a bundle that has been read whole.</summary>
    public void Store(string name, uint version, byte[] zip)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var file = FileOf(name, version);
            var temporary = file + ".part";
            File.WriteAllBytes(temporary, zip);
            File.Move(temporary, file, overwrite: true);
            foreach (var old in Directory.GetFiles(folder, name + ".*.zip"))
                if (old != file)
                    File.Delete(old);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A bundle that cannot be kept is still used in this run; it is fetched again next time.
            Log.Warning($"The bundle {name} could not be kept: {e.Message}");
        }
    }
}

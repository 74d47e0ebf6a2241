/*
 * Checks that preferences survive a reread from disk, and that damaged or odd files do no harm.
 * The store follows the data folder of the static Platform.Current, so a test works in its own
 * temporary folder and Dispose puts the former platform back.
 */
namespace Wobbletown.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the platform from before
    /// Use replaces it.
    /// </summary>
    private readonly IPlatform before = Platform.Current;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("wobbletown-prefs");
    private readonly DirectoryInfo other = Directory.CreateTempSubdirectory("wobbletown-prefs");

    public PreferencesTests() => Use(folder);

    private string StoreFile => Path.Combine(folder.FullName, Preferences.FileName);

    private static void Use(DirectoryInfo dir) =>
        Platform.Current = new HeadlessPlatform { DataFolder = dir.FullName };

    /// <summary>Reads the store afresh from its file, as the next run of the app would.</summary>
    private void ReadAgain()
    {
        // A look-up while the other folder is current makes the store leave the first one, so the
        // next access after switching back has to read the file.
        Use(other);
        Preferences.HasKey("any");
        Use(folder);
    }

    [Fact]
    public void What_is_set_is_there_at_the_next_run_and_the_write_leaves_no_temporary_file()
    {
        Preferences.SetInt("save_level", 4);
        Preferences.SetFloat("volume", 0.25f);
        Preferences.SetString("name", "Lumo");
        ReadAgain();
        Assert.Equal(4, Preferences.GetInt("save_level"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("Lumo", Preferences.GetString("name"));
        Assert.Equal(7, Preferences.GetInt("absent", 7));
        // The key exists but holds a string, so the default is returned.
        Assert.Equal(7, Preferences.GetInt("name", 7));
        Assert.Equal(["preferences.json"], folder.GetFiles().Select(f => f.Name));

        Preferences.DeleteKey("save_level");
        ReadAgain();
        Assert.False(Preferences.HasKey("save_level"));
        Assert.True(Preferences.HasKey("name"));
    }

    [Theory]
    [InlineData("{\"save_level\": 3")]
    [InlineData("[1, 2]")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_store_reads_as_empty_and_is_written_whole_again(string damaged)
    {
        File.WriteAllText(StoreFile, damaged);
        ReadAgain();
        Assert.Equal(0, Preferences.GetInt("save_level"));
        Preferences.SetInt("save_level", 2);
        ReadAgain();
        Assert.Equal(2, Preferences.GetInt("save_level"));
    }

    [Fact]
    public void An_entry_of_an_unknown_kind_is_skipped_and_the_rest_kept()
    {
        // 1e300 is a valid JSON number but far beyond the range of a float.
        File.WriteAllText(StoreFile, "{\"save_level\": 5, \"odd\": [1], \"flag\": true, \"big\": 1e300}");
        ReadAgain();
        Assert.Equal(5, Preferences.GetInt("save_level"));
        Assert.False(Preferences.HasKey("odd"));
        Assert.False(Preferences.HasKey("flag"));
        Assert.False(Preferences.HasKey("big"));
    }

    public void Dispose()
    {
        Platform.Current = before;
        // Moves the store off the temporary folder, with the former platform back in place, before
        // that folder is deleted.
        Preferences.HasKey("any");
        folder.Delete(recursive: true);
        other.Delete(recursive: true);
    }
}

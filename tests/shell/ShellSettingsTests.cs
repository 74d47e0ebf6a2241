/*
 * Checks how shell settings are read from a folder: a good file, broken ones and none at all. Each
 * test goes through LoadFile, which writes the text, loads the settings and returns them with the
 * warnings logged meanwhile. xUnit builds a new instance for every case, so each has its own
 * folder, removed by Dispose.
 */
namespace Wobbletown.Shell.Tests;

public sealed class ShellSettingsTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wobbletown-settings").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Null text writes no file, which is how the missing file is tested. The log sink is shared by
    /// the process, so it is swapped only during the load and restored even if the load throws.
    /// </summary>
    private (ShellSettings Settings, List<string> Warnings) LoadFile(string? text)
    {
        if (text is not null)
            File.WriteAllText(Path.Combine(folder, ShellSettings.FileName), text);
        var warnings = new List<string>();
        var sink = Log.Sink;
        Log.Sink = (level, line) =>
        {
            if (level == LogLevel.Warning)
                warnings.Add(line);
        };
        try
        {
            return (ShellSettings.Load(folder), warnings);
        }
        finally
        {
            Log.Sink = sink;
        }
    }

    [Fact]
    public void The_file_beside_the_program_gives_its_values_and_keeps_the_defaults_it_leaves_out()
    {
        var (settings, warnings) = LoadFile(
            """
            {
              "host": "https://example.org/content",
              "privacyPolicy": "https://example.org/privacy",
              "storePage": "https://example.org/store",
              "interstitialUnit": "unit-2",
              "somethingNewer": 3
            }
            """
        );
        // The unknown key "somethingNewer" is passed over without a warning.
        Assert.Empty(warnings);
        Assert.True(settings.HasHost);
        Assert.Equal("https://example.org/content", settings.host);
        Assert.Equal("https://example.org/privacy", settings.privacyPolicy);
        Assert.Equal("https://example.org/store", settings.storePage);
        Assert.Equal("unit-2", settings.interstitialUnit);
        // Neither facebook nor appTitle is in the file, so these two show the defaults.
        Assert.Equal("", settings.facebook);
        Assert.Equal("Wobbletown", settings.appTitle);
    }

    [Theory]
    [InlineData("{ \"host\": \"https://example.org\", ")]
    [InlineData("[1, 2]")]
    [InlineData("{ \"privacyPolicy\": 7 }")]
    [InlineData("{ \"privacyPolicy\": null }")]
    public void A_broken_file_gives_empty_settings_with_a_warning(string text)
    {
        var (settings, warnings) = LoadFile(text);
        // The first case names a host before its JSON breaks off, so this also shows that nothing
        // from a half-read file is kept.
        Assert.False(settings.HasHost);
        Assert.Equal("", settings.privacyPolicy);
        Assert.Contains(warnings, w => w.Contains("settings file could not be read"));
    }

    [Fact]
    public void No_file_gives_empty_settings_quietly()
    {
        var (settings, warnings) = LoadFile(null);
        Assert.Empty(warnings);
        Assert.False(settings.HasHost);
        Assert.Equal("", settings.storePage);
    }
}

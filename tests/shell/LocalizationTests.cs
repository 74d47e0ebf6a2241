/*
 * Checks the language files by loading them through LocalizationManager and reading the texts
 * back. One test holds each shipped file against English, key by key; the other points the static
 * AppFolders.Shipped at a temporary folder to see what a faulty file leaves in the table.
 */
namespace Wobbletown.Shell.Tests;

public class LocalizationTests
{
    public static TheoryData<string> Languages() => [.. Enum.GetNames<LanguageFiles>()];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_language_file_holds_every_key_that_english_has(string language)
    {
        using var f = new ShellFixture();
        f.Managers();
        var loc = LocalizationManager.instance!;
        loc.LoadLocalizedText("english.json");
        // Copied to a list, so the English keys outlast the next load.
        var keys = loc.localizedText.Keys.ToList();
        loc.LoadLocalizedText(language + ".json");
        f.T.AssertClean();
        foreach (var key in keys)
            Assert.False(
                string.IsNullOrWhiteSpace(loc.GetLocalizedValue(key)),
                $"{language} lacks \"{key}\""
            );
        // With the English keys all found above, equal counts leave no room for extra ones.
        Assert.Equal(keys.Count, loc.localizedText.Count);
    }

    [Fact]
    public void A_file_with_a_repeated_key_keeps_what_came_before_and_logs()
    {
        using var f = new ShellFixture();
        f.Managers();
        var folder = Directory.CreateTempSubdirectory("wobbletown-lang-").FullName;
        var shipped = AppFolders.Shipped;
        try
        {
            Directory.CreateDirectory(Path.Combine(folder, "localization"));
            File.WriteAllText(
                Path.Combine(folder, "localization", "test.json"),
                """{"items":[{"key":"a","value":"1"},{"key":"a","value":"2"},{"key":"b","value":"3"}]}"""
            );
            AppFolders.Shipped = folder;
            var loc = LocalizationManager.instance!;
            loc.LoadLocalizedText("test.json");
            Assert.Equal("1", loc.GetLocalizedValue("a"));
            // Reading stops at the second "a", so "b" is not loaded and its lookup gives empty
            // text.
            Assert.Equal("", loc.GetLocalizedValue("b"));
            Assert.True(loc.isReady);
            Assert.Contains("Cannot find file!", f.T.Errors);
        }
        finally
        {
            // The folder is static, so later tests would read from the deleted one without this.
            AppFolders.Shipped = shipped;
            Directory.Delete(folder, true);
        }
    }
}

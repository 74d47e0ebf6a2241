/*
 * Checks the shipped translations as data and then on screen. Table reads a language file straight
 * from its JSON, without LocalizationManager, and two tests compare keys and look up glyphs for
 * the whole set of languages. The last test changes the language in a running scene and reads the
 * labels back.
 */
using System.Text.Json;
using SkiaSharp;
using Wobbletown.Kit;

namespace Wobbletown.Shell.Tests;

public class RoadLanguageTests
{
    /// <summary>The keys the shell's screens ask for.</summary>
    private static readonly string[] ScreenKeys =
    [
        "Settings",
        "Language",
        "Sound On",
        "Sound Off",
        "Music On",
        "Music Off",
        "0",
        "5",
        "9",
    ];

    /// <summary>
    /// ToDictionary throws on a repeated key, so a file with one fails the tests that read it.
    /// </summary>
    private static Dictionary<string, string> Table(LanguageFiles language)
    {
        var path = Path.Combine(AppFolders.Shipped, "localization", language + ".json");
        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        return doc
            .RootElement.GetProperty("items")
            .EnumerateArray()
            .ToDictionary(i => i.GetProperty("key").GetString()!, i => i.GetProperty("value").GetString()!);
    }

    [Fact]
    public void Every_language_has_every_key_the_screens_use_and_translates_the_words()
    {
        var english = Table(LanguageFiles.english);
        foreach (var language in Enum.GetValues<LanguageFiles>())
        {
            var table = Table(language);
            // Sorted on both sides: the order in a file is free, but a missing or an extra key
            // fails.
            Assert.Equal(english.Keys.Order(), table.Keys.Order());
            foreach (var key in ScreenKeys)
                Assert.False(string.IsNullOrWhiteSpace(table[key]), $"{language} has no text for \"{key}\"");
            // One word is compared as a sign that the file is translated; other texts, such as the
            // digits, may rightly equal the English.
            if (language != LanguageFiles.english)
                Assert.NotEqual(english["Settings"], table["Settings"]);
        }
    }

    [Fact]
    public void Every_language_s_texts_draw_in_the_house_fonts()
    {
        using var fredoka = new SKFont(Fonts.Load(KitFiles.Font));
        using var zen = new SKFont(Fonts.Load(KitFiles.JapaneseFont));
        var texts = Enum.GetValues<LanguageFiles>().SelectMany(l => Table(l).Values);
        // Goes by rune, not char, so that a character stored as a surrogate pair is looked up
        // whole. A glyph in either font is enough, and the space needs none.
        foreach (var text in texts.Concat(SettingsPanel.LanguageNames))
        foreach (var rune in text.EnumerateRunes())
            Assert.True(
                rune.Value == ' ' || fredoka.ContainsGlyph(rune.Value) || zen.ContainsGlyph(rune.Value),
                $"No glyph for '{rune}' in \"{text}\""
            );
    }

    [Fact]
    public void A_label_in_any_scene_follows_a_language_change_without_a_title_screen()
    {
        using var run = new RoadRun();
        run.App.Open(Pickers.Learning);
        Assert.Null(SubMenuVehicle.instance);
        var label = new Node("label")
        {
            Components =
            {
                new TextRenderer { text = "scene text" },
                new LocalizedUIText { key = "Settings" },
            },
        };
        var shown = World.Instantiate(label);
        // A label whose key is in no table must keep its own text and not turn blank.
        var missing = World.Instantiate(
            new Node("other")
            {
                Components =
                {
                    new TextRenderer { text = "kept" },
                    new LocalizedUIText { key = "no such key" },
                },
            }
        );
        // Lets both labels start before the language changes, so the new text has to come from the
        // change itself.
        run.App.Test.Step();
        var panel = new Node("panel") { Components = { new SettingsPanel() } };
        // The panel is a bare node without its usual buttons, as only its language choice is
        // needed.
        World.Instantiate(panel).Get<SettingsPanel>()!.ChooseLanguage(LanguageFiles.deutsch);
        run.App.Test.Step();
        Assert.Equal("Einstellungen", shown.Get<TextRenderer>()!.text);
        Assert.Equal("kept", missing.Get<TextRenderer>()!.text);
        // The choice is also kept in the game data, as the number of the enum value.
        Assert.Equal((int)LanguageFiles.deutsch, run.Game.gameData.language);
    }
}

/*
 * Opens the settings once and walks through every language and tab, checking that each text shown
 * lies inside the panel. When the environment variable names a folder, each combination is also
 * saved there as a picture to look at; when it is unset or empty, only the checks run.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class SettingsPictureTests
{
    /// <summary>Set to a folder to keep the pictures of the settings, each tab in each language, there.</summary>
    private const string ShotsFolder = "WOBBLETOWN_SETTINGS_SHOTS";

    /// <summary>
    /// Tabs are numbered from 0 to 3; a new tab is checked only once this is raised.
    /// </summary>
    private const int Tabs = 4;

    [Fact]
    public void Every_tab_in_every_language_keeps_its_words_inside_the_panel()
    {
        using var run = new SettingsRun();
        run.OpenSettings();
        var folder = Environment.GetEnvironmentVariable(ShotsFolder);
        foreach (var language in Enum.GetValues<LanguageFiles>())
        {
            run.Settings.SetFlag((int)language);
            for (int tab = 0; tab < Tabs; tab++)
            {
                run.Settings.ChangePanel(tab);
                run.App.Seconds(0.3f);
                if (folder is { Length: > 0 })
                    Pictures.SaveFrame(Path.Combine(folder, $"settings-{language}-{tab}.png"));
                // The board is taken to be the shown sprite with the largest area, so a larger
                // sprite added to the panel would become the measure instead.
                var board = run
                    .Panel.GetAllInChildren<SpriteRenderer>()
                    .Where(r => r.IsShown)
                    .MaxBy(r => r.bounds.Size.X * r.bounds.Size.Y)!
                    .bounds;
                foreach (
                    var text in run
                        .Panel.GetAllInChildren<TextRenderer>()
                        .Where(t => t.IsShown && t.text.Length > 0)
                )
                {
                    var b = text.bounds;
                    // A hundredth of a unit is allowed on each side for rounding.
                    Assert.True(
                        b.Min.X >= board.Min.X - 0.01f
                            && b.Max.X <= board.Max.X + 0.01f
                            && b.Min.Y >= board.Min.Y - 0.01f
                            && b.Max.Y <= board.Max.Y + 0.01f,
                        $"\"{text.text}\" ({language}, tab {tab}) reaches out of the panel"
                    );
                }
            }
        }
        run.App.Test.AssertClean();
    }
}

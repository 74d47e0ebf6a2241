/*
 * Checks the game manager's saved record, its single instance, its number formatting and its bonus
 * count. Each test starts the managers through a ShellFixture, then looks at the live manager or
 * at what DataHelper reads back from the save.
 */
namespace Wobbletown.Shell.Tests;

public class GameManagerTests
{
    [Fact]
    public void The_first_start_seeds_the_counters_and_saves_them()
    {
        using var f = new ShellFixture();
        f.Managers();
        var saved = DataHelper.Read();
        Assert.True(saved.dataIsSavedForPhase4);
        Assert.Equal(9999, saved.TotalSmiley);
        Assert.Equal([1, 1, 1], saved.numberOfStickerToShow!);
        Assert.Equal(3, saved.isPresentInScene!.Count(x => x));
        Assert.Equal(60, saved.isPresentInScene!.Length);
        Assert.Equal([-1, -1, -1, -1, -1, -1], saved.selectedItemNo!);
        Assert.False(saved.isSoundOn);
        f.T.AssertClean();
    }

    /// <summary>
    /// The next scene brings a manager of its own. After two steps its node must be gone, leaving
    /// the scene without roots, while the first instance still holds the 5 set in memory.
    /// </summary>
    [Fact]
    public void A_second_manager_destroys_itself_and_the_first_keeps_its_record()
    {
        using var f = new ShellFixture();
        var first = f.Managers();
        first.gameData.timesPlayed = 5;
        Scenes.Register("next", () => [new Node("Managers") { Components = { new GameManager() } }]);
        Scenes.Load("next");
        f.T.Step(2);
        Assert.Same(first, GameManager.instance);
        Assert.Equal(5, GameManager.instance!.gameData.timesPlayed);
        Assert.Empty(Scenes.Active!.Roots);
    }

    /// <summary>
    /// Japanese uses full-width digits, so 105 becomes three wide characters, and zero must still
    /// give one digit and not an empty text.
    /// </summary>
    [Theory]
    [InlineData("english", 0, "0")]
    [InlineData("english", 105, "105")]
    [InlineData("japanese", 105, "１０５")]
    [InlineData("japanese", 0, "０")]
    public void Numbers_come_out_in_the_languages_digits(string language, int number, string expected)
    {
        using var f = new ShellFixture();
        f.Managers();
        LocalizationManager.instance!.LoadLocalizedText(language + ".json");
        Assert.Equal(expected, GameManager.GetLocalisedNmber(number));
    }

    [Fact]
    public void The_fifteenth_removal_completes_the_bonus_game_once()
    {
        using var f = new ShellFixture();
        var gm = f.Managers();
        int raised = 0;
        GameManager.OnMiniGameComplete += () => raised++;
        // Fourteen calls raise nothing, the fifteenth raises the event, and the sixteenth must not
        // raise it again.
        for (int i = 0; i < 14; i++)
            gm.DestroyBalloonCount();
        Assert.Equal(0, raised);
        gm.DestroyBalloonCount();
        gm.DestroyBalloonCount();
        Assert.Equal(1, raised);
    }

    [Fact]
    public void Pausing_saves_the_smileys_as_they_are_and_a_game_save_stores_9999()
    {
        using var f = new ShellFixture();
        var gm = f.Managers();
        gm.gameData.TotalSmiley = 12;
        // The pause writes the count held in memory, 12, whereas SaveGameData writes 9999 whatever
        // that count is.
        f.T.Runtime.NotifyPause(true);
        Assert.Equal(12, DataHelper.Read().TotalSmiley);
        gm.SaveGameData();
        Assert.Equal(9999, DataHelper.Read().TotalSmiley);
    }
}

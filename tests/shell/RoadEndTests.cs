/*
 * Follows the end-of-game scene from the bonus game to the panel with its Replay and Next buttons.
 * GameOverAfter sets the play order, index and last played name on the GameManager, opens the
 * scene and has FinishBonusGame play it through; the tests then tap a button and look at which
 * scene stands. Other tests cover the review request, a missing picture, absent reward content and
 * the choice of bonus game.
 */
namespace Wobbletown.Shell.Tests;

public class RoadEndTests
{
    /// <summary>The end-of-game scene after a game at <paramref name="index"/> of a play order of <paramref name="count"/> games, its panel shown.</summary>
    private static RoadRun GameOverAfter(int count, int index, string played = "")
    {
        // A play order of zero still boots one game, so that Replay has a scene to reopen.
        var run = new RoadRun(games: Math.Max(count, 1));
        run.App.Open(Pickers.Learning);
        // Set after the picker is opened, since opening it fills this list with its own games.
        run.Game.allSceneNames = [.. Enumerable.Range(1, count).Select(RoadRun.SceneOf)];
        run.Game.currentSceneIndex = index;
        run.Game.currentSceneName = played;
        run.App.Open(EndGameScene.Name);
        FinishBonusGame(run);
        return run;
    }

    /// <summary>Lets the circle open and counts the bonus game's fifteen removals, as its player's taps would.</summary>
    private static void FinishBonusGame(RoadRun run)
    {
        run.App.Seconds(3.2f);
        // The panel must still be hidden here, or the removals below would prove nothing about
        // what brings it up.
        Assert.False(SceneManagerMiniGames.instance!.gameOverPanel!.ActiveSelf);
        for (int i = 0; i < 15; i++)
            run.Game.DestroyBalloonCount();
        run.App.Seconds(1.2f);
    }

    /// <summary>
    /// Names of the game pictures on the panel in child order: the finished game, then the next
    /// one. Buttons and other children are left out by the name's ending.
    /// </summary>
    private static List<string> Pictures(RoadRun run) =>
        [
            .. SceneManagerMiniGames
                .instance!.gameOverPanel!.Children.Where(c => c.Name.EndsWith("_TestGame"))
                .Select(c => c.Name),
        ];

    /// <summary>
    /// The index moves on by one unless that would enter the last three entries. Of 30 games, 25
    /// leads to 26, the last one allowed, and 26 wraps to 0; of 5 games, 1 already wraps.
    /// </summary>
    [Theory]
    [InlineData(30, 25, 26)]
    [InlineData(30, 26, 0)]
    [InlineData(30, 29, 0)]
    [InlineData(5, 0, 1)]
    [InlineData(5, 1, 0)]
    public void Next_skips_the_last_three_entries_and_shows_the_game_it_opens(int count, int index, int next)
    {
        using var run = GameOverAfter(count, index);
        Assert.True(SceneManagerMiniGames.instance!.gameOverPanel!.ActiveSelf);
        Assert.True(run.Game.disableClickOnScreen);
        // Indexes count from zero and scene names from one, hence the added ones.
        Assert.Equal([RoadRun.SceneOf(index + 1), RoadRun.SceneOf(next + 1)], Pictures(run));
        run.Tap(run.Find("gameOverPanel/NextButton"));
        run.App.Seconds(1f);
        Assert.Equal(RoadRun.SceneOf(next + 1), run.Scene);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void The_game_over_asks_once_for_the_stores_review_which_on_a_desktop_opens_nothing()
    {
        // The factory is static, so the one in place is kept and put back at the end for other
        // tests.
        var before = RateAndReview.CreateClient;
        int asked = 0;
        RateAndReview.CreateClient = () =>
        {
            asked++;
            return new DesktopStoreReview();
        };
        try
        {
            using var run = GameOverAfter(5, 1);
            Assert.Equal(1, asked);
            // Called again, as the reward collection calls it when done, the shown panel asks no more.
            SceneManagerMiniGames.instance!.GameOver();
            run.App.Seconds(0.5f);
            Assert.Equal(1, asked);
            Assert.Empty(((HeadlessPlatform)Platform.Current).OpenedUrls);
            run.App.Test.AssertClean();
        }
        finally
        {
            RateAndReview.CreateClient = before;
        }
    }

    [Fact]
    public void Replay_opens_the_game_of_the_current_index_even_if_the_order_changed_and_stops_the_jingle()
    {
        using var run = GameOverAfter(5, 2);
        Assert.True(SoundManager.instance!.IsAnyOnePlayingSameAudio(SceneManagerMiniGames.WinJingle));
        run.Game.allSceneNames.Reverse();
        run.Tap(run.Find("gameOverPanel/ReplayButton"));
        // Checked before the wait, so it is the tap that must silence the jingle, not the passing
        // of time.
        Assert.False(SoundManager.instance!.IsAnyOnePlayingSameAudio(SceneManagerMiniGames.WinJingle));
        run.App.Seconds(1f);
        Assert.Equal(run.Game.allSceneNames[2], run.Scene);
    }

    /// <summary>
    /// An index past the end, a negative one and an empty order: none gives an entry, so the name
    /// of the game last played decides.
    /// </summary>
    [Theory]
    [InlineData(3, 7)]
    [InlineData(3, -1)]
    [InlineData(0, 0)]
    public void Out_of_the_play_order_Replay_reopens_the_game_just_played(int count, int index)
    {
        using var run = GameOverAfter(count, index, played: RoadRun.SceneOf(1));
        run.Tap(run.Find("gameOverPanel/ReplayButton"));
        run.App.Seconds(1f);
        Assert.Equal(RoadRun.SceneOf(1), run.Scene);
        run.App.Test.AssertClean();
    }

    /// <summary>
    /// An index past the end falls back to the first entry; an empty order has none, so the title
    /// is opened.
    /// </summary>
    [Theory]
    [InlineData(3, 7, "1_TestGame")]
    [InlineData(0, 0, TitleScene.Name)]
    public void Out_of_the_play_order_Next_goes_to_the_first_entry_or_to_the_title(
        int count,
        int index,
        string expected
    )
    {
        using var run = GameOverAfter(count, index, played: RoadRun.SceneOf(1));
        run.Tap(run.Find("gameOverPanel/NextButton"));
        run.App.Seconds(1f);
        Assert.Equal(expected, run.Scene);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void A_missing_game_picture_is_logged_and_the_panel_still_shows()
    {
        using var other = new RoadRun();
        other.App.Open(Pickers.Learning);
        // The picker's name is part of the picture's path, so a picker without pictures makes the
        // lookup fail while the games themselves stay valid.
        other.Game.selectedSubmenuName = "0_SomeOtherPicker";
        other.App.Open(EndGameScene.Name);
        FinishBonusGame(other);
        Assert.True(SceneManagerMiniGames.instance!.gameOverPanel!.ActiveSelf);
        Assert.Empty(Pictures(other));
        Assert.Contains(
            other.App.Test.Lines,
            l => l.Contains("No game picture \"0_SomeOtherPicker/1_TestGame\"")
        );
    }

    [Fact]
    public void With_reward_content_marked_but_absent_the_panel_shows_after_the_bonus_game()
    {
        using var run = new RoadRun();
        run.App.Open(Pickers.Learning);
        run.Game.gameData.isRewardAssetsDownloaded = true;
        run.App.Open(EndGameScene.Name);
        // Called directly, so the reward branch runs without playing the bonus game; its failure
        // is logged and must not keep the panel away.
        SceneManagerMiniGames.instance!.OnCompleteMiniGame();
        run.App.Test.Step();
        Assert.True(SceneManagerMiniGames.instance.gameOverPanel!.ActiveSelf);
        Assert.Contains("ERROR on mini game Complete", run.App.Test.Errors);
    }

    /// <summary>
    /// Different seeds vary the bonus game that is drawn.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_bonus_game_drawn_stands_in_its_own_place_with_only_the_interface_in_front(int seed)
    {
        using var run = new RoadRun(seed: seed);
        run.App.Open(Pickers.Learning);
        run.App.Open(EndGameScene.Name);
        run.App.Seconds(3.2f);
        var shown = Assert.Single(SceneManagerMiniGames.instance!.allMiniGames, g => g.ActiveSelf);
        Assert.NotNull(shown.Find("backdrop"));
        // Gathers what is visible outside the drawn game and the UI layer; anything left would be
        // scenery of another game or of the scene showing through.
        var scenery = Scenes
            .Active!.FindAll<Renderer>()
            .Where(r => r.enabled && r.Node.ActiveInHierarchy && r.sortingLayerName != "UI")
            .Where(r => !r.Node.IsChildOf(shown))
            .Select(r => r.Node.Name);
        Assert.Empty(scenery);
    }
}

/*
 * Checks Trials against small fixture games whose behaviour is known beforehand, so a failure here
 * points at the trials and not at a game. Each test wraps a fixture scene in a StarPlayer, runs
 * PlaysThrough, LeavesCleanly or Soak, and reads the faults that come back. A tidy game must give
 * an empty list, and a broken one must give a fault containing a set phrase, so rewording a fault
 * message can break these tests.
 */
namespace Wobbletown.Table.Tests;

/// <summary>The trials' verdicts on games whose faults are known.</summary>
public class TrialsTests
{
    /// <summary>
    /// Static, so the tests share one instance although xUnit builds a new TrialsTests for each of
    /// them.
    /// </summary>
    private static readonly Trials trials = new(FixtureGame.Entries);

    [Fact]
    public void A_tidy_game_passes_every_question()
    {
        var player = new FixtureGame.StarPlayer(FixtureGame.Tidy);
        Assert.Empty(trials.PlaysThrough(player));
        Assert.Empty(trials.LeavesCleanly(player));
    }

    [Fact]
    public void The_toddler_romps_but_never_takes_the_way_out()
    {
        var player = new FixtureGame.StarPlayer(FixtureGame.Tidy);
        // The first seed with a fault ends the loop, and the message carries its number so that
        // the romp can be run again.
        for (int seed = 1; seed <= 10; seed++)
        {
            var soaked = trials.Soak(player, seed);
            Assert.True(soaked.Faults.Count == 0, $"seed {seed}: {string.Join("\n", soaked.Faults)}");
        }
    }

    [Fact]
    public void A_seed_plays_the_same_romp_again_so_a_failing_seed_can_be_replayed()
    {
        var player = new FixtureGame.StarPlayer(FixtureGame.Tidy);
        var first = trials.Soak(player, 7);
        var again = trials.Soak(player, 7);
        Assert.Equal(first.GameSeconds, again.GameSeconds);
        Assert.Equal(first.Moves, again.Moves);
        // Without this a Soak that ignored its seed would pass the two checks above.
        Assert.NotEqual(first.Moves, trials.Soak(player, 8).Moves);
    }

    [Fact]
    public void A_game_that_cannot_be_finished_fails_the_play_through()
    {
        var faults = trials.PlaysThrough(new FixtureGame.StarPlayer(FixtureGame.Endless));
        Assert.Contains(faults, f => f.Contains("did not end", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row pairs a scene with a fragment of the fault it must cause, so a scene that fails for
    /// some other reason does not pass.
    /// </summary>
    public static TheoryData<string, string> HiddenPanels =>
        new()
        {
            { FixtureGame.PanelUnderCircle, "the closing circle's cover is drawn over gameOverPanel" },
            { FixtureGame.PanelUnderCloud, "cloud fills the screen over gameOverPanel" },
            { FixtureGame.PanelBehindGlass, "ReplayButton reaches glass first" },
        };

    /// <summary>
    /// The counterpart of the theory below: the same endsOnPanel setting with the panel in view
    /// must give no fault.
    /// </summary>
    [Fact]
    public void A_game_that_ends_on_its_panel_in_sight_passes_the_play_through() =>
        Assert.Empty(trials.PlaysThrough(new FixtureGame.StarPlayer(FixtureGame.OnPanel, endsOnPanel: true)));

    [Theory]
    [MemberData(nameof(HiddenPanels))]
    public void An_end_panel_the_child_cannot_see_or_press_fails_the_play_through(string scene, string named)
    {
        var faults = trials.PlaysThrough(new FixtureGame.StarPlayer(scene, endsOnPanel: true));
        Assert.Contains(faults, f => f.Contains(named, StringComparison.Ordinal));
    }

    [Fact]
    public void What_a_game_leaves_running_on_the_managers_is_named()
    {
        var faults = trials.LeavesCleanly(new FixtureGame.StarPlayer(FixtureGame.Careless));
        Assert.Contains(faults, f => f.Contains("tween", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("delayed call", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("the loop hum", StringComparison.Ordinal));
    }
}

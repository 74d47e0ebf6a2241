/*
 * Plays the bonus games with simulated players and checks that they end, report completion once
 * per visit and guide an idle child with a hint hand. BonusPlayers.All supplies the cases, so a
 * player added there is covered by both theories. Tests that build their own AppRun give it no
 * games and must call BonusGames.RegisterStages before opening a bonus scene.
 */
using Wobbletown.Games.Learning;

namespace Wobbletown.Games.Tests;

public class BonusGameTests
{
    public static TheoryData<string> Games => [.. BonusPlayers.All.Select(p => p.Game)];

    [Theory]
    [MemberData(nameof(Games))]
    public void Taps_alone_finish_the_bonus_game_with_one_completion_and_again_on_a_second_visit(string game)
    {
        using var run = new AppRun([]);
        BonusGames.RegisterStages();
        int completions = 0;
        GameManager.OnMiniGameComplete += () => completions++;
        var player = BonusPlayers.All.Single(p => p.Game == game);
        for (int visit = 1; visit <= 2; visit++)
        {
            run.Open(player.Scene);
            Assert.True(
                player.PlayToEnd(run, maxSeconds: 120f),
                $"{game} did not end on visit {visit}: {run.Test.Errors.FirstOrDefault()}"
            );
            // Keeps running well past the end so that a late second completion would be counted.
            // The counter runs on across visits, so it must read 1 after the first and 2 after the
            // second.
            run.Seconds(15f);
            Assert.Equal(visit, completions);
        }
        run.Test.AssertClean();
    }

    [Fact]
    public void The_bug_game_ends_after_an_earlier_bonus_game_has_counted_past_fifteen()
    {
        using var run = new AppRun([]);
        BonusGames.RegisterStages();
        int completions = 0;
        GameManager.OnMiniGameComplete += () => completions++;
        // The count lives in the shared GameManager and outlasts a scene. It is set before the bug
        // game opens, and opening must bring it back to 0.
        GameManager.instance!.baloonCount = 21;
        var player = BonusPlayers.All.Single(p => p.Game == BugsGame.Name);
        run.Open(player.Scene);
        Assert.Equal(0, GameManager.instance.baloonCount);
        Assert.True(player.PlayToEnd(run, maxSeconds: 120f));
        Assert.Equal(1, completions);
        run.Test.AssertClean();
    }

    [Theory]
    [MemberData(nameof(Games))]
    public void A_toddler_taking_turns_with_the_player_cannot_stop_the_game_over_twenty_seeds(string game)
    {
        var player = BonusPlayers.All.Single(p => p.Game == game);
        var trials = new Trials(LearningGames.All);
        // An empty result means the run had nothing to report for that seed.
        for (int seed = 1; seed <= 20; seed++)
            Assert.Empty(trials.PlaysThroughWithToddler(player, seed));
    }

    [Fact]
    public void The_hint_hand_shows_the_first_thing_to_touch_at_once_and_later_ones_only_after_idle_seconds()
    {
        using var run = new AppRun([]);
        BonusGames.RegisterStages();
        run.Open(BonusGames.SceneName(BananaGame.Name));
        var scene = Scenes.Active!;
        var hand = scene.FindAll<TapHint>().Single().hand;
        var wheel = scene.FindAll<BananaMiniGameWheel>().Single();
        // The wheel lies by the wreck from the start and the hand is on it at once, before the
        // wheel wakes up to a touch after its three seconds.
        run.Seconds(1f);
        Assert.True(hand.ActiveSelf);
        Assert.True(wheel.Node.Get<Collider>()!.bounds.Contains(hand.Position2D));
        // 3.5 s after opening, the wheel's three seconds are over and it takes touches.
        run.Seconds(2.5f);
        Assert.True(wheel.Node.Get<Collider>()!.enabled);
        Assert.True(hand.ActiveSelf);

        // Once the child has touched, the hand waits the full idle time before it comes back.
        run.Finger.TapWorld(new(6f, 0.5f));
        run.Seconds(0.2f);
        Assert.False(hand.ActiveSelf);
        // The hand is still away 2.5 s after the tap and must be back at 3.5 s, so the idle time
        // has to end between the two.
        run.Seconds(2.3f);
        Assert.False(hand.ActiveSelf);
        run.Seconds(1f);
        Assert.True(hand.ActiveSelf);
        run.Test.AssertClean();
    }
}

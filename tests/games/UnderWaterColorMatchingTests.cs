/*
 * Plays the two-diver colour matching game with a simulated finger and checks its rounds, its
 * hint, its misses and catches, and its ending. Each test calls Open with a fixed seed, then reads
 * the game through the static SceneManagerUnderWaterColorMatching.instance, which is only there
 * once the scene has been opened. Game time moves on through the run, so a test has to let seconds
 * pass before it looks at the result of a drag. Pickable is the waiting point between shoals: a
 * fish can be taken only when its collider is on.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.UnderWaterColorMatching;

namespace Wobbletown.Games.Tests;

public class UnderWaterColorMatchingTests
{
    private const string Scene = SceneManagerUnderWaterColorMatching.SceneName;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_shoal_holds_each_divers_colour_and_a_round_ends_when_they_are_all_caught(int seed)
    {
        using var run = Open(seed);
        var game = SceneManagerUnderWaterColorMatching.instance!;
        var player = new UnderWaterColorMatchingPlayer();
        // Two distinct colours are needed, or the checks below could not tell one diver's fish
        // from the other's.
        Assert.Equal(2, game.selectedColor.Distinct().Count());
        Assert.All(game.character1.coloredObjects, r => Assert.Equal(game.selectedColor[0], r.color));
        Assert.All(game.character2.coloredObjects, r => Assert.Equal(game.selectedColor[1], r.color));
        for (int round = 0; round < 3; round++)
        {
            var shoal = Pickable(run, game);
            Assert.Equal(game.fishPos.Count, shoal.Count);
            Assert.Contains(shoal, f => f.color.Equals(game.selectedColor[0]));
            Assert.Contains(shoal, f => f.color.Equals(game.selectedColor[1]));
            // Counts the fish in either diver's colour. With two of the first colour and one of
            // the second, matching is 3: roundCount must hold still before each of the three
            // catches and rise by one after the third.
            int matching = shoal.Count(f => game.selectedColor.Exists(c => c.Equals(f.color)));
            Assert.Equal(matching, game.dragCount);
            for (int caught = 0; caught < matching; caught++)
            {
                Assert.Equal(round, game.roundCount);
                Assert.True(player.Act(run));
                run.Seconds(0.1f);
            }
            Assert.Equal(round + 1, game.roundCount);
            Assert.All(
                shoal.Where(f => !f.isDropped),
                f => Assert.DoesNotContain(f.color, game.selectedColor)
            );
        }
        run.Test.AssertClean();
    }

    [Fact]
    public void A_miss_goes_home_at_full_size_and_a_catch_settles_in_the_net_and_ends_the_hint()
    {
        using var run = Open(4);
        var game = SceneManagerUnderWaterColorMatching.instance!;
        var shoal = Pickable(run, game);
        var hand = game.hand!;
        Assert.True(hand.Node.ActiveSelf);
        // The hint starts exactly on the fish it points at, so an exact position match finds that
        // fish, and Single fails if there is none or more than one.
        var hinted = shoal.Single(f => f.Node.Position == hand.startPos);
        Assert.True(hinted.color.Equals(game.selectedColor[0]));

        // Over the other diver: back home, not counted.
        var home = hinted.Node.Position;
        // The hinted fish wears the first diver's colour, as checked above, so the second diver is
        // the wrong one for it.
        DragTo(run, hinted, game.character2);
        run.Seconds(2f);
        Assert.True(Vector3.Distance(home, hinted.Node.Position) < 1e-3f);
        Assert.Equal(Vector3.One, hinted.Node.LocalScale);
        Assert.True(hinted.Node.Get<BoxCollider>()!.enabled);
        Assert.Equal(0, game.dropCount);
        Assert.NotNull(game.hand);

        DragTo(run, hinted, game.character1);
        run.Seconds(1f);
        Assert.True(hinted.isDropped);
        Assert.Same(game.character1.Node, hinted.Node.Parent);
        Assert.True(Vector3.Distance(game.spots.InNet, hinted.Node.LocalPosition) < 1e-3f);
        Assert.Equal(game.spots.CaughtScale, hinted.Node.LocalScale.X, 3);
        Assert.False(hinted.Node.Get<BoxCollider>()!.enabled);
        Assert.Null(game.hand);
        // The hint was kept in a local because game.hand is null by now; it may be either gone or
        // merely hidden.
        Assert.True(hand.Node == null || !hand.Node.ActiveInHierarchy);
        // If the hinted fish was the only match in its shoal, catching it also ends the round and
        // the count is back at 0; otherwise it stands at 1.
        Assert.Equal(game.dragCount == 1 ? 0 : 1, game.dropCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_catch_leaves_with_its_diver_and_the_game_closes_once()
    {
        using var run = Open(5);
        var game = SceneManagerUnderWaterColorMatching.instance!;
        var player = new UnderWaterColorMatchingPlayer();
        var caught = new List<UnderWaterColorMatchingDrag>();
        while (game.roundCount < 3)
        {
            if (!player.Act(run))
                run.Seconds(0.2f);
            // Rebuilt after every turn, so that when the third round ends the list holds the fish
            // that are in the nets at that moment.
            caught = [.. Scenes.Active!.FindAll<UnderWaterColorMatchingDrag>().Where(f => f.isDropped)];
        }
        Assert.NotEmpty(caught);
        // The upper diver dips as it swims off, under the back button, its shadow kept on the sand.
        run.Seconds(1f);
        var upper = game.character1.Node;
        var shadow = upper.Get<DivesUnderButton>()!.shadow!;
        float restY = upper.Position.Y,
            sandY = shadow.Position.Y;
        bool seenAtCorner = false;
        while (game.character2.Node.Position.X > game.spots.Diver2LeaveX + 0.01f)
        {
            run.Seconds(0.05f);
            // Samples the dip only while the diver is between -11 and -7. The flag proves that a
            // sample fell in that stretch; without it the dip could go unchecked and the test
            // still pass.
            if (upper.Position.X is < -7f and > -11f)
            {
                seenAtCorner = true;
                Assert.True(upper.Position.Y < restY - 1f);
            }
            // Within the diver's gentle bob, which the shadow shares.
            Assert.InRange(shadow.Position.Y, sandY - 0.3f, sandY + 0.3f);
        }
        Assert.True(seenAtCorner);
        Assert.All(
            caught,
            f => Assert.True(f.Node.Parent == game.character1.Node || f.Node.Parent == game.character2.Node)
        );
        Assert.All(caught, f => Assert.True(f.Node.Position.X < -10f));
        run.Seconds(10f);
        Assert.Equal(GameScene.EndGameScene, run.SceneName);
        run.Test.AssertClean();
    }

    private static AppRun Open(int seed)
    {
        var run = new AppRun(LearningGames.All, seed);
        run.Open(Scene);
        return run;
    }

    /// <summary>Waits for the reef to stop at the next shoal, and returns its fish.</summary>
    private static List<UnderWaterColorMatchingDrag> Pickable(
        AppRun run,
        SceneManagerUnderWaterColorMatching game
    )
    {
        // Waits at most 400 steps of 0.1 s, 40 s of game time, then goes on either way. All is
        // true for an empty list, so the caller's check of the count is what catches a missing
        // shoal.
        for (int i = 0; i < 400 && !game.dragFishList.All(f => f.Node.Get<BoxCollider>()!.enabled); i++)
            run.Seconds(0.1f);
        // Hands back a new list, so a test can still look at this shoal after the game has moved
        // on to the next one.
        return [.. game.dragFishList];
    }

    private static void DragTo(AppRun run, UnderWaterColorMatchingDrag fish, Character diver)
    {
        var from = Finger.ToScreen(fish.Node.Position2D);
        // Aims at the middle of the diver's box rather than at its node, which need not lie inside
        // the box.
        var to = Finger.ToScreen(diver.Node.Get<BoxCollider>()!.bounds.Center);
        run.Finger.Drag([from, to], 0.4f);
    }
}

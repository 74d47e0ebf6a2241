/*
 * Plays the balloon game through AppRun and checks how counts are dealt, where dropped food goes
 * and how the game ends. Each test starts with FoodArrived, which returns the scene manager once
 * the first round's food is out and at rest. Groups, Balloon and FoodFor read the manager's state
 * at that moment and pair food with balloons by count, so their results hold only for the current
 * round. Whole rounds are left to HotAirBalloonPlayer, while single drops are made with the
 * finger.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.HotAirBalloon;

namespace Wobbletown.Games.Tests;

public class HotAirBalloonRulesTests
{
    private const string Scene = SceneManagerHotAirBaloon.SceneName;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_round_the_counts_differ_each_food_fits_one_balloon_and_the_sky_scrolls_on(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = FoodArrived(run);
        var player = new HotAirBalloonPlayer();
        Assert.NotEqual(game.playerNo[0], game.playerNo[1]);
        // A copy is kept, because comparing the manager's own collection with itself at the end
        // would prove nothing.
        var riders = game.playerInstantiated.ToList();
        for (int round = 0; round < game.round; round++)
        {
            // FoodArrived has already waited for round 0. Later rounds need both food groups out
            // again before the counts are read.
            if (round > 0)
                Assert.True(run.WaitFor(() => Groups(game).Count == 2 && game.roundCount == round, 15f));
            Assert.NotEqual(game.noOfStar[0], game.noOfStar[1]);
            Assert.All(game.noOfStar, n => Assert.InRange(n, 1, SceneManagerHotAirBaloon.MaxStars));
            for (int b = 0; b < 2; b++)
            {
                var lit = game.stars[b].Children.Where(s => s.ActiveSelf).ToList();
                Assert.Equal(game.noOfStar[b], lit.Count);
                Assert.Equal(game.noOfStar[b], Balloon(game, b).noOfStarActivated);
            }
            // One food for both clouds, each cloud with one balloon's count.
            var groups = Groups(game);
            // Both sides are sorted because a cloud need not face the balloon with its count:
            // balloons with 3 and 1 stars match clouds holding 1 and 3 foods.
            Assert.Equal(game.noOfStar.Order(), groups.Select(g => g.Node.ChildCount).Order());
            Assert.Single(
                groups
                    .SelectMany(g => g.Node.Children)
                    .Select(p => p.Get<SpriteRenderer>()!.sprite)
                    .Distinct()
            );
            Assert.Equal(round == 0, game.hand!.Node.ActiveSelf);
            // The background sinks by one SkyStep for each finished round, so in round 2 it stands
            // at -2 * SkyStep.
            Assert.Equal(-HotAirBalloonScene.Spots.SkyStep * round, game.bg.Position.Y, 3);
            // The condition itself plays the game: each check calls Act, and the wait ends when
            // the round count moves on or endGame is set.
            Assert.True(run.WaitFor(() => player.Act(run) && game.roundCount > round || game.endGame, 20f));
            // endGame can end the wait above before roundCount has risen, so the count gets its
            // own wait.
            Assert.True(run.WaitFor(() => game.roundCount > round, 5f));
        }
        // The same two animals rode all the way.
        Assert.Equal(riders, game.playerInstantiated);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_wrong_balloon_sends_the_food_home_and_the_right_one_still_takes_it_and_the_next()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FoodArrived(run);
        var (food, right, wrong) = FoodFor(game, 0);
        var home = food.Node.Position;

        run.Finger.DragWorld([food.Node.Position2D, Centre(wrong)], 0.4f);
        // This line in the log is what tells a drop on the wrong balloon from a miss in open sky,
        // since both play the wrong sound.
        Assert.Contains("[Info] wrong drop", run.Test.Lines);
        Assert.Same(ButtonClip(SoundManager.WrongButtonSound), SoundManager.instance!.asForButtons.clip);
        // The food's collider comes back on once it has finished gliding, so its position is
        // compared only after that.
        Assert.True(run.WaitFor(() => food.Node.Get<BoxCollider>()!.enabled, 3f));
        Assert.Equal(home, food.Node.Position);
        Assert.Equal(0, game.counter);

        // The right balloon now: the shake that would have switched the wrong one back on is
        // stopped, and the wrong one must still take the other cloud's food. A right drop is
        // never also heard as a wrong one.
        Audio.ClearPlayed();
        run.Finger.DragWorld([food.Node.Position2D, Centre(right)], 0.4f);
        Assert.Same(ButtonClip(SoundManager.CorrectButtonSound), SoundManager.instance.asForButtons.clip);
        // The list of played sounds was cleared just before this drag, so the earlier wrong drop
        // cannot show up in it.
        Assert.DoesNotContain(Audio.Played, p => p.Clip == ButtonClip(SoundManager.WrongButtonSound));
        Assert.True(wrong.Node.Get<BoxCollider>()!.enabled);
        Assert.False(game.hand!.Node.ActiveSelf);
        run.Seconds(0.8f);
        // The variable still holds its reference; the comparison is true because a destroyed
        // component counts as equal to null. Assert.Null would look at the bare reference and
        // fail.
        Assert.True(food == null);
        Assert.Equal(1, game.counter);
        Assert.Equal("a_happy", right.player!.Child(0).Get<Animator>()!.CurrentStateName);

        var (other, _, _) = FoodFor(game, 1);
        // The two counts differ and each belongs to one balloon, so the balloon that was wrong for
        // cloud 0 is the right one for cloud 1.
        run.Finger.DragWorld([other.Node.Position2D, Centre(wrong)], 0.4f);
        run.Seconds(0.8f);
        Assert.True(other == null);
        // The round is over only when both foods have been delivered; after the first one only
        // counter had moved.
        Assert.Equal(1, game.roundCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void Food_let_go_between_the_balloons_glides_home_without_a_wrong_drop()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FoodArrived(run);
        var (food, _, _) = FoodFor(game, 0);
        var home = food.Node.Position;
        // Open sky: right of both balloons' targets, left of the food's cloud.
        float clear = MathF.Max(Bounds(Balloon(game, 0)).Max.X, Bounds(Balloon(game, 1)).Max.X) + 0.4f;
        run.Finger.DragWorld([food.Node.Position2D, new(clear, 0f)], 0.4f);
        // A miss is heard as wrong too, although it is not logged as a wrong drop.
        Assert.Equal(ButtonClip(SoundManager.WrongButtonSound), SoundManager.instance!.asForButtons.clip);
        Assert.True(run.WaitFor(() => food.Node.Get<BoxCollider>()!.enabled, 3f));
        Assert.Equal(home, food.Node.Position);
        Assert.DoesNotContain("[Info] wrong drop", run.Test.Lines);
        run.Test.AssertClean();
    }

    [Fact]
    public void After_the_fourth_round_the_animals_wave_and_the_balloons_rise_as_the_circle_closes()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FoodArrived(run);
        var player = new HotAirBalloonPlayer();
        // Act is called on every check for its effect alone. Whether it returns true or false,
        // endGame decides when the wait ends.
        Assert.True(run.WaitFor(() => player.Act(run) && game.endGame || game.endGame, 90f));
        Assert.All(
            game.playerInstantiated,
            p => Assert.Equal("a_hello", p!.Child(0).Get<Animator>()!.CurrentStateName)
        );
        var circle = game.circleMaskForGameEndTransition!;
        float open = circle.LocalScale.X;
        // Bye-bye, half a second, two seconds, then a second's delay before the circle shrinks.
        run.Seconds(3.4f);
        // The delays add up to 3.5 seconds, so at 3.4 the circle is still at full size and at 3.8
        // it must be shrinking.
        Assert.Equal(open, circle.LocalScale.X);
        Assert.True(game.baloons.All(b => b.Position.Y > HotAirBalloonScene.Spots.PlayHeight + 1f));
        run.Seconds(0.4f);
        Assert.True(circle.LocalScale.X < open);
        Assert.True(run.WaitForScene(GameScene.EndGameScene, leaving: null));
        run.Test.AssertClean();
    }

    /// <summary>Opens the game and waits for the first round's food on both clouds.</summary>
    private static SceneManagerHotAirBaloon FoodArrived(AppRun run)
    {
        run.Open(Scene);
        var game = SceneManagerHotAirBaloon.instance!;
        Assert.True(run.WaitFor(() => Groups(game).Count == 2 && game.hand!.Node.ActiveSelf, 15f));
        // Gives the food time to come to rest, since callers record its position as the home it
        // must return to.
        run.Seconds(0.6f);
        return game;
    }

    /// <summary>
    /// Skips clouds whose food is gone or switched off, so a count of two means that the food for
    /// both is out.
    /// </summary>
    private static List<DragHotAirBaloon> Groups(SceneManagerHotAirBaloon game) =>
        [
            .. game
                .thoughtFoodParents.Where(g => g != null && g.ActiveSelf)
                .Select(g => g!.Get<DragHotAirBaloon>()!),
        ];

    private static DropHotAirBaloon Balloon(SceneManagerHotAirBaloon game, int b) =>
        game.baloons[b].Get<DropHotAirBaloon>()!;

    /// <summary>Cloud <paramref name="cloud"/>'s food, the balloon with its count and the other.</summary>
    private static (DragHotAirBaloon Food, DropHotAirBaloon Right, DropHotAirBaloon Wrong) FoodFor(
        SceneManagerHotAirBaloon game,
        int cloud
    )
    {
        var food = game.thoughtFoodParents[cloud]!.Get<DragHotAirBaloon>()!;
        // The balloons' counts always differ, so if balloon 0 does not match, balloon 1 must. With
        // counts 2 and 4 and a food group of 4 children, b is 1 and 1 - b gives balloon 0 as the
        // wrong one.
        int b = Balloon(game, 0).noOfStarActivated == food.Node.ChildCount ? 0 : 1;
        return (food, Balloon(game, b), Balloon(game, 1 - b));
    }

    /// <summary>
    /// Aims at the middle of the collider, which need not be where the balloon's node stands.
    /// </summary>
    private static Vector2 Centre(DropHotAirBaloon balloon) => Bounds(balloon).Center;

    private static Bounds Bounds(DropHotAirBaloon balloon) => balloon.Node.Get<Collider>()!.bounds;

    private static AudioClip ButtonClip(int index) => SoundManager.instance!.buttonSound[index];
}

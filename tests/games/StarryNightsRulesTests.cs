/*
 * Plays the constellation game in a simulated app and checks its joining order, hint, shuffle,
 * lantern count and closing parade. FirstConstellation opens the scene and waits for the hand, the
 * sign that taps may begin. After that a test taps chosen stars through TapStar, or lets JoinUntil
 * play: it asks JoinNext for a star that can be tapped and steps the runtime when there is none.
 * Results are read from the manager's fields, reached through its static instance once the scene
 * is open.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.StarryNights;
using Wobbletown.Kit;

namespace Wobbletown.Games.Tests;

public class StarryNightsRulesTests
{
    private const string Scene = SceneManagerStarryNight.SceneName;

    [Fact]
    public void Stars_are_joined_only_in_order_and_a_tapped_star_stays_tapped()
    {
        using var run = new AppRun(LearningGames.All);
        var (game, first) = FirstConstellation(run);
        var one = first.allStar[0];
        var two = first.allStar[1];
        Assert.False(two.ActiveSelf);
        TapStar(run, one);
        // Quick taps: again on the first, and where the second will shine, while the rocket flies.
        TapStar(run, one);
        run.Finger.Tap(Finger.ToScreen(two.Position2D));
        Assert.False(two.ActiveSelf);
        Assert.False(one.Get<Collider>()!.enabled);
        Assert.Empty(one.GetAll<SpriteAnimation>());
        run.Seconds(1.1f);
        Assert.Equal(one.LocalPosition, first.spaceShip.LocalPosition);
        Assert.True(two.ActiveSelf && first.allDotedLine[1].ActiveSelf && first.allNornalLine[0].ActiveSelf);
        Assert.False(first.allDotedLine[0].ActiveSelf || first.allNornalLine[1].ActiveSelf);
        Assert.False(first.allStar[2].ActiveSelf);
        // The counter counts finished constellations, not stars, so one joined star leaves it at
        // zero.
        Assert.Equal(0, game.counter);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_hint_shows_after_the_flight_in_and_goes_for_good_at_the_first_tap()
    {
        using var run = new AppRun(LearningGames.All);
        var (game, first) = FirstConstellation(run);
        Assert.True(game.hand.ActiveSelf);
        TapStar(run, first.allStar[0]);
        Assert.True(game.isStarTapped);
        Assert.False(game.hand.ActiveSelf);
        Assert.True(JoinUntil(run, game, () => game.counter == 1, 60f));
        // The wait gives the next constellation time to come into view, where a hint tied to each
        // constellation would show again.
        run.Seconds(8f);
        Assert.False(game.hand.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void Each_visit_plays_five_of_the_constellations_in_a_new_order()
    {
        var orders = new HashSet<string>();
        foreach (int seed in new[] { 1, 2, 3, 4 })
        {
            using var run = new AppRun(LearningGames.All, seed);
            run.Open(Scene);
            var game = SceneManagerStarryNight.instance!;
            var playing = game.items.Take(game.howManyItemWillAppear).ToList();
            Assert.All(playing, c => Assert.True(c.Node.ActiveSelf));
            Assert.All(game.items.Skip(game.howManyItemWillAppear), c => Assert.False(c.Node.ActiveSelf));
            // The pictures must be listed in playing order, because the parade later pairs
            // shapeItems[i] with pos[i].
            Assert.Equal(playing.Select(c => c.item.Node), game.shapeItems);
            for (int i = 0; i < playing.Count; i++)
                Assert.Equal(game.objectPos[i].Position, playing[i].Node.Position);
            orders.Add(string.Join(",", game.items.Select(c => c.Node.Name)));
        }
        // Two seeds may give the same shuffle by chance, so one difference among the four is
        // enough.
        Assert.True(orders.Count > 1);
    }

    [Fact]
    public void A_lantern_lights_a_constellation_to_exactly_full_and_the_pictures_parade()
    {
        using var run = new AppRun(LearningGames.All, 5);
        var (game, _) = FirstConstellation(run);
        var playing = game.items.Take(game.howManyItemWillAppear).ToList();
        Assert.All(playing, c => Assert.Equal(0f, KeptShows(c)));
        for (int done = 1; done <= game.howManyItemWillAppear; done++)
        {
            Assert.True(JoinUntil(run, game, () => game.counter == done, 90f));
            run.Seconds(0.6f);
            Assert.Equal(done, game.fillImage.Filled());
            // Its picture flown into the lanterns, the constellation stays drawn in the sky; those to come do not show yet.
            Assert.True(KeptShows(playing[done - 1]) > 0.5f);
            // In the last round Skip(done) leaves nothing, and Assert.All passes on an empty list.
            Assert.All(playing.Skip(done), c => Assert.Equal(0f, KeptShows(c)));
        }
        Assert.True(game.fillImage.IsFull());
        // The closing circle starts to move only once the parade is under way, so its tween tells
        // when to look at the pictures.
        Assert.True(run.WaitFor(() => Tweens.IsTweening(game.circleMaskForGameEndTransition!), 20f));
        run.Seconds(0.6f);
        for (int i = 0; i < game.howManyItemWillAppear; i++)
        {
            Assert.Equal(new Vector3(game.pos[i], 0), game.shapeItems[i].Position);
            Assert.Equal(0.8f, game.shapeItems[i].LocalScale.X, 4);
            Assert.Equal(1f, game.shapeItems[i].Get<SpriteRenderer>()!.color.a);
        }
        // The parade lines up over the last sky, with no drawing left under it.
        Assert.All(playing, c => Assert.Equal(0f, KeptShows(c)));
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }

    private static (SceneManagerStarryNight Game, StarryNightItem First) FirstConstellation(AppRun run)
    {
        run.Open(Scene);
        var game = SceneManagerStarryNight.instance!;
        Assert.True(run.WaitFor(() => game.hand.ActiveSelf, 15f));
        return (game, game.items[0]);
    }

    /// <summary>How strongly the lasting drawing of a constellation's lines shows.</summary>
    private static float KeptShows(StarryNightItem constellation) =>
        constellation.Node.FindDeep("kept")!.GetAllInChildren<LineRenderer>().Max(l => l.color.a);

    private static void TapStar(AppRun run, Node star)
    {
        run.Finger.Tap(Finger.ToScreen(star.Position2D));
        run.Seconds(0.05f);
    }

    /// <summary>Taps each next star of the constellation in view until the condition holds.</summary>
    private static bool JoinUntil(AppRun run, SceneManagerStarryNight game, Func<bool> done, float seconds)
    {
        // The limit is counted in runtime steps, not real time, so a slow machine cannot make the
        // test fail. A tap may run a few steps past it.
        long limit = run.Test.Runtime.StepIndex + (long)(seconds * Time.StepsPerSecond);
        while (!done())
        {
            if (run.Test.Runtime.StepIndex >= limit)
                return false;
            // TapStar moves time on by itself. Without the step in the other case the loop would
            // stand still and never reach its limit.
            if (!JoinNext(run, game))
                run.Test.Step();
        }
        return true;
    }

    private static bool JoinNext(AppRun run, SceneManagerStarryNight game)
    {
        // While the camera slides, distances from it change at every step, so no star is chosen
        // until it rests.
        if (Tweens.IsTweening(game.cam))
            return false;
        // A joined star has its collider off and a later one is inactive, so the first match is
        // the star due next. The limit of 9 units from the camera keeps out constellations beyond
        // the view.
        var next = game
            .items.SelectMany(c => c.allStar)
            .FirstOrDefault(s =>
                s.ActiveInHierarchy
                && s.Get<Collider>()!.enabled
                && MathF.Abs(s.Position.X - game.cam.Position.X) < 9f
            );
        if (next is null)
            return false;
        TapStar(run, next);
        return true;
    }
}

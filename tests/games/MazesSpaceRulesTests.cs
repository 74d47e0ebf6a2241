/*
 * Checks the space maze, where a rocket follows a drawn route past obstacles, stars and a black
 * hole to the earth. Most tests start a fresh AppRun, use Open to save a level and enter the
 * scene, then drag a route and wait on HasLiveLine or canTapOnPlayer to learn when the rocket has
 * finished and may be steered again. Places come largely from SpaceLevels, so routes follow the
 * level data. The star flight tests at the end need no scene: they call StarFlight directly and
 * check the geometry of the legs it returns.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.MazesSpace;

namespace Wobbletown.Games.Tests;

public class MazesSpaceRulesTests
{
    /// <summary>Three walls; the first hangs from the top in the rocket's way, the black hole waits in the corner under the rocket.</summary>
    private const int WallLevel = 2;

    /// <summary>
    /// Reads the level data afresh, so the routes built from it move along when the level's wall,
    /// stars or black hole are moved. Its obstacle list must hold at least one BeltStone, or
    /// FirstWallX throws.
    /// </summary>
    private static SpaceLevel Walls => SpaceLevels.All[WallLevel];

    /// <summary>Where the first wall of the maze stands across.</summary>
    private static float FirstWallX => Walls.Obstacles.First(o => o.Picture == SpaceLevels.BeltStone).At.X;

    /// <summary>
    /// The second attempt starts from where the first one left the rocket, close to the rock, and
    /// so shows that a collision also works when the rocket has just been stopped by the same
    /// obstacle.
    /// </summary>
    [Fact]
    public void An_obstacle_stops_the_rocket_each_time_a_route_runs_into_it()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run, 0);
        var rocket = game.player!;
        var rock = SpaceLevels.All[0].Obstacles.First(o => o.Picture == SpaceLevels.LoneRock).At;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            // Straight at the rock and on past it.
            var past = rocket.Position2D + (rock - rocket.Position2D) * 2f;
            run.Finger.DragWorld([rocket.Position2D, past], 0.5f);
            Assert.True(run.WaitFor(() => !game.HasLiveLine, 5f));
            // After a hit, drawing is locked for a short while although the line is already gone.
            // It must be free again 0.6 seconds later, or the second attempt could not start.
            Assert.False(game.canTapOnPlayer);
            Assert.True(rocket.Position.Y < rock.Y, $"the rocket went on to {rocket.Position}");
            run.Seconds(0.6f);
            Assert.True(game.canTapOnPlayer);
            Assert.True(rocket.Position.Y < rock.Y);
        }
        run.Test.AssertClean();
    }

    /// <summary>
    /// The route takes exactly one star before it enters the hole. The count is checked on entry
    /// and the label again after the return, so a reset on the way home would show.
    /// </summary>
    [Fact]
    public void The_black_hole_sends_the_rocket_home_and_the_stars_it_took_stay_taken()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run, WallLevel);
        var rocket = game.player!;
        var home = rocket.Position2D;
        // Down the rocket's side of the first wall, through the star under its end, and back into the corner.
        var beside = new Vector2(FirstWallX - 1.6f, Walls.BlackHole.Y + 1.1f);
        run.Finger.DragWorld([home, beside, Walls.Stars[0], Walls.BlackHole], 1f);
        Assert.True(run.WaitFor(() => !game.HasLiveLine, 10f));
        Assert.False(game.canTapOnPlayer);
        Assert.Equal(1, game.starCollectCounter);
        // The return home takes time, during which the rocket cannot be steered; 2.4 seconds must
        // be enough for it to be back and ready.
        run.Seconds(2.4f);
        Assert.True(game.canTapOnPlayer);
        Assert.True(Vector2.Distance(home, rocket.Position2D) < 0.01f);
        Assert.Equal("1", game.starText!.text);
        run.Test.AssertClean();
    }

    /// <summary>
    /// A route that ends in open space is neither a hit nor a loss: the rocket stays within 0.2 of
    /// its end and the next route may begin there.
    /// </summary>
    [Fact]
    public void A_route_into_empty_space_leaves_the_rocket_there_to_go_on()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run, WallLevel);
        var rocket = game.player!;
        var end = new Vector2(FirstWallX - 2.3f, -0.5f);
        run.Finger.DragWorld([rocket.Position2D, end], 0.5f);
        Assert.True(run.WaitFor(() => game.canTapOnPlayer, 5f));
        Assert.True(Vector2.Distance(end, rocket.Position2D) < 0.2f);
        Assert.False(game.HasLiveLine);
        // A press without a drag is a route of one place: it takes no time and drawing goes on.
        run.Finger.TapWorld(rocket.Position2D);
        run.Seconds(0.1f);
        Assert.True(game.canTapOnPlayer);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Saved levels 99 and -3 are out of range and play level 0, so Next saves 1. Level 8 is the
    /// last, so Next saves 0.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 1)]
    [InlineData(-3, 0, 1)]
    [InlineData(8, 8, 0)]
    public void A_won_level_and_Next_save_the_next_one_wrapping_after_the_last(
        int saved,
        int played,
        int next
    )
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run, saved);
        Assert.Equal(played, game.levelId);
        var player = new MazesSpacePlayer();
        Assert.True(run.WaitFor(() => !game.disableButtonClick || PlayOn(run, player), 60f));
        // Winning alone must not change the saved level, not even an out-of-range one; it is Next
        // that writes the new value.
        Assert.Equal(saved, GameManager.instance!.gameData.currentLevelIndex);
        var nextButton = game.buttons!.Child(0);
        // Tapped twice on purpose. A second tap that counted would save level 2 instead of 1, or
        // raise the play count to 2.
        run.Finger.TapWorld(nextButton.Position2D);
        run.Finger.TapWorld(nextButton.Position2D);
        Assert.Equal(next, GameManager.instance.gameData.currentLevelIndex);
        Assert.Equal(1, GameManager.instance.mazesSpacePlayCount);
        // A PathDrow other than the one just played shows that the scene was really loaded again.
        Assert.True(
            run.WaitFor(
                () => Scenes.Active!.FindAll<PathDrow>().FirstOrDefault() is { } again && again != game,
                5f
            )
        );
        run.Test.AssertClean();
    }

    /// <summary>
    /// One case for each index in the level list, so a level added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<int> Mazes => [.. Enumerable.Range(0, SpaceLevels.All.Length)];

    /// <summary>The belts and things of every maze leave a way round them to the earth.</summary>
    [Theory]
    [MemberData(nameof(Mazes))]
    public void Every_maze_leaves_a_way_to_the_earth(int level)
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run, level);
        var player = new MazesSpacePlayer();
        Assert.True(run.WaitFor(() => game.isEarthReached || PlayOn(run, player), 60f));
        // The welcome home: Pachy on the moon's ground, whole on the screen, clear of Next and
        // Replay in the middle and standing over no part of the earth.
        Assert.True(run.WaitFor(() => game.gameEndCanvas!.ActiveSelf, 3f));
        var welcome = game.gameEndCanvas!.Get<WonStars>()!;
        var pachy = welcome.pachy.Position2D;
        Assert.Equal(welcome.ground, pachy.Y, 3);
        // Measured from the middle of the screen on either side: far enough out to clear the
        // buttons, yet with half of Pachy's width still inside the edge. The 0.01 allows for
        // rounding.
        Assert.InRange(
            MathF.Abs(pachy.X),
            welcome.nearestMiddle - 0.01f,
            welcome.halfWidth - welcome.pachyHalfWidth + 0.01f
        );
        var earth = game.levelInstantiated!.Children.First(c => c.Name == "earth");
        var picture = earth.GetInChildren<SpriteRenderer>()!;
        // Half the sprite's width times its scale in the world, which counts the scaling of parent
        // nodes too.
        float radius = picture.sprite!.Size.X * picture.Node.LossyScale.X / 2f;
        // Clamping the earth's centre to Pachy's box gives the box's nearest point to it. With the
        // earth at (5, 3) and a box from x 3.5 to 4.5 and y -3 to -1, that is (4.5, -1), about
        // 4.03 away; the two overlap if the radius is larger.
        var nearest = new Vector2(
            Math.Clamp(
                earth.Position2D.X,
                pachy.X - welcome.pachyHalfWidth,
                pachy.X + welcome.pachyHalfWidth
            ),
            Math.Clamp(earth.Position2D.Y, pachy.Y, pachy.Y + welcome.pachyHeight)
        );
        Assert.True(
            Vector2.Distance(nearest, earth.Position2D) >= radius,
            $"Pachy at {pachy} over the earth"
        );
        run.Test.AssertClean();
    }

    [Fact]
    public void The_third_level_of_a_visit_closes_the_circle_and_a_visit_left_early_keeps_its_count()
    {
        using var run = new AppRun(LearningGames.All);
        // Stands for two levels already played. Entering the scene must keep this count, so that
        // the next win is the third and leads to the end scene, where the count is back at 0.
        GameManager.instance!.mazesSpacePlayCount = 2;
        var game = Open(run, 0);
        var player = new MazesSpacePlayer();
        Assert.True(player.PlayToEnd(run, 120f));
        Assert.Equal(GameScene.EndGameScene, run.SceneName);
        Assert.Equal(0, GameManager.instance.mazesSpacePlayCount);
        Assert.Equal(1, GameManager.instance.gameData.currentLevelIndex);
        run.Test.AssertClean();
    }

    /// <summary>One move of the player towards the earth; false, so that the wait goes on.</summary>
    private static bool PlayOn(AppRun run, Player player)
    {
        player.Act(run);
        return false;
    }

    /// <summary>
    /// The rocket is not there as soon as the scene is entered, so this waits for it before handing
    /// over the game; tests may then use player at once.
    /// </summary>
    private static PathDrow Open(AppRun run, int savedLevel)
    {
        GameManager.instance!.gameData.currentLevelIndex = savedLevel;
        Assert.True(run.Enter(PathDrow.SceneName));
        var game = Scenes.Active!.FindAll<PathDrow>().Single();
        Assert.True(run.WaitFor(() => game.player != null, 2f));
        run.Seconds(0.2f);
        return game;
    }

    /// <summary>The box the route keeps to.</summary>
    private static readonly Vector2 Low = new(-8.7f, -4.5f),
        High = new(8.7f, 3.6f);

    /// <summary>Every leg of a star's flight keeps clear of the level's belts and big things.</summary>
    [Fact]
    public void A_found_star_flies_round_every_belt_of_every_level_to_its_lantern()
    {
        var lantern = new Vector3(0.9f, 3.9f, 0);
        foreach (var level in SpaceLevels.All)
        {
            // Each thing becomes a circle with a radius of 0.4 times its size, so size 2 gives
            // 0.8. BeltRidge pictures are left out and may be crossed.
            var things = level
                .Obstacles.Where(o => o.Picture != SpaceLevels.BeltRidge)
                .Select(o => (o.At, o.Size * 0.4f))
                .ToList();
            foreach (var star in level.Stars)
            {
                var from = new Vector3(star, 0);
                var legs = StarFlight.Through(from, lantern, things, Low, High);
                Assert.Equal(lantern, legs[^1]);
                // The returned legs hold end points only, so the star's own place is put in front.
                // Zipping the list with itself shifted by one then gives the stretches: star, A,
                // lantern becomes star to A and A to lantern.
                var points = legs.Prepend(from).Select(p => new Vector2(p.X, p.Y)).ToList();
                // Every stretch is measured against each thing that Apart accepts for both the
                // star and the lantern. The remaining things are not checked.
                foreach (var (p, q) in points.Zip(points.Skip(1)))
                foreach (
                    var (at, radius) in things.Where(t =>
                        StarFlight.Apart(t, star) && StarFlight.Apart(t, new(lantern.X, lantern.Y))
                    )
                )
                    Assert.True(
                        StarFlight.Distance(at, p, q) > radius,
                        $"the star from {star} crosses the thing at {at}"
                    );
            }
        }
    }

    /// <summary>
    /// The only thing lies far left of the line, so the result must be a single leg ending at the
    /// target, with no detour point.
    /// </summary>
    [Fact]
    public void A_star_with_nothing_in_its_way_flies_straight()
    {
        var to = new Vector3(0.9f, 3.9f, 0);
        Assert.Equal([to], StarFlight.Through(new(3f, -3f, 0), to, [(new(-5f, 0f), 0.5f)], Low, High));
    }
}

using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.MazesSpace;

namespace Wobbletown.Games.Tests;

public class MazesSpaceRulesTests
{
    /// <summary>The moon in the middle, a star above the way, the black hole below.</summary>
    private const int MoonLevel = 2;

    [Fact]
    public void An_obstacle_stops_the_rocket_each_time_a_route_runs_into_it()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run, MoonLevel);
        var rocket = game.player!;
        for (int attempt = 0; attempt < 2; attempt++)
        {
            run.Finger.DragWorld([rocket.Position2D, new(0f, 0f)], 0.5f);
            Assert.True(run.WaitFor(() => !game.HasLiveLine, 5f));
            Assert.False(game.canTapOnPlayer);
            Assert.True(rocket.Position.X < -1.2f, $"the rocket went on to {rocket.Position}");
            run.Seconds(0.6f);
            Assert.True(game.canTapOnPlayer);
            Assert.True(rocket.Position.X < -1.2f);
        }
        run.Test.AssertClean();
    }

    [Fact]
    public void The_black_hole_sends_the_rocket_home_and_the_stars_it_took_stay_taken()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run, MoonLevel);
        var rocket = game.player!;
        var home = rocket.Position2D;
        run.Finger.DragWorld([home, new(-2.5f, 2.4f), new(-2.5f, -1.5f), new(0f, -3.3f)], 1f);
        Assert.True(run.WaitFor(() => !game.HasLiveLine, 10f));
        Assert.False(game.canTapOnPlayer);
        Assert.Equal(1, game.starCollectCounter);
        run.Seconds(2.4f);
        Assert.True(game.canTapOnPlayer);
        Assert.True(Vector2.Distance(home, rocket.Position2D) < 0.01f);
        Assert.Equal("1", game.starText!.text);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_route_into_empty_space_leaves_the_rocket_there_to_go_on()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run, MoonLevel);
        var rocket = game.player!;
        var end = new Vector2(-4f, -1.5f);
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
        Assert.Equal(saved, GameManager.instance!.gameData.currentLevelIndex);
        var nextButton = game.buttons!.Child(0);
        run.Finger.TapWorld(nextButton.Position2D);
        run.Finger.TapWorld(nextButton.Position2D);
        Assert.Equal(next, GameManager.instance.gameData.currentLevelIndex);
        Assert.Equal(1, GameManager.instance.mazesSpacePlayCount);
        Assert.True(
            run.WaitFor(
                () => Scenes.Active!.FindAll<PathDrow>().FirstOrDefault() is { } again && again != game,
                5f
            )
        );
        run.Test.AssertClean();
    }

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
        run.Test.AssertClean();
    }

    [Fact]
    public void The_third_level_of_a_visit_closes_the_circle_and_a_visit_left_early_keeps_its_count()
    {
        using var run = new AppRun(LearningGames.All);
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

    private static PathDrow Open(AppRun run, int savedLevel)
    {
        GameManager.instance!.gameData.currentLevelIndex = savedLevel;
        Assert.True(run.Enter(PathDrow.SceneName));
        var game = Scenes.Active!.FindAll<PathDrow>().Single();
        Assert.True(run.WaitFor(() => game.player != null, 2f));
        run.Seconds(0.2f);
        return game;
    }
}

/*
 * Plays the car line scene through a simulated finger and a stepped clock, then checks what the
 * drawn roads, the cars and the stored level came to. A test calls Open, which stores a level and
 * opens the scene, and then reads the running game through the static Game property. Road and
 * FirstFlag search the scene as it stands at the call, so they too need an open run. The tests
 * close by asking the run for a clean record.
 */
using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.CarLine;
using Wobbletown.Harness;
using Wobbletown.Players;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>The car line game's roads, its cars' resets and the level it remembers between visits.</summary>
public sealed class CarLineRulesTests
{
    /// <summary>
    /// Looked up at each use and not kept, because each test opens a scene of its own. Use it only
    /// after Open.
    /// </summary>
    private static SceneMangerCarLineGame Game => SceneMangerCarLineGame.instence!;

    /// <summary>Opens the game with <paramref name="stored"/> under the level key, or none, and lets it settle.</summary>
    private static AppRun Open(int? stored)
    {
        // The line game stands outside the garage's list until a toddler can no longer keep it from its end.
        var run = new AppRun([.. VehicleGames.All, CarLineScene.Entry]);
        // The level must be in the preferences before the scene opens below. With null nothing is
        // written, which is the case of a player with no stored level.
        if (stored is { } level)
            Preferences.SetInt(SceneMangerCarLineGame.SaveLevelKey, level);
        run.Open(SceneMangerCarLineGame.SceneName);
        run.Seconds(1f);
        return run;
    }

    /// <summary>
    /// Null when no child of the draw parent carries a Line, which is how a test sees that a drag
    /// made no road.
    /// </summary>
    private static Line? Road() =>
        Game.line_draw_parent!.Children.Select(c => c.Get<Line>()).FirstOrDefault(l => l is not null);

    /// <summary>
    /// The leftmost flag, so the choice does not hang on the order of the search. First throws if
    /// the scene holds no flag.
    /// </summary>
    private static Node FirstFlag() =>
        Scenes
            .Active!.FindAll<CarlineObstacle>()
            .Where(o => o.isFlag)
            .OrderBy(o => o.Node.Position.X)
            .First()
            .Node;

    private static void Press(AppRun run, Node button)
    {
        // The finger taps in screen points, so the button's world position goes through the camera
        // that shows it.
        var at = AppRun.ShowingCamera(button)!.WorldToScreenPoint(button.Position);
        run.Finger.Tap(new Vector2(at.X, at.Y));
    }

    /// <summary>
    /// The levels run from 0 to 3, so 4 is the first number past them, while 40 and -1 lie far past
    /// and below.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(4)]
    [InlineData(40)]
    [InlineData(-1)]
    public void A_stored_level_that_is_not_one_of_the_levels_plays_the_first(int? stored)
    {
        using var run = Open(stored);
        Assert.Equal(0, Game.level_Count);
        // Three cars and nine things to collect, three for each car, show that the first level was
        // really built and not just numbered.
        Assert.Equal(3, Game.add_Car.Count);
        Assert.Equal(9, Game.collecteable_obj.Count);
        run.Test.AssertClean();
    }

    /// <summary>
    /// The key holds the level to play next: finishing 1 stores 2, and finishing 3, the last,
    /// stores 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0)]
    [InlineData(1, 2)]
    public void A_finished_level_stores_the_next_and_the_last_wraps_to_the_first(int stored, int next)
    {
        using var run = Open(stored);
        Assert.Equal(stored, Game.level_Count);
        Assert.True(new CarLinePlayer().PlayToEnd(run, 400f));
        // Every car picked up its three things on its road and handed them out on its street.
        Assert.All(
            Scenes.Active!.FindAll<CarlineDropObj>().Where(r => r.Node.ActiveInHierarchy),
            r => Assert.True(r.is_drop, $"{r.Node.Path} waits still")
        );
        Assert.Equal(next, Preferences.GetInt(SceneMangerCarLineGame.SaveLevelKey));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_road_drawn_through_the_flag_fires_nothing_and_keeps_its_points_apart()
    {
        using var run = Open(0);
        var flag = FirstFlag();
        // The drag starts 2.5 left of the flag and ends 1.5 right of it at one height, so its 4
        // units pass right across the flag.
        var from = flag.Position2D + new Vector2(-2.5f, 0.4f);
        var to = flag.Position2D + new Vector2(1.5f, 0.4f);
        // Slowly, so that the finger's steps are closer than the least distance between points.
        run.Finger.DragWorld([from, to], 3f);
        // Gives a late effect of the crossing time to show before the state is read.
        run.Seconds(1.5f);
        var road = Road();
        Assert.NotNull(road);
        // Without this a road of one point would pass the spacing loop below unchecked.
        Assert.True(road.pointsCount > 10);
        for (int i = 1; i < road.pointsCount; i++)
            Assert.True(
                Vector2.Distance(road.points[i - 1], road.points[i])
                    >= SceneMangerCarLineGame.MinPointDistance
            );
        Assert.False(flag.Get<CarlineObstacle>()!.ontime);
        Assert.False(Game.stop_LineDraw);
        Assert.True(flag.Get<Collider>()!.enabled);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_road_that_reaches_the_water_ends_there_and_one_begun_on_a_car_is_none()
    {
        // The third level opens on the pond.
        using var run = Open(2);
        var pond = Scenes.Active!.FindAll<WaterCollision>().OrderBy(w => w.Node.Position.X).First().Node;
        var water = pond.Get<Collider>()!.bounds;
        // Out over the pond, then down towards the water and on along it.
        float over = water.Min.X + 1.5f;
        run.Finger.DragWorld(
            [
                new(water.Min.X - 0.1f, water.Max.Y + 1.2f),
                new(over, water.Max.Y + 1.2f),
                new(over, water.Max.Y + 0.1f),
                new(water.Max.X, water.Max.Y + 0.1f),
            ],
            1.5f
        );
        var road = Road();
        Assert.NotNull(road);
        Assert.True(road.pointsCount >= 2);
        // The room a road keeps above the water grows with the line's width. The check allows 0.05
        // less for rounding and the water's edge.
        float clear = CarLineScene.LineWidth * LinesDrawer.KeepClear;
        Assert.All(
            road.points,
            p => Assert.True(p.Y - water.Max.Y >= clear - 0.05f, $"a point at {p} came down to the water")
        );
        // The finger went on to the far end of the water, so a road that had not stopped would end
        // well to the right of the turn at over.
        Assert.True(road.points[^1].X < over + 0.1f, "the road went on after it met the water");

        // ToList takes a copy first, so destroying a line cannot disturb the list being walked.
        // With the old road gone, Road can find only what the next drag makes.
        foreach (var line in Game.line_draw_parent!.Children.ToList())
            World.Destroy(line);
        run.Test.Step();
        var car = Game.currentCar!.Position2D;
        // Begins half a unit above the car's centre, still on the car, and pulls 2 units up, long
        // enough to make a road anywhere else.
        run.Finger.DragWorld([car + new Vector2(0, 0.5f), car + new Vector2(0.2f, 2.5f)], 0.5f);
        run.Test.Step();
        Assert.Null(Road());
        run.Test.AssertClean();
    }

    [Fact]
    public void A_car_with_no_road_falls_into_the_gap_and_comes_back_with_the_roads_gravity()
    {
        // The first level opens on the gap.
        using var run = Open(0);
        var car = Game.carController!;
        // Read before play is pressed, since the car is moving afterwards.
        var start = car.Node.Position;
        Press(run, Game.play_btn!);
        // Play shuts drawing at once, and drawing opening again is the sign of the car's return.
        // Without this check the wait below could succeed before the car had even left.
        Assert.True(Game.stop_LineDraw);
        Assert.True(run.WaitFor(() => !Game.stop_LineDraw, 8f), "the car came back for a new road");
        Assert.Equal(start.X, car.Node.Position.X, 0.3f);
        Assert.True(Game.play_btn!.ActiveInHierarchy);
        // The body and both wheels have gravity scales of their own, and all three must be back
        // for the next try to drive like the first.
        Assert.Equal(CarLineCarController.BodyGravity, car.thisRigidbody!.gravityScale);
        Assert.Equal(5f, car.wh1!.gravityScale);
        Assert.Equal(2f, car.wh2!.gravityScale);
        Assert.All(Game.collecteable_obj, c => Assert.True(c.ActiveSelf));
        run.Test.AssertClean();
    }
}

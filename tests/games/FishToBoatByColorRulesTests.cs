/*
 * Plays the game in which fish swim across the screen and are dragged onto one of two boats, each
 * of which wants its own colour and leaves after four. Open starts a seeded run and hands it over
 * with the scene manager, and the tests then find fish through NextFish and drop them through
 * DragOnto. Fish keep moving while time runs, so positions are read right before each drag and
 * results are checked right after it. A fish removed from the scene leaves a node that compares
 * equal to null, which is how the tests see that it has gone.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.FishToBoatByColor;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class FishToBoatByColorRulesTests
{
    private const string Scene = SceneManagerSceneToBoatByColor.SceneName;

    /// <summary>
    /// The run is returned still open, so the caller owns it and must dispose of it, which the
    /// tests do with a using variable.
    /// </summary>
    private static (AppRun run, SceneManagerSceneToBoatByColor game) Open(int seed)
    {
        var run = new AppRun(LearningGames.All, seed);
        run.Open(Scene);
        return (run, SceneManagerSceneToBoatByColor.instance!);
    }

    private static Boat BoatOf(Node boat) => boat.Get<Boat>()!;

    /// <summary>Waits for a fish of a colour that can be picked up and is well on the screen.</summary>
    private static FishToBoatDrag NextFish(AppRun run, Color color)
    {
        // The search runs again at each step of the wait and leaves its last result here. A fish
        // without a collider, or with one switched off, doesn't match, and neither does one at x =
        // 7 or beyond; after 30 s without a match the test fails.
        FishToBoatDrag? found = null;
        Assert.True(
            run.WaitFor(
                () =>
                    (
                        found = Scenes
                            .Active!.FindAll<FishToBoatDrag>()
                            .FirstOrDefault(f =>
                                f.color == color
                                && f.Node.Get<BoxCollider>() is { enabled: true }
                                && f.Node.Position.X is > -7f and < 7f
                            )
                    )
                        is not null,
                30f
            )
        );
        return found!;
    }

    /// <summary>
    /// There is no pause after the release, so the assertions that follow see the state at the drop
    /// itself.
    /// </summary>
    private static void DragOnto(AppRun run, FishToBoatDrag fish, Vector2 world)
    {
        var from = Finger.ToScreen(fish.Node.Position2D);
        run.Finger.Drag([from, Finger.ToScreen(world)], 0.4f);
    }

    /// <summary>
    /// The centre of the collider is what a dropped fish has to hit, and it is read afresh because
    /// the boats sail.
    /// </summary>
    private static Vector2 Middle(Node boat) => boat.Get<BoxCollider>()!.bounds.Center;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_fifth_fish_is_boat_ones_colour_every_sixth_else_boat_twos_and_untouched_fish_cross_in_ten_seconds(
        int seed
    )
    {
        var (run, game) = Open(seed);
        using var _ = run;
        var colour1 = game.colors[game.colorIndex1];
        var colour2 = game.colors[game.colorIndex2];
        Assert.NotEqual(colour1, colour2);
        Assert.NotEqual(game.animalIndex1, game.animalIndex2);
        Node? first = null;
        // Covers 37 spawns. Numbers 0, 5, 10 and so on must have the first colour, and 6, 12, 18,
        // 24 and 36 the second; 30 divides by both and goes to the first, because five is tested
        // before six.
        for (int c = 0; c <= 36; c++)
        {
            // The counter passes c once fish number c is out, and game.fish is then that newest
            // fish, so each one is checked before the next arrives.
            Assert.True(run.WaitFor(() => game.counter > c, 2f));
            var fish = game.fish!.Get<FishToBoatDrag>()!;
            // The assignment looks at the bare reference, so it keeps the first fish even after
            // that node is removed and compares equal to null.
            first ??= fish.Node;
            if (c % 5 == 0)
                Assert.Equal(colour1, fish.color);
            else if (c % 6 == 0)
                Assert.Equal(colour2, fish.color);
            else
                Assert.Contains(game.fishes.Take(20), t => t.color == fish.color);
        }
        // The first fish came at one second and was gone at eleven, long before now.
        Assert.True(first == null);
        Assert.All(Scenes.Active!.FindAll<FishToBoatDrag>(), f => Assert.True(f.Node.Position.X < 20f));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_fish_let_go_in_the_water_swims_off_for_good_and_keeps_the_hint_up()
    {
        var (run, game) = Open(3);
        using var _ = run;
        // The counter stands one above the number of the newest fish, hence the + 1 to be sure
        // that the fish which brings the hint has come.
        Assert.True(run.WaitFor(() => game.counter == SceneManagerSceneToBoatByColor.HintAtSpawn + 1, 8f));
        Assert.True(game.hand.ActiveSelf);
        var fish = NextFish(run, game.colors[game.colorIndex1]);
        DragOnto(run, fish, new Vector2(0.8f, -2.8f));
        Assert.False(fish.isDropped);
        // With its collider off the fish can't be picked up a second time, though it goes on
        // swimming.
        Assert.False(fish.Node.Get<BoxCollider>()!.enabled);
        Assert.True(game.hand.ActiveSelf);
        run.Seconds(1.6f);
        // By 1.6 s it has reached the height -2, and 5.2 s later it has left the scene.
        Assert.Equal(-2f, fish.Node.Position.Y, 3);
        run.Seconds(5.2f);
        Assert.True(fish.Node == null);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_fish_on_the_wrong_boat_is_refused_with_a_no_and_the_hint_goes()
    {
        var (run, game) = Open(4);
        using var _ = run;
        Assert.True(run.WaitFor(() => game.hand.ActiveSelf, 8f));
        var boat2 = BoatOf(game.boat2);
        // The colour is chosen by comparing with what boat 2 really wears, so the test holds
        // whichever of the two drawn colours that is.
        var fish = NextFish(
            run,
            boat2.color == game.colors[game.colorIndex1]
                ? game.colors[game.colorIndex2]
                : game.colors[game.colorIndex1]
        );
        Assert.NotEqual(boat2.color, fish.color);
        DragOnto(run, fish, Middle(game.boat2));
        Assert.False(fish.isDropped);
        Assert.Equal(0, boat2.imogIndex);
        Assert.Equal(FishToBoatDrag.No, boat2.character!.animator!.CurrentStateName);
        Assert.True(SoundManager.instance!.IsAnyOnePlayingSameAudio(Sfx.UhUh));
        // Even a refused drop ends the hint, unlike one in open water.
        Assert.False(game.hand.ActiveSelf);
        Assert.False(fish.Node.Get<BoxCollider>()!.enabled);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Fills the boats one after the other, so the first leaves while the second still waits and
    /// the game must go on.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    public void Each_boat_takes_four_fish_lights_a_star_for_each_and_leaves_and_the_game_ends_after_both(
        int seed
    )
    {
        var (run, game) = Open(seed);
        using var _ = run;
        // Boat 2 takes fish from when it starts sailing in; boat 1 only once it has arrived.
        run.Seconds(0.6f);
        Assert.False(game.boat1.Get<BoxCollider>()!.enabled);
        Assert.True(game.boat2.Get<BoxCollider>()!.enabled);
        // Now 2.1 s have passed since the opening, and boat 1 has arrived and accepts fish as
        // well.
        run.Seconds(1.5f);
        Assert.True(game.boat1.Get<BoxCollider>()!.enabled);

        foreach (var (node, leaveX) in new[] { (game.boat1, -20f), (game.boat2, 20f) })
        {
            var boat = BoatOf(node);
            for (int n = 1; n <= 4; n++)
            {
                var fish = NextFish(run, boat.color);
                DragOnto(run, fish, Middle(node));
                Assert.True(fish.isDropped);
                Assert.Equal(n, boat.imogIndex);
                // The boat stays open after fish 1, 2 and 3 and closes with the fourth, so a fifth
                // can't be dropped on it.
                Assert.Equal(n < 4, node.Get<BoxCollider>()!.enabled);
                Assert.Equal(FishToBoatDrag.Happy, boat.character!.animator!.CurrentStateName);
            }
            Assert.All(
                boat.imog,
                star =>
                {
                    var r = star.Get<SpriteRenderer>()!;
                    Assert.Same(game.imogActive[0], r.sprite);
                    Assert.Equal(1f, r.color.a);
                }
            );
            Assert.Equal(Scene, run.SceneName);
            // Sailing away takes a while; 3.2 s later the boat must stand at its end mark, -20 for
            // boat 1 and 20 for boat 2.
            run.Seconds(3.2f);
            Assert.Equal(leaveX, node.Position.X, 3);
        }
        Assert.Equal(2, game.boatRemoveCount);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_fish_to_catch_is_small_and_washed_at_the_sides_whole_in_the_open_water_and_in_its_own_colours()
    {
        var (run, game) = Open(7);
        using var _ = run;
        var fish = NextFish(run, game.colors[game.colorIndex1]);
        var body = fish.Node.Get<SpriteRenderer>()!;
        // Within 5 units of the middle the fish must have its full size of 1.
        Assert.True(run.WaitFor(() => MathF.Abs(fish.Node.Position.X) < 5f, 5f));
        Assert.Equal(1f, fish.Node.LocalScale.X, 3);
        // Every fish's pictures keep their own colours, whatever the fish at the edges look like.
        Assert.Equal(fish.color, body.color);
        Assert.True(run.WaitFor(() => fish.Node.Position.X > 7.5f, 5f));
        // Past 7.5 it is on its way to nothing, so the size may be anything between 0.05 and 0.9
        // and the tint must have left its own colour.
        Assert.InRange(fish.Node.LocalScale.X, 0.05f, 0.9f);
        Assert.NotEqual(fish.color, body.color);
        // The fish may be removed before a step finds it beyond 9, so both outcomes end the wait,
        // and the size is checked only if it is still there.
        Assert.True(run.WaitFor(() => fish.Node == null || fish.Node.Position.X > 9f, 2f));
        if (fish.Node != null)
            Assert.Equal(0f, fish.Node.LocalScale.X);
        run.Test.AssertClean();
    }
}

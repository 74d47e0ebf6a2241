/*
 * Plays the clock's shape matching game and checks the hidden outlines, right and wrong drops, the
 * hint, the clock's sounds and the cubby doors. RoundReady opens the scene and waits until the
 * first set of shapes can be taken; the door test opens it by hand because it needs the moment
 * before that. Shapes and outlines are paired by their sprite, so a test finds the right target by
 * comparing pictures. The sound test reads Audio.Played afterwards, where each entry carries the
 * step at which it was played.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.ShapeMatchClock;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class ShapeMatchClockRulesTests
{
    private static SceneManagerShapeMAtchClock RoundReady(AppRun run, int seed = 1)
    {
        run.Open(SceneManagerShapeMAtchClock.SceneName);
        var game = SceneManagerShapeMAtchClock.instance!;
        Assert.True(run.WaitFor(() => game.allDragItemsSet_1.All(s => s.Node.ActiveSelf), 5f));
        // The shapes are active before they have settled, so a little more time passes before a
        // test reads their positions or drags them.
        run.Seconds(0.4f);
        return game;
    }

    private static IEnumerable<ShapeMatchClockDropItem> AllOutlines(SceneManagerShapeMAtchClock game) =>
        game.allDropItemsSet_1.Concat(game.allDropItemsSet_2).Concat(game.allDropItemsSet_3);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Twelve_shapes_wait_grey_and_hidden_and_round_one_shows_only_its_own(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = RoundReady(run, seed);
        var outlines = AllOutlines(game).ToList();
        // The sets must not share a picture: a sprite used twice would bring the count below
        // twelve.
        Assert.Equal(12, outlines.Select(o => o.sprite).Distinct().Count());
        Assert.All(outlines, o => Assert.Equal(ShapeMatchClockDropItem.Grey, o.spriteRenderer!.color));
        Assert.All(game.allDropItemsSet_1, o => Assert.True(o.Node.ActiveSelf));
        Assert.All(
            game.allDropItemsSet_2.Concat(game.allDropItemsSet_3),
            o => Assert.False(o.Node.ActiveSelf)
        );
        // In the first round the hint leads from the first shape to the first outline.
        Assert.True(game.hand!.Node.ActiveSelf);
        Assert.Equal(game.allDropItemsSet_1[0].Node.Position, game.hand.endPos);
        Assert.Equal(game.allDragItemsSet_1[0].Node.Position, game.hand.startPos);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_shape_lights_only_its_own_outline_and_a_miss_comes_home()
    {
        using var run = new AppRun(LearningGames.All);
        var game = RoundReady(run);
        var shape = game.allDragItemsSet_1[1];
        // The order of the outlines need not follow that of the shapes, so both targets are looked
        // up by sprite. Single also proves that just one outline in the set fits.
        var wrong = game.allDropItemsSet_1.First(o => o.sprite != shape.spriteRenderer!.sprite);
        var right = game.allDropItemsSet_1.Single(o => o.sprite == shape.spriteRenderer!.sprite);
        var home = shape.Node.Position;
        run.Finger.DragWorld([shape.Node.Position2D, wrong.Node.Position2D], 0.4f);
        // Being back home is not enough: the collider has to be on again too, or the second drag
        // would take hold of nothing.
        Assert.True(
            run.WaitFor(() => shape.Node.Position == home && shape.Node.Get<BoxCollider>()!.enabled, 3f)
        );
        Assert.Equal(ShapeMatchClockDropItem.Grey, wrong.spriteRenderer!.color);

        run.Finger.DragWorld([shape.Node.Position2D, right.Node.Position2D], 0.4f);
        Assert.False(shape.Node.ActiveSelf);
        Assert.Equal(right.defaultColor, right.spriteRenderer!.color);
        Assert.Equal(right.sprite, right.spriteRenderer.sprite);
        Assert.True(game.hand!.Node.ActiveSelf, "the hint goes half a second after the match");
        // Both ends of the hint now lie on the matched outline, so the hand no longer leads
        // anywhere in the time before it is hidden.
        run.Seconds(0.1f);
        Assert.Equal(right.Node.Position, game.hand.startPos);
        Assert.Equal(right.Node.Position, game.hand.endPos);
        run.Seconds(0.5f);
        Assert.False(game.hand.Node.ActiveSelf);
        Assert.Equal(1, game.dropCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_clock_wakes_at_each_round_no_snore_comes_while_it_is_awake_or_after_the_last_and_the_game_ends()
    {
        using var run = new AppRun(LearningGames.All);
        var game = RoundReady(run);
        var player = new ShapeMatchClockPlayer();
        // Drops the sounds of the opening, so the wakes and snores counted below come from the
        // play alone.
        Audio.ClearPlayed();
        Assert.True(
            run.WaitFor(
                () =>
                {
                    player.Act(run);
                    return game.roundCount == game.gameRound;
                },
                60f
            )
        );
        Assert.Equal(SceneManagerShapeMAtchClock.HappyState, game.animator!.CurrentStateName);
        // Goes on past the two seconds for which the clock counts as awake, so a snore after the
        // last round would be among the sounds read next.
        run.Seconds(3f);
        var wakes = Audio
            .Played.Where(p => p.Clip == SoundBank.Effect(Sfx.WakesUpHappily))
            .Select(p => p.Step)
            .ToList();
        var snores = Audio
            .Played.Where(p => p.Clip == SoundBank.Effect(Sfx.OneSnore))
            .Select(p => p.Step)
            .ToList();
        Assert.Equal(3, wakes.Count);
        Assert.NotEmpty(snores);
        // The awake time is turned into steps, as the sounds are stamped in steps. The first step
        // counts and the last does not: at 60 steps a second a wake at step 300 bars snores from
        // 300 to 419.
        long awake = 2 * Time.StepsPerSecond;
        Assert.DoesNotContain(snores, s => wakes.Any(w => s >= w && s < w + awake));
        Assert.DoesNotContain(snores, s => s >= wakes[^1]);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }

    /// <summary>A cubby's door stands open while a shape waits in it, and is shut while the cubby waits for its next one.</summary>
    [Fact]
    public void A_cubby_door_opens_for_its_shape_and_shuts_once_the_shape_is_taken()
    {
        using var run = new AppRun(LearningGames.All);
        run.Open(SceneManagerShapeMAtchClock.SceneName);
        // Early enough that no shape is out yet, so all four doors must still be shut.
        run.Seconds(0.1f);
        var game = SceneManagerShapeMAtchClock.instance!;
        var doors = Scenes.Active!.FindAll<CubbyDoors>().Single();
        // A door opens by narrowing, so its width tells its state. Taking half the width as the
        // limit means the test need not know the exact width of an open door.
        List<bool> Open() => [.. doors.cubbies.Select(c => c.Door.LocalScale.X < 0.5f)];
        Assert.Equal([false, false, false, false], Open());

        Assert.True(run.WaitFor(() => game.allDragItemsSet_1.All(s => s.Node.ActiveSelf), 5f));
        run.Seconds(0.5f);
        Assert.Equal([true, true, true, true], Open());

        var piece = game.allDragItemsSet_1[0];
        var outline = game.allDropItemsSet_1.Single(o => o.sprite == piece.spriteRenderer!.sprite);
        run.Finger.DragWorld([piece.Node.Position2D, outline.Node.Position2D], 0.4f);
        run.Seconds(0.5f);
        // Only the first cubby shuts: its shape is gone, while the other three still wait.
        Assert.Equal([false, true, true, true], Open());
        run.Test.AssertClean();
    }
}

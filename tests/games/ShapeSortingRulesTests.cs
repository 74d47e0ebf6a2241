/*
 * Plays the toy sorting game and checks the pairing of toys and boxes, wrong and right drops, the
 * change of rounds and the end with the van. BeltIn brings a run to a round whose toys can be
 * taken, either by opening the scene or by waiting on a game already under way. The first test
 * drags toys itself, while the later ones let a ShapeSortingPlayer act until the manager's
 * counters show the wanted state.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.Sorting;

namespace Wobbletown.Games.Tests;

public class ShapeSortingRulesTests
{
    /// <summary>
    /// Without a game it opens the scene; with one it only waits, so the same manager can be
    /// followed into its next round. The toys count as ready once all their colliders are on.
    /// </summary>
    private static SceneManagerShapeSorting BeltIn(AppRun run, SceneManagerShapeSorting? game = null)
    {
        if (game is null)
        {
            run.Open(SceneManagerShapeSorting.SceneName);
            game = SceneManagerShapeSorting.instance!;
        }
        Assert.True(
            run.WaitFor(() => game.allSelectedToys.All(t => t.Node.Get<BoxCollider>()!.enabled), 15f)
        );
        return game;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_round_has_three_shapes_and_colours_and_each_box_takes_only_its_own_toy(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = BeltIn(run);
        Assert.Equal(3, game.selectedShapesIndex.Distinct().Count());
        Assert.Equal(3, game.selectedColor.Distinct().Count());
        // The boxes hold the same shapes as the toys but may stand in another order, so both lists
        // are sorted first.
        Assert.Equal(game.selectedShapesIndex.Order(), game.selectedShapesIndexForBox.Order());
        foreach (var box in game.allBoxes)
        {
            var toy = (ShapeSortingDragItems)box.dragItemRef!;
            Assert.Equal(toy.shapeImage!.color, box.shapeImage!.color);
            Assert.Equal(box.shapeImage.sprite, toy.shapeImage.sprite);
        }
        // The hint runs from the third toy to its box.
        Assert.True(game.hand!.Node.ActiveSelf);
        // Index 2 is the third toy, counted from zero.
        Assert.Equal(2, game.index1);
        Assert.Equal(game.allSelectedToys[2].Node.Position, game.hand.startPos);

        var toy0 = game.allSelectedToys[0];
        var wrongBox = game.allBoxes.First(b => b.dragItemRef != toy0);
        var home = toy0.Node.Position;
        // The drop is aimed one unit below the box's own position, for the wrong box as for the
        // right one, so that only the pairing decides.
        run.Finger.DragWorld([toy0.Node.Position2D, wrongBox.Node.Position2D + new Vector2(0, -1f)], 0.4f);
        Assert.True(
            run.WaitFor(() => toy0.Node.Position == home && toy0.Node.Get<BoxCollider>()!.enabled, 3f)
        );
        Assert.False(toy0.isDropped);

        var rightBox = game.allBoxes.First(b => b.dragItemRef == toy0);
        run.Finger.DragWorld([toy0.Node.Position2D, rightBox.Node.Position2D + new Vector2(0, -1f)], 0.4f);
        // Sinking into the box, the toy's face stays on its shape and under the box's front.
        run.Seconds(0.45f);
        var face = toy0.shapeImage!.Node.Child(0).Get<SpriteRenderer>()!;
        // Both ends are allowed. With the toy's shape at order 10 and the box's at 20, the face
        // may lie from 11 to 18.
        Assert.InRange(
            face.sortingOrder,
            toy0.shapeImage.sortingOrder + 1,
            rightBox.shapeImage!.sortingOrder - 2
        );
        // Together 0.7 s after the drop the toy has finished sinking: it is hidden and now hangs
        // under its box.
        run.Seconds(0.25f);
        Assert.False(toy0.Node.ActiveSelf);
        Assert.Equal(rightBox.Node, toy0.Node.Parent);
        Assert.Equal(1, game.dropCount);
        Assert.False(game.hand.Node.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_arms_lift_the_boxes_with_every_box_shut_and_the_next_round_drops_them_again()
    {
        using var run = new AppRun(LearningGames.All);
        var game = BeltIn(run);
        var player = new ShapeSortingPlayer();
        Assert.True(
            run.WaitFor(
                () =>
                {
                    player.Act(run);
                    return game.roundCount == 1;
                },
                20f
            )
        );
        Assert.All(game.allBoxes, b => Assert.False(b.Node.Get<BoxCollider>()!.enabled));
        Assert.Equal(1, game.fillImage!.Filled());
        run.Seconds(2.5f);
        // The boxes go up one after another: after 2.5 s the first has arrived and the third has
        // not.
        Assert.Equal(game.spots.UpY, game.allBoxes[0].Node.LocalPosition.Y, 3);
        Assert.NotEqual(game.spots.UpY, game.allBoxes[2].Node.LocalPosition.Y);
        BeltIn(run, game);
        // Waiting for the toys of the next round also gives the boxes time to come down, so they
        // must be back at height 0 here, with the belt back at its start.
        Assert.All(game.allBoxes, b => Assert.Equal(0f, b.Node.LocalPosition.Y, 3));
        Assert.False(game.hand!.Node.ActiveSelf, "the hint runs in the first round only");
        Assert.Equal(0f, game.movingBelt.LocalPosition.X, 3);
        run.Test.AssertClean();
    }

    [Fact]
    public void After_three_rounds_every_lantern_is_lit_and_the_van_drives_off_to_the_end()
    {
        using var run = new AppRun(LearningGames.All);
        var game = BeltIn(run);
        var player = new ShapeSortingPlayer();
        Assert.True(
            run.WaitFor(
                () =>
                {
                    player.Act(run);
                    return game.isGameOver;
                },
                90f
            )
        );
        Assert.True(game.fillImage!.IsFull());
        // Read as soon as the game is over, before the van sets off, so that the later position
        // can be measured against it. The van leaves toward smaller X.
        float parked = game.truck.Position.X;
        run.Seconds(9.5f);
        Assert.True(game.truck.Position.X < parked - 1f, "the van is on its way");
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }
}

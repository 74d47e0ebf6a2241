/*
 * Checks shared pieces of the shell in three separate tests: the scene button that calls an
 * operation by class and method name, the shifting of sorting orders through a node tree, and the
 * end panel with its finished and next tiles. The button and panel tests boot a RoadRun, while the
 * sorting test works on bare nodes and needs no scene.
 */
using Wobbletown.Shell.QuibcommomModule;

namespace Wobbletown.Shell.Tests;

public class RoadCommonTests
{
    [Fact]
    public void A_scene_button_calls_only_operations_of_the_fixed_table()
    {
        using var run = new RoadRun();
        run.App.Open(RoadRun.SceneOf(1));
        var sound = SoundManager.instance!;
        bool before = sound._soundToggle;
        // Puts a button at the origin, taps it there and removes it; the step after Destroy lets
        // it go before the next button takes the same place.
        void Press(string className, string methodName)
        {
            var node = World.Instantiate(
                new Node("quib")
                {
                    Components =
                    {
                        new BoxCollider(2, 2),
                        new Quib_Button { className = className, methodName = methodName },
                    },
                }
            );
            run.App.Finger.TapWorld(Vector2.Zero);
            node.Destroy();
            run.App.Test.Step();
        }
        // This listed pair must work first: it proves that a tap reaches the button, so that
        // silence from the names below means they were refused.
        Press("SoundManager", "ToggleSound");
        Assert.NotEqual(before, sound._soundToggle);
        // An outside class, a known class with an unlisted method, and a known class with an empty
        // method name.
        foreach (
            var (c, m) in new[]
            {
                ("System.IO.File", "Delete"),
                ("SoundManager", "OnDestroy"),
                ("SoundManager", ""),
            }
        )
            Press(c, m);
        // The toggle still stands where the one accepted press left it, and AssertClean shows that
        // the refused names logged no error.
        Assert.NotEqual(before, sound._soundToggle);
        run.App.Test.AssertClean();
    }

    [Fact]
    public void Shifting_a_tree_up_and_down_restores_its_orders_and_leaves_plain_masks_alone()
    {
        var ranged = new SpriteMask
        {
            isCustomRangeActive = true,
            frontSortingOrder = 5,
            backSortingOrder = 1,
        };
        var plain = new SpriteMask { frontSortingOrder = 7, backSortingOrder = 3 };
        var hidden = new Node("hidden") { Components = { new SpriteRenderer { sortingOrder = -4 } } };
        // Hidden nodes must be shifted as well, or their pictures would be at the wrong depth when
        // shown later.
        hidden.Hide();
        var tree = new Node("tree")
        {
            Components = { new SpriteRenderer { sortingOrder = 2 } },
            Children =
            {
                hidden,
                new Node("masks")
                {
                    Components = { ranged },
                    Children = { new Node("p") { Components = { plain } } },
                },
            },
        };
        // Adding 10 takes the tree from 2 to 12, the hidden picture from -4 to 6 and the ranged
        // mask from 5 and 1 to 15 and 11. The plain mask has no custom range, so its 7 and 3 stay.
        Quibfunction.SpriteOderInLayerUpDown(tree, 10);
        Assert.Equal(12, tree.Get<SpriteRenderer>()!.sortingOrder);
        Assert.Equal(6, hidden.Get<SpriteRenderer>()!.sortingOrder);
        Assert.Equal((15, 11), (ranged.frontSortingOrder, ranged.backSortingOrder));
        Assert.Equal((7, 3), (plain.frontSortingOrder, plain.backSortingOrder));
        // Undoing is the same call with the sign turned, which works only if both calls reach the
        // same nodes.
        Quibfunction.SpriteOderInLayerUpDown(tree, -10);
        Assert.Equal(2, tree.Get<SpriteRenderer>()!.sortingOrder);
        Assert.Equal(-4, hidden.Get<SpriteRenderer>()!.sortingOrder);
        Assert.Equal((5, 1), (ranged.frontSortingOrder, ranged.backSortingOrder));
    }

    [Fact]
    public void The_end_panel_shows_the_finished_and_the_next_tile_and_wraps_after_the_last()
    {
        using var run = new RoadRun(games: 3);
        run.App.Open(Pickers.Learning);
        // Of three games, the first is followed by the second, and the third wraps round to the
        // first.
        foreach (var (played, next) in new[] { (1, 2), (3, 1) })
        {
            // The panel takes the finished game from this name, so setting it stands in for
            // playing the game.
            run.Game.currentSceneName = RoadRun.SceneOf(played);
            var panel = World.Instantiate(EndGame.Panel(Pickers.Learning, Stage.HalfHeight));
            panel.Show();
            run.App.Test.Step();
            Assert.Equal(RoadRun.SceneOf(played), panel.Find("left")!.Child(0).Name);
            Assert.Equal(RoadRun.SceneOf(next), panel.Find("right")!.Child(0).Name);
            panel.Destroy();
            run.App.Test.Step();
        }
        // A game opened by itself, not through the shell's loading, ends on its own tile.
        run.App.Open(RoadRun.SceneOf(2));
        // With the name empty, the panel falls back on the scene that is open, here the second
        // game.
        run.Game.currentSceneName = "";
        var own = World.Instantiate(EndGame.Panel(Pickers.Learning, Stage.HalfHeight));
        own.Show();
        run.App.Test.Step();
        Assert.Equal(RoadRun.SceneOf(2), own.Find("left")!.Child(0).Name);
        Assert.Equal(RoadRun.SceneOf(3), own.Find("right")!.Child(0).Name);
        run.App.Open(Pickers.Learning);

        run.Game.currentSceneName = RoadRun.SceneOf(3);
        var last = World.Instantiate(EndGame.Panel(Pickers.Learning, Stage.HalfHeight));
        last.Show();
        run.App.Test.Step();
        // The index counts from zero, so the third game is 2.
        Assert.Equal(2, last.Get<EndGame>()!.gameIndex);
        // The first game, shown as the next after the last, is drawn over the board as the others are.
        Assert.All(
            last.Find("right")!.GetAllInChildren<SpriteRenderer>(),
            r => Assert.True(r.sortingOrder > GameOverBoard.Order)
        );
        run.Tap(last.Find("NextButton")!);
        run.App.Seconds(1f);
        Assert.Equal(RoadRun.SceneOf(1), run.Scene);
        run.App.Test.AssertClean();
    }
}

/*
 * Plays the laundry game and checks how garments are matched to machines, how sets follow one
 * another and how the drying step is coloured. Open waits two seconds after launch so that
 * garments and machines are in place before a test reads them. A machine or tub names the garment
 * it expects in dragItemRef, which is how the tests find the right target. The late drying sets
 * are reached by letting WashingMachinePlayer play up to them.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.WashingMachine;
using Machine = Wobbletown.Games.Learning.WashingMachine.WashingMachine;

namespace Wobbletown.Games.Tests;

public class LaundryRulesTests
{
    private static AppRun Open()
    {
        var run = new AppRun(LearningGames.All);
        run.Open(SceneManagerWashingMachine.SceneName);
        run.Seconds(2f);
        return run;
    }

    [Fact]
    public void A_garment_dropped_on_another_colour_goes_home_and_the_machines_keep_their_size()
    {
        using var run = Open();
        var game = SceneManagerWashingMachine.instance!;
        var garment = game.items[0];
        var wrong = game.allWashingMachine.First(m => m.color != garment.color);
        // A hover while the machine was still growing must not teach it a smaller size.
        Assert.All(game.allWashingMachine, m => Assert.Equal(Vector3.One, m.defaultScale));
        run.Finger.DragWorld([garment.Node.Position2D, wrong.Node.Position2D], 0.4f);
        // Moves the finger well away, so that no machine is under it when the resting sizes are
        // compared.
        run.Finger.MoveTo(Finger.ToScreen(new(-8, 4)));
        run.Seconds(2f);
        Assert.True(garment.Node.ActiveSelf);
        Assert.Equal(garment.defaultPosition, garment.Node.Position);
        Assert.Equal(0, game.dropCount);
        Assert.All(game.allWashingMachine, m => Assert.Equal(Vector3.One, m.Node.LocalScale));
        run.Test.AssertClean();
    }

    [Fact]
    public void The_first_drag_hint_runs_from_the_garment_where_it_hangs_to_its_machine()
    {
        using var run = Open();
        var game = SceneManagerWashingMachine.instance!;
        var hand = game.dragHand!;
        var garment = game.items[^1];
        Assert.True(hand.Node.ActiveSelf);
        Assert.Equal(garment.Node.Position, hand.startPos);
        // Single also checks the pairing, as it throws unless exactly one machine expects this
        // garment.
        Assert.Equal(game.allWashingMachine.Single(m => m.dragItemRef == garment).Node.Position, hand.endPos);
    }

    [Fact]
    public void A_garment_used_again_in_the_next_set_can_be_dragged_again()
    {
        using var run = Open();
        var game = SceneManagerWashingMachine.instance!;
        // Walks a copy, because the game may change its own list when the last garment of the set
        // is dropped.
        foreach (var garment in game.items.ToList())
        {
            var right = game.allWashingMachine.First(m => m.dragItemRef == garment);
            run.Finger.DragWorld([garment.Node.Position2D, right.Node.Position2D], 0.4f);
            run.Seconds(0.2f);
        }
        run.Seconds(1.5f);
        Assert.Equal(1, game.matchingItemCount);
        // A garment carried over into the new set must have lost its dropped mark, or it would
        // still count as delivered.
        Assert.All(game.items, g => Assert.False(g.isDropped));
        Assert.All(game.items, g => Assert.True(g.Node.ActiveSelf));
    }

    [Fact]
    public void A_hung_garment_shows_its_colour_and_the_next_set_starts_as_shadows()
    {
        using var run = Open();
        var game = SceneManagerWashingMachine.instance!;
        var player = new WashingMachinePlayer();
        // The goal is tested before each move, so the player never acts past the wanted state, and
        // again afterwards, because the move itself may have reached it.
        bool Until(Func<bool> done) =>
            run.WaitFor(
                () =>
                {
                    if (!done())
                        player.Act(run);
                    return done();
                },
                300f
            );
        // The first dry set: once all three are hung, each shadow wears its garment's colour.
        Assert.True(
            Until(() =>
                game.matchingItemCount == 7
                && game.tubParent!.ActiveSelf
                && game.dryCloth.All(c => !c.Node.ActiveSelf)
            )
        );
        Assert.All(game.tub, t => Assert.Equal(((WashingCloth)t.dragItemRef!).color, t.body.color));
        Assert.True(Until(() => game.matchingItemCount == 8));
        Assert.All(game.tub, t => Assert.Equal(Machine.Silhouette, t.body.color));
        run.Test.AssertClean();
    }
}

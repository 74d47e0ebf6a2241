using Wobbletown.Games.Common;
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.AquariumPuzzle;
using Wobbletown.Games.Learning.ShapeMatchClock;

namespace Wobbletown.Games.Tests;

/// <summary>The lift a held item gets over its scene: applied once on the press, removed once.</summary>
public class LiftedDragTests
{
    private static int[] Orders(LiftedDrag item) =>
        [.. item.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.sortingOrder)];

    /// <summary>The clock game's first shape, once the shapes are out and still.</summary>
    private static LiftedDrag ClockItem(AppRun run)
    {
        run.Open(SceneManagerShapeMAtchClock.SceneName);
        var game = SceneManagerShapeMAtchClock.instance!;
        Assert.True(run.WaitFor(() => game.allDragItemsSet_1.All(s => s.Node.ActiveSelf), 5f));
        run.Seconds(0.4f);
        return game.allDragItemsSet_1[0];
    }

    private static void Press(AppRun run, LiftedDrag item)
    {
        run.Finger.Down(Finger.ToScreen(item.Node.Position2D));
        run.Seconds(0.1f);
    }

    [Fact]
    public void A_held_item_rises_once_and_a_missed_one_lands_home_exactly_as_it_was()
    {
        using var run = new AppRun(LearningGames.All, 1);
        var item = ClockItem(run);
        var home = item.Node.Position;
        var before = Orders(item);

        Press(run, item);
        Assert.True(item.IsLifted);
        Assert.Equal(before.Select(o => o + LiftedDrag.DefaultLift), Orders(item));
        // Lifting what is up already, as a second press would, changes nothing.
        item.Lift();
        Assert.Equal(before.Select(o => o + LiftedDrag.DefaultLift), Orders(item));

        // Let go over empty table: it shakes, glides home, and only there sinks back.
        run.Finger.MoveTo(Finger.ToScreen(new Vector2(0f, 3.5f)));
        run.Seconds(0.2f);
        run.Finger.Up();
        run.Seconds(0.1f);
        Assert.True(item.IsLifted);
        Assert.True(run.WaitFor(() => item.Node.Get<BoxCollider>()!.enabled, 3f));
        Assert.Equal(home, item.Node.Position);
        Assert.False(item.IsLifted);
        Assert.Equal(before, Orders(item));
        // A settle with nothing lifted changes nothing.
        item.Settle();
        Assert.Equal(before, Orders(item));
    }

    [Fact]
    public void A_settle_for_later_comes_down_on_time_unless_the_item_is_taken_again_first()
    {
        using var run = new AppRun(LearningGames.All, 1);
        var item = ClockItem(run);
        var before = Orders(item);

        Press(run, item);
        item.SettleAfter(0.5f);
        run.Seconds(0.3f);
        Assert.True(item.IsLifted);
        run.Seconds(0.3f);
        Assert.False(item.IsLifted);
        Assert.Equal(before, Orders(item));

        // Taken again before its time, it stays up in the hand.
        item.Lift();
        item.SettleAfter(0.5f);
        item.Lift();
        run.Seconds(1f);
        Assert.True(item.IsLifted);
        Assert.Equal(before.Select(o => o + LiftedDrag.DefaultLift), Orders(item));
        run.Finger.Up();
    }

    [Fact]
    public void A_masked_piece_takes_its_mask_range_up_with_it_and_back()
    {
        using var run = new AppRun(LearningGames.All, 1);
        run.Open(SceneManagerAquariumPuzzle.SceneName);
        var game = SceneManagerAquariumPuzzle.instance!;
        var piece = game.allDragItem[0];
        Assert.True(run.WaitFor(() => piece.Node.ActiveSelf && !Tweens.IsTweening(piece.Node), 5f));
        var mask = piece.spriteMask.Get<SpriteMask>()!;
        var (front, back) = (mask.frontSortingOrder, mask.backSortingOrder);

        Press(run, piece);
        Assert.Equal(front + AquariumDrag.HeldLift, mask.frontSortingOrder);
        Assert.Equal(back + AquariumDrag.HeldLift, mask.backSortingOrder);

        run.Finger.Up();
        Assert.True(run.WaitFor(() => !piece.IsLifted, 3f));
        Assert.Equal((front, back), (mask.frontSortingOrder, mask.backSortingOrder));
    }
}

/*
 * Plays the spacecraft game, in which parts are dragged onto outlines and then three loose shapes
 * onto slots, over two rounds. FirstParts and ToShapes bring a run to the start of each stage,
 * PlayUntil lets the scripted player do the work in between, and DragTo makes the single moves
 * under test. Each round has its own spaceFunData, so it must be read again from the game after a
 * round ends. A piece is dragged only when Takeable says so, since its position changes while it
 * is moving.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.SpaceFun;

namespace Wobbletown.Games.Tests;

public class SpaceFunRulesTests
{
    /// <summary>Opens the game and waits until the first round's first three parts can be taken.</summary>
    private static SceneManagerSpaceFun FirstParts(AppRun run)
    {
        run.Open(SceneManagerSpaceFun.SceneName);
        run.Seconds(0.1f);
        var game = SceneManagerSpaceFun.instance!;
        // Index 2 is the third part; the wait relies on the first two being in place by then.
        Assert.True(run.WaitFor(() => Takeable(game.spaceFunData!.parts[2]), 20f));
        return game;
    }

    /// <summary>
    /// A piece can be active and touchable while still sliding, so the tween is checked as well.
    /// </summary>
    private static bool Takeable(Node piece) =>
        piece.ActiveInHierarchy && piece.Get<BoxCollider>()!.enabled && !Tweens.IsTweening(piece);

    /// <summary>Plays the first stage through, then waits for the three loose shapes to be takeable.</summary>
    private static void ToShapes(AppRun run, SpaceFunData data)
    {
        // The shapes appear once the parts are placed, but they still have to settle, hence the
        // second wait.
        PlayUntil(run, () => data.shapes.All(s => s.Node.ActiveSelf));
        Assert.True(run.WaitFor(() => data.shapes.All(s => Takeable(s.Node)), 10f));
    }

    /// <summary>
    /// Positions after a movement may differ by rounding, so a ten-thousandth of a unit is allowed.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{actual} is not at {expected}");

    /// <summary>
    /// Take this before the part is placed: the outline's SpaceFunDrop is removed once it is
    /// filled.
    /// </summary>
    private static SpaceFunDrop TargetOf(Node piece) => piece.Get<SpaceFunDrag>()!.Target()!;

    /// <summary>
    /// The midpoint makes the finger cross the space between. From (2, 0) to (6, 4) it passes (4,
    /// 2).
    /// </summary>
    private static void DragTo(AppRun run, Node piece, Vector2 to) =>
        run.Finger.DragWorld([piece.Position2D, (piece.Position2D + to) / 2, to], 0.4f);

    /// <summary>Plays the player until a condition holds.</summary>
    private static void PlayUntil(AppRun run, Func<bool> done, float seconds = 60f)
    {
        var player = new SpaceFunPlayer();
        // The player acts before the condition is asked, so it makes at least one attempt even if
        // the condition already holds.
        Assert.True(
            run.WaitFor(
                () =>
                {
                    player.Act(run);
                    return done();
                },
                seconds
            )
        );
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_two_rounds_have_opposite_modes_and_each_shape_fits_only_its_own_slot(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = FirstParts(run);
        var modes = new List<bool>();
        for (int round = 0; round < 2; round++)
        {
            // Fetched inside the loop because the second round works on a different craft.
            var data = game.spaceFunData!;
            ToShapes(run, data);
            var colours = data.shapes.Select(s => s.color).Distinct().Count();
            var forms = data.shapes.Select(s => s.sprite!.name).Distinct().Count();
            bool sameColour = colours == 1;
            // A round is either one colour in three forms or one form in three colours. Seeing one
            // colour therefore fixes both expected counts.
            Assert.Equal(sameColour ? 3 : 1, forms);
            Assert.Equal(sameColour ? 1 : 3, colours);
            modes.Add(sameColour);
            // Each loose shape is taken by exactly one slot, and that slot sits on a part of its colour.
            foreach (var shape in data.shapes)
            {
                var drag = shape.Node.Get<SpaceFunDrag>()!;
                // Asks the game's own Fits for each slot. Two matches would make the puzzle
                // ambiguous and none would make it unsolvable, so Single fails on both.
                var fits = data.shapesOnSpaceShip.Where(s => drag.Fits(s.Node.Get<SpaceFunDrop>()!)).ToList();
                var slot = Assert.Single(fits);
                // The slot is a child of the craft's part, so the part's colour is read from the
                // parent.
                Assert.Equal(shape.color, slot.Node.Parent!.Get<SpriteRenderer>()!.color);
            }
            PlayUntil(run, () => game.gameWinCount == round + 1);
        }
        Assert.NotEqual(modes[0], modes[1]);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_wrong_outline_or_a_filled_one_sends_the_part_home_and_the_friend_shakes_its_head()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstParts(run);
        var data = game.spaceFunData!;
        var (first, second) = (data.parts[0], data.parts[1]);
        // Noted before the first drag, as the refused part must come back to this spot.
        var home = first.Position;

        // On the second part's outline: refused.
        DragTo(run, first, TargetOf(second).Node.Position2D);
        // Read straight after the drop, while the head shake is still the current state.
        Assert.Equal("wrong", data.monkey!.Child(0).Get<Animator>()!.CurrentStateName);
        Assert.True(run.WaitFor(() => Takeable(first), 3f));
        Near(home, first.Position);
        Assert.Equal(0, game.counter);

        // On its own outline: it shows there, and the outline takes nothing more.
        var outline = TargetOf(first);
        DragTo(run, first, outline.Node.Position2D);
        // The dragged part is hidden and the outline's own renderer is switched on in its place,
        // so the part seems to stay where it was dropped.
        Assert.False(first.ActiveSelf);
        Assert.True(outline.Node.Get<SpriteRenderer>()!.enabled);
        Assert.False(outline.Node.Child(outline.Node.Children.Count - 1).ActiveSelf);
        Assert.Equal(1, game.counter);
        Assert.True(game.ifDragged);
        // The component is looked for only after some game time, so that its removal has taken
        // effect.
        run.Seconds(0.1f);
        Assert.Null(outline.Node.Get<SpaceFunDrop>());

        var secondHome = second.Position;
        // The outline is now filled, so it must refuse this part and leave the counter at 1.
        DragTo(run, second, outline.Node.Position2D);
        Assert.True(run.WaitFor(() => Takeable(second), 3f));
        Near(secondHome, second.Position);
        Assert.Equal(1, game.counter);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_hint_comes_six_seconds_after_the_parts_start_and_never_after_a_right_drop()
    {
        using var run = new AppRun(LearningGames.All);
        run.Open(SceneManagerSpaceFun.SceneName);
        run.Seconds(0.1f);
        var game = SceneManagerSpaceFun.instance!;
        var hand = game.hand!;
        var data = game.spaceFunData!;
        // The parts start coming a second after the prompt has grown; the hint five seconds after that.
        Assert.True(run.WaitFor(() => Vector3.Distance(data.parts[0].Position, game.allPos[0]) < 1e-4f, 20f));
        Assert.False(hand.Node.ActiveSelf);
        // Five seconds are expected; the extra 0.2 allows for the moment at which the arrival was
        // noticed.
        Assert.True(run.WaitFor(() => hand.Node.ActiveSelf, 5.2f));
        var drag = hand;
        // The hand must show a move that really works: from the first part's home to that part's
        // own outline.
        Assert.Equal(data.parts[0].Get<SpaceFunDrag>()!.defaultPosition, drag.startPos);
        Near(TargetOf(data.parts[0]).Node.Position, drag.endPos);

        DragTo(run, data.parts[0], TargetOf(data.parts[0]).Node.Position2D);
        Assert.False(hand.Node.ActiveSelf);
        PlayUntil(run, () => game.gameWinCount == 1);
        Assert.True(run.WaitFor(() => game.spaceFunData!.parts[2].Get<BoxCollider>()!.enabled, 20f));
        // Well past the five-second delay, so a hint in the second round would have shown by now.
        run.Seconds(8f);
        Assert.False(hand.Node.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void Parts_after_the_third_come_into_the_column_one_a_second_once_three_are_placed()
    {
        // Find a game whose first craft has more than three parts.
        for (int seed = 1; ; seed++)
        {
            using var run = new AppRun(LearningGames.All, seed);
            var game = FirstParts(run);
            var data = game.spaceFunData!;
            // Leaving the pass also disposes its run. The search goes on until a seed gives a
            // craft with a fourth part.
            if (data.parts.Count <= 3)
                continue;
            var later = data.parts.Skip(3).ToList();
            foreach (var p in data.parts.Take(2))
                DragTo(run, p, TargetOf(p).Node.Position2D);
            // With only two placed, the later parts must still be far off to the right, even after
            // a wait.
            run.Seconds(2f);
            Assert.All(later, p => Assert.True(p.Position.X > 20f));
            DragTo(run, data.parts[2], TargetOf(data.parts[2]).Node.Position2D);
            for (int i = 0; i < later.Count; i++)
            {
                // The fourth part is given 1.55 seconds from the third drop, and each one after it
                // a second more: checks fall at 1.55, 2.55 and so on.
                run.Seconds(i == 0 ? 1.55f : 1f);
                // The column's places are used again from the top, so the fourth part stands where
                // the first one stood.
                Near(game.allPos[i], later[i].Position);
                // The home must move along with the part, or a wrong drop would send it back to
                // where it waited off to the side.
                Assert.Equal(game.allPos[i], later[i].Get<SpaceFunDrag>()!.defaultPosition);
            }
            Assert.All(later, p => Assert.True(p.Get<BoxCollider>()!.enabled));
            run.Test.AssertClean();
            return;
        }
    }

    [Fact]
    public void Slots_keep_their_size_under_a_hovering_shape_and_a_filled_slot_shows_its_shape()
    {
        using var run = new AppRun(LearningGames.All, 2);
        var game = FirstParts(run);
        var data = game.spaceFunData!;
        ToShapes(run, data);
        var slot = data.shapesOnSpaceShip[0].Node;
        var size = slot.LocalScale;
        // Rules out a slot still at zero size, for which the equal-size checks below would prove
        // nothing.
        Assert.NotEqual(Vector3.Zero, size);
        Assert.All(data.shapesOnSpaceShip, s => Assert.False(s.Node.Get<SpaceFunDrop>()!.willAnimate));

        var shape = data.shapes[0].Node;
        // Hover over the slot and away, then place it.
        run.Finger.DragWorld([shape.Position2D, slot.Position2D, new Vector2(-2, -4)], 0.6f);
        Assert.Equal(size, slot.LocalScale);
        Assert.True(run.WaitFor(() => Takeable(shape), 3f));
        // The slot that fits this shape need not be the first one, which was used for hovering.
        var own = data.shapesOnSpaceShip.Single(s =>
            shape.Get<SpaceFunDrag>()!.Fits(s.Node.Get<SpaceFunDrop>()!)
        );
        DragTo(run, shape, own.Node.Position2D);
        Assert.False(shape.ActiveSelf);
        // The slot's first child gives way once the shape has been placed.
        Assert.False(own.Node.Child(0).ActiveSelf);
        Assert.Equal(size, slot.LocalScale);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_old_craft_waits_without_its_first_part_until_that_part_reaches_the_tower()
    {
        using var run = new AppRun(LearningGames.All);
        // Opened directly, because FirstParts would wait past the opening scene that is checked
        // here.
        run.Open(SceneManagerSpaceFun.SceneName);
        run.Seconds(0.5f);
        var game = SceneManagerSpaceFun.instance!;
        var first = game.spaceFunData!.parts[0];
        var outline = first.Get<SpaceFunAssignColor>()!.sp!.Node.FindDeep("outline")!;
        // Only the renderer is off. The part itself stays active, and its outline marks the gap in
        // the craft.
        Assert.False(first.Get<SpriteRenderer>()!.enabled);
        Assert.True(outline.ActiveInHierarchy);
        Assert.True(game.spaceFunData.parts.Skip(1).All(p => p.Get<SpriteRenderer>()!.enabled));

        Assert.True(run.WaitFor(() => Vector3.Distance(first.Position, game.allPos[0]) < 1e-3f, 20f));
        // A moment more than the arrival, as the part is drawn again only once it has reached its
        // place.
        run.Seconds(0.1f);
        Assert.True(first.Get<SpriteRenderer>()!.enabled);
        run.Test.AssertClean();
    }
}

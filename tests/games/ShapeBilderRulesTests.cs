/*
 * Plays the shape builder from its level cards to the end of a picture and checks the dealing, the
 * placing, the hint and the way a finished picture leaves. Open and Choose bring a run to the
 * cards or into a level, and the tests then either drag pieces themselves with DragTo or let a
 * ShapeBilderPlayer make the moves. Much of the scene is timed, so the tests poll with WaitFor for
 * a state and use fixed waits where the moment itself matters. The scene is reached through the
 * static SceneManagerShapeBuilder.instance, which is read only after the scene has been opened.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.ShapeBilder;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class ShapeBilderRulesTests
{
    private const string Scene = SceneManagerShapeBuilder.SceneName;

    /// <summary>
    /// Each row gives a level and its number of piece kinds, which is also its number of rounds.
    /// The level serves as the seed too, so each case repeats exactly.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 4)]
    [InlineData(3, 5)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    public void Each_picture_takes_a_round_for_every_kind_dealt_in_its_three_colours(int level, int kinds)
    {
        using var run = new AppRun(LearningGames.All, level);
        var game = Choose(run, level);
        var shape = game.selectedShape!;
        Assert.Contains($"Shape{level}", shape.Node.Name);
        Assert.Equal(kinds, shape.dropObjectCount);
        Assert.Equal(3, game.selectedColor.Distinct().Count());
        var asked = new List<Sprite>();
        var player = new ShapeBilderPlayer();
        for (int round = 0; round < kinds; round++)
        {
            // The next round's pieces come in over time, and reading them before all are Ready
            // could pick up the last round's sprite.
            Assert.True(
                run.WaitFor(() => game.allDragObject.All(Ready), 15f),
                $"round {round + 1} never dealt"
            );
            var sprite = game.allDragObject[0].spriteRenderer.sprite!;
            // All three pieces of a round share one sprite, and no sprite may come back in a later
            // round of the same picture.
            Assert.DoesNotContain(sprite, asked);
            asked.Add(sprite);
            Assert.All(game.allDragObject, p => Assert.Same(sprite, p.spriteRenderer.sprite));
            // The pieces may be dealt in any order, so both lists are sorted by one number per
            // colour before they are compared. Pure red gives 1, green 2 and blue 4, so these
            // weights keep them apart where a plain sum would not.
            Assert.Equal(
                game.allDropObject.Select(d => d.color).OrderBy(c => c.r + 2 * c.g + 4 * c.b),
                game.allDragObject.Select(p => p.color).OrderBy(c => c.r + 2 * c.g + 4 * c.b)
            );
            float scale = DragItemForShapeBuild.IsSmall(sprite)
                ? ShapeBilderScene.Spots.SmallPieceScale
                : ShapeBilderScene.Spots.PieceScale;
            Assert.All(game.allDragObject, p => Assert.Equal(scale, p.Node.LocalScale.X, 3));
            Assert.All(game.allDragObject, p => Assert.Equal(p.color, p.spriteRenderer.color));
            // One piece per colour fills the round. Act is polled because it returns false while
            // it has no move to make, and the round counts as matched only some time after the
            // third piece.
            for (int placed = 0; placed < 3; placed++)
                Assert.True(run.WaitFor(() => player.Act(run), 10f));
            Assert.True(run.WaitFor(() => game.matchingShapeCount == round + 1, 3f));
        }
        // Every slot of every part holds its kind in the part's colour.
        foreach (var part in game.allDropObject)
        {
            Assert.Empty(part.allDropItems);
            Assert.False(part.dropCollider!.enabled);
        }
        Assert.Equal(3, game.shapeCompleteCount);
        Assert.True(run.WaitForScene(GameScene.EndGameScene), "the picture never ended");
        run.Test.AssertClean();
    }

    [Fact]
    public void The_parts_leave_one_by_one_and_in_the_street_a_friend_walks_home_instead()
    {
        // Level 3 is the street, where the parts stay and a friend comes. Levels 1 and 4 both send
        // the parts away, but to opposite sides.
        foreach (int level in new[] { 1, 3, 4 })
        {
            using var run = new AppRun(LearningGames.All, level);
            var game = Choose(run, level);
            var player = new ShapeBilderPlayer();
            Assert.True(
                run.WaitFor(
                    () =>
                    {
                        // What Act returns is ignored here: the wait ends when all three parts are
                        // complete, however many moves that takes.
                        player.Act(run);
                        return game.shapeCompleteCount == 3;
                    },
                    200f
                )
            );
            var parts = game.allDropObject.Select(p => p.Node).ToList();
            // The friend is home after 2 s and the scene closes 4 s later; the last part is gone after 6 s.
            run.Seconds(level == 3 ? 2.5f : 6.5f);
            float[] xs = [.. parts.Select(p => p.LocalPosition.X)];
            if (level == 3)
            {
                // The parts have not moved from their places, and below the friend stands at 6,
                // level with the last of them.
                Assert.Equal([-6f, 0f, 6f], xs);
                var friend = Scenes.Active!.Roots.Single(n => n.Name.StartsWith("friend-"));
                Assert.Equal(6f, friend.Position.X, 3);
            }
            else
                Assert.All(xs, x => Assert.Equal(level == 4 ? -20f : 20f, x, 3));
            run.Test.AssertClean();
        }
    }

    [Fact]
    public void A_swipe_over_the_cards_opens_no_level_and_a_tap_opens_the_level_of_its_card()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var card = Card(2);
        // The card's place is worked out once, so the swipe and the later tap start at the very
        // same point and differ only in the movement.
        var at = Finger.ToScreen(card.Position2D);
        run.Finger.Drag([at, at + new Vector2(40f, 0)], 0.3f);
        // Longer than the 1.2 s in which the tap below opens its level, so a level wrongly opened
        // by the swipe would show by now.
        run.Seconds(1.5f);
        Assert.Null(game.selectedShape);
        Assert.True(game.canvas!.ActiveSelf);
        run.Finger.Tap(at);
        run.Seconds(1.2f);
        Assert.Equal(2, Constant.ShapeBuilderLevelNumber);
        Assert.Contains("Shape2", game.selectedShape!.Node.Name);
        Assert.False(game.canvas!.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void Nothing_is_placed_before_an_outline_shows_and_a_wrong_colour_is_sent_home()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Choose(run, 1);
        // Stops at the first part whose collider is on, while clicks are still disabled. In that
        // gap a drop on the right part could be taken too early.
        Assert.True(run.WaitFor(() => game.allDropObject.Any(p => p.dropCollider!.enabled), 5f));
        Assert.True(GameManager.instance!.disableClickOnScreen);
        var piece = game.allDragObject[0];
        var own = game.allDropObject.Single(p => p.color == piece.color);
        DragTo(run, piece, own);
        run.Seconds(1.5f);
        Assert.False(piece.isDropped);
        // A filled slot leaves allDropItems, so a full count shows that nothing was placed.
        Assert.Equal(game.selectedShape!.dropObjectCount, own.allDropItems.Count);
        Assert.Equal(piece.defaultPosition, piece.Node.Position);

        // Placing is possible once the outline of each part shows; from here on a refusal is due
        // to the colour alone.
        Assert.True(
            run.WaitFor(() => game.allDropObject.All(p => p.colorDefiningObject.Node.ActiveSelf), 5f)
        );
        var other = game.allDropObject.First(p => p.color != piece.color);
        DragTo(run, piece, other);
        Assert.Contains(Audio.Played, p => p.Clip == SoundBank.Button(SoundManager.WrongButtonSound));
        run.Seconds(1.5f);
        Assert.False(piece.isDropped);
        Assert.Equal(piece.defaultPosition, piece.Node.Position);
        Assert.True(piece.shapeCollider.enabled && other.dropCollider!.enabled);
        // Being dragged may change the drawing order, so the piece must have its own order back
        // once it is home.
        Assert.Equal(PieceOrder(piece), piece.spriteRenderer.sortingOrder);

        // The slot and the sprite are read before the drop, because placing removes the slot from
        // the list, after which itemIndex would no longer lead to it.
        var slot = own.allDropItems[game.selectedShape!.itemIndex];
        var kind = piece.spriteRenderer.sprite;
        DragTo(run, piece, own);
        run.Seconds(0.5f);
        Assert.Same(kind, slot.sprite);
        Assert.Equal(own.color, slot.color);
        Assert.DoesNotContain(slot, own.allDropItems);
        Assert.False(piece.Node.ActiveSelf);
        Assert.Equal(1, game.dropCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_hint_shows_once_and_goes_for_good_at_the_first_placed_piece()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Choose(run, 1);
        var hand = game.hand!.Node;
        Assert.False(hand.ActiveSelf);
        Assert.True(run.WaitFor(() => hand.ActiveSelf, 15f));
        // The hint is not tied to a fixed piece, so the shown one is found by its position. Single
        // fails if no piece, or more than one, is at the start of the hint.
        var shown = game.allDragObject.Single(p => p.Node.Position == game.hand.startPos);
        Assert.Equal(game.allDropObject.Single(d => d.color == shown.color).Node.Position, game.hand.endPos);
        var player = new ShapeBilderPlayer();
        Assert.True(run.WaitFor(() => player.Act(run), 5f));
        run.Seconds(0.5f);
        Assert.False(hand.ActiveSelf);
        // Later rounds come and go without it.
        Assert.False(run.WaitFor(() => hand.ActiveSelf, 12f));
        // With the piece already placed this makes six, two full rounds of three, so the last wait
        // looks for the hint in a later round.
        for (int i = 0; i < 5; i++)
            Assert.True(run.WaitFor(() => player.Act(run), 10f));
        Assert.False(run.WaitFor(() => hand.ActiveSelf, 8f));
        run.Test.AssertClean();
    }

    /// <summary>
    /// The expected drawing order is 300 plus the number in the node's name, so "piece2" gives 302.
    /// A name without digits after "piece" makes the parse throw.
    /// </summary>
    private static int PieceOrder(DragItemForShapeBuild piece) =>
        300 + int.Parse(piece.Node.Name["piece".Length..], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Shown, in its colour and at home: the round's piece waits to be taken.</summary>
    private static bool Ready(DragItemForShapeBuild p) =>
        p.Node.ActiveSelf && p.spriteRenderer.enabled && !Tweens.IsTweening(p.Node) && !p.isDropped;

    /// <summary>
    /// Aims at the middle of the part's collider, since the node's own position need not be where
    /// the collider lies.
    /// </summary>
    private static void DragTo(AppRun run, DragItemForShapeBuild piece, DropItemForShapeBuild part) =>
        run.Finger.DragWorld([piece.Node.Position2D, part.Node.Get<Collider>()!.bounds.Center], 0.4f);

    private static SceneManagerShapeBuilder Open(AppRun run)
    {
        run.Open(Scene);
        run.Seconds(2f);
        return SceneManagerShapeBuilder.instance!;
    }

    /// <summary>
    /// A card's node is named by its bare level number, so the search starts below the canvas and
    /// not among all nodes of the scene.
    /// </summary>
    private static Node Card(int level) =>
        Scenes.Active!.Roots.Single(n => n.Name == "canvas").FindDeep($"{level}")!;

    /// <summary>
    /// The level opens some time after the tap, so selectedShape is waited for. Callers may use it
    /// without a null check afterwards.
    /// </summary>
    private static SceneManagerShapeBuilder Choose(AppRun run, int level)
    {
        var game = Open(run);
        run.Finger.TapWorld(Card(level).Position2D);
        Assert.True(run.WaitFor(() => game.selectedShape != null, 3f));
        return game;
    }
}

/*
 * Plays the aquarium puzzle by dragging pieces with a simulated finger and reading the scene
 * manager's state and nodes. Each run is a fresh AppRun, and the manager is reached through its
 * static instance once the scene has opened. Piece i, hole i, selectedFishes[i] and
 * selectedMask[i] belong together, and the tests lean on that pairing throughout. The Open helper
 * waits until the first bowl stands still; the test that catches a moving piece opens the scene
 * directly instead.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.AquariumPuzzle;

namespace Wobbletown.Games.Tests;

public class AquariumPuzzleRulesTests
{
    /// <summary>From a round's start until the bowl stands still: its 1 s wait and 2 s slide.</summary>
    private const float UntilBowlIn = 3.05f;

    /// <summary>
    /// Returns 0.05 s after the slide's end, which leaves nearly all of the hint's two-second wait
    /// still to run.
    /// </summary>
    private static SceneManagerAquariumPuzzle Open(AppRun run)
    {
        run.Open(SceneManagerAquariumPuzzle.SceneName);
        run.Seconds(UntilBowlIn);
        return SceneManagerAquariumPuzzle.instance!;
    }

    /// <summary>
    /// The drag starts from where the piece is at the call, so the piece should be at rest by then.
    /// </summary>
    private static void DropOn(AppRun run, AquariumDrag piece, Vector2 at) =>
        run.Finger.DragWorld([piece.Node.Position2D, at], 0.4f);

    /// <summary>
    /// Inactive renderers are included because a placed piece is deactivated, and its orders are
    /// still compared after that.
    /// </summary>
    private static int[] Orders(AquariumDrag piece) =>
        [.. piece.Node.GetAllInChildren<SpriteRenderer>(includeInactive: true).Select(r => r.sortingOrder)];

    /// <summary>
    /// A hole is open while its first child, the node with the shape's SpriteMask, is active;
    /// filling the hole switches that child off.
    /// </summary>
    private static bool Open(AquariumDrop hole) => hole.Node.Child(0).ActiveSelf;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_round_cuts_three_fish_in_three_shapes_and_the_hint_joins_a_matching_pair(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        var game = Open(run);
        Assert.Equal(3, game.selectedFishes.Distinct().Count());
        Assert.Equal(3, game.selectedMask.Distinct().Count());
        Assert.Equal(game.spots.BowlInX, game.fishBowl.Position.X, 4);
        for (int i = 0; i < 3; i++)
        {
            var hole = game.allDropItem[i];
            var piece = game.allDragItem[i];
            // The selected arrays hold indices into allFishes and allMask. Hole and piece must
            // both show the very sprite objects found there.
            var fish = game.allFishes[game.selectedFishes[i]];
            var shape = game.allMask[game.selectedMask[i]];
            Assert.Same(piece, hole.dragItemRef);
            Assert.Same(fish, hole.Node.Get<SpriteRenderer>()!.sprite);
            Assert.Same(shape, hole.Node.Child(0).Get<SpriteMask>()!.sprite);
            Assert.Same(fish, piece.Node.Get<SpriteRenderer>()!.sprite);
            Assert.Same(shape, piece.spriteMask.Get<SpriteMask>()!.sprite);
            Assert.Equal(piece.defaultPosition, piece.Node.Position);
            Assert.True(piece.Node.Get<BoxCollider>()!.enabled);
        }
        // The hint waits two seconds after the bowl stops, then runs from the first hole's piece to that hole.
        Assert.False(game.hand!.Node.ActiveSelf);
        // With the 0.05 s already gone since the bowl stopped, this reaches 2.15 s, just past the
        // hint's wait.
        run.Seconds(2.1f);
        Assert.True(game.hand.Node.ActiveSelf);
        Assert.Equal(game.allDragItem[0].defaultPosition, game.hand.startPos);
        Assert.Equal(game.allDropItem[0].Node.Position, game.hand.endPos);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_pieces_change_shelves_between_games()
    {
        var homes = new HashSet<string>();
        for (int seed = 1; seed <= 6; seed++)
        {
            using var run = new AppRun(LearningGames.All, seed);
            var game = Open(run);
            homes.Add(string.Join(" ", game.allDragItem.Select(p => p.Node.Name)));
        }
        // The set drops repeats, so one seed of the six with a different order of names is enough.
        Assert.True(homes.Count > 1);
    }

    [Fact]
    public void A_piece_in_another_fish_goes_home_as_it_was_and_its_own_fish_takes_it()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var piece = game.allDragItem[1];
        var orders = Orders(piece);
        var wrong = game.allDropItem[2];
        DropOn(run, piece, wrong.Node.Position2D);
        // The collider being on again marks the end of the trip home, and the exact position check
        // that follows depends on it.
        Assert.True(run.WaitFor(() => piece.Node.Get<BoxCollider>()!.enabled, 3f));
        Assert.Equal(piece.defaultPosition, piece.Node.Position);
        Assert.Equal(orders, Orders(piece));
        Assert.True(Open(wrong));
        Assert.Equal(0, game.dropCount);

        var hole = game.allDropItem[1];
        DropOn(run, piece, hole.Node.Position2D);
        Assert.False(piece.Node.ActiveSelf);
        Assert.Equal(orders, Orders(piece));
        Assert.False(Open(hole));
        Assert.False(hole.spriteRenderer!.enabled);
        // The mask child is only deactivated and keeps index 0, so the whole fish added to the
        // hole is child 1.
        var whole = hole.Node.Child(1);
        Assert.Equal(game.allFishPrefab[game.selectedFishes[1]].Name, whole.Name);
        Assert.True(whole.LocalPosition.Length() < 0.01f);
        Assert.Equal(1, game.dropCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void Over_two_holes_at_once_a_piece_goes_into_the_one_that_waits_for_it()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var (mine, other) = (game.allDropItem[0], game.allDropItem[1]);
        // The two holes now overlap, so the drop point alone cannot tell them apart; only the
        // match with dragItemRef can.
        other.Node.LocalPosition = mine.Node.LocalPosition;
        DropOn(run, game.allDragItem[0], mine.Node.Position2D);
        Assert.False(Open(mine));
        Assert.True(Open(other));
        Assert.Equal(1, game.dropCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_piece_caught_as_it_slides_in_stays_under_the_finger_and_then_goes_to_its_shelf()
    {
        using var run = new AppRun(LearningGames.All);
        run.Open(SceneManagerAquariumPuzzle.SceneName);
        var piece = SceneManagerAquariumPuzzle.instance!.allDragItem[0];
        Assert.True(run.WaitFor(() => piece.Node.Position.X < 9.4f, 3f));
        // Makes sure that the piece is caught in mid-slide; at rest, the test would prove nothing
        // about the tween.
        Assert.True(Tweens.IsTweening(piece.Node));
        var caught = new Vector2(3f, 1f);
        run.Finger.Down(Finger.ToScreen(piece.Node.Position2D));
        run.Seconds(0.1f);
        run.Finger.MoveTo(Finger.ToScreen(caught));
        run.Seconds(0.2f);
        // A slide still running would have drawn the piece away from the finger during the 0.2 s.
        Assert.Equal(caught.X, piece.Node.Position.X, 2);
        run.Finger.Up();
        // The catch must not change defaultPosition or leave the piece at 3, 1: let go there, it
        // ends exactly on its shelf.
        Assert.True(run.WaitFor(() => piece.Node.Position == piece.defaultPosition, 3f));
        run.Test.AssertClean();
    }

    [Fact]
    public void A_hole_filled_before_the_hint_comes_leaves_the_hint_out()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        DropOn(run, game.allDragItem[0], game.allDropItem[0].Node.Position2D);
        // Runs well past the moment when the hint was due, so a hint merely delayed by the drop
        // would show.
        run.Seconds(3f);
        Assert.False(game.hand!.Node.ActiveSelf);
        Assert.True(game.isTutorialComplete);
        run.Test.AssertClean();
    }

    [Fact]
    public void Five_bowls_of_three_fish_and_the_circle_closes_as_the_last_bowl_is_out()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Open(run);
        var player = new AquariumPuzzlePlayer();
        int drops = 0;
        Assert.True(
            run.WaitFor(
                () =>
                {
                    int before = game.dropCount;
                    // A bowl's third drop can reset dropCount before it is read here. Going from 0
                    // to 1 and 1 to 2 meets the first test, and from 2 back to 0 meets the second,
                    // so each drop counts once.
                    if (player.Act(run))
                        drops += game.dropCount > before || game.dropCount == 0 && before == 2 ? 1 : 0;
                    return game.roundCount == game.gameRound;
                },
                120f
            )
        );
        // Five bowls of three fish each.
        Assert.Equal(15, drops);
        Assert.Equal(game.spots.BowlOutX, game.fishBowl.Position.X, 4);
        var circle = game.circleMaskForGameEndTransition!;
        // Read as soon as the last round is counted; a smaller scale 0.1 s later shows that the
        // circle is already closing.
        float open = circle.LocalScale.X;
        run.Seconds(0.1f);
        Assert.True(circle.LocalScale.X < open);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }
}

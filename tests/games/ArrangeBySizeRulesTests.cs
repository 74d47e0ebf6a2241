/*
 * Plays the game of dragging fruit pieces onto places of their own size through a simulated app
 * run, and checks its rounds from opening to end. A test builds its own AppRun, takes the static
 * scene manager once the scene is open, and reads the manager's lists and counters as simulated
 * time passes. FirstRound waits for the pieces to wake up, and RowOf then finds the drop row that
 * belongs to a piece by its sprite.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.ArrangeBySize;
using Wobbletown.Kit;

namespace Wobbletown.Games.Tests;

public class ArrangeBySizeRulesTests
{
    /// <summary>Opens the game and waits until the first round's pieces can be touched.</summary>
    private static SceneManagerArrangeBySize FirstRound(AppRun run, bool open = true)
    {
        // Pass false when the scene is already open, so that the round being watched carries on.
        if (open)
            run.Open(SceneManagerArrangeBySize.SceneName);
        var game = SceneManagerArrangeBySize.instance!;
        Assert.True(run.WaitFor(() => game.allDragItems.All(p => p.Node.Get<BoxCollider>()!.enabled), 5f));
        return game;
    }

    /// <summary>
    /// Judges a row by its first place alone. Single throws when no row or more than one shows the
    /// sprite, so the three rows must hold different fruits.
    /// </summary>
    private static List<ArrangeBySizeDropItem> RowOf(SceneManagerArrangeBySize game, Sprite fruit) =>
        new[] { game.firstDropLine, game.secondDropLine, game.thirdDropLine }.Single(r =>
            r[0].spriteRenderer!.sprite == fruit
        );

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Rows_show_then_hide_and_each_round_lights_only_its_rows_first_place(int seed)
    {
        using var run = new AppRun(LearningGames.All, seed);
        run.Open(SceneManagerArrangeBySize.SceneName);
        run.Seconds(0.2f);
        var game = SceneManagerArrangeBySize.instance!;
        // Copied, because the comparison further down needs the choice as it stood at the opening.
        var chosen = game.selectedFruitIndex.ToList();
        Assert.Equal(3, chosen.Distinct().Count());
        Assert.All(
            game.firstDropLine.Concat(game.secondDropLine).Concat(game.thirdDropLine),
            p => Assert.True(p.spriteRenderer!.enabled)
        );

        FirstRound(run, open: false);
        var fruit = game.allDragItems[0].spriteRenderer!.sprite!;
        // The third fruit chosen never comes first.
        Assert.NotEqual(game.allFruitSprite[chosen[2]], fruit);
        var row = RowOf(game, fruit);
        Assert.True(row[0].spriteRenderer!.enabled);
        Assert.Equal(SceneManagerArrangeBySize.OutlineTint, row[0].spriteRenderer!.color);
        var shown = game.firstDropLine.Concat(game.secondDropLine).Concat(game.thirdDropLine);
        // Exactly one place may be visible across all three rows, and row[0] was just found
        // visible, so it must be that one.
        Assert.Single(shown, p => p.spriteRenderer!.enabled);
        // The hint runs once, from the smallest piece to that first place.
        Assert.True(game.hintHand!.Node.ActiveSelf);
        // The scale is compared exactly, so one piece, and only one, must stand at precisely the
        // smallest scale.
        var smallest = game.allDragItems.Single(p =>
            p.Node.LocalScale.X == ArrangeBySizeDragItem.SmallestScale
        );
        Assert.Equal(smallest.Node.Position, game.hintHand.startPos);
        Assert.Equal(row[0].Node.Position, game.hintHand.endPos);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_piece_fits_only_its_own_size_and_a_miss_comes_home_to_be_tried_again()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstRound(run);
        // Pieces and places share the size order: piece 1 belongs on row[1], so row[2] is the
        // wrong size and otherRow[1] the right size in the wrong fruit.
        var piece = game.allDragItems[1];
        var row = RowOf(game, piece.spriteRenderer!.sprite!);
        var home = piece.Node.Position;

        // The place of the next size up, then a place of another fruit's row: both send it home.
        var otherRow = new[] { game.firstDropLine, game.secondDropLine, game.thirdDropLine }.First(r =>
            r != row
        );
        foreach (var wrong in new[] { row[2], otherRow[1] })
        {
            run.Finger.DragWorld([piece.Node.Position2D, wrong.Node.Position2D], 0.4f);
            // The collider comes back on when the piece can be touched again, so its position is
            // compared only then. The second pass drags the same piece, which proves a miss can be
            // followed by another try.
            Assert.True(run.WaitFor(() => piece.Node.Get<BoxCollider>()!.enabled, 3f));
            Assert.Equal(home, piece.Node.Position);
            // A place may be visible as a tinted outline; only visible and white together mean
            // filled.
            Assert.False(wrong.spriteRenderer!.enabled && wrong.spriteRenderer.color == Color.white);
        }

        run.Finger.DragWorld([piece.Node.Position2D, row[1].Node.Position2D], 0.4f);
        // Piece and place must have changed by the end of the drag, with no waiting, while
        // dropCount is read 0.6 s later.
        Assert.False(piece.Node.ActiveSelf);
        Assert.True(row[1].spriteRenderer!.enabled);
        Assert.Equal(Color.white, row[1].spriteRenderer!.color);
        run.Seconds(0.6f);
        Assert.Equal(1, game.dropCount);
        Assert.False(game.hintHand!.Node.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void After_three_fruits_a_friend_pops_up_and_the_circle_closes_two_seconds_after()
    {
        using var run = new AppRun(LearningGames.All);
        var game = FirstRound(run);
        var player = new ArrangeBySizePlayer();
        Assert.True(
            run.WaitFor(
                () =>
                {
                    // The condition also does the playing: at each check the player makes a move
                    // before the rounds are compared.
                    player.Act(run);
                    return game.roundCount == game.gameRound;
                },
                40f
            )
        );
        var friend = Scenes.Active!.Roots.Single(n => n.ActiveSelf && Cast.Species.Any(n.Name.StartsWith));
        Assert.Equal(ArrangeBySizeScene.Spots.FriendStart.Y, friend.Position.Y);
        run.Seconds(1.05f);
        Assert.Equal(ArrangeBySizeScene.Spots.FriendStopX, friend.Position.X, 3);
        var circle = game.circleMaskForGameEndTransition!;
        float open = circle.LocalScale.X;
        // That makes 2.85 s since the last round was counted, with the circle still open. At 3.35
        // s it must be shrinking, which fits a friend's entrance of about 1 s followed by a two
        // second wait.
        run.Seconds(1.8f);
        Assert.Equal(open, circle.LocalScale.X);
        run.Seconds(0.5f);
        Assert.True(circle.LocalScale.X < open);
        Assert.True(run.WaitForScene(GameScene.EndGameScene));
        run.Test.AssertClean();
    }
}

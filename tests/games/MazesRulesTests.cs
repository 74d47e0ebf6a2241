/*
 * Runs the ladybug maze scene inside a simulated app and checks how it treats a drawn route, from
 * the intro to the end card. Each test builds its own AppRun, enters the scene through Enter or
 * Playing, moves a simulated finger in world coordinates, lets game time pass and then reads the
 * game object's state. The saved level must be written before the scene is entered, and a route
 * can be drawn only after the intro, which is why Playing waits for both. Walls and finish are
 * told apart by the texels of the maze picture, which Alpha reads and Paint overwrites. Tests end
 * with AssertClean on the run.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.Mazes;

namespace Wobbletown.Games.Tests;

public class MazesRulesTests
{
    /// <summary>The last and narrowest maze: the ladybug's reach lies over the walls beside it.</summary>
    private const int NarrowMaze = 9;

    /// <summary>
    /// The two waits straddle the play button's delay: one second short of it the button must be
    /// hidden, and 1.1 seconds later, just past it, shown. The screen stays locked until the fly-in
    /// has ended with the ladybug exactly on its default place.
    /// </summary>
    [Fact]
    public void The_intro_holds_the_screen_until_play_and_the_ladybug_flies_in()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Enter(run, 0);
        Assert.True(GameManager.instance!.disableClickOnScreen);
        run.Seconds(MazesPathDrow.PlayButtonDelay - 1f);
        Assert.False(game.playButton!.ActiveInHierarchy);
        run.Seconds(1.1f);
        Assert.True(game.playButton.ActiveInHierarchy);
        run.Finger.TapWorld(game.playButton.Position2D);
        run.Seconds(MazesPathDrow.FlyInTime + 0.1f);
        Assert.False(GameManager.instance.disableClickOnScreen);
        Assert.Equal(game.playerDefaultPos, game.player!.Position2D);
        Assert.True(game.hintArrow!.ActiveSelf);
        run.Test.AssertClean();
    }

    /// <summary>
    /// In the narrow maze the ladybug's collider reaches past the path, so a press can hit the
    /// ladybug while the texel under the finger is wall. Such a press must leave no state behind
    /// that would spoil the next, proper route.
    /// </summary>
    [Fact]
    public void A_press_begun_over_a_wall_draws_nothing_and_the_next_walk_neither_bumps_nor_wins()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Playing(run, NarrowMaze);
        var ladybug = game.player!;
        var start = ladybug.Position2D;
        // The maze's outer hedge, right of the start cell in the top right corner.
        var overWall = start + new Vector2(MazeLevels.Layout(NarrowMaze).PathWidth / 2 + 0.15f, 0);
        // These two lines prove the setup: the point is wall in the picture, yet the topmost
        // collider found there is the ladybug's own. Without both, the drag below would test an
        // ordinary press.
        Assert.True(Alpha(game, overWall) > 0);
        Assert.Same(ladybug.Get<Collider>(), Physics.OverlapPoint(overWall));
        run.Finger.DragWorld([overWall, start, start + new Vector2(0, -0.3f)], 0.4f);
        run.Seconds(0.1f);
        Assert.Equal(start, ladybug.Position2D);
        // The collider is off while the ladybug walks, so finding it enabled shows that no walk
        // was started.
        Assert.True(ladybug.Get<Collider>()!.enabled);
        Assert.False(game.iszfinishLineTouched || game.isGameEnd);
        // A way drawn to the cell's middle and let go over the path: walked, no bump, no win.
        var inside = start + new Vector2(0, -0.2f);
        run.Finger.DragWorld(
            [start, start + new Vector2(0.1f, 0), start + new Vector2(0.2f, -0.2f), inside],
            0.5f
        );
        Assert.True(run.WaitFor(() => ladybug.Get<Collider>()!.enabled, 5f));
        Assert.False(game.iszfinishLineTouched || game.isGameEnd);
        run.Test.AssertClean();
    }

    /// <summary>
    /// The finger goes up through the wall and then back down over the path without lifting. The
    /// route must end at the first wall touched, and later places must not be added even where they
    /// lie on open path.
    /// </summary>
    [Fact]
    public void A_way_is_cut_at_the_first_wall_and_going_back_onto_the_path_adds_nothing()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Playing(run, NarrowMaze);
        var ladybug = game.player!;
        var start = ladybug.Position2D;
        // Straight up from the top left cell is the maze's outer wall.
        var wall = start + new Vector2(0, 0.9f);
        Assert.True(Alpha(game, wall) > 0);
        var finger = run.Finger;
        finger.Down(Finger.ToScreen(start));
        // One step after each finger move lets the game see every place on its own; moves made
        // without a step between them could merge into one.
        run.Test.Step();
        foreach (var y in new[] { 0.3f, 0.6f, 0.9f, 0.3f, -0.3f })
        {
            finger.MoveTo(Finger.ToScreen(start + new Vector2(0, y)));
            run.Test.Step();
        }
        // The flag rises on touching a wall as well as the finish, so it means only that the route
        // was stopped. Whether the maze is won is told by isGameEnd.
        Assert.True(game.iszfinishLineTouched);
        Assert.False(game.canDrowLine);
        int points = game.lineRenderer!.positionCount;
        // Five places are visited after the press, but the line may hold three points at most, so
        // those after the cut cannot have been added.
        Assert.True(points <= 3);
        finger.Up();
        run.Test.Step();
        // Letting go starts the walk along the cut route, which turns the collider off. Once it is
        // back on, the stop flag must be cleared too, or the next route would begin as already
        // stopped.
        Assert.False(ladybug.Get<Collider>()!.enabled);
        Assert.True(run.WaitFor(() => ladybug.Get<Collider>()!.enabled, 5f));
        Assert.False(game.iszfinishLineTouched);
        Assert.False(game.isGameEnd);
        run.Test.AssertClean();
    }

    /// <summary>
    /// The cases sit on the borders of the rule: the finish colour wins at alpha 1, 90 and 99 but
    /// is a wall at 100 and 255. Another colour at alpha 90 is a wall, and alpha 0 is open path.
    /// </summary>
    [Theory]
    [InlineData(true, 90, true, true)]
    [InlineData(true, 1, true, true)]
    [InlineData(true, 99, true, true)]
    [InlineData(true, 100, true, false)]
    [InlineData(true, 255, true, false)]
    [InlineData(false, 90, true, false)]
    [InlineData(false, 0, false, false)]
    public void The_finish_is_its_colour_at_alpha_1_to_99_and_any_other_texel_seen_is_a_wall(
        bool finishColour,
        byte alpha,
        bool stops,
        bool wins
    )
    {
        using var run = new AppRun(LearningGames.All);
        var game = Playing(run, 0);
        var picture = Scenes.Active!.FindAll<MazesPainttManager>().Single();
        var rgb = finishColour ? game.endColor : new Color32(47, 180, 255, 0);
        var ladybug = game.player!;
        var start = ladybug.Position2D;
        var beside = start + new Vector2(1f, 0);
        // The texels under the finger's second place take the colour of the case.
        Paint(picture, beside, rgb with { a = alpha });
        run.Finger.DragWorld([start, start + new Vector2(0.6f, 0), beside], 0.3f);
        Assert.Equal(stops, game.iszfinishLineTouched);
        Assert.Equal(wins, game.isGameEnd);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Covers a saved number past the end and one below zero. Both must load maze 0, checked by the
    /// level id and by the ladybug standing at that maze's start height.
    /// </summary>
    [Theory]
    [InlineData(42)]
    [InlineData(-1)]
    public void A_saved_maze_outside_the_list_counts_as_the_first(int saved)
    {
        using var run = new AppRun(LearningGames.All);
        var game = Enter(run, saved);
        Assert.Equal(0, game.levelId);
        Assert.Equal(MazeLevels.Layout(0).Start.Y, game.player!.Position.Y, 3);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_won_maze_ends_on_its_card_with_Next_and_Replay_resting_on_the_board()
    {
        using var run = new AppRun(LearningGames.All);
        var game = Enter(run, 0);
        var player = new MazesPlayer();
        // The end card is up once buttons can be clicked. Until then the right side of the
        // condition runs, making one player move per check and returning false so that waiting
        // goes on.
        Assert.True(run.WaitFor(() => !game.disableButtonClick || PlayOn(run, player), 120f));
        var board = game.endPopUp!.FindDeep("board")!.Get<SpriteRenderer>()!;
        Assert.True(board.Node.ActiveInHierarchy);
        var face = board.bounds;
        // Both boxes are upright rectangles, so a button's picture lies wholly on the board when
        // its lowest and highest corners do.
        foreach (var button in new[] { game.buttons!.Child(0), game.buttons.Child(1) })
        {
            var art = button.GetInChildren<SpriteRenderer>()!.bounds;
            Assert.True(
                face.Contains(art.Min) && face.Contains(art.Max),
                $"{button.Name} at {art.Min}..{art.Max} off the board {face.Min}..{face.Max}"
            );
        }
        run.Test.AssertClean();
    }

    /// <summary>
    /// Wins the maze with the highest index and taps Next. The saved level must wrap to 0 instead
    /// of running past the list, and the win must count as one play.
    /// </summary>
    [Fact]
    public void Next_after_the_last_maze_goes_back_to_the_first()
    {
        using var last = new AppRun(LearningGames.All);
        var lastGame = Enter(last, MazeLevels.Count - 1);
        Assert.Equal(MazeLevels.Count - 1, lastGame.levelId);
        var player = new MazesPlayer();
        Assert.True(last.WaitFor(() => !lastGame.disableButtonClick || PlayOn(last, player), 120f));
        last.Finger.TapWorld(lastGame.buttons!.Child(0).Position2D);
        Assert.Equal(0, GameManager.instance!.gameData.currentLevelId);
        Assert.Equal(1, GameManager.instance.mazesPlayCount);
        last.Test.AssertClean();
    }

    /// <summary>
    /// Recolours a square of the maze picture, 0.6 units wide, around a world place. The square
    /// must lie inside the picture's collider, because texel indexes are not clamped here.
    /// </summary>
    private static void Paint(MazesPainttManager picture, Vector2 at, Color32 colour)
    {
        var bounds = picture.Node.Get<Collider>()!.bounds;
        // Painted on a copy: the maze's picture is made once a run and shared by every visit.
        var tex = new Texture2D(picture.tex!.width, picture.tex.height);
        picture.tex.Pixels.CopyTo(tex.Pixels);
        picture.tex = tex;
        // The 0.02 step has to be no coarser than a texel, or unpainted gaps would remain inside
        // the square.
        for (float dx = -0.3f; dx <= 0.3f; dx += 0.02f)
        for (float dy = -0.3f; dy <= 0.3f; dy += 0.02f)
        {
            var p = at + new Vector2(dx, dy);
            // The share of the way across the collider's bounds is scaled to the picture's size: a
            // place a quarter of the way across a picture 400 texels wide gives column 100. Rows
            // count up from the bounds' lower edge and are stored one after another.
            int x = (int)((p.X - bounds.Min.X) * tex.width / bounds.Size.X);
            int y = (int)((p.Y - bounds.Min.Y) * tex.height / bounds.Size.Y);
            tex.Pixels[y * tex.width + x] = colour;
        }
    }

    /// <summary>
    /// Looks up the texel through the picture's own Texel method, so tests and picture share one
    /// mapping from world place to texel. A result above 0 means the place is not open path.
    /// </summary>
    private static byte Alpha(MazesPathDrow game, Vector2 at)
    {
        var picture = Scenes.Active!.FindAll<MazesPainttManager>().Single();
        return picture
            .Texel(picture.Node.Get<Collider>()!.bounds, at, picture.tex!.width, picture.tex.height)
            .a;
    }

    /// <summary>
    /// Adapts a player move to a wait condition: it acts once and returns false, so only the other
    /// side of the condition can end the wait.
    /// </summary>
    private static bool PlayOn(AppRun run, Player player)
    {
        player.Act(run);
        return false;
    }

    private static MazesPathDrow Enter(AppRun run, int savedLevel)
    {
        // Set before entering, since the scene takes its maze from the saved level while it starts
        // up.
        GameManager.instance!.gameData.currentLevelId = savedLevel;
        Assert.True(run.Enter(MazesPathDrow.SceneName));
        return Scenes.Active!.FindAll<MazesPathDrow>().Single();
    }

    /// <summary>Past the intro: play pressed and the ladybug flown in.</summary>
    private static MazesPathDrow Playing(AppRun run, int savedLevel)
    {
        var game = Enter(run, savedLevel);
        Assert.True(run.WaitFor(() => game.playButton!.ActiveInHierarchy, 10f));
        run.Finger.TapWorld(game.playButton!.Position2D);
        Assert.True(run.WaitFor(() => GameManager.instance is { disableClickOnScreen: false }, 5f));
        return game;
    }
}

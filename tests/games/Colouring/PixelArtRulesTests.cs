/*
 * Plays the pixel-art colouring game through a simulated finger and checks how it counts cells,
 * paints strokes, turns pictures and ends a visit. A test that plays opens its own run of the
 * scene, picks a picture from the submenu, takes a paint and taps or drags over cells, then reads
 * the scene manager's public state. The helpers reach that manager through its static instance, so
 * the scene must be open before they are used, and a picture picked before cells are tapped. The
 * check of the picture data needs no scene at all.
 */
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.PixelArt;
using Wobbletown.Games.Common;

namespace Wobbletown.Games.Tests;

public class PixelArtRulesTests
{
    private static SceneManagerPixelArt Game => SceneManagerPixelArt.instance!;

    /// <summary>
    /// The caller owns the run and must dispose of it, which the tests do with a using declaration.
    /// </summary>
    private static AppRun Open()
    {
        var run = new AppRun(ColouringGames.All);
        run.Open(SceneManagerPixelArt.SceneName);
        return run;
    }

    private static Vector2 CellAt(int i) => Game.mainLayout!.Child(i).Position2D;

    /// <summary>
    /// The picture is the child's index in the submenu. The two steps after the tap let the game
    /// act on it before the caller reads any state.
    /// </summary>
    private static void Pick(AppRun run, int picture)
    {
        run.Finger.TapWorld(Game.submenuItemHolder!.Child(picture).Position2D);
        run.Test.Step(2);
    }

    /// <summary>
    /// Finds the button by the paint's place in colorList, so buttons and list must keep the same
    /// order. The paint must be in the list, since FindIndex gives -1 for one that is not.
    /// </summary>
    private static void TakePaint(AppRun run, Color paint)
    {
        run.Finger.TapWorld(
            Game.colorButtonParent!.Child(Game.colorList.FindIndex(c => c == paint)).Position2D
        );
        run.Test.Step(2);
    }

    /// <summary>Paints every cell that is not yet right, a tap at a time.</summary>
    private static void Finish(AppRun run)
    {
        // Cells that already show their target are skipped, and the end flag stops the loop once
        // the game calls the picture finished.
        for (int i = 0; i < Game.totalNumberOfBlock && !Game.isGameEnd; i++)
            if (PixelGrid.Cell(Game.mainLayout!, i).color != (Color)Game.allPixelInfo[i])
            {
                TakePaint(run, Game.allPixelInfo[i]);
                run.Finger.TapWorld(CellAt(i));
                run.Test.Step(2);
            }
    }

    [Fact]
    public void The_pictures_are_ten_by_ten_of_the_palettes_bytes_with_white_left_clear()
    {
        // The set drops duplicates, so the count of ten below is of distinct paints.
        var palette = PixelPalette.Paints.Select(p => p.Paint).ToHashSet();
        Assert.Equal(10, palette.Count);
        Assert.Contains(new Color32(255, 255, 255, 255), palette);
        Assert.Equal(12, PixelArtPictures.All.Count);
        foreach (var picture in PixelArtPictures.All)
        {
            Assert.All(picture.Rows, row => Assert.Equal(10, row.Length));
            Assert.Equal(10, picture.Rows.Length);
            var pixels = picture.Sprite().Texture!.GetPixels32();
            Assert.All(
                pixels.Where(p => p.a != 0),
                p =>
                {
                    Assert.Contains(p, palette);
                    // White may not appear as an opaque pixel: a picture leaves those cells clear
                    // instead, and the game then wants white there.
                    Assert.NotEqual(new Color32(255, 255, 255, 255), p);
                }
            );
            // The default Color32 is 0, 0, 0, 0, so a clear pixel must have zero colour bytes as
            // well as zero alpha.
            Assert.All(pixels.Where(p => p.a == 0), p => Assert.Equal(default, p));
            Assert.Contains(pixels, p => p.a != 0);
        }
    }

    [Fact]
    public void A_cell_counts_while_it_holds_its_colour_and_a_clear_cell_wants_white()
    {
        using var run = Open();
        Pick(run, 0);
        var heart = Game.allPixelInfo;
        int clear = PixelArtPictures.All[0].Pixels().Count(p => p.a == 0);
        // Clear cells start out white and so are right before the first tap; the count begins at
        // their number, not at zero.
        Assert.Equal(clear, Game.filledColorCount);
        int red = Array.FindIndex(heart, p => p == PixelPalette.Paints[0].Paint);

        TakePaint(run, PixelPalette.Paints[0].Paint);
        run.Finger.TapWorld(CellAt(red));
        run.Test.Step(2);
        Assert.Equal(clear + 1, Game.filledColorCount);
        // The same paint on a cell that is already right must not count it twice.
        run.Finger.TapWorld(CellAt(red));
        run.Test.Step(2);
        Assert.Equal(clear + 1, Game.filledColorCount);

        // A wrong paint takes counts away: the red cell brings clear + 1 down to clear, then cell
        // 0, which was right while white, brings it to clear - 1.
        TakePaint(run, PixelPalette.Paints[4].Paint);
        run.Finger.TapWorld(CellAt(red));
        run.Test.Step(2);
        run.Finger.TapWorld(CellAt(0));
        run.Test.Step(2);
        Assert.Equal(clear - 1, Game.filledColorCount);

        // White makes cell 0 right again, while the red cell stays wrong, so the count returns to
        // clear and not to clear + 1.
        TakePaint(run, Color.white);
        run.Finger.TapWorld(CellAt(0));
        run.Test.Step(2);
        Assert.Equal(clear, Game.filledColorCount);
        // The second layout must follow the first, even for a cell that holds a wrong colour.
        Assert.Equal(
            PixelGrid.Cell(Game.mainLayout!, red).color,
            PixelGrid.Cell(Game.mainLayout2!, red).color
        );
        run.Test.AssertClean();
    }

    [Fact]
    public void A_stroke_paints_the_cells_it_crosses_and_a_mouse_that_only_hovers_paints_none()
    {
        using var run = Open();
        Pick(run, 0);
        TakePaint(run, PixelPalette.Paints[1].Paint);
        // The finger moves with no press, so these two moves are a hover over the top row.
        run.Finger.MoveTo(Finger.ToScreen(CellAt(0)));
        run.Test.Step(2);
        run.Finger.MoveTo(Finger.ToScreen(CellAt(5)));
        run.Test.Step(2);
        Assert.All(
            Enumerable.Range(0, 10),
            i => Assert.Equal(Color.white, PixelGrid.Cell(Game.mainLayout!, i).color)
        );

        // Only the two ends are given; the eight cells between them must be painted by the stroke
        // passing over them.
        run.Finger.DragWorld([CellAt(0), CellAt(9)], 0.5f);
        Assert.All(
            Enumerable.Range(0, 10),
            i => Assert.Equal(Game.colorList[1], PixelGrid.Cell(Game.mainLayout!, i).color)
        );
        // Cell 10 begins the second row, so it shows that the stroke did not spill downwards.
        Assert.Equal(Color.white, PixelGrid.Cell(Game.mainLayout!, 10).color);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_arrows_go_round_the_pictures_both_ways()
    {
        using var run = Open();
        Pick(run, 0);
        // From picture 0 the left arrow wraps to the last index, 11 of twelve pictures, and the
        // right arrow wraps back to 0.
        Game.OnLeftShiftButtonTap();
        Assert.Equal(PixelArtPictures.All.Count - 1, Game.levelNo);
        Game.OnRightShiftButtonTap();
        Assert.Equal(0, Game.levelNo);
        Assert.Same(Game.allLevelGamePlayImages[0], Game.image);
    }

    [Fact]
    public void A_pulse_cut_short_by_Replay_stops_and_leaves_the_buttons_at_rest()
    {
        using var run = Open();
        Pick(run, 6);
        // The resting scale is taken before the picture is finished, while no pulse has changed
        // it.
        var rest = Game.buttons!.Child(0).LocalScale;
        Finish(run);
        Assert.True(Game.buttonsCanvas!.ActiveSelf);
        // Lets the pulse get under way, so that the tap on Replay interrupts it part of the way
        // through.
        run.Seconds(0.3f);
        run.Finger.TapWorld(Game.buttons.Child(1).Position2D);
        run.Test.Step(2);
        Assert.False(Game.buttonsCanvas.ActiveSelf);
        // Gives a tween that was left running ample time to show itself in the scales checked
        // below.
        run.Seconds(3f);
        Game.buttonsCanvas.Show();
        Assert.Equal(rest, Game.buttons.Child(0).LocalScale);
        Assert.Equal(rest, Game.buttons.Child(1).LocalScale);
        Assert.False(Tweens.IsTweening(Game.buttons.Child(1)));
        Assert.False(Game.isGameEnd);
    }

    /// <summary>
    /// Three finishes are reached by the menu, by an arrow and by the menu again. Picture 6 is done
    /// twice, so a repeated picture counts towards the three as a new one does.
    /// </summary>
    [Fact]
    public void The_third_picture_done_ends_the_visit_however_it_was_reached()
    {
        using var run = Open();
        Pick(run, 6);
        Finish(run);
        Game.OnRightShiftButtonTap();
        Finish(run);
        Game.BackToSubmenu();
        Pick(run, 6);
        Finish(run);
        Assert.True(run.WaitFor(() => run.SceneName == GameScene.EndGameScene, 5f));
    }
}

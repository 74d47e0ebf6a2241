/*
 * Plays the car pixel art in a headless run and checks its pictures, the level it stores and its
 * rules for paint. OpenPainting writes the stored level before it opens the scene, since the level
 * is picked on opening, and returns once isGameEnd turns false and taps can paint. The tests then
 * read the scene through the static instance and compare filledColorCount with ToRepaint, which
 * works out the same number from the picture data alone. The caller owns the run it gets back and
 * disposes it.
 */
using Wobbletown.Games.Common;
using Wobbletown.Games.Vehicles;
using Wobbletown.Games.Vehicles.CarPixelArt;
using Wobbletown.Harness;
using Wobbletown.Players;

namespace Wobbletown.Games.Tests.Vehicles;

/// <summary>The car pixel art's pictures and what it remembers between visits.</summary>
public sealed class CarPixelArtRulesTests
{
    private static CarSceneManagerPixelArt Game => CarSceneManagerPixelArt.instance!;

    private static readonly Color32 OpaqueWhite = new(255, 255, 255, 255);

    /// <summary>Opens the game with <paramref name="stored"/> under the key, or none, and waits for the paint cart.</summary>
    private static AppRun OpenPainting(int? stored)
    {
        var run = new AppRun(VehicleGames.All);
        if (stored is { } level)
            Preferences.SetInt(CarSceneManagerPixelArt.SaveLevelKey, level);
        run.Open(CarSceneManagerPixelArt.SceneName);
        // isGameEnd is true through the intro as well as after a finished picture, so false marks
        // the moment painting may begin. The intro still runs after 9.5 seconds, hence the
        // generous limit.
        Assert.True(run.WaitFor(() => !Game.isGameEnd, 30f));
        return run;
    }

    /// <summary>Right-half cells of a picture that are not white: the ones that crumble and must be painted again.</summary>
    private static int ToRepaint(PixelPicture picture) =>
        picture
            .Pixels()
            .Where((p, i) => i % CarSceneManagerPixelArt.Columns >= CarSceneManagerPixelArt.Columns / 2)
            .Count(p => p.a != 0);

    [Fact]
    public void The_pictures_are_ten_by_ten_of_the_palettes_bytes_with_a_right_half_to_paint()
    {
        var palette = PixelPalette.Paints.Select(p => p.Paint).ToHashSet();
        // White must be a paint for the check further down to mean anything: a white cell would
        // pass the palette test, yet pictures have to mark white by zero alpha.
        Assert.Contains(OpaqueWhite, palette);
        Assert.Equal(9, CarPixelArtPictures.All.Count);
        foreach (var picture in CarPixelArtPictures.All)
        {
            Assert.Equal(10, picture.Width);
            Assert.Equal(10, picture.Height);
            Assert.All(picture.Rows, row => Assert.Equal(10, row.Length));
            var pixels = picture.Sprite().Texture!.GetPixels32();
            Assert.Equal(100, pixels.Length);
            Assert.All(
                pixels,
                p =>
                {
                    // A clear pixel must have zero colour bytes too, so that one value stands for
                    // an empty cell.
                    if (p.a == 0)
                        Assert.Equal(default, p);
                    else
                    {
                        Assert.Contains(p, palette);
                        Assert.NotEqual(OpaqueWhite, p);
                    }
                }
            );
            // With ten columns, cell 37 sits in column 7 and counts if it is opaque, while cell 32
            // sits in column 2 and does not. A right half has 50 cells, so at least 15 must be
            // coloured.
            Assert.True(ToRepaint(picture) >= 15, $"{picture.Name} has {ToRepaint(picture)} cells to paint");
        }
    }

    [Fact]
    public void A_first_visit_starts_at_the_first_picture_with_only_its_right_half_to_paint()
    {
        using var run = OpenPainting(stored: null);
        Assert.Equal(0, Game.level_count);
        // The left half and the right half's white gaps count as filled from the start. With 20
        // cells to repaint the count would open at 80.
        Assert.Equal(100 - ToRepaint(CarPixelArtPictures.All[0]), Game.filledColorCount);
        Assert.True(Game.isHintSelected);
        Assert.True(Game.hand_tutorial!.ActiveSelf);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Nine pictures make 0 to 8 the valid indices: 9 is the first one past the end, 40 is far past
    /// it and -3 lies before the start.
    /// </summary>
    [Theory]
    [InlineData(9)]
    [InlineData(40)]
    [InlineData(-3)]
    public void A_stored_index_outside_the_pictures_starts_at_the_first(int stored)
    {
        using var run = OpenPainting(stored);
        Assert.Equal(0, Game.level_count);
        Assert.Same(Game.allLevelGamePlayImages[0], Game.image);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_next_visit_resumes_at_the_stored_picture_and_a_finished_picture_moves_it_on()
    {
        using var run = OpenPainting(stored: 4);
        Assert.Equal(4, Game.level_count);
        Assert.Same(Game.allLevelGamePlayImages[4], Game.image);

        var player = new CarPixelArtPlayer();
        // When the player finds nothing to do, time has to pass for the game to move on. The cap
        // on moves turns a stuck game into a failed assertion instead of an endless loop.
        for (int move = 0; move < 200 && !Game.isGameEnd; move++)
            if (!player.Act(run))
                run.Seconds(0.2f);
        Assert.True(Game.isGameEnd);
        Assert.Equal(1, Game.currentGamePlayCount);
        // Both conditions are needed: the level number alone could change while the next picture's
        // intro is still playing.
        Assert.True(run.WaitFor(() => Game.level_count == 5 && !Game.isGameEnd, 30f));
        Assert.Equal(5, Preferences.GetInt(CarSceneManagerPixelArt.SaveLevelKey));
        Assert.Equal(100 - ToRepaint(CarPixelArtPictures.All[5]), Game.filledColorCount);
        run.Test.AssertClean();
    }

    [Fact]
    public void Painting_a_kept_cell_wrong_lowers_the_count_and_a_white_gap_takes_no_paint()
    {
        using var run = OpenPainting(stored: null);
        int before = Game.filledColorCount;
        var pixels = CarPixelArtPictures.All[0].Pixels();
        // Cell indices match the children of mainLayout. The count can only drop if this cell
        // starts out filled correctly, so the first opaque cell of picture 0 has to lie in the
        // kept left half.
        int kept = Array.FindIndex(pixels, p => p.a != 0);
        int paint = Game.colorList.FindIndex(c => c != (Color)pixels[kept] && c != Color.white);
        run.Finger.TapWorld(Game.colorButtonParent!.Child(paint).Position2D);
        run.Test.Step(2);
        run.Finger.TapWorld(Game.mainLayout!.Child(kept).Position2D);
        run.Test.Step(2);
        Assert.Equal(before - 1, Game.filledColorCount);
        Assert.False(Game.hand_tutorial!.ActiveSelf);

        int gap = Array.FindIndex(pixels, p => p.a == 0);
        Assert.False(Game.mainLayout.Child(gap).ActiveSelf);
        run.Finger.TapWorld(Game.mainLayout.Child(gap).Position2D);
        run.Test.Step(2);
        // The gap was already counted as filled, so a tap on it may neither raise nor lower the
        // count.
        Assert.Equal(before - 1, Game.filledColorCount);
        Assert.Equal(Color.white, PixelGrid.Cell(Game.mainLayout, gap).color);
        run.Test.AssertClean();
    }

    /// <summary>
    /// The three times fall at different stages of the intro; the check on isGameEnd below proves
    /// that painting has not begun at any of them.
    /// </summary>
    [Theory]
    [InlineData(1.5f)]
    [InlineData(5f)]
    [InlineData(9.5f)]
    public void Leaving_in_the_intro_stops_it_and_leaves_nothing_behind(float after)
    {
        using var run = new AppRun(VehicleGames.All);
        Assert.True(run.GoTo(Pickers.Cars));
        // The picker settles for as long here as after the return, so that both snapshots are
        // taken in a like state.
        run.Seconds(3f);
        var before = Leftovers.Now();
        Assert.True(run.Enter(CarSceneManagerPixelArt.SceneName));
        run.Seconds(after);
        Assert.True(Game.isGameEnd);
        Assert.True(run.Back(Pickers.Cars));
        run.Seconds(3f);
        Assert.Empty(Leftovers.Now().Beyond(before));
        run.Test.AssertClean();
    }
}

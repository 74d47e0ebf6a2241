/*
 * Drives the glow pad's controller mostly by direct calls, with taps where the press itself
 * matters, and reads back its panels, its brush mode and the painted texture. Each test opens the
 * scene, and most choose a page, since the page takes no paint before that. The pen colour is the
 * static Constant.PENCOLOR, which the controller sets and the tests compare with the scene's
 * colour tables. Much of the pad's behaviour is delayed, so the waits between steps are part of
 * what is tested.
 */
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.GlowColoring;
using Wobbletown.Games.Common;

namespace Wobbletown.Games.Tests.Colouring;

/// <summary>The glow pad's brushes, camera and gallery, as the player does not see them.</summary>
public class GlowColoringRulesTests
{
    /// <summary>
    /// The controller is reached through its static instance, which is read only after the scene
    /// has opened and run for half a second.
    /// </summary>
    private static ColoringActivityController Open(AppRun run)
    {
        run.Open(GlowColoringScene.SceneName);
        run.Seconds(0.5f);
        return ColoringActivityController.instence!;
    }

    private static PaintManager Painter(ColoringActivityController pad) =>
        pad.coloringArea!.Get<PaintManager>()!;

    /// <summary>The middle of the page, which stands left of the screen's middle.</summary>
    private static Vector2 PageMiddle(ColoringActivityController pad) => pad.coloringArea!.Position2D;

    private static Collider PageCollider(ColoringActivityController pad) =>
        pad.coloringArea!.Get<Collider>()!;

    /// <summary>
    /// Goes through ToPen like the pad's own pens, so that the comparison with PENCOLOR is exact.
    /// </summary>
    private static Color32 Glow(int i) =>
        ColoringActivityController.ToPen(Color.Hex(GlowColoringScene.GlowColours[i]));

    /// <summary>
    /// Single makes this an assertion too: it throws when the pen is not a glow colour, or when two
    /// glow colours give the same pen.
    /// </summary>
    private static int GlowIndexOfPen() =>
        Enumerable.Range(0, GlowColoringScene.GlowColours.Length).Single(i => Glow(i) == Constant.PENCOLOR);

    /// <summary>
    /// Counts only fully opaque white, so a halo texel with a lower alpha is left out whatever its
    /// colour.
    /// </summary>
    private static int WhiteIn(Texture2D texture, int y) =>
        Enumerable
            .Range(0, texture.width)
            .Count(x => texture.GetPixel(x, y) == new Color32(255, 255, 255, 255));

    /// <summary>
    /// The tick is taken to be the swatch's last child; a child added after it would break every
    /// check of ticks.
    /// </summary>
    private static Node Tick(Node swatch) => swatch.Child(swatch.Children.Count - 1);

    private static bool Ticked(Node swatch) => Tick(swatch).ActiveSelf;

    private static void OpenPage(ColoringActivityController pad) =>
        pad.SetBgImage(GlowColoringScene.BuiltInPages()[0]);

    [Fact]
    public void The_pad_opens_on_the_magic_brush_and_paints_nothing_until_a_page_is_chosen()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        Assert.True(pad.isMagicBrush);
        Assert.True(pad.magicGlowTik!.ActiveSelf);
        // The page's collider is what lets a press paint, so the tests read it as the switch for
        // painting.
        Assert.False(PageCollider(pad).enabled);
        Assert.False(pad.colorAndItems!.ActiveSelf);

        // An empty page has no line art, so the picture over it stays hidden while the tools and
        // the hint appear.
        pad.SetEmptyBgImage();
        Assert.True(PageCollider(pad).enabled);
        Assert.True(pad.colorAndItems.ActiveSelf);
        Assert.True(pad.hintArrow!.ActiveSelf);
        Assert.False(pad.coloringImage!.Node.ActiveSelf);
    }

    /// <summary>The magic brush draws from the first (plain colour count − 2) glow colours.</summary>
    [Theory]
    [InlineData(12, 10)]
    [InlineData(10, 8)]
    public void The_magic_brush_takes_a_new_glow_colour_at_every_press_among_the_first_plain_count_less_two(
        int plainButtons,
        int reach
    )
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        OpenPage(pad);
        // Shortening the list of plain buttons changes the reach of the glow colours: 12 buttons
        // give indexes 0 to 9, and 10 give 0 to 7.
        pad.colorBtn = [.. pad.colorBtn.Take(plainButtons)];
        var seen = new HashSet<int>();
        // Eighty presses make it very likely that the highest index turns up: with ten equally
        // likely colours, it would be missed about twice in ten thousand runs.
        for (int i = 0; i < 80; i++)
        {
            run.Finger.TapWorld(PageMiddle(pad) + new Vector2(0.5f, 0.5f));
            run.Test.Step();
            Assert.Equal(PaintManager.ImageType.GlowDraw, Painter(pad).imageType);
            seen.Add(GlowIndexOfPen());
        }
        Assert.All(seen, i => Assert.InRange(i, 0, reach - 1));
        Assert.Contains(reach - 1, seen);
        // The magic brush changes the pen without marking the colour it took on the swatches.
        Assert.DoesNotContain(pad.glowColorBtn.Take(10), Ticked);
    }

    [Fact]
    public void A_plain_colour_under_the_magic_brush_lasts_only_until_the_next_press()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        OpenPage(pad);
        pad.SelectColorForMagic(3);
        Assert.Equal(PaintManager.ImageType.colorImage, Painter(pad).imageType);
        Assert.Equal(
            ColoringActivityController.ToPen(Color.Hex(GlowColoringScene.PlainColours[3])),
            Constant.PENCOLOR
        );
        Assert.True(pad.magicColorTik!.ActiveSelf);

        run.Finger.TapWorld(PageMiddle(pad) + new Vector2(0.5f, 0.5f));
        run.Test.Step();
        Assert.True(pad.isMagicBrush);
        Assert.Equal(PaintManager.ImageType.GlowDraw, Painter(pad).imageType);
        // Called for its check alone: it throws unless the press has put a glow colour back in the
        // pen.
        GlowIndexOfPen();
    }

    [Fact]
    public void A_plain_colour_button_paints_its_colour_even_after_the_magic_brush()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        OpenPage(pad);
        run.Seconds(1.2f);
        // This taps the button itself, where the test above calls SelectColorForMagic alone. Only
        // here must the plain colour survive the next press on the page.
        run.Finger.TapWorld(pad.colorBtn[2].Position2D);
        run.Test.Step(2);
        run.Finger.TapWorld(PageMiddle(pad));
        run.Test.Step(2);
        var plain = ColoringActivityController.ToPen(Color.Hex(GlowColoringScene.PlainColours[2]));
        var texture = Painter(pad).m_Texture!;
        // Column 500 of row 400 is the texel under a tap on the middle of the page.
        Assert.Equal(plain, texture.Pixels[400 * texture.width + 500]);
    }

    /// <summary>With both groups framed, only the group that paints stands bright; the other rests dimmed, its frame still shown.</summary>
    [Fact]
    public void Of_two_framed_colour_groups_only_the_one_that_paints_stands_bright()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        OpenPage(pad);
        run.Seconds(1.2f);
        float Light(Node? frame) => frame!.Get<Image>()!.color.a;

        pad.SelectGlowColor(3);
        run.Test.Step();
        // Despite its name, colorButtonTik frames the glow group, and magicColorTik frames the
        // plain colours.
        Assert.Equal(1f, Light(pad.colorButtonTik));
        Assert.Equal(1f, Light(Tick(pad.glowColorBtn[3])));

        pad.SelectColorForMagic(2);
        run.Test.Step();
        Assert.True(pad.colorButtonTik!.ActiveSelf && pad.magicColorTik!.ActiveSelf);
        Assert.Equal(1f, Light(pad.magicColorTik));
        Assert.Equal(ColourGroupsInUse.Resting, Light(pad.colorButtonTik));
        // The tick on the glow swatch dims together with the frame of its group.
        Assert.Equal(ColourGroupsInUse.Resting, Light(Tick(pad.glowColorBtn[3])));

        // Choosing the same glow colour again must brighten its group, even though the colour
        // itself has not changed.
        pad.SelectGlowColor(3);
        run.Test.Step();
        Assert.Equal(1f, Light(pad.colorButtonTik));
        Assert.Equal(ColourGroupsInUse.Resting, Light(pad.magicColorTik));
    }

    /// <summary>A glow tap on the pad's page: a white core of radius 4 inside ten texels of halo in the pen colour.</summary>
    [Fact]
    public void The_pads_glow_pen_paints_a_white_core_of_radius_4_in_a_halo_to_14()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        OpenPage(pad);
        pad.SelectGlowColor(1);
        run.Finger.TapWorld(PageMiddle(pad));
        run.Test.Step(2);
        var texture = Painter(pad).m_Texture!;
        // The row through the tap: the white core, then the halo's texels on either side.
        int middle = Enumerable.Range(0, texture.height).MaxBy(y => WhiteIn(texture, y));
        // The row with the most white runs through or next to the centre of the core, which spares
        // the test from working out where the tap landed. The copy to an array is needed because a
        // span cannot be queried with LINQ.
        var row = texture.Pixels.Slice(middle * texture.width, texture.width).ToArray();
        // Across a disc of radius r lie 2r texels, or 2r + 1 where the row runs through its middle.
        Assert.InRange(WhiteIn(texture, middle), 8, 9);
        // The radius is 4 + 10 = 14, so the row holds 28 or 29 painted texels, core included.
        Assert.InRange(row.Count(t => t.a != 0), 28, 29);
        var halo = row.Where(t => t.a is > 0 and < 255).ToList();
        // Alpha falls off across the halo, so it is set to 255 on both sides and only the colour
        // is compared.
        Assert.All(halo, t => Assert.Equal(Glow(1), t with { a = 255 }));
    }

    /// <summary>After a save or its refusal the pad is on the glow pen of the glow colour chosen last (0 if none).</summary>
    [Theory]
    [InlineData(-1, true, 0)]
    [InlineData(6, true, 6)]
    [InlineData(6, false, 6)]
    public void Leaving_the_save_panel_comes_back_to_the_glow_pen_of_the_last_glow_colour(
        int chosen,
        bool save,
        int expected
    )
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        OpenPage(pad);
        if (chosen >= 0)
            pad.SelectGlowColor(chosen);
        // The magic brush is switched on before the camera, so finding it off afterwards shows
        // that the save panel does not simply restore the brush in use.
        pad.SelectMagic();
        pad.SelectCamera();
        // Waits past the camera's half second, so that the tool bar is already away when the panel
        // is answered and has to be brought back.
        run.Seconds(0.6f);
        if (save)
            pad.SaveImageYes();
        else
            pad.DonotSaveImage();
        run.Seconds(0.5f);
        Assert.False(pad.savePanel!.ActiveSelf);
        Assert.False(pad.isMagicBrush);
        Assert.Equal(PaintManager.ImageType.GlowDraw, Painter(pad).imageType);
        Assert.Equal(Glow(expected), Constant.PENCOLOR);
        Assert.True(Ticked(pad.glowColorBtn[expected]));
        Assert.True(pad.itemBtns!.ActiveSelf);
        // A refusal writes no file.
        Assert.Equal(save ? 1 : 0, GalleryFiles.List().Count);
    }

    [Fact]
    public void The_camera_puts_the_tool_bar_away_only_half_a_second_after_its_tap()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        OpenPage(pad);
        pad.SelectCamera();
        Assert.True(pad.savePanel!.ActiveSelf);
        Assert.False(PageCollider(pad).enabled);
        run.Seconds(0.4f);
        Assert.True(pad.itemBtns!.ActiveSelf);
        // Now 0.6 seconds after the tap, past the delay of half a second.
        run.Seconds(0.2f);
        Assert.False(pad.itemBtns.ActiveSelf);
        pad.DonotSaveImage();
        // The tools return within the call, with no step in between.
        Assert.True(pad.itemBtns.ActiveSelf);
    }

    [Fact]
    public void A_save_panel_answered_within_the_cameras_half_second_leaves_the_tools_in_place()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        OpenPage(pad);
        pad.SelectCamera();
        run.Seconds(0.2f);
        pad.DonotSaveImage();
        // This runs to 0.8 seconds after the tap, past the moment when the tool bar would have
        // been put away, so a delayed hide left pending by the answer would show here.
        run.Seconds(0.6f);
        Assert.True(pad.itemBtns!.ActiveSelf);
        Assert.False(pad.savePanel!.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_gallery_paints_at_once_and_the_back_button_steps_aside_while_the_gallery_shows()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        OpenPage(pad);
        pad.SelectGallery();
        Assert.False(PageCollider(pad).enabled);
        Assert.False(pad.gameBackButton!.ActiveSelf);

        // Back from a preview to the gallery: the gallery's own back button stays the only one.
        pad.showImageOfGaleryPanel!.Show();
        // The back button goes up one level at a time: this first call only closes the preview,
        // and the second leaves the gallery and lets the page paint again.
        pad.GalleryBackBtn();
        Assert.True(pad.gallery!.ActiveSelf);
        Assert.False(pad.gameBackButton.ActiveSelf);

        pad.GalleryBackBtn();
        Assert.True(pad.gameBackButton.ActiveSelf);
        Assert.False(pad.gallery.ActiveSelf);
        // Checked without a step or a wait, so the page must be ready as soon as the call returns.
        Assert.True(PageCollider(pad).enabled);
    }

    [Fact]
    public void The_sticker_tab_stops_the_page_from_painting_again_after_a_panel_closes()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        OpenPage(pad);
        pad.SelectGallery();
        pad.GalleryBackBtn();
        // The call without an argument opens the sticker tab, and the one with an index places
        // that sticker on the page.
        pad.SelectSticker();
        pad.SelectSticker(4);
        // Long enough for a delayed return of painting, set off by closing the gallery, to show
        // itself; the sticker tab must keep the page's collider off.
        run.Seconds(1.2f);
        Assert.False(PageCollider(pad).enabled);
        var sticker = Assert.Single(pad.stickerHolder);
        Assert.True(sticker.Get<Collider>()!.enabled);
        // The sticker must sit at this depth to five decimals.
        Assert.Equal(-0.011f, sticker.Position.Z, 5);

        // Going back to the menu clears the placed stickers and returns to the magic brush, so the
        // next page starts as the first one did.
        pad.GotoSubgameMenu();
        run.Test.Step(2);
        Assert.Empty(pad.stickerHolder);
        Assert.True(pad.isMagicBrush);
        Assert.True(pad.imageSelectMenu!.ActiveSelf);
    }
}

/*
 * Tests the colouring pad by calling its controller directly and by touching the page with the
 * simulated finger. Open loads the scene and hands back the controller's static instance; the
 * tests then set a page, choose a tool and look at the state that results in the controller, its
 * PaintManager or the nodes. Many checks wait a set time first, because the drawer, the bin and
 * the page's collider change over time and not at once. The last test leaves in the middle of
 * taking a picture and compares what is still running with a count taken beforehand.
 */
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.ColoringPad;
using Wobbletown.Games.Common;

namespace Wobbletown.Games.Tests.Colouring;

/// <summary>The colouring pad's tools and stickers, as the player does not see them.</summary>
public class ColoringPadRulesTests
{
    /// <summary>
    /// Half a second passes before the controller is handed over, so that the scene's opening steps
    /// have run.
    /// </summary>
    private static ColoringActivityControllerNormal Open(AppRun run)
    {
        run.Open(ColoringPadScene.SceneName);
        run.Seconds(0.5f);
        return ColoringActivityControllerNormal.instence!;
    }

    private static PaintManager Painter(ColoringActivityControllerNormal pad) =>
        pad.coloringArea!.Get<PaintManager>()!;

    private static Sprite Page(int i) => ColoringPadScene.BuiltInPages()[i];

    /// <summary>
    /// A swatch's tick is its last child, so a child added after it would break this check.
    /// </summary>
    private static bool Ticked(Node swatch) => swatch.Child(swatch.Children.Count - 1).ActiveSelf;

    private static float DrawerX(ColoringActivityControllerNormal pad) =>
        pad.drower!.Get<RectTransform>()!.anchoredPosition.X;

    [Fact]
    public void The_pad_opens_on_the_first_colour_and_only_its_first_page_shows_the_hint()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        // The pen colour is compared after ToPen, because the pad keeps the converted value and
        // not the swatch's own.
        Assert.Equal(
            ColoringActivityControllerNormal.ToPen(Color.Hex(ColoringPadScene.SwatchColours[0])),
            Constant.PENCOLOR
        );
        Assert.Equal(PaintManager.ImageType.colorImage, Painter(pad).imageType);
        // The colour tool's highlight is the scene's first, for the camera before any tool.
        var colours = pad.itemBtns!.Child(5).Child(1);
        Assert.Same(colours, pad.selectedIemHint);
        Assert.Same(colours, pad.selectedBrusHint);
        Assert.True(colours.ActiveSelf);

        pad.SetEmptyBgImage();
        Assert.True(pad.hintArrow!.ActiveSelf);
        Assert.False(pad.coloringImage!.Node.ActiveSelf);
        pad.GotoSubgameMenu();
        // Hidden by hand, so that if choosing a second page showed the hint again, the check below
        // would catch it.
        pad.hintArrow.Hide();
        pad.SetBgImage(Page(2));
        Assert.False(pad.hintArrow.ActiveSelf);
        Assert.True(pad.coloringImage.Node.ActiveSelf);
        Assert.Same(Page(2), pad.coloringImage.sprite);
    }

    [Fact]
    public void A_fill_is_made_once_a_swatch_and_tiled_at_200_before_the_first_glitter_and_100_after()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        pad.SetBgImage(Page(0));

        pad.SelectPattern(1);
        // The tiling size depends on what came before, so the order of the calls here is part of
        // the test: pattern, glitter, then the same pattern again.
        Assert.Equal(200, pad.pixCountGliterPattern);
        var pattern = pad.colorsData;
        pad.SelectGliter(3);
        var glitter = pad.colorsData;
        pad.SelectGliter(3);
        // Being the same array, not merely an equal one, shows that the second choice reused the
        // fill instead of building it anew.
        Assert.Same(glitter, pad.colorsData);
        Assert.Equal(100, pad.pixCountGliterPattern);
        pad.SelectPattern(1);
        // The pattern made at 200 is kept even after the glitter has changed the size to 100.
        Assert.Same(pattern, pad.colorsData);
        // One entry for each texel of a 1000 by 800 page, 800,000 in all.
        Assert.Equal(1000 * 800, pattern!.Length);
        Assert.Equal(PaintManager.ImageType.stickerImage, Painter(pad).imageType);
        Assert.True(Ticked(pad.patternBtn[1]));
    }

    [Fact]
    public void The_magic_pen_picks_a_new_glitter_at_every_touch_and_ticks_none()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        pad.SetBgImage(Page(0));
        // Moves to section 1 before taking the magic pen.
        pad.SelectColorSection(1);
        pad.SelectMagic();
        var seen = new HashSet<Sprite>();
        for (int i = 0; i < 12; i++)
        {
            run.Finger.TapWorld(new(1f, 1f));
            run.Test.Step();
            seen.Add(pad.txtdata!);
            Assert.Equal(PaintManager.ImageType.stickerImage, Painter(pad).imageType);
            Assert.DoesNotContain(pad.gliterBtn.Take(10), Ticked);
        }
        // Two touches may pick the same glitter, so the test asks only for more than one in
        // twelve.
        Assert.True(seen.Count > 1);
        Assert.All(seen, s => Assert.Contains(s, pad.allGliters));
    }

    [Fact]
    public void The_eraser_slides_the_drawer_out_and_a_touch_on_the_page_slides_it_back()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        pad.SetBgImage(Page(0));
        run.Seconds(1f);
        // Read after a full second, when the drawer has stopped; a value taken while it slides
        // would spoil both comparisons.
        float rest = DrawerX(pad);
        pad.SelectEraser();
        run.Seconds(0.6f);
        // Out means 100 to the left of rest. The small tolerance allows for float error at the end
        // of the slide.
        Assert.Equal(rest - 100f, DrawerX(pad), 0.01f);
        Assert.Equal(PaintManager.ImageType.Eraser, Painter(pad).imageType);
        run.Finger.TapWorld(Vector2.Zero);
        run.Seconds(0.6f);
        Assert.Equal(rest, DrawerX(pad), 0.01f);
    }

    [Fact]
    public void Stickers_stack_in_the_order_they_were_placed_or_touched_and_are_binned_near_the_bin()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        pad.SetBgImage(Page(0));
        pad.StickerSelection();
        for (int i = 0; i < 3; i++)
            pad.SelectSticker(i);
        run.Test.Step(2);
        var placed = pad.stickerHolder.ToList();
        // Sorting orders start at 10 and rise by one. Depth follows them, from -0.011 for order 10
        // down by 0.001 a sticker, so drawing order and depth agree.
        Assert.Equal([10, 11, 12], placed.Select(s => s.Get<SpriteRenderer>()!.sortingOrder));
        Assert.Equal([-0.011f, -0.012f, -0.013f], placed.Select(s => MathF.Round(s.Position.Z, 4)));

        // The first, touched, comes before the two placed after it.
        run.Finger.DragWorld([Vector2.Zero, new(-2f, 1f)], 0.3f);
        run.Seconds(0.2f);
        // All three were placed at the origin, so the one that is no longer there is the one the
        // finger took. Single also fails if the drag moved more than one.
        var moved = placed.Single(s => s.Position2D != Vector2.Zero);
        // The highest order so far was 12, so a touched sticker takes 13 and comes to the front.
        Assert.Equal(13, moved.Get<SpriteRenderer>()!.sortingOrder);
        Assert.False(pad.dustbin!.ActiveSelf);

        // Dropped a unit and a half from the bin it stays; dropped with its middle within half a
        // unit of the bin's edge, even as the bin pulses to its smallest, it is binned.
        var bin = pad.dustbinPos!.Position2D;
        run.Finger.DragWorld([moved.Position2D, bin + new Vector2(-1.5f, 0)], 0.4f);
        run.Seconds(0.2f);
        Assert.Contains(moved, pad.stickerHolder);
        Assert.False(pad.dustbin.ActiveSelf);
        // The bin pulses, so its edge moves. Measuring from its smallest radius and adding 0.35
        // keeps the drop within half a unit of the edge at whatever moment it lands.
        float smallest = ColoringGameDustbin.PulseScale * PadScene.BinRadius;
        run.Finger.DragWorld([moved.Position2D, bin + new Vector2(-(smallest + 0.35f), 0)], 0.4f);
        run.Seconds(0.2f);
        Assert.DoesNotContain(moved, pad.stickerHolder);
        Assert.False(pad.dustbin.ActiveSelf);
        Assert.Equal(2, pad.stickerHolder.Count);
    }

    [Fact]
    public void Under_a_painting_tool_a_touch_on_a_sticker_paints_the_page_beneath_it()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        pad.SetBgImage(Page(0));
        pad.StickerSelection();
        pad.SelectSticker(0);
        run.Test.Step(2);
        // Changing to a painting tool is what takes touches away from the stickers; the wait after
        // it gives the change time to finish.
        pad.SelectColorSection(0);
        run.Seconds(0.6f);
        // From the sticker, which stands at the origin, on through the page's middle.
        var middle = pad.coloringArea!.Position2D;
        run.Finger.DragWorld([new(-0.5f, 0f), middle + new Vector2(0.5f, 0f)], 0.3f);
        run.Seconds(0.2f);
        // The drag began on the sticker, so its unchanged position shows that the touch did not
        // pick it up.
        Assert.Equal(Vector2.Zero, pad.stickerHolder[0].Position2D);
        var texture = Painter(pad).m_Texture!;
        // Any alpha above zero at the texture's middle means that the stroke left paint there.
        Assert.NotEqual(0, texture.GetPixel(texture.width / 2, texture.height / 2).a);
    }

    [Fact]
    public void The_gallery_sets_the_scenes_back_button_aside_and_the_page_paints_again_a_second_after_it_closes()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        pad.SetBgImage(Page(0));
        pad.ShowGallery();
        run.Test.Step();
        Assert.False(pad.gameBackButton!.ActiveSelf);
        Assert.True(pad.galleryBackButton!.ActiveSelf);
        pad.GalleryBackBtn();
        Assert.True(pad.gameBackButton.ActiveSelf);
        var page = pad.coloringArea!.Get<Collider>()!;
        run.Seconds(0.8f);
        // The page is still off at 0.8 seconds and on at 1.2, which brackets the one-second delay.
        // The delay keeps the touch that closes the gallery from painting.
        Assert.False(page.enabled);
        run.Seconds(0.4f);
        Assert.True(page.enabled);
    }

    [Fact]
    public void Leaving_while_the_picture_is_taken_leaves_no_lock_loop_or_tween_and_the_pad_opens_again()
    {
        using var run = new AppRun(ColouringGames.All);
        Assert.True(run.GoTo(Pickers.Coloring));
        run.Seconds(1f);
        // Taken once the picker has settled, so that what the picker itself keeps running is not
        // counted against the pad.
        var before = Leftovers.Now();
        Assert.True(run.FromPicker(ColoringPadScene.SceneName));
        var pad = ColoringActivityControllerNormal.instence!;
        pad.SetBgImage(ColoringPadScene.BuiltInPages()[0]);
        // The pad is left straight after this tap, while the picture is still being taken, which
        // is when a lock or loop could be left behind.
        run.Finger.TapWorld(pad.itemBtns!.Find("camera")!.Position2D);
        Assert.True(run.Back(Pickers.Coloring));
        // The same settling time as before the first count, so that the two are taken in like
        // conditions.
        run.Seconds(1f);
        Assert.Empty(Leftovers.Now().Beyond(before));
        Assert.True(run.FromPicker(ColoringPadScene.SceneName));
        run.Seconds(0.5f);
        // The page menu showing again means that the second visit starts afresh and is not held up
        // by the broken-off picture.
        Assert.True(ColoringActivityControllerNormal.instence!.imageSelectMenu!.ActiveInHierarchy);
        run.Faults.Look();
        Assert.Empty(run.Faults.All);
    }
}

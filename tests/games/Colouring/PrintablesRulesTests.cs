/*
 * Checks that printable pages keep their drawings and stickers apart from each other and lose them
 * when the scene is opened anew. The tests call the pad's own methods for menus, arrows and tools,
 * and use the simulated finger for drawing on the page. A page is chosen first, then drawn on; the
 * results are read from the live paint texture, from the pixels stored per page in colorinfo, and
 * from the sticker holder of each page.
 */
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.Printables;
using Wobbletown.Games.Common;

namespace Wobbletown.Games.Tests.Colouring;

/// <summary>The printable pages: each page keeps its drawing and its stickers while the scene is open.</summary>
public class PrintablesRulesTests
{
    /// <summary>
    /// The controller is published through its base class's static instance, hence the cast.
    /// Opening the scene again replaces what that instance holds, so a test that reopens must take
    /// the new return value.
    /// </summary>
    private static ColoringActivityControllerPrintable Open(AppRun run)
    {
        run.Open(PrintablesScene.SceneName);
        run.Seconds(0.5f);
        return (ColoringActivityControllerPrintable)ColoringActivityControllerNormal.instence!;
    }

    /// <summary>Opens a page as its button in the menu does.</summary>
    private static void Choose(AppRun run, ColoringActivityControllerPrintable pad, int page)
    {
        // Buttons are found by name, which is the page index written as text, so renaming them
        // would break this lookup.
        var button = pad.imageSelectMenu!.FindDeep("levelParent")!.Find(page.ToString())!;
        button.Get<Printables_LevelButton>()!.LevelSelect();
        run.Test.Step(2);
    }

    /// <summary>
    /// Fetched at each call, so the result follows the paint manager if it changes its texture.
    /// </summary>
    private static Texture2D Texels(ColoringActivityControllerPrintable pad) =>
        pad.coloringArea!.Get<PaintManager>()!.m_Texture!;

    private static void Draw(AppRun run)
    {
        run.Finger.DragWorld([new(-2f, -1f), new(0f, 0.5f), new(2f, -0.5f)], 0.4f);
        run.Seconds(0.3f);
    }

    /// <summary>
    /// A blank page has zero alpha throughout, so any texel with some alpha counts as drawn on.
    /// </summary>
    private static int PaintedTexels(ColoringActivityControllerPrintable pad) =>
        Texels(pad).GetPixels32().Count(t => t.a != 0);

    /// <summary>
    /// Stickers hang under one holder per page, and the holder's child index is the page index.
    /// </summary>
    private static Node Holder(ColoringActivityControllerPrintable pad, int page) =>
        pad.stickerParentOfParent!.Child(page);

    /// <summary>
    /// Opens the sticker tab, takes the first sticker, then goes back to the first colour section,
    /// so that the test carries on from the colours and not from the stickers.
    /// </summary>
    private static void PlaceSticker(AppRun run, ColoringActivityControllerPrintable pad)
    {
        pad.StickerSelection();
        pad.SelectSticker(0);
        run.Test.Step(2);
        pad.SelectColorSection(0);
        run.Seconds(0.6f);
    }

    [Fact]
    public void A_page_left_for_the_menu_comes_back_with_its_drawing_and_stickers_while_the_other_pages_are_hidden()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        Assert.Equal(PrintablesScene.PageCount, pad.colorinfo.Count);
        // A page has no stored pixels until it has been opened and left.
        Assert.All(pad.colorinfo, Assert.Null);

        Choose(run, pad, 2);
        Draw(run);
        PlaceSticker(run, pad);
        var drawing = Texels(pad).GetPixels32();
        var sticker = Assert.Single(pad.stickerHolder);
        // The new sticker must hang under its own page's holder, as that is what lets it be hidden
        // and shown with the page.
        Assert.Same(Holder(pad, 2), sticker.Parent);
        int onPage2 = PaintedTexels(pad);
        Assert.True(onPage2 > 0);

        pad.GotoSubgameMenu();
        Assert.False(sticker.ActiveInHierarchy);
        // With the collider off, touches made while the menu is open cannot land on the page
        // behind it.
        Assert.False(pad.coloringArea!.Get<Collider>()!.enabled);
        Choose(run, pad, 5);
        Assert.Equal(0, PaintedTexels(pad));
        // stickerHolder lists the stickers of the open page, so it is empty here although page 2
        // still owns one.
        Assert.Empty(pad.stickerHolder);
        Draw(run);
        PlaceSticker(run, pad);
        var page5Sticker = Assert.Single(pad.stickerHolder);

        pad.GotoSubgameMenu();
        Choose(run, pad, 2);
        Assert.Equal(drawing, Texels(pad).GetPixels32());
        // The very same sticker node must return, not a new one made to look like it.
        Assert.Equal([sticker], pad.stickerHolder);
        Assert.True(sticker.ActiveInHierarchy);
        Assert.False(page5Sticker.ActiveInHierarchy);
        Assert.Same(SceneManagerPrintables.instance!.allLevelSprites[2], pad.coloringImage!.sprite);
    }

    /// <summary>
    /// True turns back and false turns forward. Page 0 turned back gives PageCount - 1, the last
    /// page turned forward gives 0, and page 4 gives 3 or 5, which covers both the wrap and the
    /// plain step.
    /// </summary>
    [Theory]
    [InlineData(0, true, PrintablesScene.PageCount - 1)]
    [InlineData(PrintablesScene.PageCount - 1, false, 0)]
    [InlineData(4, true, 3)]
    [InlineData(4, false, 5)]
    public void The_arrows_turn_the_page_round_from_either_end_and_keep_what_was_drawn(
        int from,
        bool isleft,
        int to
    )
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        Choose(run, pad, from);
        Draw(run);
        var drawing = Texels(pad).GetPixels32();

        pad.ResetBoard(isleft);
        run.Test.Step(2);
        Assert.Equal(to, pad.selectedImageIndex);
        Assert.Same(SceneManagerPrintables.instance!.allLevelSprites[to], pad.coloringImage!.sprite);
        // A page opened the first time is blank, whatever the page before it showed.
        Assert.Equal(0, PaintedTexels(pad));
        // Turning the page must have stored the drawing under the index of the page that was left.
        Assert.Equal(drawing, pad.colorinfo[from]);

        // The opposite arrow leads back to the starting page, whose stored pixels must fill the
        // texture again.
        pad.ResetBoard(!isleft);
        run.Test.Step(2);
        Assert.Equal(from, pad.selectedImageIndex);
        Assert.Equal(drawing, Texels(pad).GetPixels32());
    }

    [Fact]
    public void Back_to_the_menu_is_quiet_and_keeps_the_drawing_and_every_page_opens_on_the_first_colour()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        Choose(run, pad, 0);
        // Leaves the first colour section on purpose, so the check after reopening proves that the
        // section is reset.
        pad.SelectColorSection(1);
        Draw(run);
        int painted = PaintedTexels(pad);
        var click = SoundManager.instance!.defaultButtonSound;
        // Counts the clicks so far; an unchanged count after going to the menu means that the pad
        // did not play the default button sound by itself.
        int clicks = Audio.Played.Count(p => p.Clip == click);

        pad.GotoSubgameMenu();
        run.Test.Step(2);
        Assert.Equal(clicks, Audio.Played.Count(p => p.Clip == click));
        Assert.True(pad.imageSelectMenu!.ActiveSelf);
        Assert.Equal(painted, PaintedTexels(pad));

        Choose(run, pad, 0);
        Assert.True(pad.allColorsSections[0].ActiveSelf);
        Assert.Equal(PaintManager.ImageType.colorImage, pad.coloringArea!.Get<PaintManager>()!.imageType);
        Assert.Equal(painted, PaintedTexels(pad));
    }

    [Fact]
    public void The_magic_pen_takes_the_erasers_tick_away_and_the_gallery_never_shows_its_loading()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        Choose(run, pad, 0);
        pad.SelectEraser();
        Assert.True(pad.eraserTik!.ActiveSelf);
        pad.SelectMagic();
        Assert.False(pad.eraserTik.ActiveSelf);
        Assert.True(pad.magicTik!.ActiveSelf);

        var loading = GalleryNormalPrintable.instance!.loading;
        // Without this check a missing loading node would let the loop below pass, because the
        // pattern there is false for null.
        Assert.NotNull(loading);
        for (int i = 0; i < 3; i++)
        {
            pad.ShowGallery();
            // Looks after each single step, since a loading sign shown for one frame would be
            // missed by one look at the end. Opening the gallery three times covers later visits
            // as well as the first.
            for (int step = 0; step < 30; step++)
            {
                run.Test.Step();
                Assert.False(loading is { ActiveInHierarchy: true });
            }
            pad.GalleryBackBtn();
            run.Test.Step();
        }
    }

    [Fact]
    public void Leaving_the_scene_and_coming_back_starts_every_page_blank()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run);
        Choose(run, pad, 3);
        Draw(run);
        PlaceSticker(run, pad);
        pad.GotoSubgameMenu();

        pad = Open(run);
        Assert.All(pad.colorinfo, Assert.Null);
        Choose(run, pad, 3);
        Assert.Equal(0, PaintedTexels(pad));
        Assert.Empty(pad.stickerHolder);
        // Looks under the holders of all pages, not just page 3, for stickers left from the
        // earlier visit.
        Assert.All(pad.stickerParentOfParent!.Children, h => Assert.Empty(h.Children));
    }
}

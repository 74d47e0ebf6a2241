/*
 * Compares the spooky colouring pad with the normal one, covering paint colours, the drawer, the
 * magic pen, adverts, screen views and the gallery of saved pictures. Both scenes publish a
 * controller of the same type, so shared helpers and theories take the scene's name to say which
 * pad is played. A test opens a scene, sets a page image, works the pad by taps or direct calls,
 * and reads the controller's nodes. Saved pictures are files, which lets one pad's gallery be
 * checked for a picture saved in the other.
 */
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Colouring.ColoringPad;
using Wobbletown.Games.Colouring.SpookyColoringPad;
using Wobbletown.Games.Common;

namespace Wobbletown.Games.Tests.Colouring;

/// <summary>The spooky pad's own rules beside the colouring pad's, as the player does not see them.</summary>
public class SpookyColoringPadRulesTests
{
    private static ColoringActivityControllerNormal Open(AppRun run, string scene)
    {
        run.Open(scene);
        run.Seconds(0.5f);
        return ColoringActivityControllerNormal.instence!;
    }

    /// <summary>
    /// Any scene name other than the spooky pad's gets the colouring pad's first page.
    /// </summary>
    private static Sprite FirstPage(string scene) =>
        scene == SpookyColoringPadScene.SceneName
            ? SpookyColoringPadScene.BuiltInPages()[0]
            : ColoringPadScene.BuiltInPages()[0];

    private static float DrawerX(ColoringActivityControllerNormal pad) =>
        pad.drower!.Get<RectTransform>()!.anchoredPosition.X;

    /// <summary>
    /// The check comes first so that a hidden button fails by name, instead of the tap landing on
    /// whatever else is at that place.
    /// </summary>
    private static void Tap(AppRun run, Node button)
    {
        Assert.True(button.ActiveInHierarchy, button.Name + " is not shown");
        run.Finger.TapWorld(button.Position2D);
        run.Test.Step(2);
    }

    private static void Stroke(AppRun run) =>
        run.Finger.DragWorld([new(-2.6f, -1.4f), new(0f, 0.6f), new(2.6f, -0.8f)], 0.6f);

    [Fact]
    public void A_swatch_paints_its_colour_code_whatever_its_picture_shows()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run, SpookyColoringPadScene.SceneName);
        Assert.All(pad.colorBtn, swatch => Assert.NotNull(swatch.Get<ColorCode>()));
        var swatch = pad.colorBtn[5];
        // Blue in the picture and orange in the colour code make the two disagree, so the result
        // shows which of them the pad reads.
        swatch.Child(0).Get<Image>()!.color = Color.Hex("#2D5BD8");
        swatch.Get<ColorCode>()!.Color = new Color(1f, 0.5f, 0f, 1f);
        pad.SetBgImage(FirstPage(SpookyColoringPadScene.SceneName));
        pad.SelectColor(5);
        // Half of 255 is 127.5, which rounds to 128 in the green byte.
        Assert.Equal(new Color32(255, 128, 0, 255), Constant.PENCOLOR);

        run.Seconds(0.6f);
        var middle = pad.coloringArea!.Position2D;
        // The stroke is one unit wide and centred on the page, so it must cross the middle texel
        // read below.
        run.Finger.DragWorld([middle - new Vector2(0.5f, 0f), middle + new Vector2(0.5f, 0f)], 0.3f);
        run.Seconds(0.2f);
        var texture = pad.coloringArea!.Get<PaintManager>()!.m_Texture!;
        Assert.Equal(new Color32(255, 128, 0, 255), texture.GetPixel(texture.width / 2, texture.height / 2));
    }

    /// <summary>
    /// The second value is how far the drawer ends from where it stood when the scene opened:
    /// nothing for the normal pad, 180 to the left for the spooky one.
    /// </summary>
    [Theory]
    [InlineData("ColoringPad", 0f)]
    [InlineData("SpookyColoringPad", -180f)]
    public void After_the_page_menu_and_a_new_page_the_spooky_drawer_is_out_where_the_normal_one_rests(
        string scene,
        float fromRest
    )
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run, scene);
        // Must be read before a page is set, as this is the resting place that the final position
        // is measured from.
        float rest = DrawerX(pad);
        pad.SetBgImage(FirstPage(scene));
        // Picks a tool other than a colour, so that the new page has something to put back before
        // the colour tab shows.
        pad.SelectEraser();
        run.Seconds(0.6f);
        Tap(run, pad.itemBtns!.Find("menu")!);
        Tap(run, pad.imageSelectMenu!.FindDeep("levelParent")!.Find("1")!);
        run.Seconds(0.6f);
        Assert.False(pad.imageSelectMenu.ActiveSelf);
        Assert.Equal(rest + fromRest, DrawerX(pad), 0.01f);
        Assert.Empty(pad.stickerHolder);
        Assert.True(pad.colortab!.ActiveSelf);
    }

    [Fact]
    public void The_magic_pen_closes_the_panels_and_unticks_every_swatch()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run, SpookyColoringPadScene.SceneName);
        pad.SetBgImage(FirstPage(SpookyColoringPadScene.SceneName));
        // Opens the sticker panel first; otherwise the check that the pen closes it would prove
        // nothing.
        pad.StickerSelection();
        pad.SelectMagic();
        Assert.True(pad.isMagic);
        Assert.True(pad.magicTik!.ActiveSelf);
        Assert.False(pad.stickertab!.ActiveSelf);
        Assert.True(pad.coloringArea!.Get<Collider>()!.enabled);
        // A swatch's tick is its last child, so adding a child after it would make this look at
        // the wrong node.
        Assert.DoesNotContain(pad.colorBtn, s => s.Child(s.Children.Count - 1).ActiveSelf);
    }

    [Theory]
    // The colouring pad's screen views: the menu's and the interstitial's; the spooky pad's: the
    // menu's and its tools'.
    [InlineData("ColoringPad", true, 2)]
    [InlineData("SpookyColoringPad", false, 2)]
    public void Only_the_colouring_pad_shows_adverts_and_the_spooky_pad_logs_its_screen_view_from_its_tools_too(
        string scene,
        bool adverts,
        int screenViews
    )
    {
        // Installed before the run is made, so that the scene's calls go to the counting services
        // from the start.
        var services = new CountingServices();
        Services.UseAll(services);
        try
        {
            using var run = new AppRun(ColouringGames.All);
            // Adverts asked for while the run starts are taken off by subtracting these counts.
            // Screen views need no such step, as they are filtered by the scene's name.
            int banners = services.Banners,
                interstitials = services.Interstitials;
            Open(run, scene);
            Assert.Equal(adverts ? 1 : 0, services.Banners - banners);
            Assert.Equal(adverts ? 1 : 0, services.Interstitials - interstitials);
            Assert.Equal(screenViews, services.ScreenViews.Count(s => s == scene));
        }
        finally
        {
            // Services are shared by the whole process, so they are put back even when a check
            // fails. The run is disposed of before this, at the end of the try block.
            Services.UseAll(new DesktopServices());
        }
    }

    [Fact]
    public void A_picture_saved_in_the_spooky_pad_is_in_its_gallery_at_once()
    {
        using var run = new AppRun(ColouringGames.All);
        var pad = Open(run, SpookyColoringPadScene.SceneName);
        // The gallery is listed while still empty and closed again. The same gallery object is
        // read after the save, so the picture must have been added without opening it a second
        // time.
        var gallery = OpenGallery(run, pad, SpookyColoringPadScene.SceneName);
        Assert.Empty(gallery.allImage);
        Tap(run, pad.galleryBackButton!);

        var saved = SavePicture(run, pad, SpookyColoringPadScene.SceneName);
        Assert.Equal(saved, Assert.Single(gallery.allImage).imagePath);
    }

    /// <summary>A page opened, painted and saved through the camera and the save panel, as a child does.</summary>
    private static string SavePicture(AppRun run, ColoringActivityControllerNormal pad, string scene)
    {
        pad.SetBgImage(FirstPage(scene));
        run.Seconds(0.6f);
        Stroke(run);
        run.Seconds(0.3f);
        Tap(run, pad.itemBtns!.Find("camera")!);
        run.Seconds(0.3f);
        Tap(run, pad.savePanel!.FindDeep("yes")!);
        // Leaves time for the picture to be taken and written before the files are listed.
        run.Seconds(2f);
        // Works for the first picture saved in a run; with another file already there, Single
        // would fail.
        return Assert.Single(GalleryFiles.List());
    }

    /// <summary>
    /// A page is set first because the gallery is reached from the buttons beside it. Listing the
    /// files may take some frames, so the helper waits up to five seconds for it and fails if it
    /// does not finish.
    /// </summary>
    private static ColoringGallery OpenGallery(AppRun run, ColoringActivityControllerNormal pad, string scene)
    {
        pad.SetBgImage(FirstPage(scene));
        run.Seconds(0.6f);
        Tap(run, pad.itemBtns!.Find("gallery")!);
        var gallery = Scenes.Active!.FindAll<ColoringGallery>().Single();
        Assert.True(run.WaitFor(() => gallery.Listed, 5f));
        return gallery;
    }

    /// <summary>
    /// Deleting the last picture shows the empty text in the spooky pad but not in the colouring
    /// pad; the last value states which is expected.
    /// </summary>
    [Theory]
    [InlineData("ColoringPad", "SpookyColoringPad", true)]
    [InlineData("SpookyColoringPad", "ColoringPad", false)]
    public void A_picture_saved_in_one_pad_is_listed_in_the_other_and_deleting_it_follows_that_pads_rule(
        string savedIn,
        string deletedIn,
        bool emptyShownAfter
    )
    {
        using var run = new AppRun(ColouringGames.All);
        // Both scenes are opened within one run, so the saved file is still there when the second
        // pad lists it.
        var saved = SavePicture(run, Open(run, savedIn), savedIn);

        var pad = Open(run, deletedIn);
        var gallery = OpenGallery(run, pad, deletedIn);
        Assert.False(pad.emptyText!.ActiveSelf);
        var tile = Assert.Single(gallery.allImage);
        Assert.Equal(saved, tile.imagePath);
        Tap(run, tile.Node);
        Assert.True(pad.showImageOfGaleryPanel!.ActiveSelf);
        Tap(run, pad.showImageOfGaleryPanel.FindDeep("delete")!);
        Tap(run, pad.deleteconferm!.FindDeep("yes")!);

        Assert.False(File.Exists(saved));
        // The file is gone from disk, while the tile's node is merely hidden.
        Assert.False(tile.Node.ActiveSelf);
        Assert.Equal(emptyShownAfter, pad.emptyText.ActiveSelf);
        Assert.Empty(run.Faults.All);
    }

    /// <summary>The platform's services, counting the adverts shown and the screen views logged.</summary>
    private sealed class CountingServices : IAdvertising, IAnalytics, IPushMessaging, ICrashReports
    {
        public int Banners,
            Interstitials;
        public readonly List<string> ScreenViews = [];

        /// <summary>
        /// Reports ready at once, so the game's advert code goes on without waiting for a platform.
        /// </summary>
        public void Initialise(Action onReady) => onReady();

        public void ShowBanner(string unit) => Banners++;

        public void HideBanner() { }

        public void DestroyBanner() { }

        /// <summary>
        /// Answers at once with null, and CanShowInterstitial is true, so a scene that wants an
        /// interstitial can go straight on to show it and be counted.
        /// </summary>
        public void LoadInterstitial(string unit, Action<string?> loaded) => loaded(null);

        public bool CanShowInterstitial => true;

        public void ShowInterstitial() => Interstitials++;

        public void CheckAvailable(Action<bool> answer) => answer(true);

        public void LogScreenView(string screenName) => ScreenViews.Add(screenName);

        public void Register(Action<string> onToken, Action<string> onMessageFrom) { }

        public void ReportUncaughtExceptionsAsFatal() { }
    }
}

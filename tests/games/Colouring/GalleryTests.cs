/*
 * Exercises saved pictures from the file on disk to the tile, the preview, the share and the bin.
 * Most tests start an app run, put files in the gallery folder, open a visit through
 * GalleryFixture and step the run until the listing is done, because tiles arrive over several
 * steps. Files must be shelved before the visit opens to be part of its listing. Several tests
 * open a second visit on the same run to show what passes from one pad to another through the
 * folder. The kinds of gallery differ in their loading ring, their message and their start, so
 * those tests take the kind as a parameter.
 */
using SkiaSharp;
using Wobbletown.Games.Colouring;

namespace Wobbletown.Games.Tests.Colouring;

/// <summary>The pictures' files and the pads' galleries: listing, saving, the preview, deleting and sharing.</summary>
public class GalleryTests
{
    /// <summary>
    /// AssertRedOverBlue repeats these numbers as SKColor values, so a change here has to be made
    /// there as well.
    /// </summary>
    private static readonly Color32 Red = new(255, 90, 82, 255),
        Blue = new(47, 180, 255, 255);

    /// <summary>
    /// A fixed time makes the file name predictable: this one gives 2025-05-3-14-07-09.png.
    /// </summary>
    private static readonly DateTime Morning = new(2025, 3, 5, 14, 7, 9);

    private static AppRun NewRun() => new(ColouringGames.All);

    /// <summary>
    /// Writes through GalleryFiles, as a real save does, but adds no tile; a gallery finds these
    /// files only when it lists the folder.
    /// </summary>
    private static void Shelve(params (string Name, byte[] Bytes)[] files)
    {
        foreach (var (name, bytes) in files)
            GalleryFiles.Write(GalleryFiles.Folder() + "/" + name, bytes);
    }

    /// <summary>A tile's thumbnail of a 640 x 360 picture whose top half is red: half its size, red on top.</summary>
    private static void AssertRedOverBlue(GalleryTile tile)
    {
        // SKBitmap counts rows from the top, while the picture was filled from the bottom row up.
        // Row 10 of 180 must therefore be red and row 170 blue; a missing flip would swap them.
        var thumbnail = tile.image!.sprite!.Image!;
        Assert.Equal((320, 180), (thumbnail.Width, thumbnail.Height));
        using var pixels = SKBitmap.FromImage(thumbnail);
        Assert.Equal(new SKColor(255, 90, 82), pixels.GetPixel(160, 10));
        Assert.Equal(new SKColor(47, 180, 255), pixels.GetPixel(160, 170));
    }

    private static byte[] Png(Color32 colour) => GalleryFixture.Picture(64, 36, colour, colour).EncodeToPNG();

    /// <summary>
    /// The day is padded to two digits and the month is not: 5 March gives 05-3 and 31 January
    /// gives 31-1. Hours, minutes and seconds are padded.
    /// </summary>
    [Theory]
    [InlineData(2025, 3, 5, 14, 7, 9, "2025-05-3-14-07-09.png")]
    [InlineData(2024, 12, 25, 9, 5, 1, "2024-25-12-09-05-01.png")]
    [InlineData(2026, 1, 31, 23, 59, 59, "2026-31-1-23-59-59.png")]
    public void A_picture_is_named_by_the_local_time_of_its_save_the_day_before_the_month(
        int year,
        int month,
        int day,
        int hour,
        int minute,
        int second,
        string name
    )
    {
        var when = new DateTime(year, month, day, hour, minute, second);
        Assert.Equal(name, GalleryFiles.NameFor(when));
        Assert.Equal(AppFolders.Data + "/GlowGalleryImage/" + name, GalleryFiles.PathFor(when));
    }

    [Fact]
    public void A_write_cut_short_never_replaces_a_picture_nor_stands_for_one()
    {
        using var run = NewRun();
        var path = GalleryFiles.PathFor(Morning);
        var picture = Png(Red);
        GalleryFiles.Write(path, picture);
        // Killed in mid-write twice: over the same picture, and as a new one.
        File.WriteAllBytes(path + GalleryFiles.PartSuffix, picture[..(picture.Length / 2)]);
        // This name has no finished picture, only a part file, so the listing must leave it out
        // altogether.
        var other = GalleryFiles.PathFor(Morning.AddMinutes(1));
        File.WriteAllBytes(other + GalleryFiles.PartSuffix, picture[..10]);

        Assert.Equal([path], GalleryFiles.List());
        Assert.Equal(picture, File.ReadAllBytes(path));

        // The next save of that name goes through the stray file and replaces the picture whole.
        var next = Png(Blue);
        // The half-written part file for this path is still there when the write begins, so Write
        // has to cope with a leftover and must not leave it behind.
        GalleryFiles.Write(path, next);
        Assert.Equal(next, File.ReadAllBytes(path));
        Assert.False(File.Exists(path + GalleryFiles.PartSuffix));
        // The other name's part file is still on disk and still goes unlisted.
        Assert.Equal([path], GalleryFiles.List());
    }

    [Fact]
    public void A_tile_keeps_a_thumbnail_the_right_way_up_and_a_file_that_is_no_picture_gets_the_placeholder()
    {
        using var run = NewRun();
        var wide = GalleryFixture.Picture(640, 360, Blue, Red);
        // The four bytes of b.png are no image, so its decoding fails between two files that
        // decode well, and the listing has to carry on past it.
        Shelve(("a.png", wide.EncodeToPNG()), ("b.png", [1, 2, 3, 4]), ("c.png", Png(Blue)));
        var visit = GalleryFixture.Open<GalleryNormal, SelectGalleryImageNormal>(run);
        Assert.True(visit.WaitForListing());

        var tiles = visit.Gallery.allImage;
        Assert.Equal(3, tiles.Count);
        // Looked up by file name, so the test does not depend on the order in which the folder is
        // listed.
        var byName = tiles.ToDictionary(t => Path.GetFileName(t.imagePath));
        AssertRedOverBlue(byName["a.png"]);
        Assert.Same(visit.Gallery.placeholder, byName["b.png"].image!.sprite);
        Assert.NotSame(visit.Gallery.placeholder, byName["c.png"].image!.sprite);

        // Its preview shows the placeholder too.
        visit.OpenPreview(tiles.IndexOf(byName["b.png"]));
        Assert.True(visit.Panels.showImageOfGaleryPanel.ActiveSelf);
        Assert.Same(visit.Gallery.placeholder, visit.Gallery.showGalleryImagePreview!.sprite);
        // A file that cannot be decoded counts as an ordinary case and is not recorded as a fault
        // of the run.
        Assert.Empty(run.Faults.All);
    }

    [Fact]
    public void An_empty_gallery_shows_the_easel_and_a_save_fills_the_wall_for_this_visit_and_the_next()
    {
        using var run = NewRun();
        // The message is not shown by the fixture here, so finding it active after the listing
        // proves that the gallery itself turned it on.
        var visit = GalleryFixture.Open<GalleryNormal, SelectGalleryImageNormal>(run);
        Assert.True(visit.WaitForListing());
        Assert.True(visit.Panels.emptyText.ActiveSelf);
        Assert.False(visit.Panels.loading.ActiveSelf);

        // The fixture's Save hides the message before it adds the tile, so the check below covers
        // the whole save routine and not the gallery alone.
        var path = visit.Save(GalleryFixture.Picture(640, 360, Blue, Red), Morning);
        run.Test.Step();
        Assert.False(visit.Panels.emptyText.ActiveSelf);
        var tile = Assert.Single(visit.Gallery.allImage);
        Assert.Equal((path, 0), (tile.imagePath, tile.imageIndex));
        AssertRedOverBlue(tile);
        Assert.True(File.Exists(path));

        // The message starts out shown this time; otherwise finding it hidden at the end would
        // prove nothing about the listing.
        var next = GalleryFixture.Open<GalleryNormal, SelectGalleryImageNormal>(run, messageShown: true);
        Assert.True(next.WaitForListing());
        Assert.Equal([path], next.Gallery.allImage.Select(t => t.imagePath));
        AssertRedOverBlue(next.Gallery.allImage[0]);
        Assert.False(next.Panels.emptyText.ActiveSelf);
        Assert.Empty(run.Faults.All);
    }

    public static TheoryData<string> Kinds => ["normal", "spooky", "glow", "printable"];

    /// <summary>
    /// The last arm takes any name it does not know, so a new entry in Kinds without its own arm
    /// would silently test the printable gallery.
    /// </summary>
    private static GalleryFixture OpenKind(AppRun run, string kind, bool messageShown = false) =>
        kind switch
        {
            "normal" => GalleryFixture.Open<GalleryNormal, SelectGalleryImageNormal>(run, messageShown),
            "spooky" => GalleryFixture.Open<GalleryNormalSpooky, SelectGalleryImageNormalSpooky>(
                run,
                messageShown
            ),
            "glow" => GalleryFixture.Open<Gallery, SelectGalleryImage>(run, messageShown),
            _ => GalleryFixture.Open<GalleryNormalPrintable, SelectGalleryImageNormalPrintable>(
                run,
                messageShown
            ),
        };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_pad_lists_by_its_own_rules_for_the_loading_ring_and_the_pads_message(string kind)
    {
        using var run = NewRun();
        Shelve(("1.png", Png(Red)), ("2.png", Png(Blue)), ("3.png", Png(Red)));
        // With the message shown from the start, a pad that hides it can be told from one that
        // leaves it alone.
        var visit = OpenKind(run, kind, messageShown: true);
        var loadingSeen = false;
        var firstTileAt = -1L;
        Assert.True(
            run.WaitFor(
                () =>
                {
                    // The ring is off again by the end of the listing, so its state is gathered at
                    // every poll; one look afterwards would miss it.
                    loadingSeen |= visit.Panels.loading.ActiveSelf;
                    if (firstTileAt < 0 && visit.Gallery.allImage.Count > 0)
                        firstTileAt = run.Test.Runtime.StepIndex;
                    return visit.Gallery.Listed;
                },
                30f
            )
        );
        // The printable gallery lists without ever showing the ring.
        Assert.Equal(kind != "printable", loadingSeen);
        Assert.False(visit.Panels.loading.ActiveSelf);
        // The normal and spooky pads hide their message when there are pictures; the glow and printable pads leave it.
        Assert.Equal(kind is "glow" or "printable", visit.Panels.emptyText.ActiveSelf);
        Assert.Equal([0, 1, 2], visit.Gallery.allImage.Select(t => t.imageIndex));
        Assert.Empty(run.Faults.All);
    }

    [Fact]
    public void The_spooky_gallery_lists_a_tenth_of_a_second_later()
    {
        using var run = NewRun();
        Shelve(("1.png", Png(Red)));
        var normal = GalleryFixture.Open<GalleryNormal, SelectGalleryImageNormal>(run);
        // There is no wait between opening and this check: the normal gallery already has its
        // first tile when Open returns, which is what the spooky one is measured against.
        Assert.Single(normal.Gallery.allImage);
        var spooky = GalleryFixture.Open<GalleryNormalSpooky, SelectGalleryImageNormalSpooky>(run);
        Assert.Empty(spooky.Gallery.allImage);
        run.Seconds(0.1f);
        Assert.Single(spooky.Gallery.allImage);
    }

    [Theory]
    [InlineData("normal", false)]
    [InlineData("spooky", true)]
    public void A_picture_saved_in_one_pad_is_listed_in_another_and_deleting_it_follows_that_pads_rule(
        string kind,
        bool emptyShownAfter
    )
    {
        using var run = NewRun();
        // The picture is saved from the glow pad and then looked for in another kind of gallery,
        // which works because the pads share one folder.
        var glow = GalleryFixture.Open<Gallery, SelectGalleryImage>(run);
        Assert.True(glow.WaitForListing());
        var path = glow.Save(GalleryFixture.Picture(640, 360, Red, Blue), Morning);

        var visit = OpenKind(run, kind);
        Assert.True(visit.WaitForListing());
        Assert.False(visit.Panels.emptyText.ActiveSelf);
        visit.OpenPreview(0);
        // Opening the preview hands the picture's path to the pad, before the bin has been
        // touched.
        Assert.Equal(path, visit.Pad.deletedImagePath);
        // The preview shows the file decoded whole, not the tile's thumbnail.
        Assert.Equal(640, visit.Gallery.showGalleryImagePreview!.sprite!.Image!.Width);

        visit.DeleteShown();
        Assert.False(File.Exists(path));
        // Deleting hides the tile but leaves it in allImage, so the places of the other tiles do
        // not move.
        Assert.False(visit.Gallery.allImage[0].Node.ActiveSelf);
        Assert.False(visit.Panels.showImageOfGaleryPanel.ActiveSelf);
        Assert.False(visit.Panels.deleteconferm.ActiveSelf);
        // This was the last picture. The spooky gallery brings the message back, while the normal
        // one leaves the wall bare until its next listing.
        Assert.Equal(emptyShownAfter, visit.Panels.emptyText.ActiveSelf);
        Assert.Empty(run.Faults.All);
    }

    [Fact]
    public void A_save_while_the_listing_runs_takes_the_next_place_and_deleting_it_hides_only_its_own_tile()
    {
        using var run = NewRun();
        Shelve(("1.png", Png(Red)), ("2.png", Png(Blue)), ("3.png", Png(Red)));
        var visit = GalleryFixture.Open<GalleryNormal, SelectGalleryImageNormal>(run);
        // Stops while the listing is under way, with one of three tiles made, so that the save
        // falls in the middle of it.
        Assert.True(run.WaitFor(() => visit.Gallery.allImage.Count == 1, 5f));
        var saved = visit.Save(GalleryFixture.Picture(64, 36, Blue, Blue), Morning);
        Assert.True(visit.WaitForListing());

        var tiles = visit.Gallery.allImage;
        // Four and not five: the listing does not pick up the new file a second time, although it
        // was written while the listing ran.
        Assert.Equal(4, tiles.Count);
        Assert.Equal([0, 1, 2, 3], tiles.Select(t => t.imageIndex));
        // The saved picture takes index 1, straight after the one tile that existed, and the two
        // remaining files follow at 2 and 3.
        Assert.Equal(saved, tiles[1].imagePath);

        visit.OpenPreview(1);
        visit.DeleteShown();
        Assert.Equal([true, false, true, true], tiles.Select(t => t.Node.ActiveSelf));
        Assert.False(File.Exists(saved));

        // A listed picture after it: again only its own tile goes.
        visit.OpenPreview(2);
        visit.DeleteShown();
        Assert.Equal([true, false, false, true], tiles.Select(t => t.Node.ActiveSelf));
        // Three shelved files and one saved make four, less the two deleted.
        Assert.Equal(2, GalleryFiles.List().Count);
    }

    [Fact]
    public void The_preview_lies_over_the_gallery_and_stays_open_for_two_seconds_after_a_share()
    {
        using var run = NewRun();
        var sheet = new RecordingSheet();
        // The sheet is static and outlives this run, so the finally block puts the old one back
        // even when an assertion fails; otherwise later tests would share into this recorder.
        var before = ShareManager.Sheet;
        ShareManager.Sheet = sheet;
        try
        {
            Shelve(("1.png", Png(Red)));
            var visit = GalleryFixture.Open<GalleryNormal, SelectGalleryImageNormal>(run);
            Assert.True(visit.WaitForListing());
            visit.OpenPreview(0);
            var preview = visit.Panels.showImageOfGaleryPanel;
            var close = preview.Find("close")!;

            visit.Tap(preview.Find("share")!);
            run.Seconds(1f);
            Assert.Equal(visit.Gallery.allImage[0].imagePath, Assert.Single(sheet.Shared).file);
            // About one second after the share, the close button must still do nothing.
            visit.Tap(close);
            Assert.True(preview.ActiveSelf);
            // Together with the first second this passes the two-second hold, so the same button
            // now works.
            run.Seconds(1.1f);
            visit.Tap(close);
            Assert.False(preview.ActiveSelf);
            Assert.True(visit.Panels.gallery.ActiveSelf);
            // The whole picture is let go with the preview.
            Assert.Null(visit.Gallery.showGalleryImagePreview!.sprite);

            // The gallery's back button stands over the preview, so from there it reaches the pad.
            visit.OpenPreview(0);
            visit.Panels.galleryBackButton.Show();
            run.Test.Step();
            visit.Tap(visit.Panels.galleryBackButton);
            // Exactly one: the close button's taps above never reached the pad.
            Assert.Equal(1, visit.Pad.backs);
        }
        finally
        {
            ShareManager.Sheet = before;
        }
    }

    [Fact]
    public void The_bins_question_takes_away_a_share_notice_that_would_stand_under_its_answers()
    {
        using var run = NewRun();
        Shelve(("1.png", Png(Red)));
        var visit = GalleryFixture.Open<GalleryNormal, SelectGalleryImageNormal>(run);
        Assert.True(visit.WaitForListing());
        visit.OpenPreview(0);
        ShareNotice.Show(withPicture: true);
        run.Test.Step();
        // Makes sure the notice really is there first, or its absence at the end would prove
        // nothing.
        Assert.NotEmpty(Scenes.Active!.FindAll<ShareNotice>());

        visit.Tap(visit.Panels.showImageOfGaleryPanel.Find("delete")!);
        run.Test.Step();
        Assert.True(visit.Panels.deleteconferm.ActiveSelf);
        // The bin's question shows the child's own picture going in, not a stand-in.
        var going = visit.Gallery.deletePicture!;
        Assert.True(going.Node.ActiveInHierarchy);
        // The very same sprite object is expected, so the question reuses the picture decoded for
        // the preview.
        Assert.Same(visit.Gallery.showGalleryImagePreview!.sprite, going.sprite);
        Assert.Empty(Scenes.Active!.FindAll<ShareNotice>());
    }

    /// <summary>A second gallery of the kind made in the open visit, after a step.</summary>
    private static T Another<T>(AppRun run)
        where T : ColoringGallery, new()
    {
        // The extra step gives the new gallery time to start and, if it is surplus, to destroy
        // itself. The component is fetched before that, so IsDestroyed can still be read from it.
        var made = World.Instantiate(new Node("another") { Components = { new T() } }).Get<T>()!;
        run.Test.Step();
        return made;
    }

    [Fact]
    public void A_second_gallery_removes_itself_except_the_printable_pads_which_stays_unnamed()
    {
        using var run = NewRun();
        var normal = GalleryFixture.Open<GalleryNormal, SelectGalleryImageNormal>(run);
        Assert.True(Another<GalleryNormal>(run).IsDestroyed);
        Assert.Same(normal.Gallery, GalleryNormal.instance);

        var printable = GalleryFixture.Open<GalleryNormalPrintable, SelectGalleryImageNormalPrintable>(run);
        // Two printable galleries may live side by side, but the static instance keeps pointing at
        // the first.
        Assert.False(Another<GalleryNormalPrintable>(run).IsDestroyed);
        Assert.Same(printable.Gallery, GalleryNormalPrintable.instance);
    }

    /// <summary>
    /// Stands in for the platform's share sheet: it keeps each request and reports the result at
    /// once, within the call, so the two seconds of the share test are counted from the tap.
    /// </summary>
    private sealed class RecordingSheet : IShareSheet
    {
        public readonly List<ShareRequest> Shared = [];

        public void Share(ShareRequest request, Action<string, string> result)
        {
            Shared.Add(request);
            result("ok", "test");
        }
    }
}

/*
 * Runs a pad's page menu against the loopback server and checks which pages the downloader asks
 * for, stores, announces and shows as tiles. Each test first stores pages and serves an index and
 * pictures through PageMenuFixture, and only then calls Visit, which opens the scene in a fresh
 * run. It then steps until the request it cares about has reached the server and the downloader
 * has no routine left, and reads the request log, the page folder and the tiles. The download
 * event is static and outlives a test, so a test that subscribes unsubscribes in a finally block.
 */
using Wobbletown.Games.Colouring;

namespace Wobbletown.Games.Tests.Colouring;

public class PageDownloadTests
{
    private static string[] Names(PageMenuFixture pad) => [.. pad.Tiles.Select(t => t.Node.Name)];

    /// <summary>
    /// Tiles are named by their place in the menu, not by page number: with 12 built-in pages, "0"
    /// to "11", page 13 in the next tile is "12".
    /// </summary>
    private static string[] Numbered(int count) => [.. Enumerable.Range(0, count).Select(i => i.ToString())];

    [Fact]
    public void Missing_pages_are_asked_a_tenth_of_a_second_apart_stored_announced_and_added_to_the_open_menu()
    {
        using var pad = new PageMenuFixture();
        pad.Store(13);
        pad.Store(15);
        pad.Server.Serve(pad.Index, " 16\n");
        pad.Server.Serve(pad.ServerPage(14), PageMenuFixture.Png(1000, 800));
        pad.Server.Serve(pad.ServerPage(16), PageMenuFixture.Png(800, 640));
        var announced = new List<string>();
        // Each mention of announced.Add makes a new delegate, but delegates with the same target
        // and method are equal, so the removal in the finally block finds this one.
        DownloadDataFromServer.OnDownload += announced.Add;
        try
        {
            pad.Visit();
            // This is the fixture's live dictionary, filled after each step from the log, so it is
            // still to be completed here and is read only once the downloads have ended.
            var asked = pad.AskedAt;
            pad.StepUntilDownloaded();

            Assert.Equal([14, 16], asked.Keys.Order());
            // Page 15 is stored and not requested, yet it takes its turn of 6 steps like a missing
            // page: 14 to 15 to 16 is 2 x 6 = 12.
            Assert.Equal(12, asked[16] - asked[14]); // 0.2 s of 60 steps a second
            Assert.Equal(0, pad.Server.AskedFor(pad.ServerPage(13)));
            Assert.Equal(0, pad.Server.AskedFor(pad.ServerPage(15)));
            // Replies may arrive in either order, so the paths are sorted before they are
            // compared.
            Assert.Equal([pad.Stored(14), pad.Stored(16)], announced.Order().Select(Path.GetFullPath));
            Assert.Equal((byte)0x89, File.ReadAllBytes(pad.Stored(16))[0]); // stored as PNG
            // Built-in, then stored, then the downloaded ones as they came: each a thumbnail that opens its file.
            Assert.Equal(Numbered(16), Names(pad));
            var arrived = pad.Tiles[^1];
            Assert.True(arrived.opens);
            pad.Tap(arrived);
            var opened = Assert.Single(pad.Opened.Shown);
            Assert.Equal(PageImages.PageSize, opened.Size); // a smaller page still fills the page
            pad.Run!.Test.AssertClean();
        }
        finally
        {
            DownloadDataFromServer.OnDownload -= announced.Add;
        }
    }

    [Theory]
    [InlineData("12", new int[0])] // no page past the built-in ones
    [InlineData("16", new[] { 13, 14, 15, 16 })] // all stored: the pages are walked, none is asked
    public void Nothing_is_asked_when_no_page_is_missing(string index, int[] stored)
    {
        using var pad = new PageMenuFixture();
        foreach (var page in stored)
            pad.Store(page);
        pad.Server.Serve(pad.Index, index);
        pad.Visit();
        // StepUntilDownloaded is satisfied whenever no routine runs, even before one has begun, so
        // the request for the index is awaited first.
        pad.StepUntil(() => pad.Server.AskedFor(pad.Index) == 1);
        pad.StepUntilDownloaded();
        // The whole list is compared, so a second request for the index would fail here as well as
        // a request for a page.
        Assert.Equal([pad.Index], pad.Asked);
        Assert.Equal(Numbered(12 + stored.Length), Names(pad));
        pad.Run!.Test.AssertClean();
    }

    [Fact]
    public void With_no_host_or_offline_nothing_is_asked_and_the_stored_pages_still_show()
    {
        foreach (bool withHost in new[] { false, true })
        {
            // The initializer sets Reachable before Visit hands it to ContentSource; set after the
            // visit, it would count only for the next one.
            using var pad = new PageMenuFixture(withHost) { Reachable = () => false };
            pad.Store(13);
            pad.Store(14);
            pad.Server.Serve(pad.Index, "20");
            pad.Visit();
            // With no request expected there is no event to wait for, so a fixed second is run,
            // ten times the spacing between pages.
            pad.Run!.Seconds(1f);
            Assert.Empty(pad.Asked);
            Assert.Equal(Numbered(14), Names(pad));
            // Large enough for a small finger: at least 150 of the screen's 1920 pixels across its shorter side.
            var bounds = RectTransform.Of(pad.Tiles[0].Node).WorldBounds;
            var size = Finger.ToScreen(bounds.Max) - Finger.ToScreen(bounds.Min);
            Assert.True(MathF.Min(size.X, size.Y) >= 150, $"a tile is {size} pixels");

            // Index 13 is the fourteenth tile: 12 built-in pages, then stored page 13 at index 12
            // and page 14 here.
            pad.Tap(pad.Tiles[13]);
            pad.Tap(pad.Tiles[0]);
            // The blank sheet is a child of levelParent without a PageTile, so Tiles leaves it out
            // and it has to be reached by child index.
            pad.Tap(pad.Menu.levelParent!.Child(0)); // the blank sheet, first
            Assert.Equal(1, pad.BlankSheets);
            // Exactly two sprites in the order of the taps: the stored page at its full size, then
            // the built-in sprite itself. The blank sheet goes through its own callback and adds
            // none.
            Assert.Collection(
                pad.Opened.Shown,
                whole => Assert.Equal((1000, 800), (whole.Rect.Width, whole.Rect.Height)),
                builtIn => Assert.Same(PageMenuFixture.BuiltInPages[0], builtIn)
            );
            pad.Run.Test.AssertClean();
        }
    }

    /// <summary>
    /// The refusals differ in kind: "sixteen" is no number, 113 is a number that is not accepted,
    /// and 99999999999 is beyond the largest int, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("sixteen")]
    [InlineData("113")]
    [InlineData("99999999999")]
    [InlineData("")]
    public void A_bad_index_is_a_download_error_and_asks_for_no_page(string index)
    {
        using var pad = new PageMenuFixture();
        pad.Server.Serve(pad.Index, index);
        // Page 13 is there to be had, so a downloader that went on in spite of the index would
        // store it and fail the checks below.
        pad.Server.Serve(pad.ServerPage(13), PageMenuFixture.Png(1000, 800));
        pad.Visit();
        pad.StepUntil(() => pad.Server.AskedFor(pad.Index) == 1);
        pad.StepUntilDownloaded();
        // Half a second more is five times the spacing between pages, enough for a late request to
        // show.
        pad.Run!.Seconds(0.5f);
        Assert.Equal([pad.Index], pad.Asked);
        Assert.Contains(PageDownloader.DownloadError, pad.Run.Test.Errors);
        Assert.Empty(PageFolder.List(pad.Folder));
    }

    /// <summary>
    /// Each name must match a case in the switch below; a name without one would leave the page
    /// unserved.
    /// </summary>
    public static TheoryData<string> BadPages =>
        ["over 2 MB", "wider than a page", "taller than a page", "not a picture", "cut short", "missing"];

    [Theory]
    [MemberData(nameof(BadPages))]
    public void A_bad_page_is_a_download_error_and_nothing_is_stored_or_shown(string fault)
    {
        using var pad = new PageMenuFixture();
        pad.Server.Serve(pad.Index, "13");
        var page = pad.ServerPage(13);
        var good = PageMenuFixture.Png(1000, 800);
        switch (fault)
        {
            case "over 2 MB": // a picture that decodes, padded past the limit
                // The padding brings the total to exactly MaxBytes + 1, so size alone is at fault.
                // The good picture must itself be within the limit, or the array length would be
                // negative.
                pad.Server.Serve(page, [.. good, .. new byte[PageImages.MaxBytes + 1 - good.Length]]);
                break;
            case "wider than a page":
                // One pixel too many: 1000 x 800 is accepted elsewhere in these tests, so this and
                // the next case pin the limit from just above.
                pad.Server.Serve(page, PageMenuFixture.Png(1001, 800));
                break;
            case "taller than a page":
                pad.Server.Serve(page, PageMenuFixture.Png(1000, 801));
                break;
            case "not a picture":
                // The cast keeps the low byte, giving 0, 37, 74 and so on, with 7 x 37 = 259
                // wrapping to 3. The bytes are the same at every run and do not begin with PNG's
                // 0x89.
                pad.Server.Serve(page, [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 37))]);
                break;
            case "cut short":
                pad.Server.CutShort(page, good);
                break;
            case "missing":
                pad.Server.Missing(page);
                break;
        }
        int announced = 0;
        void Count(string _) => announced++;
        DownloadDataFromServer.OnDownload += Count;
        try
        {
            pad.Visit();
            pad.StepUntil(() => pad.Server.AskedFor(page) == 1);
            pad.StepUntilDownloaded();
            Assert.Contains(PageDownloader.DownloadError, pad.Run!.Test.Errors);
            // The raw directory is read rather than the page list, so a leftover temporary file
            // would count too. GetFiles throws if the folder is absent, so the folder must exist
            // by now.
            Assert.Empty(Directory.GetFiles(pad.Folder));
            Assert.Equal(0, announced);
            Assert.Equal(Numbered(12), Names(pad));
        }
        finally
        {
            DownloadDataFromServer.OnDownload -= Count;
        }
    }

    [Fact]
    public void A_stored_file_that_is_no_page_gets_a_placeholder_tile_that_opens_nothing()
    {
        using var pad = new PageMenuFixture(withHost: false);
        // Four bytes that cannot be decoded; the next file is a valid picture that is over the
        // page size. Both still take a place in the menu, at indices 12 and 13.
        pad.Store(13, [1, 2, 3, 4]);
        pad.Store(14, PageMenuFixture.Png(2000, 1600)); // never stored by the pad: too large to decode at every visit
        var menu = pad.Visit();
        Assert.Equal(Numbered(14), Names(pad));
        foreach (var tile in pad.Tiles.Skip(12))
        {
            Assert.False(tile.opens);
            Assert.Same(menu.placeholder, tile.image!.sprite);
            pad.Tap(tile);
        }
        Assert.Empty(pad.Opened.Shown);
        pad.Run!.Test.AssertClean();
    }

    [Fact]
    public void A_page_cut_off_in_mid_write_is_no_page_and_is_fetched_again()
    {
        using var pad = new PageMenuFixture();
        Directory.CreateDirectory(pad.Folder);
        var good = PageMenuFixture.Png(1000, 800);
        // Half a picture under the final name plus the writing suffix is what an interrupted write
        // leaves. Store would not do here, as it writes to the final name.
        File.WriteAllBytes(pad.Stored(13) + PageFolder.WritingSuffix, good[..(good.Length / 2)]);
        pad.Server.Serve(pad.Index, "13");
        pad.Server.Serve(pad.ServerPage(13), good);
        pad.Visit();
        Assert.Equal(Numbered(12), Names(pad)); // the stray temporary file has no tile
        pad.StepUntil(() => pad.Server.AskedFor(pad.ServerPage(13)) == 1);
        pad.StepUntilDownloaded();
        Assert.Equal(["13.png"], PageFolder.List(pad.Folder));
        Assert.Equal(Numbered(13), Names(pad));
        Assert.True(pad.Tiles[^1].opens);
        pad.Run!.Test.AssertClean();
    }

    [Fact]
    public void Leaving_with_a_page_in_flight_drops_it_unwritten()
    {
        using var pad = new PageMenuFixture();
        pad.Server.Serve(pad.Index, "13");
        pad.Server.Serve(pad.ServerPage(13), PageMenuFixture.Png(1000, 800));
        int announced = 0;
        void Count(string _) => announced++;
        DownloadDataFromServer.OnDownload += Count;
        try
        {
            pad.Visit();
            // The log entry is awaited rather than the server's count, so the scene is left as
            // soon as the request has been made.
            pad.StepUntil(() => pad.AskedAt.ContainsKey(13));
            pad.Run!.Test.Load("elsewhere", () => [new Node("nothing")]);
            // The request ends on its own thread; nothing may come of it.
            pad.StepUntil(() => pad.Server.AskedFor(pad.ServerPage(13)) == 1);
            // The reply travels in real time, which stepping does not wait for. The sleep lets it
            // arrive, and the ten steps after it give any follow-up a chance to run.
            Thread.Sleep(300);
            pad.Run.Test.Step(10);
            Assert.Empty(PageFolder.List(pad.Folder));
            Assert.Equal(0, announced);
            pad.Run.Test.AssertClean();
        }
        finally
        {
            DownloadDataFromServer.OnDownload -= Count;
        }
    }

    public static TheoryData<string> OtherPads => ["spooky", "glow"];

    [Theory]
    [MemberData(nameof(OtherPads))]
    public void The_spooky_and_glow_pads_fetch_from_their_own_server_folder_into_their_own_page_folder(
        string which
    )
    {
        // Any name other than "spooky" selects the glow pad, so a further pad needs its own branch
        // here.
        var pages = which == "spooky" ? PageMenuFixture.Spooky : PageMenuFixture.Glow;
        using var pad = new PageMenuFixture(pad: pages);
        pad.Server.Serve(pad.Index, "13");
        // The page is served only under this pad's own folder, so a downloader looking in another
        // pad's folder would get no tile.
        pad.Server.Serve(pad.ServerPage(13), PageMenuFixture.Png(1000, 800));
        int normal = 0;
        void Count(string _) => normal++;
        DownloadDataFromServer.OnDownload += Count;
        try
        {
            pad.Visit();
            pad.StepUntil(() => pad.Server.AskedFor(pad.ServerPage(13)) == 1);
            pad.StepUntilDownloaded();
            Assert.Equal([pad.Index, pad.ServerPage(13)], pad.Asked);
            Assert.Equal(["13.png"], PageFolder.List(pad.Folder));
            Assert.Equal(Numbered(13), Names(pad));
            // IsType wants the exact class, not a derived one; the tile made here serves only to
            // give its type.
            Assert.IsType(pages.Tile().GetType(), pad.Tiles[^1]);
            Assert.Equal(0, normal); // the normal pad's menu hears nothing of it
            pad.Run!.Test.AssertClean();
        }
        finally
        {
            DownloadDataFromServer.OnDownload -= Count;
        }
    }

    [Theory]
    [InlineData("normal", true)]
    [InlineData("spooky", false)]
    [InlineData("glow", true)]
    public void Only_the_spooky_pad_opens_without_a_banner_or_an_interstitial(string which, bool adverts)
    {
        var pages = which switch
        {
            "spooky" => PageMenuFixture.Spooky,
            "glow" => PageMenuFixture.Glow,
            _ => PageMenuFixture.Normal,
        };
        using var pad = new PageMenuFixture(withHost: false, pad: pages);
        pad.Visit();
        var lines = pad.Run!.Test.Lines;
        // Where adverts is false, both log lines must be absent, not merely one of them.
        Assert.Equal(adverts, lines.Any(l => l.Contains("banner: none on a desktop")));
        Assert.Equal(adverts, lines.Any(l => l.Contains("show inter")));
        // Proves that the menu did open, so that missing advert lines cannot come from a scene
        // that never got that far.
        Assert.Equal(12, pad.Tiles.Count);
    }
}

/*
 * Runs the in-house advert against a local download server, from the fetched list through the kept
 * picture to the canvas and the click. ReadUntilDone writes the saved record, starts the app and
 * steps it until the fetching is over; the tests then read the game manager's state, the data
 * folder and the server's log of requests. Several starts can share one DownloadFixture, so the
 * saved record and kept picture carry over between them. The last test checks by itself which
 * kinds of link may be opened.
 */
using SkiaSharp;
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class InHouseTests
{
    private const string List = AdInHouse.Folder + "android_tromble_zudizudi.txt";

    /// <summary>
    /// A real picture, encoded in memory. Its width of 8 is what later proves that it was decoded.
    /// </summary>
    private static readonly byte[] Png = MakePng();

    private static byte[] MakePng()
    {
        using var bitmap = new SKBitmap(8, 6);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>A start of the app after <paramref name="timesPlayed"/> plays: the game manager reads the list as it is created.</summary>
    private static void ReadUntilDone(DownloadFixture run, int timesPlayed = 0)
    {
        // The folder must be set before the record is read and saved, and both must come before
        // Start, because the game manager reads its data as it is created.
        AppFolders.Data = run.DataFolder;
        var record = DataHelper.Read();
        record.timesPlayed = timesPlayed;
        DataHelper.Save(record);
        run.Start();
        // The advert is done with once neither the fetch of its list, a routine of the game
        // manager, nor the loader of its picture runs, however long the machine takes over them.
        for (
            int i = 0;
            i < 30000 && (TestRuntime.RunsRoutines(run.Game) || LoadImage.loadImageObject != null);
            i++
        )
        {
            // The downloads take real time, so each step also sleeps for a millisecond. After
            // 30000 rounds the loop gives up without an error, and the caller's own assertions
            // have to show the failure.
            run.T!.Step();
            Thread.Sleep(1);
        }
        run.T!.Step(3);
    }

    [Fact]
    public void The_advert_picture_is_fetched_once_kept_and_shown_until_clicked()
    {
        using var run = new DownloadFixture();
        // The line holds number, id and link, parted by semicolons; the id also names the picture.
        run.Server.Serve(List, "5;com.example_game;https://example.org/store?id=x");
        run.Server.Serve(AdInHouse.Folder + "com.example_game.png", Png);
        ReadUntilDone(run);
        var data = run.Game.gameData;
        Assert.True(run.Game.isInHouseAdReady);
        Assert.Equal(
            (5, "com.example_game", "https://example.org/store?id=x"),
            (data.inHouseAdNumber, data.inHouseFileId, data.inHouseAdURL)
        );
        Assert.Equal(8, run.Game.inhouseAds.adImage!.Width);
        Assert.True(File.Exists(Path.Combine(run.DataFolder, "com.example_game.png")));

        // The next start reads the kept picture; an odd start does not even ask for the list.
        ReadUntilDone(run, timesPlayed: 2);
        Assert.True(run.Game.isInHouseAdReady);
        ReadUntilDone(run, timesPlayed: 3);
        Assert.True(run.Game.isInHouseAdReady);
        // Of the starts after 0, 2 and 3 plays, only the two even ones ask for the list. The
        // picture is asked for once, as later starts use the kept file.
        Assert.Equal(2, run.Server.AskedFor(List));
        Assert.Equal(1, run.Server.AskedFor(AdInHouse.Folder + "com.example_game.png"));

        // Closed at once, the canvas leaves the screen unlocked.
        var ads = run.Game.inhouseAds;
        ads.ShowInHouseAdCanvas();
        run.T!.Seconds(0.2f);
        ads.inHouseCanvas!.Get<AdInHouseCanvas>()!.InHouseCanvasClose();
        // As long as the wait after which the canvas below is found to hold the lock, so a lock
        // that came late, after the closing, would be caught here.
        run.T.Seconds(0.6f);
        Assert.False(run.Game.disableClickOnScreen);

        // The canvas, then a click: the link opens with the referrer, and the advert is done with.
        ads.ShowInHouseAdCanvas();
        run.T.Seconds(0.6f);
        Assert.True(run.Game.disableClickOnScreen);
        Assert.NotNull(ads.inHouseCanvas!.Get<AdInHouseCanvas>()!.myImage!.sprite);
        var platform = (HeadlessPlatform)Platform.Current;
        // Emptied so that the list compared below holds only what this click opened.
        platform.OpenedUrls.Clear();
        ads.InHouseAdClick();
        Assert.Equal(["https://example.org/store?id=x" + AdInHouse.Referrer], platform.OpenedUrls);
        Assert.False(run.Game.disableClickOnScreen);
        Assert.True(run.Game.gameData.isInHouseAdClicked);

        // The same number keeps it clicked; the picture is not loaded again.
        ReadUntilDone(run, timesPlayed: 4);
        // Four plays is an even start, so the list is read again, but its number is still 5 and
        // the advert stays done with.
        Assert.False(run.Game.isInHouseAdReady);
        Assert.True(run.Game.gameData.isInHouseAdClicked);
    }

    /// <summary>
    /// The rows cover ids that hold a path or are refused as names, a number that is not a number,
    /// missing fields, an empty list, and a list that is not there. Three more rows have a good
    /// list but a picture that is missing, is not a picture, or breaks off.
    /// </summary>
    [Theory]
    [InlineData("5;../savedGame;https://example.org", "picture fine")]
    [InlineData("5;savedGame.dat/x;", "picture fine")]
    [InlineData("5;ProfilePic;", "picture fine")]
    [InlineData("5;settings.json;", "picture fine")]
    [InlineData("five;com.example_game;", "picture fine")]
    [InlineData("5", "picture fine")]
    [InlineData("", "picture fine")]
    [InlineData("5;com.example_game;", "picture missing")]
    [InlineData("5;com.example_game;", "picture garbage")]
    [InlineData("5;com.example_game;", "picture cut short")]
    [InlineData(null, "picture fine")]
    public void A_hostile_id_a_bad_list_or_a_bad_picture_leaves_the_advert_not_ready_and_writes_nothing(
        string? list,
        string picture
    )
    {
        using var run = new DownloadFixture();
        if (list is null)
            run.Server.Missing(List);
        else
            run.Server.Serve(List, list);
        // Pictures are served even for the refused ids, so a refusal has to come from reading the
        // list and not from a failed download. For a missing picture no branch applies and nothing
        // is served.
        foreach (var id in new[] { "com.example_game", "ProfilePic", "settings.json" })
        {
            var path = AdInHouse.Folder + id + ".png";
            if (picture == "picture fine")
                run.Server.Serve(path, Png);
            else if (picture == "picture garbage")
                run.Server.Serve(path, "<html>not a picture</html>");
            else if (picture == "picture cut short")
                run.Server.CutShort(path, Png);
        }
        ReadUntilDone(run);
        Assert.False(run.Game.isInHouseAdReady);
        Assert.Null(run.Game.inhouseAds.adImage);
        Assert.DoesNotContain(
            Directory.GetFiles(run.DataFolder),
            f => f.EndsWith(".png", StringComparison.Ordinal)
        );
        // A refused list asks for no picture at all.
        if (picture == "picture fine")
            Assert.DoesNotContain(run.Server.Asked, p => p.EndsWith(".png", StringComparison.Ordinal));
        // A missing list makes the test null and so true. The number must stay 0 whenever the list
        // was absent or refused; for a good list with a bad picture it is not checked.
        if (!list?.StartsWith("5;com", StringComparison.Ordinal) ?? true)
            Assert.Equal(0, run.Game.gameData.inHouseAdNumber);
    }

    [Fact]
    public void With_no_host_nothing_is_asked()
    {
        using var run = new DownloadFixture(useServer: false);
        // The list is there to be had, so an empty log shows that the app did not ask, not that it
        // asked and found nothing.
        run.Server.Serve(List, "5;com.example_game;");
        ReadUntilDone(run);
        Assert.Empty(run.Server.Asked);
        Assert.False(run.Game.isInHouseAdReady);
    }

    /// <summary>
    /// Web, mail and store schemes pass, while file and script schemes and plain paths or program
    /// names without a scheme do not.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("http://example.org/a", true)]
    [InlineData("mailto:hello@example.org", true)]
    [InlineData("market://details?id=com.example", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("calc.exe", false)]
    public void Only_web_mail_and_store_links_open(string link, bool opens) =>
        Assert.Equal(opens, SafeLinks.IsOpenable(link));
}

/*
 * Checks how content bundles are fetched, refused, cached and loaded, against a server on the same
 * machine that can be told to misbehave. A test serves files, starts the app through the fixture
 * and steps it until the game's download flag drops, then reads the saved game data, the cache
 * folder and the server's record of requests. Starting again gives a new runtime on the same data
 * folder, as a restart would. The settings on ContentSource are static and outlast such a start,
 * so a test that changes one sets it back before it needs the other value.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class DownloadTests
{
    private const string Reward = DownloadRewardAssetsAndScene.Folder;
    private const string Data = Reward + "reward_data_and_prefabs";
    private const string RewardScenes = Reward + "plindle_reward_scenes";
    private const string Version = Reward + "versionCode.txt";

    private static readonly byte[] DataBundle = DownloadServer.Bundle(
        "reward_data_and_prefabs",
        ("RewardGameCommonData.json", "{}"),
        ("PachyDressCollection.json", "[]")
    );

    private static readonly byte[] ScenesBundle = DownloadServer.Bundle(
        "plindle_reward_scenes",
        ("scenes.json", "[]")
    );

    /// <summary>
    /// Puts up a complete, good set: version text and both bundles. It also replaces whatever was
    /// set for these addresses before, which is how a test mends a broken server.
    /// </summary>
    private static void ServeReward(DownloadServer server, string version = "3")
    {
        server.Serve(Version, version);
        server.Serve(Data, DataBundle);
        server.Serve(RewardScenes, ScenesBundle);
    }

    /// <summary>
    /// Needs a started app. The flag drops on failure as well as on success, so returning says only
    /// that the attempt is over, and the caller has to check how it went.
    /// </summary>
    private static void Download(DownloadFixture run, DownloadRewardAssetsAndScene downloader)
    {
        downloader.StartRewardAssetsDownload();
        run.StepUntil(() => !run.Game.isDownloadStartedForReward);
    }

    [Fact]
    public void The_reward_content_downloads_with_the_served_version_is_kept_and_loads_from_the_cache_after_a_restart()
    {
        using var run = new DownloadFixture();
        ServeReward(run.Server);
        var downloader = run.Start();
        int completed = 0;
        // Subscribed after Start, because Start resets the download statics.
        DownloadRewardAssetsAndScene.OnRewardAssetsDownloadComplete += () => completed++;
        Download(run, downloader);

        Assert.Equal(1, completed);
        Assert.True(run.Game.gameData.isRewardAssetsDownloaded);
        Assert.Equal(3u, run.Game.gameData.tmpAssetsVersion);
        Assert.Equal("{}", run.Game.rewardGameAssetsBundleAssets!.Text("RewardGameCommonData.json"));
        Assert.False(run.Game.disableClickOnScreen);
        Assert.Null(Scenes.Active!.Roots.FirstOrDefault(n => n.Name == "DownloadProgressPopup"));
        Assert.True(File.Exists(run.Kept("reward_data_and_prefabs.3.zip")));
        // The two bundles are kept under different numbers: the data under the served version 3,
        // the scenes under 6.
        Assert.True(File.Exists(run.Kept("plindle_reward_scenes.6.zip")));

        // A restart with the same version: the bundles come from the cache even though the server lost them.
        run.Server.Missing(Data);
        run.Server.Missing(RewardScenes);
        run.Start(loadAtStart: true);
        // Still empty just after the restart, so what is found below was loaded by this run and
        // not left over from the last.
        Assert.Null(run.Game.rewardGameAssetsBundleAssets);
        run.StepUntil(() => !run.Game.isDownloadStartedForReward);
        Assert.NotNull(run.Game.rewardGameAssetsBundleAssets);
        Assert.Equal(1, run.Server.AskedFor(Data));

        // Offline, the kept version still loads.
        ContentSource.NetworkReachable = () => false;
        run.Start(loadAtStart: true);
        run.StepUntil(() => !run.Game.isDownloadStartedForReward);
        Assert.NotNull(run.Game.rewardGameAssetsBundleAssets);
        // Two requests for two online runs; the offline run did not ask.
        Assert.Equal(2, run.Server.AskedFor(Version));

        // A new version is fetched afresh and replaces the old one in the cache.
        ContentSource.NetworkReachable = () => true;
        ServeReward(run.Server, "4");
        run.Start(loadAtStart: true);
        run.StepUntil(() => !run.Game.isDownloadStartedForReward);
        // The second request in all: the first download and now version 4. The restarts between
        // them added none.
        Assert.Equal(2, run.Server.AskedFor(Data));
        Assert.Equal(4u, run.Game.gameData.tmpAssetsVersion);
        Assert.False(File.Exists(run.Kept("reward_data_and_prefabs.3.zip")));
        Assert.True(File.Exists(run.Kept("reward_data_and_prefabs.4.zip")));
        run.T!.AssertClean();
    }

    public static TheoryData<string> Faults =>
        [
            "version missing",
            "version not a number",
            "version too long",
            "bundle missing",
            "bundle cut short",
            "bundle garbage",
            "bundle stalls",
            "entry outside its folder",
            "entry rooted",
            "no manifest",
            "file not in the manifest",
            "a program inside",
            "sizes forged",
        ];

    /// <summary>
    /// Call it after ServeReward, since it overrides one address and leaves the rest good, so that
    /// a refusal has a single cause. The names must match the list of faults: there is no default
    /// case, and an unknown name would leave the server whole and the download would succeed.
    /// </summary>
    private static void Break(DownloadServer server, string fault)
    {
        switch (fault)
        {
            case "version missing":
                server.Missing(Version);
                break;
            case "version not a number":
                server.Serve(Version, "three");
                break;
            case "version too long":
                // Digits alone, so it is the length that has to be refused and not the characters.
                server.Serve(Version, new string('1', 5000));
                break;
            case "bundle missing":
                server.Missing(Data);
                break;
            case "bundle cut short":
                server.CutShort(Data, DataBundle);
                break;
            case "bundle garbage":
                // The same 3000 bytes on each run; the cast wraps past 255, so index 7 gives 259 -
                // 256 = 3.
                server.Serve(Data, [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 37))]);
                break;
            case "bundle stalls":
                // The request gets no end from the server, so the test relies on the app's own
                // timeout, set to half a second.
                server.Stall(Data);
                break;
            case "entry outside its folder":
                // The manifest lists the entry too, so the path is the one thing left to refuse it
                // for. The rooted case below is built the same way.
                server.Serve(
                    Data,
                    DownloadServer.Zip(
                        (ContentBundle.ManifestName, "{\"name\":\"d\",\"files\":[\"../evil.json\"]}"),
                        ("../evil.json", "{}")
                    )
                );
                break;
            case "entry rooted":
                server.Serve(
                    Data,
                    DownloadServer.Zip(
                        (ContentBundle.ManifestName, "{\"name\":\"d\",\"files\":[\"/tmp/evil.json\"]}"),
                        ("/tmp/evil.json", "{}")
                    )
                );
                break;
            case "no manifest":
                server.Serve(Data, DownloadServer.Zip(("RewardGameCommonData.json", "{}")));
                break;
            case "file not in the manifest":
                // The reverse of a bundle without a manifest: the manifest is there but lists
                // nothing, while the archive holds a file.
                server.Serve(
                    Data,
                    DownloadServer.Zip(
                        (ContentBundle.ManifestName, "{\"name\":\"d\",\"files\":[]}"),
                        ("x.json", "{}")
                    )
                );
                break;
            case "sizes forged":
                server.Serve(Data, DownloadServer.ForgeSizes(DataBundle));
                break;
            case "a program inside":
                server.Serve(Data, DownloadServer.Bundle("d", ("run.dll", "MZ")));
                break;
        }
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_failed_or_refused_download_is_not_recorded_or_kept_and_the_next_tap_tries_again(
        string fault
    )
    {
        using var run = new DownloadFixture();
        ContentSource.Timeout = TimeSpan.FromSeconds(0.5);
        ServeReward(run.Server);
        Break(run.Server, fault);
        var downloader = run.Start();
        Download(run, downloader);

        Assert.False(run.Game.gameData.isRewardAssetsDownloaded);
        Assert.Null(run.Game.rewardGameAssetsBundleAssets);
        Assert.False(File.Exists(run.Kept("reward_data_and_prefabs.3.zip")));
        // Where "../evil.json" would land if it were unpacked from the cache folder, which lies
        // directly in the data folder.
        Assert.False(File.Exists(Path.Combine(run.DataFolder, "evil.json")));
        // The pop-up stays, and the screen with it, until closed.
        var popup = downloader.downloadProgressPopUp!;
        Assert.True(run.Game.disableClickOnScreen);
        popup.DestroyThis();
        run.T!.Step();
        Assert.False(run.Game.disableClickOnScreen);

        // The good download has the usual patience: the short one was for the faults to end quickly.
        ContentSource.Timeout = DownloadFixture.Patience;
        ServeReward(run.Server);
        // The same run tries again without a restart, so the failed attempt must have left no flag
        // or state that blocks a new one.
        Download(run, downloader);
        Assert.True(run.Game.gameData.isRewardAssetsDownloaded);
        Assert.NotNull(run.Game.rewardGameAssetsBundleAssets);
    }

    [Fact]
    public void Closing_the_pop_up_while_the_download_runs_unlocks_the_screen_and_a_new_tap_starts_no_second_download()
    {
        using var run = new DownloadFixture();
        ServeReward(run.Server);
        // The scenes bundle hangs, which holds the download open halfway. Waiting until the server
        // has been asked for it makes sure that the pop-up is closed in the middle of a running
        // download.
        run.Server.Stall(RewardScenes);
        var downloader = run.Start();
        downloader.StartRewardAssetsDownload();
        run.StepUntil(() => run.Server.AskedFor(RewardScenes) == 1);
        Assert.True(run.Game.disableClickOnScreen);
        downloader.downloadProgressPopUp!.CloseClick();
        run.T!.Step();
        Assert.False(run.Game.disableClickOnScreen);

        // Tapped again meanwhile: a new pop-up follows the one download that runs.
        downloader.StartRewardAssetsDownload();
        run.Server.Serve(RewardScenes, ScenesBundle);
        run.T.Step(3);
        // A download begins by asking for the version, so a single request shows that the second
        // tap started none. The data is already loaded, but the reward is not marked as downloaded
        // while the scenes are outstanding.
        Assert.Equal(1, run.Server.AskedFor(Version));
        Assert.NotNull(run.Game.rewardGameAssetsBundleAssets);
        Assert.False(run.Game.gameData.isRewardAssetsDownloaded);
    }

    [Fact]
    public void Offline_the_no_internet_pop_up_shows_and_nothing_is_asked()
    {
        using var run = new DownloadFixture();
        ServeReward(run.Server);
        ContentSource.NetworkReachable = () => false;
        var downloader = run.Start(loadAtStart: true);
        // Gives the load at start time to go wrong as well: the empty list of requests below
        // covers both it and the tap.
        run.T!.Step(5);
        downloader.StartRewardAssetsDownload();
        run.T.Step(2);
        Assert.True(downloader.NoInternetPopup!.ActiveSelf);
        Assert.Null(downloader.downloadProgressPopUp);
        Assert.Empty(run.Server.Asked);
        downloader.NoInternetPopup!.Get<NoInternetPopup>()!.CloseClick();
        Assert.False(downloader.NoInternetPopup.ActiveSelf);
    }

    [Fact]
    public void With_no_host_the_reward_content_comes_from_the_shipped_folder_and_nothing_goes_to_the_network()
    {
        using var run = new DownloadFixture(useServer: false);
        // The server holds good files although the app has no host, so the empty list of requests
        // shows that the app did not turn to it.
        ServeReward(run.Server);
        ContentSource.NetworkReachable = () => false;
        var folder = ContentSource.ShippedFolder;
        Directory.CreateDirectory(folder);
        // The line break at the end is deliberate input: the version must be read from a text file
        // that ends in one.
        File.WriteAllText(Path.Combine(folder, "versionCode.txt"), "1\n");
        File.WriteAllBytes(Path.Combine(folder, "reward_data_and_prefabs"), DataBundle);
        File.WriteAllBytes(Path.Combine(folder, "plindle_reward_scenes"), ScenesBundle);

        run.Start(loadAtStart: true);
        run.StepUntil(() => !run.Game.isDownloadStartedForReward);
        Assert.NotNull(run.Game.rewardGameAssetsBundleAssets);
        Assert.Empty(run.Server.Asked);
        // Shipped bundles are loaded from where they lie; no copy goes into the cache.
        Assert.False(Directory.Exists(Path.Combine(run.DataFolder, BundleCache.FolderName)));

        // A damaged shipped bundle is refused the same way.
        File.WriteAllBytes(Path.Combine(folder, "reward_data_and_prefabs"), DataBundle[..100]);
        run.Start(loadAtStart: true);
        run.StepUntil(() => !run.Game.isDownloadStartedForReward);
        // The new run starts with nothing loaded, so null here means that the cut bundle was
        // refused.
        Assert.Null(run.Game.rewardGameAssetsBundleAssets);
    }

    [Fact]
    public void A_scene_download_cut_after_two_bundles_counts_two_and_is_not_marked_done_until_the_fourth()
    {
        using var run = new DownloadFixture();
        // The first bundle has no number in its name and the others have 2, 3 and 4.
        var paths = Enumerable
            .Range(1, 4)
            .Select(i => LoadAsseteBundle.Folder + "plindlescene" + (i == 1 ? "" : i.ToString()))
            .ToArray();
        // Only two of the four are served, so the download breaks off at the third.
        run.Server.Serve(paths[0], DownloadServer.Bundle("s1", ("a.json", "1")));
        run.Server.Serve(paths[1], DownloadServer.Bundle("s2", ("a.json", "2")));
        run.Start();
        var scenes = LoadAsseteBundle.instance!;
        int raised = 0;
        LoadAsseteBundle.OnSceneDownloadComplete += () => raised++;
        scenes.DownloadAddressableScenes();
        run.StepUntil(() => !run.Game.isDownloadStartedForNormalScene);
        Assert.Equal(2, run.Game.gameData.phaseDownloadCount);
        // The event is raised once for each bundle that arrives, not once for the whole set.
        Assert.Equal(2, raised);
        Assert.False(run.Game.gameData.dontDownloadScene);
        // Index 2 is the third bundle; its number 10 returns in the name of the kept file at the
        // end.
        Assert.Equal(10u, scenes.version[2]);

        run.Server.Serve(paths[2], DownloadServer.Bundle("s3", ("a.json", "3")));
        run.Server.Serve(paths[3], DownloadServer.Bundle("s4", ("a.json", "4")));
        scenes.DownloadAddressableScenes();
        run.StepUntil(() => !run.Game.isDownloadStartedForNormalScene);
        Assert.Equal(4, run.Game.gameData.phaseDownloadCount);
        Assert.True(run.Game.gameData.dontDownloadScene);
        Assert.False(run.Game.disableClickOnScreen);
        // Still one request for the first bundle: the second attempt went on from the count it had
        // reached instead of starting over.
        Assert.Equal(1, run.Server.AskedFor(paths[0]));
        Assert.True(File.Exists(run.Kept("plindlescene3.10.zip")));
    }

    /// <summary>
    /// Plain http is let through for the local machine alone. The host must be judged as a whole:
    /// 127.0.0.1.example.org begins like the loopback address but is a name out on the network.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/x", true)]
    [InlineData("http://127.0.0.1:8080/x", true)]
    [InlineData("http://localhost/x", true)]
    [InlineData("http://[::1]/x", true)]
    [InlineData("http://example.org/x", false)]
    [InlineData("http://127.0.0.1.example.org/x", false)]
    [InlineData("ftp://example.org/x", false)]
    [InlineData("file:///etc/passwd", false)]
    public void Only_https_or_loopback_http_is_asked(string address, bool allowed) =>
        Assert.Equal(allowed, ContentSource.IsAllowed(new Uri(address)));

    /// <summary>
    /// Refused are parent steps, rooted paths, drive letters, backslashes, empty segments and "./",
    /// even where the result would stay inside, as with "dir//a.json". A trailing slash, which
    /// names a folder, is accepted.
    /// </summary>
    [Theory]
    [InlineData("a.json", true)]
    [InlineData("dir/a.json", true)]
    [InlineData("dir/", true)]
    [InlineData("../a.json", false)]
    [InlineData("dir/../../a.json", false)]
    [InlineData("/a.json", false)]
    [InlineData("C:/a.json", false)]
    [InlineData("dir\\..\\a.json", false)]
    [InlineData("dir//a.json", false)]
    [InlineData("./a.json", false)]
    public void A_bundle_entry_stays_inside_its_folder(string entry, bool inside) =>
        Assert.Equal(inside, ContentBundle.IsInside(entry));

    /// <summary>
    /// The share is cut down, not rounded: 0.427 gives 42. Below one per cent the number is left
    /// out altogether, so 0.009 shows the bare sign.
    /// </summary>
    [Theory]
    [InlineData(0f, "Downloading...  %")]
    [InlineData(0.009f, "Downloading...  %")]
    [InlineData(0.427f, "Downloading...  42%")]
    [InlineData(1f, "Downloading...  100%")]
    public void The_progress_line_counts_whole_per_cents(float fill, string line) =>
        Assert.Equal(line, DownloadProgressPopup.ProgressLine(fill));

    /// <summary>
    /// Spaces and line ends around the number are accepted. A sign, a fraction, empty text or a
    /// number above 4294967295, the largest uint, gives null instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("7", 7u)]
    [InlineData(" 12\r\n", 12u)]
    [InlineData("-1", null)]
    [InlineData("1.5", null)]
    [InlineData("", null)]
    [InlineData("99999999999", null)]
    public void The_version_text_is_one_whole_number(string text, uint? version) =>
        Assert.Equal(version, DownloadRewardAssetsAndScene.ParseVersion(text));
}

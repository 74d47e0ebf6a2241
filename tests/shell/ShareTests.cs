/*
 * Checks sharing and the store review against doubles that answer at once, so no real share
 * service or store is involved. The share sheet, the review client and the shell settings are
 * static, so a test that swaps them keeps the earlier values and puts them back in a finally
 * block. Each test presses through a manager or a sheet, steps the fixture's runtime where the
 * work takes time, and then reads what the doubles or the headless platform recorded.
 */
namespace Wobbletown.Shell.Tests;

public class ShareTests
{
    private sealed class RecordingSheet : IShareSheet
    {
        public readonly List<ShareRequest> Shared = [];

        /// <summary>
        /// Answers before returning, so the result is logged during the share itself; "ok" and
        /// "test" are the words the test later looks for in the log line.
        /// </summary>
        public void Share(ShareRequest request, Action<string, string> result)
        {
            Shared.Add(request);
            result("ok", "test");
        }
    }

    /// <summary>
    /// Fails at one of two steps: with atRequest true the request yields no ticket and an error;
    /// with false it yields a ticket and the launch reports the error instead.
    /// </summary>
    private sealed class FailingReview(bool atRequest) : IStoreReview
    {
        public void RequestReviewFlow(Action<object?, string?> done) =>
            done(atRequest ? null : new object(), atRequest ? "no service" : null);

        public void LaunchReviewFlow(object ticket, Action<string?> done) => done("cancelled");
    }

    /// <summary>
    /// The managers are loaded before the share node, and one step runs before the static instance
    /// is read. ShareManager.Sheet has to be set by the caller if the share is to be recorded.
    /// </summary>
    private static ShareManager Sharer(ShellFixture shell)
    {
        shell.Managers();
        var node = new Node("share") { Components = { new ShareManager() } };
        World.Instantiate(node);
        shell.T.Step();
        return ShareManager.instance!;
    }

    [Fact]
    public void Sharing_the_app_or_a_picture_carries_the_text_and_link_and_a_second_press_meanwhile_is_dropped()
    {
        using var shell = new ShellFixture();
        var before = (ShareManager.Sheet, ShellSettings.Current);
        var sheet = new RecordingSheet();
        ShareManager.Sheet = sheet;
        ShellSettings.Current = new ShellSettings { storePage = "https://example.org/app" };
        try
        {
            var sharer = Sharer(shell);
            // The first press comes at 0 s and the second at 0.3 s, while the first is still under
            // way, so "one.png" is dropped. By 0.7 s the UI takes clicks again and "two.png" goes
            // through, which makes two recorded requests out of three presses.
            sharer.ShareImage(null);
            shell.T.Seconds(0.3f);
            sharer.ShareImage("/pictures/one.png");
            shell.T.Seconds(0.4f);
            Assert.False(GameManager.instance!.disableClickOnUI);
            sharer.ShareImage("/pictures/two.png");
            shell.T.Seconds(0.7f);

            Assert.Equal(2, sheet.Shared.Count);
            // Sharing with no picture carries the title as subject and no file; sharing a picture
            // carries the file and no subject.
            Assert.Equal(("Wobbletown", (string?)null), (sheet.Shared[0].subject, sheet.Shared[0].file));
            Assert.Equal((null, "/pictures/two.png"), (sheet.Shared[1].subject, sheet.Shared[1].file));
            Assert.All(
                sheet.Shared,
                s => Assert.Equal(("https://example.org/app", ShareManager.TextKey), (s.link, s.text))
            );
            Assert.Contains(shell.T.Lines, l => l.Contains("Share result: ok, selected app: test"));

            // A second manager goes; the first keeps serving.
            var second = World.Instantiate(new Node("share2") { Components = { new ShareManager() } });
            // The duplicate is given one step to go; the instance must still be the first manager,
            // since callers reach it through that static.
            shell.T.Step();
            Assert.Same(sharer, ShareManager.instance);
            Assert.True(second.IsDestroyed);
            Assert.False(sharer.IsDestroyed);
        }
        finally
        {
            (ShareManager.Sheet, ShellSettings.Current) = before;
        }
    }

    [Fact]
    public void On_a_desktop_the_text_goes_on_the_clipboard_and_a_picture_is_shown_in_its_folder_with_a_notice()
    {
        using var shell = new ShellFixture();
        shell.Managers();
        var picture = Path.Combine(shell.DataFolder, "drawing.png");
        File.WriteAllBytes(picture, [1, 2, 3]);
        var revealed = new List<string>();
        // Replacing reveal keeps the test from opening a real folder window; returning true is
        // what leads to "picture shown" in the result.
        var sheet = new DesktopShareSheet
        {
            reveal = f =>
            {
                revealed.Add(f);
                return true;
            },
        };
        var results = new List<string>();

        sheet.Share(
            new ShareRequest(null, picture, "Try it", "https://example.org/app"),
            (r, _) => results.Add(r)
        );
        shell.T.Step();
        Assert.Equal("Try it https://example.org/app", Platform.Current.Clipboard);
        Assert.Equal([picture], revealed);
        Assert.NotNull(Scenes.Active!.Roots.FirstOrDefault(n => n.Name == "ShareNotice"));
        // Steps 0.1 s past the notice's time, so that its node has left the scene's roots.
        shell.T.Seconds(ShareNotice.ShownFor + 0.1f);
        Assert.Null(Scenes.Active!.Roots.FirstOrDefault(n => n.Name == "ShareNotice"));

        // No store link: the text alone; a missing picture is not shown.
        sheet.Share(
            new ShareRequest("Wobbletown", Path.Combine(shell.DataFolder, "gone.png"), "Try it", ""),
            (r, _) => results.Add(r)
        );
        // An empty link adds no trailing space. The path "gone.png" was never written, so reveal
        // is not called again and the list still holds one entry.
        Assert.Equal("Try it", Platform.Current.Clipboard);
        Assert.Single(revealed);
        Assert.Equal(["copied, picture shown", "copied"], results);
    }

    [Fact]
    public void The_review_reports_success_on_a_desktop_and_falls_back_to_the_store_page_only_when_the_flow_fails()
    {
        using var shell = new ShellFixture();
        shell.Managers();
        var before = (RateAndReview.CreateClient, ShellSettings.Current);
        ShellSettings.Current = new ShellSettings { reviewPage = "https://example.org/review" };
        var platform = (HeadlessPlatform)Platform.Current;
        platform.OpenedUrls.Clear();
        try
        {
            World.Instantiate(new Node("review") { Components = { new RateAndReview() } });
            shell.T.Step();
            var review = RateAndReview.instance!;
            review.RateReview();
            // With the client that was in place beforehand the flow succeeds, so no page is
            // opened.
            shell.T.Step(3);
            Assert.Empty(platform.OpenedUrls);

            // Each round fails at a different step, and each must open the review page once: two
            // rounds, two equal addresses.
            foreach (var atRequest in new[] { true, false })
            {
                RateAndReview.CreateClient = () => new FailingReview(atRequest);
                review.RateReview();
                shell.T.Step(3);
            }
            Assert.Equal(["https://example.org/review", "https://example.org/review"], platform.OpenedUrls);

            // The client that fails at launch is still installed, so the fallback is reached
            // again; a file address is not opened and the count stays at 2.
            ShellSettings.Current = new ShellSettings { reviewPage = "file:///etc/passwd" };
            review.RateReview();
            shell.T.Step(3);
            Assert.Equal(2, platform.OpenedUrls.Count);
        }
        finally
        {
            (RateAndReview.CreateClient, ShellSettings.Current) = before;
        }
    }
}

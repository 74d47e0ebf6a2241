using System.Globalization;

namespace Wobbletown.Games.Colouring;

/// <summary>
/// Fetches a pad's extra pages from the publisher's server when the pad opens: the index names
/// the highest page N, and every page past the pad's built-in ones that is not stored yet is
/// fetched, 0.1 s apart, checked, stored as i + ".png" in the pad's page folder and announced,
/// so that an open page menu adds its tile at once. With no host set, or offline, nothing is
/// asked. Requests run off the main thread; leaving the scene ends the routines with their
/// object, and a request still in flight then finishes on its thread and is dropped unwritten.
/// </summary>
public abstract class PageDownloader : Behaviour
{
    /// <summary>Where the pads' folders lie on the server, under the host.</summary>
    public const string ServerRoot = "/wp-content/uploads/PlindleGames/";

    /// <summary>The time between the starts of two page requests.</summary>
    public const float PageGap = 0.1f;

    /// <summary>
    /// The most pages the server may add to a pad's built-in ones: an index beyond it is refused,
    /// so a wrong index cannot keep the pad asking for pages as long as it is open.
    /// </summary>
    public const int MostExtraPages = 100;

    /// <summary>The line logged for every download that fails or is refused.</summary>
    public const string DownloadError = "download error";

    /// <summary>The name of the pad's page folder under the data folder.</summary>
    public string DownloadedImageFolder = "";

    /// <summary>The pad's folder on the server.</summary>
    protected abstract string ServerFolder { get; }

    /// <summary>The pad's page menu, whose built-in pages the server's numbering follows.</summary>
    protected abstract PageMenu? Menu { get; }

    /// <summary>Raises the pad's own event for a page file just written.</summary>
    protected abstract void Announce(string path);

    public string IndexPath => ServerRoot + ServerFolder + "/0.txt";

    public string PagePath(int page) => ServerRoot + ServerFolder + "/" + page + ".png";

    /// <summary>Starts the index routine when there is a server to ask and it can be reached.</summary>
    public void DownloadText()
    {
        if (!ContentSource.UsesServer || !ContentSource.NetworkReachable())
            return;
        StartRoutine(DownloadTxt());
    }

    public IEnumerator<Wait> DownloadTxt()
    {
        var request = ContentRequests.Text(IndexPath);
        yield return Wait.For(request);
        if (request.result is not { } text)
        {
            Refused("the page index could not be fetched: " + request.error);
            yield break;
        }
        if (PageFolder.PathOf(DownloadedImageFolder) is not { } folder || Menu is not { } menu)
            yield break;
        var stored = PageFolder.List(folder);
        int builtIn = menu.allSprite.Count;
        if (
            !int.TryParse(
                text.Trim(),
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out int highest
            )
        )
        {
            Refused("the page index is not a number");
            yield break;
        }
        if (highest > builtIn + MostExtraPages)
        {
            Refused($"the page index {highest} is beyond the {MostExtraPages} pages a pad may add");
            yield break;
        }
        if (highest == stored.Count)
            yield break;
        var have = stored.ToHashSet(StringComparer.Ordinal);
        for (int page = builtIn + 1; page <= highest; page++)
        {
            if (!have.Contains(PageFolder.PageName(page)))
                StartRoutine(DownloadImg(PagePath(page), DownloadedImageFolder, page));
            yield return PageGap;
        }
    }

    public IEnumerator<Wait> DownloadImg(string mediaUrl, string foldername, int imgName)
    {
        Log.Info($"asking for page {imgName}: {mediaUrl}");
        var checkedPage = FetchChecked(mediaUrl);
        yield return Wait.Until(() => checkedPage.IsCompleted);
        var (png, error) = checkedPage.Result;
        if (png is null)
        {
            Refused($"page {imgName}: {error}");
            yield break;
        }
        if (PageFolder.PathOf(foldername) is not { } folder)
            yield break;
        var path = folder + "/" + PageFolder.PageName(imgName);
        if (!PageFolder.Write(path, png))
        {
            Refused($"page {imgName} could not be stored");
            yield break;
        }
        Announce(path);
    }

    /// <summary>Fetches a page and checks and re-encodes it, all off the main thread.</summary>
    private static Task<(byte[]? png, string? error)> FetchChecked(string path) =>
        Task.Run(async () =>
        {
            var fetched = await ContentSource.Fetch(path, PageImages.MaxBytes).ConfigureAwait(false);
            return fetched.bytes is null ? (null, fetched.error) : PageImages.Checked(fetched.bytes);
        });

    private static void Refused(string why)
    {
        Log.Error(DownloadError);
        Log.Info(why);
    }
}

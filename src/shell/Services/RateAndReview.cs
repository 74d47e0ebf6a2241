namespace Wobbletown.Shell;

/// <summary>The store's review flow in two steps: a request for a ticket, then the launch with it.</summary>
public interface IStoreReview
{
    /// <summary>Asks for a review ticket; the callback gets it, or an error text.</summary>
    void RequestReviewFlow(Action<object?, string?> done);

    /// <summary>Runs the review with the ticket; the callback gets an error text, or null.</summary>
    void LaunchReviewFlow(object ticket, Action<string?> done);
}

/// <summary>
/// Asks for a store review at the end of a game; when the store's flow cannot run, its page
/// opens instead. The app never learns whether the user rated.
/// </summary>
public sealed class RateAndReview : Behaviour
{
    public static RateAndReview? instance;

    /// <summary>Makes the review client for one request; the harness replaces it.</summary>
    public static Func<IStoreReview> CreateClient { get; set; } = () => new DesktopStoreReview();

    private IStoreReview? reviewManager;
    private object? playReviewInfo;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public void RateReview()
    {
        Log.Info("OpenRateReview");
        reviewManager = CreateClient();
        StartRoutine(Review(reviewManager));
    }

    private IEnumerator<Wait> Review(IStoreReview client)
    {
        bool requested = false;
        string? error = null;
        client.RequestReviewFlow(
            (ticket, e) =>
            {
                playReviewInfo = ticket;
                error = e ?? (ticket is null ? "no ticket" : null);
                requested = true;
            }
        );
        while (!requested)
            yield return Wait.NextStep;
        if (error is not null || playReviewInfo is null)
        {
            OpenStorePage();
            yield break;
        }
        bool launched = false;
        client.LaunchReviewFlow(
            playReviewInfo,
            e =>
            {
                error = e;
                launched = true;
            }
        );
        while (!launched)
            yield return Wait.NextStep;
        playReviewInfo = null;
        if (error is not null)
            OpenStorePage();
    }

    private static void OpenStorePage()
    {
        var link = ShellSettings.Current.reviewPage;
        if (SafeLinks.IsOpenable(link))
            Platform.Current.OpenUrl(link);
    }

    internal static void ResetStatics() => instance = null;
}

/// <summary>
/// A desktop has no in-app review: the flow reports success and does nothing. Asked for after
/// every game, a failure here would open a browser each time.
/// </summary>
public sealed class DesktopStoreReview : IStoreReview
{
    private static readonly object Ticket = new();

    public void RequestReviewFlow(Action<object?, string?> done) => done(Ticket, null);

    public void LaunchReviewFlow(object ticket, Action<string?> done) => done(null);
}

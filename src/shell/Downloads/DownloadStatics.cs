namespace Wobbletown.Shell;

/// <summary>The app-wide state of downloads, the advert, sharing and review, cleared for a fresh start in the same process.</summary>
public static class DownloadStatics
{
    public static void Reset()
    {
        DownloadRewardAssetsAndScene.ResetStatics();
        LoadAsseteBundle.ResetStatics();
        ShareManager.ResetStatics();
        RateAndReview.ResetStatics();
        LoadImage.loadImageObject = null;
        ContentRequests.Loaded.Clear();
    }
}

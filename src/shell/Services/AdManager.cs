namespace Wobbletown.Shell;

/// <summary>
/// Keeps one banner at the bottom of the screen and one interstitial ready. Games show the
/// banner and an interstitial at their start; the shell hides the banner while scenes load.
/// </summary>
public sealed class AdManager : Behaviour
{
    public static AdManager? instance;

    /// <summary>Use the advert network's test units instead of the app's own.</summary>
    public bool isTestMood;

    private bool interstitialAd;
    private bool bannerView;

    private string BannerUnit =>
        isTestMood ? ShellSettings.Current.testBannerUnit : ShellSettings.Current.bannerUnit;

    private string InterstitialUnit =>
        isTestMood ? ShellSettings.Current.testInterstitialUnit : ShellSettings.Current.interstitialUnit;

    protected override void OnCreate()
    {
        if (!Only.Claim(ref instance, this, persistent: false))
            return;
    }

    protected override void OnStart() => Services.Advertising.Initialise(RequestInterstitial);

    public void ShowBanner()
    {
        if (!bannerView)
            RequestBanner();
        Services.Advertising.ShowBanner(BannerUnit);
    }

    public void HideBanner()
    {
        if (bannerView)
            Services.Advertising.HideBanner();
    }

    public void RequestBanner()
    {
        if (bannerView)
            Services.Advertising.DestroyBanner();
        bannerView = true;
        Log.Info("Loading banner ad.");
    }

    public void RequestInterstitial()
    {
        Log.Info("load inter");
        interstitialAd = false;
        Log.Info("Loading the interstitial ad.");
        Services.Advertising.LoadInterstitial(
            InterstitialUnit,
            error =>
            {
                if (error is not null)
                {
                    Log.Info("interstitial ad failed to load an ad with error : " + error);
                    return;
                }
                Log.Info("Interstitial ad loaded with response : ready");
                interstitialAd = true;
            }
        );
    }

    public void Showinterstitial()
    {
        FirebaseManager.instance?.LogEventSceneName();
        Log.Info("show inter");
        if (interstitialAd && Services.Advertising.CanShowInterstitial)
            Services.Advertising.ShowInterstitial();
        RequestInterstitial();
    }
}

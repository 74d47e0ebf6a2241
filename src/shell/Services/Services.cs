namespace Wobbletown.Shell;

/// <summary>Adverts: a banner at the bottom and interstitials. The desktop form loads none and only logs.</summary>
public interface IAdvertising
{
    void Initialise(Action onReady);

    void ShowBanner(string unit);

    void HideBanner();

    void DestroyBanner();

    /// <summary>Requests an interstitial; the callback gets an error text, or null with a loaded advert.</summary>
    void LoadInterstitial(string unit, Action<string?> loaded);

    bool CanShowInterstitial { get; }

    void ShowInterstitial();
}

/// <summary>Analytics: one event, the screen view with the screen's name.</summary>
public interface IAnalytics
{
    /// <summary>Checks that analytics can run; the answer is true when it can.</summary>
    void CheckAvailable(Action<bool> answer);

    void LogScreenView(string screenName);
}

/// <summary>Push messages, whose token and messages are only logged.</summary>
public interface IPushMessaging
{
    void Register(Action<string> onToken, Action<string> onMessageFrom);
}

/// <summary>Crash reports, switched on for uncaught exceptions once analytics is available.</summary>
public interface ICrashReports
{
    void ReportUncaughtExceptionsAsFatal();
}

/// <summary>The platform services the shell talks to; the app or the harness sets them.</summary>
public static class Services
{
    public static IAdvertising Advertising { get; set; } = new DesktopServices();
    public static IAnalytics Analytics { get; set; } = new DesktopServices();
    public static IPushMessaging Push { get; set; } = new DesktopServices();
    public static ICrashReports CrashReports { get; set; } = new DesktopServices();

    /// <summary>Puts one object behind all four services (the desktop form, or a recording one in tests).</summary>
    public static void UseAll<T>(T services)
        where T : IAdvertising, IAnalytics, IPushMessaging, ICrashReports
    {
        Advertising = services;
        Analytics = services;
        Push = services;
        CrashReports = services;
    }
}

/// <summary>
/// The desktop's services: a desktop has no advert network, analytics or push service, so
/// nothing is loaded or sent; each call is written to the log.
/// </summary>
public sealed class DesktopServices : IAdvertising, IAnalytics, IPushMessaging, ICrashReports
{
    public void Initialise(Action onReady) => onReady();

    public void ShowBanner(string unit) => Log.Info("banner: none on a desktop");

    public void HideBanner() { }

    public void DestroyBanner() { }

    public void LoadInterstitial(string unit, Action<string?> loaded) => loaded("no adverts on a desktop");

    public bool CanShowInterstitial => false;

    public void ShowInterstitial() { }

    public void CheckAvailable(Action<bool> answer) => answer(true);

    public void LogScreenView(string screenName) => Log.Info($"screen view: {screenName}");

    public void Register(Action<string> onToken, Action<string> onMessageFrom) { }

    public void ReportUncaughtExceptionsAsFatal() { }
}

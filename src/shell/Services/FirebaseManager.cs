namespace Wobbletown.Shell;

/// <summary>Starts analytics and push messages, and logs the screen view of the active scene.</summary>
public sealed class FirebaseManager : Behaviour
{
    public static FirebaseManager? instance;

    /// <summary>Whether analytics said it can run; unknown until it answers.</summary>
    public bool? dependencyStatus;

    protected override void OnCreate()
    {
        if (!Only.Claim(ref instance, this))
            return;
        Services.Analytics.CheckAvailable(available =>
        {
            dependencyStatus = available;
            if (!available)
            {
                Log.Error("Could not resolve all analytics dependencies");
                return;
            }
            Services.Push.Register(
                _ => Log.Info("Received Registration Token: "),
                from => Log.Info("Received a new message from: " + from)
            );
            Services.CrashReports.ReportUncaughtExceptionsAsFatal();
        });
    }

    public void LogEventSceneName()
    {
        try
        {
            Services.Analytics.LogScreenView(Scenes.ActiveName);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Analytics never stops the game.
        }
    }

    /// <summary>Logs a screen view with a given name, as the game controllers do at their start.</summary>
    public static void LogScreenView(string screenName)
    {
        try
        {
            Services.Analytics.LogScreenView(screenName);
        }
        catch (Exception e) when (e is not OutOfMemoryException) { }
    }
}

namespace Wobbletown.Shell;

/// <summary>
/// The grown-ups' rate and share actions, run on the persistent game manager so that they work
/// wherever the settings open: on the title as on the home screen.
/// </summary>
public static class ParentActions
{
    /// <summary>The button sound is heard before the store page takes over.</summary>
    public const float RateDelay = 0.6f;

    /// <summary>The app's invitation, in the current language.</summary>
    public const string ShareKey = "TRY THIS AWESOME WOBBLETOWN. GET IT ON THE PLAYSTORE AT -";

    /// <summary>Shares the app's invitation; the share service sets it. Without one, the invitation goes on the clipboard.</summary>
    public static Action? ShareApp { get; set; }

    /// <summary>Whether a store page is set, without which the rate button is hidden.</summary>
    public static bool CanRate => ShellSettings.Current.storePage.Length > 0;

    /// <summary>Opens the store page after the button sound, and never asks to rate again.</summary>
    public static void Rate()
    {
        if (GameManager.instance is not { disableClickOnUI: false } game)
            return;
        game.StartRoutine(RateAfterSound(game));
    }

    private static IEnumerator<Wait> RateAfterSound(GameManager game)
    {
        game.disableClickOnUI = true;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        yield return RateDelay;
        game.disableClickOnUI = false;
        if (CanRate)
            Platform.Current.OpenUrl(ShellSettings.Current.storePage);
        game.gameData.isRateUs = true;
        game.SaveGameData();
    }

    /// <summary>The rate prompt never returns.</summary>
    public static void RateNever()
    {
        if (GameManager.instance is not { disableClickOnUI: false } game)
            return;
        game.gameData.isRateUs = true;
        game.SaveGameData();
    }

    public static void Share()
    {
        if (ShareApp is { } share)
        {
            share();
            return;
        }
        var text = SettingsTexts.Say(ShareKey);
        var link = ShellSettings.Current.storePage;
        Platform.Current.Clipboard = link.Length > 0 ? text + " " + link : text;
    }
}

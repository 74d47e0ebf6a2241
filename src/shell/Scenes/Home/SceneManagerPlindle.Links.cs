namespace Wobbletown.Shell;

// The home's ways out of the app: the rate prompt, the privacy policy, the publisher's other apps, sharing and leaving; each link waits for its button's sound.
public sealed partial class SceneManagerPlindle : Behaviour
{
    /// <summary>Without a store page there is nothing to rate, and the prompt never shows.</summary>
    public void ShowRateUsCanvas()
    {
        if (
            Game is not { } game
            || game.gameData.isRateUs
            || game.disableClickOnScreen
            || ShellSettings.Current.storePage.Length == 0
        )
            return;
        rateUs?.Show();
        StartRoutine(LockAfterRatePrompt());
    }

    private static IEnumerator<Wait> LockAfterRatePrompt()
    {
        yield return RateLockDelay;
        if (Game is { } game)
            game.disableClickOnScreen = true;
    }

    public void RateButtonClick() => StartRoutine(OnRateButtonClick());

    /// <summary>The button sound, then the app's store page; once asked, the prompt never returns.</summary>
    public IEnumerator<Wait> OnRateButtonClick() => LinkAfterSound(ShellSettings.Current.storePage, Rated);

    private static void Rated()
    {
        if (Game is not { } game)
            return;
        game.gameData.isRateUs = true;
        game.SaveGameData();
    }

    /// <summary>
    /// The button sound, a pause so that it is heard, then the link; a second request meanwhile
    /// is dropped. <paramref name="beforeOpening"/> runs after the pause.
    /// </summary>
    private static IEnumerator<Wait> LinkAfterSound(string link, Action? beforeOpening = null)
    {
        if (UiLocked || Game is not { } game)
            yield break;
        game.disableClickOnUI = true;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        yield return LinkDelay;
        game.disableClickOnUI = false;
        beforeOpening?.Invoke();
        OpenUrl(link);
    }

    public void RateUsNeverButtonClick()
    {
        if (UiLocked || Game is not { } game)
            return;
        game.gameData.isRateUs = true;
        game.SaveGameData();
        HideRateUsCanvas();
    }

    public void HideRateUsCanvas()
    {
        if (UiLocked || Game is not { } game)
            return;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        game.disableClickOnScreen = false;
        rateUs?.Hide();
    }

    public void ClickOnPrivecyPolicy() =>
        StartRoutine(LinkAfterSound(ShellSettings.Current.privacyPolicy, LeaveWelcome));

    public void MoreAppsButtonClick() => Game?.MoreAppsButtonClick();

    /// <summary>Ids 0 to 16 are the publisher's other apps, 17 all of them; any other id is nothing.</summary>
    public void AppAdClick(int appId)
    {
        if (appId == otherAppLinks.Length || appId == 17)
            MoreAppsButtonClick();
        else if (appId >= 0 && appId < otherAppLinks.Length && otherAppLinks[appId].Length > 0)
            StartRoutine(LinkAfterSound(otherAppLinks[appId] + OtherAppReferrer));
    }

    public void ShareButtonClick() => ShareManager.instance?.ShareImage(null);

    public void Exit() => Game?.Exit();

    /// <summary>An empty link is one the publisher has not given: nothing to open.</summary>
    private static void OpenUrl(string link)
    {
        if (link.Length > 0)
            Platform.Current.OpenUrl(link);
    }
}

namespace Wobbletown.Shell;

public sealed partial class GameManager
{
    /// <summary>The button sound is heard before the browser takes over.</summary>
    private const float LinkDelay = 0.6f;

    /// <summary>Opens a link in the browser after the button sound; a second call meanwhile is dropped.</summary>
    public void OpenLink(string link)
    {
        if (disableClickOnUI)
            return;
        StartRoutine(OpenLinkAfterSound(link));
    }

    private IEnumerator<Wait> OpenLinkAfterSound(string link)
    {
        disableClickOnUI = true;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        yield return LinkDelay;
        disableClickOnUI = false;
        // An empty setting is a link the publisher has not given: nothing to open.
        if (link.Length > 0)
            Platform.Current.OpenUrl(link);
    }

    public void FBButtonClick() => OpenLink(Constant.FACEBOOK);

    /// <summary>One of the two video links at once, without the lock or the sound.</summary>
    public void YoutubeButtonClick()
    {
        var link = Rand.Range(0, 2) == 1 ? ShellSettings.Current.youtubePlaylist : Constant.YOUTUBE;
        if (link.Length > 0)
            Platform.Current.OpenUrl(link);
    }

    public void MoreAppsButtonClick() => OpenLink(MoreApps);

    /// <summary>The button sound, then the app ends.</summary>
    public void Exit()
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        Platform.Current.Quit();
    }
}

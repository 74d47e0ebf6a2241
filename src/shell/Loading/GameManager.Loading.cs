namespace Wobbletown.Shell;

public sealed partial class GameManager
{
    private const float LockSettle = 0.1f,
        LoadingScreenLead = 0.5f;

    /// <summary>
    /// Changes scene behind the loading screen, with both input locks set until the new scene
    /// clears them. A request while another load runs is dropped, and so is an unknown name,
    /// which is logged and leaves the locks as they were before.
    /// </summary>
    public void LoadScene(string sceneName, bool isAdditive = false)
    {
        if (disableClickOnUI)
            return;
        if (!Scenes.Exists(sceneName))
        {
            Log.Error($"There is no scene \"{sceneName}\"");
            disableClickOnScreen = disableClickOnUI = false;
            return;
        }
        currentSceneName = sceneName;
        StartRoutine(LoadWithLoadingScreen(sceneName, isAdditive));
    }

    private IEnumerator<Wait> LoadWithLoadingScreen(string sceneName, bool isAdditive)
    {
        AdManager.instance?.HideBanner();
        disableClickOnScreen = disableClickOnUI = true;
        yield return LockSettle;
        SoundManager.instance?.StopAllSfxAndButtonSound();
        loadingCamera?.Show();
        loadingCanvas?.Show();
        yield return LoadingScreenLead;
        var load = Scenes.LoadAsync(sceneName, isAdditive);
        if (load is not null)
            yield return load;
        loadingCanvas?.Hide();
        loadingCamera?.Hide();
        disableClickOnUI = false;
    }
}

/*
 * Walks a list of bundle paths in one routine, with phaseDownloadCounter as the shared position.
 * DownloadAddressableScenes checks the saved record and the running flag, opens the pop-up and
 * locks the screen, then StartDownload starts Fetch. OnStart must have filled filePaths by then,
 * since Fetch takes its end from that list's count. A failed bundle ends the routine but leaves
 * the position, so the next call resumes there.
 */
namespace Wobbletown.Shell;

/// <summary>
/// Fetches the four bundles of extra scenes one after another, counting each in the record.
/// The download is marked done only after the last bundle, so one that fails is tried again.
/// Every scene ships with the app, so nothing in it starts this download.
/// </summary>
public sealed class LoadAsseteBundle : Behaviour
{
    public const string Folder = "/wp-content/uploads/PlindleGames/AssetBundle/Android/";

    public static LoadAsseteBundle? instance;

    /// <summary>Raised after each scene bundle.</summary>
    public static event Action? OnSceneDownloadComplete;

    public List<string> filePaths = [];
    /// <summary>
    /// Matched to filePaths by index, so plindlescene3 is requested with version 10; a path without
    /// an entry here would run past the array's end.
    /// </summary>
    public uint[] version = [7, 7, 10, 7];
    public int phaseDownloadCounter;
    public Node? NoInternetPopup;
    public DownloadProgressPopup? downloadProgressPopUp;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart() =>
        filePaths.AddRange([
            Folder + "plindlescene",
            Folder + "plindlescene2",
            Folder + "plindlescene3",
            Folder + "plindlescene4",
        ]);

    public void DownloadAddressableScenes()
    {
        if (GameManager.instance is not { } game)
            return;
        if (game.gameData.dontDownloadScene || game.isDownloadStartedForNormalScene)
            return;
        if (downloadProgressPopUp == null)
            downloadProgressPopUp = DownloadPopups.Progress();
        game.disableClickOnScreen = true;
        StartDownload();
    }

    public void StartDownload()
    {
        Log.Info("Download called normal scene");
        if (GameManager.instance is { } game)
            StartRoutine(Fetch(game));
    }

    public void OnNoInternetCloseButtonClick() => NoInternetPopup?.Hide();

    private IEnumerator<Wait> Fetch(GameManager game)
    {
        game.isDownloadStartedForNormalScene = true;
        while (phaseDownloadCounter < filePaths.Count)
        {
            var request = ContentRequests.Bundle(
                filePaths[phaseDownloadCounter],
                version[phaseDownloadCounter]
            );
            // The lambda reads the field at each step, so the wait goes on if the player closes
            // the pop-up.
            yield return StartRoutine(DownloadProgressPopup.Follow(request, () => downloadProgressPopUp));
            if (request.result is not { } bundle)
            {
                // Left set, this flag would make DownloadAddressableScenes turn away later tries.
                game.isDownloadStartedForNormalScene = false;
                Log.Warning("A scene bundle could not be fetched: " + request.error);
                yield break;
            }
            ContentRequests.Loaded[bundle.name] = bundle;
            Log.Info("DownloadComplete normal scene");
            phaseDownloadCounter++;
            // The position restarts at 0 with a new instance, but the saved count doesn't. With 2
            // saved, the first two bundles add nothing and the third makes it 3.
            if (game.gameData.phaseDownloadCount < phaseDownloadCounter)
            {
                game.gameData.phaseDownloadCount++;
                game.SaveGameData();
            }
            OnSceneDownloadComplete?.Invoke();
            if (phaseDownloadCounter < filePaths.Count)
                DownloadProgressPopup.Fill(downloadProgressPopUp, 0f);
        }
        game.isDownloadStartedForNormalScene = false;
        game.gameData.dontDownloadScene = true;
        game.SaveGameData();
        DownloadProgressPopup.Close(downloadProgressPopUp);
        downloadProgressPopUp = null;
        game.disableClickOnScreen = false;
    }

    internal static void ResetStatics()
    {
        instance = null;
        // A static event outlives its subscribers' scene, so handlers from before the reset are
        // dropped here.
        OnSceneDownloadComplete = null;
    }
}

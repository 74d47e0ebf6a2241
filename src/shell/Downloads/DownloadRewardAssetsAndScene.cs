using System.Globalization;

namespace Wobbletown.Shell;

/// <summary>
/// Fetches the reward content: a version number, then the reward data bundle with that version
/// and the reward scenes bundle. The data bundle is kept in
/// <see cref="GameManager.rewardGameAssetsBundleAssets"/> for the reward games; once both are
/// there the download is recorded, so that later starts load them again from the cache.
/// One chain runs at a time; every failure ends it and clears the running flag, so a later
/// tap tries again.
/// </summary>
public sealed class DownloadRewardAssetsAndScene : Behaviour
{
    public const string Folder = "/wp-content/uploads/PlindleGames/AssetBundle/Android/RewardGame/";

    public static DownloadRewardAssetsAndScene? instance;

    /// <summary>Raised when the reward content is complete.</summary>
    public static event Action? OnRewardAssetsDownloadComplete;

    /// <summary>The data bundle, the scenes bundle and the version text, in this order.</summary>
    public List<string> filePaths = [];

    /// <summary>The bundle being fetched: 0 the data, 1 the scenes.</summary>
    public int phaseDownloadCounter;

    public uint plindle_reward_scenes_version = 6;

    /// <summary>The data bundle has been handed to the game manager.</summary>
    public bool isRequestResultAdded;

    /// <summary>Whether the reward content is loaded when the app starts.</summary>
    public bool loadAtStart = true;

    public Node? NoInternetPopup;
    public DownloadProgressPopup? downloadProgressPopUp;

    protected override void OnCreate()
    {
        if (!Only.ClaimInScene(ref instance, this))
            return;
        filePaths =
        [
            Folder + "reward_data_and_prefabs",
            Folder + "plindle_reward_scenes",
            Folder + "versionCode.txt",
        ];
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    // After a restart the reward games find their data again without a tap.
    protected override void OnStart()
    {
        if (loadAtStart)
            LoadAssetsAllTime();
    }

    /// <summary>Fetches the reward content with a progress pop-up; offline, the no-internet pop-up shows instead.</summary>
    public void StartRewardAssetsDownload()
    {
        if (GameManager.instance is not { } game)
            return;
        if (!ContentSource.Reachable)
        {
            game.isDownloadStartedForReward = false;
            ShowNoInternet();
            return;
        }
        if (downloadProgressPopUp == null)
            downloadProgressPopUp = DownloadPopups.Progress();
        game.disableClickOnScreen = true;
        if (!game.isDownloadStartedForReward)
            StartRoutine(Fetch(game, fallBackToKept: false));
    }

    /// <summary>
    /// Loads the reward content at a start of the app, quietly: the current version from the
    /// server, or the version kept last time when the server cannot say. Nothing happens while a
    /// chain runs or once the content is loaded.
    /// </summary>
    public void LoadAssetsAllTime()
    {
        if (GameManager.instance is not { } game || game.isDownloadStartedForReward)
            return;
        if (game.rewardGameAssetsBundleAssets is not null)
            return;
        if (!ContentSource.Reachable && !game.gameData.isRewardAssetsDownloaded)
            return;
        // No host and nothing shipped: there is no reward content to look for.
        if (!ContentSource.UsesServer && !Directory.Exists(ContentSource.ShippedFolder))
            return;
        StartRoutine(Fetch(game, fallBackToKept: true));
    }

    public void OnNoInternetCloseButtonClick() => NoInternetPopup?.Hide();

    private void ShowNoInternet()
    {
        if (NoInternetPopup == null)
            NoInternetPopup = Instantiate(DownloadPopups.NoInternet());
        NoInternetPopup.Show();
    }

    private IEnumerator<Wait> Fetch(GameManager game, bool fallBackToKept)
    {
        game.isDownloadStartedForReward = true;
        phaseDownloadCounter = 0;
        uint? version = null;
        if (ContentSource.Reachable)
        {
            var text = ContentRequests.Text(filePaths[2]);
            yield return Wait.For(text);
            version = ParseVersion(text.result);
            if (version is null)
                Log.Warning("The reward version could not be read: " + (text.error ?? text.result));
        }
        if (version is null && fallBackToKept && game.gameData.isRewardAssetsDownloaded)
            version = game.gameData.tmpAssetsVersion;
        if (version is not { } dataVersion)
        {
            game.isDownloadStartedForReward = false;
            yield break;
        }
        game.gameData.tmpAssetsVersion = dataVersion;
        while (phaseDownloadCounter < 2)
        {
            var request = ContentRequests.Bundle(
                filePaths[phaseDownloadCounter],
                phaseDownloadCounter == 0 ? dataVersion : plindle_reward_scenes_version
            );
            yield return StartRoutine(DownloadProgressPopup.Follow(request, () => downloadProgressPopUp));
            if (request.result is not { } bundle)
            {
                game.isDownloadStartedForReward = false;
                Log.Warning("The reward content could not be fetched: " + request.error);
                yield break;
            }
            if (!isRequestResultAdded)
            {
                game.rewardGameAssetsBundleAssets = bundle;
                isRequestResultAdded = true;
            }
            ContentRequests.Loaded[bundle.name] = bundle;
            Log.Info("DownloadComplete");
            phaseDownloadCounter++;
            if (phaseDownloadCounter < 2)
                DownloadProgressPopup.Fill(downloadProgressPopUp, 0f);
        }
        game.isDownloadStartedForReward = false;
        DownloadProgressPopup.Close(downloadProgressPopUp);
        downloadProgressPopUp = null;
        game.disableClickOnScreen = false;
        game.gameData.isRewardAssetsDownloaded = true;
        game.SaveGameData();
        OnRewardAssetsDownloadComplete?.Invoke();
    }

    /// <summary>The one decimal number of the version text, or null.</summary>
    public static uint? ParseVersion(string? text) =>
        uint.TryParse(text?.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : null;

    internal static void ResetStatics()
    {
        instance = null;
        OnRewardAssetsDownloadComplete = null;
    }
}

/// <summary>A download badge that goes once the reward content is there.</summary>
public sealed class DestroyDownloadButton : Behaviour
{
    protected override void OnEnable() =>
        DownloadRewardAssetsAndScene.OnRewardAssetsDownloadComplete += Downloaded;

    protected override void OnDisable() =>
        DownloadRewardAssetsAndScene.OnRewardAssetsDownloadComplete -= Downloaded;

    protected override void OnStart()
    {
        if (GameManager.instance is { gameData.isRewardAssetsDownloaded: true })
            Destroy(Node);
    }

    private void Downloaded() => Destroy(Node);
}

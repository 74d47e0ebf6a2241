namespace Wobbletown.Shell;

/// <summary>
/// The app's persistent controller: the saved record in use, the input locks every scene
/// obeys, the current scene and the play order, and the values one scene hands to the next.
/// It loads scenes through the loading screen, saves, opens links and counts the bonus game's removals.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public static GameManager? instance;

    /// <summary>How many times the home screen has opened in this run.</summary>
    public static int gameLoadTimes;

    /// <summary>Raised when the bonus game's fifteenth removal is counted.</summary>
    public static event Action? OnMiniGameComplete;

    public bool disableAllLogInGame;
    public bool isDeActivateTutorial;
    public string currentSceneName = "";
    public GameData gameData = new();

    /// <summary>World taps, drags and tile presses are ignored while set.</summary>
    public bool disableClickOnScreen;

    /// <summary>UI buttons are ignored while set; also guards against a second scene load or link.</summary>
    public bool disableClickOnUI;

    /// <summary>World taps and drags are ignored now: the screen lock is set.</summary>
    public static bool ScreenLocked => instance is { disableClickOnScreen: true };

    /// <summary>Lets presses on the scene and on its buttons through again, once the app has started.</summary>
    public static void UnlockInput()
    {
        if (instance is { } game)
            game.disableClickOnScreen = game.disableClickOnUI = false;
    }

    public bool isInHouseAdReady;
    public Node? loadingCanvas;
    public Node? loadingCamera;
    public List<string> allSceneNames = [];
    public int currentSceneIndex;
    public int baloonCount;

    /// <summary>The effect created at a correct move.</summary>
    public Node? particleEffect;

    /// <summary>Shows the effect of a correct move at a point, once the app has one.</summary>
    public static void Sparkle(Vector3 at)
    {
        if (instance?.particleEffect is { } effect)
            Instantiate(effect, at);
    }

    /// <summary>Shows the effect of a correct move where the pointer is, on the scene's plane.</summary>
    public static void SparkleAtPointer()
    {
        if (instance?.particleEffect is not null && Camera.main is { } camera)
            Sparkle(camera.ScreenToWorldPoint(Input.mousePosition) with { Z = 0 });
    }

    /// <summary>An item is being dragged; targets grow on hover only while it is set.</summary>
    public bool isDragged;
    public Node? notificationPanel;
    public string MoreApps = "";
    public int halfColoringPlayCount;
    public int mazesSpacePlayCount;
    public int mazesPlayCount;
    public bool isDownloadStartedForReward;
    public bool isDownloadStartedForNormalScene;
    public int SelectedMenuId;
    public string selectedSubmenuName = "";
    public int petCareCharacterId;
    public bool isFromMainMenuPetCare;
    public Node? pc_SplDressPrefab,
        pc_GlassPrefab,
        pc_HatPrefab,
        pc_ShirtPrafab,
        pc_ShoePrefab;
    public string cityGameAreaName = "";

    /// <summary>No saved record was found at start-up: this is the app's very first run here.</summary>
    public bool isFreshRecord;

    protected override void OnCreate()
    {
        if (!Only.Claim(ref instance, this, persistent: false))
            return;
        isFreshRecord = !File.Exists(DataHelper.SavePath);
        DataHelper.Load();
        if (!gameData.dataIsSavedForPhase4)
            UpdateDataFor1stTimePhase4();
        Scenes.DontDestroyOnLoad(Node);
        Log.Info("data folder: " + AppFolders.Data);
        Log.InfoEnabled = !disableAllLogInGame;
        if (MoreApps.Length == 0)
            MoreApps = ShellSettings.Current.moreApps;
        inhouseAds.ReadTextFile();
        Scenes.Loaded += OnSceneLoaded;
        if (notificationPanel?.Parent is { } panelParent)
            StartRoutine(HideNotificationAtStart(panelParent));
    }

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private static IEnumerator<Wait> HideNotificationAtStart(Node panelParent)
    {
        panelParent.Hide();
        yield return 4f;
        panelParent.Show();
    }

    protected override void OnStart() =>
        LocalizationManager.instance?.LoadLocalizedText(
            ((LanguageFiles)gameData.language).ToString() + ".json"
        );

    /// <summary>Whatever was dragged, a lifted pointer drags nothing, even if its item has gone meanwhile.</summary>
    protected override void OnLateUpdate()
    {
        if (isDragged && (Input.GetMouseButtonUp(0) || AnyTouchEnded()))
            isDragged = false;
    }

    private static bool AnyTouchEnded()
    {
        for (int i = 0; i < Input.touchCount; i++)
            if (Input.GetTouch(i).phase is PointerPhase.Ended or PointerPhase.Canceled)
                return true;
        return false;
    }

    /// <summary>A new scene stands: no pointer is held over from the last one.</summary>
    private void OnSceneLoaded(Scene scene) => isDragged = false;

    protected override void OnPause(bool paused)
    {
        if (paused)
            DataHelper.Save(gameData);
    }

    /// <summary>The first-run seeding of the reward counters.</summary>
    public void UpdateDataFor1stTimePhase4()
    {
        gameData.dataIsSavedForPhase4 = true;
        gameData.avalableToppinsCount = 6;
        gameData.numberOfStickerToShow = [1, 1, 1];
        gameData.avalableTicketCount = 3;
        gameData.totalNumberOfActiveToy = 3;
        gameData.isPresentInScene = new bool[60];
        gameData.isPresentInScene[0] = gameData.isPresentInScene[1] = gameData.isPresentInScene[2] = true;
        gameData.avalableDressCount = [2, 2, 2, 2, 2, 2];
        gameData.selectedItemNo = [-1, -1, -1, -1, -1, -1];
        gameData.avalableObjectsCount = 5;
        gameData.showRewardNotification = new bool[4];
        SaveGameData();
    }

    /// <summary>Saves the record, with the smiley count at 9999 as every such save stores it.</summary>
    public void SaveGameData()
    {
        gameData.TotalSmiley = 9999;
        DataHelper.Save(gameData);
    }

    /// <summary>The number in the digits of the current language; 0 is the language's "0".</summary>
    public static string GetLocalisedNmber(int number)
    {
        var loc = LocalizationManager.instance;
        string Digit(int d)
        {
            var key = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var v = loc?.GetLocalizedValue(key);
            return string.IsNullOrEmpty(v) ? key : v;
        }
        if (number == 0)
            return Digit(0);
        var result = "";
        bool negative = number < 0;
        long n = Math.Abs((long)number);
        while (n != 0)
        {
            result = Digit((int)(n % 10)) + result;
            n /= 10;
        }
        return negative ? "-" + result : result;
    }

    /// <summary>Counts one removal in the bonus game; the fifteenth raises <see cref="OnMiniGameComplete"/>.</summary>
    public void DestroyBalloonCount()
    {
        baloonCount++;
        if (baloonCount == 15)
            OnMiniGameComplete?.Invoke();
    }

    /// <summary>Clears the app-wide statics, for a fresh start of the shell in the same process.</summary>
    internal static void ResetStatics()
    {
        instance = null;
        gameLoadTimes = 0;
        OnMiniGameComplete = null;
    }
}

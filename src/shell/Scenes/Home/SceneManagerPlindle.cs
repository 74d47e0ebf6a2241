/*
 * Runs the home screen from its opening to the load of another scene. OnStart clears the click
 * locks, counts the launch and picks which overlay greets the player; arrows, back key and buttons
 * then call the public methods. Nearly all of them work through two flags on GameManager:
 * disableClickOnScreen stops taps in the world, disableClickOnUI stops buttons and arrows. Whoever
 * sets a flag relies on a later step to clear it, such as AfterSwipe at the end of a swipe. The
 * current place is also kept in GameManager, so it outlives this controller.
 */
namespace Wobbletown.Shell;

/// <summary>
/// The controller of the home screen "0_HomeScreen": a strip of eight places of the town that the
/// child moves through with two arrows. It counts the launch, decides on the first-run welcome and
/// the rate prompt, owns the home's overlays and the back key that closes them in a fixed order,
/// and offers what the scene's buttons are bound to.
/// </summary>
public sealed partial class SceneManagerPlindle : Behaviour
{
    /// <summary>
    /// World objects such as the buildings and the spooky house reach the controller through this;
    /// it is set in OnCreate, before OnStart runs.
    /// </summary>
    public static SceneManagerPlindle? instance;

    public const int TotalNumberOfMenus = 8;
    /// <summary>
    /// Distance between neighbouring places. Place p is centred when the strip stands at x = -24.5
    /// * p, so place 3 is at -73.5.
    /// </summary>
    public const float menuOffset = 24.5f;

    private const float SwipeTime = 0.5f,
        BannerTime = 4f,
        LinkDelay = 0.6f,
        RewardLoadDelay = 1f,
        CameraAskDelay = 2f,
        RateLockDelay = 0.5f;

    /// <summary>
    /// Counted from zero, so this is the fourth place; arriving there starts its animations and
    /// being elsewhere resets them.
    /// </summary>
    public const int SpookyPage = 3;

    /// <summary>The side of the picture in the welcome banner, in world units.</summary>
    public const float BannerPictureSize = 0.9f;
    public const string ProfilePicFile = "/ProfilePic.png";

    /// <summary>Added to another app's store link, so that its store knows where the visit came from.</summary>
    public const string OtherAppReferrer =
        "&referrer=utm_source%3DTrombleCarGame%26utm_term%3DMoreAppsSection";

    public Node? welcomeCanvas,
        exitCanvas,
        settingsCanvas,
        rateUs,
        settingsButton,
        welcomeTopPanel,
        welcomeTopPanelImage,
        allTimeDenyPop,
        Menus,
        leftArrow,
        rightArrow;
    public TextRenderer? welcomeTopPanelText;
    public Animator? spookyHomeAnimator,
        draculaCoffinAnimator,
        mommyCoffinAnimator;
    public List<AudioClip> monsterSounds = [];
    public CommonObjTapHome? CommonObjTapHome;
    public Node[] allPetCareCharaceter = [];
    public Node[] dressHolder = [];

    /// <summary>The settings panel; its profile icons are the banner's picture when no photo was taken.</summary>
    public SettingsPanel? settingsPanel;

    /// <summary>Store pages of the publisher's other apps, by the id their buttons pass; an empty one is not given.</summary>
    public string[] otherAppLinks = [];

    /// <summary>Steps bound in the scene data, run in order before the controller's opening steps and after them.</summary>
    public List<Action> onOpening = [],
        onOpened = [];

    /// <summary>
    /// Set by the first accepted LoadRewardGame, so that further presses during the pause do not
    /// start a second load.
    /// </summary>
    public bool isLoadRewardSceneStarted;

    private static GameManager? Game => GameManager.instance;

    /// <summary>
    /// False when there is no GameManager, which is why callers also test Game for themselves.
    /// </summary>
    private static bool UiLocked => Game is { disableClickOnUI: true };

    /// <summary>
    /// Reads as 0 without a GameManager, and writes are then dropped. The setter does no range
    /// check; callers keep the value within 0 to 7.
    /// </summary>
    private static int Page
    {
        get => Game?.SelectedMenuId ?? 0;
        set
        {
            if (Game is { } game)
                game.SelectedMenuId = value;
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        var game = Game;
        if (game is null)
            return;
        foreach (var step in onOpening)
            step();
        // Leaving for a submenu or reward game keeps the screen locked through the load, so the
        // locks are cleared here. This must come before the welcome, which sets them again.
        game.disableClickOnScreen = game.disableClickOnUI = false;
        SoundManager.instance?.Initialize();
        var data = game.gameData;
        // gameLoadTimes is static and goes up at each opening of the home, so timesPlayed grows
        // once per run of the app and not at each return from a submenu.
        if (GameManager.gameLoadTimes == 0)
        {
            data.timesPlayed++;
            game.SaveGameData();
        }
        if (SoundManager.instance is { } sound && sound.asForBackground is not null)
            sound.PlayBackgroundMusic(SoundManager.MenuMusic, true);
        // Takes the value before the increment: 0 means the first opening in this run. With
        // timesPlayed at 1 as well, it is the first launch ever saved.
        int old = GameManager.gameLoadTimes++;
        if (old == 0 && data.timesPlayed == 1)
        {
            game.disableClickOnScreen = true;
            StartRoutine(ShowWelcome());
        }
        // The prompt waits for the third launch and for the second opening of the home within it,
        // then has one chance in two, as Range gives 1 or 2. Needing two openings also keeps it
        // from meeting the welcome. If the draw succeeds, the advert is passed over even when
        // ShowRateUsCanvas declines to show.
        if (
            data.timesPlayed >= 3
            && !data.isRateUs
            && !data.isRateUsNever
            && GameManager.gameLoadTimes >= 2
            && Rand.Range(1, 3) == 1
        )
            ShowRateUsCanvas();
        else if (
            !data.isInHouseAdClicked
            && game.isInHouseAdReady
            && game.inhouseAds.adImage is not null
            && GameManager.gameLoadTimes >= 2
        )
            game.inhouseAds.ShowInHouseAdCanvas();
        AdManager.instance?.HideBanner();
        game.isFromMainMenuPetCare = false;
        foreach (var step in onOpened)
            step();
    }

    private IEnumerator<Wait> ShowWelcome()
    {
        if (Game is not { } game)
            yield break;
        game.disableClickOnScreen = game.disableClickOnUI = true;
        welcomeCanvas?.Show();
        yield return 0.01f;
        // Placing the strip ends in AfterSwipe, which clears both locks; setting the screen lock
        // again after a short wait keeps the world untappable behind the welcome.
        game.disableClickOnScreen = true;
    }

    protected override void OnUpdate()
    {
        if (Input.GetKeyDown(KeyCode.Escape))
            BackKey();
    }

    /// <summary>The back key closes the front-most overlay, or asks whether to leave.</summary>
    public void BackKey()
    {
        // The order decides which overlay closes when several are open, one per press. With the
        // exit question already showing, a second press closes it and does not leave the app.
        if (Shown(rateUs))
        {
            Log.Info("Close Rateus");
            HideRateUsCanvas();
        }
        else if (Game?.inhouseAds is { inHouseCanvas: not null } advert)
            advert.InHouseCanvasClose();
        else if (Shown(settingsCanvas))
        {
            Log.Info("Close Settings");
            EnableDisableSettingsCanvas(false);
        }
        else if (Shown(welcomeCanvas))
        {
            Log.Info("Close welcome");
            CloseWelcomeCanvas();
        }
        else if (Shown(exitCanvas))
        {
            Log.Info("Close exit");
            CloseExitPopup();
        }
        else
        {
            Log.Info("Open exit");
            exitCanvas?.Show();
        }
    }

    private static bool Shown(Node? panel) => panel is not null && panel.ActiveSelf;

    public void AutoSetMenuForEntryTime()
    {
        if (Game is not { } game)
            return;
        // The upper bound is exclusive, giving 0 to 7. The very first visit overrides the draw
        // with place 0 and saves that it has happened.
        int page = Rand.Range(0, TotalNumberOfMenus);
        if (!game.gameData.loadingMainmenuNotForVeryFirstTime)
        {
            game.gameData.loadingMainmenuNotForVeryFirstTime = true;
            game.SaveGameData();
            page = 0;
        }
        Page = page;
        Log.Info("GameManager.instance.SelectedMenuId  " + page);
        UpdateArrows();
        // Sets x outright from the page, whatever it was before, then AfterSwipe does what an
        // arrival by arrow would do, without the tween.
        if (Menus is not null)
            Menus.LocalPosition = new(-menuOffset * page, Menus.LocalPosition.Y, 0);
        AfterSwipe();
    }

    public void SetMenuBackFromSubmenu()
    {
        if (Game is { } game)
            game.disableClickOnScreen = false;
        if (Menus is not null)
        {
            var at = Menus.LocalPosition;
            // Unlike the entry placement this shifts from the current x, so it expects the strip
            // at its starting position: from 0 with page 2 it goes to -49. A second call would
            // shift it again.
            Menus.LocalPosition = new(at.X - menuOffset * Page, at.Y, 0);
        }
        if (Page == SpookyPage)
            PlaySpookyPage();
        UpdateArrows();
    }

    public void OnMenuSwipeLeftButtonClick() => Swipe(-1);

    public void OnMenuSwipeRightButtonClick() => Swipe(+1);

    private void Swipe(int by)
    {
        int to = Page + by;
        // The checks come before the lock, because only the tween's completion releases it; a
        // swipe refused at either end or without a strip must leave the buttons usable.
        if (UiLocked || Game is not { } game || to < 0 || to >= TotalNumberOfMenus || Menus is null)
            return;
        game.disableClickOnUI = true;
        // The page changes before the strip moves, so the arrows already match the destination.
        // The strip travels against the step: +1 lowers x by 24.5.
        Page = to;
        UpdateArrows();
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        Menus
            .MoveLocalX(Menus.LocalPosition.X - by * menuOffset, SwipeTime)
            .SetEase(Ease.Linear)
            .OnComplete(AfterSwipe);
    }

    private void UpdateArrows()
    {
        leftArrow?.SetActive(Page != 0);
        rightArrow?.SetActive(Page != TotalNumberOfMenus - 1);
    }

    /// <summary>
    /// Releases the locks taken by Swipe, then either starts the spooky page or puts it back to its
    /// opening state for the next visit.
    /// </summary>
    private void AfterSwipe()
    {
        if (Game is { } game)
            game.disableClickOnScreen = game.disableClickOnUI = false;
        if (Page == SpookyPage)
        {
            PlaySpookyPage();
            return;
        }
        spookyHomeAnimator?.Rebind();
        draculaCoffinAnimator?.Rebind();
        mommyCoffinAnimator?.Rebind();
        spookyHomeAnimator?.Play(SpookyMotions.HouseIdle);
        draculaCoffinAnimator?.Play(SpookyMotions.DraculaIdle);
        mommyCoffinAnimator?.Play(SpookyMotions.MummyIdle);
        // Undoes the exchange made when the vampire's lid has opened, so the next visit finds his
        // coffin in front and the mummy's hidden.
        mommyCoffinAnimator?.Node.Parent?.Hide();
        draculaCoffinAnimator?.Node.Parent?.Show();
        // Gives the house its first turn again: the next touch plays "Tap" with the long clip and
        // not the bear's turn.
        if (CommonObjTapHome is not null)
            CommonObjTapHome.playTap = true;
    }

    private void PlaySpookyPage()
    {
        spookyHomeAnimator?.Play(SpookyMotions.HouseLumo);
        draculaCoffinAnimator?.Play(SpookyMotions.DraculaSleep);
    }

    /// <summary>
    /// Called by a tapped building, which stores selectedSubmenuName only after this returns. The
    /// screen stays locked so that no second building can be tapped during the load.
    /// </summary>
    public void OnPlayButtonClick(string submenuName)
    {
        if (UiLocked || Game is not { } game)
            return;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        game.disableClickOnScreen = true;
        game.LoadScene(submenuName);
    }

    public void LoadScene(string sceneName) => Game?.LoadScene(sceneName);

    public void LoadRewardGame(string name)
    {
        if (Game is not { } game)
            return;
        // Without the assets this call only starts the download; the game is not opened afterwards
        // from here, so the player has to ask again.
        if (!game.gameData.isRewardAssetsDownloaded)
        {
            DownloadRewardAssetsAndScene.instance?.StartRewardAssetsDownload();
            return;
        }
        if (isLoadRewardSceneStarted)
            return;
        isLoadRewardSceneStarted = true;
        StartRoutine(LoadRewardAfterPause(game, name));
    }

    private static IEnumerator<Wait> LoadRewardAfterPause(GameManager game, string name)
    {
        game.disableClickOnScreen = game.disableClickOnUI = true;
        yield return RewardLoadDelay;
        // Buttons are freed just before the load, while the world stays locked until the next
        // scene's opening deals with it.
        game.disableClickOnUI = false;
        game.LoadScene(name);
    }

    /// <summary>
    /// The settings button is hidden while the panel is open, and the world behind is locked for
    /// the same time.
    /// </summary>
    public void EnableDisableSettingsCanvas(bool value)
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        settingsCanvas?.SetActive(value);
        settingsButton?.SetActive(!value);
        if (Game is { } game)
            game.disableClickOnScreen = value;
    }

    public void CloseWelcomeCanvas()
    {
        if (Game is { } game)
            game.disableClickOnScreen = game.disableClickOnUI = false;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        welcomeCanvas?.Hide();
    }

    public void CloseExitPopup()
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        exitCanvas?.Hide();
    }

    /// <summary>The banner with the parent's name and picture, for four seconds.</summary>
    public void ShowWelcomeMessege()
    {
        if (Game is not { } game)
            return;
        Log.Info("Show Massage 1");
        var welcome = LocalizationManager.instance?.GetLocalizedValue("Welcome ") ?? "Welcome ";
        if (welcomeTopPanelText is not null)
            welcomeTopPanelText.text = welcome + game.gameData.playerName;
        if (welcomeTopPanelImage?.Get<SpriteRenderer>() is { } picture)
        {
            // The photo wins over the chosen icon, and with neither the sprite already there
            // stays.
            picture.sprite = ProfilePicture() ?? Icon(game.gameData.playerChosenIconId) ?? picture.sprite;
            // A photo comes at any size: the banner shows it as large as its icons.
            float side = picture.sprite is { } shown ? MathF.Max(shown.Size.X, shown.Size.Y) : 0;
            // The longer side is fitted to 0.9 and the proportions kept: a 3 by 1.8 picture gets
            // scale 0.3 and shows as 0.9 by 0.54. A missing or zero-sized sprite keeps scale 1,
            // avoiding a division by zero.
            float scale = side > 0 ? BannerPictureSize / side : 1;
            welcomeTopPanelImage.LocalScale = new(scale, scale, 1);
        }
        Log.Info("Show Massage 2");
        welcomeTopPanel?.Show();
        Invoke(DisableWelcomeTopPanel, BannerTime);
    }

    private Sprite? Icon(int id) =>
        settingsPanel?.allIconImage is { } icons && id >= 0 && id < icons.Count ? icons[id] : null;

    /// <summary>The parent's photo, when one was taken and it still decodes.</summary>
    public static Sprite? ProfilePicture()
    {
        // The file constant begins with a slash, so any trailing separator is trimmed from the
        // folder first.
        var path = AppFolders.Data.TrimEnd('/', '\\') + ProfilePicFile;
        if (!File.Exists(path))
            return null;
        var texture = new Texture2D(2, 2);
        if (!texture.LoadImage(File.ReadAllBytes(path)))
            return null;
        return new Sprite("ProfilePic", texture, new Vector2(0.5f, 0.5f));
    }

    private void DisableWelcomeTopPanel()
    {
        if (!UiLocked)
            welcomeTopPanel?.Hide();
    }

    /// <summary>
    /// Runs after the privacy link's pause, when LinkAfterSound has already played the sound and
    /// freed the buttons, so only the screen lock is left to clear.
    /// </summary>
    private void LeaveWelcome()
    {
        welcomeCanvas?.Hide();
        if (Game is { } game)
            game.disableClickOnScreen = false;
    }

    /// <summary>Shows the chosen pet in its place, dressed as it was dressed in its room.</summary>
    public void SetUpPetCareCharacter()
    {
        if (Game is not { } game)
            return;
        int id = game.petCareCharacterId;
        if (id < 0 || id >= allPetCareCharaceter.Length)
            return;
        var pet = allPetCareCharaceter[id];
        pet.Show();
        // A complete outfit replaces the separate pieces: when there is one, glasses, hat, shirt
        // and shoes are not looked at, even if the pet has no holder for the outfit.
        if (game.pc_SplDressPrefab is { } outfit)
        {
            if (id < dressHolder.Length)
                Instantiate(outfit, dressHolder[id]);
            return;
        }
        // The pet's own node is searched before its children, inactive ones included; a pet
        // without holders is shown undressed.
        if ((pet.Get<IDressable>() ?? pet.GetInChildren<IDressable>(includeInactive: true)) is not { } baby)
            return;
        Dress(game.pc_GlassPrefab, baby.glassHolder);
        Dress(game.pc_HatPrefab, baby.HatHolder);
        Dress(game.pc_ShirtPrafab, baby.shirtHolder);
        // Each shoe holder receives its own copy of the one shoe prefab.
        foreach (var shoe in baby.shoeHolder)
            Dress(game.pc_ShoePrefab, shoe);
    }

    private static void Dress(Node? item, Node? holder)
    {
        if (item is not null && holder is not null)
            Instantiate(item, holder);
    }

    public void DelayOnCameraPermission() => StartRoutine(AskForCamera());

    private IEnumerator<Wait> AskForCamera()
    {
        yield return CameraAskDelay;
        // Needs both the permission and at least one device; a granted permission with no camera
        // attached still brings up the denial panel.
        if (Devices.Camera is { PermissionGranted: true, Devices.Count: > 0 })
            Log.Info("webcam found");
        else
        {
            allTimeDenyPop?.Show();
            Log.Info("webcam not found");
        }
    }
}

/// <summary>The pet's holders that the home dresses: one each for glasses, hat and shirt, one a shoe.</summary>
public interface IDressable
{
    Node? glassHolder { get; }
    Node? HatHolder { get; }
    Node? shirtHolder { get; }
    /// <summary>
    /// Walked without a null check, so a pet without shoes must give an empty list; the other
    /// holders may be null and are skipped.
    /// </summary>
    IReadOnlyList<Node> shoeHolder { get; }
}

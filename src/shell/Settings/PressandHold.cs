namespace Wobbletown.Shell;

/// <summary>
/// A grown-ups' button that acts only after being held for two seconds, counting down in the
/// shared notification panel, so that a child tapping around sets nothing off. With the hold
/// switched off in the settings it acts at once. <see cref="buttonId"/> chooses the action.
/// </summary>
public sealed class PressandHold : Behaviour
{
    public const int ExitId = 0,
        SettingsId = 1,
        RateId = 2,
        RateNeverId = 3,
        InHouseNeverId = 10,
        InHouseClickId = 11,
        MoreAppsId = 13,
        VideosId = 14,
        SubmenuId = 15,
        HomeId = 16;

    /// <summary>How long a press must be held.</summary>
    public const float HoldTime = 2f;

    /// <summary>The in-house advert's two actions, set by the advert while it stands.</summary>
    public static Action? InHouseNeverClick,
        InHouseAdClick;

    public int buttonId;
    public Node? settingPanel;
    public Node? textPanel;
    public TextRenderer? secondsText;

    /// <summary>The action of a link button of our own, which no id names; it wins over the id.</summary>
    public Action? onHold;

    /// <summary>
    /// Answers while the interface is locked: for a button on a panel that holds the lock itself
    /// while it stands, as the first-run welcome does. Every other hold is dead during a load.
    /// </summary>
    public bool worksWhileLocked;

    private Routine? IStartHoldTimer;
    private Routine? startDisplay;

    private static bool HoldOff => GameManager.instance?.gameData.isPressHoldOff ?? false;

    private bool Locked => !worksWhileLocked && GameManager.instance is { disableClickOnUI: true };

    protected override void OnStart()
    {
        // The app's shared notification panel, where the game manager has one, takes the scene's own.
        if (GameManager.instance?.notificationPanel is { } shared)
        {
            textPanel = shared;
            secondsText = shared.GetInChildren<TextRenderer>(includeInactive: true) ?? secondsText;
        }
    }

    protected override void OnPointerDown()
    {
        if (Locked)
            return;
        if (HoldOff && buttonId == ExitId && onHold is null)
        {
            GameManager.instance?.Exit();
            return;
        }
        StopRoutine(IStartHoldTimer);
        IStartHoldTimer = StartRoutine(Hold());
        if (!HoldOff)
        {
            StopRoutine(startDisplay);
            startDisplay = StartRoutine(HideAfter());
        }
    }

    protected override void OnPointerUp() => Cancel();

    protected override void OnPointerExit() => Cancel();

    protected override void OnDisable()
    {
        StopRoutine(IStartHoldTimer);
        StopRoutine(startDisplay);
        IStartHoldTimer = startDisplay = null;
        textPanel?.Hide();
    }

    private void Cancel()
    {
        if (Locked || (HoldOff && buttonId == ExitId))
            return;
        StopRoutine(IStartHoldTimer);
        IStartHoldTimer = null;
    }

    private IEnumerator<Wait> HideAfter()
    {
        yield return HoldTime;
        textPanel?.Hide();
    }

    private IEnumerator<Wait> Hold()
    {
        if (!HoldOff)
        {
            var word = SettingsTexts.Say(buttonId == ExitId && onHold is null ? "Exit" : "Open");
            Say(SettingsTexts.Say("Press for 2 Seconds to ") + word);
            yield return 1f;
            Say(SettingsTexts.Say("Press for 1 Second to ") + word);
            yield return 1f;
            textPanel?.Hide();
        }
        IStartHoldTimer = null;
        Act();
    }

    private void Say(string message)
    {
        if (secondsText is not null)
            secondsText.text = message;
        textPanel?.Show();
    }

    private void Act()
    {
        if (onHold is not null)
        {
            onHold();
            return;
        }
        var game = GameManager.instance;
        switch (buttonId)
        {
            case ExitId:
                game?.Exit();
                break;
            case SettingsId:
                settingPanel?.Show();
                break;
            case RateId:
                ParentActions.Rate();
                break;
            case RateNeverId:
                ParentActions.RateNever();
                break;
            case InHouseNeverId:
                InHouseNeverClick?.Invoke();
                break;
            case InHouseClickId:
                InHouseAdClick?.Invoke();
                break;
            case MoreAppsId:
                game?.MoreAppsButtonClick();
                break;
            case VideosId:
                game?.YoutubeButtonClick();
                break;
            case SubmenuId:
                Tweens.KillAll();
                SoundManager.instance?.PlayBackgroundMusic(SoundManager.MusicSwitchedOn, true);
                SoundManager.instance?.PlayButtonSound();
                AdManager.instance?.HideBanner();
                if (game is { selectedSubmenuName.Length: > 0 })
                    game.LoadScene(game.selectedSubmenuName);
                break;
            case HomeId:
                SoundManager.instance?.PlayButtonSound();
                game?.LoadScene(HomeScene);
                break;
        }
    }

    /// <summary>The home screen's scene.</summary>
    public const string HomeScene = "0_HomeScreen";
}

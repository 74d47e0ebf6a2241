namespace Wobbletown.Shell;

/// <summary>
/// The grown-ups' settings: tabs of sounds (sound, music and the hold-to-act switch), the parent's
/// profile (name, birthday, picture and recorded greeting), the language, and links with share
/// and rate. Each switch says what it did in a short message that fades.
/// </summary>
public sealed partial class SettingsPanel : Behaviour
{
    public const int SoundsTab = 0,
        ProfileTab = 1,
        LanguageTab = 2,
        LinksTab = 3;

    /// <summary>Each language by its own name, in the order of <see cref="LanguageFiles"/>.</summary>
    public static readonly string[] LanguageNames =
    [
        "English",
        "Español",
        "Deutsch",
        "Italiano",
        "Français",
        "Português",
        "日本語",
    ];

    private const float FadeIn = 0.2f,
        MessageStays = 2f,
        FadeOut = 0.5f;

    public List<Node> allPanel = [];

    /// <summary>The tab buttons: child 0 the highlight, child 1 the label.</summary>
    public List<Node> allbutton = [];

    /// <summary>The label colour of a tab: 0 normal, 1 chosen.</summary>
    public Color[] selectColor = [Color.black, Color.white];

    public Node? soundOnOffImage,
        musicOnOffImage,
        childLockOnOffImage;
    public SettingsLabel? soundLabel,
        musicLabel,
        childLockLabel;

    public Node? longpress;
    public TextRenderer? longpressText;

    public List<SpriteRenderer> allLocalizationButtons = [];
    public Sprite? pill,
        pillChosen;

    /// <summary>The missing-permission pop-up of the recorder and the camera.</summary>
    public Node? popup;

    public int? selectedId;

    private static GameManager? Game => GameManager.instance;

    private static bool Locked => Stage.UiLocked;

    protected override void OnCreate() =>
        audioSource = Node.Get<AudioSource>() ?? Node.Add(new AudioSource());

    protected override void OnEnable()
    {
        RefreshSwitches();
        RefreshLanguage();
        SubMenuVehicle.setLocalized += RefreshLanguage;
        ShowProfile();
        // Opening always starts on the first tab, whatever was open when the panel closed.
        for (int i = 0; i < allPanel.Count; i++)
            Select(i, false);
        selectedId = null;
        ChangePanel(SoundsTab);
    }

    protected override void OnDisable()
    {
        SubMenuVehicle.setLocalized -= RefreshLanguage;
        StopRecording();
        ColseCamera();
    }

    public void ChangePanel(int id)
    {
        if (id < 0 || id >= allPanel.Count)
            return;
        if (selectedId is int open)
            Select(open, false);
        selectedId = id;
        Select(id, true);
        if (id != ProfileTab)
        {
            StopRecording();
            ColseCamera();
        }
    }

    private void Select(int id, bool chosen)
    {
        allPanel[id].SetActive(chosen);
        if (id >= allbutton.Count)
            return;
        var tab = allbutton[id];
        tab.Child(0).SetActive(chosen);
        if (tab.Child(1).Get<TextRenderer>() is { } label)
            label.color = selectColor[chosen ? 1 : 0];
    }

    public void SoundToggle()
    {
        if (Locked)
            return;
        SoundManager.instance?.ToggleSound();
        RefreshSwitches();
        Confirm(SoundIsOn ? "Sound On" : "Sound Off");
    }

    public void MusicToggle()
    {
        if (Locked)
            return;
        SoundManager.instance?.ToggleMusic();
        RefreshSwitches();
        Confirm(MusicIsOn ? "Music On" : "Music Off");
    }

    public void LongPressToggle()
    {
        if (Locked || Game is not { } game)
            return;
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        game.gameData.isPressHoldOff = !game.gameData.isPressHoldOff;
        game.SaveGameData();
        RefreshSwitches();
        Confirm(game.gameData.isPressHoldOff ? "Long press to exit Disabled" : "Long press to exit Enabled");
    }

    /// <summary>Chooses a language: saved, its texts read, and every shown label refreshed, even when it is the one in use.</summary>
    public void SetFlag(int flagId)
    {
        if (Locked || flagId < 0 || flagId >= LanguageNames.Length)
            return;
        Log.Info("language " + flagId);
        SoundManager.instance?.PlayButtonSound();
        if (Game is { } game)
        {
            game.gameData.language = flagId;
            game.SaveGameData();
        }
        LocalizationManager.instance?.LoadLocalizedText((LanguageFiles)flagId + ".json");
        SubMenuVehicle.LocalizedEvent();
    }

    public void ChooseLanguage(LanguageFiles language) => SetFlag((int)language);

    public void OpenSettingsYesButtonClick()
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        popup?.Hide();
        SystemSettings?.Invoke();
    }

    /// <summary>Opens the system's privacy settings, where the platform has them.</summary>
    public static Action? SystemSettings { get; set; }

    public void OpenSettingsNoButtonClick()
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        popup?.Hide();
    }

    public void ShareButtonClick() => ParentActions.Share();

    public void RateButtonClick() => ParentActions.Rate();

    /// <summary>A link button: the button sound, then the link at once.</summary>
    public static void OpenLinkNow(string link)
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        if (link.Length > 0)
            Platform.Current.OpenUrl(link);
    }

    public void Close()
    {
        SoundManager.instance?.PlayButtonSound();
        Node.Hide();
    }

    private static bool SoundIsOn => SoundManager.instance?._soundToggle ?? true;

    private static bool MusicIsOn => SoundManager.instance?._musicToggle ?? true;

    private static bool HoldIsOn => !(Game?.gameData.isPressHoldOff ?? false);

    private void RefreshSwitches()
    {
        if (soundOnOffImage is not null)
            SetPicture(soundOnOffImage, SoundIsOn ? Pictogram.SoundOn : Pictogram.SoundOff);
        if (musicOnOffImage is not null)
            SetPicture(musicOnOffImage, MusicIsOn ? Pictogram.MusicOn : Pictogram.MusicOff);
        if (childLockOnOffImage is not null)
            SetPicture(childLockOnOffImage, HoldIsOn ? Pictogram.Lock : Pictogram.Check);
        soundLabel?.Show(SoundIsOn ? "Sound On" : "Sound Off");
        musicLabel?.Show(MusicIsOn ? "Music On" : "Music Off");
        childLockLabel?.Show(HoldIsOn ? "Long press to exit Enabled" : "Long press to exit Disabled");
    }

    /// <summary>Swaps a button's pictogram and keeps the name it was given.</summary>
    internal static void SetPicture(Node button, Pictogram pictogram)
    {
        var name = button.Name;
        RoundButton.SetPictogram(button, pictogram);
        button.Name = name;
    }

    private void RefreshLanguage()
    {
        int chosen = LocalizationManager.instance is { } loc ? (int)loc.language : 0;
        for (int i = 0; i < allLocalizationButtons.Count; i++)
            allLocalizationButtons[i].sprite = i == chosen ? pillChosen : pill;
    }

    /// <summary>The short message of a switch: faded in, held, faded out; a new one first completes the last.</summary>
    private void Confirm(string key)
    {
        if (longpress is null || longpressText is not { } text)
            return;
        Tweens.Complete(text);
        Tweens.Kill(text);
        text.text = SettingsTexts.Say(key);
        longpress.Show();
        var shown = longpress;
        text.FadeTo(1f, FadeIn)
            .OnComplete(() => text.FadeTo(0f, FadeOut).SetDelay(MessageStays).OnComplete(shown.Hide));
    }
}

namespace Wobbletown.Shell;

/// <summary>
/// The title screen "SubMenuVehicleUI": Play opens the game picker, the gear opens the grown-ups'
/// settings. Its <see cref="setLocalized"/> is the app's one language-refresh event, which labels
/// of any scene join whether or not a title screen stands.
/// </summary>
public sealed class SubMenuVehicle : Behaviour
{
    public static SubMenuVehicle? instance;

    public Node? settingsPanel;
    public AudioClip? bgClip;

    /// <summary>Raised after a language change; every shown localised label refreshes.</summary>
    public static event Action? setLocalized
    {
        add => LocalizationManager.LanguageChanged += value;
        remove => LocalizationManager.LanguageChanged -= value;
    }

    protected override void OnStart()
    {
        instance = this;
        if (bgClip is not null)
            SoundManager.instance?.PlayBackgroundMusic(bgClip, true);
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public void PlayBtn() => GameManager.instance?.LoadScene(Pickers.Learning);

    public void SettingsBtn()
    {
        SoundManager.instance?.PlayButtonSound();
        settingsPanel?.Show();
    }

    public void SettingClose()
    {
        SoundManager.instance?.PlayButtonSound();
        settingsPanel?.Hide();
    }

    /// <summary>Tells every shown localised label to refresh.</summary>
    public static void LocalizedEvent() => LocalizationManager.RaiseLanguageChanged();
}

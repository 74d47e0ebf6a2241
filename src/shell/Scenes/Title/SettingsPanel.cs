/*
 * Shows the state of the sound, the music and the language, and passes changes on to the managers
 * that own them. The panel keeps no on/off state: each switch changes the sound manager first,
 * then Refresh reads everything back. A language press runs from LanguageChoice through
 * ChooseLanguage, which saves, loads the texts and raises the shared event that Refresh listens to
 * while the panel is enabled.
 */
namespace Wobbletown.Shell;

/// <summary>
/// The grown-ups' small settings panel: sound and music switches and the language. A language
/// choice is saved, its texts are read, and every label refreshes.
/// </summary>
public sealed class SettingsPanel : Behaviour
{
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

    public Node? soundButton,
        musicButton;
    public TextRenderer? soundText,
        musicText;
    /// <summary>
    /// Position is the language's number: Refresh compares the index with the current language, so
    /// pills must be added in the order of LanguageFiles.
    /// </summary>
    public List<SpriteRenderer> languagePills = [];
    public Sprite? pill,
        pillChosen;

    /// <summary>
    /// Refreshes at once, because changes made while the panel was disabled did not reach it.
    /// </summary>
    protected override void OnEnable()
    {
        Refresh();
        SubMenuVehicle.setLocalized += Refresh;
    }

    /// <summary>
    /// The event is static and outlives the panel; a handler left on it would run twice after the
    /// next enable.
    /// </summary>
    protected override void OnDisable() => SubMenuVehicle.setLocalized -= Refresh;

    public void ToggleSound()
    {
        SoundManager.instance?.ToggleSound();
        Refresh();
    }

    public void ToggleMusic()
    {
        SoundManager.instance?.ToggleMusic();
        Refresh();
    }

    public void ChooseLanguage(LanguageFiles language)
    {
        SoundManager.instance?.PlayButtonSound();
        if (GameManager.instance is { } game)
        {
            game.gameData.language = (int)language;
            game.SaveGameData();
        }
        // The member's name is also the file's name. The event comes last because Refresh looks
        // its words up as soon as it is raised.
        LocalizationManager.instance?.LoadLocalizedText(language + ".json");
        SubMenuVehicle.LocalizedEvent();
    }

    private void Refresh()
    {
        var sound = SoundManager.instance;
        // Without a sound manager both switches show as on.
        bool soundIsOn = sound?._soundToggle ?? true,
            musicIsOn = sound?._musicToggle ?? true;
        if (soundButton is not null)
            RoundButton.SetPictogram(soundButton, soundIsOn ? Pictogram.SoundOn : Pictogram.SoundOff);
        if (musicButton is not null)
            RoundButton.SetPictogram(musicButton, musicIsOn ? Pictogram.MusicOn : Pictogram.MusicOff);
        SetText(soundText, soundIsOn ? "Sound On" : "Sound Off");
        SetText(musicText, musicIsOn ? "Music On" : "Music Off");
        int chosen = LocalizationManager.instance is { } loc ? (int)loc.language : 0;
        for (int i = 0; i < languagePills.Count; i++)
            languagePills[i].sprite = i == chosen ? pillChosen : pill;
    }

    private static void SetText(TextRenderer? label, string key)
    {
        if (label is null)
            return;
        // With no manager or an empty translation the key itself is shown, so the label is not
        // left blank.
        var value = LocalizationManager.instance?.GetLocalizedValue(key) ?? "";
        label.text = value.Length > 0 ? value : key;
    }
}

/// <summary>A language pill of the settings panel; dead while a scene load runs.</summary>
public sealed class LanguageChoice : Behaviour
{
    public SettingsPanel? panel;
    public LanguageFiles language;

    public void Press()
    {
        if (!Stage.UiLocked)
            panel?.ChooseLanguage(language);
    }
}

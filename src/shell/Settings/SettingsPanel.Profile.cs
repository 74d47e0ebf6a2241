/*
 * Carries the name and birthday between the saved game data and their text fields, writing the
 * game data out after each change.
 */
namespace Wobbletown.Shell;

/// <summary>The profile tab's name and birthday fields and its picture.</summary>
public sealed partial class SettingsPanel
{
    public ProfileField? nameText,
        dateOfBirthText;

    public void SaveName()
    {
        if (Game is not { } game || nameText is null)
            return;
        game.gameData.playerName = nameText.Value;
        game.SaveGameData();
    }

    public void SaveDateOfBirth()
    {
        if (Game is not { } game || dateOfBirthText is null)
            return;
        game.gameData.playerNameDateOfBirth = dateOfBirthText.Value;
        game.SaveGameData();
    }

    private void ShowProfile()
    {
        // SetValue cuts the text to ProfileField.MaxLength and does not call onEndEdit, so filling
        // the fields here starts no save.
        nameText?.SetValue(Game?.gameData.playerName ?? "");
        dateOfBirthText?.SetValue(Game?.gameData.playerNameDateOfBirth ?? "");
        ShowPicture();
    }

    private partial void ShowPicture();

    public partial void ColseCamera();
}

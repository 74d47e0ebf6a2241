namespace Wobbletown.Shell;

/// <summary>The profile picture: one of the ready-made icons.</summary>
public sealed partial class SettingsPanel
{
    public SpriteRenderer? plusimage;
    public List<Sprite> allIconImage = [];

    private partial void ShowPicture()
    {
        int id = Game?.gameData.playerChosenIconId ?? 0;
        if (plusimage is not null && allIconImage.Count > 0)
            plusimage.sprite = allIconImage[Math.Clamp(id, 0, allIconImage.Count - 1)];
    }

    public partial void ColseCamera() { }

    public void OnImageIconButtonClick(int id)
    {
        if (Locked || id < 0 || id >= allIconImage.Count)
            return;
        if (Game is { } game)
        {
            game.gameData.playerChosenIconId = id;
            game.SaveGameData();
        }
        ShowPicture();
    }
}

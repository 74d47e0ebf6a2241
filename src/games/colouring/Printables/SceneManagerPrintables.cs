namespace Wobbletown.Games.Colouring.Printables;

/// <summary>
/// The page menu of the printable pages, which starts the pad: its music, its place in the play
/// order, the screen view, and a button for every page. It has no downloads and no ads.
/// </summary>
public sealed class SceneManagerPrintables : Behaviour
{
    public static SceneManagerPrintables? instance;

    /// <summary>The pages, in menu order.</summary>
    public List<Sprite> allLevelSprites = [];

    /// <summary>The template of a page button, its picture and button on its child 0.</summary>
    public Node? levelButton;

    /// <summary>Where the page buttons go; its layout places them.</summary>
    public Node? levelButtonParent;

    private const int Music = 10;

    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(Music, true);
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        GameScene.GetSceneNumber();
        if (levelButton is null)
            return;
        for (int i = 0; i < allLevelSprites.Count; i++)
        {
            var button = Instantiate(levelButton, levelButtonParent);
            button.Name = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            button.Get<Printables_LevelButton>()!.id = i;
            button.Show();
        }
    }

    /// <summary>Opens page <paramref name="index"/> in the pad.</summary>
    public void LevelSelect(int index)
    {
        if (
            ColoringActivityControllerNormal.instence is not ColoringActivityControllerPrintable pad
            || index < 0
            || index >= allLevelSprites.Count
        )
            return;
        pad.selectedImageIndex = index;
        pad.SetBgImage(allLevelSprites[index]);
    }
}

/// <summary>A page button of the printables' menu: its page's picture, and a tap that opens the page as it was left.</summary>
public sealed class Printables_LevelButton : Behaviour
{
    /// <summary>The page this button opens.</summary>
    public int id;

    protected override void OnStart()
    {
        if (Node.Children.Count == 0 || SceneManagerPrintables.instance is not { } menu)
            return;
        var face = Node.Child(0);
        if (face.Get<Image>() is { } image && id >= 0 && id < menu.allLevelSprites.Count)
            image.sprite = menu.allLevelSprites[id];
        if (face.Get<Button>() is { } button)
            button.onClick += LevelSelect;
    }

    public void LevelSelect()
    {
        if (ColoringActivityControllerNormal.instence is ColoringActivityControllerPrintable pad)
            pad.SetData(id);
        SceneManagerPrintables.instance?.LevelSelect(id);
    }
}

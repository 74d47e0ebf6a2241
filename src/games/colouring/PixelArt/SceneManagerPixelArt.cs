namespace Wobbletown.Games.Colouring.PixelArt;

/// <summary>
/// Pixel art: the child picks a picture from the wall of frames and paints it cell by cell on
/// the easel, a paint from the pots at a time, with the little picture beside it to go by and
/// the beads of the hint to show each cell's colour. A picture is done when every cell holds
/// its colour; the third one done in a visit ends the game, and before that Next and Replay
/// wait, pulsing. Painting goes by the picture's own bytes: a clear pixel counts as white.
/// </summary>
public sealed class SceneManagerPixelArt : PixelArtGame
{
    public const string SceneName = "PixelArt";
    private const int Music = Tunes.Curious;

    public static SceneManagerPixelArt? instance;

    public List<Sprite> allLevelSubmenuImages = [];

    public Node? mainLayout2;
    public Node? sideImagePixelLayout;

    protected override bool ButtonsClick => true;

    protected override void OnCreate()
    {
        if (instance != null && instance != this)
        {
            Destroy(Node);
            return;
        }
        instance = this;
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(Music, true);
        isGameEnd = true;
        BuildMenu();
        SetUpPalette();
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        GetSceneNumber();
        SelectColor(0);
    }

    private void BuildMenu()
    {
        if (menuItemPrefab is null || submenuItemHolder is null)
            return;
        for (int k = 0; k < allLevelSubmenuImages.Count; k++)
        {
            var entry = Instantiate(menuItemPrefab, submenuItemHolder);
            entry.Show();
            entry.Child(1).Get<SpriteRenderer>()!.sprite = allLevelSubmenuImages[k];
            int level = k;
            entry.Get<Pressable>()!.onPress = () => SelectLevel(level);
        }
    }

    public override void SelectLevel(int index)
    {
        base.SelectLevel(index);
        isGameEnd = false;
    }

    /// <summary>Clear pixels start done; the hint and the little picture show what every cell should hold.</summary>
    public override void SetPixelColor()
    {
        var clear = ReadPicture();
        for (int i = 0; i < totalNumberOfBlock; i++)
        {
            if (clear[i])
                filledColorCount++;
            PixelGrid.Cell(hintLayout!, i).color = allPixelInfo[i];
            PixelGrid.Cell(sideImagePixelLayout!, i).color = allPixelInfo[i];
        }
    }

    protected override void Painted(int index)
    {
        if (mainLayout2 is not null)
            PixelGrid.Cell(mainLayout2, index).color = selectedColor;
        Log.Info($"{filledColorCount}");
    }

    protected override void Cleared(int index)
    {
        base.Cleared(index);
        if (mainLayout2 is not null)
            PixelGrid.Cell(mainLayout2, index).color = Color.white;
    }

    protected override void PictureDone() => AfterAFillComplete();

    public void AfterAFillComplete()
    {
        if (currentGamePlayCount + 1 == howManyCanPlayAt_a_sequence)
        {
            currentGamePlayCount = 0;
            CircleMaskEnding();
        }
        else
        {
            buttonAnimation = StartRoutine(AnimateButtons());
            SoundManager.instance?.PlaySfxSound(Sfx.QuickSwoosh);
            buttonsCanvas?.Show();
        }
        currentGamePlayCount++;
    }
}

namespace Wobbletown.Games.Colouring.PixelArt;

/// <summary>
/// Pixel art: the child picks a picture from the wall of frames and paints it cell by cell on
/// the easel, a paint from the pots at a time, with the little picture beside it to go by and
/// the beads of the hint to show each cell's colour. A picture is done when every cell holds
/// its colour; the third one done in a visit ends the game, and before that Next and Replay
/// wait, pulsing. Painting goes by the picture's own bytes: a clear pixel counts as white.
/// </summary>
public sealed class SceneManagerPixelArt : GameScene
{
    public const string SceneName = "PixelArt";
    private const int Music = Tunes.Curious;

    public static SceneManagerPixelArt? instance;

    public List<Sprite> allLevelSubmenuImages = [];
    public List<Sprite> allLevelGamePlayImages = [];
    public Sprite? image;
    public int levelNo;

    public Node? submenuPanel;
    public Node? submenuItemHolder;

    /// <summary>A menu entry: a button whose second child shows the thumbnail.</summary>
    public Node? menuItemPrefab;

    public Node? mainLayout;
    public Node? mainLayout2;
    public Node? hintLayout;
    public Node? sideImagePixelLayout;

    public List<Color> colorList = [];
    public Node? colorButtonParent;
    public Node? tick;

    /// <summary>The hint button's look: entry 0 off, entry 1 on.</summary>
    public List<Sprite> hintButtons = [];
    public SpriteRenderer? hintButtonImage;

    public Node? buttons;
    public Node? buttonsCanvas;

    public int howManyCanPlayAt_a_sequence = 3;
    public int currentGamePlayCount;
    public Color selectedColor = Color.white;
    public Color32[] allPixelInfo = [];
    public int totalNumberOfBlock;
    public int filledColorCount;
    public bool isHintSelected;
    public bool isGameEnd;
    public Routine? buttonAnimation;

    /// <summary>The waiting buttons' scale at rest, which a pulse stopped midway is put back to.</summary>
    private readonly Vector3[] buttonRest = new Vector3[2];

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
        BindPalette();
        for (int i = 0; i < buttonRest.Length; i++)
            buttonRest[i] = Waiting(i).LocalScale;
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

    private void BindPalette()
    {
        if (colorButtonParent is null)
            return;
        for (int i = 0; i < colorButtonParent.ChildCount && i < colorList.Count; i++)
        {
            var button = colorButtonParent.Child(i).Child(0);
            button.Get<SpriteRenderer>()!.color = colorList[i];
            int colour = i;
            button.Get<Pressable>()!.onPress = () => SelectColor(colour);
        }
    }

    private Node Waiting(int index) => buttons!.Child(index);

    public void SelectLevel(int index)
    {
        SoundManager.instance?.PlayButtonSound();
        levelNo = index;
        image = allLevelGamePlayImages[index];
        SetPixelColor();
        submenuPanel?.Hide();
        isGameEnd = false;
    }

    public void SelectColor(int buttonId)
    {
        SoundManager.instance?.PlayButtonSound();
        selectedColor = colorList[buttonId];
        if (tick is null || colorButtonParent is null)
            return;
        var slot = colorButtonParent.Child(buttonId);
        tick.Position = slot.Position with { Z = tick.Position.Z };
        tick.SetParent(slot);
    }

    /// <summary>Reads the picture and shows what every cell should hold; the count is the caller's to start.</summary>
    public void SetPixelColor()
    {
        allPixelInfo = image!.Texture!.GetPixels32();
        totalNumberOfBlock = allPixelInfo.Length;
        for (int i = 0; i < totalNumberOfBlock; i++)
        {
            if (allPixelInfo[i].a == 0)
            {
                filledColorCount++;
                allPixelInfo[i] = new Color32(255, 255, 255, 255);
            }
            PixelGrid.Cell(hintLayout!, i).color = allPixelInfo[i];
            PixelGrid.Cell(sideImagePixelLayout!, i).color = allPixelInfo[i];
        }
    }

    /// <summary>Paints one cell with the paint in hand, counting it right or wrong.</summary>
    public void ChangeColorWork(int PixelIndex)
    {
        if (isGameEnd || mainLayout is null || PixelIndex >= totalNumberOfBlock)
            return;
        var cell = PixelGrid.Cell(mainLayout, PixelIndex);
        if (cell.color != selectedColor)
        {
            Color expected = allPixelInfo[PixelIndex];
            int sound;
            if (selectedColor == expected)
            {
                filledColorCount++;
                sound = ButtonSound.BrightDing;
            }
            else
            {
                if (cell.color == expected)
                    filledColorCount--;
                sound = ButtonSound.GentleBoop;
            }
            SoundManager.instance?.PlayButtonSound(sound);
            cell.color = selectedColor;
            if (mainLayout2 is not null)
                PixelGrid.Cell(mainLayout2, PixelIndex).color = selectedColor;
            Log.Info($"{filledColorCount}");
        }
        if (filledColorCount == totalNumberOfBlock)
        {
            SoundManager.instance?.PlaySfxSound(Sfx.SparkleFanfare, isLoop: false, canPlaySameAudio: false);
            SoundManager.instance?.PlaySfxSound(Sfx.CheerWhistles, isLoop: false, canPlaySameAudio: false);
            Log.Info("game end");
            isGameEnd = true;
            AfterAFillComplete();
        }
    }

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

    /// <summary>The two waiting buttons swell in turn, the second half a second after the first, over and over.</summary>
    public IEnumerator<Wait> AnimateButtons() => LevelButtons.Pulse(buttons!);

    /// <summary>
    /// A fresh start on the picture: the first paint in hand, the hint off, every cell white. The
    /// pulse stops with its routine and the buttons are back at rest, so that a pulse cut off in
    /// its first half second does not go on growing them.
    /// </summary>
    public void ResetColorArea()
    {
        SelectColor(0);
        StopRoutine(buttonAnimation);
        buttonAnimation = null;
        for (int i = 0; i < buttonRest.Length; i++)
        {
            Tweens.Kill(Waiting(i));
            Waiting(i).LocalScale = buttonRest[i];
        }
        isHintSelected = true;
        OnHintButtonTap();
        filledColorCount = 0;
        for (int i = 0; i < totalNumberOfBlock; i++)
        {
            PixelGrid.Cell(mainLayout!, i).color = Color.white;
            if (mainLayout2 is not null)
                PixelGrid.Cell(mainLayout2, i).color = Color.white;
        }
        isGameEnd = false;
    }

    public void OnHintButtonTap()
    {
        SoundManager.instance?.PlayButtonSound();
        isHintSelected = !isHintSelected;
        hintLayout?.SetActive(isHintSelected);
        if (hintButtonImage is not null && hintButtons.Count > 1)
            hintButtonImage.sprite = hintButtons[isHintSelected ? 1 : 0];
    }

    public void OnRightShiftButtonTap()
    {
        SoundManager.instance?.PlayButtonSound();
        RightFhiftButtonTapWork();
    }

    public void RightFhiftButtonTapWork()
    {
        if (levelNo >= allLevelGamePlayImages.Count - 1)
            levelNo = -1;
        levelNo++;
        ShowLevel();
    }

    public void OnLeftShiftButtonTap()
    {
        SoundManager.instance?.PlayButtonSound();
        LeftShiftButtonWork();
    }

    public void LeftShiftButtonWork()
    {
        if (levelNo <= 0)
            levelNo = allLevelGamePlayImages.Count;
        levelNo--;
        ShowLevel();
    }

    private void ShowLevel()
    {
        image = allLevelGamePlayImages[levelNo];
        ResetColorArea();
        SetPixelColor();
    }

    public void NextButtonClick()
    {
        SoundManager.instance?.PlayButtonSound();
        OnRightShiftButtonTap();
        buttonsCanvas?.Hide();
    }

    public void ReplayButtonClick()
    {
        SoundManager.instance?.PlayButtonSound();
        ResetColorArea();
        SetPixelColor();
        buttonsCanvas?.Hide();
    }

    public void BackToSubmenu()
    {
        SoundManager.instance?.PlayButtonSound();
        buttonsCanvas?.Hide();
        submenuPanel?.Show();
        ResetColorArea();
        isGameEnd = true;
    }
}

namespace Wobbletown.Games.Common;

/// <summary>
/// What the pixel-picture games share: a picture shown as a board of cells that the child paints
/// with the paint in hand, a hint grid of beads that shows each cell's colour, the pots of the
/// palette and the count of cells that hold their colour. A picture is done when every cell
/// counts. Painting goes by the picture's own bytes: a clear pixel counts as white. The games say
/// what a picture starts as, what a cell's paint touches besides the board, and what follows a
/// finished picture.
/// </summary>
public abstract class PixelArtGame : GameScene
{
    public List<Sprite> allLevelGamePlayImages = [];
    public Sprite? image;
    public int levelNo;

    public Node? submenuPanel;
    public Node? submenuItemHolder;

    /// <summary>A menu entry: a button whose second child shows the thumbnail.</summary>
    public Node? menuItemPrefab;

    public Node? mainLayout;
    public Node? hintLayout;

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

    /// <summary>Whether the buttons of the game (a pot, the hint, the arrows) click when pressed.</summary>
    protected abstract bool ButtonsClick { get; }

    /// <summary>Shows what every cell should hold as a picture starts; the count is the caller's to start.</summary>
    public abstract void SetPixelColor();

    /// <summary>What follows the last cell of a picture coming right.</summary>
    protected abstract void PictureDone();

    /// <summary>The cell's paint has changed on the board: what else shows it.</summary>
    protected virtual void Painted(int index) { }

    /// <summary>The cell is fresh again for a new start: white on the board.</summary>
    protected virtual void Cleared(int index) => PixelGrid.Cell(mainLayout!, index).color = Color.white;

    /// <summary>Before a touch is looked at, even while painting is off.</summary>
    protected virtual void Touched() { }

    /// <summary>Binds the pots and keeps the waiting buttons' rest; the game calls it as it starts.</summary>
    protected void SetUpPalette()
    {
        if (buttons is not null)
            for (int i = 0; i < buttonRest.Length && i < buttons.ChildCount; i++)
                buttonRest[i] = buttons.Child(i).LocalScale;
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

    private void Click()
    {
        if (ButtonsClick)
            SoundManager.instance?.PlayButtonSound();
    }

    /// <summary>Reads the picture's pixels, clear ones made opaque white; true for each pixel that was clear.</summary>
    protected bool[] ReadPicture()
    {
        allPixelInfo = image!.Texture!.GetPixels32();
        totalNumberOfBlock = allPixelInfo.Length;
        var clear = new bool[totalNumberOfBlock];
        for (int i = 0; i < totalNumberOfBlock; i++)
            if (allPixelInfo[i].a == 0)
            {
                clear[i] = true;
                allPixelInfo[i] = new Color32(255, 255, 255, 255);
            }
        return clear;
    }

    public virtual void SelectLevel(int index)
    {
        Click();
        levelNo = index;
        image = allLevelGamePlayImages[index];
        SetPixelColor();
        submenuPanel?.Hide();
    }

    public void SelectColor(int buttonId)
    {
        Click();
        selectedColor = colorList[buttonId];
        if (tick is null || colorButtonParent is null)
            return;
        var slot = colorButtonParent.Child(buttonId);
        tick.Position = slot.Position with { Z = tick.Position.Z };
        tick.SetParent(slot);
    }

    /// <summary>Paints one cell with the paint in hand, counting it right or wrong; the last right cell finishes the picture.</summary>
    public void ChangeColorWork(int PixelIndex)
    {
        Touched();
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
            Painted(PixelIndex);
        }
        if (filledColorCount == totalNumberOfBlock)
        {
            SoundManager.instance?.PlaySfxSound(Sfx.SparkleFanfare, isLoop: false, canPlaySameAudio: false);
            SoundManager.instance?.PlaySfxSound(Sfx.CheerWhistles, isLoop: false, canPlaySameAudio: false);
            Log.Info("game end");
            isGameEnd = true;
            PictureDone();
        }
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
        for (int i = 0; buttons is not null && i < buttonRest.Length && i < buttons.ChildCount; i++)
        {
            Tweens.Kill(buttons.Child(i));
            buttons.Child(i).LocalScale = buttonRest[i];
        }
        isHintSelected = true;
        OnHintButtonTap();
        filledColorCount = 0;
        for (int i = 0; i < totalNumberOfBlock; i++)
            Cleared(i);
        isGameEnd = false;
    }

    public void OnHintButtonTap()
    {
        Click();
        isHintSelected = !isHintSelected;
        hintLayout?.SetActive(isHintSelected);
        if (hintButtonImage is not null && hintButtons.Count > 1)
            hintButtonImage.sprite = hintButtons[isHintSelected ? 1 : 0];
    }

    public void OnRightShiftButtonTap()
    {
        Click();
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
        Click();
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
        Click();
        OnRightShiftButtonTap();
        buttonsCanvas?.Hide();
    }

    public void ReplayButtonClick()
    {
        Click();
        ResetColorArea();
        SetPixelColor();
        buttonsCanvas?.Hide();
    }

    public void BackToSubmenu()
    {
        Click();
        buttonsCanvas?.Hide();
        submenuPanel?.Show();
        ResetColorArea();
        isGameEnd = true;
    }
}

using System.Globalization;

namespace Wobbletown.Games.Colouring.ColorFill;

/// <summary>
/// The colour fill game: pictures in turn, each under four leaves that the child brushes off;
/// then pots of colour to choose and hidden regions to tap until the whole picture shows. Three
/// pictures a run of the app, then the closing circle; Next and Replay between them.
/// </summary>
public sealed class SceneManagerColorFill : GameScene
{
    public const string SceneName = "ColorFill";
    public const int Music = Tunes.Curious;

    /// <summary>The clips of <see cref="audioClips"/> by what they sound for.</summary>
    public const int PourClip = 0,
        TapClip = 1,
        FlyClip = 2,
        LeavesInClip = 3,
        MonkeyNoClip = 4,
        MonkeyWalkClip = 5,
        ShownClip = 6,
        FilledClip = 7,
        ButtonsClip = 8;

    public const float FirstDelay = 1.5f,
        LeavesSettle = 2f,
        CelebrationTime = 2f,
        LeavesBackTime = 3f,
        ButtonsSlideTime = 0.5f,
        TickBelow = 0.5f,
        HintAfter = 2.5f;

    /// <summary>The hanging monkey's moves, played by their names "1" to "4".</summary>
    public const int MonkeyMoves = 4;

    public static SceneManagerColorFill? instance;

    public List<Sprite> allColoringSprites = [];
    public SpriteRenderer imagePart1 = null!,
        imagePart2 = null!;
    public List<Node> allColorButton = [];
    public Node? colorTick,
        hintArrow,
        nonoMonkey;
    public Animator? hangingMonkeyAnimator,
        leafAnimator;
    public Node? buttons,
        buttonsMovePos;
    public Particles? endParticle;
    public List<AudioClip> audioClips = [];
    public ColorFill colorFill = null!;

    public int numberOfLeaf = 4;
    public int noOfPlayTime = 3;
    public bool disableButtonClick = true;
    public Color32[] buttoncolors = new Color32[15];
    public Collider[] leafColliders = new Collider[4];
    public int rightColorButtonId;
    public int totalNumberOfImages;
    public Vector2 buttonsDefaultPos;
    public bool canTapOnLeaf,
        canTapOnColorButton;
    public int leafExitCounter;
    public Routine? buttonAnimation;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(Music, true);
        leafColliders = [.. leafAnimator!.Node.GetAllInChildren<Collider>(includeInactive: true)];
        totalNumberOfImages = allColoringSprites.Count;
        buttonsDefaultPos = buttons!.Position2D;
        StartGame(true, FirstDelay);
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = false;
    }

    /// <summary>A clip of the table; not started again while it plays, unless it may overlap itself.</summary>
    public void PlayClip(int clip, bool overlap = false)
    {
        if (clip < audioClips.Count)
            SoundManager.instance?.PlaySfxSound(audioClips[clip], false, overlap, 0f);
    }

    /// <summary>The saved picture, or the first when the saved index lies outside the list.</summary>
    public int CurrentImageIndex
    {
        get
        {
            int saved = GameManager.instance?.gameData.currentImageIndex ?? 0;
            return saved >= 0 && saved < allColoringSprites.Count ? saved : 0;
        }
    }

    public void StartGame(bool playLeafAppearSound, float delayTime)
    {
        var picture = allColoringSprites[CurrentImageIndex];
        imagePart1.sprite = imagePart2.sprite = picture;
        imagePart1.Node.Hide();
        imagePart2.Node.Hide();
        colorFill.StartColorReadWork();
        StartRoutine(OffLeafAnimator(playLeafAppearSound, delayTime));
        GetSceneNumber();
    }

    public IEnumerator<Wait> OffLeafAnimator(bool playLeafAppearSound, float delayTime)
    {
        if (playLeafAppearSound)
            PlayClip(LeavesInClip);
        yield return delayTime;
        imagePart1.Node.Show();
        imagePart2.Node.Show();
        PlayClip(ShownClip);
        PlayHangingMonkey();
        yield return LeavesSettle;
        leafAnimator!.Enabled = false;
        canTapOnLeaf = true;
    }

    private void PlayHangingMonkey() =>
        hangingMonkeyAnimator?.Play(Rand.Range(1, MonkeyMoves + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>A leaf has been brushed off; the last one lets the pots work.</summary>
    public void LeafGone()
    {
        leafExitCounter++;
        if (leafExitCounter != numberOfLeaf)
            return;
        canTapOnLeaf = false;
        canTapOnColorButton = true;
    }

    public void SelectColor(int i)
    {
        hintArrow?.Hide();
        var button = allColorButton[i];
        if (colorTick is not null)
        {
            colorTick.Position = new(button.Position2D - new Vector2(0, TickBelow), 0);
            colorTick.Show();
        }
        colorFill.selectedColorObjectTmp = button.Parent;
        colorFill.selectedColor = (Color32)button.Get<SpriteRenderer>()!.color;
        if (canTapOnColorButton)
            colorFill.canTapOnImage = true;
    }

    public void SetColorButton(Color32 colorValue, int i)
    {
        if (i < allColorButton.Count && allColorButton[i].Get<SpriteRenderer>() is { } swatch)
            swatch.color = colorValue;
        if (i < buttoncolors.Length)
            buttoncolors[i] = colorValue;
    }

    /// <summary>After the same wrong colour twice: the arrow will point at the pot it belongs to.</summary>
    public void SetTutorial(Color32 tappedPixelColor, int colorOffset, Vector2 touchPos)
    {
        for (int i = 0; i < buttoncolors.Length; i++)
        {
            var b = buttoncolors[i];
            if (
                b.r - colorOffset < tappedPixelColor.r
                && b.g == tappedPixelColor.g
                && b.b == tappedPixelColor.b
            )
            {
                rightColorButtonId = i;
                break;
            }
        }
        if (hintArrow is not null && rightColorButtonId < allColorButton.Count)
            hintArrow.Position = new(allColorButton[rightColorButtonId].Position2D, 0);
        Invoke(ActiveHintArrow, HintAfter);
    }

    public void ActiveHintArrow() => hintArrow?.Show();

    public IEnumerator<Wait> OnAllFillComplete()
    {
        PlayClip(FilledClip);
        endParticle?.Play();
        yield return CelebrationTime;
        PlayClip(ShownClip);
        PlayHangingMonkey();
        leafAnimator!.Rebind();
        leafAnimator.Enabled = true;
        Log.Info("endGame");
        yield return LeavesBackTime;
        AfterAFillComplete();
    }

    public void AfterAFillComplete()
    {
        var game = GameManager.instance;
        if (noOfPlayTime == (game?.halfColoringPlayCount ?? 0) + 1)
        {
            SavePogress();
            if (game is not null)
                game.halfColoringPlayCount = 0;
            CircleMaskEnding();
            return;
        }
        LevelButtons.SlideIn(
            this,
            buttons!,
            new(buttonsMovePos!.Position2D, 0),
            ButtonsSlideTime,
            () => PlayClip(ButtonsClip),
            AnimateButtons,
            Pulsing
        );
    }

    private void Pulsing(Routine pulse)
    {
        disableButtonClick = false;
        buttonAnimation = pulse;
    }

    /// <summary>Next and Replay swell and settle in turn, over and over, inviting a press.</summary>
    public IEnumerator<Wait> AnimateButtons() => LevelButtons.Pulse(buttons!);

    public void NextButtonClick()
    {
        if (!TakePress())
            return;
        SavePogress();
        NextPicture();
    }

    public void ReplyButtonClick()
    {
        if (TakePress())
            NextPicture();
    }

    /// <summary>Whether a press of Next or Replay counts: only the first after the panel came in.</summary>
    private bool TakePress()
    {
        if (disableButtonClick)
            return false;
        endParticle?.Stop();
        SoundManager.instance?.PlayButtonSound();
        disableButtonClick = true;
        return true;
    }

    private void NextPicture()
    {
        if (GameManager.instance is { } game)
            game.halfColoringPlayCount++;
        ResetGame();
    }

    public void ResetGame()
    {
        colorTick?.Hide();
        for (int i = 0; i < 2; i++)
        {
            var button = buttons!.Child(i);
            Tweens.Kill(button);
            button.LocalScale = Vector3.One;
        }
        buttons!.Position = new(buttonsDefaultPos, 0);
        StopRoutine(buttonAnimation);
        buttonAnimation = null;
        ActiveLeafColliders();
        leafExitCounter = 0;
        canTapOnColorButton = false;
        StartGame(false, 0f);
    }

    public void ActiveLeafColliders()
    {
        foreach (var leaf in leafColliders)
            leaf.enabled = true;
    }

    /// <summary>The next picture is saved, back to the first after the last.</summary>
    public void SavePogress()
    {
        if (GameManager.instance is not { } game)
            return;
        int next = CurrentImageIndex + 1;
        game.gameData.currentImageIndex = next < totalNumberOfImages ? next : 0;
        game.SaveGameData();
    }
}

namespace Wobbletown.Games.Colouring.TapTapColoring;

/// <summary>
/// The tap-tap colouring: one picture at a time, each region coloured by a tap; a finished
/// picture brings in two buttons, one on to the next picture and one to colour it again. The
/// picture reached with Next is kept across runs. The game has no end of its own: the child
/// leaves with the back button.
/// </summary>
public sealed class SceneManagerTapTapColoring : Behaviour
{
    public const string SceneName = "TapTapColoring";
    private const int Music = 9;

    /// <summary>How long the button group takes to slide in or out.</summary>
    private const float SlideTime = 0.5f;

    /// <summary>One pulse of a button: up by this much over a second, then back.</summary>
    private const float PulseScale = 1.2f,
        PulseHalf = 1f,
        PulseStagger = 0.5f;

    /// <summary>The clips of <see cref="sounds"/>.</summary>
    private const int PageCompleteClip = 0,
        ShowClip = 1,
        CheerClip = 2;

    public static SceneManagerTapTapColoring? instance;

    public static event Action? OnTapTapColoringOver;

    public Node? bird;
    public AudioSource? birdSound;
    public AudioSource? sound;
    public AudioClip[] sounds = [];
    public int coloringPageNumber;
    public List<Node> coloringPagesPrefabs = [];
    public Node? buttons;
    public Node? buttonsMovePos;
    public Vector2 buttonsDefaultPos;
    public Node? newColoringPage;
    public bool disableButtonClick = true;
    public Routine? buttonAnimation;

    /// <summary>The sound of a region's tap.</summary>
    public AudioClip? audioSource;

    public Particles? endParticle;
    public Vector2 defaultButtonScale;

    protected override void OnCreate()
    {
        if (instance != null && instance != this)
        {
            Destroy(Node);
            return;
        }
        instance = this;
        if (bird != null)
            birdSound = bird.Get<AudioSource>();
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(Music, true);
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        if (buttons is not null)
        {
            var scale = Button(0).LocalScale;
            defaultButtonScale = new(scale.X, scale.Y);
            buttonsDefaultPos = buttons.Position2D;
        }
        coloringPageNumber = StoredPage(GameManager.instance?.gameData?.coloringPageNumber ?? 0);
        newColoringPage = Instantiate(coloringPagesPrefabs[coloringPageNumber], Node);
        GameScene.GetSceneNumber();
    }

    /// <summary>The stored picture, or the first one when the stored number names none.</summary>
    public int StoredPage(int stored) => stored >= 0 && stored < coloringPagesPrefabs.Count ? stored : 0;

    private Node Button(int index) => buttons!.Child(index);

    /// <summary>Every region of the picture is coloured: the buttons slide in, and the picture is cheered.</summary>
    public void PageComplete()
    {
        if (buttons is null || buttonsMovePos is null)
            return;
        buttons
            .MoveTo(buttonsMovePos.Position, SlideTime)
            .SetEase(Ease.Linear)
            .OnStart(() => PlayEffect(ShowClip))
            .OnComplete(ButtonsIn);
    }

    private void ButtonsIn()
    {
        PlayEffect(PageCompleteClip);
        endParticle?.Play();
        disableButtonClick = false;
        buttonAnimation = StartRoutine(AnimateButtons());
    }

    private void PlayEffect(int clip)
    {
        if (clip < sounds.Length)
            SoundManager.instance?.PlaySfxSound(
                sounds[clip],
                isLoop: false,
                canPlaySameAudio: false,
                delay: 0f
            );
    }

    /// <summary>The two buttons pulse in turn, the second half a second after the first, over and over.</summary>
    public IEnumerator<Wait> AnimateButtons()
    {
        Pulse(Button(0));
        yield return PulseStagger;
        Pulse(Button(1));
        yield return 2 * PulseHalf;
        buttonAnimation = StartRoutine(AnimateButtons());
    }

    /// <summary>Grows a button from its scale of the moment, and shrinks it back when grown.</summary>
    private static void Pulse(Node button) =>
        button
            .ScaleTo(button.LocalScale * PulseScale, PulseHalf)
            .SetEase(Ease.Linear)
            .OnComplete(() => button.ScaleTo(button.LocalScale / PulseScale, PulseHalf).SetEase(Ease.Linear));

    public void NextButtonClick()
    {
        if (disableButtonClick)
            return;
        LeavePage();
        coloringPageNumber++;
        if (coloringPageNumber >= coloringPagesPrefabs.Count)
            coloringPageNumber = 0;
        if (GameManager.instance is { } game)
        {
            game.gameData.coloringPageNumber = coloringPageNumber;
            game.SaveGameData();
        }
        LoadNextColoringPage();
    }

    /// <summary>The same picture again; the stored picture stays as it was.</summary>
    public void RestartButtonClick()
    {
        if (disableButtonClick)
            return;
        LeavePage();
        LoadNextColoringPage();
    }

    /// <summary>The end of a picture: the effect stops, the buttons rest and slide back out.</summary>
    private void LeavePage()
    {
        endParticle?.Stop();
        SoundManager.instance?.PlayButtonSound();
        StopButtonsAnimation();
        disableButtonClick = true;
        buttons?.MoveTo(new(buttonsDefaultPos, 0), SlideTime).SetEase(Ease.Linear);
    }

    private void StopButtonsAnimation()
    {
        for (int i = 0; i < 2; i++)
        {
            Tweens.Complete(Button(i));
            Tweens.Kill(Button(i));
        }
        StopRoutine(buttonAnimation);
        for (int i = 0; i < 2; i++)
            Button(i).LocalScale = new(defaultButtonScale.X, defaultButtonScale.Y, 0);
    }

    public void LoadNextColoringPage()
    {
        if (newColoringPage != null)
            Destroy(newColoringPage);
        newColoringPage = Instantiate(coloringPagesPrefabs[coloringPageNumber], Node);
    }

    public void GameOver()
    {
        Log.Info("Game Over");
        OnTapTapColoringOver?.Invoke();
    }

    public void PlayGameOverSound() => PlayOwn(PageCompleteClip);

    public void PlayShowSound() => PlayOwn(ShowClip);

    /// <summary>The cheer cuts off whatever the controller's own source plays.</summary>
    public void PlayCheerSound()
    {
        if (sound is null || sounds.Length <= CheerClip)
            return;
        sound.Stop();
        sound.clip = sounds[CheerClip];
        sound.Play();
    }

    private void PlayOwn(int clip)
    {
        if (sound is null || sound.isPlaying || clip >= sounds.Length)
            return;
        sound.clip = sounds[clip];
        sound.Play();
    }
}

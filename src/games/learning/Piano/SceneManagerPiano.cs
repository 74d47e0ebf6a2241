namespace Wobbletown.Games.Learning.Piano;

/// <summary>
/// The animal piano: a free-play keyboard with one animal behind it whose voice the keys sing
/// in. The voice button switches the keys between the animal's voice and the piano's own; the
/// animal button brings the next animal, whose picture it shows. No rounds and no end: the
/// child leaves with the back button.
/// </summary>
public sealed class SceneManagerPiano : GameScene
{
    public const string SceneName = "30_Piano";

    /// <summary>The animal sings on until this long after the last key.</summary>
    public const float SingOn = 1.5f;

    /// <summary>The pupils turn toward the finger, within a downward fan.</summary>
    public const float LowestGaze = -130f,
        HighestGaze = -60f,
        GazeTime = 0.2f;

    private const float RiseFrom = 3.5f,
        RiseTime = 0.45f;

    public Node sparkLightParticle = null!;
    public static SceneManagerPiano? instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public Node animalChangeButton = null!;
    public List<Sprite> animalButtonImages = [];
    public List<AudioClip> selectedAnimalAudioClipList = [];
    public List<AudioClip> commonAudioClipList = [];
    public Node? selectedAnimal;
    public List<AudioSource> selectedAnimalAudioSources = [];
    public List<Node> levelAnimals = [];
    public List<Animator> levelAnimalAnimators = [];
    public Animator? selectedAnimator;
    public List<Color> buttonColors = [];
    public int nextSelectedAnimalIndex;
    public int selectedAnimalIndex;
    public SpriteRenderer? buttonImage;
    public bool setToSelectedTune;

    /// <summary>The voice button's picture, and what it shows for the voice it gives next.</summary>
    public SpriteRenderer? voiceImage;
    public Sprite? commonVoicePicture,
        animalVoicePicture;

    private Routine? stopAnimation;

    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnStart()
    {
        StartFrame(Tunes.QuietInC, adverts: false, SceneName);
        buttonImage = animalChangeButton.Child(0).Get<SpriteRenderer>();
        selectedAnimalIndex = nextSelectedAnimalIndex = Rand.Range(0, animalButtonImages.Count);
        Select(selectedAnimalIndex);
        ChooseNextAnimal();
        foreach (var clip in commonAudioClipList)
            clip.Prepare();
    }

    /// <summary>
    /// The animal button: the shown animal's keys get its own voice back, and the next animal
    /// comes up behind the piano singing in its own voice, so the next voice press gives the
    /// piano's again.
    /// </summary>
    public void OnAnimalChangeButtonClick()
    {
        setToSelectedTune = true;
        ChangeAudio();
        ChangeAnimal();
        ChooseNextAnimal();
    }

    /// <summary>The shown animal goes; the one the button showed comes up.</summary>
    public void ChangeAnimal()
    {
        StopRoutine(stopAnimation);
        selectedAnimator?.Rebind();
        selectedAnimal?.Hide();
        selectedAnimalIndex = nextSelectedAnimalIndex;
        Select(selectedAnimalIndex);
        var singer = selectedAnimator!.Node.Parent!;
        var rest = singer.LocalPosition;
        singer.LocalPosition = rest with { Y = rest.Y - RiseFrom };
        singer.MoveLocalY(rest.Y, RiseTime).SetEase(Ease.OutBack);
    }

    /// <summary>The animal after the shown one, in turn; the button shows its picture.</summary>
    public void ChooseNextAnimal()
    {
        nextSelectedAnimalIndex = (selectedAnimalIndex + 1) % levelAnimals.Count;
        if (buttonImage is not null)
            buttonImage.sprite = animalButtonImages[nextSelectedAnimalIndex];
    }

    private void Select(int index)
    {
        StopRoutine(stopAnimation);
        selectedAnimal = levelAnimals[index];
        selectedAnimator = levelAnimalAnimators[index];
        selectedAnimal.Show();
    }

    /// <summary>A keyboard came into view with its animal: its keys are the ones that sound now, in its own voice.</summary>
    public void KeyboardShown(Piano30 keyboard)
    {
        selectedAnimalAudioClipList = keyboard.animalAudioClips;
        selectedAnimalAudioSources = keyboard.animalAudioSources;
        foreach (var clip in selectedAnimalAudioClipList)
            clip.Prepare();
        SetVoice(selectedAnimalAudioClipList);
    }

    /// <summary>The voice button: the keys take the sounds it showed, and it shows the other voice.</summary>
    public void ChangeAudio()
    {
        SetVoice(setToSelectedTune ? selectedAnimalAudioClipList : commonAudioClipList);
        setToSelectedTune = !setToSelectedTune;
        if (voiceImage is not null)
            voiceImage.sprite = setToSelectedTune ? animalVoicePicture : commonVoicePicture;
    }

    private void SetVoice(List<AudioClip> clips)
    {
        for (int i = 0; i < selectedAnimalAudioSources.Count && i < clips.Count; i++)
            selectedAnimalAudioSources[i].clip = clips[i];
    }

    /// <summary>Both pupils turn toward the finger, within the face, so that they stay in the fan as the singer sways.</summary>
    public void DoEyeRotateAnimation()
    {
        if (selectedAnimator is null || Camera.main is not { } camera)
            return;
        var pointer = camera.ScreenToWorldPoint(Input.mousePosition);
        var eyes = selectedAnimator.Node;
        float angle = Math.Clamp(
            getAngle(new Vector2(pointer.X, pointer.Y), eyes.Child(0).Position2D),
            LowestGaze,
            HighestGaze
        );
        for (int e = 0; e < 2; e++)
        {
            var pupil = eyes.Child(e).Child(2);
            Tweens.Kill(pupil);
            pupil.RotateLocalTo(angle, GazeTime);
        }
    }

    /// <summary>
    /// The direction from an eye to the finger, in degrees. Left of the middle the controller's
    /// own x stands in for the eye's, as the scene was laid out with the controller at x 0 or right of it.
    /// </summary>
    public float getAngle(Vector2 worldMouse, Vector2 objpos)
    {
        float x = Node.Position.X;
        float dx = x < 0 ? x - worldMouse.X : worldMouse.X - objpos.X;
        return MathF.Atan2(worldMouse.Y - objpos.Y, dx) * (180f / MathF.PI);
    }

    /// <summary>The animal sings, and goes on until <see cref="SingOn"/> after the last key.</summary>
    public void PlayEyeAnimation()
    {
        selectedAnimator?.Play(PianoSinger.SingState);
        StopRoutine(stopAnimation);
        stopAnimation = StartRoutine(StopAnimation());
    }

    public IEnumerator<Wait> StopAnimation()
    {
        yield return SingOn;
        selectedAnimator?.Rebind();
    }
}

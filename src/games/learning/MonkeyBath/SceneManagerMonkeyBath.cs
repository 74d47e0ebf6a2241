namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>
/// Bath time: four animals offer themselves, the chosen one comes in muddy and grey, and five
/// tools take turns, each lit on its button when the one before is done: the fan blows off the
/// leaves and sticks, the shampoo squirts, the scrubber lathers, the shower rinses the animal
/// clean and the towel dries it. Then it waves and walks off.
/// </summary>
public sealed class SceneManagerMonkeyBath : GameScene
{
    public const string SceneName = "2_MonkeyBath";

    /// <summary>The tools, as their buttons and the children of <see cref="cleanItems"/> are ordered.</summary>
    public const int FanTool = 0,
        ShampooTool = 1,
        ScrubberTool = 2,
        ShowerTool = 3,
        TowelTool = 4;

    /// <summary>A muddy animal is this grey all over until the shower cleans it.</summary>
    public static readonly Color Dirty = new(188f / 255f, 188f / 255f, 188f / 255f, 1f);

    /// <summary>A button that cannot be pressed yet shows its tool faded.</summary>
    public const float DimIconAlpha = 120f / 255f;

    private const float PopupGap = 0.5f,
        ChoiceWait = 1f,
        PulseScale = 1.2f,
        PulseTime = 0.5f,
        ShowerLeaveTime = 0.7f,
        ShowerDipTime = 0.6f,
        ShowerRiseTime = 0.4f,
        CleanTime = 3f,
        SquirtGrow = 0.5f,
        SquirtShrink = 0.01f,
        SquirtTime = 0.1f;

    public static SceneManagerMonkeyBath? instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public Character? character;
    public List<Character> characters = [];
    public List<Node> buttons = [];
    public int charIndex;
    public Node cleanItems = null!;
    public Node shampooDrop = null!;
    public Node hand1 = null!,
        hand2 = null!,
        hand3 = null!;
    public int dustFallCount;
    public Node canvas = null!,
        canvas2 = null!;
    public List<Node> popupAnimals = [];
    public bool shawerButtonClicked;

    /// <summary>Where the shower and the animal go.</summary>
    public BathSpots spots = null!;

    /// <summary>The chosen animal's dirt, lather and splashes.</summary>
    public CharacterScripts2? Mess => character?.Node.Get<CharacterScripts2>();

    protected override void OnStart()
    {
        Only.Keep(ref instance, this);
        StartFrame(Tunes.Bath, adverts: false, SceneName);
        StartRoutine(PopupCreate());
    }

    /// <summary>The animals pop up one after another; no choice counts until all four are there.</summary>
    public IEnumerator<Wait> PopupCreate()
    {
        SetLock(true);
        foreach (var animal in popupAnimals)
        {
            yield return PopupGap;
            SoundManager.instance?.PlayButtonSound(ButtonSound.SoftClick);
            animal.Show();
        }
        SetLock(false);
    }

    /// <summary>The animal chosen: it comes in grey with mud, and the tool bar replaces the choice.</summary>
    public IEnumerator<Wait> ChooseAnimal(int playerNo)
    {
        yield return ChoiceWait;
        SetLock(false);
        canvas2.Hide();
        canvas.Show();
        charIndex = playerNo;
        LoadGame();
    }

    public void LoadGame()
    {
        character = Instantiate(characters[charIndex]);
        foreach (var part in character.allBordyParts)
            part.color = Dirty;
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Hi);
    }

    public static void SetLock(bool locked)
    {
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = locked;
    }

    public void ButtonActive(int buttonNo)
    {
        var button = buttons[buttonNo];
        button.Get<Pressable>()!.interactable = true;
        Tweens.Kill(button);
        button.ScaleTo(PulseScale, PulseTime).SetLoops(-1, LoopType.Yoyo);
        Icon(button).color = Color.white;
    }

    public void ButtonDeActive(int buttonNo)
    {
        var button = buttons[buttonNo];
        button.Get<Pressable>()!.interactable = false;
        Icon(button).color = Color.white with { a = DimIconAlpha };
    }

    /// <summary>The picture of the tool on a button's face.</summary>
    public static SpriteRenderer Icon(Node button) => button.Find("art/icon")!.Get<SpriteRenderer>()!;

    public void ActiveFan()
    {
        ChooseTool(FanTool, stopPulse: false);
        hand1.Hide();
        hand3.Show();
        cleanItems.Child(FanTool).Show();
    }

    public void ActiveShampoo()
    {
        ChooseTool(ShampooTool);
        hand2.Show();
        cleanItems.Child(ShampooTool).Show();
    }

    public void ActiveScrubber()
    {
        ChooseTool(ScrubberTool);
        cleanItems.Child(ScrubberTool).Show();
    }

    public void EnterShawer()
    {
        shawerButtonClicked = true;
        ChooseTool(ShowerTool);
        var shower = cleanItems.Child(ShowerTool);
        shower
            .MoveY(spots.ShowerDipY, ShowerDipTime)
            .OnComplete(() => shower.MoveY(spots.ShowerHome.Y, ShowerRiseTime));
    }

    public void ActiveTawel()
    {
        shawerButtonClicked = false;
        ChooseTool(TowelTool);
        cleanItems.Child(TowelTool).Show();
    }

    /// <summary>What every tool button does first: a sparkle where it was pressed, a ding, the other tools put away.</summary>
    private void ChooseTool(int buttonNo, bool stopPulse = true)
    {
        GameManager.SparkleAtPointer();
        SoundManager.instance?.PlayButtonSound(ButtonSound.BrightDing);
        if (stopPulse)
        {
            Tweens.Kill(buttons[buttonNo]);
            buttons[buttonNo].LocalScale = Vector3.One;
        }
        DeactiveAllCleanObjects();
    }

    /// <summary>Every tool but the shower is put away; the shower goes up out of sight unless it is the one wanted.</summary>
    public void DeactiveAllCleanObjects()
    {
        for (int i = 0; i < cleanItems.Children.Count; i++)
            if (i != ShowerTool)
                cleanItems.Child(i).Hide();
        if (shawerButtonClicked)
            return;
        var shower = cleanItems.Child(ShowerTool);
        // A shower still shaking or gliding home after its last rinse would come back down.
        Tweens.Kill(shower);
        if (shower.Get<Drag>() is { } drag)
            drag.isMoving = false;
        shower.MoveY(spots.ShowerParkedY, ShowerLeaveTime);
    }

    /// <summary>The shower's water has reached the foam: the animal shines white again, wet all over.</summary>
    public void CleanCharacteter()
    {
        if (character == null || Mess is not { } mess)
            return;
        foreach (var part in character.allBordyParts)
            part.ColorTo(Color.white, CleanTime);
        foreach (var dirt in mess.dirt)
            dirt.Hide();
        foreach (var splash in mess.waterSplash)
            splash.Show();
    }

    /// <summary>A blob squirts from the bottle and the lather appears on the animal.</summary>
    public void CreateShampoo()
    {
        shampooDrop.Show();
        shampooDrop
            .ScaleTo(new Vector3(SquirtGrow, SquirtGrow, 0), SquirtTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
                shampooDrop
                    .ScaleTo(new Vector3(SquirtShrink, SquirtShrink, 0), SquirtTime)
                    .SetEase(Ease.Linear)
            );
        foreach (var lather in Mess?.shampoosToActive ?? [])
            lather.Show();
    }

    /// <summary>The lather is scrubbed into foam.</summary>
    public void DeactiveShampooDrop()
    {
        foreach (var lather in Mess?.shampoosToActive ?? [])
            lather.Hide();
    }

    /// <summary>The first child of the animal carries its animator.</summary>
    public Animator? CharacterAnimator => character?.Node.Child(0).Get<Animator>();
}

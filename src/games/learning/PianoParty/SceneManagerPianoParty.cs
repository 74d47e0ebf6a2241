namespace Wobbletown.Games.Learning.PianoParty;

/// <summary>
/// The party piano: free play with a keyboard across the stage and a band above it. The voice
/// button switches the keys between piano and flute, the theme button the party between day and
/// night. No rounds and no end: the child leaves with the back button.
/// </summary>
public sealed class SceneManagerPianoParty : GameScene
{
    public const string SceneName = "26_PianoParty";

    /// <summary>The drag hint comes this long after the start.</summary>
    public const float HandDelay = 2f;

    public static SceneManagerPianoParty? instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public bool isPiano = true;
    public Color defaultKeyColorPiano,
        defaultKeyColorFlute;
    public List<Color> colors = [];
    public Node dayBg = null!,
        nightBg = null!;
    public SpriteRenderer bgBtn = null!,
        musicBtn = null!;
    public Sprite? bgBtnSprite1,
        bgBtnSprite2,
        musicBtnSprite1,
        musicBtnSprite2;

    /// <summary>The keys the voice button recolours: its direct children.</summary>
    public Node pianoKeyParent = null!;

    /// <summary>A released band member is on its way home: no band member takes the pointer.</summary>
    public bool isMovingObjects;

    public Node? hand;
    public List<PartyPianoDrag> allCharacter = [];

    /// <summary>The voice button's picture of the instrument it gives next, and the two pictures.</summary>
    public SpriteRenderer? voicePicture;
    public Sprite? pianoPicture,
        flutePicture;

    /// <summary>The rest colour of the keys in the voice they play now.</summary>
    public Color RestColor => isPiano ? defaultKeyColorPiano : defaultKeyColorFlute;

    /// <summary>The first controller is the live one; a second copy removes its node.</summary>
    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnStart()
    {
        SoundManager.instance?.stopBgMusic();
        GameManager.UnlockInput();
        Invoke(HandAppear, HandDelay);
        FirebaseManager.LogScreenView(SceneName);
        ShowVoice();
    }

    /// <summary>The voice button: the keys play the other instrument, and all rest in its colour.</summary>
    public void ChangeVoice()
    {
        isPiano = !isPiano;
        foreach (var key in pianoKeyParent.Children)
            Rest(key);
        ShowVoice();
    }

    /// <summary>Day becomes night, or night day; the buttons take the look of the new time.</summary>
    public void ChangeTheam()
    {
        bool toNight = dayBg.ActiveInHierarchy;
        dayBg.SetActive(!toNight);
        nightBg.SetActive(toNight);
        bgBtn.sprite = toNight ? bgBtnSprite2 : bgBtnSprite1;
        musicBtn.sprite = toNight ? musicBtnSprite2 : musicBtnSprite1;
    }

    public void HandAppear() => hand?.Show();

    /// <summary>A key takes the rest colour of the voice now playing.</summary>
    public void Rest(Node key)
    {
        if (key.Get<SpriteRenderer>() is { } look)
            look.color = RestColor;
    }

    /// <summary>
    /// Shuffles the band's places, each member swapping with one drawn at random, and each then
    /// plays, or waits, at its new place as it did at its old one.
    /// </summary>
    public void OnShuffleCharacter()
    {
        for (int i = 0; i < allCharacter.Count; i++)
        {
            int k = Rand.Range(0, allCharacter.Count);
            var (a, b) = (allCharacter[i].Node, allCharacter[k].Node);
            (a.Position, b.Position) = (b.Position, a.Position);
        }
        foreach (var member in allCharacter)
        {
            member.SetDefaultPos();
            member.PlayAnimationRespectToPosition(member.isPlayingInstrument ? 0 : 1);
        }
    }

    /// <summary>
    /// A loop a band member has just started joins the others on the beat: it starts where the
    /// part already playing is, since every part of the band is one loop long.
    /// </summary>
    public void JoinBand(AudioClip clip)
    {
        if (SoundManager.instance is not { } sound)
            return;
        var started = sound.asForAnySFX.Find(s => s.isPlaying && s.clip == clip);
        var playing = sound.asForAnySFX.Find(s =>
            s != started && s.isPlaying && s.clip is { } other && IsBandPart(sound, other)
        );
        if (started is not null && playing is not null)
            started.time = playing.time % clip.length;
    }

    private bool IsBandPart(SoundManager sound, AudioClip clip) =>
        allCharacter.Exists(c =>
            c.singingClip == clip
            || c.places.Any(p => p.Sound is { } i && i < sound.sfxSound.Count && sound.sfxSound[i] == clip)
        );

    private void ShowVoice()
    {
        if (voicePicture is not null)
            voicePicture.sprite = isPiano ? flutePicture : pianoPicture;
    }
}

namespace Wobbletown.Shell;

/// <summary>
/// The app's one mixer of game sounds: button sounds on one source, background music on another,
/// and effects on a pool of sources that grows when all are busy. It holds the sound and music
/// switches that the settings change and the save keeps, and plays the parent's greeting.
/// </summary>
public sealed class SoundManager : Behaviour
{
    public const int TapButtonSound = 0,
        CorrectButtonSound = 1,
        WrongButtonSound = 2;

    /// <summary>The menu music, and the music that switching music on starts.</summary>
    public const int MenuMusic = 0,
        MusicSwitchedOn = 2;

    /// <summary>How long the effect pool stays off after a scene change stops it.</summary>
    private const float PoolRestDelay = 0.5f;

    public const string GreetingFile = "MotherNote.wav";

    public static SoundManager? instance;

    public AudioSource asForButtons = null!;
    public AudioSource asForBackground = null!;
    public AudioSource asForSfxFixed = null!;
    public List<AudioSource> asForAnySFX = [];

    public List<AudioClip> buttonSound = [];
    public List<AudioClip> sfxSound = [];
    public List<AudioClip> bgMusicMainGames = [];
    public List<AudioClip> bgMusicMiniGames = [];
    public AudioClip? mainMenuBGClip;
    public AudioClip? defaultButtonSound;

    /// <summary>
    /// Effects and button sounds are on. The engine's switch is the one kept, so that a source
    /// any code starts obeys it as the manager's own do.
    /// </summary>
    public bool _soundToggle
    {
        get => Audio.SoundOn;
        set => Audio.SoundOn = value;
    }

    /// <summary>Music is on; kept, as the sound switch is, in the engine's switch that every music source obeys.</summary>
    public bool _musicToggle
    {
        get => Audio.MusicOn;
        set => Audio.MusicOn = value;
    }

    /// <summary>The record in use: always the game manager's live one.</summary>
    public GameData gameData => GameManager.instance?.gameData ?? fallbackData;
    private readonly GameData fallbackData = new();
    public string soundPath = "";
    public AudioClip? audioClip;

    protected override void OnCreate()
    {
        if (!Only.Claim(ref instance, this))
            return;
        // The kit's buttons and pieces sound through here, so they obey the sound switch.
        Pressable.PlayButtonSound = index => instance?.PlayButtonSound(index);
        PieceSounds.PlayEffect = index => instance?.PlayEffect(index);
        BindSources();
    }

    /// <summary>
    /// Applies the saved switches at start-up, so that the title, the picker and the games honour
    /// a saved "off" before the home screen ever opens.
    /// </summary>
    protected override void OnStart()
    {
        // The very first run starts with sound and music on; after that only the save decides.
        if (GameManager.instance is { } game && game.isFreshRecord && gameData.timesPlayed == 0)
        {
            gameData.isMusicOn = gameData.isSoundOn = true;
            game.SaveGameData();
        }
        ApplySavedSwitches();
    }

    /// <summary>Set-up when the home screen or the music room opens: the switches, the menu music, the greeting.</summary>
    public void Initialize()
    {
        BindSources();
        ApplySavedSwitches();
        if (_musicToggle)
            PlayBackgroundMusic(MenuMusic, true);
        soundPath = Path.Combine(Platform.Current.DataFolder, GreetingFile);
        PlayGreeting();
    }

    private void ApplySavedSwitches()
    {
        _soundToggle = gameData.isSoundOn;
        _musicToggle = gameData.isMusicOn;
        if (!_musicToggle)
            asForBackground.Stop();
    }

    /// <summary>The first source plays buttons, the second music, the third is fixed; the rest are the pool.</summary>
    private void BindSources()
    {
        var sources = Node.GetAll<AudioSource>();
        while (sources.Count < 4)
            sources.Add(Node.Add(new AudioSource { playOnAwake = false }));
        asForButtons = sources[0];
        asForBackground = sources[1];
        asForBackground.isMusic = true;
        asForSfxFixed = sources[2];
        for (int i = 3; i < sources.Count; i++)
            if (!asForAnySFX.Contains(sources[i]))
                asForAnySFX.Add(sources[i]);
    }

    private void PlayGreeting()
    {
        audioClip = GreetingClip.Load(soundPath);
        if (audioClip != null)
            PlaySfxSound(audioClip, false, false, 0f);
    }

    /// <summary>The first pool source that is not playing; a new one when all are busy.</summary>
    public AudioSource CheckFreeAudioSource()
    {
        foreach (var s in asForAnySFX)
            if (!s.isPlaying)
                return s;
        var added = Node.Add(new AudioSource { playOnAwake = false });
        asForAnySFX.Add(added);
        return added;
    }

    /// <summary>Plays an effect once, over any play of it still sounding.</summary>
    public void PlayEffect(int index) => PlaySfxSound(index, isLoop: false, canPlaySameAudio: true);

    /// <summary>Plays an effect once, unless it is sounding already: for sounds that come in quick runs.</summary>
    public void PlayEffectUnlessPlaying(int index) =>
        PlaySfxSound(index, isLoop: false, canPlaySameAudio: false);

    /// <summary>Loops an effect until it is stopped, unless it is looping or sounding already.</summary>
    public void PlayLoop(int index) => PlaySfxSound(index, isLoop: true, canPlaySameAudio: false);

    /// <summary>Plays a clip once, over any play of it still sounding.</summary>
    public void PlayEffect(AudioClip clip) =>
        PlaySfxSound(clip, isLoop: false, canPlaySameAudio: true, delay: 0f);

    /// <summary>Plays a clip once, unless it is sounding already.</summary>
    public void PlayEffectUnlessPlaying(AudioClip clip) =>
        PlaySfxSound(clip, isLoop: false, canPlaySameAudio: false, delay: 0f);

    /// <summary>Loops a clip until it is stopped, unless it is sounding already.</summary>
    public void PlayLoop(AudioClip clip) =>
        PlaySfxSound(clip, isLoop: true, canPlaySameAudio: false, delay: 0f);

    /// <summary>The button sound of a right move.</summary>
    public void PlayCorrect() => PlayButtonSound(CorrectButtonSound);

    /// <summary>The button sound of a wrong move: a soft low boop.</summary>
    public void PlayWrong() => PlayButtonSound(WrongButtonSound);

    public void PlaySfxSound(int index, bool isLoop = false, bool canPlaySameAudio = true)
    {
        if ((uint)index >= (uint)sfxSound.Count)
        {
            Log.Warning($"No sound effect {index}");
            return;
        }
        CheckAsked(sfxSound[index]);
        if (!_soundToggle)
            return;
        var source = CheckFreeAudioSource();
        if (!canPlaySameAudio && IsAnyOnePlayingSameAudio(index))
            return;
        source.clip = sfxSound[index];
        source.loop = isLoop;
        source.Play();
    }

    public void PlaySfxSound(AudioClip clip, bool isLoop, bool canPlaySameAudio, float delay)
    {
        CheckAsked(clip);
        if (!_soundToggle)
            return;
        var source = CheckFreeAudioSource();
        if (!canPlaySameAudio && IsAnyOnePlayingSameAudio(clip))
            return;
        source.clip = clip;
        source.loop = isLoop;
        source.PlayDelayed(delay);
    }

    /// <summary>
    /// A long effect is made only for the scenes that name it where they build; one played
    /// without that may start late, which is the scene's fault, logged so that tests catch it.
    /// </summary>
    private static void CheckAsked(AudioClip clip)
    {
        if (!SoundBank.Playing(clip))
            Log.Error(
                $"The scene \"{Scenes.ActiveName}\" plays {clip.name} but did not name it where it builds"
            );
    }

    public void StopSfx(int index)
    {
        if ((uint)index >= (uint)sfxSound.Count)
            return;
        var clip = sfxSound[index];
        foreach (var s in asForAnySFX)
            if (s.isPlaying && s.clip == clip)
            {
                s.loop = false;
                s.Stop();
                return;
            }
    }

    public void StopSfx(AudioClip clip)
    {
        foreach (var s in asForAnySFX)
            if (s.isPlaying && s.clip == clip)
            {
                s.loop = false;
                s.Stop();
            }
    }

    public void StopSfx(AudioSource source) => source.Stop();

    public void PlaySFX(AudioSource source)
    {
        if (source.clip is { } clip)
            CheckAsked(clip);
        if (_soundToggle)
            source.Play();
    }

    public void PlaySFX(AudioSource source, AudioClip clip)
    {
        CheckAsked(clip);
        if (!_soundToggle)
            return;
        source.clip = clip;
        source.Play();
    }

    // A loop, not a predicate over the clip: strokes ask this every step and must allocate nothing.
    public bool IsAnyOnePlayingSameAudio(AudioClip clip)
    {
        foreach (var s in asForAnySFX)
            if (s.isPlaying && s.clip == clip)
                return true;
        return false;
    }

    public bool IsAnyOnePlayingSameAudio(int index) =>
        (uint)index < (uint)sfxSound.Count && IsAnyOnePlayingSameAudio(sfxSound[index]);

    public void PauseSfx(AudioSource source) => source.Pause();

    public void ResumeSfx(AudioSource source) => source.UnPause();

    /// <summary>Stops every effect and the button sound; the pool takes plays again half a second later.</summary>
    public void StopAllSfxAndButtonSound()
    {
        foreach (var s in asForAnySFX)
        {
            s.Stop();
            s.Enabled = false;
        }
        asForButtons.Stop();
        Invoke(EnableAllAudioSource, PoolRestDelay);
    }

    public void EnableAllAudioSource()
    {
        foreach (var s in asForAnySFX)
            s.Enabled = true;
    }

    public void PlayButtonSound(int a_Index)
    {
        if ((uint)a_Index < (uint)buttonSound.Count)
            PlayButtonSound(buttonSound[a_Index]);
    }

    public void PlayButtonSound()
    {
        if (defaultButtonSound != null)
            PlayButtonSound(defaultButtonSound);
    }

    public void PlayButtonSound(AudioClip clip)
    {
        if (!_soundToggle)
            return;
        asForButtons.clip = clip;
        asForButtons.Play();
    }

    public void PlayBackgroundMusic(int index, bool isLoop)
    {
        if (!_musicToggle)
            return;
        if ((uint)index >= (uint)bgMusicMainGames.Count)
        {
            Log.Warning($"No background music {index}");
            return;
        }
        PlayBackgroundMusic(bgMusicMainGames[index], isLoop);
    }

    /// <summary>The nursery and pet-care menu music, unless it already plays.</summary>
    public void PlayBackgroundMusic()
    {
        if (!_musicToggle || mainMenuBGClip == null || asForBackground.clip == mainMenuBGClip)
            return;
        PlayBackgroundMusic(mainMenuBGClip, true);
    }

    public void PlayBackgroundMusic(AudioClip clip, bool isLoop)
    {
        if (!_musicToggle)
            return;
        var previous = asForBackground.clip;
        asForBackground.clip = clip;
        asForBackground.loop = isLoop;
        asForBackground.Play();
        // A tune's samples are large: the one that stopped lets them go until it is played again.
        if (previous is not null && previous != clip)
            previous.Unload();
    }

    public void stopBgMusic() => asForBackground.Stop();

    public void ToggleSound()
    {
        PlayButtonSound(TapButtonSound);
        _soundToggle = !_soundToggle;
        gameData.isSoundOn = _soundToggle;
        GameManager.instance?.SaveGameData();
    }

    public void ToggleMusic()
    {
        PlayButtonSound(TapButtonSound);
        _musicToggle = !_musicToggle;
        gameData.isMusicOn = _musicToggle;
        GameManager.instance?.SaveGameData();
        if (_musicToggle)
            PlayBackgroundMusic(MusicSwitchedOn, true);
        else
            stopBgMusic();
    }

    internal static void ResetStatics()
    {
        // The tune of an app that is gone lets its samples go, as a tune does when the music changes.
        instance?.asForBackground?.clip?.Unload();
        instance = null;
        Pressable.PlayButtonSound = null;
        PieceSounds.PlayEffect = null;
    }
}

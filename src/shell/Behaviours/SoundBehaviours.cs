namespace Wobbletown.Shell;

/// <summary>
/// A sound as a thing appears: its own source, or its clip, or the pop of effect 0, through the
/// sound manager so the sound switch silences it.
/// </summary>
public sealed class PlaySoundAtStart : Behaviour
{
    public AudioClip? audioClip;
    public AudioSource? audioSource;

    protected override void OnStart()
    {
        if (SoundManager.instance is not { } sound)
            return;
        if (audioSource is not null)
            sound.PlaySFX(audioSource);
        else if (audioClip is null)
            sound.PlayEffectUnlessPlaying(0);
        else
            sound.PlayEffectUnlessPlaying(audioClip);
    }
}

/// <summary>Sounds that an animation starts by number, each played a number of times with a pause between.</summary>
public sealed class PlaySoundOnAnimation : Behaviour
{
    public List<Sound> allSounds = [];

    protected override void OnStart()
    {
        if (allSounds.Count == 0)
            foreach (var source in Node.GetAll<AudioSource>())
                allSounds.Add(new Sound { audio = source });
    }

    public void StartSound(int soundNo)
    {
        if ((uint)soundNo < (uint)allSounds.Count)
            StartRoutine(Play(allSounds[soundNo]));
        else
            Log.Warning($"No sound {soundNo} on {Node.Path}");
    }

    private static IEnumerator<Wait> Play(Sound record)
    {
        for (int i = 0; i < record.playCount; i++)
        {
            if (record.audio is not { } source)
                yield break;
            source.Play();
            yield return source.clip?.length ?? 0f;
            if (record.pauseTime > 0f)
                yield return record.pauseTime;
        }
    }
}

/// <summary>One sound of a <see cref="PlaySoundOnAnimation"/>.</summary>
public sealed class Sound
{
    public AudioSource? audio;
    public int playCount = 1;
    public float pauseTime;
}

/// <summary>Plays its own source <see cref="delay"/> seconds after each time it is switched on.</summary>
public sealed class PlaySoundWithDelay : Behaviour
{
    public float delay;
    private AudioSource? source;

    protected override void OnEnable()
    {
        source ??= Node.Get<AudioSource>();
        Invoke(PlayAudio, delay);
    }

    public void PlayAudio() => source?.Play();
}

/// <summary>A tick as a scrolling list moves on by more than 100 pixels.</summary>
public sealed class PlayScrollSound : Behaviour
{
    private const float Spacing = 100f;
    private AudioSource? source;
    private Vector3 prevPos;

    protected override void OnStart()
    {
        source = Node.Get<AudioSource>();
        prevPos = Node.LocalPosition;
    }

    protected override void OnUpdate()
    {
        var here = Node.LocalPosition;
        if (MathF.Abs(here.Y - prevPos.Y) <= Spacing)
            return;
        if (source is { isPlaying: false })
            source.Play();
        prevPos = here;
    }
}

/// <summary>Plays its own source when an animation or a control asks.</summary>
public sealed class PlaySound : Behaviour
{
    private AudioSource? source;

    protected override void OnStart() => source = Node.Get<AudioSource>();

    public void PlaySoundClip()
    {
        source ??= Node.Get<AudioSource>();
        source?.Play();
    }
}

namespace Wobbletown.Engine;

/// <summary>
/// Plays clips from a node: one main clip (looping or not, delayed, paused) and any number of
/// one-shots beside it. <see cref="isPlaying"/> and <see cref="time"/> follow game time, so
/// logic runs the same with no sound device. A disabled source drops plays; a source stops
/// when it is disabled and dies with its node. Its plays obey the app's switches
/// (<see cref="Audio.SoundOn"/>, or <see cref="Audio.MusicOn"/> for music), whoever starts them.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private sealed class Playback(long voice, AudioClip clip, float delay, float volumeScale)
    {
        public readonly long voice = voice;
        public readonly AudioClip clip = clip;
        public readonly float volumeScale = volumeScale;

        // Game-time clocks in double, so that a clip of n steps' length ends on its n-th step.
        public double delay = delay;
        public double position;
    }

    private Playback? main;
    private List<Playback> shots = [];
    private bool paused;
    private bool registered;
    private bool loopValue;
    private float volumeValue = 1f;
    private float pitchValue = 1f;
    private bool music;

    public AudioClip? clip { get; set; }

    /// <summary>
    /// The source plays music, which the music switch rules instead of the sound switch. Marked
    /// while the music switch is off, whatever it plays stops.
    /// </summary>
    public bool isMusic
    {
        get => music;
        set
        {
            music = value;
            if (value && Runtime.CurrentOrNull?.audio is { MusicOn: false })
                Stop();
        }
    }

    public bool playOnAwake { get; set; } = true;

    public bool loop
    {
        get => loopValue;
        set
        {
            loopValue = value;
            if (main is not null)
                Send(Mixer.Op.Loop, main);
        }
    }

    /// <summary>0 to 1.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = Math.Clamp(value, 0f, 1f);
            UpdateGains();
        }
    }

    /// <summary>Speed and pitch together; 1 is as recorded.</summary>
    public float pitch
    {
        get => pitchValue;
        set
        {
            pitchValue = MathF.Max(0f, value);
            SendAll(Mixer.Op.Pitch);
        }
    }

    /// <summary>Playing or waiting to, and not paused: the main clip or a one-shot.</summary>
    public bool isPlaying => !paused && (main is not null || shots.Count > 0);

    /// <summary>Seconds into the main clip.</summary>
    public float time
    {
        get => (float)(main?.position ?? 0.0);
        set
        {
            if (main is null)
                return;
            main.position = Math.Clamp(value, 0f, main.clip.length);
            Restart(main);
        }
    }

    public void Play() => PlayMain(0f);

    /// <summary>Plays the main clip after a delay in seconds of game time.</summary>
    public void PlayDelayed(float seconds) => PlayMain(MathF.Max(0f, seconds));

    /// <summary>Plays a clip once beside the main one, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? shot, float volumeScale = 1f)
    {
        if (shot is null || !CanPlay())
            return;
        var p = new Playback(Mixing.NewVoice(), shot, 0f, volumeScale);
        shots.Add(p);
        Begin(p);
    }

    public void Pause()
    {
        if (paused)
            return;
        paused = true;
        SendAll(Mixer.Op.Pause);
    }

    public void UnPause()
    {
        if (!paused)
            return;
        paused = false;
        SendAll(Mixer.Op.Resume);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        paused = false;
        SendAll(Mixer.Op.Stop);
        main = null;
        shots.Clear();
    }

    protected internal override void OnEnable()
    {
        if (!registered)
        {
            registered = true;
            Mixing.Register(this);
        }
        if (playOnAwake && clip is not null)
            Play();
    }

    protected internal override void OnDisable()
    {
        Stop();
        if (registered)
        {
            registered = false;
            Mixing.Unregister(this);
        }
    }

    protected internal override void OnDestroy() => Stop();

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        // A copy plays nothing of the original's; the list is its own, not the original's.
        main = null;
        shots = [];
        paused = false;
        registered = false;
    }

    private static AudioSystem Mixing => Runtime.Current.audio;

    private bool CanPlay() => IsActiveAndEnabled && !destroyed && Mixing.Allows(this);

    private void PlayMain(float delay)
    {
        if (clip is null || !CanPlay())
            return;
        if (main is not null)
            Send(Mixer.Op.Stop, main);
        paused = false;
        main = new Playback(Mixing.NewVoice(), clip, delay, 1f);
        Begin(main);
    }

    private void Begin(Playback p)
    {
        p.clip.Prepare();
        if (p.delay <= 0f)
            Mixing.Record(p.clip, Node);
        Restart(p);
    }

    /// <summary>Starts (or starts again at its position) a playback's voice in the mixer; a paused source's stays paused.</summary>
    private void Restart(Playback p)
    {
        Mixing.Mixer.Send(
            new Mixer.Command
            {
                op = Mixer.Op.Start,
                voice = p.voice,
                clip = p.clip,
                position = (float)p.position,
                delay = (float)p.delay,
                gain = Gain(p),
                pitch = pitchValue,
                loop = ReferenceEquals(p, main) && loopValue,
                oneShot = !ReferenceEquals(p, main),
            }
        );
        if (paused)
            Send(Mixer.Op.Pause, p);
    }

    private float Gain(Playback p) => volumeValue * p.volumeScale;

    private void UpdateGains() => SendAll(Mixer.Op.Gain);

    private void Send(Mixer.Op op, Playback p) =>
        Mixing.Mixer.Send(
            new Mixer.Command
            {
                op = op,
                voice = p.voice,
                gain = Gain(p),
                pitch = pitchValue,
                loop = loopValue,
            }
        );

    private void SendAll(Mixer.Op op)
    {
        if (main is not null)
            Send(op, main);
        foreach (var s in shots)
            Send(op, s);
    }

    /// <summary>Moves the game-time clocks on by one step; plays end here, loops wrap.</summary>
    internal void Advance(float dt)
    {
        if (paused)
            return;
        if (main is not null && !Tick(main, dt, loopValue))
            main = null;
        for (int i = shots.Count - 1; i >= 0; i--)
            if (!Tick(shots[i], dt, loop: false))
                shots.RemoveAt(i);
    }

    /// <summary>False once a playback has ended.</summary>
    private bool Tick(Playback p, float dt, bool loop)
    {
        double run = dt * (double)pitchValue;
        if (p.delay > 0)
        {
            p.delay -= dt;
            if (p.delay > 0)
                return true;
            Mixing.Record(p.clip, Node);
            run = -p.delay * pitchValue;
            p.delay = 0;
        }
        p.position += run;
        if (p.position < p.clip.length)
            return true;
        if (!loop || p.clip.length <= 0f)
            return false;
        p.position %= p.clip.length;
        return true;
    }
}

namespace Wobbletown.Engine;

/// <summary>
/// Audio sources' game-time clocks and the mixer behind them. Whether a source is playing
/// follows game time, stepped here with the logic, so play is the same with or without a
/// sound device; the mixer only makes it heard.
/// </summary>
internal sealed class AudioSystem
{
    /// <summary>The record keeps this many plays; older ones are dropped in a long run.</summary>
    private const int RecordLimit = 4096;

    private readonly List<AudioSource> sources = [];
    private readonly List<PlayRecord> played = [];
    private long nextVoice;
    private bool musicOn = true;

    /// <summary>Effects and every other sound that is not music may start.</summary>
    public bool soundOn = true;

    /// <summary>Music may start; switched off, the music that plays stops.</summary>
    public bool MusicOn
    {
        get => musicOn;
        set
        {
            musicOn = value;
            if (value)
                return;
            for (int i = sources.Count - 1; i >= 0; i--)
                if (i < sources.Count && sources[i].isMusic)
                    sources[i].Stop();
        }
    }

    /// <summary>Whether the switch that rules this source lets it start a play.</summary>
    internal bool Allows(AudioSource source) => source.isMusic ? musicOn : soundOn;

    public Mixer Mixer { get; } = new();

    public IReadOnlyList<PlayRecord> Played => played;

    public void ClearPlayed() => played.Clear();

    internal long NewVoice() => ++nextVoice;

    internal void Register(AudioSource source) => sources.Add(source);

    internal void Unregister(AudioSource source) => sources.Remove(source);

    internal void Record(AudioClip clip, Node node)
    {
        if (played.Count >= RecordLimit)
            played.RemoveRange(0, RecordLimit / 2);
        played.Add(new PlayRecord(clip, node.Path, Runtime.Current.stepIndex));
    }

    public void Step(float dt)
    {
        for (int i = sources.Count - 1; i >= 0; i--)
            if (i < sources.Count)
                sources[i].Advance(dt);
    }

    /// <summary>Silences everything at once, as when the app closes.</summary>
    public void StopAll()
    {
        foreach (var s in sources.ToArray())
            s.Stop();
        Mixer.Send(new Mixer.Command { op = Mixer.Op.StopAll });
    }

    /// <summary>Mixes the playing voices into an interleaved stereo buffer, on the device's thread.</summary>
    public void Mix(Span<float> stereo) => Mixer.Mix(stereo);
}

/// <summary>One play that began: which clip, from which source node, in which step.</summary>
public readonly record struct PlayRecord(AudioClip Clip, string Source, long Step);

/// <summary>
/// The app's two sound switches, which every audio source obeys whoever starts it, and what the
/// app has played, for tests and tools.
/// </summary>
public static class Audio
{
    /// <summary>
    /// Whether sounds other than music may start. Off, every play of such a source is dropped, as
    /// on a switched-off source; what already plays goes on to its end.
    /// </summary>
    public static bool SoundOn
    {
        get => Runtime.Current.audio.soundOn;
        set => Runtime.Current.audio.soundOn = value;
    }

    /// <summary>
    /// Whether music (a source marked <see cref="AudioSource.isMusic"/>) may start. Switched off,
    /// the music that plays stops and later plays are dropped; switched on, nothing restarts by itself.
    /// </summary>
    public static bool MusicOn
    {
        get => Runtime.Current.audio.MusicOn;
        set => Runtime.Current.audio.MusicOn = value;
    }

    /// <summary>Every play that began, in order, each when it began to sound in game time.</summary>
    public static IReadOnlyList<PlayRecord> Played => Runtime.Current.audio.Played;

    public static void ClearPlayed() => Runtime.Current.audio.ClearPlayed();
}

namespace Wobbletown.Shell;

/// <summary>
/// The greeting's microphone: a take of up to 20 seconds at 44.1 kHz in mono, kept whole from its
/// first sample to the last (a take that reaches the limit keeps its 20 seconds), and the clip that
/// plays it back.
/// </summary>
public sealed class AudioRecoder : Behaviour
{
    public const int Frequency = 44100;
    public const int MaxSeconds = 20;
    public const string FileName = "MotherNote";

    public bool isRecording;
    public AudioSource? audioSource;

    /// <summary>Made on the first take: most visits to the settings never record.</summary>
    private float[]? buffer;
    private int length;
    private IMicrophone? microphone;

    /// <summary>The last take's samples.</summary>
    public ReadOnlySpan<float> Take => buffer.AsSpan(0, length);

    public float TakeSeconds => (float)length / Frequency;

    protected override void OnCreate() => audioSource ??= Node.Get<AudioSource>();

    /// <summary>Starts or stops the capture; false when no microphone could be opened.</summary>
    public bool ToggleRecording()
    {
        if (!isRecording)
            return StartTake();
        isRecording = false;
        Log.Info("Off");
        Capture();
        microphone?.Stop();
        microphone = null;
        if (audioSource is not null)
            audioSource.clip = AudioClip.FromSamples("recorded samples", ToPlayback(Take));
        SoundManager.instance?.PlayBackgroundMusic(SoundManager.MusicSwitchedOn, true);
        return true;
    }

    private bool StartTake()
    {
        var mic = Devices.Microphone;
        SoundManager.instance?.stopBgMusic();
        audioSource?.Stop();
        mic?.Stop();
        if (mic is null || !mic.Start(Frequency))
            return false;
        isRecording = true;
        Log.Info("Is Recording");
        microphone = mic;
        buffer ??= new float[Frequency * MaxSeconds];
        length = 0;
        return true;
    }

    protected override void OnUpdate() => Capture();

    /// <summary>Moves what the microphone heard into the take, up to its limit.</summary>
    private void Capture()
    {
        if (!isRecording || microphone is null || buffer is null)
            return;
        while (length < buffer.Length)
        {
            int read = microphone.Read(buffer.AsSpan(length));
            if (read <= 0)
                break;
            length += read;
        }
        // What comes past the limit is not kept, and must not pile up in the device meanwhile.
        Span<float> spill = stackalloc float[1024];
        while (length == buffer.Length && microphone.Read(spill) > 0) { }
    }

    public bool SaveRecording() => SavWav.Save(FileName, Take, Frequency, 1);

    /// <summary>A 44.1 kHz mono take as the mixer's 48 kHz stereo.</summary>
    private static float[] ToPlayback(ReadOnlySpan<float> take)
    {
        int frames = (int)((long)take.Length * AudioClip.SampleRate / Frequency);
        var samples = new float[frames * 2];
        for (int f = 0; f < frames; f++)
            samples[f * 2] = samples[f * 2 + 1] = take[(int)((long)f * Frequency / AudioClip.SampleRate)];
        return samples;
    }
}

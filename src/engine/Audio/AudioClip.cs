namespace Wobbletown.Engine;

/// <summary>
/// A sound with a name and a known length. Its samples (made at <see cref="SampleRate"/>, kept as
/// <see cref="ClipSamples"/>) may be rendered later, off the
/// main thread: the length is known at once, so play is timed the same whether or not the
/// samples are ready.
/// </summary>
public sealed class AudioClip
{
    public const int SampleRate = 48000;
    private readonly Func<ClipSamples>? render;
    private ClipSamples? samples;
    private Task<ClipSamples>? pending;

    private AudioClip(string name, float length, ClipSamples? samples, Func<ClipSamples>? render)
    {
        this.name = name;
        this.length = length;
        this.samples = samples;
        this.render = render;
    }

    /// <summary>A clip from samples already made.</summary>
    public static AudioClip FromSamples(string name, float[] interleavedStereo) =>
        new(
            name,
            interleavedStereo.Length / 2f / SampleRate,
            ClipSamples.FromStereo(interleavedStereo),
            null
        );

    /// <summary>A clip whose samples are made on first use, on a worker thread.</summary>
    public static AudioClip Deferred(string name, float length, Func<ClipSamples> render) =>
        new(name, length, null, render);

    public string name { get; }

    /// <summary>Seconds.</summary>
    public float length { get; }

    /// <summary>The samples if they are ready; otherwise starts making them and returns null.</summary>
    public ClipSamples? SamplesIfReady()
    {
        if (samples is not null)
            return samples;
        if (render is null)
            return null;
        pending ??= Task.Run(Make);
        if (pending.IsCompletedSuccessfully)
            samples = pending.Result;
        return samples;
    }

    /// <summary>
    /// Makes the samples now and waits for them, and gives a copy as interleaved stereo floats,
    /// as the mixer hears them: for tools and tests, never for a frame.
    /// </summary>
    public float[] RenderNow()
    {
        if (samples is null)
        {
            pending ??= Task.Run(Make);
            samples = pending.Result;
        }
        return samples.ToStereo();
    }

    /// <summary>
    /// Runs the recipe. A recipe that fails is logged with the clip's name and gives silence of
    /// no length, so the fault shows in tests and the mixer never waits on it.
    /// </summary>
    private ClipSamples Make()
    {
        try
        {
            return render?.Invoke() ?? ClipSamples.FromStereo([]);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"making the clip {name}");
            return ClipSamples.FromStereo([]);
        }
    }

    /// <summary>
    /// Lets the made samples go, to free their memory; a clip made by a recipe makes them again
    /// when it is next played. A voice still playing keeps its own hold on them. A clip given as
    /// samples keeps them. A making still under way is let go too: its samples are not kept when
    /// it finishes, so a clip asked for again is always made again, never left holding samples
    /// that the one who let it go thinks are gone.
    /// </summary>
    public void Unload()
    {
        if (render is null)
            return;
        samples = null;
        pending = null;
    }

    /// <summary>Starts making the samples in the background.</summary>
    public void Prepare() => SamplesIfReady();

    public override string ToString() => name;
}

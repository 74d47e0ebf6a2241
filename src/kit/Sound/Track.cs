namespace Wobbletown.Kit.Sound;

/// <summary>
/// A stereo sound being made: two channels of samples at the clip rate, with the few operations
/// that recipes combine (layering, gain, fades, level and loop closing).
/// </summary>
internal sealed class Track : IDisposable
{
    public const int Rate = AudioClip.SampleRate;

    /// <summary>
    /// The channels' storage, which may run on past <see cref="Frames"/>: a loop is closed by
    /// folding its overrun into its start in place, and the overrun left behind is not part of
    /// the sound. A tune's copy would be tens of megabytes made only to be dropped.
    /// </summary>
    private readonly float[]? leftArray;
    private readonly float[]? rightArray;

    /// <summary>The storage of a long track, outside the collector's heap.</summary>
    private readonly OutsideSamples? leftOutside;
    private readonly OutsideSamples? rightOutside;

    /// <summary>
    /// Channels this long or longer are kept outside the collector's heap: as arrays they would be
    /// large objects, and tens of megabytes of them dropped while a scene makes its sounds leave
    /// the collector's regions committed until it next runs short, most of what it holds beyond
    /// what lives. <see cref="Dispose"/> frees them the moment the clip is made; a track only
    /// dropped is freed once the collector finds it.
    /// </summary>
    private const int OutsideFrom = 85_000 / sizeof(float);

    public Track(float seconds)
        : this(Samples(seconds)) { }

    public Track(int frames)
    {
        Frames = frames;
        if (frames >= OutsideFrom)
        {
            leftOutside = new OutsideSamples(frames);
            rightOutside = new OutsideSamples(frames);
        }
        else
        {
            leftArray = new float[frames];
            rightArray = new float[frames];
        }
    }

    /// <summary>Frees samples made outside the collector's heap; nothing for the others.</summary>
    public void Dispose()
    {
        leftOutside?.Dispose();
        rightOutside?.Dispose();
    }

    // A span of samples outside the collector's heap does not keep the track alive: a method that
    // reads or writes through one keeps the track (and a track it reads) alive to its end, so that
    // the finalizer of a dropped track cannot free the samples under it.
    private Span<float> AllLeft => leftOutside is { } outside ? outside.Span : leftArray;
    private Span<float> AllRight => rightOutside is { } outside ? outside.Span : rightArray;

    public Span<float> Left => AllLeft[..Frames];
    public Span<float> Right => AllRight[..Frames];
    public int Frames { get; private set; }
    public float Seconds => Frames / (float)Rate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Adds a mono signal at a time, with a gain and a pan from -1 (left) to 1 (right).</summary>
    public Track Add(float[] mono, float at = 0, float gain = 1, float pan = 0)
    {
        var left = AllLeft;
        var right = AllRight;
        var start = Samples(at);
        var (gl, gr) = Pan(pan);
        var end = Math.Min(Frames, start + mono.Length);
        for (var i = Math.Max(0, start); i < end; i++)
        {
            left[i] += mono[i - start] * gain * gl;
            right[i] += mono[i - start] * gain * gr;
        }
        GC.KeepAlive(this);
        return this;
    }

    /// <summary>Adds another stereo track at a time.</summary>
    public Track Add(Track other, float at = 0, float gain = 1)
    {
        var left = AllLeft;
        var right = AllRight;
        var start = Samples(at);
        var end = Math.Min(Frames, start + other.Frames);
        var otherLeft = other.AllLeft;
        var otherRight = other.AllRight;
        for (var i = Math.Max(0, start); i < end; i++)
        {
            left[i] += otherLeft[i - start] * gain;
            right[i] += otherRight[i - start] * gain;
        }
        GC.KeepAlive(this);
        GC.KeepAlive(other);
        return this;
    }

    private static (float, float) Pan(float pan)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        return (MathF.Cos(angle) * MathF.Sqrt(2), MathF.Sin(angle) * MathF.Sqrt(2));
    }

    public float Peak()
    {
        var left = AllLeft;
        var right = AllRight;
        var peak = 0f;
        for (var i = 0; i < Frames; i++)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(left[i]), MathF.Abs(right[i])));
        GC.KeepAlive(this);
        return peak;
    }

    public Track Scale(float gain)
    {
        var left = AllLeft;
        var right = AllRight;
        for (var i = 0; i < Frames; i++)
        {
            left[i] *= gain;
            right[i] *= gain;
        }
        GC.KeepAlive(this);
        return this;
    }

    /// <summary>Short fades at both ends, so that the clip starts and stops without a click.</summary>
    public Track FadeEnds(float fadeIn = 0.003f, float fadeOut = 0.012f)
    {
        var left = AllLeft;
        var right = AllRight;
        var n = Math.Min(Samples(fadeIn), Frames / 2);
        for (var i = 0; i < n; i++)
        {
            var g = Curve(i / (float)n);
            left[i] *= g;
            right[i] *= g;
        }
        var m = Math.Min(Samples(fadeOut), Frames / 2);
        for (var i = 0; i < m; i++)
        {
            var g = Curve(i / (float)m);
            left[Frames - 1 - i] *= g;
            right[Frames - 1 - i] *= g;
        }
        GC.KeepAlive(this);
        return this;
    }

    private static float Curve(float t) => 0.5f - 0.5f * MathF.Cos(MathF.PI * t);

    /// <summary>
    /// Closes a loop of <paramref name="loopSeconds"/> from a render that runs on past it: the sound
    /// after the loop's end is folded back onto its start, so that notes ringing across the seam go
    /// on ringing, and playing it round is the same as playing on.
    /// </summary>
    public Track FoldLoop(float loopSeconds)
    {
        var left = AllLeft;
        var right = AllRight;
        var loop = Samples(loopSeconds);
        // Each overrun sample is read before any write can reach it (writes fall below the loop's
        // end, reads at or past it), so each sum is the one a fresh loop would add up.
        for (var i = loop; i < Frames; i++)
        {
            left[i % loop] += left[i];
            right[i % loop] += right[i];
        }
        return Fit(loop);
    }

    /// <summary>
    /// Closes a loop of steady sound (noise, hum) by crossfading its overrun into its start with
    /// equal power, so that the seam has neither a step nor a dip.
    /// </summary>
    public Track CrossfadeLoop(float loopSeconds)
    {
        var left = AllLeft;
        var right = AllRight;
        var loop = Samples(loopSeconds);
        var overlap = Math.Min(Frames - loop, loop / 2);
        for (var i = 0; i < overlap; i++)
        {
            var t = i / (float)overlap;
            var fadeIn = MathF.Sin(t * MathF.PI / 2);
            var fadeOut = MathF.Cos(t * MathF.PI / 2);
            left[i] = left[i] * fadeIn + left[loop + i] * fadeOut;
            right[i] = right[i] * fadeIn + right[loop + i] * fadeOut;
        }
        return Fit(loop);
    }

    /// <summary>
    /// The track at exactly <paramref name="frames"/>: cut in place where it runs on, copied onto
    /// silence only where it is shorter.
    /// </summary>
    public Track Fit(int frames)
    {
        if (frames > Frames)
            return new Track(frames).Add(this);
        Frames = Math.Max(0, frames);
        return this;
    }

    public float[] Interleaved()
    {
        var left = AllLeft;
        var right = AllRight;
        var data = new float[Frames * 2];
        for (var i = 0; i < Frames; i++)
        {
            data[2 * i] = left[i];
            data[2 * i + 1] = right[i];
        }
        GC.KeepAlive(this);
        return data;
    }
}

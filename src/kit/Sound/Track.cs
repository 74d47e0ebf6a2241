namespace Wobbletown.Kit.Sound;

/// <summary>
/// A stereo sound being made: two channels of samples at the clip rate, with the few operations
/// that recipes combine (layering, gain, fades, level and loop closing).
/// </summary>
internal sealed class Track
{
    public const int Rate = AudioClip.SampleRate;

    public Track(float seconds)
        : this(Samples(seconds)) { }

    public Track(int frames)
    {
        Left = new float[frames];
        Right = new float[frames];
    }

    public float[] Left { get; }
    public float[] Right { get; }
    public int Frames => Left.Length;
    public float Seconds => Frames / (float)Rate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>Adds a mono signal at a time, with a gain and a pan from -1 (left) to 1 (right).</summary>
    public Track Add(float[] mono, float at = 0, float gain = 1, float pan = 0)
    {
        var start = Samples(at);
        var (gl, gr) = Pan(pan);
        var end = Math.Min(Frames, start + mono.Length);
        for (var i = Math.Max(0, start); i < end; i++)
        {
            Left[i] += mono[i - start] * gain * gl;
            Right[i] += mono[i - start] * gain * gr;
        }
        return this;
    }

    /// <summary>Adds another stereo track at a time.</summary>
    public Track Add(Track other, float at = 0, float gain = 1)
    {
        var start = Samples(at);
        var end = Math.Min(Frames, start + other.Frames);
        for (var i = Math.Max(0, start); i < end; i++)
        {
            Left[i] += other.Left[i - start] * gain;
            Right[i] += other.Right[i - start] * gain;
        }
        return this;
    }

    private static (float, float) Pan(float pan)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        return (MathF.Cos(angle) * MathF.Sqrt(2), MathF.Sin(angle) * MathF.Sqrt(2));
    }

    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < Frames; i++)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        return peak;
    }

    public Track Scale(float gain)
    {
        for (var i = 0; i < Frames; i++)
        {
            Left[i] *= gain;
            Right[i] *= gain;
        }
        return this;
    }

    /// <summary>Short fades at both ends, so that the clip starts and stops without a click.</summary>
    public Track FadeEnds(float fadeIn = 0.003f, float fadeOut = 0.012f)
    {
        var n = Math.Min(Samples(fadeIn), Frames / 2);
        for (var i = 0; i < n; i++)
        {
            var g = Curve(i / (float)n);
            Left[i] *= g;
            Right[i] *= g;
        }
        var m = Math.Min(Samples(fadeOut), Frames / 2);
        for (var i = 0; i < m; i++)
        {
            var g = Curve(i / (float)m);
            Left[Frames - 1 - i] *= g;
            Right[Frames - 1 - i] *= g;
        }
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
        var loop = new Track(Samples(loopSeconds));
        for (var i = 0; i < Frames; i++)
        {
            loop.Left[i % loop.Frames] += Left[i];
            loop.Right[i % loop.Frames] += Right[i];
        }
        return loop;
    }

    /// <summary>
    /// Closes a loop of steady sound (noise, hum) by crossfading its overrun into its start with
    /// equal power, so that the seam has neither a step nor a dip.
    /// </summary>
    public Track CrossfadeLoop(float loopSeconds)
    {
        var loop = new Track(Samples(loopSeconds));
        var overlap = Math.Min(Frames - loop.Frames, loop.Frames / 2);
        for (var i = 0; i < loop.Frames; i++)
        {
            loop.Left[i] = Left[i];
            loop.Right[i] = Right[i];
        }
        for (var i = 0; i < overlap; i++)
        {
            var t = i / (float)overlap;
            var fadeIn = MathF.Sin(t * MathF.PI / 2);
            var fadeOut = MathF.Cos(t * MathF.PI / 2);
            loop.Left[i] = Left[i] * fadeIn + Left[loop.Frames + i] * fadeOut;
            loop.Right[i] = Right[i] * fadeIn + Right[loop.Frames + i] * fadeOut;
        }
        return loop;
    }

    public float[] Interleaved()
    {
        var data = new float[Frames * 2];
        for (var i = 0; i < Frames; i++)
        {
            data[2 * i] = Left[i];
            data[2 * i + 1] = Right[i];
        }
        return data;
    }
}

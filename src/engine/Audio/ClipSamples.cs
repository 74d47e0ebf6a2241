namespace Wobbletown.Engine;

/// <summary>
/// A clip's made samples as the mixer reads them: 16-bit, one channel where both channels of
/// the sound were the same, at <see cref="AudioClip.SampleRate"/>. A sample is
/// <c>Data[i] * Scale</c>; the scale is a power of two just above the sound's peak, so that
/// every level keeps all but one of the 16 bits and a sound louder than full scale is not cut.
/// </summary>
public sealed class ClipSamples
{
    private const int Largest = short.MaxValue;

    private ClipSamples(short[] data, int channels, float scale)
    {
        Data = data;
        Channels = channels;
        Scale = scale;
    }

    internal short[] Data { get; }

    /// <summary>1 or 2.</summary>
    public int Channels { get; }

    internal float Scale { get; }

    public int Frames => Data.Length / Channels;

    /// <summary>Stores interleaved stereo floats; an odd last value is dropped.</summary>
    public static ClipSamples FromStereo(ReadOnlySpan<float> stereo) =>
        From(stereo, stereo.Length > 0 ? stereo[1..] : stereo, 2, stereo.Length / 2);

    /// <summary>
    /// Stores the two channels of a sound, each as it was made, without first weaving them into
    /// one array twice as long: a tune's channels are tens of megabytes.
    /// </summary>
    public static ClipSamples FromChannels(ReadOnlySpan<float> left, ReadOnlySpan<float> right) =>
        From(left, right, 1, Math.Min(left.Length, right.Length));

    /// <summary>Frame <c>f</c>'s left sample is <c>left[f * stride]</c>, its right <c>right[f * stride]</c>.</summary>
    private static ClipSamples From(
        ReadOnlySpan<float> left,
        ReadOnlySpan<float> right,
        int stride,
        int frames
    )
    {
        float peak = 0f;
        bool same = true;
        for (int f = 0; f < frames; f++)
        {
            float l = left[f * stride],
                r = right[f * stride];
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(l), MathF.Abs(r)));
            same &= l == r;
        }
        float scale = ScaleFor(peak);
        int channels = same ? 1 : 2;
        var data = new short[frames * channels];
        float inverse = 1f / scale;
        if (same)
            for (int f = 0; f < frames; f++)
                data[f] = Quantise(left[f * stride] * inverse);
        else
            for (int f = 0; f < frames; f++)
            {
                data[2 * f] = Quantise(left[f * stride] * inverse);
                data[2 * f + 1] = Quantise(right[f * stride] * inverse);
            }
        return new ClipSamples(data, channels, scale);
    }

    /// <summary>The samples as interleaved stereo floats, a fresh copy: for tools and tests.</summary>
    public float[] ToStereo()
    {
        var stereo = new float[Frames * 2];
        for (int f = 0; f < Frames; f++)
        {
            stereo[2 * f] = Left(f);
            stereo[2 * f + 1] = Right(f);
        }
        return stereo;
    }

    internal float Left(int frame) => Data[frame * Channels] * Scale;

    internal float Right(int frame) => Data[frame * Channels + Channels - 1] * Scale;

    /// <summary>The least power of two a 16-bit value can be scaled by to reach the peak; exact in floats.</summary>
    private static float ScaleFor(float peak)
    {
        if (!(peak > 0f) || !float.IsFinite(peak))
            return 1f / 32768;
        return MathF.Pow(2f, MathF.Ceiling(MathF.Log2(peak / Largest)));
    }

    private static short Quantise(float x) =>
        float.IsFinite(x) ? (short)Math.Clamp(MathF.Round(x), -Largest, Largest) : (short)0;
}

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
    public static ClipSamples FromStereo(ReadOnlySpan<float> stereo)
    {
        int frames = stereo.Length / 2;
        float peak = 0f;
        bool same = true;
        for (int f = 0; f < frames; f++)
        {
            float l = stereo[2 * f],
                r = stereo[2 * f + 1];
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(l), MathF.Abs(r)));
            same &= l == r;
        }
        float scale = ScaleFor(peak);
        int channels = same ? 1 : 2;
        var data = new short[frames * channels];
        float inverse = 1f / scale;
        if (same)
            for (int f = 0; f < frames; f++)
                data[f] = Quantise(stereo[2 * f] * inverse);
        else
            for (int i = 0; i < data.Length; i++)
                data[i] = Quantise(stereo[i] * inverse);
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

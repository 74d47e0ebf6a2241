namespace Wobbletown.Kit.Sound;

/// <summary>
/// Measures of a rendered clip, shared by the checks and the workbench: peak, loudness, clicks at
/// the ends and a step at a loop's seam.
/// </summary>
public static class Levels
{
    public static float ToDb(float amplitude) => 20 * MathF.Log10(MathF.Max(amplitude, 1e-9f));

    public static float FromDb(float db) => MathF.Pow(10, db / 20);

    /// <summary>The largest absolute sample, in dBFS.</summary>
    public static float PeakDb(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return ToDb(peak);
    }

    /// <summary>
    /// Loudness as the RMS of the 100 ms blocks that are no more than 30 dB under the loudest
    /// block: pauses between notes do not make a clip count as quieter.
    /// </summary>
    public static float GatedRms(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        const int block = Track.Rate / 10;
        var energies = new List<double>();
        for (var start = 0; start < left.Length; start += block)
        {
            var end = Math.Min(left.Length, start + block);
            var sum = 0.0;
            for (var i = start; i < end; i++)
                sum += (left[i] * left[i] + right[i] * right[i]) / 2.0;
            energies.Add(sum / Math.Max(1, end - start));
        }
        if (energies.Count == 0)
            return 0;
        var gate = energies.Max() / 1000;
        var kept = energies.Where(e => e >= gate && e > 0).ToList();
        return kept.Count == 0 ? 0 : (float)Math.Sqrt(kept.Average());
    }

    /// <summary>Gated loudness of interleaved stereo, in dBFS.</summary>
    public static float LoudnessDb(float[] interleaved)
    {
        var (left, right) = Split(interleaved);
        return ToDb(GatedRms(left, right));
    }

    /// <summary>The larger of the first and the last sample: a clip that starts or stops mid-wave clicks.</summary>
    public static float EndsDb(float[] interleaved) =>
        interleaved.Length < 2
            ? -180
            : ToDb(new[] { interleaved[0], interleaved[1], interleaved[^2], interleaved[^1] }.Max(MathF.Abs));

    /// <summary>
    /// How far the jump from a loop's last sample to its first stands above the largest
    /// sample-to-sample move near the seam (a ratio; above 1 is a step that plain playing
    /// never makes), and how much the level changes across it in dB.
    /// </summary>
    public static (float Step, float LevelChangeDb) Seam(float[] interleaved)
    {
        var (left, right) = Split(interleaved);
        return (MathF.Max(SeamStep(left), SeamStep(right)), SeamLevel(left, right));
    }

    private static float SeamStep(float[] x)
    {
        const int near = Track.Rate / 100;
        if (x.Length < 4 * near)
            return 0;
        var largest = 1e-4f;
        for (var i = 1; i < near; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(x[i] - x[i - 1]));
            largest = MathF.Max(largest, MathF.Abs(x[^i] - x[^(i + 1)]));
        }
        return MathF.Abs(x[0] - x[^1]) / largest;
    }

    private static float SeamLevel(float[] left, float[] right)
    {
        const int span = Track.Rate / 20;
        if (left.Length < 4 * span)
            return 0;
        float Rms(int start)
        {
            var sum = 0.0;
            for (var i = start; i < start + span; i++)
                sum += (left[i] * left[i] + right[i] * right[i]) / 2.0;
            return (float)Math.Sqrt(sum / span);
        }
        var end = Rms(left.Length - span);
        var start = Rms(0);
        return end < 1e-4f && start < 1e-4f ? 0 : MathF.Abs(ToDb(end) - ToDb(start));
    }

    private static (float[] Left, float[] Right) Split(float[] interleaved)
    {
        var left = new float[interleaved.Length / 2];
        var right = new float[interleaved.Length / 2];
        for (var i = 0; i < left.Length; i++)
        {
            left[i] = interleaved[2 * i];
            right[i] = interleaved[2 * i + 1];
        }
        return (left, right);
    }
}

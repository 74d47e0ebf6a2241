namespace Wobbletown.Kit.Sound;

internal enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>
/// The small synthesiser: oscillators with pitch sweeps, noise, envelopes and filters, each
/// working on a mono buffer at the clip rate. Noise is seeded, so a recipe sounds the same on
/// every render.
/// </summary>
internal static class Synth
{
    private const float Rate = Track.Rate;

    /// <summary>A tone whose pitch glides from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static float[] Tone(Wave wave, float seconds, float from, float? to = null, float curve = 1) =>
        new float[Track.Samples(seconds)].Tone(wave, from, to, curve);

    /// <summary>Fills a buffer with a tone, the same as a fresh <see cref="Tone(Wave, float, float, float?, float)"/> of its length.</summary>
    public static float[] Tone(this float[] x, Wave wave, float from, float? to = null, float curve = 1)
    {
        var n = x.Length;
        var end = to ?? from;
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var t = MathF.Pow(i / (float)Math.Max(1, n - 1), curve);
            var hz = from * MathF.Pow(end / from, t);
            x[i] = Shape(wave, (float)phase, hz);
            phase = (phase + hz / Rate) % 1.0;
        }
        return x;
    }

    /// <summary>A tone whose pitch follows a function of time in seconds.</summary>
    public static float[] Tone(Wave wave, float seconds, Func<float, float> hz) =>
        new float[Track.Samples(seconds)].Tone(wave, hz);

    /// <summary>Fills a buffer with a tone whose pitch follows a function of time in seconds.</summary>
    public static float[] Tone(this float[] x, Wave wave, Func<float, float> hz)
    {
        var phase = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            var f = hz(i / Rate);
            x[i] = Shape(wave, (float)phase, f);
            phase = (phase + f / Rate) % 1.0;
        }
        return x;
    }

    // Square and saw are band-limited with a polynomial step correction, so high sweeps do not alias.
    private static float Shape(Wave wave, float phase, float hz)
    {
        var dt = hz / Rate;
        return wave switch
        {
            Wave.Sine => MathF.Sin(2 * MathF.PI * phase),
            Wave.Triangle => 1 - 4 * MathF.Abs(phase - 0.5f),
            Wave.Square => (phase < 0.5f ? 1 : -1) + Blep(phase, dt) - Blep((phase + 0.5f) % 1, dt),
            _ => 2 * phase - 1 - Blep(phase, dt),
        };
    }

    private static float Blep(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }

    public static float[] Noise(float seconds, int seed = 1) => new float[Track.Samples(seconds)].Noise(seed);

    /// <summary>Fills a buffer with seeded noise, the same as a fresh <see cref="Noise(float, int)"/> of its length.</summary>
    public static float[] Noise(this float[] x, int seed)
    {
        var random = new Random(seed);
        for (var i = 0; i < x.Length; i++)
            x[i] = (float)(random.NextDouble() * 2 - 1);
        return x;
    }

    public static float[] Silence(float seconds) => new float[Track.Samples(seconds)];

    /// <summary>Attack, decay to a sustain level, and release over the buffer's last seconds.</summary>
    public static float[] Adsr(this float[] x, float attack, float decay, float sustain, float release)
    {
        var n = x.Length;
        var releaseStart = n - Track.Samples(release);
        for (var i = 0; i < n; i++)
        {
            var t = i / Rate;
            var level =
                t < attack ? t / attack
                : t < attack + decay ? 1 - (1 - sustain) * (t - attack) / decay
                : sustain;
            if (i >= releaseStart)
                level *= (n - i) / (float)Math.Max(1, n - releaseStart);
            x[i] *= level;
        }
        return x;
    }

    /// <summary>A quick attack and an exponential fall with the time constant <paramref name="tau"/>.</summary>
    public static float[] Decay(this float[] x, float tau, float attack = 0.002f)
    {
        for (var i = 0; i < x.Length; i++)
        {
            var t = i / Rate;
            x[i] *= MathF.Min(1, t / attack) * MathF.Exp(-t / tau);
        }
        return x;
    }

    /// <summary>Multiplies by any envelope, given as a function of the time in 0..1.</summary>
    public static float[] Shape(this float[] x, Func<float, float> level)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] *= level(i / (float)Math.Max(1, x.Length - 1));
        return x;
    }

    public static float[] Tremolo(this float[] x, float hz, float depth)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] *= 1 - depth * (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * hz * i / Rate));
        return x;
    }

    /// <summary>A tremolo whose rate follows a function of time in seconds, like an engine's firing.</summary>
    public static float[] Pulse(this float[] x, Func<float, float> hz, float depth)
    {
        var phase = 0.0;
        for (var i = 0; i < x.Length; i++)
        {
            x[i] *= 1 - depth * (0.5f + 0.5f * MathF.Sin((float)(2 * Math.PI * phase)));
            phase = (phase + hz(i / Rate) / Rate) % 1.0;
        }
        return x;
    }

    public static float[] Gain(this float[] x, float gain)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] *= gain;
        return x;
    }

    /// <summary>Adds another signal into this one, starting at a time.</summary>
    public static float[] Mix(this float[] x, float[] other, float at = 0, float gain = 1)
    {
        var start = Track.Samples(at);
        for (var i = 0; i < other.Length && start + i < x.Length; i++)
            x[start + i] += other[i] * gain;
        return x;
    }

    /// <summary>Soft saturation, for a warmer tone with no hard edges.</summary>
    public static float[] Warm(this float[] x, float drive)
    {
        for (var i = 0; i < x.Length; i++)
            x[i] = MathF.Tanh(x[i] * drive) / MathF.Tanh(drive);
        return x;
    }

    public static float[] LowPass(this float[] x, float from, float? to = null, float q = 0.7f) =>
        Filter(x, FilterKind.Low, from, to ?? from, q);

    public static float[] HighPass(this float[] x, float from, float? to = null, float q = 0.7f) =>
        Filter(x, FilterKind.High, from, to ?? from, q);

    public static float[] BandPass(this float[] x, float from, float? to = null, float q = 2) =>
        Filter(x, FilterKind.Band, from, to ?? from, q);

    public static float[] BandPass(this float[] x, Func<float, float> hz, float q = 2) =>
        Filter(x, FilterKind.Band, hz, q);

    private enum FilterKind
    {
        Low,
        High,
        Band,
    }

    private static float[] Filter(float[] x, FilterKind kind, float from, float to, float q) =>
        Filter(x, kind, t => from * MathF.Pow(to / from, t * Rate / Math.Max(1, x.Length - 1)), q);

    // A state-variable filter in the trapezoidal form: stable under fast cutoff sweeps.
    private static float[] Filter(float[] x, FilterKind kind, Func<float, float> hz, float q)
    {
        float ic1 = 0,
            ic2 = 0;
        var k = 1 / q;
        for (var i = 0; i < x.Length; i++)
        {
            var cutoff = Math.Clamp(hz(i / Rate), 10, Rate * 0.45f);
            var g = MathF.Tan(MathF.PI * cutoff / Rate);
            var a1 = 1 / (1 + g * (g + k));
            var a2 = g * a1;
            var a3 = g * a2;
            var v3 = x[i] - ic2;
            var v1 = a1 * ic1 + a2 * v3;
            var v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            x[i] = kind switch
            {
                FilterKind.Low => v2,
                FilterKind.Band => v1 * k,
                _ => x[i] - k * v1 - v2,
            };
        }
        return x;
    }
}

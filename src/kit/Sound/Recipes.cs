namespace Wobbletown.Kit.Sound;

/// <summary>The short forms that the effect recipes are written in.</summary>
internal static class Recipes
{
    /// <summary>How far a steady loop is made past its end, to crossfade into its start.</summary>
    private const float Overlap = 0.3f;

    public static Recipe Mono(float seconds, Func<float[]> make, float peakDb = -6) =>
        new(seconds, () => new Track(seconds).Add(make()), PeakDb: peakDb);

    public static Recipe Stereo(float seconds, Func<Track> make, float peakDb = -6) =>
        new(seconds, make, PeakDb: peakDb);

    /// <summary>
    /// A steady loop: <paramref name="make"/> is asked for a little more than the loop, and the
    /// overrun is crossfaded into the start. Anything periodic in it should divide the loop.
    /// </summary>
    public static Recipe Steady(float seconds, Func<float, float[]> make, float peakDb = -6) =>
        Steady(seconds, s => new Track(s).Add(make(s)), peakDb);

    /// <summary>A steady loop in stereo, for layers that come from the SoundFont.</summary>
    public static Recipe Steady(float seconds, Func<float, Track> make, float peakDb = -6) =>
        new(seconds, () => make(seconds + Overlap).CrossfadeLoop(seconds), Loop: true, PeakDb: peakDb);

    /// <summary>A loop of notes or events whose tails are folded back onto its start.</summary>
    public static Recipe Ringing(float seconds, Func<float, Track> make, float tail = 2, float peakDb = -6) =>
        new(seconds, () => make(seconds + tail).FoldLoop(seconds), Loop: true, PeakDb: peakDb);

    /// <summary>The same sound as another entry, as a recipe of its own (so a clip of its own).</summary>
    public static Recipe Again(Recipe other) => other with { };

    /// <summary>Notes of one instrument: key, start, length and velocity each.</summary>
    public static Track Notes(
        Instrument instrument,
        float seconds,
        params (int Key, float At, float Length, int Velocity)[] notes
    )
    {
        var ensemble = new Ensemble().Channel(0, instrument);
        foreach (var (key, at, length, velocity) in notes)
            ensemble.Note(0, key, at, length, velocity);
        return ensemble.Render(seconds);
    }

    /// <summary>Noise swept through a band from one pitch to another, swelling and fading.</summary>
    public static Recipe Swish(
        float seconds,
        int seed,
        float from,
        float to,
        float q,
        float swell,
        float peakDb
    ) => Mono(seconds, () => Swept(seconds, seed, from, to, q, swell), peakDb);

    /// <summary>Seeded noise through a band that sweeps from one pitch to another, swelling and fading.</summary>
    public static float[] Swept(float seconds, int seed, float from, float to, float q, float swell) =>
        Synth.Noise(seconds, seed).BandPass(from, to, q).Shape(Swell(swell));

    /// <summary>Swept noise that flutters: a tremolo of a rate and a depth over the sweep.</summary>
    public static float[] Flutter(
        float seconds,
        int seed,
        float from,
        float to,
        float q,
        float rate,
        float depth,
        float swell
    ) => Synth.Noise(seconds, seed).BandPass(from, to, q).Tremolo(rate, depth).Shape(Swell(swell));

    /// <summary>A falling thud: a sine that drops in pitch as it dies away.</summary>
    public static float[] Thud(float seconds, float from, float to, float tau) =>
        Synth.Tone(Wave.Sine, seconds, from, to).Decay(tau);

    /// <summary>A low motor hum: a tone through a low-pass filter.</summary>
    public static float[] Hum(Wave wave, float seconds, float hz, float cutoff) =>
        Synth.Tone(wave, seconds, hz).LowPass(cutoff);

    /// <summary>A sine whose pitch follows a glide with a vibrato of a rate and a depth.</summary>
    public static float[] Warble(float seconds, Func<float, float> glide, float rate, float depth) =>
        Synth.Tone(Wave.Sine, seconds, t => glide(t) * (1 + depth * MathF.Sin(2 * MathF.PI * rate * t)));

    /// <summary>A rising run of notes, each louder than the last, the final one held.</summary>
    public static Track Rising(
        Instrument instrument,
        float seconds,
        float step,
        float last,
        params int[] keys
    ) =>
        Notes(
            instrument,
            seconds,
            [
                .. keys.Select(
                    (key, i) =>
                        (key, i * step, i == keys.Length - 1 ? last : step * 2, 90 + 20 * i / keys.Length)
                ),
            ]
        );

    /// <summary>A note held on one of the SoundFont's effect sounds.</summary>
    public static Track Held(Instrument instrument, float seconds, int key = 60, float release = 0.3f) =>
        Notes(instrument, seconds, (key, 0, seconds - release, 100));

    /// <summary>A burst of noise through a band, with a fast attack and an exponential fall.</summary>
    public static float[] Burst(float seconds, float hz, float tau, float q = 1.5f, int seed = 1) =>
        Synth.Noise(seconds, seed).BandPass(hz, q: q).Decay(tau);

    /// <summary>A struck tone that falls away: a sine at a pitch with its decay.</summary>
    public static float[] Ping(float hz, float seconds, float tau, Wave wave = Wave.Sine) =>
        Synth.Tone(wave, seconds, hz).Decay(tau);

    /// <summary>A bell: a few inharmonic partials that fade at different rates.</summary>
    public static float[] Bell(float hz, float seconds, float tau = 0.5f) =>
        Ping(hz, seconds, tau)
            .Mix(Ping(hz * 2.76f, seconds, tau * 0.5f), gain: 0.35f)
            .Mix(Ping(hz * 5.4f, seconds, tau * 0.25f), gain: 0.15f);

    /// <summary>The same short sound repeated at the given times.</summary>
    public static float[] Repeat(float seconds, Func<int, float[]> one, params float[] at)
    {
        var x = Synth.Silence(seconds);
        for (var i = 0; i < at.Length; i++)
            x.Mix(one(i), at[i]);
        return x;
    }

    /// <summary>Times from 0 to <paramref name="seconds"/> at a fixed spacing.</summary>
    public static float[] Every(float spacing, float seconds, float from = 0) =>
        Enumerable
            .Range(0, (int)MathF.Ceiling((seconds - from) / spacing))
            .Select(i => from + i * spacing)
            .ToArray();

    /// <summary>Little high blips at seeded random times and pitches: sparkles, bubbles, gravel.</summary>
    public static float[] Scatter(
        float seconds,
        int count,
        float low,
        float high,
        float tau,
        int seed,
        Wave wave = Wave.Sine
    )
    {
        var random = new Random(seed);
        var x = Synth.Silence(seconds);
        // Every blip is as long as the next, so one buffer is made again for each in turn.
        var ping = Synth.Silence(tau * 6);
        for (var i = 0; i < count; i++)
        {
            var at = (float)random.NextDouble() * seconds;
            var hz = low * MathF.Pow(high / low, (float)random.NextDouble());
            x.Mix(ping.Tone(wave, hz).Decay(tau), at, 0.4f + 0.6f * (float)random.NextDouble());
        }
        return x;
    }

    /// <summary>A rise and fall over the whole sound, peaking at <paramref name="peak"/> (0..1).</summary>
    public static Func<float, float> Swell(float peak = 0.4f) =>
        t =>
            t < peak ? MathF.Sin(t / peak * MathF.PI / 2) : MathF.Cos((t - peak) / (1 - peak) * MathF.PI / 2);

    /// <summary>A child's voice saying something wordless, as a mono sound.</summary>
    public static float[] Child(params VoiceSynth.Syllable[] parts) => Say(VoiceSynth.Child, parts);

    public static float[] Say(VoiceSynth.Speaker speaker, params VoiceSynth.Syllable[] parts)
    {
        var x = Synth.Silence(parts.Max(p => p.At + p.Seconds) + 0.05f);
        var throat = new VoiceSynth.Throat();
        foreach (var p in parts)
            x.Mix(VoiceSynth.Sing(speaker, p, throat), p.At);
        return x;
    }
}

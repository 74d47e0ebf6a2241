namespace Wobbletown.Kit.Sound;

/// <summary>The wordless things a character can say.</summary>
public enum VoiceMood
{
    /// <summary>Amazed: a rising and falling "ooh".</summary>
    Ooh,

    /// <summary>Pleased: a falling "aah".</summary>
    Aah,

    Giggle,

    /// <summary>Wondering: a hum that rises like a question.</summary>
    Hmm,

    UhOh,
    Yum,
    Hi,
    ByeBye,
    Yay,

    /// <summary>A kind "no": two short falling grunts.</summary>
    UhUh,
}

/// <summary>
/// The characters' voices: wordless vowel sounds made by formant synthesis, each species with
/// its own pitch and its own size of mouth. One clip for each species and mood, made off the frame.
/// </summary>
public static class Voice
{
    private static readonly Lazy<AudioClip>[,] Clips = MakeClips();

    public static AudioClip Get(Species species, VoiceMood mood) =>
        SoundBank.ForScene(Clips[(int)species, (int)mood].Value);

    private static Lazy<AudioClip>[,] MakeClips()
    {
        var species = Enum.GetValues<Species>();
        var moods = Enum.GetValues<VoiceMood>();
        var clips = new Lazy<AudioClip>[species.Length, moods.Length];
        foreach (var s in species)
        foreach (var m in moods)
            clips[(int)s, (int)m] = new(() => SoundBank.Clip($"voice {s} {m}", Say(VoiceSynth.Of(s), m)));
        return clips;
    }

    internal static Recipe Say(VoiceSynth.Speaker speaker, VoiceMood mood)
    {
        var parts = Words(mood);
        var length = parts.Max(p => p.At + p.Seconds) + 0.1f;
        return new Recipe(length, () => new Track(length).Add(Recipes.Say(speaker, parts)), PeakDb: -7);
    }

    internal static VoiceSynth.Syllable[] Words(VoiceMood mood) =>
        mood switch
        {
            VoiceMood.Ooh => [new(0, 0.6f, "o", "u", 1.0f, 1.3f, 1.05f)],
            VoiceMood.Aah => [new(0, 0.6f, "a", "a", 1.25f, 1.1f, 0.9f)],
            VoiceMood.Giggle => Giggle(5, 1.45f),
            VoiceMood.Hmm => [new(0, 0.55f, "m", "m", 1.0f, 0.95f, 1.35f)],
            VoiceMood.UhOh =>
            [
                new(0, 0.2f, "uh", "uh", 1.2f, 1.25f, 1.2f),
                new(0.3f, 0.38f, "o", "o", 0.95f, 0.9f, 0.82f),
            ],
            VoiceMood.Yum =>
            [
                new(0, 0.28f, "i", "m", 1.1f, 1.15f, 1.05f),
                new(0.34f, 0.4f, "i", "m", 1.2f, 1.1f, 0.95f),
            ],
            VoiceMood.Hi => [new(0, 0.45f, "a", "i", 1.0f, 1.2f, 1.35f, Aspirate: 0.07f)],
            VoiceMood.ByeBye =>
            [
                new(0, 0.26f, "a", "i", 1.25f, 1.3f, 1.25f),
                new(0.32f, 0.36f, "a", "i", 1.05f, 1.0f, 0.9f),
            ],
            VoiceMood.Yay => [new(0, 0.55f, "e", "i", 1.2f, 1.5f, 1.55f, Breath: 0.12f)],
            _ =>
            [
                new(0, 0.18f, "uh", "uh", 1.15f, 1.15f, 1.05f),
                new(0.26f, 0.26f, "uh", "uh", 0.98f, 0.95f, 0.88f),
            ],
        };

    internal static VoiceSynth.Syllable[] Giggle(int count, float pitch) =>
        Enumerable
            .Range(0, count)
            .Select(i => new VoiceSynth.Syllable(
                i * 0.13f,
                0.09f,
                i % 2 == 0 ? "e" : "i",
                "e",
                pitch - i * 0.05f,
                pitch - i * 0.05f + 0.08f,
                pitch - i * 0.05f - 0.02f,
                Breath: 0.35f,
                Aspirate: 0.025f
            ))
            .ToArray();
}

/// <summary>A source of buzzing vocal folds shaped by the resonances of a mouth.</summary>
internal static class VoiceSynth
{
    /// <summary>A voice: its pitch in Hz and its mouth's size (formants scale with 1/size).</summary>
    internal readonly record struct Speaker(float Pitch, float Formants);

    /// <summary>
    /// One sung sound: when, how long, the vowel it glides between, and its pitch at the start,
    /// middle and end as multiples of the speaker's; how breathy it is, and how long a breathed "h"
    /// comes before the voice.
    /// </summary>
    internal readonly record struct Syllable(
        float At,
        float Seconds,
        string From,
        string To,
        float Start,
        float Middle,
        float End,
        float Breath = 0.06f,
        float Aspirate = 0
    );

    public static readonly Speaker Child = new(290, 1.2f);

    public static Speaker Of(Species species) =>
        species switch
        {
            Species.Elephant => new(175, 0.95f),
            Species.Rabbit => new(400, 1.3f),
            Species.Fox => new(320, 1.18f),
            Species.Bear => new(135, 0.85f),
            Species.Monkey => new(360, 1.25f),
            Species.Lion => new(120, 0.82f),
            Species.Cat => new(450, 1.35f),
            _ => new(205, 1.0f),
        };

    private static readonly Dictionary<string, (float F1, float F2, float F3)> Vowels = new()
    {
        ["a"] = (730, 1090, 2440),
        ["o"] = (400, 800, 2400),
        ["u"] = (320, 750, 2400),
        ["e"] = (530, 1840, 2480),
        ["i"] = (300, 2200, 2900),
        ["uh"] = (620, 1190, 2390),
        ["m"] = (260, 1100, 2300),
    };

    /// <summary>
    /// The working buffers of one run of syllables, by length, each made once and used again by
    /// the next syllable as long: a song's notes and a giggle's bursts are of a few lengths.
    /// </summary>
    internal sealed class Throat
    {
        private readonly Dictionary<int, (float[] Source, float[] Scratch, float[] Voice)> byLength = [];

        public (float[] Source, float[] Scratch, float[] Voice) For(float seconds)
        {
            var n = Track.Samples(seconds);
            if (byLength.TryGetValue(n, out var buffers))
                Array.Clear(buffers.Voice);
            else
                byLength[n] = buffers = (new float[n], new float[n], new float[n]);
            return buffers;
        }
    }

    /// <summary>A syllable, sung into the throat's buffers: what it gives lasts until the next of its length.</summary>
    public static float[] Sing(Speaker speaker, Syllable s, Throat throat)
    {
        var (source, scratch, voice) = throat.For(s.Seconds);
        float Contour(float t) =>
            t < 0.5f
                ? s.Start + (s.Middle - s.Start) * Smooth(t * 2)
                : s.Middle + (s.End - s.Middle) * Smooth(t * 2 - 1);
        float Pitch(float seconds)
        {
            var t = seconds / s.Seconds;
            var vibrato = 1 + 0.012f * MathF.Sin(2 * MathF.PI * 5.5f * seconds) * t;
            var unsteady =
                1
                + 0.006f
                    * MathF.Sin(2 * MathF.PI * 13.7f * seconds)
                    * MathF.Sin(2 * MathF.PI * 3.1f * seconds);
            return speaker.Pitch * Contour(t) * vibrato * unsteady;
        }
        float Voicing(float t) => s.Aspirate > 0 ? Smooth(t * s.Seconds / s.Aspirate) : 1;
        source.Tone(Wave.Saw, Pitch).LowPass(speaker.Pitch * 6).Shape(Voicing);
        // One buffer in turn for each noise and each formant band.
        source.Mix(scratch.Noise(7).HighPass(1500).Gain(s.Breath * 4));
        source.Mix(scratch.Noise(8).HighPass(300).Shape(t => (1 - Voicing(t)) * 2.5f));
        var (a, b) = (Vowels[s.From], Vowels[s.To]);
        float Glide(float from, float to, float seconds) =>
            (from + (to - from) * Smooth(seconds / s.Seconds)) * speaker.Formants;
        float[] Band(float from, float to, float q)
        {
            source.CopyTo(scratch, 0);
            return scratch.BandPass(t => Glide(from, to, t), q);
        }
        var nasal = s.From == "m" && s.To == "m" ? 0.25f : 1;
        voice.Mix(Band(a.F1, b.F1, 6), gain: 1.0f);
        voice.Mix(Band(a.F2, b.F2, 10), gain: 0.55f * nasal);
        voice.Mix(Band(a.F3, b.F3, 14), gain: 0.25f * nasal);
        return voice.Adsr(MathF.Min(0.04f, s.Seconds / 4), 0.05f, 0.85f, MathF.Min(0.1f, s.Seconds / 3));
    }

    private static float Smooth(float t)
    {
        t = Math.Clamp(t, 0, 1);
        return t * t * (3 - 2 * t);
    }
}

namespace Wobbletown.Kit.Sound;

/// <summary>
/// The notes of the instruments that children play: a key sung by an animal of the cast, on a
/// vowel of its own and at the key's exact pitch, or struck on the house piano. Keys are MIDI
/// numbers (60 is middle C, tuned to A 440). One clip for each voice and key, made on the sound
/// threads when it is first played.
/// </summary>
public static class KeyNotes
{
    public const int MiddleC = 60;

    /// <summary>How long a sung note holds, and how long its clip lasts with the voice's fall.</summary>
    private const float SungSeconds = 0.55f,
        SungLength = 0.65f;

    private const float PianoHeld = 0.9f,
        PianoLength = 1.6f;

    /// <summary>A flute note is blown a little shorter than a piano note rings.</summary>
    private const float FluteHeld = 0.6f,
        FluteLength = 1.1f;

    private static readonly Instrument Piano = new(0, 0);

    /// <summary>The made clips of the struck and the blown keys, apart from the sung ones.</summary>
    private const int PianoVoice = -1,
        FluteVoice = -2;

    private static readonly Dictionary<(int Voice, int Key), AudioClip> Made = [];

    /// <summary>The pitch of a key in Hz, in equal temperament from A 440.</summary>
    public static float Frequency(int key) => 440f * MathF.Pow(2f, (key - 69) / 12f);

    /// <summary>The key sung by an animal of this species, in its own mouth and on its own vowel.</summary>
    public static AudioClip Sung(Species species, int key) =>
        Clip((int)species, key, $"sung {species} {key}", () => Sing(species, key));

    /// <summary>The key struck on the piano.</summary>
    public static AudioClip Struck(int key) =>
        Clip(
            PianoVoice,
            key,
            $"piano {key}",
            () =>
                new Recipe(
                    PianoLength,
                    () => Recipes.Notes(Piano, PianoLength, (key, 0, PianoHeld, 96)),
                    PeakDb: -6
                )
        );

    /// <summary>The key blown on the flute.</summary>
    public static AudioClip Blown(int key) =>
        Clip(
            FluteVoice,
            key,
            $"flute {key}",
            () =>
                new Recipe(
                    FluteLength,
                    () => Recipes.Notes(Instrument.Flute, FluteLength, (key, 0, FluteHeld, 100)),
                    PeakDb: -6
                )
        );

    private static AudioClip Clip(int voice, int key, string name, Func<Recipe> recipe)
    {
        if (!Made.TryGetValue((voice, key), out var clip))
            Made[(voice, key)] = clip = SoundBank.Clip(name, recipe());
        return SoundBank.ForScene(clip);
    }

    /// <summary>A steady sung syllable: the pitch stays on the key, only the vowel glides.</summary>
    private static Recipe Sing(Species species, int key)
    {
        var speaker = new VoiceSynth.Speaker(Frequency(key), VoiceSynth.Of(species).Formants);
        var (from, to) = Vowel(species);
        var syllable = new VoiceSynth.Syllable(0, SungSeconds, from, to, 1, 1, 1, Breath: 0.04f);
        return new Recipe(
            SungLength,
            () => new Track(SungLength).Add(Recipes.Say(speaker, syllable)),
            PeakDb: -6
        );
    }

    internal static (string From, string To) Vowel(Species species) =>
        species switch
        {
            Species.Elephant => ("o", "u"),
            Species.Rabbit => ("i", "i"),
            Species.Fox => ("e", "a"),
            Species.Bear => ("o", "o"),
            Species.Monkey => ("u", "a"),
            Species.Lion => ("a", "o"),
            Species.Cat => ("i", "a"),
            _ => ("a", "a"),
        };
}

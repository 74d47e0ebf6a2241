namespace Wobbletown.Kit.Sound;

/// <summary>
/// The songs the party band's singer sings beside its drums, pipe flute and bottles (effects 53
/// to 55): one for each species of the cast, sung on its own vowel in the band's key of C over
/// the band's chords, and a loop exactly as long as the band's, so that whatever a child starts
/// keeps in step with the rest.
/// </summary>
public static class BandSongs
{
    /// <summary>The band's loop: four bars of four beats.</summary>
    public const int Beats = 16;

    /// <summary>How long a loop of the band lasts: as long as the drums' clip.</summary>
    public static float LoopSeconds => SoundBank.Effect(Sfx.BandDrums).length;

    /// <summary>A note of a song sings this share of its length; the rest is a breath.</summary>
    private const float Legato = 0.85f;

    /// <summary>
    /// The tunes, as half-steps from the singer's C and lengths in beats (null is a rest), each
    /// over the band's chords C | F G | C | C.
    /// </summary>
    private static readonly (int? Step, float Beats)[][] Tunes =
    [
        [
            (0, 1),
            (4, 1),
            (7, 1),
            (4, 1),
            (5, 1),
            (9, 1),
            (7, 1),
            (11, 1),
            (12, 1),
            (7, 1),
            (4, 1),
            (7, 1),
            (0, 3),
            (null, 1),
        ],
        [(7, 2), (4, 2), (9, 2), (11, 2), (12, 1), (11, 1), (9, 1), (7, 1), (4, 2), (0, 2)],
        [(0, 1), (0, 1), (7, 1), (7, 1), (9, 1), (9, 1), (7, 2), (4, 1), (4, 1), (2, 1), (2, 1), (0, 4)],
        [
            (4, 1),
            (7, 1),
            (12, 2),
            (12, 1),
            (9, 1),
            (11, 1),
            (7, 1),
            (4, 1),
            (7, 1),
            (4, 1),
            (2, 1),
            (0, 2),
            (null, 2),
        ],
    ];

    private static readonly Dictionary<Species, AudioClip> Made = [];

    /// <summary>The keys of a species' song, in beats: what it sings, when and how long.</summary>
    public static IEnumerable<(int Key, float Beat, float Beats)> Notes(Species species)
    {
        int root = Root(species);
        float beat = 0;
        foreach (var (step, beats) in Tunes[(int)species % Tunes.Length])
        {
            if (step is { } s)
                yield return (root + s, beat, beats);
            beat += beats;
        }
    }

    /// <summary>The song of a species, looped, in its own voice.</summary>
    public static AudioClip Sung(Species species)
    {
        if (!Made.TryGetValue(species, out var clip))
            Made[species] = clip = SoundBank.Clip($"band song {species}", Song(species));
        return SoundBank.ForScene(clip);
    }

    /// <summary>The big animals sing an octave under the small ones.</summary>
    private static int Root(Species species) =>
        species is Species.Elephant or Species.Bear or Species.Lion or Species.Panda
            ? KeyNotes.MiddleC - 12
            : KeyNotes.MiddleC;

    private static Recipe Song(Species species)
    {
        float loop = LoopSeconds,
            beat = loop / Beats;
        int root = Root(species);
        var speaker = new VoiceSynth.Speaker(KeyNotes.Frequency(root), VoiceSynth.Of(species).Formants);
        var (from, to) = KeyNotes.Vowel(species);
        var syllables = Notes(species)
            .Select(n =>
            {
                float pitch = KeyNotes.Frequency(n.Key) / speaker.Pitch;
                return new VoiceSynth.Syllable(
                    n.Beat * beat,
                    n.Beats * beat * Legato,
                    from,
                    to,
                    pitch,
                    pitch,
                    pitch
                );
            })
            .ToArray();
        return new Recipe(
            loop,
            () => new Track(loop + 1).Add(Recipes.Say(speaker, syllables)).FoldLoop(loop),
            Loop: true,
            PeakDb: -8
        );
    }
}

/*
 * Lays a score out as timed notes on an Ensemble and renders them to a looping track. Play sets
 * the band, then follows the form bar by bar, handing melody, counter, chords, bass and drums to a
 * method for each kind of part. Positions are kept in beats from the start of the tune and become
 * seconds when multiplied by the length of one beat, just as a note is placed. The score should
 * have passed ScoreCheck first, since unknown instruments and missing chord bars throw here.
 */
namespace Wobbletown.Kit.Sound;

/// <summary>
/// Plays a score on the SoundFont with the house band: melody, an optional counter-melody and a
/// doubling, chords and bass in the score's styles, and light percussion. The result is a loop
/// of the tune's exact length, its ringing end folded back onto its start.
/// </summary>
internal static class ScorePlayer
{
    private const int MelodyChannel = 0;
    private const int ChordChannel = 1;
    private const int BassChannel = 2;
    private const int CounterChannel = 3;
    private const int DoubleChannel = 4;
    /// <summary>
    /// Seconds rendered past the tune's end, so that the last notes can ring out before they are
    /// folded back.
    /// </summary>
    private const float Tail = 3;

    private static readonly Dictionary<string, Instrument> Instruments = new()
    {
        ["marimba"] = Instrument.Marimba,
        ["glockenspiel"] = Instrument.Glockenspiel,
        ["celesta"] = Instrument.Celesta,
        ["musicbox"] = Instrument.MusicBox,
        ["vibraphone"] = Instrument.Vibraphone,
        ["xylophone"] = Instrument.Xylophone,
        ["pizzicato"] = Instrument.Pizzicato,
        ["guitar"] = Instrument.NylonGuitar,
        ["flute"] = Instrument.Flute,
        ["piccolo"] = Instrument.Piccolo,
        ["recorder"] = Instrument.Recorder,
        ["panflute"] = Instrument.PanFlute,
        ["ocarina"] = Instrument.Ocarina,
        ["clarinet"] = Instrument.Clarinet,
        ["bassoon"] = Instrument.Bassoon,
        ["bass"] = Instrument.AcousticBass,
        ["tuba"] = Instrument.Tuba,
        ["harp"] = Instrument.Harp,
        ["strings"] = Instrument.Strings,
        ["choir"] = Instrument.Choir,
        ["pad"] = Instrument.WarmPad,
        ["kalimba"] = Instrument.Kalimba,
        ["steeldrums"] = Instrument.SteelDrums,
        ["accordion"] = Instrument.Accordion,
        ["calliope"] = Instrument.Calliope,
        ["bottle"] = Instrument.Bottle,
        ["trumpet"] = Instrument.Trumpet,
    };

    /// <summary>
    /// Drum marks by letter, where case matters: w and W are different blocks. ScoreCheck accepts
    /// the marks listed here, so a new entry is at once allowed in scores.
    /// </summary>
    internal static readonly Dictionary<char, (int Key, int Velocity)> Hits = new()
    {
        ['k'] = (Drum.Kick, 62),
        ['s'] = (Drum.SideStick, 55),
        ['c'] = (Drum.Clap, 45),
        ['h'] = (Drum.Shaker, 42),
        ['t'] = (Drum.Tambourine, 40),
        ['x'] = (Drum.Cabasa, 40),
        ['w'] = (Drum.HighWoodblock, 50),
        ['W'] = (Drum.LowWoodblock, 50),
        ['b'] = (Drum.HighBongo, 55),
        ['B'] = (Drum.LowBongo, 55),
        ['g'] = (Drum.Triangle, 38),
        ['G'] = (Drum.MuteTriangle, 40),
        ['v'] = (Drum.Claves, 45),
        ['o'] = (Drum.Cowbell, 35),
    };

    public static bool Knows(string instrument) => Instruments.ContainsKey(instrument);

    /// <summary>The ways a part can be played, for checking a score's style line.</summary>
    public static string[] Styles(string part) =>
        part switch
        {
            "chords" => ["strum", "block", "arp", "offbeat", "waltz", "none"],
            "bass" => ["root-fifth", "root", "walk", "waltz", "none"],
            _ => [],
        };

    public static Track Play(Score score)
    {
        var ensemble = new Ensemble();
        // Seconds a beat: 0.5 at tempo 120.
        var beat = 60 / score.Tempo;
        SetBand(score, ensemble);
        var start = 0f;
        foreach (var name in score.Form)
        {
            var section = score.Sections[name];
            for (var bar = 0; bar < section.Bars; bar++)
            {
                var at = start + bar * score.Meter;
                Line(score, ensemble, section.Melody[bar], at, beat, MelodyChannel, 108);
                // The doubling repeats the melody an octave, 12 half-steps, higher, and more
                // softly; it sounds when the band names an instrument for it.
                if (score.Band.ContainsKey("double"))
                    Line(score, ensemble, section.Melody[bar], at, beat, DoubleChannel, 70, 12);
                if (section.Counter.Count > bar)
                    Line(score, ensemble, section.Counter[bar], at, beat, CounterChannel, 78);
                foreach (var chord in section.Chords[bar])
                {
                    Chord(score, ensemble, chord, at, beat);
                    Bass(score, ensemble, chord, at, beat);
                }
                // A section's own drums replace the score's lanes and aren't added to them.
                DrumBar(score, ensemble, section.Drums.Count > 0 ? section.Drums : score.Drums, at, beat);
            }
            start += section.Bars * score.Meter;
        }
        // The render runs longer than the tune, and the fold is given the tune's exact length, so
        // the loop comes round on the beat.
        return ensemble.Render(score.Seconds + Tail).FoldLoop(score.Seconds);
    }

    private static void SetBand(Score score, Ensemble ensemble)
    {
        // The fallback covers a part the band doesn't name. A named instrument that isn't in the
        // table throws, which is what Knows lets ScoreCheck find beforehand.
        Instrument Named(string part, string fallback) =>
            Instruments[score.Band.GetValueOrDefault(part, fallback)];
        ensemble.Channel(MelodyChannel, Named("melody", "marimba"), 1f, -0.1f);
        ensemble.Channel(ChordChannel, Named("chords", "guitar"), 0.55f, 0.3f);
        ensemble.Channel(BassChannel, Named("bass", "pizzicato"), 0.62f);
        ensemble.Channel(CounterChannel, Named("counter", "glockenspiel"), 0.55f, 0.35f);
        ensemble.Channel(DoubleChannel, Named("double", "glockenspiel"), 0.45f, -0.3f);
        ensemble.Drums(0.7f);
    }

    private static void Line(
        Score score,
        Ensemble ensemble,
        List<ScoreNote> notes,
        float barStart,
        float beat,
        int channel,
        int velocity,
        int up = 0
    )
    {
        foreach (var note in notes)
        {
            if (note.Key is not { } key)
                continue;
            // Strong beats are played 8 louder, so a melody note goes from 108 to 116.
            var accent = ScoreCheck.IsStrong(score, note.Beat) ? 8 : 0;
            ensemble.Note(
                channel,
                key + up + score.Transpose,
                (barStart + note.Beat) * beat,
                note.Beats * beat * 0.95f,
                velocity + accent
            );
        }
    }

    private static IEnumerable<int> Voicing(Score score, ScoreChord chord)
    {
        // Puts the root between 55 and 66, so that chords stay in one register in any key: C stays
        // at 60, while G would be 67 and drops to 55. Adding 12 keeps the remainder from going
        // negative for a Transpose down to -12.
        var root = 60 + (chord.Root + score.Transpose + 12) % 12;
        if (root > 66)
            root -= 12;
        return chord.Tones.Select(t => root + t);
    }

    private static void Chord(Score score, Ensemble ensemble, ScoreChord chord, float barStart, float beat)
    {
        var style = score.Style.GetValueOrDefault("chords", "strum");
        var keys = Voicing(score, chord).ToArray();
        var at = barStart + chord.Beat;
        switch (style)
        {
            case "block":
                foreach (var key in keys)
                    ensemble.Note(ChordChannel, key, at * beat, chord.Beats * beat * 0.98f, 62);
                break;
            case "arp":
                for (var step = 0; step < chord.Beats * 2; step++)
                {
                    // Runs up the chord in half-beats, with every second pass an octave higher: C
                    // over 4 beats gives 60, 64, 67, 72, 76, 79, 60, 64.
                    var key = keys[step % keys.Length] + (step / keys.Length % 2) * 12;
                    ensemble.Note(ChordChannel, key, (at + step * 0.5f) * beat, 0.5f * beat, 60);
                }
                break;
            case "offbeat":
                // Strikes halfway between beats: at 0.5, 1.5, 2.5 and 3.5 of a four-beat chord.
                for (var b = 0.5f; b < chord.Beats; b += 1)
                    foreach (var key in keys)
                        ensemble.Note(ChordChannel, key, (at + b) * beat, 0.35f * beat, 58);
                break;
            case "waltz":
                // Leaves the chord's first beat to the bass, whose waltz style plays just there,
                // and strikes on the others. Beats count from the chord's start, not the bar's.
                for (var b = 1f; b < chord.Beats; b += 1)
                    foreach (var key in keys)
                        ensemble.Note(ChordChannel, key, (at + b) * beat, 0.6f * beat, 58);
                break;
            case "none":
                break;
            default:
                // Strum, and any style without a case above: a stroke every two beats, with the
                // keys 0.018 seconds apart from the lowest up. That gap is in seconds, so the
                // stroke is as quick at any tempo.
                for (var b = 0f; b < chord.Beats; b += 2)
                for (var i = 0; i < keys.Length; i++)
                    ensemble.Note(ChordChannel, keys[i], (at + b) * beat + i * 0.018f, 1.8f * beat, 60);
                break;
        }
    }

    private static void Bass(Score score, Ensemble ensemble, ScoreChord chord, float barStart, float beat)
    {
        var style = score.Style.GetValueOrDefault("bass", "root-fifth");
        var root = 36 + (chord.Root + score.Transpose + 12) % 12;
        // The root lies from 36 to 47 (again for a Transpose of -12 or more), and a fifth above 50
        // is taken an octave lower: G at 43 keeps 50, but A at 45 would reach 52 and gets 40.
        var fifth = root + 7 > 50 ? root - 5 : root + 7;
        var at = barStart + chord.Beat;
        void Hit(int key, float b, float beats) =>
            ensemble.Note(BassChannel, key, (at + b) * beat, beats * beat * 0.9f, 88);
        switch (style)
        {
            case "root":
                Hit(root, 0, chord.Beats);
                break;
            case "walk":
                // One note a beat, starting over after four: C gives 36, 40, 43, 45. The second
                // step comes from the chord, so a minor chord walks through its own third.
                int[] steps = [0, chord.Tones[1], 7, 9];
                for (var b = 0; b < chord.Beats; b++)
                    Hit(root + steps[b % 4], b, 1);
                break;
            case "waltz":
                Hit(root, 0, 1);
                break;
            case "none":
                break;
            default:
                // Root and fifth take turns every two beats, and the last note is cut to what is
                // left: a three-beat chord has the root for 2 and the fifth for 1.
                for (var b = 0f; b < chord.Beats; b += 2)
                    Hit(b % 4 == 0 ? root : fifth, b, MathF.Min(2, chord.Beats - b));
                break;
        }
    }

    private static void DrumBar(
        Score score,
        Ensemble ensemble,
        List<string> lanes,
        float barStart,
        float beat
    )
    {
        foreach (var lane in lanes)
        {
            // The lane is spread over one bar whatever its length: in a meter of 4, 8 marks are
            // half a beat apart and 16 a quarter.
            var step = score.Meter / (float)lane.Length;
            for (var i = 0; i < lane.Length; i++)
                if (Hits.TryGetValue(lane[i], out var hit))
                    ensemble.Note(
                        Ensemble.DrumChannel,
                        hit.Key,
                        (barStart + i * step) * beat,
                        0.2f,
                        hit.Velocity
                    );
        }
    }
}

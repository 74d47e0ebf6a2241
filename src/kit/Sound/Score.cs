/*
 * Turns the text of a tune into sections of notes, chords and drum lanes that ScoreCheck can judge
 * and ScorePlayer can play. Score.Parse goes through the lines, and Statement sends each to a
 * setting of the score or to a section, where NoteBars and ChordBar time their entries in beats
 * from the start of the bar. Octave and note length carry from token to token, and chords use the
 * meter read so far, so the order of lines matters. Bars, beats and seconds are worked out from
 * the form when asked for.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Wobbletown.Kit.Sound;

/// <summary>A note of a part: MIDI key (or none for a rest), start and length in beats.</summary>
internal readonly record struct ScoreNote(int? Key, float Beat, float Beats);

/// <summary>A chord of the harmony: its pitch classes from the root, start and length in beats.</summary>
internal readonly record struct ScoreChord(string Symbol, int Root, int[] Tones, float Beat, float Beats)
{
    /// <summary>
    /// Takes the key's distance above the root within an octave and looks for it among the tones:
    /// key 65 over G7 (root 7) is 58 half-steps up, 58 % 12 = 10, which is in 0, 4, 7, 10. The
    /// second remainder keeps the distance from 0 to 11 when the key lies below the root.
    /// </summary>
    public bool Holds(int key) => Tones.Contains(((key - Root) % 12 + 12) % 12);
}

/// <summary>One section of a tune: its bars of melody, counter-melody, chords and drums.</summary>
internal sealed class ScoreSection(string name)
{
    public string Name { get; } = name;
    public List<List<ScoreNote>> Melody { get; } = [];
    public List<List<ScoreNote>> Counter { get; } = [];
    public List<List<ScoreChord>> Chords { get; } = [];
    public List<string> Drums { get; } = [];
    /// <summary>
    /// The melody alone sets the section's length; chords, counter and drums add no bars.
    /// </summary>
    public int Bars => Melody.Count;
}

/// <summary>
/// A tune in the house notation. One statement a line; "//" starts a comment.
/// <code>
/// tempo 112            beats a minute
/// meter 4              quarter-note beats a bar
/// key C                the home key
/// band melody=marimba chords=guitar bass=pizzicato counter=glockenspiel
/// style chords=strum bass=root-fifth
/// drums k...k... ..s...s.     lanes of eighths (or sixteenths), the same every bar
/// A melody | c4 d e f | g:2 g |      notes: letter, sharp (#) or flat (b), octave, :beats
/// A chords | C | F G7 |              chords share their bar evenly unless given :beats
/// A drums k.h.k.h.                   a section's own drums
/// form A A B A
/// </code>
/// Octaves and lengths carry on from the note before, so a run of eighths needs ":0.5" once.
/// </summary>
internal sealed partial class Score
{
    public float Tempo { get; set; } = 110;
    public int Meter { get; private set; } = 4;
    public string Key { get; private set; } = "C";
    public Dictionary<string, string> Band { get; } = new() { ["melody"] = "marimba" };
    public Dictionary<string, string> Style { get; } = new();
    public List<string> Drums { get; } = [];
    public Dictionary<string, ScoreSection> Sections { get; } = [];
    public List<string> Form { get; } = [];

    /// <summary>Half-steps that every key of the tune moves by when it is played.</summary>
    public int Transpose { get; set; }

    /// <summary>
    /// Counts a section as often as the form names it: A A B A with eight bars each is 32 bars, or
    /// 128 beats in a meter of 4, or 64 seconds at tempo 120. The lookup relies on Parse having
    /// checked the form's names.
    /// </summary>
    public int Bars => Form.Sum(s => Sections[s].Bars);
    public float Beats => Bars * Meter;
    public float Seconds => Beats * 60 / Tempo;

    public static Score Parse(string text)
    {
        var score = new Score();
        var number = 0;
        foreach (var raw in text.Split('\n'))
        {
            // Blank and comment lines count too, so that an error names the line as it stands in
            // the text.
            number++;
            var line = raw.Split("//", 2)[0].Trim();
            if (line.Length == 0)
                continue;
            try
            {
                score.Statement(line);
            }
            catch (FormatException e)
            {
                throw new FormatException($"line {number}: {e.Message}", e);
            }
        }
        if (score.Form.Count == 0)
            score.Form.AddRange(score.Sections.Keys);
        // Checked after the last line, because a form may stand above the sections it names.
        foreach (var name in score.Form)
            if (!score.Sections.ContainsKey(name))
                throw new FormatException($"the form names a section {name} that has no bars");
        return score;
    }

    /// <summary>
    /// A first word that is no setting is taken for a section's name, so a misspelt setting ends in
    /// an error about a section line.
    /// </summary>
    private void Statement(string line)
    {
        var words = line.Split(' ', 2, StringSplitOptions.TrimEntries);
        var rest = words.Length > 1 ? words[1] : "";
        switch (words[0])
        {
            case "tempo":
                Tempo = float.Parse(rest, CultureInfo.InvariantCulture);
                break;
            case "meter":
                Meter = int.Parse(rest, CultureInfo.InvariantCulture);
                break;
            case "key":
                Key = rest;
                break;
            case "band":
                Pairs(rest, Band);
                break;
            case "style":
                Pairs(rest, Style);
                break;
            case "drums":
                Drums.AddRange(Lanes(rest));
                break;
            case "form":
                // A later form line replaces the earlier one, whereas drums lines add up.
                Form.Clear();
                Form.AddRange(rest.Split(' ', StringSplitOptions.RemoveEmptyEntries));
                break;
            default:
                SectionStatement(words[0], rest);
                break;
        }
    }

    private static IEnumerable<string> Lanes(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static void Pairs(string text, Dictionary<string, string> into)
    {
        foreach (var pair in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            if (parts.Length != 2)
                throw new FormatException($"expected name=value, not {pair}");
            into[parts[0]] = parts[1];
        }
    }

    private void SectionStatement(string name, string text)
    {
        var words = text.Split(' ', 2, StringSplitOptions.TrimEntries);
        if (words.Length < 2)
            throw new FormatException($"a section line needs a part and its bars: {name} {text}");
        if (!Sections.TryGetValue(name, out var section))
            Sections[name] = section = new ScoreSection(name);
        switch (words[0])
        {
            case "melody":
                section.Melody.AddRange(NoteBars(words[1], section.Melody));
                break;
            case "counter":
                section.Counter.AddRange(NoteBars(words[1], section.Counter));
                break;
            case "chords":
                section.Chords.AddRange(BarTexts(words[1]).Select(ChordBar));
                break;
            case "drums":
                section.Drums.AddRange(Lanes(words[1]));
                break;
            default:
                throw new FormatException($"unknown part {words[0]}");
        }
    }

    /// <summary>
    /// Empty pieces are dropped, so the bar lines at either end make no bar, and a silent bar has
    /// to be written with rests.
    /// </summary>
    private static IEnumerable<string> BarTexts(string text) =>
        text.Split('|', StringSplitOptions.TrimEntries).Where(b => b.Length > 0);

    /// <summary>
    /// Octave and length of the last token read, kept in fields so that they outlast a bar and a
    /// line; melody and counter share them.
    /// </summary>
    private int octave = 4;
    private float length = 1;

    private IEnumerable<List<ScoreNote>> NoteBars(string text, List<List<ScoreNote>> before)
    {
        // A part's first line in a section starts afresh at octave 4 and one beat. The iterator
        // runs this test once, before AddRange has put any new bar in the list, so later bars of
        // the line still carry on.
        if (before.Count == 0)
            (octave, length) = (4, 1);
        foreach (var bar in BarTexts(text))
        {
            var notes = new List<ScoreNote>();
            var beat = 0f;
            foreach (var token in bar.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var note = NoteToken(token, beat);
                notes.Add(note);
                beat += note.Beats;
            }
            yield return notes;
        }
    }

    [GeneratedRegex(@"^(?<p>[a-g](#|b)?|r)(?<o>[0-8])?(:(?<d>[0-9.]+))?$")]
    private static partial Regex NotePattern();

    private ScoreNote NoteToken(string token, float beat)
    {
        var match = NotePattern().Match(token);
        if (!match.Success)
            throw new FormatException($"not a note: {token}");
        if (match.Groups["o"].Success)
            octave = match.Groups["o"].Value[0] - '0';
        if (match.Groups["d"].Success)
            length = float.Parse(match.Groups["d"].Value, CultureInfo.InvariantCulture);
        var pitch = match.Groups["p"].Value;
        // MIDI has middle C, c4, at 12 * (4 + 1) + 0 = 60, and so a4 at 69. A rest gets no key but
        // still takes up its beats, and its octave and length carry on too.
        int? key = pitch == "r" ? null : 12 * (octave + 1) + PitchClass(pitch);
        return new ScoreNote(key, beat, length);
    }

    private static int PitchClass(string name)
    {
        // A letter's place in the string is its half-steps above C, with spaces for the black
        // keys: c 0, d 2, e 4, f 5, g 7, a 9, b 11. Lowering the case lets chord roots use it as
        // well.
        var letter = "c d ef g a b".IndexOf(char.ToLowerInvariant(name[0]));
        var accidental = name.Length > 1 ? (name[1] == '#' ? 1 : -1) : 0;
        return (letter + accidental + 12) % 12;
    }

    /// <summary>
    /// The anchors make the whole token match, so Cmaj7 can't pass as Cm with letters left over.
    /// </summary>
    [GeneratedRegex(@"^(?<r>[A-G](#|b)?)(?<q>m7|maj7|m6|m|7|dim|aug|sus4|sus2|6)?(:(?<d>[0-9.]+))?$")]
    private static partial Regex ChordPattern();

    private List<ScoreChord> ChordBar(string bar)
    {
        var tokens = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var chords = new List<ScoreChord>();
        var beat = 0f;
        foreach (var token in tokens)
        {
            var match = ChordPattern().Match(token);
            if (!match.Success)
                throw new FormatException($"not a chord: {token}");
            // A chord without a length gets the bar divided by the number of chords, whatever
            // lengths the others have: in a meter of 4, F G7 gives 2 beats each, but C:3 G gives 3
            // + 2 = 5, which ScoreCheck reports. A meter line further down doesn't change chords
            // already read.
            var beats = match.Groups["d"].Success
                ? float.Parse(match.Groups["d"].Value, CultureInfo.InvariantCulture)
                : Meter / (float)tokens.Length;
            var root = PitchClass(match.Groups["r"].Value);
            chords.Add(
                new ScoreChord(token.Split(':')[0], root, Quality(match.Groups["q"].Value), beat, beats)
            );
            beat += beats;
        }
        return chords;
    }

    /// <summary>
    /// Half-steps above the root; no quality means a major triad. The walking bass in ScorePlayer
    /// reads the second entry, so the order matters and a list needs at least two.
    /// </summary>
    private static int[] Quality(string quality) =>
        quality switch
        {
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            "maj7" => [0, 4, 7, 11],
            "m6" => [0, 3, 7, 9],
            "6" => [0, 4, 7, 9],
            "dim" => [0, 3, 6],
            "aug" => [0, 4, 8],
            "sus4" => [0, 5, 7],
            "sus2" => [0, 2, 7],
            _ => [0, 4, 7],
        };
}

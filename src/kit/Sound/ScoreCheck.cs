/*
 * Goes through a parsed score and gathers its faults as readable messages, without stopping at the
 * first; an empty list means the tune passed. Problems takes the sections one by one, with Bars
 * for lengths, Lanes for drums and Fit for melody against chords, then looks at the band, styles
 * and form as a whole. It asks ScorePlayer which instruments, styles and drum marks exist, and
 * ScorePlayer uses IsStrong in turn for its accents, so a change to either reaches the other.
 */
namespace Wobbletown.Kit.Sound;

/// <summary>
/// What a tune must be before it is played: every bar full, every part as long as the melody,
/// sections of eight bars or more and sixteen in all, and each note on a strong beat a tone of
/// the chord under it.
/// </summary>
internal static class ScoreCheck
{
    public static List<string> Problems(Score score)
    {
        var problems = new List<string>();
        foreach (var section in score.Sections.Values)
        {
            Bars(score, section, "melody", section.Melody.Select(b => b.Sum(n => n.Beats)), problems);
            Bars(score, section, "counter", section.Counter.Select(b => b.Sum(n => n.Beats)), problems);
            Bars(score, section, "chords", section.Chords.Select(b => b.Sum(c => c.Beats)), problems);
            // ScorePlayer looks up the chords by the melody's bar number, so a missing bar of
            // chords would make it fail.
            if (section.Chords.Count != section.Bars)
                problems.Add(
                    $"{section.Name}: {section.Bars} bars of melody but {section.Chords.Count} of chords"
                );
            // A counter-melody may be left out altogether, but one that is there has to run the
            // whole section.
            if (section.Counter.Count is not 0 && section.Counter.Count != section.Bars)
                problems.Add(
                    $"{section.Name}: {section.Bars} bars of melody but {section.Counter.Count} of counter"
                );
            Lanes(score, section.Name, section.Drums, problems);
            if (section.Bars < 8)
                problems.Add($"{section.Name}: only {section.Bars} bars");
            Fit(score, section, section.Melody, "melody", problems);
        }
        Lanes(score, "drums", score.Drums, problems);
        foreach (var (part, instrument) in score.Band)
            if (!ScorePlayer.Knows(instrument))
                problems.Add($"the band has no {instrument} to play the {part}");
        // A part with no styles of its own gets an empty list, so any style given to it is
        // reported.
        foreach (var (part, style) in score.Style)
            if (!ScorePlayer.Styles(part).Contains(style))
                problems.Add($"there is no {part} style {style}");
        if (!score.Sections.ContainsKey("A") || !score.Sections.ContainsKey("B"))
            problems.Add("a tune needs an A and a B section");
        if (score.Bars < 16)
            problems.Add($"only {score.Bars} bars in all");
        return problems;
    }

    private static void Bars(
        Score score,
        ScoreSection section,
        string part,
        IEnumerable<float> lengths,
        List<string> problems
    )
    {
        var bar = 0;
        foreach (var beats in lengths)
        {
            bar++;
            // The tolerance allows for rounding when lengths such as 4 / 3 are added up as floats.
            if (MathF.Abs(beats - score.Meter) > 1e-3f)
                problems.Add($"{section.Name} {part} bar {bar}: {beats} beats in a bar of {score.Meter}");
        }
    }

    private static void Lanes(Score score, string where, List<string> lanes, List<string> problems)
    {
        foreach (var lane in lanes)
        {
            // In a meter of 4 a lane has 8 or 16 marks, in a meter of 3 it has 6 or 12.
            if (lane.Length != score.Meter * 2 && lane.Length != score.Meter * 4)
                problems.Add($"{where}: the drum lane {lane} is not a bar of eighths or sixteenths");
            foreach (var hit in lane.Where(c => c != '.' && !ScorePlayer.Hits.ContainsKey(c)).Distinct())
                problems.Add($"{where}: the drum lane {lane} has {hit}, which is no drum");
        }
    }

    /// <summary>Strong beats are the first of every bar, and the third of a bar of four.</summary>
    public static bool IsStrong(Score score, float beat) =>
        MathF.Abs(beat) < 1e-3f || (score.Meter == 4 && MathF.Abs(beat - 2) < 1e-3f);

    private static void Fit(
        Score score,
        ScoreSection section,
        List<List<ScoreNote>> bars,
        string part,
        List<string> problems
    )
    {
        for (var bar = 0; bar < bars.Count && bar < section.Chords.Count; bar++)
        {
            foreach (var note in bars[bar])
            {
                if (note.Key is not { } key || !IsStrong(score, note.Beat))
                    continue;
                // The chord under a note is the last one begun by then: with F G7 in a bar of 4, a
                // note on beat 2 is held against G7. If none has begun, the default chord comes
                // back with null Tones, which the next test passes over.
                var chord = section.Chords[bar].LastOrDefault(c => c.Beat <= note.Beat + 1e-3f);
                if (chord.Tones is not null && !chord.Holds(key))
                    problems.Add(
                        $"{section.Name} {part} bar {bar + 1} beat {note.Beat + 1}: {key} is not in {chord.Symbol}"
                    );
            }
        }
    }
}

/*
 * Renders the sound tables' clips and the voices to WAV files and judges each by fixed limits. Run
 * filters the entries by name, then Measure renders, writes and checks them on up to three
 * threads, each filling its own row. The rows keep the order of the entries, and go to sounds.tsv
 * and the console before Summary compares the median loudness of effects and music. The exit code
 * is 2 without a folder, 1 if a row has flags and 0 otherwise.
 */
using System.Globalization;
using Wobbletown.Kit;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Workbench;

/// <summary>
/// Writes every clip of the sound tables and every character voice as a WAV file, with a table of
/// length, peak and loudness, and flags any clip that is silent, clipped, out of its level (a tune
/// above its loudness), clicks at an end, or steps at its loop seam. Exits non-zero if any is flagged.
/// </summary>
public sealed class SoundsVerb : IVerb
{
    /// <summary>A loop's seam may jump a little more than its largest step nearby, but no more.</summary>
    private const float SeamLimit = 1.5f;

    public string Name => "sounds";
    public string Usage => "DIR [NAME-PART]";

    public int Run(string[] args)
    {
        if (args.Length < 1)
        {
            Console.Error.WriteLine($"usage: sounds {Usage}");
            return 2;
        }
        var folder = Directory.CreateDirectory(args[0]).FullName;
        var filter = args.Length > 1 ? args[1] : "";
        // Entries is lazy; the list fixes count and order, which the rows below are sized and
        // indexed by.
        var entries = Entries()
            .Where(e => e.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .ToList();
        var rows = new Row[entries.Count];
        // Each worker writes only the slot of its own index, so the rows need no lock. The WAV
        // file is named after the entry, so two entries must not share a name.
        Parallel.For(
            0,
            entries.Count,
            new ParallelOptions { MaxDegreeOfParallelism = 3 },
            i => rows[i] = Measure(entries[i], folder)
        );
        var table = new List<string> { "clip\tlength s\tpeak dBFS\tloudness dBFS\tends dBFS\tseam\tflags" };
        table.AddRange(rows.Select(r => r.Line));
        File.WriteAllLines(Path.Combine(folder, "sounds.tsv"), table);
        foreach (var line in table)
            Console.WriteLine(line);
        Summary(rows);
        var failed = rows.Count(r => r.Flags.Length > 0);
        Console.WriteLine(
            failed == 0 ? $"{rows.Length} clips, none flagged" : $"{failed} of {rows.Length} clips flagged"
        );
        return failed == 0 ? 0 : 1;
    }

    private sealed record Entry(string Name, AudioClip Clip, bool Loop, bool Music);

    /// <summary>
    /// Flags is empty for a clip that passed. Loudness is NaN for one that could not be rendered.
    /// </summary>
    private sealed record Row(Entry Entry, float Loudness, string Line, string Flags);

    /// <summary>
    /// The number is padded to two digits, so 7 in table sfx gives a name starting "sfx-07-".
    /// Summary finds the effects by that "sfx" prefix, which the voices lack.
    /// </summary>
    private static IEnumerable<Entry> Entries()
    {
        foreach (var (table, number, name, clip, recipe) in SoundBank.All())
            yield return new Entry(
                $"{table}-{number:00}-{name}",
                clip,
                recipe.Loop,
                recipe.Kind == Loudness.Music
            );
        foreach (var species in Enum.GetValues<Species>())
        foreach (var mood in Enum.GetValues<VoiceMood>())
            yield return new Entry($"voice-{species}-{mood}", Voice.Get(species, mood), false, false);
    }

    private static Row Measure(Entry entry, string folder)
    {
        float[] samples;
        try
        {
            samples = entry.Clip.RenderNow();
        }
        catch (Exception e)
        {
            // A clip that fails to render becomes a flagged row, so the rest are still measured.
            // Its five dashes keep the message in the flags column.
            return new Row(
                entry,
                float.NaN,
                $"{entry.Name}\t-\t-\t-\t-\t-\tfailed: {e.GetBaseException().Message}",
                "failed"
            );
        }
        Wav.Write(Path.Combine(folder, entry.Name + ".wav"), samples);
        var peak = Levels.PeakDb(samples);
        var loudness = Levels.LoudnessDb(samples);
        var ends = Levels.EndsDb(samples);
        // A clip that doesn't loop gets 0, which is below the limit and so is not flagged.
        var seam = entry.Loop ? Levels.Seam(samples).Step : 0;
        var flags = new List<string>();
        // Flags can pile up: an effect peaking at -70 dBFS gets "silent,level", one at -0.05 gets
        // "clipped,level".
        if (peak < -60)
            flags.Add("silent");
        if (peak > -0.1f)
            flags.Add("clipped");
        // Effects and voices pass with a peak from -12.05 to -2.95 dBFS. Music is held to its
        // loudness instead.
        if (!entry.Music && (peak < -12.05f || peak > -2.95f))
            flags.Add("level");
        if (entry.Music && loudness > Recipe.MusicLoudnessDb + 1)
            flags.Add("loud");
        // A loop has no silent end to reach, so its join is judged by the seam instead.
        if (!entry.Loop && ends > -50)
            flags.Add("click");
        if (seam > SeamLimit)
            flags.Add("seam");
        // The samples are interleaved stereo, so half their count is frames. One frame either way
        // is allowed for rounding: a clip of 1000 frames passes with 999 to 1001.
        if (Math.Abs(samples.Length / 2 - MathF.Round(entry.Clip.length * AudioClip.SampleRate)) > 1)
            flags.Add("length");
        var flagText = string.Join(",", flags);
        var line = string.Join(
            '\t',
            entry.Name,
            Number(entry.Clip.length),
            Number(peak),
            Number(loudness),
            Number(ends),
            entry.Loop ? Number(seam) : "-",
            flagText
        );
        return new Row(entry, loudness, line, flagText);
    }

    private static void Summary(Row[] rows)
    {
        // Takes the upper of the two middle values when the count is even: -20, -18, -15, -12
        // gives -15. No values, as when the filter leaves no music, gives NaN.
        float Median(IEnumerable<float> values)
        {
            var sorted = values.Order().ToList();
            return sorted.Count == 0 ? float.NaN : sorted[sorted.Count / 2];
        }
        var effects = Median(rows.Where(r => r.Entry.Name.StartsWith("sfx")).Select(r => r.Loudness));
        var music = Median(rows.Where(r => r.Entry.Music).Select(r => r.Loudness));
        // A positive difference means quieter music: effects at -14 and music at -20 print 6.00.
        Console.WriteLine(
            $"median loudness: effects {Number(effects)} dBFS, music {Number(music)} dBFS, music under effects by {Number(effects - music)} dB"
        );
    }

    /// <summary>
    /// The invariant culture keeps a decimal point in the table whatever the machine's language.
    /// </summary>
    private static string Number(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}

/// <summary>16-bit stereo WAV files at the clip rate.</summary>
internal static class Wav
{
    /// <summary>
    /// Expects left and right samples in turn. BinaryWriter writes little-endian numbers, as the
    /// RIFF format needs.
    /// </summary>
    public static void Write(string path, float[] interleaved)
    {
        using var file = new BinaryWriter(File.Create(path));
        var bytes = interleaved.Length * 2;
        file.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for "WAVE", 24 for the format chunk
        // and 8 for the data chunk's header make 36, plus the samples.
        file.Write(36 + bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        // Format 1 is plain PCM; the next value is the channel count.
        file.Write((short)1);
        file.Write((short)2);
        file.Write(AudioClip.SampleRate);
        // Bytes per second: a frame is two channels of two bytes, hence the 4 here and in the
        // block size below.
        file.Write(AudioClip.SampleRate * 4);
        file.Write((short)4);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(bytes);
        // Full scale 1.0 becomes 32767. The clamp stops louder samples from wrapping round: 1.2
        // gives 39320, written as 32767.
        foreach (var s in interleaved)
            file.Write((short)Math.Clamp(MathF.Round(s * 32767), -32768, 32767));
    }
}

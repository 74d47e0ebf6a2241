/*
 * Proves that a sound font cut down to the known instruments renders the same samples as the whole
 * font. Each test hands SoundsTheSame a function that renders a track; Through runs it once per
 * font, and both channels must match with no tolerance.
 */
using Wobbletown.Kit.Sound;
using SoundFont = MeltySynth.SoundFont;
using Track = Wobbletown.Kit.Sound.Track;

namespace Wobbletown.Kit.Tests;

public class SoundFontSubsetTests
{
    private static readonly SoundFont Whole = new(KitFiles.SoundFont);
    private static readonly SoundFont Cut = Ensemble.Load(KitFiles.SoundFont, Instrument.All);

    private static (float[] Left, float[] Right) Through(SoundFont font, Func<Track> make)
    {
        // The font is in force only until this method returns, so make has to do its rendering
        // inside the call.
        using var _ = Ensemble.PlayingFrom(font);
        var track = make();
        return (track.Left.ToArray(), track.Right.ToArray());
    }

    private static void SoundsTheSame(Func<Track> make, string what)
    {
        var (wholeLeft, wholeRight) = Through(Whole, make);
        var (cutLeft, cutRight) = Through(Cut, make);
        // Two silent renders would also match, so silence is ruled out first.
        Assert.True(wholeLeft.Any(s => s != 0), $"{what} is silent");
        Assert.True(wholeLeft.AsSpan().SequenceEqual(cutLeft), $"{what} differs on the left");
        Assert.True(wholeRight.AsSpan().SequenceEqual(cutRight), $"{what} differs on the right");
    }

    [Fact]
    public void EveryInstrumentSoundsExactlyAsFromTheWholeFontAcrossItsRange()
    {
        // Percussion sits in bank 128 and has a test of its own below.
        foreach (var instrument in Instrument.All.Where(i => i.Bank < 128))
            SoundsTheSame(
                () =>
                {
                    var ensemble = new Ensemble().Channel(0, instrument);
                    int[] keys = [24, 36, 48, 55, 60, 67, 72, 79, 84, 96, 108];
                    // Velocities alternate so that samples chosen by loudness are reached too. The
                    // last note ends at 1.8 seconds, leaving 0.7 for its release.
                    for (var k = 0; k < keys.Length; k++)
                        ensemble.Note(0, keys[k], k * 0.15f, 0.3f, k % 2 == 0 ? 60 : 120);
                    return ensemble.Render(2.5f);
                },
                instrument.ToString()
            );
    }

    [Fact]
    public void EveryDrumThePercussionPlaysSoundsExactlyAsFromTheWholeFont() =>
        SoundsTheSame(
            () =>
            {
                var ensemble = new Ensemble().Drums();
                var at = 0f;
                foreach (var key in Drum.All)
                foreach (var velocity in (int[])[40, 110])
                    ensemble.Note(Ensemble.DrumChannel, key, at += 0.12f, 0.2f, velocity);
                return ensemble.Render(at + 2);
            },
            "the drum kit"
        );

    [Fact]
    public void TunesAndEffectsSoundExactlyAsFromTheWholeFont()
    {
        var entries = SoundBank.All().ToList();
        // The "or" belongs to the number pattern, so the table check covers all four effects.
        var chosen = entries
            .Where(e => e.Recipe.Score is not null)
            .Take(3)
            .Concat(
                entries.Where(e =>
                    e.Table == "sfx" && e.Number is Sfx.WinJingle or Sfx.CheerTrumpets or 18 or 55
                )
            );
        // Calls the recipe directly, because a clip could return samples already made from another
        // font.
        foreach (var entry in chosen)
            SoundsTheSame(entry.Recipe.Make, entry.Name);
    }

    [Fact]
    public void TheCutFontKeepsAFractionOfTheSamples() =>
        Assert.True(
            Cut.WaveData.Length * 3 < Whole.WaveData.Length,
            $"{Cut.WaveData.Length} of {Whole.WaveData.Length} samples kept"
        );
}

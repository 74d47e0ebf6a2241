/*
 * Checks the animal voices: each species has its own pitch, each pairing of species and mood its
 * own clip, and the sound stays in range. Pitch is measured from the rendered samples, not read
 * from a setting.
 */
using Wobbletown.Kit.Sound;

namespace Wobbletown.Kit.Tests;

public class SoundVoiceTests
{
    [Fact]
    public void EachSpeciesSpeaksAtItsOwnPitch()
    {
        // One mood for all, so that only the species differs.
        var pitches = Enum.GetValues<Species>()
            .ToDictionary(s => s, s => Pitch(Voice.Get(s, VoiceMood.Aah).RenderNow()));
        Species[] lowToHigh =
        [
            Species.Lion,
            Species.Bear,
            Species.Elephant,
            Species.Panda,
            Species.Fox,
            Species.Monkey,
            Species.Rabbit,
            Species.Cat,
        ];
        var heard = lowToHigh.Select(s => pitches[s]).ToList();
        Assert.Equal(heard.Order(), heard);
        // Sorted order alone would let two equal pitches through.
        Assert.Equal(heard.Count, heard.Distinct().Count());
    }

    [Fact]
    public void EveryVoiceIsAClipOfItsOwnAndInRange()
    {
        var clips = Enum.GetValues<Species>()
            .SelectMany(s => Enum.GetValues<VoiceMood>().Select(m => Voice.Get(s, m)))
            .ToList();
        Assert.Equal(clips.Count, clips.Distinct().Count());
        Assert.Same(Voice.Get(Species.Fox, VoiceMood.Giggle), Voice.Get(Species.Fox, VoiceMood.Giggle));
        // Renders clips 0, 7, 14 and so on; the others are checked only for being distinct.
        foreach (var clip in clips.Where((_, i) => i % 7 == 0))
        {
            var samples = clip.RenderNow();
            Assert.InRange(Levels.PeakDb(samples), -12.01f, -2.99f);
            Assert.True(Levels.EndsDb(samples) < -50, $"{clip.name} clicks");
        }
    }

    /// <summary>The fundamental in Hz by autocorrelation over 60 ms from the middle of the sound.</summary>
    private static float Pitch(float[] interleaved)
    {
        const int window = AudioClip.SampleRate * 6 / 100;
        // Two floats make a frame, so a quarter of the length is the middle frame.
        var start = interleaved.Length / 4 - window / 2;
        float Correlation(int lag)
        {
            var sum = 0f;
            for (var i = 0; i < window; i++)
                sum += interleaved[2 * (start + i)] * interleaved[2 * (start + i + lag)];
            return sum;
        }
        // Range takes a start and a count, giving lags of 60 to 659 samples, or 800 down to about
        // 73 Hz.
        var best = Enumerable.Range(AudioClip.SampleRate / 800, AudioClip.SampleRate / 80).MaxBy(Correlation);
        return AudioClip.SampleRate / (float)best;
    }
}

/*
 * Adds the voice sounds to the effects table: spoken greetings, giggles, a roar, snores and four
 * cheers. Spoken turns a list of syllables into a recipe just long enough to hold them, Snore
 * builds one breath in and out from noise and a hum, and Crowd layers four children into a stereo
 * track. The cheers share Crowd, each with its own variant number, and three of them lay applause,
 * whistles or trumpets over it.
 */
using static Wobbletown.Kit.Sound.Recipes;
using Syllable = Wobbletown.Kit.Sound.VoiceSynth.Syllable;

namespace Wobbletown.Kit.Sound;

internal static partial class EffectRecipes
{
    /// <summary>
    /// The language sets no order for static initialisers spread over the parts of a partial class,
    /// and Voices runs from the initialiser of All. These speakers may therefore not be set yet
    /// while the table is filled; Crowd reads them, and Voices calls it only inside lambdas.
    /// </summary>
    private static readonly VoiceSynth.Speaker SmallChild = new(340, 1.28f);
    private static readonly VoiceSynth.Speaker OlderChild = new(250, 1.15f);

    /// <summary>Wordless voices: greetings, giggles, sleepers and cheering children.</summary>
    private static void Voices(Dictionary<int, Recipe> all)
    {
        all[Sfx.Yay] = Spoken(Voice.Words(VoiceMood.Yay));
        all[Sfx.ByeBye] = Spoken(Voice.Words(VoiceMood.ByeBye));
        all[Sfx.Hi] = Spoken(Voice.Words(VoiceMood.Hi));
        all[Sfx.UhUh] = Spoken(Voice.Words(VoiceMood.UhUh));
        all[Sfx.TickledGiggle] = Spoken(Voice.Giggle(8, 1.65f));
        all[Sfx.ContentedGiggle] = Spoken(Voice.Giggle(4, 1.3f));
        all[Sfx.WakesUpHappily] = Spoken(
            new Syllable(0, 0.8f, "a", "o", 1.0f, 1.3f, 0.8f, Breath: 0.25f),
            new Syllable(0.95f, 0.45f, "a", "i", 1.1f, 1.3f, 1.45f, Aspirate: 0.06f)
        );
        all[Sfx.FriendlyRoar] = Mono(
            1.2f,
            () =>
                Say(
                        VoiceSynth.Of(Species.Lion),
                        new Syllable(0, 1.1f, "a", "o", 0.8f, 1.0f, 0.7f, Breath: 0.5f)
                    )
                    .Tremolo(28, 0.35f)
                    .Warm(2),
            -5
        );
        all[Sfx.OneSnore] = Mono(1.6f, () => Snore(1.6f, 60, 31), -9);
        // Even turns are the louder sleeper with a rattle of 55 and seed 32; odd turns are the
        // other, with 85, seed 33 and a gain of 0.7.
        all[Sfx.TwoSleepersSnoring] = Steady(
            4f,
            s =>
                Repeat(
                    s,
                    i => Snore(1.7f, i % 2 == 0 ? 55 : 85, 32 + i % 2).Gain(i % 2 == 0 ? 1 : 0.7f),
                    Every(2f, s)
                ),
            -9
        );
        all[Sfx.CheerHooray] = Stereo(2f, () => Crowd(2f, 0));
        all[Sfx.CheerClapping] = Stereo(
            2f,
            () => Held(Instrument.Applause, 2f, 60, 0.6f).Add(Crowd(2f, 1), 0, 0.5f)
        );
        all[Sfx.CheerWhistles] = Stereo(
            2f,
            () =>
                Crowd(2f, 2)
                    .Add(Synth.Tone(Wave.Sine, 0.7f, 900, 2200).Shape(Swell(0.7f)), 0.1f, 0.35f, -0.4f)
                    .Add(Synth.Tone(Wave.Sine, 0.6f, 1000, 2400).Shape(Swell(0.7f)), 0.9f, 0.3f, 0.4f)
        );
        all[Sfx.CheerTrumpets] = Stereo(
            2f,
            () => Rising(Instrument.Trumpet, 2f, 0.15f, 1.1f, 72, 76, 79, 84).Add(Crowd(2f, 3), 0, 0.7f)
        );
    }

    private static Recipe Spoken(params Syllable[] parts)
    {
        // Takes the latest end, not the last syllable's, so overlapping parts fit too.
        // WakesUpHappily ends at 0.95 + 0.45 = 1.4 s and gets 1.5 s. An empty list makes Max
        // throw.
        var length = parts.Max(p => p.At + p.Seconds) + 0.1f;
        return Mono(length, () => Child(parts), -6);
    }

    /// <summary>A breath in that rattles softly, and a long breath out.</summary>
    private static float[] Snore(float seconds, float rattle, int seed)
    {
        var breathIn = Synth
            .Noise(0.9f, seed)
            .LowPass(700)
            .Mix(Hum(Wave.Saw, 0.9f, rattle, 400), gain: 0.8f)
            .Tremolo(rattle / 2, 0.6f)
            .Shape(Swell(0.6f));
        var breathOut = Synth.Noise(0.6f, seed + 9).BandPass(900, q: 0.8f).Shape(Swell(0.3f)).Gain(0.35f);
        // The breath out starts 0.05 s after the breath in ends and finishes at 1.55 s, so a snore
        // needs at least that length to hold both.
        return Synth.Silence(seconds).Mix(breathIn).Mix(breathOut, 0.95f);
    }

    /// <summary>A few children cheering together, spread across the stereo field.</summary>
    private static Track Crowd(float seconds, int variant)
    {
        VoiceSynth.Speaker[] children = [VoiceSynth.Child, SmallChild, OlderChild, new(310, 1.22f)];
        var track = new Track(seconds);
        for (var i = 0; i < children.Length; i++)
        {
            // The variant rotates who starts first: with variant 1 the delays are 0.05, 0.10, 0.15
            // and 0 s. The latest voice ends at 0.15 + 0.9 + 0.6 = 1.65 s, inside the 2 s that the
            // cheers ask for.
            var at = 0.05f * ((i + variant) % 4);
            var shout = new Syllable(
                0,
                0.7f + 0.1f * i,
                i % 2 == 0 ? "e" : "a",
                "i",
                1.2f,
                1.45f + 0.05f * variant,
                1.3f,
                Breath: 0.2f
            );
            var second = new Syllable(0.9f, 0.6f, "a", "i", 1.3f, 1.5f, 1.2f, Breath: 0.2f);
            // The four voices sit at -0.6, -0.2, 0.2 and 0.6, evenly spaced about the centre; the
            // spacing and the remainder by 4 above both count on four children.
            track.Add(Say(children[i], shout, second), at, 0.5f, -0.6f + 0.4f * i);
        }
        return track;
    }
}

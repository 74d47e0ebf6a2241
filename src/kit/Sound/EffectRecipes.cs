/*
 * Holds two lookup tables of sounds, filled once when the class is initialised: Buttons from a
 * literal, and All through Build. Build passes one dictionary to Small, Household, Voices,
 * Machines and Music in turn, and each writes its own entries into it. It then fills the spare
 * numbers from entries already present, so that step has to come last. The sounds themselves are
 * described by lengths, pitches and lambdas that layer tones, noise and SoundFont notes.
 */
using static Wobbletown.Kit.Sound.Recipes;

namespace Wobbletown.Kit.Sound;

/// <summary>The recipe of every effect and button sound, by number.</summary>
internal static partial class EffectRecipes
{
    /// <summary>
    /// Keyed by ButtonSound numbers, in a dictionary separate from All, so a button and an effect
    /// may have the same number without clashing.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Recipe> Buttons = new Dictionary<int, Recipe>
    {
        [ButtonSound.SoftClick] = Mono(
            0.07f,
            () => Thud(0.07f, 1500, 700, 0.012f).Mix(Burst(0.02f, 3200, 0.003f), gain: 0.3f),
            -9
        ),
        [ButtonSound.BrightDing] = Stereo(
            0.3f,
            () => Notes(Instrument.Glockenspiel, 0.3f, (88, 0, 0.2f, 100))
        ),
        [ButtonSound.GentleBoop] = Mono(
            0.2f,
            () => Synth.Tone(Wave.Triangle, 0.2f, 300, 210).LowPass(900).Adsr(0.015f, 0.05f, 0.7f, 0.08f),
            -8
        ),
    };

    /// <summary>
    /// Build runs inside this static initialiser, so an exception thrown while the table is filled
    /// reaches the first reader as a TypeInitializationException.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Recipe> All = Build();

    private static Dictionary<int, Recipe> Build()
    {
        // The groups write through the indexer, so a number set twice keeps the later entry and
        // raises no error.
        var all = new Dictionary<int, Recipe>();
        Small(all);
        Household(all);
        Voices(all);
        Machines(all);
        Music(all);
        // Again is given an entry looked up in the table, so its source must already have been
        // added by one of the groups above; a missing one throws KeyNotFoundException. A new spare
        // belongs below those calls for the same reason.
        all[Sfx.Spare24] = Again(all[Sfx.Pop]);
        all[Sfx.Spare35] = Again(all[Sfx.Chime]);
        all[Sfx.Spare36] = Again(all[Sfx.CleanSparkle]);
        all[Sfx.Spare38] = Again(all[Sfx.SoftWhoosh]);
        all[Sfx.Spare40] = Again(all[Sfx.Hop]);
        all[Sfx.Spare42] = Again(all[Sfx.Pop]);
        all[Sfx.Spare43] = Again(all[Sfx.Ding]);
        all[Sfx.Spare44] = Again(all[Sfx.QuickSwoosh]);
        all[Sfx.Spare65] = Again(all[Sfx.Shimmer]);
        all[Sfx.Spare67] = Again(all[Sfx.Chime]);
        all[Sfx.Spare68] = Again(all[Sfx.Pop]);
        all[Sfx.Spare69] = Again(all[Sfx.Toot]);
        all[Sfx.Spare81] = Again(all[Sfx.Rattle]);
        all[Sfx.Spare82] = Again(all[Sfx.Thump]);
        all[Sfx.Spare91] = Again(all[Sfx.Pop]);
        all[Sfx.Spare94] = Again(all[Sfx.CartoonBoing]);
        return all;
    }

    /// <summary>Pops, swishes, boings and sparkles: the small answers to a touch.</summary>
    private static void Small(Dictionary<int, Recipe> all)
    {
        // The pitch drops from 900 to 260 Hz within 0.15 s, and a 0.05 s burst at half gain adds
        // the snap at the start.
        all[Sfx.Pop] = Mono(
            0.15f,
            () =>
                Synth
                    .Tone(Wave.Sine, 0.15f, 900, 260, 0.5f)
                    .Decay(0.035f)
                    .Mix(Burst(0.05f, 1400, 0.008f), gain: 0.5f)
        );
        all[Sfx.SlideSwish] = Swish(0.6f, 1, 600, 3000, 1.2f, 0.6f, -8);
        all[Sfx.SoftWhoosh] = Swish(0.7f, 2, 300, 1200, 0.9f, 0.45f, -9);
        all[Sfx.QuickSwoosh] = Swish(0.3f, 3, 800, 4000, 1.2f, 0.3f, -8);
        all[Sfx.DusterSwish] = Mono(
            0.3f,
            () =>
                Swept(0.3f, 4, 2500, 3500, 0.9f, 0.35f)
                    .Mix(Synth.Noise(0.3f, 5).HighPass(6000).Shape(Swell(0.5f)), gain: 0.3f),
            -9
        );
        all[Sfx.UpwardSwish] = Swish(0.5f, 6, 500, 4000, 1.5f, 0.7f, -8);
        all[Sfx.PaintStroke] = Swish(0.35f, 7, 1500, 1100, 1, 0.3f, -9);
        // Three strikes with shrinking gaps, 0.11 s and then 0.07 s, like a coin settling; those
        // after the first are cut to 0.45 of its level.
        all[Sfx.CoinLands] = Mono(
            0.5f,
            () => Repeat(0.5f, i => Bell(2100, 0.4f, 0.12f).Gain(i == 0 ? 1 : 0.45f), 0, 0.11f, 0.18f)
        );
        // The second ping starts at 0.08 s, as the first one ends, and its 0.37 s fill the rest of
        // the 0.45 s exactly; change these lengths together.
        all[Sfx.CoinPickedUp] = Mono(
            0.45f,
            () => Ping(988, 0.08f, 0.05f, Wave.Triangle).Mix(Ping(1319, 0.37f, 0.12f, Wave.Triangle), 0.08f)
        );
        all[Sfx.SparkleFanfare] = Stereo(
            1.6f,
            () =>
                Rising(Instrument.Glockenspiel, 1.6f, 0.1f, 1.0f, 84, 88, 91, 96)
                    .Add(Scatter(1.5f, 30, 3000, 7000, 0.03f, 11).Shape(Swell(0.4f)), 0.2f, 0.3f, 0.3f)
        );
        // Two notes a fifth apart, the upper one 0.06 s later and a little softer, so that they
        // are heard as a strum rather than a chord.
        all[Sfx.Chime] = Stereo(
            1.5f,
            () => Notes(Instrument.Celesta, 1.5f, (84, 0, 1, 100), (91, 0.06f, 1, 85))
        );
        // The two scatters have different last arguments, counts and ranges, and sit on opposite
        // sides, so left and right do not simply repeat each other. The later one ends at 0.85 s,
        // inside the 1 s track.
        all[Sfx.CleanSparkle] = Stereo(
            1f,
            () =>
                new Track(1f)
                    .Add(Scatter(0.8f, 18, 3000, 7500, 0.04f, 12), 0, 1, -0.3f)
                    .Add(Scatter(0.8f, 14, 3500, 8000, 0.04f, 13), 0.05f, 1, 0.3f),
            -7
        );
        // Eight notes climb a major seventh chord through two octaves, from key 84 to 107. The
        // count given to Range must not exceed the offsets in the array, or the index fails when
        // the lambda runs. The last note starts at 0.56 s and is released at 1.76 s, before the 2
        // s end.
        all[Sfx.Shimmer] = Stereo(
            2f,
            () =>
                Notes(
                        Instrument.Celesta,
                        2f,
                        [
                            .. Enumerable
                                .Range(0, 8)
                                .Select(i =>
                                    (84 + new[] { 0, 4, 7, 11, 12, 16, 19, 23 }[i], i * 0.08f, 1.2f, 80)
                                ),
                        ]
                    )
                    .Add(Scatter(1.8f, 40, 4000, 9000, 0.05f, 14).Shape(Swell(0.5f)), 0, 0.25f)
        );
        all[Sfx.Ding] = Mono(0.8f, () => Bell(1760, 0.8f, 0.3f));
        // The pitch climbs from 600 to 2000 Hz in the first 0.25 s, passing 1300 Hz halfway, and
        // Min then holds it there. A wobble of 6 per cent, 14 times a second, rides on top, so the
        // held part swings between 1880 and 2120 Hz.
        all[Sfx.SqueakyBoing] = Mono(
            0.6f,
            () =>
                Synth
                    .Tone(
                        Wave.Triangle,
                        0.6f,
                        t =>
                            (600 + 1400 * MathF.Min(1, t / 0.25f))
                            * (1 + 0.06f * MathF.Sin(2 * MathF.PI * 14 * t))
                    )
                    .LowPass(3000)
                    .Decay(0.25f, 0.01f),
            -8
        );
        // The pitch swings nine times a second around 180 * 1.6 = 288 Hz. The swing starts out at
        // up to 108 Hz either way and shrinks with the exponential to about 13 Hz by 0.7 s, like a
        // spring coming to rest.
        all[Sfx.CartoonBoing] = Mono(
            0.7f,
            () =>
                Synth
                    .Tone(
                        Wave.Triangle,
                        0.7f,
                        t => 180 * (1.6f + 0.6f * MathF.Sin(2 * MathF.PI * 9 * t) * MathF.Exp(-t * 3))
                    )
                    .LowPass(1500)
                    .Decay(0.3f, 0.004f)
        );
        all[Sfx.Hop] = Mono(0.25f, () => Synth.Tone(Wave.Sine, 0.25f, 300, 750, 0.6f).Decay(0.09f, 0.008f));
        // Squaring the time makes the rise slow at first and quick at the end: 200 Hz at the
        // start, 375 Hz at half a second and 900 Hz at one second.
        all[Sfx.RisingBloop] = Mono(
            1f,
            () => Warble(1f, t => 200 + 700 * t * t, 8, 0.05f).Shape(Swell(0.7f))
        );
        all[Sfx.BalloonPop] = Mono(
            0.4f,
            () =>
                Synth
                    .Noise(0.4f, 15)
                    .LowPass(5000)
                    .Decay(0.03f, 0.0008f)
                    .Mix(Thud(0.3f, 160, 70, 0.06f), gain: 0.8f),
            -4
        );
        all[Sfx.Thump] = Mono(
            0.4f,
            () => Thud(0.4f, 120, 55, 0.08f).Mix(Synth.Noise(0.1f, 16).LowPass(400).Decay(0.03f), gain: 0.5f)
        );
        all[Sfx.DartsAway] = Mono(
            0.5f,
            () =>
                Synth
                    .Tone(Wave.Sine, 0.5f, 700, 2200)
                    .Shape(Swell(0.2f))
                    .Mix(Synth.Noise(0.5f, 17).BandPass(1000, 5000).Shape(Swell(0.3f)), gain: 0.4f),
            -8
        );
        // Horn adds a second tone at 440 * 1.26, about 554 Hz, and sets its filter at three times
        // the base pitch, here 1320 Hz, so the tone colour follows whatever pitch is asked for.
        all[Sfx.Toot] = Mono(0.5f, () => Horn(440, 0.5f), -7);
        all[Sfx.FliesOff] = Mono(
            1f,
            () =>
                Flutter(1f, 18, 400, 2500, 2, 22, 0.8f, 0.3f)
                    .Mix(Synth.Tone(Wave.Sine, 1f, 500, 1500).Shape(Swell(0.3f)), gain: 0.3f),
            -8
        );
        all[Sfx.LiftOff] = Mono(
            1.5f,
            () =>
                Swept(1.5f, 19, 300, 3000, 1, 0.6f)
                    .Mix(
                        Synth.Tone(Wave.Triangle, 1.5f, 250, 1200, 1.5f).LowPass(2500).Shape(Swell(0.7f)),
                        gain: 0.5f
                    )
        );
        // The pitch rises evenly from 400 to 2400 Hz over the second, unlike the curve of
        // RisingBloop, with a quieter band of noise for the rush of air.
        all[Sfx.ShipZips] = Mono(
            1f,
            () =>
                Warble(1f, t => 400 + 2000 * t, 16, 0.08f)
                    .Shape(Swell(0.25f))
                    .Mix(Synth.Noise(1f, 20).BandPass(2000, 6000).Shape(Swell(0.3f)), gain: 0.3f),
            -8
        );
    }

    /// <summary>A soft horn: two reedy tones a major third apart through a mellow filter.</summary>
    internal static float[] Horn(float hz, float seconds) =>
        Synth
            .Tone(Wave.Saw, seconds, hz)
            .Mix(Synth.Tone(Wave.Saw, seconds, hz * 1.26f), gain: 0.7f)
            .LowPass(hz * 3)
            .Adsr(0.04f, 0.1f, 0.8f, 0.12f);
}

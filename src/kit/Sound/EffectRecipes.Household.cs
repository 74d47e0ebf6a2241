/*
 * Fills the shared table with recipes for household sounds, keyed by effect number, so assigning
 * the same number twice keeps the later recipe. Each recipe gets a lambda that builds its samples
 * by layering filtered noise, tones and short hits. Builders passed to Steady receive their length
 * as s and derive start times and counts from it, while those passed to Mono repeat their length
 * as a literal that must be kept in step. The private helpers below build single strokes, knocks
 * and scrapes, and take a seed so that repeats can differ in their noise.
 */
using static Wobbletown.Kit.Sound.Recipes;

namespace Wobbletown.Kit.Sound;

internal static partial class EffectRecipes
{
    /// <summary>Kitchen, bathroom and workshop: things handled, poured, cut and scrubbed.</summary>
    private static void Household(Dictionary<int, Recipe> all)
    {
        all[Sfx.SteamHiss] = Mono(
            3f,
            () => Synth.Noise(3f, 21).HighPass(2500).LowPass(9000, 5000).Adsr(0.15f, 0.3f, 0.7f, 1.2f),
            -9
        );
        // Four bites, 0.3 s apart; i moves the seed on with each one, so the crunches do not share
        // the same noise.
        all[Sfx.Munching] = Mono(1.2f, () => Repeat(1.2f, i => Crunch(0.16f, 30 + i), 0, 0.3f, 0.6f, 0.9f));
        all[Sfx.LampSwitch] = Mono(
            0.12f,
            () =>
                Repeat(
                    0.12f,
                    i => Burst(0.03f, 3000, 0.003f, 1, 22 + i).Mix(Ping(2400, 0.03f, 0.006f), gain: 0.4f),
                    0,
                    0.04f
                ),
            -8
        );
        all[Sfx.Slurp] = Mono(
            0.7f,
            () =>
                Flutter(0.7f, 23, 400, 1800, 3, 25, 0.7f, 0.7f)
                    .Mix(
                        Synth.Tone(Wave.Sine, 0.7f, 300, 700).Tremolo(25, 0.6f).Shape(Swell(0.7f)),
                        gain: 0.4f
                    )
        );
        // Strokes shapes its noise with a rectified sine that is zero at the start and again after
        // each whole stroke. Two strokes a second over one second peak at 0.25 s and 0.75 s and
        // end on zero. A rate that gave a fractional number of strokes would end the pattern
        // partway through a swell.
        all[Sfx.Rubbing] = Steady(1f, s => Strokes(s, 2, 1200, 24), -9);
        all[Sfx.Scrubbing] = Steady(1f, s => Strokes(s, 4, 2200, 25), -8);
        // At 8 strokes a second, 1.2 s holds 9.6 strokes, so the stroke pattern alone would stop
        // near a peak; the Swell laid over it shapes the clip as a whole.
        all[Sfx.Whisk] = Mono(1.2f, () => Strokes(1.2f, 8, 2800, 26).Shape(Swell(0.2f)), -9);
        all[Sfx.Squirt] = Mono(
            0.4f,
            () =>
                Synth
                    .Noise(0.4f, 27)
                    .BandPass(2500, 1200, 2)
                    .Decay(0.12f, 0.005f)
                    .Mix(Thud(0.4f, 900, 500, 0.08f), gain: 0.3f)
        );
        all[Sfx.RunningWater] = Steady(
            3f,
            s => Held(Instrument.Stream, s, 60, 0.01f).Add(Water(s, 28), 0, 0.5f),
            -9
        );
        // The drop count follows the length, 12 drops for 2 s, so changing the duration keeps the
        // same density.
        all[Sfx.ThroughWater] = Steady(
            2f,
            s =>
                Held(Instrument.Bubbles, s, 55, 0.01f)
                    .Add(
                        Synth
                            .Noise(s, 29)
                            .LowPass(500)
                            .Tremolo(1, 0.5f)
                            .Mix(Scatter(s, (int)(s * 6), 300, 900, 0.02f, 30), gain: 0.5f),
                        0,
                        0.4f
                    ),
            -9
        );
        all[Sfx.Scissors] = Steady(1f, s => Repeat(s, i => Snip(40 + i), Every(0.5f, s)), -8);
        all[Sfx.ShutterClack] = Mono(
            0.25f,
            () => Burst(0.05f, 2500, 0.01f, 1, 41).Mix(Ping(180, 0.15f, 0.03f), 0.06f, 0.8f)
        );
        // Two clicks with a motor between them: the first at 0, the low square tone from 0.03 s to
        // 0.14 s, and the second click at 0.16 s, just after the tone stops.
        all[Sfx.CameraShutter] = Mono(
            0.35f,
            () =>
                Burst(0.03f, 4000, 0.004f, 1, 42)
                    .Mix(Synth.Tone(Wave.Square, 0.11f, 90, 140).LowPass(800).Gain(0.3f), 0.03f)
                    .Mix(Burst(0.04f, 3000, 0.005f, 1, 43), 0.16f, 0.8f)
        );
        all[Sfx.HammerStrike] = Mono(
            0.5f,
            () =>
                Thud(0.5f, 150, 80, 0.08f)
                    .Mix(Burst(0.05f, 1600, 0.012f, 1, 44), gain: 0.7f)
                    .Mix(Ping(950, 0.3f, 0.05f), gain: 0.3f)
        );
        all[Sfx.PowderPouring] = Mono(
            1.5f,
            () =>
                Synth
                    .Noise(1.5f, 45)
                    .HighPass(3000)
                    .Mix(Scatter(1.5f, 60, 4000, 8000, 0.004f, 46), gain: 0.5f)
                    .Shape(Swell(0.2f)),
            -10
        );
        all[Sfx.ButterPlop] = Mono(
            0.4f,
            () =>
                Synth
                    .Tone(Wave.Sine, 0.4f, 320, 110, 0.5f)
                    .Decay(0.07f)
                    .Mix(Synth.Noise(0.2f, 47).LowPass(700).Decay(0.04f), gain: 0.5f)
        );
        all[Sfx.OvenHumAndTimer] = Mono(
            3f,
            () =>
                Hum(Wave.Triangle, 3f, 100, 300)
                    .Adsr(0.3f, 0.2f, 0.8f, 0.4f)
                    .Gain(0.4f)
                    .Mix(Bell(1760, 0.5f, 0.2f), 2.2f)
                    .Mix(Bell(1760, 0.3f, 0.1f), 2.55f, 0.8f)
        );
        // Three cracks 25 ms and then 30 ms apart, each 300 Hz lower than the last (3200, 2900,
        // 2600), followed at 0.2 s by a dull, low-passed splat.
        all[Sfx.EggCrack] = Mono(
            0.4f,
            () =>
                Repeat(0.4f, i => Burst(0.03f, 3200 - 300 * i, 0.006f, 1.2f, 48 + i), 0, 0.025f, 0.055f)
                    .Mix(Synth.Noise(0.15f, 51).LowPass(800).Decay(0.04f), 0.2f, 0.6f)
        );
        // The pings climb 25 Hz at each step, as a filling vessel does: 300 Hz at the start, 425
        // Hz at 0.8 s. They stop starting by 1.6 s, which leaves the last 0.1 s ping room inside
        // the 1.8 s clip.
        all[Sfx.MilkPouring] = Mono(
            1.8f,
            () =>
                Synth
                    .Noise(1.8f, 52)
                    .LowPass(1500)
                    .Gain(0.3f)
                    .Mix(Repeat(1.8f, i => Ping(300 + i * 25, 0.1f, 0.03f), Every(0.16f, 1.6f)))
                    .Shape(Swell(0.15f)),
            -8
        );
        // The pitch cycles through 2000, 2400 and 2800 Hz, but the seed changes with every hit, so
        // the noise does not repeat along with the pitches.
        all[Sfx.Rattle] = Mono(
            1.2f,
            () =>
                Repeat(1.2f, i => Burst(0.04f, 2000 + 400 * (i % 3), 0.01f, 3, 53 + i), Every(0.07f, 1.15f))
                    .Shape(Swell(0.5f))
        );
        // The gaps shrink from 0.2 s to 0.05 s, so the pieces tumble faster as they get quieter.
        // The eighth knock has a gain of 1 - 7 * 0.08 = 0.44; the formula turns negative from the
        // fourteenth, so a much longer list would need a gentler slope.
        all[Sfx.FallsApart] = Mono(
            1.2f,
            () =>
                Repeat(
                    1.2f,
                    i => Knock(500 + 90 * (i % 4), 60 + i).Gain(1 - i * 0.08f),
                    0,
                    0.2f,
                    0.36f,
                    0.5f,
                    0.6f,
                    0.68f,
                    0.75f,
                    0.8f
                )
        );
        // The creak's t is in seconds: the pitch slides from 650 to 500 Hz over 0.55 s, with a 20
        // Hz wobble 30 times a second. The divisor must match the tone's length for the slide to
        // finish. The knock comes at 0.6 s, once the creak is over.
        all[Sfx.OvenDoor] = Mono(
            0.8f,
            () =>
                Synth
                    .Tone(
                        Wave.Triangle,
                        0.55f,
                        t => 650 - 150 * t / 0.55f + 20 * MathF.Sin(2 * MathF.PI * 30 * t)
                    )
                    .LowPass(2000)
                    .Shape(Swell(0.5f))
                    .Gain(0.4f)
                    .Mix(Knock(220, 70), 0.6f)
        );
        all[Sfx.Digging] = Steady(1.2f, s => Repeat(s, i => Scrape(80 + i), Every(0.6f, s)), -8);
    }

    /// <summary>
    /// Noise and grit are mixed before the decay, so both die away together; the low ping is added
    /// afterwards and keeps its own, shorter fall. q is named because a second positional number
    /// would be taken as the band's end frequency.
    /// </summary>
    private static float[] Crunch(float seconds, int seed) =>
        Synth
            .Noise(seconds, seed)
            .BandPass(1100, q: 1)
            .Mix(Scatter(seconds, 14, 1500, 4000, 0.004f, seed))
            .Decay(seconds / 3)
            .Mix(Ping(140, seconds, 0.03f), gain: 0.4f);

    /// <summary>Back-and-forth strokes of a brush or cloth: noise that swells <paramref name="perSecond"/> times a second.</summary>
    private static float[] Strokes(float seconds, int perSecond, float hz, int seed) =>
        Synth
            .Noise(seconds, seed)
            .BandPass(hz, q: 1.2f)
            .Shape(t => MathF.Pow(MathF.Abs(MathF.Sin(MathF.PI * perSecond * t * seconds)), 1.5f));

    /// <summary>
    /// Uses two seeds, the given one for the noise and the next for the drops. The number of drops
    /// grows with the length, 25 a second, so 3 s gets 75.
    /// </summary>
    private static float[] Water(float seconds, int seed) =>
        Synth
            .Noise(seconds, seed)
            .LowPass(2500)
            .HighPass(300)
            .Gain(0.5f)
            .Mix(Scatter(seconds, (int)(seconds * 25), 600, 1800, 0.012f, seed + 1));

    /// <summary>
    /// The second, lower ping starts 0.05 s after the first, so one snip is heard as two blades
    /// meeting.
    /// </summary>
    private static float[] Snip(int seed) =>
        Burst(0.08f, 4500, 0.015f, 2, seed)
            .Mix(Ping(4200, 0.08f, 0.02f), gain: 0.3f)
            .Mix(Ping(3100, 0.08f, 0.02f), 0.05f, 0.3f);

    /// <summary>
    /// The click sits at three times the body's pitch, so a knock at 220 Hz gets a 660 Hz click and
    /// the two move together when hz changes.
    /// </summary>
    private static float[] Knock(float hz, int seed) =>
        Ping(hz, 0.15f, 0.035f).Mix(Burst(0.03f, hz * 3, 0.006f, 1, seed), gain: 0.5f);

    /// <summary>
    /// The length is fixed at 0.35 s, so callers must space scrapes further apart than that to hear
    /// a gap; digging uses 0.6 s. The grit is mixed in after the swell and is not shaped by it.
    /// </summary>
    private static float[] Scrape(int seed) =>
        Synth
            .Noise(0.35f, seed)
            .BandPass(900, 600, 1.2f)
            .Shape(Swell(0.25f))
            .Mix(Scatter(0.35f, 20, 1500, 4000, 0.004f, seed), gain: 0.6f);
}

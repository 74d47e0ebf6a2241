/*
 * Adds the machine sounds to the same table of recipes, borrowing Knock from the household sounds
 * for clacks and landings. Two kinds of t appear in the lambdas: in a Tone or Engine pitch
 * function it is seconds, while in Shape it runs from 0 to 1 over the whole buffer. The steady
 * sounds use rates that fit whole cycles into their length, which matters when a pitch or duration
 * is changed. Engine drives its buzz at the given frequency, and its undertone and pulse at a
 * quarter of it, so 48 gives 12 pulses a second.
 */
using static Wobbletown.Kit.Sound.Recipes;

namespace Wobbletown.Kit.Sound;

internal static partial class EffectRecipes
{
    /// <summary>Belts, fans, engines, rockets and the friendly machines of the toy world.</summary>
    private static void Machines(Dictionary<int, Recipe> all)
    {
        // The clacks alternate between two seeds, so neighbouring ones differ slightly while the
        // pattern repeats every half second.
        all[Sfx.ConveyorBelt] = Steady(
            2f,
            s =>
                Hum(Wave.Triangle, s, 60, 200)
                    .Gain(0.5f)
                    .Mix(Synth.Noise(s, 61).LowPass(300).Gain(0.4f))
                    .Mix(Repeat(s, i => Knock(700, 62 + i % 2).Gain(0.5f), Every(0.25f, s))),
            -9
        );
        all[Sfx.Fan] = Steady(
            2f,
            s =>
                Synth
                    .Noise(s, 63)
                    .LowPass(900)
                    .Tremolo(12, 0.25f)
                    .Mix(Synth.Tone(Wave.Sine, s, 120), gain: 0.15f),
            -10
        );
        // The pitch wavers around 230 Hz by a slow 18 Hz swing once a second and a 6 Hz flutter
        // six times a second. Both return to their starting point after each whole second, so a
        // length of whole seconds ends where it began.
        all[Sfx.Bee] = Steady(
            2f,
            s =>
                Synth
                    .Tone(
                        Wave.Saw,
                        s,
                        t => 230 + 18 * MathF.Sin(2 * MathF.PI * t) + 6 * MathF.Sin(2 * MathF.PI * 6 * t)
                    )
                    .LowPass(1800)
                    .Tremolo(3, 0.3f),
            -9
        );
        all[Sfx.SubmarineMotor] = Steady(
            2f,
            s =>
                Hum(Wave.Saw, s, 55, 300)
                    .Tremolo(6, 0.4f)
                    .Mix(Scatter(s, (int)(s * 5), 400, 1000, 0.02f, 64), gain: 0.4f),
            -9
        );
        all[Sfx.RocketIdling] = Steady(
            2f,
            s =>
                Synth
                    .Noise(s, 65)
                    .LowPass(250)
                    .Mix(Synth.Noise(s, 66).HighPass(4000), gain: 0.08f)
                    .Mix(Synth.Tone(Wave.Sine, s, 70), gain: 0.3f),
            -9
        );
        // Chuffs come every 0.22 s, strong and weak in turn, over three noise seeds, so the exact
        // pattern repeats after six. The final shape covers the whistles too: it fades in over the
        // first eighth (0.5 s) and out over the last sixth, from about 3.33 s, which catches the
        // end of the last whistle.
        all[Sfx.ToyTrain] = Mono(
            4f,
            () =>
                Repeat(
                        4f,
                        i =>
                            Synth
                                .Noise(0.12f, 67 + i % 3)
                                .BandPass(600, q: 1)
                                .Decay(0.04f)
                                .Gain(i % 2 == 0 ? 1 : 0.6f),
                        Every(0.22f, 3.9f)
                    )
                    .Mix(Whistle(0.5f), 0.9f)
                    .Mix(Whistle(0.25f), 2.6f)
                    .Mix(Whistle(0.6f), 3.0f)
                    .Shape(t => MathF.Min(1, t * 8) * MathF.Min(1, (1 - t) * 6))
        );
        // Half a sine over 1.6 s takes the pitch from 220 Hz up to 440 Hz and back. The 1.6 in the
        // formula must equal the tone's length, or the arm stops off its starting pitch. The knock
        // at 1.65 s follows the end of the movement.
        all[Sfx.RobotArm] = Mono(
            2f,
            () =>
                Synth
                    .Tone(Wave.Square, 1.6f, t => 220 + 220 * MathF.Sin(MathF.PI * t / 1.6f))
                    .LowPass(1100)
                    .Tremolo(30, 0.3f)
                    .Shape(Swell(0.5f))
                    .Gain(0.6f)
                    .Mix(Knock(140, 68), 1.65f)
        );
        // The low-pass opens from 200 to 2000 Hz, so the roar brightens as it goes. The shape
        // rises over the first third and falls over the last.
        all[Sfx.RocketLiftsOff] = Mono(
            2f,
            () =>
                Synth
                    .Noise(2f, 69)
                    .LowPass(200, 2000)
                    .Shape(t => MathF.Min(1, t * 3) * MathF.Min(1, (1 - t) * 3))
                    .Mix(Synth.Noise(2f, 70).BandPass(400, 5000).Shape(Swell(0.75f)), gain: 0.4f)
        );
        // Strikes come 20 times a second and each bell lasts 0.1 s, twice the spacing, so the
        // strikes overlap into one continuous ring.
        all[Sfx.AlarmRing] = Mono(
            2f,
            () =>
                Synth
                    .Silence(2f)
                    .Mix(Repeat(1.8f, i => Bell(1500, 0.1f, 0.04f), Every(0.05f, 1.8f)))
                    .Shape(Swell(0.1f)),
            -9
        );
        all[Sfx.BoatHorn] = Mono(1.5f, () => Horn(120, 1.4f).Warm(1.5f), -6);
        all[Sfx.JetPack] = Mono(
            2f,
            () =>
                Synth
                    .Noise(2f, 71)
                    .BandPass(500, 1800, 1.2f)
                    .Tremolo(15, 0.3f)
                    .Mix(Synth.Noise(2f, 72).LowPass(200), gain: 0.6f)
                    .Shape(Swell(0.3f))
        );
        // A bell-shaped bump lifts the engine from about 43 Hz at the start to 60 Hz at 0.8 s, and
        // it is back near 42 Hz by 1.8 s. The fades are fractions of 5 s: in over 0.5 s, out over
        // 1 s.
        all[Sfx.TruckEngine] = Mono(
            5f,
            () =>
                Engine(5f, t => 42 + 18 * MathF.Exp(-MathF.Pow((t - 0.8f) / 0.5f, 2)))
                    .Shape(t => MathF.Min(1, t * 10) * MathF.Min(1, (1 - t) * 5))
        );
        // A car's engine idling along, steady enough to loop under a drive: 48 firings a second
        // divide the two seconds, so the loop closes on a whole beat.
        all[Sfx.CarEngine] = Steady(2f, s => Engine(s, _ => 48), -9);
        // The revs go from 50 Hz to 160 Hz at 0.65 s and back to 50 Hz at 1.3 s. The Min then
        // holds them there; without it the sine would go negative and pull the frequency to about
        // -1 Hz by 1.5 s.
        all[Sfx.EngineRev] = Mono(
            1.5f,
            () =>
                Engine(1.5f, t => 50 + 110 * MathF.Sin(MathF.PI * MathF.Min(1, t / 1.3f))).Shape(Swell(0.4f))
        );
        // The swell is applied to the falling whoosh before the knock is mixed in, so the landing
        // at 2.65 s keeps its full strength while the whoosh fades beneath it.
        all[Sfx.TubeDescends] = Mono(
            3f,
            () =>
                Synth
                    .Silence(3f)
                    .Mix(
                        Synth
                            .Tone(Wave.Sine, 2.7f, 800, 180, 0.8f)
                            .Tremolo(7, 0.2f)
                            .Mix(Synth.Noise(2.7f, 73).BandPass(400, 150, 4), gain: 0.5f)
                            .Shape(Swell(0.15f))
                    )
                    .Mix(Knock(160, 74), 2.65f)
        );
    }

    /// <summary>
    /// The two tones are about a major third apart (932 / 740 is roughly 1.26). Attack, decay and
    /// release add up to 0.16 s, which still fits in the train's shortest whistle of 0.25 s.
    /// </summary>
    private static float[] Whistle(float seconds) =>
        Synth
            .Tone(Wave.Sine, seconds, 740)
            .Mix(Synth.Tone(Wave.Sine, seconds, 932), gain: 0.8f)
            .Mix(Synth.Noise(seconds, 75).BandPass(800), gain: 0.2f)
            .Adsr(0.03f, 0.05f, 0.8f, 0.08f)
            .Gain(0.6f);

    /// <summary>A putting engine: a low buzz that pulses with each firing, its speed a function of time.</summary>
    private static float[] Engine(float seconds, Func<float, float> hz) =>
        Synth
            .Tone(Wave.Saw, seconds, hz)
            .LowPass(450)
            .Mix(Synth.Noise(seconds, 76).LowPass(300), gain: 0.3f)
            .Mix(Synth.Tone(Wave.Sine, seconds, t => hz(t) / 4).Gain(0.25f))
            .Warm(2)
            .Pulse(t => hz(t) / 4, 0.6f);
}

/*
 * Checks the sound bank from its tables down to its samples: how many entries it has, when a
 * clip's samples are made, held and let go, and how loud, long and free of clicks they are.
 * RenderNow hands back the samples as interleaved left and right, while SamplesIfReady answers at
 * once, with null until they exist. Making runs on sound threads, so tests that wait for samples
 * poll with a time limit, and tests that expect them gone look straight after a scene load. The
 * bank is static and gives the same clip for the same effect, so its state outlives a single test.
 */
using Wobbletown.Harness;
using Wobbletown.Kit.Sound;
using Track = Wobbletown.Kit.Sound.Track;

namespace Wobbletown.Kit.Tests;

public class SoundBankTests
{
    [Fact]
    public void TablesHoldWhatTheSoundManagerIndexes()
    {
        // Effect numbers start at 0, so a count of 98 makes 97 the last valid one.
        Assert.Equal(98, SoundBank.EffectCount);
        Assert.Equal(42, SoundBank.TuneCount);
        Assert.Equal(3, SoundBank.BonusTuneCount);
        Assert.Equal(3, SoundBank.ButtonCount);
        Assert.Equal(26, Sfx.WinJingle);
        // The cheers must keep four consecutive numbers in this order, so inserting an effect
        // before them breaks this check.
        Assert.Equal(
            [72, 73, 74, 75],
            new[] { Sfx.CheerHooray, Sfx.CheerClapping, Sfx.CheerWhistles, Sfx.CheerTrumpets }
        );
    }

    [Fact]
    public void EveryEntryHasItsOwnNameAndItsOwnClip()
    {
        var entries = SoundBank.All().ToList();
        // Names need to be unique only within their own table, but no clip may be shared even
        // between tables.
        foreach (var table in entries.GroupBy(e => e.Table))
            Assert.Equal(table.Count(), table.Select(e => e.Name).Distinct().Count());
        Assert.Equal(entries.Count, entries.Select(e => e.Clip).Distinct().Count());
        Assert.Same(SoundBank.Effect(Sfx.Pop), SoundBank.Effect(Sfx.Pop));
        Assert.NotSame(SoundBank.Effect(Sfx.Pop), SoundBank.Effect(Sfx.Spare24));
    }

    /// <summary>
    /// These are the two edges: one below the first number, and the count itself, one past the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(98)]
    public void ANumberOutsideTheTableIsRefused(int number) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => SoundBank.Effect(number));

    [Fact]
    public void AClipsLengthIsKnownBeforeItIsMade()
    {
        // Counts runs of the recipe, which shows that reading the length comes from the recipe's
        // stated seconds and renders nothing.
        var made = 0;
        var clip = SoundBank.Clip(
            "counted",
            new Recipe(
                1.25f,
                () =>
                {
                    made++;
                    return new Track(1.25f);
                }
            )
        );
        Assert.Equal(1.25f, clip.length);
        Assert.Equal(0, made);
        // 1.25 seconds at 48000 frames a second is 60000 frames, each holding a left and a right
        // sample.
        Assert.Equal(2 * 60000, clip.RenderNow().Length);
        Assert.Equal(1, made);
    }

    /// <summary>A clip that counts its makings, and the samples of its last making, held weakly.</summary>
    private sealed class CountedClip
    {
        /// <summary>
        /// A field rather than a property, because Interlocked.Increment needs a reference to it;
        /// the recipe can raise it from a sound thread.
        /// </summary>
        public int Made;
        public readonly AudioClip Clip;

        public CountedClip(string name) =>
            Clip = SoundBank.Clip(
                name,
                new Recipe(
                    1f,
                    () =>
                    {
                        Interlocked.Increment(ref Made);
                        return new Track(1f).Add(Synth.Tone(Wave.Sine, 1f, 440));
                    }
                )
            );

        /// <summary>Makes the samples and lets them go, keeping only a weak hold on them.</summary>
        [System.Runtime.CompilerServices.MethodImpl(
            System.Runtime.CompilerServices.MethodImplOptions.NoInlining
        )]
        public WeakReference MakeAndUnload()
        {
            // The strong references to the samples live only in this method's frame. Inlined into
            // the test, a leftover one could keep the array alive through the collection.
            Clip.RenderNow();
            var samples = new WeakReference(Clip.SamplesIfReady());
            Clip.Unload();
            return samples;
        }
    }

    [Fact]
    public void AClipThatLetsItsSamplesGoFreesThemAndMakesThemAgainWhenPlayed()
    {
        var counted = new CountedClip("let go");
        var samples = counted.MakeAndUnload();
        // The second collection takes whatever the finalizers of the first released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(samples.IsAlive, "nothing kept the samples once the clip let them go");
        // IsMade stays true after the samples have gone, so it tells that a clip was once made,
        // not that it holds anything now.
        Assert.True(SoundBank.IsMade(counted.Clip));
        Assert.Equal(-6, Levels.PeakDb(counted.Clip.RenderNow()), 1);
        Assert.Equal(2, counted.Made);
        // Making ahead a clip that holds its samples does not make them again.
        SoundBank.MakeAhead(counted.Clip);
        // Gives a making on another thread time to raise the count, had one been started.
        Thread.Sleep(50);
        Assert.Equal(2, counted.Made);
    }

    [Fact]
    public void AnInstrumentsKeysAreFreedOnceNoSceneInPlayAskedForThemAndMadeAheadWhenAskedAgain()
    {
        using var test = new TestRuntime();
        // Both are assigned inside the scene builders, so each key is asked for while its scene is
        // being loaded and counts as that scene's.
        AudioClip? key = null;
        AudioClip? kept = null;
        test.Load("piano", () => [Source("a", key = KeyNotes.Struck(61))]);
        Assert.True(SpinWait.SpinUntil(() => SoundBank.IsHeld(key!), TimeSpan.FromSeconds(30)), "made ahead");
        test.Load("next", () => [Source("b", kept = KeyNotes.Struck(62))]);
        // No polling here: the samples must already be gone when Load returns.
        Assert.False(SoundBank.IsHeld(key!), "the key of the scene left let its samples go");
        Assert.True(SpinWait.SpinUntil(() => SoundBank.IsHeld(kept!), TimeSpan.FromSeconds(30)));
        // Key 62 is asked for by both this scene and the one before, so it must still be held at
        // once. Key 61 was let go in between, so it has to be waited for.
        test.Load("again", () => [Source("c", KeyNotes.Struck(62)), Source("d", KeyNotes.Struck(61))]);
        Assert.True(SoundBank.IsHeld(kept!), "a key asked for again keeps its samples");
        // Asked for again, the let-go key is made before anything plays it.
        Assert.True(SpinWait.SpinUntil(() => SoundBank.IsHeld(key!), TimeSpan.FromSeconds(30)));
        Assert.Equal(-6, Levels.PeakDb(key!.RenderNow()), 1);
        test.AssertClean();
    }

    /// <summary>
    /// With playOnAwake off nothing plays the clip, so samples that appear were made ahead and not
    /// on demand by playback.
    /// </summary>
    private static Node Source(string name, AudioClip clip) =>
        new(name)
        {
            Components =
            {
                new AudioSource { clip = clip, playOnAwake = false },
            },
        };

    [Fact]
    public void AskingForSamplesReturnsAtOnceAndTheyAreMadeOnASoundThread()
    {
        // The gate holds the recipe half way. Were it run on the calling thread, the test would
        // hang, since only this thread opens the gate.
        using var gate = new ManualResetEventSlim();
        string? madeOn = null;
        var clip = SoundBank.Clip(
            "gated",
            new Recipe(
                0.1f,
                () =>
                {
                    madeOn = Thread.CurrentThread.Name;
                    gate.Wait();
                    return new Track(0.1f).Add(Synth.Tone(Wave.Sine, 0.1f, 440));
                }
            )
        );
        Assert.Null(clip.SamplesIfReady());
        gate.Set();
        // Returns once the recipe has run, so madeOn is set before it is read below.
        var samples = clip.RenderNow();
        Assert.StartsWith("sound maker", madeOn);
        Assert.NotNull(clip.SamplesIfReady());
        Assert.Equal(-6, Levels.PeakDb(samples), 1);
    }

    [Fact]
    public void WarmingUpMakesTheTitlesTuneAndTheShortEffectsInTheBackgroundButNotTheLongOnesNorTheNextTune()
    {
        var ahead = SoundBank.MadeAtStart().ToHashSet();
        // Splits every effect number in two: false gathers those made at the start, true those
        // made only for a scene that names them.
        var effects = Enumerable.Range(0, SoundBank.EffectCount).ToLookup(SoundBank.IsSceneEffect);
        Assert.All(effects[false], n => Assert.Contains(SoundBank.Effect(n), ahead));
        Assert.All(effects[true], n => Assert.DoesNotContain(SoundBank.Effect(n), ahead));
        Assert.Contains(SoundBank.Button(ButtonSound.SoftClick), ahead);
        Assert.DoesNotContain(SoundBank.Tune(Tunes.SecondMenuTheme), ahead);
        // The taps, cheers and win sounds of every game stay made; the long loops do not.
        Assert.All(
            new[] { Sfx.Pop, Sfx.CheerHooray, Sfx.CheerTrumpets, Sfx.Bee },
            n => Assert.False(SoundBank.IsSceneEffect(n))
        );
        Assert.All(
            new[] { Sfx.CarouselOrgan, Sfx.BandDrums, Sfx.BandPipeFlute, Sfx.BandBottles, Sfx.TruckEngine },
            n => Assert.True(SoundBank.IsSceneEffect(n))
        );

        var tune = SoundBank.Tune(Tunes.MainTheme);
        SoundBank.WarmUp();
        // Waits on IsMade first, so the tune is seen to be made by the warming up before this test
        // asks for its samples.
        Assert.True(SpinWait.SpinUntil(() => SoundBank.IsMade(tune), TimeSpan.FromMinutes(2)));
        Assert.True(SpinWait.SpinUntil(() => tune.SamplesIfReady() is not null, TimeSpan.FromSeconds(10)));
    }

    [Fact]
    public void ALongEffectIsMadeAheadForTheSceneThatNamesItLetGoOnceNoSceneInPlayDoesAndMadeAgainWhenNamedAgain()
    {
        using var test = new TestRuntime();
        int[] band = [Sfx.BandDrums, Sfx.BandPipeFlute, Sfx.BandBottles];
        var clips = band.Select(SoundBank.Effect).ToArray();
        // Named runs inside the builder, so the effects are registered while the scene loads.
        test.Load("band", () => Named(band));
        // Made with no step run and nothing played, so each sounds on time the first time.
        Assert.True(
            SpinWait.SpinUntil(() => clips.All(SoundBank.IsHeld), TimeSpan.FromSeconds(30)),
            "made ahead"
        );
        // Nothing has been played yet, so Playing does not tell whether a clip is sounding. It is
        // true for a clip the scene in play named and, after the next load, false for one it did
        // not.
        Assert.All(clips, c => Assert.True(SoundBank.Playing(c), "named by the scene in play"));
        test.Load("next", () => Named(Sfx.Pop));
        Assert.All(clips, c => Assert.False(SoundBank.IsHeld(c), "let go once no scene in play named it"));
        Assert.False(SoundBank.Playing(clips[0]), "played by a scene that did not name it");
        test.Load("band again", () => Named(band));
        Assert.True(
            SpinWait.SpinUntil(() => clips.All(SoundBank.IsHeld), TimeSpan.FromSeconds(30)),
            "made again"
        );
        Assert.All(clips, c => Assert.Equal(-6, Levels.PeakDb(c.RenderNow()), 1));
        test.AssertClean();
    }

    /// <summary>
    /// Registers the effects and adds no nodes. It must not become an iterator with yield, because
    /// ForScene would then wait until the result is enumerated.
    /// </summary>
    private static IEnumerable<Node> Named(params int[] effects)
    {
        SoundBank.ForScene(effects);
        return [];
    }

    public static TheoryData<int> Effects() => [.. Enumerable.Range(0, SoundBank.EffectCount)];

    [Theory]
    [MemberData(nameof(Effects))]
    public void AnEffectPeaksInRangeAndStartsAndEndsWithoutAClick(int number)
    {
        var (_, _, name, clip, recipe) = SoundBank.All().Single(e => e.Table == "sfx" && e.Number == number);
        var samples = clip.RenderNow();
        var peak = Levels.PeakDb(samples);
        // The peak must lie between -12 and -3 dB, with a hundredth of a decibel for rounding.
        Assert.InRange(peak, -12.01f, -2.99f);
        Assert.Equal(MathF.Round(clip.length * AudioClip.SampleRate), samples.Length / 2);
        // A loop is judged where its end meets its start, and may be loud there as long as it does
        // not jump. Any other effect must be nearly silent at its ends, below -50 dB.
        if (recipe.Loop)
            Assert.True(Levels.Seam(samples).Step < 1.5f, $"{name} steps at its seam");
        else
            Assert.True(Levels.EndsDb(samples) < -50, $"{name} clicks at an end");
    }

    /// <summary>
    /// Equal bounds ask for an exact length, give or take a millisecond: 3 and 3 accept 2.999 to
    /// 3.001 seconds.
    /// </summary>
    [Theory]
    [InlineData(Sfx.Pop, 0.1f, 0.2f)]
    [InlineData(Sfx.SteamHiss, 3, 3)]
    [InlineData(Sfx.ToyTrain, 4, 4)]
    [InlineData(Sfx.WinJingle, 3, 4)]
    [InlineData(Sfx.RobotArm, 2, 2)]
    [InlineData(Sfx.RocketLiftsOff, 2, 2)]
    [InlineData(Sfx.RisingBloop, 1, 1)]
    [InlineData(Sfx.ShipZips, 1, 1)]
    [InlineData(Sfx.OvenHumAndTimer, 3, 3)]
    [InlineData(Sfx.Shimmer, 2, 2)]
    [InlineData(Sfx.JetPack, 2, 2)]
    [InlineData(Sfx.CheerHooray, 2, 2)]
    [InlineData(Sfx.CheerTrumpets, 2, 2)]
    [InlineData(Sfx.TruckEngine, 5, 5)]
    [InlineData(Sfx.Rattle, 1.2f, 1.2f)]
    [InlineData(Sfx.TubeDescends, 3, 3)]
    public void EffectsLastAsLongAsTheTableSays(int number, float shortest, float longest) =>
        Assert.InRange(SoundBank.Effect(number).length, shortest - 1e-3f, longest + 1e-3f);

    [Fact]
    public void TheLittleBandPlaysInOneTempoAndFitsTheQuietTune()
    {
        var band = new[] { Sfx.BandDrums, Sfx.BandPipeFlute, Sfx.BandBottles }
            .Select(n => SoundBank.Effect(n).length)
            .ToList();
        Assert.All(band, length => Assert.Equal(band[0], length, 3));
        var quiet = SoundBank.Tune(Tunes.QuietInC).length;
        // The tune must last a whole number of band loops, or the two drift apart when the tune
        // repeats. With a band loop of 8 seconds, a tune of 32 gives 4 and passes, while 30 gives
        // 3.75 and fails.
        var rounds = quiet / band[0];
        Assert.Equal(MathF.Round(rounds), rounds, 3);
    }

    [Fact]
    public void ButtonSoundsAreShortAndInRange()
    {
        // Buttons keep the same peak range and quiet ends as the effects that do not loop.
        for (var i = 0; i < SoundBank.ButtonCount; i++)
        {
            var samples = SoundBank.Button(i).RenderNow();
            Assert.InRange(Levels.PeakDb(samples), -12.01f, -2.99f);
            Assert.True(Levels.EndsDb(samples) < -50);
        }
        Assert.True(SoundBank.Button(ButtonSound.BrightDing).length <= 0.3f);
        Assert.True(SoundBank.Button(ButtonSound.GentleBoop).length <= 0.3f);
    }

    [Fact]
    public void ATuneLoopsWithoutASeamAndSitsUnderTheEffects()
    {
        var tune = SoundBank.BonusTune(BonusTunes.Racing).RenderNow();
        var (step, _) = Levels.Seam(tune);
        Assert.True(step < 1.5f, $"the seam steps {step} times the largest move near it");
        var effects = new[]
        {
            Sfx.Pop,
            Sfx.Chime,
            Sfx.CoinPickedUp,
            Sfx.Yay,
            Sfx.WinJingle,
            Sfx.Hop,
            Sfx.Ding,
        }
            .Select(n => Levels.LoudnessDb(SoundBank.Effect(n).RenderNow()))
            .Order()
            .ToList();
        // The middle one of seven sorted effects, index 3, stands for them all, so one very loud
        // or soft effect does not move the result. A median of -16 dB over a tune at -26 dB gives
        // 10, which passes.
        var under = effects[effects.Count / 2] - Levels.LoudnessDb(tune);
        Assert.InRange(under, 7f, 14f);
    }

    [Fact]
    public void TheSeamMeasureFindsAStep()
    {
        Track Sine(float hz) => new Track(1f).Add(Synth.Tone(Wave.Sine, 1f, hz));
        Assert.True(Levels.Seam(Sine(440).Interleaved()).Step < 1.5f);
        // One second of 440 Hz is 440 whole cycles, so its end runs on into its start. At 440.25
        // Hz a quarter cycle is left over, and the wave jumps from near its peak back to zero.
        Assert.True(Levels.Seam(Sine(440.25f).Interleaved()).Step > 1.5f);
    }

    [Fact]
    public void FoldingALoopCarriesARingingNoteAcrossTheSeam()
    {
        // The note starts at 0.9 seconds and rings past the loop's end at 1 second, so folding has
        // to lay the rest over the beginning.
        var ringing = new Track(1.5f).Add(Synth.Tone(Wave.Sine, 0.5f, 480).Decay(0.2f), 0.9f);
        var loop = ringing.FoldLoop(1f).Interleaved();
        Assert.True(Levels.Seam(loop).Step < 1.5f);
        // The first 2000 floats are 1000 frames, about 21 milliseconds, which would be silent
        // without the folded tail.
        Assert.True(Levels.PeakDb(loop.AsSpan(0, 2000)) > -20, "the tail is heard at the start");
    }

    /// <summary>
    /// A loop is closed in the render's own storage: each loop sample must come out as the sum of
    /// every rendered sample that falls on it, whether the overrun is shorter than the loop, wraps
    /// round it several times, or the render falls short of the loop.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(1.3f, 0.25f)]
    [InlineData(0.5f, 1f)]
    public void FoldingALoopSumsEverySampleThatFallsOnIt(float rendered, float loopSeconds)
    {
        // Noise does not repeat and the pan sets left and right apart, so a sample put in the
        // wrong place or channel shows up.
        var track = new Track(rendered).Add(Synth.Noise(rendered, 7), pan: 0.3f);
        // Read before FoldLoop, which reuses the track's storage.
        var render = track.Interleaved();
        var loop = Track.Samples(loopSeconds);
        var expected = new float[loop * 2];
        // i / 2 is the frame and i % 2 the channel. In a loop of 12000 frames, i = 24001 is frame
        // 12000 on the right, which wraps to frame 0 and lands in slot 1.
        for (var i = 0; i < render.Length; i++)
            expected[(i / 2 % loop * 2) + i % 2] += render[i];
        var folded = track.FoldLoop(loopSeconds);
        Assert.Equal(loop, folded.Frames);
        // Compared with no tolerance, so adding the overlapping samples in another order could
        // fail through rounding alone.
        Assert.Equal(expected, folded.Interleaved());
    }
}

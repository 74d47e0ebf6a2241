/*
 * Tests sound playback from stored samples to the mixed output, with no sound device. Most tests
 * build a clip from known numbers, put it on a source in a loaded scene through Source, and read
 * back what Mix renders. Two clocks run apart here: t.Step and t.Seconds move game time, which
 * decides isPlaying and time, while Mix moves the mixer by the frames asked for. A test that needs
 * both to advance has to drive both. Buffers are interleaved stereo, so frame f has its left
 * sample at 2 * f and its right one at 2 * f + 1.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class AudioTests
{
    private const int Rate = AudioClip.SampleRate;

    /// <summary>
    /// The count is cut to whole frames before it is doubled, so the array holds complete left and
    /// right pairs. A flat level makes sums easy to foretell: 0.1 and 0.2 playing together must
    /// read 0.3 at every sample.
    /// </summary>
    private static AudioClip Constant(string name, float value, float seconds) =>
        AudioClip.FromSamples(name, Enumerable.Repeat(value, (int)(seconds * Rate) * 2).ToArray());

    /// <summary>A clip whose left channel counts frames up, so that every sample is told apart.</summary>
    private static AudioClip Ramp(int frames)
    {
        // The left side climbs from 0 towards 0.5 and the right mirrors it below zero, so swapped
        // channels or a shift by one frame change the values. Starting at 0 also leaves no jump at
        // the first frame.
        var s = new float[frames * 2];
        for (int i = 0; i < frames; i++)
        {
            s[2 * i] = i / (float)frames * 0.5f;
            s[2 * i + 1] = -s[2 * i];
        }
        return AudioClip.FromSamples("ramp", s);
    }

    /// <summary>
    /// Loads a scene with one node and hands back the source caught by the lambda, which works only
    /// because the scene is built before Load returns. With playOnAwake off nothing sounds until
    /// the test asks for it.
    /// </summary>
    private static AudioSource Source(TestRuntime t, AudioClip? clip = null, bool loop = false)
    {
        AudioSource source = null!;
        t.Load(
            "sounds",
            () =>
                [
                    new Node("speaker")
                    {
                        Components =
                        {
                            (
                                source = new AudioSource
                                {
                                    clip = clip,
                                    loop = loop,
                                    playOnAwake = false,
                                }
                            ),
                        },
                    },
                ]
        );
        return source;
    }

    /// <summary>
    /// Makes a second source in the scene that Source loaded, by hanging its node under the first
    /// one's. Call Source first, since loading is done only there.
    /// </summary>
    private static AudioSource Another(AudioSource beside, AudioClip? clip = null)
    {
        var node = new Node("another");
        var source = node.Add(new AudioSource { clip = clip, playOnAwake = false });
        node.SetParent(beside.Node);
        return source;
    }

    /// <summary>
    /// Renders the next frames of the mix and moves the mixer on by that many, so consecutive calls
    /// hear consecutive sound. Game time stands still meanwhile.
    /// </summary>
    private static float[] Mix(TestRuntime t, int frames)
    {
        var buffer = new float[frames * 2];
        t.Runtime.audio.Mix(buffer);
        return buffer;
    }

    /// <summary>A fading tone, a second long; the right channel the left's or a fifth above.</summary>
    private static float[] Tone(float peak, bool sameInBoth)
    {
        // The fade falls to about a twentieth of the peak by the end, so one clip tests both loud
        // and faint samples.
        var s = new float[Rate * 2];
        for (int f = 0; f < Rate; f++)
        {
            float t = f / (float)Rate,
                fade = peak * MathF.Exp(-3f * t);
            s[2 * f] = fade * MathF.Sin(2 * MathF.PI * 440 * t);
            s[2 * f + 1] = sameInBoth ? s[2 * f] : fade * MathF.Sin(2 * MathF.PI * 660 * t);
        }
        return s;
    }

    /// <summary>
    /// The sum is kept in double because tens of thousands of small squares would lose precision in
    /// a float. An empty span gives NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var x in s)
            sum += x * x;
        return (float)Math.Sqrt(sum / s.Length);
    }

    /// <summary>
    /// Turns an amplitude ratio into decibels, so a tolerance means the same at every loudness:
    /// 0.05 dB is about 0.6 percent. Zero gives negative infinity.
    /// </summary>
    private static float Db(float a) => 20 * MathF.Log10(a);

    [Theory]
    // One channel where both are the same; louder than full scale is kept, not cut.
    [InlineData(0.5f, true, 1)]
    [InlineData(0.5f, false, 2)]
    [InlineData(0.004f, false, 2)]
    [InlineData(1.5f, true, 1)]
    public void A_clip_keeps_its_sound_in_16_bits_and_in_one_channel_where_both_are_the_same(
        float peak,
        bool sameInBoth,
        int channels
    )
    {
        var made = Tone(peak, sameInBoth);
        var kept = AudioClip.FromSamples("tone", made).SamplesIfReady()!;
        Assert.Equal((channels, Rate), (kept.Channels, kept.Frames));
        var heard = kept.ToStereo();
        float worst = 0f;
        for (int i = 0; i < made.Length; i++)
            worst = MathF.Max(worst, MathF.Abs(heard[i] - made[i]));
        // The bound shrinks with the peak. At 0.004 it is 0.00000025, far finer than the 1/32768
        // step of plain 16-bit samples, so a quiet clip passes only if its samples are scaled to
        // its own peak before rounding.
        Assert.InRange(worst, 0f, peak / 16000);
        Assert.Equal(Db(made.Max(MathF.Abs)), Db(heard.Max(MathF.Abs)), 0.05f);
        Assert.Equal(Db(Rms(made)), Db(Rms(heard)), 0.05f);
    }

    [Fact]
    public void The_mixer_plays_a_kept_clip_as_it_was_made()
    {
        using var t = new TestRuntime();
        var made = Tone(0.5f, sameInBoth: false);
        var source = Source(t, AudioClip.FromSamples("tone", made));
        source.Play();
        var heard = Mix(t, Rate);
        float worst = 0f;
        for (int i = 0; i < made.Length; i++)
            worst = MathF.Max(worst, MathF.Abs(heard[i] - made[i]));
        // No later, no earlier, nor changed by more than a 16-bit step.
        Assert.InRange(worst, 0f, 0.5f / 16000);
        Assert.Equal(Db(Rms(made)), Db(Rms(heard)), 0.05f);
    }

    [Fact]
    public void Voices_sum_and_the_limiter_keeps_a_loud_mix_below_full_scale()
    {
        using var t = new TestRuntime();
        var a = Source(t, Constant("a", 0.1f, 1f));
        var b = Another(a, Constant("b", 0.2f, 1f));
        a.Play();
        b.Play();
        // The sum of 0.3 lies below the limiter's knee, so it must come out unchanged.
        Assert.All(Mix(t, 256), s => Assert.Equal(0.3f, s, 5));

        // Two of these alone would sum to 1.8, so the limiter has to act. The lower bound in the
        // check below shows that it does not push the mix further down than the knee.
        for (int i = 0; i < 40; i++)
            a.PlayOneShot(Constant($"loud {i}", 0.9f, 1f));
        var loud = Mix(t, 256);
        Assert.All(loud, s => Assert.InRange(s, Mixer.LimiterKnee - 1e-4f, 1f));
        t.AssertClean();
    }

    [Fact]
    public void The_limiter_turns_a_loud_moment_down_whole_and_gives_the_level_back_soon_after()
    {
        using var t = new TestRuntime();
        var quiet = Source(t, Constant("quiet", 0.1f, 2f));
        quiet.Play();
        var loud = Another(quiet);
        // Ten times 0.5 and the quiet 0.1 make 5.1 for a tenth of a second, after which the quiet
        // clip is alone.
        for (int i = 0; i < 10; i++)
            loud.PlayOneShot(Constant($"loud {i}", 0.5f, 0.1f));

        // This is exactly the length of the loud clips, so the next buffer begins on the first
        // frame without them.
        var during = Mix(t, Rate / 10);
        Assert.All(during, s => Assert.Equal(Mixer.LimiterKnee, s, 4));
        var after = Mix(t, Rate / 2);
        // The gain is still low here. With a knee near 0.8 it is about 0.8 / 5.1 = 0.157, which
        // brings the 0.1 clip down to about 0.016. Half a second later the level is nearly back.
        Assert.InRange(after[0], 0.015f, 0.02f);
        Assert.InRange(after[^1], 0.099f, 0.1f);
        // Steps through the left channel only: the level may rise or hold but must not dip on its
        // way back.
        for (int i = 2; i < after.Length; i += 2)
            Assert.True(after[i] >= after[i - 2]);
    }

    /// <summary>
    /// The comparison is exact, with no tolerance, so samples up to 0.8 on either side of zero must
    /// pass through bit for bit.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(-0.8f, -0.8f)]
    public void The_soft_knee_leaves_a_quiet_mix_untouched(float input, float output) =>
        Assert.Equal(output, Mixer.SoftKnee(input));

    [Fact]
    public void The_soft_knee_bends_smoothly_and_never_passes_full_scale()
    {
        float last = 0f;
        // The inputs rise, and each result becomes the lower bound for the next, which proves that
        // louder input never comes out quieter. Keep the list in rising order. The upper bound
        // includes 1 because a float may round to it for huge inputs.
        foreach (var x in new[] { 0.81f, 0.9f, 1f, 1.5f, 3f, 40f, 1e6f })
        {
            float y = Mixer.SoftKnee(x);
            Assert.InRange(y, last, 1f);
            Assert.True(y < x && y >= Mixer.LimiterKnee);
            Assert.Equal(-y, Mixer.SoftKnee(-x));
            last = y;
        }
        // Just past the knee the output must still be close to the input, so there is no jump
        // where the bend begins.
        Assert.Equal(0.8001f, Mixer.SoftKnee(0.8001f), 3);
    }

    [Fact]
    public void A_loop_repeats_its_clip_sample_for_sample_across_the_seam_and_across_buffers()
    {
        using var t = new TestRuntime();
        const int frames = 1000;
        var clip = Ramp(frames);
        var source = Source(t, clip, loop: true);
        source.Play();
        var heard = new List<float>();
        // The sizes add up to 2500 frames, two and a half rounds of the clip. The seam at frame
        // 1000 falls inside the second buffer and the one at 2000 inside the last, and a buffer of
        // a single frame sits between them.
        foreach (var size in new[] { 333, 700, 1, 1466 })
            heard.AddRange(Mix(t, size));
        // The mix is compared with the clip's stored samples and not with the ramp as made,
        // because storing in 16 bits rounds. That allows an exact comparison.
        var expected = clip.RenderNow();
        for (int i = 0; i < heard.Count; i++)
            Assert.Equal(expected[i % expected.Length], heard[i]);

        // The clip lasts about a fiftieth of a second, so game time goes round it many times and
        // the reported time has to wrap.
        t.Seconds(5f);
        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0f, clip.length);
    }

    [Fact]
    public void A_one_shot_ends_with_its_clip_in_game_time_and_in_the_mixer()
    {
        using var t = new TestRuntime();
        var source = Source(t);
        var shot = Constant("shot", 0.25f, 0.1f);
        source.PlayOneShot(shot, volumeScale: 0.5f);
        Assert.True(source.isPlaying);

        // A tenth of a second is 4800 frames, so this buffer holds the whole shot at 0.25 * 0.5 =
        // 0.125 and the next one must be silent from its first sample.
        var first = Mix(t, 4800);
        Assert.All(first, s => Assert.Equal(0.125f, s, 6));
        Assert.All(Mix(t, 100), s => Assert.Equal(0f, s));
        Assert.Equal(0, t.Runtime.audio.Mixer.Sounding);

        // The mixer is done, but game time has not moved yet. At sixty steps a second the shot
        // lasts six steps, so it still counts as playing after five.
        t.Step(5);
        Assert.True(source.isPlaying);
        t.Step(1);
        Assert.False(source.isPlaying);
        Assert.Equal([(shot, "speaker")], Audio.Played.Select(p => (p.Clip, p.Source)));
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.25f)]
    public void Seeking_to_the_very_end_ends_a_play_or_wraps_a_loop(bool loop, float heard)
    {
        using var t = new TestRuntime();
        var source = Source(t, Constant("c", 0.25f, 0.5f), loop);
        source.Play();
        // This is the clip's full length, one frame past its last. A single play has nothing left
        // there, while a loop goes on from its start.
        source.time = 0.5f;
        // A play that joins inside its sound fades in first, so it starts without a click.
        Mix(t, Mixer.StartFadeFrames);
        Assert.All(Mix(t, 64), s => Assert.Equal(heard, s));
        Assert.Equal(loop ? 1 : 0, t.Runtime.audio.Mixer.Sounding);
    }

    [Fact]
    public void Pitch_speeds_the_play_up_alike_in_game_time_and_in_the_mixer()
    {
        using var t = new TestRuntime();
        var clip = Ramp(Rate);
        var source = Source(t, clip);
        source.pitch = 2f;
        source.Play();
        // At double pitch the clip is used up after half a second of output, which leaves the last
        // ten frames silent.
        var mixed = Mix(t, Rate / 2 + 10);
        var samples = clip.RenderNow();
        // Output frame 500 must be clip frame 1000. The ramp gives each frame its own value, so
        // another position would show.
        Assert.Equal(samples[2 * 1000], mixed[2 * 500]);
        Assert.Equal(0f, mixed[^2]);
        Assert.Equal(0, t.Runtime.audio.Mixer.Sounding);
        // Half a second is thirty steps: still playing after 29, over after 30.
        t.Step(29);
        Assert.True(source.isPlaying);
        t.Step(1);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_clock_and_the_sound_and_unpause_goes_on_from_there()
    {
        using var t = new TestRuntime();
        var clip = Ramp(Rate);
        var source = Source(t, clip);
        source.Play();
        t.Step(30);
        // Only ten frames are mixed although game time is at half a second, so the mixer stands at
        // frame 10 when the pause comes.
        var before = Mix(t, 10);
        source.Pause();
        Assert.False(source.isPlaying);
        t.Step(30);
        Assert.Equal(0.5f, source.time, 3);
        Assert.All(Mix(t, 500), s => Assert.Equal(0f, s));

        source.UnPause();
        Assert.True(source.isPlaying);
        var after = Mix(t, 10);
        // Index 20 is the left sample of frame 10: the mixer resumes where it stopped, not at the
        // source's game time of 0.5.
        Assert.Equal(clip.RenderNow()[20], after[0]);
        Assert.NotEqual(before[0], after[0]);
        // Thirty steps before the pause and thirty after make the full second. The thirty in
        // between did not count.
        t.Step(30);
        Assert.False(source.isPlaying);

        // Lets the mixer finish the first play, so that what follows starts with no voice left
        // over.
        Mix(t, Rate);
        source.Play();
        source.Pause();
        source.time = 0.25f;
        // A one-shot given to a paused source is held as well: it makes no sound and does not make
        // the source count as playing.
        source.PlayOneShot(clip);
        Assert.All(Mix(t, 10), s => Assert.Equal(0f, s));
        Assert.False(source.isPlaying);
        // Stopping must also free voices that are held by a pause. The short mix comes before the
        // count so that the mixer has run once since the stop.
        source.Stop();
        Mix(t, 10);
        Assert.Equal(0, t.Runtime.audio.Mixer.Sounding);
    }

    [Fact]
    public void A_switched_off_source_or_one_on_a_hidden_node_drops_its_plays()
    {
        using var t = new TestRuntime();
        var clip = Constant("c", 0.5f, 1f);
        var source = Source(t, clip);
        source.Enabled = false;
        source.Play();
        source.PlayOneShot(clip);
        Assert.False(source.isPlaying);

        source.Enabled = true;
        source.Node.Hide();
        source.PlayDelayed(0.1f);
        Assert.False(source.isPlaying);

        Assert.All(Mix(t, 256), s => Assert.Equal(0f, s));
        // Refused plays leave no entry in the log either.
        Assert.Empty(Audio.Played);
    }

    [Fact]
    public void Every_source_obeys_the_sound_switch_and_music_the_music_switch()
    {
        using var t = new TestRuntime();
        var clip = Constant("effect", 0.5f, 1f);
        var effect = Source(t, clip);
        var music = Another(effect, Constant("music", 0.25f, 1f));
        music.isMusic = true;
        music.loop = true;

        Audio.SoundOn = false;
        effect.Play();
        effect.PlayDelayed(0.1f);
        effect.PlayOneShot(clip);
        // Switching the source off and on sets off play on awake, so this way of starting is tried
        // against the sound switch too.
        effect.playOnAwake = true;
        effect.Enabled = false;
        effect.Enabled = true;
        Assert.False(effect.isPlaying);
        music.Play();
        Assert.True(music.isPlaying, "music is not ruled by the sound switch");

        Audio.MusicOn = false;
        Assert.False(music.isPlaying);
        t.Step();
        // Stopped music may fade out, so that many frames are skipped, two samples each, before
        // silence is demanded.
        Assert.All(Mix(t, 512).Skip(2 * Mixer.StopFadeFrames), s => Assert.Equal(0f, s));
        music.Play();
        Assert.False(music.isPlaying);
        Assert.Equal(["music"], Audio.Played.Select(p => p.Clip.name));

        Audio.SoundOn = Audio.MusicOn = true;
        // Turning the switches back on does not revive what they stopped or refused. Each source
        // has to be played anew.
        Assert.False(effect.isPlaying || music.isPlaying);
        effect.Play();
        Assert.True(effect.isPlaying);
        // A source marked as music while the music switch is off stops at once.
        Audio.MusicOn = false;
        effect.isMusic = true;
        Assert.False(effect.isPlaying);
    }

    [Fact]
    public void Switching_a_playing_source_off_stops_it_and_play_on_awake_starts_it_again()
    {
        using var t = new TestRuntime();
        var source = Source(t, Constant("c", 0.5f, 1f));
        // Set only after the scene has loaded, so that the first entry in the log comes from Play
        // and the second from switching back on.
        source.playOnAwake = true;
        source.Play();
        source.Enabled = false;
        Assert.False(source.isPlaying);
        source.Enabled = true;
        Assert.True(source.isPlaying);
        Assert.Equal(2, Audio.Played.Count);
    }

    [Fact]
    public void Play_follows_game_time_with_no_sound_device_and_a_delay_counts_in_steps()
    {
        using var t = new TestRuntime();
        var clip = Constant("second", 0.5f, 1f);
        var source = Source(t, clip);
        source.PlayDelayed(0.5f);
        // A source waiting out its delay already counts as playing, though its play is logged only
        // when the sound starts, at step 30.
        Assert.True(source.isPlaying);
        t.Step(29);
        Assert.Empty(Audio.Played);
        t.Step(1);
        Assert.Equal(30, Assert.Single(Audio.Played).Step);
        t.Step(59);
        Assert.True(source.isPlaying);
        // After 59 of 60 steps the time is about 0.983. The last step ends the play and sets the
        // time back to 0.
        Assert.InRange(source.time, 0.98f, 1f);
        t.Step(1);
        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
    }

    [Fact]
    public void A_source_dies_with_its_node_and_fades_out_without_a_click()
    {
        using var t = new TestRuntime();
        // The clip is looped and ten seconds long, so the silence later on can only come from
        // destroying the node.
        var source = Source(t, Constant("long", 0.5f, 10f), loop: true);
        source.Play();
        var start = Mix(t, Mixer.StartFadeFrames + 100);
        Assert.True(start[0] < 0.01f, "a loop that begins loud fades in");
        for (int i = 2; i < 2 * Mixer.StartFadeFrames; i += 2)
            Assert.True(start[i] >= start[i - 2]);
        Assert.Equal(0.5f, start[^2], 4);
        World.Destroy(source.Node);
        t.Step();
        Assert.False(source.isPlaying);
        // The fade must begin at the level last heard, never rise, and reach exactly 0 with its
        // voice given back.
        var fade = Mix(t, Mixer.StopFadeFrames + 10);
        Assert.Equal(0.5f, fade[0], 2);
        for (int i = 2; i < fade.Length; i += 2)
            Assert.True(fade[i] <= fade[i - 2]);
        Assert.Equal(0f, fade[^1]);
        Assert.Equal(0, t.Runtime.audio.Mixer.Sounding);
    }

    [Fact]
    public void A_copy_of_a_playing_source_starts_silent_and_leaves_the_original_playing()
    {
        using var t = new TestRuntime();
        var source = Source(t);
        source.PlayOneShot(Constant("shot", 0.5f, 1f));
        var copy = World.Instantiate(source);
        Assert.False(copy.isPlaying);
        // Half a second of a one-second shot passes, so the original must still be playing, and a
        // copy that started late would show.
        t.Step(30);
        Assert.True(source.isPlaying);
        Assert.False(copy.isPlaying);
    }

    [Fact]
    public void Beyond_the_voices_the_oldest_one_shot_gives_way_and_music_plays_on()
    {
        using var t = new TestRuntime();
        var music = Source(t, Constant("music", 0.01f, 10f), loop: true);
        music.Play();
        var shots = Another(music);
        // With the music this asks for eleven voices more than there are. One stays with the
        // music, so VoiceCount - 1 shots remain, which is the sum checked below.
        for (int i = 0; i < Mixer.VoiceCount + 10; i++)
            shots.PlayOneShot(Constant($"shot {i}", 0.001f, 1f));
        var mixed = Mix(t, 8);
        Assert.Equal(Mixer.VoiceCount, t.Runtime.audio.Mixer.Sounding);
        Assert.Equal(0.01f + (Mixer.VoiceCount - 1) * 0.001f, mixed[0], 4);
        Assert.True(music.isPlaying && shots.isPlaying);
    }

    [Fact]
    public void A_clip_whose_recipe_fails_is_reported_and_plays_as_silence()
    {
        using var t = new TestRuntime();
        var clip = AudioClip.Deferred("broken", 0.5f, () => throw new InvalidOperationException("no notes"));
        var source = Source(t, clip);
        source.Play();
        // RenderNow forces the recipe to run, so its failure is known before the mix. A failed
        // clip has no samples.
        Assert.Empty(clip.RenderNow());
        Assert.All(Mix(t, 64), s => Assert.Equal(0f, s));
        Assert.Equal(0, t.Runtime.audio.Mixer.Sounding);
        Assert.Contains(t.Errors, e => e.Contains("broken") && e.Contains("no notes"));
        // Game time goes by the declared length of 0.5, not by the samples, so the play still
        // lasts its thirty steps.
        t.Step(30);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Mixing_allocates_nothing_once_running()
    {
        using var t = new TestRuntime();
        var source = Source(t, Ramp(5000), loop: true);
        // A pitch that is no whole number makes the mixer read at positions between frames, so
        // that path is measured as well.
        source.pitch = 1.37f;
        source.Play();
        for (int i = 0; i < 20; i++)
            source.PlayOneShot(Constant($"shot {i}", 0.01f, 0.5f));
        var buffer = new float[512];
        // The first mix takes in the new voices and may allocate. Only mixes after it are
        // measured, with the buffer made beforehand.
        t.Runtime.audio.Mix(buffer);
        source.volume = 0.5f;
        source.Pause();
        source.UnPause();
        Assert.Equal(0, Allocations.Least(() => t.Runtime.audio.Mix(buffer), 200));
    }

    [Fact]
    public void A_clip_still_being_made_never_blocks_the_mixer_and_starts_late_once_ready()
    {
        using var t = new TestRuntime();
        using var ready = new ManualResetEventSlim();
        var clip = AudioClip.Deferred(
            "slow",
            1f,
            () =>
            {
                // Holds the recipe until the test releases it. If Mix waited for the clip, the
                // test would hang here.
                ready.Wait();
                return ClipSamples.FromStereo(Enumerable.Repeat(0.25f, Rate * 2).ToArray());
            }
        );
        var source = Source(t, clip);
        source.Play();
        Assert.All(Mix(t, 480), s => Assert.Equal(0f, s));
        ready.Set();
        // Waits until the samples are there, so the next mix is sure to find them. Calling it
        // before ready is set would never return.
        clip.RenderNow();
        Assert.All(Mix(t, 480), s => Assert.Equal(0.25f, s));
        // Game time has run since Play, whatever the mixer did, so the source ends after one
        // second of steps.
        t.Step(60);
        Assert.False(source.isPlaying);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sound_stored_from_its_two_channels_is_the_sound_stored_interleaved(bool sameOnBoth)
    {
        var left = Enumerable.Range(0, 300).Select(i => MathF.Sin(i * 0.1f) * 0.7f).ToArray();
        // In the first case the right side is the very same array. In the other it is turned over
        // and halved, so swapped channels would show.
        var right = sameOnBoth ? left : left.Select(x => -x * 0.5f).ToArray();
        var interleaved = left.Zip(right).SelectMany(p => new[] { p.First, p.Second }).ToArray();
        var woven = ClipSamples.FromStereo(interleaved);
        var apart = ClipSamples.FromChannels(left, right);
        Assert.Equal(sameOnBoth ? 1 : 2, apart.Channels);
        Assert.Equal(woven.Channels, apart.Channels);
        // The two ways of storing must agree exactly. Only the comparison with the input below
        // needs a tolerance, for the rounding to 16 bits.
        Assert.Equal(woven.ToStereo(), apart.ToStereo());
        Assert.Equal(interleaved, apart.ToStereo(), (a, b) => MathF.Abs(a - b) < 1e-4f);
    }
}

/*
 * Drives the piano scene through an AppRun with a simulated finger and checks key lighting, notes,
 * the voice swap, the change of animal, the pupils and the singing state. Open starts the scene
 * and hands back its manager; Keyboard, OnKey and Lit turn that manager and a key number into what
 * a test touches or reads. Time moves on through calls on the run and its finger, so the order of
 * gestures, waits and asserts is part of what is tested. The tuning test needs no scene: it
 * renders a clip and lets Pitch measure its frequency.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.Piano;
using Wobbletown.Kit;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class PianoTests
{
    /// <summary>
    /// The caller owns the returned run and has to dispose it, which the tests do with a using on
    /// the discarded name. Single also fails the test if the scene holds no manager or more than
    /// one.
    /// </summary>
    private static (AppRun Run, SceneManagerPiano Game) Open(int seed = 1)
    {
        var run = new AppRun(LearningGames.All, seed);
        run.Open(SceneManagerPiano.SceneName);
        run.Seconds(0.5f);
        var game = Scenes.Active!.FindAll<SceneManagerPiano>().Single();
        return (run, game);
    }

    /// <summary>
    /// Looks the keyboard up from the selected animal at each call, so a result kept from before an
    /// animal change still refers to the animal that left.
    /// </summary>
    private static Piano30 Keyboard(SceneManagerPiano game) => game.selectedAnimal!.GetInChildren<Piano30>()!;

    private static Vector2 OnKey(Piano30 keyboard, int key) =>
        Finger.ToScreen(keyboard.colliders[key].bounds.Center);

    /// <summary>
    /// A key at rest is tinted pure white, so any other tint counts as lit.
    /// </summary>
    private static bool Lit(Piano30 keyboard, int key) =>
        keyboard.colliders[key].Node.Get<SpriteRenderer>()!.color != Color.white;

    [Fact]
    public void The_mouse_plays_a_key_and_a_release_off_the_keys_leaves_none_lit()
    {
        var (run, game) = Open();
        using var _ = run;
        var keyboard = Keyboard(game);
        run.Finger.Down(OnKey(keyboard, 3));
        run.Test.Step(2);
        Assert.True(Lit(keyboard, 3));
        Assert.True(keyboard.colliders[3].Node.Get<AudioSource>()!.isPlaying);
        Assert.Equal(PianoSinger.SingState, game.selectedAnimator!.CurrentStateName);
        // Up and away over the stage, and at once down on another key, as a quick child does.
        run.Finger.MoveTo(new(960, 1000));
        run.Test.Step();
        run.Finger.Up();
        run.Test.Step();
        // The finger came up where there is no key, so the record has to be cleared without a key
        // under the release. An entry left here would meet the next press.
        Assert.Empty(keyboard.touchRecorder);
        Assert.DoesNotContain(Enumerable.Range(0, 8), k => Lit(keyboard, k));
        run.Finger.Down(OnKey(keyboard, 5));
        run.Test.Step(2);
        Assert.Equal([5], Enumerable.Range(0, 8).Where(k => Lit(keyboard, k)));
        run.Finger.Up();
        run.Test.Step();
        run.Test.AssertClean();
        // A press that finds its finger still recorded is what logs "error".
        Assert.DoesNotContain("[Warning] error", run.Test.Lines);
    }

    [Fact]
    public void A_finger_sliding_along_the_keys_plays_each_key_it_enters_once()
    {
        var (run, game) = Open();
        using var _ = run;
        var keyboard = Keyboard(game);
        // Counts the notes present in the scene at the moment of the call, so the difference below
        // is right only while no note from the slide has yet gone.
        var notes = () => Scenes.Active!.FindAll<MusicalNotePrefab>().Count;
        int before = notes();
        // One straight stroke from the first key to the last crosses all eight, so eight new notes
        // mean that none was skipped and none played twice.
        run.Finger.Drag([OnKey(keyboard, 0), OnKey(keyboard, 7)], 0.4f);
        Assert.Equal(8, notes() - before);
        Assert.All(keyboard.animalAudioSources, s => Assert.True(s.isPlaying));
        Assert.DoesNotContain(Enumerable.Range(0, 8), k => Lit(keyboard, k));
        run.Test.AssertClean();
    }

    [Fact]
    public void The_voice_button_swaps_to_the_piano_and_a_new_animal_sings_its_own_until_the_next_press()
    {
        var (run, game) = Open();
        using var _ = run;
        var voice = Scenes.Active!.Find("buttons/voiceButton")!;
        // Kept so that the first animal's sources can still be checked after it has been replaced,
        // when Keyboard would return the new one.
        var first = Keyboard(game);
        Assert.Equal(first.animalAudioClips, game.selectedAnimalAudioSources.Select(s => s.clip));
        run.Finger.TapWorld(voice.Position2D);
        Assert.Equal(game.commonAudioClipList, game.selectedAnimalAudioSources.Select(s => s.clip));
        run.Finger.TapWorld(game.animalChangeButton.Position2D);
        // The animal that left has its own voice back, and the new one sings in its own.
        Assert.Equal(first.animalAudioClips, first.animalAudioSources.Select(s => s.clip));
        Assert.Equal(game.commonVoicePicture, game.voiceImage!.sprite);
        Assert.Equal(Keyboard(game).animalAudioClips, Keyboard(game).animalAudioSources.Select(s => s.clip));
        run.Finger.TapWorld(voice.Position2D);
        Assert.Equal(game.commonAudioClipList, Keyboard(game).animalAudioSources.Select(s => s.clip));
        run.Test.AssertClean();
    }

    [Fact]
    public void The_animal_button_brings_the_animal_it_shows_and_then_shows_the_one_after_in_turn()
    {
        var (run, game) = Open(seed: 4);
        using var _ = run;
        int count = game.levelAnimals.Count;
        var picture = game.animalChangeButton.Child(0).Get<SpriteRenderer>()!;
        // Runs count + 1 presses, one more than a full turn, so the index is seen to wrap from the
        // last animal to the first and then to go on.
        for (int press = 0; press <= count; press++)
        {
            int shown = game.selectedAnimalIndex;
            // Comparing whole lists shows both that the selected animal is active and that no
            // other one is.
            Assert.Equal([game.levelAnimals[shown]], game.levelAnimals.Where(a => a.ActiveSelf));
            Assert.Equal(game.animalButtonImages[(shown + 1) % count], picture.sprite);
            run.Finger.TapWorld(game.animalChangeButton.Position2D);
            run.Seconds(0.5f);
            Assert.Equal((shown + 1) % count, game.selectedAnimalIndex);
        }
        run.Test.AssertClean();
    }

    /// <summary>
    /// Key 0 has to end at -130 degrees and key 7 at -60, the two edges of the fan.
    /// </summary>
    [Theory]
    [InlineData(0, -130f)]
    [InlineData(7, -60f)]
    public void The_pupils_turn_toward_the_finger_within_their_fan(int key, float limit)
    {
        var (run, game) = Open();
        using var _ = run;
        var keyboard = Keyboard(game);
        run.Finger.Tap(OnKey(keyboard, key));
        run.Seconds(0.4f);
        var eyes = game.selectedAnimator!.Node;
        // From the middle of the face the end keys lie beyond the fan, so the pupils stop at its edges.
        for (int e = 0; e < 2; e++)
        {
            float turn = eyes.Child(e).Child(2).LocalRotation;
            // Brings any turn into the range from -180 up to 180 before comparing, since the same
            // direction may be stored as 230 or -130. For 230: 230 + 540 = 770, which leaves 50
            // after 360s, and 50 - 180 = -130. For -130 the sum is 410, which also leaves 50.
            Assert.Equal(limit, (turn % 360f + 540f) % 360f - 180f, 0.01f);
        }
        run.Test.AssertClean();
    }

    [Fact]
    public void The_animal_sings_until_a_moment_after_the_last_key()
    {
        var (run, game) = Open();
        using var _ = run;
        var keyboard = Keyboard(game);
        run.Finger.Tap(OnKey(keyboard, 1));
        run.Seconds(1f);
        run.Finger.Tap(OnKey(keyboard, 2));
        // This is about 2.2 s after the first key but only 1.2 s after the second, so singing here
        // shows that the second key put off the end. Half a second more passes the limit.
        run.Seconds(1.2f);
        Assert.Equal(PianoSinger.SingState, game.selectedAnimator!.CurrentStateName);
        run.Seconds(0.5f);
        Assert.Equal(PianoSinger.IdleState, game.selectedAnimator.CurrentStateName);
        run.Test.AssertClean();
    }

    public static TheoryData<string, int> Voices()
    {
        var data = new TheoryData<string, int>();
        // Six voices at five keys make thirty cases. The lower-case "piano" is no Species name;
        // the test picks it out before Enum.Parse could throw on it.
        foreach (var species in new[] { "Elephant", "Rabbit", "Lion", "Cat", "Monkey", "piano" })
        foreach (int key in new[] { 48, 55, 60, 64, 72 })
            data.Add(species, key);
        return data;
    }

    /// <summary>Every voice is in tune: its pitch, heard in the middle of the note, is the key's within a sixth of a semitone.</summary>
    [Theory]
    [MemberData(nameof(Voices))]
    public void Each_voice_sings_its_key_in_tune(string voice, int key)
    {
        var clip = voice == "piano" ? KeyNotes.Struck(key) : KeyNotes.Sung(Enum.Parse<Species>(voice), key);
        float heard = Pitch.Of(
            clip.RenderNow(),
            from: 0.15f,
            seconds: 0.25f,
            expected: KeyNotes.Frequency(key)
        );
        // A semitone is 100 cents, so the limit of 16 lies just under a sixth of one. Against 440
        // Hz, 444 Hz is about 15.7 cents sharp and passes, while 445 Hz is about 19.6 and fails.
        float cents = 1200f * MathF.Log2(heard / KeyNotes.Frequency(key));
        Assert.True(MathF.Abs(cents) < 16f, $"{voice} {key}: {heard:0.0} Hz is {cents:0} cents off");
    }
}

/// <summary>The pitch of a stretch of a clip, by autocorrelation near the period expected.</summary>
internal static class Pitch
{
    /// <summary>
    /// Takes interleaved stereo samples, which must reach at least from + seconds into the clip, or
    /// the copy below runs off the array. The answer is only as good as the expected pitch: a true
    /// pitch more than a third of an octave away lies outside the search.
    /// </summary>
    public static float Of(float[] stereo, float from, float seconds, float expected)
    {
        int rate = AudioClip.SampleRate,
            start = (int)(from * rate),
            n = (int)(seconds * rate);
        var x = new float[n];
        // Left and right are added without halving, as Score divides the loudness out again.
        for (int i = 0; i < n; i++)
            x[i] = stereo[2 * (start + i)] + stereo[2 * (start + i) + 1];
        // Search the lags of a third of an octave either side of the expected period.
        int lo = (int)(rate / (expected * 1.26f)),
            hi = (int)(rate / (expected / 1.26f)) + 1;
        // Compares the stretch with itself moved by lag samples. Dividing by the energy of both
        // overlapping parts keeps long lags, which have fewer products to add, comparable with
        // short ones. The tiny term avoids a division by zero on silence.
        double Score(int lag)
        {
            double sum = 0,
                a = 0,
                b = 0;
            for (int i = 0; i + lag < n; i++)
            {
                sum += x[i] * x[i + lag];
                a += x[i] * x[i];
                b += x[i + lag] * x[i + lag];
            }
            return sum / Math.Sqrt(a * b + 1e-12);
        }
        int best = lo;
        // Only a strictly better score replaces the best, so of equal lags the shortest stays.
        for (int lag = lo; lag <= hi; lag++)
            if (Score(lag) > Score(best))
                best = lag;
        // A parabola through the best lag and its neighbours places the peak between samples.
        double l = Score(best - 1),
            c = Score(best),
            r = Score(best + 1);
        // The shift goes toward the higher neighbour: scores 0.8, 1 and 0.9 give -0.1 / -0.6,
        // about 0.17 of a sample toward the longer lag. Silence scores 0 throughout and gives 0 /
        // 0, so the pitch is NaN and the caller's comparison fails.
        double shift = (l - r) / (2 * (l - 2 * c + r));
        return (float)(rate / (best + shift));
    }
}

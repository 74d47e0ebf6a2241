/*
 * Checks the sound manager's saved switches, its pool of effect sources and the reading of
 * greeting files. Most tests start a whole AppRun and step it twice before using
 * SoundManager.instance. To imitate a restart, a second run is started on the first one's data
 * folder, after which the static instance is fetched again, because it then belongs to the new
 * run.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class SoundManagerTests
{
    [Fact]
    public void The_first_run_starts_with_sound_and_music_on_and_saves_that()
    {
        using var run = new AppRun([]);
        run.Test.Step(2);
        var saved = DataHelper.Read();
        Assert.True(saved.isSoundOn);
        Assert.True(saved.isMusicOn);
    }

    [Fact]
    public void Saved_switches_hold_from_the_start_and_are_never_forced_back_on()
    {
        using var run = new AppRun([]);
        run.Test.Step(2);
        var sound = SoundManager.instance!;
        sound.ToggleSound();
        sound.ToggleMusic();
        // The folder is read from the first run's platform before the second run starts. The first
        // run stays open until the test ends, so its saved switches are still on disk.
        using var again = new AppRun([], dataFolder: Platform.Current.DataFolder);
        again.Test.Step(2);
        var restarted = SoundManager.instance!;
        Assert.False(restarted._soundToggle);
        Assert.False(restarted._musicToggle);
        // Initializing a second time must not bring the switch back to its first-run value.
        restarted.Initialize();
        Assert.False(restarted._soundToggle);
        // Clears the record of earlier plays, so the empty list below speaks only for the two
        // calls that follow.
        Audio.ClearPlayed();
        restarted.PlaySfxSound(Sfx.Pop);
        restarted.PlayBackgroundMusic(3, true);
        Assert.Empty(Audio.Played);
    }

    [Fact]
    public void A_source_any_code_plays_obeys_the_saved_switches_and_the_toggles()
    {
        using var first = new AppRun([]);
        first.Test.Step(2);
        SoundManager.instance!.ToggleSound();
        SoundManager.instance.ToggleMusic();
        using var run = new AppRun([], dataFolder: Platform.Current.DataFolder);
        run.Test.Step(2);
        // With playOnAwake off, neither source starts by itself, so whatever plays later comes
        // from an explicit Play.
        var steps = new AudioSource { clip = Clip("steps", 2f), playOnAwake = false };
        var tune = new AudioSource
        {
            clip = Clip("tune", 2f),
            loop = true,
            playOnAwake = false,
            isMusic = true,
        };
        Scenes.Register(
            "own sources",
            () => [new Node("mummy") { Components = { steps } }, new Node("organ") { Components = { tune } }]
        );
        run.Open("own sources");
        run.Test.Step();
        var sound = SoundManager.instance!;

        // Off in the save: neither starts, whoever plays them.
        steps.Play();
        steps.PlayOneShot(Clip("shot"));
        tune.Play();
        Assert.False(steps.isPlaying || tune.isPlaying);

        sound.ToggleSound();
        steps.Play();
        Assert.True(steps.isPlaying);
        tune.Play();
        Assert.False(tune.isPlaying, "music obeys the music switch, not the sound switch");

        sound.ToggleMusic();
        // Switching music on starts the manager's own background source, but a Play refused
        // earlier is not remembered and must be asked for again.
        Assert.True(sound.asForBackground.isPlaying);
        Assert.False(tune.isPlaying, "switching music on restarts nothing that was dropped");
        tune.Play();
        Assert.True(tune.isPlaying);

        sound.ToggleMusic();
        Assert.False(tune.isPlaying || sound.asForBackground.isPlaying);
        sound.ToggleSound();
        // The two switches differ: music off stops what is playing, while sound off only refuses
        // new plays. No step runs after the Play above, so the 2 s clip cannot have run out by
        // itself.
        Assert.True(steps.isPlaying, "effects already playing are not stopped");
        steps.Stop();
        steps.Play();
        Assert.False(steps.isPlaying);
        run.Test.AssertClean();
    }

    /// <summary>
    /// A silent clip of zero samples. The cast comes before the doubling, so the array length is
    /// always even.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 0.2f) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * AudioClip.SampleRate) * 2]);

    [Fact]
    public void The_pool_grows_when_busy_and_a_clip_already_playing_can_be_refused()
    {
        using var run = new AppRun([]);
        run.Test.Step(2);
        var sound = SoundManager.instance!;
        int before = sound.asForAnySFX.Count;
        // A long effect, as a scene that plays it names it.
        SoundBank.ForScene(Sfx.SteamHiss);
        // The last argument says whether a clip already playing may play again: two calls with
        // false leave one source busy, and the call with true takes a second.
        sound.PlaySfxSound(Sfx.SteamHiss, false, false);
        sound.PlaySfxSound(Sfx.SteamHiss, false, false);
        Assert.Equal(1, sound.asForAnySFX.Count(s => s.isPlaying));
        sound.PlaySfxSound(Sfx.SteamHiss, false, true);
        Assert.Equal(2, sound.asForAnySFX.Count(s => s.isPlaying));
        Assert.True(sound.asForAnySFX.Count >= Math.Max(before, 2));
        // Stopping by index frees one of the two sources; stopping by clip then frees the other.
        sound.StopSfx(Sfx.SteamHiss);
        Assert.Equal(1, sound.asForAnySFX.Count(s => s.isPlaying));
        sound.StopSfx(sound.sfxSound[Sfx.SteamHiss]);
        Assert.Equal(0, sound.asForAnySFX.Count(s => s.isPlaying));
        sound.PlaySfxSound(500);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_long_effect_played_by_a_scene_that_did_not_name_it_is_a_logged_fault_and_still_plays()
    {
        using var run = new AppRun([]);
        run.Test.Step(2);
        var sound = SoundManager.instance!;
        sound.PlaySfxSound(Sfx.Pop);
        // The clean check stands between the two plays: the short Pop needs no naming, and the
        // next call logs an error on purpose.
        run.Test.AssertClean();
        sound.PlaySfxSound(Sfx.TubeDescends);
        Assert.Contains(run.Test.Errors, e => e.Contains("TubeDescends"));
        Assert.True(sound.IsAnyOnePlayingSameAudio(Sfx.TubeDescends));
    }

    [Fact]
    public void A_greeting_file_plays_and_a_damaged_one_is_ignored()
    {
        // One second of silence: 24000 samples a second, one channel, 2 bytes each, is 48000
        // bytes. The header below must agree with these figures.
        var pcm = new byte[48000];
        var wav = new List<byte>();
        void Add(string s) => wav.AddRange(System.Text.Encoding.ASCII.GetBytes(s));
        void Int(int v) => wav.AddRange(BitConverter.GetBytes(v));
        void Short(short v) => wav.AddRange(BitConverter.GetBytes(v));
        Add("RIFF");
        // The RIFF size counts everything after this field: 36 bytes of header and the samples.
        Int(36 + pcm.Length);
        Add("WAVEfmt ");
        Int(16);
        Short(1);
        Short(1);
        Int(24000);
        Int(48000);
        Short(2);
        Short(16);
        Add("data");
        Int(pcm.Length);
        wav.AddRange(pcm);
        var clip = GreetingClip.Parse(wav.ToArray(), "greeting");
        Assert.NotNull(clip);
        Assert.Equal(1f, clip!.length, 2);
        // Twenty bytes end right after the size of the format chunk, before any of its fields.
        Assert.Null(GreetingClip.Parse(wav.ToArray()[..20], "cut"));
        Assert.Null(GreetingClip.Parse("not a sound at all"u8, "text"));
    }
}

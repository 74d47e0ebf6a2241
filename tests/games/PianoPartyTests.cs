/*
 * Checks the piano party: keys that light and sound under one or two fingers, the voice and theme
 * buttons, the four band members who play or sing by their place, and the tuning and length of the
 * sounds. Open starts the scene and hands back the run and the game, and the small helpers below
 * it turn keys, places and members into screen points or states to compare. A member's place along
 * x, one of -5, -2, 1 and 5, decides its part, so tests find members with At and tap them at
 * Chest. The last two tests need no scene: they render the clips and measure them.
 */
using Wobbletown.Games.Learning;
using Wobbletown.Games.Learning.PianoParty;
using Wobbletown.Kit;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Games.Tests;

public class PianoPartyTests
{
    /// <summary>
    /// The caller owns the run and must dispose it, which the tests do with a discarded using
    /// variable. The half second counts towards the hint's two seconds.
    /// </summary>
    private static (AppRun Run, SceneManagerPianoParty Game) Open(int seed = 1)
    {
        var run = new AppRun(LearningGames.All, seed);
        run.Open(SceneManagerPianoParty.SceneName);
        run.Seconds(0.5f);
        return (run, Scenes.Active!.FindAll<SceneManagerPianoParty>().Single());
    }

    /// <summary>
    /// Looked up in the active scene on each call, so it stays right after the scene has been left
    /// and opened again.
    /// </summary>
    private static Piano Keyboard() => Scenes.Active!.FindAll<Piano>().Single();

    private static Vector2 OnKey(int key) => Finger.ToScreen(Keyboard().colliders[key].bounds.Center);

    /// <summary>
    /// A key counts as lit when its colour differs from the game's rest colour. The indexes come
    /// out ascending, so they can be compared with a plain list such as [2, 5].
    /// </summary>
    private static int[] Lit(SceneManagerPianoParty game) =>
        [
            .. Enumerable
                .Range(0, Keyboard().colliders.Count)
                .Where(k => Keyboard().colliders[k].Node.Get<SpriteRenderer>()!.color != game.RestColor),
        ];

    /// <summary>
    /// Goes by the member's home, not by where it stands, so it still finds one in mid-drag.
    /// Rounding comes before the cast because a cast alone would turn -4.999 into -4. Single fails
    /// unless exactly one member lives there.
    /// </summary>
    private static PartyPianoDrag At(SceneManagerPianoParty game, int place) =>
        game.allCharacter.Single(m => (int)MathF.Round(m.defaultPosition.X) == place);

    /// <summary>
    /// Aims 2.2 units above the member's position, and follows the member wherever it is now.
    /// </summary>
    private static Vector2 Chest(PartyPianoDrag member) =>
        Finger.ToScreen(new(member.Node.Position.X, member.Node.Position.Y + 2.2f));

    private static bool Playing(int effect) => SoundManager.instance!.IsAnyOnePlayingSameAudio(effect);

    [Fact]
    public void The_mouse_plays_the_keys_and_a_release_off_them_leaves_no_key_lit_or_held()
    {
        var (run, game) = Open();
        using var _ = run;
        var keyboard = Keyboard();
        run.Finger.Down(OnKey(3));
        run.Test.Step(2);
        Assert.Equal([3], Lit(game));
        // The first audio source on a key is the piano, the second the flute.
        Assert.True(keyboard.colliders[3].Node.GetAll<AudioSource>()[0].isPlaying);
        // Slid up off the keys onto the band and let go there: the key rests, nothing stays held.
        run.Finger.MoveTo(new(960, 900));
        run.Test.Step();
        run.Finger.Up();
        run.Test.Step();
        // A release away from the keys must still clear the record of touches, or the key would
        // count as held.
        Assert.Empty(keyboard.touchRecorder);
        Assert.Empty(Lit(game));
        // A key let go on itself rests too, though it has no children.
        run.Finger.Down(OnKey(5));
        run.Test.Step(2);
        Assert.Equal([5], Lit(game));
        run.Finger.Up();
        run.Test.Step();
        Assert.Empty(Lit(game));
        Assert.DoesNotContain("[Warning] error", run.Test.Lines);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_finger_sliding_along_the_keys_plays_each_once_and_each_key_it_leaves_rests()
    {
        var (run, game) = Open();
        using var _ = run;
        // Every key played makes one note object, so counting them counts the keys played. The
        // count is taken before the finger goes down, and the difference is compared.
        var notes = () => Scenes.Active!.FindAll<MusicalNotePrefab>().Count;
        int before = notes();
        int last = Keyboard().colliders.Count - 1;
        run.Finger.Down(OnKey(0));
        run.Test.Step(2);
        // The drag begins on the key already held, which must not sound a second time: from key 0
        // to the last makes exactly last + 1 notes.
        run.Finger.Drag([OnKey(0), OnKey(last)], 0.5f);
        Assert.Equal(last + 1, notes() - before);
        Assert.Empty(Lit(game));
        run.Test.AssertClean();
    }

    [Fact]
    public void With_two_fingers_the_one_left_after_the_other_lifts_still_plays_the_keys_it_slides_onto()
    {
        var (run, game) = Open();
        using var _ = run;
        // Has to be switched on before the second finger goes down, for both touches to be taken.
        Input.multiTouchEnabled = true;
        // The two fingers need different ids, as the keyboard has to tell which touch left which
        // key.
        var first = new Finger(run.Test, 1);
        var second = new Finger(run.Test, 2);
        first.Down(OnKey(2));
        second.Down(OnKey(5));
        run.Test.Step(2);
        Assert.Equal([2, 5], Lit(game));
        first.Up();
        run.Test.Step(2);
        // Lifting the first finger may rest only its own key; the second finger's key stays lit.
        Assert.Equal([5], Lit(game));
        second.MoveTo(OnKey(6));
        run.Test.Step();
        Assert.Equal([6], Lit(game));
        Assert.True(Keyboard().colliders[6].Node.GetAll<AudioSource>()[0].isPlaying);
        second.Up();
        run.Test.Step();
        Assert.Empty(Lit(game));
        Assert.Empty(Keyboard().touchRecorder);
        run.Test.AssertClean();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Two_handed_romps_on_the_keyboard_leave_every_key_at_rest(int seed)
    {
        var (run, game) = Open(seed);
        using var _ = run;
        Input.multiTouchEnabled = true;
        // The seed drives both the app and the child, so a failing romp can be played again.
        // Anything with "back" in its name is marked as an exit.
        var child = new Toddler(run.Test, seed)
        {
            IsExit = n => n.Name.Contains("back", StringComparison.OrdinalIgnoreCase),
        };
        child.Romp(30);
        run.Seconds(2f);
        // Without a two-finger move the romp would prove nothing about two hands, and in another
        // scene there would be no keyboard to check.
        Assert.Contains("two fingers", child.Moves.Keys);
        Assert.Equal(SceneManagerPianoParty.SceneName, Scenes.ActiveName);
        Assert.Empty(Lit(game));
        Assert.Empty(Keyboard().touchRecorder);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_voice_button_gives_the_keys_the_flute_and_its_rest_colour_and_back()
    {
        var (run, game) = Open();
        using var _ = run;
        var voice = Scenes.Active!.Find("buttons/musicBtn")!;
        var key = Keyboard().colliders[2].Node;
        var flute = key.GetAll<AudioSource>()[1];
        run.Finger.TapWorld(voice.Position2D);
        Assert.False(game.isPiano);
        // The whole keyboard changes its rest colour with the voice, not only the keys that get
        // played.
        Assert.All(
            game.pianoKeyParent.Children,
            k => Assert.Equal(game.defaultKeyColorFlute, k.Get<SpriteRenderer>()!.color)
        );
        run.Finger.Down(OnKey(2));
        run.Test.Step(2);
        // The press must sound the flute source alone, so the piano source is checked for silence
        // too.
        Assert.True(flute.isPlaying);
        Assert.False(key.GetAll<AudioSource>()[0].isPlaying);
        run.Finger.Up();
        run.Seconds(1f);
        run.Finger.TapWorld(voice.Position2D);
        Assert.True(game.isPiano);
        Assert.All(
            game.pianoKeyParent.Children,
            k => Assert.Equal(game.defaultKeyColorPiano, k.Get<SpriteRenderer>()!.color)
        );
        run.Test.AssertClean();
    }

    [Fact]
    public void The_theme_button_turns_day_to_night_and_back_with_the_buttons_looks()
    {
        var (run, game) = Open();
        using var _ = run;
        var theme = Scenes.Active!.Find("buttons/theamBtn")!;
        run.Finger.TapWorld(theme.Position2D);
        Assert.True(game.nightBg.ActiveSelf);
        Assert.False(game.dayBg.ActiveSelf);
        Assert.Equal(game.bgBtnSprite2, game.bgBtn.sprite);
        Assert.Equal(game.musicBtnSprite2, game.musicBtn.sprite);
        run.Seconds(1f);
        // A second after the tap the button must be upright again, whatever movement the tap gave
        // it.
        Assert.Equal(0f, theme.LocalRotation, 0.01f);
        run.Finger.TapWorld(theme.Position2D);
        Assert.True(game.dayBg.ActiveSelf);
        Assert.Equal(game.bgBtnSprite1, game.bgBtn.sprite);
        Assert.Equal(game.musicBtnSprite1, game.musicBtn.sprite);
        run.Test.AssertClean();
    }

    /// <summary>
    /// Each row ties a place to its sound and its animation. The idle state is the same name with
    /// "_idle" added, so "music_drums" rests as "music_drums_idle". Place 1 is left to the singer's
    /// test.
    /// </summary>
    [Theory]
    [InlineData(-5, Sfx.BandDrums, "music_drums")]
    [InlineData(-2, Sfx.BandPipeFlute, "music_flutepipe")]
    [InlineData(5, Sfx.BandBottles, "music_bottle")]
    public void A_tap_starts_the_part_of_a_members_place_and_a_second_tap_stops_it(
        int place,
        int effect,
        string state
    )
    {
        var (run, game) = Open();
        using var _ = run;
        var member = At(game, place);
        Assert.Equal(state + "_idle", member.characterAnim!.CurrentStateName);
        run.Finger.Tap(Chest(member));
        run.Test.Step(2);
        Assert.True(Playing(effect));
        Assert.Equal(state, member.characterAnim.CurrentStateName);
        run.Finger.Tap(Chest(member));
        run.Test.Step(2);
        Assert.False(Playing(effect));
        Assert.Equal(state + "_idle", member.characterAnim.CurrentStateName);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_singer_sings_its_own_song_and_a_tap_on_another_member_does_not_stop_it_unless_it_is_the_singer()
    {
        var (run, game) = Open();
        using var _ = run;
        var singer = At(game, 1);
        // No two members share a song, so the clip found playing can only be this singer's.
        Assert.Equal(4, game.allCharacter.Select(m => m.singingClip).Distinct().Count());
        run.Finger.Tap(Chest(singer));
        run.Test.Step(2);
        Assert.True(SoundManager.instance!.IsAnyOnePlayingSameAudio(singer.singingClip!));
        // Starting the drums must leave the song running: parts play together, and only a tap on a
        // member itself stops its own.
        run.Finger.Tap(Chest(At(game, -5)));
        run.Test.Step(2);
        Assert.True(SoundManager.instance.IsAnyOnePlayingSameAudio(singer.singingClip!));
        run.Test.AssertClean();
    }

    [Fact]
    public void Swapping_a_playing_drummer_with_an_idle_flautist_moves_the_playing_to_the_flute_pipe()
    {
        var (run, game) = Open();
        using var _ = run;
        // Both are kept before the drag, because afterwards the swap has changed their homes and
        // At would give the other one.
        var (drummer, flautist) = (At(game, -5), At(game, -2));
        run.Finger.Tap(Chest(drummer));
        run.Test.Step(2);
        Assert.True(Playing(Sfx.BandDrums));
        run.Finger.Drag([Chest(drummer), Chest(flautist)], 0.5f);
        run.Seconds(1f);
        Assert.Equal(-2f, drummer.Node.Position.X, 0.001f);
        Assert.Equal(-5f, flautist.Node.Position.X, 0.001f);
        // Playing belongs to the member but the sound belongs to the place. The drummer keeps
        // playing, now on the pipe, and the idle flautist becomes an idle drummer.
        Assert.False(Playing(Sfx.BandDrums));
        Assert.True(Playing(Sfx.BandPipeFlute));
        Assert.Equal("music_flutepipe", drummer.characterAnim!.CurrentStateName);
        Assert.Equal("music_drums_idle", flautist.characterAnim!.CurrentStateName);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_member_dropped_on_nothing_goes_home_with_its_flag_flipped_and_holds_the_band_until_home()
    {
        var (run, game) = Open();
        using var _ = run;
        var bottles = At(game, 5);
        var drummer = At(game, -5);
        run.Finger.Down(Chest(bottles));
        run.Test.Step(2);
        // This point is clear of the other members, so the drop can't become a swap.
        run.Finger.MoveTo(Finger.ToScreen(new(3.2f, -1.5f)));
        run.Test.Step(3);
        run.Finger.Up();
        run.Test.Step();
        // One step after the release the member is still on its way home, and the flag holds the
        // band for that time.
        Assert.True(game.isMovingObjects);
        // While it flies home no other member takes a press.
        run.Finger.Tap(Chest(drummer));
        Assert.False(Playing(Sfx.BandDrums));
        run.Seconds(0.5f);
        Assert.False(game.isMovingObjects);
        Assert.Equal(new Vector3(5, 0, 0), bottles.Node.Position);
        // Kept as it is: the flag flipped with nothing played, so the next tap at home stops.
        Assert.True(bottles.isPlayingInstrument);
        Assert.False(Playing(Sfx.BandBottles));
        run.Finger.Tap(Chest(bottles));
        run.Test.Step(2);
        Assert.False(bottles.isPlayingInstrument);
        Assert.False(Playing(Sfx.BandBottles));
        run.Test.AssertClean();
    }

    [Fact]
    public void The_hint_comes_two_seconds_after_the_start_even_after_a_swap_and_goes_at_the_next()
    {
        var (run, game) = Open();
        using var _ = run;
        // By the first check about 1.3 seconds have passed: 0.5 in Open, 0.3 for the drag and 0.5
        // after it. One second more makes 2.3, past the hint's two seconds, so the early swap has
        // neither cancelled nor restarted the wait.
        run.Finger.Drag([Chest(At(game, -5)), Chest(At(game, -2))], 0.3f);
        run.Seconds(0.5f);
        Assert.False(game.hand!.ActiveSelf);
        run.Seconds(1f);
        Assert.True(game.hand.ActiveSelf);
        // The hint is showing now, so this swap is the one that hides it.
        run.Finger.Drag([Chest(At(game, 1)), Chest(At(game, 5))], 0.5f);
        run.Seconds(0.6f);
        Assert.False(game.hand.ActiveSelf);
        run.Test.AssertClean();
    }

    [Fact]
    public void A_part_started_while_another_plays_joins_it_on_the_beat()
    {
        var (run, game) = Open();
        using var _ = run;
        JoinsOnTheBeat(run, game);
    }

    /// <summary>The band's loops are let go once the party is left, and made again, in step, on the way back.</summary>
    [Fact]
    public void The_bands_loops_start_in_step_again_on_a_second_visit()
    {
        var (run, game) = Open();
        using var _ = run;
        Assert.True(run.GoTo(Pickers.Learning));
        Assert.True(run.GoTo(DoubleTapToBack.HomeScene));
        Assert.True(run.GoTo(SceneManagerPianoParty.SceneName));
        run.Seconds(0.5f);
        // The game from Open belongs to the first visit, so the new scene's own is looked up.
        JoinsOnTheBeat(run, Scenes.Active!.FindAll<SceneManagerPianoParty>().Single());
    }

    private static void JoinsOnTheBeat(AppRun run, SceneManagerPianoParty game)
    {
        run.Finger.Tap(Chest(At(game, -5)));
        // Lets the drums get well into their loop. Bottles started from their beginning would then
        // lag by about 2.3 seconds, far outside the 0.02 allowed below.
        run.Seconds(2.3f);
        run.Finger.Tap(Chest(At(game, 5)));
        run.Test.Step();
        var sound = SoundManager.instance!;
        // Single also requires that just one source is playing the clip, so a part that was
        // started twice would fail here.
        var drums = sound.asForAnySFX.Single(s => s.isPlaying && s.clip == sound.sfxSound[Sfx.BandDrums]);
        var bottles = sound.asForAnySFX.Single(s => s.isPlaying && s.clip == sound.sfxSound[Sfx.BandBottles]);
        Assert.Equal(drums.time, bottles.time, 0.02f);
        run.Test.AssertClean();
    }

    [Fact]
    public void The_shuffle_gives_every_member_a_place_of_the_row_and_a_home_where_it_stands()
    {
        var (run, game) = Open(seed: 3);
        using var _ = run;
        game.OnShuffleCharacter();
        // Sorted, since the shuffle may put anyone anywhere. What matters is that the four places
        // are each taken once.
        Assert.Equal([-5, -2, 1, 5], game.allCharacter.Select(m => (int)m.Node.Position.X).Order());
        // The home must move with the member, or it would fly back to its old place after the next
        // failed drop.
        Assert.All(game.allCharacter, m => Assert.Equal(m.Node.Position, m.defaultPosition));
        run.Test.AssertClean();
    }

    /// <summary>Every part of the band, and every singer's song, is one loop of the same length.</summary>
    [Fact]
    public void The_bands_loops_and_songs_are_all_one_length()
    {
        // Gathers the three instrument loops and a song for every species. Parts of unequal length
        // would drift apart as they repeat, even when started on the beat.
        var clips = new[] { Sfx.BandDrums, Sfx.BandPipeFlute, Sfx.BandBottles }
            .Select(SoundBank.Effect)
            .Concat(Enum.GetValues<Species>().Select(BandSongs.Sung))
            .ToList();
        var lengths = clips.Select(c => c.RenderNow().Length).Distinct().ToList();
        Assert.Single(lengths);
        Assert.Equal(BandSongs.LoopSeconds * AudioClip.SampleRate * 2, lengths[0], 2f);
        Assert.Equal(9.6f, BandSongs.LoopSeconds, 0.001f);
    }

    public static TheoryData<string, int> Voices()
    {
        var data = new TheoryData<string, int>();
        foreach (int key in new[] { 60, 64, 67, 72, 76 })
            data.Add("flute", key);
        // The key of 0 isn't used for a singer: the test replaces it with the first note of that
        // species' song.
        foreach (var species in Enum.GetValues<Species>())
            data.Add(species.ToString(), 0);
        return data;
    }

    /// <summary>The flute's keys, and each song's first note, are in tune with the band's key of C.</summary>
    [Theory]
    [MemberData(nameof(Voices))]
    public void The_flute_and_the_singers_are_in_tune(string voice, int key)
    {
        AudioClip clip;
        if (voice == "flute")
            clip = KeyNotes.Blown(key);
        else
        {
            var species = Enum.Parse<Species>(voice);
            key = BandSongs.Notes(species).First().Key;
            clip = BandSongs.Sung(species);
        }
        float expected = KeyNotes.Frequency(key);
        // Listens to a quarter of a second starting 0.12 seconds in, after the very beginning of
        // the note.
        float heard = Pitch.Of(clip.RenderNow(), from: 0.12f, seconds: 0.25f, expected: expected);
        // An octave is 1200 cents and a semitone 100. With 440 Hz expected, 444 Hz is about 15.7
        // cents sharp and passes, while 445 Hz is about 19.6 and fails.
        float cents = 1200f * MathF.Log2(heard / expected);
        Assert.True(MathF.Abs(cents) < 16f, $"{voice} {key}: {heard:0.0} Hz is {cents:0} cents off");
    }
}

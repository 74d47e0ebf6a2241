/*
 * Tests the components that make sounds, inside a running app because they depend on its sound
 * manager. Each test registers and opens a scene, triggers the components directly or by letting
 * time pass, and then examines the log of played clips. Clips are silent and carry distinct names,
 * so a count by name tells which component spoke. The log is shared, and some tests clear it first
 * to leave out sounds from opening the scene.
 */
using Wobbletown.Harness;
using Wobbletown.Kit;
using ButtonSound = Wobbletown.Shell.Sounds.ButtonSound;

namespace Wobbletown.Shell.Tests;

public class BehaviourSoundTests
{
    /// <summary>A silent clip of that many seconds, named so a test can find its plays.</summary>
    private static AudioClip Clip(string name, float seconds = 0.2f) =>
        AudioClip.FromSamples(name, new float[(int)(seconds * 48000) * 2]);

    /// <summary>
    /// Does not play on awake, so a logged play comes from the component under test and not from
    /// the source appearing in a scene.
    /// </summary>
    private static AudioSource Source(string clip, float seconds = 0.2f) =>
        new() { clip = Clip(clip, seconds), playOnAwake = false };

    private static int Plays(string clip) => Audio.Played.Count(p => p.Clip.name == clip);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_sound_switch_silences_the_managed_sounds_and_the_own_sources_alike(bool soundOn)
    {
        using var run = new AppRun([]);
        run.Test.Step(2);
        // This is a toggle, not a setter: it silences only because the app starts with sound on,
        // which the other case relies on.
        if (!soundOn)
            SoundManager.instance!.ToggleSound();
        var button = new Button();
        var click = new ButtonSound { soundType = ButtonSound.SoundType.SPECIFIC, audioClip = Clip("click") };
        // The only clip sits at index 0, the number the enum value used below must have. The
        // source's own clip has another name, so it cannot be mistaken for the voice.
        var voice = new PlayAudio { audioSource = Source("unused"), allAudioClips = [Clip("mama")] };
        // Has no sound list, and StartSound(0) then plays the source on its own node.
        var onAnimation = new PlaySoundOnAnimation();
        var plain = new PlaySound();
        var scroll = new Node("list") { Components = { Source("tick"), new PlayScrollSound() } };
        Scenes.Register(
            "sounds",
            () =>
                [
                    new Node("button") { Components = { button, click } },
                    new Node("arrives")
                    {
                        Components = { new PlaySoundAtStart { audioClip = Clip("arrive") } },
                    },
                    new Node("pet") { Components = { voice.audioSource!, voice } },
                    new Node("dance") { Components = { Source("step"), onAnimation } },
                    new Node("later")
                    {
                        Components =
                        {
                            Source("later"),
                            new PlaySoundWithDelay { delay = 0.1f },
                        },
                    },
                    new Node("door") { Components = { Source("door"), plain } },
                    scroll,
                ]
        );
        run.Open("sounds");
        run.Test.Step();
        // Invoked only after the scene has stepped, because the sound component adds itself to the
        // button's click action at start.
        button.onClick!();
        voice.PlaySound((int)PlayAudio.AudioClips.Baby_Idle_Mama);
        onAnimation.StartSound(0);
        plain.PlaySoundClip();
        // Moving the list by 150 is what makes the scroll sound tick, exactly once.
        scroll.LocalPosition = new(0, 150, 0);
        // Long enough for the sound delayed by 0.1 seconds to be played as well.
        run.Test.Seconds(0.3f);

        int heard = soundOn ? 1 : 0;
        Assert.Equal(heard, Plays("click"));
        Assert.Equal(heard, Plays("arrive"));
        Assert.Equal(heard, Plays("mama"));
        // A source played directly, not through the manager, obeys the switch all the same.
        Assert.Equal(
            [heard, heard, heard, heard],
            new[] { Plays("step"), Plays("later"), Plays("door"), Plays("tick") }
        );
    }

    [Fact]
    public void A_default_button_sound_shakes_the_button_and_plays_the_button_click()
    {
        using var run = new AppRun([]);
        run.Test.Step(2);
        var button = new Button();
        Scenes.Register("b", () => [new Node("play") { Components = { button, new ButtonSound() } }]);
        run.Open("b");
        run.Test.Step();
        // Drops whatever was played while opening the scene, so the single play asserted below
        // belongs to the click.
        Audio.ClearPlayed();
        button.onClick!();
        // Three frames land in the middle of the shake; the further 0.3 seconds let it finish and
        // return the scale to exactly one.
        run.Test.Step(3);
        Assert.NotEqual(Vector3.One, button.Node.LocalScale);
        Assert.Single(Audio.Played, p => p.Clip == SoundManager.instance!.defaultButtonSound);
        run.Test.Seconds(0.3f);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void The_pet_speaks_at_most_once_in_three_seconds_and_not_at_all_when_told_to_hush()
    {
        using var run = new AppRun([]);
        run.Test.Step(2);
        var pet = new PlayAudio
        {
            audioSource = Source("x"),
            allAudioClips = PlayAudio.Voices(Species.Rabbit),
        };
        Scenes.Register("p", () => [new Node("pet") { Components = { pet.audioSource!, pet } }]);
        run.Open("p");
        Audio.ClearPlayed();
        // Nine requests a second apart meet a gap of three seconds, so three get through.
        for (int second = 0; second < 9; second++)
        {
            pet.PlaySoundInDelay((int)PlayAudio.AudioClips.Giggle);
            run.Test.Seconds(1f);
        }
        Assert.Equal(3, Audio.Played.Count);
        // The hush covers both the immediate and the spaced call, and a refused request is not
        // saved up for later.
        pet.canPlayAudio = false;
        pet.PlaySound((int)PlayAudio.AudioClips.Baby_Happy);
        pet.PlaySoundInDelay((int)PlayAudio.AudioClips.Baby_Happy);
        pet.canPlayAudio = true;
        // There are 58 clips, numbered 0 to 57, so 58 is one past the end: it must be ignored
        // without an exception.
        pet.PlaySound(58);
        run.Test.Step();
        Assert.Equal(3, Audio.Played.Count);
        Assert.Equal(58, pet.allAudioClips.Count);
        // The 58 slots share a much smaller set of recordings, so the same clip may stand for
        // several enum values.
        Assert.InRange(pet.allAudioClips.Distinct().Count(), 12, 18);
    }

    [Fact]
    public void Animation_sounds_repeat_their_count_with_pauses_and_a_delayed_sound_plays_once_per_enabling()
    {
        using var run = new AppRun([]);
        run.Test.Step(2);
        var drum = Source("drum", 0.25f);
        var cheer = Source("cheer");
        // The drum lasts 0.25 seconds and pauses for 0.25, so it starts at about 0, 0.5 and 1.0:
        // two plays by 0.9 and three by 1.7, with no fourth. A count of zero means no play at all.
        var sounds = new PlaySoundOnAnimation
        {
            allSounds =
            [
                new Sound
                {
                    audio = drum,
                    playCount = 3,
                    pauseTime = 0.25f,
                },
                new Sound { audio = cheer, playCount = 0 },
            ],
        };
        var delayed = new PlaySoundWithDelay { delay = 0.5f };
        var bell = new Node("bell") { Components = { Source("bell"), delayed } };
        Scenes.Register("a", () => [new Node("band") { Components = { drum, cheer, sounds } }, bell]);
        run.Open("a");
        run.Test.Step();
        sounds.StartSound(0);
        sounds.StartSound(1);
        run.Test.Seconds(0.9f);
        Assert.Equal(2, Plays("drum"));
        run.Test.Seconds(0.8f);
        Assert.Equal(3, Plays("drum"));
        Assert.Equal(0, Plays("cheer"));

        // The bell has already played once since the scene opened. Two more enablings each book a
        // play half a second ahead, and the switching off in between does not cancel the first
        // booking, so the total is 1 + 2 = 3.
        bell.SetActive(false);
        bell.SetActive(true);
        bell.SetActive(false);
        bell.SetActive(true);
        run.Test.Seconds(0.6f);
        Assert.Equal(3, Plays("bell"));
    }
}

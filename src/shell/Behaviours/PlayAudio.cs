/*
 * Turns a clip number into a sound on one source, with two ways in. PlaySound checks the mute
 * flag, the source and the number, then hands the clip to the sound manager; PlaySoundInDelay adds
 * a rest on top, held in canPlay and ended by a scheduled AllowAgain. Voices stands apart from
 * playback: it builds the clip list for a species, and its result has to be put in allAudioClips
 * before those numbers can play.
 */
namespace Wobbletown.Shell;

/// <summary>
/// The pet's voice: clips by the number of an <see cref="AudioClips"/> name, played on its source
/// through the sound manager. The nursery turns it off with <see cref="canPlayAudio"/>;
/// <see cref="PlaySoundInDelay"/> speaks at most once in three seconds.
/// </summary>
public sealed class PlayAudio : Behaviour
{
    /// <summary>
    /// The numbers are positions in the clip list, and Voices sizes its array by the count of
    /// names, so they must run from 0 without gaps: 58 names give a last index of 57, and a name
    /// numbered 60 would fall outside the array. A new name also needs a place in one of the Give
    /// calls, or its entry stays null.
    /// </summary>
    public enum AudioClips
    {
        Baby_Idle_Mama = 0,
        Greet_HELLO = 1,
        Toyroom_PLAYcar = 2,
        Touch_Feet = 3,
        Dressup_5_Lion = 4,
        Baby_Bye = 5,
        Baby_AllThrough = 6,
        Baby_dancing = 7,
        Giggle = 8,
        Clapping = 9,
        Baby_crying = 10,
        Touch_Head = 11,
        Touch_Belly = 12,
        Touch_Hands = 13,
        Baby_Hungry = 14,
        Lunchroom_Eating = 15,
        Lunchroom_Munching = 16,
        Lunchroom_drinkMILK = 17,
        Lunchroom_drinkJUICE = 18,
        Lunchroom_drinKIWI = 19,
        Lunchroom_drinkORANGE = 20,
        Lunchroom_drinkSWEETLIME = 21,
        Lunchroom_CLEANface = 22,
        Lunchroom_Burp = 23,
        Bedroom_Feeling_cold = 24,
        Bedroom_BlanketUp = 25,
        Bedroom_Yawning = 26,
        Bedroom_LightsOFF = 27,
        Bedroom_WakeUp = 28,
        Bedroom_MorningHappy = 29,
        Bathroom_PLAYwatergun = 30,
        Bathroom_PLAYship = 31,
        Bathroom_SoapingSelf = 32,
        Bathroom_enjoying_bath = 33,
        Toyroom_PLAY_musicstick = 34,
        Toyroom_PLAYball = 35,
        Toyroom_REACT_train = 36,
        Toyroom_REACT_jackinbox = 37,
        Dressup_1 = 38,
        Dressup_2 = 39,
        Dressup_3 = 40,
        Dressup_4 = 41,
        Dressup_6_Ladybug = 42,
        Dressup_7_Bee = 43,
        Dressup_8_Pinkdress = 44,
        Dressup_9 = 45,
        Dressup_10_Unicorn = 46,
        Dressup_11 = 47,
        Dressup_12_Pirate = 48,
        Dressup_13 = 49,
        Dressup_14 = 50,
        Pacifier_Pink = 51,
        Pacifier_Blue = 52,
        Baby_Happy = 53,
        Bedroom_Sleeping = 54,
        Bathroom_Soaping = 55,
        Lunchroom_No = 56,
        Lunchroom_Yum = 57,
    }

    /// <summary>Seconds after a <see cref="PlaySoundInDelay"/> in which further calls are dropped.</summary>
    public const float Rest = 3f;

    public AudioSource? audioSource;

    /// <summary>Entry k holds the clip of the name numbered k.</summary>
    public List<AudioClip> allAudioClips = [];
    /// <summary>
    /// False during the rest after a PlaySoundInDelay. PlaySound ignores it, so a direct call can
    /// still sound in that time.
    /// </summary>
    public bool canPlay = true;
    /// <summary>
    /// Checked only when a clip is about to start, on both ways in; clearing it does not make this
    /// class stop a clip already playing.
    /// </summary>
    public bool canPlayAudio = true;

    public void PlaySound(int index)
    {
        if (!canPlayAudio || audioSource is not { IsActiveAndEnabled: true } source)
            return;
        // The unsigned cast catches negatives in the same test: -1 becomes 4294967295, beyond any
        // count. An empty list refuses every index.
        if ((uint)index >= (uint)allAudioClips.Count)
        {
            Log.Warning($"No pet voice {index} on {Node.Path}");
            return;
        }
        SoundManager.instance?.PlaySFX(source, allAudioClips[index]);
    }

    public void PlaySoundInDelay(int index)
    {
        // A muted call leaves before the rest begins, so it cannot hold back the first call after
        // unmuting.
        if (!canPlayAudio || !canPlay)
            return;
        // The rest starts whether or not PlaySound finds something to play, so a bad index uses it
        // up too. Dropped calls are not queued and do not extend it: after a call at 0 s, one at 2
        // s is lost and one at 4 s gets through.
        canPlay = false;
        PlaySound(index);
        Invoke(AllowAgain, Rest);
    }

    private void AllowAgain() => canPlay = true;

    /// <summary>
    /// The voice of a pet of that species for every name, in the order of <see cref="AudioClips"/>.
    /// The names share some fifteen sounds: the species' wordless voice and a few effects.
    /// </summary>
    public static List<AudioClip> Voices(Species species)
    {
        var clips = new AudioClip[Enum.GetValues<AudioClips>().Length];
        // Names in one call share the same clip object. A name listed in two calls would keep the
        // clip of the later one.
        void Give(AudioClip clip, params AudioClips[] names)
        {
            foreach (var name in names)
                clips[(int)name] = clip;
        }
        AudioClip Say(VoiceMood mood) => Voice.Get(species, mood);
        // Effects are chosen by number alone, so they are the same for all species, while Say
        // depends on the species.
        static AudioClip Effect(int number) => SoundBank.Effect(number);
        Give(Say(VoiceMood.Hmm), AudioClips.Baby_Idle_Mama, AudioClips.Bedroom_LightsOFF);
        Give(Say(VoiceMood.Hi), AudioClips.Greet_HELLO);
        Give(Say(VoiceMood.ByeBye), AudioClips.Baby_Bye);
        Give(
            Say(VoiceMood.Yay),
            AudioClips.Toyroom_PLAYcar,
            AudioClips.Baby_AllThrough,
            AudioClips.Baby_dancing,
            AudioClips.Bedroom_MorningHappy,
            AudioClips.Toyroom_PLAY_musicstick,
            AudioClips.Baby_Happy,
            AudioClips.Dressup_3,
            AudioClips.Dressup_8_Pinkdress,
            AudioClips.Dressup_12_Pirate
        );
        Give(
            Say(VoiceMood.Giggle),
            AudioClips.Touch_Feet,
            AudioClips.Giggle,
            AudioClips.Touch_Hands,
            AudioClips.Bathroom_PLAYwatergun,
            AudioClips.Toyroom_PLAYball
        );
        Give(
            Say(VoiceMood.Ooh),
            AudioClips.Dressup_5_Lion,
            AudioClips.Bathroom_PLAYship,
            AudioClips.Toyroom_REACT_train,
            AudioClips.Toyroom_REACT_jackinbox,
            AudioClips.Dressup_1,
            AudioClips.Dressup_4,
            AudioClips.Dressup_7_Bee,
            AudioClips.Dressup_10_Unicorn,
            AudioClips.Dressup_13
        );
        Give(
            Say(VoiceMood.Aah),
            AudioClips.Touch_Head,
            AudioClips.Lunchroom_CLEANface,
            AudioClips.Bedroom_BlanketUp,
            AudioClips.Bedroom_Yawning,
            AudioClips.Bathroom_SoapingSelf,
            AudioClips.Pacifier_Pink,
            AudioClips.Pacifier_Blue,
            AudioClips.Bathroom_Soaping,
            AudioClips.Dressup_2,
            AudioClips.Dressup_6_Ladybug,
            AudioClips.Dressup_9,
            AudioClips.Dressup_11,
            AudioClips.Dressup_14
        );
        Give(
            Say(VoiceMood.UhOh),
            AudioClips.Baby_crying,
            AudioClips.Baby_Hungry,
            AudioClips.Lunchroom_Burp,
            AudioClips.Bedroom_Feeling_cold
        );
        Give(Say(VoiceMood.UhUh), AudioClips.Lunchroom_No);
        Give(Say(VoiceMood.Yum), AudioClips.Lunchroom_Yum);
        Give(Effect(Sfx.CheerClapping), AudioClips.Clapping);
        // The belly gets a fixed effect, whereas feet and hands use the species' own giggle above.
        Give(Effect(Sfx.TickledGiggle), AudioClips.Touch_Belly);
        Give(Effect(Sfx.Munching), AudioClips.Lunchroom_Eating, AudioClips.Lunchroom_Munching);
        Give(
            Effect(Sfx.Slurp),
            AudioClips.Lunchroom_drinkMILK,
            AudioClips.Lunchroom_drinkJUICE,
            AudioClips.Lunchroom_drinKIWI,
            AudioClips.Lunchroom_drinkORANGE,
            AudioClips.Lunchroom_drinkSWEETLIME
        );
        Give(Effect(Sfx.WakesUpHappily), AudioClips.Bedroom_WakeUp);
        Give(Effect(Sfx.ContentedGiggle), AudioClips.Bathroom_enjoying_bath);
        Give(Effect(Sfx.OneSnore), AudioClips.Bedroom_Sleeping);
        // Each call returns a new list, so replacing an entry for one pet leaves lists from other
        // calls as they were.
        return [.. clips];
    }
}

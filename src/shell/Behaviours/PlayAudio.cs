namespace Wobbletown.Shell;

/// <summary>
/// The pet's voice: clips by the number of an <see cref="AudioClips"/> name, played on its source
/// through the sound manager. The nursery turns it off with <see cref="canPlayAudio"/>;
/// <see cref="PlaySoundInDelay"/> speaks at most once in three seconds.
/// </summary>
public sealed class PlayAudio : Behaviour
{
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
    public bool canPlay = true;
    public bool canPlayAudio = true;

    public void PlaySound(int index)
    {
        if (!canPlayAudio || audioSource is not { IsActiveAndEnabled: true } source)
            return;
        if ((uint)index >= (uint)allAudioClips.Count)
        {
            Log.Warning($"No pet voice {index} on {Node.Path}");
            return;
        }
        SoundManager.instance?.PlaySFX(source, allAudioClips[index]);
    }

    public void PlaySoundInDelay(int index)
    {
        if (!canPlayAudio || !canPlay)
            return;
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
        AudioClip Say(VoiceMood mood) => Voice.Get(species, mood);
        static AudioClip Effect(int number) => SoundBank.Effect(number);
        return
        [
            Say(VoiceMood.Hmm),
            Say(VoiceMood.Hi),
            Say(VoiceMood.Yay),
            Say(VoiceMood.Giggle),
            Say(VoiceMood.Ooh),
            Say(VoiceMood.ByeBye),
            Say(VoiceMood.Yay),
            Say(VoiceMood.Yay),
            Say(VoiceMood.Giggle),
            Effect(Sfx.CheerClapping),
            Say(VoiceMood.UhOh),
            Say(VoiceMood.Aah),
            Effect(Sfx.TickledGiggle),
            Say(VoiceMood.Giggle),
            Say(VoiceMood.UhOh),
            Effect(Sfx.Munching),
            Effect(Sfx.Munching),
            Effect(Sfx.Slurp),
            Effect(Sfx.Slurp),
            Effect(Sfx.Slurp),
            Effect(Sfx.Slurp),
            Effect(Sfx.Slurp),
            Say(VoiceMood.Aah),
            Say(VoiceMood.UhOh),
            Say(VoiceMood.UhOh),
            Say(VoiceMood.Aah),
            Say(VoiceMood.Aah),
            Say(VoiceMood.Hmm),
            Effect(Sfx.WakesUpHappily),
            Say(VoiceMood.Yay),
            Say(VoiceMood.Giggle),
            Say(VoiceMood.Ooh),
            Say(VoiceMood.Aah),
            Effect(Sfx.ContentedGiggle),
            Say(VoiceMood.Yay),
            Say(VoiceMood.Giggle),
            Say(VoiceMood.Ooh),
            Say(VoiceMood.Ooh),
            Say(VoiceMood.Ooh),
            Say(VoiceMood.Aah),
            Say(VoiceMood.Yay),
            Say(VoiceMood.Ooh),
            Say(VoiceMood.Aah),
            Say(VoiceMood.Yay),
            Say(VoiceMood.Ooh),
            Say(VoiceMood.Aah),
            Say(VoiceMood.Yay),
            Say(VoiceMood.Ooh),
            Say(VoiceMood.Aah),
            Say(VoiceMood.Yay),
            Say(VoiceMood.Ooh),
            Say(VoiceMood.Aah),
            Say(VoiceMood.Aah),
            Say(VoiceMood.Yay),
            Effect(Sfx.OneSnore),
            Say(VoiceMood.Aah),
            Say(VoiceMood.UhUh),
            Say(VoiceMood.Yum),
        ];
    }
}

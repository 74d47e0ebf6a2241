namespace Wobbletown.Kit;

/// <summary>A state name of the cast's animator: the motion it plays and the state it moves on to.</summary>
/// <param name="Next">Where a one-shot motion goes when it ends; loops ignore it.</param>
public sealed record CastState(string Name, CastMotion Motion, string Next = "idle");

public static partial class Cast
{
    private static readonly Dictionary<string, CastState> states = DefaultStates();

    /// <summary>Every state a character of the shared rig can play, by name.</summary>
    public static IReadOnlyDictionary<string, CastState> States => states;

    /// <summary>Adds or replaces a state for every character; several names may share one motion.</summary>
    public static void AddState(string name, CastMotion motion, string next = "idle") =>
        states[name] = new CastState(name, motion, next);

    /// <summary>Adds a motion as a state of its own name.</summary>
    public static void AddMotion(CastMotion motion, string next = "idle") =>
        AddState(motion.Name, motion, next);

    private static Dictionary<string, CastState> DefaultStates()
    {
        var happy = Motions.Happy();
        var no = Motions.No();
        var wave = Motions.Wave();
        var list = new List<(string Name, CastMotion Motion)>
        {
            ("idle", Motions.Idle()),
            ("happy", happy),
            ("happyDouble", Motions.HappyDouble()),
            ("hello", wave),
            ("wave", wave),
            ("no", no),
            ("sad", Motions.Sad()),
            ("eat", Motions.Eat()),
            ("sniff", Motions.Sniff()),
            ("walk", Motions.Walk()),
            ("dance", Motions.Dance()),
            ("sleep", Motions.Sleep()),
            ("bath", Motions.Bath()),
            ("a_happy", happy),
            ("a_happy 0", Motions.Dance("a_happy 0", loop: false)),
            ("a_no", no),
            ("a_hello", wave),
            ("correct", happy),
            ("wrong", no),
            ("shopping_correct", Motions.Clap("shopping_correct")),
            ("shopping_wrong", no),
            ("underwater_correct", Motions.Happy("underwater_correct", height: 0.9f, length: 1.6f)),
            ("eating_rightfood", Motions.EatHappy("eating_rightfood")),
            ("eating_wrongfood", Motions.Yuck("eating_wrongfood")),
            ("eating_eating", Motions.Eat("eating_eating")),
            ("eating_sniff", Motions.Sniff("eating_sniff")),
            ("eating_tissue-wipe", Motions.Wipe("eating_tissue-wipe")),
            ("chef_got-money", Motions.Clap("chef_got-money")),
            ("Baby_gets_candy", Motions.HappyDouble()),
            ("sleepy_idle", Motions.Sleep("sleepy_idle")),
            ("music_drums", Motions.Drums("music_drums", playing: true)),
            ("music_drums_idle", Motions.Drums("music_drums_idle", playing: false)),
            ("music_flutepipe", Motions.Flute("music_flutepipe", playing: true)),
            ("music_flutepipe_idle", Motions.Flute("music_flutepipe_idle", playing: false)),
            ("music_singing", Motions.Singing("music_singing", playing: true)),
            ("music_singing_idle", Motions.Singing("music_singing_idle", playing: false)),
            ("music_bottle", Motions.Bottle("music_bottle", playing: true)),
            ("music_bottle_idle", Motions.Bottle("music_bottle_idle", playing: false)),
        };
        return list.ToDictionary(s => s.Name, s => new CastState(s.Name, s.Motion));
    }
}

namespace Wobbletown.Kit;

/// <summary>A state name of the cast's animator: the motion it plays and the state it moves on to.</summary>
/// <param name="Next">Where a one-shot motion goes when it ends; loops ignore it.</param>
public sealed record CastState(string Name, CastMotion Motion, string Next = "idle");

public static partial class Cast
{
    private static readonly Dictionary<string, CastState> states = DefaultStates();

    /// <summary>Every state a character of the shared rig can play, by name.</summary>
    public static IReadOnlyDictionary<string, CastState> States => states;

    /// <summary>The animator's states for each species, made when its first character is built.</summary>
    private static readonly Dictionary<string, (AnimatorController Controller, CastRig Rig)> controllers = [];

    /// <summary>Adds or replaces a state for every character, built or not; several names may share one motion.</summary>
    public static void AddState(string name, CastMotion motion, string next = "idle")
    {
        var state = states[name] = new CastState(name, motion, next);
        foreach (var (controller, rig) in controllers.Values)
            CastAnimation.Add(controller, rig, state);
    }

    /// <summary>
    /// The one controller that every character of a species shares, made from a rig of its own
    /// that never enters a scene, so that states added later are made from it too. A build that
    /// is only looked at gets an empty one: it is thrown away, and the template would only ask for
    /// the groups that the character itself asks for.
    /// </summary>
    private static AnimatorController ControllerFor(string species)
    {
        if (!controllers.TryGetValue(species, out var entry))
        {
            if (Art.Looking)
                return new AnimatorController();
            var template = Build(species, null).Rig;
            controllers[species] = entry = (CastAnimation.Controller(template), template);
        }
        return entry.Controller;
    }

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
            ("lumo_pixelart_walk", Motions.Walk()),
            ("lumo_pixelart", Motions.Dust("lumo_pixelart")),
            ("lumo_pixelart_walk_angry", Motions.StompOff("lumo_pixelart_walk_angry")),
            ("lumohi", wave),
            ("lumo_scared_and_run", Motions.ScaredRun("lumo_scared_and_run", distance: 34f, hold: 6f)),
            ("lumoidleCarjigsaw", Motions.Idle()),
            ("lumo_walking_car_jigsaw", Motions.Walk()),
            ("lumo_sad_car_jigsaw", Motions.Sad()),
            ("lumo_jigsaw_happy", happy),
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
            ("goldmine_pachy_greet", wave),
            ("goldmine_pachy_reel_extended", Motions.Crank("goldmine_pachy_reel_extended")),
            ("pachyhappy", happy),
            ("pachysad", Motions.Sad()),
        };
        return list.ToDictionary(s => s.Name, s => new CastState(s.Name, s.Motion));
    }
}

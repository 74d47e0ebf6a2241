using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wobbletown.Kit.Sound;

/// <summary>
/// Every effect, tune and button sound by its number, one clip object for each entry. A clip's
/// length is known at once; its samples are made on the kit's few sound threads when it is
/// first played (or ahead of time by <see cref="WarmUp"/>), so asking never stalls a frame.
/// </summary>
public static class SoundBank
{
    private static readonly SoundTable Effects = new("sfx", typeof(Sfx), EffectRecipes.All);
    private static readonly SoundTable Music = new("music", typeof(Tunes), TuneBook.Main);
    private static readonly SoundTable Bonus = new("bonus", typeof(BonusTunes), TuneBook.Bonus);
    private static readonly SoundTable Buttons = new("button", typeof(ButtonSound), EffectRecipes.Buttons);

    public static int EffectCount => Effects.Count;
    public static int TuneCount => Music.Count;
    public static int BonusTuneCount => Bonus.Count;
    public static int ButtonCount => Buttons.Count;

    /// <summary>The effect with this number (see <see cref="Sfx"/>).</summary>
    public static AudioClip Effect(int number) => Effects.Clip(number);

    /// <summary>The background tune with this number (see <see cref="Tunes"/>).</summary>
    public static AudioClip Tune(int number) => Music.Clip(number);

    /// <summary>The bonus games' tune with this number (see <see cref="BonusTunes"/>).</summary>
    public static AudioClip BonusTune(int number) => Bonus.Clip(number);

    /// <summary>The button sound with this number (see <see cref="ButtonSound"/>).</summary>
    public static AudioClip Button(int number) => Buttons.Clip(number);

    /// <summary>
    /// Effects longer than this (the carousel's organ, the band's loops, the long machines and
    /// waters) are held only for the scenes that ask for them; the short ones, which any scene
    /// may play, are made once at the start and kept.
    /// </summary>
    public const float SceneEffectSeconds = 2f;

    /// <summary>Whether an effect is held only for the scenes that ask for it (see <see cref="ForScene(int[])"/>).</summary>
    public static bool IsSceneEffect(int number) => Effects.Recipe(number).Length > SceneEffectSeconds;

    /// <summary>
    /// Starts making, in the background, the sounds that play first: the button sounds, the
    /// short effects and the title's tune. Returns at once; meant to run behind the splash. The
    /// next tune is not made ahead: it takes well under a second to make when it is played.
    /// </summary>
    public static void WarmUp()
    {
        foreach (var clip in MadeAtStart())
            MakeAhead(clip);
    }

    /// <summary>The sounds that <see cref="WarmUp"/> makes, in order.</summary>
    internal static IEnumerable<AudioClip> MadeAtStart() =>
        [
            .. Enumerable.Range(0, Buttons.Count).Select(Button),
            Tune(Tunes.MainTheme),
            .. Enumerable.Range(0, Effects.Count).Where(n => !IsSceneEffect(n)).Select(Effect),
        ];

    /// <summary>
    /// Names the effects that the scene being built plays, so that the long ones are made ahead,
    /// in time for their first play, and held while the scene is in play. Short effects are
    /// always held, so naming them does nothing.
    /// </summary>
    public static void ForScene(params int[] effects)
    {
        foreach (var number in effects)
            SceneEffect(number);
    }

    /// <summary>The effect with this number, named for the scene being built (see <see cref="ForScene(int[])"/>).</summary>
    public static AudioClip SceneEffect(int number) =>
        IsSceneEffect(number) ? ForScene(Effect(number)) : Effect(number);

    /// <summary>
    /// Notes that a clip is being played. False if it is held only for the scenes that ask for it
    /// and no scene in play has asked, so that it may sound late: a scene that forgot to name it.
    /// It is held for the scene in play from then on.
    /// </summary>
    public static bool Playing(AudioClip clip)
    {
        if (!SceneEffects.Value.Contains(clip))
            return true;
        lock (SceneStamps)
        {
            if (SceneStamps.TryGetValue(clip, out var stamp) && !Age.IsStale(stamp))
                return true;
            SceneStamps[clip] = Age.Now;
            return false;
        }
    }

    private static readonly Lazy<HashSet<AudioClip>> SceneEffects = new(() =>
        [.. Enumerable.Range(0, Effects.Count).Where(IsSceneEffect).Select(Effect)]
    );

    /// <summary>Every table's entries, in order, for tools that write or check them all.</summary>
    internal static IEnumerable<(string Table, int Number, string Name, AudioClip Clip, Recipe Recipe)> All()
    {
        foreach (var table in new[] { Buttons, Effects, Music, Bonus })
            for (var i = 0; i < table.Count; i++)
                yield return (table.Prefix, i, table.Name(i), table.Clip(i), table.Recipe(i));
    }

    /// <summary>A clip made from a recipe on the sound threads.</summary>
    internal static AudioClip Clip(string name, Recipe recipe)
    {
        var job = new RenderJob(name, recipe.Render);
        var clip = AudioClip.Deferred(name, recipe.Length, job.Take);
        job.Made = clip.Prepare;
        RenderJobs.Add(clip, job);
        return clip;
    }

    /// <summary>
    /// Marks a clip as belonging to the scenes that ask for it, as the instruments' keys and songs,
    /// the cast's voices and the long effects do: once no scene in play has asked for it, it lets
    /// its samples go, and they are made again, ahead of time, when a scene asks for it again.
    /// Tunes are not marked: the music lets its tune go when it changes.
    /// </summary>
    internal static AudioClip ForScene(AudioClip clip)
    {
        lock (SceneStamps)
            SceneStamps[clip] = Age.Now;
        // Made before the scene plays it, so that a key sounds at once on every visit.
        MakeAhead(clip);
        return clip;
    }

    private static readonly Dictionary<AudioClip, int> SceneStamps = [];
    private static readonly SceneAge Age = new(UnloadStale);

    private static void UnloadStale()
    {
        lock (SceneStamps)
            foreach (var (clip, stamp) in SceneStamps)
                if (Age.IsStale(stamp))
                {
                    clip.Unload();
                    if (RenderJobs.TryGetValue(clip, out var job))
                        job.LetGo();
                }
    }

    /// <summary>Each clip's making, kept beside the clip for as long as the clip lives.</summary>
    private static readonly ConditionalWeakTable<AudioClip, RenderJob> RenderJobs = [];

    /// <summary>Whether a clip's samples have been made, without asking for them.</summary>
    internal static bool IsMade(AudioClip clip) => RenderJobs.TryGetValue(clip, out var job) && job.EverMade;

    /// <summary>Whether a clip has been handed samples that the kit has not told it to let go since.</summary>
    internal static bool IsHeld(AudioClip clip) =>
        RenderJobs.TryGetValue(clip, out var job) && job.HandedOver;

    /// <summary>Queues a clip's making behind anything that is wanted now.</summary>
    internal static void MakeAhead(AudioClip clip)
    {
        if (RenderJobs.TryGetValue(clip, out var job))
            job.Enqueue(wanted: false);
    }
}

/// <summary>One numbered table: names from a class of constants, a recipe and a clip for each number.</summary>
internal sealed class SoundTable
{
    private readonly string[] names;
    private readonly Recipe[] recipes;
    private readonly Lazy<AudioClip>[] clips;

    public SoundTable(
        string prefix,
        [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] Type constants,
        IReadOnlyDictionary<int, Recipe> byNumber
    )
    {
        Prefix = prefix;
        var fields = constants
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(int))
            .ToDictionary(f => (int)f.GetRawConstantValue()!, f => f.Name);
        names = Enumerable.Range(0, fields.Count).Select(i => fields[i]).ToArray();
        recipes = Enumerable.Range(0, names.Length).Select(i => byNumber[i]).ToArray();
        clips = Enumerable
            .Range(0, names.Length)
            .Select(i => new Lazy<AudioClip>(() => SoundBank.Clip($"{prefix} {i} {names[i]}", recipes[i])))
            .ToArray();
    }

    public string Prefix { get; }
    public int Count => names.Length;

    public string Name(int number) => names[Check(number)];

    public Recipe Recipe(int number) => recipes[Check(number)];

    public AudioClip Clip(int number) => clips[Check(number)].Value;

    private int Check(int number) =>
        number >= 0 && number < names.Length
            ? number
            : throw new ArgumentOutOfRangeException(nameof(number), number, $"no {Prefix} sound {number}");
}

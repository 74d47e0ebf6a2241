/*
 * Turns public scores into looping background music by joining each score with lines for tempo,
 * band, style and drums, then parsing the result into a Recipe. Two tables, filled when the class
 * is initialised, hold the finished recipes by tune number: one for the main tunes, one for the
 * bonus games. Every entry goes through Tune, which parses at once but leaves the playing to a
 * function inside the recipe. The main table then passes through WithSpares, which fills the spare
 * numbers from entries already there, so it must run last.
 */
namespace Wobbletown.Kit.Sound;

/// <summary>The tunes: each a score with its arrangement (tempo, band, styles and drums).</summary>
internal static partial class TuneBook
{
    /// <summary>
    /// Each drum constant is a whole line of score text, its keyword included, with one group of
    /// steps per lane, separated by spaces. The lanes of one pattern are equally long and line up
    /// by position: here k falls on steps 0 and 8, s on 4 and 12, and h on every even step of 16.
    /// </summary>
    private const string Light = "drums k.......k....... ....s.......s... h.h.h.h.h.h.h.h.";
    /// <summary>
    /// Four lanes instead of three: k on every fourth step, h on all 16, and t on steps 2, 6, 10
    /// and 14, between the k hits.
    /// </summary>
    private const string Busy = "drums k...k...k...k... ....s.......s... hhhhhhhhhhhhhhhh ..t...t...t...t.";
    private const string Woody = "drums k.......k....... w...W...w...W... ..h...h...h...h.";
    private const string Bongos = "drums b.B.b.bBb.B.b.bB ....s.......s... h.h.h.h.h.h.h.h.";
    private const string Sparkle = "drums g............... ........G....... ..h...h...h...h.";
    private const string Tiptoes = "drums k.......k....... ....v.......v... ..W...W...W...W.";
    /// <summary>
    /// Six steps to a lane instead of 16, making three beats of two steps: k on the first beat, h
    /// and s together on the second and third. The two six-step patterns go with the waltz scores;
    /// the 16-step ones go with the others.
    /// </summary>
    private const string Waltz = "drums k.h.h. ..s.s. ";
    private const string Breeze = "drums g...............";
    private const string SoftWaltz = "drums g..... ..G.G.";

    /// <summary>
    /// The keys run from 0 to 41 without a gap: 31 arranged here and 11 spares added at the end. A
    /// repeated key in this initialiser would silently replace the earlier entry rather than throw.
    /// Several entries share a score, such as Twinkle at transpose 0, 5 and 2, and stay independent
    /// because each call parses its own copy.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Recipe> Main = new Dictionary<int, Recipe>
    {
        [Tunes.MainTheme] = Tune(
            BrightTheme,
            116,
            "melody=marimba double=glockenspiel chords=guitar bass=pizzicato",
            "chords=strum bass=root-fifth",
            Light
        ),
        [Tunes.QuietInC] = Tune(
            Twinkle,
            100,
            "melody=celesta chords=pad bass=bass",
            "chords=block bass=root",
            "",
            quieter: 6
        ),
        [Tunes.SecondMenuTheme] = Tune(
            Lark,
            112,
            "melody=flute counter=marimba chords=guitar bass=pizzicato",
            "chords=strum bass=root-fifth",
            Light
        ),
        [Tunes.BusyPlay] = Tune(
            Doodle,
            132,
            "melody=xylophone chords=guitar bass=pizzicato",
            "chords=offbeat bass=root-fifth",
            Busy
        ),
        [Tunes.BouncyWorkshop] = Tune(
            BrotherJohn,
            120,
            "melody=marimba counter=xylophone chords=guitar bass=pizzicato",
            "chords=offbeat bass=root-fifth",
            Woody
        ),
        [Tunes.MagicShop] = Tune(
            Moonlight,
            100,
            "melody=celesta double=glockenspiel chords=harp bass=pizzicato",
            "chords=arp bass=root",
            Sparkle
        ),
        [Tunes.SillyJungle] = Tune(
            SkipTune,
            128,
            "melody=marimba chords=guitar bass=bass",
            "chords=offbeat bass=walk",
            Bongos
        ),
        [Tunes.Bath] = Tune(
            LittleLamb,
            100,
            "melody=kalimba chords=harp bass=pizzicato",
            "chords=arp bass=root",
            Sparkle
        ),
        [Tunes.CheerfulBuilding] = Tune(
            LondonBridge,
            120,
            "melody=xylophone counter=marimba chords=guitar bass=pizzicato",
            "chords=strum bass=root-fifth",
            Woody
        ),
        [Tunes.CalmKitchen] = Tune(
            JoyTune,
            88,
            "melody=flute chords=guitar bass=bass",
            "chords=arp bass=root",
            "",
            form: "A B A B"
        ),
        [Tunes.LightSwaying] = Tune(
            RoundWaltz,
            132,
            "melody=marimba chords=harp bass=pizzicato",
            "chords=waltz bass=waltz",
            SoftWaltz
        ),
        [Tunes.ToyFactory] = Tune(
            Susanna,
            126,
            "melody=glockenspiel counter=marimba chords=guitar bass=pizzicato",
            "chords=offbeat bass=root-fifth",
            Woody
        ),
        [Tunes.QuickPercussive] = Tune(
            OldMan,
            140,
            "melody=xylophone chords=marimba bass=pizzicato",
            "chords=offbeat bass=root-fifth",
            Bongos
        ),
        [Tunes.UnderWater] = Tune(
            Twinkle,
            80,
            "melody=celesta chords=harp bass=bass",
            "chords=arp bass=root",
            "",
            transpose: 5
        ),
        [Tunes.Shop] = Tune(
            Lark,
            116,
            "melody=vibraphone chords=guitar bass=pizzicato",
            "chords=offbeat bass=walk",
            Light,
            transpose: 2
        ),
        [Tunes.Airy] = Tune(
            JoyTune,
            96,
            "melody=flute chords=harp bass=pizzicato",
            "chords=arp bass=root",
            Breeze,
            transpose: 7
        ),
        [Tunes.Mealtime] = Tune(
            LittleLamb,
            112,
            "melody=marimba chords=guitar bass=pizzicato",
            "chords=strum bass=root-fifth",
            Light
        ),
        [Tunes.Floating] = Tune(
            Moonlight,
            76,
            "melody=musicbox chords=pad bass=bass",
            "chords=block bass=root",
            "",
            transpose: 5
        ),
        [Tunes.Space] = Tune(
            Twinkle,
            90,
            "melody=celesta double=glockenspiel chords=pad bass=bass",
            "chords=block bass=root",
            Sparkle,
            transpose: 2
        ),
        [Tunes.Adventure] = Tune(
            Susanna,
            132,
            "melody=flute counter=xylophone chords=guitar bass=pizzicato",
            "chords=strum bass=root-fifth",
            Busy
        ),
        [Tunes.Curious] = Tune(
            OldMan,
            100,
            "melody=pizzicato chords=marimba bass=bass",
            "chords=offbeat bass=root",
            Tiptoes
        ),
        [Tunes.Watery] = Tune(
            LittleLamb,
            104,
            "melody=steeldrums chords=marimba bass=bass",
            "chords=arp bass=root",
            Light,
            transpose: 5
        ),
        [Tunes.SpookyTiptoe] = Tune(
            Tiptoe,
            100,
            "melody=pizzicato counter=bassoon chords=marimba bass=tuba",
            "chords=offbeat bass=root-fifth",
            Tiptoes
        ),
        [Tunes.SpookyWaltz] = Tune(
            MoonWaltz,
            120,
            "melody=bassoon chords=pizzicato bass=tuba",
            "chords=waltz bass=waltz",
            Waltz
        ),
        [Tunes.SpookyMarch] = Tune(
            MountainKing,
            120,
            "melody=pizzicato double=bassoon chords=marimba bass=tuba",
            "chords=offbeat bass=root-fifth",
            Tiptoes
        ),
        [Tunes.SpookyMoon] = Tune(
            MoonWaltz,
            96,
            "melody=celesta chords=choir bass=bass",
            "chords=block bass=waltz",
            SoftWaltz
        ),
        [Tunes.SpookyBones] = Tune(
            MountainKing,
            138,
            "melody=xylophone chords=marimba bass=pizzicato",
            "chords=offbeat bass=root-fifth",
            Woody
        ),
        [Tunes.SpookyCandles] = Tune(
            Tiptoe,
            84,
            "melody=celesta chords=harp bass=bass",
            "chords=arp bass=root",
            Sparkle
        ),
        [Tunes.SpookyParty] = Tune(
            Tiptoe,
            128,
            "melody=xylophone counter=marimba chords=guitar bass=tuba",
            "chords=offbeat bass=root-fifth",
            Bongos
        ),
        [Tunes.Lullaby] = Tune(
            Lullaby,
            66,
            "melody=musicbox chords=harp bass=bass",
            "chords=arp bass=root",
            ""
        ),
        [Tunes.Walking] = Tune(
            LondonBridge,
            104,
            "melody=flute chords=guitar bass=bass",
            "chords=strum bass=walk",
            Light
        ),
    }.WithSpares(
        (Tunes.Spare6, Tunes.MainTheme),
        (Tunes.Spare15, Tunes.BusyPlay),
        (Tunes.Spare19, Tunes.Mealtime),
        (Tunes.Spare24, Tunes.Curious),
        (Tunes.Spare33, Tunes.SpookyTiptoe),
        (Tunes.Spare34, Tunes.SpookyWaltz),
        (Tunes.Spare35, Tunes.SpookyMarch),
        (Tunes.Spare36, Tunes.SecondMenuTheme),
        (Tunes.Spare37, Tunes.CheerfulBuilding),
        (Tunes.Spare38, Tunes.LightSwaying),
        (Tunes.Spare39, Tunes.Lullaby)
    );

    /// <summary>
    /// Kept apart from Main because the numbers overlap: 0 is MainTheme there and Skipping here.
    /// The scores are ones Main uses too, but faster and transposed up: SkipTune runs at 128 in
    /// SillyJungle and at 148, up 2, here.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, Recipe> Bonus = new Dictionary<int, Recipe>
    {
        [BonusTunes.Skipping] = Tune(
            SkipTune,
            148,
            "melody=xylophone counter=glockenspiel chords=guitar bass=pizzicato",
            "chords=offbeat bass=root-fifth",
            Busy,
            transpose: 2
        ),
        [BonusTunes.Racing] = Tune(
            Doodle,
            156,
            "melody=marimba double=glockenspiel chords=guitar bass=pizzicato",
            "chords=offbeat bass=root-fifth",
            Busy,
            transpose: 5
        ),
        [BonusTunes.Hopping] = Tune(
            BrotherJohn,
            144,
            "melody=xylophone counter=marimba chords=guitar bass=pizzicato",
            "chords=offbeat bass=root-fifth",
            Bongos,
            transpose: 7
        ),
    };

    /// <summary>
    /// Builds one looping music recipe. The band and style arguments come without their keyword,
    /// which is added here, while drums must bring its own. A positive quieter lowers the loudness,
    /// and a null form adds no form line.
    /// </summary>
    private static Recipe Tune(
        string score,
        float tempo,
        string band,
        string style,
        string drums,
        int transpose = 0,
        string? form = null,
        float quieter = 0
    )
    {
        // The arrangement follows the score, one setting to a line, and the closing newline lets a
        // form line be appended directly. For BusyPlay the added part starts with "tempo 132",
        // then "band melody=xylophone chords=guitar bass=pizzicato".
        var text = $"{score}\ntempo {tempo}\nband {band}\nstyle {style}\n{drums}\n";
        // CalmKitchen is the one tune that passes a form, so its text ends with "form A B A B".
        if (form is not null)
            text += $"form {form}\n";
        // Parsing happens while the tables are being built, so a score that made it throw would
        // surface as a type initialisation error on first use of the class, not when that tune is
        // played.
        var parsed = Score.Parse(text);
        parsed.Transpose = transpose;
        // The length is read now, but ScorePlayer runs only when the function is called. That
        // function and the recipe's Score hold the same parsed object, so a later change to it
        // would reach both. The loudness is in decibels: quieter 6 puts QuietInC 6 dB below the
        // usual music level, about half the amplitude.
        return new Recipe(parsed.Seconds, () => ScorePlayer.Play(parsed), Loop: true)
        {
            Kind = Loudness.Music,
            LoudnessDb = Recipe.MusicLoudnessDb - quieter,
            Score = parsed,
        };
    }

    /// <summary>
    /// Adds to the dictionary it is given and returns that same one, so it can be chained onto the
    /// initialiser.
    /// </summary>
    private static Dictionary<int, Recipe> WithSpares(
        this Dictionary<int, Recipe> tunes,
        params (int Spare, int Of)[] spares
    )
    {
        // Pairs are handled in order, and the tune copied from must already be present, or the
        // lookup throws KeyNotFoundException. The empty "with" makes a separate recipe with the
        // same contents, so Spare6 matches MainTheme without being the same entry; the copy is
        // shallow, and both still share one Score and one play function.
        foreach (var (spare, of) in spares)
            tunes[spare] = tunes[of] with { };
        return tunes;
    }
}

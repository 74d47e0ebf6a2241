/*
 * Adds the music to the effects table that Build passes in: a win jingle, the carousel waltz and
 * three band parts. The looped pieces are text scores, which Tune parses and wraps for playback,
 * while WinJingle places its notes on an Ensemble by hand. The band parts share BandHeader and run
 * for four bars each, so their loops stay the same length and keep together.
 */
using static Wobbletown.Kit.Sound.Recipes;

namespace Wobbletown.Kit.Sound;

internal static partial class EffectRecipes
{
    /// <summary>The three parts of the little band, one key and one tempo, so that they play together.</summary>
    private const string BandHeader = """
        tempo 100
        meter 4
        key C
        style chords=none bass=none
        form A
        """;

    /// <summary>
    /// The blank line that opens the appended text supplies the line break after the header;
    /// without it "form A" and "band" would run together on one line.
    /// </summary>
    private const string BandPipeFlute =
        BandHeader
        + """

            band melody=panflute
            A melody | c5:1 e g e | f:2 d:2 | e:1 g c6 g5 | c:4 |
            A chords | C | F G | C | C |
            """;

    private const string BandBottles =
        BandHeader
        + """

            band melody=bottle
            A melody | c4:1 g3 c4 g3 | f3 a3 g3 b3 | c4 g3 e3 g3 | c4:2 g3:2 |
            A chords | C | F G | C | C |
            """;

    private const string BandDrums =
        BandHeader
        + """

            A melody | r:4 | r | r | r |
            A chords | C | C | C | C |
            A drums k...k... ..s...s. h.h.h.h. ......w.
            """;

    /// <summary>The carousel's waltz on the fairground organ, round and round.</summary>
    private const string Carousel =
        TuneBook.RoundWaltz
        + """

            tempo 160
            band melody=calliope chords=accordion bass=tuba
            style chords=waltz bass=waltz
            """;

    private static void Music(Dictionary<int, Recipe> all)
    {
        all[Sfx.WinJingle] = Stereo(3.5f, WinJingle);
        all[Sfx.CarouselOrgan] = Tune(Carousel);
        all[Sfx.BandDrums] = Tune(BandDrums);
        all[Sfx.BandPipeFlute] = Tune(BandPipeFlute);
        all[Sfx.BandBottles] = Tune(BandBottles);
    }

    private static Recipe Tune(string text)
    {
        // The text is parsed while the table is being built, because the recipe needs
        // score.Seconds at once; the lambda keeps the parsed score and plays it only when called.
        var score = Score.Parse(text);
        return new Recipe(score.Seconds, () => ScorePlayer.Play(score), Loop: true, PeakDb: -6);
    }

    private static Track WinJingle()
    {
        // The run's six notes start from 0 to 1.0 s; the chord lands on beat 6, at 1.2 s, and is
        // released at 2.8 s, leaving 0.7 s of the 3.5 s to ring out.
        const float beat = 0.2f;
        var ensemble = new Ensemble()
            .Channel(0, Instrument.Glockenspiel, 0.9f, -0.2f)
            .Channel(1, Instrument.Marimba, 1, 0.2f)
            .Channel(2, Instrument.Pizzicato)
            .Drums(0.8f);
        int[] run = [72, 76, 79, 84, 81, 83];
        for (var i = 0; i < run.Length; i++)
        {
            ensemble.Note(0, run[i] + 12, i * beat, beat, 100);
            ensemble.Note(1, run[i], i * beat, beat, 90);
        }
        foreach (var key in new[] { 72, 76, 79, 84 })
            ensemble.Note(1, key, 6 * beat, 8 * beat, 95);
        ensemble.Note(0, 96, 6 * beat, 8 * beat, 110);
        ensemble
            .Note(2, 48, 0, 2 * beat, 90)
            .Note(2, 43, 3 * beat, 2 * beat, 90)
            .Note(2, 48, 6 * beat, 4 * beat, 100);
        for (var i = 0; i < 6; i++)
            ensemble.Note(Ensemble.DrumChannel, Drum.Tambourine, i * beat, 0.1f, 50);
        ensemble.Note(Ensemble.DrumChannel, Drum.Triangle, 6 * beat, 1, 70);
        return ensemble.Render(3.5f);
    }
}

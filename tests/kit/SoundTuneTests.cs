/*
 * Checks the bank's tunes as written scores, and the text notation those scores are parsed from.
 * Score.Parse throws a FormatException on text it cannot read, while ScoreCheck.Problems takes a
 * parsed score and returns a list of musical faults, empty for a sound tune.
 */
using Wobbletown.Kit.Sound;

namespace Wobbletown.Kit.Tests;

public class SoundTuneTests
{
    /// <summary>
    /// Passes clip names rather than scores, so each case is a plain string; ScoreOf finds the
    /// score again.
    /// </summary>
    public static TheoryData<string> Tunes() =>
        [
            .. SoundBank
                .All()
                .Where(e => e.Recipe.Score is not null && e.Table is "music" or "bonus")
                .Select(e => e.Clip.name),
        ];

    /// <summary>
    /// Needs clip names to be unique across the tables, since Single throws on a second match.
    /// </summary>
    private static Score ScoreOf(string clip) =>
        SoundBank.All().Single(e => e.Clip.name == clip).Recipe.Score!;

    [Theory]
    [MemberData(nameof(Tunes))]
    public void EveryTuneIsWholeAndItsMelodyFitsItsChords(string clip)
    {
        var score = ScoreOf(clip);
        var problems = ScoreCheck.Problems(score);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Equal(score.Seconds, SoundBank.All().Single(e => e.Clip.name == clip).Clip.length, 3);
    }
}

public class ScoreNotationTests
{
    /// <summary>
    /// A sound tune that the tests break by replacing or appending text. Both sections have eight
    /// bars of four beats.
    /// </summary>
    private const string Frame = """
        meter 4
        A melody | c5:1 e g c6 | g5:2 e:2 | f:1 a c6 a5 | g:4 | c:1 e g c6 | g5:2 e:2 | d:1 f b4 d5 | c:4 |
        A chords | C | C | F | C | C | C | G7 | C |
        B melody | e5:1 g e c | f:2 a:2 | g:1 b d6 b5 | c6:4 | e5:1 g e c | f:2 a:2 | d:1 f b4 d5 | c:4 |
        B chords | C | F | G | C | C | F | G7 | C |
        form A B A
        """;

    [Fact]
    public void OctavesAndLengthsCarryOnAndSharpsAreNotComments()
    {
        var score = Score.Parse(
            Frame + "\ntempo 120\nC melody | c#5:0.5 d e f g:2 | r:4 | r | r | r | r | r | r |\n"
        );
        var bar = score.Sections["C"].Melody[0];
        // c#5 is 73, and d, e and f take over its octave and half beat. Only g states a length, so
        // the bar is 4 × 0.5 + 2 = 4 beats.
        Assert.Equal([73, 74, 76, 77, 79], bar.Select(n => n.Key!.Value));
        Assert.Equal([0.5f, 0.5f, 0.5f, 0.5f, 2f], bar.Select(n => n.Beats));
        // The form A B A plays 3 × 8 bars and leaves section C out. That is 96 beats, or 48
        // seconds at tempo 120.
        Assert.Equal(24, score.Bars);
        Assert.Equal(48f, score.Seconds, 3);
    }

    [Fact]
    public void AWholeTuneHasNoProblems() => Assert.Empty(ScoreCheck.Problems(Score.Parse(Frame)));

    [Theory]
    [InlineData("| c5:1 e g c6 |", "| g5:2 e:1 |", "A melody bar 2: 3 beats in a bar of 4")]
    [InlineData("| c5:1 e g c6 |", "| g5:2 e:3 |", "A melody bar 2: 5 beats in a bar of 4")]
    [InlineData("| c5:1 e g c6 |", "| a5:2 e:2 |", "A melody bar 2 beat 1: 81 is not in C")]
    [InlineData("| c5:1 e d c6 |", "| g5:2 e:2 |", "A melody bar 1 beat 3: 74 is not in C")]
    public void BarsThatDoNotAddUpAndNotesOffTheChordAreFound(string first, string second, string problem)
    {
        // Matches only bars 1 and 2 of A, because bar 5 writes c:1 without its octave. The second
        // bar drops its leading stroke, as the first already ends with one.
        var broken = Frame.Replace(
            "| c5:1 e g c6 | g5:2 e:2 |",
            first + " " + second.TrimStart('|').TrimStart()
        );
        Assert.Contains(problem, ScoreCheck.Problems(Score.Parse(broken)));
    }

    [Fact]
    public void ShortSectionsAndMissingChordsAreFound()
    {
        // One score carries four faults, which shows that the check gathers them all instead of
        // stopping at the first.
        var problems = ScoreCheck.Problems(
            Score.Parse("meter 4\nA melody | c5:4 | e |\nA chords | C |\nform A")
        );
        Assert.Contains("A: 2 bars of melody but 1 of chords", problems);
        Assert.Contains("A: only 2 bars", problems);
        Assert.Contains("a tune needs an A and a B section", problems);
        Assert.Contains("only 2 bars in all", problems);
    }

    [Theory]
    [InlineData("band melody=kazoo", "the band has no kazoo to play the melody")]
    [InlineData("style bass=slap", "there is no bass style slap")]
    [InlineData("drums k..q....", "drums: the drum lane k..q.... has q, which is no drum")]
    public void AnArrangementOnlyNamesWhatTheBandCanPlay(string line, string problem) =>
        Assert.Contains(problem, ScoreCheck.Problems(Score.Parse(Frame + "\n" + line)));

    [Theory]
    [InlineData("A melody | h5 |", "not a note: h5")]
    [InlineData("A chords | Cx |", "not a chord: Cx")]
    [InlineData("form A C", "the form names a section C that has no bars")]
    public void ABadScoreSaysWhatIsWrong(string line, string message)
    {
        // The bad line follows a valid start, so the exception can only come from that line.
        var e = Assert.Throws<FormatException>(() =>
            Score.Parse("A melody | c5:4 |\nA chords | C |\n" + line)
        );
        Assert.Contains(message, e.Message);
    }
}

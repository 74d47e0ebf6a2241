/*
 * Holds the scores as constant text, so a slip in a note or a bar is not caught by the compiler.
 * Each score gives a key and a meter, then lines that begin with a section letter and a part, and
 * last the form, the order of the sections. Lines with the same section and part follow on from
 * one another. In these scores the note lengths of each bar add up to the meter, and a section's
 * chords cover the same eight bars as its melody; an edit has to keep both, or the parts drift
 * apart.
 */
namespace Wobbletown.Kit.Sound;

/// <summary>
/// The melodies and harmonies that the tunes are arranged from: traditional songs and a few of
/// our own. Each is a score in the house notation without its band; an arrangement adds that.
/// </summary>
internal static partial class TuneBook
{
    /// <summary>Our own bright theme, the first thing a child hears.</summary>
    private const string BrightTheme = """
        key C
        meter 4
        A melody | c5:0.5 e g c6 b5:1 g | a:0.5 g f a g:2 | e:0.5 g c6 e6 d:1 b5 | c6:3 r:1 |
        A chords | C G | F C | C G | C |
        A melody | a5:0.5 c6 a5 f d:1 f | g:0.5 b d6 b5 g:2 | e:0.5 f g a b:1 d6 | c:4 |
        A chords | F Dm | G | C G | C |
        B melody | f5:1 a c6 a5 | g:1 e c e | f:1 a c6 d | e:2 c:2 |
        B chords | F | C | F | C |
        B melody | d6:1 c b5 a | g:1 a b g | a:0.5 b c6 e d:1 b5 | c6:4 |
        B chords | Dm G | G | F G | C |
        form A B
        """;

    /// <summary>
    /// A note without a length or an octave goes by the last one written, across bar lines too:
    /// `c5:1 c g g | a a g:2` is four single beats, then 1 + 1 + 2, all in octave 5. In the B
    /// section `a:0.5 b c6 a5 g:2` fills its bar with four half beats and a two-beat note.
    /// </summary>
    private const string Twinkle = """
        key C
        meter 4
        A melody | c5:1 c g g | a a g:2 | f:1 f e e | d d c:2 |
        A chords | C | F C | F C | G C |
        A melody | g:1 g f f | e e d:2 | g:1 g f f | e e d:2 |
        A chords | C G7 | C G | C G7 | C G |
        B melody | e5:1 e g g | a:0.5 b c6 a5 g:2 | f:1 f e e | d:0.5 e f d c:2 |
        B chords | C | F C | F C | G C |
        B melody | g:1 g f:0.5 g f e | e:1 e d:2 | g:1 a g f | e d c:2 |
        B chords | C G7 | C G | C G7 | C |
        form A B
        """;

    /// <summary>A round: in the B section the counter-melody follows two bars behind.</summary>
    private const string BrotherJohn = """
        key C
        meter 4
        A melody | c5:1 d e c | c d e c | e f g:2 | e:1 f g:2 |
        A melody | g:0.5 a g f e:1 c | g:0.5 a g f e:1 c | c g4 c5:2 | c:1 g4 c5:2 |
        A chords | C Am | C Am | C Em | C Em | C | C | C | C |
        B melody | c5:1 d e c | c d e c | e f g:2 | e:1 f g:2 |
        B melody | g:0.5 a g f e:1 c | g:0.5 a g f e:1 c | c g4 c5:2 | c:1 g4 c5:2 |
        B counter | r:4 | r:4 | c5:1 d e c | c d e c | e f g:2 | e:1 f g:2 |
        B counter | g:0.5 a g f e:1 c | g:0.5 a g f e:1 c |
        B chords | C Am | C Am | C Em | C Em | C | C | C | C |
        form A B
        """;

    /// <summary>
    /// Two chords in a bar share it evenly. In the seventh bar of A, `G C` stands over `d d e d`,
    /// so G has the two d's and C the last two notes. In B, `b5` after `c6` writes its octave to
    /// come back down, and the a's after it stay in octave 5.
    /// </summary>
    private const string LittleLamb = """
        key C
        meter 4
        A melody | e5:1 d c d | e e e:2 | d:1 d d:2 | e:1 g g:2 |
        A melody | e:1 d c d | e e e e | d d e d | c:4 |
        A chords | C | C | G | C | C | C | G C | C |
        B melody | g5:1 g e g | f:2 f:2 | e:1 e g e | d:2 d:2 |
        B melody | e:1 g c6 b5 | a:2 a:2 | g:1 e f d | c:4 |
        B chords | C | F | C | G | C | F | C G7 | C |
        form A B
        """;

    /// <summary>
    /// The dotted opening is 1.5 + 0.5 + 1 + 1, four beats. A length has to be written again after
    /// a long note: in `d:1 e f:2 | e:1 f g:2` the second `:1` stops e and f from taking two beats
    /// each, which would make that bar six beats long.
    /// </summary>
    private const string LondonBridge = """
        key C
        meter 4
        A melody | g5:1.5 a:0.5 g:1 f | e f g:2 | d:1 e f:2 | e:1 f g:2 |
        A melody | g:1.5 a:0.5 g:1 f | e f g:2 | d:2 g:2 | e:1 c:3 |
        A chords | C | C | G7 | C | C | C | G7 | C |
        B melody | c6:1 b5 a g | a:2 f:2 | b:1 a g f | g:2 e:2 |
        B melody | f:1 e d c | d:2 g:2 | e:1 d c d | c:4 |
        B chords | F | F | G7 | C | F G | G | C | C |
        form A B
        """;

    /// <summary>
    /// B's first line ends on `g4:2`, so its second line opens with `e5` to climb back. No other
    /// octave is written after that, so without the 5 the whole line would sit an octave too low.
    /// In the closing bar `d:1.5 c:0.5 c:2`, G lasts through the first two notes and C enters on
    /// the long one.
    /// </summary>
    private const string JoyTune = """
        key C
        meter 4
        A melody | e5:1 e f g | g f e d | c c d e | e:1.5 d:0.5 d:2 |
        A melody | e:1 e f g | g f e d | c c d e | d:1.5 c:0.5 c:2 |
        A chords | C G7 | C Em | C G | C G | C G7 | C Em | C G | G C |
        B melody | d5:1 d e c | d:1 e:0.5 f e:1 c | d:1 e:0.5 f e:1 d | c:1 d g4:2 |
        B melody | e5:1 e f g | g f e d | c c d e | d:1.5 c:0.5 c:2 |
        B chords | G C | G C | G Am | C G | C G7 | C Em | C G | G C |
        form A B
        """;

    /// <summary>
    /// In three beats an even split would change the chord after one and a half, so bars with two
    /// chords give their lengths: `F:2 C:1` changes exactly where `a:2 g:1` does. In B, `C:2 G7:1`
    /// puts G7 under the last two half-beat notes, e and d. A stops on G7 and leaves it to B to
    /// come home to C.
    /// </summary>
    private const string Lullaby = """
        key C
        meter 3
        A melody | e5:0.5 e g:2 | e:0.5 e g:2 | e:0.5 g c6:1.5 b5:0.5 | a:2 g:1 |
        A melody | d:0.5 e f:2 | d:0.5 e f:2 | d:0.5 f b:1 a | g:2 b:1 |
        A chords | C | C | C | F:2 C:1 | G7 | G7 | G7 | G7 |
        B melody | c6:0.5 c c:2 | a5:0.5 f g:2 | e:0.5 c f:1 g:0.5 a | g:3 |
        B melody | c6:0.5 c c:2 | a5:0.5 f g:2 | e:0.5 c f:1 e:0.5 d | c:3 |
        B chords | F | F | C | C | F | F | C:2 G7:1 | C |
        form A B
        """;

    /// <summary>
    /// The lilting bar is 0.5 + 0.5 + 0.75 + 0.25 + 0.5 + 0.5 + 0.75 + 0.25, four beats; each 0.75
    /// needs its 0.25 to stay on the beat. Phrases come in pairs: the first ends on d over G, the
    /// answer on c over C, so swapping their second bars would break the harmony.
    /// </summary>
    private const string Susanna = """
        key C
        meter 4
        A melody | e5:0.5 g g:0.75 a:0.25 g:0.5 e c:0.75 d:0.25 | e:0.5 e d c d:2 |
        A melody | e:0.5 g g:0.75 a:0.25 g:0.5 e c:0.75 d:0.25 | d:0.5 d e d c:2 |
        A melody | e:0.5 g g:0.75 a:0.25 g:0.5 e c:0.75 d:0.25 | e:0.5 e d c d:2 |
        A melody | e:0.5 g g:0.75 a:0.25 g:0.5 e c:0.75 d:0.25 | d:0.5 d e d c:2 |
        A chords | C | C G | C | G7 C | C | C G | C | G7 C |
        B melody | f5:1 f a:2 | a:1 g:0.5 g e c d:1 | e:0.5 g g:0.75 a:0.25 g:0.5 e c:0.75 d:0.25 | d:0.5 d e d c:2 |
        B melody | f:1 f a:2 | a:1 g:0.5 g e c d:1 | e:0.5 g g:0.75 a:0.25 g:0.5 e c:0.75 d:0.25 | d:0.5 d e d c:2 |
        B chords | F | F C | C | G7 C | F | F C | C | G7 C |
        form A B
        """;

    /// <summary>
    /// The octave number changes between b and c, so this tune, which keeps crossing that point,
    /// writes it often: `b4 g b d5` is three notes in octave 4 and one in octave 5. The second line
    /// of B begins with a plain `a`, which carries on in octave 4 from the line before.
    /// </summary>
    private const string Doodle = """
        key C
        meter 4
        A melody | c5:1 c d e | c e d g4 | c5 c d e | c:2 b4:2 |
        A melody | c5:1 c d e | f e d c | b4 g b d5 | c:2 c:2 |
        A chords | C G | C G | C G | C G | C G | F G | G | C |
        B melody | a4:1.5 b:0.5 a:1 g | a b c5:2 | g4:1.5 a:0.5 g:1 f | e:2 g:2 |
        B melody | a:1.5 b:0.5 a:1 g | a b c5 a4 | g c5 b4 d5 | c:2 c:2 |
        B chords | F | F | C | C | F | F | G | C |
        form A B
        """;

    /// <summary>
    /// In B the single-beat length is written once and lasts for three bars, until `d:2`. That line
    /// drops to `g4` over G, so the next one starts with `g5` to repeat the phrase at its first
    /// height.
    /// </summary>
    private const string SkipTune = """
        key C
        meter 4
        A melody | e5:2 c:2 | e:1 e g:2 | d:2 b4:2 | d5:1 d f:2 |
        A melody | e:2 c:2 | e:1 e g:2 | d:1 e f d | c:4 |
        A chords | C | C | G | G7 | C | C | G7 | C |
        B melody | g5:1 g g e | f f f d | e e e c | d:2 g4:2 |
        B melody | g5:1 g g e | f f f d | e:1 d c d | c:4 |
        B chords | C | G7 | C | G | C | G7 | C | C |
        form A B
        """;

    /// <summary>
    /// The busy sixth bar of A, `c:0.5 c c:1 c:0.5 d e f`, adds up as 0.5 + 0.5 + 1 + four halves,
    /// four beats under a single C. B lies higher, reaching c6 where A goes no further than a5.
    /// </summary>
    private const string OldMan = """
        key C
        meter 4
        A melody | g5:1 e g:2 | g:1 e g:2 | a:1 g f e | d:1 e f:2 |
        A melody | e:1 f g c | c:0.5 c c:1 c:0.5 d e f | g:1 g d f | e:1 d c:2 |
        A chords | C | C | F | G7 | C | C | C G | C |
        B melody | c6:1 a5 c6:2 | b5:1 g b:2 | a:1 f a c6 | g5:2 g:2 |
        B melody | e5:1 g c6 g5 | f:1 a g f | e:1 g d f | c:4 |
        B chords | F | G | F | C | C | F C | C G7 | C |
        form A B
        """;

    /// <summary>
    /// A is one four-bar phrase played twice, and it comes back as the second line of B. B's first
    /// line has sunk to `g4`, so the returning phrase must write `c5`. D7 brings in an F sharp from
    /// outside the key of C and leads to the G that follows.
    /// </summary>
    private const string Moonlight = """
        key C
        meter 4
        A melody | c5:1 c c d | e:2 d:2 | c:1 e d d | c:4 |
        A melody | c:1 c c d | e:2 d:2 | c:1 e d d | c:4 |
        A chords | C | C G | C G7 | C | C | C G | C G7 | C |
        B melody | d5:1 d d d | a4:2 a:2 | d5:1 c b4 a | g:4 |
        B melody | c5:1 c c d | e:2 d:2 | c:1 e d d | c:4 |
        B chords | G | D7 | D7 G | G | C | C G | C G7 | C |
        form A B
        """;

    /// <summary>
    /// A's second line starts on `g4` and stays in octave 4, so its e's are e4 and it ends on c4; B
    /// then needs its `c5` to start high again. B closes with `c5:1 e d b4 | c5:4`, where `C G`
    /// puts G under d and b before the last C.
    /// </summary>
    private const string Lark = """
        key C
        meter 4
        A melody | c5:1.5 d:0.5 e:1 e | d:0.5 c d e c:1 g4 | c5:1.5 d:0.5 e:1 e | d:0.5 c d e c:2 |
        A melody | g4:1 g g:0.5 a g f | e:1 e e:2 | g:1 g g:0.5 a g f | e:2 c:2 |
        A chords | C | G C | C | G C | G7 | C | G7 | C |
        B melody | c5:1.5 d:0.5 e:1 e | d:0.5 c d e c:1 g4 | c5:1.5 d:0.5 e:1 g | f:0.5 e d f e:2 |
        B melody | d:1 d d:0.5 e d c | b4:1 g g:2 | c5:1 e d b4 | c5:4 |
        B chords | C | G C | C | F C | G | G | C G | C |
        form A B
        """;

    /// <summary>The troll king's march, friendly: pizzicato creeping up, in A minor and then E minor.</summary>
    private const string MountainKing = """
        key Am
        meter 4
        A melody | a4:0.5 b c5 d e c e:1 | d#5:0.5 b4 d#5:1 d:0.5 bb4 d5:1 | a4:0.5 b c5 d e c e a5 | g5:0.5 e c e g:2 |
        A melody | a4:0.5 b c5 d e c e:1 | d#5:0.5 b4 d#5:1 d:0.5 bb4 d5:1 | a4:0.5 b c5 d e c e a5 | g5:0.5 e c e a4:2 |
        A chords | Am | B7 Bb | Am | C | Am | B7 Bb | Am | C Am |
        B melody | e5:0.5 f# g a b g b:1 | a#5:0.5 f# a#:1 a:0.5 f a:1 | e:0.5 f# g a b g b e6 | d6:0.5 b5 g b d6:2 |
        B melody | a4:0.5 b c5 d e c e:1 | d#5:0.5 b4 d#5:1 d:0.5 bb4 d5:1 | a4:0.5 b c5 d e c e a5 | e5:0.5 c a4 c5 a4:2 |
        B chords | Em | F#7 F | Em | G | Am | B7 Bb | Am | Am |
        form A B
        """;

    /// <summary>Our own tiptoeing tune in D minor, with little rests for the tiptoes.</summary>
    private const string Tiptoe = """
        key Dm
        meter 4
        A melody | d5:0.5 r f r a:1 f | e:0.5 r g r c#:1 e | f:0.5 r a r d6:1 a5 | c#:2 e:2 |
        A melody | d:0.5 r f r a:1 f | g:0.5 r bb r d6:1 bb5 | a:1 f e c# | d:4 |
        A chords | Dm | A7 | Dm | A | Dm | Gm | A7 | Dm |
        B melody | bb4:1 d5 f d | a4 c#5 e c# | d f a f | e:2 a4:2 |
        B melody | bb:1 d5 g bb | a f e c# | d:0.5 e f g a:1 c#5 | d:4 |
        B chords | Bb | A | Dm | A | Gm | A7 | Dm A7 | Dm |
        form A B
        """;

    /// <summary>Our own waltz in A minor, for moonlit rooms.</summary>
    private const string MoonWaltz = """
        key Am
        meter 3
        A melody | a4:1 c5 e | a:2 g#:1 | f:1 e d | e:3 | d:1 f a | g#:2 e:1 | a:1 b c6 | b5:3 |
        A chords | Am | Am | Dm | E | Dm | E | Am | E |
        B melody | c6:1 b5 a | e:2 c:1 | d:1 e f | e:3 | c:1 d e | f:1 e d | c:1 b4 e5 | a4:3 |
        B chords | Am | Am | Dm | E | Am | Dm | Am:2 E:1 | Am |
        form A B
        """;

    /// <summary>Our own waltz in G: a carousel going round.</summary>
    internal const string RoundWaltz = """
        key G
        meter 3
        A melody | d5:1 g b | d6:2 b5:1 | c6:1 a5 f# | a:3 | c6:1 a5 f# | d:2 a:1 | b:1 g d | g:3 |
        A chords | G | G | D7 | D | D7 | D | G | G |
        B melody | e5:1 g c6 | e:2 c:1 | d:1 b5 g | d6:3 | c:1 a5 f# | d:1 e f# | g:1 b d6 | g5:3 |
        B chords | C | C | G | G | D7 | D7 | G | G |
        form A B
        """;
}

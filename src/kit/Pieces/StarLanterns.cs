using Wobbletown.Kit.Sound;

namespace Wobbletown.Kit;

/// <summary>
/// One run of lanterns on the string: how many steps it counts, the picture on the tag at its
/// outer end that says whose row it is, and the colour its lanterns light in (gold when not given).
/// </summary>
public readonly record struct LanternRow(int Count, Sprite? Tag = null, Color? Light = null);

/// <summary>
/// How far a game has come, as a string of star lanterns hung across the top of its scene: a
/// lantern a step, pale until its step is done, then lit with a pop and a sparkle. No numeral: a
/// child sees how many are lit and how many wait. A string may hold several rows (the two sides
/// of a race, one a boat), each lit in its own colour, with a tag at its outer end; each fills
/// from that end towards the middle. It hangs top middle, clear of the back button, and shrinks
/// its lanterns when many would not fit there.
/// </summary>
public sealed class StarLanterns : Behaviour
{
    /// <summary>The sorting order of the cord; lanterns and tags draw just above it, their sparkle above them.</summary>
    public const int DefaultOrder = 300;

    /// <summary>The half-height of the numbered games' screens, where the string is placed unless told otherwise.</summary>
    public const float ScreenHalfHeight = 5.4f;

    /// <summary>How far under the screen's top edge the cord's ends are fixed.</summary>
    public const float BelowTop = 0.42f;

    /// <summary>The widest the string grows, knob to knob: the room between the back button and its mirror on the right.</summary>
    public const float MaxWidth = 13.6f;

    /// <summary>How far below its hook a lantern's star has its middle, in the lantern's own units.</summary>
    private const float StarDrop = 0.8f;

    /// <summary>The lanterns and tags are drawn this much larger than their art, to read from across the room.</summary>
    private const float ArtScale = 1.25f;

    private const float Pitch = 1.4f,
        RowGap = 0.5f,
        EndRoom = 0.6f,
        Sag = 0.3f,
        CordArtWidth = 10f,
        TagPicture = 0.78f,
        TagDrop = 0.74f,
        SwayDegrees = 3.5f,
        SwayPeriod = 3.2f,
        SparkleSize = 0.55f;

    private const string LanternArt = PieceArt.Lanterns;

    /// <summary>The gold of the celebrations' stars, which a row lights in unless given its own colour.</summary>
    public static readonly Color Gold = Color.Hex("#FFC21F");

    /// <summary>How far a lit star's middle is paled towards white, to glow from within.</summary>
    private const float Glowing = 0.35f;

    /// <summary>Every row's lanterns, row after row, each row in the order it fills.</summary>
    public List<SpriteRenderer> lanterns = [];

    /// <summary>Steps of each row.</summary>
    public List<int> counts = [];

    /// <summary>Steps done of each row.</summary>
    public List<int> filled = [];

    /// <summary>The colour each row lights in.</summary>
    public List<Color> lights = [];

    /// <summary>The sparkle copied over a lantern as it lights; an inactive template under the string.</summary>
    public Node? sparkle;

    public int Rows => counts.Count;

    /// <summary>How many steps a row counts.</summary>
    public int Count(int row = 0) => counts[row];

    /// <summary>How many of a row's steps are done.</summary>
    public int Filled(int row = 0) => filled[row];

    public bool IsFull(int row = 0) => filled[row] >= counts[row];

    /// <summary>
    /// The next step of a row done: its lantern lights with a pop, a sparkle and their sounds.
    /// False, and nothing happens, when the row is already full.
    /// </summary>
    public bool Fill(int row = 0)
    {
        if (IsFull(row))
            return false;
        Light(Lantern(row, filled[row]++), lights[row]);
        return true;
    }

    private void Light(SpriteRenderer lantern, Color light)
    {
        lantern.sprite = Lit(light);
        lantern.Node.PunchScale(new Vector3(0.35f, 0.35f, 0), 0.45f, vibrato: 6);
        // A string out of sight (on a card not yet shown) gets no sparkle, which would wait there unseen.
        if (sparkle != null && Node.ActiveInHierarchy)
            World.Instantiate(sparkle, StarOf(lantern), Node).Show();
        PieceSounds.Effect(Node, Sfx.Pop);
        PieceSounds.Effect(Node, Sfx.CleanSparkle);
    }

    /// <summary>
    /// How long after the winning step the finale begins, so that step's own pop is seen and
    /// heard first; how often the winner's row flashes, and how far apart its lanterns jump;
    /// how long an unlit lantern of another row takes to fold away, and how far apart they fold.
    /// </summary>
    private const float FinaleBeat = 0.5f,
        FinaleFlashEvery = 0.9f,
        FinaleWave = 0.08f,
        FoldTime = 0.45f,
        FoldEvery = 0.25f;

    /// <summary>
    /// The end of a race, so that the string stands finished before any card: the lanterns of
    /// <paramref name="winner"/>'s row jump one after another, again and again, while the other
    /// rows' unlit lanterns shrink and fade away one by one, from the middle end outwards. What
    /// stays is exactly what each side gathered, lit in its own colour.
    /// </summary>
    public void Finale(int winner = 0)
    {
        StartRoutine(FinaleWaves(winner));
        StartRoutine(Folding(winner));
    }

    private IEnumerator<Wait> FinaleWaves(int winner)
    {
        yield return FinaleBeat;
        while (true)
        {
            for (int step = 0; step < counts[winner]; step++)
                Lantern(winner, step)
                    .Node.PunchScale(new Vector3(0.3f, 0.3f, 0), 0.4f, vibrato: 5)
                    .SetDelay(step * FinaleWave);
            yield return FinaleFlashEvery;
        }
    }

    private IEnumerator<Wait> Folding(int winner)
    {
        yield return FinaleBeat;
        for (int row = 0; row < Rows; row++)
        {
            if (row == winner)
                continue;
            // The lantern that would have lit last goes first, so the row folds back towards its lit ones.
            for (int step = counts[row] - 1; step >= filled[row]; step--)
            {
                var lantern = Lantern(row, step);
                Tweens.Kill(lantern.Node);
                lantern.Node.ScaleTo(Vector3.Zero, FoldTime).SetEase(Ease.InBack);
                lantern.FadeTo(0f, FoldTime);
                yield return FoldEvery;
            }
        }
    }

    /// <summary>Shows a row with <paramref name="done"/> steps done, at once and quietly: a level's start, a restored game.</summary>
    public void Show(int done, int row = 0)
    {
        filled[row] = Math.Clamp(done, 0, counts[row]);
        for (int i = 0; i < counts[row]; i++)
            Lantern(row, i).sprite = i < filled[row] ? Lit(lights[row]) : Unlit;
    }

    /// <summary>
    /// Where the middle of the star that lights next in a row is, in the world: where something
    /// that counts can fly to. The last lantern's when the row is full.
    /// </summary>
    public Vector3 NextAt(int row = 0) => StarOf(Lantern(row, Math.Min(filled[row], counts[row] - 1)));

    private SpriteRenderer Lantern(int row, int step)
    {
        if (step < 0 || step >= counts[row])
            throw new ArgumentOutOfRangeException(nameof(step));
        int first = 0;
        for (int r = 0; r < row; r++)
            first += counts[r];
        return lanterns[first + step];
    }

    private static Vector3 StarOf(SpriteRenderer lantern) =>
        lantern.Node.Position - new Vector3(0, StarDrop * lantern.Node.LossyScale.Y, 0);

    /// <summary>Where the string hangs on a screen of <paramref name="halfHeight"/>: top middle.</summary>
    public static Vector3 TopMiddle(float halfHeight = ScreenHalfHeight) => new(0, halfHeight - BelowTop, 0);

    /// <summary>A string of one row of <paramref name="count"/> lanterns, lit gold, top middle.</summary>
    public static Node Make(
        int count,
        float halfHeight = ScreenHalfHeight,
        int sortingOrder = DefaultOrder,
        string layer = "Default"
    ) => Make([new LanternRow(count)], halfHeight, sortingOrder, layer);

    /// <summary>
    /// A string of several rows, left to right, top middle; the lanterns draw on
    /// <paramref name="layer"/> from <paramref name="sortingOrder"/> up. The last row fills from
    /// its right end, towards the others, unless <paramref name="racing"/> is false: then every row
    /// fills from its left end, as rows that stand each over its own owner read best.
    /// </summary>
    public static Node Make(
        IReadOnlyList<LanternRow> rows,
        float halfHeight = ScreenHalfHeight,
        int sortingOrder = DefaultOrder,
        string layer = "Default",
        bool racing = true
    )
    {
        if (rows.Count == 0 || rows.Any(r => r.Count < 1))
            throw new ArgumentException(
                "A string of lanterns needs a row, and a row a lantern",
                nameof(rows)
            );
        var piece = new StarLanterns();
        var node = new Node("starLanterns") { LocalPosition = TopMiddle(halfHeight), Components = { piece } };
        int pitches = rows.Sum(Slots) - 1;
        float gaps = (rows.Count - 1) * RowGap;
        float size = pitches == 0 ? 1f : MathF.Min(1f, (MaxWidth - 2 * EndRoom - gaps) / (pitches * Pitch));
        float span = pitches * Pitch * size + gaps;
        float width = span + 2 * EndRoom;
        node.Children.Add(Cord(width, sortingOrder));
        node.Children.Add(Knob("knob-left", -width / 2, sortingOrder + 1));
        node.Children.Add(Knob("knob-right", width / 2, sortingOrder + 1));
        float x = -span / 2;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // The last of several rows fills from its right end, so that two sides race to the middle.
            bool fromRight = racing && rows.Count > 1 && i == rows.Count - 1;
            var slots = Enumerable.Range(0, Slots(row)).Select(k => x + k * Pitch * size).ToList();
            x = slots[^1] + Pitch * size + RowGap;
            if (fromRight)
                slots.Reverse();
            var rowNode = new Node($"row-{i + 1}");
            node.Children.Add(rowNode);
            int next = 0;
            if (row.Tag is { } tag)
                rowNode.Children.Add(Tag(tag, Hook(slots[next++], width), size, sortingOrder + 1));
            for (int k = 1; k <= row.Count; k++)
            {
                var lantern = Hanging(
                    $"lantern-{k}",
                    Unlit,
                    Hook(slots[next++], width),
                    size,
                    sortingOrder + 1
                );
                rowNode.Children.Add(lantern);
                piece.lanterns.Add(lantern.Get<SpriteRenderer>()!);
            }
            piece.counts.Add(row.Count);
            piece.filled.Add(0);
            piece.lights.Add(row.Light ?? Gold);
        }
        piece.sparkle = Burst.Make(Vector3.Zero, SparkleSize * size, sortingOrder + 5);
        piece.sparkle.Hide();
        node.Children.Add(piece.sparkle);
        foreach (var r in node.GetAllInChildren<Renderer>(includeInactive: true))
            r.sortingLayerName = layer;
        return node;
    }

    private static int Slots(LanternRow row) => row.Count + (row.Tag is null ? 0 : 1);

    /// <summary>The point of the cord above <paramref name="x"/>: level with the knobs at its ends, lowest in its middle.</summary>
    private static Vector3 Hook(float x, float width)
    {
        float along = 2 * x / width;
        return new(x, -Sag * (1 - along * along), 0);
    }

    /// <summary>A thing hung on the cord at its hook, rocking gently about it, each a little after its left neighbour.</summary>
    private static Node Hanging(string name, Sprite sprite, Vector3 hook, float size, int order) =>
        new(name)
        {
            LocalPosition = hook,
            UniformScale = size * ArtScale,
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = order },
                new Sway
                {
                    degrees = SwayDegrees,
                    period = SwayPeriod,
                    startAt = (hook.X / (Pitch * 6) % 1 + 1) % 1,
                },
            },
        };

    private static Node Tag(Sprite picture, Vector3 hook, float size, int order)
    {
        var tag = Hanging("tag", Group("tag"), hook, size, order);
        tag.Children.Add(
            new Node("picture")
            {
                LocalPosition = new(0, -TagDrop, 0),
                UniformScale = TagPicture / MathF.Max(picture.Size.X, picture.Size.Y),
                Components =
                {
                    new SpriteRenderer { sprite = picture, sortingOrder = order + 1 },
                },
            }
        );
        return tag;
    }

    private static Node Cord(float width, int order) =>
        new("cord")
        {
            LocalScale = new(width / CordArtWidth, 1, 1),
            Components =
            {
                new SpriteRenderer { sprite = Group("cord"), sortingOrder = order },
            },
        };

    private static Node Knob(string name, float x, int order) =>
        new(name)
        {
            LocalPosition = new(x, 0, 0),
            Components =
            {
                new SpriteRenderer { sprite = Group("knob"), sortingOrder = order },
            },
        };

    private static Sprite Group(string id) => Art.Group(LanternArt + "#" + id);

    /// <summary>A lantern whose step is still to come: pale lilac glass.</summary>
    public static Sprite Unlit =>
        PieceArt.Layered("lantern-unlit", LanternArt, ("hang", Color.white), ("unlit", Color.white));

    /// <summary>A lantern whose step is done, glowing in <paramref name="light"/>.</summary>
    public static Sprite Lit(Color light) =>
        PieceArt.Layered(
            "lantern-lit",
            LanternArt,
            ("glow", light),
            ("hang", Color.white),
            ("rim", light),
            ("core", Color.Lerp(light, Color.white, Glowing)),
            ("shine", Color.white)
        );
}

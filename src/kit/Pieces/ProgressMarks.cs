namespace Wobbletown.Kit;

/// <summary>
/// The progress bar's family for games that count in steps: marks in a row on the bar's own
/// lilac track, each a pale star until its step is done, then a gold star or the game's own
/// picture for that step. A small picture may stand at either end of the track, to say whose
/// row it is or what it is for. Every game that shows progress draws it with this or with
/// <see cref="ProgressBar"/>, so that the two read as one thing across the app.
/// </summary>
public static class ProgressMarks
{
    /// <summary>How far apart the marks stand when the game leaves it to the row.</summary>
    public const float Pitch = 0.9f;

    /// <summary>The track reaches this far past the outer marks' middles, into its round ends.</summary>
    private const float Margin = 0.45f;

    /// <summary>A picture at an end of the track is a little larger than a mark, to stand for the row.</summary>
    private const float EndSize = 0.95f;

    /// <summary>The track under a row of <paramref name="slots"/> places <paramref name="pitch"/> apart, centred.</summary>
    public static Node Track(int slots, float pitch, int sortingOrder) =>
        new("track")
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = ProgressBar.Track((slots - 1) * pitch + 2 * Margin),
                    sortingOrder = sortingOrder,
                },
            },
        };

    /// <summary>An unlit mark, drawn over a track of <paramref name="trackOrder"/>.</summary>
    public static Node Mark(string name, Vector3 at, int trackOrder) =>
        new(name)
        {
            LocalPosition = at,
            UniformScale = ProgressBar.StarSize / ProgressBar.UnlitStar.Size.X,
            Components =
            {
                new SpriteRenderer { sprite = ProgressBar.UnlitStar, sortingOrder = trackOrder + 1 },
            },
        };

    /// <summary>
    /// A row of <paramref name="count"/> unlit marks on a track, with a picture before them and one
    /// after them if given; its marks are children "mark-1" on, in order. The row is drawn at the
    /// meters' <see cref="ProgressBar.MeterScale"/>, its pitch in the row's own units.
    /// </summary>
    public static Node Make(
        string name,
        int count,
        int sortingOrder,
        out List<SpriteRenderer> marks,
        Sprite? start = null,
        Sprite? end = null,
        float pitch = Pitch
    )
    {
        int slots = count + (start is null ? 0 : 1) + (end is null ? 0 : 1);
        var row = new Node(name)
        {
            UniformScale = ProgressBar.MeterScale,
            Children = { Track(slots, pitch, sortingOrder) },
        };
        float first = -(slots - 1) * pitch / 2;
        int slot = 0;
        Vector3 Next() => new(first + pitch * slot++, 0, 0);
        if (start is not null)
            row.Children.Add(EndPicture("start", start, Next(), sortingOrder + 2));
        marks = [];
        for (int i = 1; i <= count; i++)
        {
            var mark = Mark($"mark-{i}", Next(), sortingOrder);
            row.Children.Add(mark);
            marks.Add(mark.Get<SpriteRenderer>()!);
        }
        if (end is not null)
            row.Children.Add(EndPicture("end", end, Next(), sortingOrder + 2));
        return row;
    }

    /// <summary>Lights the first <paramref name="done"/> marks with gold stars and dims the rest.</summary>
    public static void Show(IReadOnlyList<SpriteRenderer> marks, int done)
    {
        for (int i = 0; i < marks.Count; i++)
            ProgressBar.Light(marks[i], i < done);
    }

    private static Node EndPicture(string name, Sprite sprite, Vector3 at, int order) =>
        new(name)
        {
            LocalPosition = at,
            UniformScale = EndSize / MathF.Max(sprite.Size.X, sprite.Size.Y),
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = order },
            },
        };
}

namespace Wobbletown.Shell;

/// <summary>How one game's wave of bubbles leaves its vehicle.</summary>
public sealed record BubbleWaveStyle(
    float Interval,
    float LowY,
    float HighY,
    float MinScale,
    float MaxScale,
    float XOffset,
    bool PictureAndBubbleOrdered = true
);

/// <summary>
/// What the four vehicle-and-bubbles games share: the count of removals starts again and the
/// game's music plays when the game is created, and a tap or a finished trip releases a wave
/// of fifteen rising bubbles.
/// </summary>
public abstract class BubbleGame : Behaviour
{
    public const int WaveSize = 15;

    /// <summary>The sorting order of the first bubble's picture; each later bubble draws in front.</summary>
    public const int FirstBubbleOrder = -550;

    /// <summary>How high a bubble rises before it is gone.</summary>
    public const float RiseTo = 10f;

    private const float GrowTime = 1f;

    public Node bubble = null!;

    /// <summary>Which of the mini-game tunes this game plays.</summary>
    protected abstract int Music { get; }

    protected abstract BubbleWaveStyle Style { get; }

    protected override void OnCreate()
    {
        if (GameManager.instance is { } game)
            game.baloonCount = 0;
        MiniGameMusic.Play(Music);
    }

    /// <summary>The world positions of a curve's way points, read once as the game is created.</summary>
    protected static List<Vector3> WorldPath(IReadOnlyList<Node> points) =>
        [.. points.Take(3).Select(p => p.Position)];

    /// <summary>Fifteen bubbles from a spawn point, one an interval; null pictures keep the template's own.</summary>
    public void ReleaseWave(Node spawn, Func<Sprite?> picture, float startDelay = 0f) =>
        StartRoutine(Wave(spawn, picture, startDelay));

    private IEnumerator<Wait> Wave(Node spawn, Func<Sprite?> picture, float startDelay)
    {
        if (startDelay > 0f)
            yield return startDelay;
        var style = Style;
        for (int i = 0; i < WaveSize; i++)
        {
            Bubble(spawn.Position, picture(), i, style);
            yield return style.Interval;
        }
    }

    private void Bubble(Vector3 from, Sprite? picture, int i, BubbleWaveStyle style)
    {
        var copy = Instantiate(bubble, Node);
        var at = new Vector3(from.X, from.Y, 0);
        at.Y += Rand.Range(style.LowY, style.HighY);
        copy.Position = at;
        if (copy.ChildCount > 0 && copy.Child(0).Get<SpriteRenderer>() is { } inside)
        {
            if (picture != null)
                inside.sprite = picture;
            inside.sortingOrder = FirstBubbleOrder + (style.PictureAndBubbleOrdered ? 2 * i : i);
            if (style.PictureAndBubbleOrdered && copy.Get<SpriteRenderer>() is { } film)
                film.sortingOrder = FirstBubbleOrder + 2 * i + 1;
        }
        float r = Rand.Range(style.MinScale, style.MaxScale);
        copy.LocalScale = Vector3.Zero;
        copy.ScaleTo(new Vector3(r, r, 1), GrowTime);
        if (copy.Get<MoveObject>() is { } mover)
            mover.newPosition = new Vector3(at.X + Rand.Range(-style.XOffset, style.XOffset), RiseTo, 0);
    }
}

/// <summary>
/// A bubble game that its own pieces reach through <see cref="instence"/>: the first one created
/// keeps the place.
/// </summary>
public abstract class BubbleGame<TSelf> : BubbleGame
    where TSelf : BubbleGame<TSelf>
{
    public static TSelf? instence;

    protected override void OnCreate()
    {
        if (instence == null)
            instence = (TSelf)this;
        base.OnCreate();
    }

    /// <summary>Lets the place go with the scene, so that a game left does not hold its whole scene.</summary>
    protected override void OnDestroy() => Only.Release(ref instence, (TSelf)this);
}

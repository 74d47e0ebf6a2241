namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>
/// Faint stars that follow a constellation's picture: the joined stars over the finished picture,
/// which fade in and out with it and so stay unseen in play, or the points still to light, which
/// show until the picture shines out.
/// </summary>
public sealed class FigureTrace : Behaviour
{
    /// <summary>The picture whose alpha the trace follows.</summary>
    public SpriteRenderer picture = null!;

    /// <summary>The trace goes as the picture comes: it shows while the picture is unseen.</summary>
    public bool fadesOut;

    private IColored[] parts = [];
    private float[] shares = [];

    protected override void OnCreate()
    {
        parts =
        [
            .. Node.GetAllInChildren<SpriteRenderer>(includeInactive: true).Cast<IColored>(),
            .. Node.GetAllInChildren<LineRenderer>(includeInactive: true).Cast<IColored>(),
        ];
        shares = [.. parts.Select(p => p.color.a)];
        Follow();
    }

    protected override void OnLateUpdate() => Follow();

    private void Follow()
    {
        float alpha = fadesOut ? 1f - picture.color.a : picture.color.a;
        for (int i = 0; i < parts.Length; i++)
            parts[i].color = parts[i].color.WithAlpha(shares[i] * alpha);
    }
}

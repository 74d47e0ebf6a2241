namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>
/// The joined stars drawn faintly over a constellation's picture, so that the picture still shows
/// the stars it was made of. It fades in and out with the picture, and so stays unseen in play.
/// </summary>
public sealed class FigureTrace : Behaviour
{
    /// <summary>The picture whose alpha the trace follows.</summary>
    public SpriteRenderer picture = null!;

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
        float alpha = picture.color.a;
        for (int i = 0; i < parts.Length; i++)
            parts[i].color = parts[i].color.WithAlpha(shares[i] * alpha);
    }
}

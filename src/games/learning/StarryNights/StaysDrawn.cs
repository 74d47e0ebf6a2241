namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>
/// A finished constellation's stars and lines, which stay drawn in the sky once its picture
/// has flown off into the lanterns: the sky the monkey visits, and the one the camera leaves,
/// keeps what the child made instead of standing empty. It fades again when the picture comes back
/// for the closing parade, which lines up over the last constellation's sky.
/// </summary>
public sealed class StaysDrawn : Behaviour
{
    /// <summary>The constellation's picture; the drawing comes as it flies off.</summary>
    public SpriteRenderer picture = null!;

    /// <summary>How long it takes to come, and to clear as the picture grows back for the parade.</summary>
    public float fadeTime = 1f,
        clearTime = 0.4f;

    private IColored[] parts = [];
    private float[] shares = [];
    private float restScale,
        shown;
    private bool flown,
        back;

    protected override void OnCreate()
    {
        parts =
        [
            .. Node.GetAllInChildren<SpriteRenderer>(includeInactive: true).Cast<IColored>(),
            .. Node.GetAllInChildren<LineRenderer>(includeInactive: true).Cast<IColored>(),
        ];
        shares = [.. parts.Select(p => p.color.a)];
        restScale = picture.Node.LocalScale.X;
        Show(0f);
    }

    protected override void OnUpdate()
    {
        float scale = picture.Node.LocalScale.X;
        bool flying = picture.color.a > 0.99f && scale < restScale * 0.95f;
        flown |= flying && scale < ParadeFrom;
        back |= flown && scale >= ParadeFrom;
        if (back)
            Show(Math.Max(0f, shown - Time.deltaTime / clearTime));
        else if (flying || shown > 0f)
            Show(Math.Min(1f, shown + Time.deltaTime / fadeTime));
    }

    /// <summary>A picture that has flown into the lanterns has shrunk below this; growing past it again, it is back for the parade.</summary>
    private const float ParadeFrom = 0.05f;

    private void Show(float alpha)
    {
        shown = alpha;
        for (int i = 0; i < parts.Length; i++)
            parts[i].color = parts[i].color.WithAlpha(shares[i] * alpha);
    }
}

namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>
/// A finished picture drawn solid: a copy of it over it springs up whole the moment the picture
/// begins to shine out, so that it reads as a whole butterfly or whale, never as a ghost.
/// </summary>
public sealed class ShineOut : Behaviour
{
    /// <summary>The picture whose alpha the rules fade in.</summary>
    public SpriteRenderer picture = null!;

    /// <summary>The copy drawn over it.</summary>
    public SpriteRenderer solid = null!;

    /// <summary>How long the copy takes to spring up to its size, and from how small.</summary>
    public float springTime = 0.3f,
        springFrom = 0.8f;

    private float shown;

    protected override void OnLateUpdate()
    {
        bool shining = picture.enabled && picture.color.a > 0f;
        shown = shining ? shown + Time.deltaTime : 0f;
        solid.sprite = picture.sprite;
        solid.enabled = shining;
        solid.color = picture.color.WithAlpha(shining ? 1f : 0f);
        float t = Math.Clamp(shown / springTime, 0f, 1f);
        solid.Node.UniformScale = springFrom + (1f - springFrom) * Eases.Evaluate(Ease.OutBack, t);
    }
}

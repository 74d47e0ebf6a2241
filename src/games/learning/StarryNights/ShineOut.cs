namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>
/// A finished picture drawn solid: a copy of it over it reaches its full colour while the picture
/// itself has only begun to shine out, so that it reads as a whole butterfly or whale, not a ghost.
/// </summary>
public sealed class ShineOut : Behaviour
{
    /// <summary>The picture whose alpha the rules fade in.</summary>
    public SpriteRenderer picture = null!;

    /// <summary>The copy drawn over it.</summary>
    public SpriteRenderer solid = null!;

    /// <summary>How many times faster than the picture the copy comes in.</summary>
    public float quicker = 6f;

    protected override void OnLateUpdate()
    {
        solid.sprite = picture.sprite;
        solid.enabled = picture.enabled;
        solid.color = picture.color.WithAlpha(Math.Clamp(picture.color.a * quicker, 0f, 1f));
    }
}

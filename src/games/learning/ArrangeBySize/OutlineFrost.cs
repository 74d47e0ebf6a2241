namespace Wobbletown.Games.Learning.ArrangeBySize;

/// <summary>
/// A pale frost over a place while its fruit shows only as the round's grey outline, so that the
/// spot reads as one to fill and not as a spoilt fruit; it melts once the place is filled.
/// </summary>
public sealed class OutlineFrost : Behaviour
{
    /// <summary>The place's own picture, whose tint tells an outline from a filled place.</summary>
    public SpriteRenderer? place;

    /// <summary>The frost's picture.</summary>
    public SpriteRenderer? frost;

    protected override void OnLateUpdate() => frost!.enabled = place!.enabled && place.color != Color.white;
}

namespace Wobbletown.Games.Learning.WashingMachine;

/// <summary>
/// A pale wash over a garment's shape on the line while the shape waits for its garment, so that
/// it reads as the place to hang it and not as a dark garment; it goes once the garment hangs there.
/// </summary>
public sealed class PaleShape : Behaviour
{
    /// <summary>How much of the wash's white covers the shape's dark.</summary>
    public const float Cover = 0.72f;

    /// <summary>The shape's own picture, dark until its garment is hung.</summary>
    public SpriteRenderer shape = null!;

    /// <summary>The wash: the same picture in white, drawn just in front of the shape.</summary>
    public SpriteRenderer wash = null!;

    protected override void OnLateUpdate()
    {
        wash.sprite = shape.sprite;
        wash.enabled = shape.enabled && shape.color == WashingMachine.Silhouette;
    }
}

namespace Wobbletown.Games.Learning.ShapeBilder;

/// <summary>
/// The soft shadow a piece casts on the table. Each round deals the piece a new picture, so the
/// shadow follows that picture's foot and width whenever it changes.
/// </summary>
public sealed class PieceShadow : Behaviour
{
    /// <summary>The shadow spans a little more than the picture's width, its middle on the picture's foot.</summary>
    private const float WidthShare = 1.05f;

    public SpriteRenderer piece = null!;
    public Node shadow = null!;

    private Sprite? fitted;

    protected override void OnUpdate()
    {
        // Until a round deals the piece, or once it is put away, there is nothing to cast it.
        var renderer = shadow.Get<SpriteRenderer>()!;
        renderer.enabled = piece.enabled;
        var sprite = piece.sprite;
        if (sprite is null || sprite == fitted)
            return;
        fitted = sprite;
        var (min, max) = sprite.LocalRect;
        shadow.LocalPosition = new((min.X + max.X) / 2, min.Y, 0);
        shadow.UniformScale = (max.X - min.X) * WidthShare / renderer.sprite!.Size.X;
    }
}

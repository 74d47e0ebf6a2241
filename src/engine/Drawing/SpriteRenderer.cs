using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// Shows one sprite at its node, tinted by multiplying with <see cref="color"/> (straight
/// colours: white leaves it as it is, alpha fades it), mirrored about its pivot by the flips.
/// </summary>
public class SpriteRenderer : Renderer, IColored, ISpriteShown
{
    private SpriteTint tint = new();

    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>Drawn in <see cref="color"/> alone wherever the sprite has ink: its silhouette.</summary>
    public bool flat { get; set; }

    /// <summary>The local rectangle drawn, pivot at the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect => sprite?.LocalRect ?? (Vector2.Zero, Vector2.Zero);

    public override Bounds bounds
    {
        get
        {
            var (min, max) = LocalRect;
            return Bounds.Around(Node.LocalToWorld, min, max);
        }
    }

    /// <summary>A copy keeps its own tint, which may come to differ from the original's.</summary>
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        tint = new();
    }

    internal override void Draw(DrawContext context)
    {
        if (color.a <= 0f || !context.EnterSprite(sprite, Node, flipX, flipY, out var image, out var part))
            return;
        var canvas = context.Canvas;
        var paint = context.Paint;
        paint.ColorFilter = tint.For(color, flat);
        var dest = DrawContext.Upright(LocalRect);
        var sampling = context.SamplingFor(sprite!, part, dest);
        OpaqueCover.Draw(context, image, part, dest, sampling, ((Color32)color).a == 255);
        paint.ColorFilter = null;
        canvas.Restore();
    }
}

/// <summary>A multiplying (or, flat, a silhouetting) colour filter kept while the colour stays the same.</summary>
internal sealed class SpriteTint
{
    private Color32 current = new(255, 255, 255, 255);
    private bool currentFlat;
    private SKColorFilter? filter;

    /// <summary>The filter for a tint, or null for plain white drawn as it is.</summary>
    public SKColorFilter? For(Color color, bool flat = false)
    {
        var c = (Color32)color;
        if (!flat && c == new Color32(255, 255, 255, 255))
            return null;
        if (filter is null || c != current || flat != currentFlat)
        {
            filter?.Dispose();
            // Modulate multiplies premultiplied colours, which is the straight product with
            // the straight alpha product; SrcIn keeps only the sprite's coverage, in the colour.
            filter = SKColorFilter.CreateBlendMode(
                new SKColor(c.r, c.g, c.b, c.a),
                flat ? SKBlendMode.SrcIn : SKBlendMode.Modulate
            );
            current = c;
            currentFlat = flat;
        }
        return filter;
    }
}

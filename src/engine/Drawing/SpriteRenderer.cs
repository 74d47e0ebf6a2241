using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>How a sprite renderer fills its area.</summary>
public enum SpriteDrawMode
{
    /// <summary>The sprite at its own size, scaled by the node.</summary>
    Simple,

    /// <summary>Nine parts: corners kept, edges and centre stretched to <see cref="SpriteRenderer.size"/>.</summary>
    Sliced,
}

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

    public SpriteDrawMode drawMode { get; set; }

    /// <summary>The size in local units a sliced sprite is stretched to; the sprite's own size until set.</summary>
    public Vector2 size
    {
        get => customSize ?? sprite?.Size ?? Vector2.Zero;
        set => customSize = value;
    }

    private Vector2? customSize;

    /// <summary>The local rectangle drawn, pivot at the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            if (sprite is null)
                return (Vector2.Zero, Vector2.Zero);
            if (drawMode == SpriteDrawMode.Simple)
                return sprite.LocalRect;
            var s = size;
            var min = -sprite.pivot * s;
            return (min, min + s);
        }
    }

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
        paint.ColorFilter = tint.For(color);
        var dest = DrawContext.Upright(LocalRect);
        var sampling = context.SamplingFor(sprite!, part, dest);
        if (drawMode == SpriteDrawMode.Sliced && sprite!.border != Vector4.Zero)
            DrawSliced(canvas, image, part, dest, sampling, paint);
        else
            OpaqueCover.Draw(context, image, part, dest, sampling, ((Color32)color).a == 255);
        paint.ColorFilter = null;
        canvas.Restore();
    }

    /// <summary>Nine parts; where the area is smaller than the borders, the borders shrink alike.</summary>
    private void DrawSliced(
        SKCanvas canvas,
        SKImage image,
        SKRect part,
        SKRect dest,
        SKSamplingOptions sampling,
        SKPaint paint
    )
    {
        var b = sprite!.border;
        float texelsPerTexel = part.Width / sprite.Rect.Width;
        float unit = 1f / sprite.pixelsPerUnit;
        // In the flipped drawing space, the picture's top is at the destination's top.
        float left = b.X * unit,
            right = b.Z * unit,
            top = b.W * unit,
            bottom = b.Y * unit;
        float fitX = MathF.Min(1f, dest.Width / MathF.Max(left + right, 1e-6f));
        float fitY = MathF.Min(1f, dest.Height / MathF.Max(top + bottom, 1e-6f));
        Span<float> sx =
        [
            part.Left,
            part.Left + b.X * texelsPerTexel,
            part.Right - b.Z * texelsPerTexel,
            part.Right,
        ];
        Span<float> sy =
        [
            part.Top,
            part.Top + b.W * texelsPerTexel,
            part.Bottom - b.Y * texelsPerTexel,
            part.Bottom,
        ];
        Span<float> dx = [dest.Left, dest.Left + left * fitX, dest.Right - right * fitX, dest.Right];
        Span<float> dy = [dest.Top, dest.Top + top * fitY, dest.Bottom - bottom * fitY, dest.Bottom];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            if (
                dx[col + 1] <= dx[col]
                || dy[row + 1] <= dy[row]
                || sx[col + 1] <= sx[col]
                || sy[row + 1] <= sy[row]
            )
                continue;
            canvas.DrawImage(
                image,
                new SKRect(sx[col], sy[row], sx[col + 1], sy[row + 1]),
                new SKRect(dx[col], dy[row], dx[col + 1], dy[row + 1]),
                sampling,
                paint
            );
        }
    }
}

/// <summary>A multiplying colour filter kept while the colour stays the same.</summary>
internal sealed class SpriteTint
{
    private Color32 current = new(255, 255, 255, 255);
    private SKColorFilter? filter;

    /// <summary>The filter for a tint, or null for plain white.</summary>
    public SKColorFilter? For(Color color)
    {
        var c = (Color32)color;
        if (c == new Color32(255, 255, 255, 255))
            return null;
        if (filter is null || c != current)
        {
            filter?.Dispose();
            // Modulate multiplies premultiplied colours, which is the straight product with
            // the straight alpha product.
            filter = SKColorFilter.CreateBlendMode(new SKColor(c.r, c.g, c.b, c.a), SKBlendMode.Modulate);
            current = c;
        }
        return filter;
    }
}

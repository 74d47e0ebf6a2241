using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>Shows one sprite at its node, tinted by multiplying with <see cref="color"/>.</summary>
public class SpriteRenderer : Renderer, IColored, ISpriteShown
{
    public Sprite? sprite { get; set; }

    public Color color { get; set; } = Color.white;

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    public override Bounds bounds
    {
        get
        {
            if (sprite is null)
                return new Bounds(Node.Position2D, Node.Position2D);
            var (min, max) = sprite.LocalRect;
            return Bounds.Around(Node.LocalToWorld, min, max);
        }
    }

    internal override void Draw(DrawContext context)
    {
        if (sprite?.Image is not { } image)
            return;
        var canvas = context.Canvas;
        var m = Node.LocalToWorld;
        canvas.Save();
        canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        var (min, max) = sprite.LocalRect;
        canvas.Scale(flipX ? -1 : 1, flipY ? -1 : 1);
        // Pictures are stored top row first; world y goes up.
        canvas.Scale(1, -1);
        var dest = new SKRect(min.X, -max.Y, max.X, -min.Y);
        var src = sprite.IsResampled ? new SKRect(0, 0, image.Width, image.Height) : (SKRect)sprite.Rect;
        var c = (Color32)color;
        using var tint = SKColorFilter.CreateBlendMode(new SKColor(c.r, c.g, c.b, c.a), SKBlendMode.Modulate);
        context.Paint.ColorFilter = tint;
        canvas.DrawImage(
            image,
            src,
            dest,
            new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
            context.Paint
        );
        context.Paint.ColorFilter = null;
        canvas.Restore();
    }
}

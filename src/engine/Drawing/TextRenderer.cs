using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// Text in the world: centred on its node's height, its left edge, centre or right edge at the
/// node as aligned. Characters the primary typeface lacks (Japanese, say) come from the
/// fallbacks of <see cref="Fonts"/>. Laid out again only when the text, width or fonts change.
/// </summary>
public sealed class TextRenderer : Renderer, IColored
{
    private const float LayoutSize = LaidOutText.Size;

    private LaidOutText laid;

    public string text { get; set; } = "";

    /// <summary>The height of a line of type in world units.</summary>
    public float fontSize { get; set; } = 1f;

    public Color color { get; set; } = Color.white;

    public TextAlign alignment { get; set; } = TextAlign.Center;

    /// <summary>Lines break to this width in world units; 0 keeps each paragraph on one line.</summary>
    public float maxWidth { get; set; }

    /// <summary>The text's size in world units at scale 1.</summary>
    public Vector2 Size
    {
        get
        {
            var l = Layout();
            float scale = fontSize / LayoutSize;
            return new Vector2(l.Width * scale, l.Height * scale);
        }
    }

    public override Bounds bounds
    {
        get
        {
            var (min, max) = LocalRect();
            return Bounds.Around(Node.LocalToWorld, min, max);
        }
    }

    private (Vector2 Min, Vector2 Max) LocalRect()
    {
        var size = Size;
        float left = alignment switch
        {
            TextAlign.Center => -size.X / 2f,
            TextAlign.Right => -size.X,
            _ => 0f,
        };
        return (new Vector2(left, -size.Y / 2f), new Vector2(left + size.X, size.Y / 2f));
    }

    private TextLayout Layout()
    {
        float width =
            maxWidth > 0f && fontSize > 0f ? maxWidth / fontSize * LayoutSize : float.PositiveInfinity;
        return laid.For(text, width);
    }

    internal override void Draw(DrawContext context)
    {
        if (string.IsNullOrEmpty(text) || color.a <= 0f || fontSize <= 0f)
            return;
        var l = Layout();
        float scale = fontSize / LayoutSize;
        var canvas = context.Canvas;
        context.EnterNode(Node);
        // The layout draws with y down from its first line's top.
        canvas.Scale(scale, -scale);
        var paint = context.Paint;
        paint.Color = DrawingSystem.ToSk(color);
        l.Draw(canvas, paint, 0f, -l.Height / 2f, alignment);
        paint.Color = SkiaSharp.SKColors.White;
        canvas.Restore();
    }
}

using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>Where a text sits in its rectangle.</summary>
public enum TextAnchor
{
    UpperLeft,
    UpperCenter,
    UpperRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    LowerLeft,
    LowerCenter,
    LowerRight,
}

/// <summary>
/// A label in its rectangle: lines break to the rectangle's width, and characters the primary
/// typeface lacks (Japanese, say) come from the fallbacks of <see cref="Fonts"/>. Laid out
/// again only when the text, its size, its width or the typefaces change.
/// </summary>
public sealed class Text : Graphic
{
    private const float LayoutSize = LaidOutText.Size;

    private LaidOutText laid;

    /// <summary>Dark type that takes no hits, so that a label never stands between a finger and its button.</summary>
    public Text()
    {
        color = Color.Hex("#321B41");
        raycastTarget = false;
    }

    public string text { get; set; } = "";

    /// <summary>The height of a line of type in canvas pixels.</summary>
    public float fontSize { get; set; } = 36f;

    public TextAnchor alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Lines break at the rectangle's width; off, each paragraph stays on one line.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>A caret drawn after the text, for a field being typed into.</summary>
    internal bool caretShown;

    private TextLayout Layout()
    {
        float width =
            wrap && fontSize > 0f && rectTransform.size.X > 0f
                ? rectTransform.size.X / fontSize * LayoutSize
                : float.PositiveInfinity;
        return laid.For(text, width);
    }

    private TextAlign Horizontal =>
        ((int)alignment % 3) switch
        {
            0 => TextAlign.Left,
            1 => TextAlign.Center,
            _ => TextAlign.Right,
        };

    internal override void DrawGraphic(DrawContext context)
    {
        var col = DrawnColor;
        if (col.a <= 0f || fontSize <= 0f || (string.IsNullOrEmpty(text) && !caretShown))
            return;
        var l = Layout();
        float scale = fontSize / LayoutSize;
        var r = rectTransform.rect;
        var canvas = context.Canvas;
        context.EnterNode(Node);
        // The layout draws with y down from its first line's top, one unit a point at its own size.
        canvas.Scale(scale, -scale);
        var align = Horizontal;
        float x =
            align switch
            {
                TextAlign.Left => r.Min.X,
                TextAlign.Center => r.Center.X,
                _ => r.Max.X,
            } / scale;
        float top = ((int)alignment / 3) switch
        {
            0 => -r.Max.Y / scale,
            1 => -r.Center.Y / scale - l.Height / 2f,
            _ => -r.Min.Y / scale - l.Height,
        };
        var paint = context.Paint;
        paint.Color = DrawingSystem.ToSk(col);
        l.Draw(canvas, paint, x, top, align);
        if (caretShown)
            DrawCaret(canvas, paint, l, x, top, align);
        paint.Color = SKColors.White;
        canvas.Restore();
    }

    /// <summary>A bar after the last line's end (the field is one line, so its width is the layout's).</summary>
    private static void DrawCaret(
        SKCanvas canvas,
        SKPaint paint,
        TextLayout l,
        float x,
        float top,
        TextAlign align
    )
    {
        float w = l.Width;
        float end = align switch
        {
            TextAlign.Left => x + w,
            TextAlign.Center => x + w / 2f,
            _ => x,
        };
        float lineTop = top + Math.Max(0, l.LineCount - 1) * l.LineHeight;
        canvas.DrawRect(SKRect.Create(end + 2f, lineTop + 4f, 5f, LayoutSize), paint);
    }
}

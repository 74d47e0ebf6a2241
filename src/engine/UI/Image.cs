using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>Nine parts: the sprite's borders kept, edges and centre stretched.</summary>
    Sliced,

    /// <summary>Only a part shown, by <see cref="Image.fillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>
/// A sprite, or a plain colour when it has none, filling its rectangle and tinted by its
/// colour. It can keep the sprite's shape, show nine slices, or show a part of itself:
/// left to right (origin 0 left, 1 right), bottom to top (0 bottom, 1 top) or a turn about
/// its centre (origin 0 bottom, 1 right, 2 top, 3 left).
/// </summary>
public sealed class Image : Graphic, ISpriteShown, IFilled
{
    private SpriteTint tint = new();
    private readonly SKPathBuilder wedge = new();
    private SKPath? wedgePath;
    private (Rect, float, int, bool) wedgeOf;

    public Sprite? sprite { get; set; }

    public ImageType type { get; set; }

    /// <summary>Fits the sprite inside the rectangle with its own proportions, placed by the pivot.</summary>
    public bool preserveAspect { get; set; }

    public FillMethod fillMethod { get; set; }

    /// <summary>How much of a filled image shows, 0 to 1.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = Math.Clamp(value, 0f, 1f);
    }

    private float fill = 1f;

    public int fillOrigin { get; set; }

    /// <summary>A radial fill grows clockwise (or the other way).</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>Canvas pixels a texel of the sprite covers at its own size: 100 canvas pixels a unit.</summary>
    private static float PixelsPerTexel(Sprite s) => 100f / s.pixelsPerUnit;

    /// <summary>The local rectangle the picture covers.</summary>
    internal Rect DrawnRect
    {
        get
        {
            var r = rectTransform.rect;
            if (!preserveAspect || sprite is null || sprite.Size.X <= 0f || sprite.Size.Y <= 0f)
                return r;
            float aspect = sprite.Size.X / sprite.Size.Y;
            var s =
                r.Width / r.Height > aspect
                    ? new Vector2(r.Height * aspect, r.Height)
                    : new Vector2(r.Width, r.Width / aspect);
            var pivot = rectTransform.pivot;
            return new Rect(r.Min + (r.Size - s) * pivot, s);
        }
    }

    internal override void DrawGraphic(DrawContext context)
    {
        var col = DrawnColor;
        var r = DrawnRect;
        if (col.a <= 0f || r.Width == 0f || r.Height == 0f || (type == ImageType.Filled && fill <= 0f))
            return;
        var canvas = context.Canvas;
        context.EnterNode(Node);
        if (type == ImageType.Filled)
            ClipToFill(canvas, r);
        var paint = context.Paint;
        if (sprite is null)
        {
            paint.Color = DrawingSystem.ToSk(col);
            canvas.DrawRect(ToSk(r), paint);
            paint.Color = SKColors.White;
        }
        else
            DrawSprite(context, r, col);
        canvas.Restore();
    }

    private void DrawSprite(DrawContext context, Rect r, Color col)
    {
        var s = sprite!;
        float stretch = MathF.Max(
            r.Width / MathF.Max(s.Size.X, 1e-6f),
            r.Height / MathF.Max(s.Size.Y, 1e-6f)
        );
        if (type == ImageType.Sliced)
            stretch = 1f;
        if (s.PictureFor(context, context.PixelsPerLocalUnit(Node) * stretch, out var part) is not { } image)
            return;
        var canvas = context.Canvas;
        var paint = context.Paint;
        paint.ColorFilter = tint.For(col);
        // Pictures stand upright in a space with y down.
        canvas.Scale(1, -1);
        var dest = DrawContext.Upright((r.Min, r.Max));
        var sampling = context.SamplingFor(s, part, dest);
        if (type == ImageType.Sliced && s.border != Vector4.Zero)
            DrawSliced(canvas, image, part, dest, paint);
        else
            canvas.DrawImage(image, part, dest, sampling, paint);
        paint.ColorFilter = null;
    }

    /// <summary>Nine parts through a lattice; the borders are the sprite's, in canvas pixels.</summary>
    private void DrawSliced(SKCanvas canvas, SKImage image, SKRect part, SKRect dest, SKPaint paint)
    {
        var s = sprite!;
        float k = part.Width / s.Rect.Width;
        var b = s.border;
        var bounds = SKRectI.Round(part);
        var lattice = new SKLattice
        {
            XDivs = [(int)MathF.Round(part.Left + b.X * k), (int)MathF.Round(part.Right - b.Z * k)],
            YDivs = [(int)MathF.Round(part.Top + b.W * k), (int)MathF.Round(part.Bottom - b.Y * k)],
            Bounds = bounds,
        };
        // The lattice keeps its borders at one picture texel each: scale so that a border spans
        // as many canvas pixels as the sprite's texels would at its own size.
        float pixelsPerPictureTexel = PixelsPerTexel(s) / k;
        canvas.Save();
        canvas.Translate(dest.Left, dest.Top);
        canvas.Scale(pixelsPerPictureTexel);
        var inTexels = SKRect.Create(
            0,
            0,
            dest.Width / pixelsPerPictureTexel,
            dest.Height / pixelsPerPictureTexel
        );
        canvas.DrawImageLattice(image, lattice, inTexels, SKFilterMode.Linear, paint);
        canvas.Restore();
    }

    private void ClipToFill(SKCanvas canvas, Rect r)
    {
        switch (fillMethod)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * fill;
                float left = fillOrigin == 1 ? r.Max.X - w : r.Min.X;
                canvas.ClipRect(new SKRect(left, r.Min.Y, left + w, r.Max.Y));
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * fill;
                float bottom = fillOrigin == 1 ? r.Max.Y - h : r.Min.Y;
                canvas.ClipRect(new SKRect(r.Min.X, bottom, r.Max.X, bottom + h));
                break;
            }
            default:
                if (fill < 1f)
                    canvas.ClipPath(Wedge(r), SKClipOperation.Intersect, antialias: true);
                break;
        }
    }

    /// <summary>A copy makes its own slice: the original may dispose the one it holds.</summary>
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        wedgePath = null;
        tint = new();
    }

    /// <summary>The pie slice of a radial fill, in the node's space with y up.</summary>
    private SKPath Wedge(Rect r)
    {
        var of = (r, fill, fillOrigin, fillClockwise);
        if (wedgePath is not null && wedgeOf == of)
            return wedgePath;
        wedgeOf = of;
        wedge.Reset();
        var c = r.Center;
        float radius = r.Size.Length();
        float start = (fillOrigin & 3) switch
        {
            1 => 0f,
            2 => 90f,
            3 => 180f,
            _ => -90f,
        };
        // With y up, growing angles turn anticlockwise on the screen.
        float sweep = 360f * fill * (fillClockwise ? -1f : 1f);
        wedge.MoveTo(c.X, c.Y);
        wedge.ArcTo(new SKRect(c.X - radius, c.Y - radius, c.X + radius, c.Y + radius), start, sweep, false);
        wedge.Close();
        wedgePath?.Dispose();
        wedgePath = wedge.Snapshot();
        return wedgePath;
    }
}

using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// Where a large picture hides everything beneath it (a sky, a wall, a floor behind a whole
/// scene), those pixels are drawn without blending: for a software renderer, blending reads
/// back every pixel drawn, and such layers come to a screen or more of them. It holds only for
/// pixels whose every sampled texel is opaque, so the picture comes out exactly as blended.
/// Pictures made from vector art have a ring of transparent texels at their edges, and
/// backdrops have ragged outlines: those parts are drawn blended.
/// </summary>
internal static class OpaqueCover
{
    /// <summary>How far in from an edge the opaque part of a picture may begin, in texels.</summary>
    private const int MaxRing = 128;

    private const uint AlphaBits = 0xFF000000;

    private static readonly ConditionalWeakTable<SKImage, StrongBox<SKRectI?>> areas = [];

    /// <summary>The least share of the clip's pixels worth drawing apart without blending.</summary>
    private const int LeastShare = 32;

    /// <summary>
    /// Draws texels <paramref name="part"/> of <paramref name="image"/> into <paramref name="dest"/>
    /// with the context's paint: the pixels that its opaque texels alone fill, when they are many,
    /// without blending, and the bands around them blended as usual. Every pixel comes out as
    /// one blended drawing would make it. <paramref name="keepsOpaque"/> says that the paint's
    /// colour filter, if any, leaves an opaque texel opaque (a tint of full alpha).
    /// </summary>
    public static void Draw(
        DrawContext context,
        SKImage image,
        SKRect part,
        SKRect dest,
        SKSamplingOptions sampling,
        bool keepsOpaque
    )
    {
        var canvas = context.Canvas;
        var paint = context.Paint;
        var inner =
            keepsOpaque || paint.ColorFilter is null
                ? OpaquePixels(canvas, image, part, dest, sampling)
                : SKRectI.Empty;
        if (inner.IsEmpty)
        {
            canvas.DrawImage(image, part, dest, sampling, paint);
            return;
        }
        var m = canvas.TotalMatrix;
        var quad = m.MapRect(dest);
        var touched = new SKRectI(
            (int)MathF.Floor(quad.Left),
            (int)MathF.Floor(quad.Top),
            (int)MathF.Ceiling(quad.Right),
            (int)MathF.Ceiling(quad.Bottom)
        );
        var around = SKRectI.Intersect(touched, canvas.DeviceClipBounds);
        Blend(paint, false);
        Clipped(inner);
        Blend(paint, true);
        Clipped(new SKRectI(around.Left, around.Top, around.Right, inner.Top));
        Clipped(new SKRectI(around.Left, inner.Bottom, around.Right, around.Bottom));
        Clipped(new SKRectI(around.Left, inner.Top, inner.Left, inner.Bottom));
        Clipped(new SKRectI(inner.Right, inner.Top, around.Right, inner.Bottom));

        // Whole pixels of the window: no pixel is drawn twice, nor half.
        void Clipped(SKRectI pixels)
        {
            if (pixels.Width <= 0 || pixels.Height <= 0)
                return;
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(pixels);
            canvas.SetMatrix(in m);
            canvas.DrawImage(image, part, dest, sampling, paint);
            canvas.Restore();
        }
    }

    /// <summary>
    /// The window pixels, inside the clip, that drawing texels <paramref name="part"/> of
    /// <paramref name="image"/> into <paramref name="dest"/> on the canvas as it stands covers
    /// whole and fills from opaque texels only; empty if they are few.
    /// </summary>
    internal static SKRectI OpaquePixels(
        SKCanvas canvas,
        SKImage image,
        SKRect part,
        SKRect dest,
        SKSamplingOptions sampling
    )
    {
        if (sampling.Equals(DrawContext.Smooth) || part.Width <= 0 || part.Height <= 0)
            return SKRectI.Empty;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0)
            return SKRectI.Empty;
        var clip = canvas.DeviceClipBounds;
        long least = (long)clip.Width * clip.Height / LeastShare;
        var quad = m.MapRect(dest);
        if (clip.IsEmpty || quad.Width * quad.Height < least || OpaqueArea(image) is not { } area)
            return SKRectI.Empty;
        // A pixel is sampled at its centre, from the texels within half a texel of where that falls.
        float sx = dest.Width / part.Width,
            sy = dest.Height / part.Height;
        var sampled = m.MapRect(
            new SKRect(
                dest.Left + (area.Left + 0.5f - part.Left) * sx,
                dest.Top + (area.Top + 0.5f - part.Top) * sy,
                dest.Left + (area.Right - 0.5f - part.Left) * sx,
                dest.Top + (area.Bottom - 0.5f - part.Top) * sy
            )
        );
        var centres = new SKRectI(
            (int)MathF.Ceiling(sampled.Left - 0.5f),
            (int)MathF.Ceiling(sampled.Top - 0.5f),
            (int)MathF.Floor(sampled.Right - 0.5f) + 1,
            (int)MathF.Floor(sampled.Bottom - 0.5f) + 1
        );
        var whole = new SKRectI(
            (int)MathF.Ceiling(quad.Left),
            (int)MathF.Ceiling(quad.Top),
            (int)MathF.Floor(quad.Right),
            (int)MathF.Floor(quad.Bottom)
        );
        var pixels = SKRectI.Intersect(SKRectI.Intersect(centres, whole), clip);
        return pixels.Width > 0 && pixels.Height > 0 && (long)pixels.Width * pixels.Height >= least
            ? pixels
            : SKRectI.Empty;
    }

    /// <summary>
    /// Sets the paint to draw opaque texels without blending, or back to blending; only whole
    /// pixels inside the picture are drawn so, which leaves no edge to smooth.
    /// </summary>
    public static void Blend(SKPaint paint, bool blend)
    {
        paint.BlendMode = blend ? SKBlendMode.SrcOver : SKBlendMode.Src;
        paint.IsAntialias = blend;
    }

    /// <summary>Texels a picture has at least for its opaque rectangle to be carried to its copy on the GPU.</summary>
    private const int LeastCarried = 128 * 128;

    /// <summary>
    /// Gives a picture's copy on the GPU, whose texels cannot be read here, the opaque rectangle
    /// of the picture it was made from: found now, while those texels are at hand. Small pictures
    /// never cover enough of a screen for it to matter.
    /// </summary>
    internal static void Carry(SKImage from, SKImage to)
    {
        if ((long)from.Width * from.Height >= LeastCarried)
            areas.AddOrUpdate(to, new StrongBox<SKRectI?>(OpaqueArea(from)));
    }

    /// <summary>The picture's opaque rectangle in texels, found once a picture; null if it has none or its pixels are not at hand.</summary>
    internal static SKRectI? OpaqueArea(SKImage image) =>
        areas.GetValue(image, static i => new StrongBox<SKRectI?>(Scan(i))).Value;

    /// <summary>
    /// Inside the rectangle where the opaque texels begin along the lines at a quarter, half and
    /// three quarters of the picture, the tallest band of rows whose every texel is opaque.
    /// </summary>
    private static SKRectI? Scan(SKImage image)
    {
        using var pixels = image.PeekPixels();
        if (
            pixels is null
            || pixels.BytesPerPixel != 4
            || pixels.ColorType is not (SKColorType.Rgba8888 or SKColorType.Bgra8888)
        )
            return null;
        int w = pixels.Width,
            h = pixels.Height;
        var bytes = pixels.GetPixelSpan();
        int stride = pixels.RowBytes;
        int left = 0,
            right = 0,
            top = 0,
            bottom = 0;
        for (int q = 1; q <= 3; q++)
        {
            int x = w * q / 4,
                y = h * q / 4;
            left = Math.Max(left, FirstOpaque(bytes, stride, 0, y, 1, 0, w));
            right = Math.Max(right, FirstOpaque(bytes, stride, w - 1, y, -1, 0, w));
            top = Math.Max(top, FirstOpaque(bytes, stride, x, 0, 0, 1, h));
            bottom = Math.Max(bottom, FirstOpaque(bytes, stride, x, h - 1, 0, -1, h));
        }
        if (left + right >= w || top + bottom >= h)
            return null;
        // Layers drawn together leave a row of seam where two of them meet on a fraction of a
        // texel: the tallest band of wholly opaque rows is taken.
        int bestTop = 0,
            bestBottom = 0,
            runTop = top;
        for (int y = top; y <= h - bottom; y++)
        {
            if (y < h - bottom && Opaque(Row(bytes, y, stride, w)[left..(w - right)]))
                continue;
            if (y - runTop > bestBottom - bestTop)
                (bestTop, bestBottom) = (runTop, y);
            runTop = y + 1;
        }
        return bestBottom > bestTop ? new SKRectI(left, bestTop, w - right, bestBottom) : null;
    }

    private static bool Opaque(ReadOnlySpan<uint> row)
    {
        var alpha = new Vector<uint>(AlphaBits);
        int x = 0;
        for (; x + Vector<uint>.Count <= row.Length; x += Vector<uint>.Count)
            if (!Vector.EqualsAll(new Vector<uint>(row[x..]) & alpha, alpha))
                return false;
        for (; x < row.Length; x++)
            if ((row[x] & AlphaBits) != AlphaBits)
                return false;
        return true;
    }

    /// <summary>
    /// How many texels in from (x, y), stepping by (dx, dy), the first opaque one lies, within the
    /// ring and the <paramref name="length"/> of the line; the whole length if none.
    /// </summary>
    private static int FirstOpaque(
        ReadOnlySpan<byte> bytes,
        int stride,
        int x,
        int y,
        int dx,
        int dy,
        int length
    )
    {
        for (int i = 0; i <= MaxRing && i < length; i++)
            if (bytes[(y + i * dy) * stride + (x + i * dx) * 4 + 3] == 0xFF)
                return i;
        return length;
    }

    private static ReadOnlySpan<uint> Row(ReadOnlySpan<byte> bytes, int y, int stride, int width) =>
        MemoryMarshal.Cast<byte, uint>(bytes.Slice(y * stride, width * 4));
}

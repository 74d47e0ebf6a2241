using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// A picture that hides everything beneath it in the area drawn (a sky or a wall behind a
/// whole scene) is drawn without blending: for a software renderer, blending reads back every
/// pixel of the screen, and such a layer is a whole screen of them. It holds only where every
/// texel that the sampling reads for a pixel on screen is opaque, so the picture comes out
/// exactly as blended. Pictures made from vector art have a ring of transparent texels at their
/// edges, and a backdrop wider than the screen may have ragged ends: those must lie off screen.
/// </summary>
internal static class OpaqueCover
{
    /// <summary>How far in from an edge the opaque part of a picture may begin, in texels.</summary>
    private const int MaxRing = 128;

    private const uint AlphaBits = 0xFF000000;

    private static readonly ConditionalWeakTable<SKImage, StrongBox<SKRectI?>> areas = [];

    /// <summary>
    /// True if drawing texels <paramref name="part"/> of <paramref name="image"/> into
    /// <paramref name="dest"/> on the canvas as it stands covers every pixel of its clip with
    /// opaque texels only.
    /// </summary>
    public static bool Hides(
        SKCanvas canvas,
        SKImage image,
        SKRect part,
        SKRect dest,
        SKSamplingOptions sampling
    )
    {
        if (sampling.Equals(DrawContext.Smooth) || part.Width <= 0 || part.Height <= 0)
            return false;
        var m = canvas.TotalMatrix;
        if (m.SkewX != 0 || m.SkewY != 0 || m.Persp0 != 0 || m.Persp1 != 0)
            return false;
        var clip = canvas.DeviceClipBounds;
        if (clip.IsEmpty || !Contains(m.MapRect(dest), clip, 0f))
            return false;
        if (OpaqueArea(image) is not { } area)
            return false;
        // A pixel is sampled at its centre, from the texels within half a texel of where that falls.
        float sx = dest.Width / part.Width,
            sy = dest.Height / part.Height;
        var sampled = new SKRect(
            dest.Left + (area.Left + 0.5f - part.Left) * sx,
            dest.Top + (area.Top + 0.5f - part.Top) * sy,
            dest.Left + (area.Right - 0.5f - part.Left) * sx,
            dest.Top + (area.Bottom - 0.5f - part.Top) * sy
        );
        return Contains(m.MapRect(sampled), clip, 0.5f);
    }

    /// <summary>
    /// Sets the paint to draw a picture that <see cref="Hides"/> what lies beneath without
    /// blending, or back to blending. Its edges lie outside the clip: none is left to smooth.
    /// </summary>
    public static void Blend(SKPaint paint, bool blend)
    {
        paint.BlendMode = blend ? SKBlendMode.SrcOver : SKBlendMode.Src;
        paint.IsAntialias = blend;
    }

    /// <summary>Whether <paramref name="r"/> holds the clip's pixels, shrunk by <paramref name="inset"/> (their centres at 0.5).</summary>
    private static bool Contains(SKRect r, SKRectI clip, float inset) =>
        r.Left <= clip.Left + inset
        && r.Top <= clip.Top + inset
        && r.Right >= clip.Right - inset
        && r.Bottom >= clip.Bottom - inset;

    /// <summary>The picture's opaque rectangle in texels, found once a picture; null if it has none or its pixels are not at hand.</summary>
    internal static SKRectI? OpaqueArea(SKImage image) =>
        areas.GetValue(image, static i => new StrongBox<SKRectI?>(Scan(i))).Value;

    /// <summary>
    /// The rectangle inside which the opaque texels begin along the lines at a quarter, half and
    /// three quarters of the picture, if every texel inside it is opaque.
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
        var alpha = new Vector<uint>(AlphaBits);
        for (int y = top; y < h - bottom; y++)
        {
            var row = Row(bytes, y, stride, w)[left..(w - right)];
            int x = 0;
            for (; x + Vector<uint>.Count <= row.Length; x += Vector<uint>.Count)
                if (!Vector.EqualsAll(new Vector<uint>(row[x..]) & alpha, alpha))
                    return null;
            for (; x < row.Length; x++)
                if ((row[x] & AlphaBits) != AlphaBits)
                    return null;
        }
        return new SKRectI(left, top, w - right, h - bottom);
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

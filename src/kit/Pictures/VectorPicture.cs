using SkiaSharp;

namespace Wobbletown.Kit;

/// <summary>
/// The vector source behind one sprite: a recorded drawing and the box of it that the sprite
/// shows. The sprite asks it for a picture at the resolution it is shown at. Releasing it drops
/// the recording and leaves a token picture until the sprite is shown again.
/// </summary>
internal sealed class VectorPicture
{
    /// <summary>The largest side of a picture, whatever the screen asks for.</summary>
    private const int MaxSide = 4096;

    private readonly Func<SKPicture> record;
    private SKPicture? recorded;
    private bool releasing;

    /// <param name="record">Records the drawing, in drawing units with the view box's corner at zero.</param>
    /// <param name="box">The part shown, in those units.</param>
    public VectorPicture(Func<SKPicture> record, SKRect box, float unitsPerWorldUnit)
    {
        this.record = record;
        Box = box;
        UnitsPerWorldUnit = unitsPerWorldUnit;
    }

    public SKRect Box { get; }

    public float UnitsPerWorldUnit { get; }

    public Vector2 WorldSize => new(Box.Width / UnitsPerWorldUnit, Box.Height / UnitsPerWorldUnit);

    /// <summary>True once drawn and not released since.</summary>
    public bool IsHeld => recorded is not null;

    public SKImage Rasterise(float texelsPerUnit) => RasteriseLater(texelsPerUnit)() ?? Token();

    /// <summary>
    /// The drawing of the picture at <paramref name="texelsPerUnit"/>, recording it first if it is
    /// not held, which may run on any thread: it gives nothing if the recording was released
    /// after this was asked for. Asked for on the app's thread.
    /// </summary>
    public Func<SKImage?> RasteriseLater(float texelsPerUnit) => RasteriseLater(texelsPerUnit, Box);

    /// <summary>
    /// The drawing of the ink alone, without the ring of a unit that <see cref="InkBox"/> leaves
    /// clear around it, stretched over the whole picture and <paramref name="extra"/> texels more
    /// each way: at a few texels a unit that ring would fade a texel along each edge, where ink
    /// that fills its box to the edge must stay solid.
    /// </summary>
    public SKImage RasteriseInk(float texelsPerUnit, int extra) =>
        RasteriseLater(texelsPerUnit, SKRect.Inflate(Box, -Ring, -Ring), extra)() ?? Token();

    private Func<SKImage?> RasteriseLater(float texelsPerUnit, SKRect box, int extra = 0)
    {
        if (releasing)
            return Token;
        var scale = texelsPerUnit / UnitsPerWorldUnit;
        var largest = Math.Max(box.Width, box.Height) * scale;
        if (largest > MaxSide)
            scale *= MaxSide / largest;
        var w = Math.Max(1, (int)MathF.Ceiling(box.Width * scale)) + extra;
        var h = Math.Max(1, (int)MathF.Ceiling(box.Height * scale)) + extra;
        int asked = releases;
        return () =>
        {
            // Held while recording and drawing, so that a release cannot free the recording under it.
            lock (gate)
            {
                if (asked != releases)
                    return null;
                var picture = recorded ??= record();
                using var surface = SKSurface.Create(
                    new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul)
                );
                var canvas = surface.Canvas;
                canvas.Clear(SKColors.Transparent);
                canvas.Scale(w / box.Width, h / box.Height);
                canvas.Translate(-box.Left, -box.Top);
                canvas.DrawPicture(picture);
                return surface.Snapshot();
            }
        };
    }

    /// <summary>Counts the releases, so that a drawing asked for before one gives nothing.</summary>
    private int releases;

    private readonly Lock gate = new();

    /// <summary>Frees the recording and the sprite's picture; both come back when next shown.</summary>
    public void Release(Sprite sprite)
    {
        lock (gate)
        {
            recorded?.Dispose();
            recorded = null;
            releases++;
        }
        releasing = true;
        try
        {
            // A resolution far below any screen's swaps the sprite's picture for a token one;
            // the next draw asks for a real resolution again and redraws it.
            sprite.EnsureResolution(TokenResolution);
        }
        finally
        {
            releasing = false;
        }
    }

    private const float TokenResolution = 1e-3f;

    private static SKImage Token()
    {
        using var surface = SKSurface.Create(new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        return surface.Snapshot();
    }

    /// <summary>The clear margin around the ink that <see cref="InkBox"/> keeps, in drawing units.</summary>
    private const float Ring = 1f;

    /// <summary>Cells of the coarse scan, in pixels of the fine one, a side.</summary>
    private const int Coarse = 8;

    /// <summary>
    /// The box of a recording's ink, found by drawing it at one pixel a unit, widened by a pixel.
    /// A group is often small on a large drawing, so a coarse scan at an eighth of the resolution
    /// finds where the ink lies first, and the fine one clears and reads only that region. It draws
    /// unclipped onto the whole scan's pixels, so that every edge comes out exactly as it would if
    /// all were read.
    /// </summary>
    public static SKRect InkBox(SKPicture picture, SKRect area)
    {
        var margin = Math.Max(area.Width, area.Height) / 4;
        var scan = SKRect.Create(
            area.Left - margin,
            area.Top - margin,
            area.Width + 2 * margin,
            area.Height + 2 * margin
        );
        var w = (int)MathF.Ceiling(scan.Width);
        var h = (int)MathF.Ceiling(scan.Height);
        var coarseSize = new SKSizeI((w + Coarse - 1) / Coarse, (h + Coarse - 1) / Coarse);
        SKRectI? found;
        // In half floats, so that ink too faint for a byte of alpha still shows coarsely.
        using (
            var coarse = Draw(
                picture,
                scan,
                coarseSize,
                1f / Coarse,
                SKRectI.Create(coarseSize),
                SKColorType.RgbaF16
            )
        )
            found = Ink(coarse, SKRectI.Create(coarseSize));
        if (found is not { } rough)
            return SKRect.Empty;

        // Two coarse cells of slack beyond each edge, for ink too faint or thin to show coarsely.
        var region = new SKRectI(
            Math.Max(0, (rough.Left - 2) * Coarse),
            Math.Max(0, (rough.Top - 2) * Coarse),
            Math.Min(w, (rough.Right + 3) * Coarse),
            Math.Min(h, (rough.Bottom + 3) * Coarse)
        );
        while (true)
        {
            using (var fine = Draw(picture, scan, new SKSizeI(w, h), 1f, region, SKColorType.Alpha8))
                found = Ink(fine, region);
            // A point thinner than a coarse pixel can run on past where the coarse scan lost it:
            // while the ink reaches the region's edge, the region grows that way.
            var grown = region;
            if (found is { } f)
            {
                if (f.Left == region.Left)
                    grown.Left = Math.Max(0, region.Left - 4 * Coarse);
                if (f.Top == region.Top)
                    grown.Top = Math.Max(0, region.Top - 4 * Coarse);
                if (f.Right == region.Right - 1)
                    grown.Right = Math.Min(w, region.Right + 4 * Coarse);
                if (f.Bottom == region.Bottom - 1)
                    grown.Bottom = Math.Min(h, region.Bottom + 4 * Coarse);
            }
            if (grown == region)
                break;
            region = grown;
        }
        if (found is not { } ink)
            return SKRect.Empty;
        return new SKRect(
            scan.Left + ink.Left - Ring,
            scan.Top + ink.Top - Ring,
            scan.Left + ink.Right + 1 + Ring,
            scan.Top + ink.Bottom + 1 + Ring
        );
    }

    /// <summary>
    /// The recording's part <paramref name="scan"/> at <paramref name="scale"/> pixels a unit, in
    /// pixels of <paramref name="type"/>, onto a bitmap of <paramref name="size"/>. Only the pixels
    /// of <paramref name="cleared"/> are cleared first, so only those are to be read; the drawing
    /// itself is not clipped, since a clip changes how the rasteriser covers the thinnest points.
    /// </summary>
    private static SKBitmap Draw(
        SKPicture picture,
        SKRect scan,
        SKSizeI size,
        float scale,
        SKRectI cleared,
        SKColorType type
    )
    {
        var bitmap = new SKBitmap(new SKImageInfo(size.Width, size.Height, type, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Save();
        canvas.ClipRect(cleared);
        canvas.Clear(SKColors.Transparent);
        canvas.Restore();
        canvas.Scale(scale);
        canvas.Translate(-scan.Left, -scan.Top);
        canvas.DrawPicture(picture);
        return bitmap;
    }

    /// <summary>
    /// The pixels with ink within a part of a bitmap, edges inclusive; null where there are none.
    /// Premultiplied, a pixel has ink exactly where any of its bytes is not zero.
    /// </summary>
    private static SKRectI? Ink(SKBitmap bitmap, SKRectI part)
    {
        var bytes = bitmap.GetPixelSpan();
        int size = bitmap.BytesPerPixel;
        int minX = int.MaxValue,
            minY = -1,
            maxX = -1,
            maxY = -1;
        var stride = bitmap.RowBytes;
        for (int y = part.Top; y < part.Bottom; y++)
        {
            var row = bytes.Slice(y * stride + part.Left * size, part.Width * size);
            var first = row.IndexOfAnyExcept((byte)0);
            if (first < 0)
                continue;
            minX = Math.Min(minX, part.Left + first / size);
            maxX = Math.Max(maxX, part.Left + row.LastIndexOfAnyExcept((byte)0) / size);
            if (minY < 0)
                minY = y;
            maxY = y;
        }
        return maxY < 0 ? null : new SKRectI(minX, minY, maxX, maxY);
    }
}

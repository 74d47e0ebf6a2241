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

    public SKImage Rasterise(float texelsPerUnit)
    {
        if (releasing)
            return Token();
        recorded ??= record();
        var scale = texelsPerUnit / UnitsPerWorldUnit;
        var largest = Math.Max(Box.Width, Box.Height) * scale;
        if (largest > MaxSide)
            scale *= MaxSide / largest;
        var w = Math.Max(1, (int)MathF.Ceiling(Box.Width * scale));
        var h = Math.Max(1, (int)MathF.Ceiling(Box.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / Box.Width, h / Box.Height);
        canvas.Translate(-Box.Left, -Box.Top);
        canvas.DrawPicture(recorded);
        return surface.Snapshot();
    }

    /// <summary>Frees the recording and the sprite's picture; both come back when next shown.</summary>
    public void Release(Sprite sprite)
    {
        recorded?.Dispose();
        recorded = null;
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

    /// <summary>The box of a recording's ink, found by drawing it at one pixel a unit, widened by a pixel.</summary>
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
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-scan.Left, -scan.Top);
            canvas.DrawPicture(picture);
        }
        var alpha = bitmap.GetPixelSpan();
        int minX = w,
            minY = h,
            maxX = -1,
            maxY = -1;
        var stride = bitmap.RowBytes;
        for (int y = 0; y < h; y++)
        {
            var row = alpha.Slice(y * stride, w);
            var first = row.IndexOfAnyExcept((byte)0);
            if (first < 0)
                continue;
            var last = row.LastIndexOfAnyExcept((byte)0);
            minX = Math.Min(minX, first);
            maxX = Math.Max(maxX, last);
            minY = Math.Min(minY, y);
            maxY = y;
        }
        if (maxX < 0)
            return SKRect.Empty;
        return new SKRect(
            scan.Left + minX - 1,
            scan.Top + minY - 1,
            scan.Left + maxX + 2,
            scan.Top + maxY + 2
        );
    }
}

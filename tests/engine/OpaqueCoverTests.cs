using SkiaSharp;
using Wobbletown.Engine;

namespace Wobbletown.Engine.Tests;

/// <summary>Pictures that hide the whole screen beneath them are drawn without blending, and look the same.</summary>
public class OpaqueCoverTests
{
    private const int Width = 80,
        Height = 40;

    /// <summary>A picture of opaque colour bands inside a transparent ring, with a transparent hole if asked.</summary>
    private static SKImage Picture(int w, int h, int ring, bool hole = false)
    {
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint();
        for (int x = ring; x < w - ring; x++)
        {
            paint.Color = new SKColor((byte)(x * 7), (byte)(255 - x * 3), 90);
            canvas.DrawRect(new SKRect(x, ring, x + 1, h - ring), paint);
        }
        if (hole)
            canvas.DrawRect(
                new SKRect(w / 2, h / 2, w / 2 + 1, h / 2 + 1),
                new SKPaint { BlendMode = SKBlendMode.Clear }
            );
        return surface.Snapshot();
    }

    [Theory]
    // Opaque to its edges, exactly over the screen: all of it.
    [InlineData(0, 0f, 0f, 1f, 0f, false, 0, 0, Width, Height)]
    // A ring of two texels, lying off screen at a scale of 0.74 screen pixels a texel: all of it.
    [InlineData(2, -1.6f, -1.6f, 0.74f, 0f, false, 0, 0, Width, Height)]
    // The same ring partly on screen: the pixels sampled from the ring are left out.
    [InlineData(2, -1f, -1.6f, 0.74f, 0f, false, 1, 0, Width, Height)]
    // Short of the screen's left edge by a pixel.
    [InlineData(0, 1f, 0f, 1f, 0f, false, 1, 0, Width, Height)]
    // A hole in the middle, as a seam between layers leaves: the taller band of opaque rows
    // beside it, texels 2 to 29, whose pixels sample nothing of the hole's row.
    [InlineData(2, -1.6f, -1.6f, 0.74f, 0f, true, 0, 0, Width, 20)]
    // Turned a little: none.
    [InlineData(0, -20f, -20f, 1.5f, 2f, false, 0, 0, 0, 0)]
    public void OnlyPixelsFilledFromOpaqueTexelsAloneAreDrawnWithoutBlending(
        int ring,
        float x,
        float y,
        float scale,
        float degrees,
        bool hole,
        int left,
        int top,
        int right,
        int bottom
    )
    {
        int w = (int)MathF.Ceiling((Width - 2 * MathF.Min(x, 0)) / scale) + 1,
            h = (int)MathF.Ceiling((Height - 2 * MathF.Min(y, 0)) / scale) + 1;
        using var image = Picture(w, h, ring, hole);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        var part = new SKRect(0, 0, w, h);
        var dest = new SKRect(0, 0, w * scale, h * scale);
        var linear = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        var pixels = OpaqueCover.OpaquePixels(canvas, image, part, dest, linear);
        Assert.Equal(new SKRectI(left, top, right, bottom), pixels.IsEmpty ? SKRectI.Empty : pixels);
        Assert.True(OpaqueCover.OpaquePixels(canvas, image, part, dest, DrawContext.Smooth).IsEmpty);
    }

    [Theory]
    // Over the whole screen, its ring off screen.
    [InlineData(-1.6f, -1.6f, 114, 60, 2, 0xFFFFFFFFu)]
    // Inside the screen, its ring or its opaque edges on screen all round.
    [InlineData(5.3f, 3.7f, 80, 40, 2, 0xFFFFFFFFu)]
    [InlineData(5.3f, 3.7f, 80, 40, 0, 0xFFFFFFFFu)]
    // Multiplied by an opaque tint, as a sprite tinted for its place.
    [InlineData(-1.6f, -1.6f, 114, 60, 2, 0xFF80C0FFu)]
    [InlineData(5.3f, 3.7f, 80, 40, 2, 0xFFC08040u)]
    public void APictureDrawnPartlyWithoutBlendingLooksAsBlended(
        float x,
        float y,
        int w,
        int h,
        int ring,
        uint tint
    )
    {
        using var filter =
            tint == 0xFFFFFFFFu
                ? null
                : SKColorFilter.CreateBlendMode(new SKColor(tint), SKBlendMode.Modulate);
        using var image = Picture(w, h, ring);
        var part = new SKRect(0, 0, w, h);
        var dest = new SKRect(x, y, x + w * 0.74f, y + h * 0.74f);
        var linear = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        using var blended = SKSurface.Create(new SKImageInfo(Width, Height));
        blended.Canvas.Clear(SKColors.Red);
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = filter };
        blended.Canvas.DrawImage(image, part, dest, linear, paint);
        using var parted = SKSurface.Create(new SKImageInfo(Width, Height));
        parted.Canvas.Clear(SKColors.Red);
        var context = new DrawContext { Canvas = parted.Canvas };
        context.Paint.ColorFilter = filter;
        Assert.False(OpaqueCover.OpaquePixels(parted.Canvas, image, part, dest, linear).IsEmpty);
        OpaqueCover.Draw(context, image, part, dest, linear, keepsOpaque: true);
        // Rounding may differ by a level where a band meets the rest; an edge left out or
        // drawn twice differs by far more.
        var (a, b) = (Pixels(blended), Pixels(parted));
        Assert.InRange(a.Zip(b, (p, q) => Math.Abs(p - q)).Max(), 0, 2);
        Assert.Equal((SKBlendMode.SrcOver, true), (context.Paint.BlendMode, context.Paint.IsAntialias));
        Assert.Equal(1, parted.Canvas.SaveCount);
        context.Paint.ColorFilter = null;
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}

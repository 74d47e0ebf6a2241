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
    // Opaque to its edges, exactly over the screen.
    [InlineData(0, 0f, 0f, 1f, 0f, false, true)]
    // A ring of two texels, lying off screen at a scale of 0.74 screen pixels a texel.
    [InlineData(2, -1.6f, -1.6f, 0.74f, 0f, false, true)]
    // The same ring partly on screen.
    [InlineData(2, -1f, -1.6f, 0.74f, 0f, false, false)]
    // A hole in the middle.
    [InlineData(2, -1.6f, -1.6f, 0.74f, 0f, true, false)]
    // Smaller than the screen.
    [InlineData(0, 1f, 0f, 1f, 0f, false, false)]
    // Turned a little.
    [InlineData(0, -20f, -20f, 1.5f, 2f, false, false)]
    public void OnlyAPictureWhoseOpaqueTexelsAloneReachTheScreenHidesIt(
        int ring,
        float x,
        float y,
        float scale,
        float degrees,
        bool hole,
        bool hides
    )
    {
        int w = (int)MathF.Ceiling((Width - 2 * x) / scale) + 1,
            h = (int)MathF.Ceiling((Height - 2 * y) / scale) + 1;
        using var image = Picture(w, h, ring, hole);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        var part = new SKRect(0, 0, w, h);
        var dest = new SKRect(0, 0, w * scale, h * scale);
        var linear = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        Assert.Equal(hides, OpaqueCover.Hides(canvas, image, part, dest, linear));
        Assert.False(OpaqueCover.Hides(canvas, image, part, dest, DrawContext.Smooth));
    }

    [Fact]
    public void APictureDrawnWithoutBlendingLooksAsBlended()
    {
        using var image = Picture(114, 60, 2);
        var part = new SKRect(0, 0, 114, 60);
        var dest = new SKRect(-1.6f, -1.6f, -1.6f + 114 * 0.74f, -1.6f + 60 * 0.74f);
        var linear = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None);
        using var paint = new SKPaint { IsAntialias = true };
        using var blended = SKSurface.Create(new SKImageInfo(Width, Height));
        blended.Canvas.Clear(SKColors.Red);
        blended.Canvas.DrawImage(image, part, dest, linear, paint);
        using var copied = SKSurface.Create(new SKImageInfo(Width, Height));
        copied.Canvas.Clear(SKColors.Red);
        Assert.True(OpaqueCover.Hides(copied.Canvas, image, part, dest, linear));
        OpaqueCover.Blend(paint, false);
        copied.Canvas.DrawImage(image, part, dest, linear, paint);
        OpaqueCover.Blend(paint, true);
        Assert.Equal(Pixels(blended), Pixels(copied));
        Assert.Equal((SKBlendMode.SrcOver, true), (paint.BlendMode, paint.IsAntialias));
    }

    private static byte[] Pixels(SKSurface surface)
    {
        using var image = surface.Snapshot();
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Bytes;
    }
}

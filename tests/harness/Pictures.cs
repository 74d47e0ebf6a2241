using System.Numerics;
using SkiaSharp;
using Wobbletown.Engine;

namespace Wobbletown.Harness;

/// <summary>
/// Frames drawn by the app's own renderer onto a raster surface, without a window: for tests
/// that read pixels and for the workbench's shots.
/// </summary>
public static class Pictures
{
    /// <summary>The current frame at a window size in pixels, letterboxed as the window would show it.</summary>
    public static SKBitmap Capture(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface =
            SKSurface.Create(info) ?? throw new InvalidOperationException($"No {width} x {height} surface");
        Runtime.Current.drawing.Render(surface.Canvas, width, height);
        var bitmap = new SKBitmap(info);
        if (!surface.ReadPixels(info, bitmap.GetPixels(), info.RowBytes, 0, 0))
            throw new InvalidOperationException("The frame could not be read back");
        return bitmap;
    }

    /// <summary>Writes a frame as a PNG file.</summary>
    public static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    /// <summary>Captures the current frame at a window size, 1280 x 720 by default, into a PNG file.</summary>
    public static void SaveFrame(string path, int width = 1280, int height = 720)
    {
        using var frame = Capture(width, height);
        Save(frame, path);
    }

    /// <summary>
    /// The share of a frame's pixels, from 0 to 1, that are a colour give or take
    /// <paramref name="tolerance"/> on each channel, within a rectangle of the frame's pixels (top
    /// left origin) or over the whole frame: how much of it a flat cover of that colour hides.
    /// </summary>
    public static float ShareOf(SKBitmap frame, Color colour, SKRectI? within = null, int tolerance = 8)
    {
        if (frame.ColorType != SKColorType.Rgba8888)
            throw new ArgumentException("A frame as captured here, red first, is measured", nameof(frame));
        var area = SKRectI.Intersect(within ?? new SKRectI(0, 0, frame.Width, frame.Height), frame.Info.Rect);
        if (area.IsEmpty)
            return 0;
        var c = DrawingSystem.ToSk(colour);
        var pixels = frame.GetPixelSpan();
        int matching = 0;
        for (int y = area.Top; y < area.Bottom; y++)
        for (int x = area.Left; x < area.Right; x++)
        {
            int i = y * frame.RowBytes + x * frame.BytesPerPixel;
            if (
                Math.Abs(pixels[i] - c.Red) <= tolerance
                && Math.Abs(pixels[i + 1] - c.Green) <= tolerance
                && Math.Abs(pixels[i + 2] - c.Blue) <= tolerance
            )
                matching++;
        }
        return matching / (float)(area.Width * area.Height);
    }

    /// <summary>The pixel of a frame at a point of the 1920 x 1080 screen (bottom-left origin).</summary>
    public static SKColor At(SKBitmap frame, Vector2 screenPoint)
    {
        var (x, y, w, h) = Screen.ViewportFor(frame.Width, frame.Height);
        int px = (int)(x + screenPoint.X / Screen.width * w);
        int py = (int)(y + (1f - screenPoint.Y / Screen.height) * h);
        return frame.GetPixel(Math.Clamp(px, 0, frame.Width - 1), Math.Clamp(py, 0, frame.Height - 1));
    }

    /// <summary>The pixel of a frame where a camera (the main one by default) shows a world point.</summary>
    public static SKColor AtWorld(SKBitmap frame, Vector2 world, Camera? camera = null)
    {
        var cam = camera ?? Camera.main ?? throw new InvalidOperationException("No camera draws the scene");
        var s = cam.WorldToScreenPoint(new Vector3(world, 0));
        return At(frame, new Vector2(s.X, s.Y));
    }
}

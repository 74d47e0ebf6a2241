using SkiaSharp;
using Wobbletown.Engine;

namespace Wobbletown.Desktop;

/// <summary>
/// Writes one drawn frame of the real window to a PNG file, for checks that the app draws.
/// Set WOBBLETOWN_FRAME_PNG to the file's path; WOBBLETOWN_FRAME_NUMBER (default 30) picks
/// the frame, so that the scene has settled.
/// </summary>
internal sealed class FrameShot(string path, int frame)
{
    private int drawn;

    public static FrameShot? FromEnvironment()
    {
        var path = Environment.GetEnvironmentVariable("WOBBLETOWN_FRAME_PNG");
        if (string.IsNullOrEmpty(path))
            return null;
        int frame = int.TryParse(Environment.GetEnvironmentVariable("WOBBLETOWN_FRAME_NUMBER"), out var n)
            ? n
            : 30;
        return new FrameShot(Path.GetFullPath(path), Math.Max(1, frame));
    }

    public void Offer(SKSurface surface, int width, int height)
    {
        if (++drawn != frame)
            return;
        using var bitmap = new SKBitmap(
            new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        if (!surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
        {
            Log.Error("The drawn frame could not be read back.");
            return;
        }
        // Rows stay unfiltered, so that a check can read the pixels with nothing but inflate.
        using var pixels = bitmap.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.None, 6));
        if (png is null)
        {
            Log.Error("The drawn frame could not be encoded.");
            return;
        }
        using var file = File.Create(path);
        png.SaveTo(file);
        Log.Info($"Frame {frame} written to {path}");
    }
}

using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// An off-screen picture of any pixel size that a camera draws into instead of the window (see
/// <see cref="Camera.targetTexture"/>), to be read back into a <see cref="Texture2D"/> with
/// <see cref="Texture2D.ReadPixels(RenderTexture, int, int)"/>. It lives in the processor's
/// memory, so it is drawn at the end of a step, with or without a window, and read at once.
/// It starts fully transparent.
/// </summary>
public sealed class RenderTexture
{
    private SKSurface? surface;

    public RenderTexture(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A render texture has at least one pixel");
        this.width = width;
        this.height = height;
        surface = Make();
    }

    public int width { get; }

    public int height { get; }

    public string name { get; set; } = "render texture";

    /// <summary>The pixels, premultiplied as the drawing library blends them; made afresh after <see cref="Release"/>.</summary>
    internal SKSurface Surface => surface ??= Make();

    /// <summary>Lets the pixels go; the texture can be drawn into again, and starts transparent once more.</summary>
    public void Release()
    {
        surface?.Dispose();
        surface = null;
    }

    private SKSurface Make()
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var made =
            SKSurface.Create(info)
            ?? throw new InvalidOperationException($"No room for a {width} x {height} render texture");
        made.Canvas.Clear(SKColors.Transparent);
        return made;
    }

    /// <summary>A new texture of this size holding its picture, applied.</summary>
    public Texture2D ToTexture2D()
    {
        var texture = new Texture2D(width, height) { name = name };
        texture.ReadPixels(this, width, height);
        return texture;
    }
}

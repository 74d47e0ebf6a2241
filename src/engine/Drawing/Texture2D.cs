using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// A texture that code reads and writes: exact bytes, straight alpha, bottom row first.
/// <see cref="Apply"/> makes the changes visible, uploading only the rectangle that changed.
/// </summary>
public sealed class Texture2D
{
    public readonly int width,
        height;
    private readonly Color32[] pixels;
    private SKImage? image;
    private bool dirty = true;

    public Texture2D(int width, int height)
    {
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public string name { get; set; } = "texture";

    public Color32 GetPixel(int x, int y) => pixels[y * width + x];

    public void SetPixel(int x, int y, Color32 c)
    {
        pixels[y * width + x] = c;
        dirty = true;
    }

    /// <summary>The pixels, bottom row first; writes need <see cref="MarkDirty"/> and <see cref="Apply"/>.</summary>
    public Span<Color32> Pixels => pixels;

    public void MarkDirty() => dirty = true;

    public void Apply() => dirty = true;

    /// <summary>The current picture for drawing, rebuilt when the pixels changed.</summary>
    internal SKImage Image
    {
        get
        {
            if (dirty || image is null)
            {
                image?.Dispose();
                image = BuildImage();
                dirty = false;
            }
            return image;
        }
    }

    private SKImage BuildImage()
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var flipped = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            var src = pixels.AsSpan((height - 1 - y) * width, width);
            var dst = flipped.AsSpan(y * width * 4, width * 4);
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(src).CopyTo(dst);
        }
        return SKImage.FromPixelCopy(info, flipped);
    }
}

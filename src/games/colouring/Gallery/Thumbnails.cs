using System.Runtime.InteropServices;
using SkiaSharp;

namespace Wobbletown.Games.Colouring;

/// <summary>
/// The small pictures a gallery tile keeps: a saved picture decoded is 8 MB, and every file of
/// the folder gets a tile, so a tile holds only its picture shrunk to the tile's size, and the
/// full picture is let go at once.
/// </summary>
public static class Thumbnails
{
    /// <summary>The largest thumbnail, in texels: a 1920 x 1080 picture shrinks six times.</summary>
    public const int Width = 320,
        Height = 180;

    /// <summary>The thumbnail of a picture file, or null when it cannot be read or decoded.</summary>
    public static Sprite? FromFile(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        return FromBytes(bytes, Path.GetFileName(path));
    }

    /// <summary>The thumbnail of the bytes of a PNG or JPEG file, or null when they do not decode.</summary>
    public static Sprite? FromBytes(byte[] bytes, string name)
    {
        if (bytes.Length == 0)
            return null;
        using var stream = new SKMemoryStream(bytes);
        using var codec = SKCodec.Create(stream);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
            return null;
        var info = new SKImageInfo(
            codec.Info.Width,
            codec.Info.Height,
            SKColorType.Rgba8888,
            SKAlphaType.Unpremul
        );
        using var full = new SKBitmap(info);
        var result = codec.GetPixels(info, full.GetPixels());
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            return null;
        var texels = MemoryMarshal.Cast<byte, Color32>(full.GetPixelSpan());
        return Shrink(texels, info.Width, info.Height, bottomRowFirst: false, name);
    }

    /// <summary>
    /// A picture file whole, as the preview shows it, or null when it cannot be read or decoded;
    /// its owner disposes it when the preview closes.
    /// </summary>
    public static SKImage? Whole(string path)
    {
        try
        {
            using var encoded = SKData.Create(path);
            if (encoded is null)
                return null;
            using var lazy = SKImage.FromEncodedData(encoded);
            return lazy?.ToRasterImage(ensurePixelData: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The thumbnail of a texture's texels, as a saved picture's tile shows it.</summary>
    public static Sprite FromTexture(Texture2D texture, string name) =>
        Shrink(texture.Pixels, texture.width, texture.height, bottomRowFirst: true, name);

    /// <summary>The size of the thumbnail of a picture: within the largest, its shape kept, never larger than the picture.</summary>
    public static (int Width, int Height) SizeFor(int width, int height)
    {
        float scale = MathF.Min(1f, MathF.Min((float)Width / width, (float)Height / height));
        return (Math.Max(1, (int)MathF.Round(width * scale)), Math.Max(1, (int)MathF.Round(height * scale)));
    }

    /// <summary>
    /// Averages each block of texels into one, weighting colours by their alpha so that clear
    /// texels lend no colour to an edge; the result is top row first, as pictures are drawn.
    /// </summary>
    private static Sprite Shrink(
        ReadOnlySpan<Color32> texels,
        int width,
        int height,
        bool bottomRowFirst,
        string name
    )
    {
        var (w, h) = SizeFor(width, height);
        var small = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            int y0 = y * height / h,
                y1 = Math.Max(y0 + 1, (y + 1) * height / h);
            for (int x = 0; x < w; x++)
            {
                int x0 = x * width / w,
                    x1 = Math.Max(x0 + 1, (x + 1) * width / w);
                long r = 0,
                    g = 0,
                    b = 0,
                    a = 0;
                for (int sy = y0; sy < y1; sy++)
                {
                    int row = bottomRowFirst ? height - 1 - sy : sy;
                    var line = texels.Slice(row * width + x0, x1 - x0);
                    foreach (var t in line)
                    {
                        r += t.r * t.a;
                        g += t.g * t.a;
                        b += t.b * t.a;
                        a += t.a;
                    }
                }
                int at = (y * w + x) * 4;
                long count = (long)(x1 - x0) * (y1 - y0);
                if (a > 0)
                {
                    small[at] = (byte)((r + a / 2) / a);
                    small[at + 1] = (byte)((g + a / 2) / a);
                    small[at + 2] = (byte)((b + a / 2) / a);
                    small[at + 3] = (byte)((a + count / 2) / count);
                }
            }
        }
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var image = SKImage.FromPixelCopy(info, small, w * 4);
        return new Sprite("thumbnail " + name, image, new Vector2(1f, 1f));
    }
}

using SkiaSharp;

namespace Wobbletown.Games.Colouring;

/// <summary>
/// The pictures of pages that come as files: a downloaded page is checked and re-encoded before
/// it is stored, a stored page is shown in the menu as a small thumbnail and decoded whole only
/// when it is opened. A page is at most 1000 x 800 texels, the paint layer's size.
/// </summary>
public static class PageImages
{
    public const int MaxWidth = 1000,
        MaxHeight = 800;

    /// <summary>The most a downloaded page may weigh.</summary>
    public const long MaxBytes = 2L * 1024 * 1024;

    /// <summary>The most a stored page may weigh: a re-encoded page can outweigh its download, never its texels.</summary>
    public const long MaxStoredBytes = MaxWidth * MaxHeight * 4L + 64 * 1024;

    /// <summary>The world size a page fills, at the engine's 100 texels a unit.</summary>
    public static readonly Vector2 PageSize = new(MaxWidth / 100f, MaxHeight / 100f);

    /// <summary>A downloaded page as the PNG file to store, or why it is refused: too heavy, too large or not a picture.</summary>
    public static (byte[]? png, string? error) Checked(byte[] bytes)
    {
        if (bytes.LongLength > MaxBytes)
            return (null, "the page is over 2 MB");
        using var bitmap = Decode(bytes, out var error);
        if (bitmap is null)
            return (null, error);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data is null ? (null, "the page could not be encoded") : (data.ToArray(), null);
    }

    /// <summary>
    /// A stored page shrunk to fit <paramref name="width"/> x <paramref name="height"/> texels,
    /// or null when the file is no page; the whole picture is let go at once.
    /// </summary>
    public static Sprite? Thumbnail(string path, int width, int height)
    {
        if (PageFolder.Read(path) is not { } bytes)
            return null;
        using var page = Decode(bytes, out _);
        if (page is null)
            return null;
        float scale = MathF.Min((float)width / page.Width, (float)height / page.Height);
        int w = Math.Max(1, (int)MathF.Round(page.Width * scale)),
            h = Math.Max(1, (int)MathF.Round(page.Height * scale));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        using (var whole = SKImage.FromBitmap(page))
        using (var paint = new SKPaint { IsAntialias = true })
            surface.Canvas.DrawImage(
                whole,
                new SKRect(0, 0, w, h),
                new SKSamplingOptions(SKCubicResampler.Mitchell),
                paint
            );
        return new Sprite(Path.GetFileName(path), surface.Snapshot(), new Vector2(0.5f, 0.5f), 100f * scale);
    }

    /// <summary>A stored page whole, as the pad shows it, filling the page's world size; null when the file is no page.</summary>
    public static Sprite? Whole(string path)
    {
        if (PageFolder.Read(path) is not { } bytes)
            return null;
        using var page = Decode(bytes, out _);
        if (page is null)
            return null;
        float texelsPerUnit = MathF.Max(page.Width / PageSize.X, page.Height / PageSize.Y);
        return new Sprite(
            Path.GetFileName(path),
            SKImage.FromBitmap(page),
            new Vector2(0.5f, 0.5f),
            texelsPerUnit
        );
    }

    /// <summary>
    /// Decodes a picture of at most a page's size, its size read before any texel is: a file that
    /// claims a huge size costs nothing. Only a picture that decodes whole is taken.
    /// </summary>
    private static SKBitmap? Decode(byte[] bytes, out string? error)
    {
        error = null;
        using var data = SKData.CreateCopy(bytes);
        using var codec = data is null ? null : SKCodec.Create(data);
        if (codec is null)
        {
            error = "the page is not a picture";
            return null;
        }
        var size = codec.Info;
        if (size.Width <= 0 || size.Height <= 0 || size.Width > MaxWidth || size.Height > MaxHeight)
        {
            error = $"the page is {size.Width} x {size.Height}, over {MaxWidth} x {MaxHeight}";
            return null;
        }
        var bitmap = new SKBitmap(
            new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        if (codec.GetPixels(bitmap.Info, bitmap.GetPixels()) != SKCodecResult.Success)
        {
            bitmap.Dispose();
            error = "the page does not decode whole";
            return null;
        }
        return bitmap;
    }
}

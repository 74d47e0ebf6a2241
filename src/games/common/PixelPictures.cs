namespace Wobbletown.Games.Common;

/// <summary>
/// The paints of the pixel-picture games, each with the letter that stands for it in a picture's
/// rows. Pictures are made of these exact bytes, so that a cell painted from the palette equals
/// its pixel; white is a paint too, but a picture leaves its white pixels clear, and a clear
/// pixel counts as white.
/// </summary>
public static class PixelPalette
{
    public static readonly IReadOnlyList<(char Letter, Color32 Paint)> Paints =
    [
        ('r', new(0xFF, 0x5A, 0x52, 0xFF)),
        ('o', new(0xFF, 0x8A, 0x3D, 0xFF)),
        ('y', new(0xFF, 0xD2, 0x3D, 0xFF)),
        ('g', new(0x2F, 0xBF, 0x62, 0xFF)),
        ('b', new(0x2F, 0xB4, 0xFF, 0xFF)),
        ('p', new(0x8D, 0x5B, 0xD6, 0xFF)),
        ('k', new(0xFF, 0x8F, 0xD0, 0xFF)),
        ('n', new(0xA8, 0x6A, 0x3E, 0xFF)),
        ('d', new(0x32, 0x1B, 0x41, 0xFF)),
        ('w', new(0xFF, 0xFF, 0xFF, 0xFF)),
    ];

    /// <summary>The letter of a pixel left clear: white once the picture is read.</summary>
    public const char Clear = '.';

    /// <summary>The paints as colours, in their buttons' order.</summary>
    public static List<Color> Colours => [.. Paints.Select(p => (Color)p.Paint)];
}

/// <summary>
/// A small picture written as rows of palette letters, top row first, every row as long as the
/// first; read into a texture whose pixels go bottom row first, as every texture's do.
/// </summary>
public sealed record PixelPicture(string Name, params string[] Rows)
{
    public int Width => Rows[0].Length;

    public int Height => Rows.Length;

    /// <summary>The pixels, bottom row first; a letter outside the palette is left clear.</summary>
    public Color32[] Pixels()
    {
        var pixels = new Color32[Width * Height];
        for (int row = 0; row < Height; row++)
        for (int x = 0; x < Width; x++)
        {
            char letter = x < Rows[row].Length ? Rows[row][x] : PixelPalette.Clear;
            var paint = PixelPalette.Paints.FirstOrDefault(p => p.Letter == letter);
            pixels[(Height - 1 - row) * Width + x] = paint.Letter == letter ? paint.Paint : default;
        }
        return pixels;
    }

    /// <summary>The picture as a sprite over a texture of one texel a pixel.</summary>
    public Sprite Sprite() => Scaled(1, Name);

    /// <summary>
    /// The picture drawn large, each pixel a block of <paramref name="texelsAPixel"/> texels, so
    /// that it stays sharp where it is shown as a picture (a thumbnail, a tile).
    /// </summary>
    public Sprite Thumbnail(int texelsAPixel) => Scaled(texelsAPixel, Name + "-thumbnail");

    private Sprite Scaled(int scale, string name)
    {
        var texture = new Texture2D(Width * scale, Height * scale) { name = name };
        var pixels = Pixels();
        var texels = texture.Pixels;
        for (int y = 0; y < texture.height; y++)
        for (int x = 0; x < texture.width; x++)
            texels[y * texture.width + x] = pixels[y / scale * Width + x / scale];
        texture.MarkDirty();
        texture.Apply();
        return new Sprite(name, texture, new Vector2(0.5f, 0.5f), 100f);
    }
}

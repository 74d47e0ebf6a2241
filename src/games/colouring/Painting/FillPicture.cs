namespace Wobbletown.Games.Colouring;

/// <summary>
/// The fill picture of a glitter or pattern swatch: its art scaled to a square tile and laid
/// tile by tile over a page, one colour a texel of the page, as the painter's fill mode copies it.
/// </summary>
public static class FillPicture
{
    /// <summary>
    /// The art tiled over a page of <paramref name="width"/> x <paramref name="height"/> texels,
    /// bottom row first: scaled to <paramref name="tile"/> x <paramref name="tile"/> and laid at
    /// (tile × j, tile × i) for whole tiles only, so that the strips beyond the last whole tile on
    /// the right and at the top stay transparent.
    /// </summary>
    public static Color32[] CreateData(Sprite picture, int tile, int width, int height)
    {
        var fill = new Color32[width * height];
        if (tile <= 0)
            return fill;
        // Drawn with its longer side at the tile's size, then stretched to the square on the processor.
        var size = picture.Size;
        float side = MathF.Max(size.X, size.Y);
        var drawn = Texture2D.FromSprite(picture, side > 0f ? tile / side : PaintManager.TexelsPerUnit);
        var square = Resize(drawn, tile, tile);
        FillEdges(square.Pixels, tile);
        ReadOnlySpan<Color32> tileTexels = square.Pixels;
        for (int i = 0; i < height / tile; i++)
        for (int row = 0; row < tile; row++)
        {
            var from = tileTexels.Slice(row * tile, tile);
            int start = (tile * i + row) * width;
            for (int j = 0; j < width / tile; j++)
                from.CopyTo(fill.AsSpan(start + tile * j, tile));
        }
        return fill;
    }

    /// <summary>
    /// Vector art drawn edge to edge still comes out with its outermost texels partly clear
    /// (the edge of a shape falls between texels): laid tile by tile, they would show as clear
    /// lines between the tiles of an opaque glitter. An edge texel clearer than its neighbour
    /// inside the tile takes that neighbour's colour; art that is clear inside stays clear.
    /// </summary>
    private static void FillEdges(Span<Color32> texels, int tile)
    {
        if (tile < 3)
            return;
        int last = tile - 1;
        for (int i = 0; i < tile; i++)
        {
            int inner = Math.Clamp(i, 1, last - 1);
            Bleed(texels, i, 0, inner, 1, tile);
            Bleed(texels, i, last, inner, last - 1, tile);
            Bleed(texels, 0, i, 1, inner, tile);
            Bleed(texels, last, i, last - 1, inner, tile);
        }
    }

    private static void Bleed(Span<Color32> texels, int x, int y, int fromX, int fromY, int tile)
    {
        ref var edge = ref texels[y * tile + x];
        var inside = texels[fromY * tile + fromX];
        if (edge.a < inside.a)
            edge = inside;
    }

    /// <summary>
    /// A texture scaled to <paramref name="targetX"/> x <paramref name="targetY"/> texels by
    /// bilinear sampling of its texel centres, blended with their alpha so that clear texels
    /// lend no colour to their neighbours; a texture of that size already comes back as it is.
    /// </summary>
    public static Texture2D Resize(Texture2D texture, int targetX, int targetY)
    {
        if (texture.width == targetX && texture.height == targetY)
            return texture;
        var scaled = new Texture2D(targetX, targetY) { name = texture.name };
        ReadOnlySpan<Color32> from = texture.Pixels;
        var to = scaled.Pixels;
        int w = texture.width,
            h = texture.height;
        float sx = (float)w / targetX,
            sy = (float)h / targetY;
        for (int y = 0; y < targetY; y++)
        {
            float fy = Math.Clamp((y + 0.5f) * sy - 0.5f, 0f, h - 1);
            int y0 = (int)fy,
                y1 = Math.Min(y0 + 1, h - 1);
            float ty = fy - y0;
            for (int x = 0; x < targetX; x++)
            {
                float fx = Math.Clamp((x + 0.5f) * sx - 0.5f, 0f, w - 1);
                int x0 = (int)fx,
                    x1 = Math.Min(x0 + 1, w - 1);
                float tx = fx - x0;
                var (r, g, b, a) = (0f, 0f, 0f, 0f);
                Blend(from[y0 * w + x0], (1 - tx) * (1 - ty));
                Blend(from[y0 * w + x1], tx * (1 - ty));
                Blend(from[y1 * w + x0], (1 - tx) * ty);
                Blend(from[y1 * w + x1], tx * ty);
                to[y * targetX + x] =
                    a <= 0f ? default : new Color32(Byte(r / a), Byte(g / a), Byte(b / a), Byte(a));

                void Blend(Color32 c, float weight)
                {
                    float wa = weight * c.a;
                    r += wa * c.r;
                    g += wa * c.g;
                    b += wa * c.b;
                    a += wa;
                }
            }
        }
        scaled.MarkDirty();
        scaled.Apply();
        return scaled;
    }

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}

using SkiaSharp;

namespace Wobbletown.Kit;

/// <summary>The art files of the common pieces, and the colours they share.</summary>
internal static class PieceArt
{
    public const string Buttons = "pieces/buttons.svg";
    public const string Hand = "pieces/hand.svg";
    public const string Bubble = "pieces/thought-bubble.svg";
    public const string Panel = "pieces/panel.svg";
    public const string Progress = "pieces/progress.svg";
    public const string Effects = "pieces/effects.svg";

    /// <summary>The palette that things to touch and celebrations are coloured from.</summary>
    public static readonly Color[] Palette =
    [
        Color.Hex("#FF5A52"),
        Color.Hex("#FF8A3D"),
        Color.Hex("#FFD23D"),
        Color.Hex("#2FBF62"),
        Color.Hex("#2FB4FF"),
        Color.Hex("#8D5BD6"),
        Color.Hex("#FF8FD0"),
    ];

    public static readonly Color Dark = Color.Hex("#321B41");

    /// <summary>A group of a pieces file, placed about the file's origin.</summary>
    public static Node Part(string file, string id, out SpriteRenderer renderer) =>
        Art.Node(file + "#" + id, out renderer);

    /// <summary>The darker tone of a colour, for lips and undersides: deeper and a little warmer.</summary>
    public static Color Darker(Color c) => new(c.r * 0.82f, c.g * 0.72f, c.b * 0.78f, c.a);

    private static readonly Dictionary<string, Sprite> SlicedSprites = [];

    /// <summary>
    /// A group of a pieces file as a nine-slice sprite: <paramref name="border"/> world units of each
    /// edge (left, bottom, right, top) stay as drawn while the rest stretches. One sprite a group.
    /// </summary>
    public static Sprite Sliced(string file, string id, Vector4 border)
    {
        var key = file + "#" + id;
        if (SlicedSprites.TryGetValue(key, out var sliced))
            return sliced;
        var art = Art.Group(key);
        var size = art.Size;
        sliced = new Sprite(
            id,
            size,
            new Vector2(0.5f, 0.5f),
            ppu => Draw([(art, Vector2.Zero, Color.white)], size, ppu)
        )
        {
            border = border * 100f,
        };
        SlicedSprites[key] = sliced;
        return sliced;
    }

    /// <summary>
    /// Groups of one file drawn together, each in its place and tinted, as one sprite with its pivot
    /// at the file's origin: one picture to draw and to fade, where separate sprites would show
    /// through each other.
    /// </summary>
    public static Sprite Layered(string name, string file, params (string Id, Color Tint)[] layers)
    {
        var parts = new (Sprite Art, Vector2 Corner, Color Tint)[layers.Length];
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        for (int i = 0; i < layers.Length; i++)
        {
            var key = file + "#" + layers[i].Id;
            var art = Art.Group(key);
            var (low, high) = art.LocalRect;
            var place = Art.Place(key);
            parts[i] = (art, place + low, layers[i].Tint);
            min = Vector2.Min(min, place + low);
            max = Vector2.Max(max, place + high);
        }
        for (int i = 0; i < parts.Length; i++)
            parts[i].Corner -= min;
        var size = max - min;
        return new Sprite(name, size, -min / size, ppu => Draw(parts, size, ppu));
    }

    /// <summary>A node showing a nine-slice sprite stretched to a size, centred on its position.</summary>
    public static Node SlicedNode(string name, Sprite sprite, Vector2 size, Color color, int order) =>
        new(name)
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = sprite,
                    drawMode = SpriteDrawMode.Sliced,
                    size = size,
                    color = color,
                    sortingOrder = order,
                },
            },
        };

    /// <summary>
    /// Draws pictures, each with its lower-left corner at a point of a box of a size (world units, y
    /// up), into a new picture of that box at a resolution: the made sprite owns and frees it.
    /// </summary>
    private static SKImage Draw((Sprite Art, Vector2 Corner, Color Tint)[] parts, Vector2 size, float ppu)
    {
        int w = Math.Max(1, (int)MathF.Ceiling(size.X * ppu));
        int h = Math.Max(1, (int)MathF.Ceiling(size.Y * ppu));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = true };
        var sampling = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        foreach (var (art, corner, tint) in parts)
        {
            art.EnsureResolution(ppu);
            var c = (Color32)tint;
            using var filter =
                tint == Color.white
                    ? null
                    : SKColorFilter.CreateBlendMode(new SKColor(c.r, c.g, c.b, c.a), SKBlendMode.Modulate);
            paint.ColorFilter = filter;
            var top = size.Y - corner.Y - art.Size.Y;
            var dest = SKRect.Create(corner.X * ppu, top * ppu, art.Size.X * ppu, art.Size.Y * ppu);
            canvas.DrawImage(art.Image!, dest, sampling, paint);
        }
        return surface.Snapshot();
    }
}

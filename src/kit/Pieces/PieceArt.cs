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
        sliced = new Sprite(id, art.Size, new Vector2(0.5f, 0.5f), ppu => Copy(art, ppu))
        {
            border = border * 100f,
        };
        SlicedSprites[key] = sliced;
        return sliced;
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

    /// <summary>The art's picture at a resolution, copied: the sliced sprite owns and frees its own.</summary>
    private static SKImage Copy(Sprite art, float texelsPerUnit)
    {
        art.EnsureResolution(texelsPerUnit);
        var image = art.Image!;
        using var surface = SKSurface.Create(new SKImageInfo(image.Width, image.Height));
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        return surface.Snapshot();
    }
}

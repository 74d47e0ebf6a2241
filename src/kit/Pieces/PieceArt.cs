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
    public const string EndBoard = "pieces/end-board.svg";
    public const string Lanterns = "pieces/lanterns.svg";

    public static readonly Color Dark = Color.Hex("#321B41");

    /// <summary>A group of a pieces file, placed about the file's origin.</summary>
    public static Node Part(string file, string id, out SpriteRenderer renderer) =>
        Art.Node(file + "#" + id, out renderer);

    /// <summary>The darker tone of a colour, for lips and undersides: deeper and a little warmer.</summary>
    public static Color Darker(Color c) => new(c.r * 0.82f, c.g * 0.72f, c.b * 0.78f, c.a);

    /// <summary>
    /// Groups of one file drawn together, each in its place and tinted, as one sprite with its pivot
    /// at the file's origin: one picture to draw and to fade, where separate sprites would show
    /// through each other.
    /// </summary>
    public static Sprite Layered(string name, string file, params (string Id, Color Tint)[] layers) =>
        Art.Layered(name, [.. layers.Select(l => (file + "#" + l.Id, l.Tint))]);

    /// <summary>
    /// Nine-slice groups of one file drawn together into one picture at their final sizes: each keeps
    /// its <see cref="Frame.Border"/> as drawn and stretches the rest, with every cut on a whole
    /// texel, so no seam shows and the whole fades as one.
    /// </summary>
    public static Sprite Framed(string name, string file, params Frame[] frames)
    {
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        foreach (var f in frames)
        {
            min = Vector2.Min(min, f.Center - f.Size / 2);
            max = Vector2.Max(max, f.Center + f.Size / 2);
        }
        var size = max - min;
        return new Sprite(name, size, -min / size, ppu => DrawFramed(file, frames, min, max, ppu));
    }

    private static SKImage DrawFramed(string file, Frame[] frames, Vector2 min, Vector2 max, float ppu)
    {
        var size = max - min;
        int w = Math.Max(1, (int)MathF.Ceiling(size.X * ppu));
        int h = Math.Max(1, (int)MathF.Ceiling(size.Y * ppu));
        using var surface = SKSurface.Create(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        using var paint = new SKPaint { IsAntialias = false };
        foreach (var f in frames)
        {
            var art = Art.Group(file + "#" + f.Id);
            art.EnsureResolution(ppu);
            var image = art.Image!;
            // Drawn in the picture's own texels, so that the kept edges come out at the size asked for.
            float texels = image.Width / art.Size.X;
            float shrink = ppu / texels;
            var low = f.Center - f.Size / 2 - min;
            var high = f.Center + f.Size / 2 - min;
            var dest = new SKRect(low.X, size.Y - high.Y, high.X, size.Y - low.Y);
            using var filter = Tint(f.Tint);
            paint.ColorFilter = filter;
            canvas.Save();
            canvas.Scale(shrink);
            dest = new SKRect(
                dest.Left * texels,
                dest.Top * texels,
                dest.Right * texels,
                dest.Bottom * texels
            );
            canvas.DrawImageNinePatch(
                image,
                Middle(f.Border * texels, image),
                dest,
                SKFilterMode.Linear,
                paint
            );
            canvas.Restore();
        }
        return surface.Snapshot();
    }

    /// <summary>The part of a picture that stretches, inside edges (left, bottom, right, top) in its texels.</summary>
    private static SKRectI Middle(Vector4 edges, SKImage image)
    {
        int left = Math.Clamp((int)MathF.Round(edges.X), 0, image.Width - 1);
        int right = Math.Clamp(image.Width - (int)MathF.Round(edges.Z), left + 1, image.Width);
        int top = Math.Clamp((int)MathF.Round(edges.W), 0, image.Height - 1);
        int bottom = Math.Clamp(image.Height - (int)MathF.Round(edges.Y), top + 1, image.Height);
        return new SKRectI(left, top, right, bottom);
    }

    private static SKColorFilter? Tint(Color tint)
    {
        if (tint == Color.white)
            return null;
        var c = (Color32)tint;
        return SKColorFilter.CreateBlendMode(new SKColor(c.r, c.g, c.b, c.a), SKBlendMode.Modulate);
    }
}

/// <summary>
/// One nine-slice group in a framed picture: its group id, the edges kept as drawn (left, bottom,
/// right, top, world units), where its centre lies, its size and its tint.
/// </summary>
internal readonly record struct Frame(string Id, Vector4 Border, Vector2 Center, Vector2 Size, Color Tint);

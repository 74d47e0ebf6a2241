using SkiaSharp;
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

/// <summary>A scene with one camera at the origin and small pictures made for pixel checks.</summary>
internal sealed class DrawingFixture : IDisposable
{
    public const int Width = 384,
        Height = 216;

    public readonly TestRuntime Run = new();
    public readonly Node Root = new("root");
    public readonly Camera Camera = new() { backgroundColor = new Color(1, 1, 1, 1) };

    public DrawingFixture()
    {
        SortingLayers.SetOrder("Back", "Default", "Front");
        var cam = new Node("camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
        cam.Components.Add(Camera);
        Run.Load("drawing", () => [cam, Root]);
    }

    /// <summary>A square of one colour, one unit a side at 100 texels a unit, pivot in the middle.</summary>
    public static Sprite Square(SKColor color, int texels = 100) =>
        Picture("square", texels, texels, (_, _) => color);

    /// <summary>A disc of one colour in a transparent square of one unit.</summary>
    public static Sprite Disc(SKColor color) =>
        Picture(
            "disc",
            100,
            100,
            (x, y) =>
                (x - 49.5f) * (x - 49.5f) + (y - 49.5f) * (y - 49.5f) < 50 * 50 ? color : SKColors.Transparent
        );

    /// <summary>A picture from a texel function; x from the left, y from the top as pictures are stored.</summary>
    public static Sprite Picture(string name, int w, int h, Func<int, int, SKColor> texel)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            bitmap.SetPixel(x, y, texel(x, y));
        return new Sprite(name, SKImage.FromBitmap(bitmap), new Vector2(0.5f, 0.5f));
    }

    public T Add<T>(string name, T component, Vector3 position = default, float scale = 1f)
        where T : Component
    {
        var node = new Node(name) { LocalPosition = position, UniformScale = scale };
        node.Components.Add(component);
        Root.Children.Add(node);
        return component;
    }

    public SKBitmap Capture() => Pictures.Capture(Width, Height);

    public static SKColor At(SKBitmap frame, float x, float y) => Pictures.AtWorld(frame, new Vector2(x, y));

    public void Dispose()
    {
        SortingLayers.SetOrder("Default");
        Run.AssertClean();
        Run.Dispose();
    }
}

/// <summary>The colours the drawing tests paint with: far apart, so that a mixed pixel shows.</summary>
internal static class TestColours
{
    public static readonly SKColor Red = new(0xFF, 0x5A, 0x52),
        Blue = new(0x2F, 0xB4, 0xFF),
        Green = new(0x2F, 0xBF, 0x62),
        White = SKColors.White;
}

internal static class ColorAssert
{
    /// <summary>Channels within a tolerance, for pixels that pass through filtering and blending.</summary>
    public static void Near(SKColor expected, SKColor actual, int tolerance = 3)
    {
        bool near =
            Math.Abs(expected.Red - actual.Red) <= tolerance
            && Math.Abs(expected.Green - actual.Green) <= tolerance
            && Math.Abs(expected.Blue - actual.Blue) <= tolerance
            && Math.Abs(expected.Alpha - actual.Alpha) <= tolerance;
        Assert.True(near, $"expected {expected}, got {actual}");
    }
}

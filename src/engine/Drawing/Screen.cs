using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// The fixed screen the games see: 1920 x 1080 pixels, origin bottom left, letterboxed into
/// the window and drawn at the window's real resolution.
/// </summary>
public static class Screen
{
    public const int width = 1920;
    public const int height = 1080;
    public const float Aspect = width / (float)height;

    /// <summary>The window's size in real pixels, set by the platform.</summary>
    public static (int Width, int Height) Window { get; set; } = (1280, 720);

    /// <summary>The letterboxed area of the window in real pixels, top-left origin as windows count.</summary>
    public static (float X, float Y, float Width, float Height) Viewport =>
        ViewportFor(Window.Width, Window.Height);

    /// <summary>The letterboxed area of a canvas of that size, top-left origin.</summary>
    public static (float X, float Y, float Width, float Height) ViewportFor(int windowWidth, int windowHeight)
    {
        float scale = MathF.Min(windowWidth / (float)width, windowHeight / (float)height);
        float vw = width * scale,
            vh = height * scale;
        return ((windowWidth - vw) / 2f, (windowHeight - vh) / 2f, vw, vh);
    }

    /// <summary>A window point (real pixels, top-left origin) as a screen point (bottom-left origin).</summary>
    public static Vector2 FromWindow(Vector2 windowPoint)
    {
        var (x, y, w, h) = Viewport;
        return new Vector2((windowPoint.X - x) / w * width, (1f - (windowPoint.Y - y) / h) * height);
    }
}

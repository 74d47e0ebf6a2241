using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// The closing circle of scene changes: a colour over the whole screen but for a round hole,
/// drawn after every camera, so it never meets a game's own sprite masks. Sizes are pixels of
/// the 1920 x 1080 screen. Shrinking <see cref="radius"/> to 0 closes the view; growing it to
/// <see cref="FullRadius"/> opens it again.
/// </summary>
public static class ScreenCover
{
    private static ScreenCoverState State => Runtime.Current.drawing.cover;

    /// <summary>Drawn at all; off by default.</summary>
    public static bool shown
    {
        get => State.Shown;
        set => State.Shown = value;
    }

    /// <summary>The hole's centre in screen pixels, bottom-left origin; the screen's centre by default.</summary>
    public static Vector2 center
    {
        get => State.Center;
        set => State.Center = value;
    }

    /// <summary>The hole's radius in screen pixels; 0 covers everything.</summary>
    public static float radius
    {
        get => State.Radius;
        set => State.Radius = value;
    }

    /// <summary>The cover's colour, the app's dark by default.</summary>
    public static Color color
    {
        get => State.Color;
        set => State.Color = value;
    }

    /// <summary>The radius at which the hole, at its centre, uncovers the whole screen.</summary>
    public static float FullRadius
    {
        get
        {
            var c = center;
            float dx = MathF.Max(c.X, Screen.width - c.X);
            float dy = MathF.Max(c.Y, Screen.height - c.Y);
            return MathF.Sqrt(dx * dx + dy * dy);
        }
    }
}

/// <summary>The screen cover of one runtime, and its drawing.</summary>
internal sealed class ScreenCoverState
{
    public bool Shown;
    public Vector2 Center = new(Screen.width / 2f, Screen.height / 2f);
    public float Radius = 2203f;
    public Color Color = Color.Hex("#321B41");

    private readonly SKRoundRect hole = new();
    private readonly SKPaint paint = new() { IsAntialias = true };

    public void Draw(SKCanvas canvas, (float X, float Y, float Width, float Height) view)
    {
        if (!Shown || Color.a <= 0f)
            return;
        var rect = SKRect.Create(0, 0, Screen.width, Screen.height);
        if (Radius > 0 && Contains(rect))
            return;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(view.X, view.Y, view.Width, view.Height));
        canvas.Translate(view.X, view.Y + view.Height);
        canvas.Scale(view.Width / Screen.width, -view.Height / Screen.height);
        if (Radius > 0)
        {
            hole.SetOval(
                new SKRect(Center.X - Radius, Center.Y - Radius, Center.X + Radius, Center.Y + Radius)
            );
            canvas.ClipRoundRect(hole, SKClipOperation.Difference, antialias: true);
        }
        paint.Color = DrawingSystem.ToSk(Color);
        canvas.DrawRect(rect, paint);
        canvas.Restore();
    }

    /// <summary>Whether the hole holds the whole rectangle, so there is nothing to draw.</summary>
    private bool Contains(SKRect r)
    {
        float dx = MathF.Max(MathF.Abs(r.Left - Center.X), MathF.Abs(r.Right - Center.X));
        float dy = MathF.Max(MathF.Abs(r.Top - Center.Y), MathF.Abs(r.Bottom - Center.Y));
        return dx * dx + dy * dy <= Radius * Radius;
    }
}

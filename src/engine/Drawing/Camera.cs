using System.Numerics;

namespace Wobbletown.Engine;

public enum CameraClear
{
    SolidColor,
    DepthOnly,
}

/// <summary>
/// An orthographic camera looking down z from its node. Cameras draw in order of
/// <see cref="depth"/>, each only the layers in its <see cref="cullingMask"/>. z never clips.
/// </summary>
public sealed class Camera : Component
{
    internal bool registered;

    /// <summary>Half the view's height in world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    public float depth { get; set; }

    public int cullingMask { get; set; } = Layers.Everything;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1);

    public CameraClear clearFlags { get; set; } = CameraClear.SolidColor;

    public bool enabled { get; set; } = true;

    /// <summary>Enabled and on an active node: a camera that shows and takes pointers.</summary>
    internal bool IsActiveAndEnabled => enabled && NodeOrNull is { activeInHierarchy: true };

    public float HalfWidth => orthographicSize * Screen.Aspect;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public static Camera? main => Runtime.CurrentOrNull?.drawing.MainCamera;

    /// <summary>Every active camera in drawing order.</summary>
    public static IReadOnlyList<Camera> all => Runtime.Current.drawing.Cameras;

    public Bounds ViewBounds
    {
        get
        {
            var c = Node.Position2D;
            var half = new Vector2(HalfWidth, orthographicSize);
            return new Bounds(c - half, c + half);
        }
    }

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => orthographicSize * 2f / Screen.height;

    /// <summary>A screen point (pixels, bottom left) in the world; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Node.Position;
        float x = c.X + (screen.X / Screen.width - 0.5f) * 2f * HalfWidth;
        float y = c.Y + (screen.Y / Screen.height - 0.5f) * 2f * orthographicSize;
        return new Vector3(x, y, c.Z + screen.Z);
    }

    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var w = ScreenToWorldPoint(new Vector3(screen, 0));
        return new Vector2(w.X, w.Y);
    }

    /// <summary>A world point on the screen (pixels, bottom left); z is its distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Node.Position;
        float x = ((world.X - c.X) / (2f * HalfWidth) + 0.5f) * Screen.width;
        float y = ((world.Y - c.Y) / (2f * orthographicSize) + 0.5f) * Screen.height;
        return new Vector3(x, y, world.Z - c.Z);
    }

    internal override void EngineActivated() => Runtime.Current.drawing.Track(this, ref registered, true);

    internal override void EngineDeactivated() => Runtime.Current.drawing.Track(this, ref registered, false);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        registered = false;
    }
}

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
/// A camera with a <see cref="targetTexture"/> draws its view into that texture alone, at the end
/// of every step in which it is active: never onto the screen, and it is neither the main camera
/// nor one that pointers pass through.
/// </summary>
public sealed class Camera : Component
{
    internal bool registered;
    private RenderTexture? target;

    /// <summary>Half the view's height in world units.</summary>
    public float orthographicSize { get; set; } = 5f;

    public float depth { get; set; }

    public int cullingMask { get; set; } = Layers.Everything;

    public Color backgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f, 1);

    public CameraClear clearFlags { get; set; } = CameraClear.SolidColor;

    public bool enabled { get; set; } = true;

    /// <summary>Enabled and on an active node: a camera that shows and takes pointers.</summary>
    internal bool IsActiveAndEnabled => enabled && NodeOrNull is { activeInHierarchy: true };

    /// <summary>
    /// The texture this camera draws into instead of the screen, or null for a camera of the
    /// screen. Its view then takes the texture's shape: <see cref="orthographicSize"/> is half
    /// its height, and a transparent <see cref="backgroundColor"/> leaves undrawn pixels clear.
    /// </summary>
    public RenderTexture? targetTexture
    {
        get => target;
        set
        {
            if (ReferenceEquals(target, value))
                return;
            // Taken out of the list it stands in and put into the one it now belongs in.
            bool live = registered;
            if (live)
                Runtime.Current.drawing.Track(this, ref registered, false);
            target = value;
            if (live)
                Runtime.Current.drawing.Track(this, ref registered, true);
        }
    }

    /// <summary>The width of what the camera draws into, in pixels: its target's, or the screen's.</summary>
    public int pixelWidth => target?.width ?? Screen.width;

    /// <summary>The height of what the camera draws into, in pixels.</summary>
    public int pixelHeight => target?.height ?? Screen.height;

    public float HalfWidth => orthographicSize * pixelWidth / pixelHeight;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera; never one with a target.</summary>
    public static Camera? main => Runtime.CurrentOrNull?.drawing.MainCamera;

    /// <summary>Every active camera of the screen in drawing order; those with a target are not among them.</summary>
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

    /// <summary>World units per pixel of the screen, or of the target.</summary>
    public float UnitsPerPixel => orthographicSize * 2f / pixelHeight;

    /// <summary>
    /// A screen point (pixels, bottom left) in the world; z is the distance in front of the
    /// camera. For a camera with a target, a point in the target's pixels.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Node.Position;
        float x = c.X + (screen.X / pixelWidth - 0.5f) * 2f * HalfWidth;
        float y = c.Y + (screen.Y / pixelHeight - 0.5f) * 2f * orthographicSize;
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
        float x = ((world.X - c.X) / (2f * HalfWidth) + 0.5f) * pixelWidth;
        float y = ((world.Y - c.Y) / (2f * orthographicSize) + 0.5f) * pixelHeight;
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

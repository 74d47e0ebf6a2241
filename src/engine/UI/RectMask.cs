using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// Clips everything the canvas draws below its node to its node's rectangle, and keeps
/// pointers from hitting the parts cut away. A scroll view's viewport has one.
/// </summary>
public sealed class RectMask : Component
{
    public bool enabled { get; set; } = true;

    /// <summary>Whether no mask above a node cuts away a world point.</summary>
    public static bool Passes(Node node, Vector2 world)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.Get<RectMask>() is { enabled: true } m && !RectTransform.Of(m.Node).ContainsWorld(world))
                return false;
        return true;
    }

    /// <summary>
    /// Draws any renderer clipped by the masks above its node: the way for the drawing system
    /// to cut sprites, lines and particles under a scroll view's viewport as it cuts images.
    /// </summary>
    internal static void DrawClipped(Renderer renderer, DrawContext context)
    {
        if (renderer is Graphic || !Below(renderer.Node))
        {
            renderer.Draw(context);
            return;
        }
        var canvas = context.Canvas;
        int saved = canvas.Save();
        try
        {
            if (Clip(renderer.Node, canvas))
                renderer.Draw(context);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Whether any switched-on mask lies at or above a node.</summary>
    internal static bool Below(Node node)
    {
        for (var n = node; n is not null; n = n.Parent)
            if (n.Get<RectMask>() is { enabled: true })
                return true;
        return false;
    }

    /// <summary>Narrows the canvas's clip to every mask above a node; false when nothing is left to draw.</summary>
    internal static bool Clip(Node node, SKCanvas canvas)
    {
        for (var n = node; n is not null; n = n.Parent)
        {
            if (n.Get<RectMask>() is not { enabled: true } m)
                continue;
            var r = RectTransform.Of(m.Node).rect;
            if (r.Width <= 0f || r.Height <= 0f)
                return false;
            var world = canvas.TotalMatrix;
            var local = DrawingSystem.ToSk(m.Node.LocalToWorld);
            canvas.Concat(in local);
            canvas.ClipRect(Graphic.ToSk(r), SKClipOperation.Intersect, antialias: true);
            canvas.SetMatrix(in world);
        }
        return !canvas.IsClipEmpty;
    }
}

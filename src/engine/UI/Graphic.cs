using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// Something a canvas draws in its rectangle: an image or a text. Its tint is
/// <see cref="color"/>, times the tint of a control's state. It draws in its canvas's slot of
/// the drawing order, clipped by the rectangle masks above it, and takes pointer events where
/// <see cref="raycastTarget"/> is on.
/// </summary>
public abstract class Graphic : Renderer, IColored
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether pointers hit it (its whole rectangle, clear parts too).</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The tint of a control's state (pressed, disabled), apart from the colour games set.</summary>
    internal Color stateTint = Color.white;

    public RectTransform rectTransform => RectTransform.Of(Node);

    /// <summary>The canvas it belongs to, or null outside any.</summary>
    public Canvas? canvas => Node.GetInParent<Canvas>();

    public override Bounds bounds => rectTransform.WorldBounds;

    public override DrawOrder DrawOrderKey
    {
        get
        {
            if (canvas?.SortingCanvas is not { } slot)
                return base.DrawOrderKey;
            return new DrawOrder(
                SortingLayers.Rank(slot.sortingLayerName),
                slot.sortingOrder,
                slot.Node.Position.Z,
                TreeIndex
            );
        }
    }

    internal Color DrawnColor => color * stateTint;

    /// <summary>Whether a pointer at a world point lands on it.</summary>
    internal bool Hit(Vector2 world) =>
        raycastTarget
        && IsShown
        && CanvasesOn
        && rectTransform.ContainsWorld(world)
        && RectMask.Passes(Node, world);

    /// <summary>No canvas above it is switched off: switching a canvas off hides all it holds.</summary>
    private bool CanvasesOn
    {
        get
        {
            for (var n = Node; n is not null; n = n.Parent)
                if (n.Get<Canvas>() is { Enabled: false })
                    return false;
            return true;
        }
    }

    internal sealed override void Draw(DrawContext context)
    {
        var canvas = context.Canvas;
        int saved = canvas.Save();
        try
        {
            if (CanvasesOn && RectMask.Clip(Node, canvas))
                DrawGraphic(context);
        }
        finally
        {
            canvas.RestoreToCount(saved);
        }
    }

    /// <summary>Draws onto a canvas set to world units, already clipped.</summary>
    internal abstract void DrawGraphic(DrawContext context);

    internal static SKRect ToSk(Rect r) => new(r.Min.X, r.Min.Y, r.Max.X, r.Max.Y);
}

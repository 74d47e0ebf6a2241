using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>How a renderer answers the sprite masks.</summary>
public enum SpriteMaskInteraction
{
    None,
    VisibleInsideMask,
    VisibleOutsideMask,
}

/// <summary>
/// Anything drawn: sorted by layer, then order, then z (farther first), then tree order.
/// Switching a renderer off hides it and leaves its node alone.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayer = "Default";
    internal bool registered;

    /// <summary>Drawn and hit at all; apart from the node's own active state.</summary>
    public bool enabled { get; set; } = true;

    public string sortingLayerName
    {
        get => sortingLayer;
        set => sortingLayer = SortingLayers.Normalise(value);
    }

    public int sortingOrder { get; set; }

    public SpriteMaskInteraction maskInteraction { get; set; }

    /// <summary>The world box the renderer covers.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>On an active node and switched on.</summary>
    public bool IsShown => enabled && NodeOrNull is { ActiveInHierarchy: true } && !destroyed;

    /// <summary>Whether a camera would draw it: its layer is in the camera's mask and its box meets the view.</summary>
    public bool IsVisibleFrom(Camera camera) =>
        IsShown && (camera.cullingMask & (1 << Node.Layer)) != 0 && camera.ViewBounds.Intersects(bounds);

    /// <summary>Draws in world units onto a canvas already set to the camera's view.</summary>
    internal abstract void Draw(DrawContext context);

    internal override void EngineActivated()
    {
        if (!registered)
        {
            registered = true;
            Runtime.Current.drawing.Register(this);
        }
    }

    internal override void EngineDeactivated()
    {
        if (registered)
        {
            registered = false;
            Runtime.Current.drawing.Unregister(this);
        }
    }

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        registered = false;
    }

    /// <summary>Key for back-to-front order: layer rank, order, then nearer z in front.</summary>
    internal (int layer, int order, float negZ) SortKey =>
        (SortingLayers.Rank(sortingLayer), sortingOrder, -Node.Position.Z);

    public Vector2 WorldCenter => bounds.Center;
}

/// <summary>Something with a tint that tweens and animators can drive.</summary>
public interface IColored
{
    Color color { get; set; }
}

/// <summary>Something that shows one sprite, which animators can swap.</summary>
public interface ISpriteShown
{
    Sprite? sprite { get; set; }
}

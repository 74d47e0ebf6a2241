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
/// A renderer's place in the one back-to-front order that cameras draw in and the pointer hits
/// in: sorting layer rank, then sorting order, then z (farther, that is larger, first), then
/// tree order (depth first, scenes in load order, components in order). Greater is in front.
/// </summary>
public readonly record struct DrawOrder(int LayerRank, int Order, float Z, int TreeIndex)
    : IComparable<DrawOrder>
{
    public int CompareTo(DrawOrder other)
    {
        if (LayerRank != other.LayerRank)
            return LayerRank.CompareTo(other.LayerRank);
        if (Order != other.Order)
            return Order.CompareTo(other.Order);
        if (Z != other.Z)
            return other.Z.CompareTo(Z);
        return TreeIndex.CompareTo(other.TreeIndex);
    }

    /// <summary>Whether the layer and order alone lie above a mask range's back and at or below its front.</summary>
    internal bool InRange(int backRank, int backOrder, int frontRank, int frontOrder) =>
        Above(backRank, backOrder) && !Above(frontRank, frontOrder);

    private bool Above(int rank, int order) => LayerRank > rank || (LayerRank == rank && Order > order);

    public static bool operator <(DrawOrder a, DrawOrder b) => a.CompareTo(b) < 0;

    public static bool operator >(DrawOrder a, DrawOrder b) => a.CompareTo(b) > 0;

    public static bool operator <=(DrawOrder a, DrawOrder b) => a.CompareTo(b) <= 0;

    public static bool operator >=(DrawOrder a, DrawOrder b) => a.CompareTo(b) >= 0;
}

/// <summary>
/// Anything drawn. Renderers are drawn back to front by <see cref="DrawOrderKey"/>, which the
/// pointer uses too to pick the topmost of several hits. Switching a renderer off hides it and
/// leaves its node alone.
/// </summary>
public abstract class Renderer : Component
{
    private string sortingLayer = "Default";
    internal bool registered;
    internal int treeIndex;

    /// <summary>Drawn and hit at all; apart from the node's own active state.</summary>
    public bool enabled { get; set; } = true;

    /// <summary>The sorting layer; an unknown name is "Default".</summary>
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

    /// <summary>
    /// Where this renderer stands in the drawing order: compare two keys to know which one is
    /// drawn in front. A renderer that sorts as part of something larger (a canvas) overrides it.
    /// </summary>
    public virtual DrawOrder DrawOrderKey =>
        new(SortingLayers.Rank(sortingLayer), sortingOrder, Node.Position.Z, TreeIndex);

    /// <summary>Position in the tree among all renderers shown now; later is in front among equals.</summary>
    protected int TreeIndex
    {
        get
        {
            Runtime.CurrentOrNull?.drawing.RefreshTreeOrder();
            return treeIndex;
        }
    }

    /// <summary>Draws in world units onto a canvas already set to the camera's view.</summary>
    internal abstract void Draw(DrawContext context);

    internal override void EngineActivated() => Runtime.Current.drawing.Track(this, ref registered, true);

    internal override void EngineDeactivated() => Runtime.Current.drawing.Track(this, ref registered, false);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        registered = false;
    }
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

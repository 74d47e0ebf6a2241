using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>A rectangle in a node's local space: its bottom-left corner and its size.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size * 0.5f;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>The point at a fraction of the rectangle, (0, 0) bottom left.</summary>
    public Vector2 At(Vector2 fraction) => Min + Size * fraction;
}

/// <summary>
/// The layout of a node under a canvas, in the canvas's pixels: anchors as fractions of the
/// parent's rectangle, a pivot as a fraction of its own, the pivot's offset from the anchors
/// and the size beyond the anchors' span. The node's local position stays the truth, so a
/// tween that moves the node moves the element; <see cref="anchoredPosition"/> reads it back.
/// </summary>
public sealed class RectTransform : Component, ISized, IAnchored
{
    private Vector2 anchorMinValue = new(0.5f, 0.5f),
        anchorMaxValue = new(0.5f, 0.5f),
        pivotValue = new(0.5f, 0.5f),
        sizeDeltaValue = new(100f, 100f);

    /// <summary>An anchored position set before the node stood in its parent, applied once it does.</summary>
    private Vector2? pending = Vector2.Zero;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set => Reshape(() => anchorMinValue = value);
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set => Reshape(() => anchorMaxValue = value);
    }

    /// <summary>Both anchors at one point of the parent.</summary>
    public Vector2 anchor
    {
        set =>
            Reshape(() =>
            {
                anchorMinValue = value;
                anchorMaxValue = value;
            });
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set => Reshape(() => pivotValue = value);
    }

    /// <summary>The size beyond the anchors' span; with both anchors at one point, the size itself.</summary>
    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set => Reshape(() => sizeDeltaValue = value);
    }

    /// <summary>The pivot's offset from the anchors' reference point, in the parent's pixels.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            if (pending is { } p || !IsAttached)
                return pending ?? Vector2.Zero;
            var local = Node.LocalPosition;
            return new Vector2(local.X, local.Y) - AnchorReference();
        }
        set
        {
            pending = value;
            Apply();
        }
    }

    /// <summary>The size, anchors' span included.</summary>
    public Vector2 size
    {
        get => ParentRect.Size * (anchorMaxValue - anchorMinValue) + sizeDeltaValue;
        set => sizeDelta = value - ParentRect.Size * (anchorMaxValue - anchorMinValue);
    }

    /// <summary>The rectangle in the node's own space, the pivot at the origin.</summary>
    public Rect rect
    {
        get
        {
            var s = size;
            return new Rect(-pivotValue * s, s);
        }
    }

    /// <summary>The rectangle's box in the world.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var r = rect;
            return Bounds.Around(Node.LocalToWorld, r.Min, r.Max);
        }
    }

    /// <summary>Whether a world point lies inside the rectangle (turns and scales included).</summary>
    public bool ContainsWorld(Vector2 world)
    {
        var s = Node.LossyScale;
        if (s.X == 0f || s.Y == 0f)
            return false;
        return rect.Contains(Node.InverseTransformPoint(world));
    }

    /// <summary>The node's rectangle, creating a centred one of 100 x 100 if it has none.</summary>
    /// <summary>A rectangle that fills its parent's.</summary>
    public static RectTransform Stretched() =>
        new()
        {
            anchorMin = Vector2.Zero,
            anchorMax = Vector2.One,
            sizeDelta = Vector2.Zero,
        };

    public static RectTransform Of(Node node) => node.Get<RectTransform>() ?? node.Add(new RectTransform());

    private Rect ParentRect => NodeOrNull?.Parent?.Get<RectTransform>() is { } parent ? parent.rect : default;

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        var anchorPoint = Vector2.Lerp(anchorMinValue, anchorMaxValue, pivotValue);
        return parent.At(anchorPoint);
    }

    /// <summary>Changes the shape while keeping the anchored positions of this element and all below it.</summary>
    private void Reshape(Action change)
    {
        if (!IsAttached)
        {
            change();
            return;
        }
        var before = Capture();
        change();
        before.Restore();
    }

    /// <summary>Gives a node its rectangle, keeping the anchored positions of everything below it (a canvas's, say).</summary>
    internal static RectTransform AddKeepingChildren(Node node, Vector2 size)
    {
        var below = new List<Anchors>();
        foreach (var child in node.Children)
            if (child.Get<RectTransform>() is { } r)
                below.Add(r.Capture());
        var made = node.Add(new RectTransform { sizeDelta = size });
        foreach (var child in below)
            child.Restore();
        return made;
    }

    /// <summary>The anchored positions of an element and everything below it, taken before a change of shape.</summary>
    private sealed record Anchors(RectTransform Rect, Vector2 At, List<Anchors> Children)
    {
        public void Restore()
        {
            Rect.pending = At;
            Rect.Apply();
            foreach (var child in Children)
                child.Restore();
        }
    }

    private Anchors Capture()
    {
        var below = new List<Anchors>();
        foreach (var child in Node.Children)
            if (child.Get<RectTransform>() is { } r)
                below.Add(r.Capture());
        return new Anchors(this, anchoredPosition, below);
    }

    /// <summary>The node was put in place by its transform: an anchored position not yet written gives way to it.</summary>
    internal void KeepPlace() => pending = null;

    /// <summary>Puts the pivot at a point of the parent's space, as a layout or a scroll view does.</summary>
    internal void PlaceAt(Vector2 local)
    {
        pending = null;
        var node = Node;
        var at = node.LocalPosition;
        if (at.X != local.X || at.Y != local.Y)
            node.LocalPosition = new Vector3(local, at.Z);
    }

    /// <summary>Writes a pending anchored position into the node, once the node has its parent.</summary>
    private void Apply()
    {
        if (pending is not { } p || NodeOrNull is not { } node)
            return;
        if (node.Parent is null && node.Scene is null)
            return;
        // A canvas gets its rectangle when it first hangs before its camera: wait for it.
        if (
            node.Parent is { } parent
            && parent.Get<RectTransform>() is null
            && parent.Get<Canvas>() is not null
        )
            return;
        PlaceAt(AnchorReference() + p);
    }

    internal override void EngineActivated() => Apply();
}

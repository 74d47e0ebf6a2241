using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// The root of a user interface. It hangs before the main camera at <see cref="PlaneDistance"/>,
/// scaled so that its <see cref="referenceHeight"/> pixels fill the camera's height (its width
/// follows the screen's shape), and keeps itself there as the camera moves. Everything drawn
/// by its elements takes one slot of the global drawing order, at the canvas's sorting layer,
/// order and z, and inside that slot goes in tree order. A nested canvas shares its parent's
/// slot unless it overrides the sorting. Sprites, masks and colliders under a canvas keep
/// their own places in the order, so a sprite on a higher layer draws over the canvas.
/// Switched off, a canvas neither draws its elements nor lets them take hits.
/// </summary>
public sealed class Canvas : Behaviour
{
    private string sortingLayer = "Default";

    /// <summary>How far in front of the camera, in world units.</summary>
    private const float PlaneDistance = 10f;

    /// <summary>The canvas's height in its own pixels (720 in the shell, 1080 in most games).</summary>
    public float referenceHeight { get; set; } = 1080f;

    /// <summary>The reference size; only its height counts, since the canvas matches the camera's height.</summary>
    public Vector2 referenceResolution
    {
        get => new(referenceHeight * Screen.Aspect, referenceHeight);
        set => referenceHeight = value.Y;
    }

    public string sortingLayerName
    {
        get => sortingLayer;
        set => sortingLayer = SortingLayers.Normalise(value);
    }

    public int sortingOrder { get; set; }

    /// <summary>For a nested canvas: sort by its own layer and order rather than in its parent's slot.</summary>
    public bool overrideSorting { get; set; }

    /// <summary>A nested canvas does not place itself: it lies where its parent puts it.</summary>
    public bool IsRoot => NodeOrNull?.Parent?.GetInParent<Canvas>() is null;

    /// <summary>The canvas whose slot of the drawing order this one's elements use.</summary>
    public Canvas SortingCanvas
    {
        get
        {
            var c = this;
            while (!c.overrideSorting && c.Node.Parent?.GetInParent<Canvas>() is { } outer)
                c = outer;
            return c;
        }
    }

    /// <summary>The camera that shows the canvas: the main camera, as for every canvas.</summary>
    public Camera? Camera => Camera.main;

    /// <summary>World units per canvas pixel.</summary>
    public float ScaleFactor =>
        Camera is { } cam && referenceHeight > 0f ? 2f * cam.orthographicSize / referenceHeight : 1f;

    /// <summary>Hangs the canvas before its camera, at the size that fills it.</summary>
    internal void Place()
    {
        if (!IsRoot || Camera is not { } cam || cam.NodeOrNull is null)
            return;
        var size = referenceResolution;
        var rt = Node.Get<RectTransform>() ?? RectTransform.AddKeepingChildren(Node, size);
        if (rt.sizeDelta != size || rt.anchorMin != rt.anchorMax)
        {
            rt.anchor = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = size;
        }
        var c = cam.Node.Position;
        var at = new Vector3(c.X, c.Y, c.Z + PlaneDistance);
        if (Node.Position != at)
            Node.Position = at;
        if (Node.Rotation != 0f)
            Node.Rotation = 0f;
        float s = ScaleFactor;
        var parentScale = Node.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(Node.SafeDiv(s, parentScale.X), Node.SafeDiv(s, parentScale.Y), 1f);
        if (Node.LocalScale != local)
            Node.LocalScale = local;
    }

    internal override void EngineActivated() => Place();

    /// <summary>After every move of the step, so that the frame shows the canvas where its camera is.</summary>
    protected internal override void OnLateUpdate() => Place();
}

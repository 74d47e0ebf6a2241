using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// The user interface's event system. Each step it finds what every pointer is over (the
/// front-most UI element that takes hits, or a collider whose node asks for UI events) and
/// sends down, up, click with a count, enter, exit and drag with its begin and end to the
/// nearest node at or above it that handles each. It blocks nothing: colliders see the same
/// press through the pointer system.
/// </summary>
internal sealed class UiSystem(Runtime runtime)
{
    private readonly Runtime runtime = runtime;
    private readonly List<UiPointer> pointers = [];
    private readonly List<Node> chain = [];

    /// <summary>Sends this step's UI pointer events; called from the pointer phase with every pointer.</summary>
    public void Dispatch(IReadOnlyList<Pointer> present)
    {
        for (int i = pointers.Count - 1; i >= 0; i--)
            if (!Contains(present, pointers[i].id))
            {
                pointers[i].Leave(this);
                pointers.RemoveAt(i);
            }
        // Indexed loops: enumerating an interface would allocate in every step.
        for (int i = 0; i < present.Count; i++)
            StateOf(present[i].id).Step(this, present[i]);
    }

    private static bool Contains(IReadOnlyList<Pointer> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].id == id)
                return true;
        return false;
    }

    private UiPointer StateOf(int id)
    {
        foreach (var s in pointers)
            if (s.id == id)
                return s;
        var made = new UiPointer(id);
        pointers.Add(made);
        return made;
    }

    /// <summary>The front-most target at a screen point, and the camera it was met through.</summary>
    internal (Node? Node, Camera? Camera) Raycast(Vector2 screen)
    {
        var cameras = runtime.drawing.Cameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var cam = cameras[i];
            if (!cam.IsActiveAndEnabled)
                continue;
            var world = cam.ScreenToWorld(screen);
            var graphic = FrontGraphic(cam, world, -1);
            var collider = FrontHandlerCollider(world, cam.cullingMask);
            if (graphic is null && collider is null)
                continue;
            if (graphic is null)
                return (collider!.Node, cam);
            if (collider is null || !InFront(collider, graphic))
                return (graphic.Node, cam);
            return (collider.Node, cam);
        }
        return (null, null);
    }

    /// <summary>The front-most UI element hit at a world point through a camera, on one layer or any (-1).</summary>
    internal Graphic? FrontGraphic(Camera cam, Vector2 world, int layer)
    {
        Graphic? best = null;
        DrawOrder bestKey = default;
        var renderers = runtime.drawing.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            if (renderers[i] is not Graphic g || !Seen(g, cam, world, layer))
                continue;
            var key = g.DrawOrderKey;
            if (best is null || key > bestKey)
            {
                best = g;
                bestKey = key;
            }
        }
        return best;
    }

    /// <summary>The front-most collider at a world point whose node asks for UI events, as a press would pick it.</summary>
    private Collider? FrontHandlerCollider(Vector2 world, int mask)
    {
        Collider? best = null;
        var colliders = runtime.physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if ((mask & Physics.DefaultRaycastLayers & (1 << c.layer)) == 0 || !c.OverlapPoint(world))
                continue;
            if (HandlerAtOrAbove<IUiHandler>(c.Node) is null || !RectMask.Passes(c.Node, world))
                continue;
            if (best is null || PressOrder.Compare(c, best) < 0)
                best = c;
        }
        return best;
    }

    private static bool InFront(Collider c, Graphic g) =>
        c.Node.GetInChildren<Renderer>() is { } r && r.DrawOrderKey > g.DrawOrderKey;

    /// <summary>Whether a pointer is over any UI element, or one on a layer.</summary>
    internal bool IsOver(int pointerId, int layer)
    {
        if (PositionOf(pointerId) is not { } screen)
            return false;
        var cameras = runtime.drawing.Cameras;
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i] is { IsActiveAndEnabled: true } cam)
                if (FrontGraphic(cam, cam.ScreenToWorld(screen), layer) is not null)
                    return true;
        return false;
    }

    /// <summary>Every element hit at a screen point, front first: front cameras first, then by drawing order.</summary>
    internal List<Graphic> HitsAt(Vector2 screen)
    {
        var hits = new List<Graphic>();
        var cameras = runtime.drawing.Cameras;
        for (int i = cameras.Count - 1; i >= 0; i--)
        {
            var cam = cameras[i];
            if (!cam.IsActiveAndEnabled)
                continue;
            int first = hits.Count;
            var world = cam.ScreenToWorld(screen);
            var renderers = runtime.drawing.Renderers;
            for (int r = 0; r < renderers.Count; r++)
                if (renderers[r] is Graphic g && Seen(g, cam, world, -1))
                    hits.Add(g);
            hits.Sort(first, hits.Count - first, FrontFirst);
        }
        return hits;
    }

    private static readonly Comparer<Graphic> FrontFirst = Comparer<Graphic>.Create(
        (a, b) => b.DrawOrderKey.CompareTo(a.DrawOrderKey)
    );

    /// <summary>Whether a camera shows an element that takes a hit at a world point, on one layer or any (-1).</summary>
    private static bool Seen(Graphic g, Camera cam, Vector2 world, int layer) =>
        (cam.cullingMask & (1 << g.Node.Layer)) != 0
        && (layer < 0 || g.Node.Layer == layer)
        && g.Hit(world)
        && (g.canvas is not { } c || ReferenceEquals(c.Camera, cam));

    private Vector2? PositionOf(int pointerId)
    {
        // Indexed, as the cameras above: enumerating an interface would allocate at every question a brush asks each step.
        var states = runtime.pointer.States;
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (s.id == pointerId && (s.id == 0 || s.held || s.ended))
                return s.view.position;
        }
        return null;
    }

    /// <summary>The nearest node at or above a node with an enabled behaviour that handles <typeparamref name="T"/>.</summary>
    internal static Node? HandlerAtOrAbove<T>(Node? node)
        where T : class
    {
        for (var n = node; n is not null; n = n.Parent)
            if (Handles<T>(n))
                return n;
        return null;
    }

    private static bool Handles<T>(Node n)
        where T : class
    {
        foreach (var c in n.components)
            if (c is Behaviour { isEnabledNow: true } and T)
                return true;
        return false;
    }

    /// <summary>Calls every enabled handler of that kind on a shown node, logging failures with the node's path.</summary>
    internal static void Send<T>(Node? node, Action<T> call, string what)
        where T : class
    {
        if (node is null || !node.activeInHierarchy || node.destroyed)
            return;
        var list = node.components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour { isEnabledNow: true } b || b is not T handler)
                continue;
            try
            {
                call(handler);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"UI {what} of {b.GetType().Name} on {node.Path}");
            }
        }
    }

    /// <summary>The node and its parents up to the root, nearest first, in a list kept for reuse.</summary>
    internal List<Node> ChainOf(Node? node, List<Node> into)
    {
        into.Clear();
        for (var n = node; n is not null; n = n.Parent)
            into.Add(n);
        return into;
    }

    internal List<Node> ScratchChain => chain;
}

/// <summary>Any of the UI handler interfaces: a collider's node that has one takes UI events.</summary>
public interface IUiHandler;

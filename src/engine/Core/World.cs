using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>Creating and destroying objects while the game runs.</summary>
public static class World
{
    /// <summary>Destroys a node or a component at the end of this step, or after a delay. Twice is harmless.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f) => Runtime.Current.Destroy(obj, delay);

    /// <summary>
    /// Copies a tree (a template or a live one) under a parent, keeping its local pose, or at the
    /// root of the active scene. The copy runs at once if its parent is active and it is.
    /// </summary>
    public static Node Instantiate(Node original, Node? parent = null) =>
        Place(Copier.Copy(original), parent, null);

    /// <summary>Copies a tree and puts it at a world position.</summary>
    public static Node Instantiate(Node original, Vector3 position, Node? parent = null) =>
        Place(Copier.Copy(original), parent, position);

    /// <summary>Copies the tree of a component and returns the same component of the copy.</summary>
    public static T Instantiate<T>(T original, Node? parent = null)
        where T : Component => SameComponent(original, Place(Copier.Copy(original.Node), parent, null));

    public static T Instantiate<T>(T original, Vector3 position, Node? parent = null)
        where T : Component => SameComponent(original, Place(Copier.Copy(original.Node), parent, position));

    private static T SameComponent<T>(T original, Node copy)
        where T : Component => (T)copy.components[original.Node.components.IndexOf(original)];

    private static Node Place(Node copy, Node? parent, Vector3? position)
    {
        bool active = copy.activeSelf;
        copy.activeSelf = false;
        if (parent is not null)
            copy.SetParent(parent, keepWorldPose: false);
        else
            (Runtime.Current.ActiveSceneOrNull ?? Runtime.Current.persistent).Add(copy);
        if (position is { } p)
        {
            copy.Position = p;
            // A copy of a canvas element carries its template's anchored position, still to be
            // written; the place asked for here wins over it.
            copy.Get<RectTransform>()?.KeepPlace();
        }
        copy.SetActive(active);
        return copy;
    }
}

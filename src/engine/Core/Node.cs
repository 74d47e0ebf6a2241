using System.Numerics;
using System.Text;

namespace Wobbletown.Engine;

/// <summary>
/// An object of the scene tree: a name, a tag, a layer, a 2D transform with a z position,
/// children and components. A node not yet under a scene (a template, or scene data being
/// built) never runs its behaviours.
/// </summary>
public sealed partial class Node : EngineObject
{
    internal Node? parent;
    internal readonly List<Node> children = [];
    internal readonly List<Component> components = [];
    internal Scene? rootScene;
    internal bool activeSelf = true;
    internal bool activeInHierarchy;
    internal bool everActive;
    internal bool pendingDestroy;

    public Node(string name = "Node")
    {
        Name = name;
        Children = new NodeChildren(this);
        Components = new NodeComponents(this);
    }

    public string Name { get; set; }

    /// <summary>A tag that game logic compares, "Untagged" by default.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The layer (0 to 31) that cameras and collision filters select by.</summary>
    public int Layer { get; set; }

    /// <summary>The layer by name; an unknown name is layer 0.</summary>
    public string LayerName
    {
        get => Layers.Name(Layer);
        set => Layer = Layers.Index(value);
    }

    public Node? Parent => parent;

    /// <summary>The children in order. Adding one here keeps its local pose (for scene data).</summary>
    public NodeChildren Children { get; }

    /// <summary>The components in order. Adding one here attaches it.</summary>
    public NodeComponents Components { get; }

    public int ChildCount => children.Count;

    public Node Child(int index) => children[index];

    /// <summary>Position among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => parent?.children.IndexOf(this) ?? rootScene?.roots.IndexOf(this) ?? 0;
        set
        {
            var list = parent?.children ?? rootScene?.roots;
            if (list is null)
                return;
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            if (Runtime.CurrentOrNull is { } rt)
                rt.drawOrderVersion++;
        }
    }

    /// <summary>The topmost node of this tree.</summary>
    public Node Root
    {
        get
        {
            var n = this;
            while (n.parent is not null)
                n = n.parent;
            return n;
        }
    }

    /// <summary>The scene this node belongs to, or null for a detached tree.</summary>
    public Scene? Scene => Root.rootScene;

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself, all its parents active, and under a loaded scene.</summary>
    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>Shows or hides the node and its subtree. Hiding stops its routines.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value || destroyed)
            return;
        activeSelf = value;
        bool parentActive = parent is null
            ? rootScene is not null && rootScene.loaded
            : parent.activeInHierarchy;
        if (!parentActive)
            return;
        if (value)
            Runtime.Current.Activate(this);
        else
            Runtime.Current.Deactivate(this);
    }

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    /// <summary>Moves this node under another (or to the scene root), appended last.</summary>
    public void SetParent(Node? newParent, bool keepWorldPose = true)
    {
        if (ReferenceEquals(newParent, parent) && (newParent is not null || rootScene is null))
        {
            if (newParent is not null)
            {
                newParent.children.Remove(this);
                newParent.children.Add(this);
            }
            return;
        }
        for (var p = newParent; p is not null; p = p.parent)
            if (ReferenceEquals(p, this))
                throw new InvalidOperationException($"{Path} cannot become a child of its own subtree");

        Vector3 worldPos = default;
        float worldRot = 0;
        Vector3 worldScale = default;
        if (keepWorldPose)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        var targetScene = newParent is null ? rootScene ?? Runtime.CurrentOrNull?.ActiveSceneOrNull : null;
        bool wasActive = activeInHierarchy;
        Detach();
        if (newParent is not null)
        {
            parent = newParent;
            newParent.children.Add(this);
        }
        else if (targetScene is not null)
        {
            rootScene = targetScene;
            targetScene.roots.Add(this);
        }
        MarkDirty();

        if (keepWorldPose)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(
                SafeDiv(worldScale.X, ps.X),
                SafeDiv(worldScale.Y, ps.Y),
                SafeDiv(worldScale.Z, ps.Z)
            );
            MarkDirty();
        }

        bool nowActive =
            activeSelf
            && (parent is null ? rootScene is not null && rootScene.loaded : parent.activeInHierarchy);
        if (Runtime.CurrentOrNull is { } rt)
        {
            rt.drawOrderVersion++;
            if (wasActive && !nowActive)
                rt.Deactivate(this);
            else if (!wasActive && nowActive)
                rt.Activate(this);
        }
    }

    private void Detach()
    {
        if (parent is not null)
        {
            parent.children.Remove(this);
            parent = null;
        }
        else if (rootScene is not null)
        {
            rootScene.roots.Remove(this);
            rootScene = null;
        }
    }

    internal void DetachForDestroy() => Detach();

    /// <summary>Attaches a component and returns it.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Attach(this);
        return component;
    }

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>The first component of that type, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                return t;
        return null;
    }

    /// <summary>All components of that type on this node.</summary>
    public List<T> GetAll<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                list.Add(t);
        return list;
    }

    /// <summary>The first component of that type here or below, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeInHierarchy && Scene is not null)
            return null;
        var own = Get<T>();
        if (own is not null)
            return own;
        foreach (var child in children)
            if (child.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    /// <summary>Every component of that type here and below, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !activeSelf)
            return;
        foreach (var c in components)
            if (c is T t && !c.destroyed)
                into.Add(t);
        foreach (var child in children)
            child.CollectInChildren(into, includeInactive);
    }

    /// <summary>The first component of that type here or above.</summary>
    public T? GetInParent<T>()
        where T : class
    {
        for (var n = this; n is not null; n = n.parent)
            if (n.Get<T>() is { } found)
                return found;
        return null;
    }

    /// <summary>A descendant by a path of names separated by '/', or null.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/'))
        {
            Node? next = null;
            foreach (var child in node.children)
                if (child.Name == part && !child.destroyed)
                {
                    next = child;
                    break;
                }
            if (next is null)
                return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant with that name, at any depth, or null.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.destroyed)
                return child;
            if (child.FindDeep(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>True when this node is the other or lies below it.</summary>
    public bool IsChildOf(Node other)
    {
        for (var n = this; n is not null; n = n.parent)
            if (ReferenceEquals(n, other))
                return true;
        return false;
    }

    /// <summary>The names from the root down, for log lines.</summary>
    public string Path
    {
        get
        {
            var sb = new StringBuilder(Name);
            for (var p = parent; p is not null; p = p.parent)
                sb.Insert(0, '/').Insert(0, p.Name);
            return sb.ToString();
        }
    }

    public override string ToString() => Path;

    internal static float SafeDiv(float a, float b) => b == 0f ? 0f : a / b;
}

/// <summary>A node's children: a read-only list whose Add parents the child, keeping its local pose.</summary>
public sealed class NodeChildren(Node owner) : IReadOnlyList<Node>
{
    public Node this[int index] => owner.children[index];

    public int Count => owner.children.Count;

    public void Add(Node child) => child.SetParent(owner, keepWorldPose: false);

    /// <summary>Adds several children in order, so a list can stand in a tree's initialiser.</summary>
    public void Add(IEnumerable<Node> children)
    {
        foreach (var child in children)
            Add(child);
    }

    public List<Node>.Enumerator GetEnumerator() => owner.children.GetEnumerator();

    IEnumerator<Node> IEnumerable<Node>.GetEnumerator() => owner.children.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
        owner.children.GetEnumerator();
}

/// <summary>A node's components: a read-only list whose Add attaches the component.</summary>
public sealed class NodeComponents(Node owner) : IReadOnlyList<Component>
{
    public Component this[int index] => owner.components[index];

    public int Count => owner.components.Count;

    public void Add(Component component) => component.Attach(owner);

    public List<Component>.Enumerator GetEnumerator() => owner.components.GetEnumerator();

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => owner.components.GetEnumerator();

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() =>
        owner.components.GetEnumerator();
}

public sealed partial class Node
{
    /// <summary>Destroys this node and its subtree at the end of the step, or after a delay.</summary>
    public void Destroy(float delay = 0f) => Runtime.Current.Destroy(this, delay);
}

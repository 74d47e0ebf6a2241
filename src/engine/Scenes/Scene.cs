namespace Wobbletown.Engine;

/// <summary>A loaded scene: a name and its root nodes.</summary>
public sealed class Scene
{
    internal readonly List<Node> roots = [];
    internal bool loaded;

    internal Scene(string name, bool persistent = false)
    {
        Name = name;
        IsPersistent = persistent;
    }

    public string Name { get; }

    /// <summary>The scene of nodes kept across loads.</summary>
    public bool IsPersistent { get; }

    public bool IsLoaded => loaded;

    public IReadOnlyList<Node> Roots => roots;

    /// <summary>Adds a root node to this scene.</summary>
    public void Add(Node node)
    {
        if (node.parent is not null || node.rootScene is not null)
            throw new InvalidOperationException($"{node.Path} is already placed");
        node.rootScene = this;
        roots.Add(node);
        Runtime.CurrentOrNull?.OnRootAdded(node);
    }

    /// <summary>The first root of that name, or a descendant by path from it ("Root/Child").</summary>
    public Node? Find(string path)
    {
        var slash = path.IndexOf('/');
        var head = slash < 0 ? path : path[..slash];
        foreach (var r in roots)
            if (r.Name == head && !r.destroyed)
                return slash < 0 ? r : r.Find(path[(slash + 1)..]);
        return null;
    }

    /// <summary>Every component of a type on the scene's shown nodes, in tree order, or on all nodes.</summary>
    public List<T> FindAll<T>(bool includeInactive = false)
        where T : Component
    {
        var found = new List<T>();
        foreach (var r in roots)
            if (!r.destroyed)
                r.CollectInChildren(found, includeInactive);
        return found;
    }

    public override string ToString() => Name;
}

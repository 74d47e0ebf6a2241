using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// Something attached to a node: a behaviour, a renderer, a collider, a source. Engine
/// components hear about their node's activation through the internal hooks below.
/// </summary>
public abstract class Component : EngineObject
{
    private Node? node;

    /// <summary>The node this component is attached to.</summary>
    public Node Node =>
        node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");

    internal Node? NodeOrNull => node;

    public bool IsAttached => node is not null;

    public string Name => node?.Name ?? GetType().Name;

    public Vector3 Position
    {
        get => Node.Position;
        set => Node.Position = value;
    }

    public Vector3 LocalPosition
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    public T? Get<T>()
        where T : class => Node.Get<T>();

    internal void Attach(Node owner)
    {
        if (node is not null)
            throw new InvalidOperationException($"{GetType().Name} is already attached to {node.Path}");
        node = owner;
        owner.components.Add(this);
        if (owner.activeInHierarchy)
            Runtime.Current.ActivateComponent(this);
    }

    internal void SetNodeForCopy(Node owner) => node = owner;

    /// <summary>The node has become active in the hierarchy (before any behaviour hears of it).</summary>
    internal virtual void EngineActivated() { }

    /// <summary>The node is no longer active in the hierarchy.</summary>
    internal virtual void EngineDeactivated() { }

    /// <summary>Reset engine bookkeeping in a fresh copy made by <see cref="Copier"/>.</summary>
    internal virtual void ResetForCopy() => destroyed = false;
}

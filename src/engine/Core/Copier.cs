using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Wobbletown.Engine;

/// <summary>
/// Copies a tree, live or a template: current field values are taken, lists and arrays are
/// copied, and references and handlers that point inside the tree are remapped to the copy,
/// lambdas among them: one that captured a node or a component of the tree gets a closure of its
/// own that holds the copy's. The copy keeps the names of the original.
/// </summary>
public static class Copier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> plans = new();
    private static readonly MethodInfo cloneMethod = typeof(object).GetMethod(
        "MemberwiseClone",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    /// <summary>A detached copy of the tree; it runs once placed under a scene.</summary>
    public static Node Copy(Node original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CopyNodes(original, map);
        // Remapping adds the closures it copies to the map, so the components are taken first.
        var copies = new List<Component>();
        foreach (var (from, to) in map)
            if (from is Component && to is Component c)
                copies.Add(c);
        foreach (var c in copies)
            Remap(c, map);
        return copy;
    }

    private static Node CopyNodes(Node src, Dictionary<object, object> map)
    {
        var n = new Node(src.Name) { Tag = src.Tag, Layer = src.Layer };
        n.activeSelf = src.activeSelf;
        n.localPosition = src.localPosition;
        n.localEuler = src.localEuler;
        n.localScale = src.localScale;
        n.MarkDirty();
        map[src] = n;
        foreach (var c in src.components)
        {
            if (c.destroyed)
                continue;
            var cc = (Component)cloneMethod.Invoke(c, null)!;
            cc.ResetForCopy();
            cc.SetNodeForCopy(n);
            n.components.Add(cc);
            map[c] = cc;
        }
        foreach (var child in src.children)
        {
            if (child.destroyed || child.pendingDestroy)
                continue;
            var cc = CopyNodes(child, map);
            cc.parent = n;
            n.children.Add(cc);
        }
        return n;
    }

    // The reference fields of a component's own type (or of a lambda's closure), known only at run
    // time: the program's own assemblies, where components and closures are declared, are kept
    // whole by trimming, and a field that trimming could take away is one nothing reads, which the
    // copy need not remap.
    [UnconditionalSuppressMessage(
        "Trimming",
        "IL2070",
        Justification = "A component's type is the program's own, whose fields are kept."
    )]
    [UnconditionalSuppressMessage(
        "Trimming",
        "IL2075",
        Justification = "A component's base types are the program's own, whose fields are kept."
    )]
    private static FieldInfo[] PlanFor(Type type) =>
        plans.GetOrAdd(
            type,
            t =>
            {
                var fields = new List<FieldInfo>();
                for (
                    var x = t;
                    x is not null && x != typeof(Behaviour) && x != typeof(Component);
                    x = x.BaseType
                )
                    foreach (
                        var f in x.GetFields(
                            BindingFlags.Instance
                                | BindingFlags.Public
                                | BindingFlags.NonPublic
                                | BindingFlags.DeclaredOnly
                        )
                    )
                        if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !f.IsInitOnly)
                            fields.Add(f);
                return [.. fields];
            }
        );

    private static void Remap(Component c, Dictionary<object, object> map)
    {
        object? Map(object? value) => CopyValue(value, map);
        foreach (var f in PlanFor(c.GetType()))
        {
            var v = f.GetValue(c);
            if (v is null)
                continue;
            var nv = Map(v);
            if (!ReferenceEquals(nv, v))
                f.SetValue(c, nv);
        }
    }

    // A list is made again with its own type, a List<T> of some element type: its constructors
    // are kept for every element type by the dependency declared here.
    [DynamicDependency(DynamicallyAccessedMemberTypes.PublicConstructors, typeof(List<>))]
    [UnconditionalSuppressMessage(
        "Trimming",
        "IL2072",
        Justification = "Only a List<T> is made, whose constructors the dependency keeps."
    )]
    private static object? CopyValue(object? v, Dictionary<object, object> map)
    {
        switch (v)
        {
            case null:
                return null;
            case EngineObject e:
                return map.TryGetValue(e, out var to) ? to : e;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array a:
            {
                var clone = (Array)a.Clone();
                if (!a.GetType().GetElementType()!.IsValueType)
                    RemapArray(clone, map);
                return clone;
            }
            case IList list
                when v.GetType().IsGenericType && v.GetType().GetGenericTypeDefinition() == typeof(List<>):
            {
                var copy = (IList)Activator.CreateInstance(v.GetType(), list.Count)!;
                bool refs = !v.GetType().GetGenericArguments()[0].IsValueType;
                foreach (var item in list)
                    copy.Add(refs ? CopyValue(item, map) : item);
                return copy;
            }
            default:
                return v;
        }
    }

    private static void RemapArray(Array a, Dictionary<object, object> map)
    {
        if (a.Rank == 1)
        {
            for (int i = 0; i < a.Length; i++)
                a.SetValue(CopyValue(a.GetValue(i), map), i);
            return;
        }
        var idx = new int[a.Rank];
        for (int flat = 0; flat < a.Length; flat++)
        {
            int rest = flat;
            for (int d = a.Rank - 1; d >= 0; d--)
            {
                int len = a.GetLength(d);
                idx[d] = rest % len;
                rest /= len;
            }
            a.SetValue(CopyValue(a.GetValue(idx), map), idx);
        }
    }

    private static Delegate? RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        bool changed = false;
        var result = new Delegate[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            var p = parts[i];
            var target = p.Target is { } t ? RemapTarget(t, map) : null;
            if (!ReferenceEquals(target, p.Target))
            {
                result[i] = Delegate.CreateDelegate(p.GetType(), target, p.Method);
                changed = true;
            }
            else
                result[i] = p;
        }
        return changed ? Delegate.Combine(result) : d;
    }

    /// <summary>
    /// What a handler's target becomes in the copy: the copy of a node or component of the tree;
    /// for a lambda's closure that holds one (or a closure or handler that does), a closure of
    /// its own with those remapped; anything else stays.
    /// </summary>
    private static object RemapTarget(object target, Dictionary<object, object> map)
    {
        if (map.TryGetValue(target, out var known))
            return known;
        var type = target.GetType();
        if (
            target is EngineObject
            || type.IsValueType
            || !type.IsDefined(typeof(CompilerGeneratedAttribute), false)
        )
            return target;
        var clone = cloneMethod.Invoke(target, null)!;
        // Known before its fields are looked at, so that a closure that reaches itself ends.
        map[target] = clone;
        bool changed = false;
        foreach (var f in PlanFor(type))
        {
            var v = f.GetValue(target);
            object? nv = v switch
            {
                null => null,
                EngineObject e => map.TryGetValue(e, out var to) ? to : e,
                Delegate d => RemapDelegate(d, map),
                _ => RemapTarget(v, map),
            };
            if (ReferenceEquals(nv, v))
                continue;
            f.SetValue(clone, nv);
            changed = true;
        }
        if (changed)
            return clone;
        // Nothing of the tree inside: the copy's handler shares the original's closure.
        map[target] = target;
        return target;
    }
}

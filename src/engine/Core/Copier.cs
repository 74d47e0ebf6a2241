using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wobbletown.Engine;

/// <summary>
/// Copies a tree, live or a template: current field values are taken, lists and arrays are
/// copied, and references and handlers that point inside the tree are remapped to the copy.
/// The copy keeps the names of the original.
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
        foreach (var (from, to) in map)
            if (from is Component && to is Component c)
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

    // The fields of a component's own type, known only at run time: the program's own assemblies,
    // where components are declared, are kept whole by trimming, and a field that trimming could
    // take away is one nothing reads, which the copy need not remap.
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
            if (p.Target is EngineObject t && map.TryGetValue(t, out var nt))
            {
                result[i] = Delegate.CreateDelegate(p.GetType(), nt, p.Method);
                changed = true;
            }
            else
                result[i] = p;
        }
        return changed ? Delegate.Combine(result) : d;
    }
}

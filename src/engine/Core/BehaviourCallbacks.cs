/*
 * Reflects over a behaviour type to record which of Behaviour's virtual callbacks it overrides,
 * and its run order. The Behaviour constructor calls For with its runtime type, so the first
 * instance of a type pays for Build and later ones take the cached result. That one object is
 * shared by all instances of the type, so its fields must not be changed after Build.
 * BehaviourList reads order from it to sort its entries.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Wobbletown.Engine;

/// <summary>Which callbacks a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourCallbacks
{
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> cache = new();

    public bool update,
        lateUpdate,
        fixedUpdate,
        start,
        pause,
        focus;
    /// <summary>
    /// True if at least one name in PointerNames is overridden; it does not tell which.
    /// </summary>
    public bool pointer;
    public bool contacts;
    public int order;

    /// <summary>
    /// Threads racing on a new type may each run Build, but GetOrAdd hands them all the one stored
    /// result.
    /// </summary>
    public static BehaviourCallbacks For(Type type) => cache.GetOrAdd(type, Build);

    // A behaviour's type is known only as the component's own type. The methods looked for are
    // overrides of Behaviour's callbacks, which the engine calls, so trimming keeps them on every
    // type that is made; and the program's own assemblies are kept whole, only the runtime's are
    // trimmed.
    [UnconditionalSuppressMessage(
        "Trimming",
        "IL2070",
        Justification = "Overrides of Behaviour's called callbacks are kept on every type made."
    )]
    [UnconditionalSuppressMessage(
        "Trimming",
        "IL2075",
        Justification = "The base types of a behaviour are behaviours too, or Behaviour itself."
    )]
    private static BehaviourCallbacks Build(Type type)
    {
        bool Overrides(string name, Type declaringBase)
        {
            // DeclaredOnly below sees one level at a time, so the walk climbs to find overrides
            // inherited from a middle class. It stops before Behaviour, whose own empty virtuals
            // would otherwise match.
            for (var t = type; t is not null && t != declaringBase; t = t.BaseType)
            {
                var m = t.GetMethod(
                    name,
                    BindingFlags.Instance
                        | BindingFlags.Public
                        | BindingFlags.NonPublic
                        | BindingFlags.DeclaredOnly
                );
                // An override traces back to Behaviour; a method that merely hides the name with
                // "new" is its own base definition and does not count.
                if (m is not null && m.GetBaseDefinition().DeclaringType == declaringBase)
                    return true;
            }
            return false;
        }
        var b = typeof(Behaviour);
        return new BehaviourCallbacks
        {
            update = Overrides(nameof(Behaviour.OnUpdate), b),
            lateUpdate = Overrides(nameof(Behaviour.OnLateUpdate), b),
            fixedUpdate = Overrides(nameof(Behaviour.OnFixedUpdate), b),
            start = Overrides(nameof(Behaviour.OnStart), b),
            pause = Overrides(nameof(Behaviour.OnPause), b),
            focus = Overrides(nameof(Behaviour.OnFocus), b),
            pointer = PointerNames.Any(n => Overrides(n, b)),
            contacts = ContactNames.Any(n => Overrides(n, b)),
            order = type.GetCustomAttribute<RunOrderAttribute>()?.Order ?? 0,
        };
    }

    private static readonly string[] PointerNames =
    [
        nameof(Behaviour.OnPointerDown),
        nameof(Behaviour.OnPointerDrag),
        nameof(Behaviour.OnPointerUp),
        nameof(Behaviour.OnPointerUpAsButton),
        nameof(Behaviour.OnPointerEnter),
        nameof(Behaviour.OnPointerOver),
        nameof(Behaviour.OnPointerExit),
    ];

    /// <summary>
    /// A contact callback added to Behaviour must be listed here too, or a type overriding only
    /// that one gets contacts false.
    /// </summary>
    private static readonly string[] ContactNames =
    [
        nameof(Behaviour.OnTriggerEnter),
        nameof(Behaviour.OnTriggerStay),
        nameof(Behaviour.OnTriggerExit),
        nameof(Behaviour.OnCollisionEnter),
    ];
}

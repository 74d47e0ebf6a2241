using System.Runtime.CompilerServices;

namespace Wobbletown.Engine;

/// <summary>
/// The base of nodes and components. A destroyed object compares equal to null, so that
/// controllers which keep a static <c>instance</c> "if empty" find it empty again after
/// their scene has gone. Use <c>== null</c> (not <c>is null</c> or <c>??</c>) to get that rule,
/// or <see cref="EngineObjectExtensions.Live{T}"/> where a real null is needed.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;

    /// <summary>The run the object was made in; an object of an earlier run counts as none too.</summary>
    private readonly object? madeIn = Runtime.CurrentOrNull?.identity;

    /// <summary>True once the object has been removed at the end of a step.</summary>
    public bool IsDestroyed => destroyed;

    /// <summary>Destroyed, or left over from a run that has been replaced.</summary>
    internal bool IsGone =>
        destroyed || (madeIn is not null && !ReferenceEquals(madeIn, Runtime.CurrentOrNull?.identity));

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        var aNone = a is null || a.IsGone;
        var bNone = b is null || b.IsGone;
        if (aNone || bNone)
            return aNone && bNone;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => RuntimeHelpers.GetHashCode(this);
}

public static class EngineObjectExtensions
{
    /// <summary>The object itself, or a real null when it is missing or destroyed.</summary>
    public static T? Live<T>(this T? obj)
        where T : EngineObject => obj is null || obj.IsGone ? null : obj;
}

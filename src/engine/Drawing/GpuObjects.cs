using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// Textures and surfaces of the window's GPU context may only be freed on the thread that draws
/// with it. Left to the collector, a picture or texture let go with its scene would be freed on
/// the finalizer thread, in the middle of a frame, inside the drawing library's resource cache.
/// An owner hands its GPU objects here: they are freed when it lets them go, or, once the owner
/// itself is collected, at the start of a frame on the drawing thread.
/// </summary>
internal static class GpuObjects
{
    /// <summary>Frames between two looks for objects whose owners have been collected.</summary>
    private const int SweepEvery = 30;

    private static readonly Lock Gate = new();
    private static readonly Dictionary<SKObject, WeakReference> Held = new(
        ReferenceEqualityComparer.Instance
    );
    private static int frames;

    /// <summary>
    /// Takes a GPU object of <paramref name="owner"/> out of the collector's hands: held here, it
    /// is never finalized, and the owner is only watched.
    /// </summary>
    public static T Own<T>(object owner, T gpuObject)
        where T : SKObject
    {
        lock (Gate)
            Held[gpuObject] = new WeakReference(owner);
        return gpuObject;
    }

    /// <summary>Frees a GPU object now; on the drawing thread. Objects not handed here are simply disposed.</summary>
    public static void Release(SKObject? gpuObject)
    {
        if (gpuObject is null)
            return;
        lock (Gate)
            Held.Remove(gpuObject);
        gpuObject.Dispose();
    }

    /// <summary>At the start of a frame on the drawing thread: frees what collected owners held.</summary>
    public static void Sweep()
    {
        if (++frames < SweepEvery)
            return;
        frames = 0;
        List<SKObject>? orphans = null;
        lock (Gate)
        {
            foreach (var (gpuObject, owner) in Held)
                if (!owner.IsAlive)
                    (orphans ??= []).Add(gpuObject);
            orphans?.ForEach(o => Held.Remove(o));
        }
        orphans?.ForEach(o => o.Dispose());
    }

    /// <summary>Sweeps at once, whatever the frame: for tests.</summary>
    internal static void SweepNow()
    {
        frames = SweepEvery;
        Sweep();
    }
}

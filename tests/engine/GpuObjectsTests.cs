/*
 * Checks when GpuObjects frees native images: at once on Release, or in a sweep after the owner
 * was collected.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Wobbletown.Engine.Tests;

public class GpuObjectsTests
{
    [Fact]
    public void An_owned_object_is_freed_on_release_or_once_its_owner_is_collected_but_never_by_the_collector()
    {
        var released = Owned(new object());
        GpuObjects.Release(released);
        Assert.Equal(IntPtr.Zero, released.Handle);

        var owner = new object();
        var kept = Owned(owner);
        var orphan = OwnedByCollectedOwner();
        // Only the orphan's owner is unreachable by now.
        Collect();
        // The collector's thread frees nothing: the sweep on the drawing thread does.
        Assert.NotEqual(IntPtr.Zero, orphan.Handle);
        GpuObjects.SweepNow();
        Assert.NotEqual(IntPtr.Zero, kept.Handle);
        Assert.Equal(IntPtr.Zero, orphan.Handle);
        // Keeps the owner reachable through the sweep; otherwise it could be collected early and
        // kept freed too.
        GC.KeepAlive(owner);
        GpuObjects.Release(kept);
    }

    private static SKImage Owned(object owner)
    {
        using var bitmap = new SKBitmap(4, 4);
        return GpuObjects.Own(owner, SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// Inlining could leave the owner alive in the caller's frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static SKImage OwnedByCollectedOwner() => Owned(new object());

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}

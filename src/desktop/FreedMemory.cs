using System.Runtime.InteropServices;
using Wobbletown.Engine;

namespace Wobbletown.Desktop;

/// <summary>
/// Gives the memory of a scene that has gone back to the system. The pictures of a scene left
/// are freed by the kit once the next has loaded, but the C library keeps freed blocks in its heap
/// for reuse; on Linux it is asked to hand back its free pages, off the loop's thread, after each
/// scene load. Elsewhere, or with a C library that has no such call, nothing is done.
/// </summary>
internal static partial class FreedMemory
{
    /// <summary>The C library's settings for <c>mallopt</c>: its own numbers.</summary>
    private const int TrimThreshold = -1,
        MmapThreshold = -3,
        ArenaMax = -8;

    /// <summary>
    /// A block this large or larger gets pages of its own, handed back the moment it is freed: the
    /// pictures' pixels, the drawing's layers and the sounds' buffers, made and freed scene after
    /// scene. Left to itself the C library raises this bound to the largest block freed so far,
    /// and then keeps every later picture of that size in a heap that only grows.
    /// </summary>
    private const int OwnPagesFrom = 256 * 1024;

    /// <summary>The heap's free space at its top that is handed back at once.</summary>
    private const int TrimFrom = 1024 * 1024;

    /// <summary>
    /// Heaps the C library may keep for threads. Each keeps its own free space; the pictures are
    /// made on several threads and the sounds on others, and a heap for each is memory held for
    /// nothing: four is enough that threads seldom wait on one another.
    /// </summary>
    private const int Heaps = 4;

    private static int trimming;
    private static bool unavailable = !OperatingSystem.IsLinux();
    private static bool configured;

    /// <summary>Sets how the C heap keeps freed memory; at the start, before the first scene.</summary>
    public static void Configure()
    {
        if (unavailable || configured)
            return;
        configured = true;
        try
        {
            MallOpt(MmapThreshold, OwnPagesFrom);
            MallOpt(TrimThreshold, TrimFrom);
            MallOpt(ArenaMax, Heaps);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>Listens for the scene loads of the running app.</summary>
    public static void Watch() => Scenes.Loaded += _ => Return();

    /// <summary>Hands the C heap's free pages back, unless that is under way already.</summary>
    public static void Return()
    {
        if (unavailable || Interlocked.Exchange(ref trimming, 1) == 1)
            return;
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                try
                {
                    MallocTrim(0);
                }
                catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
                {
                    unavailable = true;
                }
                finally
                {
                    Volatile.Write(ref trimming, 0);
                }
            },
            null
        );
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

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
    private static int trimming;
    private static bool unavailable = !OperatingSystem.IsLinux();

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

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

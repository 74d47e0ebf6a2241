using System.Runtime.InteropServices;
using Wobbletown.Engine;

namespace Wobbletown.Desktop;

/// <summary>
/// Gives the memory of a scene that has gone back to the system. The pictures of a scene left
/// are freed by the kit once the next has loaded, but the C library keeps freed blocks in its heap
/// for reuse; on Linux it is asked to hand back its free pages, off the loop's thread, after each
/// scene load. Elsewhere, or with a C library that has no such call, nothing is done.
/// The collector, likewise, keeps the regions that a scene's sounds were made in committed after
/// they are dead, for large arrays to come, and the holes they leave among the arrays that live;
/// when it keeps much more than lives, or its heap has grown past what lived after the last
/// such collection (a scene's sounds just made, their working arrays dead but not yet found), it
/// is asked, at a quiet moment, for a collection that compacts its heap and hands the rest back.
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

    /// <summary>Committed beyond the heap that the collector may keep for its next allocations.</summary>
    private const long KeptLimitBytes = 16L << 20;

    /// <summary>
    /// How far the heap may grow past what lived after the last collection that handed memory back.
    /// A scene's own pictures, sounds and pieces pass this as it settles in, so the collection runs
    /// about once a scene, at its first quiet moment: the collector otherwise keeps some 20 MiB
    /// committed beyond what lives through the whole scene, for allocations that never come.
    /// </summary>
    private const long GrownLimitBytes = 8L << 20;

    /// <summary>The shortest time between two collections that hand memory back.</summary>
    private const long ReturnGapMs = 1000;

    /// <summary>Allocated in one half-second check below which the app counts as quiet.</summary>
    private const long QuietBytes = 1L << 20;

    private const int QuietCheckMs = 500;

    private static int trimming;
    private static int collecting;
    private static int watchingCollections;
    private static long lastReturned = long.MinValue / 2;
    private static long heldAfterReturn;
    private static bool unavailable = !OperatingSystem.IsLinux();
    private static bool configured;
    private static int wasteful;
    private static long allocatedAtCheck;
    private static Timer? quietChecks;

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

    /// <summary>Listens for the scene loads of the running app, and for the collector's full collections.</summary>
    public static void Watch()
    {
        WatchCollections();
        Scenes.Loaded += _ => Return();
    }

    /// <summary>Listens for the full collections of the process, once whatever the number of apps.</summary>
    internal static void WatchCollections()
    {
        if (Interlocked.Exchange(ref watchingCollections, 1) != 0)
            return;
        _ = new AfterFullCollection();
        quietChecks = new Timer(_ => CheckQuiet(), null, QuietCheckMs, QuietCheckMs);
    }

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

    /// <summary>
    /// After a full collection: notes whether the collector keeps too much beyond what lives, in
    /// committed regions it holds for later or in the holes that dead large arrays left in its
    /// heap. The collection that hands it back waits for a quiet moment (see <see cref="CheckQuiet"/>).
    /// </summary>
    private static void CheckKept()
    {
        var info = GC.GetGCMemoryInfo();
        long live = info.HeapSizeBytes - info.FragmentedBytes;
        if (info.TotalCommittedBytes - live > KeptLimitBytes)
            Volatile.Write(ref wasteful, 1);
    }

    /// <summary>
    /// Twice a second: once the collector keeps too much, or its heap has grown too far, and the
    /// app has been quiet for the last half second (the start's or a scene's ahead work done: sounds made, pictures drawn), one
    /// collection that compacts the heap and hands back what it does not use is made off the
    /// loop's thread, at most once a second. In a burst of work it would only be undone.
    /// </summary>
    private static void CheckQuiet()
    {
        long allocated = GC.GetTotalAllocatedBytes();
        long recent = allocated - allocatedAtCheck;
        allocatedAtCheck = allocated;
        if (recent > QuietBytes)
            return;
        bool grown = GC.GetTotalMemory(false) - Volatile.Read(ref heldAfterReturn) > GrownLimitBytes;
        if (!grown && Volatile.Read(ref wasteful) == 0)
            return;
        if (Environment.TickCount64 - Volatile.Read(ref lastReturned) < ReturnGapMs)
            return;
        if (Interlocked.Exchange(ref collecting, 1) == 1)
            return;
        Volatile.Write(ref wasteful, 0);
        ThreadPool.UnsafeQueueUserWorkItem(
            _ =>
            {
                try
                {
                    GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
                    Volatile.Write(ref heldAfterReturn, GC.GetTotalMemory(false));
                    Volatile.Write(ref lastReturned, Environment.TickCount64);
                }
                finally
                {
                    Volatile.Write(ref collecting, 0);
                }
            },
            null
        );
    }

    /// <summary>
    /// An object that nothing holds: its finalizer runs after each collection of the oldest
    /// generation, checks what the collector kept, and lives on for the next one.
    /// </summary>
    private sealed class AfterFullCollection
    {
        ~AfterFullCollection()
        {
            if (Environment.HasShutdownStarted)
                return;
            CheckKept();
            GC.ReRegisterForFinalize(this);
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

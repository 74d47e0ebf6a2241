namespace Wobbletown.Desktop.Tests;

public class FreedMemoryTests
{
    [Fact]
    public void The_regions_of_dead_large_arrays_go_back_after_the_next_full_collection()
    {
        FreedMemory.WatchCollections();
        // As a scene's sounds are made: large arrays, kept a while, then dead together.
        var made = new List<float[]>();
        for (int i = 0; i < 48; i++)
            made.Add(new float[1 << 20]);
        GC.Collect();
        made.Clear();
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var deadline = DateTime.UtcNow.AddSeconds(10);
        long kept;
        do
        {
            Thread.Sleep(50);
            var info = GC.GetGCMemoryInfo();
            kept = info.TotalCommittedBytes - info.HeapSizeBytes;
        } while (kept > 64L << 20 && DateTime.UtcNow < deadline);
        Assert.True(kept <= 64L << 20, $"{kept >> 20} MiB kept committed beyond the heap");
    }
}

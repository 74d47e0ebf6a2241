namespace Wobbletown.Desktop.Tests;

public class FreedMemoryTests
{
    [Theory]
    [InlineData(1)] // all dead together: whole regions kept for later
    [InlineData(2)] // every other one dead: holes between the arrays that live
    public void What_dead_large_arrays_held_goes_back_once_the_app_is_quiet(int everyNth)
    {
        FreedMemory.WatchCollections();
        // As a scene's sounds are made: large arrays, kept a while, then dead.
        var made = new List<float[]?>();
        for (int i = 0; i < 48; i++)
            made.Add(new float[1 << 20]);
        GC.Collect();
        for (int i = 0; i < made.Count; i += everyNth)
            made[i] = null;
        GC.Collect();
        GC.WaitForPendingFinalizers();

        var deadline = DateTime.UtcNow.AddSeconds(10);
        long kept;
        do
        {
            Thread.Sleep(50);
            var info = GC.GetGCMemoryInfo();
            kept = info.TotalCommittedBytes - (info.HeapSizeBytes - info.FragmentedBytes);
        } while (kept > 64L << 20 && DateTime.UtcNow < deadline);
        Assert.True(kept <= 64L << 20, $"{kept >> 20} MiB kept committed beyond what lives");
        GC.KeepAlive(made);
    }
}

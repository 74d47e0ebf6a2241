using System.Runtime.CompilerServices;
using Wobbletown.Harness;

namespace Wobbletown.Kit.Tests;

public sealed class SceneAgeTests
{
    /// <summary>Takes a stamp on a runtime of its own, which is then done with; gives a weak hold on that runtime.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference StampOnARuntimeOfItsOwn(SceneAge age)
    {
        using var test = new TestRuntime();
        _ = age.Now;
        return new WeakReference(test.Runtime);
    }

    [Fact]
    public void AnAgeKeepsNoRuntimeAliveOnceAnotherHasTakenItsPlace()
    {
        var age = new SceneAge(() => { });
        var earlier = StampOnARuntimeOfItsOwn(age);
        using var later = new TestRuntime();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(earlier.IsAlive, "the earlier runtime is still held");
    }
}

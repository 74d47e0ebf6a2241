using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Kit.Tests;

public class PieceEffectTests
{
    [Fact]
    public void ABurstRemovesItselfOnceItHasPlayed()
    {
        using var test = new TestRuntime();
        var holder = new Node("holder");
        test.Load("effects", () => [holder]);
        var burst = Burst.Make(new Vector3(1, 2, 0));
        burst.SetParent(holder);
        test.Step();
        Assert.Equal(new Vector2(1, 2), burst.Position2D);
        Assert.False(burst.IsDestroyed);
        test.Seconds(Burst.Lifetime + 0.05f);
        Assert.True(burst.IsDestroyed);
        Assert.Equal(0, holder.ChildCount);
        test.AssertClean();
    }
}

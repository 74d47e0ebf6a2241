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

    public static readonly TheoryData<string> Flying = ["confetti", "bubbles"];

    [Theory]
    [MemberData(nameof(Flying))]
    public void ConfettiAndBubblesFlyThenRemoveThemselves(string which)
    {
        using var test = new TestRuntime();
        var effect =
            which == "confetti" ? Confetti.Make(seconds: 2f, count: 20) : Bubbles.Make(count: 8, seconds: 1f);
        test.Load("effects", () => [effect]);
        test.Step();
        var pieces = effect.Get<FlyingPieces>()!;
        Assert.InRange(pieces.Lifetime, 1f, 6f);
        Assert.Equal(which == "confetti" ? 20 : 8, effect.ChildCount);
        var first = effect.Child(0).Position2D;
        test.Seconds(0.9f);
        Assert.Contains(effect.GetAllInChildren<SpriteRenderer>(), r => r.enabled);
        Assert.Contains(effect.GetAllInChildren<SpriteRenderer>(), r => r.Node.Position2D != first);
        test.Seconds(pieces.Lifetime);
        Assert.True(effect.IsDestroyed);
        test.AssertClean();
    }
}

using Wobbletown.Harness;
using Wobbletown.Kit;

namespace Wobbletown.Kit.Tests;

public class PieceBarTests
{
    [Fact]
    public void TheFillGrowsToItsValueAndLightsEachStarItReaches()
    {
        using var test = new TestRuntime();
        var node = ProgressBar.Make(6f, Color.Hex("#2FBF62"), stars: 3);
        test.Load("bar", () => [node]);
        var bar = node.Get<ProgressBar>()!;
        var fill = node.Find("fill")!;
        Bounds Filled() =>
            fill.Find("start")!
                .Get<SpriteRenderer>()!
                .bounds.Encapsulate(fill.Find("end")!.Get<SpriteRenderer>()!.bounds);
        var stars = bar.stars;
        Assert.False(fill.ActiveSelf, "empty, the bar shows no fill");

        // The fill runs inside the track's rim, which is drawn at the meters' scale.
        float inset = 0.1f * ProgressBar.MeterScale;
        float inner = 6f - 2 * inset;
        bar.SetValue(0.7f);
        test.Seconds(1f);
        Assert.True(fill.ActiveSelf);
        Assert.InRange(Filled().Size.X, 0.7f * inner - 0.04f, 0.7f * inner + 0.04f);
        Assert.Equal([true, true, false], stars.Select(s => s.sprite == ProgressBar.LitStar));

        bar.SetValue(1f);
        bar.SetValue(2f, 0f);
        test.Step();
        Assert.Equal(1f, bar.Value);
        Assert.All(stars, s => Assert.Same(ProgressBar.LitStar, s.sprite));
        Assert.InRange(Filled().Max.X, 3f - inset - 0.02f, 3f - inset + 0.04f);
        test.AssertClean();
    }

    [Fact]
    public void TheHintHandTapsAndComesBackToRestWithItsFingertipOnItsNode()
    {
        using var test = new TestRuntime();
        var hand = HintHand.Make();
        hand.LocalPosition = new Vector3(2, 1, 0);
        test.Load("hint", () => [hand]);
        var art = hand.Find("art")!;
        float lowest = 0;
        for (int i = 0; i < (int)(HintHand.TapPeriod * Time.StepsPerSecond); i++)
        {
            test.Step();
            lowest = MathF.Min(lowest, art.LocalPosition.Y);
        }
        Assert.True(lowest < -0.05f, "the finger presses down");
        test.Seconds(HintHand.TapPeriod - 0.05f);
        hand.Get<HintHand>()!.tapping = false;
        test.Step();
        Assert.Equal(Vector3.Zero, art.LocalPosition);
        Assert.Equal(Vector3.One, art.LocalScale);
        var tip = hand.Find("art/hand")!.Get<SpriteRenderer>()!.bounds;
        Assert.InRange(tip.Max.Y - 1f, 0f, 0.1f);
        Assert.InRange(2f, tip.Min.X, tip.Max.X);
    }
}

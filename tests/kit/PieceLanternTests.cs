using Wobbletown.Harness;
using Wobbletown.Kit.Sound;

namespace Wobbletown.Kit.Tests;

public sealed class PieceLanternTests : IDisposable
{
    private readonly TestRuntime test = new();
    private readonly List<int> sounds = [];

    public PieceLanternTests() => PieceSounds.PlayEffect = sounds.Add;

    public void Dispose()
    {
        PieceSounds.PlayEffect = null;
        test.Dispose();
    }

    private StarLanterns Hang(Node node)
    {
        test.Load("lanterns", () => [node]);
        return node.Get<StarLanterns>()!;
    }

    private static bool Lit(SpriteRenderer lantern) => lantern.sprite != StarLanterns.Unlit;

    [Fact]
    public void EachFillLightsTheNextLanternWithAPopAndASparkleUntilTheRowIsFull()
    {
        var lanterns = Hang(StarLanterns.Make(3));
        Assert.Equal((0, 3), (lanterns.Filled(), lanterns.Count()));
        Assert.DoesNotContain(lanterns.lanterns, Lit);

        Assert.True(lanterns.Fill());
        Assert.True(lanterns.Fill());
        Assert.Equal(2, lanterns.Filled());
        Assert.Equal([true, true, false], lanterns.lanterns.Select(Lit));
        Assert.Equal([Sfx.Pop, Sfx.CleanSparkle, Sfx.Pop, Sfx.CleanSparkle], sounds);

        Assert.True(lanterns.Fill());
        Assert.True(lanterns.IsFull());
        sounds.Clear();
        Assert.False(lanterns.Fill(), "a full row takes no more");
        Assert.Equal(3, lanterns.Filled());
        Assert.Empty(sounds);
        Assert.Equal(4, lanterns.Node.Children.Count(c => c.Name == "burst"));
        test.Seconds(Burst.Lifetime + 0.2f);
        Assert.Single(lanterns.Node.Children, c => c.Name == "burst");
        test.AssertClean();
    }

    [Fact]
    public void ShowSetsARowQuietlyWithinItsCountAndNextAtFollowsIt()
    {
        var lanterns = Hang(StarLanterns.Make(4));
        Vector3 Star(int i) => lanterns.lanterns[i].Node.Position;

        lanterns.Show(2);
        Assert.Equal([true, true, false, false], lanterns.lanterns.Select(Lit));
        Assert.Equal(Star(2).X, lanterns.NextAt().X, 3);
        Assert.True(lanterns.NextAt().Y < Star(2).Y, "the star hangs under its hook");

        lanterns.Show(9);
        Assert.Equal(4, lanterns.Filled());
        Assert.Equal(Star(3).X, lanterns.NextAt().X, 3);
        lanterns.Show(-1);
        Assert.Equal(0, lanterns.Filled());
        Assert.DoesNotContain(lanterns.lanterns, Lit);
        Assert.Empty(sounds);
    }

    [Fact]
    public void TwoRowsCountApartAndFillFromTheirTagsTowardsTheMiddle()
    {
        var tag = Art.Illustration("alien");
        var node = StarLanterns.Make([new LanternRow(3, tag), new LanternRow(3, tag, Color.Hex("#2FB4FF"))]);
        var lanterns = Hang(node);
        Assert.Equal(2, lanterns.Rows);

        lanterns.Fill(1);
        Assert.Equal((0, 1), (lanterns.Filled(0), lanterns.Filled(1)));
        Assert.Equal([false, false, false, true, false, false], lanterns.lanterns.Select(Lit));

        float X(string path) => node.Find(path)!.Position.X;
        Assert.True(X("row-1/tag") < X("row-1/lantern-1") && X("row-1/lantern-1") < X("row-1/lantern-3"));
        Assert.True(X("row-2/tag") > X("row-2/lantern-1") && X("row-2/lantern-1") > X("row-2/lantern-3"));
        Assert.True(X("row-1/lantern-3") < X("row-2/lantern-3"), "the left row stays left of the right one");
        Assert.True(lanterns.NextAt(1).X > lanterns.NextAt(0).X);
    }

    [Fact]
    public void TheFinaleFoldsAwayOnlyTheOtherRowsUnlitLanternsAndKeepsWhatEachRowCounted()
    {
        var lanterns = Hang(StarLanterns.Make([new LanternRow(3), new LanternRow(3)]));
        lanterns.Show(3, row: 0);
        lanterns.Show(1, row: 1);
        var before = lanterns.lanterns.Select(l => l.sprite).ToList();
        lanterns.Finale(winner: 0);
        test.Seconds(3f);
        Assert.Equal(before, lanterns.lanterns.Select(l => l.sprite));
        Assert.Equal([true, true, true, true, false, false], lanterns.lanterns.Select(Lit));
        Assert.Equal((3, 1), (lanterns.Filled(0), lanterns.Filled(1)));
        Assert.False(lanterns.IsFull(1));
        // What stays in sight is what each side gathered: the unlit two are gone, the rest whole.
        bool Shown(SpriteRenderer l) => l.color.a > 0.5f && l.Node.LocalScale.X > 0.1f;
        Assert.Equal([true, true, true, true, false, false], lanterns.lanterns.Select(Shown));
    }

    [Fact]
    public void RowsThatDoNotRaceEachFillFromTheirLeftEnd()
    {
        var node = StarLanterns.Make(
            [new LanternRow(2), new LanternRow(2), new LanternRow(2)],
            racing: false
        );
        Hang(node);

        float X(string path) => node.Find(path)!.Position.X;
        for (int row = 1; row <= 3; row++)
            Assert.True(
                X($"row-{row}/lantern-1") < X($"row-{row}/lantern-2"),
                $"row {row} fills from its left"
            );
        Assert.True(X("row-2/lantern-2") < X("row-3/lantern-1"), "the rows stand in their order");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(20)]
    public void TheStringHangsTopMiddleAndNeverWiderThanItsRoom(int count)
    {
        var node = StarLanterns.Make(count, halfHeight: 5f);
        Hang(node);
        var knobs = (node.Find("knob-left")!.Position, node.Find("knob-right")!.Position);
        Assert.Equal(0f, knobs.Item1.X + knobs.Item2.X, 3);
        Assert.InRange(knobs.Item2.X - knobs.Item1.X, 0.5f, StarLanterns.MaxWidth + 1e-3f);
        Assert.Equal(5f - StarLanterns.BelowTop, knobs.Item1.Y, 3);
        var xs = node.Find("row-1")!.Children.Select(c => c.Position.X).ToList();
        Assert.Equal(xs.OrderBy(x => x), xs);
        Assert.All(xs, x => Assert.InRange(x, knobs.Item1.X, knobs.Item2.X));
        var lowest = node.GetAllInChildren<SpriteRenderer>().Min(r => r.bounds.Min.Y);
        Assert.InRange(lowest, 5f - 2.3f, 5f - 1f);
    }
}

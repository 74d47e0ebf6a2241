/*
 * Checks that a balloon adds to the count when its own timer or its parent's destruction removes
 * it, that a hidden one does not, and that the completion event is raised a single time.
 */
namespace Wobbletown.Shell.Tests;

public class BonusCountTests
{
    [Fact]
    public void The_fifteenth_removal_completes_once_whatever_removed_it_and_a_never_shown_one_counts_nothing()
    {
        using var f = new ShellFixture();
        var game = f.Managers();
        int completions = 0;
        GameManager.OnMiniGameComplete += () => completions++;
        var parent = new Node("parent");
        for (int i = 0; i < 4; i++)
            parent.Children.Add(
                new Node("carried") { Components = { new BalloonDestroy { destroyTime = 100 } } }
            );
        var loose = Enumerable
            .Range(0, 12)
            .Select(i => new Node("timed")
            {
                Components = { new BalloonDestroy { destroyTime = 0.5f + i * 0.1f } },
            })
            .ToList();
        var hidden = new Node("hidden") { Components = { new BalloonDestroy { destroyTime = 0.1f } } };
        hidden.Hide();
        f.T.Load("bonus", () => [parent, hidden, .. loose]);
        f.T.Seconds(0.2f);
        World.Destroy(hidden);
        World.Destroy(parent);
        f.T.Step();
        Assert.Equal(4, game.baloonCount);
        // The slowest timer is 0.5 + 11 * 0.1 = 1.6 seconds, which 0.2 plus 1.5 passes. That makes
        // 4 + 12 = 16 removals, one beyond the fifteenth, so a second completion would show.
        f.T.Seconds(1.5f);
        Assert.Equal(16, game.baloonCount);
        Assert.Equal(1, completions);
    }
}

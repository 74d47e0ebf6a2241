/*
 * Checks that the game manager opens a link only after a delay, drops a second request meanwhile,
 * and passes a wish to quit on to the platform.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class LinkTests
{
    [Fact]
    public void A_link_opens_once_after_the_sound_even_when_tapped_twice_and_an_empty_one_opens_nothing()
    {
        using var run = new AppRun([]);
        run.Test.Step(2);
        var platform = (HeadlessPlatform)Platform.Current;
        var game = GameManager.instance!;
        game.OpenLink("https://example.org/a");
        run.Seconds(0.3f);
        game.OpenLink("https://example.org/b");
        Assert.Empty(platform.OpenedUrls);
        run.Seconds(0.4f);
        Assert.Equal(["https://example.org/a"], platform.OpenedUrls);
        Assert.False(game.disableClickOnUI);
        // No link is set for this button here, so the count stays at one.
        game.MoreAppsButtonClick();
        run.Seconds(1f);
        Assert.Single(platform.OpenedUrls);
        game.Exit();
        Assert.True(platform.QuitAsked);
    }
}

/*
 * Checks how the game manager changes scenes and how a game's closing circle leads to the end
 * scene, using tiny scenes registered on the spot. Run supplies an app standing in scene a, with b
 * and c ready to be loaded.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class LoadingTests
{
    private static AppRun Run()
    {
        var run = new AppRun([]);
        foreach (var name in new[] { "a", "b", "c" })
            Scenes.Register(name, () => [new Node(name + "-root")]);
        run.Open("a");
        return run;
    }

    [Fact]
    public void A_second_request_while_loading_is_dropped_and_leaves_the_name_alone()
    {
        using var run = Run();
        var game = GameManager.instance!;
        game.LoadScene("b");
        game.LoadScene("c");
        Assert.Equal("b", game.currentSceneName);
        run.Seconds(1.5f);
        Assert.Equal("b", run.SceneName);
        // Arrival frees the interface but leaves world taps locked.
        Assert.False(game.disableClickOnUI);
        Assert.True(game.disableClickOnScreen);
    }

    [Fact]
    public void An_unknown_scene_is_logged_and_clears_the_locks_and_stays()
    {
        using var run = Run();
        var game = GameManager.instance!;
        // Locked beforehand, so that the failed load can be seen to clear it.
        game.disableClickOnScreen = true;
        game.LoadScene("nowhere");
        run.Seconds(1.5f);
        Assert.Equal("a", run.SceneName);
        Assert.False(game.disableClickOnScreen);
        Assert.False(game.disableClickOnUI);
        Assert.Equal("", game.currentSceneName);
        Assert.Contains(run.Test.Errors, e => e.Contains("nowhere"));
    }

    [Fact]
    public void The_closing_circle_runs_once_cheers_and_opens_the_end_scene()
    {
        using var run = Run();
        Scenes.Register(GameScene.EndGameScene, () => []);
        // Filled when the scene's factory runs, so it is null until the game scene is opened.
        Ender ender = null!;
        Scenes.Register(
            "game",
            () =>
                [
                    new Node("circle") { LocalScale = new(35, 35, 1), Components = { new ClosingCircle() } },
                    new Node("controller") { Components = { (ender = new Ender()) } },
                ]
        );
        run.Open("game");
        ender.circleMaskForGameEndTransition = Scenes.Active!.Find("circle");
        Audio.ClearPlayed();
        ender.CircleMaskEnding(delay: 2f);
        // This call has no delay, so had it counted, the cheer would have sounded at once. Silence
        // at 1.9 seconds and one sound at 2.1 show that the first call's delay of 2 holds.
        ender.CircleMaskEnding();
        run.Seconds(1.9f);
        Assert.Empty(Audio.Played);
        run.Seconds(0.2f);
        Assert.Single(Audio.Played);
        Assert.True(ScreenCover.shown);
        run.Seconds(2f);
        Assert.Equal(GameScene.EndGameScene, run.SceneName);
        Assert.False(ScreenCover.shown);
    }

    private sealed class Ender : GameScene { }
}

/*
 * Covers the double tap on the back button inside a game: how long the first tap counts, and what
 * a third tap does. InGame opens the picker and then a game, and returns the run for the test to
 * dispose.
 */
namespace Wobbletown.Shell.Tests;

public class RoadBackTests
{
    private static (RoadRun Run, Node Button) InGame(int buttonId = DoubleTapToBack.ToPicker)
    {
        var run = new RoadRun();
        run.App.Open(Pickers.Learning);
        run.App.Open(RoadRun.SceneOf(1));
        var button = run.Find("BackButton");
        button.Get<DoubleTapToBack>()!.buttonId = buttonId;
        return (run, button);
    }

    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.1f, false)]
    public void Two_taps_leave_the_game_only_within_three_seconds(float apart, bool leaves)
    {
        var (run, button) = InGame();
        using (run)
        {
            run.Tap(button);
            run.App.Seconds(0.4f);
            Assert.Equal(1.2f, button.LocalScale.X, 0.01f);
            // The 0.4 seconds have already passed: for 2.9 this waits another 2.5, less two
            // frames.
            run.App.Seconds(apart - 0.4f - 2 * Time.Step);
            run.Tap(button);
            run.App.Seconds(1f);
            Assert.Equal(leaves ? Pickers.Learning : RoadRun.SceneOf(1), run.Scene);
            // A late tap does not complete the old pair but counts as the first of a new one.
            if (!leaves)
                Assert.Equal(1, button.Get<DoubleTapToBack>()!.counter);
        }
    }

    [Fact]
    public void Three_quick_taps_act_on_the_second_and_start_a_new_window_with_the_third()
    {
        // With id 0 the pair raises the event and the game stays open, so the taps can be counted
        // in one scene.
        var (run, button) = InGame(buttonId: 0);
        using (run)
        {
            int raised = 0;
            DoubleTapToBack.onButtonClick += () => raised++;
            var back = button.Get<DoubleTapToBack>()!;
            run.Tap(button);
            run.Tap(button);
            Assert.Equal(1, raised);
            Assert.Equal(0, back.counter);
            Assert.Equal(0.6f, back.buttonImage!.color.a, 0.01f);
            run.Tap(button);
            Assert.Equal(1, back.counter);
            run.App.Seconds(1f);
            Assert.Equal(RoadRun.SceneOf(1), run.Scene);
        }
    }
}

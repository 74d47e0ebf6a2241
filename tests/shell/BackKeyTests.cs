/*
 * Presses Escape twice through the host's keyboard and checks the scene reached each time, from a
 * game to the learning picker and on to the vehicle menu.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class BackKeyTests
{
    private static void PressEscape(AppRun run)
    {
        Host.Key(KeyCode.Escape, true);
        run.Test.Step();
        Host.Key(KeyCode.Escape, false);
        // Leaves time for the scene change to finish.
        run.Seconds(1.5f);
    }

    [Fact]
    public void The_back_key_leaves_a_game_for_its_picker_and_the_picker_for_the_title()
    {
        using var run = new AppRun([]);
        Scenes.Register("game", () => [DoubleTapToBack.Button()]);
        run.Open("game");
        PressEscape(run);
        Assert.Equal(Pickers.Learning, run.SceneName);
        run.Seconds(1f);
        PressEscape(run);
        Assert.Equal("SubMenuVehicleUI", run.SceneName);
    }
}

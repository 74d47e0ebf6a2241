/*
 * Opens the home scene, closes the welcome, brings up the exit question with the Escape key and
 * checks that only holding the yes button asks the platform to quit.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

public class HomeExitTests
{
    [Fact]
    public void The_exit_question_quits_only_on_a_full_hold_of_yes()
    {
        using var run = new RoadRun();
        run.App.Open(HomeScene.Name);
        run.App.Seconds(0.5f);
        run.Tap(run.Find("WelcomeCanvas/CloseButton"));
        run.App.Seconds(0.5f);
        Host.Key(KeyCode.Escape, true);
        run.App.Test.Step();
        Host.Key(KeyCode.Escape, false);
        run.App.Seconds(0.5f);
        var yes = run.Find("ExitCanvas/YesButton");
        Assert.True(yes.ActiveInHierarchy);
        var platform = (HeadlessPlatform)Platform.Current;
        run.Tap(yes);
        // Waits longer than the 2.3 second hold below, so a tap that merely started a timer would
        // be caught here.
        run.App.Seconds(2.5f);
        Assert.False(platform.QuitAsked);
        var notice = run.Find(TitleSettings.NoticeName);
        run.App.Finger.Down(Finger.ToScreen(yes.Position2D));
        run.App.Seconds(1.2f);
        Assert.True(notice.ActiveInHierarchy, "the hold counts its seconds down where the grown-up sees it");
        // Brings the hold to 2.3 seconds before the finger lifts.
        run.App.Seconds(1.1f);
        run.App.Finger.Up();
        run.App.Seconds(0.2f);
        Assert.True(platform.QuitAsked);
    }
}

/*
 * Checks that TouchHandlerSD sends each finger's events to the handler under that finger, in the
 * right order. Two recorders stand apart in an open game scene, two fingers with ids of their own
 * press them together, and after the steps each recorder's list of calls is compared whole, so an
 * extra or misplaced call fails too.
 */
using Wobbletown.Harness;
using Wobbletown.Shell.QuibcommomModule;

namespace Wobbletown.Shell.Tests;

public class RoadTouchTests
{
    private sealed class Recorder : Behaviour, ITouchHandlerSD
    {
        public readonly List<string> calls = [];

        public void OnTouchDown(Vector3 position) => calls.Add("down");

        public void OnTouchUp(Vector3 position) => calls.Add("up");

        public void OnTouchDrag(Vector3 position) => calls.Add("drag");

        public void OnTouchExit(Vector3 position) => calls.Add("exit");

        public void OnTouchEnter(Vector3 position) => calls.Add("enter");
    }

    /// <summary>
    /// Gives back the recorder on the instantiated node, and the screen point of its centre for a
    /// finger to aim at.
    /// </summary>
    private static Recorder Handler(string name, float x, out Vector2 screen)
    {
        var recorder = new Recorder();
        var node = World.Instantiate(
            new Node(name) { LocalPosition = new(x, 0, 0), Components = { new BoxCollider(2, 2), recorder } }
        );
        screen = Finger.ToScreen(node.Position2D);
        return node.Get<Recorder>()!;
    }

    [Fact]
    public void Each_finger_talks_to_its_own_handler_and_one_sliding_off_is_let_go_at_once()
    {
        using var run = new RoadRun();
        run.App.Open(RoadRun.SceneOf(1));
        Input.multiTouchEnabled = true;
        World.Instantiate(new Node("touches") { Components = { new TouchHandlerSD() } });
        var left = Handler("left", -4, out var atLeft);
        var right = Handler("right", 4, out var atRight);
        var one = new Finger(run.App.Test, id: 1);
        var two = new Finger(run.App.Test, id: 2);
        one.Down(atLeft);
        two.Down(atRight);
        run.App.Test.Step();
        one.MoveTo(atLeft + new Vector2(30, 0));
        // 500 pixels carry the second finger off its box, while the first's 30 keep it on. The
        // exit comes in that same step.
        two.MoveTo(atRight + new Vector2(0, 500));
        run.App.Test.Step();
        Assert.Equal(["down", "enter", "drag"], left.calls);
        Assert.Equal(["down", "enter", "drag", "exit"], right.calls);
        // The right handler was already let go, so lifting this finger adds neither an up nor a
        // second exit.
        two.Up();
        run.App.Test.Step();
        Assert.Equal(["down", "enter", "drag", "exit"], right.calls);
        Assert.Equal(["down", "enter", "drag"], left.calls);
        one.Up();
        run.App.Test.Step();
        Assert.Equal(["down", "enter", "drag", "up", "exit"], left.calls);
        Input.multiTouchEnabled = false;
    }
}

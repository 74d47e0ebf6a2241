/*
 * Plays scripted presses, moves and host events into a headless runtime, then checks which nodes
 * hear pointer callbacks and what Input reports when polled. A test loads a scene with a main
 * camera and, where it needs them, nodes whose behaviours write to one shared list, so the order
 * between nodes shows as well as the order within one. Down, MoveTo and Up only take effect at the
 * next Step, and their effects are read after it; Tap and Drag run the steps they need themselves.
 * Input is static, so what is polled is the state left by the last step.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class PointerTests
{
    /// <summary>Writes every pointer callback it hears as "name.event".</summary>
    internal sealed class Ear : Behaviour
    {
        /// <summary>
        /// Set by the object initialiser. Several ears in a scene are given the same list, which is
        /// what makes the order of callbacks across nodes visible.
        /// </summary>
        public List<string> log = null!;
        /// <summary>
        /// Runs after the line is written, so a test can change the scene from inside the down
        /// callback without losing the "down" entry.
        /// </summary>
        public Action? onDown;

        /// <summary>
        /// The node's name comes first, and the tests filter by prefixes such as "a.", so the names
        /// in one scene must differ.
        /// </summary>
        private void Note(string what) => log.Add($"{Node.Name}.{what}");

        protected internal override void OnPointerDown()
        {
            Note("down");
            onDown?.Invoke();
        }

        protected internal override void OnPointerDrag() => Note("drag");

        protected internal override void OnPointerUp() => Note("up");

        protected internal override void OnPointerUpAsButton() => Note("button");

        protected internal override void OnPointerEnter() => Note("enter");

        protected internal override void OnPointerOver() => Note("over");

        protected internal override void OnPointerExit() => Note("exit");
    }

    /// <summary>
    /// Overrides a callback that has nothing to do with pointers. A node carrying it has a
    /// behaviour and a collider, yet nothing that could take a press.
    /// </summary>
    private sealed class Mute : Behaviour
    {
        protected internal override void OnUpdate() { }
    }

    /// <summary>
    /// Stands at z -10 looking towards higher z, so of two nodes the one with the smaller z is
    /// nearer. The mask chooses the layers it draws, and with them the colliders a press can reach
    /// through it.
    /// </summary>
    internal static Node MainCamera(int cullingMask = Layers.Everything) =>
        new("Main Camera")
        {
            Tag = "MainCamera",
            LocalPosition = new Vector3(0, 0, -10),
            Components = { new Camera { cullingMask = cullingMask } },
        };

    /// <summary>
    /// Builds a node with the three things the press tests need: a collider to be hit, a renderer
    /// that gives it a draw order, and an ear to record the result. Targets placed three units
    /// apart do not share a press point.
    /// </summary>
    private static Node Target(string name, List<string> log, float x, float z = 0, int order = 0) =>
        new(name)
        {
            LocalPosition = new Vector3(x, 0, z),
            Components =
            {
                new BoxCollider(2, 2),
                new Square { sortingOrder = order },
                new Ear { log = log },
            },
        };

    /// <summary>A renderer with a fixed box, so draw order can be set without pictures.</summary>
    internal sealed class Square : Renderer
    {
        /// <summary>
        /// One unit square about the node: a node at (3, 0) gives (2.5, -0.5) to (3.5, 0.5).
        /// </summary>
        public override Bounds bounds =>
            new(Node.Position2D - Vector2.One / 2, Node.Position2D + Vector2.One / 2);

        internal override void Draw(DrawContext context) { }
    }

    /// <summary>
    /// Holds for points seen by the main camera. A test that presses through another camera gives
    /// window pixels directly.
    /// </summary>
    private static Vector2 Screen(Vector2 world) => Finger.ToScreen(world);

    [Theory]
    [InlineData(0f, 0f, 0, 0, "b")] // same z and order: the later one is drawn on top
    [InlineData(0f, 0f, 5, 0, "a")] // higher sorting order is in front
    [InlineData(-1f, 0f, 0, 5, "a")] // nearer z beats sorting order
    public void A_press_goes_to_the_front_most_handler(
        float za,
        float zb,
        int orderA,
        int orderB,
        string expected
    )
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        t.Load(
            "s",
            () =>
                [
                    MainCamera(),
                    Target("a", log, 0, za, orderA),
                    Target("b", log, 0, zb, orderB),
                    // In front of both, but nothing on it takes presses: it must not block them.
                    new Node("glass")
                    {
                        LocalPosition = new Vector3(0, 0, -5),
                        Components = { new BoxCollider(4, 4), new Mute() },
                    },
                ]
        );
        // The glass at z -5 lies between the camera at -10 and both targets, so the press meets
        // its collider first and has to pass on to a node that handles presses.
        new Finger(t).Tap(Screen(Vector2.Zero));
        // The button callback comes before up. Drag is among the lines kept by the filter, so a
        // tap that caused one would fail here.
        Assert.Equal([$"{expected}.down", $"{expected}.button", $"{expected}.up"], log.Where(IsPress));
        t.AssertClean();
    }

    /// <summary>
    /// Drops enter, over and exit, which also reach the ears while a finger moves or rests, so that
    /// tests of presses need not list them. The leading dot ties the match to the event part of the
    /// line.
    /// </summary>
    private static bool IsPress(string line) =>
        line.EndsWith(".down") || line.EndsWith(".up") || line.EndsWith(".button") || line.EndsWith(".drag");

    [Fact]
    public void The_pressed_node_keeps_drag_and_up_with_its_collider_off_but_not_once_hidden()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        Node item = null!;
        // The node is assigned while the scene function runs, so it can be used only after Load.
        t.Load("s", () => [MainCamera(), item = Target("item", log, 0)]);
        var ear = item.Get<Ear>()!;
        // With the collider off from the down callback on, the later drags and the up can reach
        // the node only because the press remembers it, not because a new hit test finds it.
        ear.onDown = () => item.Get<BoxCollider>()!.enabled = false;
        var finger = new Finger(t);
        finger.Down(Screen(Vector2.Zero));
        t.Step(3); // down, then two held steps that did not move
        finger.MoveTo(new Vector2(5000, -300)); // far outside the window
        t.Step();
        finger.Up();
        t.Step();
        // Three drags: two from the held steps and one from the step that moved outside. There is
        // no button line, since the release is not over the node.
        Assert.Equal(["item.down", "item.drag", "item.drag", "item.drag", "item.up"], log.Where(IsPress));

        log.Clear();
        // The first press left the collider off, and without this the second would hit nothing.
        // The hook is still set and turns it off again on this press too.
        item.Get<BoxCollider>()!.enabled = true;
        finger.Down(Screen(Vector2.Zero));
        t.Step(2);
        // Hiding ends the press for good. The node is visible again before the finger lifts, yet
        // hears neither another drag nor the up.
        item.Hide();
        t.Step();
        item.Show();
        finger.Up();
        t.Step(2);
        Assert.Equal(["item.down", "item.drag"], log.Where(IsPress));
        t.AssertClean();
    }

    [Fact]
    public void Up_as_button_needs_the_release_over_the_pressed_node()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        t.Load("s", () => [MainCamera(), Target("a", log, -3), Target("b", log, 3)]);
        // Pressed at the centre of a and released at the centre of b, so a hears its up but no
        // button.
        new Finger(t).Drag([Screen(new(-3, 0)), Screen(new(3, 0))], 0.2f);
        Assert.Contains("a.up", log);
        Assert.DoesNotContain("a.button", log);
        // The pointer does pass over b, so hover lines are allowed there; only press lines are
        // ruled out.
        Assert.DoesNotContain(log, l => l.StartsWith("b.") && IsPress(l));
    }

    [Fact]
    public void Hover_reaches_the_node_under_the_pointer_during_another_nodes_drag()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        t.Load("s", () => [MainCamera(), Target("a", log, -3), Target("b", log, 0), Target("c", log, 3)]);
        var finger = new Finger(t);
        finger.Down(Screen(new(-3, 0)));
        t.Step();
        finger.MoveTo(Screen(new(0, 0)));
        // The first of these steps brings both enter and over, the next two bring over alone,
        // which makes the three overs expected below.
        t.Step(3);
        finger.MoveTo(Screen(new(0, 4)));
        t.Step();
        var b = log.Where(l => l.StartsWith("b.")).ToList();
        Assert.Equal(["b.enter", "b.over", "b.over", "b.over", "b.exit"], b);
        // Node a keeps its drag throughout: three steps while the pointer is over b and one after
        // it has moved to empty space.
        Assert.Equal(4, log.Count(l => l == "a.drag"));
    }

    [Fact]
    public void A_press_stays_at_its_press_point_until_it_has_moved_ten_pixels()
    {
        using var t = new TestRuntime();
        t.Load("s", () => [MainCamera()]);
        var finger = new Finger(t);
        var start = new Vector2(500, 500);
        finger.Down(start);
        t.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        // The offsets are measured from the press point, not from the last position. 9.9 and 6
        // stay under the limit and still read 500; 10 reaches it and reads 510. From then on the
        // press is free, so going back to 3 reads 503 rather than snapping to the start.
        foreach (var (offset, seen) in new[] { (9.9f, 500f), (6f, 500f), (10f, 510f), (3f, 503f) })
        {
            finger.MoveTo(start + new Vector2(offset, 0));
            t.Step();
            Assert.Equal(seen, Input.mousePosition.X);
        }
        Assert.Equal(PointerPhase.Moved, Input.GetTouch(0).phase);
    }

    [Fact]
    public void The_polled_mouse_follows_the_first_finger_while_the_mouse_button_is_up()
    {
        using var t = new TestRuntime();
        t.Load("s", () => [MainCamera()]);
        var mouse = new Finger(t);
        // A finger made without an id plays the mouse; ids 1 and 2 are touches.
        var first = new Finger(t, 1);
        var second = new Finger(t, 2);
        mouse.MoveTo(new(100, 100));
        t.Step();
        Assert.Equal(new Vector3(100, 100, 0), Input.mousePosition);

        first.Down(new(300, 300));
        t.Step();
        Assert.True(Input.GetMouseButtonDown(0));
        second.Down(new(900, 900));
        // A hundred pixels from its press point, well past the ten that hold a press in place, so
        // the new position shows at once.
        first.MoveTo(new(400, 300));
        t.Step();
        Assert.Equal(new Vector3(400, 300, 0), Input.mousePosition);
        Assert.True(Input.GetMouseButton(0) && !Input.GetMouseButtonDown(0));

        // The mouse's own press takes over until it is let go.
        mouse.Down(new(100, 100));
        t.Step();
        Assert.Equal(new Vector3(100, 100, 0), Input.mousePosition);
        mouse.Up();
        t.Step();
        // The polled mouse still reports the mouse's own release in this step, although the first
        // finger is down. Only the step after goes back to that finger, at the place where it was
        // left.
        Assert.True(Input.GetMouseButtonUp(0));
        t.Step();
        Assert.Equal(new Vector3(400, 300, 0), Input.mousePosition);

        first.Up();
        t.Step();
        Assert.True(Input.GetMouseButtonUp(0));
        // In the step of the release the position stays with the lifted finger. One step later it
        // passes to the second finger, which is still down at (900, 900).
        Assert.Equal(new Vector3(400, 300, 0), Input.mousePosition);
        t.Step();
        Assert.Equal(new Vector3(900, 900, 0), Input.mousePosition);
        second.Up();
        // The first step carries the release and the second finds no finger down, so the position
        // falls back to where the mouse itself was left.
        t.Step(2);
        Assert.False(Input.GetMouseButton(0));
        Assert.Equal(new Vector3(100, 100, 0), Input.mousePosition);
    }

    [Fact]
    public void Down_and_up_never_arrive_in_the_same_step()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        t.Load("s", () => [MainCamera(), Target("a", log, 0)]);
        var finger = new Finger(t);
        // Four events are queued before any step runs. They must be spread over four steps, or a
        // quick click would be down and up at once and could be missed by code that polls.
        finger.Down(Screen(Vector2.Zero));
        finger.Up();
        finger.Down(Screen(Vector2.Zero));
        finger.Up();
        var seen = new List<string>();
        // Four steps for the queued events and a fifth to see the pointer gone. The entries read
        // down/held/up/touch count; a released touch is still counted in the step of its release,
        // though it is no longer held.
        for (int i = 0; i < 5; i++)
        {
            t.Step();
            seen.Add(
                $"{Input.GetMouseButtonDown(0)}/{Input.GetMouseButton(0)}/{Input.GetMouseButtonUp(0)}/{Input.touchCount}"
            );
        }
        Assert.Equal(
            [
                "True/True/False/1",
                "False/False/True/1",
                "True/True/False/1",
                "False/False/True/1",
                "False/False/False/0",
            ],
            seen
        );
        Assert.Equal(2, log.Count(l => l == "a.button"));
    }

    [Fact]
    public void Losing_focus_releases_the_press_without_a_button_up()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        t.Load("s", () => [MainCamera(), Target("a", log, 0)]);
        var finger = new Finger(t);
        finger.Down(Screen(Vector2.Zero));
        t.Step(2);
        // The step after this cancels the press: the node hears up, so it can end its drag, but no
        // button, even though the pointer is still over it.
        Host.Focus(false);
        t.Step();
        Assert.Equal(PointerPhase.Canceled, Input.GetTouch(0).phase);
        finger.Up(); // the platform's late release of a pointer already let go
        t.Step(2);
        Assert.Equal(["a.down", "a.drag", "a.up"], log.Where(IsPress));
        Assert.False(Input.GetMouseButton(0));
    }

    [Fact]
    public void A_press_goes_through_the_camera_that_draws_the_collider()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        const int hidden = 9;
        var item = Target("item", log, 0);
        item.Layer = hidden;
        // The mask is every layer but number 9, so the main camera does not draw the item and the
        // tap at its place must find nothing.
        t.Load("s", () => [MainCamera(cullingMask: ~(1 << hidden)), item]);
        new Finger(t).Tap(Screen(Vector2.Zero));
        Assert.DoesNotContain(log, IsPress);

        // A second camera, drawn on top, that shows the layer from another place.
        var side = new Node("side")
        {
            LocalPosition = new Vector3(100, 0, -10),
            Components =
            {
                new Camera { depth = 1, cullingMask = 1 << hidden },
            },
        };
        Scenes.Active!.Add(side);
        item.LocalPosition = new Vector3(100, 0, 0);
        // The middle of the 1920 by 1080 window. The main camera shows (0, 0) there and the side
        // camera (100, 0), so only a press sent through the side camera finds the item at its new
        // place.
        new Finger(t).Tap(new Vector2(960, 540));
        Assert.Equal(["item.down", "item.button", "item.up"], log.Where(IsPress));
    }

    [Fact]
    public void Fingers_press_apart_and_a_second_is_ignored_without_multi_touch()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        t.Load("s", () => [MainCamera(), Target("a", log, -3), Target("b", log, 3)]);
        var one = new Finger(t, 1);
        var two = new Finger(t, 2);
        one.Down(Screen(new(-3, 0)));
        two.Down(Screen(new(3, 0)));
        t.Step();
        Assert.Equal(2, Input.touchCount);
        Assert.Equal([1, 2], Input.touches.Select(x => x.fingerId));
        one.Up();
        two.Up();
        t.Step(2);
        // Both fingers lift in one step, and the lines come finger by finger: button and up for a,
        // then button and up for b.
        Assert.Equal(["a.down", "b.down", "a.button", "a.up", "b.button", "b.up"], log.Where(IsPress));

        log.Clear();
        Input.multiTouchEnabled = false;
        one.Down(Screen(new(-3, 0)));
        t.Step();
        two.Down(Screen(new(3, 0)));
        t.Step();
        one.Up();
        two.Up();
        t.Step(2);
        // The one drag comes from the step in which the second finger went down. That finger is
        // ignored from down to up, so b hears nothing at all.
        Assert.Equal(["a.down", "a.drag", "a.button", "a.up"], log.Where(IsPress));
    }

    /// <summary>Writes which pointer each callback hears, and where that pointer is, as "name.event@id".</summary>
    private sealed class Tracker : Behaviour
    {
        public List<string> log = null!;
        public readonly List<Vector2> dragged = [];

        /// <summary>
        /// Lets a test read the pointer id outside a callback, where -1 is expected.
        /// </summary>
        public int Outside => PointerId;

        private void Note(string what) => log.Add($"{Node.Name}.{what}@{PointerId}");

        protected internal override void OnPointerDown() => Note("down");

        protected internal override void OnPointerDrag()
        {
            Note("drag");
            // Looks the pointer up by the id valid during this callback, so the position belongs
            // to the finger dragging this node.
            dragged.Add(Input.GetPointer(PointerId)!.position);
        }

        protected internal override void OnPointerUp() => Note("up");

        protected internal override void OnPointerExit() => Note("exit");
    }

    [Fact]
    public void Each_callback_says_which_pointer_it_hears_and_where_that_pointer_is()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        var a = new Tracker { log = log };
        var b = new Tracker { log = log };
        t.Load(
            "s",
            () =>
                [
                    MainCamera(),
                    new Node("a")
                    {
                        LocalPosition = new(-3, 0, 0),
                        Components = { new BoxCollider(2, 2), a },
                    },
                    new Node("b") { LocalPosition = new(3, 0, 0), Components = { new BoxCollider(2, 2), b } },
                ]
        );
        var one = new Finger(t, 1);
        var two = new Finger(t, 2);
        one.Down(Screen(new(-3, 0)));
        two.Down(Screen(new(3, 0)));
        t.Step();
        two.MoveTo(Screen(new(5, 2)));
        t.Step();
        Assert.Equal(Screen(new(5, 2)), b.dragged[^1]);
        Assert.Equal(Screen(new(-3, 0)), a.dragged[^1]);
        // The polled mouse follows finger 1, so b can learn where its own finger is only through
        // the pointer id.
        Assert.NotEqual(b.dragged[^1], new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        one.Up();
        t.Step();
        two.Up();
        t.Step();
        Assert.All(log.Where(l => l.StartsWith("a.")), l => Assert.EndsWith("@1", l));
        Assert.All(log.Where(l => l.StartsWith("b.")), l => Assert.EndsWith("@2", l));
        Assert.Contains("b.up@2", log);
        Assert.Equal(-1, a.Outside);
        // An ended pointer can still be looked up in the step of its release and is gone one step
        // later. Pointer 0, the mouse, is there even though it was never pressed.
        Assert.Equal(PointerPhase.Ended, Input.GetPointer(2)!.phase);
        t.Step();
        Assert.Null(Input.GetPointer(2));
        Assert.NotNull(Input.GetPointer(0));
    }

    private sealed class Faulty : Behaviour
    {
        protected internal override void OnPointerDown() => throw new InvalidOperationException("broken");
    }

    [Fact]
    public void A_failing_pointer_callback_is_logged_with_its_node_and_the_others_still_run()
    {
        using var t = new TestRuntime();
        var log = new List<string>();
        var item = Target("item", log, 0);
        // Added after the ear on the same node. Its exception must not keep the ear from the
        // button and up that follow.
        item.Components.Add(new Faulty());
        // The parent is there so that the error can be checked for the node's whole path, not just
        // its name.
        var parent = new Node("shelf") { Children = { item } };
        t.Load("s", () => [MainCamera(), parent]);
        new Finger(t).Tap(Screen(Vector2.Zero));
        Assert.Equal(["item.down", "item.button", "item.up"], log.Where(IsPress));
        // Only the down callback throws, so one tap gives exactly one error.
        Assert.Single(t.Errors);
        Assert.Contains("shelf/item", t.Errors[0]);
    }

    [Fact]
    public void Keys_wheel_and_text_are_polled_for_one_step()
    {
        using var t = new TestRuntime();
        t.Load("s", () => [MainCamera()]);
        Host.Key(KeyCode.Escape, true);
        // Pressed and released before any step. The key must still read as down in the next step,
        // or a short press would be lost.
        Host.Key(KeyCode.Escape, false);
        Host.Wheel(new Vector2(0, 2));
        Host.Text("ab");
        t.Step();
        Assert.True(Input.GetKeyDown(KeyCode.Escape));
        Assert.Equal(new Vector2(0, 2), Input.mouseScrollDelta);
        Assert.Equal("ab", Input.inputString);
        t.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Escape));
        Assert.Equal(Vector2.Zero, Input.mouseScrollDelta);
        Assert.Equal("", Input.inputString);
    }
}

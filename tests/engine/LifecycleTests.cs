/*
 * Drives small scenes through a TestRuntime and checks the order of behaviour callbacks, when
 * loads and destroys take effect, and how dead objects compare with null. Recorder and Early write
 * into one static list, which outlives a test, so the tests that read it clear it first, and clear
 * it again to drop the calls of a phase they do not check. Controller's static instance is reset
 * for the same reason. A destroyed object can still be referenced, so the tests keep `==` against
 * null apart from reference checks such as NotSame and Null.
 */
using System.Runtime.CompilerServices;
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        /// <summary>
        /// Shared by all recorders, so the list shows the order of calls across nodes as well as
        /// within one.
        /// </summary>
        public static readonly List<string> calls = [];
        public string id = "";

        protected internal override void OnCreate() => calls.Add($"{id}.create");

        protected internal override void OnEnable() => calls.Add($"{id}.enable");

        protected internal override void OnStart() => calls.Add($"{id}.start");

        protected internal override void OnUpdate() => calls.Add($"{id}.update");

        protected internal override void OnLateUpdate() => calls.Add($"{id}.late");

        protected internal override void OnDisable() => calls.Add($"{id}.disable");

        protected internal override void OnDestroy() => calls.Add($"{id}.destroy");
    }

    /// <summary>
    /// Its node stands last in the scene, yet its update is expected first: a lower run order goes
    /// before the default, whatever the place in the tree.
    /// </summary>
    [RunOrder(-10)]
    private sealed class Early : Behaviour
    {
        protected internal override void OnUpdate() => Recorder.calls.Add("early.update");
    }

    [Fact]
    public void A_scene_is_built_and_created_before_anything_starts_and_callbacks_keep_their_order()
    {
        using var t = new TestRuntime();
        Recorder.calls.Clear();
        t.Load(
            "s",
            () =>
                [
                    new Node("a")
                    {
                        Components = { new Recorder { id = "a" } },
                        Children = { new Node("b") { Components = { new Recorder { id = "b" } } } },
                    },
                    new Node("e") { Components = { new Early() } },
                ]
        );
        // Create and enable come as a pair for one node before the next node's, parent before
        // child, and no start has run yet.
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable"], Recorder.calls);
        Recorder.calls.Clear();
        t.Step();
        // The phases do not interleave: both starts, then the updates, then the late updates.
        // Early overrides nothing but OnUpdate, so it shows up once.
        Assert.Equal(
            ["a.start", "b.start", "early.update", "a.update", "b.update", "a.late", "b.late"],
            Recorder.calls
        );
        t.AssertClean();
    }

    [Fact]
    public void Hidden_nodes_get_no_callbacks_until_shown_and_first_frame_waits_while_disabled()
    {
        using var t = new TestRuntime();
        Recorder.calls.Clear();
        var hidden = new Node("h") { Components = { new Recorder { id = "h" } } };
        // Hidden before the load, so that the load itself finds the node inactive and holds back
        // even OnCreate.
        hidden.SetActive(false);
        var off = new Recorder { id = "off" };
        off.Enabled = false;
        t.Load("s", () => [hidden, new Node("o") { Components = { off } }]);
        t.Step(2);
        // A disabled component on an active node is still created; its enable and start wait. The
        // hidden node gets nothing in two steps.
        Assert.Equal(["off.create"], Recorder.calls);
        Recorder.calls.Clear();
        hidden.SetActive(true);
        off.Enabled = true;
        // These calls come from inside the two setters, with no step between. "off" was created at
        // the load, so it is not created again.
        Assert.Equal(["h.create", "h.enable", "off.enable"], Recorder.calls);
        Recorder.calls.Clear();
        t.Step();
        Assert.Equal(
            ["h.start", "off.start", "h.update", "off.update", "h.late", "off.late"],
            Recorder.calls
        );
    }

    [Fact]
    public void Destroying_takes_effect_at_the_end_of_the_step_and_twice_is_harmless()
    {
        using var t = new TestRuntime();
        Recorder.calls.Clear();
        var node = new Node("n") { Components = { new Recorder { id = "n" } } };
        t.Load("s", () => [node]);
        t.Step();
        Recorder.calls.Clear();
        World.Destroy(node);
        World.Destroy(node);
        // Node's `==` reports a destroyed node as null, but a node merely marked for destruction
        // still counts as alive until the step ends.
        Assert.False(node == null);
        t.Step();
        Assert.True(node == null);
        // The marked node still gets its update and late update in this step, then one disable and
        // one destroy for the two Destroy calls.
        Assert.Equal(["n.update", "n.late", "n.disable", "n.destroy"], Recorder.calls);
        Assert.Empty(Scenes.Active!.Roots);
    }

    [Fact]
    public void Destroyed_callback_runs_only_for_nodes_that_were_ever_active_also_at_unload()
    {
        using var t = new TestRuntime();
        Recorder.calls.Clear();
        var never = new Node("never") { Components = { new Recorder { id = "never" } } };
        never.SetActive(false);
        t.Load("s", () => [never, new Node("live") { Components = { new Recorder { id = "live" } } }]);
        Scenes.Register("next", () => []);
        Recorder.calls.Clear();
        Scenes.Load("next");
        t.Step();
        // The load waits for the end of the step, so the old scene lives through a whole step
        // first. "never" was not created and so gets no destroy callback, though it too counts as
        // null afterwards.
        Assert.Equal(
            ["live.start", "live.update", "live.late", "live.disable", "live.destroy"],
            Recorder.calls
        );
        Assert.True(never == null);
    }

    private sealed class Controller : Behaviour
    {
        public static Controller? instance;

        protected internal override void OnCreate()
        {
            // True also when instance still refers to a destroyed controller, which lets the
            // reloaded scene's controller take over without anyone clearing the field.
            if (instance == null)
                instance = this;
        }
    }

    [Fact]
    public void A_destroyed_instance_counts_as_none_across_a_scene_reload()
    {
        using var t = new TestRuntime();
        Controller.instance = null;
        Scenes.Register("game", () => [new Node("controller") { Components = { new Controller() } }]);
        // Loads at once, without a step, so the instance can be read on the next line.
        t.Runtime.LoadNow("game");
        var first = Controller.instance;
        Assert.NotNull(first);
        Scenes.Load("game");
        t.Step();
        Assert.NotSame(first, Controller.instance);
        Assert.True(first == null);
        Assert.False(Controller.instance == null);
        // Assert.Null looks at the reference itself, so this passes because Live() turns a
        // destroyed object into a real null.
        Assert.Null(first.Live());
    }

    [Fact]
    public void Persistent_nodes_keep_their_children_and_the_last_of_two_pending_loads_wins()
    {
        using var t = new TestRuntime();
        var keeper = new Node("keeper") { Children = { new Node("child") } };
        t.Load("a", () => [keeper]);
        Scenes.DontDestroyOnLoad(keeper);
        Scenes.Register("b", () => [new Node("in-b")]);
        Scenes.Register("c", () => [new Node("in-c")]);
        var first = Scenes.LoadAsync("b")!;
        var second = Scenes.LoadAsync("c")!;
        t.Step(2);
        // The overtaken load finishes too, without success, so code waiting on IsDone is not left
        // hanging.
        Assert.True(first.IsDone);
        Assert.False(first.Succeeded);
        Assert.True(second.Succeeded);
        Assert.Equal("c", Scenes.ActiveName);
        Assert.False(keeper == null);
        Assert.Equal("child", keeper.Child(0).Name);
        Assert.True(keeper.ActiveInHierarchy);
    }

    [Fact]
    public void An_object_kept_from_an_earlier_run_counts_as_none_and_does_not_keep_that_run_alive()
    {
        var (kept, earlier) = NodeOfAFinishedRun();
        using var t = new TestRuntime();
        // The second collection takes what the finalizers of the first have let go.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.True(kept == null);
        Assert.False(earlier.IsAlive);
        // Keeps the node reachable up to here. Without it the node itself could be collected, and
        // the check would not show that a held node lets its run go.
        GC.KeepAlive(kept);
    }

    /// <summary>
    /// Kept out of line so that no local of this method, the runtime above all, lingers in the
    /// caller's frame and keeps the run alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static (Node Kept, WeakReference Run) NodeOfAFinishedRun()
    {
        using var t = new TestRuntime();
        var node = new Node("kept") { Children = { new Node("child") } };
        t.Load("a", () => [node]);
        Assert.False(node == null);
        return (node, new WeakReference(t.Runtime));
    }

    private sealed class Thrower : Behaviour
    {
        public int updates;

        protected internal override void OnUpdate()
        {
            // Counted before the throw, so two steps give 2 and show that a throwing behaviour is
            // called again in the next step.
            updates++;
            throw new InvalidOperationException("boom");
        }
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_the_node_path_and_the_step_goes_on()
    {
        using var t = new TestRuntime();
        var thrower = new Thrower();
        Recorder.calls.Clear();
        t.Load(
            "s",
            () =>
                [
                    new Node("root") { Children = { new Node("bad") { Components = { thrower } } } },
                    new Node("ok") { Components = { new Recorder { id = "ok" } } },
                ]
        );
        t.Step(2);
        Assert.Equal(2, thrower.updates);
        Assert.Contains("ok.late", Recorder.calls);
        Assert.Contains(t.Errors, e => e.Contains("root/bad") && e.Contains("boom"));
    }

    [Fact]
    public void Unknown_scene_names_are_refused_and_logged()
    {
        using var t = new TestRuntime();
        Assert.False(Scenes.Load("nowhere"));
        Assert.Null(Scenes.LoadAsync("nowhere"));
        // One error from each of the two refused calls.
        Assert.Equal(2, t.Errors.Count);
    }
}

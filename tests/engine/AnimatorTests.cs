/*
 * Plays small motions on a toy bear in a test runtime and checks what the animator writes, when it
 * changes state and which events fire. Each test calls Scene for a fresh rig, advances time and
 * reads the nodes back. The motions and the event log are static and shared by the tests, so Scene
 * empties the log first. Sixty steps make a second, so one step moves a one-second motion on by
 * about 0.017, which the tight bounds on normalised time rely on.
 */
using Wobbletown.Harness;
using static Wobbletown.Engine.Track;

namespace Wobbletown.Engine.Tests;

public class AnimatorTests
{
    /// <summary>
    /// The motions' events write here. They are static too, so they cannot reach a list owned by
    /// one test; xUnit runs the tests of one class one after another, so they do not mix.
    /// </summary>
    private static readonly List<string> log = [];
    private static readonly Sprite open = new(
        "open",
        SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(2, 2)),
        new Vector2(0.5f, 0.5f)
    );
    private static readonly Sprite shut = new(
        "shut",
        SkiaSharp.SKImage.Create(new SkiaSharp.SKImageInfo(2, 2)),
        new Vector2(0.5f, 0.5f)
    );

    /// <summary>
    /// Node paths start at the animator's own node, "rig", not at the root. The single scale number
    /// drives X and Y and leaves Z at 1. The event adds constant strings, so it allocates nothing
    /// in the allocation test.
    /// </summary>
    private static readonly Motion Idle = new("idle", 1f, loop: true)
    {
        Scale("body", (0, 1), (0.5f, 1.1f), (1, 1)),
        Event(0.5f, "body", n => log.Add(n.Name == "body" ? "breath body" : "breath elsewhere")),
    };

    /// <summary>
    /// The event at 0 fires in the first step of the state, and the one at 0.25 falls on the key
    /// where the body is turned by -10.
    /// </summary>
    private static readonly Motion Happy = new("happy", 0.5f)
    {
        Rotation("body", (0, 0), (0.25f, -10), (0.5f, 0)).Linear(),
        Event(0f, () => log.Add("happy begins")),
        Event(0.25f, "body/head", n => log.Add($"cheer {n.Name}")),
    };

    /// <summary>
    /// Position keys are time, x, y: the head goes from (0, 1) to (2, 1), away from its built place
    /// at (0, 3). Sprite and active keys hold until the next key, so both switch at 0.5 without
    /// blending.
    /// </summary>
    private static readonly Motion Wave = new("wave", 1f)
    {
        Position("body/head", (0, 0, 1), (1, 2, 1)).Linear(),
        Sprite("eyes", (0, open), (0.5f, shut)),
        Active("body/head/hat", (0, true), (0.5f, false)),
        Color("eyes", (0, Color.white), (1, new Color(1, 0, 0))).Linear(),
    };

    /// <summary>
    /// Idle stands first and is the state that runs when nothing has been played. A third item
    /// names the state that follows when the motion ends; "wave" has none, so it stays on its last
    /// pose. Only the "glad" transition is tied to a starting state.
    /// </summary>
    private static AnimatorController Controller() =>
        new()
        {
            { "idle", Idle },
            { "happy", Happy, "idle" },
            { "a_happy", Happy, "idle" },
            { "wave", Wave },
            AnimatorTransition.Trigger("hello", to: "wave"),
            AnimatorTransition.Bool("glad", true, to: "happy", from: "idle"),
            AnimatorTransition.Integer("index", 3, to: "wave"),
        };

    private sealed class Rig
    {
        public required Node root,
            body,
            head,
            hat;
        public required Animator animator;
        public required SpriteRenderer eyes;
    }

    /// <summary>
    /// Builds new nodes on each call, so no pose leaks between tests. The animator sits on "rig",
    /// one level below the root, and the head starts at (0, 3, 0), a place no motion here uses, so
    /// a restored or untouched head can be told apart.
    /// </summary>
    private static Rig Build()
    {
        var animator = new Animator { controller = Controller() };
        var eyes = new SpriteRenderer { sprite = open };
        var hat = new Node("hat");
        var head = new Node("head") { LocalPosition = new Vector3(0, 3, 0), Children = { hat } };
        var body = new Node("body") { Children = { head } };
        var root = new Node("bear")
        {
            Children =
            {
                new Node("rig")
                {
                    Components = { animator },
                    Children =
                    {
                        body,
                        new Node("eyes") { Components = { eyes } },
                    },
                },
            },
        };
        return new Rig
        {
            root = root,
            body = body,
            head = head,
            hat = hat,
            animator = animator,
            eyes = eyes,
        };
    }

    /// <summary>
    /// The caller owns the runtime and disposes it, hence the "using var _ = t" in each test.
    /// </summary>
    private static (TestRuntime t, Rig rig) Scene()
    {
        log.Clear();
        var t = new TestRuntime();
        var rig = Build();
        t.Load("s", () => [rig.root]);
        return (t, rig);
    }

    [Fact]
    public void The_default_state_plays_when_shown_and_writes_only_the_channels_it_animates()
    {
        var (t, rig) = Scene();
        using var _ = t;
        // Idle has no rotation track, so this tween must reach 30 undisturbed while the same
        // node's scale is animated.
        rig.body.RotateLocalTo(30f, 0.5f);
        t.Seconds(0.5f);
        Assert.Equal("idle", rig.animator.CurrentStateName);
        Assert.Equal(new Vector3(1.1f, 1.1f, 1f), rig.body.LocalScale);
        Assert.Equal(30f, rig.body.LocalRotation);
        Assert.Equal(new Vector3(0, 3, 0), rig.head.LocalPosition);
        Assert.Equal(["breath body"], log);
        t.AssertClean();
    }

    [Fact]
    public void A_one_shot_moves_on_to_its_next_state_and_events_fire_once_a_pass()
    {
        var (t, rig) = Scene();
        using var _ = t;
        t.Step();
        rig.animator.Play("happy");
        // Play only asks for a state; the change happens in the next step.
        Assert.Equal("idle", rig.animator.CurrentStateName);
        t.Step();
        Assert.Equal("happy", rig.animator.CurrentStateName);
        Assert.Equal(0.5f, rig.animator.CurrentStateLength);
        Assert.False(rig.animator.CurrentStateLoops);
        // With the step above this makes 15 steps, 0.25 s, the key at -10.
        t.Step(14);
        Assert.Equal(-10f, rig.body.LocalRotation, 3);
        t.Seconds(0.25f);
        Assert.Equal("idle", rig.animator.CurrentStateName);
        Assert.Equal(0f, rig.body.LocalRotation);
        log.Clear();
        t.Seconds(3f);
        Assert.Equal(["breath body", "breath body", "breath body"], log);
        t.AssertClean();
    }

    [Fact]
    public void Playing_the_running_state_goes_on_a_finished_one_replays_and_the_last_play_in_a_step_wins()
    {
        var (t, rig) = Scene();
        using var _ = t;
        rig.animator.controller!.Add("wave once", Wave);
        rig.animator.Play("wave once");
        t.Seconds(0.5f);
        // Asking for the state that is still running does not restart it: 31 steps give 0.517, not
        // 0.017.
        rig.animator.Play("wave once");
        t.Step();
        Assert.InRange(rig.animator.NormalizedTime, 0.51f, 0.52f);
        t.Seconds(1f);
        // Normalised time runs on past 1 after a motion without a next state ends, while the pose
        // stays on the last key.
        Assert.InRange(rig.animator.NormalizedTime, 1.5f, 1.52f);
        Assert.Equal(new Vector3(2, 1, 0), rig.head.LocalPosition);
        rig.animator.Play("wave once");
        t.Step();
        Assert.InRange(rig.animator.NormalizedTime, 0f, 0.02f);
        rig.animator.Play("happy");
        rig.animator.Play("idle");
        // The second argument is the starting point as a fraction of the motion, so one step later
        // the time is about 0.517.
        rig.animator.Play("wave", 0.5f);
        t.Step();
        Assert.Equal("wave", rig.animator.CurrentStateName);
        Assert.InRange(rig.animator.NormalizedTime, 0.5f, 0.52f);
        t.AssertClean();
    }

    [Fact]
    public void Several_names_share_one_motion_and_an_unknown_name_fails_naming_state_and_node()
    {
        var (t, rig) = Scene();
        using var _ = t;
        rig.animator.Play("a_happy");
        t.Step();
        Assert.Equal("a_happy", rig.animator.CurrentStateName);
        Assert.Equal(["happy begins"], log);
        rig.animator.Play("dance");
        // The failure is logged in the step, not thrown by Play, and the running state is kept. An
        // error is expected here, so the test does not end with AssertClean.
        t.Step();
        Assert.Equal("a_happy", rig.animator.CurrentStateName);
        var error = Assert.Single(t.Errors);
        Assert.Contains("\"dance\"", error);
        Assert.Contains("bear/rig", error);
    }

    [Fact]
    public void A_controller_set_or_grown_while_running_plays_its_states()
    {
        var (t, rig) = Scene();
        using var _ = t;
        t.Step();
        var nod = new Motion("nod", 1f)
        {
            Rotation("body/head", (0, 0), (1, 20)).Linear(),
            Scale("body/head", (0, 1), (1, 2)).Eased(Ease.InQuad),
        };
        rig.animator.controller!.Add("nod", nod);
        rig.animator.Play("nod");
        t.Seconds(0.5f);
        // InQuad squares the halfway point: 0.5 becomes 0.25, and 1 + 0.25 × (2 - 1) is 1.25.
        Assert.Equal(1.25f, rig.head.LocalScale.X, 3);
        t.Seconds(0.5f);
        Assert.Equal(20f, rig.head.LocalRotation);
        Assert.Equal(new Vector3(2, 2, 1), rig.head.LocalScale);
        // A new controller starts its own state in the next step, without a Play.
        rig.animator.controller = new AnimatorController { { "wave", Wave } };
        t.Step();
        Assert.Equal("wave", rig.animator.CurrentStateName);
        t.AssertClean();
    }

    [Fact]
    public void Sprite_shown_and_colour_tracks_drive_their_nodes()
    {
        var (t, rig) = Scene();
        using var _ = t;
        rig.animator.Play("wave");
        t.Seconds(0.25f);
        Assert.Same(open, rig.eyes.sprite);
        Assert.True(rig.hat.ActiveSelf);
        t.Seconds(0.5f);
        Assert.Same(shut, rig.eyes.sprite);
        Assert.False(rig.hat.ActiveSelf);
        // This reaches 1.25 s, past the end of the motion, so the colour is the last key held.
        t.Seconds(0.5f);
        Assert.Equal(new Color(1, 0, 0), rig.eyes.color);
        t.AssertClean();
    }

    [Fact]
    public void Triggers_booleans_and_integers_change_state()
    {
        var (t, rig) = Scene();
        using var _ = t;
        t.Step();
        rig.animator.SetTrigger("hello");
        t.Step();
        Assert.Equal("wave", rig.animator.CurrentStateName);
        // The trigger was spent by its transition; otherwise "hello" would pull idle back to
        // "wave" in the next step.
        rig.animator.Play("idle");
        t.Step();
        Assert.Equal("idle", rig.animator.CurrentStateName);
        rig.animator.SetBool("glad", true);
        t.Step();
        Assert.Equal("happy", rig.animator.CurrentStateName);
        Assert.True(rig.animator.GetBool("glad"));
        // The integer's transition names no starting state, so it can leave "happy" before that
        // motion ends.
        rig.animator.SetBool("glad", false);
        rig.animator.SetInteger("index", 3);
        t.Step();
        Assert.Equal("wave", rig.animator.CurrentStateName);
        Assert.Equal(3, rig.animator.GetInteger("index"));
        t.AssertClean();
    }

    [Fact]
    public void Disabling_freezes_enabling_resumes_rebinding_restores_the_first_pose_and_showing_again_starts_afresh()
    {
        var (t, rig) = Scene();
        using var _ = t;
        rig.animator.Play("wave");
        t.Seconds(0.5f);
        var frozen = rig.head.LocalPosition;
        rig.animator.Enabled = false;
        t.Seconds(0.25f);
        Assert.Equal(frozen, rig.head.LocalPosition);
        rig.animator.Enabled = true;
        // Time spent disabled does not count: 0.5 s before and 0.25 s after give 0.75.
        t.Seconds(0.25f);
        Assert.Equal("wave", rig.animator.CurrentStateName);
        Assert.InRange(rig.animator.NormalizedTime, 0.74f, 0.76f);
        // The first pose is back at once, before any step, though the hat was off and the eyes
        // shut at 0.75; the state returns to idle with the next step.
        rig.animator.Rebind();
        Assert.Equal(new Vector3(0, 3, 0), rig.head.LocalPosition);
        Assert.True(rig.hat.ActiveSelf);
        Assert.Same(open, rig.eyes.sprite);
        Assert.Equal(Color.white, rig.eyes.color);
        t.Step();
        Assert.Equal("idle", rig.animator.CurrentStateName);
        rig.animator.Play("wave");
        t.Step(5);
        // Hiding the root, unlike disabling the animator, loses the running state, so "wave" does
        // not resume.
        rig.root.SetActive(false);
        t.Step(5);
        rig.root.SetActive(true);
        t.Step();
        Assert.Equal("idle", rig.animator.CurrentStateName);
        t.AssertClean();
    }

    [Fact]
    public void A_copied_rig_animates_on_its_own()
    {
        var (t, rig) = Scene();
        using var _ = t;
        rig.animator.Play("wave");
        t.Seconds(0.5f);
        var copy = World.Instantiate(rig.root);
        var copyHead = copy.Find("rig/body/head")!;
        t.Seconds(0.25f);
        Assert.Equal("wave", rig.animator.CurrentStateName);
        // The copy takes the pose but not the running state. Its idle moves no positions, so its
        // head stays near x = 1, where "wave" had it at 0.5 s, while the first rig goes on to 1.5.
        Assert.Equal("idle", copy.Child(0).Get<Animator>()!.CurrentStateName);
        Assert.InRange(rig.head.LocalPosition.X, 1.45f, 1.55f);
        Assert.Equal(rig.head.LocalPosition, rig.head.LocalPosition);
        Assert.InRange(copyHead.LocalPosition.X, 0.9f, 1.1f);
        t.AssertClean();
    }

    [Fact]
    public void Steps_where_nothing_changes_allocate_nothing()
    {
        var (t, rig) = Scene();
        using var _ = t;
        var nodes = Enumerable.Range(0, 50).Select(i => new Node($"n{i}")).ToList();
        foreach (var n in nodes)
        {
            Scenes.Active!.Add(n);
            n.MoveLocalTo(new Vector3(5, 5, 0), 100f);
            n.RotateBy(360f, 1f).SetLoops(-1, LoopType.Incremental);
            n.ScaleTo(2f, 1f).SetLoops(-1, LoopType.Yoyo);
            n.ShakeScale(100f, 1f);
            n.MovePath([new(1, 1, 0), new(2, 0, 0)], 100f, PathType.CatmullRom).OnWaypoint(_ => { });
            n.Add(new SpriteRenderer()).FadeTo(0f, 100f);
        }
        // Idle's breath event still adds to the log while memory is measured; room made beforehand
        // keeps the list from growing then.
        log.Capacity = 100;
        var runtime = t.Runtime;
        // These 200 steps, over three seconds, take the one-second loops and idle through several
        // turns, so what is allocated on first use is done before measuring.
        for (int i = 0; i < 200; i++)
        {
            runtime.tweens.Step(Time.Step);
            runtime.animators.Step(Time.Step);
        }
        long tweens = Allocations.Least(() => runtime.tweens.Step(Time.Step), 100);
        long animators = Allocations.Least(() => runtime.animators.Step(Time.Step), 100);
        Assert.Equal((0L, 0L), (tweens, animators));
    }
}

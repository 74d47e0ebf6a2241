/*
 * Checks tweens, which move a value over time, by stepping a runtime and comparing node state and
 * callback order at exact steps. Scene makes the runtime, a node named thing and a Host whose log
 * the callbacks write to; the test that calls it must dispose the runtime, which the using line
 * does. A tween is set up by chained calls and first acts in a later step, so nothing changes
 * until the test steps. Sixty steps make a second. End values are often compared without
 * tolerance, because a finished tween must land on its end exactly.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class TweenTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> log = [];
    }

    private static (TestRuntime t, Node node, Host host) Scene(int seed = 1)
    {
        var t = new TestRuntime(seed);
        var host = new Host();
        var node = new Node("thing") { Components = { host } };
        t.Load("s", () => [node]);
        return (t, node, host);
    }

    [Fact]
    public void The_delay_ends_before_the_start_value_is_read_and_the_start_callback_fires()
    {
        var (t, node, host) = Scene();
        using var _ = t;
        node.LocalPosition = new Vector3(1, 0, 0);
        node.MoveLocalTo(new Vector3(5, 0, 0), 0.5f)
            .SetDelay(0.5f)
            .SetEase(Ease.Linear)
            .OnStart(() => host.log.Add($"start@{Runtime.Current.StepIndex} x={node.LocalPosition.X}"));
        Assert.Empty(host.log);
        t.Step(10);
        // This move during the delay tells the two readings apart: a start value taken at creation
        // would be 1, one taken when the delay ends is 3.
        node.LocalPosition = new Vector3(3, 0, 0);
        // That makes 29 steps, the last one before the half-second delay is over.
        t.Step(19);
        Assert.Empty(host.log);
        Assert.Equal(3f, node.LocalPosition.X);
        t.Step();
        Assert.Equal(["start@30 x=3"], host.log);
        t.Step(15);
        // Halfway from 3 to 5 is 4; had the start been read as 1, this would be 3.
        Assert.Equal(4f, node.LocalPosition.X, 4);
        t.Step(15);
        Assert.Equal(new Vector3(5, 0, 0), node.LocalPosition);
        t.AssertClean();
    }

    /// <summary>
    /// Built from the enum itself, so an ease added later is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_lands_exactly_on_the_end_in_whole_steps_and_wakes_a_waiting_routine_that_step(
        Ease ease
    )
    {
        var (t, node, host) = Scene();
        using var _ = t;
        // These decimals have no exact binary form, so adding up a start and a difference could
        // miss the end by a rounding error, and the == in Waiter would show it.
        var end = new Vector3(0.1f, -7.3f, 0.7f);
        node.LocalPosition = new Vector3(0.3f, 2.9f, 0f);
        host.StartRoutine(Waiter());
        IEnumerator<Wait> Waiter()
        {
            yield return node.MoveLocalTo(end, 0.3f).SetEase(ease);
            host.log.Add($"done@{Runtime.Current.StepIndex} {node.LocalPosition == end}");
        }
        // 0.3 seconds is 18 steps. After 17 the routine still waits, and in step 18 the tween ends
        // first and the routine wakes within that same step.
        t.Step(17);
        Assert.Empty(host.log);
        t.Step();
        Assert.Equal(["done@18 True"], host.log);
        t.AssertClean();
    }

    [Fact]
    public void A_tween_of_no_duration_completes_at_the_next_step_with_all_its_callbacks()
    {
        var (t, node, host) = Scene();
        using var _ = t;
        node.ScaleTo(0f, 0f)
            .OnStart(() => host.log.Add("start"))
            .OnUpdate(() => host.log.Add("update"))
            .OnComplete(() => host.log.Add("complete"));
        // Even with no duration, nothing is applied when the tween is created.
        Assert.Equal(Vector3.One, node.LocalScale);
        t.Step();
        Assert.Equal(Vector3.Zero, node.LocalScale);
        Assert.Equal(["start", "update", "complete"], host.log);
        t.AssertClean();
    }

    [Fact]
    public void Kill_fires_nothing_stops_only_that_targets_tweens_and_frees_a_waiting_routine()
    {
        var (t, node, host) = Scene();
        using var _ = t;
        var other = new Node("other");
        // The second node is a child of the first, so the test also shows that killing a node's
        // tweens leaves those of its children alone.
        node.Children.Add(other);
        var move = node.MoveLocalX(10, 1f)
            .OnComplete(() => host.log.Add("move done"))
            .OnUpdate(() => host.log.Add("u"));
        other.MoveLocalX(10, 1f).SetEase(Ease.Linear).OnComplete(() => host.log.Add("other done"));
        host.StartRoutine(Waiter());
        IEnumerator<Wait> Waiter()
        {
            yield return move;
            host.log.Add("routine free");
        }
        t.Step(3);
        // Drops the update marks of the first three steps, so that whatever the log holds from
        // here on came after the kill.
        host.log.Clear();
        float x = node.LocalPosition.X;
        // Kill returns how many tweens it stopped: the one on node, not the one on other.
        Assert.Equal(1, Tweens.Kill(node));
        t.Step();
        // The waiting routine goes on in the next step, though the tween's complete callback never
        // fires.
        Assert.Equal(["routine free"], host.log);
        t.Step(60);
        Assert.Equal(x, node.LocalPosition.X);
        Assert.Equal(["routine free", "other done"], host.log);
        Assert.True(move.IsWaitOver);
        t.AssertClean();
    }

    [Fact]
    public void Complete_jumps_to_the_end_fires_what_is_owed_and_keeps_the_tweens_its_callbacks_start()
    {
        var (t, node, host) = Scene();
        using var _ = t;
        // The delay is far from over when Complete is called at step 5, so the start callback has
        // not fired yet and is owed before the complete one.
        node.MoveLocalX(4, 1f)
            .SetDelay(2f)
            .OnStart(() => host.log.Add("start"))
            .OnComplete(() =>
            {
                host.log.Add("complete");
                // Completing the same node from inside its own callback must not fire that
                // callback again, which the single mark in the log proves.
                Tweens.Complete(node);
                node.ScaleTo(2f, 0.5f).OnComplete(() => host.log.Add("scaled"));
            });
        t.Step(5);
        Assert.Equal(1, Tweens.Complete(node));
        Assert.Equal(4f, node.LocalPosition.X);
        Assert.Equal(["start", "complete"], host.log);
        // The scale tween was started by the callback during Complete, and it must run its own
        // half second and not be finished along with the move.
        Assert.True(Tweens.IsTweening(node));
        t.Seconds(0.5f);
        Assert.Equal(new Vector3(2, 2, 2), node.LocalScale);
        Assert.Equal(["start", "complete", "scaled"], host.log);
        Assert.False(Tweens.IsTweening(node));
        t.AssertClean();
    }

    [Fact]
    public void Tweens_on_one_property_run_in_creation_order_the_later_writing_last_and_both_complete()
    {
        var (t, node, host) = Scene();
        using var _ = t;
        node.MoveLocalX(5, 1f).OnComplete(() => host.log.Add("first"));
        node.MoveLocalX(-5, 0.5f).OnComplete(() => host.log.Add("second"));
        t.Seconds(0.5f);
        // Both tweens write x in step 30. The later one writes last, so -5 stands; from then on
        // the first is alone and carries x to 5 by step 60.
        Assert.Equal(-5f, node.LocalPosition.X);
        Assert.Equal(["second"], host.log);
        t.Seconds(0.5f);
        Assert.Equal(5f, node.LocalPosition.X);
        Assert.Equal(["second", "first"], host.log);
        t.AssertClean();
    }

    [Fact]
    public void A_one_axis_move_leaves_the_other_axes_to_other_tweens()
    {
        var (t, node, _) = Scene();
        using var __ = t;
        var parent = new Node("parent") { LocalPosition = new Vector3(1, 1, 0) };
        Scenes.Active!.Add(parent);
        node.SetParent(parent);
        // MoveX works in world space and MoveLocalY in local space. With the parent at (1, 1),
        // world x 4 is local 3 and local y 3 is world 4, so both come out as 4 in the world.
        node.MoveX(4, 0.5f);
        node.MoveLocalY(3, 0.25f);
        // The relative move starts only after the other two are done, and its zero x and y add
        // nothing to where they ended: (3, 3, 0) becomes (3, 3, 2).
        node.MoveLocalTo(new Vector3(0, 0, 2), 0.1f).SetDelay(1f).SetRelative();
        t.Seconds(0.5f);
        Assert.Equal(new Vector3(4, 4, 0), node.Position);
        t.Seconds(0.6f);
        Assert.Equal(new Vector3(3, 3, 2), node.LocalPosition);
        t.AssertClean();
    }

    [Fact]
    public void Tweens_go_on_while_their_target_is_hidden_and_die_silently_with_it()
    {
        var (t, node, host) = Scene();
        using var _ = t;
        var child = new Node("child");
        node.Children.Add(child);
        child.MoveLocalX(2, 0.5f).OnComplete(() => host.log.Add("hidden done"));
        // This one would need two seconds but its node is destroyed after half a second, so it
        // must end without its callback.
        var doomed = child.ScaleTo(3f, 2f).OnComplete(() => host.log.Add("doomed done"));
        node.SetActive(false);
        t.Seconds(0.5f);
        Assert.Equal(2f, child.LocalPosition.X);
        Assert.Equal(["hidden done"], host.log);
        child.Destroy();
        // Runs past the time at which the destroyed node's tween would have completed, so a late
        // callback would show.
        t.Seconds(2f);
        Assert.True(doomed.IsWaitOver);
        Assert.Equal(["hidden done"], host.log);
        Assert.Equal(0, t.Runtime.tweens.Count);
        t.AssertClean();
    }

    [Fact]
    public void Unloading_the_scene_leaves_no_tween_behind()
    {
        var (t, node, _) = Scene();
        using var __ = t;
        node.RotateBy(360f, 1f).SetLoops(-1, LoopType.Incremental);
        node.ShakePosition(5f);
        float zoom = 5f;
        // Endless and given no target, so neither running out nor the loss of a node would end it;
        // unloading the scene must.
        Tweens.To(() => zoom, z => zoom = z, 6f, 1f).SetLoops(-1, LoopType.Yoyo);
        Scenes.Register("next", () => [new Node("n")]);
        t.Runtime.LoadNow("next");
        Assert.Equal(0, t.Runtime.tweens.Count);
        t.AssertClean();
    }

    /// <summary>
    /// At the instant a loop ends, Restart already shows the start of the next loop, 0, while Yoyo
    /// and Incremental show 10. At the very end, Yoyo is back at 0 after two loops and at 10 after
    /// three, and Incremental has added 10 three times.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 0f, 10f)]
    [InlineData(LoopType.Yoyo, 2, 10f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f, 10f)]
    [InlineData(LoopType.Incremental, 3, 10f, 30f)]
    public void Loops_end_where_their_kind_says(LoopType type, int loops, float afterOne, float atEnd)
    {
        var (t, node, host) = Scene();
        using var _ = t;
        node.MoveLocalX(10, 0.5f)
            .SetEase(Ease.Linear)
            .SetLoops(loops, type)
            .OnComplete(() => host.log.Add("done"));
        t.Seconds(0.5f);
        Assert.Equal(afterOne, node.LocalPosition.X, 3);
        // Stops one step short of the end. For three loops that is 30 steps before and 59 here, so
        // the callback must come in step 90 and not earlier.
        t.Seconds(0.5f * (loops - 1) - 1f / 60f);
        Assert.Empty(host.log);
        t.Step();
        Assert.Equal(atEnd, node.LocalPosition.X);
        Assert.Equal(["done"], host.log);
        t.AssertClean();
    }

    [Fact]
    public void Endless_loops_keep_going_until_killed()
    {
        var (t, node, _) = Scene();
        using var __ = t;
        var spin = node.RotateBy(360f, 3f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental);
        t.Seconds(7.5f);
        // One turn takes 3 seconds, so 7.5 seconds make two and a half turns, or 900 degrees. The
        // angle adds up and is not brought back below 360.
        Assert.Equal(900f, node.LocalRotation, 2);
        spin.Kill();
        t.Step(10);
        Assert.Equal(900f, node.LocalRotation, 2);
        t.AssertClean();
    }

    /// <summary>
    /// From 350 to 10 the short way is 20 degrees up, so the turn ends at 370 and passes 360
    /// halfway; from 10 to 350 it is 20 down, to -10. Shortest would make 0 to 360 no turn at all,
    /// which is why Beyond360 is used for a full round. The end angle is left as reached, not
    /// normalised.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Shortest, 370f, 360f)]
    [InlineData(10f, 350f, RotateMode.Shortest, -10f, 0f)]
    [InlineData(0f, 90f, RotateMode.Shortest, 90f, 45f)]
    [InlineData(0f, 360f, RotateMode.Beyond360, 360f, 180f)]
    public void Turns_take_the_shorter_way_unless_told_to_go_round(
        float from,
        float to,
        RotateMode mode,
        float end,
        float halfway
    )
    {
        var (t, node, _) = Scene();
        using var __ = t;
        node.LocalRotation = from;
        node.RotateLocalTo(to, 1f, mode).SetEase(Ease.Linear);
        t.Seconds(0.5f);
        Assert.Equal(halfway, node.LocalRotation, 3);
        t.Seconds(0.5f);
        Assert.Equal(end, node.LocalRotation);
        t.AssertClean();
    }

    [Fact]
    public void Punches_and_shakes_move_and_always_end_at_rest()
    {
        var (t, node, _) = Scene();
        using var __ = t;
        node.LocalPosition = new Vector3(1, 2, 3);
        node.PunchScale(new Vector3(-0.2f, -0.2f, 1f), 0.1f, 0, 0.3f);
        node.ShakePosition(1f, 0.5f);
        float maxOff = 0f;
        for (int i = 0; i < 30; i++)
        {
            t.Step();
            // Keeps the largest distance from rest, since a shake may pass close to its rest
            // position in any single step.
            maxOff = Math.Max(maxOff, Vector3.Distance(node.LocalPosition, new Vector3(1, 2, 3)));
        }
        // The lower bound proves that the node moved at all, the upper one that the shake kept
        // within its strength.
        Assert.InRange(maxOff, 0.05f, 0.5f);
        t.Seconds(0.5f);
        Assert.Equal(new Vector3(1, 2, 3), node.LocalPosition);
        Assert.Equal(Vector3.One, node.LocalScale);
        t.AssertClean();
    }

    [Fact]
    public void A_jump_hops_above_the_line_and_lands_exactly()
    {
        var (t, node, _) = Scene();
        using var __ = t;
        var end = new Vector3(4, 0, 0);
        node.JumpTo(end, 2f, 2, 1f).SetEase(Ease.Linear);
        t.Seconds(0.25f);
        // Two hops in one second make each last half a second, so a quarter second in the node is
        // at the top of the first hop, 2 above the line, and a quarter of the way along.
        Assert.Equal(new Vector3(1, 2, 0), node.Position);
        t.Seconds(0.25f);
        Assert.Equal(2f, node.Position.X, 4);
        // Between the hops the node touches the line again.
        Assert.Equal(0f, node.Position.Y, 4);
        t.Seconds(0.5f);
        Assert.Equal(end, node.Position);
        t.AssertClean();
    }

    [Fact]
    public void A_path_starts_where_the_node_stands_keeps_its_speed_and_reports_every_point_after_the_move()
    {
        var (t, node, host) = Scene();
        using var _ = t;
        node.Position = new Vector3(0, 0, 0);
        // The repeated point makes a stretch of no length, which must take no time and still be
        // reported. The start counts as point 0, so these three are numbered 1 to 3.
        Vector3[] points = [new(1, 0, 0), new(1, 0, 0), new(4, 0, 0)];
        node.MovePath(points, 1f)
            .SetEase(Ease.Linear)
            .OnWaypoint(i => host.log.Add($"{i}@{Runtime.Current.StepIndex} x={node.Position.X:0.##}"));
        t.Step();
        // The path is 4 units long and takes 60 steps, so one step covers 0.067. Point 0 is
        // reported after that first move, which is why x is not 0 in the log.
        Assert.Equal(["0@1 x=0.07"], host.log);
        t.Step(14);
        // The first unit takes 15 steps at even speed, and the point and its repeat are both
        // reported in step 15.
        Assert.Equal(["0@1 x=0.07", "1@15 x=1", "2@15 x=1"], host.log);
        t.Step(15);
        Assert.Equal(2f, node.Position.X, 4);
        t.Step(30);
        Assert.Equal(["0@1 x=0.07", "1@15 x=1", "2@15 x=1", "3@60 x=4"], host.log);
        Assert.Equal(new Vector3(4, 0, 0), node.Position);
        t.AssertClean();
    }

    [Fact]
    public void A_yoyo_path_reports_its_points_backwards_on_the_way_back()
    {
        var (t, node, host) = Scene();
        using var _ = t;
        node.MovePath([new(1, 0, 0), new(2, 0, 0)], 0.5f)
            .SetLoops(2, LoopType.Yoyo)
            .OnWaypoint(i => host.log.Add($"{i}"));
        t.Seconds(1f);
        // The turning point is reported once, not once for each direction.
        Assert.Equal(["0", "1", "2", "1", "0"], host.log);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        t.AssertClean();
    }

    [Fact]
    public void A_curved_path_passes_through_its_points_and_lands_on_the_last()
    {
        var (t, node, host) = Scene();
        using var _ = t;
        node.LocalPosition = new Vector3(0, 0, 0);
        Vector3[] points = [new(2, 2, 0), new(4, 0, 0)];
        var seen = new List<Vector3>();
        node.MovePath(points, 2f, PathType.CatmullRom)
            .SetEase(Ease.Linear)
            .OnWaypoint(_ => seen.Add(node.LocalPosition));
        float top = 0f;
        for (int i = 0; i < 120; i++)
        {
            t.Step();
            top = Math.Max(top, node.LocalPosition.Y);
        }
        Assert.Equal(3, seen.Count);
        // A point is reported in the step that reaches or passes it, so the node may already be a
        // little beyond it.
        Assert.InRange(Vector3.Distance(seen[1], new Vector3(2, 2, 0)), 0f, 0.15f);
        // The curve has to reach the height of the middle point, 2, and may swing only slightly
        // above it.
        Assert.InRange(top, 2f, 2.3f);
        Assert.Equal(new Vector3(4, 0, 0), node.LocalPosition);
        t.AssertClean();
    }

    [Fact]
    public void Colour_and_fade_tweens_drive_the_tint_and_a_fade_keeps_the_hue()
    {
        var (t, node, _) = Scene();
        using var __ = t;
        var sprite = node.Add(new SpriteRenderer());
        var other = node.Add(new SpriteRenderer { color = new Color(1, 0, 0, 1) });
        sprite.ColorTo(new Color(0, 0, 1, 1), 0.5f);
        other.FadeTo(0f, 0.5f);
        // Runs from 0.1 to 0.35 seconds, inside the fade. The result (0, 1, 0, 0) shows that the
        // fade writes alpha alone: it neither brings the red back nor loses its own end value to
        // the colour tween's alpha of 1.
        other.ColorTo(new Color(0, 1, 0, 1), 0.25f).SetDelay(0.1f);
        t.Seconds(0.5f);
        Assert.Equal(new Color(0, 0, 1, 1), sprite.color);
        Assert.True(other.color.Equals(new Color(0, 1, 0, 0)), other.color.ToString());
        // A finished tween is no longer there to be killed, so the count is 0.
        Assert.Equal(0, Tweens.Kill(sprite));
        t.AssertClean();
    }

    [Fact]
    public void Any_value_can_be_tweened_and_a_target_ties_it_to_an_object()
    {
        var (t, node, _) = Scene();
        using var __ = t;
        float size = 5f;
        // The tween works on a local variable through two delegates, so SetTarget is what ties its
        // life to the node.
        Tweens.To(() => size, v => size = v, 6f, 1f).SetTarget(node);
        var free = 0f;
        var loose = Tweens.To(() => free, v => free = v, 1f, 1f);
        t.Seconds(0.5f);
        Assert.InRange(size, 5.5f, 6f);
        node.Destroy();
        t.Seconds(0.5f);
        // It stopped on its way when the node was destroyed, short of 6, while the one without a
        // target ran to its end.
        Assert.InRange(size, 5.5f, 5.9f);
        Assert.Equal(1f, free);
        Assert.False(loose.IsActive);
        t.AssertClean();
    }

    [Fact]
    public void An_exception_in_a_callback_is_logged_with_the_target_and_the_others_go_on()
    {
        var (t, node, host) = Scene();
        using var _ = t;
        node.MoveLocalX(1, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        // Created after the throwing tween and due in the same step, so it shows that the
        // exception does not cut that step short for others.
        node.ScaleTo(2, 0.1f).OnComplete(() => host.log.Add("scaled"));
        t.Seconds(0.1f);
        Assert.Single(t.Errors);
        // The message must name the node, thing, so that a failing callback can be traced to its
        // object.
        Assert.Contains("thing", t.Errors[0]);
        Assert.Equal(["scaled"], host.log);
    }

    [Fact]
    public void Two_runs_with_one_seed_are_the_same()
    {
        static List<Vector3> Run(int seed)
        {
            var (t, node, _) = Scene(seed);
            using var __ = t;
            node.ShakePosition(1f, 1f, 20, 90f);
            node.ShakeScale(1f, 0.3f).SetDelay(0.2f);
            var trace = new List<Vector3>();
            // 70 steps take in the whole one-second position shake and a good part of the scale
            // shake, which starts after 0.2 seconds.
            for (int i = 0; i < 70; i++)
            {
                t.Step();
                // Position and scale go into one vector, so a run that differs in either one will
                // show in the comparison.
                trace.Add(node.LocalPosition + node.LocalScale * 10);
            }
            return trace;
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }
}

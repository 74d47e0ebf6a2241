/*
 * Checks how routines, delayed calls and seeded random numbers behave on a runtime that is stepped
 * by hand. Setup loads a scene with one Host node, whose methods write marks or the current step
 * index into a log, and the tests compare that log after a known number of steps. A step lasts a
 * sixtieth of a second, so a wait of 0.5 is 30 steps. Runtime.Current and Rand are reached
 * statically, so each run makes its own TestRuntime and disposes it at the end.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class RoutineTests
{
    private sealed class Host : Behaviour
    {
        public readonly List<string> log = [];

        public IEnumerator<Wait> Steps()
        {
            log.Add($"start@{Runtime.Current.StepIndex}");
            yield return 0f;
            log.Add($"next@{Runtime.Current.StepIndex}");
            yield return 0.5f;
            log.Add($"half@{Runtime.Current.StepIndex}");
        }

        public IEnumerator<Wait> Forever()
        {
            while (true)
            {
                log.Add("tick");
                yield return Wait.NextStep;
            }
        }

        public void Ping() => log.Add($"ping@{Runtime.Current.StepIndex}");
    }

    private static Host Setup(TestRuntime t)
    {
        var host = new Host();
        t.Load("s", () => [new Node("host") { Components = { host } }]);
        return host;
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_wait_and_zero_is_the_next_step()
    {
        using var t = new TestRuntime();
        var host = Setup(t);
        host.StartRoutine(host.Steps());
        Assert.Equal(["start@0"], host.log);
        t.Step();
        Assert.Equal(["start@0", "next@1"], host.log[..2]);
        // The half-second wait began at step 1 and ends at step 31, so at step 30, where this
        // stops, nothing new may be logged.
        t.Step(29);
        Assert.Equal(2, host.log.Count);
        t.Step();
        Assert.Equal("half@31", host.log[^1]);
    }

    [Fact]
    public void Routines_die_when_their_node_is_hidden_and_can_be_paused_and_made_for_later()
    {
        using var t = new TestRuntime();
        var host = Setup(t);
        // CreateRoutine only prepares the routine; the first tick comes from Start itself and the
        // second from the step after it.
        var later = host.CreateRoutine(host.Forever());
        t.Step();
        Assert.Empty(host.log);
        later.Start();
        t.Step();
        Assert.Equal(2, host.log.Count);
        later.Pause();
        t.Step(3);
        Assert.Equal(2, host.log.Count);
        later.Resume();
        t.Step();
        Assert.Equal(3, host.log.Count);
        host.Node.Hide();
        t.Step(3);
        Assert.Equal(3, host.log.Count);
        Assert.False(later.IsRunning);
    }

    [Fact]
    public void Delayed_calls_stack_can_be_cancelled_run_on_hidden_nodes_and_die_with_destroyed_ones()
    {
        using var t = new TestRuntime();
        var host = Setup(t);
        host.Invoke(host.Ping, 0.1f);
        host.Invoke(host.Ping, 0.1f);
        host.Node.Hide();
        // 0.1 seconds is 6 steps, so both calls fire at step 6: a second Invoke of the same method
        // adds a call and does not replace the first.
        t.Step(7);
        Assert.Equal(["ping@6", "ping@6"], host.log);
        host.Invoke(host.Ping, 0.1f);
        host.CancelInvoke(host.Ping);
        t.Step(10);
        Assert.Equal(2, host.log.Count);
        host.Invoke(host.Ping, 0.1f);
        host.Node.Destroy();
        t.Step(10);
        Assert.Equal(2, host.log.Count);
    }

    [Fact]
    public void Two_runs_with_one_seed_are_the_same()
    {
        static List<int> Run(int seed)
        {
            using var t = new TestRuntime(seed);
            var list = new List<int>();
            for (int i = 0; i < 50; i++)
                list.Add(Rand.Range(0, 1000));
            return list;
        }
        Assert.Equal(Run(7), Run(7));
        Assert.NotEqual(Run(7), Run(8));
    }

    [Theory]
    [InlineData(3, 3, 3, 3)]
    [InlineData(0, 3, 0, 2)]
    [InlineData(5, 2, 3, 5)]
    public void Integer_ranges_exclude_the_upper_bound(int min, int max, int lowest, int highest)
    {
        // Bounds of 5 and 2 run downwards: 5 can come up and 2 cannot, which leaves 3 to 5. Equal
        // bounds give that bound. 500 draws make it all but certain that both extremes are seen.
        using var t = new TestRuntime();
        var seen = new HashSet<int>();
        for (int i = 0; i < 500; i++)
            seen.Add(Rand.Range(min, max));
        Assert.Equal(lowest, seen.Min());
        Assert.Equal(highest, seen.Max());
    }
}

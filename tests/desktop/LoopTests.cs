/*
 * Checks the loop's timing and its numbering of touches on plain objects, with no window or real
 * clock. The pacer is handed times in nanoseconds and says how many steps are due and how long to
 * sleep; the finger table turns raw touch ids into small pointer ids.
 */
namespace Wobbletown.Desktop.Tests;

public class LoopTests
{
    /// <summary>
    /// Integer division makes this 16,666,666, slightly under a sixtieth of a second.
    /// </summary>
    private const ulong Step = 1_000_000_000UL / 60;

    [Theory]
    [InlineData(0UL, 1)]
    [InlineData(Step - 1, 1)]
    [InlineData(Step, 2)]
    [InlineData(3 * Step, 4)]
    [InlineData(10 * Step, 4)]
    [InlineData(1_000_000_000UL, 4)]
    public void Steps_catch_up_after_a_stall_but_only_a_few(ulong stall, int steps)
    {
        var pacer = new StepPacer(1000, Step, maxCatchUp: 4);
        Assert.Equal(steps, pacer.StepsDue(1000 + stall));
    }

    [Fact]
    public void After_a_long_stall_the_missed_time_is_dropped_and_the_pace_goes_on_evenly()
    {
        var pacer = new StepPacer(0, Step, maxCatchUp: 4);
        ulong now = 5_000_000_000UL;
        Assert.Equal(4, pacer.StepsDue(now));
        Assert.Equal(0, pacer.StepsDue(now + 1));
        Assert.Equal(Step - 1, pacer.SleepBefore(now + 1));
        // The next step is due at now + Step, so steps 1 to 59 fall inside the loop; the 60th
        // falls on its excluded end.
        int total = 0;
        for (ulong t = now; t < now + 60 * Step; t += Step / 4)
            total += pacer.StepsDue(t);
        Assert.Equal(59, total);
    }

    [Fact]
    public void The_loop_never_sleeps_past_a_due_step()
    {
        var pacer = new StepPacer(0, Step, maxCatchUp: 4);
        pacer.StepsDue(0);
        Assert.Equal(Step, pacer.SleepBefore(0));
        Assert.Equal(0UL, pacer.SleepBefore(Step));
        Assert.Equal(0UL, pacer.SleepBefore(Step * 3));
    }

    [Fact]
    public void Fingers_get_the_lowest_free_pointer_id_from_one_and_keep_it_while_they_touch()
    {
        var fingers = new Fingers();
        Assert.Equal(1, fingers.Press(900));
        Assert.Equal(2, fingers.Press(901));
        Assert.Equal(3, fingers.Press(902));
        // A repeated press of a held finger returns its id and takes no new one.
        Assert.Equal(2, fingers.Press(901));
        Assert.Equal(2, fingers.Release(901));
        Assert.Null(fingers.Find(901));
        Assert.Null(fingers.Release(901));
        Assert.Equal(2, fingers.Press(777));
        Assert.Equal(3, fingers.Find(902));
        Assert.Equal(4, fingers.Press(903));
    }
}

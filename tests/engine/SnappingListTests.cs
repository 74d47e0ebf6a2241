/*
 * Drives a paged list with a simulated finger and with direct calls, then checks the page it
 * reports, where its content rests and which change events it raised. Fixture builds the scene,
 * steps it once so that the list is ready, and records each event as a pair of new and previous
 * page. Page p rests at x = -4p, so page 2 is at -8. CurrentPage changes at once, while the
 * content needs time to arrive, so tests let a second pass before they read X.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class SnappingListTests
{
    /// <summary>A list of five pages 4 units apart over a box 8 wide at the origin.</summary>
    private sealed class Fixture : IDisposable
    {
        public readonly TestRuntime Run = new();
        public readonly Finger Finger;
        public readonly SnappingList List;
        public readonly Node Content = new("content");
        public readonly Node Holder;
        public readonly List<(int Current, int Previous)> Changes = [];

        public Fixture(bool wrap = false, int start = 0)
        {
            List = new SnappingList
            {
                content = Content,
                pageCount = 5,
                pageSpacing = 4f,
                wrap = wrap,
                startPage = start,
            };
            // The callback is set before the scene is loaded, so an event raised during start-up
            // would be recorded as well.
            List.onPageChanged = (c, p) => Changes.Add((c, p));
            Holder = new Node("list")
            {
                Components = { new BoxCollider(8, 4), List },
                Children = { Content },
            };
            Run.Load("list", () => [PointerTests.MainCamera(), Holder]);
            Finger = new Finger(Run);
            Run.Step();
        }

        public float X => Content.LocalPosition.X;

        /// <summary>
        /// The box spans x from -4 to 4, so a press at 3 or -3 lands on the list. Dragging to the
        /// left asks for the next page.
        /// </summary>
        public void Swipe(float fromX, float toX) => Finger.DragWorld([new(fromX, 0), new(toX, 0)], 0.2f);

        public void Dispose() => Run.Dispose();
    }

    [Fact]
    public void Showing_and_setting_up_tell_no_one()
    {
        using var f = new Fixture(start: 2);
        Assert.Equal(2, f.List.CurrentPage);
        Assert.Equal(-8f, f.X);
        f.Holder.Hide();
        f.Run.Step();
        f.Holder.Show();
        // SetUp moves to page 4 without an event, unlike Next, Previous and a swipe.
        f.List.SetUp(4);
        f.Run.Seconds(1f);
        Assert.Equal(-16f, f.X);
        Assert.Empty(f.Changes);
    }

    [Fact]
    public void A_swipe_flips_one_page_and_a_short_drag_springs_back()
    {
        using var f = new Fixture();
        f.Swipe(3f, -3f);
        f.Run.Seconds(1f);
        Assert.Equal(1, f.List.CurrentPage);
        Assert.Equal(-4f, f.X);
        // Half a unit is an eighth of the page spacing, too little to turn the page, so the
        // content goes back to -4.
        f.Swipe(0f, 0.5f);
        f.Run.Seconds(1f);
        Assert.Equal(1, f.List.CurrentPage);
        Assert.Equal(-4f, f.X);
        f.Swipe(-3f, 3f);
        f.Run.Seconds(1f);
        Assert.Equal(0, f.List.CurrentPage);
        Assert.Equal([(1, 0), (0, 1)], f.Changes);
    }

    [Theory]
    [InlineData(false, 4, 0)]
    [InlineData(true, 1, 4)]
    public void Next_and_previous_stop_at_the_ends_or_wrap(
        bool wrap,
        int afterSixNext,
        int afterPreviousFromZero
    )
    {
        using var f = new Fixture(wrap);
        // No step is run between the calls. From page 0 of five, six moves stop at 4 without wrap,
        // and with wrap give 6 mod 5 = 1.
        for (int i = 0; i < 6; i++)
            f.List.Next();
        Assert.Equal(afterSixNext, f.List.CurrentPage);
        f.List.SetUp(0);
        f.List.Previous();
        Assert.Equal(afterPreviousFromZero, f.List.CurrentPage);
        f.Run.Seconds(1f);
        Assert.Equal(-4f * afterPreviousFromZero, f.X);
        // A swipe past an end without wrap stays on the end page.
        if (!wrap)
        {
            f.Swipe(-3f, 3f);
            f.Run.Seconds(1f);
            Assert.Equal(0, f.List.CurrentPage);
        }
    }

    [Fact]
    public void Steps_taken_while_a_move_runs_each_count()
    {
        using var f = new Fixture();
        f.List.Next();
        // The gaps are about 7 steps, so a later Next must count from the page already chosen and
        // not from where the content happens to be.
        f.Run.Seconds(0.12f);
        f.List.Next();
        f.Run.Seconds(0.12f);
        f.List.Next();
        f.Run.Seconds(1f);
        Assert.Equal(3, f.List.CurrentPage);
        Assert.Equal(-12f, f.X);
        Assert.Equal([(1, 0), (2, 1), (3, 2)], f.Changes);
        f.List.GoToPage(3);
        Assert.Equal(3, f.Changes.Count); // no change, no event
    }

    [Fact]
    public void Switched_off_mid_press_it_lets_go_and_rests_on_its_page()
    {
        using var f = new Fixture();
        f.Finger.Down(Finger.ToScreen(new(3f, 0)));
        f.Run.Step();
        f.Finger.MoveTo(Finger.ToScreen(new(1f, 0)));
        f.Run.Step(3);
        // Shows that the drag had taken hold, without which the rest of the test would prove
        // nothing.
        Assert.NotEqual(0f, f.X);
        f.List.interactable = false;
        // This goes on to the same end point as a full swipe, so a list still following the finger
        // would turn to page 1.
        f.Finger.MoveTo(Finger.ToScreen(new(-3f, 0)));
        f.Run.Step(3);
        f.Finger.Up();
        f.Run.Seconds(1f);
        Assert.Equal(0, f.List.CurrentPage);
        Assert.Equal(0f, f.X);
        // A fresh swipe is ignored too while interactable is false.
        f.Swipe(3f, -3f);
        f.Run.Seconds(1f);
        Assert.Equal(0, f.List.CurrentPage);
        Assert.Empty(f.Changes);
    }
}

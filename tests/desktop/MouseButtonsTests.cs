/*
 * Drives the mouse tracker through presses, moves and focus losses, and checks when a press begins
 * or ends. Press and Release return true only when the pointer as a whole goes down or up, and
 * HeldAt is null while nothing is held. When releases or presses go unreported, Recover rebuilds
 * the truth from the real button state passed to it.
 */
using System.Numerics;

namespace Wobbletown.Desktop.Tests;

public class MouseButtonsTests
{
    [Fact]
    public void Two_buttons_make_one_press_from_the_first_down_to_the_last_up()
    {
        var mouse = new MouseButtons();
        Assert.True(mouse.Press(new(10, 10)));
        Assert.False(mouse.Press(new(12, 10)));
        Assert.False(mouse.Release(new(14, 10)));
        Assert.Equal(new Vector2(14, 10), mouse.HeldAt);
        Assert.True(mouse.Release(new(16, 10)));
        Assert.Null(mouse.HeldAt);
        Assert.False(mouse.Release(new(16, 10)));
    }

    [Fact]
    public void A_held_mouse_is_found_where_it_last_moved_so_a_resize_can_place_the_drag_again()
    {
        var mouse = new MouseButtons();
        mouse.Move(new(5, 5));
        Assert.Null(mouse.HeldAt);
        mouse.Press(new(100, 200));
        mouse.Move(new(300, 250));
        Assert.Equal(new Vector2(300, 250), mouse.HeldAt);
    }

    [Fact]
    public void After_the_app_released_the_pointer_on_focus_loss_the_late_up_ends_nothing_and_a_new_press_begins()
    {
        var mouse = new MouseButtons();
        mouse.Press(new(100, 200));
        mouse.Forget();
        Assert.Null(mouse.HeldAt);
        // Forget has already ended the press, so the late release must return false or the app
        // would see a second end.
        Assert.False(mouse.Release(new(400, 300)));
        Assert.True(mouse.Press(new(50, 50)));
    }

    private const uint Left = 1;

    [Fact]
    public void A_press_that_the_window_system_swallowed_after_focus_loss_in_mid_drag_begins_from_the_real_buttons()
    {
        var mouse = new MouseButtons();
        mouse.Press(new(100, 200));
        // Focus lost in mid-drag; the button comes up over another window, unreported.
        mouse.Forget(reportedHeld: Left);
        // Left was down when focus went, so seeing it still down is the old press, not a new one.
        // It must be seen up, as the 0 on the next call shows, before a down can begin a press.
        Assert.False(mouse.Recover(Left, new(300, 300)));
        Assert.False(mouse.Recover(0, new(300, 300)));
        Assert.Null(mouse.HeldAt);
        // Back over the window: the next press is not reported either, only its moves.
        Assert.True(mouse.Recover(Left, new(310, 300)));
        Assert.Equal(new Vector2(310, 300), mouse.HeldAt);
        Assert.False(mouse.Recover(Left, new(320, 300)));
        Assert.True(mouse.Release(new(500, 100)));
        Assert.False(mouse.HasStale);
    }

    [Fact]
    public void A_button_the_window_system_reports_again_is_its_own_and_the_real_state_begins_nothing()
    {
        var mouse = new MouseButtons();
        mouse.Press(new(100, 200));
        mouse.Forget(reportedHeld: Left);
        // A report for Left clears its stale mark, so the same up-then-down that began a press in
        // the test above now begins none.
        mouse.Reported(Left);
        Assert.False(mouse.HasStale);
        Assert.False(mouse.Recover(0, new(300, 300)));
        Assert.False(mouse.Recover(Left, new(300, 300)));
        Assert.Null(mouse.HeldAt);
    }
}

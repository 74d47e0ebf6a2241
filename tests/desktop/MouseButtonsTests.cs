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
        Assert.False(mouse.Release(new(400, 300)));
        Assert.True(mouse.Press(new(50, 50)));
    }
}

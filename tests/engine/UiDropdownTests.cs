/*
 * Walks one dropdown through opening, choosing an option and being dismissed by a press elsewhere.
 * The listener's log shows whether presses leak to the element underneath, and chosen collects the
 * indexes reported to onValueChanged. The steps build on each other: the second opening relies on
 * the first having closed the list.
 */
namespace Wobbletown.Engine.Tests;

public class UiDropdownTests
{
    [Fact]
    public void A_dropdown_opens_its_list_in_front_chooses_an_option_and_closes_on_a_press_outside()
    {
        Dropdown dropdown = null!;
        Text caption = null!;
        var log = new List<string>();
        using var ui = new UiFixture(f =>
        {
            var node = f.Element(
                "language",
                new(0, 200),
                new(400, 80),
                null,
                new Image(),
                dropdown = new Dropdown { options = ["english", "spanish", "deutsch", "japanese"] }
            );
            f.Element("caption", Vector2.Zero, new(380, 80), node, caption = new Text());
            dropdown.captionText = caption;
            // Later in the tree, so drawn over where the list opens: the open list must still be in front.
            f.Element(
                "below",
                new(0, 0),
                new(600, 400),
                null,
                new Image(),
                new UiEventTests.Listener { log = log }
            );
        });
        var chosen = new List<int>();
        dropdown.onValueChanged = chosen.Add;
        Assert.Equal("english", caption.text);
        ui.Mouse.Tap(UiFixture.Screen(0, 200));
        Assert.True(dropdown.IsExpanded);
        ui.Run.Step();
        // Options hang under the control, 80 each: the third is centred 200 - 40 - 160 - 40 = -40.
        ui.Mouse.Tap(UiFixture.Screen(0, -40));
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], chosen);
        Assert.Equal("deutsch", caption.text);
        // The press at -40 also lies over "below", which covers -200 to 200, so a click in the log
        // would mean the list let it through.
        Assert.DoesNotContain("below.click1", log);

        ui.Run.Seconds(0.5f);
        ui.Mouse.Tap(UiFixture.Screen(0, 200));
        Assert.True(dropdown.IsExpanded);
        ui.Run.Step();
        ui.Mouse.Tap(UiFixture.Screen(800, -400)); // outside
        ui.Run.Step();
        Assert.False(dropdown.IsExpanded);
        Assert.DoesNotContain(dropdown.Node.Children, c => c.Name == "Dropdown List");
        // Closing without a choice reports nothing, so the earlier index is still the only one.
        Assert.Equal([2], chosen);
    }
}

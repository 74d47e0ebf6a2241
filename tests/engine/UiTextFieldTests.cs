/*
 * Drives a TextField with simulated taps, text and keys, and checks its text, focus, hint and
 * reported edits. Scene builds the field and wires its label and placeholder; Type and Key hand
 * input to the host and step the run so that the field handles it. Typing counts while the field
 * has focus, so the tests tap it first.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class UiTextFieldTests
{
    /// <summary>
    /// The caller must dispose the returned Ui. A limit of 0 does not cut the text: the three
    /// letters and the emoji typed below all go in.
    /// </summary>
    private static (UiFixture Ui, TextField Field, Text Label, Text Hint) Scene(int limit = 0)
    {
        TextField field = null!;
        Text label = null!,
            hint = null!;
        var ui = new UiFixture(f =>
        {
            var node = f.Centred(
                "name",
                new(600, 100),
                new Image(),
                field = new TextField { characterLimit = limit }
            );
            f.Element("text", Vector2.Zero, new(560, 80), node, label = new Text());
            f.Element("placeholder", Vector2.Zero, new(560, 80), node, hint = new Text { text = "Name" });
            field.textComponent = label;
            field.placeholder = hint;
        });
        return (ui, field, label, hint);
    }

    private static void Type(UiFixture ui, string text)
    {
        Host.Text(text);
        ui.Run.Step();
    }

    private static void Key(UiFixture ui, KeyCode key)
    {
        // Press and release get a step each, so calling this twice with one key makes two separate
        // presses.
        Host.Key(key, true);
        ui.Run.Step();
        Host.Key(key, false);
        ui.Run.Step();
    }

    [Fact]
    public void A_clicked_field_takes_typing_and_backspace_and_reports_the_end_of_the_edit()
    {
        var (ui, field, label, hint) = Scene();
        using var _ = ui;
        var ends = new List<string>();
        field.onEndEdit = ends.Add;
        Type(ui, "ignored");
        Assert.Equal("", field.text);
        Assert.True(hint.enabled);

        ui.Mouse.Tap(UiFixture.Screen(0, 0));
        Assert.True(field.isFocused);
        Type(ui, "Mia");
        Type(ui, "😀");
        Assert.Equal("Mia😀", label.text);
        Assert.False(hint.enabled);
        Key(ui, KeyCode.Backspace); // the whole emoji, not half of it
        Key(ui, KeyCode.Backspace);
        Assert.Equal("Mi", field.text);
        Key(ui, KeyCode.Return);
        Assert.False(field.isFocused);
        Assert.Equal(["Mi"], ends);
        Type(ui, "x");
        Assert.Equal("Mi", field.text);
    }

    [Fact]
    public void The_limit_holds_and_a_press_elsewhere_ends_the_edit()
    {
        var (ui, field, _, _) = Scene(limit: 4);
        using var _ = ui;
        var ends = new List<string>();
        field.onEndEdit = ends.Add;
        ui.Mouse.Tap(UiFixture.Screen(0, 0));
        // Four characters fill the field and the rest are dropped, yet the return is still obeyed
        // at the limit.
        Type(ui, "Grandma\n");
        Assert.Equal("Gran", field.text);
        Assert.Equal(["Gran"], ends); // the typed return ended it
        ui.Mouse.Tap(UiFixture.Screen(0, 0));
        Assert.True(field.isFocused);
        // The field reaches only 300 across and 50 up from the centre, so this point is off it.
        ui.Mouse.Tap(UiFixture.Screen(700, 300));
        Assert.False(field.isFocused);
        // Nothing was typed in the second edit, and its end is reported all the same.
        Assert.Equal(["Gran", "Gran"], ends);
    }
}

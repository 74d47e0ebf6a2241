/*
 * Checks how presses, hovers and drags reach UI elements and colliders, and what buttons, pointer
 * queries and raycasts answer. Scenes are built around the UiFixture callback; ui.Mouse and Finger
 * then act as pointers while ui.Run advances time. Listener nodes write into one list shared by
 * the scene, so a test can read the order of events across nodes from it, and clear it to start a
 * new phase. ColliderEar does the same for collider presses, and Counter counts clicks per copied
 * node. Pauses of half a second keep taps from joining into a double click.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class UiEventTests
{
    /// <summary>Writes the UI events it hears as "name.event".</summary>
    internal sealed class Listener
        : Behaviour,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IPointerEnterHandler,
            IPointerExitHandler,
            IBeginDragHandler,
            IDragHandler,
            IEndDragHandler
    {
        /// <summary>
        /// Must be set before the first event arrives, as Note adds to it unchecked. Listeners of a
        /// scene share the list, so their node names tell the entries apart.
        /// </summary>
        public List<string> log = null!;

        private void Note(string what) => log.Add($"{Node.Name}.{what}");

        public void OnPointerDown(PointerEventData e) => Note("down");

        public void OnPointerUp(PointerEventData e) => Note("up");

        public void OnPointerClick(PointerEventData e) => Note($"click{e.clickCount}");

        public void OnPointerEnter(PointerEventData e) => Note("enter");

        public void OnPointerExit(PointerEventData e) => Note("exit");

        public void OnBeginDrag(PointerEventData e) => Note("begin");

        public void OnDrag(PointerEventData e) => Note("drag");

        public void OnEndDrag(PointerEventData e) => Note("end");
    }

    /// <summary>Hears collider presses, to show that UI blocks nothing.</summary>
    private sealed class ColliderEar : Behaviour
    {
        public List<string> log = null!;

        /// <summary>
        /// Takes no event data: this overrides the Behaviour's own collider callback and is not
        /// part of the pointer interfaces that Listener implements.
        /// </summary>
        protected internal override void OnPointerDown() => log.Add($"{Node.Name}.collider-down");
    }

    [Fact]
    public void A_button_clicks_with_a_count_and_not_when_switched_off()
    {
        var clicks = new List<int>();
        Button button = null!;
        var log = new List<string>();
        using var ui = new UiFixture(f =>
        {
            button = new Button();
            f.Centred("button", new(200, 200), new Image(), button, new Listener { log = log });
        });
        button.onClick = () => clicks.Add(1);
        var at = UiFixture.Screen(50, 50);
        ui.Mouse.Tap(at);
        ui.Mouse.Tap(at); // 2 steps after the first: a double click
        ui.Run.Seconds(0.5f);
        ui.Mouse.Tap(at); // too late: a first click again
        Assert.Equal(3, clicks.Count);
        // The handler ran for both halves of the double click, hence three calls above. Cutting 7
        // characters removes "button." and leaves the event with its count.
        Assert.Equal(["click1", "click2", "click1"], log.Where(l => l.Contains("click")).Select(l => l[7..]));

        button.interactable = false;
        ui.Mouse.Tap(at);
        Assert.Equal(3, clicks.Count);
    }

    [Fact]
    public void A_press_released_off_the_button_is_no_click_and_the_squash_springs_back()
    {
        int clicks = 0;
        Node node = null!;
        using var ui = new UiFixture(f =>
            node = f.Centred("button", new(200, 200), new Image(), new Button())
        );
        node.Get<Button>()!.onClick = () => clicks++;
        // A resting scale other than 1 shows that the squash works from the node's own scale and
        // returns to it, not to 1.
        node.LocalScale = new Vector3(2, 2, 1);
        ui.Mouse.Down(UiFixture.Screen(0, 0));
        ui.Run.Seconds(0.3f);
        Assert.True(node.LocalScale.X > 2f && node.LocalScale.Y < 2f, $"squashed: {node.LocalScale}");
        Assert.NotEqual(Color.white, node.Get<Image>()!.DrawnColor);
        // At scale 2 the button reaches 200 from its centre, so 600 is well clear of it and the
        // release there must not click.
        ui.Mouse.MoveTo(UiFixture.Screen(600, 0));
        ui.Run.Step();
        ui.Mouse.Up();
        ui.Run.Seconds(0.3f);
        Assert.Equal(0, clicks);
        Assert.Equal(new Vector3(2, 2, 1), node.LocalScale);
        Assert.Equal(Color.white, node.Get<Image>()!.DrawnColor);
    }

    [Fact]
    public void Events_go_to_the_front_most_element_and_bubble_to_the_nearest_handler()
    {
        var log = new List<string>();
        using var ui = new UiFixture(f =>
        {
            var back = f.Centred("back", new(400, 400), new Image(), new Listener { log = log });
            // Later in the tree, so in front; its picture has no handler, so events climb to its parent.
            var card = f.Centred("card", new(200, 200), new Listener { log = log });
            f.Element("picture", Vector2.Zero, new(200, 200), card, new Image());
            // In front of the rest, but not a raycast target, so it must neither take events nor
            // hold them back.
            f.Centred("ghost", new(400, 400), new Image { raycastTarget = false });
            _ = back;
        });
        ui.Mouse.MoveTo(UiFixture.Screen(150, 0));
        // A step after a move lets the hover change be noticed at that point; 150 is over the back
        // only, 0 over the card.
        ui.Run.Step();
        ui.Mouse.MoveTo(UiFixture.Screen(0, 0));
        ui.Run.Step();
        ui.Mouse.Tap(UiFixture.Screen(0, 0));
        ui.Mouse.MoveTo(UiFixture.Screen(900, 0));
        ui.Run.Step();
        Assert.Equal(
            ["back.enter", "back.exit", "card.enter", "card.down", "card.up", "card.click1", "card.exit"],
            log
        );
    }

    [Fact]
    public void A_drag_begins_past_the_slop_and_the_press_ends_where_the_pointer_leaves()
    {
        var log = new List<string>();
        using var ui = new UiFixture(f =>
            f.Centred("pad", new(400, 400), new Image(), new Listener { log = log })
        );
        ui.Mouse.Drag([UiFixture.Screen(0, 0), UiFixture.Screen(5, 0), UiFixture.Screen(600, 0)], 0.1f);
        // Hover events are left out, as only the order of the press is checked. The pad reaches
        // 200, so the release at 600 gives up and then end, without a click.
        var presses = log.Where(l => !l.EndsWith("enter") && !l.EndsWith("exit")).ToList();
        Assert.Equal("pad.down", presses[0]);
        Assert.Equal("pad.begin", presses[1]);
        Assert.Contains("pad.drag", presses);
        Assert.Equal(["pad.up", "pad.end"], presses[^2..]);
        Assert.DoesNotContain("pad.click1", presses);
    }

    [Fact]
    public void UI_blocks_no_collider_and_colliders_that_ask_hear_UI_events()
    {
        var log = new List<string>();
        var sprite = new Node("sprite")
        {
            Layer = Layers.UI,
            Components =
            {
                new BoxCollider(2, 2),
                new ColliderEar { log = log },
            },
        };
        var asker = new Node("asker")
        {
            LocalPosition = new Vector3(6, 0, 0),
            Components =
            {
                new BoxCollider(2, 2),
                new Listener { log = log },
            },
        };
        using var ui = new UiFixture(
            f => f.Centred("panel", new(300, 300), new Image(), new Listener { log = log }),
            sprite,
            asker
        );
        ui.Mouse.Tap(UiFixture.Screen(0, 0));
        Assert.Contains("sprite.collider-down", log);
        Assert.Contains("panel.click1", log);
        log.Clear();
        ui.Mouse.Tap(Finger.ToScreen(new Vector2(6, 0)));
        // The pointer was still over the panel when the log was cleared, so the exit comes first.
        // World x = 6 is 648 canvas pixels, far outside the panel's 150.
        Assert.Equal(["panel.exit", "asker.enter", "asker.down", "asker.up", "asker.click1"], log);
    }

    [Fact]
    public void Code_asks_whether_a_pointer_is_over_UI_or_over_UI_on_a_layer()
    {
        Node panel = null!;
        using var ui = new UiFixture(f => panel = f.Centred("panel", new(300, 300), new Image()));
        ui.Mouse.MoveTo(UiFixture.Screen(0, 0));
        ui.Run.Step();
        Assert.True(UI.IsPointerOverUI());
        Assert.False(UI.IsPointerOverLayer("UI"));
        panel.Layer = Layers.UI;
        // No step runs between the change and the question, so the answer has to come from the
        // node's present layer.
        Assert.True(UI.IsPointerOverLayer("UI"));
        Assert.False(UI.IsPointerOverUI(3)); // no such finger

        var finger = new Finger(ui.Run, 2);
        finger.Down(UiFixture.Screen(500, 0));
        ui.Run.Step();
        // Pointers are asked about by number: finger 2 is at 500, off the panel, while the mouse
        // still rests on it.
        Assert.False(UI.IsPointerOverUI(2));
        panel.Get<Image>()!.raycastTarget = false;
        Assert.False(UI.IsPointerOverUI());
    }

    [Fact]
    public void An_element_moved_through_its_node_is_hit_and_anchored_where_it_now_is()
    {
        Node node = null!;
        var log = new List<string>();
        using var ui = new UiFixture(f =>
            node = f.Element(
                "card",
                new(-300, 0),
                new(200, 200),
                null,
                new Image(),
                new Listener { log = log }
            )
        );
        Assert.Equal(new Vector2(-300, 0), node.Get<RectTransform>()!.anchoredPosition);
        // As a tween would move it: through the world position.
        node.Position = new Vector3(3f, 1f, 0f);
        var rt = node.Get<RectTransform>()!;
        // ScaleFactor is world units per canvas pixel, 10 / 1080 here, so the world point (3, 1)
        // is the anchored position (324, 108).
        Assert.Equal(3f / ui.Canvas.ScaleFactor, rt.anchoredPosition.X, 2);
        Assert.Equal(1f / ui.Canvas.ScaleFactor, rt.anchoredPosition.Y, 2);
        ui.Mouse.Tap(Finger.ToScreen(new Vector2(3f, 1f)));
        Assert.Contains("card.click1", log);
        log.Clear();
        ui.Mouse.Tap(UiFixture.Screen(-300, 0));
        Assert.DoesNotContain("card.click1", log);
    }

    /// <summary>Counts the clicks of the button on its own node.</summary>
    private sealed class Counter : Behaviour
    {
        public int clicks;

        public void Count() => clicks++;
    }

    [Fact]
    public void Copies_of_a_button_template_each_click_their_own_handler_and_sit_at_their_anchors()
    {
        var template = new Node("tile");
        var counter = new Counter();
        var button = new Button();
        template.Components.Add(
            new RectTransform { anchoredPosition = new(-400, 0), sizeDelta = new(200, 200) }
        );
        template.Components.Add(new Image());
        template.Components.Add(button);
        template.Components.Add(counter);
        // The delegate is bound to the template's counter. Copies have to bind theirs to their own
        // Counter, or the taps would add up in the template and the last assert would fail.
        button.onClick = counter.Count;
        // Hidden, the template takes no presses, though it shares the place of the first copy; the
        // copies need a Show of their own.
        template.Hide();
        using var ui = new UiFixture(f => f.Root.Children.Add(template));
        var a = World.Instantiate(template, ui.Root);
        var b = World.Instantiate(template, ui.Root);
        b.Get<RectTransform>()!.anchoredPosition = new(400, 0);
        a.Show();
        b.Show();
        ui.Run.Step();
        ui.Mouse.Tap(UiFixture.Screen(-400, 0));
        ui.Run.Seconds(0.5f);
        ui.Mouse.Tap(UiFixture.Screen(400, 0));
        ui.Run.Seconds(0.5f);
        ui.Mouse.Tap(UiFixture.Screen(400, 0));
        Assert.Equal(1, a.Get<Counter>()!.clicks);
        Assert.Equal(2, b.Get<Counter>()!.clicks);
        Assert.Equal(0, counter.clicks);
    }

    [Fact]
    public void All_the_elements_under_a_point_are_listed_front_first()
    {
        using var ui = new UiFixture(f =>
        {
            f.Centred("back", new(400, 400), new Image());
            f.Centred("front", new(200, 200), new Image());
            f.Centred("glass", new(400, 400), new Image { raycastTarget = false });
        });
        // Later elements come first in the result, and "glass" is left out although it lies over
        // both. At 150 the front one, reaching 100, is no longer under the point.
        Assert.Equal(["front", "back"], UI.RaycastAll(UiFixture.Screen(0, 0)).Select(g => g.Node.Name));
        Assert.Equal(["back"], UI.RaycastAll(UiFixture.Screen(150, 0)).Select(g => g.Node.Name));
        Assert.Empty(UI.RaycastAll(UiFixture.Screen(300, 0)));
        // A disabled canvas drops out of the raycast at once, without a step.
        ui.Canvas.Enabled = false;
        Assert.Empty(UI.RaycastAll(UiFixture.Screen(0, 0)));
    }
}

/*
 * Tests a ScrollView's drag, glide, ends, wheel and clipping by sending a simulated mouse through
 * the engine and reading back positions, clicks and pixels. Each test builds its own List, which
 * lays out a fresh UiFixture; disposing the List disposes the fixture and so runs its closing
 * checks. Wheel input is followed by a step before its result is read. Points are given in pixels
 * from the screen's centre, which is also the list's centre.
 */
using SkiaSharp;
using Wobbletown.Harness;
using static Wobbletown.Engine.Tests.TestColours;

namespace Wobbletown.Engine.Tests;

public class UiScrollTests
{
    /// <summary>A horizontal list 600 wide showing a strip of 2000, its left edge at the view's left.</summary>
    private sealed class List : IDisposable
    {
        public readonly UiFixture Ui;
        /// <summary>
        /// Set inside the fixture's build callback, which has run by the time the UiFixture
        /// constructor returns.
        /// </summary>
        public ScrollView View = null!;
        public Node Content = null!;
        public readonly List<string> Clicks = [];

        public List(bool vertical = false)
        {
            // The callback runs within the UiFixture constructor, before Ui is assigned and before
            // the scene loads, so it must work through f and not Ui.
            Ui = new UiFixture(f =>
            {
                var node = f.Centred(
                    "list",
                    new(600, 300),
                    new Image { color = new Color(0.9f, 0.9f, 0.9f) }
                );
                var strip = f.Element("content", Vector2.Zero, new(2000, 300), node);
                // With anchor and pivot both at the left middle, the zero anchoredPosition lays
                // the strip's left edge on the view's, 300 left of the list's centre.
                var rt = strip.Get<RectTransform>()!;
                rt.anchor = new Vector2(0, 0.5f);
                rt.pivot = new Vector2(0, 0.5f);
                for (int i = 0; i < 10; i++)
                {
                    // A for loop has one i for all its turns, so a handler capturing i itself
                    // would report tile10 whichever tile was clicked.
                    int n = i;
                    // Offsets count from the strip's centre, 1000 from its left edge. At the start
                    // tile 0 is centred at canvas x -200, tile 1 at 0, tile 2 at 200 and tile 3 at
                    // 400, with gaps of 20 between them.
                    var tile = f.Element(
                        $"tile{i}",
                        new(100 + 200 * i - 1000, 0),
                        new(180, 280),
                        strip,
                        new Image { color = new Color(0.18f, 0.7f, 1f) },
                        new Button()
                    );
                    tile.Get<Button>()!.onClick = () => Clicks.Add($"tile{n}");
                }
                View = new ScrollView { content = rt, vertical = vertical };
                node.Components.Add(View);
            });
            Content = View.content!.Node;
        }

        /// <summary>
        /// The strip's left edge measured from the list's centre, since its pivot lies on that
        /// edge: -300 at the start, and lower as the list scrolls towards its right end.
        /// </summary>
        public float X => Content.LocalPosition.X;

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void A_drag_moves_the_content_glides_on_and_slows_to_a_stop_and_taps_still_click()
    {
        using var list = new List();
        var ui = list.Ui;
        float start = list.X;
        Assert.Equal(-300f, start); // the strip's left edge at the view's left edge
        ui.Mouse.Drag([UiFixture.Screen(200, 0), UiFixture.Screen(-200, 0)], 0.1f);
        float released = list.X;
        // The finger travels 400 to the left, so the strip may fall 5 short of that or run 70
        // beyond it.
        Assert.InRange(released, start - 470, start - 395); // the release step glides already
        Assert.Empty(list.Clicks); // the drag began on a tile but was no click of it
        ui.Run.Step(5);
        float gliding = list.X;
        Assert.True(gliding < released - 20, $"glides on: {released} then {gliding}");
        ui.Run.Seconds(4f);
        float rest = list.X;
        ui.Run.Step(10);
        // Compared without a tolerance, so a glide that still creeps on fails here.
        Assert.Equal(rest, list.X);
        Assert.Equal(Vector2.Zero, list.View.Velocity);

        ui.Mouse.Tap(UiFixture.Screen(-200, 0));
        Assert.Single(list.Clicks);
    }

    [Fact]
    public void Pulled_past_an_end_it_gives_less_and_springs_back()
    {
        using var list = new List();
        var ui = list.Ui;
        ui.Mouse.Down(UiFixture.Screen(0, 0));
        ui.Run.Step();
        ui.Mouse.MoveTo(UiFixture.Screen(400, 0));
        ui.Run.Step(2);
        // The finger is still down, so this is the stretch held against the end, before the spring
        // back.
        float pulled = list.X - -300f;
        Assert.InRange(pulled, 20f, 300f); // less than the 400 pulled
        ui.Mouse.Up();
        ui.Run.Seconds(1f);
        Assert.Equal(-300f, list.X, 2);
        Assert.Equal(0f, list.View.horizontalNormalizedPosition, 3);

        list.View.horizontalNormalizedPosition = 1f;
        // A strip of 2000 in a view of 600 leaves 1400 to scroll, so position 1 means -1700. No
        // step has run since the write: the setter moves the content at once.
        Assert.Equal(-300f - 1400f, list.X, 2);
        // These steps show that the far end is a resting place and nothing pulls the strip back
        // from it.
        ui.Run.Step(3);
        Assert.Equal(-1700f, list.X, 2);
    }

    [Fact]
    public void The_wheel_moves_the_list_under_the_mouse_and_stops_at_the_ends()
    {
        using var list = new List();
        var ui = list.Ui;
        var moves = new List<Vector2>();
        list.View.onValueChanged = moves.Add;
        ui.Mouse.MoveTo(UiFixture.Screen(900, 0)); // outside the list
        ui.Run.Step();
        Host.Wheel(new Vector2(0, -1));
        ui.Run.Step();
        Assert.Equal(-300f, list.X);
        ui.Mouse.MoveTo(UiFixture.Screen(0, 0));
        ui.Run.Step();
        Host.Wheel(new Vector2(0, -2));
        ui.Run.Step();
        Assert.Equal(-300f - 2 * list.View.scrollSensitivity, list.X);
        // One call in all: neither the wheel turned outside the list nor the mouse's own moves
        // reported a change.
        Assert.Single(moves);
        // Far more than the 2 scrolled so far. The strip must stand exactly at its start one step
        // later, without the stretch that a drag gives.
        Host.Wheel(new Vector2(0, 100));
        ui.Run.Step();
        Assert.Equal(-300f, list.X);
    }

    [Fact]
    public void The_viewport_clips_what_it_shows_and_what_it_is_hit_by()
    {
        using var list = new List();
        var ui = list.Ui;
        using (var frame = ui.Capture())
        {
            ColorAssert.Near(Blue, UiFixture.At(frame, -200, 0), 4);
            // Tile 3 is centred here, 100 past the view's right edge at 300, so white means that
            // it was clipped.
            ColorAssert.Near(SKColors.White, UiFixture.At(frame, 400, 0));
        }
        ui.Mouse.Tap(UiFixture.Screen(500, 0)); // where tile 4 lies, cut away by the viewport
        Assert.Empty(list.Clicks);
        Assert.False(UI.IsPointerOverUI());
    }

    [Fact]
    public void Sprites_in_the_list_are_cut_to_its_view_and_a_collider_out_of_view_takes_no_press()
    {
        using var list = new List();
        var ui = list.Ui;
        var texture = new Texture2D(100, 100);
        for (int y = 0; y < 100; y++)
        for (int x = 0; x < 100; x++)
            texture.Pixels[y * 100 + x] = new Color32(0xFF, 0x5A, 0x52, 255);
        texture.MarkDirty();
        texture.Apply();
        var red = new Sprite("red", texture, new Vector2(0.5f, 0.5f));
        var taps = new List<string>();
        Node Tile(string name, float canvasX)
        {
            var node = new Node(name)
            {
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = red,
                        sortingLayerName = "UI",
                        sortingOrder = 5,
                    },
                    new BoxCollider(1, 1),
                    new Tapped(taps, name),
                },
            };
            // Parented first, because the scale and the world position set below have to hold
            // under the strip.
            list.Content.Children.Add(node);
            // Under the canvas a unit is a canvas pixel: undo that so the sprite is a world unit across.
            node.LocalScale = new Vector3(1f / list.Content.LossyScale.X, 1f / list.Content.LossyScale.Y, 1);
            node.Position = new Vector3(
                ui.Run.Runtime.drawing.MainCamera!.ScreenToWorld(UiFixture.Screen(canvasX, 0)),
                0
            );
            return node;
        }
        Tile("inside", 200);
        Tile("outside", 420);
        ui.Run.Step();
        using (var frame = ui.Capture())
        {
            // Blue tile 2 is centred at this same point, so red also proves that the sprite is
            // drawn above it.
            ColorAssert.Near(Red, UiFixture.At(frame, 200, 0), 4);
            ColorAssert.Near(SKColors.White, UiFixture.At(frame, 420, 0));
        }
        // The sprite out of view is pressed first; had the press got through, its name would head
        // the list.
        ui.Mouse.Tap(UiFixture.Screen(420, 0));
        ui.Mouse.Tap(UiFixture.Screen(200, 0));
        Assert.Equal(["inside"], taps);
    }

    /// <summary>
    /// Records the press itself and not a whole click, so an empty entry list means that no press
    /// arrived.
    /// </summary>
    private sealed class Tapped(List<string> taps, string name) : Behaviour
    {
        protected internal override void OnPointerDown() => taps.Add(name);
    }
}

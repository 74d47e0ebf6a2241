/*
 * Renders small UI scenes and checks single pixels of the captured frames, covering anchors,
 * sorting between canvases and sprites, filled images, aspect and text alignment. Scenes are built
 * in the UiFixture callback and captured; several tests then change a property and capture again.
 * UiFixture.At reads from the canvas's centre and Pictures.At from the screen's lower left, both
 * with y upwards. Probes sit inside or outside an expected edge, so a shift in layout shows as a
 * wrong colour.
 */
using SkiaSharp;
using Wobbletown.Harness;
using static Wobbletown.Engine.Tests.TestColours;

namespace Wobbletown.Engine.Tests;

public class UiDrawingTests
{
    /// <summary>
    /// Turns byte channels into the engine's 0 to 1 floats, so one named colour serves for drawing
    /// and for comparing. The alpha is fixed at 1, whatever the source holds.
    /// </summary>
    private static Color C(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, 1f);

    /// <summary>A sprite node under a canvas: a unit square shown at 100 canvas pixels.</summary>
    private static Node SpriteIn(
        Node parent,
        string name,
        SKColor color,
        string layer,
        float x,
        params Component[] more
    )
    {
        var node = new Node(name) { LocalPosition = new Vector3(x, 0, 0), UniformScale = 100f };
        node.Components.Add(
            new SpriteRenderer { sprite = DrawingFixture.Square(color), sortingLayerName = layer }
        );
        // The collider is in the node's own units, so the scale of 100 stretches it over the drawn
        // square and presses land where the picture is.
        node.Components.Add(new BoxCollider(1, 1));
        foreach (var c in more)
            node.Components.Add(c);
        parent.Children.Add(node);
        return node;
    }

    [Fact]
    public void A_canvas_fills_its_camera_and_its_elements_sit_at_their_anchors()
    {
        using var ui = new UiFixture(f =>
        {
            f.Centred("panel", new(400, 200), new Image { color = C(Red) });
            var corner = f.Element("corner", new(60, -60), new(80, 80), null, new Image { color = C(Blue) });
            corner.Get<RectTransform>()!.anchor = new Vector2(0, 1); // top left of the canvas
            var bar = f.Centred("bar", new(0, 40), new Image { color = C(Green) });
            var rt = bar.Get<RectTransform>()!;
            // Anchors at 0 and 1 add the canvas's whole width to the bar's own 0, and the pivot on
            // its lower edge makes it cover heights 0 to 40. With a centred pivot half of it would
            // hang below the screen.
            rt.anchorMin = new Vector2(0, 0);
            rt.anchorMax = new Vector2(1, 0);
            rt.pivot = new Vector2(0.5f, 0);
        });
        using var frame = ui.Capture();
        ColorAssert.Near(Red, UiFixture.At(frame, 190, 90));
        ColorAssert.Near(White, UiFixture.At(frame, 210, 0));
        ColorAssert.Near(Blue, Pictures.At(frame, new Vector2(60, 1020)));
        ColorAssert.Near(Green, Pictures.At(frame, new Vector2(10, 20)));
        ColorAssert.Near(Green, Pictures.At(frame, new Vector2(1910, 20)));
        ColorAssert.Near(White, Pictures.At(frame, new Vector2(960, 60)));
        // 1080 canvas pixels span 10 world units, so half of 400 is 200 x 10 / 1080 = 1.852 and
        // half of 200 is 0.926. Rounding makes the exact comparison possible.
        Assert.Equal(
            new Bounds(new(-1.852f, -0.926f), new(1.852f, 0.926f)),
            Rounded(ui.Root.Find("panel")!.Get<Image>()!.bounds)
        );
        ui.Canvas.Enabled = false;
        using var hidden = ui.Capture();
        ColorAssert.Near(White, UiFixture.At(hidden, 190, 90));
    }

    private static Bounds Rounded(Bounds b) =>
        new(
            new(MathF.Round(b.Min.X, 3), MathF.Round(b.Min.Y, 3)),
            new(MathF.Round(b.Max.X, 3), MathF.Round(b.Max.Y, 3))
        );

    [Fact]
    public void A_sprite_inside_a_canvas_sorts_by_its_own_layer_and_is_hit_where_it_is_drawn()
    {
        var log = new List<string>();
        Node front = null!,
            back = null!;
        using var ui = new UiFixture(f =>
        {
            var panel = f.Centred(
                "panel",
                new(800, 400),
                new Image { color = C(Red) },
                new UiEventTests.Listener { log = log }
            );
            front = SpriteIn(panel, "front", Blue, "UI", -200, new UiEventTests.Listener { log = log });
            back = SpriteIn(panel, "back", Green, "Back", 200, new UiEventTests.Listener { log = log });
        });
        using (var frame = ui.Capture())
        {
            ColorAssert.Near(Blue, UiFixture.At(frame, -200, 0));
            ColorAssert.Near(Red, UiFixture.At(frame, 200, 0)); // behind the panel
            ColorAssert.Near(Red, UiFixture.At(frame, 0, 0));
        }
        ui.Mouse.Tap(UiFixture.Screen(-200, 0));
        ui.Mouse.Tap(UiFixture.Screen(200, 0));
        Assert.Equal(["front.click1", "panel.click1"], log.Where(l => l.Contains("click")));

        // Raised above the canvas's slot, the back sprite shows and takes the press.
        back.Get<SpriteRenderer>()!.sortingLayerName = "UI";
        using (var frame = ui.Capture())
            ColorAssert.Near(Green, UiFixture.At(frame, 200, 0));
        log.Clear();
        // Without the pause, this press at the same point as an earlier one could count as the
        // second of a double click and log click2.
        ui.Run.Seconds(0.5f);
        ui.Mouse.Tap(UiFixture.Screen(200, 0));
        Assert.Equal(["back.click1"], log.Where(l => l.Contains("click")));
        _ = front;
    }

    [Fact]
    public void Canvases_sort_by_their_layer_and_order_and_a_nested_one_can_override()
    {
        Canvas nested = null!;
        using var ui = new UiFixture(
            f =>
            {
                f.Canvas.sortingOrder = 1;
                f.Centred("low", new(400, 400), new Image { color = C(Red) });
                var inner = f.Centred("inner", new(200, 200), nested = new Canvas());
                f.Element("in-nested", Vector2.Zero, new(200, 200), inner, new Image { color = C(Blue) });
            },
            new Node("sprite")
            {
                LocalPosition = new Vector3(0, 0, 0),
                Components =
                {
                    new SpriteRenderer { sprite = DrawingFixture.Square(Green), sortingOrder = 2 },
                },
            }
        );
        using (var frame = ui.Capture())
            ColorAssert.Near(Green, UiFixture.At(frame, 0, 0)); // order 2 beats the canvas's 1
        // Until now the nested canvas was drawn with its parent, under the sprite. With its own
        // layer it rises above the sprite while the parent stays put; at 150 the probe is outside
        // the nested 100 and the sprite's 54 pixels, so the parent's red shows.
        nested.overrideSorting = true;
        nested.sortingLayerName = "UI";
        using (var frame = ui.Capture())
        {
            ColorAssert.Near(Blue, UiFixture.At(frame, 0, 0));
            ColorAssert.Near(Red, UiFixture.At(frame, 150, 0));
        }
    }

    /// <summary>
    /// Origin 0 is the left or bottom edge and 1 the opposite one; a radial fill turns clockwise
    /// from the bottom for 0 and from the top for 2.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, -50f, 0f, true)]
    [InlineData(FillMethod.Horizontal, 0, 50f, 0f, false)]
    [InlineData(FillMethod.Horizontal, 1, 50f, 0f, true)]
    [InlineData(FillMethod.Vertical, 0, 0f, -50f, true)]
    [InlineData(FillMethod.Vertical, 1, 0f, -50f, false)]
    [InlineData(FillMethod.Radial360, 0, 30f, -60f, false)] // a quarter clockwise from the bottom: lower left
    [InlineData(FillMethod.Radial360, 0, -60f, -30f, true)]
    [InlineData(FillMethod.Radial360, 2, 60f, 60f, true)] // from the top: upper right
    public void A_filled_image_shows_its_share_from_its_origin(
        FillMethod method,
        int origin,
        float x,
        float y,
        bool shown
    )
    {
        using var ui = new UiFixture(f =>
            f.Centred(
                "bar",
                new(200, 200),
                new Image
                {
                    color = C(Blue),
                    type = ImageType.Filled,
                    fillMethod = method,
                    fillOrigin = origin,
                    fillAmount = method == FillMethod.Radial360 ? 0.25f : 0.5f,
                }
            )
        );
        using var frame = ui.Capture();
        // Probes stay within 60 of the centre of a picture reaching 100 each way, so white means
        // an unfilled part and not a miss.
        ColorAssert.Near(shown ? Blue : White, UiFixture.At(frame, x, y));
    }

    [Fact]
    public void An_image_keeps_its_sprites_shape_when_asked()
    {
        var wide = DrawingFixture.Picture("wide", 200, 100, (_, _) => Blue);
        Image image = null!;
        using var ui = new UiFixture(f =>
            f.Centred("picture", new(200, 200), image = new Image { sprite = wide })
        );
        using (var frame = ui.Capture())
            ColorAssert.Near(Blue, UiFixture.At(frame, 0, 80));
        image.preserveAspect = true;
        using (var frame = ui.Capture())
        {
            // The 2:1 picture now fits the box by its width, 200 x 100, and reaches only 50 up and
            // down: 80 is empty, 40 is not.
            ColorAssert.Near(White, UiFixture.At(frame, 0, 80));
            ColorAssert.Near(Blue, UiFixture.At(frame, 90, 40));
        }
    }

    /// <summary>How many pixels of a frame in a screen box (from the canvas's centre) are not white.</summary>
    private static int Inked(SKBitmap frame, float x0, float y0, float x1, float y1)
    {
        // Samples every fifth pixel, leaving out the upper limits, so a box of 300 x 100 gives 60
        // x 20 = 1200 looks. Ink is judged by the red channel alone, which suits dark text on
        // white.
        int n = 0;
        for (float y = y0; y < y1; y += 5)
        for (float x = x0; x < x1; x += 5)
            if (UiFixture.At(frame, x, y).Red < 200)
                n++;
        return n;
    }

    [Fact]
    public void A_text_sits_where_its_alignment_puts_it_in_its_rectangle()
    {
        const string words = "Sound On";
        Text text = null!;
        using var ui = new UiFixture(f =>
            f.Centred(
                "label",
                new(800, 400),
                text = new Text
                {
                    text = words,
                    fontSize = 80,
                    alignment = TextAnchor.UpperLeft,
                }
            )
        );
        using (var frame = ui.Capture())
        {
            // The label reaches 400 across and 200 up from the centre. Ink must be found in the
            // expected corner and be missing in the opposite half, since either check alone would
            // pass for text spread everywhere or drawn nowhere.
            Assert.True(Inked(frame, -400, 100, -100, 200) > 10, "ink at the upper left");
            Assert.Equal(0, Inked(frame, -400, -200, 400, 0));
            Assert.Equal(0, Inked(frame, 100, -200, 400, 200));
        }
        text.alignment = TextAnchor.LowerRight;
        using (var frame = ui.Capture())
        {
            Assert.True(Inked(frame, 100, -200, 400, -100) > 10, "ink at the lower right");
            Assert.Equal(0, Inked(frame, -400, 0, 400, 200));
        }
    }
}

/*
 * Checks sprite drawing through whole captured frames: sorting, tint, flat colour, flips, cameras
 * and the screen cover. Further classes cover allocation, a picture that throws, and vector
 * sprites that are redrawn as they grow. Most tests add renderers to a DrawingFixture, capture a
 * frame and read pixels either by world position or by a point on a 1920 x 1080 screen, whatever
 * size the frame has. ScreenCover is static, so a test sets its values before it captures.
 */
using SkiaSharp;
using Wobbletown.Harness;
using static Wobbletown.Engine.Tests.TestColours;

namespace Wobbletown.Engine.Tests;

public class DrawingTests
{
    /// <summary>
    /// Keys are compared in turn: layer, then order, then z, then place in the tree. In the third
    /// row order 2 beats order 1 although the other sprite is nearer at z -5. In the next two the
    /// orders are equal and the smaller z wins, since the camera looks from z -10. "Nowhere" is not
    /// among the fixture's layers, and with order 1 it must still show over "Default" with order 0.
    /// </summary>
    public static TheoryData<string, int, float, string, int, float, bool> Orders =>
        new()
        {
            // layer, order, z of the first; of the second; whether the first shows in front
            { "Front", 0, 0, "Default", 50, 0, true },
            { "Back", 50, 0, "Default", 0, 0, false },
            { "Default", 2, 0, "Default", 1, -5, true },
            { "Default", 1, 0, "Default", 1, 1, true },
            { "Default", 1, 3, "Default", 1, 1, false },
            { "Nowhere", 1, 0, "Default", 0, 0, true },
            // Equal keys: tree order, the later one in front.
            { "Default", 0, 0, "Default", 0, 0, false },
        };

    [Theory]
    [MemberData(nameof(Orders))]
    public void Renderers_draw_back_to_front_by_layer_order_z_and_tree(
        string layerA,
        int orderA,
        float zA,
        string layerB,
        int orderB,
        float zB,
        bool aInFront
    )
    {
        using var f = new DrawingFixture();
        // At scale 3 both squares cover the origin, so the pixel there shows whichever was drawn
        // last.
        SpriteRenderer Square(SKColor color, string layer, int order, float z) =>
            f.Add(
                color.ToString(),
                new SpriteRenderer
                {
                    sprite = DrawingFixture.Square(color),
                    sortingLayerName = layer,
                    sortingOrder = order,
                },
                new Vector3(0, 0, z),
                3
            );
        // Added before b, which makes b the later one in the tree when all other keys are equal.
        var a = Square(Red, layerA, orderA, zA);
        var b = Square(Blue, layerB, orderB, zB);
        var frame = f.Capture();
        ColorAssert.Near(aInFront ? Red : Blue, DrawingFixture.At(frame, 0, 0));
    }

    [Fact]
    public void Moving_a_node_in_the_tree_changes_which_of_two_equal_renderers_is_in_front()
    {
        using var f = new DrawingFixture();
        var a = f.Add("a", new SpriteRenderer { sprite = DrawingFixture.Square(Red) }, default, 3);
        f.Add("b", new SpriteRenderer { sprite = DrawingFixture.Square(Blue) }, default, 3);
        ColorAssert.Near(Blue, DrawingFixture.At(f.Capture(), 0, 0));
        // The root has only two children, so 5 lies past the end and must simply put this node
        // last, in front of b.
        a.Node.SiblingIndex = 5;
        ColorAssert.Near(Red, DrawingFixture.At(f.Capture(), 0, 0));
    }

    [Fact]
    public void Tint_multiplies_straight_colours_and_alpha_blends_over_the_background()
    {
        using var f = new DrawingFixture();
        // Over black, a half transparent white reads as plain 128, with nothing added by the
        // background.
        f.Camera.backgroundColor = new Color(0, 0, 0, 1);
        var white = DrawingFixture.Square(SKColors.White);
        f.Add(
            "tinted",
            new SpriteRenderer { sprite = white, color = new Color(1, 0.5f, 0, 1) },
            new(-2, 0, 0)
        );
        f.Add("faded", new SpriteRenderer { sprite = white, color = new Color(1, 1, 1, 0.5f) }, new(0, 0, 0));
        f.Add(
            "red through half",
            new SpriteRenderer { sprite = DrawingFixture.Square(Red), color = new Color(0.5f, 1, 1, 1) },
            new(2, 0, 0)
        );
        var frame = f.Capture();
        // White times (1, 0.5, 0) gives 255, 128 and 0.
        ColorAssert.Near(new SKColor(255, 128, 0), DrawingFixture.At(frame, -2, 0));
        ColorAssert.Near(new SKColor(128, 128, 128), DrawingFixture.At(frame, 0, 0));
        // Only the red channel is halved, from 255 to 128; green and blue keep the sprite's own
        // values.
        ColorAssert.Near(new SKColor(128, 0x5A, 0x52), DrawingFixture.At(frame, 2, 0));
    }

    [Fact]
    public void Flat_draws_the_tint_alone_where_the_sprite_has_ink_even_in_white()
    {
        using var f = new DrawingFixture();
        f.Camera.backgroundColor = new Color(0, 0, 0, 1);
        // Left half red, right half clear.
        var half = DrawingFixture.Picture("half", 100, 100, (x, _) => x < 50 ? Red : SKColors.Transparent);
        f.Add(
            "blue",
            new SpriteRenderer
            {
                sprite = half,
                color = new Color(0, 0, 1, 1),
                flat = true,
            },
            new(-2, 0, 0)
        );
        f.Add("white", new SpriteRenderer { sprite = half, flat = true }, new(2, 0, 0));
        var frame = f.Capture();
        // The inked half spans -2.5 to -2. Multiplying would leave a dark blue of 0x52 here, so
        // full blue shows that the tint replaced the sprite's colour.
        ColorAssert.Near(new SKColor(0, 0, 255), DrawingFixture.At(frame, -2.25f, 0));
        // The clear half of the same sprite: flat must keep the sprite's alpha, or this would be
        // blue as well.
        ColorAssert.Near(new SKColor(0, 0, 0), DrawingFixture.At(frame, -1.75f, 0));
        // No colour was set here, and the red half must still come out white instead of keeping
        // its red.
        ColorAssert.Near(new SKColor(255, 255, 255), DrawingFixture.At(frame, 1.75f, 0));
    }

    [Fact]
    public void Flips_mirror_the_picture_about_its_pivot_and_switched_off_renderers_vanish()
    {
        using var f = new DrawingFixture();
        // Left half red, right half blue; top half of the right side green.
        var sprite = DrawingFixture.Picture(
            "halves",
            100,
            100,
            (x, y) =>
                x < 50 ? Red
                : y < 50 ? SKColors.Lime
                : Blue
        );
        // At scale 2 each quarter is one unit wide, so probes 0.5 away from the centre in x and y
        // hit the middle of a quarter.
        var plain = f.Add("plain", new SpriteRenderer { sprite = sprite }, new(-3, 0, 0), 2);
        f.Add("x", new SpriteRenderer { sprite = sprite, flipX = true }, new(0, 0, 0), 2);
        f.Add("y", new SpriteRenderer { sprite = sprite, flipY = true }, new(3, 0, 0), 2);
        var frame = f.Capture();
        ColorAssert.Near(Red, DrawingFixture.At(frame, -3.5f, 0.5f));
        ColorAssert.Near(SKColors.Lime, DrawingFixture.At(frame, -2.5f, 0.5f));
        ColorAssert.Near(Blue, DrawingFixture.At(frame, -2.5f, -0.5f));
        // Mirrored in x, the red half moves to the right and the lime quarter to the upper left.
        ColorAssert.Near(Red, DrawingFixture.At(frame, 0.5f, 0.5f));
        ColorAssert.Near(SKColors.Lime, DrawingFixture.At(frame, -0.5f, 0.5f));
        // Mirrored in y, blue rises above lime on the right side.
        ColorAssert.Near(Blue, DrawingFixture.At(frame, 3.5f, 0.5f));
        ColorAssert.Near(SKColors.Lime, DrawingFixture.At(frame, 3.5f, -0.5f));

        // Switches off only the renderer: its node must stay active, which the last check reads.
        plain.enabled = false;
        ColorAssert.Near(SKColors.White, DrawingFixture.At(f.Capture(), -3.5f, 0.5f));
        Assert.True(plain.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Cameras_draw_by_depth_with_their_own_clear_and_layers_into_a_letterboxed_frame()
    {
        using var f = new DrawingFixture();
        int ui = Layers.UI;
        f.Add("world", new SpriteRenderer { sprite = DrawingFixture.Square(Red) }, default, 3);
        var label = f.Add(
            "label",
            new SpriteRenderer { sprite = DrawingFixture.Square(Blue) },
            new(2, 0, 0),
            1
        );
        label.Node.Layer = ui;
        // All bits but the one for the UI layer, so this camera skips the label.
        f.Camera.cullingMask = ~(1 << ui);
        // Depth 1 draws after the fixture's camera, and clearing depth only keeps the world
        // picture underneath. Its mask admits nothing but the UI layer.
        var top = new Camera
        {
            depth = 1,
            clearFlags = CameraClear.DepthOnly,
            cullingMask = 1 << ui,
        };
        var topNode = new Node("ui camera") { LocalPosition = new Vector3(0, 0, -10) };
        topNode.Components.Add(top);
        f.Root.Children.Add(topNode);

        // A window taller than the screen's shape: bars above and below.
        var frame = Pictures.Capture(200, 200);
        ColorAssert.Near(new SKColor(0x32, 0x1B, 0x41), frame.GetPixel(100, 5));
        ColorAssert.Near(Red, Pictures.AtWorld(frame, Vector2.Zero));
        ColorAssert.Near(Blue, Pictures.AtWorld(frame, new Vector2(2, 0)));

        // The world camera no longer draws the label, nor does any other.
        top.enabled = false;
        ColorAssert.Near(SKColors.White, Pictures.AtWorld(Pictures.Capture(200, 200), new Vector2(2, 0)));

        // A camera moved away shows the world moved the other way.
        f.Camera.Node.LocalPosition = new Vector3(5, 0, -10);
        frame = Pictures.Capture(200, 200);
        // The middle of the screen now looks at x = 5, well clear of the red square, which ends at
        // 1.5.
        ColorAssert.Near(SKColors.White, Pictures.At(frame, new Vector2(960, 540)));
        // World positions are looked up through the moved camera, and the origin is still in view
        // because half the screen's width is about 8.9 units.
        ColorAssert.Near(Red, Pictures.AtWorld(frame, Vector2.Zero));
    }

    [Fact]
    public void The_screen_cover_hides_all_but_its_circle_whatever_the_masks_do()
    {
        using var f = new DrawingFixture();
        // A disc of radius 1 unit, which is 108 screen pixels at 10 units to 1080, so it is
        // slightly larger than the cover's hole of 100.
        f.Add("mask", new SpriteMask { sprite = DrawingFixture.Disc(SKColors.White) }, default, 2);
        // Large enough to fill the mask, so the centre is red only if masking and the cover's hole
        // both work in one frame.
        f.Add(
            "inside",
            new SpriteRenderer
            {
                sprite = DrawingFixture.Square(Red),
                maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
            },
            default,
            8
        );
        ScreenCover.shown = true;
        ScreenCover.radius = 100;
        ScreenCover.color = Color.black;
        var frame = f.Capture();
        ColorAssert.Near(Red, Pictures.At(frame, new Vector2(960, 540)));
        // 150 pixels from the centre is outside the hole of 100, so the cover must hide it.
        ColorAssert.Near(SKColors.Black, Pictures.At(frame, new Vector2(960 + 150, 540)));
        ColorAssert.Near(SKColors.Black, Pictures.At(frame, new Vector2(20, 20)));

        ScreenCover.radius = 0;
        // A radius of zero must leave no hole at all, not even at the centre.
        ColorAssert.Near(SKColors.Black, Pictures.At(f.Capture(), new Vector2(960, 540)));
        ScreenCover.radius = ScreenCover.FullRadius;
        // At full radius even a point near the corner shows the background again.
        ColorAssert.Near(SKColors.White, Pictures.At(f.Capture(), new Vector2(20, 20)));
    }

    /// <summary>
    /// Radius 0 hides everything. For 300 the hole is about 282,743 of 2,073,600 pixels, or 0.136,
    /// which leaves 0.864 hidden. 2203 is beyond the 1101 pixels from the centre to a corner, so
    /// nothing is hidden. Shares are compared to two decimals.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(300f, 0.864f)]
    [InlineData(2203f, 0f)]
    public void How_much_of_a_frame_the_screen_cover_hides_is_read_from_its_pixels(float radius, float hidden)
    {
        using var f = new DrawingFixture();
        f.Add("red", new SpriteRenderer { sprite = DrawingFixture.Square(Red) }, default, 2);
        ScreenCover.shown = true;
        ScreenCover.radius = radius;
        // A hole of 300 pixels shows pi 300 squared of the screen's 1920 x 1080.
        Assert.Equal(hidden, Pictures.ShareOf(f.Capture(), ScreenCover.color), 2);
    }
}

public class DrawingAllocationTests
{
    [Fact]
    public void A_frame_where_nothing_changes_allocates_nothing()
    {
        // The scene mixes sprites, a mask, text, a line, particles and the cover, so an allocation
        // in the drawing of one of them fails the test. The runtime is never stepped between
        // frames, which keeps them alike.
        using var f = new DrawingFixture();
        var red = DrawingFixture.Square(Red);
        f.Add("backdrop", new SpriteRenderer { sprite = red, sortingLayerName = "Back" }, default, 20);
        // Tints, flips and four sorting orders vary, so the sprites do not all share one state.
        // They stand in rows of eight, from x -4 to 3 and y -2 to 1.
        for (int i = 0; i < 30; i++)
            f.Add(
                $"sprite {i}",
                new SpriteRenderer
                {
                    sprite = red,
                    color = new Color(i / 30f, 1, 1, 0.8f),
                    sortingOrder = i % 4,
                    flipX = i % 2 == 0,
                },
                new Vector3(i % 8 - 4, i / 8 - 2, 0)
            );
        f.Add("mask", new SpriteMask { sprite = DrawingFixture.Disc(SKColors.White) }, default, 3);
        f.Add(
            "masked",
            new SpriteRenderer { sprite = red, maskInteraction = SpriteMaskInteraction.VisibleInsideMask },
            default,
            5
        );
        f.Add("label", new TextRenderer { text = "Wobbletown", color = Color.black });
        var line = f.Add("line", new LineRenderer { numCapVertices = 2 });
        line.SetPositions([new Vector3(-4, -4, 0), new Vector3(4, 4, 0)]);
        f.Add("sparkles", new Particles { rateOverTime = 30, lifetime = 0.5f });
        ScreenCover.shown = true;
        ScreenCover.radius = 300;

        // The surface is made before measuring and Render is called on it directly, because a
        // capture would make a new bitmap for each frame.
        var info = new SKImageInfo(DrawingFixture.Width, DrawingFixture.Height);
        using var surface = SKSurface.Create(info);
        var drawing = f.Run.Runtime.drawing;
        // The warm-up runs come first, so that caches filled by the first frames are not counted.
        Assert.Equal(
            0,
            Allocations.Least(() => drawing.Render(surface.Canvas, info.Width, info.Height), 10, warmUp: 3)
        );
    }
}

public class DrawingFailureTests
{
    [Fact]
    public void A_picture_that_fails_to_draw_is_logged_once_with_its_node_and_the_rest_still_draws()
    {
        // Not in a using statement, because Dispose calls AssertClean and the error this test
        // expects has to be cleared before that.
        var f = new DrawingFixture();
        var broken = new Sprite(
            "broken",
            Vector2.One,
            new Vector2(0.5f, 0.5f),
            _ => throw new InvalidOperationException("no picture")
        );
        f.Add("broken", new SpriteRenderer { sprite = broken, sortingOrder = 1 });
        f.Add("fine", new SpriteRenderer { sprite = DrawingFixture.Square(Red) }, new(2, 0, 0));
        f.Capture();
        // The second frame meets the broken sprite again, so a failure logged on each frame would
        // give two errors and fail Assert.Single.
        var frame = f.Capture();
        ColorAssert.Near(Red, DrawingFixture.At(frame, 2, 0));
        var error = Assert.Single(f.Run.Errors);
        // The message must hold the node's path in the tree, which here is the root and then the
        // node's name.
        Assert.Contains("root/broken", error);
        f.Run.Errors.Clear();
        f.Dispose();
    }
}

public class VectorSpriteTests
{
    [Fact]
    public void A_vector_sprite_is_redrawn_at_its_shown_size_a_few_times_as_it_grows_and_never_while_it_stands()
    {
        using var f = new DrawingFixture();
        var asked = new List<float>();
        var sprite = new Sprite(
            "vector",
            new Vector2(2, 2),
            new Vector2(0.5f, 0.5f),
            ppu =>
            {
                // Notes each resolution the renderer asks for, in pixels per unit, so the length
                // of the list is the number of redraws.
                asked.Add(ppu);
                // The sprite is two units wide, and a surface needs at least one pixel even at a
                // very small scale.
                int side = Math.Max(1, (int)(2 * ppu));
                using var surface = SKSurface.Create(new SKImageInfo(side, side));
                surface.Canvas.Clear(SKColors.Orange);
                return surface.Snapshot();
            }
        );
        var shown = f.Add("grows", new SpriteRenderer { sprite = sprite }, default, 0.1f);
        // Grows from 0.1 to 1 over 60 frames. Growing tenfold in steps of 1.5 would take about six
        // redraws, which fits the limit of 8 and is far from one for each frame.
        for (int i = 1; i <= 60; i++)
        {
            shown.Node.UniformScale = 0.1f + 0.9f * i / 60f;
            f.Capture();
        }
        // The frame is 216 pixels for 10 units: 21.6 pixels a unit at scale 1.
        Assert.InRange(asked.Count, 2, 8);
        // The last picture must be at least as fine as it is shown, so it is not blurred, but at
        // most half as fine again.
        Assert.InRange(asked[^1], 21.6f, 21.6f * 1.5f);
        int before = asked.Count;
        for (int i = 0; i < 10; i++)
            f.Capture();
        Assert.Equal(before, asked.Count);
        // Close to the corner at (1, 1), so the redrawn picture must still fill its full two
        // units.
        ColorAssert.Near(SKColors.Orange, DrawingFixture.At(f.Capture(), 0.9f, 0.9f));
    }
}

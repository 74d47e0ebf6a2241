/*
 * Drives the painters with a simulated finger on a 1000 x 800 page and checks the texels they
 * leave, along with the drawer calls, the sounds and the Drawing flag. PaintFixture builds the
 * scene, and a press goes down, is moved and is lifted with one step after each. A world unit is
 * 100 texels and the finger lands on a whole screen pixel, so exact expectations are worked out
 * from the landed point, not the requested one. The pen colour is a static that every new fixture
 * resets, so tests change it only after making theirs.
 */
using Wobbletown.Games.Colouring;
using Wobbletown.Games.Common;

namespace Wobbletown.Games.Tests.Colouring;

public class PainterTests
{
    /// <summary>
    /// Must equal the colour that PaintFixture's constructor puts in Constant.PENCOLOR, since most
    /// expectations compare against it.
    /// </summary>
    private static readonly Color32 Pen = new(200, 40, 30, 255);

    /// <summary>
    /// Squared distance in texels, compared with a squared radius so that no root or rounding
    /// enters: an offset of (3, 4) gives 25, inside radius 8 because 25 &lt;= 64.
    /// </summary>
    private static int D2((int X, int Y) a, int x, int y) => (x - a.X) * (x - a.X) + (y - a.Y) * (y - a.Y);

    [Fact]
    public void A_tap_paints_one_disc_of_the_radius_without_its_last_column_and_row_and_slides_the_drawer_in()
    {
        using var page = new PaintFixture(new PaintManagerNormalColoring());
        Assert.Equal(PaintManagerNormalColoring.DefaultRadius, page.Painter.erSize);
        var at = new Vector2(-1.234f, 0.567f);
        var p = PaintFixture.Texel(PaintFixture.Landed(at));
        page.Tap(at);

        int expected = 0;
        // The upper bounds are exclusive, which is how the last column and row drop out. A full
        // disc of radius 8 holds 197 texels; without (8, 0) and (0, 8) 195 are expected.
        for (int dx = -8; dx < 8; dx++)
        for (int dy = -8; dy < 8; dy++)
            if (dx * dx + dy * dy <= 64)
            {
                expected++;
                Assert.Equal(Pen, page.At(p.X + dx, p.Y + dy));
            }
        // Counts the whole page, so a stray texel anywhere outside the disc fails too.
        Assert.Equal(expected, page.Painted());
        // At distance 8 the left and bottom ends are painted, the right and top ones never.
        Assert.Equal(255, page.At(p.X - 8, p.Y).a);
        Assert.Equal(255, page.At(p.X, p.Y - 8).a);
        Assert.Equal(0, page.At(p.X + 8, p.Y).a);
        Assert.Equal(0, page.At(p.X, p.Y + 8).a);
        Assert.Equal(1, page.Pad.drawerCalls);
        // A tap that never moved starts no stroke sound.
        Assert.Null(page.Painter.audioClip);
    }

    [Fact]
    public void A_fast_stroke_leaves_a_gapless_band_with_its_sound_and_a_still_finger_paints_nothing()
    {
        using var page = new PaintFixture(new PaintManagerNormalColoring());
        // Two whole units, 200 texels, a step.
        page.Down(new(-4f, 0f));
        // Four moves of 200 texels each. Discs of radius 8 at the stops alone would leave 184
        // unpainted texels between them, so the painter has to fill the way.
        for (float x = -2f; x <= 4f; x += 2f)
            page.Move(new(x, 0f));
        // Clip 1 of the pad is the paint stroke and clip 0 the duster.
        Assert.True(page.Sounding(1));
        var end = PaintFixture.Texel(PaintFixture.Landed(new(4f, 0f)));
        // The stroke starts near texel 100; beginning at 105 allows for the rounding of the
        // landing point. Row 7 is the strict one: a single disc reaches only 3 texels to each side
        // there (49 + 9 = 58, 49 + 16 = 65), so widely spaced discs would show gaps.
        for (int x = 105; x <= end.X; x++)
        for (int dy = -7; dy <= 7; dy++)
            Assert.Equal(Pen, page.At(x, end.Y + dy));

        // Held still, even in another colour, the finger changes nothing.
        var before = page.Texture.GetPixels32();
        // Repainting in the old colour would leave the same texels and go unnoticed; a new colour
        // makes any repaint visible.
        Constant.PENCOLOR = new Color32(10, 200, 10, 255);
        page.Test.Step(5);
        Assert.Equal(before, page.Texture.GetPixels32());
        page.Up();
        Assert.False(page.Sounding(1));
    }

    [Fact]
    public void The_eraser_keeps_the_colour_and_a_later_colour_or_fill_overwrites_all_four_channels()
    {
        using var page = new PaintFixture(new PaintManagerNormalColoring());
        var at = new Vector2(1f, 1f);
        var p = PaintFixture.Texel(PaintFixture.Landed(at));
        page.Tap(at);
        page.Painter.imageType = PaintManager.ImageType.Eraser;
        page.Down(at);
        // The sound needs a move, as a tap starts none.
        page.Move(at + new Vector2(0.5f, 0f));
        Assert.True(page.Sounding(0));
        page.Up();
        // Only alpha goes to 0; red, green and blue stay as the pen left them.
        Assert.Equal(Pen with { a = 0 }, page.At(p.X, p.Y));
        Assert.Equal(0, page.Painted());

        // One entry for each texel of the page. The alpha of 200 is neither clear nor opaque, so
        // blending instead of overwriting would give another value.
        var fill = new Color32[PaintFixture.Width * PaintFixture.Height];
        fill.AsSpan().Fill(new Color32(1, 2, 3, 200));
        page.Pad.colorsData = fill;
        page.Painter.imageType = PaintManager.ImageType.stickerImage;
        page.Tap(at);
        Assert.Equal(new Color32(1, 2, 3, 200), page.At(p.X, p.Y));

        // In this mode a tap leaves the texel alone although the pen has changed. The same tap in
        // colorImage mode then paints it, which shows that the mode made the difference.
        page.Painter.imageType = PaintManager.ImageType.Stencil;
        Constant.PENCOLOR = new Color32(9, 9, 9, 255);
        page.Tap(at);
        Assert.Equal(new Color32(1, 2, 3, 200), page.At(p.X, p.Y));
        page.Painter.imageType = PaintManager.ImageType.colorImage;
        page.Tap(at);
        Assert.Equal(new Color32(9, 9, 9, 255), page.At(p.X, p.Y));
    }

    /// <summary>The alpha a glow tap on a clear page leaves at a squared distance from its centre, by the radius.</summary>
    public static TheoryData<int, int[]> GlowRings =>
        new()
        {
            // Radius 8: 80 to 8, 130 to 6, 170 to 4, white to 2 (the levels 210 and 254 lie under the core).
            { 8, [2, 255, 4, 170, 6, 130, 8, 80] },
            // Radius 14: a white core of radius 4 inside ten texels of halo.
            { 14, [4, 255, 6, 254, 8, 210, 10, 170, 12, 130, 14, 80] },
        };

    [Theory]
    [MemberData(nameof(GlowRings))]
    public void A_glow_tap_paints_rings_of_rising_alpha_in_the_pen_colour_round_a_white_core(
        int radius,
        int[] rings
    )
    {
        using var page = new PaintFixture(new PaintManagerGlowColoring { erSize = radius });
        page.Painter.imageType = PaintManager.ImageType.GlowDraw;
        var at = new Vector2(0.3f, -0.2f);
        var p = PaintFixture.Texel(PaintFixture.Landed(at));
        page.Tap(at);
        // The square reaches 2 texels past the radius on the left and below, and covers the
        // excluded column and row on the other sides, so paint outside the rings is caught.
        for (int x = p.X - radius - 2; x < p.X + radius + 2; x++)
        for (int y = p.Y - radius - 2; y < p.Y + radius + 2; y++)
        {
            int d2 = D2(p, x, y);
            byte alpha = 0;
            // The pairs are radius then alpha, from the core outwards, and are walked from the
            // outside in so that the smallest ring holding the texel wins. With radius 8 and d2 =
            // 25, the rings of 8 and 6 match but 4 does not (25 > 16), which gives 130.
            for (int k = rings.Length - 2; k >= 0; k -= 2)
                if (d2 <= rings[k] * rings[k] && x < p.X + radius && y < p.Y + radius)
                    alpha = (byte)rings[k + 1];
            var t = page.At(x, y);
            Assert.Equal(alpha, t.a);
            // Only 255 means white; the ring of 254 at radius 14 is still in the pen colour.
            if (alpha == 255)
                Assert.Equal(new Color32(255, 255, 255, 255), t);
            else if (alpha > 0)
                Assert.Equal(Pen with { a = alpha }, t);
        }
        // The glow pad has no brush drawer.
        Assert.Equal(0, page.Pad.drawerCalls);
    }

    [Fact]
    public void A_glow_over_paint_never_dims_it_and_the_eraser_takes_glow_away()
    {
        using var page = new PaintFixture(new PaintManagerGlowColoring());
        var at = new Vector2(-2f, 2f);
        var p = PaintFixture.Texel(PaintFixture.Landed(at));
        page.Tap(at);
        page.Painter.imageType = PaintManager.ImageType.GlowDraw;
        // A blue pen makes any change to the painted halo visible, as the disc beneath is red.
        Constant.PENCOLOR = new Color32(0, 0, 255, 255);
        page.Tap(at);
        // Over an opaque colour only the core changes.
        for (int x = p.X - 8; x < p.X + 8; x++)
        for (int y = p.Y - 8; y < p.Y + 8; y++)
            if (D2(p, x, y) <= 64)
                Assert.Equal(D2(p, x, y) <= 4 ? new Color32(255, 255, 255, 255) : Pen, page.At(x, y));

        // A glow of another colour crossing the first: nothing grows more transparent, the first core stays white.
        var glow = new Vector2(3f, -2f);
        var g = PaintFixture.Texel(PaintFixture.Landed(glow));
        page.Tap(glow);
        var first = page.Texture.GetPixels32();
        Constant.PENCOLOR = new Color32(0, 255, 0, 255);
        // 0.06 units is 6 texels before the finger is rounded to a screen pixel, so the two glows
        // overlap.
        page.Tap(glow + new Vector2(0.06f, 0f));
        var second = page.Texture.GetPixels32();
        for (int i = 0; i < first.Length; i++)
            Assert.True(second[i].a >= first[i].a);
        // One texel from the first centre is inside its core of radius 2, and only in the halo of
        // the second glow, which must not tint it.
        Assert.Equal(new Color32(255, 255, 255, 255), page.At(g.X - 1, g.Y));
        // Outside the first glow and in the outermost ring of the second. The second centre lands
        // 5 texels along, so this texel is 7 from it, beyond the ring of 6 (49 > 36) and within 8
        // (49 <= 64).
        Assert.Equal(new Color32(0, 255, 0, 80), page.At(g.X + 12, g.Y));

        // The eraser has the same radius as the glow, so one tap at each of the three centres has
        // to clear everything.
        page.Painter.imageType = PaintManager.ImageType.Eraser;
        page.Tap(glow);
        page.Tap(glow + new Vector2(0.06f, 0f));
        page.Tap(at);
        Assert.Equal(0, page.Painted());
    }

    [Fact]
    public void A_page_in_the_colour_mode_starts_clear_and_one_in_another_mode_as_it_is()
    {
        var ink = new Color32(30, 30, 30, 255);
        // The block disposes of the first fixture before the second is made, as both use the same
        // static pad, sound manager and pen.
        using (var page = new PaintFixture(new PaintManagerNormalColoring(), ink))
        {
            Assert.Equal(0, page.Painted());
            Assert.Equal(ink with { a = 0 }, page.At(10, 10));
            Assert.Same(page.Texture, page.Painter.spriteRend!.sprite!.Texture);
        }
        using (
            var page = new PaintFixture(
                new PaintManagerNormalColoring { imageType = PaintManager.ImageType.Eraser },
                ink
            )
        )
        {
            Assert.Equal(PaintFixture.Width * PaintFixture.Height, page.Painted());
            page.Painter.ResetBoard();
            Assert.Equal(0, page.Painted());
            // The last texel of the last row, to show that the reset reaches the end of the page.
            Assert.Equal(ink with { a = 0 }, page.At(999, 799));
        }
    }

    [Fact]
    public void A_finger_lifted_over_a_button_leaves_the_stroke_open_and_the_next_press_joins_it()
    {
        using var page = new PaintFixture(new PaintManagerNormalColoring());
        page.Down(new(-3f, 0f));
        page.Move(new(-1f, 0f));
        // The page ends at x = 5 and the button is centred at 7, so the finger is lifted off the
        // page but over the interface.
        page.Move(PaintFixture.ButtonAt);
        page.Up();
        Assert.True(page.Painter.Drawing);
        // The press over the button started nothing.
        Assert.Equal(1, page.Pad.drawerCalls);
        page.Down(new(2f, -2f));
        page.Up();
        Assert.Equal(2, page.Pad.drawerCalls);
        // Halfway between the last point on the page, (-1, 0), and the new press, (2, -2). No
        // press was made there, so it is painted only if the two are joined; the disc's radius
        // absorbs the rounding.
        var join = PaintFixture.Texel(new(0.5f, -1f));
        Assert.Equal(Pen, page.At(join.X, join.Y));
        Assert.False(page.Painter.Drawing);
    }

    /// <summary>A magic pen as a pad controller has it: a new colour at every press, chosen before the painter steps.</summary>
    [RunOrder(-1)]
    private sealed class MagicPen : Behaviour
    {
        protected override void OnUpdate()
        {
            // True only in the step of the press, so the colour changes once for each stroke. From
            // the fixture's pen, blue goes from 30 to 80.
            if (Input.GetMouseButtonDown(0))
                Constant.PENCOLOR = new Color32(0, 0, (byte)(Constant.PENCOLOR.b + 50), 255);
        }
    }

    [Fact]
    public void A_controller_that_runs_first_colours_the_stroke_its_press_begins()
    {
        using var page = new PaintFixture(new PaintManagerNormalColoring());
        // Made after the painter, it would step after it but for its run order.
        World.Instantiate(new Node("controller") { Components = { new MagicPen() } });
        // One step lets the new node start before the press that it has to see.
        page.Test.Step();
        var at = new Vector2(-2f, -1f);
        var p = PaintFixture.Texel(PaintFixture.Landed(at));
        page.Tap(at);
        // A painter that ran first would have used the old blue of 30.
        Assert.Equal(new Color32(0, 0, (byte)(Pen.b + 50), 255), page.At(p.X, p.Y));
    }

    [Fact]
    public void A_drag_onto_empty_ground_ends_the_stroke()
    {
        using var page = new PaintFixture(new PaintManagerNormalColoring());
        page.Down(new(-3f, 0f));
        // Off the page on the right and above the button, whose 100 canvas units at 72 to a unit
        // reach only about 0.7 up from y = 0.
        page.Move(new(6.5f, 3f));
        Assert.False(page.Painter.Drawing);
        page.Move(new(2f, -2f));
        page.Up();
        // The midpoint of (-3, 0) and (2, -2), which a stroke carried on across the gap would have
        // painted.
        var between = PaintFixture.Texel(new(-0.5f, -1f));
        Assert.Equal(0, page.At(between.X, between.Y).a);
        var b = PaintFixture.Texel(PaintFixture.Landed(new(2f, -2f)));
        Assert.Equal(Pen, page.At(b.X, b.Y));
    }

    [Fact]
    public void The_printable_painter_gives_out_a_copy_of_its_drawing_and_takes_one_back()
    {
        using var page = new PaintFixture(new PaintManagerNormalPrintable());
        var painter = (PaintManagerNormalPrintable)page.Painter;
        var at = new Vector2(0f, 0f);
        var p = PaintFixture.Texel(PaintFixture.Landed(at));
        page.Tap(at);
        var stored = painter.m_Colors;
        Assert.Equal(PaintFixture.Width * PaintFixture.Height, stored.Length);
        painter.ResetBoard();
        // Read after the reset, so the colours handed out must not share storage with the drawing.
        // The array runs row by row, hence y * Width + x.
        Assert.Equal(Pen, stored[p.Y * PaintFixture.Width + p.X]);
        Assert.Equal(0, page.Painted());
        painter.m_Colors = stored;
        // The stored colours have to be assigned before this call, which puts them on the page.
        painter.UpdateTextureToStoredData();
        Assert.Equal(Pen, page.At(p.X, p.Y));
        Assert.Equal(stored, page.Texture.GetPixels32());
    }

    [Fact]
    public void A_glow_stroke_step_at_the_largest_brush_allocates_nothing()
    {
        using var page = new PaintFixture(new PaintManagerGlowColoring { erSize = 32 });
        var painter = page.Painter;
        painter.imageType = PaintManager.ImageType.GlowDraw;
        var collider = painter.Node.Get<BoxCollider>()!;
        int k = 0;
        void Step()
        {
            // x runs through -4.5, -2.5, -0.5, 1.5 and 3.5 and then jumps back, so a step covers
            // 200 texels or more. k has already gone up when y is worked out, which varies over 0,
            // 0.3 and 0.6.
            float x = -4.5f + 2f * (k++ % 5);
            // The hit is made by hand and UpdateTexture called directly, so the measurement leaves
            // out the finger, the ray cast and the stepping of the scene.
            painter.hit2 = new RaycastHit(collider, new Vector2(x, 0.3f * (k % 3)), 0f);
            painter.UpdateTexture();
            // Set after each update so that the next one continues the stroke from the last point
            // and does not begin a new one.
            painter.Drawing = true;
        }
        Assert.Equal(0, Allocations.Least(Step, 100));
    }
}

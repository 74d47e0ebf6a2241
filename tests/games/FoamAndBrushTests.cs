/*
 * Checks two things a finger does to a surface: a PaintManager brush clearing texels of a patch,
 * and a ScrubberBase leaving bubbles on an animal. Two small subclasses give the tests a way in,
 * one by exposing ScrubAt and the other by counting TexelErased calls. Patch loads the brush in a
 * scene and steps one frame before returning it, so the brush's texture is ready to read. Clear
 * then counts the texels with zero alpha, an independent figure to hold against the brush's own
 * count.
 */
using Wobbletown.Games.Common;

namespace Wobbletown.Games.Tests;

public class FoamAndBrushTests
{
    private sealed class TestScrubber : ScrubberBase
    {
        public bool Scrub(Vector2 at) => ScrubAt(at, "Character");
    }

    private sealed class CountingEraser : PaintManager
    {
        /// <summary>
        /// Goes up by one on each TexelErased call, so a texel reported twice would push it above
        /// what Clear finds in the texture.
        /// </summary>
        public int erased;

        protected override void TexelErased() => erased++;
    }

    /// <summary>A 4 x 2 opaque patch at the origin, 400 x 200 texels, with the brush on it.</summary>
    private static T Patch<T>(TestRuntime test, T brush)
        where T : PaintManager
    {
        // 400 x 200 texels over a 4 x 2 patch make 100 texels a unit, with world (0, 0) at texel
        // (200, 100).
        var texture = new Texture2D(400, 200);
        texture.Pixels.Fill(new Color32(120, 90, 60, 255));
        texture.MarkDirty();
        texture.Apply();
        var patch = new Node("dirt1")
        {
            Components =
            {
                new SpriteRenderer { sprite = new Sprite("dirt", texture, new Vector2(0.5f, 0.5f)) },
                new BoxCollider(4f, 2f),
                brush,
            },
        };
        test.Load("patch", () => [GameFrame.Camera(GameFrame.LearningHalfHeight), patch]);
        test.Step();
        return brush;
    }

    private static int Clear(PaintManager brush)
    {
        int n = 0;
        foreach (var t in brush.m_Texture!.Pixels)
            if (t.a == 0)
                n++;
        return n;
    }

    [Fact]
    public void A_fast_stroke_wipes_a_gapless_band_and_counts_each_texel_once()
    {
        using var test = new TestRuntime();
        var brush = Patch(test, new CountingEraser { imageType = PaintManager.ImageType.Eraser });
        var finger = new Finger(test);
        // Two steps from one end of the patch to the other: 300 texels a frame.
        finger.Down(Finger.ToScreen(new(-1.5f, 0f)));
        test.Step();
        finger.MoveTo(Finger.ToScreen(new(1.5f, 0f)));
        test.Step();
        finger.Up();
        test.Step();
        var texture = brush.m_Texture!;
        // World x of -1.5 and 1.5 fall on columns 50 and 350 (200 + 100x), and y of 0 on row 100.
        // The loop walks the centre line between the two finger positions, where stamping only at
        // those positions would leave gaps.
        for (int i = 50; i <= 350; i++)
            Assert.Equal(0, texture.GetPixel(i, 100).a);
        // The capsule's width is the brush's: 35 texels either side of the path.
        Assert.Equal(0, texture.GetPixel(200, 134).a);
        // Rows 134 and 137 are 34 and 37 texels from the path, so they bracket the 35-texel edge
        // without depending on how it is rounded.
        Assert.NotEqual(0, texture.GetPixel(200, 137).a);
        // The patch began fully opaque, so the clear texels are exactly the ones this stroke
        // erased.
        Assert.Equal(Clear(brush), brush.erased);

        // A second stroke over the same band counts nothing again.
        int before = brush.erased;
        // This runs from column 100 to column 300, inside the band that is already clear.
        finger.Drag([Finger.ToScreen(new(-1f, 0f)), Finger.ToScreen(new(1f, 0f))], 0.2f);
        Assert.Equal(before, brush.erased);
        test.AssertClean();
    }

    [Fact]
    public void A_colour_brush_starts_clear_with_a_small_radius_and_only_its_own_name_is_painted()
    {
        using var test = new TestRuntime();
        var brush = Patch(test, new PaintManager { imageType = PaintManager.ImageType.colorImage });
        Assert.Equal(15, brush.erSize);
        Assert.Equal(400 * 200, Clear(brush));
        // Only the alpha is dropped; the red, green and blue of the patch stay in the texels.
        Assert.Equal(new Color32(120, 90, 60, 0), brush.m_Texture!.GetPixel(10, 10));
        // The renderer has to show the very texture the brush writes to, or painting would change
        // nothing on screen.
        Assert.Same(brush.m_Texture, brush.spriteRend!.sprite!.Texture);
        // Vector art is drawn at the brush's 100 texels a unit.
        var art = Foam.Bubble().Get<SpriteRenderer>()!.sprite!;
        var foam = Texture2D.FromSprite(art);
        Assert.Equal(
            ((int)MathF.Round(art.Size.X * 100), (int)MathF.Round(art.Size.Y * 100)),
            (foam.width, foam.height)
        );
        Assert.Equal(1f, foam.GetPixel(foam.width / 2, foam.height / 2).a);
        Assert.Equal(0, foam.GetPixel(1, 1).a);

        // A brush paints only through a collider of its own node's name: its own switched off, another's does nothing.
        var eraser = Patch(test, new CountingEraser { imageType = PaintManager.ImageType.Eraser });
        // With this collider off, the one left under the stroke belongs to "dirt2", so a count of
        // zero shows that the name decides.
        eraser.Node.Get<BoxCollider>()!.enabled = false;
        World.Instantiate(new Node("dirt2") { Components = { new BoxCollider(4f, 2f) } });
        new Finger(test).Drag([Finger.ToScreen(new(-1f, 0f)), Finger.ToScreen(new(1f, 0f))], 0.2f);
        Assert.Equal(0, eraser.erased);
        test.AssertClean();
    }

    [Fact]
    public void A_stroke_step_allocates_nothing()
    {
        using var test = new TestRuntime();
        var brush = Patch(test, new CountingEraser { imageType = PaintManager.ImageType.Eraser });
        var collider = brush.Node.Get<BoxCollider>()!;
        // Feeds the brush a hit directly, without finger or frame, so that only UpdateTexture is
        // measured. Drawing is set after the update, so later calls run as steps of a stroke
        // already under way.
        void StepTo(float x)
        {
            brush.hit2 = new RaycastHit(collider, new Vector2(x, 0.3f), 0f);
            brush.UpdateTexture();
            brush.Drawing = true;
        }
        // Two steps are taken before measuring, which keeps anything allocated only at the start
        // of a stroke out of the figure.
        StepTo(-1.9f);
        StepTo(-1.5f);
        int k = 0;
        // x climbs by 0.19 from -1.9 to 1.71 and then jumps back, so the steps include short ones
        // and one nearly as long as the patch.
        Assert.Equal(0, Allocations.Least(() => StepTo(-1.9f + 3.8f * (k++ % 20) / 20f), 200));
    }

    [Fact]
    public void Scrubbing_leaves_spaced_bubbles_on_the_surface_only_and_never_on_foam()
    {
        using var test = new TestRuntime();
        var foam = new Node("foam");
        var scrubber = new TestScrubber { foamParent = foam, soapBubble = Foam.Bubble() };
        var animal = new Node("Character") { Components = { new BoxCollider(4f, 4f) } };
        test.Load(
            "bath",
            () =>
                [
                    GameFrame.Camera(GameFrame.LearningHalfHeight),
                    animal,
                    foam,
                    new Node("scrubber") { Components = { scrubber } },
                ]
        );
        test.Step();

        var placed = new List<Vector2>();
        // Over the whole path y changes by only 0.36, so the 0.4 spacing has to come from x. The
        // step of 0.05 is much finer than that, so many of the calls must be refused.
        for (float x = -1.8f; x <= 1.8f; x += 0.05f)
        {
            if (scrubber.Scrub(new Vector2(x, 0.1f * x)))
                placed.Add(scrubber.startPos);
            test.Step();
        }
        Assert.True(placed.Count >= 6);
        for (int k = 1; k < placed.Count; k++)
        {
            var d = placed[k] - placed[k - 1];
            Assert.True(MathF.Abs(d.X) > 0.4f || MathF.Abs(d.Y) > 0.4f);
        }
        Assert.Equal(placed.Count, foam.ChildCount);
        Assert.Equal(placed.Count, scrubber.checkMudCleanProcess);
        Assert.False(scrubber.isScrabbing);
        Assert.Equal(100 + placed.Count, scrubber.bubbleLayerNumber);

        // Back over the foam: nothing new lands on a bubble.
        scrubber.startPos = new Vector2(-9f, -9f);
        // startPos was moved far away first, so the distance to the last bubble cannot be the
        // reason for this refusal; the foam itself must be.
        Assert.False(scrubber.Scrub(placed[2]));
        // Off the animal, the scrub sound stops.
        Assert.False(scrubber.Scrub(new Vector2(7f, 4f)));
        // The flag runs opposite to what its name suggests: it was false after scrubbing on the
        // animal and is true once the scrub is off it.
        Assert.True(scrubber.isScrabbing);

        // Rinsed, a bubble meets the water no more and fades away.
        var first = foam.Child(0);
        Foam.Rinse(first);
        Assert.False(first.Get<BoxCollider>()!.enabled);
        test.Seconds(Foam.RinseTime + 0.1f);
        Assert.Equal(0f, first.Get<SpriteRenderer>()!.color.a, 3);
        test.AssertClean();
    }
}

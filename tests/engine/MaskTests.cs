/*
 * Renders sprites together with sprite masks and checks the colour of single points in the
 * captured frame. Each test puts masks in a DrawingFixture, adds square renderers through Masked,
 * captures, and compares points given in world units. Later captures in a test build on the
 * changes before them, so the order of the steps matters. White stands for the background, that
 * is, for a renderer not drawn at that point.
 */
using SkiaSharp;
using static Wobbletown.Engine.Tests.TestColours;

namespace Wobbletown.Engine.Tests;

public class MaskTests
{
    /// <summary>
    /// Centres a square 8 units wide, larger than the masks used here, so that what is missing from
    /// it was cut by a mask and not by its own edge.
    /// </summary>
    private static SpriteRenderer Masked(
        DrawingFixture f,
        SKColor color,
        SpriteMaskInteraction interaction,
        int order = 0
    ) =>
        f.Add(
            $"masked {order}",
            new SpriteRenderer
            {
                sprite = DrawingFixture.Square(color),
                maskInteraction = interaction,
                sortingOrder = order,
            },
            default,
            8
        );

    [Fact]
    public void Renderers_show_inside_or_outside_the_union_of_masks_and_keep_their_tint()
    {
        using var f = new DrawingFixture();
        var disc = DrawingFixture.Disc(White);
        f.Add("left", new SpriteMask { sprite = disc }, new(-1.5f, 0, 0), 2);
        f.Add("right", new SpriteMask { sprite = disc }, new(1.5f, 0, 0), 2);
        Masked(f, Blue, SpriteMaskInteraction.VisibleOutsideMask, 0);
        var inside = Masked(f, White, SpriteMaskInteraction.VisibleInsideMask, 1);
        // The sprite is white, so the tint alone makes it red; red inside the discs shows that
        // masking keeps the tint.
        inside.color = new Color(1, 0x5A / 255f, 0x52 / 255f, 1);
        var frame = f.Capture();
        ColorAssert.Near(Red, DrawingFixture.At(frame, -1.5f, 0));
        // The discs have radius 1: this point is 0.8 from the right one's centre and inside, while
        // (0, 1.5) is about 2.1 from both centres and outside.
        ColorAssert.Near(Red, DrawingFixture.At(frame, 1.5f, 0.8f));
        ColorAssert.Near(Blue, DrawingFixture.At(frame, 0, 1.5f));
        ColorAssert.Near(Blue, DrawingFixture.At(frame, -1.5f, 1.5f));
        // Beyond the renderers, the camera's background.
        ColorAssert.Near(White, DrawingFixture.At(frame, 4.5f, 0));
    }

    [Fact]
    public void A_custom_range_masks_only_what_lies_above_its_back_and_up_to_its_front()
    {
        using var f = new DrawingFixture();
        var mask = f.Add(
            "mask",
            new SpriteMask
            {
                sprite = DrawingFixture.Disc(White),
                isCustomRangeActive = true,
                backSortingLayerName = "Default",
                backSortingOrder = 0,
                frontSortingLayerName = "Default",
                frontSortingOrder = 10,
            },
            default,
            2
        );
        var atBack = Masked(f, Blue, SpriteMaskInteraction.VisibleInsideMask, 0);
        var inRange = Masked(f, Red, SpriteMaskInteraction.VisibleInsideMask, 10);
        var frame = f.Capture();
        // Order 10 equals the front and is masked; order 0 equals the back and is not, so the
        // range is above 0 up to and including 10.
        ColorAssert.Near(Red, DrawingFixture.At(frame, 0, 0));
        ColorAssert.Near(White, DrawingFixture.At(frame, 0, 1.5f));

        // Out of every mask's range, a renderer visible only inside masks is not drawn at all.
        inRange.enabled = false;
        ColorAssert.Near(White, DrawingFixture.At(f.Capture(), 0, 0));

        // Ranges change at run time; here the back one comes into range on another layer.
        mask.backSortingLayerName = "Back";
        // "Back" sorts below "Default", so order 0 on "Default" now lies above the back end of the
        // range.
        ColorAssert.Near(Blue, DrawingFixture.At(f.Capture(), 0, 0));
        // Moves the renderer past the front end, which is still "Default" at 10, so it vanishes
        // again.
        atBack.sortingLayerName = "Front";
        ColorAssert.Near(White, DrawingFixture.At(f.Capture(), 0, 0));
    }

    [Fact]
    public void The_alpha_cutoff_decides_which_texels_of_the_mask_count()
    {
        using var f = new DrawingFixture();
        // The left half is faint (alpha 0.4), the right half solid.
        var sprite = DrawingFixture.Picture(
            "faint",
            100,
            100,
            (x, _) => x < 50 ? new SKColor(255, 255, 255, 102) : White
        );
        var mask = f.Add("mask", new SpriteMask { sprite = sprite, alphaCutoff = 0.2f }, default, 4);
        Masked(f, Red, SpriteMaskInteraction.VisibleInsideMask);
        var frame = f.Capture();
        ColorAssert.Near(Red, DrawingFixture.At(frame, -1, 0));
        ColorAssert.Near(Red, DrawingFixture.At(frame, 1, 0));

        // The faint half has alpha 102 / 255 = 0.4: above the cutoff of 0.2 it counted, below 0.5
        // it drops out.
        mask.alphaCutoff = 0.5f;
        frame = f.Capture();
        ColorAssert.Near(White, DrawingFixture.At(frame, -1, 0));
        ColorAssert.Near(Red, DrawingFixture.At(frame, 1, 0));

        // A hidden mask masks nothing.
        mask.Node.Hide();
        // This point was red a moment ago; with no mask left, a renderer visible inside masks has
        // nowhere to show.
        ColorAssert.Near(White, DrawingFixture.At(f.Capture(), 1, 0));
    }
}

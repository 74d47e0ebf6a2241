/*
 * Checks that a small piece of art is scaled to a square tile and repeated over a colouring page,
 * and that the scaling itself handles see-through texels. Most tests build a picture with known
 * colours, pass it to CreateData and compare the returned array texel by texel, with rows running
 * from the bottom up. Real art is checked for opacity only, since its colours are not known here.
 */
using Wobbletown.Games.Colouring;
using Wobbletown.Kit;

namespace Wobbletown.Games.Tests.Colouring;

public class FillPictureTests
{
    /// <summary>A picture of four opaque quarters, each its own colour, bottom row first.</summary>
    private static Sprite Quarters(int width, int height)
    {
        var texture = new Texture2D(width, height);
        var texels = texture.Pixels;
        // Integer division picks the half: with a width of 120, x = 59 gives 118 / 120 = 0 and x =
        // 60 gives 1.
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            texels[y * width + x] = Quarter(x * 2 / width, y * 2 / height);
        texture.MarkDirty();
        texture.Apply();
        return new Sprite("quarters", texture, new Vector2(0.5f, 0.5f));
    }

    private static Color32 Quarter(int right, int top) =>
        new((byte)(right * 255), (byte)(top * 255), 100, 255);

    [Theory]
    // A square picture, and one twice as wide as high, which is stretched to the square.
    [InlineData(40, 40)]
    [InlineData(120, 60)]
    public void Tiles_of_200_cover_a_page_of_1000_by_800_whole(int artWidth, int artHeight)
    {
        var fill = FillPicture.CreateData(Quarters(artWidth, artHeight), 200, 1000, 800);
        Assert.Equal(1000 * 800, fill.Length);
        // The edges between tiles get no allowance, so a resample that mixed in the opposite edge
        // of the art would fail at x = 200.
        for (int y = 0; y < 800; y++)
        for (int x = 0; x < 1000; x++)
        {
            int tx = x % 200,
                ty = y % 200;
            // The seams between the quarters blend; every other texel is its quarter's colour.
            if (Math.Abs(tx - 100) < 4 || Math.Abs(ty - 100) < 4)
                Assert.Equal(255, fill[y * 1000 + x].a);
            else
                Assert.Equal(Quarter(tx / 100, ty / 100), fill[y * 1000 + x]);
        }
    }

    [Theory]
    [InlineData("ColoringPad/art/glitters.svg#glitter0", 200)]
    [InlineData("ColoringPad/art/patterns.svg#pattern4", 200)]
    [InlineData("ColoringPad/art/glitters.svg#glitter7", 100)]
    public void A_fill_of_opaque_art_leaves_no_clear_seam_where_its_tiles_meet(string art, int tile)
    {
        using var run = new AppRun([]);
        var fill = FillPicture.CreateData(Art.Group(art), tile, 1000, 800);
        Assert.All(fill, t => Assert.Equal(255, t.a));
    }

    [Fact]
    public void A_page_of_1000_by_700_keeps_its_top_100_rows_clear_and_tiles_of_100_cover_it()
    {
        var art = Quarters(40, 40);
        // Only whole tiles are laid: 700 / 200 gives three rows, so texels from y = 600 up stay at
        // alpha 0.
        var fill = FillPicture.CreateData(art, 200, 1000, 700);
        for (int y = 0; y < 700; y++)
        for (int x = 0; x < 1000; x++)
            Assert.Equal(y >= 600, fill[y * 1000 + x].a == 0);
        Assert.All(FillPicture.CreateData(art, 100, 1000, 700), t => Assert.Equal(255, t.a));
    }

    [Fact]
    public void A_resample_keeps_clear_texels_from_darkening_their_neighbours()
    {
        var texture = new Texture2D(2, 1);
        texture.Pixels[0] = new Color32(255, 255, 255, 255);
        var scaled = FillPicture.Resize(texture, 4, 1);
        Assert.Equal(new Color32(255, 255, 255, 255), scaled.Pixels[0]);
        // The second of four texels lies a quarter of the way towards the clear one, so its alpha
        // is 0.75 * 255 = 191, while its colour stays full white.
        Assert.Equal(new Color32(255, 255, 255, 191), scaled.Pixels[1]);
        Assert.Equal(0, scaled.Pixels[3].a);
    }
}

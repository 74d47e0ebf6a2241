using SkiaSharp;

namespace Wobbletown.Engine.Tests;

public class TextureTests
{
    private static readonly Color32 Red = new(255, 90, 82, 255),
        Clear = new(0, 0, 0, 0);

    [Fact]
    public void Texels_keep_their_exact_straight_bytes_bottom_row_first_through_png_and_drawing()
    {
        var texture = new Texture2D(4, 2);
        var faint = new Color32(10, 200, 30, 40);
        texture.Pixels[0] = Red;
        texture.Pixels[1 * 4 + 3] = faint;
        Assert.Equal(faint, (Color32)texture.GetPixel(3, 1));
        // Reads beyond the edge give the edge.
        Assert.Equal(Red, (Color32)texture.GetPixel(-5, -1));
        Assert.Equal(2, texture.GetPixels32().Count(c => c != Clear));

        var png = texture.EncodeToPNG();
        using (var decoded = SKBitmap.Decode(png))
        {
            // Files are stored top row first: texel row 0 is the file's last row.
            Assert.Equal(new SKColor(255, 90, 82, 255), decoded.GetPixel(0, 1));
        }
        var loaded = new Texture2D(1, 1);
        Assert.True(loaded.LoadImage(png));
        Assert.Equal((4, 2), (loaded.width, loaded.height));
        Assert.Equal(texture.GetPixels32(), loaded.GetPixels32());

        Assert.False(loaded.LoadImage([1, 2, 3]));
        Assert.False(loaded.LoadImage([]));
        Assert.Equal(faint, (Color32)loaded.GetPixel(3, 1));
    }

    /// <summary>
    /// A readable copy of a picture at its own size, read straight, and of a part of it, drawn
    /// scaled: both give the picture's straight texels, bottom row first.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_readable_copy_of_a_sprite_has_its_straight_texels_bottom_row_first(bool aPart)
    {
        var faint = new SKColor(10, 200, 30, 128);
        using var bitmap = new SKBitmap(
            new SKImageInfo(aPart ? 8 : 4, aPart ? 4 : 2, SKColorType.Rgba8888, SKAlphaType.Unpremul)
        );
        bitmap.Erase(SKColors.Transparent);
        bitmap.SetPixel(0, 0, new SKColor(255, 90, 82, 255));
        bitmap.SetPixel(3, 1, faint);
        using var image = SKImage.FromBitmap(bitmap);
        // A part of a larger picture is drawn onto a texture of its size, not read.
        var sprite = aPart
            ? new Sprite("part", image, new Vector2(0.5f, 0.5f), 100f, new SKRectI(0, 0, 4, 2))
            : new Sprite("whole", image, new Vector2(0.5f, 0.5f), 100f);
        var copy = Texture2D.FromSprite(sprite, 100f);
        Assert.Equal((4, 2), (copy.width, copy.height));
        Assert.Equal(Red, (Color32)copy.GetPixel(0, 1));
        var got = (Color32)copy.GetPixel(3, 0);
        Assert.Equal(faint.Alpha, got.a);
        Assert.InRange(Math.Abs(got.g - faint.Green), 0, 2);
        Assert.Equal(2, copy.GetPixels32().Count(c => c.a != 0));
    }

    [Fact]
    public void A_sprite_of_a_texture_shows_its_latest_upload_and_only_the_changed_rectangle_travels()
    {
        using var f = new DrawingFixture();
        var texture = new Texture2D(10, 10);
        texture.Pixels.Fill(new Color32(255, 255, 255, 255));
        texture.Pixels[0] = Red;
        texture.MarkDirty();
        texture.Apply();
        var sprite = new Sprite("canvas", texture, new Vector2(0.5f, 0.5f), pixelsPerUnit: 2);
        f.Camera.backgroundColor = Color.black;
        f.Add("canvas", new SpriteRenderer { sprite = sprite });

        // Drawn smoothly, a texel takes a trace of its neighbours at the points looked at.
        const int Blend = 8;
        var frame = f.Capture();
        Assert.Equal(new RectI(0, 0, 10, 10), texture.LastUpload);
        // World (-2.25, -2.25) is inside texel (0, 0), at the bottom left.
        ColorAssert.Near(new SKColor(255, 90, 82), DrawingFixture.At(frame, -2.25f, -2.25f), Blend);
        ColorAssert.Near(SKColors.White, DrawingFixture.At(frame, -1.75f, -2.25f), Blend);

        // Changes show only once applied, and then only their rectangle is sent.
        for (int y = 7; y < 9; y++)
            texture.Pixels.Slice(y * 10 + 6, 2).Fill(Red);
        texture.MarkDirty(6, 7, 2, 2);
        ColorAssert.Near(SKColors.White, DrawingFixture.At(f.Capture(), 1.25f, 1.25f), Blend);
        texture.Apply();
        frame = f.Capture();
        Assert.Equal(new RectI(6, 7, 2, 2), texture.LastUpload);
        // Texels (6, 7) to (7, 8) cover world x 0.5 to 1.5 and y 1 to 2.
        ColorAssert.Near(new SKColor(255, 90, 82), DrawingFixture.At(frame, 0.75f, 1.25f), Blend);
        ColorAssert.Near(new SKColor(255, 90, 82), DrawingFixture.At(frame, 1.25f, 1.75f), Blend);
        ColorAssert.Near(SKColors.White, DrawingFixture.At(frame, 1.75f, 1.25f), Blend);
        ColorAssert.Near(new SKColor(255, 90, 82), DrawingFixture.At(frame, -2.25f, -2.25f), Blend);

        // A block that reaches past the edge sends only its part inside.
        texture.Pixels[^1] = Clear;
        texture.MarkDirty(9, 9, 2, 2);
        texture.Apply();
        f.Capture();
        Assert.Equal(new RectI(9, 9, 1, 1), texture.LastUpload);
    }
}

/*
 * Draws small scenes through cameras that have a render texture as target and checks the texels
 * read back. TargetCamera sets up such a camera in the fixture's world, a Step draws it, and
 * ToTexture2D or ReadPixels copies the result out. Texture rows count from the bottom, so a world
 * point lands at the middle of the target plus 100 pixels for each unit from the camera, unless a
 * test changes the camera's size. Skia images count from the top, and checks on them turn the row
 * round.
 */
using SkiaSharp;
using static Wobbletown.Engine.Tests.TestColours;

namespace Wobbletown.Engine.Tests;

public class RenderTextureTests
{
    private const int Water = 4;
    private static readonly Color32 Sky = new(40, 60, 200, 255);

    /// <summary>A camera drawing into a new target of that size at 100 pixels a unit, at a point of the world.</summary>
    private static Camera TargetCamera(DrawingFixture f, int width, int height, Vector2 at = default)
    {
        // The orthographic size is half the visible height in units: 1080 / 200 = 5.4, so 10.8
        // units fill 1080 pixels, which is 100 pixels a unit. Set the size again after this call
        // to get another scale.
        var camera = new Camera
        {
            orthographicSize = height / 200f,
            backgroundColor = Sky,
            targetTexture = new RenderTexture(width, height),
        };
        f.Add("shot camera", camera, new Vector3(at, -10));
        return camera;
    }

    /// <summary>
    /// Adds a square that covers 100 by 100 pixels in a TargetCamera picture, centred on the given
    /// point.
    /// </summary>
    private static SpriteRenderer Square(DrawingFixture f, SKColor color, Vector2 at, int layer = 0)
    {
        var r = f.Add(
            color.ToString(),
            new SpriteRenderer { sprite = DrawingFixture.Square(color) },
            new(at, 0)
        );
        r.Node.Layer = layer;
        return r;
    }

    /// <summary>
    /// Copies the channels as they are, so that expected colours can be compared exactly with
    /// texels.
    /// </summary>
    private static Color32 C(SKColor c) => new(c.Red, c.Green, c.Blue, c.Alpha);

    [Fact]
    public void A_screen_sized_capture_holds_the_exact_texels_of_the_layers_its_mask_lets_through_bottom_row_first()
    {
        using var f = new DrawingFixture();
        Square(f, Red, new(-3, 2));
        Square(f, Green, new(5, -3));
        Square(f, Blue, new(0, 0), Water);
        var camera = TargetCamera(f, Screen.width, Screen.height);
        camera.cullingMask = ~(1 << Water);
        f.Run.Step();

        var shot = camera.targetTexture!.ToTexture2D();
        Assert.Equal((1920, 1080), (shot.width, shot.height));
        // 100 pixels a unit about the middle (960, 540), counted from the bottom left.
        Assert.Equal(C(Red), (Color32)shot.GetPixel(660, 740));
        // The lower left corner of the red square, whose centre is at (660, 740): 50 pixels less
        // each way. One column further left is already background.
        Assert.Equal(C(Red), (Color32)shot.GetPixel(610, 690));
        Assert.Equal(Sky, (Color32)shot.GetPixel(609, 740));
        Assert.Equal(C(Green), (Color32)shot.GetPixel(1460, 240));
        // The same texel by index: rows of 1920 lie one after another from the bottom, so row 240,
        // column 1460 is 462260.
        Assert.Equal(C(Green), (Color32)shot.Pixels[240 * 1920 + 1460]);
        // Where the green square would be if the picture were upside down: three units above the
        // middle instead of below.
        Assert.Equal(Sky, (Color32)shot.GetPixel(1460, 840));
        // The square on the left-out layer is not there.
        Assert.Equal(Sky, (Color32)shot.GetPixel(960, 540));
    }

    [Fact]
    public void A_transparent_capture_leaves_undrawn_pixels_clear_and_gives_straight_alpha()
    {
        using var f = new DrawingFixture();
        var faint = new SKColor(Blue.Red, Blue.Green, Blue.Blue, 128);
        Square(f, Red, new(101, 1));
        Square(f, faint, new(99, -1));
        // The camera looks at (100, 0), so the red square at (101, 1) has its centre at (350, 350)
        // and the faint one at (99, -1) at (150, 150).
        var camera = TargetCamera(f, 500, 500, new(100, 0));
        camera.backgroundColor = new Color(1, 1, 1, 0);
        f.Run.Step();

        var shot = camera.targetTexture!.ToTexture2D();
        Assert.Equal(C(Red), (Color32)shot.GetPixel(350, 350));
        Assert.Equal(C(Red), (Color32)shot.GetPixel(301, 301));
        Assert.Equal(0, ((Color32)shot.GetPixel(299, 350)).a);
        Assert.Equal(0, ((Color32)shot.GetPixel(0, 499)).a);
        Assert.Equal(new Color32(0, 0, 0, 0), (Color32)shot.GetPixel(250, 250));
        var half = (Color32)shot.GetPixel(150, 150);
        Assert.Equal(128, half.a);
        // Straight alpha means the colour is not scaled by it: a channel of 200 must read about
        // 200, not the 100 it would be when multiplied by 128/255. One level is allowed for
        // rounding.
        ColorAssert.Near(faint, new SKColor(half.r, half.g, half.b, half.a), 1);
    }

    private sealed class Photographer : Behaviour
    {
        public Node camera = null!;
        public Node subject = null!;
        public Texture2D? photo;

        // Started inside a step, as a press or a first frame would start it.
        protected internal override void OnStart() => StartRoutine(TakePhoto());

        /// <summary>
        /// Shows the camera and moves the subject in one step, then waits so that the step can draw
        /// before the target is read. Reading without the wait would come before the drawing.
        /// </summary>
        private IEnumerator<Wait> TakePhoto()
        {
            camera.SetActive(true);
            subject.LocalPosition = new Vector3(1, 0, 0);
            yield return 0.01f;
            photo = camera.Get<Camera>()!.targetTexture!.ToTexture2D();
            camera.SetActive(false);
        }
    }

    [Fact]
    public void A_routine_waiting_a_hundredth_of_a_second_after_showing_the_camera_finds_that_steps_picture()
    {
        using var f = new DrawingFixture();
        var subject = Square(f, Red, new(-4, 0));
        var camera = TargetCamera(f, 400, 200);
        // Hidden until the routine shows it, so the target holds no earlier picture that could
        // pass for the right one.
        camera.Node.SetActive(false);
        var photographer = f.Add(
            "photographer",
            new Photographer { camera = camera.Node, subject = subject.Node }
        );
        f.Run.Step();
        // The first step starts the routine and draws; the second resumes it, and only then is the
        // photo taken.
        Assert.Null(photographer.photo);
        f.Run.Step();

        var photo = photographer.photo!;
        // The subject was moved to x 1, which is 200 + 100 across in a target 400 wide. Its old
        // place at -4 lies outside the picture.
        Assert.Equal(C(Red), (Color32)photo.GetPixel(300, 100));
        Assert.Equal(Sky, (Color32)photo.GetPixel(100, 100));
        Assert.False(camera.Node.ActiveSelf);

        // A hidden camera draws no more: its target keeps the last picture.
        subject.Node.LocalPosition = new Vector3(-1, 0, 0);
        f.Run.Step();
        // The subject now stands at x -1. Had the camera drawn again, this texel would be
        // background.
        Assert.Equal(C(Red), (Color32)camera.targetTexture!.ToTexture2D().GetPixel(300, 100));
    }

    [Fact]
    public void A_corner_read_into_a_larger_texture_leaves_the_rest_of_it_and_shows_in_its_sprites()
    {
        using var f = new DrawingFixture();
        // Covers -1 to 0 both ways, which is columns 50 to 149 and rows 0 to 99 of the 300 by 200
        // target.
        Square(f, Red, new(-0.5f, -0.5f));
        var camera = TargetCamera(f, 300, 200);
        f.Run.Step();
        var marker = new Color32(10, 20, 30, 255);
        var texture = new Texture2D(500, 400);
        texture.Pixels.Fill(marker);
        var sprite = new Sprite("photo", texture, new Vector2(0.5f, 0.5f));
        Assert.Equal(marker, (Color32)texture.GetPixel(0, 0));
        // Makes the sprite build its picture before the read, so that the check further down shows
        // that ReadPixels also renews a picture already made.
        _ = sprite.Image;

        texture.ReadPixels(camera.targetTexture!, 200, 100);
        Assert.Equal(C(Red), (Color32)texture.GetPixel(51, 51));
        Assert.Equal(Sky, (Color32)texture.GetPixel(0, 0));
        Assert.Equal(Sky, (Color32)texture.GetPixel(199, 99));
        // The read covers columns 0 to 199 and rows 0 to 99. This is the first column outside it,
        // and the next check the first row, so both must keep the marker.
        Assert.Equal(marker, (Color32)texture.GetPixel(200, 50));
        Assert.Equal(marker, (Color32)texture.GetPixel(50, 100));
        Assert.Equal(marker, (Color32)texture.GetPixel(499, 399));
        // The sprite over the texture shows the read (its picture stands top row first).
        using var shown = SKBitmap.FromImage(sprite.Image!);
        Assert.Equal(Red, shown.GetPixel(51, 399 - 51));
        Assert.Equal(new SKColor(10, 20, 30, 255), shown.GetPixel(300, 10));

        // One column more than the target's 300. The second case asks for the whole target, which
        // does not fit into 100 by 100.
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.ReadPixels(camera.targetTexture!, 301, 100));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            new Texture2D(100, 100).ReadPixels(camera.targetTexture!)
        );
    }

    [Fact]
    public void A_camera_with_a_target_changes_neither_the_screen_nor_the_main_camera_nor_where_presses_go()
    {
        using var f = new DrawingFixture();
        f.Add("here", new BoxCollider(2, 2));
        f.Add("there", new BoxCollider(2, 2), new Vector3(30, 0, 0));
        Square(f, Red, new(0, 0));
        var camera = TargetCamera(f, 200, 200, new(30, 0));
        // Given the tag and a greater depth than the fixture's camera, so that only its target can
        // keep it from being the main camera or the one that presses go through.
        camera.depth = 10;
        camera.Node.Tag = "MainCamera";
        f.Camera.depth = 5;
        f.Run.Step();

        ColorAssert.Near(Red, DrawingFixture.At(f.Capture(), 0, 0));
        ColorAssert.Near(White, DrawingFixture.At(f.Capture(), 3, 0));
        Assert.Same(f.Camera, Camera.main);
        Assert.Equal([f.Camera], Camera.all);
        // The boxes carry no behaviour that handles presses, so any collider has to count as a
        // hit.
        var pressed = f.Run.Runtime.pointer.PressTargetAt(
            new Vector2(960, 540),
            out var through,
            anyCollider: true
        );
        Assert.Equal("here", pressed?.Node.Name);
        Assert.Same(f.Camera, through);

        // Let go of its target, it is a camera of the screen like any other.
        camera.targetTexture = null;
        // Its depth of 10 against 5 now counts, so it comes last. The same window point then goes
        // through it and finds the box at x 30.
        Assert.Same(camera, Camera.all[^1]);
        Assert.Equal(
            "there",
            f.Run.Runtime.pointer.PressTargetAt(new Vector2(960, 540), out _, true)?.Node.Name
        );
    }

    [Fact]
    public void Vector_art_is_drawn_once_a_pass_at_the_targets_resolution_and_the_screens_picture_stays()
    {
        using var f = new DrawingFixture();
        int draws = 0;
        // The function draws the art for a given number of pixels a unit, and the counter shows
        // how often the engine asks for a new picture.
        var art = new Sprite(
            "art",
            Vector2.One,
            new Vector2(0.5f, 0.5f),
            ppu =>
            {
                draws++;
                return DrawingFixture.Square(Red, (int)MathF.Round(ppu)).Image!;
            }
        );
        for (int i = 0; i < 3; i++)
            f.Add($"art {i}", new SpriteRenderer { sprite = art }, new Vector3(i - 1, 0, 0), 0.5f);
        // Asking for the image draws the 100 pixel version for the screen. The counter is reset
        // after it, so that only the target's passes are counted.
        Assert.Equal(100, art.Image!.Width);
        draws = 0;
        var camera = TargetCamera(f, 900, 300);
        // One unit now fills the 300 pixel height, so the pass needs art at 300 pixels a unit,
        // finer than the screen's.
        camera.orthographicSize = 0.5f;
        f.Run.Step(2);

        // Two steps with three renderers each give two draws, not six: the picture is shared
        // within a pass and made again for the next.
        Assert.Equal(2, draws);
        Assert.Equal(C(Red), (Color32)camera.targetTexture!.ToTexture2D().GetPixel(450, 150));
        // The finer picture made for the target must not take the place of the one kept for the
        // screen.
        Assert.Equal(100, art.Image!.Width);
    }

    [Fact]
    public void Vector_art_kept_between_two_apps_is_drawn_afresh_for_the_second_apps_pass()
    {
        // Pictures are kept by the art between scenes and runs: the picture a pass drew and let
        // go must never be taken for the next app's first pass, whose count starts again.
        int draws = 0;
        var art = new Sprite(
            "kept art",
            Vector2.One,
            new Vector2(0.5f, 0.5f),
            ppu =>
            {
                draws++;
                return DrawingFixture.Square(Red, (int)MathF.Round(ppu)).Image!;
            }
        );
        for (int app = 0; app < 2; app++)
        {
            // Disposed at the end of each turn, so the first app is gone before the second starts,
            // while the art lives on outside the loop.
            using var f = new DrawingFixture();
            f.Add("art", new SpriteRenderer { sprite = art }, Vector3.Zero, 0.5f);
            var camera = TargetCamera(f, 900, 300);
            camera.orthographicSize = 0.5f;
            draws = 0;
            f.Run.Step();
            // Taking over the picture from the first app would give 0 here on the second turn.
            Assert.Equal(1, draws);
            Assert.Equal(C(Red), (Color32)camera.targetTexture!.ToTexture2D().GetPixel(450, 150));
        }
    }

    [Fact]
    public void A_texture_resized_keeps_its_picture_the_right_way_up()
    {
        var texture = new Texture2D(4, 2);
        var red = C(Red);
        var blue = C(Blue);
        // The texture is 4 wide, so the first four pixels are the bottom row and the rest the top
        // row.
        texture.Pixels[..4].Fill(red);
        texture.Pixels[4..].Fill(blue);

        var large = texture.Resized(8, 8);
        Assert.Equal((8, 8), (large.width, large.height));
        Assert.Equal(red, (Color32)large.GetPixel(3, 0));
        Assert.Equal(blue, (Color32)large.GetPixel(3, 7));

        texture.Pixels[4..].Fill(red);
        // Both rows are now red on the left half and blue on the right. Each pixel of the 2 by 1
        // result covers a 2 by 2 block of one colour, so nothing may mix.
        texture.Pixels[2] = texture.Pixels[3] = texture.Pixels[6] = texture.Pixels[7] = blue;
        var small = texture.Resized(2, 1);
        Assert.Equal(red, (Color32)small.GetPixel(0, 0));
        Assert.Equal(blue, (Color32)small.GetPixel(1, 0));
    }
}

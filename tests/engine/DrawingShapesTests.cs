/*
 * Draws lines, trails, particles and text with a DrawingFixture and checks the result by reading
 * single pixels at world positions. The probe points are chosen from the shapes' widths, speeds
 * and lifetimes, so changing one of those numbers means working out the points again. Stepping the
 * runtime moves time on and capturing draws a frame; the trail tests do both in turn while the
 * node moves. The stroke warm-up test needs no runtime and compares a bitmap before and after
 * drawing on it.
 */
using SkiaSharp;
using Wobbletown.Harness;
using static Wobbletown.Engine.Tests.TestColours;

namespace Wobbletown.Engine.Tests;

public class DrawingShapesTests
{
    /// <summary>
    /// The same two colours as Red and Blue in TestColours, in the engine's own type, so drawn
    /// pixels can be compared with those.
    /// </summary>
    private static readonly Color RedColor = Color.Hex("#FF5A52"),
        BlueColor = Color.Hex("#2FB4FF");

    [Fact]
    public void Lines_have_width_caps_gradients_and_follow_their_node_in_local_space()
    {
        using var f = new DrawingFixture();
        var line = f.Add(
            "line",
            new LineRenderer
            {
                startWidth = 0.5f,
                endWidth = 0.5f,
                color = RedColor,
                numCapVertices = 4,
            }
        );
        line.SetPositions([new Vector3(-3, 0, 0), new Vector3(3, 0, 0)]);
        var frame = f.Capture();
        ColorAssert.Near(Red, DrawingFixture.At(frame, 0, 0));
        // The line reaches 0.25 to each side of its middle, so 0.4 is clear of it.
        ColorAssert.Near(White, DrawingFixture.At(frame, 0, 0.4f));
        // Past the end point at 3 but inside the cap, which reaches half a width further, to 3.25.
        ColorAssert.Near(Red, DrawingFixture.At(frame, 3.15f, 0));

        line.numCapVertices = 0;
        ColorAssert.Near(White, DrawingFixture.At(f.Capture(), 3.15f, 0));

        line.startColor = RedColor;
        line.endColor = BlueColor;
        // The same positions now count from the node, so moving it to y = 2 lifts the whole line
        // and leaves the origin white.
        line.useWorldSpace = false;
        line.Node.LocalPosition = new Vector3(0, 2, 0);
        frame = f.Capture();
        ColorAssert.Near(White, DrawingFixture.At(frame, 0, 0));
        // The probe is 0.1 along a line of 6, where red has already dropped by about 208 / 60 =
        // 3.5 levels, more than the default tolerance of 3.
        ColorAssert.Near(Red, DrawingFixture.At(frame, -2.9f, 2), 8);
        ColorAssert.Near(Blue, DrawingFixture.At(frame, 2.9f, 2), 8);
        var middle = DrawingFixture.At(frame, 0, 2);
        // Halfway between 0xFF and 0x2F is 0x97, so the range holds for an even blend with some
        // slack.
        Assert.InRange(middle.Red, 0x90, 0xB0);
    }

    /// <summary>A red trail 0.6 wide that lasts a second, at <paramref name="at"/>.</summary>
    private static TrailRenderer RedTrail(DrawingFixture f, Vector3 at) =>
        f.Add(
            "trail",
            new TrailRenderer
            {
                time = 1f,
                startWidth = 0.6f,
                endWidth = 0.6f,
                startColor = RedColor,
                endColor = RedColor,
            },
            at
        );

    [Fact]
    public void A_trail_follows_its_node_and_fades_away_once_it_stands_still()
    {
        using var f = new DrawingFixture();
        var trail = RedTrail(f, new Vector3(-3, 0, 0));
        // Across the screen in half a second, drawn every step as the window would.
        for (int i = 1; i <= 30; i++)
        {
            f.Run.Step();
            trail.Node.LocalPosition = new Vector3(-3 + 6 * i / 30f, 0, 0);
            f.Capture();
        }
        var frame = f.Capture();
        ColorAssert.Near(Red, DrawingFixture.At(frame, -2, 0));
        ColorAssert.Near(Red, DrawingFixture.At(frame, 2, 0));
        ColorAssert.Near(White, DrawingFixture.At(frame, 0, 1));

        // The point at -2 was laid about 0.4 seconds before the movement ended, so it is now past
        // the trail's one second. The point at 2.5 is only about 0.8 seconds old and still shows.
        f.Run.Seconds(0.75f);
        frame = f.Capture();
        ColorAssert.Near(White, DrawingFixture.At(frame, -2, 0));
        ColorAssert.Near(Red, DrawingFixture.At(frame, 2.5f, 0));

        f.Run.Seconds(0.5f);
        frame = f.Capture();
        ColorAssert.Near(White, DrawingFixture.At(frame, 2.5f, 0));
        ColorAssert.Near(White, DrawingFixture.At(frame, 3, 0));
    }

    [Fact]
    public void A_copied_trail_leaves_its_own_points_not_a_band_to_the_original()
    {
        using var f = new DrawingFixture();
        var trail = RedTrail(f, new Vector3(-3, 2, 0));
        // Gives the original a frame in which to lay points before it is copied.
        f.Run.Step();
        f.Capture();
        var copy = World.Instantiate(trail.Node, new Vector3(-3, -2, 0)).Get<TrailRenderer>()!;
        for (int i = 1; i <= 30; i++)
        {
            f.Run.Step();
            trail.Node.LocalPosition = new Vector3(-3 + 6 * i / 30f, 2, 0);
            f.Capture();
        }
        var frame = f.Capture();
        ColorAssert.Near(Red, DrawingFixture.At(frame, 0, 2));
        // The copy stood still: no trail of its own, and none joining it to the original's points.
        ColorAssert.Near(White, DrawingFixture.At(frame, 0, -2));
        // A band from the copy at (-3, -2) to the original's end at (3, 2) would cross the origin,
        // and one to its midway point (0, 2) would cross the next probe.
        ColorAssert.Near(White, DrawingFixture.At(frame, 0, 0));
        ColorAssert.Near(White, DrawingFixture.At(frame, -1.5f, 0));
        Assert.True(copy.positionCount < trail.positionCount);
    }

    [Fact]
    public void Particles_burst_fall_by_gravity_and_die_at_the_end_of_their_life()
    {
        using var f = new DrawingFixture();
        // With no speed and no steady rate, the 20 particles of the burst fall together as one
        // blot that is easy to probe.
        var effect = f.Add(
            "effect",
            new Particles
            {
                loop = false,
                burstCount = 20,
                rateOverTime = 0,
                minSpeed = 0,
                maxSpeed = 0,
                gravity = 8,
                lifetime = 1,
                startSize = 1,
                endSize = 1,
                startColor = RedColor,
                endColor = RedColor,
            }
        );
        f.Run.Step();
        var frame = f.Capture();
        ColorAssert.Near(Red, DrawingFixture.At(frame, 0, 0), 10);

        // Half a second later they have fallen a unit: g t² / 2.
        f.Run.Seconds(0.5f);
        frame = f.Capture();
        // The blot is one unit across and now centred on -1, so it ends near -0.5.
        ColorAssert.Near(White, DrawingFixture.At(frame, 0, 0.4f));
        ColorAssert.Near(Red, DrawingFixture.At(frame, 0, -1f), 10);

        // 1.1 seconds have passed since the first check, beyond the lifetime of 1, and without
        // loop nothing follows the burst.
        f.Run.Seconds(0.6f);
        f.Capture();
        Assert.False(effect.isPlaying);
    }

    [Fact]
    public void Japanese_text_draws_with_the_fallback_font()
    {
        var face = Fonts.Load(JapaneseFontFile());
        Fonts.AddFallback(face);
        Assert.Same(face, Fonts.For('あ'));

        using var f = new DrawingFixture();
        var label = f.Add(
            "label",
            new TextRenderer
            {
                text = "ありがとう",
                fontSize = 1.5f,
                color = Color.black,
            }
        );
        var frame = f.Capture();
        var size = label.Size;
        // Five full-width characters at size 1.5 come to about 7.5.
        Assert.InRange(size.X, 5f, 9f);
        // Counts dark samples on a grid of 0.05. A label 7.5 by 1.5 gives about 4500, so the
        // bounds rule out both an empty label and a solid block.
        int ink = 0;
        for (float x = -size.X / 2; x < size.X / 2; x += 0.05f)
        for (float y = -0.75f; y < 0.75f; y += 0.05f)
            if (DrawingFixture.At(frame, x, y).Red < 128)
                ink++;
        Assert.InRange(ink, 200, 3000);
        // Centred: as much ink left of the node as right of it, within reason.
        Assert.Equal(White, DrawingFixture.At(frame, -size.X / 2 - 0.3f, 0));
        Assert.Equal(White, DrawingFixture.At(frame, size.X / 2 + 0.3f, 0));
    }

    /// <summary>The Japanese typeface the app ships, which the kit's build fetches.</summary>
    private static string JapaneseFontFile()
    {
        // Climbs from the test binaries towards the root of the disk until a folder holds the
        // fonts. The files found are sorted, so the same one is picked on each run.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var fonts = Path.Combine(dir.FullName, "src/kit/node_modules/@expo-google-fonts/zen-maru-gothic");
            if (Directory.Exists(fonts))
                return Directory
                    .GetFiles(fonts, "ZenMaruGothic_*.ttf", SearchOption.AllDirectories)
                    .Order()
                    .First();
        }
        throw new FileNotFoundException("No Japanese font: build src/kit first, which fetches its fonts");
    }
}

public class StrokeWarmUpTests
{
    [Fact]
    public void The_strokes_drawn_ahead_leave_no_visible_mark()
    {
        var info = new SKImageInfo(640, 360, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        // Runs from dark through light to a strong colour, so a stroke that is faint on one tone
        // can still show on another.
        using (var gradient = new SKPaint())
        {
            gradient.Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(640, 360),
                [SKColors.Black, SKColors.White, SKColors.OrangeRed],
                SKShaderTileMode.Clamp
            );
            canvas.DrawPaint(gradient);
        }
        using var before = bitmap.Copy();

        StrokeWarmUp.DrawSamples(canvas, new SKPoint(320, 180), 60f);

        int worst = 0,
            marked = 0;
        for (int y = 0; y < info.Height; y++)
        for (int x = 0; x < info.Width; x++)
        {
            SKColor a = before.GetPixel(x, y),
                b = bitmap.GetPixel(x, y);
            // The largest difference among red, green and blue; alpha is not compared.
            int d = Math.Max(
                Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)),
                Math.Abs(a.Blue - b.Blue)
            );
            worst = Math.Max(worst, d);
            marked += d > 0 ? 1 : 0;
        }
        // The samples were drawn at all, and no pixel moved by more than one level.
        Assert.True(marked > 0);
        Assert.True(worst <= 1, $"a pixel moved by {worst} levels");
    }
}

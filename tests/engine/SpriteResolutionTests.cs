/*
 * Counts how often a sprite's picture is made again as it is shown at different sizes, and at
 * which resolutions. CountedSquare supplies a sprite whose drawing callback records each request,
 * and DrawingFixture captures frames, which is what triggers the drawing. The tests capture a few
 * frames, read the counter or the last resolution, and probe pixels to see that the square is
 * really there. Frames are disposed at once where only the drawing matters.
 */
using SkiaSharp;

namespace Wobbletown.Engine.Tests;

/// <summary>A vector sprite is redrawn at the resolution it is shown at, and no more often than that needs.</summary>
public sealed class SpriteResolutionTests
{
    /// <summary>A one-unit square of one colour, drawn anew at each resolution asked; it counts the drawings.</summary>
    private sealed class CountedSquare
    {
        public int Drawings;
        public readonly List<float> Resolutions = [];

        /// <summary>
        /// Each read makes a new Sprite with a picture of its own, though the counters are shared.
        /// A test that shows one sprite twice must therefore read this once and keep the result.
        /// </summary>
        public Sprite Sprite =>
            new(
                "counted",
                Vector2.One,
                new Vector2(0.5f, 0.5f),
                texelsPerUnit =>
                {
                    Drawings++;
                    Resolutions.Add(texelsPerUnit);
                    // Rounding up covers a partly filled last texel, and the floor of 1 avoids an
                    // empty surface, which Skia cannot create.
                    int side = Math.Max(1, (int)MathF.Ceiling(texelsPerUnit));
                    using var surface = SKSurface.Create(new SKImageInfo(side, side));
                    surface.Canvas.Clear(TestColours.Blue);
                    return surface.Snapshot();
                }
            );
    }

    [Fact]
    public void OneSpriteShownSmallAndLargeIsNotRedrawnEveryFrame()
    {
        using var scene = new DrawingFixture();
        var counted = new CountedSquare();
        var sprite = counted.Sprite;
        scene.Add("small", new SpriteRenderer { sprite = sprite }, new Vector3(-4, 0, 0), 0.5f);
        var large = scene.Add("large", new SpriteRenderer { sprite = sprite }, new Vector3(2, 0, 0), 4f);
        for (int i = 0; i < 3; i++)
            scene.Capture().Dispose();
        // The first three frames may redraw while the resolution settles; after them the count
        // must stand still, though the two sizes differ eightfold.
        int settled = counted.Drawings;
        for (int i = 0; i < 5; i++)
            scene.Capture().Dispose();
        Assert.Equal(settled, counted.Drawings);
        using (var frame = scene.Capture())
        {
            ColorAssert.Near(TestColours.Blue, DrawingFixture.At(frame, -4, 0));
            ColorAssert.Near(TestColours.Blue, DrawingFixture.At(frame, 3.5f, 1.5f));
        }

        // Shown small alone, it comes down to the small size's resolution within two frames.
        large.Node.Hide();
        for (int i = 0; i < 2; i++)
            scene.Capture().Dispose();
        // With an eightfold difference in size, even a resolution rounded up by a factor of 1.41
        // for the small square stays below a quarter of the largest.
        Assert.True(
            counted.Resolutions[^1] < counted.Resolutions.Max() / 4,
            $"drawn at {string.Join(", ", counted.Resolutions)}"
        );
        using (var frame = scene.Capture())
            ColorAssert.Near(TestColours.Blue, DrawingFixture.At(frame, -4, 0));
    }

    [Fact]
    public void ItsFirstPictureIsDrawnAtTheSizeShownAndOneGrownComesAtTheLaddersNextStep()
    {
        using var scene = new DrawingFixture();
        var counted = new CountedSquare();
        var square = scene.Add("square", new SpriteRenderer { sprite = counted.Sprite }, Vector3.Zero, 2f);
        scene.Capture().Dispose();
        float first = counted.Resolutions[^1];
        // The ladder's steps are powers of the square root of two, so twice the base-2 logarithm
        // is a whole number on it: 64 gives 12, while 100 gives about 13.29 and is off it.
        static bool OnLadder(float ppu) =>
            MathF.Abs(MathF.Log2(ppu) * 2 - MathF.Round(MathF.Log2(ppu) * 2)) < 1e-3f;
        Assert.False(OnLadder(first), $"first drawn at {first}, a step of the ladder, not the size shown");

        square.Node.LocalScale = new Vector3(2.6f, 2.6f, 1);
        for (int i = 0; i < 2; i++)
            scene.Capture().Dispose();
        float grown = counted.Resolutions[^1];
        Assert.True(OnLadder(grown), $"grown, drawn at {grown}");
        // Growing from 2 to 2.6 needs 1.3 times the resolution, and rounding up to the next step
        // adds at most a factor of 1.4142, for which 1.42 leaves a little slack.
        Assert.InRange(grown, first * 1.3f, first * 1.3f * 1.42f);
        using var frame = scene.Capture();
        // The grown square reaches 1.3 from its centre and the first one reached only 1, so this
        // point is covered only after growing.
        ColorAssert.Near(TestColours.Blue, DrawingFixture.At(frame, 1.2f, 1.2f));
    }
}

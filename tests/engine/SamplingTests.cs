using System.Numerics;
using SkiaSharp;
using Wobbletown.Engine;

namespace Wobbletown.Engine.Tests;

/// <summary>How pictures are sampled and redrawn for the size they are shown at.</summary>
public class SamplingTests
{
    /// <summary>A vector-like sprite, 2 x 1 units, whose picture is made at any resolution asked.</summary>
    private static Sprite Drawn() =>
        new(
            "drawn",
            new Vector2(2f, 1f),
            new Vector2(0.5f, 0.5f),
            ppu =>
            {
                using var surface = SKSurface.Create(
                    new SKImageInfo((int)MathF.Ceiling(2 * ppu), (int)MathF.Ceiling(ppu))
                );
                return surface.Snapshot();
            }
        );

    [Theory]
    // Asked for less, a picture is kept down to half its resolution and redrawn below that.
    [InlineData(60f, 200)]
    [InlineData(50f, 200)]
    [InlineData(40f, 80)]
    // Asked for more, it is redrawn.
    [InlineData(104f, 200)]
    [InlineData(150f, 300)]
    public void AVectorPictureIsKeptFromHalfToOnceTheResolutionAsked(float asked, int width)
    {
        var sprite = Drawn();
        sprite.EnsureResolution(100f);
        sprite.EnsureResolution(asked);
        Assert.Equal(width, sprite.Image!.Width);
    }

    [Theory]
    // Screen pixels a texel of a painted texture; mip levels only when shown far smaller.
    [InlineData(1f, false)]
    [InlineData(0.3f, false)]
    [InlineData(0.2f, true)]
    public void ATextureIsSampledThroughMipLevelsOnlyWhenShownFarSmaller(float scale, bool mips)
    {
        var sprite = new Sprite("painted", new Texture2D(100, 50), new Vector2(0.5f, 0.5f));
        var sampling = SamplingAt(sprite, scale, new SKRect(0, 0, 100, 50));
        Assert.Equal(SKFilterMode.Linear, sampling.Filter);
        Assert.Equal(mips ? SKMipmapMode.Linear : SKMipmapMode.None, sampling.Mipmap);
    }

    [Fact]
    public void VectorArtIsNeverSampledThroughMipLevels()
    {
        var vector = SamplingAt(Drawn(), 0.1f, new SKRect(0, 0, 200, 100));
        Assert.Equal((SKFilterMode.Linear, SKMipmapMode.None), (vector.Filter, vector.Mipmap));
    }

    /// <summary>The sampling for a part drawn onto as many units, the canvas turned and scaled.</summary>
    private static SKSamplingOptions SamplingAt(Sprite sprite, float scale, SKRect part)
    {
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        var context = new DrawContext { Canvas = surface.Canvas };
        context.Canvas.RotateDegrees(30);
        context.Canvas.Scale(scale, -scale);
        return context.SamplingFor(sprite, part, new SKRect(0, 0, part.Width, part.Height));
    }
}

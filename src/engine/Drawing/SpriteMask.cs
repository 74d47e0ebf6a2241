using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// A sprite mask: where its sprite's alpha is above <see cref="alphaCutoff"/> (fully from 0.2
/// above it, so that edges stay smooth), renderers that are
/// visible inside masks show and renderers visible outside masks are hidden. Several masks over
/// one renderer act as their union. With a custom range a mask works only on renderers above
/// its back layer and order and at or below its front ones; without, on all of them. The mask
/// itself is never drawn. Everything here may change at any time.
/// </summary>
public sealed class SpriteMask : Renderer, ISpriteShown
{
    private string frontLayer = "Default",
        backLayer = "Default";
    private float cutoffOfFilter = -1f;
    private SKColorFilter? threshold;

    public Sprite? sprite { get; set; }

    /// <summary>The alpha, 0 to 1, that a texel of the sprite must pass to count as inside.</summary>
    public float alphaCutoff { get; set; } = 0.2f;

    public bool isCustomRangeActive { get; set; }

    public string frontSortingLayerName
    {
        get => frontLayer;
        set => frontLayer = SortingLayers.Normalise(value);
    }

    public int frontSortingOrder { get; set; }

    public string backSortingLayerName
    {
        get => backLayer;
        set => backLayer = SortingLayers.Normalise(value);
    }

    public int backSortingOrder { get; set; }

    public override Bounds bounds
    {
        get
        {
            if (sprite is null)
                return new Bounds(Node.Position2D, Node.Position2D);
            var (min, max) = sprite.LocalRect;
            return Bounds.Around(Node.LocalToWorld, min, max);
        }
    }

    /// <summary>Whether this mask works on a renderer at that place in the order.</summary>
    internal bool Covers(DrawOrder key) =>
        !isCustomRangeActive
        || key.InRange(
            SortingLayers.Rank(backLayer),
            backSortingOrder,
            SortingLayers.Rank(frontLayer),
            frontSortingOrder
        );

    /// <summary>Masks draw nothing of their own.</summary>
    internal override void Draw(DrawContext context) { }

    /// <summary>Paints the mask's shape as full alpha where the sprite passes the cutoff, nothing elsewhere.</summary>
    internal void DrawCoverage(DrawContext context)
    {
        if (!context.EnterSprite(sprite, Node, false, false, out var image, out var part))
            return;
        var paint = context.Paint;
        paint.ColorFilter = Threshold();
        var dest = DrawContext.Upright(sprite!.LocalRect);
        context.Canvas.DrawImage(image, part, dest, context.SamplingFor(sprite, part, dest), paint);
        paint.ColorFilter = null;
        context.Canvas.Restore();
    }

    /// <summary>The alpha above the cutoff at which a texel counts fully.</summary>
    private const float EdgeRamp = 0.2f;

    private static readonly byte[] Identity = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();

    private SKColorFilter Threshold()
    {
        if (threshold is not null && cutoffOfFilter == alphaCutoff)
            return threshold;
        var table = new byte[256];
        // A short ramp above the cutoff, rather than a step, keeps the mask's edge smooth
        // where its picture is sampled between texels.
        for (int a = 0; a < 256; a++)
            table[a] = (byte)MathF.Round(255f * Math.Clamp((a / 255f - alphaCutoff) / EdgeRamp, 0f, 1f));
        threshold?.Dispose();
        threshold = SKColorFilter.CreateTable(table, Identity, Identity, Identity);
        cutoffOfFilter = alphaCutoff;
        return threshold;
    }
}

using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// A picture with a name and a pivot, shown at <see cref="pixelsPerUnit"/> texels a world unit.
/// One sprite object is one asset: games compare sprites by identity and by name. A sprite
/// made from vector art keeps its identity and world size while its picture is redrawn at
/// the resolution it is shown at (see <see cref="Sprite(string, Vector2, Vector2, Func{float, SKImage})"/>).
/// </summary>
public sealed class Sprite
{
    private readonly Func<float, SKImage>? source;
    private SKImage? sourced;
    private float sourcedPpu;
    private readonly Vector2 worldSize;

    /// <summary>
    /// A sprite of a given world size whose picture <paramref name="draw"/> makes at a requested
    /// number of texels per world unit; drawing asks for the resolution the screen needs.
    /// </summary>
    public Sprite(
        string name,
        Vector2 worldSize,
        Vector2 pivot,
        Func<float, SKImage> draw,
        float initialPixelsPerUnit = 100f
    )
    {
        this.name = name;
        this.pivot = pivot;
        this.worldSize = worldSize;
        source = draw;
        sourcedPpu = initialPixelsPerUnit;
        pixelsPerUnit = initialPixelsPerUnit;
        Rect = new SKRectI(
            0,
            0,
            Math.Max(1, (int)MathF.Round(worldSize.X * initialPixelsPerUnit)),
            Math.Max(1, (int)MathF.Round(worldSize.Y * initialPixelsPerUnit))
        );
    }

    /// <summary>True for a sprite redrawn at the resolution it is shown at.</summary>
    public bool IsResampled => source is not null;

    /// <summary>
    /// Makes sure the picture has about <paramref name="texelsPerUnit"/> texels a unit (within a
    /// factor of 1.5), redrawing it if not. Only sprites made from vector art change.
    /// </summary>
    public void EnsureResolution(float texelsPerUnit)
    {
        if (source is null)
            return;
        if (sourced is not null && texelsPerUnit <= sourcedPpu * 1.05f && texelsPerUnit >= sourcedPpu / 1.5f)
            return;
        var img = source(texelsPerUnit);
        sourced?.Dispose();
        sourced = img;
        sourcedPpu = texelsPerUnit;
    }

    public Sprite(string name, SKImage image, Vector2 pivot, float pixelsPerUnit = 100f, SKRectI? rect = null)
    {
        this.name = name;
        Image = image;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        Rect = rect ?? new SKRectI(0, 0, image.Width, image.Height);
    }

    /// <summary>A sprite over a texture that code reads and writes; it shows the texture's latest upload.</summary>
    public Sprite(string name, Texture2D texture, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        this.name = name;
        Texture = texture;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        Rect = new SKRectI(0, 0, texture.width, texture.height);
    }

    public string name { get; }

    /// <summary>The picture, or the texture's current image.</summary>
    public SKImage? Image
    {
        get
        {
            if (source is not null)
            {
                if (sourced is null)
                    EnsureResolution(sourcedPpu);
                return sourced;
            }
            return Texture?.Image ?? image;
        }
        private init => image = value;
    }

    /// <summary>Texels a world unit of the picture as it stands now.</summary>
    public float CurrentPixelsPerUnit => source is not null ? sourcedPpu : pixelsPerUnit;

    private readonly SKImage? image;

    public Texture2D? Texture { get; }

    /// <summary>The part of the picture shown, in its texels.</summary>
    public SKRectI Rect { get; }

    /// <summary>The pivot as a fraction of the picture, (0, 0) bottom left.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size =>
        source is not null ? worldSize : new(Rect.Width / pixelsPerUnit, Rect.Height / pixelsPerUnit);

    /// <summary>The local rectangle the sprite covers at scale 1, pivot at the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = Size;
            var min = -pivot * size;
            return (min, min + size);
        }
    }

    public override string ToString() => name;
}

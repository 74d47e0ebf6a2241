using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// A picture with a name and a pivot, shown at <see cref="pixelsPerUnit"/> texels a world unit.
/// One sprite object is one asset: games compare sprites by identity and by name.
/// </summary>
public sealed class Sprite
{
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
        get => Texture?.Image ?? image;
        private init => image = value;
    }

    private readonly SKImage? image;

    public Texture2D? Texture { get; }

    /// <summary>The part of the picture shown, in its texels.</summary>
    public SKRectI Rect { get; }

    /// <summary>The pivot as a fraction of the picture, (0, 0) bottom left.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size => new(Rect.Width / pixelsPerUnit, Rect.Height / pixelsPerUnit);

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

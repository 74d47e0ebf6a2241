using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>The outline of a sprite's opaque pixels, for fitting a polygon collider to a picture.</summary>
internal static class SpriteOutline
{
    /// <summary>
    /// The convex hull of the texels whose alpha exceeds the cutoff, in the sprite's local units
    /// (pivot at the origin). A fully clear picture gives its whole rectangle.
    /// </summary>
    public static Vector2[] Hull(Sprite sprite, float alphaCutoff)
    {
        var (min, max) = sprite.LocalRect;
        var rectangle = new[] { min, new Vector2(max.X, min.Y), max, new Vector2(min.X, max.Y) };
        if (sprite.Image is not { } image)
            return rectangle;
        var area = sprite.IsResampled ? new SKRectI(0, 0, image.Width, image.Height) : sprite.Rect;
        using var bitmap = SKBitmap.FromImage(image);
        if (bitmap is null || area.Width <= 0 || area.Height <= 0)
            return rectangle;
        byte cutoff = (byte)Math.Clamp(alphaCutoff * 255f, 0, 254);
        var texel = (max - min) / new Vector2(area.Width, area.Height);
        var corners = new List<Vector2>();
        for (int row = 0; row < area.Height; row++)
        {
            int first = -1,
                last = -1;
            for (int col = 0; col < area.Width; col++)
            {
                if (bitmap.GetPixel(area.Left + col, area.Top + row).Alpha <= cutoff)
                    continue;
                if (first < 0)
                    first = col;
                last = col;
            }
            if (first < 0)
                continue;
            // Pictures are stored top row first; local y goes up.
            float top = max.Y - row * texel.Y;
            float bottom = top - texel.Y;
            float left = min.X + first * texel.X;
            float right = min.X + (last + 1) * texel.X;
            corners.Add(new Vector2(left, top));
            corners.Add(new Vector2(left, bottom));
            corners.Add(new Vector2(right, top));
            corners.Add(new Vector2(right, bottom));
        }
        if (corners.Count < 3)
            return rectangle;
        // The rows step like stairs along a slanted side; a texel's leeway turns each side back into one edge.
        return Geometry.Simplify(Geometry.ConvexHull(corners), MathF.Max(texel.X, texel.Y));
    }
}

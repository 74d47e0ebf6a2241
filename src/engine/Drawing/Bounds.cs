/*
 * A value type for box tests and unions, which assume Min is no greater than Max on either axis;
 * the constructor doesn't check this.
 */
using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>An axis-aligned box in the world plane.</summary>
public readonly record struct Bounds(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;

    public Vector2 Size => Max - Min;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    /// <summary>
    /// Edges count, so boxes that merely touch intersect.
    /// </summary>
    public bool Intersects(Bounds o) =>
        Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y;

    public Bounds Encapsulate(Bounds o) => new(Vector2.Min(Min, o.Min), Vector2.Max(Max, o.Max));

    /// <summary>The box around four corners of a transformed local rectangle.</summary>
    public static Bounds Around(Matrix3x2 m, Vector2 localMin, Vector2 localMax)
    {
        // Rotation can make any corner the extreme one, so all four are transformed: a unit square
        // at the origin turned 90 degrees counterclockwise spans (-1, 0) to (0, 1).
        var a = Vector2.Transform(localMin, m);
        var b = Vector2.Transform(new Vector2(localMax.X, localMin.Y), m);
        var c = Vector2.Transform(localMax, m);
        var d = Vector2.Transform(new Vector2(localMin.X, localMax.Y), m);
        return new(
            Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)),
            Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d))
        );
    }
}

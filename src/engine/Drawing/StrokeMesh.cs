using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// The shape of a line through points with a width and a colour at each point, as lines and
/// trails draw it. One width and one colour give an anti-aliased stroked path; anything else
/// a mesh of quads with per-point colours. Either is built only when its points change.
/// </summary>
internal sealed class StrokeMesh
{
    private const int DiscSegments = 16;

    private readonly SKPathBuilder builder = new();
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint fill = new() { IsAntialias = true, Color = SKColors.White };
    private readonly SKPaint fade = new();
    private SKPath? path;
    private SKVertices? mesh;
    private byte meshAlpha = 255;
    private readonly List<SKPoint> corners = [];
    private readonly List<SKColor> shades = [];

    /// <summary>The box around the shape, in the space of its points.</summary>
    public Bounds Bounds { get; private set; }

    public bool IsEmpty => path is null && mesh is null;

    /// <summary>Rebuilds the shape; a line needs two points, and a single point makes a dot when caps are round.</summary>
    public void Build(
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<float> widths,
        ReadOnlySpan<Color> colors,
        bool roundCaps,
        bool roundJoins
    )
    {
        path?.Dispose();
        path = null;
        mesh?.Dispose();
        mesh = null;
        if (points.Length == 0 || (points.Length == 1 && !roundCaps))
            return;
        BoundsOf(points, widths);
        if (IsUniform(widths) && IsUniform(colors))
            BuildPath(points, widths[0], colors[0], roundCaps, roundJoins);
        else
            BuildMesh(points, widths, colors, roundCaps, roundJoins);
    }

    public void Draw(SKCanvas canvas)
    {
        if (path is not null)
            canvas.DrawPath(path, stroke);
        else if (mesh is not null)
        {
            if (meshAlpha < 255)
            {
                // Overlapping quads and joints would show darker where they meet: draw them
                // opaque and fade the whole line at once.
                fade.Color = new SKColor(255, 255, 255, meshAlpha);
                canvas.SaveLayer(fade);
            }
            canvas.DrawVertices(mesh, SKBlendMode.Modulate, fill);
            if (meshAlpha < 255)
                canvas.Restore();
        }
    }

    private void BoundsOf(ReadOnlySpan<Vector2> points, ReadOnlySpan<float> widths)
    {
        Vector2 min = points[0],
            max = points[0];
        float reach = 0;
        for (int i = 0; i < points.Length; i++)
        {
            min = Vector2.Min(min, points[i]);
            max = Vector2.Max(max, points[i]);
            reach = MathF.Max(reach, MathF.Abs(widths[i]) / 2f);
        }
        Bounds = new Bounds(min - new Vector2(reach), max + new Vector2(reach));
    }

    private void BuildPath(
        ReadOnlySpan<Vector2> points,
        float width,
        Color color,
        bool roundCaps,
        bool roundJoins
    )
    {
        builder.Reset();
        builder.MoveTo(points[0].X, points[0].Y);
        for (int i = 1; i < points.Length; i++)
            builder.LineTo(points[i].X, points[i].Y);
        if (points.Length == 1)
            builder.LineTo(points[0].X, points[0].Y);
        path = builder.Snapshot();
        stroke.StrokeWidth = MathF.Abs(width);
        stroke.StrokeCap = roundCaps ? SKStrokeCap.Round : SKStrokeCap.Butt;
        stroke.StrokeJoin = roundJoins ? SKStrokeJoin.Round : SKStrokeJoin.Bevel;
        stroke.Color = DrawingSystem.ToSk(color);
    }

    private void BuildMesh(
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<float> widths,
        ReadOnlySpan<Color> colors,
        bool roundCaps,
        bool roundJoins
    )
    {
        corners.Clear();
        shades.Clear();
        bool oneAlpha = IsUniformAlpha(colors);
        meshAlpha = oneAlpha ? ((Color32)colors[0]).a : (byte)255;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            if (d.LengthSquared() < 1e-12f)
                continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
            var na = n * (widths[i] / 2f);
            var nb = n * (widths[i + 1] / 2f);
            SKColor ca = Shade(colors[i], oneAlpha),
                cb = Shade(colors[i + 1], oneAlpha);
            Triangle(a + na, a - na, b + nb, ca, ca, cb);
            Triangle(a - na, b - nb, b + nb, ca, cb, cb);
        }
        for (int i = 0; i < points.Length; i++)
        {
            bool end = i == 0 || i == points.Length - 1;
            if (end ? roundCaps : roundJoins)
                Disc(points[i], widths[i] / 2f, Shade(colors[i], oneAlpha));
        }
        if (corners.Count == 0)
            return;
        mesh = SKVertices.CreateCopy(SKVertexMode.Triangles, [.. corners], null, [.. shades]);
    }

    private static SKColor Shade(Color c, bool opaque)
    {
        var s = DrawingSystem.ToSk(c);
        return opaque ? s.WithAlpha(255) : s;
    }

    private void Triangle(Vector2 a, Vector2 b, Vector2 c, SKColor ca, SKColor cb, SKColor cc)
    {
        corners.Add(new SKPoint(a.X, a.Y));
        corners.Add(new SKPoint(b.X, b.Y));
        corners.Add(new SKPoint(c.X, c.Y));
        shades.Add(ca);
        shades.Add(cb);
        shades.Add(cc);
    }

    private void Disc(Vector2 centre, float radius, SKColor color)
    {
        for (int k = 0; k < DiscSegments; k++)
        {
            float t0 = k * MathF.Tau / DiscSegments,
                t1 = (k + 1) * MathF.Tau / DiscSegments;
            Triangle(
                centre,
                centre + radius * new Vector2(MathF.Cos(t0), MathF.Sin(t0)),
                centre + radius * new Vector2(MathF.Cos(t1), MathF.Sin(t1)),
                color,
                color,
                color
            );
        }
    }

    private static bool IsUniform<T>(ReadOnlySpan<T> values)
        where T : IEquatable<T>
    {
        for (int i = 1; i < values.Length; i++)
            if (!values[i].Equals(values[0]))
                return false;
        return true;
    }

    private static bool IsUniformAlpha(ReadOnlySpan<Color> colors)
    {
        for (int i = 1; i < colors.Length; i++)
            if (colors[i].a != colors[0].a)
                return false;
        return true;
    }
}

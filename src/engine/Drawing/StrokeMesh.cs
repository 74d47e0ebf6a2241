using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// The shape of a line through points with a width and a colour at each point, as lines and
/// trails draw it. One width and one colour give a stroked path; anything else a chain of
/// pieces, one a segment with its own gradient, and discs at round joins and caps. Pieces are
/// drawn replacing one another in a layer of their own, so that where they overlap nothing
/// shows darker, and every edge is anti-aliased. Built only when the points change.
/// </summary>
internal sealed class StrokeMesh
{
    /// <summary>How far a piece reaches into the next, in widths, to close the seam between them.</summary>
    private const float Overlap = 0.02f;

    private readonly SKPathBuilder builder = new();
    private readonly SKPaint stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint piece = new() { IsAntialias = true, BlendMode = SKBlendMode.Src };
    private SKPath? path;
    private readonly List<Segment> segments = [];
    private readonly List<(SKPoint Centre, float Radius, SKColor Color)> discs = [];

    private readonly record struct Segment(SKPath Outline, SKShader? Shader, SKColor Color);

    /// <summary>A line or trail that will be drawn: the GPU is prepared for strokes ahead of it.</summary>
    public StrokeMesh() => StrokeWarmUp.Ask();

    /// <summary>The box around the shape, in the space of its points.</summary>
    public Bounds Bounds { get; private set; }

    public bool IsEmpty => path is null && segments.Count == 0 && discs.Count == 0;

    /// <summary>Rebuilds the shape; a line needs two points, and a single point makes a dot when caps are round.</summary>
    public void Build(
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<float> widths,
        ReadOnlySpan<Color> colors,
        bool roundCaps,
        bool roundJoins
    )
    {
        Release();
        if (points.Length == 0 || (points.Length == 1 && !roundCaps))
            return;
        BoundsOf(points, widths);
        if (IsUniform(widths) && IsUniform(colors))
            BuildPath(points, widths[0], colors[0], roundCaps, roundJoins);
        else
            BuildPieces(points, widths, colors, roundCaps, roundJoins);
    }

    public void Draw(SKCanvas canvas)
    {
        if (path is not null)
        {
            canvas.DrawPath(path, stroke);
            return;
        }
        if (segments.Count == 0 && discs.Count == 0)
            return;
        var b = Bounds;
        canvas.SaveLayer(new SKRect(b.Min.X, b.Min.Y, b.Max.X, b.Max.Y), null);
        foreach (var s in segments)
        {
            piece.Shader = s.Shader;
            piece.Color = s.Shader is null ? s.Color : SKColors.White;
            canvas.DrawPath(s.Outline, piece);
        }
        piece.Shader = null;
        foreach (var (centre, radius, color) in discs)
        {
            piece.Color = color;
            canvas.DrawCircle(centre, radius, piece);
        }
        canvas.Restore();
    }

    private void Release()
    {
        path?.Dispose();
        path = null;
        foreach (var s in segments)
        {
            s.Outline.Dispose();
            s.Shader?.Dispose();
        }
        segments.Clear();
        discs.Clear();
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

    private void BuildPieces(
        ReadOnlySpan<Vector2> points,
        ReadOnlySpan<float> widths,
        ReadOnlySpan<Color> colors,
        bool roundCaps,
        bool roundJoins
    )
    {
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var d = b - a;
            if (d.LengthSquared() < 1e-12f)
                continue;
            var along = Vector2.Normalize(d);
            var n = new Vector2(-along.Y, along.X);
            bool last = i + 2 == points.Length;
            var reach = last ? Vector2.Zero : along * (Overlap * MathF.Max(widths[i], widths[i + 1]));
            var na = n * (widths[i] / 2f);
            var nb = n * (widths[i + 1] / 2f);
            builder.Reset();
            builder.MoveTo(Sk(a + na));
            builder.LineTo(Sk(b + reach + nb));
            builder.LineTo(Sk(b + reach - nb));
            builder.LineTo(Sk(a - na));
            builder.Close();
            SKColor ca = DrawingSystem.ToSk(colors[i]),
                cb = DrawingSystem.ToSk(colors[i + 1]);
            var shader =
                ca == cb
                    ? null
                    : SKShader.CreateLinearGradient(Sk(a), Sk(b), [ca, cb], SKShaderTileMode.Clamp);
            segments.Add(new Segment(builder.Snapshot(), shader, ca));
        }
        for (int i = 0; i < points.Length; i++)
        {
            bool end = i == 0 || i == points.Length - 1;
            if (end ? roundCaps : roundJoins)
                discs.Add((Sk(points[i]), MathF.Abs(widths[i]) / 2f, DrawingSystem.ToSk(colors[i])));
        }
    }

    private static SKPoint Sk(Vector2 v) => new(v.X, v.Y);

    private static bool IsUniform<T>(ReadOnlySpan<T> values)
        where T : IEquatable<T>
    {
        for (int i = 1; i < values.Length; i++)
            if (!values[i].Equals(values[0]))
                return false;
        return true;
    }
}

using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// Prepares the GPU for lines and trails before a child draws the first. The first time each
/// kind of drawing is used, the drawing library writes a shader program and the GL driver
/// compiles a pipeline for it and for the target it draws on, which stalls that frame by tens
/// of milliseconds: in a maze, the moment the finger starts a route. Once a scene has made a
/// line or a trail, the frame after its first one ends with a sample of each kind of stroke
/// drawn over the picture, once for the run of the app. The samples are all but transparent
/// (an alpha of 1 in 255 moves no pixel by more than one level), and drawn in the same blend
/// as real lines on the same target, so the pipelines made are the ones lines need.
/// </summary>
internal static class StrokeWarmUp
{
    private enum State
    {
        Idle,
        Asked,
        Waiting,
        Done,
    }

    private static State state;

    /// <summary>A line or a trail exists: it will be drawn. Safe from any thread.</summary>
    public static void Ask() => Interlocked.CompareExchange(ref state, State.Asked, State.Idle);

    /// <summary>
    /// At the end of a frame on <paramref name="canvas"/>, centred on <paramref name="centre"/>
    /// at <paramref name="pixelsPerUnit"/>: draws the samples once asked, a frame later.
    /// </summary>
    public static void AfterFrame(SKCanvas canvas, SKPoint centre, float pixelsPerUnit)
    {
        switch (state)
        {
            case State.Asked:
                // The frame that built the scene is heavy enough already.
                state = State.Waiting;
                return;
            case State.Waiting:
                state = State.Done;
                // Only a GPU compiles anything.
                if (canvas.Context is GRRecordingContext && pixelsPerUnit > 0)
                    DrawSamples(canvas, centre, pixelsPerUnit);
                return;
        }
    }

    internal static void DrawSamples(SKCanvas canvas, SKPoint centre, float pixelsPerUnit)
    {
        canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        canvas.Scale(pixelsPerUnit, -pixelsPerUnit);
        var mesh = new StrokeMesh();
        // A route just begun is small enough to be drawn through the path atlas, a long one is
        // not. Each sample has a place of its own, so that none darkens another.
        Vector2[] route = [new(-4, -2), new(-2, 1), new(0, -1), new(2, 2), new(4, 0), new(3, -2)];
        Vector2[] begun = [new(-0.15f, 0), new(0.15f, 0.1f)];
        Color faint = new(0.5f, 0.5f, 0.5f, 1f / 255f);
        const float Width = 0.2f;
        foreach (var (round, side) in (ReadOnlySpan<(bool, float)>)[(true, 1f), (false, -1f)])
        {
            // A line of one width and colour, and a trail that tapers and fades.
            Draw(canvas, mesh, route, new(4.8f * side, 2.7f), Width, Width, faint, faint, round);
            Draw(canvas, mesh, route, new(4.8f * side, -2.7f), Width, 0f, faint, faint.WithAlpha(0f), round);
            Draw(canvas, mesh, begun, new(0, side), Width, Width, faint, faint, round);
        }
        canvas.Restore();
    }

    private static void Draw(
        SKCanvas canvas,
        StrokeMesh mesh,
        ReadOnlySpan<Vector2> points,
        Vector2 at,
        float startWidth,
        float endWidth,
        Color start,
        Color end,
        bool round
    )
    {
        Span<Vector2> placed = stackalloc Vector2[points.Length];
        Span<float> widths = stackalloc float[points.Length];
        var colors = new Color[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            float t = i / (points.Length - 1f);
            placed[i] = points[i] + at;
            widths[i] = startWidth + (endWidth - startWidth) * t;
            colors[i] = Color.Lerp(start, end, t);
        }
        mesh.Build(placed, widths, colors, roundCaps: round, roundJoins: round);
        mesh.Draw(canvas);
    }
}

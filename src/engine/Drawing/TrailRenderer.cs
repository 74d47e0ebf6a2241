using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// A trail behind a moving node: a point is left each time the node has moved
/// <see cref="minVertexDistance"/>, and each fades out over <see cref="time"/> seconds of game
/// time, its width and colour going from the start values at the node to the end values.
/// </summary>
public sealed class TrailRenderer : Renderer, IColored
{
    private List<(Vector2 Position, double Born)> left = [];
    private StrokeMesh shape = new();
    private Vector2[] flat = new Vector2[16];
    private float[] widths = new float[16];
    private Color[] colors = new Color[16];
    private double shapedAt = -1;
    private Vector2 shapedHead;

    /// <summary>Seconds a point of the trail lasts.</summary>
    public float time { get; set; } = 1f;

    public float startWidth { get; set; } = 0.2f;

    public float endWidth { get; set; }

    public float widthMultiplier { get; set; } = 1f;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = new(1, 1, 1, 0);

    /// <summary>The start colour; setting it sets the start and the end, which keeps its own alpha.</summary>
    public Color color
    {
        get => startColor;
        set
        {
            startColor = value;
            endColor = value.WithAlpha(endColor.a);
        }
    }

    public float minVertexDistance { get; set; } = 0.1f;

    /// <summary>Leaves new points; switched off, the trail shrinks away behind the node.</summary>
    public bool emitting { get; set; } = true;

    public int numCapVertices { get; set; } = 1;

    /// <summary>Points in the trail now, the node's own place included.</summary>
    public int positionCount => left.Count + (emitting ? 1 : 0);

    /// <summary>A copy leaves a trail of its own: the points and the shape are not shared.</summary>
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        left = [];
        shape = new();
        shapedAt = -1;
    }

    /// <summary>Forgets every point.</summary>
    public void Clear()
    {
        left.Clear();
        shapedAt = -1;
    }

    public override Bounds bounds
    {
        get
        {
            var here = Node.Position2D;
            var b = new Bounds(here, here);
            foreach (var (p, _) in left)
                b = b.Encapsulate(new Bounds(p, p));
            float reach = MathF.Abs(MathF.Max(startWidth, endWidth) * widthMultiplier) / 2f;
            return new Bounds(b.Min - new Vector2(reach), b.Max + new Vector2(reach));
        }
    }

    internal override void EngineActivated()
    {
        base.EngineActivated();
        Clear();
    }

    /// <summary>Leaves a point where the node has moved far enough, and drops the points too old.</summary>
    private void Follow(double now, Vector2 here)
    {
        int expired = 0;
        while (expired < left.Count && now - left[expired].Born >= time)
            expired++;
        if (expired > 0)
            left.RemoveRange(0, expired);
        if (!emitting)
            return;
        if (left.Count == 0 || Vector2.Distance(left[^1].Position, here) >= minVertexDistance)
            left.Add((here, now));
    }

    internal override void Draw(DrawContext context)
    {
        double now = Time.timeAsDouble;
        var here = Node.Position2D;
        if (now != shapedAt || here != shapedHead)
        {
            Follow(now, here);
            Shape(now, here);
            shapedAt = now;
            shapedHead = here;
        }
        shape.Draw(context.Canvas);
    }

    private void Shape(double now, Vector2 here)
    {
        int n = left.Count + (emitting ? 1 : 0);
        // A node that has not moved leaves no trail, not even a dot.
        if (left.Count == 0 || (n == 2 && left[0].Position == here))
            n = 0;
        if (flat.Length < n)
        {
            int size = Math.Max(n, flat.Length * 2);
            flat = new Vector2[size];
            widths = new float[size];
            colors = new Color[size];
        }
        for (int i = 0; i < n; i++)
        {
            // Oldest first; the node's own place, when it leaves points, is the newest.
            var (p, born) = i < left.Count ? left[i] : (here, now);
            float age = time > 0 ? (float)Math.Clamp((now - born) / time, 0, 1) : 1f;
            flat[i] = p;
            widths[i] = (startWidth + (endWidth - startWidth) * age) * widthMultiplier;
            colors[i] = Color.Lerp(startColor, endColor, age);
        }
        shape.Build(flat.AsSpan(0, n), widths.AsSpan(0, n), colors.AsSpan(0, n), numCapVertices > 0, true);
    }
}

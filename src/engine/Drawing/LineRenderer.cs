using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// A line through points, in world space or the node's own space, its width and colour going
/// from the start values at the first point to the end values at the last. Round caps and
/// joins when their vertex counts are above 0.
/// </summary>
public sealed class LineRenderer : Renderer, IColored
{
    private Vector3[] points = [];
    private int count;
    private bool changed = true;
    private StrokeMesh shape = new();
    private Vector2[] flat = [];
    private float[] widths = [];
    private Color[] colors = [];

    public int positionCount
    {
        get => count;
        set
        {
            value = Math.Max(0, value);
            if (value > points.Length)
                Array.Resize(ref points, Math.Max(value, points.Length * 2));
            if (value > count)
                Array.Clear(points, count, value - count);
            count = value;
            changed = true;
        }
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)count ? points[index] : Vector3.Zero;

    /// <summary>Moves one point; an index beyond the count is ignored.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)count)
            return;
        points[index] = position;
        changed = true;
    }

    /// <summary>Replaces every point and the count.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(points);
        changed = true;
    }

    public bool useWorldSpace
    {
        get;
        set => Change(ref field, value);
    } = true;

    public float startWidth
    {
        get;
        set => Change(ref field, value);
    } = 0.1f;

    public float endWidth
    {
        get;
        set => Change(ref field, value);
    } = 0.1f;

    public float widthMultiplier
    {
        get;
        set => Change(ref field, value);
    } = 1f;

    public Color startColor
    {
        get;
        set => Change(ref field, value);
    } = Color.white;

    public Color endColor
    {
        get;
        set => Change(ref field, value);
    } = Color.white;

    /// <summary>The start colour; setting it sets both ends, as a tween of the line's colour expects.</summary>
    public Color color
    {
        get => startColor;
        set
        {
            startColor = value;
            endColor = value;
        }
    }

    public int numCapVertices
    {
        get;
        set => Change(ref field, value);
    }

    public int numCornerVertices
    {
        get;
        set => Change(ref field, value);
    }

    private void Change<T>(ref T field, T value)
    {
        field = value;
        changed = true;
    }

    public override Bounds bounds
    {
        get
        {
            Rebuild();
            var b = shape.Bounds;
            if (shape.IsEmpty)
                return new Bounds(Node.Position2D, Node.Position2D);
            return useWorldSpace ? b : Bounds.Around(Node.LocalToWorld, b.Min, b.Max);
        }
    }

    private void Rebuild()
    {
        if (!changed)
            return;
        changed = false;
        if (flat.Length < count)
        {
            flat = new Vector2[points.Length];
            widths = new float[points.Length];
            colors = new Color[points.Length];
        }
        for (int i = 0; i < count; i++)
        {
            float t = count > 1 ? i / (float)(count - 1) : 0f;
            flat[i] = new Vector2(points[i].X, points[i].Y);
            widths[i] = (startWidth + (endWidth - startWidth) * t) * widthMultiplier;
            colors[i] = Color.Lerp(startColor, endColor, t);
        }
        shape.Build(
            flat.AsSpan(0, count),
            widths.AsSpan(0, count),
            colors.AsSpan(0, count),
            numCapVertices > 0,
            numCornerVertices > 0
        );
    }

    /// <summary>A copy shapes its own line.</summary>
    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        shape = new();
    }

    internal override void Draw(DrawContext context)
    {
        Rebuild();
        if (shape.IsEmpty)
            return;
        if (useWorldSpace)
        {
            shape.Draw(context.Canvas);
            return;
        }
        context.EnterNode(Node);
        shape.Draw(context.Canvas);
        context.Canvas.Restore();
    }
}

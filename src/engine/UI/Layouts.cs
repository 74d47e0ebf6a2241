using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>Space kept free inside a layout's edges, in canvas pixels.</summary>
public record struct RectOffset(float left, float right, float top, float bottom)
{
    public RectOffset(float all)
        : this(all, all, all, all) { }

    public readonly float horizontal => left + right;

    public readonly float vertical => top + bottom;
}

/// <summary>
/// Places the shown children that have rectangles, in order, after every move of the step
/// and before the scroll views measure their content. The children keep their sizes (a grid
/// gives each its cell's) and the group of them is placed in the free space by
/// <see cref="childAlignment"/>. The group can grow or shrink to fit them, about its pivot.
/// </summary>
[RunOrder(5)]
public abstract class LayoutGroup : Behaviour
{
    private readonly List<RectTransform> items = [];

    public RectOffset padding { get; set; }

    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Resizes the group's width to hold its children.</summary>
    public bool fitWidth { get; set; }

    /// <summary>Resizes the group's height to hold its children.</summary>
    public bool fitHeight { get; set; }

    protected internal override void OnEnable() => Arrange();

    protected internal override void OnLateUpdate() => Arrange();

    /// <summary>Places the children now, rather than at the end of the step.</summary>
    public void Arrange()
    {
        Collect();
        var own = RectTransform.Of(Node);
        var need =
            Place(items, own.rect, measureOnly: true) + new Vector2(padding.horizontal, padding.vertical);
        var size = own.size;
        var fitted = new Vector2(fitWidth ? need.X : size.X, fitHeight ? need.Y : size.Y);
        if (fitted != size)
            own.size = fitted;
        Place(items, own.rect, measureOnly: false);
    }

    /// <summary>The children to place; groups among them are arranged first, so that their sizes are current.</summary>
    private void Collect()
    {
        items.Clear();
        foreach (var child in Node.Children)
        {
            if (!child.ActiveSelf || child.destroyed || child.Get<RectTransform>() is not { } rt)
                continue;
            if (child.Get<LayoutGroup>() is { IsActiveAndEnabled: true } inner)
                inner.Arrange();
            items.Add(rt);
        }
    }

    /// <summary>Places the children inside a rectangle; returns the size of the group of them.</summary>
    internal abstract Vector2 Place(List<RectTransform> children, Rect inside, bool measureOnly);

    /// <summary>The fraction of the free space put before the group, on each axis (0 left or bottom).</summary>
    internal Vector2 AlignmentFraction =>
        new(((int)childAlignment % 3) / 2f, 1f - ((int)childAlignment / 3) / 2f);

    /// <summary>The free space inside the padding.</summary>
    internal Rect Inner(Rect r) =>
        new(
            r.Min + new Vector2(padding.left, padding.bottom),
            r.Size - new Vector2(padding.horizontal, padding.vertical)
        );

    /// <summary>Puts a child's rectangle with its bottom-left corner at a point of the group's space.</summary>
    internal static void PutAt(RectTransform child, Vector2 bottomLeft)
    {
        var r = child.rect;
        var s = child.Node.LocalScale;
        child.PlaceAt(bottomLeft - r.Min * new Vector2(s.X, s.Y));
    }

    internal static Vector2 SizeOf(RectTransform child)
    {
        var s = child.Node.LocalScale;
        return Vector2.Abs(child.size * new Vector2(s.X, s.Y));
    }
}

/// <summary>Children in a row, left to right, <see cref="spacing"/> apart.</summary>
public class HorizontalLayout : LayoutGroup
{
    public float spacing { get; set; }

    internal virtual bool Vertical => false;

    internal override Vector2 Place(List<RectTransform> children, Rect inside, bool measureOnly)
    {
        int along = Vertical ? 1 : 0;
        float length = 0f,
            thickness = 0f;
        foreach (var c in children)
        {
            var s = SizeOf(c);
            length += s[along];
            thickness = MathF.Max(thickness, s[1 - along]);
        }
        length += spacing * Math.Max(0, children.Count - 1);
        var total = along == 0 ? new Vector2(length, thickness) : new Vector2(thickness, length);
        if (measureOnly)
            return total;
        var inner = Inner(inside);
        var align = AlignmentFraction;
        float cursor =
            along == 0
                ? inner.Min.X + (inner.Width - length) * align.X
                : inner.Max.Y - (inner.Height - length) * (1f - align.Y);
        foreach (var c in children)
        {
            var s = SizeOf(c);
            if (along == 0)
            {
                PutAt(c, new Vector2(cursor, inner.Min.Y + (inner.Height - s.Y) * align.Y));
                cursor += s.X + spacing;
            }
            else
            {
                cursor -= s.Y;
                PutAt(c, new Vector2(inner.Min.X + (inner.Width - s.X) * align.X, cursor));
                cursor -= spacing;
            }
        }
        return total;
    }
}

/// <summary>Children in a column, top to bottom, <see cref="HorizontalLayout.spacing"/> apart.</summary>
public sealed class VerticalLayout : HorizontalLayout
{
    internal override bool Vertical => true;
}

public enum GridConstraint
{
    /// <summary>As many columns as the width holds.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

public enum GridAxis
{
    /// <summary>Rows are filled first, left to right.</summary>
    Horizontal,

    /// <summary>Columns are filled first, top to bottom.</summary>
    Vertical,
}

/// <summary>Children in cells of one size, from the top left, filling rows or columns first.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    public GridConstraint constraint { get; set; }

    public int constraintCount { get; set; } = 2;

    public GridAxis startAxis { get; set; }

    internal override Vector2 Place(List<RectTransform> children, Rect inside, bool measureOnly)
    {
        var (columns, rows) = Shape(children.Count, Inner(inside));
        var total = new Vector2(
            columns * cellSize.X + spacing.X * Math.Max(0, columns - 1),
            rows * cellSize.Y + spacing.Y * Math.Max(0, rows - 1)
        );
        if (measureOnly)
            return total;
        var inner = Inner(inside);
        var align = AlignmentFraction;
        var topLeft = new Vector2(
            inner.Min.X + (inner.Width - total.X) * align.X,
            inner.Max.Y - (inner.Height - total.Y) * (1f - align.Y)
        );
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.size != cellSize && c.anchorMin == c.anchorMax)
                c.sizeDelta = cellSize;
            int col = startAxis == GridAxis.Horizontal ? i % columns : i / rows;
            int row = startAxis == GridAxis.Horizontal ? i / columns : i % rows;
            var corner =
                topLeft
                + new Vector2(col * (cellSize.X + spacing.X), -(row + 1) * cellSize.Y - row * spacing.Y);
            PutAt(c, corner);
        }
        return total;
    }

    /// <summary>Columns and rows for a number of children in the free space.</summary>
    private (int Columns, int Rows) Shape(int count, Rect inner)
    {
        if (count == 0)
            return (0, 0);
        int fit(float space, float cell, float gap) =>
            Math.Max(1, (int)MathF.Floor((space + gap + 0.001f) / MathF.Max(cell + gap, 0.001f)));
        int n = Math.Max(1, constraintCount);
        return constraint switch
        {
            GridConstraint.FixedColumnCount => (n, (count + n - 1) / n),
            GridConstraint.FixedRowCount => ((count + n - 1) / n, n),
            _ when startAxis == GridAxis.Horizontal => Flexible(
                count,
                fit(inner.Width, cellSize.X, spacing.X),
                true
            ),
            _ => Flexible(count, fit(inner.Height, cellSize.Y, spacing.Y), false),
        };
    }

    private static (int, int) Flexible(int count, int perLine, bool rowsFirst)
    {
        int lines = (count + perLine - 1) / perLine;
        int across = Math.Min(perLine, count);
        return rowsFirst ? (across, lines) : (lines, across);
    }
}

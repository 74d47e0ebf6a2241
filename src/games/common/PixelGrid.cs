namespace Wobbletown.Games.Common;

/// <summary>
/// A small picture shown as a grid of square cells, one a pixel: user-interface images in the
/// world, each tinted with its pixel's colour. Cell i is pixel i of the picture's texture, bottom
/// row first and left to right in a row, so the grid fills from its lower left; every cell has
/// its own fixed place, so a hidden cell leaves a gap where it stood.
/// </summary>
public static class PixelGrid
{
    /// <summary>The toy tile a paint cell shows, and the bead of a hint cell.</summary>
    public const string Tile = "Common/pixel-cells.svg#tile",
        Bead = "Common/pixel-cells.svg#bead";

    /// <summary>
    /// A grid of <paramref name="columns"/> by <paramref name="rows"/> white cells of
    /// <paramref name="cell"/> units, its middle at the node's origin. Each cell's picture fills
    /// <paramref name="fill"/> of its square (a plain square without <paramref name="look"/>);
    /// with <paramref name="touch"/>, each takes touches and carries what it makes.
    /// </summary>
    public static Node Make(
        string name,
        int columns,
        int rows,
        float cell,
        Sprite? look,
        int order,
        float fill = 1f,
        Func<Behaviour>? touch = null
    )
    {
        var grid = new Node(name)
        {
            Components = { new RectTransform { sizeDelta = new(columns * cell, rows * cell) } },
        };
        for (int i = 0; i < columns * rows; i++)
        {
            var node = new Node($"cell{i}")
            {
                Components =
                {
                    new RectTransform
                    {
                        anchoredPosition = CellAt(i, columns, rows, cell),
                        sizeDelta = new(cell * fill, cell * fill),
                    },
                    new Image
                    {
                        sprite = look,
                        sortingOrder = order,
                        raycastTarget = touch is not null,
                    },
                },
            };
            if (touch is not null)
                node.Components.Add(touch());
            grid.Children.Add(node);
        }
        return grid;
    }

    /// <summary>Where cell <paramref name="index"/>'s middle lies from the grid's middle.</summary>
    public static Vector2 CellAt(int index, int columns, int rows, float cell) =>
        new((index % columns + 0.5f - columns / 2f) * cell, (index / columns + 0.5f - rows / 2f) * cell);

    /// <summary>The picture of cell <paramref name="index"/> of a grid.</summary>
    public static Image Cell(Node grid, int index) => grid.Child(index).Get<Image>()!;
}

/// <summary>
/// A cell of a pixel picture that a child paints: a press paints it, and so does sliding onto
/// it while the finger or the mouse button is held, as a finger drawn across the grid paints
/// every cell it crosses. A mouse that only hovers paints nothing.
/// </summary>
public abstract class PixelCell : Behaviour, IPointerDownHandler, IPointerEnterHandler
{
    /// <summary>Paints the cell at this index of its grid.</summary>
    protected abstract void Paint(int index);

    public void OnPointerDown(PointerEventData e) => Paint(Node.SiblingIndex);

    /// <summary>The press itself is answered by <see cref="OnPointerDown"/>, once.</summary>
    public void OnPointerEnter(PointerEventData e)
    {
        if (Input.GetPointer(e.pointerId) is { IsHeld: true, phase: not PointerPhase.Began })
            Paint(Node.SiblingIndex);
    }
}

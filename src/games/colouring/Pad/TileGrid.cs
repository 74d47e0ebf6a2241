namespace Wobbletown.Games.Colouring;

/// <summary>
/// The content of a list that scrolls up and down: a grid of tiles hung from the top of its
/// window, as wide as the window and as tall as its rows, which the page menu and the gallery
/// fill with their tiles.
/// </summary>
public static class TileGrid
{
    public static Node Content(
        string name,
        Vector2 cellSize,
        Vector2 spacing,
        int columns,
        RectOffset padding,
        float height = 0f
    ) =>
        new(name)
        {
            Components =
            {
                new RectTransform
                {
                    anchorMin = new(0f, 1f),
                    anchorMax = new(1f, 1f),
                    pivot = new(0.5f, 1f),
                    sizeDelta = new(0f, height),
                },
                new GridLayout
                {
                    cellSize = cellSize,
                    spacing = spacing,
                    constraint = GridConstraint.FixedColumnCount,
                    constraintCount = columns,
                    childAlignment = TextAnchor.UpperCenter,
                    padding = padding,
                    fitHeight = true,
                },
            },
        };
}

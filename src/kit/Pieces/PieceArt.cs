namespace Wobbletown.Kit;

/// <summary>The art files of the common pieces, and the colours they share.</summary>
internal static class PieceArt
{
    public const string Buttons = "pieces/buttons.svg";
    public const string Hand = "pieces/hand.svg";
    public const string Bubble = "pieces/thought-bubble.svg";
    public const string Panel = "pieces/panel.svg";
    public const string Progress = "pieces/progress.svg";
    public const string Effects = "pieces/effects.svg";

    /// <summary>The palette that things to touch and celebrations are coloured from.</summary>
    public static readonly Color[] Palette =
    [
        Color.Hex("#FF5A52"),
        Color.Hex("#FF8A3D"),
        Color.Hex("#FFD23D"),
        Color.Hex("#2FBF62"),
        Color.Hex("#2FB4FF"),
        Color.Hex("#8D5BD6"),
        Color.Hex("#FF8FD0"),
    ];

    public static readonly Color Dark = Color.Hex("#321B41");

    /// <summary>A group of a pieces file, placed about the file's origin.</summary>
    public static Node Part(string file, string id, out SpriteRenderer renderer) =>
        Art.Node(file + "#" + id, out renderer);

    /// <summary>The darker tone of a colour, for lips and undersides: deeper and a little warmer.</summary>
    public static Color Darker(Color c) => new(c.r * 0.82f, c.g * 0.72f, c.b * 0.78f, c.a);
}

namespace Wobbletown.Kit;

/// <summary>
/// The house palette that things to touch, things to match and celebrations are coloured from:
/// easy to tell apart, in lightness too.
/// </summary>
public static class HouseColours
{
    public static IReadOnlyList<Color> All { get; } =
    [
        Color.Hex("#FF5A52"),
        Color.Hex("#FF8A3D"),
        Color.Hex("#FFD23D"),
        Color.Hex("#2FBF62"),
        Color.Hex("#2FB4FF"),
        Color.Hex("#8D5BD6"),
        Color.Hex("#FF8FD0"),
    ];
}

namespace Wobbletown.Shell;

/// <summary>The bonus games of the end-of-game scene, by name, the apple game first; each builder returns the game's root, switched off.</summary>
public static class BonusGames
{
    public static IReadOnlyList<(string Name, Func<Node> Build)> All { get; } = [];
}

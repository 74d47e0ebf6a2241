namespace Wobbletown.Players;

/// <summary>The player of every game that has one.</summary>
public static class GamePlayers
{
    public static readonly IReadOnlyList<Player> All =
    [
        new WashingMachinePlayer(),
        new BoatSortByNumberPlayer(),
    ];

    public static Player For(string scene) =>
        All.FirstOrDefault(p => p.Scene == scene) ?? throw new ArgumentException($"No player for {scene}");
}

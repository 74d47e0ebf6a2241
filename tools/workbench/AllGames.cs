using Wobbletown.Shell;

namespace Wobbletown.Workbench;

/// <summary>Every game the workbench knows, as the app's catalogue has them.</summary>
public static class AllGames
{
    public static IEnumerable<GameEntry> Entries => Wobbletown.Games.GameParts.Games;
}

using Wobbletown.Games.Colouring;
using Wobbletown.Games.Learning;
using Wobbletown.Games.Vehicles;

namespace Wobbletown.Games;

/// <summary>
/// Every game of the app: the parts of the app (a project each under src/games), each giving
/// its games in one list whose order is its pickers' order. The app boots the shell with them,
/// and the tests and the workbench read the same.
/// </summary>
public static class GameParts
{
    public static IEnumerable<GameEntry> Games =>
        [.. LearningGames.All, .. ColouringGames.All, .. VehicleGames.All];
}

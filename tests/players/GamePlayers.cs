using System.Reflection;
using Wobbletown.Games;

namespace Wobbletown.Players;

/// <summary>
/// The players of the games, found rather than listed: every player class of this project that
/// can be made without arguments is the player of the scene it names (a game's, or a shell
/// scene's such as the end of a game). A game's player is its file (in a folder of its part, as
/// the parts grow), and nothing else names it.
/// </summary>
public static class GamePlayers
{
    private static readonly Dictionary<string, Player> byScene = Discover(typeof(Player).Assembly);

    /// <summary>The player of every game of the app that has one, in the order of the app's games.</summary>
    public static readonly IReadOnlyList<Player> All =
    [
        .. GameParts.Games.Select(g => byScene.GetValueOrDefault(g.SceneName)).OfType<Player>(),
    ];

    /// <summary>Every player: the games', then the bonus games' on their own stages.</summary>
    public static IReadOnlyList<Player> Everyone => [.. All, .. BonusPlayers.All];

    /// <summary>The scenes to be played: the catalogue's games, then each bonus game on its own stage.</summary>
    public static IEnumerable<string> Scenes(IEnumerable<GameEntry> games) =>
        games.Select(g => g.SceneName).Concat(BonusGames.All.Select(b => BonusGames.SceneName(b.Name)));

    public static Player For(string scene) =>
        byScene.GetValueOrDefault(scene) ?? throw new ArgumentException($"No player for {scene}");

    /// <summary>One player of each argument-free player class in the assembly, by its scene; two for one scene is a mistake.</summary>
    public static Dictionary<string, Player> Discover(Assembly assembly)
    {
        var players = new Dictionary<string, Player>();
        foreach (var type in assembly.GetTypes())
        {
            if (
                type.IsAbstract
                || !type.IsSubclassOf(typeof(Player))
                || type.GetConstructor(Type.EmptyTypes) is null
            )
                continue;
            var player = (Player)Activator.CreateInstance(type)!;
            if (!players.TryAdd(player.Scene, player))
                throw new InvalidOperationException(
                    $"{type.Name} and {players[player.Scene].GetType().Name} both play {player.Scene}"
                );
        }
        return players;
    }
}

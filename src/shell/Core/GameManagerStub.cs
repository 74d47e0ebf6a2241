/*
 * Holds a game record, reached through one shared static reference.
 */
namespace Wobbletown.Shell;

public sealed class GameManager : Behaviour
{
    /// <summary>
    /// Null until something assigns it.
    /// </summary>
    public static GameManager? instance;
    public GameData gameData = new();
}

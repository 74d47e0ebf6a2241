using Wobbletown.Engine;
using Wobbletown.Shell;

namespace Wobbletown.Harness;

/// <summary>
/// The least of the shell's own scenes that a game needs around it, for a shell that does not
/// have them yet: the picker a game is left for, and the end of a game. Each takes input again
/// once it stands, as every scene of the shell does.
/// </summary>
public static class StandIns
{
    private static readonly HashSet<string> standing = [];

    /// <summary>Registers a stand-in for each of those scenes that the shell has not registered.</summary>
    public static void Register()
    {
        standing.Clear();
        foreach (var name in new[] { Pickers.Vehicle, GameScene.EndGameScene })
            if (!Scenes.Exists(name))
            {
                Scenes.Register(name, () => [new Node(name) { Components = { new Unlock() } }]);
                standing.Add(name);
            }
    }

    /// <summary>True when the scene of that name is only a stand-in.</summary>
    public static bool Stands(string scene) => standing.Contains(scene);

    /// <summary>Clears the input locks as a shell scene does when it starts.</summary>
    private sealed class Unlock : Behaviour
    {
        protected internal override void OnStart()
        {
            if (GameManager.instance is { } game)
                game.disableClickOnScreen = game.disableClickOnUI = false;
        }
    }
}

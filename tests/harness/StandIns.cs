using Wobbletown.Engine;
using Wobbletown.Shell;

namespace Wobbletown.Harness;

/// <summary>
/// The least of the shell's own scenes that a game needs around it, for a shell that does not
/// have them yet: the picker a game is left for, and the end of a game; and, when asked, the
/// scene that a game ends by opening. Each takes input again
/// once it stands, as every scene of the shell does, and the picker plays the menu's music.
/// </summary>
public static class StandIns
{
    private static readonly HashSet<string> standing = [];

    /// <summary>Registers a stand-in for each of those scenes that the shell has not registered.</summary>
    public static void Register()
    {
        standing.Clear();
        StandIn(Pickers.Learning, menuMusic: true);
        StandIn(GameScene.EndGameScene, menuMusic: false);
    }

    private static void StandIn(string name, bool menuMusic)
    {
        if (Scenes.Exists(name))
            return;
        Scenes.Register(
            name,
            () => [new Node(name) { Components = { new Start { menuMusic = menuMusic } } }]
        );
        standing.Add(name);
    }

    /// <summary>
    /// A stand-in for a scene that a game leaves for at its end, such as another game that it
    /// hands its work to, while the app has none of that name.
    /// </summary>
    public static void ForEnd(string? name)
    {
        if (name is not null)
            StandIn(name, menuMusic: false);
    }

    /// <summary>True when the scene of that name is only a stand-in.</summary>
    public static bool Stands(string scene) => standing.Contains(scene);

    /// <summary>What a shell scene does as it starts: input taken again, and a menu's music.</summary>
    private sealed class Start : Behaviour
    {
        public bool menuMusic;

        protected internal override void OnStart()
        {
            if (GameManager.instance is { } game)
                game.disableClickOnScreen = game.disableClickOnUI = false;
            if (menuMusic)
                SoundManager.instance?.PlayBackgroundMusic();
        }
    }
}

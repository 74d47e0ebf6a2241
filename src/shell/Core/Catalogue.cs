namespace Wobbletown.Shell;

/// <summary>
/// One game as the shell knows it: its scene name, the picker it stands in and its place
/// there, how to build its scene, and its tile (a little picture of the game that the picker
/// and the game-over panel show). The splash looks at each tile's build on another thread to
/// draw its pictures ahead: a tile only makes nodes and pictures.
/// </summary>
public sealed record GameEntry(
    string SceneName,
    string Picker,
    int Place,
    SceneBuilder Build,
    Func<Node> Tile
);

/// <summary>
/// Every game, each given by its own folder. The pickers, the play order, the game-over
/// pictures, the tests and the workbench all read it; the shell knows games only through it.
/// </summary>
public static class Catalogue
{
    private static readonly List<GameEntry> entries = [];

    public static IReadOnlyList<GameEntry> Games => entries;

    public static void Add(GameEntry entry)
    {
        if (entries.Exists(e => e.SceneName == entry.SceneName))
            throw new InvalidOperationException($"The game \"{entry.SceneName}\" is in the catalogue twice");
        entries.Add(entry);
    }

    /// <summary>The games of one picker, in their places.</summary>
    public static List<GameEntry> ForPicker(string picker) =>
        [.. entries.Where(e => e.Picker == picker).OrderBy(e => e.Place)];

    public static GameEntry? Find(string sceneName) => entries.Find(e => e.SceneName == sceneName);

    /// <summary>Empties the catalogue, for a fresh start of the shell in the same process.</summary>
    public static void Clear() => entries.Clear();

    /// <summary>Registers every game's scene with the engine.</summary>
    public static void RegisterScenes()
    {
        foreach (var e in entries)
            Scenes.Register(e.SceneName, e.Build);
    }
}

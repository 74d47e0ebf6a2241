namespace Wobbletown.Shell;

/// <summary>
/// One game as the shell knows it: its scene name, the picker it stands in, how to build its
/// scene, and its tile (a little picture of the game that the picker
/// and the game-over panel show). The splash looks at each tile's build on another thread to
/// draw its pictures ahead: a tile only makes nodes and pictures.
/// </summary>
public sealed record GameEntry(string SceneName, string Picker, SceneBuilder Build, Func<Node> Tile);

/// <summary>
/// Every game, each given by its own folder, in the order the parts of the app list them: a
/// game's place in its picker is its place among that picker's games here. The pickers, the
/// play order, the game-over pictures, the tests and the workbench all read it; the shell knows
/// games only through it.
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
    public static List<GameEntry> ForPicker(string picker) => entries.FindAll(e => e.Picker == picker);

    /// <summary>Every picker that some game stands in, in the order of their first games.</summary>
    public static IEnumerable<string> PickerNames => entries.Select(e => e.Picker).Distinct();

    /// <summary>True when the scene is a picker that can be opened and shows games.</summary>
    public static bool IsPickerWithGames(string scene) =>
        Scenes.Exists(scene) && entries.Exists(e => e.Picker == scene);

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

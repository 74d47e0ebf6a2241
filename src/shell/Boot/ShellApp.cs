namespace Wobbletown.Shell;

/// <summary>Starts the shell in a running engine: the catalogue's scenes, the shell's own, the managers.</summary>
public static class ShellApp
{
    /// <summary>Scenes of the shell itself, by name; the menus add theirs here.</summary>
    public static readonly Dictionary<string, SceneBuilder> ShellScenes = [];

    /// <summary>
    /// Registers every game of <paramref name="games"/> and every shell scene, and creates the
    /// persistent managers. Call once the runtime and the platform are in place, before the first load.
    /// </summary>
    public static void Boot(IEnumerable<GameEntry> games)
    {
        AppFolders.Data = Platform.Current.DataFolder;
        KitFonts.Use();
        foreach (var game in games)
            if (Catalogue.Find(game.SceneName) is null)
                Catalogue.Add(game);
        Catalogue.RegisterScenes();
        foreach (var (name, builder) in ShellScenes.Concat(RoadScenes.All).Concat(BonusGames.SceneBuilders))
            Scenes.Register(name, builder);
        Instantiate(Persistent.Managers());
    }
}

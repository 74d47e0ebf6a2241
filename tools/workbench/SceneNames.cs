using Wobbletown.Harness;

namespace Wobbletown.Workbench;

/// <summary>The scenes the app can open, as its shell registers them: the games, then the shell's own.</summary>
public static class SceneNames
{
    public static List<string> All()
    {
        using var run = new AppRun(AllGames.Entries);
        return [.. Scenes.Names.Where(n => !StandIns.Stands(n))];
    }

    /// <summary>True if the app knows the scene; if not, says so and names the ones it knows.</summary>
    public static bool Known(string scene)
    {
        var all = All();
        if (all.Contains(scene))
            return true;
        Console.Error.WriteLine($"There is no scene \"{scene}\". The scenes are:");
        foreach (var name in all)
            Console.Error.WriteLine("  " + name);
        return false;
    }
}

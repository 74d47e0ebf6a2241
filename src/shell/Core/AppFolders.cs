namespace Wobbletown.Shell;

/// <summary>Where the shell reads and writes: the per-user data folder and the program's own folder.</summary>
public static class AppFolders
{
    /// <summary>The per-user writable folder; the platform sets it at start-up, the harness to a temporary folder.</summary>
    public static string Data { get; set; } = Path.Combine(Path.GetTempPath(), "wobbletown");

    /// <summary>The folder of shipped data files (language files and the like), beside the program.</summary>
    public static string Shipped { get; set; } = AppContext.BaseDirectory;
}

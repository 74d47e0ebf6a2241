using Wobbletown.Engine;
using Wobbletown.Shell;

namespace Wobbletown.Harness;

/// <summary>
/// The real app without a window: the shell booted on a test runtime with a temporary data
/// folder, a seed and a finger. One runs in a process at a time; the shell's statics are reset
/// when it starts.
/// </summary>
public sealed class AppRun : IDisposable
{
    private readonly DirectoryInfo data;
    private readonly bool ownsData;

    /// <summary>Starts the shell; with <paramref name="dataFolder"/> it reuses an earlier run's saved data.</summary>
    public AppRun(IEnumerable<GameEntry> games, int seed = 1, string? dataFolder = null)
    {
        Test = new TestRuntime(seed);
        ShellStatics.Reset();
        data = dataFolder is null
            ? Directory.CreateTempSubdirectory("wobbletown-run")
            : new DirectoryInfo(dataFolder);
        ownsData = dataFolder is null;
        Platform.Current = new HeadlessPlatform { DataFolder = data.FullName };
        ShellApp.Boot(games);
        Finger = new Finger(Test);
    }

    public TestRuntime Test { get; }

    public Finger Finger { get; }

    public string SceneName => Scenes.ActiveName;

    /// <summary>Opens a scene directly, as the picker's load would, and lets its first steps run.</summary>
    public void Open(string scene)
    {
        Test.Runtime.LoadNow(scene);
        Test.Step();
    }

    public void Seconds(float seconds) => Test.Seconds(seconds);

    public void Dispose()
    {
        ShellStatics.Reset();
        Test.Dispose();
        if (!ownsData)
            return;
        try
        {
            data.Delete(recursive: true);
        }
        catch (IOException) { }
    }
}

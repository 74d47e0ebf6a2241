/*
 * Gives each shell test its own runtime and data folder; statics are reset and the folder is set
 * before the runtime is built, and disposal ends the runtime before deleting the folder.
 */
using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

/// <summary>A fresh runtime with the persistent managers, a temporary data folder and clean statics.</summary>
public sealed class ShellFixture : IDisposable
{
    public readonly TestRuntime T;
    public readonly string DataFolder = Directory.CreateTempSubdirectory("wobbletown-shell-").FullName;

    public ShellFixture(int seed = 1)
    {
        GameManager.ResetStatics();
        LocalizationManager.ResetStatics();
        MoveObject.ResetStatics();
        AppFolders.Data = DataFolder;
        T = new TestRuntime(seed);
    }

    /// <summary>
    /// Not called by the constructor: a test that needs GameManager.instance must call this first.
    /// </summary>
    public GameManager Managers()
    {
        T.Load(
            "managers",
            () => [new Node("Managers") { Components = { new GameManager(), new LocalizationManager() } }]
        );
        T.Step();
        return GameManager.instance!;
    }

    public void Dispose()
    {
        T.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}

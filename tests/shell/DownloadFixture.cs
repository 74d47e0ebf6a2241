using Wobbletown.Harness;

namespace Wobbletown.Shell.Tests;

/// <summary>
/// Runs of the app against the loopback server: each run is a fresh runtime with the managers
/// and the reward downloader, on one data folder kept between runs, as an app restarted.
/// </summary>
public sealed class DownloadFixture : IDisposable
{
    /// <summary>How long a request may take before the app gives it up: long for a small file served at home, however busy the machine.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public readonly DownloadServer Server = new();
    public readonly string DataFolder = Directory.CreateTempSubdirectory("wobbletown-downloads-").FullName;
    public TestRuntime? T;

    public DownloadFixture(bool useServer = true)
    {
        Server.BeHost(useServer, Patience);
        ContentSource.ShippedFolder = Path.Combine(DataFolder, "shipped");
    }

    public string Kept(string file) => Path.Combine(DataFolder, BundleCache.FolderName, file);

    /// <summary>Starts a run of the app; the reward content loads at start when <paramref name="loadAtStart"/>.</summary>
    public DownloadRewardAssetsAndScene Start(bool loadAtStart = false)
    {
        T?.Dispose();
        GameManager.ResetStatics();
        LocalizationManager.ResetStatics();
        DownloadStatics.Reset();
        AppFolders.Data = DataFolder;
        T = new TestRuntime();
        T.Load(
            "managers",
            () =>
                [
                    new Node("Managers")
                    {
                        Components =
                        {
                            new GameManager(),
                            new LocalizationManager(),
                            new DownloadRewardAssetsAndScene { loadAtStart = loadAtStart },
                            new LoadAsseteBundle(),
                        },
                    },
                ]
        );
        T.Step();
        return DownloadRewardAssetsAndScene.instance!;
    }

    public GameManager Game => GameManager.instance!;

    /// <summary>
    /// Steps the app until a condition holds. Only a hang runs out of the minute of wall time:
    /// a download on a busy machine, or one the app gives up on after its own timeout, ends well within it.
    /// </summary>
    public void StepUntil(Func<bool> condition)
    {
        T!.StepUntil(condition, "the download did not end");
        T.Step(2);
    }

    public void Dispose()
    {
        T?.Dispose();
        Server.Dispose();
        Directory.Delete(DataFolder, recursive: true);
    }
}

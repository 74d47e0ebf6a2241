using System.Runtime.Versioning;
using Wobbletown.Engine;
using Wobbletown.Shell;
using static SDL.SDL3;

namespace Wobbletown.Desktop.Tests;

/// <summary>
/// The desktop's per-user data folder, with the user's data home pointed at a folder of the
/// test's own, as the machine would give it, and the save written there.
/// </summary>
[SupportedOSPlatform("linux")]
public sealed class DataFolderTests : IDisposable
{
    private const string DataHome = "XDG_DATA_HOME";

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("wobbletown-home-");
    private readonly List<string> logged = [];
    private readonly Action<LogLevel, string> sink = Log.Sink;
    private readonly List<IDisposable> held = [];
    private readonly string? dataHomeBefore = Environment.GetEnvironmentVariable(DataHome);

    public DataFolderTests() => Log.Sink = (_, text) => logged.Add(text);

    /// <summary>Points both SDL and the runtime at a data home; none takes the user's own.</summary>
    private static unsafe void UseDataHome(string? path)
    {
        if (path is null)
            SDL_UnsetEnvironmentVariable(SDL_GetEnvironment(), DataHome);
        else
            SDL_SetEnvironmentVariable(SDL_GetEnvironment(), DataHome, path, true);
        Environment.SetEnvironmentVariable(DataHome, path);
    }

    /// <summary>
    /// Whether file permissions stop this process: they do not for the superuser, as tests may
    /// run, so each case below that leans on them has a stand-in that refuses as surely.
    /// </summary>
    private bool PermissionsBite()
    {
        var probe = Directory.CreateDirectory(Path.Combine(scratch.FullName, "probe"));
        File.SetUnixFileMode(probe.FullName, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            Directory.CreateDirectory(Path.Combine(probe.FullName, "inside"));
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return true;
        }
        finally
        {
            File.SetUnixFileMode(
                probe.FullName,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        }
    }

    /// <summary>A data home under which the app's folder cannot be made.</summary>
    private string RefusingHome(string how)
    {
        var home = Path.Combine(scratch.FullName, "home");
        if (how == "a read-only parent" && PermissionsBite())
        {
            Directory.CreateDirectory(home);
            File.SetUnixFileMode(home, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
        else if (how == "a read-only parent")
            // The superuser writes anywhere: a parent that is a file refuses the folder as surely.
            File.WriteAllText(home, "a file where a folder should be");
        else
        {
            Directory.CreateDirectory(home);
            File.WriteAllText(Path.Combine(home, DesktopApp.Title), "a file in the folder's place");
        }
        return home;
    }

    [Theory]
    [InlineData("a read-only parent")]
    [InlineData("a file in the folder's place")]
    public void A_data_folder_that_cannot_be_made_leaves_the_app_playing_without_saving(string how)
    {
        UseDataHome(RefusingHome(how));
        var folder = DataFolder.Find();
        Assert.Contains(logged, l => l.Contains("nothing is saved"));

        AppFolders.Data = folder;
        var data = DataHelper.Read();
        data.timesPlayed = 1;
        DataHelper.Save(data);
        Assert.Contains(logged, l => l.Contains("could not be saved"));
        Assert.Equal(0, DataHelper.Read().timesPlayed);
    }

    /// <summary>
    /// Makes the save unreadable until disposed: no read permission where permissions bite; for
    /// the superuser, another program holding the file to itself, which the app's read cannot share.
    /// </summary>
    private void MakeUnreadable(string path, string how)
    {
        if (how == "no read permission" && PermissionsBite())
        {
            File.SetUnixFileMode(path, UnixFileMode.None);
            held.Add(
                new Restore(() => File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite))
            );
        }
        else
            held.Add(new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None));
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    [Theory]
    [InlineData("no read permission")]
    [InlineData("held by another program")]
    public void A_save_that_is_there_but_cannot_be_read_is_never_written_over(string how)
    {
        UseDataHome(scratch.FullName);
        AppFolders.Data = DataFolder.Find();
        Assert.True(Directory.Exists(AppFolders.Data));
        DataHelper.Save(
            new GameData
            {
                timesPlayed = 41,
                playerName = "Mia",
                dataIsSavedForPhase4 = true,
            }
        );
        var saved = File.ReadAllBytes(DataHelper.SavePath);

        MakeUnreadable(DataHelper.SavePath, how);
        var fresh = DataHelper.Read();
        Assert.Equal(0, fresh.timesPlayed);
        // The run plays on, seeding and saving as a first start does, and saves again later.
        fresh.dataIsSavedForPhase4 = true;
        DataHelper.Save(fresh);
        fresh.timesPlayed = 1;
        DataHelper.Save(fresh);
        ReleaseHeld();

        Assert.Equal(saved, File.ReadAllBytes(DataHelper.SavePath));
        Assert.Contains(logged, l => l.Contains("left as it is"));
        var next = DataHelper.Read();
        Assert.Equal((41, "Mia"), (next.timesPlayed, next.playerName));
        // Once it reads again, saves go on as ever.
        next.timesPlayed++;
        DataHelper.Save(next);
        Assert.Equal(42, DataHelper.Read().timesPlayed);
    }

    private void ReleaseHeld()
    {
        foreach (var h in held)
            h.Dispose();
        held.Clear();
    }

    public void Dispose()
    {
        ReleaseHeld();
        Log.Sink = sink;
        UseDataHome(dataHomeBefore);
        foreach (var dir in scratch.EnumerateDirectories("*", SearchOption.AllDirectories))
            File.SetUnixFileMode(
                dir.FullName,
                UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
            );
        scratch.Delete(recursive: true);
    }
}

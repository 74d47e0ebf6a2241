/*
 * Times the built app from process start to first frame, and samples its processor use at rest.
 * Run starts the app afresh each time, waits for the line in which it reports its first frame, and
 * stops it before the next start. Only the last run goes on to MeasureIdle, which measures the
 * window shown and then hidden. The outside tools go through Output, where a missing tool gives
 * empty text instead of an exception.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Wobbletown.Workbench;

/// <summary>
/// The real app, built in Release, started a few times in the current display: the time from
/// its process's start to its first drawn frame, as it reports it; then its processor time while
/// shown on the title and while minimised. Minimising is told to the window through its
/// window-manager state, which needs xdotool and xprop (a bare Xvfb has no window manager).
/// </summary>
internal static partial class StartBench
{
    /// <summary>
    /// Both are in seconds: Settle passes before the first idle measurement, so that start-up work
    /// is not counted, and Measure is the span of each.
    /// </summary>
    private const float Settle = 8f,
        Measure = 10f;

    /// <summary>
    /// Needs at least one run, since Min and Max throw on an empty list. One start without a frame
    /// ends the whole bench with 1.
    /// </summary>
    public static int Run(int runs)
    {
        var app = FindApp();
        if (app is null)
        {
            Console.Error.WriteLine("Build the app first: dotnet build -c Release src/app");
            return 1;
        }
        var starts = new List<double>();
        for (int i = 0; i < runs; i++)
        {
            bool last = i == runs - 1;
            using var process = Start(app);
            double? first = WaitForFirstFrame(process);
            if (first is null)
            {
                Console.Error.WriteLine("The app drew no frame within 30 s");
                // Disposing a Process only lets go of the handle, so the app must be stopped
                // before returning.
                Stop(process);
                return 1;
            }
            starts.Add(first.Value);
            Console.WriteLine($"run {i + 1}: first frame {first:0} ms after the process started");
            if (last)
                MeasureIdle(process);
            Stop(process);
        }
        Console.WriteLine(
            $"process start to first frame: best {starts.Min():0} ms, worst {starts.Max():0} ms"
        );
        return 0;
    }

    /// <summary>
    /// Climbs from the workbench's own output folder towards the root and takes the first folder
    /// that holds the Release build. Null means the root was passed without finding one.
    /// </summary>
    private static string? FindApp()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var host = Path.Combine(dir.FullName, "src", "app", "bin", "Release", "net10.0", "Wobbletown");
            if (File.Exists(host))
                return host;
        }
        return null;
    }

    private static Process Start(string app)
    {
        // Redirecting the streams requires UseShellExecute to be off.
        var info = new ProcessStartInfo(app)
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        return Process.Start(info) ?? throw new InvalidOperationException("The app did not start");
    }

    private static double? WaitForFirstFrame(Process process)
    {
        // The handler runs on another thread and completes this task. TrySetResult ignores a
        // second matching line, where SetResult would throw.
        var found = new TaskCompletionSource<double>();
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line && FirstFrame().Match(line) is { Success: true } m)
                found.TrySetResult(double.Parse(m.Groups[1].Value));
        };
        // Standard output is read and dropped, because a full pipe would block the app.
        process.OutputDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        // An app that exits without reporting a frame still uses up the 30 seconds before null
        // comes back.
        return found.Task.Wait(TimeSpan.FromSeconds(30)) ? found.Task.Result : null;
    }

    private static void MeasureIdle(Process process)
    {
        Thread.Sleep(TimeSpan.FromSeconds(Settle));
        Console.WriteLine($"processor while shown: {CoreShare(process):0.0} % of a core");
        // Several windows can match, so the first line is taken. The text is empty both when
        // nothing matched and when xdotool is missing.
        var window = Output("xdotool", $"search --pid {process.Id} --name ^Wobbletown$")
            .Split('\n')[0]
            .Trim();
        if (window.Length == 0)
        {
            Console.Error.WriteLine("The app's window was not found: is xdotool installed?");
            return;
        }
        Output("xprop", $"-id {window} -f _NET_WM_STATE 32a -set _NET_WM_STATE _NET_WM_STATE_HIDDEN");
        // Gives the app a second to react to the new state before measuring.
        Thread.Sleep(TimeSpan.FromSeconds(1));
        Console.WriteLine($"processor while minimised: {CoreShare(process):0.0} % of a core");
    }

    /// <summary>The process's processor time over the measuring span, as a share of one core.</summary>
    private static double CoreShare(Process process)
    {
        // Process caches its figures, so without a refresh before each reading the difference
        // could come out stale.
        process.Refresh();
        var before = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(Measure));
        process.Refresh();
        // Divides by the time that really passed, as Sleep can overrun. Half a second of work in
        // 10 s gives 5 %; two busy threads can give 200 %.
        return 100 * (process.TotalProcessorTime - before).TotalSeconds / clock.Elapsed.TotalSeconds;
    }

    private static string Output(string tool, string arguments)
    {
        try
        {
            using var p = Process.Start(
                new ProcessStartInfo(tool, arguments)
                {
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                }
            );
            if (p is null)
                return "";
            // Read to the end before waiting: a tool blocked on a full pipe would never exit.
            var text = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return text;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Thrown when the tool cannot be started, as when it isn't installed.
            return "";
        }
    }

    /// <summary>Asks the app to close as a terminal's interrupt does, and waits for it.</summary>
    private static void Stop(Process process)
    {
        if (process.HasExited)
            return;
        // Process.Kill would end the app at once, while TERM lets it close by itself. The hard
        // kill follows only after ten seconds.
        Output("kill", $"-TERM {process.Id}");
        if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            process.Kill();
    }

    /// <summary>
    /// Group 1 holds the milliseconds, so "first frame drawn 412 ms after the process started"
    /// gives 412. The wording must match the app's own line.
    /// </summary>
    [GeneratedRegex(@"first frame drawn (\d+) ms after the process started")]
    private static partial Regex FirstFrame();
}

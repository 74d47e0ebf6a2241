using Wobbletown.Engine;
using Wobbletown.Shell;

namespace Wobbletown.Harness;

/// <summary>
/// What is still running at a moment: tweens, delayed calls, routines, looping sounds and the
/// input locks. Taken in the same scene before a game is entered and after it is left, the
/// two must agree, or the game left something behind.
/// </summary>
public sealed record Leftovers(
    int Tweens,
    int Delayed,
    int Routines,
    IReadOnlyList<string> Loops,
    bool Locked
)
{
    public static Leftovers Now()
    {
        var runtime = Runtime.Current;
        var loops = runtime
            .LoadedScenes.Append(runtime.PersistentScene)
            .SelectMany(s => s.FindAll<AudioSource>())
            .Where(a => a is { loop: true, isPlaying: true, clip: not null })
            .Select(a => $"{a.clip!.name} on {a.Node.Path}")
            .Order(StringComparer.Ordinal)
            .ToList();
        return new Leftovers(
            runtime.tweens.Count,
            runtime.scheduler.Count,
            runtime.routines.Count(r => r.IsRunning),
            loops,
            GameManager.instance is { disableClickOnScreen: true } or { disableClickOnUI: true }
        );
    }

    /// <summary>What this moment has that the earlier one did not, as sentences; empty if nothing.</summary>
    public List<string> Beyond(Leftovers before)
    {
        var left = new List<string>();
        if (Tweens > before.Tweens)
            left.Add($"{Tweens - before.Tweens} tween(s) left running");
        if (Delayed > before.Delayed)
            left.Add($"{Delayed - before.Delayed} delayed call(s) left waiting");
        if (Routines > before.Routines)
            left.Add($"{Routines - before.Routines} routine(s) left running");
        foreach (var loop in Loops.Except(before.Loops))
            left.Add($"the loop {loop} left playing");
        if (Locked && !before.Locked)
            left.Add("input left locked");
        return left;
    }
}

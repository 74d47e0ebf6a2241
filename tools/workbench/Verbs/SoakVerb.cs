using System.Diagnostics;
using Wobbletown.Players;

namespace Wobbletown.Workbench;

/// <summary>
/// The toddler and the player together, once for each seed: names each scene and seed whose
/// game did not end or went wrong, with what went wrong, and then exits non-zero.
/// </summary>
public sealed class SoakVerb : IVerb
{
    /// <summary>How many faults after the first are named for one seed.</summary>
    private const int MoreFaults = 9;

    public string Name => "soak";

    public string Usage => "SCENE|all FIRST_SEED COUNT";

    public int Run(string[] args)
    {
        if (
            args.Length != 3
            || !int.TryParse(args[1], out int first)
            || !int.TryParse(args[2], out int count)
        )
            return 2;
        if (Scenes(args[0]) is not { } players)
            return 2;
        var trials = new Trials(AllGames.Entries);
        int failed = 0;
        foreach (var player in players)
        {
            var clock = Stopwatch.StartNew();
            float gameSeconds = 0;
            int moves = 0;
            for (int seed = first; seed < first + count; seed++)
            {
                var soaked = trials.Soak(player, seed);
                gameSeconds += soaked.GameSeconds;
                moves += soaked.Moves.Values.Sum();
                if (soaked.Faults.Count == 0)
                    continue;
                failed++;
                Console.WriteLine($"FAIL {player.Scene} seed {seed}");
                // The first fault in full, with its stack; the rest by their first lines.
                Console.WriteLine("    " + soaked.Faults[0].ReplaceLineEndings("\n    "));
                foreach (var f in soaked.Faults.Skip(1).Take(MoreFaults))
                    Console.WriteLine("    " + f.Split('\n')[0]);
            }
            Console.WriteLine(
                $"{player.Scene}: {count} seeds, {gameSeconds / count:0} s of game time and {moves / (float)count:0} toddler moves a seed, {clock.Elapsed.TotalSeconds:0.0} s"
            );
        }
        Console.WriteLine($"{players.Count * count - failed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The players of the named scene or of every scene; null, with a word why, if there is none.</summary>
    private static List<Player>? Scenes(string name)
    {
        if (name == "all")
        {
            var scenes = GamePlayers.Scenes(AllGames.Entries).ToList();
            foreach (var scene in scenes.Where(s => !GamePlayers.Everyone.Any(p => p.Scene == s)))
                Console.Error.WriteLine($"{scene} has no player and is not soaked");
            return [.. GamePlayers.Everyone.Where(p => scenes.Contains(p.Scene))];
        }
        var player = GamePlayers.Everyone.FirstOrDefault(p => p.Scene == name);
        if (player is null)
            Console.Error.WriteLine($"No player plays \"{name}\"");
        return player is null ? null : [player];
    }
}

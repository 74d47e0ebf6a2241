namespace Wobbletown.Players;

/// <summary>
/// The three questions asked of every game, each in a fresh app with a seed, each answered by
/// the list of what went wrong (empty when the game passes):
/// entered from its picker, the player reaches the end, and again in the same run;
/// with a toddler taking turns, the player still reaches the end;
/// left in mid-play, the game leaves nothing behind.
/// </summary>
public sealed class Trials(IEnumerable<GameEntry> games)
{
    /// <summary>The game time a game may take to be played through, toddler and all.</summary>
    public const float GameTime = 600f;

    /// <summary>How long a scene is given to settle before what runs in it is counted.</summary>
    private const float Settle = 3f;

    /// <summary>The game time given to those moves; a game that offers none is left all the same.</summary>
    private const float MovesTime = 60f;

    /// <summary>How many of the player's moves are made before leaving, at most.</summary>
    private const int MostMovesBeforeLeaving = 4;

    /// <summary>Entered from its picker, the player reaches the end; then again, as Replay does.</summary>
    public List<string> PlaysThrough(Player player, int seed = 1)
    {
        using var run = new AppRun(games, seed);
        var faults = new List<string>();
        for (int visit = 1; visit <= 2 && faults.Count == 0; visit++)
            faults.AddRange(PlayOnce(run, player, null, $"visit {visit}"));
        return WithLogged(run, faults);
    }

    /// <summary>A seeded toddler takes turns with the player, and the player still reaches the end.</summary>
    public List<string> PlaysThroughWithToddler(Player player, int seed) => Soak(player, seed).Faults;

    /// <summary>The toddler's trial with what happened in it: the game time it took and the child's moves.</summary>
    public Soaked Soak(Player player, int seed)
    {
        using var run = new AppRun(games, seed);
        var toddler = new Toddler(run.Test, seed) { IsExit = IsWayOut };
        var faults = WithLogged(run, PlayOnce(run, player, toddler, "with the toddler"));
        return new Soaked(faults, run.Test.Runtime.StepIndex / (float)Time.StepsPerSecond, toddler.Moves);
    }

    /// <summary>Left in mid-play, the game lets the picker open and leaves no lock, loop or tween behind.</summary>
    public List<string> LeavesCleanly(Player player, int seed = 1)
    {
        using var run = new AppRun(games, seed);
        var faults = new List<string>();
        var picker = Catalogue.Find(player.Scene)?.Picker ?? Pickers.Vehicle;
        if (!run.GoTo(picker))
            return WithLogged(run, [$"the picker {picker} did not open"]);
        run.Seconds(Settle);
        var before = Leftovers.Now();
        if (!run.Enter(player.Scene))
            return WithLogged(run, [$"{player.Scene} could not be entered from {picker}"]);
        int moves = new Random(seed).Next(1, MostMovesBeforeLeaving + 1),
            made = 0;
        run.WaitFor(
            () => made >= moves || player.Finished(run) || player.Act(run) && ++made >= moves,
            MovesTime
        );
        if (!run.GoTo(picker))
            faults.Add($"leaving {player.Scene} for {picker} did not work");
        else
        {
            run.Seconds(Settle);
            faults.AddRange(Leftovers.Now().Beyond(before));
        }
        return WithLogged(run, faults);
    }

    /// <summary>The back and home buttons: a node named so, or one that loads a picker.</summary>
    public static bool IsWayOut(Node node) =>
        node.Name.Contains("back", StringComparison.OrdinalIgnoreCase)
        || node.Name.Contains("home", StringComparison.OrdinalIgnoreCase);

    private static List<string> PlayOnce(AppRun run, Player player, Toddler? toddler, string when)
    {
        if (!run.Enter(player.Scene))
            return [$"{player.Scene} could not be entered ({when})"];
        if (!player.PlayToEnd(run, GameTime, toddler))
            return [$"{player.Scene} did not end within {GameTime} s of game time ({when})"];
        if (run.SceneName != player.EndScene)
            return [$"{player.Scene} went to {run.SceneName}, not {player.EndScene} ({when})"];
        return [];
    }

    private static List<string> WithLogged(AppRun run, List<string> faults)
    {
        run.Faults.Look();
        return [.. faults, .. run.Faults.All];
    }
}

/// <summary>One seed of the toddler's trial: what went wrong, the game time it took, and the child's moves by kind.</summary>
public sealed record Soaked(List<string> Faults, float GameSeconds, IReadOnlyDictionary<string, int> Moves);

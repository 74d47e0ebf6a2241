namespace Wobbletown.Players;

/// <summary>
/// The three questions asked of every game, each in a fresh app with a seed, each answered by
/// the list of what went wrong (empty when the game passes):
/// entered from its picker, the player reaches the end, and again after Replay in the same run;
/// with a toddler taking turns, the player still reaches the end;
/// left in mid-play, the game leaves nothing behind.
/// A game that ends where it is, on the shell's end panel, must leave that panel in sight at
/// each end: not under the closing circle or anything else that fills the screen, its buttons
/// the first to take a press at their place.
/// </summary>
public sealed class Trials(IEnumerable<GameEntry> games)
{
    /// <summary>The game time a game may take to be played through, toddler and all.</summary>
    public const float GameTime = 600f;

    /// <summary>How long a scene is given to settle before what runs in it is counted.</summary>
    private const float Settle = 3f;

    /// <summary>How long an end panel is given to come up before it is looked at.</summary>
    private const float PanelSettle = 1f;

    /// <summary>How many of the player's moves are made before leaving, at most.</summary>
    private const int MostMovesBeforeLeaving = 4;

    /// <summary>The game time given to those moves; a game that offers none is left all the same.</summary>
    private const float MovesTime = 60f;

    /// <summary>
    /// Entered from its picker, the player reaches the end; then again in the same run: after
    /// the end scene's bonus game is played to its game-over panel and Replay is pressed, or, for
    /// a game that ends where it is, entered anew. With <paramref name="presses"/>, what the
    /// player's finger presses is kept there.
    /// </summary>
    public List<string> PlaysThrough(Player player, int seed = 1, Presses? presses = null)
    {
        using var run = Start(player, seed);
        presses?.Watch(run.Finger);
        var faults = PlayOnce(run, player, null, "the first time");
        // A game that ends by opening another game (the workshop hands its car to the dash) is entered anew.
        if (
            faults.Count == 0
            && player.EndScene is { } end
            && !StandIns.Stands(end)
            && Catalogue.Find(end) is null
        )
        {
            faults = Replay(run, player);
            if (faults.Count == 0)
                faults = PlayOn(run, player, null, "after Replay");
        }
        else if (faults.Count == 0)
            faults = PlayAgain(run, player);
        return WithLogged(run, faults);
    }

    /// <summary>A seeded toddler takes turns with the player, and the player still reaches the end.</summary>
    public List<string> PlaysThroughWithToddler(Player player, int seed) => Soak(player, seed).Faults;

    /// <summary>The toddler's trial with what happened in it: the game time it took and the child's moves.</summary>
    public Soaked Soak(Player player, int seed)
    {
        using var run = Start(player, seed);
        var toddler = new Toddler(run.Test, seed) { IsExit = IsWayOut };
        var faults = WithLogged(run, PlayOnce(run, player, toddler, "with the toddler"));
        return new Soaked(faults, run.Test.Runtime.StepIndex / (float)Time.StepsPerSecond, toddler.Moves);
    }

    /// <summary>Left in mid-play, the game lets the picker open and leaves no lock, loop or tween behind.</summary>
    public List<string> LeavesCleanly(Player player, int seed = 1)
    {
        using var run = Start(player, seed);
        var faults = new List<string>();
        var picker = Catalogue.Find(player.Scene)?.Picker ?? Pickers.Learning;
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
        if (!run.Back(picker))
            faults.Add($"leaving {player.Scene} for {picker} did not work");
        else
        {
            run.Seconds(Settle);
            faults.AddRange(Leftovers.Now().Beyond(before));
        }
        return WithLogged(run, faults);
    }

    /// <summary>A fresh app for the player's game, with a stand-in for the scene it ends in if the app lacks it.</summary>
    private AppRun Start(Player player, int seed)
    {
        var run = new AppRun(games, seed);
        StandIns.ForEnd(player.EndScene);
        return run;
    }

    /// <summary>
    /// The ways out of a game that the toddler leaves alone: the back and home buttons, by their
    /// names, and whatever stands on a game's own end panel, whose buttons open the next game or
    /// this one anew.
    /// </summary>
    public static bool IsWayOut(Node node) =>
        node.Name.Contains("back", StringComparison.OrdinalIgnoreCase)
        || node.Name.Contains("home", StringComparison.OrdinalIgnoreCase)
        || node.GetInParent<EndGame>() is not null;

    /// <summary>Plays the end scene's bonus game to its game-over panel and presses Replay.</summary>
    private static List<string> Replay(AppRun run, Player player)
    {
        if (!new EndGamePlayer().PlayToEnd(run, GameTime))
            return [$"the end of {player.Scene} never offered Replay"];
        var end = Scenes.Active;
        if (!EndGamePlayer.Replay(run) || !run.WaitForScene(player.Scene, end))
            return [$"Replay did not open {player.Scene} again"];
        return [];
    }

    /// <summary>
    /// Enters the game a second time. The end scene counts a bonus game's removals from nought
    /// as it opens; a bonus game's own stage leaves that to whoever opens it, so it is done here.
    /// </summary>
    private static List<string> PlayAgain(AppRun run, Player player)
    {
        if (player.EndScene is null && GameManager.instance is { } game)
            game.baloonCount = 0;
        return PlayOnce(run, player, null, "the second time");
    }

    private static List<string> PlayOnce(AppRun run, Player player, Toddler? toddler, string when) =>
        run.Enter(player.Scene)
            ? PlayOn(run, player, toddler, when)
            : [$"{player.Scene} could not be entered ({when})"];

    /// <summary>Plays the open game to its end.</summary>
    private static List<string> PlayOn(AppRun run, Player player, Toddler? toddler, string when)
    {
        if (!player.PlayToEnd(run, GameTime, toddler))
            return [$"{player.Scene} did not end within {GameTime} s of game time ({when})"];
        var end = player.EndScene ?? player.Scene;
        if (run.SceneName != end)
            return [$"{player.Scene} went to {run.SceneName}, not {end} ({when})"];
        return end == player.Scene ? EndPanelHindrances(run, when) : [];
    }

    /// <summary>
    /// A game that ends where it is, on the shell's end panel, leaves it where the child sees it
    /// and can press Replay and Next: checked once the panel has had a moment to settle.
    /// </summary>
    private static List<string> EndPanelHindrances(AppRun run, string when)
    {
        var panels = Scenes.Active?.FindAll<EndGame>(includeInactive: true) ?? [];
        if (panels.Count == 0)
            return [];
        run.Seconds(PanelSettle);
        if (panels.Find(p => p.Node.ActiveInHierarchy) is not { } shown)
            return [$"{run.SceneName} ended without showing its end panel ({when})"];
        var buttons = shown.Node.GetAllInChildren<UiButton>().Select(b => b.Node).ToList();
        return [.. Sight.Hindrances(shown.Node, buttons).Select(h => $"{h} ({when})")];
    }

    private static List<string> WithLogged(AppRun run, List<string> faults)
    {
        run.Faults.Look();
        return [.. faults, .. run.Faults.All];
    }
}

/// <summary>One seed of the toddler's trial: what went wrong, the game time it took, and the child's moves by kind.</summary>
public sealed record Soaked(List<string> Faults, float GameSeconds, IReadOnlyDictionary<string, int> Moves);

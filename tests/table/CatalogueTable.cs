using Wobbletown.Games;

namespace Wobbletown.Table.Tests;

/// <summary>
/// The questions asked of every game in the catalogue and every bonus game: played through from
/// its picker twice in a run, played through with a toddler taking turns, and left in mid-play.
/// Each fails on any fault the run saw, named in the message.
/// </summary>
public partial class CatalogueTable
{
    /// <summary>The toddler's seeds here; the workbench's soak goes through many more.</summary>
    private static readonly int[] ToddlerSeeds = [1, 2, 3];

    private static readonly Trials trials = new(Games);

    private static IEnumerable<GameEntry> Games => GameParts.Games;

    public static TheoryData<string> Scenes => [.. GamePlayers.Scenes(Games)];

    public static TheoryData<string, int> ScenesAndSeeds
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var scene in GamePlayers.Scenes(Games))
            foreach (int seed in ToddlerSeeds)
                data.Add(scene, seed);
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_player_plays_it_through_from_its_picker_and_again(string scene) =>
        Passes(trials.PlaysThrough(PlayerOf(scene)));

    [Theory]
    [MemberData(nameof(ScenesAndSeeds))]
    public void The_player_still_plays_it_through_with_a_toddler(string scene, int seed) =>
        Passes(trials.PlaysThroughWithToddler(PlayerOf(scene), seed));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Leaving_it_in_mid_play_leaves_nothing_behind(string scene) =>
        Passes(trials.LeavesCleanly(PlayerOf(scene)));

    private static Player PlayerOf(string scene)
    {
        var player = GamePlayers.Everyone.FirstOrDefault(p => p.Scene == scene);
        Assert.True(player is not null, $"{scene} has no player");
        return player;
    }

    private static void Passes(List<string> faults) =>
        Assert.True(faults.Count == 0, string.Join("\n", faults));
}

namespace Wobbletown.Table.Tests;

/// <summary>
/// Whatever a player presses is large enough for a small hand: the collider that each press of
/// a play-through reaches is at least <see cref="SmallestTarget"/> pixels of the 1920 x 1080
/// screen on its shorter side, as the camera that takes the press shows it.
/// </summary>
public partial class CatalogueTable
{
    private const float SmallestTarget = 150f;

    /// <summary>
    /// Targets that a game's own rules make smaller, by scene and target, with the least they
    /// may be and why.
    /// </summary>
    private static readonly Dictionary<
        (string Scene, string Target),
        (float Least, string Why)
    > SmallerByRule = new();

    /// <summary>
    /// Games whose targets are still too small, with the smallest measured today in screen
    /// pixels: a game leaves this list once mended, and may not fall below its figure meanwhile.
    /// </summary>
    private static readonly Dictionary<string, int> StillTooSmall = new() { };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void What_the_player_presses_is_large_enough_for_a_small_hand(string scene)
    {
        var presses = new Presses();
        Passes(trials.PlaysThrough(PlayerOf(scene), presses: presses));
        var played = presses.All.Where(p => p.Scene == scene).ToList();
        Assert.True(played.Count > 0, $"{scene}: the player pressed nothing there");
        foreach (var (key, (least, why)) in SmallerByRule.Where(e => e.Key.Scene == scene))
        {
            var ruled = played.Where(p => p.Target == key.Target).ToList();
            Assert.True(
                ruled.Count > 0,
                $"{scene}: {key.Target} is listed as smaller by rule but was never pressed"
            );
            Assert.True(
                ruled.Min(p => p.Side) < SmallestTarget,
                $"{scene}: {key.Target} is large enough now; take it off the list of targets smaller by rule"
            );
            var tiny = ruled.MinBy(p => p.Side);
            Assert.True(
                tiny.Side >= least,
                $"{scene}: {key.Target} is {tiny.Side:0} px, under even {least:0} px ({why})"
            );
        }
        var rest = played.Where(p => !SmallerByRule.ContainsKey((scene, p.Target))).ToList();
        if (rest.Count == 0)
            return;
        var small = rest.MinBy(p => p.Side);
        if (StillTooSmall.TryGetValue(scene, out int measured))
        {
            Assert.True(
                small.Side < SmallestTarget,
                $"{scene}: everything pressed is {SmallestTarget} px or more now; take it off the list of games still too small"
            );
            Assert.True(
                small.Side >= measured,
                $"{scene}: {small.Target} is {small.Side:0} px, smaller than the {measured} px listed for the game"
            );
        }
        else
            Assert.True(
                small.Side >= SmallestTarget,
                $"{scene}: {small.Target} is {small.Side:0} px on its shorter side, under {SmallestTarget} px"
            );
    }
}

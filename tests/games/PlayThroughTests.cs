/*
 * Plays each game listed in GamePlayers to its end twice within one AppRun, so state left over
 * from the first visit is there to upset the second.
 */
namespace Wobbletown.Games.Tests;

public class PlayThroughTests
{
    public static TheoryData<string> Games => [.. GamePlayers.All.Select(p => p.Scene)];

    [Theory]
    [MemberData(nameof(Games))]
    public void The_player_finishes_the_game_and_again_after_it(string scene)
    {
        using var run = new AppRun(GameParts.Games);
        var player = GamePlayers.For(scene);
        StandIns.ForEnd(player.EndScene);
        for (int visit = 0; visit < 2; visit++)
        {
            run.Open(scene);
            Assert.True(
                player.PlayToEnd(run),
                $"{scene} did not end on visit {visit + 1}: {run.Test.Errors.FirstOrDefault()}"
            );
            // A player without an EndScene is expected to finish in the scene it started in.
            Assert.Equal(player.EndScene ?? scene, run.SceneName);
        }
        run.Test.AssertClean();
    }
}

namespace Wobbletown.Games.Tests;

public class BonusGameTests
{
    public static TheoryData<string> Games => [.. BonusPlayers.All.Select(p => p.Game)];

    [Theory]
    [MemberData(nameof(Games))]
    public void Taps_alone_finish_the_bonus_game_with_one_completion(string game)
    {
        using var run = new AppRun([]);
        BonusGames.RegisterStages();
        int completions = 0;
        GameManager.OnMiniGameComplete += () => completions++;
        var player = BonusPlayers.All.Single(p => p.Game == game);
        run.Open(player.Scene);
        Assert.True(
            player.PlayToEnd(run, maxSeconds: 120f),
            $"{game} did not end: {run.Test.Errors.FirstOrDefault()}"
        );
        run.Seconds(15f);
        Assert.Equal(1, completions);
        run.Test.AssertClean();
    }
}

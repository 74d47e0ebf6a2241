/*
 * Plays the boat counting game: Act counts the animals aboard, taps the first touchable answer
 * with as many food sprites and returns true, or returns false when none matches.
 */
using Wobbletown.Games.Learning.BoatSortByNumber;

namespace Wobbletown.Players;

/// <summary>Counts the animals on the boats and taps the answer with as many foods.</summary>
public sealed class BoatSortByNumberPlayer : Player
{
    public override string Scene => SceneManagerBoatSortByNumberGame.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        int animals = scene.FindAll<BoatSortByNumberhand>().Count(a => a.Node.Parent is { Name: "boat" });
        foreach (var answer in scene.FindAll<BoatSortByNumberTab>())
        {
            if (!Touchable(answer.Node))
                continue;
            int foods = answer.Node.GetAllInChildren<SpriteRenderer>().Count;
            // Without the check for zero, empty boats would match an answer showing no food.
            if (foods == animals && animals > 0)
            {
                run.Finger.Tap(OnScreen(answer.Node));
                return true;
            }
        }
        return false;
    }
}

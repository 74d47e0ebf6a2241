using Wobbletown.Games.Learning.UfoColorPattern;

namespace Wobbletown.Players;

/// <summary>Drags each part on the grass to the saucer of its colour.</summary>
public sealed class UfoColorPatternPlayer : Player
{
    public override string Scene => SceneManagerUFO_Color_Pattern_Match.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var ufos = scene.FindAll<UFO_Color_Pattern_Match_Drop_Items>();
        if (!StageOut(scene))
            return false;
        foreach (var part in scene.FindAll<UFO_Color_Pattern_Match_Drag_Items>())
        {
            if (!Touchable(part.Node) || part.isDropped || part.isMoving || Tweens.IsTweening(part.Node))
                continue;
            if (
                ufos.Find(u => u.Color == part.color && u.Node.Get<BoxCollider>() is { enabled: true })
                is not { } ufo
            )
                continue;
            var from = OnScreen(part.Node);
            var to = Finger.ToScreen(ufo.Node.Get<BoxCollider>()!.bounds.Center);
            run.Finger.Drag([from, (from + to) / 2, to], 0.5f);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Whether all of a stage's parts that are still to bring have come out on the grass: a child
    /// sees the three come out before choosing one, so the player waits for them too.
    /// </summary>
    private static bool StageOut(Scene scene)
    {
        var game = scene.FindAll<SceneManagerUFO_Color_Pattern_Match>()[0];
        int waiting = scene
            .FindAll<UFO_Color_Pattern_Match_Drag_Items>()
            .Count(p => p.Node.ActiveInHierarchy && !p.isDropped && p.Node.Parent?.Name == "parts");
        return waiting + game.dropCount >= game.gameElementCountOfEachRound;
    }
}

using Wobbletown.Games.Learning.MerryGoRound;

namespace Wobbletown.Players;

/// <summary>Drags the waiting animal onto the free horse of its shirt's colour.</summary>
public sealed class MerryGoRoundPlayer : Player
{
    public override string Scene => SceneManagerMarryGoRound.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var horses = scene.FindAll<MarryGoRoundDrop>();
        foreach (var animal in scene.FindAll<MarryGoRoundDrag>())
        {
            if (!Touchable(animal.Node) || animal.isDropped || animal.isMoving || Tweens.IsTweening(animal.Node))
                continue;
            var horse = horses.Find(h =>
                h.Node.Get<BoxCollider>() is { enabled: true } && h.horseColor.color.Equals(animal.shirtColor.color)
            );
            if (horse is null)
                continue;
            var from = OnScreen(animal.Node);
            var to = Finger.ToScreen(horse.Node.Get<BoxCollider>()!.bounds.Center);
            run.Finger.Drag([from, (from + to) / 2, to], 0.5f);
            return true;
        }
        return false;
    }
}

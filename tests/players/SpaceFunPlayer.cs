using Wobbletown.Games.Learning.SpaceFun;

namespace Wobbletown.Players;

/// <summary>Puts each loose part or shape in the column on the outline or slot that shows it in its colour.</summary>
public sealed class SpaceFunPlayer : Player
{
    public override string Scene => SceneManagerSpaceFun.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var targets = scene.FindAll<SpaceFunDrop>().Where(d => d.Node.ActiveInHierarchy).ToList();
        foreach (var piece in scene.FindAll<SpaceFunDrag>())
        {
            if (!Touchable(piece.Node) || piece.isDropped || piece.isMoving || Tweens.IsTweening(piece.Node))
                continue;
            var target = targets.Find(piece.Fits);
            if (target is null || Tweens.IsTweening(target.Node))
                continue;
            DragOnto(run, piece.Node, target.Node);
            return true;
        }
        return false;
    }
}
